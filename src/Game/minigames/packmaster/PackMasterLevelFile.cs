namespace Game.MiniGames.PackMaster;

/// <summary>The level data file's shape: a list of levels.</summary>
public sealed class PackMasterLevelFile
{
    public List<PackMasterLevelData>? levels;
}
