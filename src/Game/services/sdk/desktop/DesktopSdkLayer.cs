using System.Text.Json;

namespace OrvynSDK.Desktop;

/// <summary>
/// The native SDK layer of the desktop build. It answers the bridge's calls by name and posts its events as real
/// callback messages, delivered on the main thread to the object "SDKManager", so the bridge parses and dispatches
/// them exactly as it would on a phone.
/// </summary>
public sealed class DesktopSdkLayer : INativeLayer
{
    readonly Dictionary<string, NativeObject> _classes = new();
    readonly Queue<string> _outbox = new();
    readonly DesktopSdkAds _ads;
    bool _started;

    public DesktopSdkLayer()
    {
        _ads = new DesktopSdkAds(this);
        Add(new DesktopNativeObject(SDKManager.PACKAGE_NAME_Control));
        Add(_ads);
        Add(new DesktopNativeObject(SDKManager.PACKAGE_NAME_Attribution));
        Add(new DesktopNativeObject(SDKManager.PACKAGE_NAME_Analytics));
        Add(new DesktopToolsUtil(this));
        Add(new DesktopNativeObject(FireBaseManager.PACKAGE_NAME_FireBase));
    }

    public NativeObject? currentActivity { get; } = new DesktopActivity();

    public NativeObject? FindClass(string className) => _classes.GetValueOrDefault(className);

    /// <summary>Queues one message; it reaches "CommCallback" on the next main-thread turn.</summary>
    public void Post(MethodName method, string payload) =>
        _outbox.Enqueue(JsonSerializer.Serialize(new NativeCallBackData { m = method.ToString(), d = payload }, NativeCallBackJson.Default.NativeCallBackData));

    /// <summary>Starts the advert layer on the first turn; then delivers what was posted before this turn began.</summary>
    public void Update()
    {
        if (!_started)
        {
            _started = true;
            _ads.Start();
        }
        // the receiver is looked for only when there is something to hand it: a search of the scenes every frame is not free
        if (_outbox.Count == 0) return;
        var receiver = GameObject.Find(SDKManager.ObjectName)?.GetComponent<SDKManager>();
        if (receiver == null) return;
        for (int pending = _outbox.Count; pending > 0; pending--) receiver.CommCallback(_outbox.Dequeue());
    }

    void Add(DesktopNativeObject native) => _classes.Add(native.name, native);
}
