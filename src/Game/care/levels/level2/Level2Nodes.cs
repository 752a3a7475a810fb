using Logic.Level2.HuLiTool;

namespace Logic.Level2;

/// <summary>
/// The names of the level's scene nodes the tools aim at, and their paths from the scene's root, shared by the scene
/// that builds them and the play script that finds them.
/// </summary>
public static class Level2Nodes
{
    public const string Root = "Level2Dog";
    public const string Dog = "Dog";
    public const string Ear = "ErDao";
    public const string Entrance = "RuChang";
    public const string DryerButton = "HongGanBtn";

    public const string LeftRubbish = "ClickLaJi_1";
    public const string RightRubbish = "ClickLaJi_2";
    public const string DogTap = "ClickGou";

    public const string Tuft = "ChanMao_";
    public const string BrushMark = "ShuMaoPosMark";
    public const string Foam = "PaoMo";
    public const string WetCoat = "ShiShui";
    public const string DogCentre = "DogCenter";
    public const string StrayFur = "JianZiZaMao";

    public const string TickMarks = "QuChongMarks";
    public const string TickMark = "QuChongMark_";
    public const string HairMarks = "JianMaoMarks";
    public const string HairMark = "JianMaoMark_";
    public const string Canal = "ErDuoPosMark";
    public const string DirtMark = "ErDuoNiPosMark_";

    /// <summary>Nodes of the wash bottle's template: its close-up and the gel's tap there.</summary>
    public const string BottleCloseUp = "CameraPos";
    public const string GelMark = "JiYePosMark";

    public static string OnRoot(string node) => Root + "/" + node;

    /// <summary>The path of a node on the dog, in the ear's close-up and at the entrance.</summary>
    public static string OnDog(string node) => OnRoot(Dog + "/" + node);

    public static string OnEar(string node) => OnRoot(Ear + "/" + node);

    public static string AtEntrance(string node) => OnRoot(Entrance + "/" + node);

    public static string TuftAt(int index) => OnDog(Tuft + index);

    public static string TickAt(int index) => OnEar(TickMarks + "/" + TickMark + index);

    public static string HairAt(int index) => OnEar(HairMarks + "/" + HairMark + index);

    public static readonly string[] EntranceTaps = [AtEntrance(RightRubbish), AtEntrance(LeftRubbish), AtEntrance(DogTap)];

    public static readonly string Gel = InTool(nameof(YuHuaTool), BottleCloseUp + "/" + GelMark);

    /// <summary>A node of a tool's template, found under the template's copy in the scene.</summary>
    public static string InTool(string toolName, string node) => toolName + "(Clone)/" + node;
}
