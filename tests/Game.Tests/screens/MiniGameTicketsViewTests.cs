/*
 * Checks the ticket counter that several screens share: its count, its countdown to the next
 * ticket and the tap that opens the top-up page. The count follows a spent ticket at once, while
 * the countdown text changes only on the view's own tick, so the tests step time between the two.
 */
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.screens;

/// <summary>The ticket counter as the player sees it in the bottom menu, the mini-game bar and the win screen.</summary>
public sealed class MiniGameTicketsViewTests : IDisposable
{
    private readonly ModuleSession s = new();

    /// <summary>
    /// Set before the menu is rebuilt, because a counter picks up its texts when it is built.
    /// </summary>
    public MiniGameTicketsViewTests() => LocalizeMgr.Current.localizedText[MiniGameTicketsView.FullText] = "Full";

    public void Dispose() => s.Dispose();

    /// <summary>The bottom menu built afresh, so it reads the test's texts.</summary>
    private MiniGameTicketsView MenuCounter()
    {
        ModuleSession.UI.OnClose<BottomMenuUI>();
        // Opening must wait until the old menu is gone, or the test would get the earlier counter
        // back.
        Assert.True(s.StepUntil(() => ModuleSession.UI.GetUI<BottomMenuUI>() == null, 60));
        return s.Open<BottomMenuUI>().ticketsView;
    }

    /// <summary>
    /// Only the seconds are padded: 65 is one minute and 5 seconds, so 1:05, and 600 gives 10:00.
    /// </summary>
    [Theory]
    [InlineData(65, "1:05")]
    [InlineData(9, "0:09")]
    [InlineData(179, "2:59")]
    [InlineData(600, "10:00")]
    public void The_countdown_reads_minutes_and_two_digit_seconds(int seconds, string text) =>
        Assert.Equal(text, MiniGameTicketsView.CountDown(seconds));

    [Fact]
    public void A_full_stock_reads_full_and_a_spent_ticket_shows_at_once_and_the_countdown_at_the_next_tick()
    {
        var view = MenuCounter();
        Assert.Equal(("15", "Full"), (view.txtMiniGameTicketsCount.text, view.txtResumeCountDown.text));

        // Opened before the ticket is spent, so both counters must update while on screen.
        var win = s.Open<WinUI>();
        // The entry check itself takes the ticket, from 15 to 14.
        Assert.True(MiniGameBaseModule.MiniGameEnterTicketsCheck("PackMaster"));
        Assert.Equal(("14", "Full"), (view.txtMiniGameTicketsCount.text, view.txtResumeCountDown.text));
        Assert.Equal("14", win.ticketsView.txtMiniGameTicketsCount.text);

        // Just over one second lets a tick pass. The text 2:59 is 179 seconds, one less than three
        // minutes.
        s.StepSeconds(1.1f);
        Assert.Equal("2:59", view.txtResumeCountDown.text);
        Assert.Equal("2:59", win.ticketsView.txtResumeCountDown.text);
    }

    [Fact]
    public void A_tap_opens_the_ticket_page_unless_ticket_adverts_are_switched_off()
    {
        var view = MenuCounter();
        // A limit of -1 switches the adverts off, so the tap must open nothing; the steps after it
        // give a page time to appear.
        EconomyDataModel.TicketsConfig.rewardAddMiniGameTicketsTimesLimit = -1;
        s.Tap(view.btnBody);
        s.Step(3);
        Assert.Null(ModuleSession.UI.GetUI<GameTicketsAddUI>());

        // With a positive limit the same button on the same view works, so the limit is read at
        // the tap.
        EconomyDataModel.TicketsConfig.rewardAddMiniGameTicketsTimesLimit = 2;
        s.Tap(view.btnBody);
        Assert.True(s.StepUntil(() => s.IsShown<GameTicketsAddUI>(), 10));
        var topUp = ModuleSession.UI.GetUI<GameTicketsAddUI>()!;
        Assert.Equal((ModuleType.MiniGame, 0, true), (topUp.curGameType, topUp.Page, topUp.objMiniGameBody.activeSelf));
    }
}
