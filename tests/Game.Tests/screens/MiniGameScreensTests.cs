/*
 * Checks the top-up screen that grants tickets or stars for rewarded adverts, with its daily
 * limits, its layout and its way to the game list. Args choose the page: a module type and a kind,
 * where kind 0 shows tickets, 1 shows stars and 2 offers stars or a mini-game. A granted reward
 * closes the page, so each round opens a new one. Balances and remaining uses live in static data
 * models, and event handlers count the notifications sent.
 */
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.screens;

/// <summary>The screens around the mini-games; rewarded adverts are switched off, so they grant at once.</summary>
public sealed class MiniGameScreensTests : IDisposable
{
    private readonly ModuleSession s = new();

    /// <summary>
    /// At 0 a reward button grants within the tap, which lets the tests compare balances right
    /// after it.
    /// </summary>
    public MiniGameScreensTests() => ConfigMgr.Ins.ConfigModel.showReward = 0;

    /// <summary>
    /// The switch belongs to shared config, so it is set back to 1 before the session ends.
    /// </summary>
    public void Dispose()
    {
        ConfigMgr.Ins.ConfigModel.showReward = 1;
        s.Dispose();
    }

    /// <summary>
    /// A closed screen is not gone at once; two steps are allowed before it must no longer be
    /// found.
    /// </summary>
    private void Closes<T>() where T : BaseUI
    {
        s.Step(2);
        Assert.Null(ModuleSession.UI.GetUI<T>());
    }

    private List<string> Toasts() => ModuleSession.UI.GetUI<TipsUI>()!.GetComponentsInChildren<Tip>().Select(t => t.txt.text).ToList();

    [Fact]
    public void Two_ticket_adverts_a_day_add_fifteen_without_a_cap_then_the_dimmed_button_says_so_until_midnight()
    {
        // The manual clock starts at 23:00, so moving it on by one hour lands on midnight and
        // begins a new day.
        var clock = new ManualClock(new DateTime(2026, 3, 1, 23, 0, 0));
        Clock.Use(clock);
        LocalizeMgr.Current.localizedText[GameTicketsAddUI.UsedUpText] = "none left today";
        // Starts one below the full stock of 15, so the first grant of 15 gives 29. A cap at 15
        // would show at once.
        EconomyDataModel.MiniGameTicketsCount = 14;
        var finished = 0;
        EventMgr.RegHandler(EGameTicketsAddUI.OnTicketsAddFinish, _ => finished++);
        for (int round = 1; round <= 2; round++)
        {
            var topUp = s.Open<GameTicketsAddUI>(new GameTicketsAddUI.Args(ModuleType.MiniGame, 0));
            Assert.Equal(("+15", Palette.DeepRose), (topUp.txtAddMiniGameTicketsCount.text, topUp.btnMiniGameReward.targetGraphic!.color));
            s.Tap(topUp.btnMiniGameReward);
            // After round 1 this reads 29 tickets, 1 use left and 1 event; after round 2 it reads
            // 44, 0 and 2.
            Assert.Equal((14 + 15 * round, 2 - round, round), (EconomyDataModel.MiniGameTicketsCount, EconomyDataModel.RemaindAddMiniGameTicketsNum, finished));
            Closes<GameTicketsAddUI>();
        }

        var spent = s.Open<GameTicketsAddUI>(new GameTicketsAddUI.Args(ModuleType.MiniGame, 0));
        // The used-up button is only tinted darker. It still takes the tap, which answers with a
        // toast and changes neither tickets nor event count.
        Assert.Equal(Palette.DeepRose * GameTicketsAddUI.Dimmed, spent.btnMiniGameReward.targetGraphic!.color);
        s.Tap(spent.btnMiniGameReward);
        Assert.Equal((44, 2), (EconomyDataModel.MiniGameTicketsCount, finished));
        Assert.Contains("none left today", Toasts());
        s.Tap(spent.btnClose);
        Closes<GameTicketsAddUI>();

        clock.Advance(TimeSpan.FromHours(1));
        // The uses are back to 2 as soon as the date changes, before a page is opened.
        Assert.Equal(2, EconomyDataModel.RemaindAddMiniGameTicketsNum);
        var nextDay = s.Open<GameTicketsAddUI>(new GameTicketsAddUI.Args(ModuleType.MiniGame, 0));
        s.Tap(nextDay.btnMiniGameReward);
        Assert.Equal(59, EconomyDataModel.MiniGameTicketsCount);
        // Clock.Use replaces a shared clock, so the system clock is put back for other tests.
        Clock.Use(new SystemClock());
    }

