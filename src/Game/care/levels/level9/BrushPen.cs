using Game.Care.Engine.End;
using Game.Care.Engine.Painting;
using Logic.Global;

namespace Logic.Level9;

/// <summary>
/// The brush of the first two steps. Over the photo it takes the colour of the photo's pixel under its tip, read from
/// a capture of the photo as shown; the brush's node is its tip. At rest it waits beside the photo; a press on the
/// photo picks it up with its tip up and left of the finger and reads there, as a drag does. Each state turns the
/// brush its own way.
/// </summary>
public sealed class BrushPen : SingletonMono<BrushPen>
{
    public const float StateSeconds = 0.2f;
    public static readonly Vector3 RestPosition = new(4.45f, -0.8f, 0);
    public static readonly Vector2 SampleOffset = new(-2.7f, 2.7f);

    public SpriteRenderer? srCircle;
    public BrushPenDrag? dragExt;
    public CircleCollider2D? collider2D;

    private PenState _curState = PenState.Idle;
    private Texture2D? _texture2D;

    /// <summary>The screen pixels the photo's capture covers.</summary>
    public RectInt readPixelsRect;

    private Color _curColor = Color.white;
    private bool _sampling;

    /// <summary>The counted mix areas touched so far, each once.</summary>
    private readonly List<PrintDrawExt> _drawGridList = new();

    private readonly Collider2D[] _contacts = new Collider2D[8];

    /// <summary>Mix areas whose names carry these marks count toward the mixing goal.</summary>
    public static readonly string[] CountedMixMarks = ["_1", "_3", "_4", "_5", "_7"];

    public const int CountedMixAreas = 5;
    public const float ToPaletteSeconds = 0.5f;

    public int TouchedMixAreas => _drawGridList.Count;

    public Texture2D? Capture => _texture2D;

    public PenState CurState
    {
        get => _curState;
        set
        {
            if (value == _curState) return;
            _curState = value;
            if (StateLook(value) is var (turn, circle))
            {
                transform.DOLocalRotate(turn, StateSeconds);
                if (srCircle is not null) srCircle.transform.DOScale(circle, StateSeconds);
            }
            if (value == PenState.Idle) transform.DOMove(RestPosition, StateSeconds);
            if (dragExt is not null) dragExt.dragOffset = value == PenState.XiSe ? SampleOffset : Vector2.zero;
            if (collider2D is not null) collider2D.enabled = value is PenState.TuSe or PenState.HunSe;
            EventMgr.Notify(ELevel9.OnChangedPenState);
        }
    }

    /// <summary>The brush's turn in degrees and its colour circle's scale; mixing keeps the look it had.</summary>
    private static (float turn, float circle)? StateLook(PenState state) => state switch
    {
        PenState.Idle => (140, 0),
        PenState.XiSe => (43, 1),
        PenState.TuSe => (128, 0),
        _ => null,
    };

    public Color CurColor
    {
        get => _curColor;
        set
        {
            if (value == _curColor) return;
            _curColor = value;
            if (srCircle is not null) srCircle.color = value;
            EventMgr.Notify(ELevel9.OnChangeSelectedColor);
        }
    }

    public void OnInit()
    {
        dragExt?.OnInit();
        this.RegHandler(ELevel9.OnStartHunSe, OnStartHunSe);
        this.RegHandler(ELevel9.OnStartYanYing, OnStartYanYing);
        if (Photo.Ins is { } photo) transform.position = photo.transform.position;
        ContinueXiSe();
    }

    /// <summary>Captures the photo as it is shown and starts taking colours from it.</summary>
    public void ContinueXiSe()
    {
        _texture2D = null;
        _sampling = false;
        if (Photo.Ins?.srPhoto is not { } photo || GameCamera.Current.gameCamera is not { } camera || !CaptureTool.Ins.IsAlive()) return;
        var centre = camera.WorldToScreenPoint(photo.transform.position);
        var size = photo.size * photo.transform.lossyScale.y;
        int high = (int)(size.y / (2 * camera.orthographicSize) * Screen.height);
        int width = (int)(size.x / size.y * high);
        readPixelsRect = new RectInt((int)(centre.x - width / 2f), (int)(centre.y - high / 2f), width, high);

        var capture = CaptureTool.Loaded;
        var lens = capture._camera!;
        var (lensSize, lensAt) = (lens.orthographicSize, capture.transform.position);
        photo.gameObject.SetLayerRecursively(RenderLayers.Photo);
        lens.orthographicSize = size.y / 2;
        capture.transform.position = new Vector3(photo.transform.position.x, photo.transform.position.y, -10);
        capture.Capture(width, high, picture => _texture2D = picture, isDrawLogo: false, RenderLayers.PhotoMask);
        (lens.orthographicSize, capture.transform.position) = (lensSize, lensAt);
        photo.gameObject.SetLayerRecursively(Level9Layers.Touch);
        _sampling = _texture2D is not null;
        if (_sampling) TakeColourAt(camera.WorldToScreenPoint(transform.position));
    }

    /// <summary>After the photo changed: the brush captures the new one.</summary>
    public void RestartContinueXiSe() => ContinueXiSe();

