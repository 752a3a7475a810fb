namespace Engine;

/// <summary>
/// How a page turn follows the pointer. A drag moves the page's free edge by the pointer's travel times
/// (1 + sensitivity). Released past the turning point (the edge across the spine) the page completes the turn by
/// itself; released before it, it falls back to rest, finishing nothing. The animated part runs at the speed that
/// turns a whole page in the flip duration. Positions are across the panel from the spine, in the page's units.
/// </summary>
public sealed class PageCurlMotion
{
    /// <summary>The share of the edge's way at which a released page completes the turn rather than falling back.</summary>
    public const float TurningPoint = 0.5f;

    private float _dragStartX;
    private float _dragStartProgress;
    private bool _flipStarted;

    public PageCurlMotion(float pageWidth)
    {
        if (!(pageWidth > 0) || !float.IsFinite(pageWidth)) throw new ArgumentOutOfRangeException(nameof(pageWidth), pageWidth, "A page needs a positive width.");
        PageWidth = pageWidth;
    }

    public float PageWidth { get; }

    /// <summary>Seconds a whole turn takes when the page moves by itself; zero or less jumps at once.</summary>
    public float flipDuration { get; set; } = 0.5f;

    /// <summary>How readily a drag turns the page: 0 moves the edge with the pointer, larger values move it faster.</summary>
    public float flipSensitivity { get; set; }

    public PageCurlPhase Phase { get; private set; }

    /// <summary>The edge's way from rest (0) to turned (1).</summary>
    public float Progress { get; private set; }

    /// <summary>The first time a drag lifts the page; once per page.</summary>
    public event Action? FlipStarted;

    /// <summary>When the page has turned completely; once per page.</summary>
    public event Action? FlipFinished;

    /// <summary>A drag took hold of the page.</summary>
    public event Action? DragStarted;

    /// <summary>The drag that held the page let go (or was cut short).</summary>
    public event Action? DragEnded;

    public float EdgeX => PageWidth * (2 * Progress - 1);

    /// <summary>The page's shape now; exactly flat at rest and when turned.</summary>
    public PageCurlGeometry Geometry => Progress <= 0 ? new PageCurlGeometry(PageWidth, PageWidth)
        : Progress >= 1 ? new PageCurlGeometry(PageWidth, 0)
        : PageCurlGeometry.ForEdge(PageWidth, EdgeX);

    /// <summary>Whether a press at <paramref name="x"/> lands on the page: on its flat part or what has turned of it.</summary>
    public bool IsOnPage(float x) => x >= -PageWidth && x <= MathF.Max(0, EdgeX);

    /// <summary>Takes hold of the page; refused while it completes its turn or once it has turned.</summary>
    public bool BeginDrag(float x)
    {
        if (Phase is PageCurlPhase.Turning or PageCurlPhase.Finished or PageCurlPhase.Dragging || !float.IsFinite(x)) return false;
        Phase = PageCurlPhase.Dragging;
        _dragStartX = x;
        _dragStartProgress = Progress;
        DragStarted?.Invoke();
        return true;
    }

    public void Drag(float x)
    {
        if (Phase != PageCurlPhase.Dragging || !float.IsFinite(x)) return;
        float gain = 1 + MathF.Max(0, flipSensitivity);
        Progress = Mathf.Clamp01(_dragStartProgress + (x - _dragStartX) * gain / (2 * PageWidth));
        if (Progress > 0 && !_flipStarted)
        {
            _flipStarted = true;
            FlipStarted?.Invoke();
        }
    }

    public void EndDrag()
    {
        if (Phase != PageCurlPhase.Dragging) return;
        Phase = Progress >= TurningPoint ? PageCurlPhase.Turning : Progress > 0 ? PageCurlPhase.FallingBack : PageCurlPhase.Resting;
        DragEnded?.Invoke();
    }

    /// <summary>Moves a released page on by <paramref name="deltaTime"/> seconds.</summary>
    public void Update(float deltaTime)
    {
        if (Phase is not (PageCurlPhase.Turning or PageCurlPhase.FallingBack)) return;
        float step = flipDuration > 0 ? MathF.Max(0, deltaTime) / flipDuration : 1;
        if (Phase == PageCurlPhase.FallingBack)
        {
            Progress = MathF.Max(0, Progress - step);
            if (Progress <= 0) Phase = PageCurlPhase.Resting;
            return;
        }
        Progress = MathF.Min(1, Progress + step);
        if (Progress < 1) return;
        Phase = PageCurlPhase.Finished;
        FlipFinished?.Invoke();
    }
}
