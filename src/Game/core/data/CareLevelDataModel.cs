namespace Game.Core;

/// <summary>
/// The ten care levels in their configured display order, and which display positions the player has unlocked.
/// Unlocks are keyed by position, not by level number, because stored progress already relies on it.
/// </summary>
public static class CareLevelDataModel
{
    private const string UnlockKeyPrefix = "LevelUnlockState_";
    private const string UnlockCountKey = "TotalUnlockLevelNum";

    private static readonly LevelParam[] BuiltInLevels =
    [
        new(1, "ID_1", "ID_2", 2),
        new(2, "ID_3", "ID_4", 5),
        new(3, "ID_13", "ID_14", 6),
        new(4, "ID_28", "ID_29", 7),
        new(5, "ID_30", "ID_31", 10),
        new(6, "ID_32", "ID_33", 14),
        new(7, "ID_43", "ID_44", 11),
        new(8, "ID_52", "ID_53", 15),
        new(9, "ID_54", "ID_55", 17),
        new(10, "ID_210", "ID_211", 16),
    ];

    /// <summary>The care levels in display order.</summary>
    public static List<LevelParam> allLevelParam = [];

    [SessionReset]
    private static void ResetSession() => allLevelParam = [];

    /// <summary>Finds the role index of the running care level, or null when no care level is running; the module layer supplies it.</summary>
    public static Func<int?> CurCareRoleLookup { get; set; } = () => null;

    /// <summary>Level numbers in display order.</summary>
    public static List<int> LevelOrder => ConfigMgr.Ins.ConfigModel.CareGameOrder;

    /// <summary>How many positions have been unlocked beyond the first.</summary>
    public static int TotalUnlockLevelNum
    {
        get => PlayerPrefs.GetInt(UnlockCountKey, 0);
        set => PlayerPrefs.SetInt(UnlockCountKey, value);
    }

    public static void OnInit() =>
        allLevelParam = [.. LevelOrder.Where(i => i >= 1 && i <= BuiltInLevels.Length).Select(i => BuiltInLevels[i - 1])];

    /// <summary>Position 0 is always open; every other position is open once its flag is stored.</summary>
    public static bool GetLevelUnlockState(int levelIndex) =>
        levelIndex == 0 || PrefsForms.GetFlag(UnlockKeyPrefix + levelIndex, false);

    /// <summary>Opens a display position; positions past the last card are never written.</summary>
    public static void SetLevelUnlock(int levelIndex)
    {
        if (levelIndex < 0 || levelIndex >= allLevelParam.Count || GetLevelUnlockState(levelIndex))
            return;
        TotalUnlockLevelNum++;
        PrefsForms.SetFlag(UnlockKeyPrefix + levelIndex, true);
    }

    /// <summary>Opens the position after the care level being played; outside a care level it does nothing.</summary>
    public static void UnlockNextLevel()
    {
        if (CurCareRoleLookup() is not { } roleIndex)
            return;
        SetLevelUnlock(allLevelParam.FindIndex(level => level.moduleIndex == roleIndex) + 1);
    }
}
