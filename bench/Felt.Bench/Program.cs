using System.Diagnostics;
using Engine;
using Engine.Raylib;
using Felt.Bench;

// The felting step, as ratios measured in one run. First the deformation alone: one force on a 5,000-vertex shell
// (every vertex tested against the needle, the near ones pulled and tinted, the mesh given its new vertices, colours
// and normals) against a plain loop over the same vertex array that only measures each vertex's squared distance to
// the needle. Then one whole frame in the window with that shell being felted (the force, the mesh's upload and the
// drawing) against the same frame with nothing felted. Both are timed in alternating batches and the median of the
// batch ratios is reported, so a busy machine skews both alike.
var dataDir = Path.Combine(Path.GetTempPath(), $"felt-bench-{Environment.ProcessId}");
string stepRatio;
{
    using var host = new HeadlessHost(dataDir);
    var deformer = FeltScene.Build();
    host.Step();
    int frame = 0;
    var vertices = deformer.outterVertices;
    Action force = () => deformer.AddDeformingForce(FeltScene.NeedleAt(frame++));
    int near = 0;
    Action scan = () => near += CountNear(vertices, FeltScene.NeedleAt(frame++));
    var (forceTime, scanTime, ratio) = Compare(force, scan, batch: 50);
    Console.WriteLine($"One force on a {vertices.Length}-vertex felt shell: {forceTime / 1000:0.0} us; a plain distance loop over its vertices {scanTime / 1000:0.0} us");
    stepRatio = ratio;
    GC.KeepAlive(near);
}

string? frameRatio = null;
if (!DisplayCheck.HasDisplay()) Console.WriteLine($"GPU: not measured, {DisplayCheck.NoDisplayMessage}");
else
{
    var window = WindowHost.Open(new WindowOptions { dataDir = dataDir, hidden = true, audio = false, limitFrameRate = false }, out var error);
    if (window is null) Console.WriteLine($"GPU: not measured, {error}");
    else
    {
        using (window)
        {
            var deformer = FeltScene.Build();
            window.RunFrame();
            int frame = 0;
            var (felting, plain, ratio) = Compare(() =>
            {
                deformer.AddDeformingForce(FeltScene.NeedleAt(frame++));
                window.RunFrame();
            }, () =>
            {
                Raylib_cs.Raylib.BeginDrawing();
                Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
                Raylib_cs.Raylib.EndDrawing();
            }, batch: 10);
            Console.WriteLine($"A window frame (540 x 960) with the shell felted: {felting / 1e6:0.00} ms; a plain raylib frame in the same window {plain / 1e6:0.00} ms");
            frameRatio = ratio;
        }
    }
}
try { Directory.Delete(dataDir, recursive: true); }
catch (DirectoryNotFoundException) { }
Console.WriteLine(frameRatio is { } f
    ? $"load {Load()}; ratios: frame felting / plain raylib frame {f}; deformation step / plain vertex loop {stepRatio}"
    : $"load {Load()}; ratio: deformation step / plain vertex loop {stepRatio}");
return 0;

static int CountNear(Vector3[] vertices, Vector3 needle)
{
    int near = 0;
    for (int i = 0; i < vertices.Length; i++)
        if ((vertices[i] - needle).sqrMagnitude < 0.3f) near++;
    return near;
}

static string Load() => File.Exists("/proc/loadavg") ? string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

static (double a, double b, string ratio) Compare(Action a, Action b, int batch)
{
    for (int i = 0; i < batch; i++) { a(); b(); }
    var ratios = new List<double>();
    var aTimes = new List<double>();
    var bTimes = new List<double>();
    for (int round = 0; round < 15; round++)
    {
        double ta = Time(a, batch), tb = Time(b, batch);
        aTimes.Add(ta);
        bTimes.Add(tb);
        ratios.Add(ta / tb);
    }
    return (Median(aTimes), Median(bTimes), $"min {ratios.Min():0.00}x, median {Median(ratios):0.00}x");
}

static double Time(Action action, int times)
{
    var watch = Stopwatch.StartNew();
    for (int i = 0; i < times; i++) action();
    return watch.Elapsed.TotalNanoseconds / times;
}

static double Median(List<double> values)
{
    values.Sort();
    return values[values.Count / 2];
}
