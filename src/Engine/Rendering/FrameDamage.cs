namespace Engine;

/// <summary>
/// What changed on the screen since the last frame, from the two frames' draw commands, so a back end that keeps its
/// last picture redraws only that area (a still home page with one animated badge repaints the badge). A quad counts
/// as changed when anything it is drawn with differs, its texture's pixels and sampling and its material's colour
/// included; where the lists cannot be matched quad for quad, or a quad has a shader of its own, the whole screen is
/// redrawn.
/// </summary>
public sealed class FrameDamage
{
    /// <summary>Above this share of the screen a partial redraw saves too little to be worth its bookkeeping.</summary>
    private const float WholeScreenShare = 0.5f;

    private readonly record struct Drawn(DrawCommand command, int version, FilterMode filter, TextureWrapMode wrap, Color materialColor);

    private List<Drawn> _last = new(), _now = new();
    private Color? _lastClear, _nowClear;
    private bool _lastKnown, _nowKeepable;

    /// <summary>How many commands the frame being recorded has; <see cref="this[int]"/> gives them in drawing order.</summary>
    public int Count => _now.Count;

    public DrawCommand this[int index] => _now[index].command;

    /// <summary>Starts a frame that begins with a clear to <paramref name="clear"/>; without one it builds on what was there, so it is redrawn whole.</summary>
    public void BeginFrame(Color? clear)
    {
        _now.Clear();
        _nowClear = clear;
        _nowKeepable = clear is not null;
    }

    public void Add(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly var c in commands)
        {
            // a plain material draws by its colour alone; the others have their own settings, textures and clocks
            if (c.material is { shaderKind: not ShaderKind.Default }) _nowKeepable = false;
            _now.Add(new Drawn(c, c.texture.Version, c.texture.filterMode, c.texture.wrapMode, c.material?.color ?? Color.white));
        }
    }

    /// <summary>The frame also drew something this class does not see (meshes): it is redrawn whole.</summary>
    public void Spoil() => _nowKeepable = false;

    /// <summary>The kept picture is gone (the screen was remade): the next frame is redrawn whole.</summary>
    public void Forget() => _lastKnown = false;

    /// <summary>
    /// What of a <paramref name="width"/> x <paramref name="height"/> screen the frame recorded so far has to redraw: null
    /// for all of it, an empty rectangle for nothing, else the area, grown by <paramref name="margin"/> pixels each side
    /// for the rounding of a scaled target.
    /// </summary>
    public RectInt? Changed(int width, int height, int margin)
    {
        if (!_nowKeepable || !_lastKnown || _lastClear != _nowClear || _last.Count != _now.Count) return null;
        var screen = new RectInt(0, 0, width, height);
        var damage = default(RectInt);
        for (int i = 0; i < _now.Count; i++)
        {
            if (_now[i] == _last[i]) continue;
            damage = damage.Union(Grown(_last[i].command.TargetBox, margin, screen)).Union(Grown(_now[i].command.TargetBox, margin, screen));
        }
        if (damage.IsEmpty) return default(RectInt);
        return damage.width * (float)damage.height > WholeScreenShare * width * height ? null : damage;
    }

    /// <summary>The frame is on the screen: it becomes the one the next frame is compared with.</summary>
    public void EndFrame()
    {
        (_last, _now) = (_now, _last);
        _now.Clear();
        _lastClear = _nowClear;
        _lastKnown = _nowKeepable;
    }

    private static RectInt Grown(Rect box, int margin, RectInt screen)
    {
        if (box.width <= 0 || box.height <= 0) return default;
        int x0 = (int)MathF.Floor(box.xMin) - margin, y0 = (int)MathF.Floor(box.yMin) - margin;
        int x1 = (int)MathF.Ceiling(box.xMax) + margin, y1 = (int)MathF.Ceiling(box.yMax) + margin;
        return new RectInt(x0, y0, x1 - x0, y1 - y0).Intersect(screen);
    }
}
