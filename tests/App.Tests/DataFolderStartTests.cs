using System.Diagnostics;

namespace App.Tests;

/// <summary>
/// The game itself, started as a player would: on data folders it cannot use (one message and exit code 2, no stack
/// trace), and killed while it saves (the next start finds its preferences).
/// </summary>
public sealed class DataFolderStartTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("saloncare-datadir-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static ProcessStartInfo Game(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SalonCare.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return start;
    }

    [Theory]
    [InlineData("", "no folder was named")]
    [InlineData("a-file", "is a file, not a folder")]
    [InlineData("a-file/below", "cannot be made a folder")]
    public async Task An_unusable_data_folder_stops_the_start_with_one_message_and_exit_code_2(string folder, string reason)
    {
        File.WriteAllText(Path.Combine(_root, "a-file"), "in the way");
        using var game = Process.Start(Game("--headless", "--frames", "1", "--data-dir", folder.Length == 0 ? "" : Path.Combine(_root, folder)))!;
        var errors = game.StandardError.ReadToEndAsync();
        var output = await game.StandardOutput.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await game.WaitForExitAsync(limit.Token);

        Assert.Equal(2, game.ExitCode);
        var lines = (await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(reason, Assert.Single(lines));
        Assert.Empty(output);
    }

    /// <summary>
    /// The game saves its preferences at the end of every frame that changed them; each kill lands among those saves,
    /// a moment after start-up has finished (so a slow machine still has saved by then).
    /// </summary>
    [Fact]
    public async Task A_game_killed_while_it_plays_finds_its_preferences_at_the_next_start()
    {
        var data = Path.Combine(_root, "data");
        var loads = new List<string>();
        foreach (var killAfter in new[] { 0.1, 0.4, 0.7 })
        {
            using var game = Process.Start(Game("--play", "Level1", "--data-dir", data))!;
            _ = game.StandardError.ReadToEndAsync();
            var load = "no preferences line";
            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            while (await game.StandardOutput.ReadLineAsync(limit.Token) is { } line && !line.StartsWith("Start-up finished", StringComparison.Ordinal))
                if (line.StartsWith("Preferences ", StringComparison.Ordinal)) load = line;
            await Task.Delay(TimeSpan.FromSeconds(killAfter));
            game.Kill();
            await game.WaitForExitAsync();
            loads.Add(load);
        }

        Assert.StartsWith("Preferences start empty: no file yet", loads[0]);
        Assert.All(loads.Skip(1), l => Assert.StartsWith("Preferences loaded from the file", l));
    }
}
