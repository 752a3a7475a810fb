namespace Engine;

/// <summary>
/// A circle of <see cref="radius"/> around the offset. A circle stays a circle: under a non-uniform scale its world
/// radius follows the larger of the two world axis scales, so it covers the stretched shape rather than missing part of it.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float radius
    {
        get => _radius;
        set { _radius = value; MarkShapeDirty(); }
    }

    internal override void BuildShape(WorldShape shape, Matrix2D toWorld)
    {
        float scaleX = new Vector2(toWorld.a, toWorld.b).magnitude;
        float scaleY = new Vector2(toWorld.c, toWorld.d).magnitude;
        shape.SetCircle(toWorld.MultiplyPoint(offset), _radius * MathF.Max(scaleX, scaleY));
    }
}
