using Core.Mgr.TimerMgr;
using OrvynSDK;

namespace Game.Services;

/// <summary>
/// The game's advert policy. Every banner, interstitial and rewarded advert goes through here: the remote switches,
/// the spacing since the last advert ended, and for banners the current module decide; the caller's callbacks are
/// kept and called when the SDK's events arrive. Every advert uses the placement "Main".
/// </summary>
public sealed class AdMgr : Singleton<AdMgr>
{
    public const string Placement = "Main";
    const int Shown = 1;
    /// <summary>The desktop renderer uploads plain RGBA textures: no ASTC.</summary>
    const int AstcSupport = -1;

    double? _lastAdEndTime;
    Action? _loadFailCb, _openCb, _closeCb;
    Action? _onRewardLoadFailCb, _onRewardOpenCb, _onRewardCompleteCb;
    AdsManager? _subscribed;

    AdMgr()
    {
    }

    public bool BannerIsShowing { get; private set; }
    public bool RewardIsShowing { get; private set; }

    /// <summary>True while a module is current and it is not the global one. The module manager sets it; until then there is
    /// no play module and so no banner.</summary>
    public Func<bool> IsInPlayModule { get; set; } = () => false;

    /// <summary>Seconds on a clock that only moves forward within a session, so a device clock set back neither blocks
    /// adverts nor frees them. Tests replace it.</summary>
    internal Func<double> MonotonicSeconds { get; set; } = () => Time.realtimeSinceStartup;

    static ConfigModel Config => ConfigMgr.Ins.ConfigModel;
    bool IsShowBanner => Config.showBanner == 1;
    bool IsShowReward => Config.showReward == 1;
    bool IsShowInter => Config.showInter == 1;

    /// <summary>Subscribes to the advert bridge of this session and reports the two device facts. A new session starts with
    /// no advert history.</summary>
    public void OnInit()
    {
        _lastAdEndTime = null;
        BannerIsShowing = RewardIsShowing = false;
        ClearInterstitialCallbacks();
        _onRewardLoadFailCb = _onRewardOpenCb = _onRewardCompleteCb = null;
        var ads = AdsManager.instance;
        if (ads.IsAlive() && !ReferenceEquals(ads, _subscribed))
        {
            Subscribe(ads!);
            _subscribed = ads;
        }
        DaDianMgr.SetUserProperty("astc", AstcSupport, isOnce: false);
        DaDianMgr.SetUserProperty("GraphicsDeviceType", SystemInfo.graphicsDeviceType, isOnce: true);
    }

    public void ShowBanner()
    {
        if (!IsShowBanner || BannerIsShowing || !IsInPlayModule()) return;
        Util.Log("ShowBanner");
        Ads()?.ShowBanner(false);
    }

    public void HideBanner()
    {
        Util.Log("HideBanner");
        Ads()?.HideBanner();
        BannerIsShowing = false;
    }

    /// <summary>
    /// Shows an interstitial once <paramref name="time"/> seconds (-1: the configured default) have passed since the last
    /// advert ended; true when it shows. The callbacks belong to this one request: they are kept only when the advert is
    /// asked for, and dropped when it closes or fails.
    /// </summary>
    public bool ShowInterstitial(Action? loadFailCb, Action? openCb, Action? closeCb, float time = -1)
    {
        if (!IsShowInter) return false;
        double spacing = time == -1 ? Config.ShowInterstitialTime.OtherLevelShowInterstitialTime : time;
        if (_lastAdEndTime is { } last && MonotonicSeconds() - last < spacing) return false;
        _loadFailCb = loadFailCb;
        _openCb = openCb;
        _closeCb = closeCb;
        if (Ads()?.ShowInterstitial(Placement) == Shown) return true;
        ClearInterstitialCallbacks();
        loadFailCb?.Invoke();
        return false;
    }

    /// <summary>
    /// <see cref="ShowInterstitial"/>, and then <paramref name="then"/>, once: when the advert has closed if one
    /// opens, at once if none does, so nothing that follows runs hidden under it.
    /// </summary>
    public void ShowInterstitialThen(Action then, Action? openCb, Action? closeCb, float time = -1)
    {
        bool done = false;
        void Then()
        {
            if (done) return;
            done = true;
            then();
        }
        if (!ShowInterstitial(Then, openCb, () =>
            {
                closeCb?.Invoke();
                Then();
            }, time)) Then();
    }