    /// <summary>
    /// Takes the colour under the brush's bristle tip, the one point the player sees picking: a press on the photo
    /// first picks the brush up with its tip where a drag carries it, up and left of the finger.
    /// </summary>
    public void UpdateXiSe()
    {
        if (_texture2D is null || GameCamera.Current.gameCamera is not { } camera) return;
        if (CurState == PenState.Idle)
        {
            CurState = PenState.XiSe;
            var finger = camera.ScreenToWorldPoint(Input.mousePosition);
            transform.position = new Vector3(finger.x + SampleOffset.x, finger.y + SampleOffset.y, transform.position.z);
            dragExt?.LimitMoveArea();
        }
        TakeColourAt(camera.WorldToScreenPoint(transform.position));
    }

    private void TakeColourAt(Vector3 screen)
    {
        CurState = PenState.XiSe;
        CurColor = PixelAt(screen);
    }

    /// <summary>
    /// The captured pixel at a screen point (y up from the bottom), clamped to the picture. The picture's rows run
    /// from its top, so the row counts down from the top of the captured rectangle.
    /// </summary>
    public Color PixelAt(Vector3 screen)
    {
        var picture = _texture2D!;
        int x = Math.Clamp((int)(screen.x - readPixelsRect.x), 0, picture.width - 1);
        int up = Math.Clamp((int)(screen.y - readPixelsRect.y), 0, picture.height - 1);
        return picture.GetPixel(x, picture.height - 1 - up);
    }

    /// <summary>The test point is the tip, or the finger while resting: true over the photo.</summary>
    public bool IsInPhoto() => Level9Layers.HitNameContains(CheckPoint(CurState == PenState.Idle), "Photo");

    /// <summary>True while the finger is on the brush as drawn: a player takes the resting brush by itself, not only by the photo.</summary>
    public bool IsOnBrush()
    {
        if (GameCamera.Current.gameCamera is not { } camera) return false;
        var finger = camera.ScreenToWorldPoint(Input.mousePosition);
        foreach (var part in GetComponentsInChildren<SpriteRenderer>())
        {
            var box = part.bounds;
            if (part.enabled && finger.x >= box.min.x && finger.x <= box.max.x && finger.y >= box.min.y && finger.y <= box.max.y) return true;
        }
        return false;
    }

    /// <summary>True while the finger is over a sample or mix area of the palette.</summary>
    public bool IsInSePan() => Level9Layers.HitNameContains(CheckPoint(true), "XiSeDraw", "HunSeDraw");

    private Vector2 CheckPoint(bool finger) =>
        finger && GameCamera.Current.gameCamera is { } camera ? camera.ScreenToWorldPoint(Input.mousePosition) : transform.position;

    protected override void Update()
    {
        if (CurState == PenState.HunSe) TouchMixAreas();
        if (!_sampling) return;
        if (Input.GetMouseButtonDown(0) && CurState == PenState.Idle && (IsInPhoto() || IsOnBrush())) UpdateXiSe();
        else if (Input.GetMouseButton(0))
        {
            if (!Level9GuideMgr.IsAt(EGuideStep.TuSeGuide) && CurState == PenState.XiSe && IsInPhoto()) UpdateXiSe();
        }
        else if (Input.GetMouseButtonUp(0) && !(Level9GuideMgr.Ins.IsAlive() && Level9GuideMgr.Ins!.IsGuide)) CurState = PenState.Idle;
    }

    /// <summary>The mix area under the brush becomes the one painted, in its mixed colour; the counted ones move the goal on.</summary>
    private void TouchMixAreas()
    {
        // the mix hint strokes the brush round the centre to show the move; only the player's own strokes mix
        if (dragExt is not { IsCanDrag: true } || collider2D is null || SePan.Ins is not { } palette || Level9GuideMgr.IsAt(EGuideStep.HunSeGuide)) return;
        int count = collider2D.GetContacts(_contacts);
        for (int i = 0; i < count; i++)
        {
            var other = _contacts[i];
            if (!other.name.Contains("HunSeDrawArea", StringComparison.Ordinal) || other.GetComponent<PrintDrawExt>() is not { } area) continue;
            if (area == palette.printDrawableExt) continue;
            palette.printDrawableExt = area;
            area.brushColor = palette.MixedColour(area) ?? Color.white;
            if (!CountedMixMarks.Any(mark => area.name.Contains(mark, StringComparison.Ordinal)) || _drawGridList.Contains(area)) continue;
            _drawGridList.Add(area);
            EventMgr.Notify(ELevel9.OnChangeXiSeProgress, ValueTuple.Create(_drawGridList.Count / (float)CountedMixAreas));
            if (_drawGridList.Count == CountedMixAreas) EventMgr.Notify(EStep.OnStepFinish);
        }
    }

    private void OnStartHunSe(ITuple? tuple)
    {
        if (dragExt is not null) dragExt.IsCanDrag = false;
        CurState = PenState.HunSe;
        _sampling = false;
        if (SePan.Ins is not { } palette) return;
        var at = palette.transform.position;
        transform.DOMove(new Vector3(at.x, SePan.MixPlaceY, transform.position.z), ToPaletteSeconds).SetPoseStep(SePan.MixOpeningPoseStep).SetLink(gameObject).OnComplete(() =>
        {
            if (dragExt is not null) dragExt.IsCanDrag = true;
        });
    }

    private void OnStartYanYing(ITuple? tuple) => Destroy(gameObject);
}
