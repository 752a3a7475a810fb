/*
 * Drives the home screen's bottom menu through a headless ModuleSession: taps, swipes sent as
 * events, and repeated openings that make the daily wheel or the holiday greeting due. Each test
 * gets its own session from the field and usually starts with Menu(), which steps until the menu
 * is up. Config values, counters and channel settings are static and outlive a session, so tests
 * set them before the opening that reads them, and Dispose or a finally block restores those that
 * later tests rely on.
 */
using Game.Screens;
using Game.Tests.core.modules;
using OrvynSDK;

namespace Game.Tests.screens;

/// <summary>The bottom menu headless: its tabs and swipes, its wheel, star top-up and stars-for-an-advert button.</summary>
public sealed class BottomMenuTests : IDisposable
{
    /// <summary>
    /// Created by the field initialiser, so the session already exists when the constructor body
    /// changes the config.
    /// </summary>
    private readonly ModuleSession s = new();
    private static UIMgr UI => ModuleSession.UI;

    public BottomMenuTests() => ConfigMgr.Ins.ConfigModel.showReward = 0;

    public void Dispose()
    {
        // The config is reached through a static instance, so the value is put back here for the
        // next test.
        ConfigMgr.Ins.ConfigModel.showReward = 1;
        s.Dispose();
    }

    /// <summary>
    /// Steps until the menu is shown and returns it. Tests that need only a running home call it
    /// for the wait and ignore the result.
    /// </summary>
    private BottomMenuUI Menu()
    {
        Assert.True(s.StepUntil(() => s.IsShown<BottomMenuUI>()));
        return UI.GetUI<BottomMenuUI>()!;
    }

    /// <summary>
    /// Sends the swipe straight to the event system as a one-element tuple, the payload this event
    /// carries, without simulating a finger. Positive x goes back towards home and negative x
    /// towards the game list; the two steps let the menu react.
    /// </summary>
    private void Swipe(float x, float y)
    {
        EventMgr.Notify(EInput.OnSlipScreen, ValueTuple.Create(new Vector3(x, y, 0)));
        s.Step(2);
    }

    [Fact]
    public void Tabs_and_long_horizontal_swipes_move_between_home_and_the_game_list_and_highlight_the_tab()
    {
        var menu = Menu();
        s.Tap(menu.btnLittleGame);
        s.StepSeconds(HomePageUI.SlideSeconds + 0.2f);
        Assert.True(s.IsShown<GameListUI>() && !s.IsShown<HomePageUI>());
        Assert.True(menu.objBtnLittleGameHighLight.activeSelf);
        Assert.False(menu.objBtnCareHighLight.activeSelf);

        // Neither of these may switch pages: 150 is too short, and 300 by 320 is long enough but
        // more vertical than horizontal. The 200 that follows does count, so the shortest accepted
        // swipe lies above 150 and no higher than 200.
        Swipe(150, 0);
        Swipe(300, 320);
        Assert.True(s.IsShown<GameListUI>());
        Swipe(200, 0);
        s.StepSeconds(HomePageUI.SlideSeconds + 0.2f);
        Assert.True(s.IsShown<HomePageUI>() && !s.IsShown<GameListUI>());
        Assert.True(menu.objBtnCareHighLight.activeSelf);
        Assert.False(menu.objBtnLittleGameHighLight.activeSelf);

        UI.OnOpen<ZhuanPanUI>();
        // The same swipe is sent twice, first under the open wheel and then after it closes, so
        // the wheel alone explains why the first one does nothing.
        Swipe(-400, 0);
        Assert.True(s.IsShown<HomePageUI>());
        UI.OnClose<ZhuanPanUI>();
        s.Step(2);
        Swipe(-400, 0);
        s.StepSeconds(HomePageUI.SlideSeconds + 0.2f);
        Assert.True(s.IsShown<GameListUI>() && !s.IsShown<HomePageUI>());
    }

