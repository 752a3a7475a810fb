/*
 * Checks how AdMgr spaces, gates and reports adverts, by driving the one AdMgr.Ins against the
 * fake adverts of an SdkSession. A test asks for an advert, steps the host so that events arrive,
 * plays the viewer through Fake, and compares the callbacks gathered in _calls with the expected
 * order. The clock and the play-module answer are fields of the test that AdMgr reads through
 * delegates, so time moves only by adding to _now. AdMgr, AppConst and ConfigMgr are shared by the
 * process, so the constructor swaps in test values and Dispose must put usable ones back.
 */
using Game.Services;
using OrvynSDK;

namespace Game.Tests.Services;

public sealed class AdMgrTests : IDisposable
{
    readonly SdkSession _session;
    readonly List<string> _calls = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this still holds the environment from
    /// before the switch to Dev.
    /// </summary>
    readonly AppEnvironment _environment = AppConst.Environment;
    // the manager lives for the process: what this test swaps in is handed back, so later sessions see the game's own
    readonly Func<double> _clock = AdMgr.Ins.MonotonicSeconds;
    readonly Func<bool> _inPlayModule = AdMgr.Ins.IsInPlayModule;
    /// <summary>
    /// Seconds, read afresh at each AdMgr call through the delegate. Each instance has its own, and
    /// AdMgr follows that of the instance built last.
    /// </summary>
    double _now = 1000;
    bool _inPlay = true;

    /// <summary>
    /// xUnit accepts one public constructor per test class; tests that need another mode build a
    /// second instance through the private one.
    /// </summary>
    public AdMgrTests() : this(FakeAdsMode.AlwaysSucceed)
    {
    }

    /// <summary>
    /// OnInit comes last, so that it runs in Dev, with this session in place and on the test clock.
    /// An instance built inside a test captures the outer test's delegates and hands those back
    /// when it is disposed.
    /// </summary>
    AdMgrTests(FakeAdsMode mode)
    {
        AppConst.Environment = AppEnvironment.Dev;
        _session = new SdkSession(mode);
        Ads.MonotonicSeconds = () => _now;
        Ads.IsInPlayModule = () => _inPlay;
        Ads.OnInit();
    }

    public void Dispose()
    {
        var config = ConfigMgr.Ins.ConfigModel;
        // Set to 1 outright rather than to remembered values, so a test may switch a kind of
        // advert off without undoing it.
        config.showBanner = config.showInter = config.showReward = 1;
        Ads.IsInPlayModule = _inPlayModule;
        Ads.MonotonicSeconds = _clock;
        AppConst.Environment = _environment;
        _session.Dispose();
    }

    static AdMgr Ads => AdMgr.Ins;
    FakeAds Fake => _session.Fake;

    /// <summary>
    /// Each callback adds the name of its request, so _calls shows which request was answered as
    /// well as how. The spacing is in seconds.
    /// </summary>
    void Interstitial(string who, float spacing = 30) =>
        Ads.ShowInterstitial(() => _calls.Add(who + " failed"), () => _calls.Add(who + " open"), () => _calls.Add(who + " close"), spacing);

    /// <summary>
    /// The delegates go in the order failed, reward, open, unlike the interstitial's failed, open,
    /// close; swapping two would still compile.
    /// </summary>
    void Rewarded(string who) =>
        Ads.ShowRewardVideo(() => _calls.Add(who + " failed"), () => _calls.Add(who + " reward"), () => _calls.Add(who + " open"), "juese");

    /// <summary>
    /// Events raised by the fake adverts reach the callbacks on a host step, so panels and
    /// callbacks are checked after this. Failed loads and free rewards need no step.
    /// </summary>
    void Deliver() => _session.Host.Step();

    /// <summary>
    /// The first step brings the open callback and the second the close. _now stands still
    /// throughout, so whatever a test adds afterwards is the whole gap since this advert.
    /// </summary>
    void WatchInterstitial(string who)
    {
        Interstitial(who);
        Deliver();
        Fake.OnCloseInterstitial();
        Deliver();
    }

    [Fact]
    public void Interstitials_keep_their_spacing_the_first_one_is_free()
    {
        WatchInterstitial("first");
        Assert.Equal(["first open", "first close"], _calls);

        // 29.9 of the 30 seconds: the request is dropped, and no callback is heard from it, not
        // even the failed one.
        _now += 29.9;
        Interstitial("early");
        Deliver();
        Assert.False(Fake.IsShowing(FakeAdPanel.Interstitial));

        // The gap is now exactly 30, which is enough. It also shows that the refused request did
        // not restart the wait, or only 0.1 seconds would have passed.
        _now += 0.1;
        Interstitial("later");
        Deliver();
        Assert.True(Fake.IsShowing(FakeAdPanel.Interstitial));
        Assert.Equal(["first open", "first close", "later open"], _calls);
    }

