namespace Game.MiniGames.BaleGame;

/// <summary>Whether a judge slot takes the next object.</summary>
public enum BoxState
{
    CanPlace = 0,
    NotCanPlace = 1,
}
