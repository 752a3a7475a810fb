/*
 * Stores a box as centre and size and derives its corners on each read. Around and Encapsulate
 * find the lowest and highest corners and pass them to FromMinMax, which converts them back. The
 * tests compare corners with edges included.
 */
namespace Engine;

/// <summary>An axis-aligned box in world units. Drawing and culling use x and y; z is carried along.</summary>
public readonly record struct Bounds(Vector3 center, Vector3 size)
{
    public Vector3 extents => new(size.x / 2, size.y / 2, size.z / 2);
    public Vector3 min => new(center.x - size.x / 2, center.y - size.y / 2, center.z - size.z / 2);
    public Vector3 max => new(center.x + size.x / 2, center.y + size.y / 2, center.z + size.z / 2);

    /// <summary>
    /// The corners are not sorted: min 2 and max 6 give centre 4 and size 4, but swapped they give
    /// size -4, and Contains then rejects every point.
    /// </summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) =>
        new(new Vector3((min.x + max.x) / 2, (min.y + max.y) / 2, (min.z + max.z) / 2), new Vector3(max.x - min.x, max.y - min.y, max.z - min.z));

    /// <summary>The box around a local rectangle carried into world space by <paramref name="localToWorld"/>.</summary>
    public static Bounds Around(Rect local, Matrix2D localToWorld, float z)
    {
        // Rotation can make any corner the extreme one, so all four are compared: a unit square
        // turned 45 degrees needs a box about 1.41 wide.
        var p0 = localToWorld.MultiplyPoint(new Vector2(local.xMin, local.yMin));
        var p1 = localToWorld.MultiplyPoint(new Vector2(local.xMax, local.yMin));
        var p2 = localToWorld.MultiplyPoint(new Vector2(local.xMax, local.yMax));
        var p3 = localToWorld.MultiplyPoint(new Vector2(local.xMin, local.yMax));
        float x0 = MathF.Min(MathF.Min(p0.x, p1.x), MathF.Min(p2.x, p3.x)), x1 = MathF.Max(MathF.Max(p0.x, p1.x), MathF.Max(p2.x, p3.x));
        float y0 = MathF.Min(MathF.Min(p0.y, p1.y), MathF.Min(p2.y, p3.y)), y1 = MathF.Max(MathF.Max(p0.y, p1.y), MathF.Max(p2.y, p3.y));
        // Both corners share z, so the box has no depth.
        return FromMinMax(new Vector3(x0, y0, z), new Vector3(x1, y1, z));
    }

    public bool Contains(Vector3 point) =>
        point.x >= min.x && point.x <= max.x && point.y >= min.y && point.y <= max.y && point.z >= min.z && point.z <= max.z;

    /// <summary>Whether the two boxes overlap on x and y (touching counts).</summary>
    public bool Intersects2D(Bounds other) =>
        other.min.x <= max.x && other.max.x >= min.x && other.min.y <= max.y && other.max.y >= min.y;

    /// <summary>
    /// Returns a grown copy, so callers must keep the result; growing a default box also takes in
    /// the origin.
    /// </summary>
    public Bounds Encapsulate(Vector3 point)
    {
        var lo = min;
        var hi = max;
        return FromMinMax(new Vector3(MathF.Min(lo.x, point.x), MathF.Min(lo.y, point.y), MathF.Min(lo.z, point.z)),
            new Vector3(MathF.Max(hi.x, point.x), MathF.Max(hi.y, point.y), MathF.Max(hi.z, point.z)));
    }
}
