using Engine;
using Engine.Raylib;
using Game.Care.Engine.Autoplay;

namespace App;

/// <summary>
/// "--play NAME --real-mouse": the scripted player plays in the desktop window, frame by frame on the headless host's
/// fixed step, but the game reads the window's own input: each frame the scripted pointer is first put on the X
/// display's real mouse, where the window shows that point, and its keys on the real keyboard, so every tap, drag and
/// Esc goes through the window as a player's would.
/// </summary>
internal static class RealMouseRun
{
    /// <summary>The window's size: small enough for any virtual display, and cheap to draw.</summary>
    private const int Width = 288, Height = 512;

    public static int Run(LaunchOptions options, string[] args, string dataDir)
    {
        string play = options.Play!;
        int? seed = options.PersonHand ? options.Seed ?? Environment.TickCount & int.MaxValue : null;
        if (seed is not null) Console.WriteLine($"Playing {play} with a person's hand, seed {seed}");
        using var desktop = DesktopInput.Open(out var problem);
        if (desktop is null)
        {
            Console.Error.WriteLine($"SalonCare: --real-mouse needs the X display's mouse: {problem}");
            return WindowRun.NoWindow;
        }
        using var host = new HeadlessHost(dataDir, frameDelta: 1f / 30, seed: seed);
        var window = WindowHost.Open(new WindowOptions { dataDir = dataDir, width = Width, height = Height, limitFrameRate = false }, out var error);
        if (window is null)
        {
            Console.Error.WriteLine(error);
            return WindowRun.NoWindow;
        }
        using (window)
        {
            using var log = Session.OpenLog(dataDir, echo: true);
            using var generated = Session.KeepGeneratedContent(dataDir);
            Session.Prepare(args);
            var script = PlayScripts.Find(play);
            script?.PrepareData?.Invoke();
            if (!Session.Start(script is { FromFirstScreen: true } ? null : play)) return 2;
            host.FrameRunner = (input, delta) =>
            {
                desktop.Set(window.windowPosition + window.letterbox.GameToWindow(input.PointerPosition), input.PointerHeld);
                desktop.SetKeys(input.KeysHeld, input.KeysPressed);
                if (!window.RunFrameOnWindowInput(delta)) throw new InvalidOperationException("The window closed.");
            };
            try
            {
                return HeadlessRun.Play(host, play, options.Screenshot, seed is { } s ? new PersonHand(s) : null);
            }
            finally
            {
                host.FrameRunner = null;
            }
        }
    }
}
