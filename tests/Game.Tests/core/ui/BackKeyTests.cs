/*
 * Plays the back key through whole sessions: a test starts at home, enters a module, sends Escape
 * to the host's scripted keyboard and steps until the screen or module changes. The first test
 * takes one session through asking, staying, leaving and being home, so its steps depend on their
 * order. The second covers two modules that a single press leaves without a question.
 */
using Game.Screens;
using Game.Tests.care.levels.level1;
using Game.Tests.core.modules;
using Logic.Level1;
using Logic.Level1.HuLiTool;

namespace Game.Tests.core.ui;

/// <summary>Esc is back in normal play, never quit: in a level it asks to leave, and again closes the question.</summary>
public class BackKeyTests
{
    [Fact]
    public void In_a_level_back_asks_to_leave_back_again_stays_and_confirming_goes_home()
    {
        using var s = new ModuleSession();
        Level1AtStep.Enter<ShuFaTool>(s);
        s.StepSeconds(1);

        Press(s);
        Assert.True(s.StepUntil(() => s.IsShown<DoubleBtnPopupUI>(), 30), "back did not ask to leave");
        Press(s);
        Assert.True(s.StepUntil(() => !s.IsShown<DoubleBtnPopupUI>(), 30), "back again did not close the question");
        // The extra half second gives a wrong departure time to show before the module is checked.
        s.StepSeconds(0.5f);
        Assert.IsType<Level1Module>(ModuleSession.Modules.CurModule);

        Press(s);
        Assert.True(s.StepUntil(() => s.IsShown<DoubleBtnPopupUI>(), 30));
        s.Tap(ModuleSession.UI.GetUI<DoubleBtnPopupUI>()!.btnConfirm);
        // Waiting for the loading screen to go as well lets the next press meet a settled home
        // page.
        Assert.True(s.StepUntil(() => ModuleSession.Modules.CurModule is GlobalModule && !s.IsShown<LoadUI>(), 600), "confirming did not go home");
        Assert.False(Application.quitRequested);

        // at home there is nothing to go back to: back does nothing, and the game goes on
        Press(s);
        s.StepSeconds(0.5f);
        Assert.IsType<GlobalModule>(ModuleSession.Modules.CurModule);
        Assert.False(s.IsShown<DoubleBtnPopupUI>());
        Assert.False(Application.quitRequested);
    }

    [Theory]
    [InlineData("PackMaster")]
    [InlineData("PaintDemo")]
    public void A_module_without_a_care_hud_goes_home_on_back(string scene)
    {
        using var s = new ModuleSession();
        // The one string serves twice: it finds the module's type and is the scene name to wait
        // for.
        ModuleSession.Modules.LoadModule(ModuleMgr.FindModuleType(scene)!);
        Assert.True(s.StepUntil(() => SceneManager.activeScene.name == scene && !s.IsShown<LoadUI>(), 600), $"{scene} did not load");
        Press(s);
        Assert.True(s.StepUntil(() => ModuleSession.Modules.CurModule is GlobalModule, 600), $"back did not leave {scene}");
    }

    private static void Press(ModuleSession s) => s.Game.Host.Keys.Press(KeyCode.Escape);
}
