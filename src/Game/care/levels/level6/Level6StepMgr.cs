using Game.Care.Engine.Steps;
using Logic.Level6._RoleController;

namespace Logic.Level6._StepMgr;

/// <summary>
/// Care level 6's eleven steps, the same in every configuration: the entrance, the spray, the scab, the disinfection
/// in two steps, grinding, cutting, the cotton, the ingrown nail, waxing and the nail oil. A finished step sets the
/// foot's blinking going and the next start stops it; a foot has no eyes, so nothing shows. After the last step the
/// carer's hand pats the foot goodbye before the photo is taken, so the level ends once that is seen.
/// </summary>
public sealed class Level6StepMgr : BaseStepMgr
{
    public static readonly string[] StepNames = ["RuChangTool", "PenHuLiYeTool", "ZhiLiaoJiaoZhiTool", "JiaoZhiXiaoDuZhunBeiTool",
        "JiaoZhiXiaoDuTool", "DaMoTool", "JianZhiJiaTool", "QuChuMianHuaTool", "JIaoZhengQianJiaTool", "BaHanMaoTool", "TuHuJiaYouTool"];


    public override void OnInit()
    {
        base.OnInit();
        StartSteps(StepNames);
    }

    public override void OnStepFinish(ITuple? obj)
    {
        base.OnStepFinish(obj);
        Role6Controller.Ins?.winkMgr.StartWink();
    }

    public override void OnLevelEnd()
    {
        if (Role6Controller.Ins.IsAlive() && CurModule is { } module) module.After(Role6Skeleton.LeaveDuration, () => base.OnLevelEnd());
        else base.OnLevelEnd();
    }

    public override void OnStartNextStep(ITuple? obj)
    {
        base.OnStartNextStep(obj);
        Role6Controller.Ins?.winkMgr.StopWink();
    }
}
