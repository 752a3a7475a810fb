using Engine;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>
/// A fresh headless engine with the game's root object, a data folder of its own, a settable clock and a fixed seed;
/// and the kernel's configuration and data statics put back to their start-of-run state.
/// </summary>
public sealed class CoreTestWorld : IDisposable
{
    private readonly (string Cn, string Global, string Channel, AppEnvironment Environment, OrvynSDK.FakeAdsMode AdsMode) _appConst =
        (AppConst.AssetServerHostCn, AppConst.AssetServerHostGlobal, AppConst.ChannelMacro, AppConst.Environment, AppConst.AdsMode);

    public CoreTestWorld(DateTime? now = null)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "saloncare-tests", Guid.NewGuid().ToString("N"));
        Clock = new ManualClock(now ?? new DateTime(2026, 3, 14, 12, 0, 0, DateTimeKind.Local));
        Host = new HeadlessHost(DataDir, clock: Clock, seed: 1);
        Host.CaptureLog();
        LocalizeMgr.Ins = null;
        Debuger.Ins = null;
        Application.ForceLanguage(null);
        AbTestMgr.CurTestGroup = new TestGroupInfo();
        MiniGameDataModel.CurMiniGameLookup = () => null;
        CareLevelDataModel.CurCareRoleLookup = () => null;
        ConfigMgr.Ins.finishedNum = 0;
        ConfigMgr.Ins.ServerTimeout = TimeSpan.FromSeconds(2);
        ConfigMgr.Ins.ParseMainConfig("{}");
        GameBoot.Start(runStartup: false);
        Host.Step();
    }

    public string DataDir { get; }
    public ManualClock Clock { get; }
    public HeadlessHost Host { get; }

    /// <summary>Runs a task on the root object to its end, stepping frames while its web requests finish in real time.</summary>
    public void RunToEnd(System.Collections.IEnumerator task, double maxSeconds = 10)
    {
        var running = GameRoot.Ins!.StartCoroutine(task);
        if (!StepWhileWaiting(() => !running.IsRunning, maxSeconds))
            throw new TimeoutException($"The task did not end within {maxSeconds} s");
    }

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

    public IEnumerable<string> Log(LogType type) => Host.LogLines.Where(l => l.type == type).Select(l => l.text);

    public void Dispose()
    {
        Host.Dispose();
        Application.ForceLanguage(null);
        (AppConst.AssetServerHostCn, AppConst.AssetServerHostGlobal, AppConst.ChannelMacro, AppConst.Environment, AppConst.AdsMode) = _appConst;
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
