namespace Game.Care.Engine.Autoplay;

/// <summary>How a scripted play ended: finished, or stuck with one line naming the step and what went wrong.</summary>
public sealed record PlayResult(bool Finished, string Message);
