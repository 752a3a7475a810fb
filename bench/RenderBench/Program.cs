using System.Diagnostics;
using Engine;
using Engine.Raylib;
using RenderBench;

// Frame cost of 1,000 sprites, as ratios measured in one run: on the software renderer against its empty frame (a
// camera alone), and in the window against a plain raylib frame (clear and present) in the same window. No frame
// reads anything back: the window's frame ends when it is presented, as a player's does. The sprites move every frame,
// so the window draws them all each time.
const int SpriteCount = 1000;
var dataDir = Path.Combine(Path.GetTempPath(), $"render-bench-{Environment.ProcessId}");

Console.WriteLine($"Frame cost of {SpriteCount} sprites laid out on the 1080 x 1920 screen:");
{
    using var host = new HeadlessHost(dataDir);
    BenchScene.Camera();
    host.Step();
    double empty = Measure(() => RenderPass.RenderFrame(), 20);
    Report("software (headless), against its empty frame", empty, () => RenderPass.RenderFrame(), frames: 20);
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
    double plain = Measure(() =>
    {
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib_cs.Raylib.EndDrawing();
    }, 60);
    int frame = 0;
    Report("GPU (540 x 960 window), against a plain raylib frame", plain, () =>
    {
        BenchScene.Sway(frame++);
        window.RunFrame();
    }, frames: 60);
}
Directory.Delete(dataDir, recursive: true);
return 0;

static void Report(string name, double baseline, Action frame, int frames)
{
    var sprites = BenchScene.Sprites(SpriteCount);
    double full = Measure(frame, frames);
    BenchScene.Remove(sprites);
    Console.WriteLine($"  {name}: {full:0.00} ms against {baseline:0.00} ms, {full / baseline:0.0}x");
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
