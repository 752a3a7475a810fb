/*
 * Feeds advert events to AdsManager by name and checks its ready flags, the C# events it raises
 * and the codes its show calls return. Event wraps the name in a Callback message for the bridge,
 * so a test can raise an event without playing an advert. The last test swaps in a native layer
 * that knows no classes, to see the answers given when there is no native object.
 */
using OrvynSDK;

namespace Game.Tests.Services;

public sealed class AdsManagerTests : IDisposable
{
    readonly SdkSession _session = new();

    public void Dispose() => _session.Dispose();

    AdsManager Ads => _session.Ads;

    void Event(string name) => _session.Send(nameof(MethodName.Callback), name);

    [Fact]
    public void Ready_flags_follow_the_advert_events()
    {
        Event(AdsManager.INIT_SUCCEED);
        Assert.True(Ads.IsAdsInitSucceed());
        Event(AdsManager.INIT_FAIL);
        Assert.False(Ads.IsAdsInitSucceed());

        Event(AdsManager.REWARD_LOADED);
        Assert.True(Ads.IsAvailableRewardVideo("any"));
        // Showing an advert uses up its ready flag.
        Ads.ShowRewardVideo("Main");
        Assert.False(Ads.IsAvailableRewardVideo("any"));

        Event(AdsManager.INTERSTITIAL_LOADED);
        Assert.True(Ads.IsAvailableInterstitial());
        // The flag is cleared even when the show is refused, here because the fake cannot load.
        _session.Fake.mode = FakeAdsMode.FailToLoad;
        Assert.NotEqual(1, Ads.ShowInterstitial("Main"));
        Assert.False(Ads.IsAvailableInterstitial());

        // A native failure leaves an earlier load standing, unlike INIT_FAIL, which takes the init
        // flag back.
        Event(AdsManager.NATIVE_LOADED);
        Event(AdsManager.NATIVE_FAILED);
        Assert.True(Ads.IsAvailableNative());
    }

    [Fact]
    public void Interstitial_page_events_and_names_in_the_wrong_case_set_no_flag()
    {
        int pageLoads = 0;
        Ads.onIntersPageLoaded += () => pageLoads++;
        // The session starts with an interstitial loaded; showing it clears the flag, so the last
        // check would notice an event that wrongly sets it.
        Ads.ShowInterstitial("Main");
        _session.Fake.OnCloseInterstitial();

        Event(AdsManager.INTERSPAGE_LOADED);
        Event("interstitial_loaded");
        Event(AdsManager.NEED_SHOW_GDPR);

        Assert.Equal(1, pageLoads);
        Assert.False(Ads.IsAvailableInterstitial());
    }

    [Fact]
    public void The_reward_close_event_is_an_interruption_and_only_the_user_reward_event_pays()
    {
        var heard = new List<string>();
        Ads.onRewardInterrupt += () => heard.Add("interrupt");
        Ads.onUserRewarded += () => heard.Add("reward");
        Event(AdsManager.REWARD_CLOSE);
        Event(AdsManager.USER_REWARD);
        Assert.Equal(["interrupt", "reward"], heard);
    }

    [Fact]
    public void Without_a_native_advert_object_the_show_calls_give_the_bridges_own_codes()
    {
        // The empty layer must be in place before the new SDKManager is added, so that no advert
        // object is found.
        SDKManager.nativeLayer = new RecordingLayer();
        new GameObject(SDKManager.ObjectName).AddComponent<SDKManager>();
        Event(AdsManager.REWARD_LOADED);

        Assert.Null(AdsManager.AJO);
        // None of these codes is 1, the answer of a show that succeeded.
        Assert.Equal(3298, Ads.ShowInterstitial("Main"));
        Assert.Equal(3198, Ads.ShowRewardVideo("Main"));
        Assert.Equal(3498, Ads.ShowNative("Main", 0, 0, 1, 1));
        Assert.Equal(0, Ads.ShowSplash("Main", true));
        Assert.Equal("", Ads.GetIPAddress());
        Assert.False(Ads.IsAvailableRewardVideo(""));
    }
}
