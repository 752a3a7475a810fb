using Game.Care.Engine.Steps;

namespace Logic.Level10._StepMgr;

/// <summary>Care level 10's eleven steps, the same in every configuration: the entrance, combing, the neck's pimples and ointment, the medicine, then the wash and the dry.</summary>
public sealed class Level10StepMgr : BaseStepMgr
{
    public static readonly string[] StepNames = ["RuChangTool", "ShuTouDingTool", "ShuBinJiaoTool", "ShuTouHouTool", "JiDouTool", "MoYaoTool",
        "TuYaoTool", "ChongShuiTool", "TuPaoMoTool", "ChongPaoMoTool", "ChuiGanTool"];


    public override void OnInit()
    {
        base.OnInit();
        StartSteps(StepNames);
    }
}
