namespace Engine;

/// <summary>A textured piece a slot can show, placed in the space of the slot's bone.</summary>
public abstract class Attachment
{
    protected Attachment(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>The name the picture is looked up by when skeleton data is loaded.</summary>
    public string? SpriteName { get; set; }

    /// <summary>The picture; an attachment without one is not drawn.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>A tint multiplied with the slot's and the skeleton's colour.</summary>
    public Color Color { get; set; } = Color.white;

    /// <summary>An independent copy: changing the copy leaves this attachment as it is.</summary>
    public abstract Attachment Copy();

    /// <summary>
    /// A copy that shows <paramref name="sprite"/> instead of its own picture. A region takes the sprite's size in
    /// world units (unless <paramref name="useOriginalRegionSize"/>) and keeps its offset, rotation and scale. A mesh
    /// keeps its vertices (shared with this one when <paramref name="cloneMeshAsLinked"/>); with
    /// <paramref name="pivotShiftsMeshUVCoords"/>, a sprite pivot off the centre shifts its texture coordinates so
    /// that the pivot shows where the picture's centre was.
    /// </summary>
    public abstract Attachment GetRemappedClone(Sprite sprite, bool cloneMeshAsLinked = true, bool useOriginalRegionSize = false, bool pivotShiftsMeshUVCoords = true);

    /// <summary>The quad that draws this attachment in <paramref name="slot"/>; false when there is nothing to draw.</summary>
    public bool TryGetQuad(Slot slot, out SkeletonQuad quad)
    {
        quad = default;
        var sprite = Sprite;
        if (sprite is null || !FitsItsTexture(sprite)) return false;
        var tint = slot.Skeleton.Color * slot.Color * Color;
        if (tint.a <= 0f || !TryGetQuadInBone(sprite, out var source, out var quadToBone, out var quadSize)) return false;
        quad = new SkeletonQuad(slot, sprite.texture, source, slot.Bone.WorldTransform * quadToBone, quadSize, tint);
        return true;
    }

    /// <summary>The quad in the bone's space: which pixels of the sprite's texture, and how they map into the bone.</summary>
    protected abstract bool TryGetQuadInBone(Sprite sprite, out RectInt source, out Matrix2D quadToBone, out Vector2 quadSize);

    // A picture whose texture was released (shrunk under it) is not drawn rather than drawn from the wrong pixels.
    private static bool FitsItsTexture(Sprite sprite)
    {
        var r = sprite.pixelRect;
        return r.xMax <= sprite.texture.width && r.yMax <= sprite.texture.height;
    }

    public override string ToString() => $"{GetType().Name} \"{Name}\"";
}
