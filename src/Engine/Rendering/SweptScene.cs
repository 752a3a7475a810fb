namespace Engine;

/// <summary>
/// While a camera moves or zooms over a scene that stands still (the room, the client between two steps), every
/// layer moves on the screen and a frame would redraw them all. Instead the still bottom of the camera's commands is
/// drawn once into one picture over the whole sweep, at the finest scale the sweep reaches, and each frame of the move
/// shows that picture as one quad under the commands that do change. This class decides which commands that picture
/// holds, when it has to be made, and where it lies on the screen; a back end draws it.
/// <para>
/// A command counts as still when it shows the same picture, tint and material at the same place in the world as in
/// the last frame (its place in the world is its matrix with the camera's taken off). The picture serves a frame while
/// its commands are all still, the view lies inside it and is no finer than it.
/// </para>
/// </summary>
public sealed class SweptScene
{
    /// <summary>Sides of the kept picture, in target pixels, at most; a finer sweep is drawn as it comes.</summary>
    public const int MaxSide = 4096;

    /// <summary>Target pixels the kept picture holds at most.</summary>
    private const long MaxPixels = 8L * 1024 * 1024;

    /// <summary>Fewest still commands worth a picture of their own.</summary>
    private const int FewestCommands = 2;

    /// <summary>How far (world units, and shares of a quad's scale) a still quad may seem to move by rounding alone.</summary>
    private const float Tolerance = 1e-4f;

    /// <summary>How far (picture pixels) a copy's one-to-one pixels may drift from the view's scale across the picture.</summary>
    private const float MostCopyDrift = 0.01f;

    /// <summary>Pictures made at most in one sweep, so a scene that keeps changing is not drawn twice a frame.</summary>
    private const int MaxPicturesPerSweep = 2;

    private readonly record struct Placed(Texture texture, int version, RectInt source, Matrix2D localToWorld, Vector2 size, Color32 tint,
        Material? material, Color materialColor, ShaderState shader, FilterMode filter, TextureWrapMode wrap);

    private List<Placed> _last = new(), _now = new();
    private readonly List<Placed> _kept = new();
    private Matrix2D _worldToPicture;
    private int _picturesThisSweep;
    private float _pixelsPerLayout = 1;

    /// <summary>How many of the frame's first commands the kept picture stands for; 0 when it serves no frame now.</summary>
    public int Count { get; private set; }

    /// <summary>Whether the picture has to be drawn (again) before this frame can use it.</summary>
    public bool MustDraw { get; private set; }

    /// <summary>The picture's size, in pixels of the back end's target.</summary>
    public int PictureWidth { get; private set; }
    public int PictureHeight { get; private set; }

    /// <summary>The frame's layout pixels to the picture's pixels (to draw its commands into it).</summary>
    public Matrix2D TargetToPicture { get; private set; }

    /// <summary>The picture's pixels to the frame's layout pixels (to show it).</summary>
    public Matrix2D PictureToTarget { get; private set; }

    /// <summary>
    /// While the view pans at the picture's own scale (no zoom), where the target's top-left pixel reads the picture
    /// with each pixel taken from the nearest one: the frame can then be shown by copying that part of the picture,
    /// which costs a software renderer a fraction of a filtered quad over the screen. It lies at most half a target
    /// pixel from where the view is. Null while the view zooms.
    /// </summary>
    public (int x, int y)? PixelShift { get; private set; }

    /// <summary>Forgets the picture (the screen was remade, or a frame was drawn without the camera).</summary>
    public void Forget()
    {
        _kept.Clear();
        _last.Clear();
        _now.Clear();
        Count = 0;
        MustDraw = false;
    }

