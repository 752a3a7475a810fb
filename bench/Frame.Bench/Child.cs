using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Engine;
using Game.Boot;
using Engine.Raylib;
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Steps;
using Game.Core;
using Game.Screens;
using RL = Raylib_cs.Raylib;

namespace FrameBench;

/// <summary>
/// One measured process: a plain raylib window; the game at home; the game with a care level played through in the
/// window by the scripted player; or the game loading a level again and again.
/// </summary>
internal static class Child
{
    public const string PlainUncapped = "plain-uncapped", PlainCapped = "plain-capped";
    public const string GameUncapped = "game-uncapped", GameCapped = "game-capped";
    public const string Level = "level", Memory = "memory", Check = "check";
    public const string ResultPrefix = "result ";

    private const int Frames = 240;
    private const int Loads = 20;

    public static int Run(string mode, string? argument) => mode switch
    {
        PlainUncapped or PlainCapped => Plain(capped: mode == PlainCapped),
        GameUncapped or GameCapped => Game(capped: mode == GameCapped),
        Level when argument is not null => PlayLevel(argument, check: false),
        Check when argument is not null => PlayLevel(argument, check: true),
        Memory => LoadAgainAndAgain(argument ?? "Level1"),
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
        var dataDir = NewDataDir();
        var host = WindowHost.Open(new WindowOptions { dataDir = dataDir, limitFrameRate = capped }, out var error);
        if (host is null)
        {
            Console.Error.WriteLine(error);
            return 3;
        }
        using (host)
        {
            Boot(dataDir);
            UserDataModel.IsFirstEnterCareGame = false;
            GameBoot.Start();
            if (!RunUntil(host, () => UIMgr.Ins.IsAlive() && UIMgr.Current.GetUI<HomePageUI>() is { activeSelf: true })) return 1;
            // the slide-in and the first banner settle
            for (int i = 0; i < 120; i++) host.RunFrame();
            if (capped)
            {
                Report("home cpu", CpuPerFrame(() => host.RunFrame()));
                return 0;
            }
            Report("home frame", MedianFrame(() => host.RunFrame()));
            ModuleLauncher.Launch("Level1");
            if (!RunUntil(host, () => BaseStepMgrReady("Level1"))) return 1;
            for (int i = 0; i < 180; i++) host.RunFrame();
            Report("level frame", MedianFrame(() => host.RunFrame()));
        }
        DeleteDataDir(dataDir);
        return 0;
    }

    /// <summary>
    /// The scripted player plays <paramref name="level"/> to its finish screen in the window at 60 fps, each frame
    /// stepped as the headless host steps them (fixed step, scripted pointer) and drawn and shown by the window. The
    /// process's CPU time, all threads, is summed per step, apart for the frames a tool is held and those it is not.
    /// With <paramref name="check"/>, every frame that keeps part of its picture is drawn whole too and the two are
    /// compared pixel for pixel instead (a frame of a camera's move shown from its scaled picture, within a tolerance).
    /// </summary>
    private static int PlayLevel(string level, bool check)
    {
        var dataDir = NewDataDir();
        using var headless = new HeadlessHost(dataDir);
        var window = WindowHost.Open(new WindowOptions { dataDir = dataDir, limitFrameRate = true }, out var error);
        if (window is null)
        {
            Console.Error.WriteLine(error);
            return 3;
        }
        var steps = new Dictionary<string, (double cpu, int frames, double redrawn)>();
        // the wall time of each frame of the screens apart from the steps, in the order they came
        var apartFrames = new Dictionary<string, List<double>>();
        PlayResult result;
        int checkedFrames = 0, differing = 0, scaled = 0;
        float worstMean = 0, worstFar = 0;
        if (check)
            window.backend.pictureCheck = (kept, whole) =>
            {
                checkedFrames++;
                bool approximated = window.backend.pictureApproximated;
                if (approximated)
                {
                    scaled++;
                    var difference = ResampledPicture.Compare(kept, whole);
                    (worstMean, worstFar) = (MathF.Max(worstMean, difference.MeanDifference), MathF.Max(worstFar, difference.FarShare));
                    if (difference.Alike) return;
                }
                else if (kept.AsSpan().SequenceEqual(whole)) return;
                if (differing++ == 0) SaveDifference(level, kept, whole, window.backend.screenResolution);
            };
        using (window)
        {
            Boot(dataDir);
            var last = Environment.CpuUsage.TotalTime;
            headless.FrameRunner = (input, delta) =>
            {
                bool held = input.PointerHeld;
                var watch = Stopwatch.StartNew();
                if (!window.RunFrame(input, delta)) throw new InvalidOperationException("The window closed.");
                var wall = watch.Elapsed.TotalMilliseconds;
                var now = Environment.CpuUsage.TotalTime;
                // a frame counts where it ended, as its CPU does: the one that opens a screen is that screen's
                var phase = Phase();
                if (phase is LoadingPhase or PhotoPhase or FinishPhase)
                    (apartFrames.TryGetValue(phase, out var walls) ? walls : apartFrames[phase] = new List<double>()).Add(wall);
                var key = $"{phase} {(held ? "drag" : "idle")}";
                var (cpu, frames, redrawn) = steps.GetValueOrDefault(key);
                steps[key] = (cpu + (now - last).TotalMilliseconds, frames + 1, redrawn + window.backend.redrawnShare);
                last = now;
            };
            GameBoot.Start();
            ModuleLauncher.Launch(level);
            result = new ScriptedPlayer(headless, _ => { }).Play(level);
            headless.FrameRunner = null;
        }
        foreach (var (key, (cpu, frames, redrawn)) in steps)
        {
            Report($"{level}|{key}|cpu", cpu / frames);
            Report($"{level}|{key}|frames", frames);
            Report($"{level}|{key}|redrawn", redrawn / frames);
        }
        foreach (var (phase, walls) in apartFrames)
            for (int i = 0; i < walls.Count; i++)
                if (walls[i] >= LongFrameMs) Report($"{level}|{phase}|long {i}", walls[i]);
        if (check)
        {
            Report($"{level} frames checked", checkedFrames);
            Report($"{level} frames differing", differing);
            Report($"{level} frames shown from a scaled picture", scaled);
            Report($"{level} their worst mean channel difference", worstMean);
            Report($"{level} their worst share of pixels over {ResampledPicture.FarChannel}", worstFar);
        }
        if (!result.Finished) Console.WriteLine($"{level}: {result.Message}");
        DeleteDataDir(dataDir);
        return 0;
    }

