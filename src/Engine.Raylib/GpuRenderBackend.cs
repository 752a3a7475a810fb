using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws on the GPU through raylib, to the same rules as <see cref="SoftwareRasterizer"/>: pixel-centre coverage, the
/// texture's own filter and wrap, and "source over" with glBlendFuncSeparate(SRC_ALPHA, ONE_MINUS_SRC_ALPHA, ONE,
/// ONE_MINUS_SRC_ALPHA). Each material kind is a GLSL 330 fragment shader. The game's screen is laid out at the
/// reference resolution but drawn, through one scale, into a render texture of the size the window shows it at
/// (<see cref="screenResolution"/>), so a small window draws few pixels and a large one stays sharp.
/// <para>
/// Render targets are drawn with a projection that puts pixel row 0 at the bottom of GL's framebuffer, which is where
/// an uploaded texture keeps its first row: every GPU texture holds row 0 first, texture coordinates need no flip,
/// and a read-back comes out top row first, the engine's one convention. Back-face culling is off, since that
/// projection (and any mirrored sprite) turns the winding.
/// </para>
/// <para>
/// Meshes are drawn with the lit shader into the same target, depth-tested against a depth buffer cleared at every
/// <see cref="SubmitMeshes"/>; clip space is turned upside down for them, for the same row order.
/// </para>
/// <para>
/// The screen keeps its picture from frame to frame: its pass is recorded and drawn at <see cref="End"/>, and only the
/// areas that <see cref="FrameDamage"/> finds changed are cleared and redrawn, each under a scissor (a still screen
/// costs only the copy to the window). While the pass's bottom commands stay as they were, the picture they leave is
/// kept in a second target, and a redrawn area (or the whole screen, under a fade) starts from a copy of it instead of
/// the clear and those commands; under a plain opaque backdrop over the whole screen, that bottom starts at the backdrop,
/// whatever moves under it. A pass with meshes is drawn whole, as it comes.
/// </para>
/// <para>All calls must come from the thread that opened the window.</para>
/// </summary>
public sealed class GpuRenderBackend : IRenderBackend
{
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;
    private const int SweepEveryPasses = 120;

    /// <summary>A picture of fewer still commands at the bottom saves too little to keep apart, unless they are big.</summary>
    private const int FewestBaseCommands = 16;

    /// <summary>
    /// Fewer still commands are kept apart when together they cover at least this many screens: a copy of their
    /// picture costs a fraction of drawing one screen of quads (a room and a close-up under a fade).
    /// </summary>
    private const float FewestBaseScreens = 1;

    /// <summary>Screen passes at least between two pictures of the still bottom, so a bottom that keeps moving is not drawn twice a frame.</summary>
    private const int PassesBetweenBases = 30;

    /// <summary>Screen passes that more of the bottom must stand still for before a kept picture grows to it.</summary>
    private const int PassesBeforeGrowing = 4;

    /// <summary>A layer whose content covers this share of the screen changes all of it when it changes.</summary>
    private const float AllOverShare = 0.85f;

    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly GpuTextureCache _textures = new();
    private readonly GpuMeshCache _meshes = new();
    private readonly LitProgram _lit;
    private static readonly Engine.Matrix4x4 ClipFlip = Engine.Matrix4x4.Scale(new Vector3(1, -1, 1));
    private readonly Dictionary<ShaderKind, ShaderProgram> _programs = new();
    private RenderTexture2D _screen;
    private readonly Raylib_cs.Texture2D _white;
    private readonly List<RenderTexture> _newTargets = new();
    private readonly FrameDamage _damage = new();
    private readonly SweptScene _swept = new();
    private RenderTexture2D? _sweptPicture;
    // the kept picture's pixels, read when a zoom first needs them, and a zoom's frame scaled from them on the CPU
    private uint[] _sweptPixels = [];
    private bool _sweptPixelsRead;
    private uint[] _zoomPixels = [];
    private RenderTexture2D? _zoomFrame;
    private readonly BilinearScale _zoomScale = new();
    private DrawCommand[] _redraw = new DrawCommand[256];
    private bool[] _redrawOpaque = new bool[256];
    private readonly RectInt[] _wholeScreen;

    private bool _open;
    private RenderTexture? _target;
    private uint _targetFramebuffer;
    private int _targetWidth, _targetHeight;
    private float _layoutWidth, _layoutHeight;
    private ShaderProgram? _program;
    private Material? _material;
    private RectInt? _scissor, _piece;
    private bool _scissorOpen = true, _drawsWhole;
    private readonly List<RectInt> _pieces = new();
    private RectInt? _redrawn;
    private bool _recording;
    private Color? _screenClear;
    private int _passes;
    private RenderTexture2D? _base;
    private int _baseLength, _passesSinceBase = PassesBetweenBases, _lastUnchanged, _recentPass;
    private readonly int[] _recentUnchanged = new int[PassesBeforeGrowing];
    private int _sweptCount;
    private bool _approximate;

