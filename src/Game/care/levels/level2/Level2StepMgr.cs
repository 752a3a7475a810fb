/*
 * Runs the level's flow: initialising hands the ordered step names to StartSteps, and the finish
 * and end callbacks let the base class act first, then settle the dog. The level's end also moves
 * the camera.
 */
using Logic.Global;
using Game.Care.Engine.Steps;
using Logic.Level2._RoleController;

namespace Logic.Level2._StepMgr;

/// <summary>Care level 2's fourteen steps, the same in every configuration. At each step's end the dog idles again.</summary>
public sealed class Level2StepMgr : BaseStepMgr
{
    public const float EndCameraSize = 25;
    public const float EndCameraSeconds = 0.5f;


    public static readonly IReadOnlyList<string> StepNames =
    [
        "RuChangTool", "TiMaoTool", "ShuMaoTool", "QuChongTool", "JianErMaoTool", "ErDuoQingXiTool", "ChongShuiTool",
        "YuHuaTool", "ShunMaoTool", "ChongXiTool", "HongGanTool", "TiBianMaoTool", "JianDaoTool", "HuanZhuangTool",
    ];

    public override void OnInit()
    {
        base.OnInit();
        StartSteps(StepNames);
    }

    public override void OnStepFinish(ITuple? obj)
    {
        base.OnStepFinish(obj);
        DogController.Ins?.PlayIdleAnim();
    }

    public override void OnLevelEnd()
    {
        base.OnLevelEnd();
        var dog = DogController.Ins;
        var camera = GameCamera.Current;
        // A missing dog or centre skips only the focus; the resize below still runs. Both take
        // EndCameraSeconds, so pan and zoom go together.
        if (dog?.dogLayer.dogCenter is { } centre) camera.FocusTo(centre, EndCameraSeconds);
        camera.ResizeCamera(EndCameraSize, EndCameraSeconds, null, Ease.OutQuad);
        dog?.PlayIdleAnim();
    }
}
