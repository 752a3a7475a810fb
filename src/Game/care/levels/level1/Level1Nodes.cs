namespace Logic.Level1;

/// <summary>
/// The names of the level's scene nodes the tools aim at, and their paths from the scene's root, shared by the scenes
/// that build them and the play script that finds them.
/// </summary>
public static class Level1Nodes
{
    public const string Client = Role1Skeleton.Name;
    public const string HeadWash = "HeadWash";
    public const string HeadLook = "HeadLook";
    public const string LevelTarget = "Level1Target";

    public const string FaceCentre = "MianBuCenter";
    public const string EyeRight = "EyeRight";
    public const string EyeLeft = "EyeLeft";
    public const string Hair = "TouFa";
    public const string Necklace = "RayColder_XiangLian";
    public const string LeftEarring = "RayColder_LeftErHuan";
    public const string RightEarring = "RayColder_RightErHuan";

    public const string RightEyeWipe = "XieZhuangMian_01";
    public const string LeftEyeWipe = "XieZhuangMian_02";
    public const string LipsWipe = "XieZhuangMian_03";
    public const string CleanserSpot = "XiMianNai_";
    public const string CleanserMark = "XiMianNaiMark_";
    public const string SerumMark = "JingYouMark";
    public const string CleansingHands = "QuanLianXieZhuangShou";
    public const string Water = "ShuiZi";
    public const string NoseCompress = "ReFuBiZi";
    public const string ChinCompress = "ReFuXiaBa";
    public const string ForeheadAcne = "QuDouForehead";
    public const string ChinAcne = "QuDouChin";
    public const string NoseBlackheads = "BiZiFenCi";
    public const string ChinBlackheads = "XiaBaFenCi";
    public const string MaskPoint = "MianMoPoint";

    /// <summary>Nodes of the tools' own templates: the remover bottle's wetting area and the compress bowl.</summary>
    public const string RemoverArea = "CheckArea";
    public const string CompressBowl = "Bowl";

    /// <summary>The path of a node under the client, under the node that follows her head for the face care, and under the one for her looks.</summary>
    public static string OnClient(string node) => Client + "/" + node;

    public static string OnWash(string node) => OnClient(HeadWash + "/" + node);

    public static string OnLook(string node) => OnClient(HeadLook + "/" + node);

    public static readonly string[] JewelleryPaths = [OnClient(Necklace), OnClient(LeftEarring), OnClient(RightEarring)];

    /// <summary>A node of a tool's template, found under the template's copy in the scene.</summary>
    public static string InTool(string toolName, string node) => toolName + "(Clone)/" + node;
}
