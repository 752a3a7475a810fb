/*
 * Answers the advert calls made by name and turns each outcome into a callback message queued on
 * the layer. Loading is only simulated: Preload posts success or failure straight from the mode of
 * the live FakeAds. Showing is handed to that object, whose own events are forwarded through the
 * subscription made in Fake. Every path reaches the adverts through Fake, so the subscription
 * exists before anything is shown.
 */
namespace OrvynSDK.Desktop;

/// <summary>
/// The desktop's advert object: it runs the simulated adverts of <see cref="FakeAds"/> and reports their events back as
/// callback messages, as a phone's advert layer would.
/// </summary>
public sealed class DesktopSdkAds : DesktopNativeObject
{
    const int NotShown = 0;
    readonly DesktopSdkLayer _layer;
    /// <summary>
    /// The FakeAds already subscribed to; comparing against it keeps one event from being posted
    /// twice.
    /// </summary>
    FakeAds? _attached;

    public DesktopSdkAds(DesktopSdkLayer layer) : base(SDKManager.PACKAGE_NAME_Ads)
    {
        _layer = layer;
        // The position flag is the second argument; if it is missing or not a bool, Arg gives
        // false and the banner goes to the bottom.
        On("showBanner", args => ShowBanner(Arg<bool>(args, 1)));
        On("hideBanner", _ => Fake()?.HideBanner());
        On("loadInterstitial", _ => Preload(AdsManager.INTERSTITIAL_LOADED, AdsManager.INTERSTITIAL_FAILED));
        On("loadRewardVideo", _ => Preload(AdsManager.REWARD_LOADED, AdsManager.REWARD_FAILED));
        On("loadNative", _ => Preload(AdsManager.NATIVE_LOADED, AdsManager.NATIVE_FAILED));
        On("loadSplash", _ => Preload(AdsManager.SPLASH_LOADED, AdsManager.SPLASH_FAILED));
        On("showSplash", _ => NotShown);
        // Loads is false when there is no FakeAds, so the right-hand side runs only with one
        // present. The answer is 1 if the advert was shown, otherwise 0.
        On("showInterstitial", _ => Loads() && Fake()!.ShowInterstitial() ? 1 : NotShown);
        On("showRewardVideo", _ => Loads() && Fake()!.ShowRewardVideo() ? 1 : NotShown);
        On("getRealCountry", _ => "");
        On("getRvMaxEcpm", _ => "");
        On("getInMaxEcpm", _ => "");
    }

    /// <summary>What the advert layer reports once it has started: initialised, and its first loads.</summary>
    public void Start()
    {
        if (Fake() == null)
        {
            SDKFunc.Log("desktop: no simulated adverts in this session");
            _layer.Post(MethodName.Callback, AdsManager.INIT_FAIL);
            return;
        }
        _layer.Post(MethodName.Callback, AdsManager.INIT_SUCCEED);
        Preload(AdsManager.INTERSTITIAL_LOADED, AdsManager.INTERSTITIAL_FAILED);
        Preload(AdsManager.REWARD_LOADED, AdsManager.REWARD_FAILED);
    }

    void ShowBanner(bool isTop)
    {
        if (!Loads()) _layer.Post(MethodName.Callback, AdsManager.BANNER_FAILED);
        else Fake()!.ShowBanner(isTop);
    }

    void Preload(string loaded, string failed) => _layer.Post(MethodName.Callback, Loads() ? loaded : failed);

    /// <summary>
    /// The pattern also fails on null, so "no adverts" and "set to fail" both count as a failed
    /// load.
    /// </summary>
    bool Loads() => Fake() is { mode: not FakeAdsMode.FailToLoad };

    FakeAds? Fake()
    {
        var fake = FakeAds.instance.IsAlive() ? FakeAds.instance : null;
        // A replaced FakeAds is a different reference, so it gets its own subscription on first
        // use.
        if (fake != null && !ReferenceEquals(fake, _attached))
        {
            fake.advertEvent += name => _layer.Post(MethodName.Callback, name);
            _attached = fake;
        }
        return fake;
    }
}
