namespace Game.Core;

/// <summary>Feature switches and reward tables of the main configuration.</summary>
public sealed class ShangYe3
{
    public bool qiPaoIsOpen;
    public bool DaoJuGetIsOpen;
    public bool huDongIsOpen = true;
    public bool diTanMaiChuIsOpen = true;
    public bool zhuanPanIsOpen = true;
    public bool baoXiangIsOpen = true;
    public int baoXiangNum = DefaultBaoXiangNum;
    public List<int> baoXiangGaiLv = DefaultBaoXiangGaiLv;
    public List<int> baoXiangStarNum = DefaultBaoXiangStarNum;
    public int baoXiangOpenNum = 3;
    public int baoXiangFreeOpenNum = DefaultBaoXiangFreeOpenNum;
    public int daoJuGetSteps = 3;
    public ShangYe3_ZhuanPanStar ZhuanPanStar = new();

    public const int DefaultBaoXiangNum = 9;
    public const int DefaultBaoXiangFreeOpenNum = 3;

    /// <summary>
    /// The chests and the wheel read their tables by position: a chest screen whose chance table does not reach every
    /// chest, whose star amounts run out before its star chests do, or that has no chest or key, gets the default chests;
    /// a wheel with a negative prize gets the default prizes. Run on the tables already filled up to their defaults' length.
    /// </summary>
    public void CheckRewardTables()
    {
        if (!ChestsAreSound())
        {
            Debug.LogWarning("Config: the chest settings (baoXiangNum, baoXiangFreeOpenNum, baoXiangGaiLv, baoXiangStarNum) do not fit together; the defaults are used");
            baoXiangNum = DefaultBaoXiangNum;
            baoXiangFreeOpenNum = DefaultBaoXiangFreeOpenNum;
            baoXiangGaiLv = DefaultBaoXiangGaiLv;
            baoXiangStarNum = DefaultBaoXiangStarNum;
        }
        if (ZhuanPanStar.pisa.Count < ShangYe3_ZhuanPanStar.PrizeCount || ZhuanPanStar.pisa.Any(n => n < 0))
        {
            Debug.LogWarning("Config: ZhuanPanStar.pisa needs seven prizes of no fewer than 0 stars; the defaults are used");
            ZhuanPanStar.pisa = ShangYe3_ZhuanPanStar.DefaultPisa;
        }
    }

    /// <summary>How many chests on one screen can hold stars: all but one when the table makes the item certain by the last.</summary>
    public int MostStarChests => baoXiangGaiLv.Take(baoXiangNum).Any(chance => chance >= 100) ? baoXiangNum - 1 : baoXiangNum;

    private bool ChestsAreSound() =>
        baoXiangNum >= 1 && baoXiangFreeOpenNum >= 1 && baoXiangGaiLv.Count >= baoXiangNum
        && baoXiangStarNum.Count >= MostStarChests && baoXiangStarNum.All(n => n >= 0);

    /// <summary>Chance in percent, by opening order, that the opened chest holds the item prize.</summary>
    public static List<int> DefaultBaoXiangGaiLv => [5, 5, 20, 17, 17, 17, 17, 17, 100];

    public static List<int> DefaultBaoXiangStarNum => [50, 100, 150, 50, 200, 100, 150, 200];
}
