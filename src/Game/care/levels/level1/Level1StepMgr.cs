using Game.Care.Engine.Art;
using Logic.Global;
using Game.Care.Engine.Steps;
using Logic.Level1._RoleController;

namespace Logic.Level1._StepMgr;

/// <summary>
/// Care level 1's steps: the entrance and the first client's eye care and jewellery, then the second phase's care.
/// The face pattern and the head accessory are optional steps of the configuration; the face pattern is also left
/// out on the "Android" channel.
/// </summary>
public sealed class Level1StepMgr : BaseStepMgr
{
    /// <summary>
    /// The last photo's framing: her head, whatever she wears on it, and her shoulders fill the picture, with the
    /// shutter below her chin. (Our client stands lower in the world than the view these figures were first made for.)
    /// </summary>
    public static readonly Vector2 EndFocus = new(0, 0.9f);
    public const float EndCameraSize = 7.5f;
    public const float EndCameraSeconds = 0.5f;

    private static readonly string[] Before = ["RuChangTool", "YanBuHuLiTool", "ZhaiShouShiTool", "ShuFaTool", "XieZhuangMianTool",
        "QuanLianXieZhuangTool", "ReFuTool", "QuDouTool", "QuFenCiTool", "MianMoTool", "JingHuaTool", "HairChangeTool"];

    /// <summary>The level's tool names in play order for a configuration.</summary>
    public static List<string> StepNames(int sjbSwitch, bool isAndroid) => MakeOverStepMgr.WithLooks(Before, "YiFuChangeTool", sjbSwitch, isAndroid);

    public override void OnInit()
    {
        base.OnInit();
        StartSteps(StepNames(ConfigMgr.Ins.ConfigModel.SJBSwitch, AppConst.IsAndroid));
    }

    public override void OnStepFinish(ITuple? obj)
    {
        base.OnStepFinish(obj);
        Role1Controller.Ins?.PlayIdleAnim();
    }

    public override void OnLevelEnd()
    {
        base.OnLevelEnd();
        GameCamera.Current.Set(EndCameraSize, EndFocus, EndCameraSeconds);
        if (Role1Controller.Ins is { } role) role.SetAnimation(Role1Skeleton.EndIdle, loop: true).PoseStep = ClientSkeletonLayout.BreathPoseStep;
    }
}
