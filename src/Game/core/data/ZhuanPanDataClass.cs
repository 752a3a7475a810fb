namespace Game.Core;

/// <summary>The lucky wheel's counters of the day, each under today's key: a new day starts them afresh.</summary>
public static class ZhuanPanDataClass
{
    /// <summary>Spins today; the first of a day is free.</summary>
    public static int curDayNumberOfLuckyDraws
    {
        get => PlayerPrefs.GetInt(PrefsForms.DailyKey("curDayNumberOfLuckyDraws"), 0);
        set => PlayerPrefs.SetInt(PrefsForms.DailyKey("curDayNumberOfLuckyDraws"), value);
    }

    /// <summary>Today's tool prize, as its place among care level 1's tool icons; -1 until one is chosen.</summary>
    public static int curDayNumberOfUnlockItem
    {
        get => PlayerPrefs.GetInt(PrefsForms.DailyKey("curDayNumberOfUnlockItem"), -1);
        set => PlayerPrefs.SetInt(PrefsForms.DailyKey("curDayNumberOfUnlockItem"), value);
    }

    /// <summary>Tool prizes paid today.</summary>
    public static int curDayFirstClassAward
    {
        get => PlayerPrefs.GetInt(PrefsForms.DailyKey("curDayFirstClassAward"), 0);
        set => PlayerPrefs.SetInt(PrefsForms.DailyKey("curDayFirstClassAward"), value);
    }

    /// <summary>Automatic wheel pop-ups today, kept for the bottom menu.</summary>
    public static int curDayNumberOfPopZhuanPan
    {
        get => PlayerPrefs.GetInt(PrefsForms.DailyKey("curDayNumberOfPopZhuanPan"), 0);
        set => PlayerPrefs.SetInt(PrefsForms.DailyKey("curDayNumberOfPopZhuanPan"), value);
    }
}
