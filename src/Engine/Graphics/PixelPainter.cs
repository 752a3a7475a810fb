using System.Buffers;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Draws stand-in art into a texture once: shapes, strokes, gradients, soft brushes, noise and drop shadows.
/// Coordinates are texture pixels (x right, y down from the top; pixel centres at +0.5). Edges are antialiased
/// by coverage: signed distance for curves and rounded shapes, 4x4 supersampling for polygons.
/// <para>
/// Shapes composite "over" like an image editor, keeping the texture straight alpha: with coverage c and
/// source alpha a = paint.a * c, out.a = a + d.a * (1 - a) and out.rgb = (s.rgb * a + d.rgb * d.a * (1 - a)) / out.a,
/// so soft edges drawn on transparent pixels keep their colour (no dark fringe when the texture is later drawn).
/// </para>
/// <para>
/// Shapes write straight into the texture's pixels, a large one by several threads at once (each row depends on
/// that row alone, so the picture is the same), and only mark what changed: call <see cref="Texture2D.Apply"/> once
/// the picture is done (<see cref="ProceduralSpriteCache"/> does), so it is uploaded once.
/// </para>
/// </summary>
public sealed class PixelPainter
{
    /// <summary>Below this many pixels a shape is painted on the calling thread alone.</summary>
    private const int ParallelPixels = 64 * 1024;

    private readonly List<(float x, int winding)> _crossings = new();

    public PixelPainter(Texture2D target)
    {
        this.target = target;
    }

    public Texture2D target { get; }

    /// <summary>Sets every pixel to the colour.</summary>
    public void Clear(Color color) => SoftwareRasterizer.Clear(target, color);

    public void FillRect(Rect rect, Paint paint) =>
        Composite(Bounds(rect.xMin, rect.yMin, rect.xMax, rect.yMax), new RectCoverage(rect), paint);

    public void FillCircle(Vector2 center, float radius, Paint paint) => FillEllipse(center, new Vector2(radius, radius), paint);

    public void FillEllipse(Vector2 center, Vector2 radii, Paint paint) =>
        Composite(Around(center, radii, 1), new EllipseCoverage(center, radii, -1), paint);

    /// <summary>An outline of <paramref name="width"/> pixels centred on the ellipse.</summary>
    public void StrokeEllipse(Vector2 center, Vector2 radii, float width, Paint paint) =>
        Composite(Around(center, radii, width / 2 + 1), new EllipseCoverage(center, radii, width), paint);

    public void FillRoundedRect(Rect rect, float radius, Paint paint) =>
        Composite(Bounds(rect.xMin - 1, rect.yMin - 1, rect.xMax + 1, rect.yMax + 1), new RoundedRectCoverage(rect, radius, -1), paint);

    public void StrokeRoundedRect(Rect rect, float radius, float width, Paint paint)
    {
        float pad = width / 2 + 1;
        Composite(Bounds(rect.xMin - pad, rect.yMin - pad, rect.xMax + pad, rect.yMax + pad), new RoundedRectCoverage(rect, radius, width), paint);
    }

