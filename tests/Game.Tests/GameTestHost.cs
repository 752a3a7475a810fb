using Game.Boot;
namespace Game.Tests;

/// <summary>
/// A headless game session: a fresh engine with a data folder of its own, a settable clock and a fixed seed; the
/// kernel's configuration and data statics put back to their start-of-run state; and the first scene with its
/// managers. The staged start-up runs only when asked for, so a test of one part sees nothing else move. The device
/// gallery's Pictures folder lies in the session's data folder, so no test writes into the user's own pictures.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    /// <summary>Where the clock stands unless a test gives one of its own.</summary>
    public static readonly DateTime DefaultNow = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Local);

    /// <summary>The settings as the run began, taken before any test code runs: tests change them before a host starts.</summary>
    private static (string Cn, string Global, string Channel, AppEnvironment Environment, FakeAdsMode AdsMode) _appConst;

    [ModuleInitializer]
    internal static void RememberStartSettings() =>
        _appConst = (AppConst.AssetServerHostCn, AppConst.AssetServerHostGlobal, AppConst.ChannelMacro, AppConst.Environment, AppConst.AdsMode);

    private readonly string? _ownDataDir;

    /// <param name="beforeStart">Writes a player's data into the store before the game starts (a returning player's).</param>
    public GameTestHost(string? dataDir = null, ManualClock? clock = null, int seed = 1234, bool runStartup = false, Action? beforeStart = null)
    {
        if (dataDir is null)
        {
            dataDir = _ownDataDir = Path.Combine(Path.GetTempPath(), "saloncare-tests", Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(dataDir);
        }
        Clock = clock ?? new ManualClock(DefaultNow);
        Host = new HeadlessHost(dataDir, clock: Clock, seed: seed);
        Host.CaptureLog();
        PicturesFolder.Override = Path.Combine(Host.DataDir, "Pictures");
        ResetKernel();
        beforeStart?.Invoke();
        GameBoot.Start(runStartup);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public GameRoot Root => GameRoot.Current;
    public ManualClock Clock { get; }
    public string DataDir => Host.DataDir;

    public void Step(int frames = 1) => Host.Step(frames);
    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000) => Host.StepUntil(condition, maxFrames);

    /// <summary>Steps frames, letting real time pass, until the condition holds; false if it did not within the time.</summary>
    public bool StepWhileWaiting(Func<bool> condition, double maxSeconds)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > maxSeconds)
                return false;
            Host.Step();
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Runs a task on the root object to its end, stepping frames while its web requests finish in real time.</summary>
    public void RunToEnd(System.Collections.IEnumerator task, double maxSeconds = 10)
    {
        var running = Root.StartCoroutine(task);
        if (!StepWhileWaiting(() => !running.IsRunning, maxSeconds))
            throw new TimeoutException($"The task did not end within {maxSeconds} s");
    }

    public IEnumerable<string> Log(LogType type) => Host.LogLines.Where(l => l.type == type).Select(l => l.text);

    public void Dispose()
    {
        PicturesFolder.Override = null;
        // a photo still being written would fail once the data folder goes, and log into the next test
        Game.Screens.CarePhotos.WaitForWrites(TimeSpan.FromSeconds(10));
        Host.Dispose();
        Application.ForceLanguage(null);
        (AppConst.AssetServerHostCn, AppConst.AssetServerHostGlobal, AppConst.ChannelMacro, AppConst.Environment, AppConst.AdsMode) = _appConst;
        if (_ownDataDir is null) return;
        try
        {
            Directory.Delete(_ownDataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>What a test session has apart from the game's own reset, which start-up runs: a short server time-out.</summary>
    private static void ResetKernel() => ConfigMgr.Ins.ServerTimeout = TimeSpan.FromSeconds(2);
}
