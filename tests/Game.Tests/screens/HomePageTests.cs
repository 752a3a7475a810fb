/*
 * Tests the home page's care cards, its sliding and scrolling, the advert unlock and the urge
 * button, each in a ModuleSession of its own. The page is already there when a session starts, so
 * tests change the saved unlocks or the configuration and call OnOpen again to make the cards pick
 * it up. Cards are reached either by their place in allLevelCard, which runs from the bottom of
 * the page to the top, or by module number through CardOf. Taps, stepped time and saved
 * preferences then show the result.
 */
using DefaultNamespace.Logic.Level8;
using Logic.Level2;
using Logic.Level10;
using Logic.Level8;
using Game.Screens;
using Game.Screens.Art;
using Game.Tests.core.modules;
using OrvynSDK;

namespace Game.Tests.screens;

public class HomePageTests
{
    /// <summary>
    /// Looked up on each use, so it needs a live ModuleSession; every test creates one before
    /// touching it.
    /// </summary>
    private static HomePageUI Home => ModuleSession.UI.GetUI<HomePageUI>()!;

    /// <summary>The cards as the player sees them, top-left first.</summary>
    private static List<CareGameCard> Shown() =>
        Enumerable.Range(0, Home.cardList.childCount).Select(i => Home.cardList.GetChild(i).GetComponent<CareGameCard>()).OfType<CareGameCard>().ToList();

    /// <summary>
    /// Searches by the module a card leads to, which is not its place on the page. Single makes a
    /// missing or doubled module fail at once.
    /// </summary>
    private static CareGameCard CardOf(int moduleIndex) => Home.allLevelCard.Single(c => c.curLevelParam.moduleIndex == moduleIndex);

    /// <summary>
    /// True only if the whole rectangle lies between the two margins, so a button partly under the
    /// top or bottom edge counts as hidden. Only the vertical position is checked.
    /// </summary>
    private static bool IsOnScreen(Component c)
    {
        var drawn = c.GetComponent<RectTransform>()!.GetWorldRect();
        return drawn.yMin > HomeListBottom && drawn.yMax < Screen.height - HomeListTop;
    }

    /// <summary>
    /// Measured up from the bottom of the screen, while HomeListTop is measured down from its top.
    /// </summary>
    private const float HomeListBottom = 230;
    private const float HomeListTop = 300;

    [Fact]
    public void The_cards_follow_the_configured_order_each_with_its_day_name_info_picture_and_lock_state()
    {
        using var s = new ModuleSession(language: SystemLanguage.English);
        // Positions count from zero, so this opens the fourth card.
        CareLevelDataModel.SetLevelUnlock(3);
        Home.OnOpen(null);
        s.Step();

        var shown = Shown();
        Assert.Equal(ConfigMgr.Ins.ConfigModel.CareGameOrder, shown.Select(c => c.curLevelParam.moduleIndex));
        Assert.Equal(Enumerable.Range(0, 10), shown.Select(c => c.levelIndex));
        // allLevelCard is the reverse of what the player sees: index 0 is the last card and ^1 the
        // first. The other tests pick their cards by this rule.
        Assert.Equal(shown, Enumerable.Reverse(Home.allLevelCard));
        // The urge card is the list's last child and no CareGameCard, which is why Shown filters
        // by component type.
        Assert.NotNull(Home.cardList.GetChild(Home.cardList.childCount - 1).GetComponent<UrgeCard>());
        Assert.Equal(["Day 1", "Day 2", "Day 10"], new[] { shown[0], shown[1], shown[9] }.Select(c => c.textDay.text));
        Assert.Equal(["Lily", "Bean the Dog"], shown.Take(2).Select(c => c.txtName.text));
        Assert.StartsWith("Clean her face", shown[0].txtInfo.text);
        Assert.All(shown, c => Assert.Equal(CareCardPictures.SpriteName(c.curLevelParam.rolePictureIndex), c.imgPicture.sprite?.name));

        // Position 3 was unlocked above; position 0 is open without it.
        bool[] open = [true, false, false, true, false, false, false, false, false, false];
        Assert.Equal(open, shown.Select(c => c.btnStart.gameObject.activeSelf));
        Assert.Equal(open.Select(o => !o), shown.Select(c => c.objLock.activeSelf));
        Assert.Equal(open.Select(o => !o), shown.Select(c => c.btnAdUnlock.gameObject.activeSelf));
        // A locked picture is drawn with a material and an open one with none, so null is the
        // expected value for an open card.
        Assert.All(shown, c => Assert.Equal(c.btnStart.gameObject.activeSelf ? null : ShaderKind.Default, c.imgPicture.material?.shaderKind));
        Assert.Equal([CareGameCard.TitleUnlocked, CareGameCard.TitleLocked], shown.Take(2).Select(c => c.imgTitle.color));
        Assert.Equal([CareGameCard.NameUnlocked, CareGameCard.NameLocked], shown.Take(2).Select(c => c.txtName.color));
    }

