using System.Diagnostics;
using Engine;
using Engine.Raylib;
using RenderBench;

// Frame cost of 1,000 sprites, as ratios measured in one run: on the software renderer against its empty frame (a
// camera alone), and in the window against a plain raylib frame (clear and present) in the same window. The two sides
// alternate in batches, several rounds; each round gives a ratio, and the min and median of those are reported. No
// frame reads anything back: the window's frame ends when it is presented, as a player's does. The sprites move
// every frame, so the window draws them all each time.
const int SpriteCount = 1000;
const int Rounds = 9;
var dataDir = Path.Combine(Path.GetTempPath(), $"render-bench-{Environment.ProcessId}");
var results = new List<string>();

Console.WriteLine($"Frame cost of {SpriteCount} sprites laid out on the 1080 x 1920 screen, {Rounds} rounds alternating with the baseline; load {Load()}:");
{
    using var host = new HeadlessHost(dataDir);
    BenchScene.Camera();
    var sprites = BenchScene.Sprites(SpriteCount);
    host.Step();
    results.Add(Compare("software (headless), against its empty frame", sprites, () => RenderPass.RenderFrame(), () => RenderPass.RenderFrame(), batch: 5));
}

if (!DisplayCheck.HasDisplay()) Console.WriteLine($"  GPU: not measured, {DisplayCheck.NoDisplayMessage}");
else
{
    var window = WindowHost.Open(new WindowOptions { dataDir = dataDir, hidden = true, audio = false, limitFrameRate = false }, out var error);
    if (window is null) Console.WriteLine($"  GPU: not measured, {error}");
    else
        using (window)
        {
            BenchScene.Camera();
            var sprites = BenchScene.Sprites(SpriteCount);
            int frame = 0;
            results.Add(Compare("GPU (540 x 960 window), against a plain raylib frame", sprites, () =>
            {
                BenchScene.Sway(frame++);
                window.RunFrame();
            }, () =>
            {
                Raylib_cs.Raylib.BeginDrawing();
                Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
                Raylib_cs.Raylib.EndDrawing();
            }, batch: 20));
        }
}
try { Directory.Delete(dataDir, recursive: true); }
catch (DirectoryNotFoundException) { }
Console.WriteLine($"load {Load()} at the end; ratios: {string.Join("; ", results)}");
return 0;

// the sprites are shown for the measured side and hidden for the baseline
static string Compare(string name, List<GameObject> sprites, Action frame, Action baseline, int batch)
{
    void Show(bool shown)
    {
        foreach (var go in sprites) go.SetActive(shown);
    }
    var ratios = new List<double>();
    var frames = new List<double>();
    var baselines = new List<double>();
    for (int round = -1; round < Rounds; round++)
    {
        Show(true);
        double f = Time(frame, batch);
        Show(false);
        double b = Time(baseline, batch);
        // the first round warms both up
        if (round < 0) continue;
        frames.Add(f);
        baselines.Add(b);
        ratios.Add(f / b);
    }
    Show(true);
    Console.WriteLine($"  {name}: {Median(frames):0.00} ms against {Median(baselines):0.00} ms (medians); ratio min {ratios.Min():0.0}x, median {Median(ratios):0.0}x");
    return $"{name} {Median(ratios):0.0}x";
}

static double Time(Action action, int times)
{
    var watch = Stopwatch.StartNew();
    for (int i = 0; i < times; i++) action();
    return watch.Elapsed.TotalMilliseconds / times;
}

static double Median(List<double> values)
{
    var sorted = values.Order().ToList();
    return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
}

static string Load() => File.Exists("/proc/loadavg") ? string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
