using System.Diagnostics;
using AnimationBench;
using Engine;

// Frame cost of 20 animated clients against 20 static sprites of their face, headless with the software renderer,
// measured in one run: updating (the frame step) and drawing. The two sides alternate in batches, several rounds
// (only one side shown at a time); each round gives a ratio, and the min and median of those are reported.
const int Count = 20;
const int Batch = 15;
const int Rounds = 9;
var dataDir = Path.Combine(Path.GetTempPath(), $"animation-bench-{Environment.ProcessId}");
Directory.CreateDirectory(dataDir);

Console.WriteLine($"{Count} animated clients (idle and blinking, {BenchScene.SlotsPerClient} slots each) against {Count} static sprites of their face, 1080 x 1920, software renderer, {Rounds} rounds; load {Load()}:");
using (var host = new HeadlessHost(dataDir))
{
    BenchScene.Camera();
    var sprites = BenchScene.StaticSprites(Count);
    var clients = BenchScene.AnimatedClients(Count);
    void Show(List<GameObject> shown, List<GameObject> hidden)
    {
        foreach (var go in hidden) go.SetActive(false);
        foreach (var go in shown) go.SetActive(true);
        // the objects just shown start and settle before they are timed
        for (int i = 0; i < 3; i++)
        {
            host.Step();
            RenderPass.RenderFrame();
        }
    }
    var update = new List<(double animated, double still)>();
    var draw = new List<(double animated, double still)>();
    for (int round = -1; round < Rounds; round++)
    {
        Show(clients, sprites);
        var animated = Measure(host);
        Show(sprites, clients);
        var still = Measure(host);
        // the first round warms both up
        if (round < 0) continue;
        update.Add((animated.update, still.update));
        draw.Add((animated.draw, still.draw));
    }
    Report("update", update);
    Report("draw", draw);
    Report("frame", update.Zip(draw, (u, d) => (u.animated + d.animated, u.still + d.still)).ToList());
}
Directory.Delete(dataDir, recursive: true);
Console.WriteLine($"load {Load()} at the end");
return 0;

static void Report(string what, List<(double animated, double still)> rounds)
{
    var ratios = rounds.Select(r => r.animated / r.still).ToList();
    Console.WriteLine($"  {what,-6}: min {ratios.Min():0.0}x, median {Median(ratios):0.0}x ({Median(rounds.Select(r => r.animated).ToList()):0.000} ms against {Median(rounds.Select(r => r.still).ToList()):0.000} ms, medians)");
}

// the mean frame step and software draw over a batch of frames
static (double update, double draw) Measure(HeadlessHost host)
{
    double update = 0, draw = 0;
    for (int i = 0; i < Batch; i++)
    {
        var watch = Stopwatch.StartNew();
        host.Step();
        update += watch.Elapsed.TotalMilliseconds;
        watch.Restart();
        RenderPass.RenderFrame();
        draw += watch.Elapsed.TotalMilliseconds;
    }
    return (update / Batch, draw / Batch);
}

static double Median(List<double> values)
{
    var sorted = values.Order().ToList();
    return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
}

static string Load() => File.Exists("/proc/loadavg") ? string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
