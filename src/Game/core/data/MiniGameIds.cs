namespace Game.Core;

/// <summary>The game number of each mini-game scene; the number minus 1 indexes the configured level orders.</summary>
public static class MiniGameIds
{
    public const string UnknownGameMessage = "BaseModule.MiniGameId错误";

    public static int GetGameID(string gameName)
    {
        Debug.LogDebug(gameName);
        return gameName switch
        {
            "PackMaster" => 1,
            "StorageStory" => 2,
            "BaleGame" => 3,
            "MaoZhan" => 4,
            "MakeUp" => 5,
            "diTan" => 6,
            _ => throw new InvalidOperationException(UnknownGameMessage),
        };
    }
}
