using System.Diagnostics;
using Engine;
using Engine.Raylib;
using RenderBench;

// Frame cost of 1,000 sprites against an empty frame, for both renderers, as ratios measured in one run.
const int SpriteCount = 1000;
var dataDir = Path.Combine(Path.GetTempPath(), $"render-bench-{Environment.ProcessId}");

Console.WriteLine($"Frame cost of {SpriteCount} sprites against an empty frame (camera only), 1080 x 1920:");
{
    using var host = new HeadlessHost(dataDir);
    BenchScene.Camera();
    host.Step();
    Report("software (headless)", () => RenderPass.RenderFrame(), frames: 20);
}

if (!DisplayCheck.HasDisplay())
{
    Console.WriteLine($"GPU: not measured, {DisplayCheck.NoDisplayMessage}");
    return 0;
}
var window = WindowHost.Open(new WindowOptions { dataDir = dataDir, hidden = true, audio = false, limitFrameRate = false }, out var error);
if (window is null)
{
    Console.WriteLine($"GPU: not measured, {error}");
    return 1;
}
using (window)
{
    BenchScene.Camera();
    // a read-back waits for the GPU to finish, so each frame is timed to its end rather than to its submission
    Report("GPU (window)", () =>
    {
        window.RunFrame();
        window.backend.ReadBack(null);
    }, frames: 60);
}
Directory.Delete(dataDir, recursive: true);
return 0;

static void Report(string name, Action frame, int frames)
{
    double empty = Measure(frame, frames);
    var sprites = BenchScene.Sprites(SpriteCount);
    double full = Measure(frame, frames);
    BenchScene.Remove(sprites);
    Console.WriteLine($"  {name}: {full / empty:0.0}x an empty frame ({full:0.00} ms against {empty:0.00} ms)");
}

static double Measure(Action frame, int frames)
{
    for (int i = 0; i < 3; i++) frame();
    var times = new double[frames];
    for (int i = 0; i < frames; i++)
    {
        var watch = Stopwatch.StartNew();
        frame();
        times[i] = watch.Elapsed.TotalMilliseconds;
    }
    Array.Sort(times);
    return times[frames / 2];
}
