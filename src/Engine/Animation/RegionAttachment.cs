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

    /// <summary>The corners in bone space: bottom-left, bottom-right, top-right, top-left.</summary>
    public void ComputeLocalCorners(Span<Vector2> corners)
    {
        var m = LocalTransform;
        float hw = Width * 0.5f, hh = Height * 0.5f;
        corners[0] = m.MultiplyPoint(new Vector2(-hw, -hh));
        corners[1] = m.MultiplyPoint(new Vector2(hw, -hh));
        corners[2] = m.MultiplyPoint(new Vector2(hw, hh));
        corners[3] = m.MultiplyPoint(new Vector2(-hw, hh));
    }

    public override Attachment Copy() => CopyRegion();

    public RegionAttachment CopyRegion() => new(Name)
    {
        SpriteName = SpriteName,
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
