/*
 * Gives screens a shared vocabulary of string constants through inheritance: BaseUI derives from
 * this class, so every screen can write these names unqualified. The class holds no state and no
 * behaviour, and as an abstract component it serves only as a base. A constant added here becomes
 * visible in all screens, where a member of the same name would hide it.
 */
namespace Game.Core;

/// <summary>The game's shared names of channels, mini-games and care tools; each text is its name, except <see cref="DiTan"/>.</summary>
public abstract class StrConst : MonoBehaviour
{
    /// <summary>
    /// Compare channel names whole and with case: "GoogleAndroid" contains "Android", so a
    /// substring test for the latter matches both, while "HaiWaiIOS" does not end in "iOS" under an
    /// ordinal comparison.
    /// </summary>
    public const string GoogleAndroid = "GoogleAndroid";
    public const string Android = "Android";
    public const string HaiWaiIOS = "HaiWaiIOS";
    public const string iOS = "iOS";

    public const string PackMaster = "PackMaster";
    public const string StorageStory = "StorageStory";
    public const string BaleGame = "BaleGame";
    public const string MaoZhan = "MaoZhan";
    public const string MakeUp = "MakeUp";
    /// <summary>
    /// The text starts with a small d, so nameof(DiTan) gives "DiTan" and does not equal it; use
    /// the constant itself.
    /// </summary>
    public const string DiTan = "diTan";

    public const string BiZiGaoGuang = "BiZiGaoGuang";
    public const string DianDongGuaDao = "DianDongGuaDao";
    public const string ErHuan = "ErHuan";
    public const string FenBing = "FenBing";
    public const string FenCiZhen = "FenCiZhen";
    public const string FenCiHuan = "FenCiHuan";
    public const string GuaDao = "GuaDao";
    public const string HeiTou = "HeiTou";
    public const string HuaMei = "HuaMei";
    public const string JiaJieMao = "JiaJieMao";
    public const string KouHong = "KouHong";
    public const string LianGaoGuang = "LianGaoGuang";
    public const string MeiTong = "MeiTong";
    public const string MeiZhuangDan = "MeiZhuangDan";
    public const string MianMo = "MianMo";
    public const string NieZi = "NieZi";
    public const string PaoMo = "PaoMo";
    public const string RuShuangMianMoTool = "RuShuangMianMoTool";
    public const string SaiHong = "SaiHong";
    public const string ShuangYanPi = "ShuangYanPi";
    public const string TouFa = "TouFa";
    public const string TouShi = "TouShi";
    public const string XiangLian = "XiangLian";
    public const string XiuMeiDao = "XiuMeiDao";
    public const string XiuZhengLianXing = "XiuZhengLianXing";
    public const string YanJing = "YanJing";
    public const string YanYing = "YanYing";
    public const string YanXian = "YanXian";
    public const string YiFu = "YiFu";
    public const string ZheXia = "ZheXia";
    public const string ZheXiaBlender = "ZheXiaBlender";
    /// <summary>
    /// This text is also the beginning of the next two, so a prefix test would match all three.
    /// </summary>
    public const string HeiYanQuan = "HeiYanQuan";
    public const string HeiYanQuanTiePian = "HeiYanQuanTiePian";
    public const string HeiYanQuanToMo = "HeiYanQuanToMo";
    public const string PiFuHuLi = "PiFuHuLi";
    public const string ZuiBuHuLi = "ZuiBuHuLi";
    public const string XiTou = "XiTou";
    public const string RanTou = "RanTou";
    public const string PianMianMo = "PianMianMo";
    public const string MianWen = "MianWen";
}
