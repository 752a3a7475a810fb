namespace Game.Core;

/// <summary>A mini-game level's state.</summary>
public enum LevelState : short
{
    Locked = 0,
    UnLocked = 1,
    Passed = 2,
}
