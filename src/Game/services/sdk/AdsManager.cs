/*
 * Joins the game to a native advert object: requests go out through AJO.Call by method name, and
 * answers come back later as strings handed to Callback and the other callback methods, which
 * raise C# events. Set has to bind the native object first; until then requests do nothing and
 * queries return a fallback value. The binding and the current instance are static and shared,
 * while the ready flags and event subscriptions belong to one component. Callback sets a ready
 * flag before raising its event, and the interstitial and reward show methods clear theirs before
 * calling native code, so a handler may show an advert as soon as it hears that one is loaded.
 */
using System.Text.Json;

namespace OrvynSDK;

/// <summary>
/// The advert side of the SDK bridge: forwards load, show and hide requests to the native advert object, turns the
/// native layer's advert event names into events, and keeps the ready flags.
/// </summary>
public sealed class AdsManager : MonoBehaviour
{
    /// <summary>
    /// These values are the contract with the native layer: Callback compares them exactly, case
    /// included, so changing a value here alone makes that event fall through unheard.
    /// </summary>
    public const string INIT_SUCCEED = "INIT_SUCCEED";
    public const string INIT_FAIL = "INIT_FAIL";
    public const string SPLASH_LOADED = "SPLASH_LOADED";
    public const string SPLASH_FAILED = "SPLASH_FAILED";
    public const string SPLASH_IMPRESSION = "SPLASH_IMPRESSION";
    public const string SPLASH_CLICK = "SPLASH_CLICK";
    public const string SPLASH_CLOSE = "SPLASH_CLOSE";
    /// <summary>
    /// The constant's name is shorter than its value: the message matched is "BANNER_IMPRESSION",
    /// not "BANNER_IM".
    /// </summary>
    public const string BANNER_IM = "BANNER_IMPRESSION";
    public const string BANNER_CLICK = "BANNER_CLICK";
    public const string BANNER_FAILED = "BANNER_FAILED";
    public const string INTERSTITIAL_LOADED = "INTERSTITIAL_LOADED";
    public const string INTERSTITIAL_FAILED = "INTERSTITIAL_FAILED";
    public const string INTERSTITIAL_OPEN = "INTERSTITIAL_OPEN";
    public const string INTERSTITIAL_CLICK = "INTERSTITIAL_CLICK";
    public const string INTERSTITIAL_CLOSE = "INTERSTITIAL_CLOSE";
    public const string INTERSTITIAL_PLAY_ERROR = "INTERSTITIAL_PLAY_ERROR";
    public const string REWARD_LOADED = "REWARD_LOADED";
    public const string REWARD_FAILED = "REWARD_FAILED";
    public const string REWARD_OPEN = "REWARD_OPEN";
    public const string REWARD_CLICK = "REWARD_CLICK";
    public const string REWARD_CLOSE = "REWARD_CLOSE";
    public const string REWARD_PLAY_ERROR = "REWARD_PLAY_ERROR";
    public const string USER_REWARD = "USER_REWARD";
    public const string NATIVE_LOADED = "NATIVE_LOADED";
    public const string NATIVE_FAILED = "NATIVE_FAILED";
    public const string NATIVE_OPEN = "NATIVE_OPEN";
    public const string NATIVE_CLICK = "NATIVE_CLICK";
    public const string NATIVE_CLOSE = "NATIVE_CLOSE";
    public const string INTERSPAGE_LOADED = "INTERSPAGE_LOADED";
    public const string INTERSPAGE_FAILED = "INTERSPAGE_FAILED";
    public const string INTERSPAGE_OPEN = "INTERSPAGE_OPEN";
    public const string INTERSPAGE_CLICK = "INTERSPAGE_CLICK";
    public const string INTERSPAGE_CLOSE = "INTERSPAGE_CLOSE";
    public const string NEED_SHOW_GDPR = "NEED_SHOW_GDPR";

    /// <summary>Show results of the bridge itself when no native advert object is bound.</summary>
    public const int NoInterstitialObject = 3298;
    public const int NoRewardVideoObject = 3198;
    /// <summary>
    /// ShowNative returns this on every call, whether or not a native object is bound.
    /// </summary>
    public const int NativeNotShown = 3498;

    /// <summary>
    /// The first live component to wake holds this place; see Awake.
    /// </summary>
    public static AdsManager? instance { get; private set; }
    /// <summary>
    /// Null until Set is called with an object. Each use goes through a null-conditional call, so
    /// an unbound bridge is a normal state and not an error.
    /// </summary>
    public static NativeObject? AJO { get; private set; }