    /// <summary>
    /// Takes the frame's first camera's commands (<paramref name="view"/> null when that camera stands) and works out
    /// whether the kept picture serves this frame: <see cref="Count"/> and, to draw it first, <see cref="MustDraw"/>.
    /// <paramref name="pixelsPerLayout"/> is the back end's target pixels per layout pixel.
    /// </summary>
    public void Offer(ReadOnlySpan<DrawCommand> commands, SweptView? view, int layoutWidth, int layoutHeight, float pixelsPerLayout)
    {
        Count = 0;
        MustDraw = false;
        PixelShift = null;
        _pixelsPerLayout = pixelsPerLayout;
        (_last, _now) = (_now, _last);
        _now.Clear();
        if (view is not { } v)
        {
            _kept.Clear();
            _last.Clear();
            _picturesThisSweep = 0;
            return;
        }
        var targetToWorld = v.worldToTarget.Inverse();
        foreach (ref readonly var c in commands)
        {
            // a clipped quad's clip is on the screen, not in the world: nothing above it can be kept
            if (c.clip is not null) break;
            _now.Add(new Placed(c.texture, c.texture.Version, c.sourceRect, targetToWorld * c.localToTarget, c.quadSize, c.tint,
                c.material, c.material?.color ?? Color.white, ShaderState.Of(c.material), c.texture.filterMode, c.texture.wrapMode));
        }
        if (_kept.Count > 0 && StillCount(_now, _kept) == _kept.Count && Serves(v, layoutWidth, layoutHeight, pixelsPerLayout))
        {
            Place(v);
            Count = _kept.Count;
            return;
        }
        _kept.Clear();
        if (_last.Count == 0 || _picturesThisSweep >= MaxPicturesPerSweep) return;
        int still = StillCount(_now, _last);
        if (still < FewestCommands) return;
        // the picture: the sweep's box at its finest scale, as the view's target pixels grow to it
        float worldScale = MathF.Sqrt(MathF.Abs(v.worldToTarget.Determinant)) * pixelsPerLayout * v.finest;
        float width = MathF.Ceiling(v.area.width * worldScale) + 2, height = MathF.Ceiling(v.area.height * worldScale) + 2;
        if (width > MaxSide || height > MaxSide || (long)width * (long)height > MaxPixels) return;
        for (int i = 0; i < still; i++) _kept.Add(_now[i]);
        // row 0 at the top of the box, as on the screen; one pixel round it so its edge is never sampled
        _worldToPicture = new Matrix2D(worldScale, 0, 0, -worldScale, 1 - v.area.xMin * worldScale, 1 + v.area.yMax * worldScale);
        PictureWidth = (int)width;
        PictureHeight = (int)height;
        _picturesThisSweep++;
        if (!Serves(v, layoutWidth, layoutHeight, pixelsPerLayout))
        {
            _kept.Clear();
            return;
        }
        Place(v);
        Count = _kept.Count;
        MustDraw = true;
    }

    private void Place(SweptView v)
    {
        TargetToPicture = _worldToPicture * v.worldToTarget.Inverse();
        PictureToTarget = TargetToPicture.Inverse();
        // the target's pixels to the picture's: one to one while the view pans, so a copy shows it
        var m = TargetToPicture;
        float sx = m.a / _pixelsPerLayout, sy = m.d / _pixelsPerLayout;
        float drift = MathF.Max(MathF.Abs(sx - 1), MathF.Abs(sy - 1)) * MathF.Max(PictureWidth, PictureHeight);
        PixelShift = m.b == 0 && m.c == 0 && drift <= MostCopyDrift
            ? ((int)MathF.Floor(m.tx + 0.5f * sx), (int)MathF.Floor(m.ty + 0.5f * sy))
            : null;
    }

    /// <summary>Whether the view lies inside the picture's box and is no finer than it.</summary>
    private bool Serves(SweptView v, int layoutWidth, int layoutHeight, float pixelsPerLayout)
    {
        var toPicture = _worldToPicture * v.worldToTarget.Inverse();
        // a layout pixel must not cover fewer picture pixels than a target pixel does
        if (MathF.Sqrt(MathF.Abs(toPicture.Determinant)) < pixelsPerLayout * (1 - Tolerance)) return false;
        foreach (var corner in new[] { new Vector2(0, 0), new Vector2(layoutWidth, 0), new Vector2(0, layoutHeight), new Vector2(layoutWidth, layoutHeight) })
        {
            var p = toPicture.MultiplyPoint(corner);
            if (p.x < 1 - Tolerance || p.y < 1 - Tolerance || p.x > PictureWidth - 1 + Tolerance || p.y > PictureHeight - 1 + Tolerance) return false;
        }
        return true;
    }

    /// <summary>How many of the first commands of <paramref name="now"/> are placed and drawn just as those of <paramref name="before"/>.</summary>
    private static int StillCount(List<Placed> now, List<Placed> before)
    {
        int n = Math.Min(now.Count, before.Count), i = 0;
        while (i < n && Same(now[i], before[i])) i++;
        return i;
    }

    private static bool Same(in Placed a, in Placed b) =>
        a with { localToWorld = b.localToWorld } == b && Near(a.localToWorld, b.localToWorld);

    private static bool Near(in Matrix2D a, in Matrix2D b)
    {
        float scale = MathF.Max(MathF.Max(MathF.Abs(a.a), MathF.Abs(a.b)), MathF.Max(MathF.Abs(a.c), MathF.Abs(a.d)));
        float linear = scale * Tolerance;
        return MathF.Abs(a.a - b.a) <= linear && MathF.Abs(a.b - b.b) <= linear && MathF.Abs(a.c - b.c) <= linear && MathF.Abs(a.d - b.d) <= linear
            && MathF.Abs(a.tx - b.tx) <= Tolerance * MathF.Max(1, MathF.Abs(a.tx)) && MathF.Abs(a.ty - b.ty) <= Tolerance * MathF.Max(1, MathF.Abs(a.ty));
    }
}
