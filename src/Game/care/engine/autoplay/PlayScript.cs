namespace Game.Care.Engine.Autoplay;

/// <summary>How to play one level: its scene and, in step order, how each step is done.</summary>
public sealed record PlayScript(string SceneName, IReadOnlyList<StepPlay> Steps);
