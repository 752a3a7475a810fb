namespace Engine;

/// <summary>
/// What changed on the screen since the last frame, from the two frames' draw commands, so a back end that keeps its
/// last picture redraws only those areas (a still home page with one animated badge repaints the badge). A quad counts
/// as changed when anything it is drawn with differs: its texture's pixels and sampling, its material's colour, and
/// for a shader of its own that shader's settings and extra texture (a shader that moves with the clock changes
/// whenever the clock moves). Every shader draws only inside its quad, so a change damages only the quad's box. Where
/// the lists cannot be matched quad for quad the whole screen is redrawn.
/// </summary>
public sealed class FrameDamage
{
    /// <summary>Above this share of the screen a partial redraw saves too little to be worth its bookkeeping.</summary>
    private const float WholeScreenShare = 0.85f;

    /// <summary>Areas kept apart at most; more are merged, the pair that wastes least first.</summary>
    private const int MaxAreas = 8;

    /// <summary>
    /// What one more area costs a redraw beyond its pixels (its clear, its own pass over the commands), as pixels of
    /// the screen: two areas closer than that are redrawn as one.
    /// </summary>
    private const long AreaOverhead = 128 * 128;

    private readonly record struct Drawn(DrawCommand command, int version, FilterMode filter, TextureWrapMode wrap, Color materialColor, ShaderState shader);

    private List<Drawn> _last = new(), _now = new();
    private readonly List<RectInt> _areas = new();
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
            _now.Add(new Drawn(c, c.texture.Version, c.texture.filterMode, c.texture.wrapMode, c.material?.color ?? Color.white, ShaderState.Of(c.material)));
    }

    /// <summary>The frame also drew something this class does not see (meshes): it is redrawn whole.</summary>
    public void Spoil() => _nowKeepable = false;

    /// <summary>The kept picture is gone (the screen was remade): the next frame is redrawn whole.</summary>
    public void Forget() => _lastKnown = false;

    /// <summary>
    /// What of a <paramref name="width"/> x <paramref name="height"/> screen the frame recorded so far has to redraw: null
    /// for all of it, no areas for nothing, else a few areas apart from each other, each grown by
    /// <paramref name="margin"/> pixels each side for the rounding of a scaled target.
    /// </summary>
    public IReadOnlyList<RectInt>? Changed(int width, int height, int margin)
    {
        _areas.Clear();
        if (!_nowKeepable || !_lastKnown || _lastClear != _nowClear || _last.Count != _now.Count) return null;
        var screen = new RectInt(0, 0, width, height);
        for (int i = 0; i < _now.Count; i++)
        {
            if (_now[i] == _last[i]) continue;
            AddArea(Grown(_last[i].command.TargetBox, margin, screen));
            AddArea(Grown(_now[i].command.TargetBox, margin, screen));
        }
        long redrawn = 0;
        foreach (var area in _areas) redrawn += Area(area);
        return redrawn > WholeScreenShare * width * height ? null : _areas;
    }

    /// <summary>The frame is on the screen: it becomes the one the next frame is compared with.</summary>
    public void EndFrame()
    {
        (_last, _now) = (_now, _last);
        _now.Clear();
        _lastClear = _nowClear;
        _lastKnown = _nowKeepable;
    }

    /// <summary>Takes a changed box into the areas: into the one it joins most cheaply, else as one of its own, merging while that pays.</summary>
    private void AddArea(RectInt box)
    {
        if (box.IsEmpty) return;
        _areas.Add(box);
        while (true)
        {
            int a = -1, b = -1;
            long leastWaste = long.MaxValue;
            for (int i = 0; i < _areas.Count; i++)
                for (int j = i + 1; j < _areas.Count; j++)
                {
                    long waste = Area(_areas[i].Union(_areas[j])) - Area(_areas[i]) - Area(_areas[j]);
                    if (waste < leastWaste) (leastWaste, a, b) = (waste, i, j);
                }
            if (a < 0 || (leastWaste > AreaOverhead && _areas.Count <= MaxAreas)) return;
            _areas[a] = _areas[a].Union(_areas[b]);
            _areas.RemoveAt(b);
        }
    }

    private static long Area(RectInt r) => (long)r.width * r.height;

    private static RectInt Grown(Rect box, int margin, RectInt screen)
    {
        if (box.width <= 0 || box.height <= 0) return default;
        int x0 = (int)MathF.Floor(box.xMin) - margin, y0 = (int)MathF.Floor(box.yMin) - margin;
        int x1 = (int)MathF.Ceiling(box.xMax) + margin, y1 = (int)MathF.Ceiling(box.yMax) + margin;
        return new RectInt(x0, y0, x1 - x0, y1 - y0).Intersect(screen);
    }
}
