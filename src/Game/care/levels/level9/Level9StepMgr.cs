using Game.Care.Engine.Steps;

namespace Logic.Level9._StepMgr;

/// <summary>
/// Care level 9's three steps: sampling colours onto the palette, mixing them, and painting the eye shadow. The first
/// two goals are met by the palette and the brush, whose finish brings up the HUD's next button.
/// </summary>
public sealed class Level9StepMgr : BaseStepMgr
{
    public static readonly string[] StepNames = ["XiSeTool", "HunSeTool", "YanYingTool"];

    public override void OnInit()
    {
        base.OnInit();
        stepList.AddRange(StepNames);
        StartStep(0);
    }

    /// <summary>A finished level never shows the guide again.</summary>
    public override void OnLevelEnd()
    {
        base.OnLevelEnd();
        Level9GuideMgr.IsFinishGuide = true;
    }
}
