using Logic.Level6.HuLiTool;

namespace Logic.Level6;

/// <summary>
/// The names of the level's scene nodes the tools aim at, and their paths from the scene's root, shared by the scene
/// and the tools that build them and the play script that finds them.
/// </summary>
public static class Level6Nodes
{
    public const string Points = "FootPoints";
    public const string FootCentre = "FootCenter";
    public const string SprayArea = "HuLiPenSaTransform";
    public const string ScabArea = "DaMuZhiXueJiaQuYuTransform";
    public const string Nails = "ZhiJiaTransform";
    public const string StripArea = "DaMoQuYuTransform";

    public const string Entrance = "RuChang";
    public const string LeftTap = "ObjClickLeft";
    public const string RightTap = "ObjClickRight";
    public const string Stain = "JiaoShuiZi";

    /// <summary>The alcohol bottle's mouth, a node of its tool's template.</summary>
    public const string BottleMouth = "JiuJingTransform";

    /// <summary>The path of a point on the foot, and of a node at the entrance.</summary>
    public static string OnFoot(string point) => Points + "/" + point;

    public static string AtEntrance(string node) => Entrance + "/" + node;

    public static readonly string Bottle = InTool(nameof(JiaoZhiXiaoDuZhunBeiTool), BottleMouth);

    /// <summary>A node of a tool's template, found under the template's copy in the scene.</summary>
    public static string InTool(string toolName, string node) => toolName + "(Clone)/" + node;
}