    /// <summary>Needs an open window (a GL context) on this thread.</summary>
    public GpuRenderBackend(int screenWidth = Screen.ReferenceWidth, int screenHeight = Screen.ReferenceHeight)
    {
        if (!RL.IsWindowReady()) throw new InvalidOperationException("The GPU back end needs an open window.");
        this.screenWidth = screenWidth;
        this.screenHeight = screenHeight;
        _wholeScreen = [new RectInt(0, 0, screenWidth, screenHeight)];
        _screen = LoadScreen(screenWidth, screenHeight);
        var white = RL.GenImageColor(1, 1, Raylib_cs.Color.White);
        _white = RL.LoadTextureFromImage(white);
        RL.UnloadImage(white);
        foreach (var kind in Enum.GetValues<ShaderKind>()) _programs[kind] = new ShaderProgram(kind);
        _lit = new LitProgram();
    }

    public int screenWidth { get; }
    public int screenHeight { get; }

    /// <summary>The game's screen as drawn by the last pass into it; the window host shows it letterboxed.</summary>
    public Raylib_cs.Texture2D screenTexture => _screen.Texture;

    /// <summary>The framebuffer that holds <see cref="screenTexture"/>.</summary>
    internal uint screenFramebuffer => _screen.Id;

    /// <summary>The window host sets the size it shows the screen at.</summary>
    public (int width, int height) screenResolution
    {
        get => (_screen.Texture.Width, _screen.Texture.Height);
        set
        {
            CheckThread();
            if (_open) throw new InvalidOperationException("The screen cannot change size during a pass.");
            int width = Math.Max(1, value.width), height = Math.Max(1, value.height);
            if (width == _screen.Texture.Width && height == _screen.Texture.Height) return;
            RL.UnloadRenderTexture(_screen);
            _screen = LoadScreen(width, height);
            _damage.Forget();
            _swept.Forget();
            _baseLength = 0;
        }
    }

    /// <summary>Off, every screen pass is drawn whole: the picture a kept one must match, for checks.</summary>
    public bool keepsPicture { get; set; } = true;

    /// <summary>
    /// When set, every screen pass that keeps part of the last picture is then drawn again whole, and the two
    /// pictures (kept, whole) are handed to it: a check that keeping the picture never changes a pixel.
    /// </summary>
    public Action<Color32[], Color32[]>? pictureCheck { get; set; }

    /// <summary>
    /// Whether the last screen pass showed its still bottom from the picture kept for a camera's move, scaled, instead
    /// of drawing it: its pixels then differ from a whole drawing by that picture's resampling.
    /// </summary>
    public bool pictureApproximated { get; private set; }

    /// <summary>The share of the screen the last screen pass redrew (1 when drawn whole), for measurements.</summary>
    public float redrawnShare { get; private set; }

    /// <summary>How many of the screen pass's first commands the kept picture of its still bottom holds (0 for none), for measurements.</summary>
    public int keptCommands => _baseLength;

    /// <summary>How many engine textures have a GPU copy now.</summary>
    public int gpuTextureCount => _textures.Count;

    public void Begin(RenderTexture? target, Color? clearColor)
    {
        CheckThread();
        if (_open) throw new InvalidOperationException("Begin while a pass is open.");
        RenderTexture2D rt = target is null ? _screen : _textures.Resolve(target).target!.Value;
        _open = true;
        _target = target;
        _targetFramebuffer = rt.Id;
        _targetWidth = rt.Texture.Width;
        _targetHeight = rt.Texture.Height;
        (_layoutWidth, _layoutHeight) = target is null ? (screenWidth, screenHeight) : (_targetWidth, _targetHeight);
        RL.BeginTextureMode(rt);
        UsePixelProjection();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        RL.BeginBlendMode(BlendMode.CustomSeparate);
        _program = null;
        _material = null;
        _scissor = _piece = null;
        _scissorOpen = true;
        _redrawn = null;
        _recording = target is null;
        if (_recording)
        {
            _screenClear = clearColor;
            _damage.BeginFrame(clearColor);
            _sweptCount = 0;
        }
        else if (clearColor is { } c) RL.ClearBackground(ToRaylib(c));
    }

    public void Submit(DrawList commands)
    {
        CheckThread();
        if (!_open) throw new InvalidOperationException("Submit outside a pass.");
        if (_recording)
        {
            // the first camera's still bottom may be shown from a picture while the camera sweeps over it
            if (_damage.Count == 0 && keepsPicture && _screenClear is { a: >= 1 })
            {
                _swept.Offer(commands.Commands, commands.view, screenWidth, screenHeight, _targetWidth / _layoutWidth);
                _sweptCount = _swept.Count;
            }
            _damage.Add(commands.Commands);
            return;
        }
        PrepareTextures(commands.Commands);
        foreach (ref readonly var command in commands.Commands) Draw(command);
    }

    public void SubmitMeshes(ReadOnlySpan<MeshDrawCommand> meshes)
    {
        CheckThread();
        if (!_open) throw new InvalidOperationException("Submit outside a pass.");
        if (_recording)
        {
            // the meshes lie over what came before and under what comes after: draw that now, the rest as it comes
            _damage.Spoil();
            _swept.Forget();
            _sweptCount = 0;
            _baseLength = 0;
            DrawRecorded(null, 0, 0);
            redrawnShare = 1;
            _recording = false;
        }
        Rlgl.DrawRenderBatchActive();
        foreach (ref readonly var command in meshes) _meshes.Resolve(command.mesh);
        Rlgl.EnableFramebuffer(_targetFramebuffer);
        Rlgl.Viewport(0, 0, _targetWidth, _targetHeight);
        if (_scissor is not null || _piece is not null) Rlgl.DisableScissorTest();
        // clear the depth only: a clear honours the colour mask
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableDepthTest();
        foreach (ref readonly var command in meshes)
        {
            if (command.material.isSeeThrough) Rlgl.DisableDepthMask(); else Rlgl.EnableDepthMask();
            _lit.Draw(_meshes.Resolve(command.mesh), command, ClipFlip);
        }
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        UsePixelProjection();
        _program = null;
        _material = null;
        _scissor = _piece = null;
        _scissorOpen = true;
    }

