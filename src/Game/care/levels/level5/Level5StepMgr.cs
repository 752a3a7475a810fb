using Game.Care.Engine.Layers;
using Game.Care.Engine.Steps;
using Game.Care.Engine.Wink;
using Logic.Level5._RoleController;

namespace Logic.Level5._StepMgr;

/// <summary>
/// Care level 5's steps: the entrance, the skin (blotting, dark circles, concealer), the contour, blush, lenses, eye
/// shadow and lipstick, then the make-over's looks.
/// </summary>
public sealed class Level5StepMgr : MakeOverStepMgr
{
    private static readonly string[] Before = ["RuChangTool", "PiFuHuLiTool", "HeiYanQuanTool", "ZheXiaTool", "YinYingTool", "BiZiYinYingTool",
        "SaiHongTool", "MeiTongTool", "YanYingTool", "KouHongTool", "TouFaTool"];

    /// <summary>The level's tool names in play order for a configuration: 12, 13 or 14 steps.</summary>
    public static List<string> StepNames(int sjbSwitch, bool isAndroid) => WithLooks(Before, "YiFuTool", sjbSwitch, isAndroid);

    protected override List<string> StepsFor(int sjbSwitch, bool isAndroid) => StepNames(sjbSwitch, isAndroid);

    protected override WinkMgr? Wink => Role5Controller.Ins?.winkMgr;

    protected override CharacteLayerMode? ClientLayers => Role5Controller.Ins?.roleLayer;

    protected override float EndCameraSize => 20;
}
