namespace Game.MiniGames.MaoZhan;

/// <summary>
/// On a bar item: a press that then moves more than 10 pixels, at least as much up or down as sideways, takes the
/// part's copy out of the bar and drags it; a mostly sideways move leaves the press waiting while the bar scrolls.
/// </summary>
public sealed class UIBotbarDrag : MonoBehaviour, IPointerDownHandler, IPointerClickHandler
{
    public const float PullPixels = 10;

    public DragComponent? dragItem;
    public ScrollRect? scroll;
    public bool drag;
    public bool pressDown;
    public Vector3 startPos;

    /// <summary>Whether a press at <paramref name="start"/>, now at <paramref name="now"/>, is a pull that takes the copy out.</summary>
    public static bool IsPull(Vector2 start, Vector2 now)
    {
        var d = now - start;
        return d.magnitude > PullPixels && MathF.Abs(d.y) >= MathF.Abs(d.x);
    }

    protected override void Start() => drag = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!dragItem.IsAlive()) return;
        startPos = Input.mousePosition;
        pressDown = true;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonUp(0))
        {
            pressDown = false;
            if (drag && dragItem.IsAlive())
            {
                if (GetComponent<Image>() is { } image) image.enabled = true;
                drag = false;
                if (scroll is not null) scroll.horizontal = true;
                dragItem!.mouseUp();
            }
        }
        if (!dragItem.IsAlive()) return;
        if (pressDown && IsPull(startPos, Input.mousePosition))
        {
            if (scroll is not null) scroll.horizontal = false;
            dragItem!.mouseDown();
            drag = true;
            pressDown = false;
        }
        if (drag) dragItem!.mouseDrag();
    }
}