    public void End()
    {
        CheckThread();
        if (!_open) throw new InvalidOperationException("End without Begin.");
        if (_recording)
        {
            int margin = (int)MathF.Ceiling(_layoutWidth / _targetWidth) + 1;
            // what lies under a backdrop over the whole screen cannot show, and a still picture can be kept above it
            if (keepsPicture && _sweptCount == 0) _damage.DropHidden(screenWidth, screenHeight, margin);
            var areas = keepsPicture ? _damage.Changed(screenWidth, screenHeight, margin) : null;
            // a picture shown scaled is redrawn whole, exactly, once the move is over
            if (_approximate && _sweptCount == 0) areas = null;
            KeepBase(keepsPicture ? _damage.Unchanged : 0, areas, redraws: keepsPicture && areas is not { Count: 0 }, margin);
            pictureApproximated = _approximate = _sweptCount > 0;
            if (_sweptCount > 0)
            {
                DrawSwept();
                redrawnShare = 1;
                if (pictureCheck is { } check) CheckKeptPicture(check);
            }
            else
            {
                // a screen that changed nearly all over (a fade over it) still starts from the kept picture of its still bottom
                if (areas is null && keepsPicture && _baseLength > 0) areas = _wholeScreen;
                if (areas is null) DrawRecorded(null, 0, 0);
                else if (_baseLength > 0 && areas.Count > 1 && Apart(areas))
                {
                    // each copy of the kept picture makes the software rasteriser finish all drawn before it, so
                    // the copies go first, together, and the areas' quads then draw in one go
                    CopyBase(areas);
                    foreach (var area in areas) DrawRecorded(area, margin, _baseLength, copied: true);
                }
                else foreach (var area in areas) DrawRecorded(area, margin, _baseLength);
                redrawnShare = areas is null ? 1 : areas.Sum(a => a.width * (float)a.height) / (screenWidth * (float)screenHeight);
                if (pictureCheck is { } check && areas is { Count: > 0 }) CheckKeptPicture(check);
            }
        }
        if (_target is null) _damage.EndFrame();
        _recording = false;
        _redrawn = null;
        Rlgl.DrawRenderBatchActive();
        if (_scissor is not null || _piece is not null) Rlgl.DisableScissorTest();
        RL.EndShaderMode();
        RL.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        RL.EndTextureMode();
        _open = false;
        if (_target is { } target)
        {
            var gpu = _textures.Resolve(target);
            CopyPixels(gpu.texture, target.colorBuffer);
            target.colorBuffer.Apply();
            _textures.MarkInSync(target, gpu);
        }
        _target = null;
        if (++_passes % SweepEveryPasses == 0)
        {
            _textures.Sweep();
            _meshes.Sweep();
        }
    }

    public Texture2D ReadBack(RenderTexture? target)
    {
        CheckThread();
        if (_open) throw new InvalidOperationException("ReadBack during a pass.");
        var texture = target is null ? _screen.Texture : _textures.Resolve(target).texture;
        var result = new Texture2D(texture.Width, texture.Height);
        CopyPixels(texture, result);
        result.Apply();
        return result;
    }

    public void Dispose()
    {
        CheckThread();
        _textures.Dispose();
        _meshes.Dispose();
        _lit.Unload();
        foreach (var program in _programs.Values) program.Unload();
        _programs.Clear();
        RL.UnloadTexture(_white);
        RL.UnloadRenderTexture(_screen);
        if (_base is { } b) RL.UnloadRenderTexture(b);
        if (_sweptPicture is { } p) RL.UnloadRenderTexture(p);
        if (_zoomFrame is { } z) RL.UnloadRenderTexture(z);
    }

    private void UsePixelProjection() => UseProjection(_layoutWidth, _layoutHeight);

