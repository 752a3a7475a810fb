using System.Diagnostics;

namespace Window.Tests;

/// <summary>
/// The returning player's tour of the whole game played once in the real window: the game runs as a player starts
/// it, and the scripted hand moves and presses the display's real mouse, so every tap and drag reaches the game
/// through the window's own input, where the window draws its target.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TourInWindowTests(WindowFixture window) : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("saloncare-window-tour-").FullName;

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [SkippableFact]
    public void The_returning_players_tour_plays_through_the_window_by_the_real_mouse()
    {
        // the display the window tests use; the game below opens its own window on it
        window.Require();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "SalonCare.dll"), "--play", "TourReturning", "--real-mouse", "--data-dir", _dataDir })
            start.ArgumentList.Add(arg);
        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        var reading = game.StandardOutput.ReadToEndAsync();
        // synchronous: the window fixture must be left on the thread that made it
        if (!game.WaitForExit(TimeSpan.FromMinutes(8)))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("the tour did not end within 8 minutes");
        }
        var output = reading.GetAwaiter().GetResult();
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        string tail = string.Join("\n", lines.TakeLast(30)) + "\n" + errors.GetAwaiter().GetResult();
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}\n{tail}");
        Assert.Contains("Tour: 3 chests opened with the keys", lines);
        Assert.Contains("Tour: MakeUp: played to its win screen", lines);
        Assert.Contains("Tour: BaleGame: played to its win screen", lines);
        Assert.Contains("Tour: back on the home page", lines);
        Assert.Contains("Played TourReturning to its end.", lines);
    }
}
