/*
 * Drives the level by handing an ordered list of tool names to the base step machine. Level3Module
 * creates it and calls OnInit once the client is initialised. After each step and at the level's
 * end the base runs first, then the client returns to idle if she exists.
 */
using Logic.Global;
using Game.Care.Engine.Steps;
using Logic.Level3._RoleController;

namespace Logic.Level3._StepMgr;

/// <summary>Care level 3's seven steps, the same in every configuration: the entrance, then the lips from make-up removal to lipstick.</summary>
public sealed class Level3StepMgr : BaseStepMgr
{
    public static readonly Vector2 EndFocus = new(0, 5);
    public const float EndCameraSize = 9;
    public const float EndCameraSeconds = 0.5f;

    /// <summary>
    /// These strings must match the tool class names; Level3PlayScript follows the same order.
    /// </summary>
    public static readonly string[] StepNames = ["RuChangTool", "XieChunZhuangTool", "JiuJingMianTool", "MoShaGaoTool", "PaoZhenGaoTool", "RunChunTool", "KouHongTool"];


    public override void OnInit()
    {
        base.OnInit();
        StartSteps(StepNames);
    }

    public override void OnStepFinish(ITuple? obj)
    {
        base.OnStepFinish(obj);
        Role3Controller.Ins?.PlayIdleAnim();
    }

    public override void OnLevelEnd()
    {
        base.OnLevelEnd();
        var camera = GameCamera.Current;
        camera.FocusTo(EndFocus, EndCameraSeconds);
        // Shares its duration with the focus move, so both end together.
        camera.ResizeCamera(EndCameraSize, EndCameraSeconds, null, Ease.OutQuad);
        Role3Controller.Ins?.PlayIdleAnim();
    }
}
