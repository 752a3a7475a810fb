/*
 * Enters level one at a chosen step and clicks the home button, then the dialogue's cancel,
 * through the host's pointer, so the whole input path is tested and not just the button's event.
 */
using Game.Screens;
using Game.Tests.care.levels.level1;
using Game.Tests.core.modules;
using Logic.Level1.HuLiTool;

namespace Game.Tests.screens;

/// <summary>A click whose press and release fall between two frames, as touchpads and fast mice send it, still presses buttons.</summary>
public class QuickClickTests
{
    [Fact]
    public void A_quick_click_presses_the_hud_home_button_and_a_dialogue_button()
    {
        using var s = new ModuleSession();
        Level1AtStep.Enter<ReFuTool>(s);
        // Clicks must wait until the loading screen and the input mask are gone. A null mask
        // counts as off, since it does not match the pattern.
        Assert.True(s.StepUntil(() => !s.IsShown<LoadUI>() && ModuleSession.UI.objRayMask is not { activeSelf: true }, 600));

        QuickClick(s, ModuleSession.UI.GetUI<GameUI>()!.btnBackHome);
        Assert.True(s.StepUntil(() => s.IsShown<DoubleBtnPopupUI>(), 30), "a quick click on home was ignored");
        s.StepSeconds(0.3f);
        QuickClick(s, ModuleSession.UI.GetUI<DoubleBtnPopupUI>()!.btnCancel);
        Assert.True(s.StepUntil(() => !s.IsShown<DoubleBtnPopupUI>(), 30), "a quick click on cancel was ignored");
    }

    private static void QuickClick(ModuleSession s, Component element)
    {
        s.Game.Host.Pointer.QuickClick(element.GetComponent<RectTransform>()!.GetWorldRect().center);
    }
}
