namespace Engine;

/// <summary>
/// A texture that is drawn into. On the CPU its pixels are an RGBA <see cref="colorBuffer"/> (rows from the
/// top, colours as the blend equations of <see cref="SoftwareRasterizer"/> leave them); the GPU back end mirrors
/// it with a render texture of the same size. Temporary ones come from <see cref="RenderTexturePool"/>.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height)
    {
        colorBuffer = new Texture2D(width, height);
    }

    /// <summary>The CPU pixels. Draw through the rasterizer; read with <see cref="Texture2D.ReadPixels"/> or directly.</summary>
    public Texture2D colorBuffer { get; }

    public override int width => colorBuffer.width;
    public override int height => colorBuffer.height;
    internal override DirtyRegion dirtyRegion => colorBuffer.dirtyRegion;

    /// <summary>True while it waits in the pool's free list.</summary>
    internal bool isFree { get; set; }

    /// <summary>Made by the pool, so it may go back there.</summary>
    internal bool isTemporary { get; init; }

    internal override void CopyRow(int x, int y, Span<Color32> destination) => colorBuffer.CopyRow(x, y, destination);
}
