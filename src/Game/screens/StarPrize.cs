namespace Game.Screens;

/// <summary>A number of stars won, as the item offer's mode: kept apart from its item modes, so any amount reads as stars.</summary>
public readonly record struct StarPrize(int Count);
