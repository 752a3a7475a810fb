namespace Engine;

/// <summary>
/// One textured quad for a render back end. The quad's local space is in pixels with the origin at its top-left
/// corner and y down; <see cref="localToTarget"/> maps it onto the target's pixels (row 0 at the top), with any
/// rotation, scale or mirror. <see cref="sourceRect"/> (texels, y down) of <see cref="texture"/> is stretched over
/// the quad's <see cref="quadSize"/>. Only pixels inside <see cref="clip"/> change, when one is given.
/// </summary>
public readonly record struct DrawCommand(
    Texture texture,
    RectInt sourceRect,
    Matrix2D localToTarget,
    Vector2 quadSize,
    Color tint,
    Material? material = null,
    RectInt? clip = null)
{
    /// <summary>The box, in target pixels, that the quad can change: its four corners' box, cut to its clip.</summary>
    public Rect TargetBox
    {
        get
        {
            var m = localToTarget;
            float w = quadSize.x, h = quadSize.y;
            float ax = m.a * w, ay = m.b * w, cx = m.c * h, cy = m.d * h;
            float minX = m.tx + MathF.Min(0, ax) + MathF.Min(0, cx), maxX = m.tx + MathF.Max(0, ax) + MathF.Max(0, cx);
            float minY = m.ty + MathF.Min(0, ay) + MathF.Min(0, cy), maxY = m.ty + MathF.Max(0, ay) + MathF.Max(0, cy);
            if (clip is { } c)
            {
                minX = MathF.Max(minX, c.x);
                minY = MathF.Max(minY, c.y);
                maxX = MathF.Min(maxX, c.xMax);
                maxY = MathF.Min(maxY, c.yMax);
            }
            return Rect.MinMax(minX, minY, MathF.Max(minX, maxX), MathF.Max(minY, maxY));
        }
    }
}
