namespace Game.Screens.Art;

/// <summary>
/// The house style of the screens' pictures on top of <see cref="PixelPainter"/>: flat pastel shapes with one plum
/// ink outline, drawn on a picture of a fixed design size and mapped onto the texture by its <see cref="PictureFrame"/>,
/// so every picture keeps the same line weight. Organic shapes are closed smooth curves through a few points.
/// </summary>
public sealed class InkPainter
{
    public const float InkWidth = 7f;
    private const int CurveSegments = 10;

    private readonly PictureFrame _frame;

    public InkPainter(PixelPainter painter, float designSize)
    {
        Painter = painter;
        _frame = PictureFrame.Design(painter.target.width, designSize);
    }

    public PixelPainter Painter { get; }

    public static Color Ink => Palette.Plum;

    /// <summary>A filled shape with the ink outline.</summary>
    public void Shape(Vector2[] points, Paint fill, float ink = InkWidth)
    {
        var scaled = Scaled(points);
        Painter.FillPolygon(scaled, fill);
        if (ink > 0) Painter.StrokePolyline(scaled, _frame.L(ink), Ink, closed: true);
    }

    /// <summary>A filled shape without outline: shading, highlights, patterns.</summary>
    public void Fill(Vector2[] points, Paint fill) => Painter.FillPolygon(Scaled(points), fill);

    public void Line(Vector2[] points, float width, Color color) => Painter.StrokePolyline(Scaled(points), _frame.L(width), color);

    public void InkLine(Vector2[] points, float width = InkWidth) => Line(points, width, Ink);

    /// <summary>The ink outline of a closed shape alone, to draw it again over what was painted inside.</summary>
    public void Outline(Vector2[] points, float width = InkWidth) => Painter.StrokePolyline(Scaled(points), _frame.L(width), Ink, closed: true);

    public void Ellipse(Vector2 center, float rx, float ry, Paint fill, float ink = InkWidth, float degrees = 0) =>
        Shape(EllipsePoints(center, rx, ry, degrees), fill, ink);

    public void Circle(Vector2 center, float radius, Paint fill, float ink = InkWidth) => Ellipse(center, radius, radius, fill, ink);

    /// <summary>A soft round glow or shadow.</summary>
    public void Glow(Vector2 center, float radius, Color color) => Painter.SoftBrush(_frame.P(center), _frame.L(radius), color, 0.2f);

    /// <summary>A four-pointed twinkle.</summary>
    public void Sparkle(Vector2 center, float size, Color color)
    {
        float waist = size * 0.22f;
        Fill([
            center + new Vector2(0, -size), center + new Vector2(waist, -waist), center + new Vector2(size, 0), center + new Vector2(waist, waist),
            center + new Vector2(0, size), center + new Vector2(-waist, waist), center + new Vector2(-size, 0), center + new Vector2(-waist, -waist),
        ], color);
    }

    /// <summary>A soap bubble: a pale body, a thin outline and a shine.</summary>
    public void Bubble(Vector2 center, float radius)
    {
        Circle(center, radius, Palette.Bubble, InkWidth * 0.55f);
        Ellipse(center + new Vector2(-radius * 0.35f, -radius * 0.35f), radius * 0.28f, radius * 0.18f, Color.white, 0, -40);
    }

    /// <summary>A paint of a vertical gradient from <paramref name="top"/> at <paramref name="y0"/> to <paramref name="bottom"/> at <paramref name="y1"/>.</summary>
    public Paint Vertical(float y0, float y1, Color top, Color bottom) =>
        Paint.Linear(_frame.P(0, y0), _frame.P(0, y1), top, bottom);

    public Paint Radial(Vector2 center, float radius, Color inner, Color outer) => Paint.Radial(_frame.P(center), _frame.L(radius), inner, outer);

    public static Vector2[] EllipsePoints(Vector2 center, float rx, float ry, float degrees = 0, int count = 72)
    {
        float turn = degrees * MathF.PI / 180, cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        var points = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float a = i * 2 * MathF.PI / count, x = MathF.Cos(a) * rx, y = MathF.Sin(a) * ry;
            points[i] = center + new Vector2(x * cos - y * sin, x * sin + y * cos);
        }
        return points;
    }

    /// <summary>A closed smooth curve through the points (Catmull-Rom).</summary>
    public static Vector2[] Blob(params Vector2[] through) => Spline(through, closed: true);

    /// <summary>An open smooth curve through the points, from the first to the last.</summary>
    public static Vector2[] Curve(params Vector2[] through) => Spline(through, closed: false);

    private static Vector2[] Spline(Vector2[] p, bool closed)
    {
        int n = p.Length, spans = closed ? n : n - 1;
        var points = new List<Vector2>(spans * CurveSegments + 1);
        for (int i = 0; i < spans; i++)
        {
            Vector2 p0 = At(p, i - 1, closed), p1 = p[i], p2 = At(p, i + 1, closed), p3 = At(p, i + 2, closed);
            for (int s = 0; s < CurveSegments; s++)
            {
                float t = s / (float)CurveSegments, t2 = t * t, t3 = t2 * t;
                points.Add(0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3));
            }
        }
        if (!closed) points.Add(p[^1]);
        return [.. points];
    }

    private static Vector2 At(Vector2[] p, int i, bool closed) =>
        closed ? p[((i % p.Length) + p.Length) % p.Length] : p[Math.Clamp(i, 0, p.Length - 1)];

    private Vector2[] Scaled(Vector2[] points)
    {
        var scaled = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) scaled[i] = _frame.P(points[i]);
        return scaled;
    }
}