    private static void UseProjection(float width, float height)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, 0, height, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>
    /// The picture the screen pass's first commands leave (its bottom: the room, the wall) is kept apart while those
    /// commands stay as they were, so a redraw starts from a copy of it and draws only the commands above. It is
    /// made once the bottom has stood still for two passes, from those of this pass that are as in the last one, and
    /// made again from more of them when a change over the whole screen redraws all that lies above it, or from fewer
    /// at once when a change cuts it short above a part that has stood still. A bottom that changes only every other
    /// pass (a client's breathing, posed at half the frame rate, under a fade; her hair fading in steps under a
    /// dragged dryer) is taken into the kept picture and redrawn into it where it changed, so the passes between
    /// start from its copy.
    /// </summary>
    private void KeepBase(int unchanged, IReadOnlyList<RectInt>? areas, bool redraws, int margin)
    {
        bool whole = areas is null, refresh = false, cut = false;
        if (unchanged < _baseLength)
        {
            // what changed all lies within the areas, unless a quad above the kept ones hid it, or quads came or
            // went among the kept ones, which moves others into or out of them (drops of water coming and going
            // above them do not)
            refresh = redraws && _lastUnchanged >= _baseLength && _damage.Paired >= _baseLength && _sweptCount == 0 && !_damage.HidAChange;
            // a layer that changed all over the screen (a blur posed every other pass) would be patched in whole, at
            // the cost of drawing the kept picture again: it is kept no more, and the picture is kept below it
            if (refresh && whole && ShowsAllOver(unchanged)) refresh = false;
            cut = !refresh;
            if (cut) _baseLength = 0;
        }
        _passesSinceBase++;
        int still = Math.Min(unchanged, _lastUnchanged);
        _lastUnchanged = unchanged;
        _recentUnchanged[_recentPass++ % PassesBeforeGrowing] = unchanged;
        if (refresh)
        {
            DrawIntoBase(areas, margin, _baseLength);
            return;
        }
        // a kept picture cut short by a change just above the part of it that stands (a fade coming in over the room)
        // is kept again at once from that part, when it has stood still for the last few passes
        bool keptAgain = cut && _recentUnchanged.Min() >= still;
        if (_baseLength > 0)
        {
            // under a change over the whole screen (a fade), every command above the kept ones is drawn again each
            // pass: the kept picture grows to what has stood still above it, in every pass or in every other one;
            // elsewhere it grows only over a part that changes every other pass (her hair fading at thirty poses a
            // second under a dryer dragged every pass), which is then patched where it changed and saves the passes between
            if (!whole && !WorthGrowingOverEveryOtherPass(areas!)) return;
            still = StillEveryOtherPass();
            // a picture of the whole pass saves nothing: the passes between, which change nothing, redraw nothing
            // already, and the others would draw everything into it and copy it too
            if (still >= _damage.Count) return;
        }
        if (!redraws || still <= _baseLength || !WorthKeeping(still) || (_passesSinceBase < PassesBetweenBases && !keptAgain)) return;
        if (_base is not { } made || made.Texture.Width != _targetWidth || made.Texture.Height != _targetHeight)
        {
            if (_base is { } old) RL.UnloadRenderTexture(old);
            _base = RL.LoadRenderTexture(_targetWidth, _targetHeight);
        }
        DrawIntoBase(null, 0, still);
        _baseLength = still;
        _passesSinceBase = 0;
    }

    /// <summary>
    /// How many of the first commands stood still in at least one of every two passes of the last few, and changed
    /// before this pass too: a change first seen in this pass may go on every pass.
    /// </summary>
    private int StillEveryOtherPass()
    {
        int least = int.MaxValue, everyPass = int.MaxValue, before = int.MaxValue;
        for (int i = 1; i <= PassesBeforeGrowing; i++)
        {
            int unchanged = _recentUnchanged[(_recentPass - i + PassesBeforeGrowing) % PassesBeforeGrowing];
            everyPass = Math.Min(everyPass, unchanged);
            if (i > 1) least = Math.Min(least, Math.Max(unchanged, before));
            before = unchanged;
        }
        bool changedBefore = false;
        for (int i = 2; i <= PassesBeforeGrowing; i++)
            changedBefore |= _recentUnchanged[(_recentPass - i + PassesBeforeGrowing) % PassesBeforeGrowing] < least;
        return changedBefore ? least : everyPass;
    }

    /// <summary>
    /// Whether the kept picture pays for growing over a part above it that changes every other pass: more of the first
    /// commands stood still in at least one of every two of the last few passes than in each of them, and what the
    /// passes between save (those commands, under what changes every pass) outweighs what the others then cost more
    /// (the kept commands below the part drawn again where it changed). The shares of the screen this pass and the
    /// last redraw tell the two apart: a scratching hand over a close-up that draws nearer every other pass saves
    /// little; a dryer dragged over her head while her hair fades in steps saves her every layer under it.
    /// </summary>
    private bool WorthGrowingOverEveryOtherPass(IReadOnlyList<RectInt> areas)
    {
        int everyPass = int.MaxValue;
        foreach (var unchanged in _recentUnchanged) everyPass = Math.Min(everyPass, unchanged);
        int still = StillEveryOtherPass();
        if (still <= Math.Max(everyPass, _baseLength)) return false;
        float now = areas.Sum(a => a.width * (float)a.height) / (screenWidth * (float)screenHeight);
        return (still - _baseLength) * MathF.Min(now, redrawnShare) >= MathF.Max(now, redrawnShare);
    }

    /// <summary>Draws the pass's first <paramref name="count"/> commands into the kept picture: all of it, or within <paramref name="areas"/>.</summary>
    private void DrawIntoBase(IReadOnlyList<RectInt>? areas, int margin, int count)
    {
        Rlgl.DrawRenderBatchActive();
        uint screen = _targetFramebuffer;
        _targetFramebuffer = _base!.Value.Id;
        if (areas is null) DrawRecorded(null, 0, 0, count);
        else foreach (var area in areas) DrawRecorded(area, margin, 0, count);
        Rlgl.DrawRenderBatchActive();
        _targetFramebuffer = screen;
        Rlgl.EnableFramebuffer(screen);
        Rlgl.Viewport(0, 0, _targetWidth, _targetHeight);
    }

