namespace Game.MiniGames.BaleGame;

/// <summary>The first level's guide: the hand toward the left slot, then toward the right one, or none.</summary>
public enum BaleGameUpdateState
{
    FirstGuide = 0,
    SecondGuide = 1,
    QuitGuide = 2,
}
