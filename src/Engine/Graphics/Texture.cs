namespace Engine;

/// <summary>
/// Base of everything that can be sampled or drawn into: <see cref="Texture2D"/>, <see cref="AlphaMask"/> and
/// <see cref="RenderTexture"/>. Pixels live on the CPU; rows run from the top of the image down.
/// <para>
/// Upload protocol for the GPU back end: <see cref="DirtyRect"/> is the union of pixel writes it has not yet
/// taken, and <see cref="Version"/> moves whenever those writes are meant to become visible (an <c>Apply</c>,
/// a draw into the texture, a load or a resize). When the version differs from the one it mirrored, the back
/// end uploads <see cref="TakeDirtyRect"/> (which also empties it) and remembers the version.
/// </para>
/// </summary>
public abstract class Texture
{
    private protected Texture() { }

    /// <summary>The largest side any texture may have; matches what desktop GPUs accept.</summary>
    public const int MaxSize = 16384;

    public string name { get; set; } = "";
    public abstract int width { get; }
    public abstract int height { get; }
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Clamp;

    public int Version => dirtyRegion.Version;
    public RectInt DirtyRect => dirtyRegion.Rect;

    /// <summary>Returns the region written since the last call and forgets it.</summary>
    public RectInt TakeDirtyRect() => dirtyRegion.Take();

    internal abstract DirtyRegion dirtyRegion { get; }

    internal RectInt Bounds => new(0, 0, width, height);

    /// <summary>Marks pixels that a draw wrote, visible at once like a GPU draw.</summary>
    internal void MarkDrawn(RectInt written) => dirtyRegion.MarkAndPublish(written);

    /// <summary>After new storage: everything is to be uploaded, nothing older.</summary>
    private protected void MarkReplaced()
    {
        dirtyRegion.Take();
        dirtyRegion.MarkAndPublish(Bounds);
    }

    /// <summary>Reads pixels of row y from column x on, as RGBA; the span's length says how many.</summary>
    internal abstract void CopyRow(int x, int y, Span<Color32> destination);

    public override string ToString() => $"{GetType().Name} \"{name}\" {width}x{height}";

    private protected static void CheckSize(int width, int height)
    {
        if (width < 1 || width > MaxSize) throw new ArgumentOutOfRangeException(nameof(width), width, $"A texture side must be 1..{MaxSize}.");
        if (height < 1 || height > MaxSize) throw new ArgumentOutOfRangeException(nameof(height), height, $"A texture side must be 1..{MaxSize}.");
    }
}