    [Fact]
    public void A_clock_set_back_neither_blocks_nor_frees_interstitials()
    {
        WatchInterstitial("first");
        // The calendar jumps to 2001 while _now goes on by 10. Spacing is measured on
        // MonotonicSeconds, so 10 of 30 seconds have passed and the request is still held back.
        Clock.Use(new ManualClock(new DateTime(2001, 1, 1)));
        _now += 10;
        Interstitial("soon");
        Deliver();
        Assert.False(Fake.IsShowing(FakeAdPanel.Interstitial));
    }

    [Fact]
    public void An_interstitial_request_calls_back_only_for_its_own_advert()
    {
        WatchInterstitial("first");
        // The first request is finished, so stray events find no callbacks waiting and _calls must
        // not grow.
        _session.Send(nameof(MethodName.Callback), AdsManager.INTERSTITIAL_CLOSE);
        _session.Send(nameof(MethodName.Callback), AdsManager.INTERSTITIAL_OPEN);
        _session.Send(nameof(MethodName.Callback), AdsManager.INTERSTITIAL_FAILED);

        _now += 100;
        // 100 seconds fall short of a spacing of 1000. The refused request must leave no callbacks
        // behind, or the failed event sent next would reach them.
        Interstitial("spaced", spacing: 1000);
        _session.Send(nameof(MethodName.Callback), AdsManager.INTERSTITIAL_FAILED);

        Assert.Equal(["first open", "first close"], _calls);
    }

    [Fact]
    public void With_interstitials_switched_off_nothing_shows_and_nothing_is_called()
    {
        // Switched off means silence: the failed callback stays uncalled too, whereas an advert
        // that cannot load calls it at once.
        ConfigMgr.Ins.ConfigModel.showInter = 0;
        Interstitial("off");
        Deliver();
        Assert.False(Fake.IsShowing(FakeAdPanel.Interstitial));
        Assert.Empty(_calls);
    }

    [Fact]
    public void A_rewarded_advert_grants_only_on_its_reward_event()
    {
        Rewarded("watch");
        Deliver();
        Assert.True(Ads.RewardIsShowing);
        Assert.Equal(["watch open"], _calls);

        // Just past the five-second countdown. Watching to the end does not pay by itself; the
        // reward arrives after the close.
        _session.Host.StepSeconds(5.1f);
        Assert.Equal(["watch open"], _calls);
        Fake.OnClickCloseRewardVideo();
        Deliver();

        Assert.Equal(["watch open", "watch reward"], _calls);
        Assert.False(Ads.RewardIsShowing);
        // The reward callback is already used up, so a repeated event must not pay a second time.
        _session.Send(nameof(MethodName.Callback), AdsManager.USER_REWARD);
        Assert.Equal(["watch open", "watch reward"], _calls);
    }

    [Fact]
    public void A_paid_out_rewarded_advert_starts_the_interstitial_spacing()
    {
        Rewarded("watch");
        Deliver();
        _session.Host.StepSeconds(5.1f);
        Fake.OnClickCloseRewardVideo();
        Deliver();

        // No interstitial has been shown yet, so this one would be free had the paid reward not
        // started the 30 seconds, of which only 10 are gone.
        _now += 10;
        Interstitial("after");
        Deliver();
        Assert.False(Fake.IsShowing(FakeAdPanel.Interstitial));
    }

    [Fact]
    public void A_rewarded_advert_closed_early_grants_nothing()
    {
        Rewarded("quit");
        Deliver();
        // Closed at 2 of 5 seconds. The 6 seconds after the close run past the countdown's end, to
        // catch a reward that comes late.
        _session.Host.StepSeconds(2);
        Fake.OnClickCloseRewardVideo();
        _session.Host.StepSeconds(6);

        Assert.Equal(["quit open"], _calls);
        Assert.False(Ads.RewardIsShowing);
    }

    [Fact]
    public void With_rewarded_adverts_switched_off_the_reward_comes_at_once_without_an_advert()
    {
        ConfigMgr.Ins.ConfigModel.showReward = 0;
        Rewarded("free");
        // Checked before any step: the reward callback runs inside the request itself, and open is
        // not called.
        Assert.Equal(["free reward"], _calls);
        Deliver();
        Assert.False(Fake.IsShowing(FakeAdPanel.RewardVideo));
    }