    /// <summary>
    /// Static fields outlast any one component, so both are cleared together. Flags and
    /// subscriptions need no reset here because they go with their component.
    /// </summary>
    [SessionReset]
    private static void ResetSession()
    {
        instance = null;
        AJO = null;
    }

    /// <summary>
    /// Each flag records what the native layer last reported or what a show call has spent. Binding
    /// another object with Set leaves them unchanged.
    /// </summary>
    public bool isInitAdsSucceed { get; private set; }
    public bool isInterstitialSucceed { get; private set; }
    public bool isRewardVideoSucceed { get; private set; }
    public bool isNativeSucceed { get; private set; }

    /// <summary>
    /// All these are instance events: a subscriber to one component hears nothing raised on
    /// another. Handlers run inside the callback that raises them, so an exception in one stops the
    /// later handlers and reaches the caller.
    /// </summary>
    public event Action? onInitAdsSucceed, onInitAdsFailed;
    public event Action? onSplashLoaded, onSplashLoadedFailed, onSplashImpression, onSplashClick, onSplashClose;
    public event Action? onBannerImpression, onBannerLoadedFailed, onBannerClick;
    public event Action? onInterstitialLoaded, onInterstitialLoadedFailed, onInterstitialClick, onInterstitialOpen, onInterstitialPlayError, onInterstitialClose;
    public event Action? onIntersPageLoaded, onIntersPageLoadedFailed, onIntersPageClick, onIntersPageOpen, onIntersPageClose;
    public event Action? onNativeLoaded, onNativeLoadedFailed, onNativeClick, onNativeOpen, onNativeClose;
    public event Action? onRewardLoaded, onRewardLoadFialed, onRewardOpen, onRewardClick, onRewardPlayError, onRewardInterrupt, onUserRewarded;
    /// <summary>
    /// These carry the native text exactly as received; a subscriber that needs fields from it must
    /// parse it.
    /// </summary>
    public event Action<string>? onGetAdvertismentID, onImpressionDataCallback, onAnalyticsCallback, onReyunAttributionCallback,
        onAfUaMessageCallback, onAfIPMessageCallback, onNetworkStatusCallback, onRewardSecretKeyCallback, onAbnormalUserCallback,
        onAttributionObjectCallback, onTransIdCallback;
    public event Action<AttributionData>? onAttributionDataCallback;

    /// <summary>
    /// Read again at each request, so a changed host activity is picked up without calling Set
    /// again.
    /// </summary>
    static NativeObject? Activity => SDKManager.HostActivity;

    /// <summary>
    /// A live instance keeps its place, so a second component does not take over the static access;
    /// it does so only when none is alive.
    /// </summary>
    protected override void Awake()
    {
        if (!instance.IsAlive()) instance = this;
    }

    /// <summary>
    /// Null is accepted and unbinds the bridge. The object is static, so this changes it for every
    /// AdsManager.
    /// </summary>
    public void Set(NativeObject? ads)
    {
        AJO = ads;
        SDKFunc.Log($"AdsManager Set {(ads == null ? "without" : "with")} a native advert object");
    }

    /// <summary>
    /// Load requests return nothing: success or failure is learnt only from a later message to
    /// Callback.
    /// </summary>
    public void LoadSplash() => AJO?.Call("loadSplash", Activity);
    /// <summary>
    /// Without a native object the result is 0, unlike the interstitial and reward calls, which
    /// return their own codes.
    /// </summary>
    public int ShowSplash(string scenes, bool isFullScreen) => AJO?.Call<int>("showSplash", Activity, scenes, isFullScreen) ?? 0;
    public void ShowBanner(bool isTop) => AJO?.Call("showBanner", Activity, isTop);
    public void HideBanner() => AJO?.Call("hideBanner");
    public void LoadInterstitial() => AJO?.Call("loadInterstitial", Activity);

    /// <summary>1 when the advert is being shown. The ready flag is spent first, whatever the result.</summary>
    public int ShowInterstitial(string scenes)
    {
        // Clearing before the call matters: if the native side reports a new load during it,
        // Callback sets the flag to true and that value survives. Clearing afterwards would erase
        // it.
        isInterstitialSucceed = false;
        // The native result passes through unchanged and the fallback is used only when AJO is
        // null. Callers must compare with 1: an unbound bridge gives 3298, which a test for
        // non-zero would take as shown.
        return AJO?.Call<int>("showInterstitial", Activity, scenes) ?? NoInterstitialObject;
    }

    public void LoadRewardVideo() => AJO?.Call("loadRewardVideo", Activity);

