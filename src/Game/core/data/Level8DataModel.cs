using System.Globalization;

namespace DefaultNamespace.Logic.Level8;

/// <summary>The carpet level's progress, as care level 8 and as the carpet mini-game.</summary>
public static class Level8DataModel
{
    /// <summary>Every carpet's serial name, in order.</summary>
    public static readonly IReadOnlyList<string> diTanSerialNumber = [.. Enumerable.Range(1, 11).Select(n => n.ToString(CultureInfo.InvariantCulture))];

    /// <summary>The seasonal carpet, left out while the seasonal switch is off.</summary>
    public const string SeasonalCarpet = "11";

    /// <summary>
    /// The carpets the mini-game offers, in serial order: those the configuration's carpet list holds, less the
    /// seasonal one while its switch is off. Built afresh at each call, so the selection screen and the end of a carpet
    /// always count the same carpets.
    /// </summary>
    public static List<string> CarpetSerials()
    {
        var config = ConfigMgr.Ins.ConfigModel;
        var listed = config.MiniGameLevelOrder.Count > CarpetGameIndex ? config.MiniGameLevelOrder[CarpetGameIndex] : [];
        return [.. diTanSerialNumber.Where(serial => listed.Contains(int.Parse(serial, CultureInfo.InvariantCulture)) && !(config.SDSwitch == 0 && serial == SeasonalCarpet))];
    }

    /// <summary>The carpet mini-game's place in the configuration's mini-game lists.</summary>
    private const int CarpetGameIndex = 5;

    /// <summary>The carpet in play: -1 before the first play, 0 the care level's own carpet, 1 to 11 a mini-game carpet.</summary>
    public static int FinishCount
    {
        get => PlayerPrefs.GetInt("DiTanFinishCount", -1);
        set => PlayerPrefs.SetInt("DiTanFinishCount", value);
    }

    /// <summary>Where the next carpet mini-game visit starts; -1 before the first.</summary>
    public static int FinishCountMiniGame
    {
        get => PlayerPrefs.GetInt("DiTanFinishCount_MiniGame", -1);
        set => PlayerPrefs.SetInt("DiTanFinishCount_MiniGame", value);
    }

    /// <summary>The number of finished carpets.</summary>
    public static int CurDiTanUnlockLevelIndex
    {
        get => PlayerPrefs.GetInt("diTan_CurUnlockLevelIndex", 0);
        set => PlayerPrefs.SetInt("diTan_CurUnlockLevelIndex", value);
    }

    /// <summary>True when the carpet level was entered as the carpet mini-game.</summary>
    public static bool MeansOfEntryDiTan
    {
        get => PrefsForms.GetFlag("MeansOfEntryDiTan", false);
        set => PrefsForms.SetFlag("MeansOfEntryDiTan", value);
    }

    /// <summary>A carpet's state by serial name: 0 locked, 1 open, 2 finished.</summary>
    public static int GetDiTanStateSave(string name) => PlayerPrefs.GetInt("DiTanStateSave_" + name, 0);

    public static void SetDiTanStateSave(string name, int value) => PlayerPrefs.SetInt("DiTanStateSave_" + name, value);

    /// <summary>A carpet tool's <see cref="ToolUnlockState"/> by sprite name.</summary>
    public static int GetToolIsUnLock(string name) => PlayerPrefs.GetInt("DiTanUnLockState_" + name, 0);

    public static void SetToolUnlock(string name, int num) => PlayerPrefs.SetInt("DiTanUnLockState_" + name, num);
}
