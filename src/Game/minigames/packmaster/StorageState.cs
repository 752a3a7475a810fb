namespace Game.MiniGames.PackMaster;

/// <summary>How an item lies: resting in the box, dragged over a free place in it, touching what it must not, or outside.</summary>
public enum StorageState
{
    Finish = 0,
    Right = 1,
    Error = 2,
    Idle = 3,
}
