namespace Game.Screens;

/// <summary>Where a chest is in its one-way life: waiting, opening, opened.</summary>
public enum BoxItemState
{
    idle = 0,
    WaitingToOpen = 1,
    Opening = 2,
    Opened = 3,
}
