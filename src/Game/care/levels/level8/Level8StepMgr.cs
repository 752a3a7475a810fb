using Game.Care.Engine.Steps;

namespace Logic.Level8._StepMgr;

/// <summary>
/// The carpet's fifteen steps: the front's rubbish, sprays, scrubs, rinse and drying, the turn, then the same on the
/// back and the turn back. A rewarded skip on the back takes out the back steps still ahead, so the turn back comes
/// next.
/// </summary>
public sealed class Level8StepMgr : BaseStepMgr
{
    public static readonly string[] StepNames =
    [
        "QingLiRubbishTool_Z", "PenSaJiQingXiTool", "QingXiDiTanTool_Z", "ShuaDiTanTool", "PenSaDiTanTool_Z", "QingXiDiTan2Tool_Z",
        "ChongXiDiTanTool_Z", "ChuiGanDiTanTool_Z", "TurnOverDiTan_Z",
        "QingLiRubbishTool_F", "PenSaDiTanTool_F", "QingXiDiTanTool_F", "ChongXiDiTanTool_F", "ChuiGanDiTanTool_F", "TurnOverDiTan_F",
    ];


    public override void OnInit()
    {
        base.OnInit();
        StartSteps(StepNames);
        CurModule?.RegHandler(global::Game.Core.Level8.ESkipStep, OnLevelEndEvent);
    }

    /// <summary>A skip on the back: (steps to remove minus one, first index to remove); a negative count removes nothing.</summary>
    public void OnLevelEndEvent(ITuple? payload)
    {
        if (payload is not { Length: 2 } || payload[0] is not int countLessOne || payload[1] is not int first)
        {
            Debug.LogError("Level8StepMgr: a skip needs (count minus one, first index).");
            return;
        }
        RemoveSkipped(stepList, countLessOne, first);
    }

    /// <summary>Takes <paramref name="countLessOne"/> + 1 names out from <paramref name="first"/> on; the later names move down.</summary>
    public static void RemoveSkipped(List<string> steps, int countLessOne, int first)
    {
        for (int i = 0; i <= countLessOne && first >= 0 && first < steps.Count; i++) steps.RemoveAt(first);
    }
}