    /// <summary>Fills a polygon by the non-zero winding rule (self-intersections and either orientation work).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FillPolygon(ReadOnlySpan<Vector2> points, Paint paint)
    {
        if (points.Length < 3) return;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in points)
            (minX, minY, maxX, maxY) = (MathF.Min(minX, p.x), MathF.Min(minY, p.y), MathF.Max(maxX, p.x), MathF.Max(maxY, p.y));
        var area = Bounds(minX, minY, maxX, maxY).Intersect(target.Bounds);
        if (area.IsEmpty) return;
        var coverage = RentCleared(area.width * area.height);
        try
        {
            for (int y = area.y; y < area.yMax; y++)
                for (int sub = 0; sub < 4; sub++)
                    AccumulateSampleRow(points, y + (sub + 0.5f) / 4, area, coverage.AsSpan((y - area.y) * area.width, area.width));
            Composite(area, new BufferCoverage(coverage, area), paint);
        }
        finally
        {
            ArrayPool<float>.Shared.Return(coverage);
        }
    }

    /// <summary>A line through the points, <paramref name="width"/> pixels wide, with round joins and caps.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void StrokePolyline(ReadOnlySpan<Vector2> points, float width, Paint paint, bool closed = false)
    {
        if (points.Length == 0) return;
        float half = width / 2;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in points)
            (minX, minY, maxX, maxY) = (MathF.Min(minX, p.x), MathF.Min(minY, p.y), MathF.Max(maxX, p.x), MathF.Max(maxY, p.y));
        var area = Bounds(minX - half - 1, minY - half - 1, maxX + half + 1, maxY + half + 1).Intersect(target.Bounds);
        if (area.IsEmpty) return;
        // Segments are merged by the maximum of their coverage, so joints are not painted twice.
        var coverage = RentCleared(area.width * area.height);
        try
        {
            int segments = closed ? points.Length : Math.Max(1, points.Length - 1);
            for (int i = 0; i < segments; i++)
            {
                var a = points[i];
                var b = points[Math.Min((i + 1) % points.Length, points.Length - 1)];
                var box = Bounds(MathF.Min(a.x, b.x) - half - 1, MathF.Min(a.y, b.y) - half - 1, MathF.Max(a.x, b.x) + half + 1, MathF.Max(a.y, b.y) + half + 1).Intersect(area);
                for (int y = box.y; y < box.yMax; y++)
                {
                    int rowStart = (y - area.y) * area.width - area.x;
                    for (int x = box.x; x < box.xMax; x++)
                    {
                        ref float cell = ref coverage[rowStart + x];
                        cell = MathF.Max(cell, Fill(SegmentDistance(new Vector2(x + 0.5f, y + 0.5f), a, b) - half));
                    }
                }
            }
            Composite(area, new BufferCoverage(coverage, area), paint);
        }
        finally
        {
            ArrayPool<float>.Shared.Return(coverage);
        }
    }

    public void StrokeQuadratic(Vector2 start, Vector2 control, Vector2 end, float width, Paint paint)
    {
        int steps = CurveSteps(Vector2.Distance(start, control) + Vector2.Distance(control, end));
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps, u = 1 - t;
            points[i] = start * (u * u) + control * (2 * u * t) + end * (t * t);
        }
        StrokePolyline(points, width, paint);
    }

    public void StrokeCubic(Vector2 start, Vector2 control1, Vector2 control2, Vector2 end, float width, Paint paint)
    {
        int steps = CurveSteps(Vector2.Distance(start, control1) + Vector2.Distance(control1, control2) + Vector2.Distance(control2, end));
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps, u = 1 - t;
            points[i] = start * (u * u * u) + control1 * (3 * u * u * t) + control2 * (3 * u * t * t) + end * (t * t * t);
        }
        StrokePolyline(points, width, paint);
    }

    /// <summary>
    /// A round dab that fades smoothly to nothing at <paramref name="radius"/>: full inside
    /// <paramref name="hardness"/> * radius, then (1 - t^2)^2 across the rest, a close cousin of a gaussian.
    /// </summary>
    public void SoftBrush(Vector2 center, float radius, Paint paint, float hardness = 0f)
    {
        if (!(radius > 0)) return;
        Composite(Around(center, new Vector2(radius, radius), 0), new SoftDabCoverage(center, radius, Mathf.Clamp(hardness, 0, 0.999f)), paint);
    }

    /// <summary>
    /// Puts a shadow under what is drawn so far: the texture's alpha, moved by <paramref name="offset"/> pixels
    /// and blurred (a gaussian with sigma = blur / 2), in <paramref name="color"/>, behind the existing pixels.
    /// </summary>
    public void DropShadow(Vector2 offset, float blur, Color color)
    {
        int w = target.width, h = target.height;
        int dx = (int)MathF.Round(offset.x), dy = (int)MathF.Round(offset.y);
        var pixels = target.PixelArray;
        // pooled, so a shadow reuses memory already mapped instead of faulting in fresh pages from several threads
        var alpha = RentCleared(w * h);
        try
        {
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    int sx = x - dx, sy = y - dy;
                    if ((uint)sx < (uint)w && (uint)sy < (uint)h) alpha[y * w + x] = pixels[sy * w + sx].a / 255f;
                }
            if (blur > 0) GaussianBlur(alpha, w, h, blur / 2);
            EachBand(0, h, (long)w * h, (from, to) => ShadeUnder(pixels, alpha, from * w, to * w, color));
        }
        finally
        {
            ArrayPool<float>.Shared.Return(alpha);
        }
        target.dirtyRegion.Mark(target.Bounds);
    }

    /// <summary>Blends the paint over every pixel of <paramref name="area"/> by the shape's coverage at its centre.</summary>
    private void Composite<TShape>(RectInt area, TShape shape, Paint paint) where TShape : struct, ICoverage
    {
        area = area.Intersect(target.Bounds);
        if (area.IsEmpty) return;
        var pixels = target.PixelArray;
        int stride = target.width;
        if (area.width * area.height < ParallelPixels) CompositeRows(pixels, stride, area, area.y, area.yMax, shape, paint);
        else
            Parallel.For(0, Bands(area.height), band =>
                CompositeRows(pixels, stride, area, area.y + band * BandRows, Math.Min(area.yMax, area.y + (band + 1) * BandRows), shape, paint));
        target.dirtyRegion.Mark(area);
    }

    private const int BandRows = 16;

    private static int Bands(int rows) => (rows + BandRows - 1) / BandRows;

    // painting runs while a scene loads, before tiered compilation would have optimised these loops
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void CompositeRows<TShape>(Color32[] pixels, int stride, RectInt area, int fromY, int toY, TShape shape, Paint paint)
        where TShape : struct, ICoverage
    {
        bool solid = paint.IsSolid;
        var flat = paint.At(0, 0);
        bool opaqueFill = solid && flat.a >= 1;
        Color32 opaque = flat;
        for (int y = fromY; y < toY; y++)
        {
            float cy = y + 0.5f;
            int rowStart = y * stride;
            for (int x = area.x; x < area.xMax; x++)
            {
                float cx = x + 0.5f;
                float c = shape.At(cx, cy);
                if (c <= 0) continue;
                ref var pixel = ref pixels[rowStart + x];
                if (c >= 1 && opaqueFill)
                {
                    pixel = opaque;
                    continue;
                }
                var source = solid ? flat : paint.At(cx, cy);
                Color bottom = pixel;
                pixel = Over(source, source.a * MathF.Min(c, 1), bottom, bottom.a);
            }
        }
    }

    /// <summary>Runs <paramref name="paintRows"/> over bands of rows <paramref name="from"/> to <paramref name="to"/>, spread over threads when the work is large.</summary>
    private static void EachBand(int from, int to, long work, Action<int, int> paintRows)
    {
        if (work < ParallelPixels)
        {
            paintRows(from, to);
            return;
        }
        Parallel.For(0, Bands(to - from), band => paintRows(from + band * BandRows, Math.Min(to, from + (band + 1) * BandRows)));
    }

    /// <summary>Straight-alpha "over" of a colour with alpha <paramref name="topAlpha"/> onto one with <paramref name="bottomAlpha"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Color32 Over(Color top, float topAlpha, Color bottom, float bottomAlpha)
    {
        float a = topAlpha + bottomAlpha * (1 - topAlpha);
        if (a <= 0) return new Color32(0, 0, 0, 0);
        float wb = bottomAlpha * (1 - topAlpha);
        return new Color((top.r * topAlpha + bottom.r * wb) / a, (top.g * topAlpha + bottom.g * wb) / a, (top.b * topAlpha + bottom.b * wb) / a, a);
    }

    /// <summary>Adds 1/16 to each pixel for every one of its four sample columns inside the polygon on this sample row.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AccumulateSampleRow(ReadOnlySpan<Vector2> points, float sampleY, RectInt area, Span<float> row)
    {
        _crossings.Clear();
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            if ((a.y <= sampleY && sampleY < b.y) || (b.y <= sampleY && sampleY < a.y))
                _crossings.Add((a.x + (sampleY - a.y) * (b.x - a.x) / (b.y - a.y), b.y > a.y ? 1 : -1));
        }
        _crossings.Sort((p, q) => p.x.CompareTo(q.x));
        int winding = 0;
        for (int i = 0; i < _crossings.Count - 1; i++)
        {
            winding += _crossings[i].winding;
            if (winding == 0) continue;
            // Sample columns sit at x + (k + 0.5) / 4; take those in [from, to).
            int first = Math.Max((int)MathF.Ceiling(_crossings[i].x * 4 - 0.5f), area.x * 4);
            int last = Math.Min((int)MathF.Ceiling(_crossings[i + 1].x * 4 - 0.5f), area.xMax * 4);
            for (int k = first; k < last; k++) row[(k >> 2) - area.x] += 1f / 16;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ShadeUnder(Color32[] pixels, float[] alpha, int from, int to, Color color)
    {
        for (int i = from; i < to; i++)
        {
            Color top = pixels[i];
            pixels[i] = Over(top, top.a, color, color.a * alpha[i]);
        }
    }

    private static void GaussianBlur(float[] values, int w, int h, float sigma)
    {
        int radius = Math.Max(1, (int)MathF.Ceiling(sigma * 3));
        var kernel = new float[2 * radius + 1];
        float sum = 0;
        for (int i = -radius; i <= radius; i++) sum += kernel[i + radius] = MathF.Exp(-i * i / (2 * sigma * sigma));
        for (int i = 0; i < kernel.Length; i++) kernel[i] /= sum;
        var temp = ArrayPool<float>.Shared.Rent(w * h);
        try
        {
            long work = (long)w * h * kernel.Length / 8;
            EachBand(0, h, work, (from, to) => BlurRows(values, temp, w, from, to, kernel));
            EachBand(0, h, work, (from, to) => BlurColumns(temp, values, w, h, from, to, kernel));
        }
        finally
        {
            ArrayPool<float>.Shared.Return(temp);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BlurRows(float[] source, float[] destination, int w, int fromY, int toY, float[] kernel)
    {
        int radius = kernel.Length / 2;
        for (int y = fromY; y < toY; y++)
            for (int x = 0; x < w; x++)
            {
                float acc = 0;
                for (int k = -radius; k <= radius; k++) acc += source[y * w + Math.Clamp(x + k, 0, w - 1)] * kernel[k + radius];
                destination[y * w + x] = acc;
            }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BlurColumns(float[] source, float[] destination, int w, int h, int fromY, int toY, float[] kernel)
    {
        int radius = kernel.Length / 2;
        for (int y = fromY; y < toY; y++)
            for (int x = 0; x < w; x++)
            {
                float acc = 0;
                for (int k = -radius; k <= radius; k++) acc += source[Math.Clamp(y + k, 0, h - 1) * w + x] * kernel[k + radius];
                destination[y * w + x] = acc;
            }
    }

    private static float[] RentCleared(int length)
    {
        var buffer = ArrayPool<float>.Shared.Rent(length);
        Array.Clear(buffer, 0, length);
        return buffer;
    }

    /// <summary>Coverage of a pixel by a filled shape at signed distance d from its edge (negative inside).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Fill(float distance) => Mathf.Clamp01(0.5f - distance);

    /// <summary>A filled shape for a negative <paramref name="width"/>, else an outline that wide.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float FillOrStroke(float distance, float width) => width < 0 ? Fill(distance) : Fill(MathF.Abs(distance) - width / 2);

    /// <summary>How much of the pixel around centre c lies within [min, max) on one axis.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Overlap(float c, float min, float max) => Mathf.Clamp01(MathF.Min(c + 0.5f, max) - MathF.Max(c - 0.5f, min));

    /// <summary>Distance to an ellipse's edge: exact for circles, a first-order estimate otherwise (good near the edge).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float EllipseDistance(float x, float y, Vector2 radii)
    {
        float rx = MathF.Max(radii.x, 1e-4f), ry = MathF.Max(radii.y, 1e-4f);
        float k0 = MathF.Sqrt(x * x / (rx * rx) + y * y / (ry * ry));
        float k1 = MathF.Sqrt(x * x / (rx * rx * rx * rx) + y * y / (ry * ry * ry * ry));
        return k1 < 1e-9f ? -MathF.Min(rx, ry) : k0 * (k0 - 1) / k1;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float RoundedRectDistance(float x, float y, Rect rect, float radius)
    {
        float hx = rect.width / 2, hy = rect.height / 2;
        float r = Mathf.Clamp(radius, 0, MathF.Min(hx, hy));
        float qx = MathF.Abs(x - rect.center.x) - (hx - r), qy = MathF.Abs(y - rect.center.y) - (hy - r);
        float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float length2 = ab.sqrMagnitude;
        float t = length2 < 1e-12f ? 0 : Mathf.Clamp01(Vector2.Dot(p - a, ab) / length2);
        return Vector2.Distance(p, a + ab * t);
    }

    private static int CurveSteps(float controlLength) => Math.Clamp((int)MathF.Ceiling(controlLength / 2), 8, 512);

    private static RectInt Around(Vector2 center, Vector2 radii, float pad) =>
        Bounds(center.x - radii.x - pad, center.y - radii.y - pad, center.x + radii.x + pad, center.y + radii.y + pad);

    private static RectInt Bounds(float xMin, float yMin, float xMax, float yMax)
    {
        if (!(xMax > xMin) || !(yMax > yMin)) return default;
        int x0 = (int)MathF.Floor(Math.Max(xMin, -1e6f)), y0 = (int)MathF.Floor(Math.Max(yMin, -1e6f));
        int x1 = (int)MathF.Ceiling(Math.Min(xMax, 1e6f)), y1 = (int)MathF.Ceiling(Math.Min(yMax, 1e6f));
        return new RectInt(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>How much of the pixel centred at (x, y) a shape covers, 0..1. Structs, so each shape's loop is compiled for it.</summary>
    private interface ICoverage
    {
        float At(float x, float y);
    }

    private readonly struct RectCoverage(Rect rect) : ICoverage
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float At(float x, float y) => Overlap(x, rect.xMin, rect.xMax) * Overlap(y, rect.yMin, rect.yMax);
    }

    private readonly struct EllipseCoverage(Vector2 center, Vector2 radii, float strokeWidth) : ICoverage
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float At(float x, float y) => FillOrStroke(EllipseDistance(x - center.x, y - center.y, radii), strokeWidth);
    }

    private readonly struct RoundedRectCoverage(Rect rect, float radius, float strokeWidth) : ICoverage
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float At(float x, float y) => FillOrStroke(RoundedRectDistance(x, y, rect, radius), strokeWidth);
    }

    private readonly struct SoftDabCoverage(Vector2 center, float radius, float hardness) : ICoverage
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float At(float x, float y)
        {
            float d = Vector2.Distance(new Vector2(x, y), center) / radius;
            if (d >= 1) return 0;
            if (d <= hardness) return 1;
            float t = (d - hardness) / (1 - hardness), k = 1 - t * t;
            return k * k;
        }
    }

    /// <summary>Coverage worked out beforehand, one value per pixel of <c>area</c>, row by row.</summary>
    private readonly struct BufferCoverage(float[] values, RectInt area) : ICoverage
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float At(float x, float y) => values[((int)y - area.y) * area.width + (int)x - area.x];
    }
}
