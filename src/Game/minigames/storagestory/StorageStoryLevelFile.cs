namespace Game.MiniGames.StorageStory;

/// <summary>The level data file's shape: a list of levels.</summary>
public sealed class StorageStoryLevelFile
{
    public List<StorageStoryLevelData>? levels;
}
