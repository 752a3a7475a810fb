using Logic.Level3.HuLiTool;

namespace Logic.Level3;

/// <summary>
/// The names of the level's scene nodes the tools aim at, and their paths from the scene's root, shared by the scene
/// and the tools' templates that build them and the play script that finds them.
/// </summary>
public static class Level3Nodes
{
    public const string Client = Role3Skeleton.Name;
    public const string Head = "Head";
    public const string FaceCentre = "MianBuCenter";
    public const string LipsMark = "ZuiBuPosMark";

    /// <summary>Nodes of the tools' templates: the remover pump's press area, the swab packet's tear and the balm tubes' taps.</summary>
    public const string PumpArea = "CheckArea";
    public const string PacketArea = "ClickCheckArea";
    public const string TubeArea = "ClickArea";

    /// <summary>Her lips, where every tool of the level is brought.</summary>
    public const string Lips = Client + "/" + Head + "/" + LipsMark;

    public static readonly string Pump = InTool(nameof(XieChunZhuangTool), RemoverPumpSkeleton.Name + "/" + PumpArea);
    public static readonly string Packet = InTool(nameof(JiuJingMianTool), PacketArea);

    /// <summary>The tap on balm tube <paramref name="tube"/> (1 or 2).</summary>
    public static string BalmTube(int tube) => InTool(nameof(RunChunTool), BalmBowlSkeleton.Name + "/" + TubeArea + tube);

    /// <summary>A node of a tool's template, found under the template's copy in the scene.</summary>
    public static string InTool(string toolName, string node) => toolName + "(Clone)/" + node;
}
