using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Engine;
using Game.Boot;
using Engine.Raylib;
using Game.Core;
using Game.Screens;
using RL = Raylib_cs.Raylib;

namespace FrameBench;

/// <summary>One measured process: a plain raylib window, or the game at home and then in care level 1.</summary>
internal static class Child
{
    public const string PlainUncapped = "plain-uncapped", PlainCapped = "plain-capped";
    public const string GameUncapped = "game-uncapped", GameCapped = "game-capped";
    public const string ResultPrefix = "result ";

    private const int Frames = 240;

    public static int Run(string mode) => mode switch
    {
        PlainUncapped or PlainCapped => Plain(capped: mode == PlainCapped),
        GameUncapped or GameCapped => Game(capped: mode == GameCapped),
        _ => 2,
    };

    private static void Report(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ResultPrefix}{name}={value}"));

    private static int Plain(bool capped)
    {
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow | (capped ? Raylib_cs.ConfigFlags.VSyncHint : 0));
        RL.InitWindow(540, 960, "plain");
        RL.SetTargetFPS(capped ? 60 : 0);
        void Frame()
        {
            RL.BeginDrawing();
            RL.ClearBackground(Raylib_cs.Color.RayWhite);
            RL.EndDrawing();
        }
        if (capped) Report("plain cpu", CpuPerFrame(Frame));
        else Report("plain frame", MedianFrame(Frame));
        RL.CloseWindow();
        return 0;
    }

    private static int Game(bool capped)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), $"frame-bench-{Guid.NewGuid():N}");
        var host = WindowHost.Open(new WindowOptions { dataDir = dataDir, limitFrameRate = capped }, out var error);
        if (host is null)
        {
            Console.Error.WriteLine(error);
            return 3;
        }
        using (host)
        {
            Font.rasterizerFactory = RaylibGlyphRasterizer.Open;
            GameSettings.Apply(["--asset-server", UnusedLoopbackServer()]);
            UserDataModel.IsFirstEnterCareGame = false;
            GameBoot.Start();
            if (!RunUntil(host, () => UIMgr.Ins.IsAlive() && UIMgr.Ins!.GetUI<HomePageUI>() is { activeSelf: true })) return 1;
            // the slide-in and the first banner settle
            for (int i = 0; i < 120; i++) host.RunFrame();
            if (capped)
            {
                Report("home cpu", CpuPerFrame(() => host.RunFrame()));
                return 0;
            }
            Report("home frame", MedianFrame(() => host.RunFrame()));
            ModuleLauncher.Launch("Level1");
            if (!RunUntil(host, () => BaseStepMgrReady())) return 1;
            for (int i = 0; i < 180; i++) host.RunFrame();
            Report("level frame", MedianFrame(() => host.RunFrame()));
        }
        try { Directory.Delete(dataDir, recursive: true); }
        catch (IOException) { }
        return 0;
    }

    private static bool BaseStepMgrReady() =>
        SceneManager.activeScene.name == "Level1" && UIMgr.Ins!.GetUI<GameUI>() is { activeSelf: true } && UIMgr.Ins.GetUI<LoadUI>() is not { activeSelf: true };

    private static bool RunUntil(WindowHost host, Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
            if (watch.Elapsed > TimeSpan.FromSeconds(90) || !host.RunFrame()) return false;
        return true;
    }

    private static double MedianFrame(Action frame)
    {
        for (int i = 0; i < 30; i++) frame();
        var times = new double[Frames];
        for (int i = 0; i < Frames; i++)
        {
            var watch = Stopwatch.StartNew();
            frame();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return times[Frames / 2];
    }

    /// <summary>The process's CPU time, all threads, per frame over <see cref="Frames"/> frames.</summary>
    private static double CpuPerFrame(Action frame)
    {
        for (int i = 0; i < 30; i++) frame();
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var start = process.TotalProcessorTime;
        for (int i = 0; i < Frames; i++) frame();
        process.Refresh();
        return (process.TotalProcessorTime - start).TotalMilliseconds / Frames;
    }

    // a loopback address on which nothing listens: the asset server refuses at once, as with no network
    private static string UnusedLoopbackServer()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}";
    }
}
