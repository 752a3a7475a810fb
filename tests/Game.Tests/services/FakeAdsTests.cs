/*
 * Plays the fake adverts through AdsManager and checks the panels, the countdown and the order of
 * events in each FakeAdsMode. Listen turns the events into a list of words, so a test can compare
 * a whole showing at once. Events are checked after the host has stepped, and StepSeconds runs the
 * countdown and the delayed closing and loading without real waiting.
 */
using OrvynSDK;

namespace Game.Tests.Services;

public sealed class FakeAdsTests
{
    /// <summary>
    /// Subscribes once the session is built, so the loads at start-up are not in the list. Failed
    /// loads of full-screen adverts are not listened to here.
    /// </summary>
    static List<string> Listen(AdsManager ads)
    {
        var heard = new List<string>();
        ads.onRewardOpen += () => heard.Add("open");
        ads.onUserRewarded += () => heard.Add("reward");
        ads.onRewardInterrupt += () => heard.Add("interrupt");
        ads.onRewardLoaded += () => heard.Add("loaded");
        ads.onInterstitialOpen += () => heard.Add("inter open");
        ads.onInterstitialClose += () => heard.Add("inter close");
        ads.onInterstitialLoaded += () => heard.Add("inter loaded");
        ads.onBannerImpression += () => heard.Add("banner");
        ads.onBannerLoadedFailed += () => heard.Add("banner failed");
        return heard;
    }

    [Fact]
    public void The_desktop_layer_starts_the_adverts_and_loads_both_kinds()
    {
        using var session = new SdkSession();
        Assert.True(session.Ads.IsAdsInitSucceed());
        Assert.True(session.Ads.IsAvailableInterstitial());
        Assert.True(session.Ads.IsAvailableRewardVideo(""));
        Assert.NotNull(FireBaseManager.AJO);
    }

    [Fact]
    public void A_rewarded_video_counts_down_and_pays_when_closed_after_the_countdown()
    {
        using var session = new SdkSession();
        var heard = Listen(session.Ads);

        Assert.Equal(1, session.Ads.ShowRewardVideo("Main"));
        session.Host.Step();
        Assert.True(session.Fake.IsShowing(FakeAdPanel.RewardVideo));
        Assert.Equal("5", session.Fake.rewardVideoCountTimeText);
        // The countdown starts at 5, so 5.1 seconds finish it. The panel stays up, and the reward
        // waits for the close.
        session.Host.StepSeconds(5.1f);
        Assert.True(session.Fake.isCompleteWatchRewardVideo);
        Assert.Equal("", session.Fake.rewardVideoCountTimeText);

        session.Fake.OnClickCloseRewardVideo();
        session.Host.Step();
        Assert.False(session.Fake.IsShowing(FakeAdPanel.RewardVideo));
        Assert.Equal(["open", "reward"], heard);

        // Time for the next video to load: a shown advert is used up and another follows by
        // itself.
        session.Host.StepSeconds(10);
        Assert.Equal(["open", "reward", "loaded"], heard);
        Assert.True(session.Ads.IsAvailableRewardVideo(""));
    }

    [Fact]
    public void A_rewarded_video_closed_early_stops_its_countdown_and_pays_nothing()
    {
        using var session = new SdkSession();
        var heard = Listen(session.Ads);
        session.Ads.ShowRewardVideo("Main");
        session.Host.StepSeconds(2);

        session.Fake.OnClickCloseRewardVideo();
        // Runs beyond the five seconds, so a countdown left going after the close would show up as
        // a completed watch.
        session.Host.StepSeconds(6);

        Assert.False(session.Fake.isCompleteWatchRewardVideo);
        Assert.Equal("", session.Fake.rewardVideoCountTimeText);
        // The next video may finish loading within these seconds, which is beside the point here,
        // so loaded is filtered out.
        Assert.Equal(["open", "interrupt"], heard.Where(h => h != "loaded"));
    }

    [Fact]
    public void The_early_closing_player_closes_every_full_screen_advert_after_a_second()
    {
        using var session = new SdkSession(FakeAdsMode.UserClosesEarly);
        var heard = Listen(session.Ads);

        session.Ads.ShowRewardVideo("Main");
        // This mode closes an advert after one second, well short of the five, so the video counts
        // as interrupted. It also has to be gone before the interstitial, as a second full-screen
        // advert is refused.
        session.Host.StepSeconds(1.1f);
        session.Ads.ShowInterstitial("Main");
        session.Host.StepSeconds(1.1f);

        Assert.Equal(["open", "interrupt", "inter open", "inter close"], heard.Where(h => !h.Contains("loaded")));
        Assert.False(session.Fake.IsShowing(FakeAdPanel.Interstitial));
    }

    [Fact]
    public void When_nothing_loads_no_advert_shows_and_the_loads_report_failure()
    {
        using var session = new SdkSession(FakeAdsMode.FailToLoad);
        var heard = Listen(session.Ads);
        var failures = new List<string>();
        session.Ads.onInterstitialLoadedFailed += () => failures.Add("inter");
        session.Ads.onRewardLoadFialed += () => failures.Add("reward");

        // A show answers 1 when it succeeds; the other codes are left open here.
        Assert.NotEqual(1, session.Ads.ShowInterstitial("Main"));
        Assert.NotEqual(1, session.Ads.ShowRewardVideo("Main"));
        session.Ads.ShowBanner(false);
        session.Ads.LoadInterstitial();
        session.Ads.LoadRewardVideo();
        session.Host.Step();

        Assert.Equal(["banner failed"], heard);
        Assert.Equal(["inter", "reward"], failures);
        Assert.False(session.Fake.IsShowing(FakeAdPanel.BottomBanner));
        Assert.False(session.Ads.IsAvailableInterstitial());
    }

    [Fact]
    public void Banners_show_as_a_strip_and_a_second_full_screen_advert_is_refused()
    {
        using var session = new SdkSession();
        var view = new RecordingView();
        session.Fake.view = view;
        var heard = Listen(session.Ads);

        session.Ads.ShowBanner(false);
        Assert.Equal(1, session.Ads.ShowInterstitial("Main"));
        // Refused because the interstitial is up. The banner is no full-screen advert and did not
        // stand in the interstitial's way.
        Assert.NotEqual(1, session.Ads.ShowRewardVideo("Main"));
        session.Host.Step();
        session.Ads.HideBanner();
        session.Fake.OnCloseInterstitial();
        // The second close finds nothing open: one close event is heard and the view sees a single
        // change.
        session.Fake.OnCloseInterstitial();
        session.Host.Step();

        Assert.Equal(["banner", "inter open", "inter close"], heard);
        Assert.Equal(["BottomBanner on", "Interstitial on", "BottomBanner off", "Interstitial off"], view.Changes);
    }

    /// <summary>
    /// Keeps panel changes in order, so the refused video must leave no entry. Countdown texts are
    /// dropped.
    /// </summary>
    sealed class RecordingView : IFakeAdsView
    {
        public List<string> Changes { get; } = new();
        public void SetPanelShown(FakeAdPanel panel, bool shown) => Changes.Add($"{panel} {(shown ? "on" : "off")}");
        public void SetCountdownText(string text) { }
    }
}