    [Fact]
    public void The_wheel_button_opens_the_wheel_and_the_star_pill_the_star_page_of_the_top_up()
    {
        var menu = Menu();
        s.Tap(menu.zhuanPanBtn);
        Assert.True(s.StepUntil(() => s.IsShown<ZhuanPanUI>(), 10));
        Assert.Contains(s.Analytics("spin_show"), l => l.Contains("type:click"));
        UI.OnClose<ZhuanPanUI>();
        s.Step(2);

        s.Tap(menu.btnStar);
        Assert.True(s.StepUntil(() => s.IsShown<GameTicketsAddUI>(), 10));
        Assert.Equal(1, UI.GetUI<GameTicketsAddUI>()!.Page);

        // No step follows the assignment: the label must change as part of setting the total.
        MiniGameDataModel.CurTotalStarCount = 1234;
        Assert.Equal("1234", menu.txtStarCount.text);
    }

    [Fact]
    public void The_advert_star_button_counts_down_its_daily_uses_and_hides_at_none()
    {
        var menu = Menu();
        int limit = EconomyDataModel.TicketsConfig.homeRewardAdAddStarTimesLimit;
        // Pins the configured limit, because the texts and the number of clicks below are written
        // for three uses.
        Assert.Equal(3, limit);
        var ad = menu.btnAdStar;
        Assert.True(ad.btnBody.gameObject.activeSelf);
        Assert.Equal("3/3", ad.txtRemaindCount.text);

        s.Tap(ad.btnBody);
        Assert.Equal("2/3", ad.txtRemaindCount.text);
        Assert.True(ad.baoXiangAnim.gameObject.activeSelf, "the stars do not fly in");
        // Calls the click handler directly for the last two uses. With the tap above that makes
        // three, so the count goes 3, 2, 1, 0 and the button hides.
        ad.OnBtnBodyClick();
        ad.OnBtnBodyClick();
        Assert.False(ad.btnBody.gameObject.activeSelf);
        Assert.Equal(0, ad.RemaindAddStarCount);
    }

    [Fact]
    public void A_returning_player_gets_the_wheel_by_itself_once_a_day()
    {
        Menu();
        // With the counter at zero the day's wheel is due again, and opening the menu is what
        // triggers it.
        ZhuanPanDataClass.curDayNumberOfPopZhuanPan = 0;
        UI.OnOpen<BottomMenuUI>();
        Assert.True(s.StepUntil(() => s.IsShown<ZhuanPanUI>(), 10));
        Assert.Equal(1, ZhuanPanDataClass.curDayNumberOfPopZhuanPan);
        Assert.Contains(s.Analytics("spin_show"), l => l.Contains("type:popups"));
        UI.OnClose<ZhuanPanUI>();
        s.Step(2);

        UI.OnOpen<BottomMenuUI>();
        s.Step(5);
        // The counter now stands at 1, so this opening must not even create the wheel; a null
        // result is stricter than one that is merely not shown.
        Assert.Null(UI.GetUI<ZhuanPanUI>());
    }

    [Fact]
    public void The_corner_buttons_open_the_settings_and_the_gallery_over_which_swipes_do_nothing()
    {
        var menu = Menu();
        s.Tap(menu.btnSet);
        Assert.True(s.StepUntil(() => s.IsShown<SetUI>(), 10));
        // From home this swipe would lead to the game list, as the tab test shows, so staying put
        // is due to the open screen.
        Swipe(-400, 0);
        Assert.False(s.IsShown<GameListUI>());
        UI.OnClose<SetUI>();
        s.Step(2);

        s.Tap(menu.btnGallery);
        Assert.True(s.StepUntil(() => s.IsShown<GalleryUI>(), 10));
        Swipe(-400, 0);
        Assert.False(s.IsShown<GameListUI>());
    }

