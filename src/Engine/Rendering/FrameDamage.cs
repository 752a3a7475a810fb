namespace Engine;

/// <summary>
/// What changed on the screen since the last frame, from the two frames' draw commands, so a back end that keeps its
/// last picture redraws only those areas (a still home page with one animated badge repaints the badge). A quad counts
/// as changed when anything it is drawn with differs: its texture's pixels and sampling, its tint's 8-bit channels, its material's colour, and
/// for a shader of its own that shader's settings and extra texture (a shader that moves with the clock changes
/// whenever the clock moves). Every shader draws only inside its quad, so a change damages only the quad's box, and
/// all but the warp only where the quad's picture has content (<see cref="TextureContent"/>): a big layer of a few
/// marks that moves or fades damages its marks. A change wholly under a plain opaque quad drawn after it (a backdrop
/// over the room) damages nothing, and a redraw of an area such a quad covers starts at it; what lies under one over
/// the whole screen is left out of the frame (<see cref="DropHidden"/>), so the frame is compared from it. When quads came or went,
/// the runs drawn from the same pictures at either end of the two lists are compared quad for quad, and between them
/// the quads are matched in order by their pictures: only those one frame drew and the other did not damage their boxes.
/// A picture cropped anew in place (a wipe) damages only the strips its edges moved over (<see cref="CroppedQuad"/>).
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

    /// <summary>A changed quad smaller than this (target pixels) counts whole: looking at its picture's content saves too little.</summary>
    private const float FewestContentPixels = 256 * 256;

    /// <summary>Quads smaller than this share of the screen are not looked at as covers: they hide too little.</summary>
    private const float FewestCoverShare = 1 / 16f;

    /// <summary>How far ahead the quads between two matched runs are searched for where the two frames meet again.</summary>
    private const int MaxLookAhead = 64;

    /// <summary>Covers kept at most, the topmost first.</summary>
    private const int MaxCovers = 8;

    /// <summary>A plain opaque quad at <paramref name="index"/> whose pixels within <paramref name="box"/> are its own whatever lies under it.</summary>
    private readonly record struct Cover(int index, Rect box);

    private readonly record struct Drawn(DrawCommand command, int version, FilterMode filter, TextureWrapMode wrap, Color materialColor, ShaderState shader);

    private List<Drawn> _last = new(), _now = new();
    private readonly List<DrawCommand> _dropped = new();
    private List<Cover> _lastCovers = new(), _nowCovers = new();
    private readonly List<RectInt> _areas = new();
    private readonly List<Rect> _strips = new();
    private Color? _lastClear, _nowClear;
    private bool _lastKnown, _nowKeepable;

    /// <summary>
    /// After <see cref="Changed"/>: how many of the frame's first commands are drawn just as the last frame's were
    /// (after the same clear), so the picture they leave is the same too; 0 when the frames cannot be compared.
    /// </summary>
    public int Unchanged { get; private set; }

    /// <summary>
    /// After <see cref="Changed"/>: how many of the frame's first commands were compared one for one with the last
    /// frame's, the same quads at the same places of the list (all, when no quad came or went); 0 when the frames
    /// cannot be compared.
    /// </summary>
    public int Paired { get; private set; }

    /// <summary>After <see cref="Changed"/>: whether a change was left out because a quad drawn after it hid it.</summary>
    public bool HidAChange { get; private set; }

    /// <summary>How many commands the frame being recorded has; <see cref="this[int]"/> gives them in drawing order.</summary>
    public int Count => _now.Count;

    public DrawCommand this[int index] => _now[index].command;

    /// <summary>The commands <see cref="DropHidden"/> left out of the frame, in drawing order: a check draws them too.</summary>
    public IReadOnlyList<DrawCommand> Dropped => _dropped;

    /// <summary>Starts a frame that begins with a clear to <paramref name="clear"/>; without one it builds on what was there, so it is redrawn whole.</summary>
    public void BeginFrame(Color? clear)
    {
        _now.Clear();
        _nowCovers.Clear();
        _dropped.Clear();
        _nowClear = clear;
        _nowKeepable = clear is not null;
    }

    public void Add(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly var c in commands)
        {
            // a quad's tint reaches the GPU as the 8-bit channels of its vertices: a fade by less than one of their
            // steps (a slow fade of a faint layer) draws the same pixels, and is kept and drawn as that colour
            var drawn = c with { tint = (Color32)c.tint };
            _now.Add(new Drawn(drawn, c.texture.Version, c.texture.filterMode, c.texture.wrapMode, c.material?.color ?? Color.white, ShaderState.Of(c.material)));
        }
    }

    /// <summary>The frame also drew something this class does not see (meshes): it is redrawn whole.</summary>
    public void Spoil() => _nowKeepable = false;

    /// <summary>The kept picture is gone (the screen was remade): the next frame is redrawn whole.</summary>
    public void Forget() => _lastKnown = false;

    /// <summary>
    /// Leaves out of the frame recorded so far every command under its topmost plain opaque quad over the whole
    /// <paramref name="width"/> x <paramref name="height"/> screen (a backdrop over the room and the client breathing
    /// under it): they cannot change a pixel, so the frame is compared, kept and drawn from that quad up. Returns how
    /// many were left out; <paramref name="margin"/> as for <see cref="Changed"/>.
    /// </summary>
    public int DropHidden(int width, int height, int margin)
    {
        FindCovers(width, height, margin);
        var screen = new RectInt(0, 0, width, height);
        int first = 0;
        foreach (var cover in _nowCovers)
            if (Within(screen, cover.box))
            {
                first = cover.index;
                break;
            }
        for (int i = 0; i < first; i++) _dropped.Add(_now[i].command);
        if (first > 0) _now.RemoveRange(0, first);
        return first;
    }

    /// <summary>
    /// What of a <paramref name="width"/> x <paramref name="height"/> screen the frame recorded so far has to redraw: null
    /// for all of it, no areas for nothing, else a few areas apart from each other, each grown by
    /// <paramref name="margin"/> pixels each side for the rounding of a scaled target.
    /// </summary>
    public IReadOnlyList<RectInt>? Changed(int width, int height, int margin)
    {
        _areas.Clear();
        Unchanged = 0;
        Paired = 0;
        HidAChange = false;
        FindCovers(width, height, margin);
        if (_nowKeepable && _lastKnown && _lastClear == _nowClear)
            while (Unchanged < _now.Count && Unchanged < _last.Count && _now[Unchanged] == _last[Unchanged]) Unchanged++;
        if (!_nowKeepable || !_lastKnown || _lastClear != _nowClear) return null;
        var screen = new RectInt(0, 0, width, height);
        var (head, tail) = Pairing();
        Paired = head;
        for (int i = 0; i < head; i++) AddChange(i, i, margin, screen);
        for (int t = 1; t <= tail; t++) AddChange(_last.Count - t, _now.Count - t, margin, screen);
        PairBetween(head, _last.Count - tail, _now.Count - tail, margin, screen);
        long redrawn = 0;
        foreach (var area in _areas) redrawn += Area(area);
        return redrawn > WholeScreenShare * width * height ? null : _areas;
    }

    /// <summary>
    /// Which commands of the two frames are compared with each other: the first <c>head</c> of each, and the last
    /// <c>tail</c> of each. Lists of one length are compared command for command; when quads came or went, the
    /// runs drawn from the same pictures at either end are taken as the same quads, and those between as drawn by
    /// one frame only.
    /// </summary>
    private (int head, int tail) Pairing()
    {
        int paired = Math.Min(_last.Count, _now.Count);
        if (_last.Count == _now.Count) return (paired, 0);
        int head = 0;
        while (head < paired && SamePicture(_last[head], _now[head])) head++;
        int tail = 0;
        while (tail < paired - head && SamePicture(_last[^(tail + 1)], _now[^(tail + 1)])) tail++;
        return (head, tail);
    }

    /// <summary>
    /// The commands between the runs <see cref="Pairing"/> matched, when quads came or went at more than one place (a
    /// star that pops in under a progress ring whose pieces grow): walked in order, drawn from the same picture they are
    /// compared as the same quads, and where they part the nearest place they meet again is looked for; what one frame
    /// drew and the other did not damages its box, and two that meet nowhere again are compared as one quad whose
    /// picture changed. The quads taken as the same keep their order, so outside the boxes
    /// damaged the two frames draw the same.
    /// </summary>
    private void PairBetween(int start, int lastEnd, int nowEnd, int margin, RectInt screen)
    {
        int i = start, j = start;
        while (i < lastEnd && j < nowEnd)
        {
            if (SamePicture(_last[i], _now[j]))
            {
                AddChange(i++, j++, margin, screen);
                continue;
            }
            int skipLast = 0, skipNow = 0;
            for (int k = 1; k <= MaxLookAhead && skipLast == 0 && skipNow == 0; k++)
            {
                if (i + k < lastEnd && SamePicture(_last[i + k], _now[j])) skipLast = k;
                else if (j + k < nowEnd && SamePicture(_last[i], _now[j + k])) skipNow = k;
            }
            if (skipLast == 0 && skipNow == 0)
            {
                // a quad shown from another picture (an advert's animation frame): the two boxes
                AddChange(i++, j++, margin, screen);
                continue;
            }
            for (int end = i + skipLast; i < end; i++) AddOneSided(_last, _lastCovers, i, margin, screen);
            for (int end = j + skipNow; j < end; j++) AddOneSided(_now, _nowCovers, j, margin, screen);
        }
        for (; i < lastEnd; i++) AddOneSided(_last, _lastCovers, i, margin, screen);
        for (; j < nowEnd; j++) AddOneSided(_now, _nowCovers, j, margin, screen);
    }

    /// <summary>Takes into the areas what a command only one of the two frames drew shows, unless a cover of that frame hides it.</summary>
    private void AddOneSided(List<Drawn> frame, List<Cover> covers, int index, int margin, RectInt screen)
    {
        if (!Covered(covers, index, Grown(frame[index].command.TargetBox, margin, screen))) AddShown(frame[index], margin, screen);
        else HidAChange = true;
    }

    // a picture cropped anew (a wipe) or a text's glyphs on their atlas still count as the same quads
    private static bool SamePicture(in Drawn last, in Drawn now) => ReferenceEquals(last.command.texture, now.command.texture);

    /// <summary>Takes into the areas what changed between the last frame's command <paramref name="last"/> and this frame's <paramref name="now"/>.</summary>
    private void AddChange(int last, int now, int margin, RectInt screen)
    {
        if (_now[now] == _last[last]) return;
        if (Hidden(last, now, margin, screen))
        {
            HidAChange = true;
            return;
        }
        if (RepaintedPart(_last[last], _now[now]) is { } part)
        {
            AddArea(Grown(part, margin, screen));
            return;
        }
        if (_now[now] == _last[last] with { command = _now[now].command } && CroppedQuad.ChangedStrips(_last[last].command, _now[now].command, _strips))
        {
            foreach (var strip in _strips) AddArea(Grown(strip, margin, screen));
            return;
        }
        AddShown(_last[last], margin, screen);
        AddShown(_now[now], margin, screen);
    }

    /// <summary>
    /// Whether the recorded command at <paramref name="index"/> can change a pixel of <paramref name="area"/>: false
    /// when its picture's content lies elsewhere (a big layer whose marks are all outside it), so a redraw of the
    /// area can leave it out.
    /// </summary>
    public bool Reaches(int index, RectInt area)
    {
        var c = _now[index].command;
        if (!HasContentBoxes(c, out var content)) return true;
        foreach (var box in content)
        {
            var part = PartOf(c, ShareOfSource(c, box));
            if (part.width > 0 && part.height > 0 && part.xMax > area.x && part.xMin < area.xMax && part.yMax > area.y && part.yMin < area.yMax) return true;
        }
        return false;
    }

    /// <summary>
    /// After <see cref="Changed"/>: the topmost of the frame's commands below <paramref name="below"/> that covers
    /// <paramref name="area"/> with opaque pixels of its own, so a redraw of the area can start at it; -1 for none.
    /// </summary>
    public int CoverOf(RectInt area, int below)
    {
        foreach (var cover in _nowCovers)
            if (cover.index < below && Within(area, cover.box)) return cover.index;
        return -1;
    }

    /// <summary>
    /// After <see cref="Changed"/>: whether the command at <paramref name="index"/> is a big plain opaque quad, which
    /// paints every pixel it covers with its own colour: drawn without blending, it draws the same picture.
    /// </summary>
    public bool IsOpaque(int index)
    {
        foreach (var cover in _nowCovers)
            if (cover.index == index) return true;
        return false;
    }

    /// <summary>The frame is on the screen: it becomes the one the next frame is compared with.</summary>
    public void EndFrame()
    {
        (_last, _now) = (_now, _last);
        (_lastCovers, _nowCovers) = (_nowCovers, _lastCovers);
        _now.Clear();
        _nowCovers.Clear();
        _lastClear = _nowClear;
        _lastKnown = _nowKeepable;
    }

    /// <summary>
    /// The frame's plain opaque quads big enough to hide much, the topmost first, each with the part of its box whose
    /// every pixel it paints itself: its box less <paramref name="inset"/> pixels each side, for the rounding of a
    /// scaled target.
    /// </summary>
    private void FindCovers(int width, int height, int inset)
    {
        _nowCovers.Clear();
        float fewest = FewestCoverShare * width * height;
        for (int i = _now.Count - 1; i >= 0 && _nowCovers.Count < MaxCovers; i--)
        {
            var c = _now[i].command;
            var box = c.TargetBox;
            if (box.width * box.height < fewest || !PaintsOwnPixels(c)) continue;
            // an edge at or past the screen's has no partly covered pixels to leave out
            var inner = Rect.MinMax(box.xMin <= 0 ? box.xMin : box.xMin + inset, box.yMin <= 0 ? box.yMin : box.yMin + inset,
                box.xMax >= width ? box.xMax : box.xMax - inset, box.yMax >= height ? box.yMax : box.yMax - inset);
            if (inner.width > 0 && inner.height > 0) _nowCovers.Add(new Cover(i, inner));
        }
    }

    /// <summary>
    /// Whether every pixel a quad covers takes its own colour, whatever lay under it: drawn straight (no turn or
    /// slant), with no shader of its own, at full alpha, from an opaque part of its picture.
    /// </summary>
    private static bool PaintsOwnPixels(in DrawCommand c)
    {
        var m = c.localToTarget;
        if (m.b != 0 || m.c != 0 || c.sourceRect.width <= 0 || c.sourceRect.height <= 0) return false;
        if (c.material is { } material && (material.shaderKind != ShaderKind.Default || material.color.a < 1)) return false;
        return ((Color32)c.tint).a == 255 && TextureOpacity.IsOpaque(c.texture, c.sourceRect);
    }

    /// <summary>
    /// Whether a change cannot show: the quad's box, last frame and now, lies under a cover drawn after it in that frame.
    /// </summary>
    private bool Hidden(int last, int now, int margin, RectInt screen) =>
        Covered(_lastCovers, last, Grown(_last[last].command.TargetBox, margin, screen))
        && Covered(_nowCovers, now, Grown(_now[now].command.TargetBox, margin, screen));

    private static bool Covered(List<Cover> covers, int index, RectInt box)
    {
        foreach (var cover in covers)
            if (cover.index > index && Within(box, cover.box)) return true;
        return false;
    }

    private static bool Within(RectInt area, Rect box) =>
        area.x >= box.xMin && area.y >= box.yMin && area.xMax <= box.xMax && area.yMax <= box.yMax;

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

    /// <summary>
    /// Takes into the areas what <paramref name="drawn"/> shows: the boxes of its picture's content where they are
    /// known (a big layer of scattered marks that moves or fades), else its whole box.
    /// </summary>
    private void AddShown(in Drawn drawn, int margin, RectInt screen)
    {
        var c = drawn.command;
        if (drawn.version == c.texture.Version && RoundBox(c) is { } round)
        {
            AddArea(Grown(round, margin, screen));
            return;
        }
        if (drawn.version != c.texture.Version || !HasContentBoxes(c, out var content))
        {
            AddArea(Grown(c.TargetBox, margin, screen));
            return;
        }
        foreach (var box in content) AddArea(Grown(PartOf(c, ShareOfSource(c, box)), margin, screen));
    }

    /// <summary>
    /// For a turned quad whose whole picture's content lies within the ellipse that fits in it: the box of that ellipse
    /// as drawn, smaller than the turned quad's own box; null otherwise.
    /// </summary>
    private static Rect? RoundBox(in DrawCommand c)
    {
        var m = c.localToTarget;
        if ((m.b == 0 && m.c == 0) || c.sourceRect != new RectInt(0, 0, c.texture.width, c.texture.height) || !TextureContent.IsRound(c.texture)) return null;
        float w = c.quadSize.x / 2, h = c.quadSize.y / 2;
        var centre = m.MultiplyPoint(new Vector2(w, h));
        float hx = MathF.Sqrt(m.a * w * (m.a * w) + m.c * h * (m.c * h)), hy = MathF.Sqrt(m.b * w * (m.b * w) + m.d * h * (m.d * h));
        var box = c.TargetBox;
        return Rect.MinMax(MathF.Max(box.xMin, centre.x - hx), MathF.Max(box.yMin, centre.y - hy), MathF.Min(box.xMax, centre.x + hx), MathF.Min(box.yMax, centre.y + hy));
    }

    /// <summary>The boxes of a quad's picture that hold its content, where telling them apart pays and its shader draws only where the picture does.</summary>
    private static bool HasContentBoxes(in DrawCommand c, out IReadOnlyList<RectInt> content)
    {
        var box = c.TargetBox;
        content = [];
        if (box.width * box.height < FewestContentPixels || c.sourceRect.width <= 0 || c.sourceRect.height <= 0
            || c.material?.shaderKind == ShaderKind.ScreenWarp || TextureContent.Of(c.texture) is not { } boxes) return false;
        content = boxes;
        return true;
    }

    /// <summary>Texels of a quad's picture as shares of its source rectangle, right and down from its top-left corner.</summary>
    internal static Rect ShareOfSource(in DrawCommand c, RectInt texels)
    {
        var source = c.sourceRect;
        return new Rect((texels.x - source.x) / (float)source.width, (texels.y - source.y) / (float)source.height,
            texels.width / (float)source.width, texels.height / (float)source.height);
    }

    /// <summary>
    /// Where a quad drawn just as before changed only because pixels of its texture or its mask were written: the
    /// part of its box those texels cover; null when that cannot be told, and its whole box counts.
    /// </summary>
    private static Rect? RepaintedPart(in Drawn last, in Drawn now)
    {
        if (now != last with { version = now.version, shader = last.shader with { extraVersion = now.shader.extraVersion } }) return null;
        var c = now.command;
        var source = c.sourceRect;
        if (source.width <= 0 || source.height <= 0) return null;
        Rect? written = null;
        if (now.version != last.version)
        {
            if (Written(c.texture) is not { } t) return null;
            written = ShareOfSource(c, t);
        }
        if (now.shader.extraVersion != last.shader.extraVersion)
        {
            // a mask is read at the texture's own coordinates, mirrored left to right by its flip
            if (c.material?.shaderKind != ShaderKind.SpriteMask || now.shader.extra is not { } mask || Written(mask) is not { } m) return null;
            float u0 = m.x / (float)mask.width, u1 = m.xMax / (float)mask.width;
            if (now.shader.b != 0) (u0, u1) = (1 - u1, 1 - u0);
            float v0 = m.y / (float)mask.height, v1 = m.yMax / (float)mask.height;
            var part = Rect.MinMax((u0 * c.texture.width - source.x) / source.width, (v0 * c.texture.height - source.y) / source.height,
                (u1 * c.texture.width - source.x) / source.width, (v1 * c.texture.height - source.y) / source.height);
            written = written is { } w ? Rect.MinMax(MathF.Min(w.xMin, part.xMin), MathF.Min(w.yMin, part.yMin), MathF.Max(w.xMax, part.xMax), MathF.Max(w.yMax, part.yMax)) : part;
        }
        return written is { } share ? PartOf(c, share) : null;
    }

    /// <summary>The box, in target pixels, of the part of a quad given as shares of its source rectangle, cut to the quad's box.</summary>
    internal static Rect PartOf(in DrawCommand c, Rect share)
    {
        float x0 = MathF.Max(0, share.xMin) * c.quadSize.x, x1 = MathF.Min(1, share.xMax) * c.quadSize.x;
        float y0 = MathF.Max(0, share.yMin) * c.quadSize.y, y1 = MathF.Min(1, share.yMax) * c.quadSize.y;
        if (x1 <= x0 || y1 <= y0) return default(Rect);
        var to = c.localToTarget;
        Vector2 a = to.MultiplyPoint(new Vector2(x0, y0)), b = to.MultiplyPoint(new Vector2(x1, y0));
        Vector2 d = to.MultiplyPoint(new Vector2(x0, y1)), e = to.MultiplyPoint(new Vector2(x1, y1));
        var box = c.TargetBox;
        return Rect.MinMax(MathF.Max(box.xMin, MathF.Min(MathF.Min(a.x, b.x), MathF.Min(d.x, e.x))), MathF.Max(box.yMin, MathF.Min(MathF.Min(a.y, b.y), MathF.Min(d.y, e.y))),
            MathF.Min(box.xMax, MathF.Max(MathF.Max(a.x, b.x), MathF.Max(d.x, e.x))), MathF.Min(box.yMax, MathF.Max(MathF.Max(a.y, b.y), MathF.Max(d.y, e.y))));
    }

    /// <summary>
    /// The texels of <paramref name="texture"/> written since its last upload, with the one round them that a filtered
    /// read reaches; null when not known (a render target, drawn on the GPU; a repeating texture; nothing recorded).
    /// </summary>
    private static RectInt? Written(Texture texture)
    {
        if (texture is RenderTexture || texture.wrapMode == TextureWrapMode.Repeat) return null;
        var dirty = texture.DirtyRect;
        if (dirty.IsEmpty) return null;
        return new RectInt(dirty.x - 1, dirty.y - 1, dirty.width + 2, dirty.height + 2);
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
