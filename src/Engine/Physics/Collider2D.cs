namespace Engine;

/// <summary>
/// A 2D shape on a scene object, placed in the world by the object's transform (position, rotation, non-uniform scale
/// and its parents'). There is no simulation: contacts and hits are worked out when asked. Only enabled colliders of
/// active objects take part, and a zero scale (a hidden node) never touches or hits anything.
/// Triggers are found by every query like any other collider; <see cref="isTrigger"/> is there for game code to read.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private readonly WorldShape _shape = new();
    private Vector2 _offset;
    private Matrix2D _shapeMatrix;
    private bool _shapeDirty = true;

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector2 offset
    {
        get => _offset;
        set { _offset = value; MarkShapeDirty(); }
    }

    public bool isTrigger { get; set; }

    /// <summary>Whether a world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point) => IsInWorld && Shape.Contains(point);

    /// <summary>Whether the two shapes overlap or their outlines meet.</summary>
    public bool IsTouching(Collider2D other) =>
        other != this && IsInWorld && other.IsInWorld && Shape.Touches(other.Shape);

    /// <summary>The gap between the two outlines: 0 when they touch or overlap, infinity when either is out of the world.</summary>
    public float Distance(Collider2D other) =>
        IsInWorld && other.IsInWorld ? Shape.Gap(other.Shape) : float.PositiveInfinity;

    /// <summary>
    /// Fills <paramref name="results"/> with the other colliders touching this one, in the order they came into the world,
    /// and returns how many it wrote; no more than the buffer holds.
    /// </summary>
    public int GetContacts(Collider2D[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!IsInWorld) return 0;
        var shape = Shape;
        int count = 0;
        var colliders = Physics2D.Colliders;
        for (int i = 0; i < colliders.Count && count < results.Length; i++)
        {
            var other = colliders[i];
            if (other != this && other.IsInWorld && shape.Touches(other.Shape)) results[count++] = other;
        }
        return count;
    }

    /// <summary>True while this collider can be touched and hit: enabled, on an active object, with a shape.</summary>
    internal bool IsInWorld => isActiveAndEnabled && !Shape.IsEmpty;

    internal WorldShape Shape
    {
        get
        {
            var matrix = transform.localToWorldMatrix;
            if (_shapeDirty || matrix != _shapeMatrix)
            {
                _shapeMatrix = matrix;
                _shapeDirty = false;
                if (MathF.Abs(matrix.Determinant) < 1e-12f) _shape.SetEmpty();
                else BuildShape(_shape, matrix);
            }
            return _shape;
        }
    }

    /// <summary>Writes the shape, moved into the world by <paramref name="toWorld"/>.</summary>
    internal abstract void BuildShape(WorldShape shape, Matrix2D toWorld);

    internal void MarkShapeDirty() => _shapeDirty = true;

    internal override void InternalAwake()
    {
        Awoken = true;
        Physics2D.Add(this);
    }

    internal override void InternalDestroy() => Physics2D.Remove(this);
}