    [Fact]
    public void Without_the_unlock_switch_a_locked_card_has_neither_button_and_position_zero_is_open_whatever_is_saved()
    {
        using var s = new ModuleSession(language: SystemLanguage.English);
        ConfigMgr.Ins.ConfigModel.TicketsData.beforeUnlockRoleSwitch = false;
        // A saved zero would mean locked, yet the first card must still open.
        PlayerPrefs.SetInt("LevelUnlockState_0", 0);
        Home.OnOpen(null);

        var first = Home.allLevelCard[^1];
        Assert.True(first.btnStart.gameObject.activeSelf);
        // The first nine entries are the cards below the first one, all locked; with the switch
        // off they may not offer the advert either.
        Assert.All(Home.allLevelCard.Take(9), c => Assert.False(c.btnStart.gameObject.activeSelf || c.btnAdUnlock.gameObject.activeSelf));
    }

    [Fact]
    public void A_card_closes_the_home_page_by_sliding_it_out_and_enters_its_level_from_the_home_page()
    {
        using var s = new ModuleSession(language: SystemLanguage.English);
        // Starts from another value, so that the 1 read after the tap must have been written by
        // the card.
        BaseModule.EnterCareOrigin = 2;
        CareLevelDataModel.SetLevelUnlock(1);
        Home.OnOpen(null);
        var card = CardOf(2);
        Assert.True(IsOnScreen(card.btnStart));

        s.Tap(card.btnStart);

        // The module changes at once, while the page is still visible and sliding; the level's
        // scene arrives later, at the end of the test.
        Assert.IsType<Level2Module>(ModuleSession.Modules.CurModule);
        Assert.Equal(1, BaseModule.EnterCareOrigin);
        Assert.True(Home.activeSelf);
        s.StepSeconds(HomePageUI.SlideSeconds / 2);
        // Strictly between rest at 0 and fully out at -1080, which proves a slide and not a jump.
        Assert.InRange(Home.panel.anchoredPosition.x, -1079f, -1f);
        s.StepSeconds(HomePageUI.SlideSeconds);
        Assert.False(Home.activeSelf);
        // Once hidden, the panel is back at its resting place, ready for an opening that does not
        // slide.
        Assert.Equal(Vector2.zero, Home.panel.anchoredPosition);
        Assert.True(s.StepUntil(() => SceneManager.activeScene.name == "Level2"));
    }

