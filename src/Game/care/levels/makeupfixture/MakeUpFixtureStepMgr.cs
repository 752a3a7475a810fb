/*
 * Fills the step list with the tools' class names and starts the first one.
 */
using Game.Care.Engine.Steps;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>The fixture's steps: one per make-up tool.</summary>
public sealed class MakeUpFixtureStepMgr : BaseStepMgr
{
    /// <summary>
    /// The play script lists its actions in this same order, so a step moved here must move there
    /// too.
    /// </summary>
    public static readonly string[] StepNames = [nameof(MakeUpFixtureHuaMeiTool), nameof(MakeUpFixtureKouHongTool), nameof(MakeUpFixtureZheXiaTool), nameof(MakeUpFixtureQuDouTool), nameof(MakeUpFixtureXiuMeiTool), nameof(MakeUpFixtureYanYingTool), nameof(MakeUpFixtureYanXianTool), nameof(MakeUpFixtureJiaJieMaoTool), nameof(MakeUpFixtureMeiTongTool), nameof(MakeUpFixtureSaiHongTool)];

    public override void OnInit()
    {
        base.OnInit();
        // The list has to be filled before step 0, the brow pencil, can start.
        stepList.AddRange(StepNames);
        StartStep(0);
    }
}
