/*
 * Checks the win screen of a mini-game: its multiplier dial, layout, star reward, ways out, review
 * prompt and care-level offer. Most tests enter a test game through the shell, let the Win helper
 * end the level and open the screen, then tap a button and step time. A win shows 100 stars, which
 * a watched advert can multiply; they reach the balance when the screen is left, by whichever way.
 * Balances, unlocks and configuration are static state, so a test sets them before the step that
 * reads them. A few tests call static helpers directly, without playing.
 */
using DefaultNamespace.Logic.Level8;
using Game.Screens;
using Game.Services;

namespace Game.Tests.screens.minigame;

public sealed class WinUITests : IDisposable
{
    private readonly MiniGameShell shell = new();

    public void Dispose() => shell.Dispose();

    /// <summary>
    /// Ends the level in play and returns the win screen that follows. The game must have a live
    /// level; the extra 0.4 seconds let the screen settle before it is measured or tapped.
    /// </summary>
    private WinUI Win(TestMiniGame game)
    {
        game.Win();
        Assert.True(shell.s.StepUntil(() => shell.s.IsShown<WinUI>(), 30));
        shell.s.StepSeconds(0.4f);
        return MiniGameShell.UI.GetUI<WinUI>()!;
    }

    /// <summary>
    /// Angles wrap at 360, so 352.1 lies 7.9 degrees on the other side of zero. The two sides are
    /// not mirror images: going up, entry 2 ends at 10 and entry 1 at 23, while going down from 360
    /// they end at 352 and 338.5. A raw negative angle is accepted as well.
    /// </summary>
    [Theory]
    [InlineData(31f, 0)]
    [InlineData(23f, 0)]
    [InlineData(22.9f, 1)]
    [InlineData(10f, 1)]
    [InlineData(9.9f, 2)]
    [InlineData(0f, 2)]
    [InlineData(352.1f, 2)]
    [InlineData(352f, 1)]
    [InlineData(338.6f, 1)]
    [InlineData(338.5f, 0)]
    [InlineData(-31f, 0)]
    public void The_pointer_angle_picks_its_entry(float degrees, int entry) => Assert.Equal(entry, ZhiZhenUI.EntryAt(degrees));

    /// <summary>Whatever the list, each zone's label shows what a pointer in that zone pays.</summary>
    [Theory]
    [InlineData(new[] { 2, 3, 4, 3, 2 }, "2x 3x 4x 3x 2x")]
    [InlineData(new[] { 2, 5, 9, 7, 6 }, "2x 5x 9x 5x 2x")]
    public void Each_zone_label_shows_what_the_zone_pays(int[] multiples, string labels)
    {
        // Only the first three entries reach the dial, which mirrors them: 2, 5, 9, 7, 6 reads 2x
        // 5x 9x 5x 2x, so the 7 and the 6 have no effect.
        ConfigMgr.Ins.ConfigModel.TicketsData.starMultipleCount = [.. multiples];
        var win = Win(shell.Enter<TestBoxGame>());
        var dial = win.zhiZhen.zhuanPan;
        // Listed from one edge of the dial to the other, the order in which ZoneCentres is paired
        // with the labels below.
        Assert.Equal(labels, string.Join(" ", new[] { dial.txt1, dial.txt2, dial.txt3, dial.txt22, dial.txt11 }.Select(t => t.text)));
        foreach (var (centre, label) in ZhiZhenUI.ZoneCentres.Zip(labels.Split(' ')))
            Assert.Equal(label, ZhiZhenUI.MultipleAt(centre) + "x");
    }

