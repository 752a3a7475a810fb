using System.Diagnostics;
using System.Globalization;
using Engine.Raylib;
using FrameBench;

// Frames of the game in its 540 x 960 window against a plain raylib window of the same size, each side in processes
// of its own, alternated and repeated, medians reported. Two measures: the wall time of an uncapped frame (no vsync,
// no frame limit), and the CPU time a frame costs at the game's 60 fps, over all threads (software GL draws on
// several), so a capped game is compared with a capped plain window.
const int DefaultRuns = 3;

if (args is ["--child", var childMode]) return Child.Run(childMode);

int runs = args is ["--runs", var n] && int.TryParse(n, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) && parsed > 0 ? parsed : DefaultRuns;
if (!DisplayCheck.HasDisplay())
{
    Console.WriteLine($"Not measured: {DisplayCheck.NoDisplayMessage}");
    return 1;
}
var results = new Dictionary<string, List<double>>();
for (int i = 0; i < runs; i++)
    foreach (var mode in new[] { Child.PlainUncapped, Child.GameUncapped, Child.PlainCapped, Child.GameCapped })
        foreach (var (name, value) in Launch(mode))
            (results.TryGetValue(name, out var list) ? list : results[name] = new List<double>()).Add(value);

double M(string name) => Median(results[name]);
Console.WriteLine($"Frames in a 540 x 960 window, against a plain raylib window of that size ({runs} runs of each, medians):");
Console.WriteLine($"  uncapped frame, plain window: {M("plain frame"):0.00} ms");
Console.WriteLine($"  uncapped frame, home page: {M("home frame"):0.00} ms, {M("home frame") / M("plain frame"):0.0}x");
Console.WriteLine($"  uncapped frame, care level 1 idle on its first step: {M("level frame"):0.00} ms, {M("level frame") / M("plain frame"):0.0}x");
Console.WriteLine($"  CPU per frame at 60 fps, all threads: plain window {M("plain cpu"):0.00} ms, home page {M("home cpu"):0.00} ms");
Console.WriteLine($"  home page frame against a plain frame: {M("home cpu") / M("plain cpu"):0.0}x CPU at 60 fps, {M("home frame") / M("plain frame"):0.0}x uncapped");
return 0;

static IEnumerable<(string name, double value)> Launch(string mode)
{
    // the children's own chatter (the sound library's complaints about a missing device) stays out of the report
    var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
    foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Frame.Bench.dll"), "--child", mode }) info.ArgumentList.Add(arg);
    using var child = Process.Start(info)!;
    var lines = new List<string>();
    child.ErrorDataReceived += (_, _) => { };
    child.BeginErrorReadLine();
    string? line;
    while ((line = child.StandardOutput.ReadLine()) != null) lines.Add(line);
    child.WaitForExit();
    if (child.ExitCode != 0) throw new InvalidOperationException($"The {mode} run failed (exit {child.ExitCode}).");
    foreach (var result in lines.Where(l => l.StartsWith(Child.ResultPrefix, StringComparison.Ordinal)))
    {
        var parts = result[Child.ResultPrefix.Length..].Split('=');
        yield return (parts[0], double.Parse(parts[1], CultureInfo.InvariantCulture));
    }
}

static double Median(List<double> values)
{
    var sorted = values.Order().ToList();
    return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
}