    /// <summary>Grants at once when rewarded adverts are off. Otherwise the reward comes only with the SDK's reward event;
    /// an interruption grants nothing. <paramref name="location"/> is the caller's label and is not used here.</summary>
    public void ShowRewardVideo(Action? loadFailCb, Action? completeCb, Action? openCb, string location)
    {
        if (!IsShowReward)
        {
            completeCb?.Invoke();
            return;
        }
        _onRewardCompleteCb = completeCb;
        _onRewardLoadFailCb = loadFailCb;
        _onRewardOpenCb = openCb;
        if (Ads()?.ShowRewardVideo(Placement) == Shown)
        {
            RewardIsShowing = true;
            return;
        }
        Take(ref _onRewardLoadFailCb)?.Invoke();
    }

    void Subscribe(AdsManager ads)
    {
        ads.onNativeLoaded += () => Debug.LogDebug("Native加载成功");
        ads.onNativeLoadedFailed += () => Debug.LogDebug("Native加载失败");
        ads.onNativeOpen += () => Util.Log("Native打开");
        ads.onNativeClick += () => Util.Log("Native点击");
        ads.onNativeClose += () => Util.Log("Native关闭");
        ads.onBannerLoadedFailed += () =>
        {
            BannerIsShowing = false;
            Util.Log("Banner加载失败");
        };
        ads.onBannerImpression += () =>
        {
            BannerIsShowing = true;
            Util.Log("banner展示成功");
            DaDianMgr.ShowEvent("banner", "banner", "click");
        };
        ads.onBannerClick += () => Util.Log("Banner点击");
        ads.onInterstitialOpen += () =>
        {
            _openCb?.Invoke();
            Util.Log("Interstitial 打开");
        };
        ads.onInterstitialLoaded += () => Util.Log("Interstitial载入成功");
        ads.onInterstitialLoadedFailed += () =>
        {
            var failed = _loadFailCb;
            ClearInterstitialCallbacks();
            failed?.Invoke();
            Util.Log("Interstitial载入失败");
        };
        ads.onInterstitialClose += () =>
        {
            var closed = _closeCb;
            ClearInterstitialCallbacks();
            closed?.Invoke();
            Util.Log("Interstitial 关闭");
            _lastAdEndTime = MonotonicSeconds();
        };
        ads.onRewardOpen += () =>
        {
            Util.Log("onRewardOpen");
            Take(ref _onRewardOpenCb)?.Invoke();
        };
        ads.onRewardLoaded += () => Util.Log("onRewardLoaded");
        ads.onUserRewarded += () =>
        {
            Util.Log("onRewardComplete!!!");
            Take(ref _onRewardCompleteCb)?.Invoke();
            RewardIsShowing = false;
            _lastAdEndTime = MonotonicSeconds();
            Util.ClearMemory();
        };
        ads.onRewardLoadFialed += () =>
        {
            Util.Log("onRewardLoadFailed!!!");
            Take(ref _onRewardLoadFailCb)?.Invoke();
            RewardIsShowing = false;
        };
        ads.onRewardInterrupt += () =>
        {
            Util.Log("onRewardInterrupt!!!");
            RewardIsShowing = false;
        };
        ads.onInitAdsSucceed += () =>
        {
            Util.Log("onInitAdsSucceed!!!");
            if (AppConst.IsGoogleAndroid)
            {
                if (PluginMgr.Ins.IsAlive()) PluginMgr.Ins!.Activity?.Call("setAppMuted");
                Util.Log("Call setAppMuted");
            }
            if (IsInPlayModule()) ShowBanner();
        };
    }

    void ClearInterstitialCallbacks() => _loadFailCb = _openCb = _closeCb = null;

    /// <summary>Empties the field before the callback runs, so a callback that asks for a new advert keeps its new callbacks.</summary>
    static Action? Take(ref Action? callback)
    {
        var taken = callback;
        callback = null;
        return taken;
    }

    static AdsManager? Ads() => AdsManager.instance.IsAlive() ? AdsManager.instance : null;
}
