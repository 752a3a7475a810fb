namespace Game.MiniGames.BaleGame;

/// <summary>The level data file's shape: a list of levels.</summary>
public sealed class BaleGameLevelFile
{
    public List<BaleGameLevelData>? levels;
}