    /// <summary>Grown in to its full size, the cross-promotion tile covers none of the win screen's parts (the title first) and stays on the screen.</summary>
    [Fact]
    public void The_grown_promotion_tile_overlaps_nothing_on_the_win_screen()
    {
        var win = Win(shell.Enter<TestBoxGame>());
        var tile = win.ADInsideUI.GetComponent<ADInsideUI>()!;
        // the media load on workers, which frames can outrun on a busy machine: the wait is for the load, in real time
        Assert.True(shell.s.Game.StepWhileWaiting(() => tile.loadNum >= 2, 60), "the promotion tile's media never loaded");
        shell.s.StepSeconds(2.1f);
        // Checked before the overlaps, since a tile still growing would cover less and could pass
        // by being small.
        Assert.Equal(WinUI.PromoTileScale, tile.transform.localScale.x, 3);
        var drawn = Drawn(tile.GetComponent<RectTransform>()!);
        var screen = Drawn(win.window);
        Assert.True(drawn.xMin >= screen.xMin && drawn.xMax <= screen.xMax && drawn.yMin >= screen.yMin && drawn.yMax <= screen.yMax, $"the tile {drawn} leaves the screen {screen}");
        var parts = win.window.transform;
        for (int i = 0; i < parts.childCount; i++)
        {
            // Only active direct children of the window with a rectangle count. The tile is left
            // out because it would overlap itself.
            if (parts.GetChild(i).GetComponent<RectTransform>() is not { } part || part.gameObject == win.ADInsideUI || !part.gameObject.activeInHierarchy) continue;
            Assert.False(Drawn(part).Overlaps(drawn), $"the promotion tile {drawn} covers {part.name} {Drawn(part)}");
        }
    }

    /// <summary>The care-level offer's words wrap inside their column, clear of its advert button, and end inside the card.</summary>
    [Fact]
    public void The_care_offer_text_wraps_clear_of_its_advert_button()
    {
        var win = Win(shell.Enter<TestBoxGame>());
        var card = win.careGameCard;
        var info = card.txtInfo.rectTransform;
        var unlock = card.transform.Find("Unlock")!.GetComponent<RectTransform>()!;
        // the longest offer, the make-up level's
        card.txtInfo.text = "Create a perfect make-up look for her big date.";
        Assert.False(Drawn(info).Overlaps(Drawn(unlock)), $"the offer text {Drawn(info)} runs under its button {Drawn(unlock)}");
        // With y growing upwards, the local position plus yMax is the text's top edge, and taking
        // off the preferred height gives the end of the wrapped lines. The height of the rectangle
        // would not do, as it need not follow the text.
        float textBottom = info.transform.localPosition.y + info.rect.yMax - card.txtInfo.preferredHeight;
        Assert.True(textBottom >= card.GetComponent<RectTransform>()!.rect.yMin, $"the wrapped text ends at {textBottom}, below the card");
    }

    /// <summary>
    /// World rectangles let parts under different parents be compared, with their scale included.
    /// </summary>
    private static Rect Drawn(RectTransform part) => part.GetWorldRect();

    [Fact]
    public void A_short_multiplier_list_in_the_configuration_is_filled_up_from_the_defaults()
    {
        ConfigMgr.Ins.ParseMainConfig("{\"TicketsData\":{\"starMultipleCount\":[5]}}");
        // A configured entry keeps its place and the defaults fill the places after it: 5 stays
        // first, then 3, 4, 3, 2.
        Assert.Equal([5, 3, 4, 3, 2], ConfigMgr.Ins.ConfigModel.TicketsData.starMultipleCount);
    }

