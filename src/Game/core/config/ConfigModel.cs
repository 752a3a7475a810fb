namespace Game.Core;

/// <summary>
/// The main configuration file as an object. The constructor holds every default; the reader fills what the
/// file gives, and <see cref="OnInit"/> completes and checks the orders before anything reads them.
/// </summary>
public sealed class ConfigModel
{
    public const int MiniGameCount = 6;
    public const int CareLevelCount = 10;
    public const int MakeUpIndex = 4;
    public const int CarpetIndex = 5;
    private const int RoleAndCarpetCount = 11;

    public bool ADInsideUI_All = true;
    public bool ADInsideUI_HomePage = true;
    public bool ADInsideUI_settlement = true;
    public int showInter = 1;
    public int showBanner = 1;
    public int showReward = 1;
    public int showAntiAddiction;
    public string abTestName = DefaultAbTestName;
    public List<TestGroupInfo> allTestGroup = [];
    public TicketsData TicketsData = new();
    public ShangYe3 shangYe3 = new();
    public List<ShangYe3> shangYe3_AB = [];
    public ShowInterstitialTime ShowInterstitialTime = new();
    public List<int> MiniGameOrder = [];
    public List<int> CareGameOrder = [];
    public List<List<int>> MiniGameLevelOrder = [];
    public int SJBSwitch = 2;
    public bool popupAppReview;
    public int SDSwitch = 1;
    public int SplahAdWaitDuration = 10;

    private const string DefaultAbTestName = "default";

    public static List<int> DefaultMiniGameOrder => [5, 6, 1, 4, 2, 3];

    public static List<int> DefaultCareGameOrder => [1, 2, 5, 9, 8, 4, 6, 7, 3, 10];

    /// <summary>The played order of each mini-game's levels, at index mini-game id - 1.</summary>
    public static List<int> DefaultLevelOrder(int index) => index switch
    {
        0 or 1 => [.. Enumerable.Range(0, 70)],
        2 => [.. Enumerable.Range(0, 100)],
        3 => [23, 28, 25, 30, 9, 6, 4, 20, 26, 1, 21, 15, 11, 19, 8, 10, 29, 14, 5, 13],
        _ => [.. Enumerable.Range(1, RoleAndCarpetCount)],
    };

    /// <summary>
    /// Completes the model after reading: missing objects and lists get their defaults, short tables are filled
    /// up from the defaults, empty orders get the default orders and entries that name nothing are dropped.
    /// </summary>
    public void OnInit()
    {
        RestoreMissingParts();
        MiniGameOrder = CheckedOrder(nameof(MiniGameOrder), MiniGameOrder, 1, MiniGameCount, DefaultMiniGameOrder);
        CareGameOrder = CheckedOrder(nameof(CareGameOrder), CareGameOrder, 1, CareLevelCount, DefaultCareGameOrder);
        MiniGameLevelOrder = CheckedLevelOrders(MiniGameLevelOrder);
        if (SDSwitch == 0)
            MiniGameLevelOrder[CarpetIndex].Remove(RoleAndCarpetCount);
    }

    /// <summary>
    /// Why the values just read cannot be used, or null: what <see cref="OnInit"/> cannot repair, such as a negative
    /// count or rate, or a test group's share that is no number. Checked before a configuration is used or cached.
    /// </summary>
    public string? Problem()
    {
        if (TicketsData is { } tickets)
        {
            int[] counts = [tickets.miniGameConsumeTicketsCount, tickets.rewardAddMiniGameTicketsTimesLimit, tickets.rewardAddMiniGameTicketsCount,
                tickets.miniGameTicketsCountMax, tickets.miniGameWinRewardStarCount, tickets.rewardAddStarTimesLimit, tickets.rewardAddStarCount,
                tickets.homeRewardAdAddStarTimesLimit, tickets.homeRewardAdAddStarCount, tickets.inGameRewardAddStarCount,
                tickets.inGameRewardGiftDuration, tickets.inGameRewardGiftCountDown];
            if (counts.Any(n => n < 0)) return "TicketsData holds a negative count";
            if (tickets.miniGameTicketsResumeRate <= 0) return "TicketsData.miniGameTicketsResumeRate is not positive";
        }
        if (allTestGroup?.Any(g => g != null && (!float.IsFinite(g.Ratio) || g.Ratio < 0)) == true) return "a test group's Ratio is not a share";
        if (SplahAdWaitDuration < 0) return "SplahAdWaitDuration is negative";
        if (ShowInterstitialTime is { } times && (times.Level1ShowInterstitialTime < 0 || times.OtherLevelShowInterstitialTime < 0))
            return "ShowInterstitialTime is negative";
        return null;
    }

