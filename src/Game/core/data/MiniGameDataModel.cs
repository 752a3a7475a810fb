namespace Game.Core;

/// <summary>
/// The star balance, hints, play counters and the running mini-game's level progress, all read from and written
/// to the preference store on every access; and the mini-game list and make-up roles in their configured order.
/// </summary>
public static class MiniGameDataModel
{
    private const string StarKey = "CurTotalStarCount";
    private const string StarConversionKey = "StarIsMultip";
    private const int StarConversionFactor = 100;
    private const string StarTopUpsName = "RemaindAddMiniGameStarNumTimes";

    private static readonly string[] BuiltInRoles =
        ["juese_15", "juese_38", "juese_16", "juese_11", "juese_18", "juese_02", "juese_04", "juese_13", "juese_14", "juese_20", "juese_24"];

    private static readonly GameParam[] BuiltInGames =
    [
        new("PackMaster", "ID_40", "ID_42"),
        new("StorageStory", "ID_45", "ID_46"),
        new("BaleGame", "ID_48", "ID_46"),
        new("MaoZhan", "ID_49", "ID_46"),
        new("MakeUp", "ID_165", "ID_46"),
        new("diTan", "ID_186", "ID_46"),
    ];

    /// <summary>The make-up roles in the configured order.</summary>
    public static List<string> roleList = [.. BuiltInRoles];

    /// <summary>The mini-game list in the configured order.</summary>
    public static List<GameParam> AllGameParam = [];

    [SessionReset]
    private static void ResetSession()
    {
        roleList = [.. BuiltInRoles];
        AllGameParam = [];
    }

    /// <summary>Finds the running mini-game module; the module layer supplies it.</summary>
    public static Func<ICurrentMiniGame?> CurMiniGameLookup { get; set; } = () => null;

    /// <summary>Raised with the new balance after every change, for the analytics user property "user_star".</summary>
    public static event Action<int>? StarCountChanged;

    public static TicketsData TicketsConfig => ConfigMgr.Ins.ConfigModel.TicketsData;

    /// <summary>The running mini-game; asked for only while one is current.</summary>
    public static ICurrentMiniGame CurMiniGameModule =>
        CurMiniGameLookup() ?? throw new InvalidOperationException("No mini-game module is current");

    /// <summary>The star balance, within <see cref="Counts"/>' bounds as stored and as read. Each change is announced to the screens that show it.</summary>
    public static int CurTotalStarCount
    {
        get => Counts.Clamp(PlayerPrefs.GetInt(StarKey, 0));
        set
        {
            var count = Counts.Clamp(value);
            PlayerPrefs.SetInt(StarKey, count);
            EventMgr.Notify(EPackMaster.OnChangedStarCount);
            EventMgr.Notify(EGameUI.OpenStar);
            StarCountChanged?.Invoke(count);
        }
    }

    /// <summary>Adds stars (spends them when negative); the balance stops at the cap instead of wrapping.</summary>
    public static void AddStars(int amount) => CurTotalStarCount = Counts.Sum(CurTotalStarCount, amount);

    /// <summary>The hint tokens owned for the mini-games, within <see cref="Counts"/>' bounds.</summary>
    public static int CurRemindHintCount
    {
        get => Counts.Clamp(PlayerPrefs.GetInt("CurRemaindHintCount", 0));
        set
        {
            PlayerPrefs.SetInt("CurRemaindHintCount", Counts.Clamp(value));
            EventMgr.Notify(EPackMaster.OnChangedRemaindHintCount);
        }
    }

    /// <summary>Care levels finished.</summary>
    public static int CurPlayCount
    {
        get => PlayerPrefs.GetInt("CurPlayCount", 0);
        set => PlayerPrefs.SetInt("CurPlayCount", value);
    }

    /// <summary>Mini-games won, and carpets finished as a mini-game.</summary>
    public static int CurPlayMiniGameCount
    {
        get => PlayerPrefs.GetInt("CurPlayMiniGameCount", 0);
        set => PlayerPrefs.SetInt("CurPlayMiniGameCount", value);
    }

