namespace Engine;

/// <summary>
/// A rectangle of a texture shown in the world.
/// <para>
/// <see cref="rect"/> is in texture pixels with y measured from the TOP of the texture, like all pixel
/// coordinates. <see cref="pivot"/> is normalised over the sprite and faces the world: (0, 0) is the
/// bottom-left corner, (0.5, 0.5) the centre, (1, 1) the top-right. World units are pixels / pixelsPerUnit,
/// y up, with the pivot at the local origin.
/// </para>
/// </summary>
public sealed class Sprite
{
    private Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A sprite over <paramref name="rect"/> of the texture; the rectangle must lie inside it.</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        if (rect.width <= 0 || rect.height <= 0 || rect.x < 0 || rect.y < 0 || rect.xMax > texture.width || rect.yMax > texture.height)
            throw new ArgumentOutOfRangeException(nameof(rect), rect, $"Sprite rectangle outside the {texture.width}x{texture.height} texture \"{texture.name}\".");
        if (!(pixelsPerUnit > 0)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "Pixels per unit must be positive.");
        return new Sprite(texture, rect, pivot, pixelsPerUnit);
    }

    /// <summary>A sprite over the whole texture, pivot in the centre.</summary>
    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 100f) =>
        Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    public string name { get; set; } = "";
    public Texture2D texture { get; }
    public Rect rect { get; }
    public Rect textureRect => rect;
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }

    /// <summary>The edges, in pixels, that a sliced UI image keeps unstretched (its nine-slice frame); zero for none.</summary>
    public SpriteBorder border { get; set; }

    /// <summary>The rectangle in whole pixels, as the rasterizer samples it.</summary>
    public RectInt pixelRect
    {
        get
        {
            int x0 = (int)MathF.Round(rect.x), y0 = (int)MathF.Round(rect.y);
            return new RectInt(x0, y0, Math.Max(1, (int)MathF.Round(rect.xMax) - x0), Math.Max(1, (int)MathF.Round(rect.yMax) - y0));
        }
    }

    /// <summary>Size in world units.</summary>
    public Vector2 size => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);

    /// <summary>The sprite's extent in its local space (world units, y up, pivot at the origin).</summary>
    public Rect bounds
    {
        get
        {
            var s = size;
            return new Rect(-pivot.x * s.x, -pivot.y * s.y, s.x, s.y);
        }
    }

    /// <summary>
    /// Maps the rasterizer's quad space of this sprite (its <see cref="rect"/> in pixels: x right, y down, origin
    /// at the top-left) into the sprite's local space. A renderer draws with
    /// <c>localToTargetPixels = worldToTargetPixels * localToWorld * quadToLocal</c> and <c>quadSize = rect.size</c>.
    /// </summary>
    public Matrix2D quadToLocal
    {
        get
        {
            float inv = 1f / pixelsPerUnit;
            return new Matrix2D(inv, 0, 0, -inv, -pivot.x * rect.width * inv, (1 - pivot.y) * rect.height * inv);
        }
    }

    public override string ToString() => $"Sprite \"{name}\" {rect.width}x{rect.height} of \"{texture.name}\"";
}
