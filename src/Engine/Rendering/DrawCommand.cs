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
    RectInt? clip = null);
