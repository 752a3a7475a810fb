namespace Engine;

/// <summary>
/// Draws a sprite at its transform, pivot on the object's origin, tinted by <see cref="color"/>. <see cref="size"/> is
/// the drawn size in world units (the sprite's own size until set); flipping mirrors about the pivot.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private Vector2? _size;

    public Sprite? sprite { get; set; }

    public Color color { get; set; } = Color.white;
    public bool flipX { get; set; }
    public bool flipY { get; set; }

    public Vector2 size
    {
        get => _size ?? sprite?.size ?? Vector2.zero;
        set => _size = value;
    }

    public override Bounds bounds
    {
        get
        {
            var t = transform;
            if (sprite is null) return new Bounds(t.position, Vector3.zero);
            return Bounds.Around(LocalRect(sprite), t.localToWorldMatrix, t.position.z);
        }
    }

    internal override bool HasContent => sprite is not null && color.a > 0f;

    internal override void Emit(DrawList list, in Matrix2D worldToTarget)
    {
        var s = sprite!;
        var matrix = worldToTarget * transform.localToWorldMatrix * SizeAndFlip(s) * s.quadToLocal;
        list.Add(new DrawCommand(s.texture, s.pixelRect, matrix, s.rect.size, color, sharedMaterial));
    }

    private Matrix2D SizeAndFlip(Sprite s)
    {
        var natural = s.size;
        var drawn = size;
        float sx = natural.x > 0 ? drawn.x / natural.x : 0, sy = natural.y > 0 ? drawn.y / natural.y : 0;
        return new Matrix2D(flipX ? -sx : sx, 0, 0, flipY ? -sy : sy, 0, 0);
    }

    private Rect LocalRect(Sprite s)
    {
        var natural = s.bounds;
        var m = SizeAndFlip(s);
        var a = m.MultiplyPoint(new Vector2(natural.xMin, natural.yMin));
        var b = m.MultiplyPoint(new Vector2(natural.xMax, natural.yMax));
        return Rect.MinMax(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));
    }
}
