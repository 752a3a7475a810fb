namespace Engine;

/// <summary>
/// Draws on the CPU through <see cref="SoftwareRasterizer"/>: the headless host's renderer, also the reference the GPU
/// back end is compared with. The screen buffer is made on first use, so a run that never draws costs nothing.
/// </summary>
public sealed class SoftwareRenderBackend : IRenderBackend
{
    private RenderTexture? _screen;
    private Texture? _current;
    private (int width, int height) _resolution;
    private readonly MeshRasterizer _meshes = new();
    private readonly List<Texture2D> _toPaint = [];

    public SoftwareRenderBackend(int screenWidth = Screen.ReferenceWidth, int screenHeight = Screen.ReferenceHeight)
    {
        this.screenWidth = screenWidth;
        this.screenHeight = screenHeight;
        _resolution = (screenWidth, screenHeight);
    }

    public int screenWidth { get; }
    public int screenHeight { get; }

    public (int width, int height) screenResolution
    {
        get => _resolution;
        set
        {
            if (_current is not null) throw new InvalidOperationException("The screen cannot change size during a pass.");
            var size = (Math.Max(1, value.width), Math.Max(1, value.height));
            if (size == _resolution) return;
            _resolution = size;
            _screen = null;
        }
    }

    private RenderTexture ScreenBuffer => _screen ??= new RenderTexture(_resolution.width, _resolution.height) { name = "Screen" };

    public void Begin(RenderTexture? target, Color? clearColor)
    {
        if (_current is not null) throw new InvalidOperationException("Begin while a pass is open.");
        _current = target ?? ScreenBuffer;
        if (clearColor is { } c) SoftwareRasterizer.Clear(_current, c);
    }

    public void Submit(DrawList commands)
    {
        var target = _current ?? throw new InvalidOperationException("Submit outside a pass.");
        float sx = 1, sy = 1;
        if (ReferenceEquals(target, _screen)) (sx, sy) = (_resolution.width / (float)screenWidth, _resolution.height / (float)screenHeight);
        var scale = new Matrix2D(sx, 0, 0, sy, 0, 0);
        PaintPictures(commands);
        int bands = BandsOf(target);
        if (bands == 1)
        {
            foreach (ref readonly var c in commands.Commands)
                SoftwareRasterizer.DrawQuad(target, c.texture, c.sourceRect, scale * c.localToTarget, c.quadSize, c.tint, c.material, c.clip?.Scaled(sx, sy));
            return;
        }
        // a pixel's colour depends only on the draws over it in their order, so horizontal bands of a large target
        // (a photo) are drawn side by side, each with the whole list clipped to it, to the same pixels
        Parallel.For(0, bands, band =>
        {
            int top = target.height * band / bands, bottom = target.height * (band + 1) / bands;
            var rows = new RectInt(0, top, target.width, bottom - top);
            foreach (ref readonly var c in commands.Commands)
            {
                var clip = c.clip is { } own ? own.Scaled(sx, sy).Intersect(rows) : rows;
                if (!clip.IsEmpty) SoftwareRasterizer.DrawQuad(target, c.texture, c.sourceRect, scale * c.localToTarget, c.quadSize, c.tint, c.material, clip);
            }
        });
    }

    /// <summary>Pixels a band holds at least: below that, the threads' start costs more than they save.</summary>
    internal const int BandPixels = 128 * 1024;

    private static int BandsOf(Texture target) =>
        Math.Clamp(target.width * target.height / BandPixels, 1, Math.Min(Environment.ProcessorCount, target.height));

    /// <summary>The pictures this draw reads that are still to be painted are painted first, side by side.</summary>
    private void PaintPictures(DrawList commands)
    {
        _toPaint.Clear();
        foreach (ref readonly var c in commands.Commands)
            if (c.texture is Texture2D { PaintsWhenFirstUsed: true } picture && !_toPaint.Contains(picture)) _toPaint.Add(picture);
        Texture2D.PaintSideBySide(_toPaint);
        _toPaint.Clear();
    }

    public void SubmitMeshes(ReadOnlySpan<MeshDrawCommand> meshes)
    {
        var target = _current ?? throw new InvalidOperationException("Submit outside a pass.");
        _meshes.Draw(target is RenderTexture rt ? rt.colorBuffer : (Texture2D)target, meshes);
    }

    public void End()
    {
        if (_current is null) throw new InvalidOperationException("End without Begin.");
        _current = null;
    }

    public Texture2D ReadBack(RenderTexture? target)
    {
        var source = (target ?? ScreenBuffer).colorBuffer;
        var copy = new Texture2D(source.width, source.height);
        copy.SetPixels32(source.GetPixels32());
        copy.Apply();
        return copy;
    }

    public void Dispose() => _screen = null;
}
