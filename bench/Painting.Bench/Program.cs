using System.Diagnostics;
using System.Runtime.Intrinsics;
using Engine;
using Game.Care.Engine.Painting;
using Painting.Bench;

// One stamp plus GetDrawPercent on a 1024 x 1024 layer's mask, against a vector scan of the same mask's bytes
// (what any read-back measurement must at least pay), as ratios measured in one run. The two are timed in
// alternating batches and the median of the batch ratios is reported, so a busy machine skews both alike.
using var host = new HeadlessHost();
var layer = new GameObject("Layer").AddComponent<SpriteRenderer>();
layer.sprite = Sprite.Create(new Texture2D(1024, 1024) { name = "Layer" });
var brush = new Texture2D(64, 64) { name = "Sponge" };
new PixelPainter(brush).SoftBrush(new Vector2(32, 32), 31, Color.white, 0.5f);
brush.Apply();
var painter = new GameObject("Painter").AddComponent<DrawableExt>();
painter.brushTex = brush;
painter.alphaValue = 0.35f;
painter.InitPaint(layer);
var mask = painter.targetRenderTexture!;
bool wide = Vector512.IsHardwareAccelerated;

Console.WriteLine($"One stamp plus GetDrawPercent on the {mask.width} x {mask.height} mask of a 1024 x 1024 layer, 64-pixel soft brush,");
Console.WriteLine($"against counting the mask's {mask.width * mask.height} bytes with 256-bit{(wide ? " and 512-bit" : "")} vectors (median of batch ratios):");
foreach (float size in new[] { 1.5f, 2.2f, 3f })
{
    painter.brushSize = new Vector2(size, size);
    int step = 0;
    Func<float> stamp = () =>
    {
        // a stroke that sweeps the layer back and forth, a tenth of a unit a frame
        step++;
        painter.UpdatePaint(new Vector2(-4.5f + step % 90 * 0.1f, -4.5f + step / 90 % 90 * 0.1f), Vector2.zero);
        return painter.GetDrawPercent();
    };
    var (stampTime, scan256Time, ratio256) = Compare(stamp, () => ByteScan.Count256(mask.RawValues));
    string line = $"  brush size {size} ({64 * size / 4:0} mask texels across): stamp + measure {stampTime:0} ns; " +
                  $"256-bit scan {scan256Time:0} ns, ratio {ratio256:0.00}";
    if (wide)
    {
        var (_, scan512Time, ratio512) = Compare(stamp, () => ByteScan.Count512(mask.RawValues));
        line += $"; 512-bit scan {scan512Time:0} ns, ratio {ratio512:0.00}";
    }
    Console.WriteLine(line);
}
var (measure, scan, measureRatio) = Compare(() => painter.GetDrawPercent(), () => ByteScan.Count256(mask.RawValues));
Console.WriteLine($"  GetDrawPercent alone: {measure:0.0} ns, ratio {measureRatio:0.0000} to the 256-bit scan ({scan:0} ns)");
return 0;

// Median nanoseconds per call of each, and the median ratio a / b over alternating batches.
static (double a, double b, double ratio) Compare<TA, TB>(Func<TA> a, Func<TB> b)
{
    const int batch = 2000, rounds = 31;
    var warmUp = Stopwatch.StartNew();
    // long enough for the tiered compiler to settle on its optimised code
    while (warmUp.ElapsedMilliseconds < 300)
    {
        a();
        b();
    }
    var ta = new double[rounds];
    var tb = new double[rounds];
    var ratios = new double[rounds];
    for (int r = 0; r < rounds; r++)
    {
        ta[r] = Time(a, batch);
        tb[r] = Time(b, batch);
        ratios[r] = ta[r] / tb[r];
    }
    return (Median(ta), Median(tb), Median(ratios));
}

static double Time<T>(Func<T> work, int calls)
{
    T sink = default!;
    var watch = Stopwatch.StartNew();
    for (int i = 0; i < calls; i++) sink = work();
    double ns = watch.Elapsed.TotalNanoseconds / calls;
    GC.KeepAlive(sink);
    return ns;
}

static double Median(double[] values)
{
    var sorted = (double[])values.Clone();
    Array.Sort(sorted);
    return sorted[sorted.Length / 2];
}
