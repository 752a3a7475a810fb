using Engine;
using Game.Boot;
using Game.Care.Engine.Autoplay;
using Game.Screens.Art;

namespace App;

/// <summary>The game on the headless host: no window and no sound device; the software renderer draws only a screenshot.</summary>
internal static class HeadlessRun
{
    public static int Run(LaunchOptions options, string[] args, string dataDir)
    {
        // on a worker: the collection it starts with, and its setting up, took the main thread 4 to 6 ms
        if (options.Play is not null) Task.Run(LeaveGarbage);
        GameBoot.WarmUp();
        // the captures' and stamps' loops are compiled optimised at their first call: a worker does it while the game starts
        Task.Run(() =>
        {
            SoftwareRasterizer.CompileAhead();
            PictureBlur.CompileAhead();
        });
        int? seed = options.PersonHand ? options.Seed ?? Environment.TickCount & int.MaxValue : null;
        // the first line names the seed, so a play that gets stuck can be replayed
        if (seed is not null) Console.WriteLine($"Playing {options.Play} with a person's hand, seed {seed}");
        using var host = new HeadlessHost(dataDir, seed: seed);
        // nothing is drawn here but captures and screenshots: a picture is painted when something first reads it
        ProceduralSpriteCache.paintsWhenUsed = true;
        // one play and the process ends: the old scenes' memory is left to the runtime, not collected at every switch
        Game.Core.Util.CollectsAfterUnload = false;
        using var log = Session.OpenLog(dataDir, echo: true);
        Session.ReadAhead(args);
        // the kept-content store opens on a worker while the play's script is found; the script's pictures need it
        var opening = Task.Run(() => Session.KeepGeneratedContent(dataDir));
        var script = options.Play is { } target ? PlayScripts.Find(target) : null;
        // the marked asset builders are found in the code meanwhile too, which the preparation would do after the store
        AssetCatalogue.FindMarkedBuilders();
        using var generated = opening.GetAwaiter().GetResult();
        // painted on workers while the game starts, instead of on the main thread when the play first reads them
        script?.PaintAhead?.Invoke();
        Session.Prepare(args);
        script?.PrepareData?.Invoke();
        // a play from the first screen enters no module: it goes where a player goes
        if (!Session.Start(script is { FromFirstScreen: true } ? null : options.Play ?? options.Module)) return 2;
        if (options.Play is { } level) return Play(host, level, options.Screenshot, seed is { } s ? new PersonHand(s) : null);
        // a headless run keeps to real time, so waits on the network take the frames a player would see go by
        int frames = options.Frames ?? int.MaxValue;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < frames && !Application.quitRequested; i++)
        {
            host.Step();
            var ahead = TimeSpan.FromSeconds((i + 1) * host.FrameDelta) - clock.Elapsed;
            if (ahead > TimeSpan.Zero) Thread.Sleep(ahead);
        }
        int status = options.Screenshot is { } path && !SaveScreenshot(path) ? 1 : 0;
        Debug.Log($"Stopped after {Time.frameCount} frames.");
        return status;
    }

    /// <summary>
    /// A play is one short process: its garbage is left for the process's end instead of collected as it goes. A play
    /// makes 60 to 270 MB of it, and each of the two or three full collections that caused paused it and ran beside it.
    /// Past the budget (the tours) the runtime collects as it always does.
    /// </summary>
    private static void LeaveGarbage()
    {
        try
        {
            GC.TryStartNoGCRegion(256L << 20);
        }
        catch (ArgumentOutOfRangeException)
        {
            // a heap limited below the budget collects as usual
        }
    }

    private static bool SaveScreenshot(string path)
    {
        if (!ScreenCapture.CaptureScreenshot(path)) return false;
        Debug.Log($"Screenshot saved: {Path.GetFullPath(path)}");
        return true;
    }

    /// <summary>
    /// The scripted player (with a person's hand when one is given) plays the level as fast as frames can be stepped;
    /// then one line says how it ended, and the last how fast it went: the time a person would have spent playing
    /// (from the level's first step to its finish screen, without the frames that waited on a file or the network)
    /// against the wall time since the launch.
    /// </summary>
    internal static int Play(HeadlessHost host, string level, string? screenshot, PersonHand? person)
    {
        var result = new ScriptedPlayer(host, person: person).Play(level);
        // the player has already said where it got stuck
        if (result.Finished) Debug.Log($"Played {level} to its end.");
        bool saved = screenshot is null || SaveScreenshot(screenshot);
        double wall = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalSeconds;
        Debug.Log(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{level}: {host.PlayedSeconds:0.0} s of game time in {wall:0.00} s, {host.PlayedSeconds / wall:0.0}x real time"));
        return result.Finished && saved ? 0 : 1;
    }
}
