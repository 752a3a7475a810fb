/*
 * Starts the built game with combinations of "--hand", "--seed", "--real-mouse", "--play" and
 * "--headless", and judges it by exit code and console text. Run launches SalonCare.dll through
 * dotnet and returns both output streams as unsplit text. One test plays a level to its end with a
 * fixed seed; the theory gives combinations that must be refused with code 2 and nothing on
 * standard output.
 */
using System.Diagnostics;

namespace App.Tests;

/// <summary>"--hand person" and "--seed N" as a developer types them: the first line names the seed; wrong uses are refused.</summary>
public sealed class PersonHandLaunchTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("saloncare-hand-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static async Task<(int Code, string Output, string Errors)> Run(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SalonCare.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var game = Process.Start(start)!;
        // Both streams are read at once: this read is left running while standard output is
        // awaited, so the game cannot stall on a full error pipe.
        var errors = game.StandardError.ReadToEndAsync();
        var output = await game.StandardOutput.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(240));
        await game.WaitForExitAsync(limit.Token);
        return (game.ExitCode, output, await errors);
    }

    [Fact]
    public async Task A_play_with_a_persons_hand_names_its_seed_first_and_finishes()
    {
        var (code, output, _) = await Run("--play", "DemoLevel", "--hand", "person", "--seed", "7", "--data-dir", Path.Combine(_root, "data"));
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The first non-blank line must be the seed line, so that a run can be repeated from its
        // output even if it fails later.
        Assert.Equal("Playing DemoLevel with a person's hand, seed 7", lines[0]);
        Assert.Contains(lines, l => l.StartsWith("Step 0 DemoSprayTool: done in ", StringComparison.Ordinal));
        Assert.Contains("Played DemoLevel to its end.", lines);
        Assert.Equal(0, code);
    }

    /// <summary>
    /// Most rows break a rule between flags: a person's hand and the real mouse need "--play", a
    /// seed needs a person's hand, and the real mouse excludes "--headless". The "-3" row includes
    /// "--hand person" so that the number itself is what gets refused.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless", "--hand", "person" }, "--hand person plays with --play NAME")]
    [InlineData(new[] { "--play", "DemoLevel", "--hand", "clumsy" }, "--hand is precise or person, not \"clumsy\"")]
    [InlineData(new[] { "--play", "DemoLevel", "--hand", "person", "--seed", "-3" }, "--seed needs a whole number of 0 or more, not \"-3\"")]
    [InlineData(new[] { "--play", "DemoLevel", "--seed", "3" }, "--seed is the seed of --hand person")]
    [InlineData(new[] { "--real-mouse" }, "--real-mouse plays with --play NAME")]
    [InlineData(new[] { "--play", "DemoLevel", "--real-mouse", "--headless" }, "--real-mouse plays in the window; leave out --headless")]
    public async Task A_hand_seed_or_real_mouse_used_wrongly_is_refused_with_exit_code_2(string[] args, string message)
    {
        var (code, output, errors) = await Run(args);
        Assert.Equal(2, code);
        Assert.Contains(message, errors);
        Assert.Empty(output);
    }
}
