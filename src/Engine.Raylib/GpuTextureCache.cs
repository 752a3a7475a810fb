using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Keeps a GPU copy of every engine texture that is drawn, and brings it up to date from the CPU pixels: a new
/// texture (or one that changed size) is uploaded whole; after that only the dirty rectangle of a newer version.
/// Every GPU copy keeps row 0 at the top, as the engine does, so one set of texture coordinates fits all.
/// Copies of textures the game has let go are unloaded by <see cref="Sweep"/>, on the GL thread.
/// </summary>
internal sealed class GpuTextureCache : IDisposable
{
    private readonly GpuCopies<Texture, GpuTexture> _copies = new();
    private Color32[] _staging = new Color32[64 * 64];

    public int Count => _copies.Count;

    /// <summary>The up-to-date GPU copy of a texture.</summary>
    public GpuTexture Resolve(Texture texture)
    {
        if (!_copies.TryGet(texture, out var gpu) || gpu.width != texture.width || gpu.height != texture.height)
        {
            if (gpu is not null) _copies.Forget(texture, gpu);
            gpu = Create(texture);
        }
        else if (gpu.version != texture.Version)
        {
            var dirty = texture.TakeDirtyRect().Intersect(new RectInt(0, 0, texture.width, texture.height));
            if (!dirty.IsEmpty) Upload(texture, gpu, dirty);
            gpu.version = texture.Version;
        }
        ApplySampling(texture, gpu);
        return gpu;
    }

    /// <summary>Records that the CPU pixels now match the GPU copy (after a read-back), so nothing is uploaded back.</summary>
    public void MarkInSync(Texture texture, GpuTexture gpu)
    {
        texture.TakeDirtyRect();
        gpu.version = texture.Version;
    }

    /// <summary>Unloads the copies of textures that are gone.</summary>
    public void Sweep() => _copies.Sweep();

    public void Dispose() => _copies.Dispose();

    private unsafe GpuTexture Create(Texture texture)
    {
        GpuTexture gpu;
        if (texture is RenderTexture)
        {
            var rt = Raylib_cs.Raylib.LoadRenderTexture(texture.width, texture.height);
            gpu = new GpuTexture(new WeakReference<Texture>(texture), rt.Texture, rt);
        }
        else
        {
            var id = Rlgl.LoadTexture(null, texture.width, texture.height, PixelFormat.UncompressedR8G8B8A8, 1);
            var t = new Raylib_cs.Texture2D { Id = id, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = new GpuTexture(new WeakReference<Texture>(texture), t, null);
        }
        if (gpu.texture.Id == 0) throw new InvalidOperationException($"The GPU refused a {texture.width}x{texture.height} texture for {texture}.");
        texture.TakeDirtyRect();
        Upload(texture, gpu, new RectInt(0, 0, texture.width, texture.height));
        gpu.version = texture.Version;
        _copies.Add(texture, gpu);
        return gpu;
    }

    private unsafe void Upload(Texture texture, GpuTexture gpu, RectInt rect)
    {
        int count = rect.width * rect.height;
        if (_staging.Length < count) _staging = new Color32[count];
        var staging = _staging.AsSpan(0, count);
        for (int row = 0; row < rect.height; row++)
            texture.CopyRow(rect.x, rect.y + row, staging.Slice(row * rect.width, rect.width));
        fixed (Color32* p = staging)
            Raylib_cs.Raylib.UpdateTextureRec(gpu.texture, new Rectangle(rect.x, rect.y, rect.width, rect.height), p);
    }

    private static void ApplySampling(Texture texture, GpuTexture gpu)
    {
        if (gpu.filter != texture.filterMode)
        {
            Raylib_cs.Raylib.SetTextureFilter(gpu.texture, texture.filterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
            gpu.filter = texture.filterMode;
        }
        if (gpu.wrap != texture.wrapMode)
        {
            Raylib_cs.Raylib.SetTextureWrap(gpu.texture, texture.wrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            gpu.wrap = texture.wrapMode;
        }
    }
}
