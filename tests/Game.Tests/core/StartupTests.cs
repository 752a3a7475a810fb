using System.Diagnostics;

namespace Game.Tests.core;

public sealed class StartupTests : IDisposable
{
    private readonly string _host = AppConst.AssetServerHostGlobal;

    public void Dispose() => AppConst.AssetServerHostGlobal = _host;

    [Fact]
    public void With_no_server_start_up_runs_its_stages_in_order_from_the_packed_copies()
    {
        AppConst.AssetServerHostGlobal = "http://127.0.0.1:9"; // nothing listens on the discard port
        using var game = new GameTestHost(runStartup: true);
        var clock = Stopwatch.StartNew();
        while (!game.Root.StartupFinished && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            game.Step();
            Thread.Sleep(1);
        }

        Assert.True(game.Root.StartupFinished);
        Assert.Equal(ConfigSource.PackedCopy, ConfigMgr.Ins.Sources[ConfigMgr.MainConfigFileName]);
        Assert.Equal(ConfigSource.PackedCopy, ConfigMgr.Ins.Sources[ConfigMgr.MultiLanguageFileName]);
        var lines = game.Host.LogLines.Select(l => l.text).ToList();
        int stage1 = lines.FindIndex(l => l.StartsWith("Start-up stage 1"));
        int mainFrom = lines.FindIndex(l => l.Contains("TovalinMainConfig.json from PackedCopy"));
        int tableFrom = lines.FindIndex(l => l.Contains("MultiLanguage.txt from PackedCopy"));
        int stage2 = lines.FindIndex(l => l.StartsWith("Start-up stage 2"));
        Assert.True(stage1 < mainFrom && mainFrom < tableFrom && tableFrom < stage2, string.Join("\n", lines));
        Assert.True(GameRoot.Ins!.gameObject.scene.name == SceneManager.PersistentSceneName);
    }

    [Fact]
    public void Losing_focus_stores_the_time_and_regaining_it_changes_nothing()
    {
        var clock = new ManualClock(new DateTime(2026, 12, 26, 9, 30, 0));
        using var game = new GameTestHost(clock: clock);
        EngineRuntime.SetFocus(false);
        clock.Advance(TimeSpan.FromMinutes(5));
        EngineRuntime.SetFocus(true);
        EngineRuntime.SetFocus(false);
        clock.Advance(TimeSpan.FromMinutes(5));
        EngineRuntime.SetFocus(true);
        Assert.Equal(new DateTime(2026, 12, 26, 9, 35, 0), UserDataModel.LoseFocusTime);
    }
}
