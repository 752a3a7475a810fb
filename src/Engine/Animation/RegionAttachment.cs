namespace Engine;

/// <summary>A rectangular picture centred on an offset from its bone, with its own rotation and scale.</summary>
public sealed class RegionAttachment : Attachment
{
    public RegionAttachment(string name) : base(name) { }

    public float X { get; set; }
    public float Y { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;

    /// <summary>Size in skeleton units before <see cref="ScaleX"/> and <see cref="ScaleY"/>.</summary>
    public float Width { get; set; }

    public float Height { get; set; }

    /// <summary>From the rectangle's own space (centred, unscaled) to the bone's space.</summary>
    public Matrix2D LocalTransform => Matrix2D.TRS(new Vector2(X, Y), Rotation, new Vector2(ScaleX, ScaleY));

    public override Attachment Copy() => CopyRegion();

    public override Attachment GetRemappedClone(Sprite sprite, bool cloneMeshAsLinked = true, bool useOriginalRegionSize = false, bool pivotShiftsMeshUVCoords = true)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var clone = CopyRegion();
        clone.Sprite = sprite;
        clone.SpriteName = sprite.name;
        if (!useOriginalRegionSize)
        {
            clone.Width = sprite.size.x;
            clone.Height = sprite.size.y;
        }
        return clone;
    }

    protected override bool TryGetQuadInBone(Sprite sprite, out RectInt source, out Matrix2D quadToBone, out Vector2 quadSize)
    {
        source = sprite.pixelRect;
        quadSize = sprite.rect.size;
        // quad pixels (y down, origin top-left) onto the centred rectangle (y up)
        var quadToRect = new Matrix2D(Width / quadSize.x, 0, 0, -Height / quadSize.y, -Width * 0.5f, Height * 0.5f);
        quadToBone = LocalTransform * quadToRect;
        return Width != 0 && Height != 0;
    }

    private RegionAttachment CopyRegion() => new(Name)
    {
        SpriteName = SpriteName,
        Sprite = Sprite,
        Color = Color,
        X = X,
        Y = Y,
        Rotation = Rotation,
        ScaleX = ScaleX,
        ScaleY = ScaleY,
        Width = Width,
        Height = Height,
    };
}