    /// <summary>On every page the count, the uses left and the buttons stand apart, so no line runs under a button.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_top_up_page_stacks_its_lines_and_buttons_without_overlap(int kind)
    {
        var page = s.Open<GameTicketsAddUI>(new GameTicketsAddUI.Args(ModuleType.MiniGame, kind));
        // Single throws unless exactly one of the three bodies is active, so this also checks that
        // pages do not show together.
        var body = new[] { page.objMiniGameBody, page.bodyStars.bodystar, page.bodyStarsOrMiniGame.bodystar }.Single(b => b.activeSelf).transform;
        var parts = new List<RectTransform>();
        // Takes the direct children that are active; hidden ones may share a place with visible
        // ones without harm.
        for (int i = 0; i < body.childCount; i++)
            if (body.GetChild(i).GetComponent<RectTransform>() is { } part && part.gameObject.activeSelf) parts.Add(part);
        // Added by itself so that the close button, too, is compared with the lines of the body.
        parts.Add(page.btnClose.GetComponent<RectTransform>()!);
        // Guards against an empty pass: with hardly any parts found, the overlap loop would have
        // nothing to compare.
        Assert.True(parts.Count >= 4, $"the page shows only {parts.Count} parts");
        static Rect Drawn(RectTransform part) => part.GetWorldRect();
        foreach (var a in parts)
            foreach (var b in parts.Where(b => b != a))
                Assert.False(Drawn(a).Overlaps(Drawn(b)), $"{a.name} {Drawn(a)} overlaps {b.name} {Drawn(b)}");
    }

    [Fact]
    public void The_star_page_gives_three_hundred_five_times_a_day_and_a_care_kind_shows_no_page()
    {
        // A care kind has no body to show, yet the close button must still work, or the player
        // would be stuck on the screen.
        var care = s.Open<GameTicketsAddUI>(new GameTicketsAddUI.Args(ModuleType.Care, 0));
        Assert.Equal((false, false, false), (care.objMiniGameBody.activeSelf, care.bodyStars.bodystar.activeSelf, care.bodyStarsOrMiniGame.bodystar.activeSelf));
        s.Tap(care.btnClose);
        Closes<GameTicketsAddUI>();

        LocalizeMgr.Current.localizedText[GameTicketsAddUI.UsedUpText] = "none left today";
        var stars = MiniGameDataModel.CurTotalStarCount;
        var cardsRepriced = 0;
        EventMgr.RegHandler(EToolSelectEvent.ChangeCardState, _ => cardsRepriced++);
        for (int round = 1; round <= 5; round++)
        {
            var page = s.Open<GameTicketsAddUI>(new GameTicketsAddUI.Args(ModuleType.MiniGame, 1));
            // The label is read before the tap, so it runs from 5/5 in round 1 to 1/5 in round 5.
            Assert.Equal((false, true, "+300", $"{6 - round}/5"),
                (page.objMiniGameBody.activeSelf, page.bodyStars.bodystar.activeSelf, page.bodyStars.StarCountTxt.text, page.bodyStars.txtRemainingTimes.text));
            s.Tap(page.bodyStars.btnReward);
            // The remaining count is read after the tap and is therefore one lower than the label.
            // The event count shows one repricing of the cards for each grant.
            Assert.Equal((stars + 300 * round, 5 - round, round), (MiniGameDataModel.CurTotalStarCount, MiniGameDataModel.RemaindAddMiniGameStarNum, cardsRepriced));
            Closes<GameTicketsAddUI>();
        }
        Assert.Equal(5, s.Analytics("triger2").Count(l => l.Contains("location:lcstart")));

        // Kind 2 draws on the same daily allowance as kind 1, so it opens at 0/5 without having
        // been used itself.
        var usedUp = s.Open<GameTicketsAddUI>(new GameTicketsAddUI.Args(ModuleType.MiniGame, 2));
        Assert.Equal((true, "0/5"), (usedUp.bodyStarsOrMiniGame.bodystar.activeSelf, usedUp.bodyStarsOrMiniGame.txtRemainingTimes.text));
        s.Tap(usedUp.bodyStarsOrMiniGame.btnJiLiReward);
        // Five grants of 300 make 1500; the sixth tap must add nothing.
        Assert.Equal(stars + 1500, MiniGameDataModel.CurTotalStarCount);
        Assert.Contains("none left today", Toasts());
    }

    [Fact]
    public void The_way_to_the_mini_games_closes_the_top_up_and_home_and_slides_in_the_game_list()
    {
        // Home has to be up first, otherwise its absence at the end would prove nothing.
        Assert.True(s.StepUntil(() => s.IsShown<HomePageUI>()));
        var page = s.Open<GameTicketsAddUI>(new GameTicketsAddUI.Args(ModuleType.MiniGame, 2));
        s.Tap(page.bodyStarsOrMiniGame.btnMiniGame);
        Assert.True(s.StepUntil(() => s.IsShown<GameListUI>() && ModuleSession.UI.GetUI<GameTicketsAddUI>() == null && !s.IsShown<HomePageUI>()));
    }

    [Fact]
    public void A_top_up_opened_with_nothing_shows_the_ticket_page()
    {
        // Without Args the screen falls back to the mini-game type and page 0.
        var topUp = s.Open<GameTicketsAddUI>();
        Assert.Equal((ModuleType.MiniGame, 0, true), (topUp.curGameType, topUp.Page, topUp.objMiniGameBody.activeSelf));
    }

}
