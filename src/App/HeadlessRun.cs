using Engine;

namespace App;

/// <summary>The game on the headless host: no window and no sound device; the software renderer draws only a screenshot.</summary>
internal static class HeadlessRun
{
    public static int Run(LaunchOptions options, string[] args, string dataDir)
    {
        using var host = new HeadlessHost(dataDir);
        using var log = Session.OpenLog(dataDir, echo: true);
        if (!Session.Start(args, options.Module)) return 2;
        // a headless run keeps to real time, so waits on the network take the frames a player would see go by
        int frames = options.Frames ?? int.MaxValue;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < frames && !Application.quitRequested; i++)
        {
            host.Step();
            var ahead = TimeSpan.FromSeconds((i + 1) * host.FrameDelta) - clock.Elapsed;
            if (ahead > TimeSpan.Zero) Thread.Sleep(ahead);
        }
        int status = 0;
        if (options.Screenshot is { } path)
        {
            if (ScreenCapture.CaptureScreenshot(path)) Debug.Log($"Screenshot saved: {Path.GetFullPath(path)}");
            else status = 1;
        }
        Debug.Log($"Stopped after {Time.frameCount} frames.");
        return status;
    }
}
