namespace Game.MiniGames.StorageStory;

/// <summary>How an item is: locked in its compartment, in the player's hand, snapping in, on the table, or just refused.</summary>
public enum StorageState
{
    Finish = 0,
    Moving = 1,
    Right = 2,
    Idle = 3,
    Error = 4,
}