    /// <summary>The advert freezes the pointer; its bonus becomes the reward, granted once however the screen is left.</summary>
    [Theory]
    [InlineData("home", true)]
    [InlineData("home", false)]
    [InlineData("next", true)]
    [InlineData("pick", false)]
    [InlineData("card", true)]
    public void The_reward_is_granted_once_by_the_flight_the_card_or_the_close(string way, bool doubled)
    {
        var game = shell.Enter<TestBoxGame>();
        // Read before the win, so the final sum covers the whole reward whenever it is granted.
        var stars = MiniGameDataModel.CurTotalStarCount;
        var win = Win(game);
        Assert.Equal("+100", win.txtRewardStarCount.text);
        int reward = 100;
        if (doubled)
        {
            shell.Tap(win.btnDoubleReward);
            shell.s.Step(2);
            var bonus = win.txtRewardAdMultiple.text;
            // A pointer still moving would change the bonus within this second; the equal texts
            // before and after show that it stands still.
            shell.s.StepSeconds(1f);
            Assert.Equal(bonus, win.txtRewardAdMultiple.text);
            Assert.Equal(bonus, win.txtRewardStarCount.text);
            Assert.False(win.btnDoubleReward.gameObject.activeSelf);
            // Drops the leading plus sign: at a multiple of 3 the text "+300" becomes 300, which
            // must equal 3 * 100.
            reward = int.Parse(bonus[1..]);
            Assert.Equal(win.zhiZhen.GetZhiZhenMultipleCount() * 100, reward);
        }
        switch (way)
        {
            case "home":
                shell.Tap(win.btnBackHome);
                Assert.True(shell.s.StepUntil(() => ModuleMgr.Ins.CurModule is GlobalModule, 120));
                break;
            case "next":
                shell.Tap(win.btnNextLevel);
                shell.AwaitLevel();
                Assert.Equal(1, MiniGameDataModel.CurLevelIndex);
                break;
            case "pick":
                shell.Pick(win.btnSelectLevel, 0);
                break;
            case "card":
                // Read before the tap, because the card goes away with the win screen.
                int offered = win.careGameCard._levelParam!.moduleIndex;
                shell.Tap(win.careGameCard);
                Assert.True(shell.s.StepUntil(() => ModuleMgr.Ins.CurModule is { CurModuleType: ModuleType.Care }, 300));
                Assert.Equal(("Level" + offered, 1), (ModuleMgr.Ins.CurModule!.SceneName, BaseModule.EnterCareOrigin));
                // The unlock state is looked up by position in allLevelParam, not by moduleIndex,
                // so the position has to be found first.
                Assert.True(CareLevelDataModel.GetLevelUnlockState(CareLevelDataModel.allLevelParam.FindIndex(l => l.moduleIndex == offered)));
                break;
        }
        // Gives a second grant time to happen; the sum and the single "get" line below would both
        // reveal it.
        shell.s.StepSeconds(2);
        Assert.Null(MiniGameShell.UI.GetUI<WinUI>());
        Assert.Equal(stars + reward, MiniGameDataModel.CurTotalStarCount);
        Assert.Single(shell.s.Analytics("get"), l => l.Contains("source:tiaozhan"));
    }

    [Fact]
    public void The_stars_fly_into_the_balance_which_counts_up()
    {
        MiniGameDataModel.CurTotalStarCount = 250;
        var win = Win(shell.Enter<TestBoxGame>());
        Assert.Equal("250", win.txtStarCount.text);
        var target = win.objStarCount.transform.position;
        shell.Tap(win.btnNextLevel);
        shell.s.StepSeconds(WinUI.FlightSeconds / 2);
        // Halfway through the flight the shown balance must not have moved.
        Assert.Equal("250", win.txtStarCount.text);
        shell.s.StepSeconds(WinUI.FlightSeconds / 2 + 0.05f);
        Assert.False(win.objRewardStar.activeSelf);
        Assert.True(Vector2.Distance(win.objRewardStar.transform.position, target) < 1f, $"{win.objRewardStar.transform.position} {target}");
        // Half of the count-up: the label is somewhere between 250 and 350, while the stored
        // balance already holds the full 350. Quitting during the animation therefore loses no
        // stars.
        shell.s.StepSeconds(WinUI.CountUpSeconds / 2);
        var halfway = int.Parse(win.txtStarCount.text);
        Assert.InRange(halfway, 251, 349);
        Assert.Equal(350, MiniGameDataModel.CurTotalStarCount);
    }

