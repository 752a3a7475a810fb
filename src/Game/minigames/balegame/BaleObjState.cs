namespace Game.MiniGames.BaleGame;

/// <summary>Where an object is: lying in a slot, in the player's hand or flying, packed by a hint, or on the table.</summary>
public enum BaleObjState
{
    Placed = 0,
    Moving = 1,
    Finish = 2,
    Idle = 3,
}
