using Engine.Raylib;

namespace App;

/// <summary>The game in its desktop window.</summary>
internal static class WindowRun
{
    /// <summary>Exit code when no window can be opened (no display).</summary>
    public const int NoWindow = 3;

    public static int Run(LaunchOptions options, string[] args, string dataDir)
    {
        var host = WindowHost.Open(new WindowOptions { dataDir = dataDir }, out var error);
        if (host is null)
        {
            Console.Error.WriteLine(error);
            return NoWindow;
        }
        using (host)
        {
            using var log = Session.OpenLog(dataDir, echo: false);
            using var generated = Session.KeepGeneratedContent(dataDir);
            if (!Session.Start(args, options.Module)) return 2;
            if (options.Screenshot is { } path) return host.RunAndSaveScreenshot(options.Frames!.Value, path) ? 0 : 1;
            host.Run(options.Frames);
            return 0;
        }
    }
}
