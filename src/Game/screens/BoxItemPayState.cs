namespace Game.Screens;

/// <summary>What a tap on a waiting chest costs: a key, or (with no key left) an advert that restores the keys.</summary>
public enum BoxItemPayState
{
    idle = 0,
    None = 1,
    Video = 2,
}
