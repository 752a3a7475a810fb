namespace Engine;

/// <summary>
/// The inverse mapping of one quad draw: for each target row, the run of pixels whose centres fall inside the
/// quad, and the source (and mask) coordinates at the first of them with their steps along the row. A pixel is
/// covered when its centre (x + 0.5, y + 0.5) maps inside [left, right) x [top, bottom) of the source
/// rectangle. Coordinates are 32.32 fixed point in texel units, so a run accumulates no visible drift.
/// </summary>
internal readonly struct QuadScan
{
    private const double FixedOne = 4294967296.0;

    /// <summary>One texel in the fixed-point coordinates.</summary>
    public const long OneTexel = 1L << 32;

    // Target pixel centre (cx, cy) -> source texel: u = a*cx + c*cy + e, v = b*cx + d*cy + f.
    private readonly double _a, _b, _c, _d, _e, _f;
    private readonly double _left, _right, _top, _bottom;
    private readonly double _maskScaleX, _maskScaleY, _maskOffsetX;

    public readonly int x0, x1, y0, y1;
    public readonly long du, dv, dmu, dmv;

    private QuadScan(double a, double b, double c, double d, double e, double f, RectInt source,
                     double maskScaleX, double maskScaleY, double maskOffsetX, int x0, int x1, int y0, int y1)
    {
        (_a, _b, _c, _d, _e, _f) = (a, b, c, d, e, f);
        (_left, _right, _top, _bottom) = (source.x, source.xMax, source.y, source.yMax);
        (_maskScaleX, _maskScaleY, _maskOffsetX) = (maskScaleX, maskScaleY, maskOffsetX);
        (this.x0, this.x1, this.y0, this.y1) = (x0, x1, y0, y1);
        du = ToFixed(a);
        dv = ToFixed(b);
        dmu = ToFixed(a * maskScaleX);
        dmv = ToFixed(b * maskScaleY);
    }

    public bool IsEmpty => x0 >= x1 || y0 >= y1;

    /// <summary>
    /// Sets up a draw of <paramref name="source"/> (texels) over a quad of <paramref name="quadSize"/> whose local
    /// space (x right, y down, origin at the source rectangle's top-left) maps to target pixels through
    /// <paramref name="localToTarget"/>; only pixels inside <paramref name="clip"/> are visited.
    /// <paramref name="maskScale"/> turns source texels into mask texels, after which <paramref name="maskOffsetX"/> is
    /// added (a negative x scale with the mask's width as offset reads the mask mirrored).
    /// </summary>
    public static QuadScan Create(RectInt source, Matrix2D localToTarget, Vector2 quadSize, RectInt clip, Vector2 maskScale, float maskOffsetX = 0)
    {
        double ma = localToTarget.a, mb = localToTarget.b, mc = localToTarget.c, md = localToTarget.d;
        double det = ma * md - mb * mc;
        if (source.IsEmpty || clip.IsEmpty || !(quadSize.x > 0) || !(quadSize.y > 0) || !(Math.Abs(det) > 1e-12)) return default;

        // Inverse of the quad's matrix: target -> local.
        double ia = md / det, ib = -mb / det, ic = -mc / det, id = ma / det;
        double itx = (mc * localToTarget.ty - md * localToTarget.tx) / det;
        double ity = (mb * localToTarget.tx - ma * localToTarget.ty) / det;
        // Local -> texel: scale the quad onto the source rectangle.
        double sx = source.width / (double)quadSize.x, sy = source.height / (double)quadSize.y;

        double tx = localToTarget.tx, ty = localToTarget.ty, qw = quadSize.x, qh = quadSize.y;
        double minX = tx + Math.Min(0, ma * qw) + Math.Min(0, mc * qh), maxX = tx + Math.Max(0, ma * qw) + Math.Max(0, mc * qh);
        double minY = ty + Math.Min(0, mb * qw) + Math.Min(0, md * qh), maxY = ty + Math.Max(0, mb * qw) + Math.Max(0, md * qh);
        if (!double.IsFinite(minX) || !double.IsFinite(maxX) || !double.IsFinite(minY) || !double.IsFinite(maxY)) return default;
        int x0 = (int)Math.Max(clip.x, Math.Floor(Math.Max(minX, int.MinValue / 2.0)));
        int x1 = (int)Math.Min(clip.xMax, Math.Ceiling(Math.Min(maxX, int.MaxValue / 2.0)));
        int y0 = (int)Math.Max(clip.y, Math.Floor(Math.Max(minY, int.MinValue / 2.0)));
        int y1 = (int)Math.Min(clip.yMax, Math.Ceiling(Math.Min(maxY, int.MaxValue / 2.0)));

        return new QuadScan(sx * ia, sy * ib, sx * ic, sy * id, sx * itx + source.x, sy * ity + source.y, source,
            maskScale.x, maskScale.y, maskOffsetX, x0, x1, y0, y1);
    }

    /// <summary>The covered run [start, end) of row y and the coordinates at its first pixel; false when empty.</summary>
    public bool Row(int y, out int start, out int end, out long u, out long v, out long mu, out long mv)
    {
        double cy = y + 0.5;
        double ku = _c * cy + _e, kv = _d * cy + _f;
        start = x0;
        end = x1;
        Narrow(_a, ku, _left, _right, ref start, ref end);
        Narrow(_b, kv, _top, _bottom, ref start, ref end);
        if (start >= end)
        {
            u = v = mu = mv = 0;
            return false;
        }
        double cx = start + 0.5;
        double su = _a * cx + ku, sv = _b * cx + kv;
        u = ToFixed(su);
        v = ToFixed(sv);
        mu = ToFixed(su * _maskScaleX + _maskOffsetX);
        mv = ToFixed(sv * _maskScaleY);
        return true;
    }

    /// <summary>Keeps the pixels x of [start, end) with lo &lt;= k * (x + 0.5) + c &lt; hi.</summary>
    private static void Narrow(double k, double c, double lo, double hi, ref int start, ref int end)
    {
        if (Math.Abs(k) < 1e-12)
        {
            if (c < lo || c >= hi) end = start;
            return;
        }
        double atLo = (lo - c) / k - 0.5, atHi = (hi - c) / k - 0.5;
        if (k > 0)
        {
            start = Math.Max(start, ClampToInt(Math.Ceiling(atLo)));
            end = Math.Min(end, ClampToInt(Math.Ceiling(atHi)));
        }
        else
        {
            start = Math.Max(start, ClampToInt(Math.Floor(atHi) + 1));
            end = Math.Min(end, ClampToInt(Math.Floor(atLo) + 1));
        }
    }

    private static int ClampToInt(double v) => (int)Math.Clamp(v, -1e9, 1e9);

    private static long ToFixed(double v) => (long)Math.Round(v * FixedOne);
}
