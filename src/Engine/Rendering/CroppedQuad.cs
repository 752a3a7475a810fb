namespace Engine;

/// <summary>
/// A quad drawn from another part of the same picture at the same place and scale (a before-and-after wipe crops its
/// two pictures anew each frame): where the two crops overlap, each pixel samples the same texels, so only the
/// strips between the edges that moved change.
/// </summary>
public static class CroppedQuad
{
    /// <summary>How far, in target pixels, a texel may land from where it landed before and still count as in place.</summary>
    private const float InPlace = 1e-3f;

    /// <summary>
    /// Fills <paramref name="strips"/> with what changed between <paramref name="last"/> and <paramref name="now"/>,
    /// two straight quads that show their picture's texels at the same target pixels and differ only in their crop;
    /// false when they are not such a pair.
    /// </summary>
    public static bool ChangedStrips(in DrawCommand last, in DrawCommand now, List<Rect> strips)
    {
        strips.Clear();
        if (now != last with { sourceRect = now.sourceRect, quadSize = now.quadSize, localToTarget = now.localToTarget }) return false;
        // a quad nudged by a rounding without a new crop is drawn from other vertices all over; a shader of its own
        // may draw by the quad's own corners, which moved
        if (now.sourceRect == last.sourceRect || (now.material is { } material && material.shaderKind != ShaderKind.Default)) return false;
        if (!TexelGrid(last, out var lastGrid) || !TexelGrid(now, out var nowGrid)) return false;
        if (MathF.Abs(lastGrid.a - nowGrid.a) > InPlace / Math.Max(1, now.texture.width) || MathF.Abs(lastGrid.d - nowGrid.d) > InPlace / Math.Max(1, now.texture.height)
            || MathF.Abs(lastGrid.tx - nowGrid.tx) > InPlace || MathF.Abs(lastGrid.ty - nowGrid.ty) > InPlace) return false;
        Rect a = last.TargetBox, b = now.TargetBox;
        float yMin = MathF.Min(a.yMin, b.yMin), yMax = MathF.Max(a.yMax, b.yMax);
        float xMin = MathF.Min(a.xMin, b.xMin), xMax = MathF.Max(a.xMax, b.xMax);
        // every pixel one box holds and the other does not lies beyond one of the other's edges
        if (a.xMin != b.xMin) strips.Add(Rect.MinMax(xMin, yMin, MathF.Max(a.xMin, b.xMin), yMax));
        if (a.xMax != b.xMax) strips.Add(Rect.MinMax(MathF.Min(a.xMax, b.xMax), yMin, xMax, yMax));
        if (a.yMin != b.yMin) strips.Add(Rect.MinMax(xMin, yMin, xMax, MathF.Max(a.yMin, b.yMin)));
        if (a.yMax != b.yMax) strips.Add(Rect.MinMax(xMin, MathF.Min(a.yMax, b.yMax), xMax, yMax));
        return true;
    }

    /// <summary>Where a straight quad puts its picture's texels: target x = a * texel x + tx, y likewise; false for a turned or empty one.</summary>
    private static bool TexelGrid(in DrawCommand c, out Matrix2D grid)
    {
        grid = default;
        var m = c.localToTarget;
        if (m.b != 0 || m.c != 0 || c.sourceRect.width <= 0 || c.sourceRect.height <= 0) return false;
        float sx = m.a * c.quadSize.x / c.sourceRect.width, sy = m.d * c.quadSize.y / c.sourceRect.height;
        grid = new Matrix2D(sx, 0, 0, sy, m.tx - c.sourceRect.x * sx, m.ty - c.sourceRect.y * sy);
        return true;
    }
}
