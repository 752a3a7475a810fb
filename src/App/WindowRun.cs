using Engine.Raylib;
using Game.Boot;

namespace App;

/// <summary>The game in its desktop window.</summary>
internal static class WindowRun
{
    /// <summary>Exit code when no window can be opened (no display).</summary>
    public const int NoWindow = 3;

    public static int Run(LaunchOptions options, string[] args, string dataDir)
    {
        GameBoot.WarmUp();
        IDisposable? log = null, generated = null;
        Task? prepared = null;
        // the log, the kept content and the settings need no window: they are made ready while it opens
        var host = WindowHost.Open(new WindowOptions { dataDir = dataDir }, out var error, () =>
        {
            log = Session.OpenLog(dataDir, echo: false);
            prepared = Task.Run(() =>
            {
                generated = Session.KeepGeneratedContent(dataDir);
                Session.Prepare(args);
            });
        });
        try
        {
            if (host is null)
            {
                Console.Error.WriteLine(error);
                return NoWindow;
            }
            using (host)
            {
                prepared?.GetAwaiter().GetResult();
                if (!Session.Start(options.Module)) return 2;
                if (options.Screenshot is { } path) return host.RunAndSaveScreenshot(options.Frames!.Value, path) ? 0 : 1;
                host.Run(options.Frames);
                // a photo taken just before the window closed is still written to the album
                Game.Screens.CarePhotos.WaitForWrites(TimeSpan.FromSeconds(5));
                return 0;
            }
        }
        finally
        {
            generated?.Dispose();
            log?.Dispose();
        }
    }
}
