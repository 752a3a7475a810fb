using Game.Care.Engine.Steps;

namespace Logic.Level9;

/// <summary>
/// Care level 9's three steps: sampling colours onto the palette, mixing them, and painting the eye shadow. The first
/// two goals are met by the palette and the brush, whose finish brings up the HUD's next button.
/// </summary>
public sealed class Level9StepMgr : BaseStepMgr
{
    public static readonly string[] StepNames = ["XiSeTool", "HunSeTool", "YanYingTool"];

    /// <summary>
    /// For tests and the scripted player while the painting step is still to be built: the level ends after this many
    /// steps. Null, as in the game, plays them all.
    /// </summary>
    public static int? PlayedSteps { get; set; }

    [SessionReset]
    private static void ResetSession() => PlayedSteps = null;

    public override void OnInit()
    {
        base.OnInit();
        stepList.AddRange(PlayedSteps is { } count ? StepNames.Take(count) : StepNames);
        StartStep(0);
    }

    /// <summary>A finished level never shows the guide again.</summary>
    public override void OnLevelEnd()
    {
        base.OnLevelEnd();
        Level9GuideMgr.IsFinishGuide = true;
    }
}
