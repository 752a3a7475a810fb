namespace Engine;

/// <summary>
/// One attachment as a textured quad in skeleton space. The quad's own space is in pixels with the origin at its
/// top-left and y down, <see cref="QuadSize"/> large; <see cref="SourceRect"/> of <see cref="Texture"/> is stretched
/// over it, like a sprite's draw. <see cref="Tint"/> is the skeleton's, the slot's and the attachment's colour together.
/// </summary>
public readonly record struct SkeletonQuad(Slot Slot, Texture2D Texture, RectInt SourceRect, Matrix2D QuadToSkeleton, Vector2 QuadSize, Color Tint)
{
    /// <summary>The corners in skeleton space: top-left, top-right, bottom-right, bottom-left of the picture.</summary>
    public void GetCorners(Span<Vector2> corners)
    {
        corners[0] = QuadToSkeleton.MultiplyPoint(Vector2.zero);
        corners[1] = QuadToSkeleton.MultiplyPoint(new Vector2(QuadSize.x, 0));
        corners[2] = QuadToSkeleton.MultiplyPoint(QuadSize);
        corners[3] = QuadToSkeleton.MultiplyPoint(new Vector2(0, QuadSize.y));
    }
}