    /// <summary>Whether the recorded command at <paramref name="index"/> shows content over nearly all the screen, so any change of it is a change all over.</summary>
    private bool ShowsAllOver(int index)
    {
        var c = _damage[index];
        float shown = 0;
        void Add(Rect box)
        {
            float w = MathF.Min(box.xMax, screenWidth) - MathF.Max(box.xMin, 0), h = MathF.Min(box.yMax, screenHeight) - MathF.Max(box.yMin, 0);
            if (w > 0 && h > 0) shown += w * h;
        }
        if (TextureContent.Of(c.texture) is { } content && c.sourceRect.width > 0 && c.sourceRect.height > 0)
            foreach (var box in content) Add(FrameDamage.PartOf(c, FrameDamage.ShareOfSource(c, box)));
        else Add(c.TargetBox);
        return shown >= AllOverShare * screenWidth * screenHeight;
    }

    /// <summary>
    /// Whether a picture of the first <paramref name="count"/> commands saves more than its copy costs: many of them,
    /// or a few big ones (a room's backdrops under a fade).
    /// </summary>
    private bool WorthKeeping(int count)
    {
        if (count >= FewestBaseCommands) return true;
        var screen = new Rect(0, 0, screenWidth, screenHeight);
        float covered = 0;
        for (int i = 0; i < count; i++)
        {
            var box = _damage[i].TargetBox;
            float w = MathF.Min(box.xMax, screen.xMax) - MathF.Max(box.xMin, 0), h = MathF.Min(box.yMax, screen.yMax) - MathF.Max(box.yMin, 0);
            if (w > 0 && h > 0) covered += w * h;
        }
        return covered >= FewestBaseScreens * screen.width * screen.height;
    }

    /// <summary>Copies the kept picture of the still bottom into each of <paramref name="areas"/> of the screen.</summary>
    private void CopyBase(IReadOnlyList<RectInt> areas)
    {
        _redrawn = null;
        SetScissor(null);
        float sx = _targetWidth / _layoutWidth, sy = _targetHeight / _layoutHeight;
        foreach (var area in areas) ScreenBlit.Within(_base!.Value.Id, _targetFramebuffer, area.Scaled(sx, sy));
    }

    /// <summary>Whether no two of <paramref name="areas"/> overlap, so what one's redraw draws lies outside the others.</summary>
    private static bool Apart(IReadOnlyList<RectInt> areas)
    {
        for (int i = 0; i < areas.Count; i++)
            for (int j = i + 1; j < areas.Count; j++)
                if (!areas[i].Intersect(areas[j]).IsEmpty) return false;
        return true;
    }

    /// <summary>
    /// The screen pass recorded so far, its commands from <paramref name="from"/> up to <paramref name="to"/> (all when
    /// not given): the whole screen (<paramref name="area"/> null), after the clear, or what touches the area, under a
    /// scissor, over the clear or (<paramref name="from"/> above 0) over the kept picture of the commands below. A
    /// quad within <paramref name="margin"/> of the area counts as touching it, since the scissor's edges are rounded
    /// to the target's pixels. Where an opaque quad covers the area, the drawing starts at it instead (unless
    /// <paramref name="everything"/> is asked for, to check that against). With <paramref name="copied"/>, the area
    /// already holds the kept picture's copy.
    /// </summary>
    private void DrawRecorded(RectInt? area, int margin, int from, int? to = null, bool everything = false, bool copied = false)
    {
        int most = _damage.Count + (everything ? _damage.Dropped.Count : 0);
        if (_redraw.Length < most) _redraw = new DrawCommand[most * 2];
        if (_redrawOpaque.Length < _redraw.Length) _redrawOpaque = new bool[_redraw.Length];
        int end = to ?? _damage.Count;
        var near = area is { } a ? new RectInt(a.x - margin, a.y - margin, a.width + 2 * margin, a.height + 2 * margin) : _wholeScreen[0];
        // what lies under an opaque quad over the whole area cannot show: start at that quad
        int cover = everything ? -1 : _damage.CoverOf(near, end);
        int count = 0;
        // the check's whole drawing draws what lies hidden under a backdrop over the whole screen too
        if (everything)
            foreach (var hidden in _damage.Dropped)
            {
                _redrawOpaque[count] = false;
                _redraw[count++] = hidden;
            }
        for (int i = Math.Max(from, cover); i < end; i++)
        {
            var command = _damage[i];
            if (area is not null && (!Touches(command, near) || !_damage.Reaches(i, near))) continue;
            _redrawOpaque[count] = !everything && _damage.IsOpaque(i);
            _redraw[count++] = command;
        }
        PrepareTextures(_redraw.AsSpan(0, count));
        _redrawn = area;
        // the check's picture draws every quad whole, so it also checks the quads drawn in pieces
        _drawsWhole = everything;
        SetScissor(null);
        if (cover < from && !copied)
        {
            if (from > 0 && area is { } within && _base is { } bottom)
                ScreenBlit.Within(bottom.Id, _targetFramebuffer, within.Scaled(_targetWidth / _layoutWidth, _targetHeight / _layoutHeight));
            else if (_screenClear is { } c) RL.ClearBackground(ToRaylib(c));
        }
        for (int i = 0; i < count; i++)
        {
            // an opaque quad needs no blending: the software rasteriser then need not read what lies under it
            if (_redrawOpaque[i]) Blend(false);
            Draw(_redraw[i]);
            if (_redrawOpaque[i]) Blend(true);
        }
        _drawsWhole = false;
        // let go of the textures until the next redraw
        Array.Clear(_redraw, 0, count);
    }

