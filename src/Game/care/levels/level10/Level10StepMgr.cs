using Game.Care.Engine.Steps;

namespace Logic.Level10._StepMgr;

/// <summary>Care level 10's eleven steps, the same in every configuration: the entrance, combing, the neck's pimples and ointment, the medicine, then the wash and the dry.</summary>
public sealed class Level10StepMgr : BaseStepMgr
{
    public static readonly string[] StepNames = ["RuChangTool", "ShuTouDingTool", "ShuBinJiaoTool", "ShuTouHouTool", "JiDouTool", "MoYaoTool",
        "TuYaoTool", "ChongShuiTool", "TuPaoMoTool", "ChongPaoMoTool", "ChuiGanTool"];

    /// <summary>The step the next start of the level opens at, for development and tests; it falls back to 0 once used.</summary>
    public static int FirstStep { get; set; }

    [SessionReset]
    private static void ResetSession() => FirstStep = 0;

    public override void OnInit()
    {
        base.OnInit();
        stepList.AddRange(StepNames);
        int first = FirstStep;
        FirstStep = 0;
        StartStep(first);
    }
}
