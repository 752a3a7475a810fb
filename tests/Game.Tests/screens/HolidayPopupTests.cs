/*
 * Checks that the holiday pop-ups and the one-button notice close properly. One generic helper
 * serves both holiday screens: it opens the pop-up with a close action, closes it, then opens it
 * again without one.
 */
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.screens;

/// <summary>The holiday pop-ups run their close action once, after closing; the one-button notice pops in and closes.</summary>
public sealed class HolidayPopupTests : IDisposable
{
    private readonly ModuleSession s = new();

    public void Dispose() => s.Dispose();

    private void CloseRunsItsActionOnceAfterClosing<T>() where T : HolidayPopupUI
    {
        var heard = new List<bool>();
        // The action records whether the pop-up was already gone when it ran, so the single true
        // below proves both the order and the count.
        var popup = s.Open<T>(new HolidayPopupUI.Args(() => heard.Add(ModuleSession.UI.GetUI<T>() is null)));
        Assert.True(popup.activeSelf);
        popup.btnClose.onClick.Invoke();
        // A second click straight after the first, as from a double tap, must not run the action
        // again.
        popup.btnClose.onClick.Invoke();
        Assert.Equal([true], heard);
        s.Step(2);
        Assert.Null(ModuleSession.UI.GetUI<T>());

        popup = s.Open<T>();
        s.Tap(popup.btnClose);
        s.Step(2);
        Assert.Null(ModuleSession.UI.GetUI<T>());
        // Still one entry after the second round: the action given to the first opening is not
        // kept for the next.
        Assert.Single(heard);
    }

    [Fact]
    public void The_football_pop_up_runs_its_close_action_once_and_without_one_only_closes() => CloseRunsItsActionOnceAfterClosing<ShiJieBeiUI>();

    [Fact]
    public void The_winter_pop_up_runs_its_close_action_once_and_without_one_only_closes() => CloseRunsItsActionOnceAfterClosing<ShengDanUI>();

    [Fact]
    public void The_one_button_notice_pops_in_over_a_third_of_a_second_and_its_button_closes_it()
    {
        var notice = s.Open<SingleBtnPopupUI>();
        Assert.Equal(EUIType.TipsCanvas, notice.UIType);
        s.Step();
        // Caught one step in, the body is still below full size; by 0.4 seconds the growth must
        // have ended at 1.
        Assert.True(notice.bodyTrans.localScale.x < 1);
        s.StepSeconds(0.4f);
        Assert.Equal(1f, notice.bodyTrans.localScale.x, 3);
        s.Tap(notice.btnConfirm);
        s.Step(2);
        Assert.Null(ModuleSession.UI.GetUI<SingleBtnPopupUI>());
    }
}