    [Fact]
    public void Of_two_rewarded_requests_in_a_row_only_the_second_is_called_back()
    {
        // Both requests are made before a step, so the second one's callbacks replace the first
        // one's before an event arrives. The last check looks only at the name, since the second
        // may hear more than its reward.
        Rewarded("first");
        Rewarded("second");
        Deliver();
        _session.Send(nameof(MethodName.Callback), AdsManager.USER_REWARD);

        Assert.Contains("second reward", _calls);
        Assert.All(_calls, c => Assert.StartsWith("second", c));
    }

    [Fact]
    public void An_advert_that_cannot_load_calls_its_failure_callback_at_once()
    {
        // Building a second instance points the shared AdMgr at a session where nothing loads. The
        // using disposes it before xUnit disposes the outer one, so the saved delegates unwind in
        // the right order.
        using var failing = new AdMgrTests(FakeAdsMode.FailToLoad);
        failing.Rewarded("reward");
        failing.Interstitial("inter");
        Assert.Equal(["reward failed", "inter failed"], failing._calls);
        Assert.False(Ads.RewardIsShowing);
    }

    /// <summary>What waits for an interstitial runs once: after the advert's close when one shows, at once when none does.</summary>
    [Theory]
    [InlineData("shows", false)]
    [InlineData("within the spacing", true)]
    [InlineData("switched off", true)]
    [InlineData("cannot load", true)]
    public void What_waits_for_an_interstitial_runs_once_after_its_close_or_at_once_when_none_shows(string advert, bool atOnce)
    {
        // Only the case that cannot load needs its own session; t is the instance whose session
        // and _calls count, while Ads is the same object for both.
        using var failing = advert == "cannot load" ? new AdMgrTests(FakeAdsMode.FailToLoad) : null;
        var t = failing ?? this;
        // _now does not move after this advert, so the request below comes 0 seconds into its
        // spacing of 30.
        if (advert == "within the spacing") t.WatchInterstitial("first");
        if (advert == "switched off") ConfigMgr.Ins.ConfigModel.showInter = 0;
        int ran = 0;
        Ads.ShowInterstitialThen(() => ran++, null, () => t._calls.Add("closed"), 30);
        t.Deliver();
        Assert.Equal(atOnce ? 1 : 0, ran);
        if (!atOnce)
        {
            Assert.True(t.Fake.IsShowing(FakeAdPanel.Interstitial));
            t.Fake.OnCloseInterstitial();
            t.Deliver();
            Assert.Contains("closed", t._calls);
        }
        // One more step, to catch an action that would run a second time.
        t.Deliver();
        Assert.Equal(1, ran);
    }

    [Fact]
    public void Banners_show_only_outside_the_global_module_and_while_switched_on()
    {
        _inPlay = false;
        Ads.ShowBanner();
        // INIT_SUCCEED makes AdMgr try the banner. The same event after _inPlay turns true shows
        // it, with no new ShowBanner call.
        _session.Send(nameof(MethodName.Callback), AdsManager.INIT_SUCCEED);
        Deliver();
        Assert.False(Fake.IsShowing(FakeAdPanel.BottomBanner));

        _inPlay = true;
        _session.Send(nameof(MethodName.Callback), AdsManager.INIT_SUCCEED);
        Deliver();
        Assert.True(Fake.IsShowing(FakeAdPanel.BottomBanner));
        Assert.True(Ads.BannerIsShowing);
        Assert.Contains("<Color=#0026FF>ShowEvent</Color>***banner|banner|click|:|:|:|:|:", _session.Log);

        ConfigMgr.Ins.ConfigModel.showBanner = 0;
        Ads.HideBanner();
        Assert.False(Fake.IsShowing(FakeAdPanel.BottomBanner));
        Assert.False(Ads.BannerIsShowing);
        // _inPlay is still true here, so it is the config switch alone that keeps the banner away.
        Ads.ShowBanner();
        Deliver();
        Assert.False(Fake.IsShowing(FakeAdPanel.BottomBanner));
    }

    [Fact]
    public void Start_up_reports_the_device_facts_and_mutes_advert_sound_on_the_google_channel()
    {
        // These lines were written while the constructor ran. They depend on the Dev environment,
        // as analytics lines are left out in Production.
        Assert.Contains("<Color=#1FFF00>SetUserProperty</Color>***|{\"astc\":-1}", _session.Log);
        Assert.Contains("<Color=#1FFF00>SetUserProperty</Color>***|{\"GraphicsDeviceType\":\"Null\"}", _session.Log);
        _session.Send(nameof(MethodName.Callback), AdsManager.INIT_SUCCEED);
        Assert.Contains("SDK:desktop: advert sound muted", _session.Log);
    }
}
