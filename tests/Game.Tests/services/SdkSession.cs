/*
 * Runs the SDK bridge headless for tests: the constructor builds a host on a fresh temporary
 * folder, installs a DesktopSdkLayer as the native layer, creates the scene objects and steps
 * once, so a test starts with them in place.
 */
using OrvynSDK;
using OrvynSDK.Desktop;

namespace Game.Tests.Services;

/// <summary>A headless session with the SDK objects of the start scene on the desktop layer, and its log kept.</summary>
sealed class SdkSession : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("sdk").FullName;

    public SdkSession(FakeAdsMode mode = FakeAdsMode.AlwaysSucceed, int seed = 1)
    {
        Host = new HeadlessHost(_dir, seed: seed);
        Host.CaptureLog();
        // The cache is static, so entries from an earlier session in this process would otherwise
        // show up here.
        SDKManager.ABCacheData.Clear();
        Layer = new DesktopSdkLayer();
        SDKManager.nativeLayer = Layer;
        Bridge = SdkSceneObjects.Create(mode);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public DesktopSdkLayer Layer { get; }
    public SDKManager Bridge { get; }
    public AdsManager Ads => AdsManager.instance!;
    public FakeAds Fake => FakeAds.instance!;
    public string DataDir => _dir;

    public IEnumerable<string> Log => Host.LogLines.Select(l => l.text);

    /// <summary>
    /// The values are pasted in unescaped, so a quote or backslash in them must already be
    /// JSON-escaped.
    /// </summary>
    public void Send(string m, string d) => Bridge.CommCallback($$"""{"m":"{{m}}","d":"{{d}}"}""");

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_dir, true);
    }
}