    [Fact]
    public void The_list_scrolls_to_its_lower_cards_whose_buttons_then_work()
    {
        using var s = new ModuleSession(language: SystemLanguage.English);
        CareLevelDataModel.SetLevelUnlock(9);
        Home.OnOpen(null);
        // Index 0 is the card at the bottom of the page, position 9, which was unlocked above.
        var last = Home.allLevelCard[0];
        Assert.False(IsOnScreen(last.btnStart));

        var pointer = s.Game.Host.Pointer;
        for (int flick = 0; flick < 3; flick++)
        {
            pointer.Press(new Vector2(540, 500));
            // Each flick drags 1000 units upwards in six moves; the second that follows lets the
            // list come to rest before the next press.
            pointer.MoveTo(new Vector2(540, 1500), 6);
            pointer.Release();
            s.StepSeconds(1);
        }
        Assert.True(IsOnScreen(last.btnStart));
        Assert.True(IsOnScreen(Home.btnUrge));
        // The flicks pass over cards with live buttons, and none of them may count as a tap that
        // enters a level.
        Assert.IsType<GlobalModule>(ModuleSession.Modules.CurModule);
        s.Tap(last.btnStart);
        Assert.IsType<Level10Module>(ModuleSession.Modules.CurModule);
    }

    [Fact]
    public void The_carpet_card_enters_the_carpet_as_a_care_level()
    {
        using var s = new ModuleSession(language: SystemLanguage.English);
        // Set to the opposite of what is expected, so the test sees the card clear it.
        Level8DataModel.MeansOfEntryDiTan = true;
        // Calls the handler directly, so the card needs neither unlocking nor scrolling into view.
        CardOf(8).OnBtnStartClick();
        Assert.IsType<Level8Module>(ModuleSession.Modules.CurModule);
        Assert.False(Level8DataModel.MeansOfEntryDiTan);
    }

    [Fact]
    public void A_watched_advert_unlocks_a_card_for_good_and_an_interrupted_one_does_not()
    {
        using var s = new ModuleSession(language: SystemLanguage.English);
        // The second card from the top, position 1, the first one that starts out locked.
        var card = Home.allLevelCard[^2];

        s.Tap(card.btnAdUnlock);
        Assert.True(s.StepUntil(() => s.Ads.IsShowing(FakeAdPanel.RewardVideo), 10));
        // Closes the video two seconds in, before its length is up, so no unlock may follow.
        s.StepSeconds(2);
        s.Ads.OnClickCloseRewardVideo();
        s.StepSeconds(1);
        Assert.False(CareLevelDataModel.GetLevelUnlockState(1));

        s.StepSeconds(11);
        s.Tap(card.btnAdUnlock);
        Assert.True(s.StepUntil(() => s.Ads.IsShowing(FakeAdPanel.RewardVideo), 10));
        // This time the video runs its full length and a little more before it is closed, which
        // earns the unlock.
        s.StepSeconds(s.Ads.rewardVideoTimeLength + 0.2f);
        s.Ads.OnClickCloseRewardVideo();
        Assert.True(s.StepUntil(() => CareLevelDataModel.GetLevelUnlockState(1), 30));
        Assert.True(card.btnStart.gameObject.activeSelf);
        Assert.False(card.objLock.activeSelf);
        Assert.Null(card.imgPicture.material);
        // Both attempts count as clicks, but only the one watched to the end leaves a triger2
        // report.
        Assert.Equal(2, s.Analytics("click").Count(l => l.Contains("adshow|content|click|source:0|role:2|location:unlock")));
        Assert.Single(s.Analytics("triger2"), l => l.Contains("adshow|content|triger2|True|source:0|role:2|location:unlock"));
    }

    [Fact]
    public void With_rewarded_adverts_off_the_advert_button_unlocks_at_once()
    {
        using var s = new ModuleSession(language: SystemLanguage.English);
        ConfigMgr.Ins.ConfigModel.showReward = 0;
        var card = Home.allLevelCard[^2];
        s.Tap(card.btnAdUnlock);
        // Checked straight after the tap with no stepping, since no advert stands between the tap
        // and the unlock.
        Assert.True(CareLevelDataModel.GetLevelUnlockState(1));
        Assert.Equal(1, CareLevelDataModel.TotalUnlockLevelNum);
        Assert.True(card.btnStart.gameObject.activeSelf);
    }

