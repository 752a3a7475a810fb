using Logic.Level10.HuLiTool;

namespace Logic.Level10;

/// <summary>The names of the scene's nodes the steps show and aim at, and their paths from the scene's root for the play script.</summary>
public static class Level10Nodes
{
    public const string Client = "Role10";
    public const string HeadOutline = "TouBuOutline";
    public const string CrownUpGuide = "TouDingUpSlideGuide";
    public const string CrownDownGuide = "TouDingDownSlideGuide";
    public const string SideGuide = "CeMianSlideGuide";
    public const string BlackCover = "BlackBg";
    public const string LeftClipPoint = "LeftFaQiaOutline";
    public const string RightClipPoint = "RightFaQiaOutline";
    public const string NapeGuide = "HouBeiSlideGuide";
    public const string WhiteHead = "BaiTou", Blackhead = "HeiTou", WhiteHeadRing = "BaiTouOutline", BlackheadRing = "HeiTouOutline";
    public const string WipeSpot = "DouNongOutline", PadParent = "MianZhiParent";
    public const string PartingGuide = "HouNaoShaoSlideGuide";
    public const string Foam = "TouPaoMo";
    public const string Ointment = "YaoGao", OintmentOutline = "YaoGaoOutline", PeelGuide = "YaoGaoFlipGuide";

    public const string CrownUpGuidePath = Client + "/" + CrownUpGuide;
    public const string CrownDownGuidePath = Client + "/" + CrownDownGuide;
    public const string SideGuidePath = Client + "/" + SideGuide;
    public const string LeftClipPointPath = Client + "/" + LeftClipPoint;
    public const string RightClipPointPath = Client + "/" + RightClipPoint;
    public const string NapeGuidePath = Client + "/" + NapeGuide;
    public const string WipeSpotPath = Client + "/" + WipeSpot;
    public const string OintmentPath = Client + "/" + Ointment;
    public const string PartingGuidePath = Client + "/" + PartingGuide;
    public const string HeadOutlinePath = Client + "/" + HeadOutline;
    public const string FoamPath = Client + "/ZhengMian/" + Foam;

    /// <summary>The rings round the white heads, and round every pimple, white heads first, as the scene holds them.</summary>
    public static string[] WhiteHeadRingPaths(int count) => Enumerable.Range(0, count).Select(i => Client + "/" + WhiteHeadRing + i).ToArray();

    public static string[] PimpleRingPaths(int white, int black) =>
        [.. WhiteHeadRingPaths(white), .. Enumerable.Range(0, black).Select(i => Client + "/" + BlackheadRing + i)];

    /// <summary>Nodes of the tools' templates: the swab held while it rubs, and the pump's head tapped and held.</summary>
    public const string Swab = nameof(TuYaoTool) + InTemplate + "MianBang";
    public const string Pump = nameof(TuPaoMoTool) + InTemplate + "JiYePos";

    private const string InTemplate = "(Clone)/";
}