    /// <summary>1 when the advert is being shown. The ready flag is spent first, whatever the result.</summary>
    public int ShowRewardVideo(string scenes)
    {
        // Same order as in ShowInterstitial and for the same reason; the two flags are
        // independent, so showing one kind leaves the other ready.
        isRewardVideoSucceed = false;
        return AJO?.Call<int>("showRewardVideo", Activity, scenes) ?? NoRewardVideoObject;
    }

    public void LoadNative() => AJO?.Call("loadNative", Activity);
    public int ShowNative(string scenes, float x, float y, float width, float height) => NativeNotShown;
    public void HideNative() => AJO?.Call("hideNative");
    /// <summary>
    /// The text is whatever the native "getRealCountry" returns; a null from it and a missing
    /// native object both become an empty string.
    /// </summary>
    public string GetIPAddress() => AJO?.Call<string>("getRealCountry") ?? "";
    public void AgreeCOPPA(bool state) => AJO?.Call("agreeCOPPA", state);
    public void SetWXOpenId(string wxid) => AJO?.Call("setWXOpenId", wxid);
    public void RequestAdPermission() => AJO?.Call("requestAdPermission", Activity);
    public string GetRvMaxEcpm() => AJO?.Call<string>("getRvMaxEcpm") ?? "";
    public string GetInMaxEcpm() => AJO?.Call<string>("getInMaxEcpm") ?? "";

    /// <summary>
    /// These queries read the stored flags and do not ask the native layer, so they are only as
    /// recent as the last message or show call.
    /// </summary>
    public bool IsAdsInitSucceed() => isInitAdsSucceed;
    public bool IsAvailableInterstitial() => isInterstitialSucceed;
    public bool IsAvailableRewardVideo(string customString) => isRewardVideoSucceed;
    public bool IsAvailableNative() => isNativeSucceed;

    /// <summary>
    /// Raises the event without touching isInitAdsSucceed; only INIT_SUCCEED arriving through
    /// Callback sets that flag.
    /// </summary>
    public static void doOnInitAdsSucceed() => instance?.onInitAdsSucceed?.Invoke();

    /// <summary>An advert event by its exact name: the ready flag first, then the event. Unknown names are ignored.</summary>
    public void Callback(string message)
    {
        SDKFunc.Log("Callback:" + message);
        switch (message)
        {
            case INIT_SUCCEED: isInitAdsSucceed = true; onInitAdsSucceed?.Invoke(); break;
            case INIT_FAIL: isInitAdsSucceed = false; onInitAdsFailed?.Invoke(); break;
            // Splash, banner and interspage messages keep no ready flag, so their events are the
            // only sign of their state.
            case SPLASH_LOADED: onSplashLoaded?.Invoke(); break;
            case SPLASH_FAILED: onSplashLoadedFailed?.Invoke(); break;
            case SPLASH_IMPRESSION: onSplashImpression?.Invoke(); break;
            case SPLASH_CLICK: onSplashClick?.Invoke(); break;
            case SPLASH_CLOSE: onSplashClose?.Invoke(); break;
            case BANNER_IM: onBannerImpression?.Invoke(); break;
            case BANNER_CLICK: onBannerClick?.Invoke(); break;
            case BANNER_FAILED: onBannerLoadedFailed?.Invoke(); break;
            // The order matters when a handler shows the advert at once: the flag becomes true,
            // the handler calls ShowInterstitial, which makes it false, and it stays false.
            // Setting it after the event would mark the spent advert as ready.
            case INTERSTITIAL_LOADED: isInterstitialSucceed = true; onInterstitialLoaded?.Invoke(); break;
            case INTERSTITIAL_FAILED: onInterstitialLoadedFailed?.Invoke(); break;
            case INTERSTITIAL_OPEN: onInterstitialOpen?.Invoke(); break;
            case INTERSTITIAL_CLICK: onInterstitialClick?.Invoke(); break;
            case INTERSTITIAL_CLOSE: onInterstitialClose?.Invoke(); break;
            case INTERSTITIAL_PLAY_ERROR: onInterstitialPlayError?.Invoke(); break;
            case REWARD_LOADED: isRewardVideoSucceed = true; onRewardLoaded?.Invoke(); break;
            case REWARD_FAILED: onRewardLoadFialed?.Invoke(); break;
            case REWARD_OPEN: onRewardOpen?.Invoke(); break;
            case REWARD_CLICK: onRewardClick?.Invoke(); break;
            // Closing raises onRewardInterrupt whether or not USER_REWARD came before, as no order
            // is recorded here. A subscriber that grants rewards has to rely on onUserRewarded.
            case REWARD_CLOSE: onRewardInterrupt?.Invoke(); break;
            case REWARD_PLAY_ERROR: onRewardPlayError?.Invoke(); break;
            case USER_REWARD: onUserRewarded?.Invoke(); break;
            case NATIVE_LOADED: isNativeSucceed = true; onNativeLoaded?.Invoke(); break;
            case NATIVE_FAILED: onNativeLoadedFailed?.Invoke(); break;
            case NATIVE_OPEN: onNativeOpen?.Invoke(); break;
            case NATIVE_CLICK: onNativeClick?.Invoke(); break;
            case NATIVE_CLOSE: onNativeClose?.Invoke(); break;
            case INTERSPAGE_LOADED: onIntersPageLoaded?.Invoke(); break;
            case INTERSPAGE_FAILED: onIntersPageLoadedFailed?.Invoke(); break;
            case INTERSPAGE_OPEN: onIntersPageOpen?.Invoke(); break;
            case INTERSPAGE_CLICK: onIntersPageClick?.Invoke(); break;
            case INTERSPAGE_CLOSE: onIntersPageClose?.Invoke(); break;
        }
    }

