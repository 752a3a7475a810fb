namespace Game.Core;

/// <summary>One entry of the mini-game list: its scene name and the text keys of its name and its locked tip.</summary>
public sealed class GameParam(string moduleKey, string gameName, string unlockTips)
{
    public readonly string moduleKey = moduleKey;
    public readonly string gameName = gameName;
    public readonly string unlockTips = unlockTips;
}
