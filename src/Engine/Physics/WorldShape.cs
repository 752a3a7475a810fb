namespace Engine;

/// <summary>
/// A collider's shape in world space: a closed polygon (convex or concave) or a circle, with its bounding box.
/// An empty shape (zero scale, zero size, fewer than three points) never touches anything.
/// </summary>
internal sealed class WorldShape
{
    /// <summary>Shapes closer than this touch, so boundaries that meet count as contact despite rounding.</summary>
    internal const float ContactTolerance = 1e-4f;

    private Vector2[] _vertices = new Vector2[4];

    public bool IsEmpty { get; private set; } = true;
    public bool IsCircle { get; private set; }
    public Vector2 Centre { get; private set; }
    public float Radius { get; private set; }
    public int VertexCount { get; private set; }
    public float MinX { get; private set; }
    public float MinY { get; private set; }
    public float MaxX { get; private set; }
    public float MaxY { get; private set; }

    public Vector2 Vertex(int i) => _vertices[i];

    private ReadOnlySpan<Vector2> Outline => _vertices.AsSpan(0, VertexCount);

    /// <summary>The polygon's convex pieces as indices into its vertices; null when it has none (it crosses itself).</summary>
    private int[][]? _pieces;

    public void SetEmpty()
    {
        IsEmpty = true;
        VertexCount = 0;
    }

    public void SetCircle(Vector2 centre, float radius)
    {
        IsCircle = true;
        Centre = centre;
        Radius = radius;
        VertexCount = 0;
        IsEmpty = !(radius > 0);
        SetBounds(centre.x - radius, centre.y - radius, centre.x + radius, centre.y + radius);
    }

    /// <summary>
    /// Starts a polygon of <paramref name="count"/> vertices, to be filled with <see cref="SetVertex"/>, cut into
    /// <paramref name="pieces"/> (from <see cref="PolygonGeometry.ConvexPieces"/> of its local outline: a transform keeps them convex).
    /// </summary>
    public void BeginPolygon(int count, int[][]? pieces)
    {
        IsCircle = false;
        _pieces = pieces;
        if (_vertices.Length < count) _vertices = new Vector2[count];
        VertexCount = count;
        IsEmpty = count < 3;
    }

    public void SetVertex(int i, Vector2 world) => _vertices[i] = world;

    /// <summary>Finishes a polygon: computes its bounds.</summary>
    public void EndPolygon()
    {
        if (IsEmpty) return;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < VertexCount; i++)
        {
            var v = _vertices[i];
            if (v.x < minX) minX = v.x;
            if (v.y < minY) minY = v.y;
            if (v.x > maxX) maxX = v.x;
            if (v.y > maxY) maxY = v.y;
        }
        SetBounds(minX, minY, maxX, maxY);
    }

    public bool Contains(Vector2 p)
    {
        if (IsEmpty || p.x < MinX || p.x > MaxX || p.y < MinY || p.y > MaxY) return false;
        if (IsCircle) return (p - Centre).sqrMagnitude <= Radius * Radius;
        return PolygonGeometry.Contains(Outline, p);
    }

    public bool Touches(WorldShape other)
    {
        if (IsEmpty || other.IsEmpty) return false;
        if (other.MinX > MaxX + ContactTolerance || other.MaxX < MinX - ContactTolerance
            || other.MinY > MaxY + ContactTolerance || other.MaxY < MinY - ContactTolerance)
            return false;
        if (!IsCircle && !other.IsCircle) return PolygonsTouch(other);
        return Gap(other) <= ContactTolerance;
    }

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> enters, crosses or touches the shape.</summary>
    public bool TouchesSegment(Vector2 a, Vector2 b)
    {
        if (IsEmpty || MathF.Max(a.x, b.x) < MinX - ContactTolerance || MathF.Min(a.x, b.x) > MaxX + ContactTolerance
            || MathF.Max(a.y, b.y) < MinY - ContactTolerance || MathF.Min(a.y, b.y) > MaxY + ContactTolerance)
            return false;
        if (IsCircle) return ShapeGeometry.PointSegmentDistance(Centre, a, b) <= Radius + ContactTolerance;
        if (PolygonGeometry.Contains(Outline, a)) return true;
        for (int i = 0; i < VertexCount; i++)
            if (ShapeGeometry.SegmentDistance(a, b, _vertices[i], _vertices[(i + 1) % VertexCount]) <= ContactTolerance) return true;
        return false;
    }

    /// <summary>The distance between the two shapes' outlines; 0 when one overlaps or holds the other.</summary>
    public float Gap(WorldShape other)
    {
        if (IsEmpty || other.IsEmpty) return float.PositiveInfinity;
        if (IsCircle && other.IsCircle)
            return MathF.Max(0f, Vector2.Distance(Centre, other.Centre) - Radius - other.Radius);
        if (IsCircle) return other.CircleGap(Centre, Radius);
        if (other.IsCircle) return CircleGap(other.Centre, other.Radius);
        return PolygonGap(other);
    }

    /// <summary>Polygons cut into convex pieces meet when two pieces do; an outline that crosses itself falls back on the gap.</summary>
    private bool PolygonsTouch(WorldShape other)
    {
        if (_pieces is null || other._pieces is null) return PolygonGap(other) <= ContactTolerance;
        return PolygonGeometry.PiecesOverlap(Outline, _pieces, other.Outline, other._pieces, ContactTolerance);
    }

    private float CircleGap(Vector2 centre, float radius)
    {
        if (PolygonGeometry.Contains(Outline, centre)) return 0f;
        return MathF.Max(0f, OutlineDistance(centre) - radius);
    }

    private float PolygonGap(WorldShape other)
    {
        if (PolygonGeometry.Contains(other.Outline, _vertices[0])
            || PolygonGeometry.Contains(Outline, other._vertices[0]))
            return 0f;
        float best = float.PositiveInfinity;
        for (int i = 0; i < VertexCount; i++)
        {
            var a = _vertices[i];
            var b = _vertices[(i + 1) % VertexCount];
            for (int j = 0; j < other.VertexCount; j++)
            {
                var d = ShapeGeometry.SegmentDistance(a, b, other._vertices[j], other._vertices[(j + 1) % other.VertexCount]);
                if (d < best) best = d;
                if (best == 0f) return 0f;
            }
        }
        return best;
    }

    private float OutlineDistance(Vector2 p)
    {
        float best = float.PositiveInfinity;
        for (int i = 0; i < VertexCount; i++)
        {
            var d = ShapeGeometry.PointSegmentDistance(p, _vertices[i], _vertices[(i + 1) % VertexCount]);
            if (d < best) best = d;
        }
        return best;
    }

    private void SetBounds(float minX, float minY, float maxX, float maxY)
    {
        MinX = minX;
        MinY = minY;
        MaxX = maxX;
        MaxY = maxY;
    }
}
