namespace Game.MiniGames.MaoZhan;

/// <summary>
/// Beside a scroll view: a drag let go while still moving flicks the view on at twice the mean speed since the drag
/// last turned up or down; one let go after a pause does not.
/// </summary>
public sealed class SmoothScrollView : MonoBehaviour, IDragHandler, IEndDragHandler
{
    public const float StillMovingSeconds = 0.07f;

    public ScrollRect? scrollRect;
    public float lastVerticalDragTime;
    public int lastVerticalDragDirection;
    public float lastVerticalRollBackTime;
    public Vector2 lastVerticalRollBackPosition;
    /// <summary>The last velocity handed to the scroll view, in whole pixels per second.</summary>
    public Vector2 nowV;

    /// <summary>
    /// Twice the mean speed from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/>, cut to
    /// whole pixels per second toward zero; no flick when no time has passed.
    /// </summary>
    public static Vector2 FlickVelocity(Vector2 from, Vector2 to, float seconds)
    {
        if (!(seconds > 0)) return Vector2.zero;
        var v = (to - from) * (2 / seconds);
        return new Vector2(WholeTowardZero(v.x), WholeTowardZero(v.y));
    }

    private static float WholeTowardZero(float value) => float.IsFinite(value) ? MathF.Truncate(value) : 0;

    protected override void Start() => scrollRect = GetComponent<ScrollRect>();

    public void OnDrag(PointerEventData eventData)
    {
        lastVerticalDragTime = Time.unscaledTime;
        int direction = eventData.delta.y > 0 ? 1 : eventData.delta.y < 0 ? -1 : 0;
        if (direction != 0 && direction != lastVerticalDragDirection)
        {
            lastVerticalDragDirection = direction;
            lastVerticalRollBackTime = Time.unscaledTime;
            lastVerticalRollBackPosition = eventData.position;
        }
    }

    /// <summary>Runs after the scroll view's own end of drag (it sits after it on the object), so the flick is what stays.</summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        lastVerticalDragDirection = 0;
        float now = Time.unscaledTime;
        nowV = now - lastVerticalDragTime <= StillMovingSeconds
            ? FlickVelocity(lastVerticalRollBackPosition, eventData.position, now - lastVerticalRollBackTime)
            : Vector2.zero;
        if (scrollRect is not null) scrollRect.velocity = nowV;
    }
}
