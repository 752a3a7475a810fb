/*
 * Checks the developer flags at two levels. The two theories call LaunchOptions.Parse in-process
 * and look at the pair it returns, where a refusal is null options plus an error text. The other
 * tests go through Run, which starts SalonCare.dll with dotnet, waits for it to end and returns
 * its exit code and its console output split into lines. They pass _data as the game's data
 * folder, so what a run writes there can be inspected afterwards.
 */
using System.Diagnostics;

namespace App.Tests;

/// <summary>The developer command line: a value a flag does not take stops the start with one line naming those it takes.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees files left by
    /// another; Dispose removes the folder with all a run wrote.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("saloncare-flags-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// Each row is a flag, a value it refuses, and a fragment the error must contain; the fragment
    /// need not be the whole message.
    /// </summary>
    public static TheoryData<string, string, string> WrongValues => new()
    {
        { "--ads", "Bogus", "AlwaysSucceed, FailToLoad or UserClosesEarly" },
        { "--language", "Klingon", "English" },
        { "--env", "Staging", "Dev or Production" },
        { "--channel", "Steam", "GoogleAndroid, Android, iOS or HaiWaiIOS" },
        { "--asset-server", "ftp://assets.example", "http or https address" },
        { "--frames", "abc", "positive whole number" },
        { "--hand", "left", "precise or person" },
        { "--seed", "-3", "whole number of 0 or more" },
    };

    [Theory]
    [MemberData(nameof(WrongValues))]
    public void A_value_a_flag_does_not_take_is_refused_naming_those_it_takes(string flag, string value, string allowed)
    {
        // "--play" and "--hand person" come first because a seed is refused without a person's
        // hand, which would hide the error about "-3". In the "--hand left" row the flag is given
        // twice, and the later value must still be refused.
        var (options, error) = LaunchOptions.Parse(["--play", "Level1", "--hand", "person", flag, value]);
        Assert.Null(options);
        Assert.Contains(allowed, error);
        Assert.Contains($"\"{value}\"", error);
    }

    /// <summary>
    /// These rows mark the edges of what is taken: "failtoload" matches without its capitals, and
    /// an asset server may be a bare host and port with no scheme.
    /// </summary>
    [Theory]
    [InlineData("--ads", "failtoload")]
    [InlineData("--language", "ChineseSimplified")]
    [InlineData("--env", "Dev")]
    [InlineData("--channel", "iOS")]
    [InlineData("--asset-server", "127.0.0.1:8080")]
    [InlineData("--asset-server", "")]
    public void A_value_a_flag_takes_is_accepted(string flag, string value) =>
        Assert.NotNull(LaunchOptions.Parse([flag, value]).options);

    [Fact]
    public async Task A_wrong_value_exits_2_with_one_line_before_anything_starts()
    {
        var (code, output, errors) = await Run("--headless", "--frames", "1", "--ads", "Bogus", "--data-dir", _data);
        Assert.Equal(2, code);
        Assert.Contains("AlwaysSucceed, FailToLoad or UserClosesEarly", Assert.Single(errors));
        Assert.Empty(output);
        // With no file in the data folder, the refusal came before a log or preferences were
        // written.
        Assert.Empty(Directory.GetFiles(_data));
    }

    [Fact]
    public async Task An_unknown_module_exits_2_naming_every_module()
    {
        var (code, output, _) = await Run("--headless", "--module", "Bogus", "--data-dir", _data);
        Assert.Equal(2, code);
        // This refusal is looked for on standard output, whereas a wrong flag value is reported on
        // standard error. Just one line may quote the bad name, and that same line must carry the
        // module names.
        var line = Assert.Single(output, l => l.Contains("\"Bogus\"", StringComparison.Ordinal));
        Assert.All(new[] { "Level1", "Level10", "PackMaster", "MakeUp", "DemoLevel", "diTan" }, name => Assert.Contains(name, line));
    }

    [Fact]
    public async Task A_play_that_gets_stuck_says_where_once()
    {
        var (code, output, _) = await Run("--play", "PaintDemo", "--data-dir", _data);
        // Exit code 1 means the play began but could not finish, as against 2 for a refused start
        // and 0 for a play that reached its end.
        Assert.Equal(1, code);
        Assert.Single(output, l => l.StartsWith("Stuck at", StringComparison.Ordinal));
    }

    /// <summary>The console carries the game's own lines; the advert layer's chatter and raw answers stay in the log file.</summary>
    [Fact]
    public async Task A_play_prints_the_games_own_lines_and_keeps_the_debug_detail_in_the_log_file()
    {
        var (code, output, _) = await Run("--play", "DemoLevel", "--data-dir", _data);
        Assert.Equal(0, code);
        Assert.Contains("Played DemoLevel to its end.", output);
        Assert.DoesNotContain(output, l => l.StartsWith("SDK:", StringComparison.Ordinal) || l.Contains('{') || l.StartsWith("percent: ", StringComparison.Ordinal));
        var log = File.ReadAllLines(Path.Combine(_data, "game.log"));
        // Finding an SDK line at Debug level here shows that the detail was kept off the console
        // but not lost.
        Assert.Contains(log, l => l.Contains(" Debug ", StringComparison.Ordinal) && l.Contains("SDK:Callback:INIT_SUCCEED", StringComparison.Ordinal));
    }

    private static async Task<(int code, List<string> output, List<string> errors)> Run(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SalonCare.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var game = Process.Start(start)!;
        // Reading of standard error starts before standard output is awaited, so both pipes drain
        // together; a child that fills a pipe nobody reads would block and never exit.
        var errors = game.StandardError.ReadToEndAsync();
        var output = await game.StandardOutput.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(120));
        await game.WaitForExitAsync(limit.Token);
        // Trimming the carriage return lets whole-line comparisons, such as "Played DemoLevel to
        // its end.", hold with Windows line endings too.
        static List<string> Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToList();
        return (game.ExitCode, Lines(output), Lines(await errors));
    }
}
