namespace Engine;

/// <summary>
/// A two-page panel whose left page the player drags over to the right, on a screen or a world-space canvas. The page
/// shows the <see cref="front"/> image face up and the <see cref="back"/> image on its other side; once
/// <see cref="Init"/> has laid the pages out from the panel's size, this component draws both faces itself, rolling
/// the page as it turns (see <see cref="PageCurlMotion"/> for how a drag moves it).
/// </summary>
public sealed class PageCurl : Graphic, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>How much taller a lifted band looks, per page width of lift: it comes towards the eye.</summary>
    private const float LiftGrowth = 0.25f;

    /// <summary>The shadow the lifted page casts on what lies below: its darkest alpha, and how far it falls per unit of lift.</summary>
    private const float ShadowAlpha = 0.25f;
    private const float ShadowReach = 0.6f;

    private readonly List<PageCurlStrip> _strips = new();
    private PageCurlMotion? _motion;
    private bool _vibrating;

    /// <summary>The front face: its sprite and colour are drawn on the page's upper side.</summary>
    public Image? front;

    /// <summary>The back face, seen as the page turns and lying on the right page once turned.</summary>
    public Image? back;

    /// <summary>Seconds a whole turn takes when the page moves by itself.</summary>
    public float flipDuration { get; set; } = 0.5f;

    /// <summary>How readily a drag turns the page: 0 moves the edge with the pointer, larger values faster.</summary>
    public float flipSensitivity { get; set; }

    /// <summary>Vibrate continuously while the page is dragged, through <see cref="startVibration"/> and <see cref="stopVibration"/>.</summary>
    public bool isVibrate { get; set; }

    /// <summary>How this panel's owner starts and stops a continuous vibration; the engine has none of its own.</summary>
    public Action? startVibration;

    public Action? stopVibration;

    /// <summary>When the page starts to turn; once.</summary>
    public Action? OnFlipStart;

    /// <summary>When the page has turned completely; once.</summary>
    public Action? OnFlipFinished;

    /// <summary>When a try leaves the page where it lay: a drag begun off the page, or one let go before the page turns.</summary>
    public Action? OnMissed;

    public PageCurlPhase Phase => _motion?.Phase ?? PageCurlPhase.Resting;

    /// <summary>The free edge's way from rest (0) to turned (1).</summary>
    public float Progress => _motion?.Progress ?? 0;

    /// <summary>Lays out the two pages from the panel's current size; call it once the panel is sized.</summary>
    public void Init()
    {
        float pageWidth = rectTransform.rect.width / 2;
        if (!(pageWidth > 0))
        {
            Debug.LogWarning($"Page curl \"{name}\" has no width to turn a page in; size its panel before Init.");
            return;
        }
        StopVibrating();
        _motion = new PageCurlMotion(pageWidth);
        _motion.FlipStarted += () => OnFlipStart?.Invoke();
        _motion.FlipFinished += () => OnFlipFinished?.Invoke();
        _motion.DragStarted += () =>
        {
            if (!isVibrate) return;
            _vibrating = true;
            startVibration?.Invoke();
        };
        _motion.DragEnded += () =>
        {
            StopVibrating();
            if (_motion.Phase != PageCurlPhase.Turning) OnMissed?.Invoke();
        };
        if (front is not null) front.enabled = false;
        if (back is not null) back.enabled = false;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (_motion is null || !TryPageX(eventData.pressPosition, out var pressX)) return;
        if (!_motion.IsOnPage(pressX))
        {
            if (_motion.Phase == PageCurlPhase.Resting) OnMissed?.Invoke();
            return;
        }
        Sync(_motion);
        if (_motion.BeginDrag(pressX) && TryPageX(eventData.position, out var x)) _motion.Drag(x);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_motion is { Phase: PageCurlPhase.Dragging } && TryPageX(eventData.position, out var x)) _motion.Drag(x);
    }

    public void OnEndDrag(PointerEventData eventData) => _motion?.EndDrag();

    protected override void Update()
    {
        if (_motion is null) return;
        Sync(_motion);
        _motion.Update(Time.deltaTime);
    }

    /// <summary>A page let go of by force (its object switched off mid-drag) is released like any other.</summary>
    protected override void OnDisable() => _motion?.EndDrag();

    protected override void OnDestroy() => StopVibrating();

    protected internal override void Populate(in UIDrawContext context)
    {
        if (_motion is null) return;
        var area = rectTransform.rect;
        float spine = area.center.x;
        var geometry = _motion.Geometry;
        geometry.GetStrips(_strips);
        // the flat part first, then the shadow the lifted part casts on it and on the scene, then the lifted part
        foreach (var strip in _strips)
            if (strip.lift <= 0) AddStrip(context, geometry, strip, spine, area, shadow: false);
        foreach (var strip in _strips)
            if (strip.lift > 0) AddStrip(context, geometry, strip, spine, area, shadow: true);
        foreach (var strip in _strips)
            if (strip.lift > 0) AddStrip(context, geometry, strip, spine, area, shadow: false);
    }

    /// <summary>
    /// One band of a face, or the shadow it casts: the same band in black, fallen down and to the right by its lift.
    /// Its texels are snapped to whole columns and the band is placed from the snapped lines, so neighbouring bands meet
    /// without gaps; a band that lies mirrored is drawn mirrored.
    /// </summary>
    private void AddStrip(in UIDrawContext context, in PageCurlGeometry geometry, PageCurlStrip strip, float spine, Rect area, bool shadow)
    {
        var face = strip.showsBack ? back : front;
        if (face is null) return;
        var texture = face.sprite?.texture ?? (Texture2D)BuiltinTextures.White;
        var pixels = face.sprite?.pixelRect ?? new RectInt(0, 0, texture.width, texture.height);
        float width = geometry.PageWidth;
        // the front's right column lies at the spine; the back's left column does
        bool isBack = strip.showsBack;
        float Column(float u) => isBack ? u / width * pixels.width : (1 - u / width) * pixels.width;
        float LineAt(float column) => isBack ? column / pixels.width * width : (1 - column / pixels.width) * width;
        int c0 = (int)MathF.Round(Column(strip.u0)), c1 = (int)MathF.Round(Column(strip.u1));
        int left = Math.Min(c0, c1), right = Math.Max(c0, c1);
        if (right <= left) return;
        float fall = shadow ? ShadowReach * strip.lift : 0;
        float xLeft = spine + geometry.Place(LineAt(left)).x + fall, xRight = spine + geometry.Place(LineAt(right)).x + fall;
        var quadSize = new Vector2(right - left, pixels.height);
        float height = area.height * (1 + LiftGrowth * strip.lift / width);
        var quadToLocal = new Matrix2D((xRight - xLeft) / quadSize.x, 0, 0, -height / quadSize.y, xLeft, area.center.y - fall + height / 2);
        var tint = shadow
            ? new Color(0, 0, 0, ShadowAlpha * Mathf.Clamp01(strip.lift / (2 * geometry.Radius)) * face.color.a)
            : face.color * new Color(strip.shade, strip.shade, strip.shade, 1);
        tint *= context.tint;
        if (tint.a <= 0) return;
        context.list.Add(new DrawCommand(texture, new RectInt(pixels.x + left, pixels.y, right - left, pixels.height),
            context.localToTarget * quadToLocal, quadSize, tint, face.material ?? material, context.clip));
    }

    /// <summary>The screen point across the panel from the spine, in the panel's units.</summary>
    private bool TryPageX(Vector2 screenPoint, out float x)
    {
        x = 0;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, screenPoint, null, out var local)) return false;
        x = local.x - rectTransform.rect.center.x;
        return true;
    }

    private void Sync(PageCurlMotion motion)
    {
        motion.flipDuration = flipDuration;
        motion.flipSensitivity = flipSensitivity;
    }

    private void StopVibrating()
    {
        if (!_vibrating) return;
        _vibrating = false;
        stopVibration?.Invoke();
    }
}