    [Fact]
    public void A_level_unlocked_elsewhere_shows_open_at_the_next_opening()
    {
        using var s = new ModuleSession(language: SystemLanguage.English);
        var card = Home.allLevelCard[0];
        Assert.True(card.objLock.activeSelf);
        // Changes only the saved state; the card shows it when OnOpen refreshes the page.
        CareLevelDataModel.SetLevelUnlock(9);
        Home.OnOpen(null);
        Assert.False(card.objLock.activeSelf);
    }

    [Fact]
    public void The_urge_button_works_once_per_app_version_with_a_toast_and_a_report()
    {
        using var s = new ModuleSession(language: SystemLanguage.English);
        Assert.Equal("Ask for more", Home.txtUrge.text);
        // Zero is the bottom of the scroll range, where the urge button lies; it has to be in view
        // for the tap to reach it.
        Home.scroll.verticalNormalizedPosition = 0;
        s.Step();
        s.Tap(Home.btnUrge);

        Assert.True(Home.IsClickedUrge);
        // The key starts with the app version, so a new version begins without the mark and the
        // button can be used again.
        Assert.Equal(1, PlayerPrefs.GetInt(AppConst.CurVersion + "IsClickedUrgeMore"));
        Assert.False(Home.btnUrge.interactable);
        Assert.Equal("Asked", Home.txtUrge.text);
        var tip = ModuleSession.UI.GetUI<TipsUI>()!.GetComponentInChildren<Tip>()!;
        Assert.Equal("Thanks! New levels are on the way.", tip.txt.text);
        Assert.Single(s.Analytics("touch"), l => l.Contains("home|content|touch|addup:0|page_detail:1"));

        PlayerPrefs.DeleteKey(AppConst.CurVersion + "IsClickedUrgeMore");
        // A mark left under another version's key must not count. The property answers without the
        // page being reopened, so it reads the saved value afresh.
        PlayerPrefs.SetInt("1.3.0IsClickedUrgeMore", 1);
        Assert.False(Home.IsClickedUrge);
    }

    [Fact]
    public void Opened_with_true_the_page_slides_in_from_the_left_and_tells_the_menu_home_is_shown()
    {
        using var s = new ModuleSession(language: SystemLanguage.English);
        var heard = new List<string>();
        // Registered before the page closes, so the single "Left" at the end also shows that
        // closing sends nothing on this event.
        EventMgr.RegHandler(EBottomMenuUI.OnRefreshBtnState, t => heard.Add((string)t![0]!));
        ModuleSession.UI.OnClose<HomePageUI>();
        s.StepSeconds(HomePageUI.SlideSeconds + 0.1f);
        Assert.False(Home.activeSelf);

        ModuleSession.UI.OnOpen<HomePageUI>(new HomePageUI.Args(true));
        // The page jumps to its starting place, one width to the left, within the call itself, so
        // it is never seen at rest first.
        Assert.Equal(-1080f, Home.panel.anchoredPosition.x, 1);
        s.StepSeconds(HomePageUI.SlideSeconds / 2);
        Assert.InRange(Home.panel.anchoredPosition.x, -1079f, -1f);
        s.StepSeconds(HomePageUI.SlideSeconds);
        Assert.Equal(0f, Home.panel.anchoredPosition.x, 1);
        Assert.Equal(["Left"], heard);
        // One report comes from the opening at the session's start, the other from this one.
        Assert.Equal(2, s.Analytics("in").Count(l => l.Contains("***home|content|in|")));
    }

    [Fact]
    public void Opened_again_while_it_slides_out_the_page_stays_up_in_its_place()
    {
        using var s = new ModuleSession(language: SystemLanguage.English);
        ModuleSession.UI.OnClose<HomePageUI>();
        s.StepSeconds(HomePageUI.SlideSeconds / 2);
        ModuleSession.UI.OnOpen<HomePageUI>();
        // By now the interrupted slide would have ended; it may neither hide the reopened page nor
        // leave it off its place.
        s.StepSeconds(HomePageUI.SlideSeconds);
        Assert.True(Home.activeSelf);
        Assert.Equal(Vector2.zero, Home.panel.anchoredPosition);
    }
}