    /// <summary>
    /// Where the play is: a step (its index and tool), or apart from the steps: the loading screen while it shows
    /// (its fade over the level and the level's first frames, which every level opens with), the photo and the finish screen.
    /// </summary>
    private static string Phase() =>
        UIMgr.Current.GetUI<LoadUI>() is { activeSelf: true } ? LoadingPhase
        : UIMgr.Current.GetUI<RoleFinishUI>() is { activeSelf: true } ? FinishPhase
        : UIMgr.Current.GetUI<CaptureUI>() is { activeSelf: true } ? PhotoPhase
        : $"{BaseStepMgr.CurStepIndex} {BaseStepMgr.CurStepName}";

    public const string LoadingPhase = "loading", PhotoPhase = "photo", FinishPhase = "finish";

    /// <summary>A frame of the loading, photo or finish screen this long or longer (two frames at 60 fps) is reported by itself, its wall time.</summary>
    public const double LongFrameMs = 34;

    private static void SaveDifference(string level, Color32[] kept, Color32[] whole, (int width, int height) size)
    {
        foreach (var (name, pixels) in new[] { ("kept", kept), ("whole", whole) })
        {
            var picture = new Texture2D(size.width, size.height);
            picture.SetPixels32(pixels);
            picture.Apply();
            var path = Path.Combine(Path.GetTempPath(), $"frame-bench-{level}-{name}.png");
            File.WriteAllBytes(path, picture.EncodeToPNG());
            Console.Error.WriteLine($"{level}: the kept picture differs from the whole one: {path}");
        }
    }

    /// <summary>
    /// Enters <paramref name="level"/> from home and leaves it again <see cref="Loads"/> times in the window, and
    /// reports the process's memory back at home after the first time and after the last.
    /// </summary>
    private static int LoadAgainAndAgain(string level)
    {
        var dataDir = NewDataDir();
        var host = WindowHost.Open(new WindowOptions { dataDir = dataDir, limitFrameRate = false }, out var error);
        if (host is null)
        {
            Console.Error.WriteLine(error);
            return 3;
        }
        using (host)
        {
            Boot(dataDir);
            UserDataModel.IsFirstEnterCareGame = false;
            GameBoot.Start();
            if (!RunUntil(host, () => UIMgr.Ins.IsAlive() && UIMgr.Current.GetUI<HomePageUI>() is { activeSelf: true })) return 1;
            for (int load = 1; load <= Loads; load++)
            {
                ModuleLauncher.Launch(level);
                if (!RunUntil(host, () => BaseStepMgrReady(level))) return 1;
                for (int i = 0; i < 30; i++) host.RunFrame();
                ModuleMgr.Ins.UnloadCurModule(isPlayInterAd: false);
                if (!RunUntil(host, () => SceneManager.activeScene.name == GlobalModule.EmptySceneName && UIMgr.Current.GetUI<LoadUI>() is not { activeSelf: true })) return 1;
                for (int i = 0; i < 30; i++) host.RunFrame();
                if (load != 1 && load != Loads) continue;
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
                var process = Process.GetCurrentProcess();
                Report($"memory after {load}", process.WorkingSet64 / 1e6);
                Report($"managed after {load}", GC.GetTotalMemory(forceFullCollection: true) / 1e6);
            }
        }
        DeleteDataDir(dataDir);
        return 0;
    }

    private static void Boot(string dataDir)
    {
        PicturesFolder.Override = Path.Combine(dataDir, "Pictures");
        Font.rasterizerFactory = RaylibGlyphRasterizer.Open;
        GameSettings.Apply(["--asset-server", UnusedLoopbackServer()]);
    }

    private static bool BaseStepMgrReady(string level) =>
        SceneManager.activeScene.name == level && UIMgr.Current.GetUI<GameUI>() is { activeSelf: true } && UIMgr.Current.GetUI<LoadUI>() is not { activeSelf: true };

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
        var start = Environment.CpuUsage.TotalTime;
        for (int i = 0; i < Frames; i++) frame();
        return (Environment.CpuUsage.TotalTime - start).TotalMilliseconds / Frames;
    }

    private static string NewDataDir() => Path.Combine(Path.GetTempPath(), $"frame-bench-{Guid.NewGuid():N}");

    private static void DeleteDataDir(string dataDir)
    {
        try { Directory.Delete(dataDir, recursive: true); }
        catch (IOException) { }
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
