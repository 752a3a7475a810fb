using Raylib_cs;

namespace Engine.Raylib;

/// <summary>The GPU copy of one engine texture: a texture, or a render texture for a <see cref="RenderTexture"/>.</summary>
internal sealed class GpuTexture : IGpuCopy<Texture>
{
    public GpuTexture(WeakReference<Texture> source, Raylib_cs.Texture2D texture, RenderTexture2D? target)
    {
        this.source = source;
        this.texture = texture;
        this.target = target;
    }

    public WeakReference<Texture> source { get; }
    public Raylib_cs.Texture2D texture { get; }
    public RenderTexture2D? target { get; }
    public int width => texture.Width;
    public int height => texture.Height;

    /// <summary>The engine texture's version this copy shows; -1 before the first upload.</summary>
    public int version { get; set; } = -1;

    public FilterMode? filter { get; set; }
    public TextureWrapMode? wrap { get; set; }

    public void Unload()
    {
        if (target is { } rt) Raylib_cs.Raylib.UnloadRenderTexture(rt);
        else Raylib_cs.Raylib.UnloadTexture(texture);
    }
}
