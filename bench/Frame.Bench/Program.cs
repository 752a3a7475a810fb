using System.Diagnostics;
using System.Globalization;
using Engine.Raylib;
using FrameBench;

// Frames of the game in its 540 x 960 window against a plain raylib program with a window of the same size, each in
// processes of their own, alternated and repeated; min and median reported. The home page: the wall time of an
// uncapped frame, and the CPU time a frame costs at 60 fps over all threads (software GL draws on several). Each care
// level: played through by the scripted player at 60 fps, its CPU per frame summed per step, apart while a tool is
// held and while none is, each against the plain program at 60 fps measured just before it; the loading screen's
// close over the level, the photo and the finish screen apart. Then the memory after twenty loads of a level against
// after one.
const int DefaultRuns = 3;
// a step seen for fewer frames than this is a moment between two, too short to measure
const int FewestFrames = 30;
const double Goal = 3;

if (args is ["--child", var childMode, ..]) return Child.Run(childMode, args.Length > 2 ? args[2] : null);

int runs = DefaultRuns;
var levels = Enumerable.Range(1, 10).Select(i => $"Level{i}").ToList();
bool home = true, memory = true;
for (int i = 0; i < args.Length; i++)
    switch (args[i])
    {
        case "--runs" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0:
            runs = n;
            i++;
            break;
        case "--levels" when i + 1 < args.Length:
            levels = args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
            break;
        case "--no-home": home = false; break;
        case "--no-memory": memory = false; break;
        default:
            Console.WriteLine("usage: Frame.Bench [--runs N] [--levels Level1,Level5] [--no-home] [--no-memory]");
            return 2;
    }
if (!DisplayCheck.HasDisplay())
{
    Console.WriteLine($"Not measured: {DisplayCheck.NoDisplayMessage}");
    return 1;
}
var loadBefore = Load();
var results = new Dictionary<string, List<double>>();
void Keep(string name, double value) => (results.TryGetValue(name, out var list) ? list : results[name] = new List<double>()).Add(value);
// per level and step, one ratio a run
var stepRatios = new Dictionary<(string level, string step), List<double>>();
var stepShares = new Dictionary<(string level, string step), List<double>>();
var stuck = new List<string>();
// per level and screen apart from the steps: each long frame's wall time, by its place in the screen's frames, one a run
var longFrames = new Dictionary<(string level, string phase), SortedDictionary<int, List<double>>>();
for (int run = 0; run < runs; run++)
{
    if (home)
        foreach (var mode in new[] { Child.PlainUncapped, Child.GameUncapped, Child.PlainCapped, Child.GameCapped })
            foreach (var (name, value) in Launch(mode, null, stuck))
                Keep(name, value);
    foreach (var level in levels)
    {
        double plain = Launch(Child.PlainCapped, null, stuck).Single().value;
        Keep("plain cpu", plain);
        var played = Launch(Child.Level, level, stuck).ToList();
        var cpu = played.Where(r => r.name.EndsWith("|cpu", StringComparison.Ordinal)).ToDictionary(r => r.name[..^4], r => r.value);
        var frames = played.Where(r => r.name.EndsWith("|frames", StringComparison.Ordinal)).ToDictionary(r => r.name[..^7], r => r.value);
        var shares = played.Where(r => r.name.EndsWith("|redrawn", StringComparison.Ordinal)).ToDictionary(r => r.name[..^8], r => r.value);
        foreach (var (name, value) in played.Where(r => r.name.Contains("|long ", StringComparison.Ordinal)))
        {
            var parts = name.Split('|');
            var byFrame = longFrames.TryGetValue((level, parts[1]), out var found) ? found : longFrames[(level, parts[1])] = new SortedDictionary<int, List<double>>();
            int frame = int.Parse(parts[2]["long ".Length..], CultureInfo.InvariantCulture);
            (byFrame.TryGetValue(frame, out var walls) ? walls : byFrame[frame] = new List<double>()).Add(value);
        }
        foreach (var (key, value) in cpu)
        {
            // the loading screen's close is shorter than a step, but every level opens with it
            if (frames[key] < FewestFrames && !key[(level.Length + 1)..].StartsWith(Child.LoadingPhase + " ", StringComparison.Ordinal)) continue;
            var step = (level, key[(level.Length + 1)..]);
            (stepRatios.TryGetValue(step, out var list) ? list : stepRatios[step] = new List<double>()).Add(value / plain);
            (stepShares.TryGetValue(step, out var s) ? s : stepShares[step] = new List<double>()).Add(shares[key]);
        }
    }
    if (memory && run == 0)
        foreach (var (name, value) in Launch(Child.Memory, "Level1", stuck))
            Keep(name, value);
}

string Figures(List<double> values, string unit = "x") => values.Count == 1
    ? $"{values[0]:0.00}{unit}"
    : $"min {values.Min():0.00}{unit}, median {Median(values):0.00}{unit}";