    [Fact]
    public void Next_goes_one_level_on_and_the_last_level_replays_itself()
    {
        // The arguments are the level played and the number of levels. The result stops at the
        // last index, so 2 of 3 stays 2, and with no levels at all it is 0.
        Assert.Equal([1, 2, 2, 0], new[] { WinUI.NextLevel(0, 3), WinUI.NextLevel(1, 3), WinUI.NextLevel(2, 3), WinUI.NextLevel(0, 0) });
        var game = shell.Enter<TestBoxGame>();
        shell.Pick(shell.Hud.btnSelectLevel, 0);
        // Starts from level 0: the first win leads to 1, the second to 2, and the third is won on
        // the last level, which comes back. By then all three have been passed.
        foreach (var expected in new[] { 1, 2, 2 })
        {
            shell.Tap(Win(game).btnNextLevel);
            shell.AwaitLevel();
            Assert.Equal(("Level" + (expected + 1), expected), (game.Level!.name, MiniGameDataModel.CurLevelIndex));
            // The HUD counts from one. The space in front keeps a number such as 13 from passing
            // for 3.
            Assert.EndsWith(" " + (expected + 1), shell.Hud.txtLevelNum.text);
        }
        Assert.Equal([LevelState.Passed, LevelState.Passed, LevelState.Passed], Enumerable.Range(0, 3).Select(MiniGameDataModel.GetLevelState));
    }

    /// <summary>
    /// juese_16 leads to the client after it in the list, juese_24 wraps round to the first, and a
    /// name that is not in the list also gives the first.
    /// </summary>
    [Theory]
    [InlineData("juese_16", "juese_11")]
    [InlineData("juese_24", "juese_15")]
    [InlineData("nobody", "juese_15")]
    [InlineData("", "juese_15")]
    public void The_next_client_follows_the_list_and_wraps_to_the_first(string current, string next) =>
        Assert.Equal(next, WinUI.NextClient(current, MiniGameDataModel.roleList));

    [Fact]
    public void Too_few_tickets_for_next_opens_the_top_up_and_the_win_screen_stays()
    {
        var win = Win(shell.Enter<TestBoxGame>());
        // Emptied only after the win, so the tap on Next is the first step to find no tickets.
        EconomyDataModel.MiniGameTicketsCount = 0;
        shell.Tap(win.btnNextLevel);
        Assert.True(shell.s.StepUntil(() => shell.s.IsShown<GameTicketsAddUI>(), 30));
        Assert.True(shell.s.IsShown<WinUI>());
        // The level index must not move on when the ticket cannot be paid.
        Assert.Equal(0, MiniGameDataModel.CurLevelIndex);
    }

    [Theory]
    [InlineData(false, 2, false, 0)]
    [InlineData(true, 1, false, 0)]
    [InlineData(true, 2, false, 1)]
    [InlineData(true, 3, false, 1)]
    [InlineData(true, 2, true, 0)]
    public void A_returning_player_is_asked_for_a_review_at_the_second_win_once(bool returning, int wins, bool askedBefore, int asked)
    {
        ConfigMgr.Ins.ConfigModel.popupAppReview = true;
        UserDataModel.IsOldPlayer = returning;
        // Marks the question as already asked, which must silence it even at the second win.
        if (askedBefore) PlayerPrefs.SetInt(RoleFinishUI.ReviewAskedKey, 1);
        var game = shell.Enter<TestBoxGame>();
        for (int i = 0; i < wins; i++)
        {
            // Every win is followed by Next, so the wins fall on successive levels. One win asks
            // nothing, two ask once, and the third does not ask again.
            shell.Tap(Win(game).btnNextLevel);
            shell.AwaitLevel();
        }
        Assert.Equal(asked, shell.s.Log.Count(l => l.Contains("StartAppReview")));
        // The key must exist after asking, or be left from before; a player who was not asked must
        // not be marked.
        Assert.Equal(askedBefore || asked == 1, PlayerPrefs.HasKey(RoleFinishUI.ReviewAskedKey));
    }

    [Fact]
    public void The_win_screens_show_the_star_balance_and_the_make_up_one_is_its_own_screen()
    {
        MiniGameDataModel.CurTotalStarCount = 1234;
        var win = Win(shell.Enter<TestBoxGame>());
        Assert.Equal(("1234", "+100"), (win.txtStarCount.text, win.txtRewardStarCount.text));
        var makeUp = shell.s.Open<WinUI_MakeUp>();
        Assert.NotSame(win, makeUp);
        Assert.Equal(("WinUI_MakeUp", "1234"), (makeUp.UIPath, makeUp.txtStarCount.text));
        // Sharing a parent shows that both screens open on the same layer, although they are
        // separate objects.
        Assert.Same(makeUp.transform.parent, win.transform.parent);
    }