    /// <summary>
    /// The screen pass while a camera sweeps over a still scene: the kept picture of its still bottom (drawn first when
    /// it has to be), scaled into the screen on the CPU while the view zooms (a quad where the view turns) or, while it
    /// pans at the picture's scale, copied, then the commands above it as they come.
    /// </summary>
    private void DrawSwept()
    {
        if (_swept.MustDraw) DrawSweptPicture();
        var picture = _sweptPicture!.Value;
        if (_redraw.Length < _damage.Count) _redraw = new DrawCommand[_damage.Count * 2];
        int count = 0;
        for (int i = _sweptCount; i < _damage.Count; i++) _redraw[count++] = _damage[i];
        PrepareTextures(_redraw.AsSpan(0, count));
        _redrawn = null;
        SetScissor(null);
        if (_swept.PixelShift is { } shift && shift.x >= 0 && shift.y >= 0
            && shift.x + _targetWidth <= _swept.PictureWidth && shift.y + _targetHeight <= _swept.PictureHeight)
        {
            // a pan at the picture's own scale: its pixels are copied, each from the nearest one
            ScreenBlit.Shifted(picture.Id, new RectInt(shift.x, shift.y, _targetWidth, _targetHeight), _targetFramebuffer);
        }
        else if (_swept.PictureToTarget is { b: 0, c: 0 })
        {
            // a zoom: its frame is scaled from the picture's pixels on the CPU and copied in, as a software
            // rasteriser fills a screen from a texture at several times the cost
            ShowScaled();
        }
        else
        {
            Bind(ShaderKind.Default, null);
            var m = _swept.PictureToTarget;
            float w = _swept.PictureWidth, h = _swept.PictureHeight;
            // the picture is opaque all over (drawn over the opaque clear): blending it would only read the screen for nothing
            Blend(false);
            Rlgl.SetTexture(picture.Texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(255, 255, 255, 255);
            Corner(m, 0, 0, 0, 0);
            Corner(m, 0, h, 0, 1);
            Corner(m, w, h, 1, 1);
            Corner(m, w, 0, 1, 0);
            Rlgl.End();
            Rlgl.SetTexture(0);
            Blend(true);
        }
        for (int i = 0; i < count; i++) Draw(_redraw[i]);
        Array.Clear(_redraw, 0, count);
    }

    /// <summary>The target's pixels scaled from the kept picture's, copied into the target.</summary>
    private unsafe void ShowScaled()
    {
        int width = _targetWidth, height = _targetHeight;
        if (_zoomFrame is not { } made || made.Texture.Width != width || made.Texture.Height != height)
        {
            if (_zoomFrame is { } old) RL.UnloadRenderTexture(old);
            _zoomFrame = RL.LoadRenderTexture(width, height);
            _zoomPixels = new uint[width * height];
        }
        if (!_sweptPixelsRead) ReadSweptPixels(_swept.PictureWidth, _swept.PictureHeight);
        // target pixel centres to the picture's pixels
        var m = _swept.TargetToPicture;
        float toLayoutX = _layoutWidth / _targetWidth, toLayoutY = _layoutHeight / _targetHeight;
        _zoomScale.Scale(_sweptPixels, _swept.PictureWidth, _swept.PictureHeight, _zoomPixels, width, height, m.a * toLayoutX, m.tx, m.d * toLayoutY, m.ty);
        var frame = _zoomFrame!.Value;
        fixed (uint* pixels = _zoomPixels) RL.UpdateTexture(frame.Texture, pixels);
        ScreenBlit.Shifted(frame.Id, new RectInt(0, 0, width, height), _targetFramebuffer);
        Rlgl.Viewport(0, 0, _targetWidth, _targetHeight);
    }

    /// <summary>Draws the still bottom of the pass over the whole sweep into the kept picture, at its own scale.</summary>
    private void DrawSweptPicture()
    {
        int width = _swept.PictureWidth, height = _swept.PictureHeight;
        if (_sweptPicture is not { } made || made.Texture.Width != width || made.Texture.Height != height)
        {
            if (_sweptPicture is { } old) RL.UnloadRenderTexture(old);
            var picture = RL.LoadRenderTexture(width, height);
            RL.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
            _sweptPicture = picture;
        }
        if (_redraw.Length < _sweptCount) _redraw = new DrawCommand[_sweptCount * 2];
        var toPicture = _swept.TargetToPicture;
        for (int i = 0; i < _sweptCount; i++) _redraw[i] = _damage[i] with { localToTarget = toPicture * _damage[i].localToTarget };
        PrepareTextures(_redraw.AsSpan(0, _sweptCount));
        _redrawn = null;
        SetScissor(null);
        uint screen = _targetFramebuffer;
        _targetFramebuffer = _sweptPicture!.Value.Id;
        Rlgl.EnableFramebuffer(_targetFramebuffer);
        Rlgl.Viewport(0, 0, width, height);
        UseProjection(width, height);
        RL.ClearBackground(ToRaylib(_screenClear!.Value));
        // drawn at the picture's own scale, each pixel of it a target pixel: a mostly clear layer only round its
        // content, an opaque one without blending, as on the screen
        var screenSize = (_targetWidth, _targetHeight, _layoutWidth, _layoutHeight);
        (_targetWidth, _targetHeight, _layoutWidth, _layoutHeight) = (width, height, width, height);
        for (int i = 0; i < _sweptCount; i++)
        {
            bool opaque = _damage.IsOpaque(i);
            if (opaque) Blend(false);
            Draw(_redraw[i]);
            if (opaque) Blend(true);
        }
        Rlgl.DrawRenderBatchActive();
        (_targetWidth, _targetHeight, _layoutWidth, _layoutHeight) = screenSize;
        Array.Clear(_redraw, 0, _sweptCount);
        _sweptPixelsRead = false;
        _targetFramebuffer = screen;
        Rlgl.EnableFramebuffer(screen);
        Rlgl.Viewport(0, 0, _targetWidth, _targetHeight);
        UsePixelProjection();
    }

    private unsafe void ReadSweptPixels(int width, int height)
    {
        if (_sweptPixels.Length != width * height) _sweptPixels = new uint[width * height];
        var image = RL.LoadImageFromTexture(_sweptPicture!.Value.Texture);
        try
        {
            new ReadOnlySpan<uint>(image.Data, width * height).CopyTo(_sweptPixels);
        }
        finally
        {
            RL.UnloadImage(image);
        }
        _sweptPixelsRead = true;
        // reading the texture may leave another framebuffer bound
        Rlgl.EnableFramebuffer(_targetFramebuffer);
    }

    private static void Blend(bool on)
    {
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.EnableColorBlend(); else Rlgl.DisableColorBlend();
    }

    private void CheckKeptPicture(Action<Color32[], Color32[]> check)
    {
        Rlgl.DrawRenderBatchActive();
        var kept = ReadPixels(_screen.Texture);
        DrawRecorded(null, 0, 0, everything: true);
        Rlgl.DrawRenderBatchActive();
        check(kept, ReadPixels(_screen.Texture));
    }

    private static bool Touches(in DrawCommand command, RectInt area)
    {
        var box = command.TargetBox;
        return box.width > 0 && box.height > 0 && box.xMax > area.x && box.xMin < area.xMax && box.yMax > area.y && box.yMin < area.yMax;
    }

    /// <summary>
    /// Brings every texture of the list up to date before drawing starts: making the GPU copy of a render texture
    /// unbinds the current framebuffer, so that must not happen in the middle of a pass's drawing.
    /// </summary>
    private void PrepareTextures(ReadOnlySpan<DrawCommand> commands)
    {
        Rlgl.DrawRenderBatchActive();
        foreach (ref readonly var command in commands)
        {
            _textures.Resolve(command.texture);
            if (command.material is { } m)
                foreach (var property in TextureProperties(m.shaderKind))
                    if (m.GetTexture(property) is { } extra) _textures.Resolve(extra);
        }
        Rlgl.EnableFramebuffer(_targetFramebuffer);
        Rlgl.Viewport(0, 0, _targetWidth, _targetHeight);
    }

    private static string[] TextureProperties(ShaderKind kind) => kind switch
    {
        ShaderKind.SpriteMask => [ShaderProperties.MaskTex],
        ShaderKind.ScreenWarp => [ShaderProperties.RangeTex],
        _ => [],
    };

    private void Draw(in DrawCommand command)
    {
        if (_target is not null && ReferenceEquals(command.texture, _target))
        {
            Debug.LogWarning($"Skipped a draw of {_target} into itself.");
            return;
        }
        var kind = command.material?.shaderKind ?? ShaderKind.Default;
        if (kind == ShaderKind.SpriteMask && command.material!.GetTexture(ShaderProperties.MaskTex) is null
            && command.material.GetInt(ShaderProperties.MaskReverse) != 0)
            return;

        var gpu = _textures.Resolve(command.texture);
        if (_drawsWhole || !ContentPieces.Find(command, _targetWidth / _layoutWidth, _targetHeight / _layoutHeight, _targetWidth, _targetHeight, _pieces))
        {
            SetScissor(command.clip);
            Bind(kind, command.material);
            EmitQuad(command, gpu);
            // materials with extra textures bind them per batch: draw this one now so the binding holds for it
            if (kind != ShaderKind.Default) Rlgl.DrawRenderBatchActive();
            return;
        }
        // a mostly clear picture: the same quad under a scissor round each part that holds content
        foreach (var piece in _pieces)
        {
            if (!SetScissor(command.clip, piece)) continue;
            Bind(kind, command.material);
            EmitQuad(command, gpu);
            if (kind != ShaderKind.Default) Rlgl.DrawRenderBatchActive();
        }
    }

    private void Bind(ShaderKind kind, Material? material)
    {
        var program = _programs[kind];
        if (ReferenceEquals(program, _program) && ReferenceEquals(material, _material) && kind == ShaderKind.Default) return;
        Rlgl.DrawRenderBatchActive();
        if (!ReferenceEquals(program, _program)) RL.BeginShaderMode(program.shader);
        _program = program;
        _material = material;
        program.SetColor(ShaderProperties.Color, material?.color ?? Color.white);
        program.SetFloat("_Time", material?.clock ?? Time.time);
        if (material is null) return;
        switch (kind)
        {
            case ShaderKind.SpriteMask:
                program.SetInt(ShaderProperties.MaskReverse, material.GetInt(ShaderProperties.MaskReverse));
                program.SetInt(ShaderProperties.XFlip, material.GetInt(ShaderProperties.XFlip));
                program.SetTexture(ShaderProperties.MaskTex, TextureOrWhite(material.GetTexture(ShaderProperties.MaskTex)));
                break;
            case ShaderKind.Pen:
                program.SetFloat(ShaderProperties.Alpha, material.GetFloat(ShaderProperties.Alpha));
                break;
            case ShaderKind.DotLine:
                program.SetFloat(ShaderProperties.DotDensity, material.GetFloat(ShaderProperties.DotDensity));
                program.SetFloat(ShaderProperties.ScrollingSpeed, material.GetFloat(ShaderProperties.ScrollingSpeed));
                break;
            case ShaderKind.ScreenWarp:
                program.SetFloat(ShaderProperties.NoiseScaleX, material.GetFloat(ShaderProperties.NoiseScaleX));
                program.SetFloat(ShaderProperties.NoiseScaleY, material.GetFloat(ShaderProperties.NoiseScaleY));
                program.SetFloat(ShaderProperties.NoiseSpeedX, material.GetFloat(ShaderProperties.NoiseSpeedX));
                program.SetFloat(ShaderProperties.NoiseSpeedY, material.GetFloat(ShaderProperties.NoiseSpeedY));
                var range = material.GetTexture(ShaderProperties.RangeTex);
                program.SetInt("_HasRangeTex", range is null ? 0 : 1);
                program.SetTexture(ShaderProperties.RangeTex, TextureOrWhite(range));
                break;
        }
    }

    private Raylib_cs.Texture2D TextureOrWhite(Texture? texture) => texture is null ? _white : _textures.Resolve(texture).texture;

    /// <summary>
    /// Scissors the drawing to <paramref name="clip"/> (layout pixels) within the area being redrawn and, when given,
    /// to <paramref name="piece"/> (target pixels); false when nothing of the target is left to draw in.
    /// </summary>
    private bool SetScissor(RectInt? clip, RectInt? piece = null)
    {
        if (_redrawn is { } area) clip = clip is { } own ? own.Intersect(area) : area;
        if (clip == _scissor && piece == _piece) return _scissorOpen;
        Rlgl.DrawRenderBatchActive();
        _scissor = clip;
        _piece = piece;
        // row 0 of the target is GL's row 0 here, so the rectangle only follows the screen's scale
        RectInt? target = clip?.Scaled(_targetWidth / _layoutWidth, _targetHeight / _layoutHeight);
        if (piece is { } p) target = target is { } t ? t.Intersect(p) : p;
        if (target is not { } c)
        {
            Rlgl.DisableScissorTest();
            return _scissorOpen = true;
        }
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(c.x, c.y, c.width, c.height);
        return _scissorOpen = !c.IsEmpty;
    }

    private static void EmitQuad(in DrawCommand command, GpuTexture gpu)
    {
        var m = command.localToTarget;
        float w = command.quadSize.x, h = command.quadSize.y;
        var s = command.sourceRect;
        float u0 = s.x / (float)gpu.width, v0 = s.y / (float)gpu.height;
        float u1 = s.xMax / (float)gpu.width, v1 = s.yMax / (float)gpu.height;
        Color32 tint = command.tint;

        Rlgl.SetTexture(gpu.texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.r, tint.g, tint.b, tint.a);
        Corner(m, 0, 0, u0, v0);
        Corner(m, 0, h, u0, v1);
        Corner(m, w, h, u1, v1);
        Corner(m, w, 0, u1, v0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(in Matrix2D m, float x, float y, float u, float v)
    {
        var p = m.MultiplyPoint(new Vector2(x, y));
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.x, p.y);
    }

    /// <summary>
    /// Copies a GPU texture's pixels straight into a picture of its size, without an array between: a photo's copy
    /// (1300 x 2100) would otherwise make and fill 11 MB more on the frame it is taken.
    /// </summary>
    private static unsafe void CopyPixels(Raylib_cs.Texture2D texture, Texture2D into)
    {
        var image = RL.LoadImageFromTexture(texture);
        try
        {
            into.SetPixels32(new RectInt(0, 0, into.width, into.height), new ReadOnlySpan<Color32>(image.Data, texture.Width * texture.Height));
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    private static unsafe Color32[] ReadPixels(Raylib_cs.Texture2D texture)
    {
        var image = RL.LoadImageFromTexture(texture);
        try
        {
            var pixels = new Color32[texture.Width * texture.Height];
            new ReadOnlySpan<Color32>(image.Data, pixels.Length).CopyTo(pixels);
            return pixels;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    private static RenderTexture2D LoadScreen(int width, int height)
    {
        var screen = RL.LoadRenderTexture(width, height);
        RL.SetTextureFilter(screen.Texture, TextureFilter.Bilinear);
        return screen;
    }

    private static Raylib_cs.Color ToRaylib(Color c)
    {
        Color32 b = c;
        return new Raylib_cs.Color(b.r, b.g, b.b, b.a);
    }

    private void CheckThread()
    {
        if (Environment.CurrentManagedThreadId != _thread)
            throw new InvalidOperationException("GPU drawing was called from a thread other than the window's.");
    }
}
