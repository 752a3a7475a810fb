/*
 * Supplies the rectangle's world corners to the base class, which keeps the built shape until the
 * size, offset or object matrix changes.
 */
namespace Engine;

/// <summary>A rectangle of <see cref="size"/> around the offset; rotated and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private static readonly int[][] Quad = [[0, 1, 2, 3]];
    private Vector2 _size = Vector2.one;

    public Vector2 size
    {
        get => _size;
        set { _size = value; MarkShapeDirty(); }
    }

    internal override void BuildShape(WorldShape shape, Matrix2D toWorld)
    {
        // The negated test also catches NaN; an empty shape makes IsInWorld false, so the collider
        // takes no part in contacts.
        if (!(_size.x > 0 && _size.y > 0)) { shape.SetEmpty(); return; }
        float hx = _size.x * 0.5f, hy = _size.y * 0.5f;
        var o = offset;
        shape.BeginPolygon(4, Quad);
        shape.SetVertex(0, toWorld.MultiplyPoint(new Vector2(o.x - hx, o.y - hy)));
        shape.SetVertex(1, toWorld.MultiplyPoint(new Vector2(o.x + hx, o.y - hy)));
        shape.SetVertex(2, toWorld.MultiplyPoint(new Vector2(o.x + hx, o.y + hy)));
        shape.SetVertex(3, toWorld.MultiplyPoint(new Vector2(o.x - hx, o.y + hy)));
        shape.EndPolygon();
    }
}