    private void RestoreMissingParts()
    {
        abTestName ??= DefaultAbTestName;
        allTestGroup = allTestGroup?.Where(g => g != null).ToList() ?? [];
        shangYe3_AB = shangYe3_AB?.Where(s => s != null).ToList() ?? [];
        TicketsData ??= new TicketsData();
        shangYe3 ??= new ShangYe3();
        shangYe3.ZhuanPanStar ??= new ShangYe3_ZhuanPanStar();
        ShowInterstitialTime ??= new ShowInterstitialTime();
        TicketsData.starMultipleCount = FilledUp(TicketsData.starMultipleCount, TicketsData.DefaultStarMultipleCount);
        shangYe3.baoXiangGaiLv = FilledUp(shangYe3.baoXiangGaiLv, ShangYe3.DefaultBaoXiangGaiLv);
        shangYe3.baoXiangStarNum = FilledUp(shangYe3.baoXiangStarNum, ShangYe3.DefaultBaoXiangStarNum);
        shangYe3.ZhuanPanStar.pisa = FilledUp(shangYe3.ZhuanPanStar.pisa, ShangYe3_ZhuanPanStar.DefaultPisa);
        shangYe3.CheckRewardTables();
    }

    /// <summary>Readers index these tables by position, so a short one keeps the defaults' later entries.</summary>
    private static List<int> FilledUp(List<int>? list, List<int> defaults)
    {
        if (list == null)
            return defaults;
        if (list.Count < defaults.Count)
            list.AddRange(defaults.Skip(list.Count));
        return list;
    }

    private static List<int> CheckedOrder(string name, List<int>? order, int min, int max, List<int> defaults)
    {
        var kept = order?.Where(id => id >= min && id <= max).ToList() ?? [];
        if (order != null && kept.Count < order.Count)
            Debug.LogWarning($"Config: {name} names ids outside {min}..{max}; they are left out");
        return kept.Count > 0 ? kept : defaults;
    }

    /// <summary>
    /// A game plays only the levels it ships: the others are left out (logged when the file named them), and an order
    /// with none of them left plays the shipped ones.
    /// </summary>
    private static List<int> KeptShipped(string name, List<int> levels, IReadOnlyList<int> shipped, bool fromFile)
    {
        var kept = levels.Where(shipped.Contains).ToList();
        if (fromFile && kept.Count < levels.Count)
            Debug.LogWarning($"Config: {name} names {levels.Count - kept.Count} levels the game does not ship; they are left out");
        return kept.Count > 0 ? kept : [.. shipped];
    }

    private static List<List<int>> CheckedLevelOrders(List<List<int>>? orders)
    {
        var checkedOrders = new List<List<int>>(MiniGameCount);
        for (var i = 0; i < MiniGameCount; i++)
        {
            var order = orders != null && i < orders.Count ? orders[i] : null;
            var (min, max) = i is MakeUpIndex or CarpetIndex ? (1, RoleAndCarpetCount) : (0, int.MaxValue);
            var name = $"{nameof(MiniGameLevelOrder)}[{i}]";
            var levels = CheckedOrder(name, order, min, max, DefaultLevelOrder(i));
            checkedOrders.Add(ShippedLevels.Of(i) is { } shipped ? KeptShipped(name, levels, shipped, order is { Count: > 0 }) : levels);
        }
        if (orders != null)
            checkedOrders.AddRange(orders.Skip(MiniGameCount).Select(o => o ?? []));
        return checkedOrders;
    }
}
