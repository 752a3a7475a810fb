namespace Game.Care.Engine.Autoplay;

/// <summary>
/// How to play one level: its scene and, in step order, how each step is done. A game that has no steps (a mini-game)
/// gives <paramref name="WholePlay"/> instead: it plays the game from its entry, reports as it goes, and answers null
/// when it got to the end or why it got stuck.
/// </summary>
public sealed record PlayScript(string SceneName, IReadOnlyList<StepPlay> Steps, Func<PlayerHands, Action<string>, string?>? WholePlay = null);