    /// <summary>Refreshes of the mini-game screen's hint counter.</summary>
    public static int IsEnterMiniGame
    {
        get => PlayerPrefs.GetInt("IsEnterMiniGameNum", 0);
        set => PlayerPrefs.SetInt("IsEnterMiniGameNum", value);
    }

    /// <summary>Star top-ups by rewarded advert left today.</summary>
    public static int RemaindAddMiniGameStarNum
    {
        get => PlayerPrefs.GetInt(PrefsForms.DailyKey(StarTopUpsName), TicketsConfig.rewardAddStarTimesLimit);
        set => PlayerPrefs.SetInt(PrefsForms.DailyKey(StarTopUpsName), value);
    }

    /// <summary>The furthest unlocked level of the running mini-game, kept within its levels.</summary>
    public static int CurUnlockLevelIndex
    {
        get => PlayerPrefs.GetInt(CurMiniGameModule.SceneName + "_CurUnlockLevelIndex", 0);
        set
        {
            var game = CurMiniGameModule;
            PlayerPrefs.SetInt(game.SceneName + "_CurUnlockLevelIndex", Math.Clamp(value, 0, Math.Max(0, game.LevelCount - 1)));
        }
    }

    /// <summary>Marks the current level's star reward as taken. Nothing reads the mark back, so reading answers false.</summary>
    public static bool CurLevelIsGetStar
    {
        get => false;
        set => PrefsForms.SetFlag(CurMiniGameModule.SceneName + "_CurLevelIsGetStar_" + CurLevelIndex, value);
    }

    public static int CurLevelIndex => CurMiniGameModule.CurLevelIndex;

    public static int CurGameTotalLevelCount => CurMiniGameModule.LevelCount;

    /// <summary>Builds both lists in their configured order and, once per install, turns the old star balance into the new scale.</summary>
    public static void OnInit()
    {
        var config = ConfigMgr.Ins.ConfigModel;
        AllGameParam = Reordered(BuiltInGames, config.MiniGameOrder);
        roleList = Reordered(BuiltInRoles, config.MiniGameLevelOrder[ConfigModel.MakeUpIndex]);
        if (!PlayerPrefs.HasKey(StarConversionKey))
        {
            PlayerPrefs.SetInt(StarConversionKey, 1);
            CurTotalStarCount = Counts.Clamp((long)CurTotalStarCount * StarConversionFactor);
        }
    }

    /// <summary>A level's state; level 0 is always playable and is stored so on first read.</summary>
    public static LevelState GetLevelState(int levelIndex)
    {
        var state = (LevelState)PlayerPrefs.GetInt(LevelStateKey(levelIndex), (int)LevelState.Locked);
        if (levelIndex == 0 && state == LevelState.Locked)
        {
            SetLevelState(0, LevelState.UnLocked);
            return GetLevelState(0);
        }
        return state;
    }

    /// <summary>Stores a level's state; unlocking a level also makes it the furthest unlocked one.</summary>
    public static void SetLevelState(int levelIndex, LevelState levelState)
    {
        PlayerPrefs.SetInt(LevelStateKey(levelIndex), (int)levelState);
        if (levelState == LevelState.UnLocked)
            CurUnlockLevelIndex = levelIndex;
    }

    /// <summary>The number of configured levels of the mini-game with that scene name.</summary>
    public static int GetModuleTotalLevelCount(string moduleKey) =>
        ConfigMgr.Ins.ConfigModel.MiniGameLevelOrder[MiniGameIds.GetGameID(moduleKey) - 1].Count;

    private static string LevelStateKey(int levelIndex) => CurMiniGameModule.SceneName + "LevelState_" + levelIndex;

    /// <summary>The built-in entries at the 1-based positions that <paramref name="order"/> names, repeats kept.</summary>
    private static List<T> Reordered<T>(IReadOnlyList<T> builtIn, List<int> order) =>
        [.. order.Where(i => i >= 1 && i <= builtIn.Count).Select(i => builtIn[i - 1])];
}