    [Fact]
    public void Swipes_do_nothing_over_the_make_up_client_list()
    {
        var menu = Menu();
        s.Tap(menu.btnLittleGame);
        s.StepSeconds(HomePageUI.SlideSeconds + 0.2f);
        UI.OnOpen<Game.MakeUp.RoleSelectUI>();
        s.Step(2);
        Swipe(400, 0);
        // Waits out a full slide before checking, so a page change that had only just begun would
        // be caught as well.
        s.StepSeconds(HomePageUI.SlideSeconds + 0.2f);
        Assert.True(s.IsShown<GameListUI>() && !s.IsShown<HomePageUI>());
        UI.OnClose<Game.MakeUp.RoleSelectUI>();
        s.Step(2);
        Swipe(400, 0);
        s.StepSeconds(HomePageUI.SlideSeconds + 0.2f);
        Assert.True(s.IsShown<HomePageUI>());
    }

    [Fact]
    public void A_holiday_pop_up_opens_once_and_holds_the_days_wheel_until_it_closes()
    {
        Menu();
        // Makes both pop-ups due at once: the counter calls for the wheel and the deleted key for
        // the greeting. The greeting must win, and the five extra steps give a wrongly queued
        // wheel time to appear.
        ZhuanPanDataClass.curDayNumberOfPopZhuanPan = 0;
        PlayerPrefs.DeleteKey(WenJuanUI.SDShownKey);
        UI.OnOpen<BottomMenuUI>();
        Assert.True(s.StepUntil(() => s.IsShown<ShengDanUI>(), 10));
        s.Step(5);
        Assert.Null(UI.GetUI<ZhuanPanUI>());

        // Closing the greeting by its own button releases the waiting wheel without another
        // opening of the menu.
        s.Tap(UI.GetUI<ShengDanUI>()!.btnClose);
        Assert.True(s.StepUntil(() => s.IsShown<ZhuanPanUI>(), 30), "the wheel did not follow the holiday pop-up");
        UI.OnClose<ZhuanPanUI>();
        s.Step(2);

        UI.OnOpen<BottomMenuUI>();
        s.Step(5);
        Assert.Null(UI.GetUI<ShengDanUI>());
    }

    /// <summary>
    /// A game entered while the home's winter greeting is still up (the developer's straight entry does so) plays with
    /// nothing over it and brings no wheel; the greeting, never closed, waits for the next home.
    /// </summary>
    [Fact]
    public void A_holiday_pop_up_left_open_as_a_game_starts_closes_and_greets_at_the_next_home()
    {
        Menu();
        ZhuanPanDataClass.curDayNumberOfPopZhuanPan = 0;
        PlayerPrefs.DeleteKey(WenJuanUI.SDShownKey);
        UI.OnOpen<BottomMenuUI>();
        Assert.True(s.StepUntil(() => s.IsShown<ShengDanUI>(), 10));

        // Enters the game with the greeting still up. It has to vanish without its shown key being
        // written, since that key would keep it from coming back at the next home.
        s.Enter<Game.MiniGames.StorageStory.StorageStoryModule>();
        s.StepSeconds(1);
        Assert.Null(UI.GetUI<ShengDanUI>());
        Assert.Null(UI.GetUI<ZhuanPanUI>());
        Assert.False(PlayerPrefs.HasKey(WenJuanUI.SDShownKey));

        // Unloading the module leads back home, where the greeting is still due because the key is
        // absent.
        ModuleSession.Modules.UnloadCurModule(false);
        Assert.True(s.StepUntil(() => s.IsShown<ShengDanUI>(), 120), "the greeting did not come at the next home");
    }

    /// <summary>The day's wheel, popped at home, does not stay over a game entered straight from there.</summary>
    [Fact]
    public void The_days_wheel_left_open_as_a_game_starts_closes()
    {
        Menu();
        ZhuanPanDataClass.curDayNumberOfPopZhuanPan = 0;
        UI.OnOpen<BottomMenuUI>();
        Assert.True(s.StepUntil(() => s.IsShown<ZhuanPanUI>(), 30), "the wheel did not pop at home");

        s.Enter<Game.MiniGames.StorageStory.StorageStoryModule>();
        s.StepSeconds(1);
        Assert.False(s.IsShown<ZhuanPanUI>());
    }

