namespace Game.Care.Engine.Autoplay;

/// <summary>
/// How to play one level: its scene and, in step order, how each step is done. A game that has no steps (a mini-game)
/// gives <paramref name="WholePlay"/> instead: it plays the game from its entry, reports as it goes, and answers null
/// when it got to the end or why it got stuck. A play that goes through the whole game is
/// <paramref name="FromFirstScreen"/>: no module is entered for it, it starts where a player starts, on data
/// <paramref name="PrepareData"/> writes before the game starts (none: a new player's). <paramref name="PaintAhead"/>
/// starts painting, as the game starts, the pictures the play reads first (a client's "before" picture is taken as she
/// comes in), where a headless play would paint them only then.
/// </summary>
public sealed record PlayScript(string SceneName, IReadOnlyList<StepPlay> Steps, Func<PlayerHands, Action<string>, string?>? WholePlay = null,
    bool FromFirstScreen = false, Action? PrepareData = null, Action? PaintAhead = null);
