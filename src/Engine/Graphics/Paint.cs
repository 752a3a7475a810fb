namespace Engine;

/// <summary>What fills a shape of <see cref="PixelPainter"/>: a colour, a gradient or noise, in texture pixels.</summary>
public readonly struct Paint
{
    private enum Kind { Solid, Linear, Radial, Noise }

    private readonly Kind _kind;
    private readonly Color _a, _b;
    private readonly Vector2 _p0, _p1;
    private readonly float _size;
    private readonly int _octaves, _seed;

    private Paint(Kind kind, Color a, Color b, Vector2 p0 = default, Vector2 p1 = default, float size = 0, int octaves = 0, int seed = 0)
    {
        (_kind, _a, _b, _p0, _p1, _size, _octaves, _seed) = (kind, a, b, p0, p1, size, octaves, seed);
    }

    public static Paint Solid(Color color) => new(Kind.Solid, color, color);

    /// <summary>From <paramref name="fromColor"/> at <paramref name="from"/> to <paramref name="toColor"/> at <paramref name="to"/>, constant beyond.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, Color fromColor, Color toColor) => new(Kind.Linear, fromColor, toColor, from, to);

    /// <summary>From <paramref name="inner"/> at the centre to <paramref name="outer"/> at <paramref name="radius"/> and beyond.</summary>
    public static Paint Radial(Vector2 center, float radius, Color inner, Color outer) => new(Kind.Radial, inner, outer, center, size: radius);

    /// <summary>Fractal value noise between two colours; <paramref name="cellSize"/> is the largest feature in pixels.</summary>
    public static Paint Noise(Color low, Color high, float cellSize, int octaves = 4, int seed = 0) =>
        new(Kind.Noise, low, high, size: Math.Max(cellSize, 1e-3f), octaves: octaves, seed: seed);

    public static implicit operator Paint(Color color) => Solid(color);

    /// <summary>One colour everywhere.</summary>
    public bool IsSolid => _kind == Kind.Solid;

    /// <summary>The colour at a point of the texture (pixel centres are at +0.5).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public Color At(float x, float y)
    {
        switch (_kind)
        {
            case Kind.Linear:
                var axis = _p1 - _p0;
                float length2 = axis.sqrMagnitude;
                float t = length2 < 1e-12f ? 0 : Vector2.Dot(new Vector2(x, y) - _p0, axis) / length2;
                return Color.Lerp(_a, _b, t);
            case Kind.Radial:
                return Color.Lerp(_a, _b, _size <= 0 ? 1 : Vector2.Distance(new Vector2(x, y), _p0) / _size);
            case Kind.Noise:
                return Color.Lerp(_a, _b, ValueNoise.Fractal(x / _size, y / _size, _octaves, _seed));
            default:
                return _a;
        }
    }
}
