namespace Engine;

/// <summary>
/// The active render target and the pixel projection that CPU drawing code uses, in the shape the painting
/// code expects: make a target active, load a pixel matrix, draw textures into rectangles, read back.
/// <para>
/// Without a loaded projection, drawing coordinates are the target's own pixels (y = 0 at the top).
/// <see cref="LoadPixelMatrix"/>(0, W, H, 0) maps x 0..W and y 0..H (0 at the top) over the whole target,
/// whatever its size; the target is the one active when drawing, not when loading.
/// </para>
/// </summary>
public static class RenderTarget
{
    private readonly record struct Projection(float left, float right, float bottom, float top);

    private static Projection? _projection;
    private static readonly Stack<Projection?> Saved = new();

    /// <summary>Where <see cref="Clear"/>, <see cref="DrawTexture"/> and <see cref="Texture2D.ReadPixels"/> act; null for none.</summary>
    public static Texture? active { get; set; }

    /// <summary>Sets every pixel of the active target to the colour (no blending). Without a target it only logs.</summary>
    public static void Clear(Color color)
    {
        if (ActiveOrWarn(nameof(Clear)) is { } target) SoftwareRasterizer.Clear(target, color);
    }

    /// <summary>Drawing coordinates from left to right and from top to bottom span the target.</summary>
    public static void LoadPixelMatrix(float left, float right, float bottom, float top)
    {
        if (right == left || bottom == top) throw new ArgumentException("A pixel matrix needs a non-empty range on both axes.");
        _projection = new Projection(left, right, bottom, top);
    }

    /// <summary>Back to the target's own pixels.</summary>
    public static void LoadIdentity() => _projection = null;

    public static void PushMatrix() => Saved.Push(_projection);

    public static void PopMatrix()
    {
        if (!Saved.TryPop(out var projection)) throw new InvalidOperationException("PopMatrix without a matching PushMatrix.");
        _projection = projection;
    }

    /// <summary>Maps drawing coordinates to the pixels of a target of the given size.</summary>
    public static Matrix2D PixelMatrixFor(int targetWidth, int targetHeight)
    {
        if (_projection is not { } p) return Matrix2D.Identity;
        float sx = targetWidth / (p.right - p.left), sy = targetHeight / (p.bottom - p.top);
        return new Matrix2D(sx, 0, 0, sy, -p.left * sx, -p.top * sy);
    }

    /// <summary>
    /// Draws a texture into a rectangle of the active target, in drawing coordinates (a negative width or
    /// height mirrors it). Returns the pixels touched; without an active target it only logs.
    /// </summary>
    public static RectInt DrawTexture(Rect rect, Texture texture, Material? material = null)
    {
        if (ActiveOrWarn(nameof(DrawTexture)) is not { } target) return default;
        return SoftwareRasterizer.DrawTexture(target, rect, texture, material, PixelMatrixFor(target.width, target.height));
    }

    /// <summary>The active target, or null after logging that <paramref name="operation"/> had none.</summary>
    internal static Texture? ActiveOrWarn(string operation)
    {
        if (active is null) Debug.LogWarning($"{operation} skipped: no render target is active.");
        return active;
    }

    /// <summary>No target, no projection, nothing saved (a new engine session).</summary>
    internal static void Reset()
    {
        active = null;
        _projection = null;
        Saved.Clear();
    }
}
