using System.Text.Json;
using OrvynSDK.Desktop;

namespace OrvynSDK;

/// <summary>
/// The bridge to the native SDK layer. On creation it binds the native objects and hands them to the managers that use
/// them; afterwards the layer reports back through <see cref="CommCallback"/>, one JSON message {"m": ..., "d": ...} each.
/// </summary>
public sealed class SDKManager : MonoBehaviour
{
    public const string ObjectName = "SDKManager";
    public const string CallbackEntry = "CommCallback";
    public const string PACKAGE_NAME_Control = "com.orvyn.control.OrvynSDKInit";
    public const string PACKAGE_NAME_Ads = "com.orvyn.control.OrvynSDKAds";
    public const string PACKAGE_NAME_Attribution = "com.orvyn.control.OrvynSDKAttribution";
    public const string PACKAGE_NAME_Analytics = "com.orvyn.control.OrvynSDKAnalytics";
    public const string PACKAGE_NAME_Tools = "com.orvyn.tools.ToolsUtil";

    static NativeObject? _contextActivity;

    /// <summary>The native layer the bridge binds to. The desktop has its own, new each session; set another before the bridge object exists.</summary>
    public static INativeLayer nativeLayer { get; set; } = new DesktopSdkLayer();

    public static SDKManager? instance { get; private set; }
    public static NativeObject? HostActivity { get; private set; }
    public static NativeObject? SDK_Control { get; private set; }
    public static NativeObject? SDK_Ads { get; private set; }
    public static NativeObject? SDK_Attribution { get; private set; }
    public static NativeObject? SDK_Analytics { get; private set; }
    public static NativeObject? SDK_Tools { get; private set; }
    public static Dictionary<string, string> ABCacheData { get; } = new();
    static NativeObject? G_GetContext;

    [SessionReset]
    private static void ResetSession()
    {
        // a layer kept from the last session would have started its adverts there, and another host's stand-in layer
        // would leave this session's adverts unbound
        nativeLayer = new DesktopSdkLayer();
        instance = null;
        HostActivity = null;
        SDK_Control = null;
        SDK_Ads = null;
        SDK_Attribution = null;
        SDK_Analytics = null;
        SDK_Tools = null;
        ABCacheData.Clear();
        G_GetContext = null;
        _contextActivity = null;
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        if (!instance.IsAlive()) instance = this;
        HostActivity = nativeLayer.currentActivity;
        SDK_Control = Singleton(PACKAGE_NAME_Control);
        SDK_Tools = nativeLayer.FindClass(PACKAGE_NAME_Tools);
        SDK_Ads = Singleton(PACKAGE_NAME_Ads);
        SDK_Attribution = Singleton(PACKAGE_NAME_Attribution);
        SDK_Analytics = Singleton(PACKAGE_NAME_Analytics);
        ToolsManager.Set(SDK_Tools);
        AnalyticsManager.Set(SDK_Analytics);
        if (AdsManager.instance.IsAlive()) AdsManager.instance!.Set(SDK_Ads);
        else SDKFunc.LogError("AdsManager must exist before the SDK bridge; adverts stay unbound");
        AttributionManager.Set(SDK_Attribution);
        FireBaseManager.Set();
    }

    /// <summary>The native layer's turn on the main thread: it delivers its pending messages here.</summary>
    protected override void Update() => nativeLayer.Update();

    public static void InitAnalytics() => SDK_Control?.Call("initAnalytics");

    /// <summary>A held value without asking; otherwise the native answer, kept once it is real (not empty, not "noinit").</summary>
    public static string GetABTest(string eXName)
    {
        if (ABCacheData.TryGetValue(eXName, out var held)) return held;
        var answer = SDK_Control == null ? "" : SDK_Control.Call<string>("getAB", eXName) ?? "";
        if (answer != "" && answer != "noinit") ABCacheData.TryAdd(eXName, answer);
        return answer;
    }

    public static void ChangeAbResultNoSet(string eXName) => SDK_Control?.Call("changeAbResultNoset", eXName);
    public static void InitAttribution() => SDK_Control?.Call("initAttribution", GetContext());
    public static void StartAttribution() => SDK_Control?.Call("startAttribution", HostActivity);
    public static void initAds() => SDK_Control?.Call("initAds", HostActivity);
    public static void InitAds(bool isAutoLoaded) => SDK_Control?.Call("initAds", HostActivity, isAutoLoaded);
    public static NativeObject? GetCurrentlyActivity() => HostActivity;

    /// <summary>The application context, asked of the activity once; null while no activity is bound.</summary>
    public static NativeObject? GetContext()
    {
        if (HostActivity == null) return null;
        if (G_GetContext == null || !ReferenceEquals(_contextActivity, HostActivity))
        {
            G_GetContext = HostActivity.Call<NativeObject>("getApplicationContext");
            _contextActivity = HostActivity;
        }
        return G_GetContext;
    }

    /// <summary>
    /// The native layer's one entry. The message is parsed before anything is logged, so the key carried by
    /// "RewardSecretKeyCallback" is never written: for it only the method's name goes to the log.
    /// </summary>
    public void CommCallback(string message)
    {
        NativeCallBackData? data;
        try
        {
            data = JsonSerializer.Deserialize(message, NativeCallBackJson.Default.NativeCallBackData);
        }
        catch (JsonException e)
        {
            SDKFunc.LogError($"{CallbackEntry}: not a callback message ({e.Message})");
            return;
        }
        string m = data?.m ?? "";
        string d = data?.d ?? "";
        SDKFunc.Log($"{CallbackEntry} {(m == nameof(MethodName.RewardSecretKeyCallback) ? m : message)}");
        Dispatch(m, d);
    }

    /// <summary>Names are matched exactly, case and all; "ReyunIdCallback", "GetIDCallback" and unknown names do nothing.</summary>
    static void Dispatch(string m, string d)
    {
        var ads = AdsManager.instance.IsAlive() ? AdsManager.instance : null;
        switch (m)
        {
            case nameof(MethodName.Callback): ads?.Callback(d); break;
            case nameof(MethodName.ImpressionCallback): ads?.ImpressionCallback(d); break;
            case nameof(MethodName.ReyunAttributionCallback): ads?.ReyunAttributionCallback(d); break;
            case nameof(MethodName.RewardSecretKeyCallback): ads?.RewardSecretKeyCallback(d); break;
            case nameof(MethodName.AttributionObject): ads?.AttributionDataCallback(d); break;
            case nameof(MethodName.SetLogLevel): ToolsManager.SetLogLevel(d); break;
            case nameof(MethodName.AfUaMessageCallback): ads?.AfUaMessageCallback(d); break;
            case nameof(MethodName.AfIPMessageCallback): ads?.AfIPMessageCallback(d); break;
            case nameof(MethodName.NetworkStatusCallback): ads?.NetworkStatusCallback(d); break;
            case nameof(MethodName.TransIdCallback): ads?.onTransIdDataCallback(d); break;
        }
    }

    static NativeObject? Singleton(string className) => nativeLayer.FindClass(className)?.CallStatic<NativeObject>("instance");
}
