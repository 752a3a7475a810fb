using System.Diagnostics;
using AnimationBench;
using Engine;

// Frame cost of 20 animated clients against 20 static sprites of their face, headless with the software renderer,
// measured in one run: updating (the frame step) and drawing, each as a ratio.
const int Count = 20;
const int Frames = 120;
var dataDir = Path.Combine(Path.GetTempPath(), $"animation-bench-{Environment.ProcessId}");
Directory.CreateDirectory(dataDir);

Console.WriteLine($"{Count} animated clients (idle and blinking, {BenchScene.SlotsPerClient} slots each) against {Count} static sprites of their face, 1080 x 1920, software renderer:");
using (var host = new HeadlessHost(dataDir))
{
    BenchScene.Camera();
    var sprites = BenchScene.StaticSprites(Count);
    host.Step();
    var still = Measure(host);
    BenchScene.Remove(sprites);

    var clients = BenchScene.AnimatedClients(Count);
    host.Step();
    var animated = Measure(host);
    BenchScene.Remove(clients);

    Report("update", animated.update, still.update);
    Report("draw", animated.draw, still.draw);
    Report("frame", animated.update + animated.draw, still.update + still.draw);
}
Directory.Delete(dataDir, recursive: true);
return 0;

static void Report(string what, double animated, double still) =>
    Console.WriteLine($"  {what,-6}: {animated / still:0.0}x ({animated:0.000} ms against {still:0.000} ms)");

// medians of the frame step and of the software draw, after a few frames of warming up
static (double update, double draw) Measure(HeadlessHost host)
{
    for (int i = 0; i < 5; i++)
    {
        host.Step();
        RenderPass.RenderFrame();
    }
    var updates = new double[Frames];
    var draws = new double[Frames];
    for (int i = 0; i < Frames; i++)
    {
        var watch = Stopwatch.StartNew();
        host.Step();
        updates[i] = watch.Elapsed.TotalMilliseconds;
        watch.Restart();
        RenderPass.RenderFrame();
        draws[i] = watch.Elapsed.TotalMilliseconds;
    }
    Array.Sort(updates);
    Array.Sort(draws);
    return (updates[Frames / 2], draws[Frames / 2]);
}
