/*
 * Plays the treasure chest screen from the full chest bar to the locked-tool offer that follows
 * it. Chests() loads care level 3, sets the bar one short and opens the finish screen; Open() taps
 * one chest and waits out its notice, and OpenAll() repeats that, tapping the advert button
 * whenever the keys are gone. The odds and star amounts sit in the shared config model, so a test
 * that fixes them for a whole run does so before calling Chests(). The last tests call
 * GetIcon_BaoXiangUI directly to check the offer without any chests.
 */
using Game.Care.Engine.End;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level3;

namespace Game.Tests.screens;

/// <summary>
/// The chests as a player meets them: care level 3 finished with a full chest bar opens them over the finish screen;
/// the chests are tapped, their notices looked at, the keys restored by advert (switched off, so it grants at once).
/// </summary>
public sealed class TreasureChestTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has its own
    /// session.
    /// </summary>
    private readonly ModuleSession s = new(language: SystemLanguage.English);

    private static UIMgr UI => ModuleSession.UI;
    private static ShangYe3 Settings => ConfigMgr.Ins.ConfigModel.shangYe3;

    /// <summary>
    /// Field initialisers run before this body, so the session is already up when the config model
    /// is written.
    /// </summary>
    public TreasureChestTests() => ConfigMgr.Ins.ConfigModel.showReward = 0;

    public void Dispose()
    {
        ConfigMgr.Ins.ConfigModel.showReward = 1;
        s.Dispose();
    }

    /// <summary>Care level 3's finish with the bar one short: the third charge opens the chests.</summary>
    private BaoXiangUI Chests()
    {
        // The level must be the active scene and the loading screen gone before the finish screen
        // is opened over it.
        ModuleSession.Modules.LoadModule<Level3Module>();
        Assert.True(s.StepUntil(() => SceneManager.activeScene.name == "Level3" && !s.IsShown<LoadUI>()));
        // Opening the finish screen adds the missing charge, so with a threshold of 3 the bar goes
        // from 2 to 3 and the chests come up.
        BaoXiangDataClass.curBaoXiangChongNengNum = Settings.baoXiangOpenNum - 1;
        s.Open<RoleFinishUI>();
        Assert.True(s.StepUntil(() => s.IsShown<BaoXiangUI>(), 300), "the full bar opened no chests");
        var chests = UI.GetUI<BaoXiangUI>()!;
        // The icons arrive some steps after the screen is shown. Tests read _sprites to work out
        // the prize, so an empty list here would break them.
        Assert.True(s.StepUntil(() => chests._sprites.Count > 0, 60), "the level's icons did not arrive");
        return chests;
    }

    /// <summary>Taps a waiting chest and waits for its notice to close by itself; the content it showed.</summary>
    private int Open(BaoXiangUI chests, BaoXiang_BoxItem box)
    {
        s.Tap(box._button);
        Assert.True(s.StepUntil(() => s.IsShown<DaoJuGetUI>(), 300), "the chest showed no prize");
        // Read once the notice is up, when the chest's content has been decided. Callers compare
        // it with ItemContent to tell the tool from stars.
        int content = box.curLevelIndex;
        Assert.True(s.StepUntil(() => UI.GetUI<DaoJuGetUI>() is null, 600), "the prize notice stayed");
        Assert.Equal(BoxItemState.Opened, box.curState);
        return content;
    }

    /// <summary>
    /// Takes list order, and First throws when no chest is waiting, so callers must know that one
    /// is left.
    /// </summary>
    private static BaoXiang_BoxItem FirstWaiting(BaoXiangUI chests) => chests._baoXiangBoxItems.First(b => b.curState == BoxItemState.WaitingToOpen);

    /// <summary>Opens all chests in order, restoring the keys by advert whenever they run out.</summary>
    private List<int> OpenAll(BaoXiangUI chests)
    {
        var contents = new List<int>();
        while (chests._baoXiangBoxItems.Any(b => b.curState == BoxItemState.WaitingToOpen))
        {
            // Three keys open three chests, so in a run of nine this tap happens twice, before the
            // fourth and the seventh.
            if (chests.BaoXiangFreeOpenNum == 0) s.Tap(chests.video);
            contents.Add(Open(chests, FirstWaiting(chests)));
        }
        return contents;
    }

    /// <summary>
    /// Entry i is the chance for the chest opened after i others, not for a place on the screen. In
    /// the third row the first certain entry is index 4, and the later entries of 100 must not give
    /// the item again.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 0, 0, 0, 0, 0, 0, 0, 0 }, 0)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 100 }, 8)]
    [InlineData(new[] { 0, 0, 0, 0, 100, 100, 100, 100, 100 }, 4)]
    public void The_item_comes_out_of_the_chest_the_table_makes_certain_and_only_there(int[] table, int itemAt)
    {
        Settings.baoXiangGaiLv = [.. table];
        var contents = OpenAll(Chests());
        Assert.Equal(9, contents.Count);
        // Collects the positions at which the item came out; comparing with a one-element list
        // checks both the place and that it happened once.
        Assert.Equal([itemAt], contents.Select((c, i) => (c, i)).Where(x => x.c == BaoXiang_BoxItem.ItemContent).Select(x => x.i));
    }

    [Fact]
    public void With_the_default_table_nine_opened_chests_hold_the_item_exactly_once_and_it_unlocks_the_levels_last_locked_tool()
    {
        var chests = Chests();
        // Worked out before any chest is opened, because winning the prize unlocks it and the same
        // search would then give another icon.
        var prize = chests._sprites.Last(icon => !IconDataClass.GetToolIsUnLock(IconDataClass.IconName(icon)));
        Assert.Same(prize, chests.spriteImg.sprite);
        var contents = OpenAll(chests);
        Assert.Single(contents, c => c == BaoXiang_BoxItem.ItemContent);
        Assert.True(IconDataClass.GetToolIsUnLock(IconDataClass.IconName(prize)));
        Assert.True(chests.isGetDaoJuIcon.activeSelf);
        Assert.False(chests.bottom.activeSelf);
    }

    [Fact]
    public void The_draw_gives_the_item_below_the_tables_chance_for_the_chests_begun_and_never_twice()
    {
        var chests = Chests();
        // Written to the screen's own table, since the screen is already open. No chest has been
        // begun, so the first entry, 30, applies to all three draws.
        chests.baoXiangGaiLv = [30, 0, 0, 0, 0, 0, 0, 0, 0];
        chests.IsGetDaoJu = false;
        // The comparison is strict: 30 is not below 30 and gives stars, while 29 gives the item.
        // The 0 that follows would win as well, but the item has already been drawn, so it gives
        // stars.
        Assert.Equal(BaoXiang_BoxItem.StarContent, chests.selectNum(30));
        Assert.Equal(BaoXiang_BoxItem.ItemContent, chests.selectNum(29));
        Assert.Equal(BaoXiang_BoxItem.StarContent, chests.selectNum(0));
    }

    [Fact]
    public void Keys_run_out_into_the_advert_and_the_close_button_and_the_advert_brings_them_back_without_opening_a_chest()
    {
        // Only the ninth chest can hold the item, so the three opened here are star chests and the
        // key count is the only thing that changes.
        Settings.baoXiangGaiLv = [0, 0, 0, 0, 0, 0, 0, 0, 100];
        var chests = Chests();
        Assert.Equal((3, false, true, false), (chests.BaoXiangFreeOpenNum, chests.closeBtn.gameObject.activeSelf, chests.yaoShi.activeSelf, chests.video.gameObject.activeSelf));
        Assert.All(chests.yaoShiNum, key => Assert.True(key.activeSelf));

        // Keys are spent from the left: each opened chest hides one full key and shows the empty
        // one in its place.
        Open(chests, FirstWaiting(chests));
        Assert.Equal([false, true, true], chests.yaoShiNum.Select(k => k.activeSelf));
        Assert.Equal([true, false, false], chests.yaoShiKongNum.Select(k => k.activeSelf));
        Assert.False(chests.closeBtn.gameObject.activeSelf);
        Open(chests, FirstWaiting(chests));
        Assert.Equal([false, false, true], chests.yaoShiNum.Select(k => k.activeSelf));
        Open(chests, FirstWaiting(chests));

        // With the last key gone the screen turns over: the key row hides, and the close button
        // and the advert button take its place.
        Assert.Equal((0, true, false, true), (chests.BaoXiangFreeOpenNum, chests.closeBtn.gameObject.activeSelf, chests.yaoShi.activeSelf, chests.video.gameObject.activeSelf));
        var waiting = chests._baoXiangBoxItems.Where(b => b.curState == BoxItemState.WaitingToOpen).ToList();
        Assert.Equal(6, waiting.Count);
        Assert.All(waiting, b => Assert.Equal((BoxItemPayState.Video, true), (b.curPayState, b.jiLiIcon.activeSelf)));

        // Without keys a waiting chest acts as an advert button. Tapping it restores all three
        // keys but leaves the chest shut, so a further tap is needed to open it.
        var tapped = waiting[0];
        s.Tap(tapped._button);
        s.Step(2);
        Assert.Equal(BoxItemState.WaitingToOpen, tapped.curState);
        Assert.Null(UI.GetUI<DaoJuGetUI>());
        Assert.Single(s.Analytics("triger2"), l => l.Contains("position:box"));
        Assert.Equal((3, false, true, false), (chests.BaoXiangFreeOpenNum, chests.closeBtn.gameObject.activeSelf, chests.yaoShi.activeSelf, chests.video.gameObject.activeSelf));
        Assert.All(waiting, b => Assert.Equal((BoxItemPayState.None, false), (b.curPayState, b.jiLiIcon.activeSelf)));
        Assert.All(chests.yaoShiNum, key => Assert.True(key.activeSelf));
    }

    /// <summary>The notice's claim button lies over the chests: the tap that claims it opens no chest beneath it.</summary>
    [Fact]
    public void Claiming_a_prize_opens_no_chest_under_the_claim_button()
    {
        // Keeps the item out of the first chest, so the notice is the star one, which has the
        // claim button.
        Settings.baoXiangGaiLv = [0, 0, 0, 0, 0, 0, 0, 0, 100];
        var chests = Chests();
        int keys = chests.BaoXiangFreeOpenNum;
        var first = FirstWaiting(chests);
        s.Tap(first._button);
        Assert.True(s.StepUntil(() => s.IsShown<DaoJuGetUI>(), 300), "the chest showed no prize");
        var claim = UI.GetUI<DaoJuGetUI>()!.GetBtn;
        Assert.True(claim.gameObject.activeInHierarchy, "the star notice shows no claim button");
        var at = claim.GetComponent<RectTransform>()!.GetWorldRect().center;
        var beneath = chests._baoXiangBoxItems.FirstOrDefault(b => b.GetComponent<RectTransform>()!.GetWorldRect().Contains(at));
        // Guards the test itself: if no waiting chest lay under the button, the tap could not
        // reach one and the checks below would prove nothing. A null fails the pattern too.
        Assert.True(beneath is { curState: BoxItemState.WaitingToOpen }, "no waiting chest lies under the claim button");
        s.Tap(claim);
        // Long enough for a second notice to come up if the tap had also reached the chest.
        s.StepSeconds(2);
        Assert.Equal(keys - 1, chests.BaoXiangFreeOpenNum);
        Assert.Equal(BoxItemState.WaitingToOpen, beneath!.curState);
        Assert.False(s.IsShown<DaoJuGetUI>(), "a second prize came up");
    }

    /// <summary>
    /// A person's tap lands a moment after the notice's three seconds, aimed at the claim button they saw: it claims
    /// the notice, and the chest under the button stays shut.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    public void A_tap_aimed_at_the_claim_as_the_notice_closes_by_itself_opens_no_chest(float late)
    {
        Settings.baoXiangGaiLv = [0, 0, 0, 0, 0, 0, 0, 0, 100];
        var chests = Chests();
        int keys = chests.BaoXiangFreeOpenNum;
        int stars = MiniGameDataModel.CurTotalStarCount;
        var first = FirstWaiting(chests);
        s.Tap(first._button);
        Assert.True(s.StepUntil(() => s.IsShown<DaoJuGetUI>(), 300), "the chest showed no prize");
        // Taken while the notice is still up, because the tap below comes after its closing time.
        var at = UI.GetUI<DaoJuGetUI>()!.GetBtn.GetComponent<RectTransform>()!.GetWorldRect().center;
        var beneath = chests._baoXiangBoxItems.First(b => b.GetComponent<RectTransform>()!.GetWorldRect().Contains(at));
        // Passes the notice's own closing time by 0.05 or 0.3 seconds, then taps the bare point
        // instead of the button, so whatever lies there at that moment receives it.
        s.StepSeconds(DaoJuGetUI.GrantedCloseSeconds + late);
        s.Game.Host.Pointer.Tap(at);
        Assert.True(s.StepUntil(() => UI.GetUI<DaoJuGetUI>() is null, 120), "the notice stayed");
        s.StepSeconds(1);
        Assert.Equal(BoxItemState.WaitingToOpen, beneath.curState);
        Assert.Equal(keys - 1, chests.BaoXiangFreeOpenNum);
        // Exactly one credit: the late tap and the notice's own close must not both pay out the
        // stars.
        Assert.Equal(stars + first.starNum, MiniGameDataModel.CurTotalStarCount);
        Assert.False(s.IsShown<DaoJuGetUI>(), "a second prize came up");
    }

    [Fact]
    public void Each_star_chest_credits_the_amount_it_shows_from_its_own_shuffled_copy_of_the_configured_amounts()
    {
        Settings.baoXiangGaiLv = [0, 0, 0, 0, 0, 0, 0, 0, 100];
        List<int> configured = [3, 11, 22, 33, 44, 55, 66, 77];
        // A separate list with the same values, so the comparison at the end would notice if the
        // shuffle had reordered the configured one.
        Settings.baoXiangStarNum = [.. configured];
        var chests = Chests();
        int stars = MiniGameDataModel.CurTotalStarCount;
        var shown = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            var box = FirstWaiting(chests);
            s.Tap(box._button);
            Assert.True(s.StepUntil(() => s.IsShown<DaoJuGetUI>(), 300));
            var notice = UI.GetUI<DaoJuGetUI>()!;
            Assert.Equal("+" + box.starNum, notice.starTxt.text);
            // While the notice is up the total is unchanged; the stars are credited by the time it
            // has gone.
            Assert.Equal(stars, MiniGameDataModel.CurTotalStarCount);
            Assert.True(s.StepUntil(() => UI.GetUI<DaoJuGetUI>() is null, 600));
            Assert.Equal(stars + box.starNum, MiniGameDataModel.CurTotalStarCount);
            Assert.Equal(box.starNum.ToString(System.Globalization.CultureInfo.InvariantCulture), box.starNumTxt.text);
            Assert.True(box.starImg.gameObject.activeSelf && box.unlockObject.activeSelf && !box.lockObject.activeSelf);
            // Moves the baseline on, so each round checks only its own chest's amount.
            stars = MiniGameDataModel.CurTotalStarCount;
            shown.Add(box.starNum);
        }
        Assert.All(shown, amount => Assert.Contains(amount, configured));
        // Equality of lists includes order, so this shows that shuffling left the configuration as
        // it was.
        Assert.Equal(configured, Settings.baoXiangStarNum);
        Assert.Equal(3, chests.openStarNum);
    }

    [Fact]
    public void Back_keeps_the_chests_while_keys_are_left_then_closes_them_into_the_offer_and_cancels_that_staying_in_the_level()
    {
        var chests = Chests();
        var level = ModuleSession.Modules.CurModule;
        // With three keys left, back must do nothing: the chests stay, no leave dialog appears and
        // the level remains loaded.
        s.Game.Host.Keys.Press(KeyCode.Escape);
        s.StepSeconds(0.5f);
        Assert.Same(chests, UI.GetUI<BaoXiangUI>());
        Assert.Equal((true, true, false), (s.IsShown<BaoXiangUI>(), s.IsShown<RoleFinishUI>(), s.IsShown<DoubleBtnPopupUI>()));
        Assert.Same(level, ModuleSession.Modules.CurModule);
        Assert.Equal(3, chests.BaoXiangFreeOpenNum);

        // Emptying the keys by hand spares opening three chests; back is now expected to act as
        // the close button does.
        chests.BaoXiangFreeOpenNum = 0;
        s.Game.Host.Keys.Press(KeyCode.Escape);
        Assert.True(s.StepUntil(() => s.IsShown<PropsUnlockUI>(), 120), "back on the spent chests did not close them into the offer");
        Assert.Null(UI.GetUI<BaoXiangUI>());
        Assert.True(s.IsShown<RoleFinishUI>());
        Assert.Same(level, ModuleSession.Modules.CurModule);

        var offer = UI.GetUI<PropsUnlockUI>()!;
        // The cancel button appears only after a while, and the test waits for it before pressing
        // back.
        Assert.True(s.StepUntil(() => offer.btnCancel.gameObject.activeInHierarchy, 600), "the offer's cancel did not show");
        s.Game.Host.Keys.Press(KeyCode.Escape);
        Assert.True(s.StepUntil(() => !s.IsShown<PropsUnlockUI>(), 60), "back did not cancel the offer");
        s.StepSeconds(0.5f);
        // The same key press must not go on to the finish screen and raise its leave dialog.
        Assert.Equal((true, false), (s.IsShown<RoleFinishUI>(), s.IsShown<DoubleBtnPopupUI>()));
        Assert.Same(level, ModuleSession.Modules.CurModule);
    }

    [Fact]
    public void Closing_the_chests_offers_the_levels_first_locked_tool_once_its_icons_have_arrived()
    {
        var chests = Chests();
        // The offer takes the first locked tool, while the chests' own prize is the last locked
        // one. It is worked out before the advert unlocks it.
        var expected = chests._sprites.First(icon => !IconDataClass.GetToolIsUnLock(IconDataClass.IconName(icon)));
        chests.BaoXiangFreeOpenNum = 0;
        s.Tap(chests.closeBtn);
        Assert.True(s.StepUntil(() => s.IsShown<PropsUnlockUI>(), 120), "no locked-tool offer followed the chests");
        Assert.Null(UI.GetUI<BaoXiangUI>());
        var offer = UI.GetUI<PropsUnlockUI>()!;
        Assert.Equal(IconDataClass.IconName(expected), IconDataClass.IconName(offer.imgIcon.sprite!));
        // Waits until the offer's progress time has run out before its advert button is tapped.
        s.StepSeconds(PropsUnlockUI.ProgressSeconds + 0.1f);
        s.Tap(offer.btnRewardAd);
        Assert.True(IconDataClass.GetToolIsUnLock(IconDataClass.IconName(expected)));
    }

    [Fact]
    public void The_offer_after_the_chests_is_dropped_once_the_player_has_left_the_level()
    {
        var level = ModuleSession.Modules.CurModule!;
        var icon = Sprite.Create(new Texture2D(8, 8));
        icon.name = "01_test_01";
        // A newly made module is not the current one, which is the state after the player has
        // left. The same icon passed with the current module then does bring up the offer, so the
        // module alone makes the difference.
        BaoXiangUI.GetIcon_BaoXiangUI(new Logic.Level3.Level3Module(), 3, [icon]);
        s.Step(2);
        Assert.Null(UI.GetUI<PropsUnlockUI>());
        BaoXiangUI.GetIcon_BaoXiangUI(level, 3, [icon]);
        Assert.True(s.StepUntil(() => s.IsShown<PropsUnlockUI>(), 60));
    }

    [Fact]
    public void The_carpet_offers_any_of_its_locked_tools_the_last_one_and_a_lone_one_too()
    {
        var level = ModuleSession.Modules.CurModule!;
        var icons = Enumerable.Range(1, 3).Select(n =>
        {
            var icon = Sprite.Create(new Texture2D(8, 8));
            icon.name = "ditan_tool_" + n;
            return icon;
        }).ToList();
        var offered = new HashSet<string>();
        // The pick varies from round to round, so the offer is repeated until all three tools have
        // been seen. If the picks are even, the chance of missing one in 60 rounds is below one in
        // a billion.
        for (int round = 0; round < 60 && offered.Count < 3; round++)
        {
            BaoXiangUI.GetIcon_BaoXiangUI(level, BaoXiangUI.CarpetRole, icons);
            Assert.True(s.StepUntil(() => s.IsShown<PropsUnlockUI>(), 60));
            offered.Add(UI.GetUI<PropsUnlockUI>()!.imgIcon.sprite!.name);
            // Closed before the next round, or the wait there would be met by the old offer.
            // Closing this way leaves the tool locked, so it can be offered again.
            UI.OnClose<PropsUnlockUI>();
            s.Step(2);
        }
        Assert.Equal(["ditan_tool_1", "ditan_tool_2", "ditan_tool_3"], offered.Order());

        // A list of one is the edge case for the pick: its only icon is both first and last and
        // must still be offered.
        BaoXiangUI.GetIcon_BaoXiangUI(level, BaoXiangUI.CarpetRole, icons.TakeLast(1).ToList());
        Assert.True(s.StepUntil(() => s.IsShown<PropsUnlockUI>(), 60));
        var offer = UI.GetUI<PropsUnlockUI>()!;
        s.StepSeconds(PropsUnlockUI.ProgressSeconds + 0.1f);
        s.Tap(offer.btnCancel);
        // Carpet tools have their own record: after the cancel button is tapped Level8DataModel
        // reports 1 for the tool, while IconDataClass still has it locked.
        Assert.Equal(1, DefaultNamespace.Logic.Level8.Level8DataModel.GetToolIsUnLock("ditan_tool_3"));
        Assert.False(IconDataClass.GetToolIsUnLock("ditan_tool_3"));
    }
}
