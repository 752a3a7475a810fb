using Game.Care.Engine.Steps;
using Logic.Level7._RoleController;

namespace Logic.Level7._StepMgr;

/// <summary>
/// Care level 7's eleven steps, the same in every configuration: the entrance, the earrings, the disinfectant and
/// the rub, the cleaning lines and the pierced holes, the shave, and in the ear canal the earwax, the suction, the
/// ointment and the feather. A finished step sets the blinking going and the next start stops it; nothing blinks.
/// </summary>
public sealed class Level7StepMgr : BaseStepMgr
{
    public static readonly string[] StepNames = ["RuChangTool", "ZhaiErDingTool", "XiaoDuZhunBeiTool", "ErDuoXiaoDuTool", "QingJieXianZhunBeiTool",
        "QingLiErDongTool", "QiLiWaiErKuoErMaoTool", "QingLiDingNing1Tool", "QingLiDingNing2Tool", "QingLiDingNing3Tool", "FangSongHuanJieTool"];


    public override void OnInit()
    {
        base.OnInit();
        StartSteps(StepNames);
    }

    public override void OnStepFinish(ITuple? obj)
    {
        base.OnStepFinish(obj);
        Role7Controller.Ins?.winkMgr.StartWink();
    }

    public override void OnStartNextStep(ITuple? obj)
    {
        base.OnStartNextStep(obj);
        Role7Controller.Ins?.winkMgr.StopWink();
    }
}
