namespace Game.MakeUp.Tools;

/// <summary>The icon of one card: the atlas it is in and its sprite name.</summary>
public readonly record struct CardIcon(CardIconAtlas Atlas, string SpriteName);
