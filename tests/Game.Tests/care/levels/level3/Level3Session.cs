using Game.Care.Engine.Tools;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level3;
using Logic.Level3.HuLiTool;
using Logic.Level3._RoleController;
using Logic.Level3._StepMgr;

namespace Game.Tests.care.levels.level3;

/// <summary>
/// Care level 3 entered headless straight at one of its steps, past the entrance and its loading screen, with stars
/// enough for any card; the step finishes announced from then on are counted.
/// </summary>
public sealed class Level3Session(Action? configure = null) : LevelStepSession<Level3Module>(configure)
{
    public static Role3Controller Role => Role3Controller.Loaded;
    public static RoleLayer Layers => Role.roleLayer;
    public static Transform Lips => Layers.zuiBuPosMark!;

    protected override IEnumerable<string> StepNames => Level3StepMgr.StepNames;

    /// <summary>Waits until the tool can be dragged, then drags its working end onto the lips.</summary>
    public void DragToLips(BaseTool tool)
    {
        Assert.True(Hands.WaitUntil(() => tool.IsCanDrag, 10), $"{tool.name} never became ready to drag");
        Assert.Null(Hands.DragWorkingEnd(tool, Lips.position));
    }

    /// <summary>Taps the first balm tube, waits for its squeeze, then taps the second.</summary>
    public void TapBothTubes()
    {
        var tool = CareLevelSession<Level3Module>.Find<RunChunTool>()!;
        Hands.Wait(0.3f);
        Hands.TapWorld(tool.clickArea1!.transform.position);
        Assert.True(Hands.WaitUntil(() => !tool.IsSqueezing, 5));
        Hands.TapWorld(tool.clickArea2!.transform.position);
    }

    public bool NextShown => ModuleSession.UI.GetUI<GameUI>()!.btnNextStep.gameObject.activeSelf;
}
