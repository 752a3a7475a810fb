using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Engine;

/// <summary>
/// An RGBA texture whose pixels live on the CPU, as straight (not premultiplied) alpha.
/// <para>
/// Pixel order, for every texture, render target and read-back in the engine: row 0 is the TOP row of the
/// image, x grows to the right, and pixel (x, y) is stored at index y * width + x. This is the order of PNG and
/// JPEG files; the GPU back end flips rows where OpenGL wants them bottom-up.
/// </para>
/// <para>
/// Writes through <see cref="SetPixel"/> and the SetPixels family are collected in <see cref="Texture.DirtyRect"/>
/// and reach the GPU at the next <see cref="Apply"/>. Draws by the rasterizer, <see cref="LoadImage(byte[])"/> and
/// <see cref="Reinitialize"/> are visible at once. Software drawing always sees the current pixels.
/// </para>
/// </summary>
public sealed class Texture2D : Texture
{
    private Color32[] _pixels;
    private volatile Action<Texture2D>? _paint;
    private int _paintingThread;
    private int _width;
    private int _height;

    public Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32)
    {
        CheckSize(width, height);
        this.format = format;
        _width = width;
        _height = height;
        _pixels = NewBuffer(width * height);
    }

    public TextureFormat format { get; private set; }
    public override int width => _width;
    public override int height => _height;
    internal override DirtyRegion dirtyRegion { get; } = new();

    /// <summary>All pixels, top row first; for uploads and fast reads.</summary>
    public ReadOnlySpan<Color32> RawPixels => Pixels;

    internal Color32[] PixelArray => Pixels;

    /// <summary>The pixel at (x, y), row 0 at the top; outside the texture the wrap mode applies.</summary>
    public Color GetPixel(int x, int y) => GetPixel32(x, y);

    public Color32 GetPixel32(int x, int y) => Pixels[Wrap(y, _height) * _width + Wrap(x, _width)];

    /// <summary>Sets one pixel; coordinates outside the texture are ignored.</summary>
    public void SetPixel(int x, int y, Color color) => SetPixel32(x, y, color);

    public void SetPixel32(int x, int y, Color32 color)
    {
        if ((uint)x >= (uint)_width || (uint)y >= (uint)_height) return;
        Pixels[y * _width + x] = Stored(color);
        dirtyRegion.Mark(new RectInt(x, y, 1, 1));
    }

    public Color[] GetPixels() => GetPixels(Bounds);

    /// <summary>The pixels of a block, row by row from its top row.</summary>
    public Color[] GetPixels(RectInt block)
    {
        CheckBlock(block);
        var result = new Color[block.width * block.height];
        for (int row = 0; row < block.height; row++)
        {
            var source = Pixels.AsSpan((block.y + row) * _width + block.x, block.width);
            for (int i = 0; i < source.Length; i++) result[row * block.width + i] = source[i];
        }
        return result;
    }

    public void SetPixels(Color[] colors) => SetPixels(Bounds, colors);

    public void SetPixels(RectInt block, Color[] colors)
    {
        CheckBlock(block);
        CheckLength(colors.Length, block);
        for (int row = 0; row < block.height; row++)
        {
            var target = Pixels.AsSpan((block.y + row) * _width + block.x, block.width);
            for (int i = 0; i < target.Length; i++) target[i] = Stored(colors[row * block.width + i]);
        }
        dirtyRegion.Mark(block);
    }

    public Color32[] GetPixels32() => (Color32[])Pixels.Clone();

    public void SetPixels32(Color32[] colors) => SetPixels32(Bounds, colors);

    public void SetPixels32(RectInt block, ReadOnlySpan<Color32> colors)
    {
        CheckBlock(block);
        CheckLength(colors.Length, block);
        for (int row = 0; row < block.height; row++)
        {
            var target = Pixels.AsSpan((block.y + row) * _width + block.x, block.width);
            colors.Slice(row * block.width, block.width).CopyTo(target);
            if (format == TextureFormat.RGB24) ForceOpaque(target);
        }
        dirtyRegion.Mark(block);
    }

    /// <summary>
    /// Divides the colours of the half-covered pixels by their cover, in place: a target cleared to transparent holds
    /// its colours multiplied by their cover, where a texture keeps straight alpha. Like a pixel write, the change
    /// reaches the GPU at the next <see cref="Apply"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void UnpremultiplyAlpha()
    {
        var pixels = MemoryMarshal.Cast<Color32, uint>(Pixels.AsSpan());
        var alphas = Vector256.Create(0xFF000000u);
        bool changed = false;
        int i = 0;
        for (; i + Vector256<uint>.Count <= pixels.Length; i += Vector256<uint>.Count)
        {
            // most of a picture is clear or opaque: eight pixels at a time are passed over when all of them are
            var alpha = Vector256.LoadUnsafe(ref MemoryMarshal.GetReference(pixels), (nuint)i) & alphas;
            if ((Vector256.Equals(alpha, alphas) | Vector256.Equals(alpha, Vector256<uint>.Zero)) == Vector256<uint>.AllBitsSet) continue;
            for (int k = i; k < i + Vector256<uint>.Count; k++) changed |= Unpremultiply(ref pixels[k]);
        }
        for (; i < pixels.Length; i++) changed |= Unpremultiply(ref pixels[i]);
        if (changed) dirtyRegion.Mark(Bounds);
    }

    private static bool Unpremultiply(ref uint pixel)
    {
        uint p = pixel, a = p >> 24;
        if (a is 0 or 255) return false;
        pixel = Unpremultiplied(p, 0, a) | Unpremultiplied(p, 8, a) | Unpremultiplied(p, 16, a) | (a << 24);
        return true;
    }

    private static uint Unpremultiplied(uint pixel, int shift, uint a) => Math.Min(255u, (((pixel >> shift) & 0xFF) * 255 + a / 2) / a) << shift;

    // its wide vectors keep it out of the ahead-of-time code: compiled optimised at its first call, not run unoptimised
    /// <summary>How many pixels of <paramref name="block"/> (clipped to the texture) have an alpha above <paramref name="alpha"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int CountAlphaAbove(RectInt block, byte alpha)
    {
        var area = block.Intersect(Bounds);
        if (area.IsEmpty) return 0;
        var pixels = MemoryMarshal.Cast<Color32, uint>(Pixels.AsSpan());
        // alpha is the top byte: a pixel is above it when the whole word is above the alpha with every colour bit set
        uint above = (uint)alpha << 24 | 0xFFFFFF;
        var limit = Vector256.Create(above);
        int count = 0;
        for (int y = area.y; y < area.yMax; y++)
        {
            var row = pixels.Slice(y * _width + area.x, area.width);
            int i = 0;
            for (; i + Vector256<uint>.Count <= row.Length; i += Vector256<uint>.Count)
                count += BitOperations.PopCount(Vector256.GreaterThan(Vector256.LoadUnsafe(ref MemoryMarshal.GetReference(row), (nuint)i), limit).ExtractMostSignificantBits());
            for (; i < row.Length; i++)
                if (row[i] > above) count++;
        }
        return count;
    }

    /// <summary>Publishes the pending writes to the GPU copy.</summary>
    public void Apply() => dirtyRegion.Publish();

    /// <summary>Gives the texture a new size; its pixels start transparent black (opaque black for RGB24).</summary>
    public void Reinitialize(int width, int height)
    {
        CheckSize(width, height);
        _paint = null;
        _width = width;
        _height = height;
        _pixels = NewBuffer(width * height);
        MarkReplaced();
    }

    /// <summary>
    /// Replaces size and pixels with a decoded PNG or JPEG. The format becomes RGBA32 when the file has alpha,
    /// RGB24 otherwise. Returns false, and leaves the texture as it was, when the bytes are not such an image.
    /// </summary>
    public bool LoadImage(byte[] data)
    {
        if (ImageCodec.Decode(data) is not { } image) return false;
        Take(image);
        return true;
    }

    /// <summary>Replaces size and pixels with a picture decoded beforehand, as <see cref="LoadImage(byte[])"/> does with its bytes.</summary>
    public void LoadImage(DecodedImage decoded) => Take(decoded.Image);

    private void Take(ImageCodec.Decoded image)
    {
        _paint = null;
        format = image.HasAlpha ? TextureFormat.RGBA32 : TextureFormat.RGB24;
        _width = image.Width;
        _height = image.Height;
        _pixels = image.Pixels;
        MarkReplaced();
    }

    public byte[] EncodeToPNG() => ImageCodec.EncodePng(Pixels, _width, _height, withAlpha: format == TextureFormat.RGBA32);

    /// <summary>JPEG of the pixels; quality 1..100.</summary>
    public byte[] EncodeToJPG(int quality = 75) => ImageCodec.EncodeJpg(Pixels, _width, _height, quality);

    /// <summary>
    /// Copies a block of the active render target (<see cref="RenderTarget.active"/>) into this texture at
    /// (destX, destY), both in top-down pixels. Parts outside either texture are skipped. Like a file write,
    /// the copy reaches the GPU at the next <see cref="Apply"/>. Returns false, and logs, when no target is active.
    /// </summary>
    public bool ReadPixels(Rect source, int destX, int destY)
    {
        if (RenderTarget.ActiveOrWarn(nameof(ReadPixels)) is not { } active) return false;
        int sx = (int)MathF.Floor(source.x), sy = (int)MathF.Floor(source.y);
        var from = new RectInt(sx, sy, (int)MathF.Round(source.width), (int)MathF.Round(source.height))
            .Intersect(new RectInt(0, 0, active.width, active.height));
        var to = new RectInt(destX + from.x - sx, destY + from.y - sy, from.width, from.height).Intersect(Bounds);
        if (to.IsEmpty) return true;
        int offsetX = to.x - (destX - sx), offsetY = to.y - (destY - sy);
        var pixels = Pixels;
        void CopyRows(int first, int end)
        {
            for (int row = first; row < end; row++)
            {
                var target = pixels.AsSpan((to.y + row) * _width + to.x, to.width);
                active.CopyRow(offsetX, offsetY + row, target);
                if (format == TextureFormat.RGB24) ForceOpaque(target);
            }
        }
        // a photo's copy first touches its fresh memory, whose pages are mapped faster in parts side by side
        int parts = Math.Clamp(to.width * to.height / CopyPart, 1, Math.Min(Environment.ProcessorCount, to.height));
        if (parts == 1) CopyRows(0, to.height);
        else Parallel.For(0, parts, i => CopyRows(to.height * i / parts, to.height * (i + 1) / parts));
        dirtyRegion.Mark(to);
        return true;
    }

    /// <summary>Pixels a part of a copy from the render target holds at least.</summary>
    private const int CopyPart = 512 * 1024;

    internal override void CopyRow(int x, int y, Span<Color32> destination) =>
        Pixels.AsSpan(y * _width + x, destination.Length).CopyTo(destination);

    /// <summary>
    /// Leaves the pixels to <paramref name="paint"/>, which runs the first time anything reads or writes them (on the
    /// thread that does), so a picture nobody looks at is never painted. Until then the texture is its size only.
    /// </summary>
    internal void PaintWhenFirstUsed(Action<Texture2D> paint) => _paint = t => paint(t); // a delegate of its own, as it is the painting's lock too

    /// <summary>The pixels, painted first when their painting was left for their first use.</summary>
    private Color32[] Pixels
    {
        get
        {
            if (_paint is not null && _paintingThread != Environment.CurrentManagedThreadId) PaintNow();
            return _pixels;
        }
    }

    /// <summary>
    /// Paints those of <paramref name="textures"/> whose painting was left for their first use, side by side on worker
    /// threads, before a draw reads them one after the other.
    /// </summary>
    internal static void PaintSideBySide(List<Texture2D> textures)
    {
        if (textures.Count == 1) textures[0].PaintNow();
        else if (textures.Count > 1) Parallel.ForEach(textures, t => t.PaintNow());
    }

    /// <summary>
    /// Starts the painting left for the first use on a worker thread now, for a picture sure to be read soon; a reader
    /// that comes before it is done waits for it, one that comes before it has started paints the picture itself.
    /// </summary>
    public void PaintSoon()
    {
        if (_paint is not null) ThreadPool.UnsafeQueueUserWorkItem(t => t.PaintNow(), this, preferLocal: false);
    }

    /// <summary>Whether the pixels are still left to their painting.</summary>
    internal bool PaintsWhenFirstUsed => _paint is not null;

    private void PaintNow()
    {
        if (_paint is not { } pending) return;
        // each picture's painting has its own lock (its painting itself), so pictures paint side by side; a painting
        // that reads another picture paints that one inside its own, and no picture is made from one made from it
        lock (pending)
        {
            if (_paint is not { } paint || paint != pending) return;
            // the painting's own reads and writes go straight to the pixels; other threads wait here until it is done
            _paintingThread = Environment.CurrentManagedThreadId;
            try
            {
                paint(this);
            }
            finally
            {
                _paintingThread = 0;
                _paint = null;
            }
        }
    }

    private Color32[] NewBuffer(int length)
    {
        var buffer = new Color32[length];
        if (format == TextureFormat.RGB24) buffer.AsSpan().Fill(new Color32(0, 0, 0, 255));
        return buffer;
    }

    private Color32 Stored(Color32 c) => format == TextureFormat.RGB24 ? c with { a = 255 } : c;

    private static void ForceOpaque(Span<Color32> row)
    {
        for (int i = 0; i < row.Length; i++) row[i].a = 255;
    }

    private int Wrap(int i, int size) => wrapMode == TextureWrapMode.Repeat ? ((i % size) + size) % size : Math.Clamp(i, 0, size - 1);

    private void CheckBlock(RectInt block)
    {
        if (block.x < 0 || block.y < 0 || block.width < 0 || block.height < 0 || block.xMax > _width || block.yMax > _height)
            throw new ArgumentOutOfRangeException(nameof(block), block, $"Block outside the {_width}x{_height} texture.");
    }

    private static void CheckLength(int length, RectInt block)
    {
        if (length != block.width * block.height)
            throw new ArgumentException($"{length} colours for a block of {block.width}x{block.height}.");
    }
}
