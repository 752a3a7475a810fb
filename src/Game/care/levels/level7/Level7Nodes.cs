using Logic.Level7.HuLiTool;

namespace Logic.Level7;

/// <summary>
/// The names of the level's scene nodes the tools aim at, and their paths from the scene's root, shared by the scene
/// that builds them and the play script that finds them.
/// </summary>
public static class Level7Nodes
{
    public const string Client = Role7Skeleton.Name;
    public const string Ear = "Ear";
    public const string Step1 = "Step1";
    public const string Step2 = "step2";
    public const string Dirt = "WuGou";
    public const string Hair = "ErMao";
    public const string Step3 = "step3";
    public const string Step4 = "Step4";
    public const string Step7 = "Step7";
    public const string Debris = "ErDao_SuiSui";
    public const string Ointment = "YaoGao";
    public const string Specks = "SuiSui";
    public static readonly string[] Wax = ["DingNing0", "DingNing1", "DingNing2", "DingNing3", "DingNing4"];
    public static readonly string[] Holes = ["ErDong0", "ErDong1", "ErDong2"];
    public static readonly string[] Lines = ["QingJieXian0", "QingJieXian1", "QingJieXian2"];

    /// <summary>The earrings' names: the first three are told apart by name, the fourth is any other hit.</summary>
    public static readonly string[] Earrings = ["erhaun_z_2", "erhuan_z_1", "erhaun_y_1", "erhuan_y_2"];

    public static string EarringPath(int i) => $"{Ear}/{Step1}/{Earrings[i]}";
    public const string DirtPath = Ear + "/" + Step2 + "/" + Dirt;
    public const string HairPath = Ear + "/" + Step2 + "/" + Hair;
    public static string HolePath(int i) => $"{Ear}/{Step3}/{Holes[i]}";
    public static string WaxPath(int i) => $"{Step4}/{Wax[i]}";
    public const string DebrisPath = Step4 + "/" + Debris;
    public const string OintmentPath = Step4 + "/" + Ointment;
    public const string SpecksPath = Step7 + "/ErDaoAll/" + Specks;
    public static string MaskPath(int i) => $"{Ear}/{Step3}/Mask{i}";

    /// <summary>Nodes of the tools' templates: the entrance's rings, the disinfectant bottle's mouth and the cleaning lines' bowl.</summary>
    public static string EntranceRing(int i) => $"{nameof(RuChangTool)}{InTemplate}ClickRing{i}";
    public const string BottleMouth = nameof(XiaoDuZhunBeiTool) + InTemplate + "Bottle/TriggerTransform";
    public const string LineBowl = nameof(QingJieXianZhunBeiTool) + InTemplate + "Bowl/ChuFaDongHua";

    private const string InTemplate = "(Clone)/";
}
