using System.Diagnostics;

namespace Window.Tests;

/// <summary>
/// Scripted plays in the real window (the returning player's tour of the whole game, a mini-game's levels): the game
/// runs as a player starts it, and the scripted hand moves and presses the display's real mouse and keys, so every
/// tap, drag and Esc reaches the game through the window's own input, where the window draws its target.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ScriptedPlayInWindowTests(WindowFixture window) : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("saloncare-window-tour-").FullName;

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [SkippableFact]
    public void The_returning_players_tour_plays_through_the_window_by_the_real_mouse()
    {
        var lines = PlayInWindow("TourReturning", TimeSpan.FromMinutes(8));
        Assert.Contains("Tour: 3 chests opened with the keys", lines);
        Assert.Contains("Tour: MakeUp: played to its win screen", lines);
        Assert.Contains("Tour: BaleGame: played to its win screen", lines);
        Assert.Contains("Tour: back on the home page", lines);
        Assert.Contains("Played TourReturning to its end.", lines);
    }

    /// <summary>Between its levels the box game's player leaves each win screen by Esc, pressed on the real keyboard.</summary>
    [SkippableFact]
    public void A_mini_games_levels_play_through_the_window_with_esc_on_the_real_keyboard()
    {
        var lines = PlayInWindow("PackMaster", TimeSpan.FromMinutes(3));
        Assert.Contains("Level 3: every item rests in the box; the win screen is up", lines);
        Assert.Contains("Played PackMaster to its end.", lines);
    }

    /// <summary>Runs the game as a player starts it, the scripted hand on the display's real mouse and keyboard; its output lines.</summary>
    private string[] PlayInWindow(string target, TimeSpan limit)
    {
        // the display the window tests use; the game below opens its own window on it
        window.Require();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "SalonCare.dll"), "--play", target, "--real-mouse", "--data-dir", _dataDir })
            start.ArgumentList.Add(arg);
        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        var reading = game.StandardOutput.ReadToEndAsync();
        // synchronous: the window fixture must be left on the thread that made it
        if (!game.WaitForExit(limit))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail($"{target} did not end within {limit.TotalMinutes} minutes");
        }
        var output = reading.GetAwaiter().GetResult();
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        string tail = string.Join("\n", lines.TakeLast(30)) + "\n" + errors.GetAwaiter().GetResult();
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}\n{tail}");
        return lines;
    }
}
