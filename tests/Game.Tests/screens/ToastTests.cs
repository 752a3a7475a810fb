/*
 * Checks the two kinds of floating message, text toasts and cost tips with an icon and a price.
 * Both are raised through static calls on Toasts, then read from the screens that hold them,
 * TipsUI and GameTicketsConsumeUI, while the clock is stepped by hand. A finished message is
 * switched off and kept, so the tests judge it by activeSelf.
 */
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.screens;

public class ToastTests
{
    /// <summary>
    /// Inactive children are included, so a finished tip waiting for reuse still counts.
    /// </summary>
    private static List<Tip> Tips() => ModuleSession.UI.GetUI<TipsUI>()!.GetComponentsInChildren<Tip>(includeInactive: true).ToList();

    [Fact]
    public void A_toast_fades_in_at_its_start_rises_holds_fades_and_goes_back_to_the_pool()
    {
        using var s = new ModuleSession();
        Toasts.ShowTips("hello");
        var tip = Assert.Single(Tips());
        Assert.Equal("hello", tip.txt.text);
        Assert.Equal(Tip.startPoint, tip.rectTrans.anchoredPosition);
        Assert.Equal(0f, tip.canvasGroup.alpha);

        s.StepSeconds(0.5f);
        Assert.Equal(1f, tip.canvasGroup.alpha, 2);
        Assert.InRange(tip.rectTrans.anchoredPosition.y, 700f, 1900f);
        // At 2.55 seconds the toast has reached its top and is still opaque; at 3.05 it is fading,
        // and by 3.6 it is switched off.
        s.StepSeconds(2.05f);
        Assert.Equal(Tip.EndY, tip.rectTrans.anchoredPosition.y, 1);
        Assert.Equal(1f, tip.canvasGroup.alpha, 2);
        s.StepSeconds(0.5f);
        Assert.True(tip.gameObject.activeSelf);
        Assert.True(tip.canvasGroup.alpha < 1f);
        s.StepSeconds(0.55f);
        Assert.False(tip.gameObject.activeSelf);
    }

    [Fact]
    public void Toasts_overlap_and_a_finished_one_is_reused()
    {
        using var s = new ModuleSession();
        Toasts.ShowTips("one");
        s.StepSeconds(1);
        Toasts.ShowTips("two");
        Assert.Equal(2, Tips().Count(t => t.gameObject.activeSelf));
        // Five seconds after the first toast and four after the second, past the end of both.
        s.StepSeconds(4);
        Assert.All(Tips(), t => Assert.False(t.gameObject.activeSelf));
        Toasts.ShowTips("three");
        // Still two tips in all, so the third toast took a finished one instead of adding another.
        Assert.Equal(2, Tips().Count);
        Assert.Single(Tips(), t => t.gameObject.activeSelf && t.txt.text == "three");
    }

    [Fact]
    public void Before_the_tips_screen_exists_a_toast_is_dropped_quietly()
    {
        // A bare host without a ModuleSession, so neither message screen has been opened when the
        // calls arrive.
        using var game = new GameTestHost();
        Toasts.ShowTips("nobody listens");
        Toasts.ShowGameTicketsTips(ModuleType.MiniGame, Vector2.zero, 0);
        game.Step();
        Assert.DoesNotContain(game.Host.LogLines, l => l.type == LogType.Error);
    }

    [Theory]
    [InlineData(ModuleType.MiniGame, 5, "-1", "Screens/Ticket")]
    [InlineData(ModuleType.Care, 2, "-300", "Screens/Heart")]
    [InlineData(ModuleType.InCare, 0, "-300", "Screens/Star")]
    public void A_cost_tip_shows_its_icon_and_price_at_the_pointer_and_rises_a_tenth_of_the_canvas(ModuleType type, int starIndex, string text, string icon)
    {
        using var s = new ModuleSession();
        s.Game.Host.Pointer.MoveTo(new Vector2(300, 700), 1);
        // The far-off position passed here must have no effect: the tip is expected where the
        // pointer stands.
        Toasts.ShowGameTicketsTips(type, new Vector2(9999, 9999), starIndex);
        var tip = ModuleSession.UI.GetUI<GameTicketsConsumeUI>()!.GetComponentInChildren<TicketsTips>()!;
        Assert.Equal(text, tip.txtConsumeCount.text);
        Assert.Equal(icon, tip.imgIcon.sprite!.name);
        var start = tip.rectTrans.anchoredPosition;
        // Anchored positions count from the centre of a 1080 by 1920 canvas, so the pointer at
        // (300, 700) becomes (-240, -260).
        Assert.Equal(new Vector2(300 - 540, 700 - 960), start);
        Assert.Equal(1f, tip.canvasGroup.alpha);
        s.StepSeconds(0.99f);
        // 192 is a tenth of 1920. It is read at 0.99 seconds, just before the tip is switched off,
        // and compared to the nearest whole unit.
        Assert.Equal(start.y + 192, tip.rectTrans.anchoredPosition.y, 0);
        s.Step(2);
        Assert.False(tip.gameObject.activeSelf);
    }

    [Fact]
    public void A_cost_tip_for_a_price_that_does_not_exist_is_logged_and_not_shown()
    {
        using var s = new ModuleSession();
        Toasts.ShowGameTicketsTips(ModuleType.Care, Vector2.zero, 999);
        Assert.Contains(s.Log, l => l.Contains("No star price at 999"));
        Assert.All(ModuleSession.UI.GetUI<GameTicketsConsumeUI>()!.GetComponentsInChildren<TicketsTips>(true), t => Assert.False(t.gameObject.activeSelf));
    }
}
