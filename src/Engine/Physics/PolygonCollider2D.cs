namespace Engine;

/// <summary>
/// A closed outline through <see cref="points"/> (local space, shifted by the offset), convex or concave.
/// Until points are given it is the unit square, the same as a new box.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };
    private int[][]? _pieces = [[0, 1, 2, 3]];

    /// <summary>A copy of the outline; setting it copies too, so later changes to the caller's array do not move the shape.</summary>
    public Vector2[] points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _points = (Vector2[])value.Clone();
            _pieces = PolygonGeometry.ConvexPieces(_points);
            MarkShapeDirty();
        }
    }

    public int pointCount => _points.Length;

    internal override void BuildShape(WorldShape shape, Matrix2D toWorld)
    {
        var o = offset;
        shape.BeginPolygon(_points.Length, _pieces);
        for (int i = 0; i < _points.Length; i++) shape.SetVertex(i, toWorld.MultiplyPoint(_points[i] + o));
        shape.EndPolygon();
    }
}