    public void ImpressionCallback(string data)
    {
        SDKFunc.Log("用户级别的数据返回" + data);
        onImpressionDataCallback?.Invoke(data);
    }

    public void ReyunAttributionCallback(string attribution)
    {
        SDKFunc.Log("热云归因数据返回" + attribution);
        onReyunAttributionCallback?.Invoke(attribution);
    }

    public void AfUaMessageCallback(string afUaMessage)
    {
        SDKFunc.Log("AfUaMessageCallback" + afUaMessage);
        onAfUaMessageCallback?.Invoke(afUaMessage);
    }

    public void AfIPMessageCallback(string afIPMessage)
    {
        SDKFunc.Log("AfIPMessageCallback" + afIPMessage);
        onAfIPMessageCallback?.Invoke(afIPMessage);
    }

    public void NetworkStatusCallback(string networkStatus)
    {
        SDKFunc.Log("NetworkStatusCallback" + networkStatus);
        onNetworkStatusCallback?.Invoke(networkStatus);
    }

    /// <summary>The key is handed to subscribers only; it is never logged.</summary>
    public void RewardSecretKeyCallback(string secretKey)
    {
        SDKFunc.Log("激励密钥返回");
        onRewardSecretKeyCallback?.Invoke(secretKey);
    }

    /// <summary>A text with "att_network" is a structured record; anything else goes on as plain text. A record that
    /// cannot be read is logged and dropped.</summary>
    public void AttributionDataCallback(string attribution)
    {
        SDKFunc.Log("归因数据返回" + attribution);
        // A case-sensitive search of the whole text, not a check for a JSON member.
        // {"att_network":"x"} is parsed, {"network":"x"} goes on as plain text, and a non-JSON
        // text that merely mentions att_network is dropped by the catch below.
        if (!attribution.Contains("att_network"))
        {
            AttributionOLDObject(attribution);
            return;
        }
        AttributionData? data;
        try
        {
            data = JsonSerializer.Deserialize<AttributionData>(attribution);
        }
        catch (JsonException e)
        {
            SDKFunc.LogError($"unreadable attribution record ({e.Message})");
            return;
        }
        // Deserialize may return null without throwing, as it does for a JSON null, so the check
        // keeps subscribers from receiving a null record.
        if (data != null) onAttributionDataCallback?.Invoke(data);
    }

    /// <summary>
    /// Also the plain-text route of AttributionDataCallback, in which case the same text is logged
    /// twice.
    /// </summary>
    public void AttributionOLDObject(string attribution)
    {
        SDKFunc.Log("归因数据返回" + attribution);
        onAttributionObjectCallback?.Invoke(attribution);
    }

    public void onTransIdDataCallback(string data)
    {
        SDKFunc.Log("TransId==" + data);
        onTransIdCallback?.Invoke(data);
    }

    /// <summary>
    /// Unlike most callbacks here, the id is passed on without being logged.
    /// </summary>
    public void GetIDCallback(string id) => onGetAdvertismentID?.Invoke(id);

    public void AnalyticsCallback(string network)
    {
        SDKFunc.Log("adjustnetwork返回" + network);
        onAnalyticsCallback?.Invoke(network);
    }

    public void AbnormalUserCallback(string jsonStr)
    {
        SDKFunc.Log("第三方检测平台异常用户信息:" + jsonStr);
        onAbnormalUserCallback?.Invoke(jsonStr);
    }
}