double M(string name) => Median(results[name]);
Console.WriteLine($"Frames in a 540 x 960 window against a plain raylib program's window of that size, {runs} runs; load {loadBefore} at the start, {Load()} at the end:");
if (home)
{
    Console.WriteLine($"  uncapped frame, plain window: {M("plain frame"):0.00} ms; home page {M("home frame"):0.00} ms, {M("home frame") / M("plain frame"):0.0}x; care level 1 idle on its first step {M("level frame"):0.00} ms, {M("level frame") / M("plain frame"):0.0}x");
    Console.WriteLine($"  CPU per frame at 60 fps, all threads: plain window {M("plain cpu"):0.00} ms, home page {M("home cpu"):0.00} ms, {M("home cpu") / M("plain cpu"):0.0}x");
}
if (results.ContainsKey("memory after 1"))
    Console.WriteLine($"  memory after 20 loads of care level 1 against after one: working set {M("memory after 20"):0} MB against {M("memory after 1"):0} MB, {M("memory after 20") / M("memory after 1"):0.00}x; managed heap {M("managed after 20"):0} MB against {M("managed after 1"):0} MB, {M("managed after 20") / M("managed after 1"):0.00}x");
foreach (var line in stuck) Console.WriteLine($"  {line}");
var worst = new List<(string level, string step, List<double> ratios)>();
foreach (var level in levels)
{
    var all = stepRatios.Where(s => s.Key.level == level).OrderByDescending(s => Median(s.Value)).ToList();
    var ofLevel = all.Where(s => !IsApart(s.Key.step)).ToList();
    var end = all.Where(s => IsApart(s.Key.step)).ToList();
    if (ofLevel.Count == 0)
    {
        Console.WriteLine($"  {level}: not measured");
        continue;
    }
    var (top, ratios) = (ofLevel[0].Key, ofLevel[0].Value);
    worst.Add((level, top.step, ratios));
    var idle = ofLevel.FirstOrDefault(s => s.Key.step.EndsWith(" idle", StringComparison.Ordinal));
    var drag = ofLevel.FirstOrDefault(s => s.Key.step.EndsWith(" drag", StringComparison.Ordinal));
    Console.WriteLine($"  {level}, CPU per frame at 60 fps against the plain program, worst of {ofLevel.Count} step phases: step {top.step}, {Figures(ratios)} ({Median(stepShares[top]) * 100:0}% of the screen redrawn)"
        + (idle.Value is { } i ? $"; idle worst {idle.Key.step} {Median(i):0.00}x" : "")
        + (drag.Value is { } d ? $"; dragging worst {drag.Key.step} {Median(d):0.00}x" : "")
        + (end.Count > 0 ? $"; apart from the steps: {string.Join(", ", end.Select(e => $"{e.Key.step} {Median(e.Value):0.00}x ({Median(stepShares[e.Key]) * 100:0}% redrawn)"))}" : ""));
}
foreach (var ((level, phase), byFrame) in longFrames)
    Console.WriteLine($"  {level} {phase}, frames of {Child.LongFrameMs:0} ms or more (wall time, by the frame's place in the screen's frames; max and median over the runs that had it): "
        + string.Join(", ", byFrame.Select(f => $"#{f.Key} {f.Value.Max():0} ms/{Median(f.Value):0} ms ({f.Value.Count} of {runs})")));
Console.WriteLine($"  plain program at 60 fps: {Figures(results.GetValueOrDefault("plain cpu") ?? [0], " ms")} CPU per frame");
if (worst.Count > 0)
{
    var over = worst.Where(w => Median(w.ratios) >= Goal).Select(w => w.level).ToList();
    var (level, step, ratios) = worst.MaxBy(w => Median(w.ratios));
    Console.WriteLine($"worst care-level step against the plain program: {level} step {step}; {(over.Count == 0 ? $"every level below {Goal:0}x" : $"at or above {Goal:0}x: {string.Join(", ", over)}")}; ratio {Median(ratios):0.00}x");
}
return 0;

static IEnumerable<(string name, double value)> Launch(string mode, string? argument, List<string> stuck)
{
    // the children's own chatter (the sound library's complaints about a missing device) stays out of the report
    var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
    foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Frame.Bench.dll"), "--child", mode }) info.ArgumentList.Add(arg);
    if (argument is not null) info.ArgumentList.Add(argument);
    using var child = Process.Start(info)!;
    var lines = new List<string>();
    child.ErrorDataReceived += (_, _) => { };
    child.BeginErrorReadLine();
    string? line;
    while ((line = child.StandardOutput.ReadLine()) != null) lines.Add(line);
    child.WaitForExit();
    if (child.ExitCode != 0) throw new InvalidOperationException($"The {mode} {argument} run failed (exit {child.ExitCode}).");
    var results = new List<(string, double)>();
    foreach (var result in lines)
    {
        if (!result.StartsWith(Child.ResultPrefix, StringComparison.Ordinal))
        {
            // the rest is the libraries' chatter, but for a play that got stuck
            if (result.Contains(": Stuck at ", StringComparison.Ordinal)) stuck.Add(result);
            continue;
        }
        int equals = result.LastIndexOf('=');
        results.Add((result[Child.ResultPrefix.Length..equals], double.Parse(result[(equals + 1)..], CultureInfo.InvariantCulture)));
    }
    return results;
}

static bool IsApart(string step) => new[] { Child.LoadingPhase, Child.PhotoPhase, Child.FinishPhase }.Any(phase => step.StartsWith(phase + " ", StringComparison.Ordinal));

static string Load() => File.Exists("/proc/loadavg") ? string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

static double Median(List<double> values)
{
    var sorted = values.Order().ToList();
    return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
}
