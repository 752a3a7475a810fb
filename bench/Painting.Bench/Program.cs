using System.Diagnostics;
using System.Runtime.Intrinsics;
using Engine;
using Game.Care.Engine.Painting;
using Painting.Bench;

// One stamp, GetDrawPercent and the copy that takes the stamped area up to the GPU (the window's texture cache
// widens the mask's changed rows into RGBA before uploading them), on a 1024 x 1024 layer's mask, against a vector
// scan of the same mask's bytes (what any read-back measurement must at least pay), as ratios measured in one run.
// The scan uses 512-bit vectors where the machine has them, else 256-bit. The two are timed in alternating batches
// and the median of the batch ratios is reported, so a busy machine skews both alike.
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
Func<int> scan = wide ? () => ByteScan.Count512(mask.RawValues) : () => ByteScan.Count256(mask.RawValues);
string scanName = wide ? "512-bit" : "256-bit";
var staging = new Color32[mask.width * mask.height];

Console.WriteLine($"One stamp, GetDrawPercent and the upload copy of the stamped area on the {mask.width} x {mask.height} mask of a 1024 x 1024 layer,");
Console.WriteLine($"64-pixel soft brush, against counting the mask's {mask.width * mask.height} bytes with {scanName} vectors (median of batch ratios):");
double lastRatio = 0;
foreach (float size in new[] { 1.5f, 2.2f, 3f })
{
    painter.brushSize = new Vector2(size, size);
    int step = 0;
    Func<float> stamp = () =>
    {
        // a stroke that sweeps the layer back and forth, a tenth of a unit a frame
        step++;
        painter.UpdatePaint(new Vector2(-4.5f + step % 90 * 0.1f, -4.5f + step / 90 % 90 * 0.1f), Vector2.zero);
        float percent = painter.GetDrawPercent();
        CopyForUpload(mask, staging);
        return percent;
    };
    var (stampTime, scanTime, ratio) = Compare(stamp, scan);
    Console.WriteLine($"  brush size {size} ({64 * size / 4:0} mask texels across): stamp + measure + upload copy {stampTime:0} ns; " +
                      $"{scanName} scan {scanTime:0} ns, ratio {ratio:0.00}");
    lastRatio = Math.Max(lastRatio, ratio);
}
// three runs at once from one point, as a rinse wipes two print layers and a stain together: each stamps, measures
// and copies its own mask every frame, against scanning all three masks
var runs = new[] { painter }.Concat(Enumerable.Range(1, 2).Select(i =>
{
    var other = new GameObject("Layer" + i).AddComponent<SpriteRenderer>();
    other.sprite = Sprite.Create(new Texture2D(1024, 1024) { name = "Layer" + i });
    var run = new GameObject("Painter" + i).AddComponent<DrawableExt>();
    run.brushTex = brush;
    run.alphaValue = 0.35f;
    run.InitPaint(other);
    return run;
})).ToArray();
foreach (var run in runs) run.brushSize = new Vector2(3, 3);
int frame = 0;
var (threeTime, threeScanTime, threeRatio) = Compare(() =>
{
    frame++;
    var at = new Vector2(-4.5f + frame % 90 * 0.1f, -4.5f + frame / 90 % 90 * 0.1f);
    float sum = 0;
    foreach (var run in runs)
    {
        run.UpdatePaint(at, Vector2.zero);
        sum += run.GetDrawPercent();
        CopyForUpload(run.targetRenderTexture!, staging);
    }
    return sum;
}, () => runs.Sum(run => wide ? ByteScan.Count512(run.targetRenderTexture!.RawValues) : ByteScan.Count256(run.targetRenderTexture!.RawValues)));
Console.WriteLine($"  three runs at once (brush size 3): {threeTime:0} ns against three {scanName} scans {threeScanTime:0} ns, ratio {threeRatio:0.00}");
var (measure, scanAlone, measureRatio) = Compare(() => painter.GetDrawPercent(), scan);
Console.WriteLine($"  GetDrawPercent alone: {measure:0.0} ns, ratio {measureRatio:0.0000} to the {scanName} scan ({scanAlone:0} ns)");
Console.WriteLine($"  largest brush's stamp against one {scanName} scan of the mask: {lastRatio:0.00}x");
Console.WriteLine($"  three concurrent runs against three scans: {threeRatio:0.00}x");
return 0;

// what the window's texture cache does with a mask's changed area before it goes to the GPU
static void CopyForUpload(AlphaMask mask, Color32[] staging)
{
    var dirty = mask.TakeDirtyRect();
    var values = mask.RawValues;
    for (int y = dirty.y; y < dirty.yMax; y++)
    {
        var row = values.Slice(y * mask.width + dirty.x, dirty.width);
        var to = staging.AsSpan((y - dirty.y) * dirty.width, dirty.width);
        for (int x = 0; x < row.Length; x++) to[x] = new Color32(255, 255, 255, row[x]);
    }
}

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
