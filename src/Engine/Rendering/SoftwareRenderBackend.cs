namespace Engine;

/// <summary>
/// Draws on the CPU through <see cref="SoftwareRasterizer"/>: the headless host's renderer, also the reference the GPU
/// back end is compared with. The screen buffer is made on first use, so a run that never draws costs nothing.
/// </summary>
public sealed class SoftwareRenderBackend : IRenderBackend
{
    private RenderTexture? _screen;
    private Texture? _current;

    public SoftwareRenderBackend(int screenWidth = Screen.ReferenceWidth, int screenHeight = Screen.ReferenceHeight)
    {
        this.screenWidth = screenWidth;
        this.screenHeight = screenHeight;
    }

    public int screenWidth { get; }
    public int screenHeight { get; }

    private RenderTexture ScreenBuffer => _screen ??= new RenderTexture(screenWidth, screenHeight) { name = "Screen" };

    public void Begin(RenderTexture? target, Color? clearColor)
    {
        if (_current is not null) throw new InvalidOperationException("Begin while a pass is open.");
        _current = target ?? ScreenBuffer;
        if (clearColor is { } c) SoftwareRasterizer.Clear(_current, c);
    }

    public void Submit(DrawList commands)
    {
        var target = _current ?? throw new InvalidOperationException("Submit outside a pass.");
        foreach (ref readonly var c in commands.Commands)
            SoftwareRasterizer.DrawQuad(target, c.texture, c.sourceRect, c.localToTarget, c.quadSize, c.tint, c.material, c.clip);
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
