using Game.Care.Engine.Layers;
using Game.Care.Engine.Steps;
using Game.Care.Engine.Wink;
using Logic.Level4._RoleController;

namespace Logic.Level4._StepMgr;

/// <summary>
/// Care level 4's steps: the entrance, the hair wash and the skin care, the make-up, then the make-over's looks.
/// </summary>
public sealed class Level4StepMgr : MakeOverStepMgr
{
    private static readonly string[] Before = ["RuChangTool", "XiTouTool", "QuDouTool", "HeiTouTool", "ZuiBuHuLiTool", "MianMoTool",
        "XiuMeiTool", "HuaMeiTool", "SaiHongTool", "YanYingTool", "KouHongTool", "HairTool"];

    /// <summary>The level's tool names in play order for a configuration: 13, 14 or 15 steps.</summary>
    public static List<string> StepNames(int sjbSwitch, bool isAndroid) => WithLooks(Before, "YiFuTool", sjbSwitch, isAndroid);

    protected override List<string> StepsFor(int sjbSwitch, bool isAndroid) => StepNames(sjbSwitch, isAndroid);

    protected override WinkMgr? Wink => Role4Controller.Ins?.winkMgr;

    protected override CharacteLayerMode? ClientLayers => Role4Controller.Ins?.roleLayer;

    protected override float EndCameraSize => 20;
}
