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
    public int baoXiangNum = 9;
    public List<int> baoXiangGaiLv = DefaultBaoXiangGaiLv;
    public List<int> baoXiangStarNum = DefaultBaoXiangStarNum;
    public int baoXiangOpenNum = 3;
    public int baoXiangFreeOpenNum = 3;
    public int daoJuGetSteps = 3;
    public ShangYe3_ZhuanPanStar ZhuanPanStar = new();

    /// <summary>Chance in percent, by opening order, that the opened chest holds the item prize.</summary>
    public static List<int> DefaultBaoXiangGaiLv => [5, 5, 20, 17, 17, 17, 17, 17, 100];

    public static List<int> DefaultBaoXiangStarNum => [50, 100, 150, 50, 200, 100, 150, 200];
}