    [Theory]
    [InlineData(false, 3, false)]
    [InlineData(true, 0, false)]
    [InlineData(true, 3, true)]
    public void The_care_offer_names_only_a_locked_level_and_none_when_all_are_open_or_it_is_switched_off(bool offerOn, int lockedLeft, bool shown)
    {
        ConfigMgr.Ins.ConfigModel.TicketsData.beforeUnlockRoleSwitch = offerOn;
        var order = CareLevelDataModel.LevelOrder;
        // Opens positions from 1 up to the last lockedLeft ones, which stay locked; with
        // lockedLeft at 0 the whole order is open and there is nothing to offer.
        for (int position = 1; position < order.Count - lockedLeft; position++) CareLevelDataModel.SetLevelUnlock(position);
        var locked = order.Skip(order.Count - lockedLeft).ToList();
        Assert.Equal(locked, Game.Screens._WinUI.CareGameCard.LockedLevels());

        var game = shell.Enter<TestBoxGame>();
        var offered = new HashSet<int>();
        // The offer may differ from win to win, so six wins are sampled when a card is expected;
        // one is enough to see that it stays hidden.
        for (int i = 0; i < (shown ? 6 : 1); i++)
        {
            var card = Win(game).careGameCard;
            Assert.Equal(shown, card.gameObject.activeSelf);
            if (shown) offered.Add(card._levelParam!.moduleIndex);
            shell.Tap(MiniGameShell.UI.GetUI<WinUI>()!.btnNextLevel);
            shell.AwaitLevel();
        }
        // The first argument is the allowed set: whatever was offered must be locked, but not
        // every locked level has to turn up.
        Assert.Subset(locked.ToHashSet(), offered);
    }

    [Fact]
    public void An_offered_carpet_starts_as_a_care_level()
    {
        var order = CareLevelDataModel.LevelOrder;
        // Leaves level 8 as the only locked one, so the card can offer nothing else.
        for (int position = 1; position < order.Count; position++)
            if (order[position] != 8) CareLevelDataModel.SetLevelUnlock(position);
        // Set to true beforehand, so the final check proves that entering from the card clears it.
        Level8DataModel.MeansOfEntryDiTan = true;
        var win = Win(shell.Enter<TestBoxGame>());
        Assert.Equal(8, win.careGameCard._levelParam!.moduleIndex);
        shell.Tap(win.careGameCard);
        Assert.True(shell.s.StepUntil(() => ModuleMgr.Ins.CurModule?.SceneName == "Level8", 300));
        Assert.False(Level8DataModel.MeansOfEntryDiTan);
    }

    [Fact]
    public void The_make_up_win_screen_reports_the_client_position()
    {
        // The client's name travels as a one-element tuple, the argument of the module's entry.
        // The screen is opened directly and makes its report without a win being played.
        shell.s.Enter<Game.MakeUp.MakeUpModule>(ValueTuple.Create("juese_16"));
        shell.s.Open<WinUI_MakeUp>();
        // The closing bar ends the level value, so that 30 could not pass for 3.
        Assert.Contains(shell.s.Analytics("minigame_over"), l => l.Contains("number:5|level:3|"));
    }

    [Fact]
    public void A_flight_cut_short_by_leaving_the_game_still_grants_once()
    {
        var stars = MiniGameDataModel.CurTotalStarCount;
        var win = Win(shell.Enter<TestBoxGame>());
        shell.Tap(win.btnBackHome);
        // A third of the way, so the flight has not yet delivered the stars when the other module
        // is loaded over it.
        shell.s.StepSeconds(WinUI.FlightSeconds / 3);
        ModuleMgr.Ins.LoadModule<Logic.Level2.Level2Module>();
        shell.s.StepSeconds(2);
        Assert.Equal(stars + 100, MiniGameDataModel.CurTotalStarCount);
        Assert.Single(shell.s.Analytics("get"), l => l.Contains("content_detail:2"));
        // A logged exception would not fail the test by itself, so the log is searched for it.
        Assert.DoesNotContain(shell.s.Log, l => l.Contains("InvalidCastException"));
    }
}
