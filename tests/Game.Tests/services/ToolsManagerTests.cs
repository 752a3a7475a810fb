/*
 * Checks what the SDK managers pass to the native side and what they return when nothing is there
 * to answer. The constructor starts a logging host; a test then calls Bind to install a layer and
 * create the bridge object, calls the static managers and reads the recorded calls or the log. The
 * host and its folder live for one test.
 */
using OrvynSDK;

namespace Game.Tests.Services;

public sealed class ToolsManagerTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("tools").FullName;
    readonly HeadlessHost _host;
    readonly RecordingLayer _layer = new(SDKManager.PACKAGE_NAME_Tools, SDKManager.PACKAGE_NAME_Analytics, SDKManager.PACKAGE_NAME_Attribution);

    public ToolsManagerTests()
    {
        _host = new HeadlessHost(_dir);
        _host.CaptureLog();
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_dir, true);
    }

    /// <summary>
    /// The layer is set before the bridge component is added, so the component already finds it
    /// when it wakes.
    /// </summary>
    void Bind(INativeLayer layer)
    {
        SDKManager.nativeLayer = layer;
        new GameObject(SDKManager.ObjectName).AddComponent<SDKManager>();
    }

    [Fact]
    public void Without_the_native_classes_every_call_gives_its_fallback()
    {
        // A RecordingLayer built without class names stands for a platform on which none of the
        // native classes exist.
        Bind(new RecordingLayer());

        Assert.Equal("", ToolsManager.GetChannelName());
        Assert.Equal(1, ToolsManager.IsDebugOrRelease());
        Assert.Equal(0, ToolsManager.GetVerCode());
        Assert.False(ToolsManager.CheckAndroidPermission("camera"));
        Assert.Equal("", AnalyticsManager.GetDistinctId());
        Assert.Equal("", AttributionManager.GetAttributionId());
        Assert.Null(FireBaseManager.AJO);
        Assert.Equal("CN", ToolsManager.GetLacation());
        Assert.False(ToolsManager.IsIphoneXAboveDivice());
        Assert.Contains("SDK:" + ToolsManager.OtherPlatformOnly, _host.LogLines.Select(l => l.text));
    }

    /// <summary>
    /// Values below 999 are multiplied by 1000 and the rest pass unchanged: 998.9 gives 998900,
    /// while 999 stays 999.
    /// </summary>
    [Theory]
    [InlineData(0.5, 500L)]
    [InlineData(998.9, 998900L)]
    [InlineData(999, 999L)]
    [InlineData(1500, 1500L)]
    public void Vibrator_takes_small_values_as_seconds(double value, long milliseconds)
    {
        Bind(_layer);
        ToolsManager.Vibrator(value);
        var call = _layer[SDKManager.PACKAGE_NAME_Tools].Calls.Last();
        Assert.Equal((NativeCallKind.Static, "vibrator"), (call.kind, call.method));
        Assert.Equal(milliseconds, call.args[0]);
    }

    [Fact]
    public void A_tracked_event_goes_as_a_one_element_array_and_empties_the_map()
    {
        Bind(_layer);
        var map = new Dictionary<string, object> { ["level"] = 3 };

        AnalyticsManager.SetThinkTrackEvent("e", map);
        // An empty event name must make no native call, which the last assertion checks.
        AttributionManager.LogAppFlyerEvent("");

        var call = _layer[SDKManager.PACKAGE_NAME_Analytics].Calls.Last();
        Assert.Equal(["logTaskEvent", "e", """[{"level":3}]"""], [call.method, .. call.args]);
        // The caller's own dictionary is cleared by the call, so it can't be reused without being
        // filled again.
        Assert.Empty(map);
        Assert.Empty(_layer[SDKManager.PACKAGE_NAME_Attribution].Methods);
    }

    [Fact]
    public void A_mail_link_escapes_each_part_and_an_app_download_is_only_refused()
    {
        Bind(_layer);
        var opened = new List<Uri>();
        Application.HostOpensLinks = opened.Add;

        ToolsManager.SendEmail("help@example.com", "Hi&cc=all@example.com?", "Salon Care");
        ToolsManager.DownLoadAndroidApk("https://example.com/app.apk");

        // Left unescaped, the & in the subject would begin a separate cc field and add a
        // recipient; as %26 it remains subject text.
        Assert.Equal("mailto:help@example.com?subject=Hi%26cc%3Dall%40example.com%3F&body=Salon%20Care", Assert.Single(opened).OriginalString);
        Assert.DoesNotContain(_layer[SDKManager.PACKAGE_NAME_Tools].Methods, m => m.Contains("ownload", StringComparison.OrdinalIgnoreCase));
        Assert.Contains(_host.LogLines, l => l.text.Contains("DownLoadAndroidApk refused"));
    }
}