    [Fact]
    public void The_games_tab_marker_shows_until_the_game_list_is_first_opened_and_the_garland_follows_the_winter_switch()
    {
        var menu = Menu();
        Assert.False(GameListUI.IsEnterGameListUI);
        Assert.True(menu.objLittleGameHint.activeSelf);
        Assert.True(menu.sd_effect.activeSelf);
        s.Tap(menu.btnLittleGame);
        s.StepSeconds(HomePageUI.SlideSeconds + 0.2f);
        Assert.True(s.IsShown<GameListUI>());
        Assert.False(menu.objLittleGameHint.activeSelf);

        ConfigMgr.Ins.ConfigModel.SDSwitch = 0;
        try
        {
            // The winter switch is read on opening. This second opening also shows that the tab
            // marker stays off once the game list has been visited.
            UI.OnOpen<BottomMenuUI>();
            s.Step(2);
            Assert.False(menu.objLittleGameHint.activeSelf);
            Assert.False(menu.sd_effect.activeSelf);
        }
        finally
        {
            ConfigMgr.Ins.ConfigModel.SDSwitch = 1;
        }
    }

    [Fact]
    public void The_platform_buttons_show_only_on_iOS_and_open_only_https_profile_links()
    {
        var opened = new List<Uri>();
        Application.HostOpensLinks = opened.Add;
        string tikTok = BottomMenuUI.TikTokProfileLink;
        try
        {
            var menu = Menu();
            Assert.False(menu.btnGoTikTok.gameObject.activeSelf);
            Assert.False(menu.btnGoXHS.gameObject.activeSelf);

            // The channel decides whether the buttons show, so the menu is closed and opened again
            // after the change instead of being reused.
            AppConst.ChannelMacro = "iOS";
            UI.OnClose<BottomMenuUI>();
            s.Step(2);
            menu = s.Open<BottomMenuUI>();
            s.Step(2);
            Assert.True(menu.btnGoTikTok.gameObject.activeInHierarchy && menu.btnGoXHS.gameObject.activeInHierarchy);
            s.Tap(menu.btnGoTikTok);
            s.Tap(menu.btnGoXHS);
            s.Step(2);
            // An absolute Uri with a bare host gains a trailing slash, which is trimmed before
            // comparing with the configured links.
            Assert.Equal([BottomMenuUI.TikTokProfileLink, BottomMenuUI.XhsProfileLink], opened.Select(u => u.AbsoluteUri.TrimEnd('/')));
            Assert.Contains(s.Analytics("click_more"), l => l.Contains("more:TK"));
            Assert.Contains(s.Analytics("click_more"), l => l.Contains("more:XHS"));

            // A link with an app's own scheme is not https, so the tap must leave the count at the
            // two links opened before.
            BottomMenuUI.TikTokProfileLink = "snssdk1128://user/profile/1";
            s.Tap(menu.btnGoTikTok);
            s.Step(2);
            Assert.Equal(2, opened.Count);
        }
        finally
        {
            AppConst.ChannelMacro = "GoogleAndroid";
            BottomMenuUI.TikTokProfileLink = tikTok;
            Application.HostOpensLinks = null;
        }
    }

    [Fact]
    public void A_banner_left_up_is_hidden_at_home_within_the_menus_interval()
    {
        Menu();
        var ads = FakeAds.instance!;
        ads.ShowBanner(false);
        Assert.True(ads.IsShowing(FakeAdPanel.BottomBanner));
        // Half a second more than the interval, so at least one of the menu's periodic checks
        // falls inside the wait.
        s.StepSeconds(BottomMenuUI.BannerHideInterval + 0.5f);
        Assert.False(ads.IsShowing(FakeAdPanel.BottomBanner));
    }
}
