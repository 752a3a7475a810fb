namespace Engine;

/// <summary>
/// Turns the pointer into UI events once a frame. It runs the layout pass, hit-tests the pointer against the canvases
/// (the top-most target wins and hides everything below it), and sends down, up and click to the handlers on the hit
/// object or its parents, and begin-drag, drag and end-drag once the press moves further than
/// <see cref="pixelDragThreshold"/>. A click needs the press and the release on the same handler; a drag of another
/// object (a scroll view under a button) cancels the press.
/// </summary>
public sealed class EventSystem : MonoBehaviour
{
    private PointerEventData? _press;
    private Vector2 _lastPosition;

    /// <summary>The event system that runs: the one enabled last.</summary>
    public static EventSystem? current { get; private set; }

    /// <summary>Screen pixels a press must travel before it becomes a drag.</summary>
    public float pixelDragThreshold { get; set; } = 10f;

    /// <summary>Whether a UI raycast target lies under the pointer now: the game's "pointer over UI" test.</summary>
    public bool IsPointerOverGameObject() => UIHitTest.Pick(Input.mousePosition) is not null;

    /// <summary>The top-most raycast target's object under a screen point, or null.</summary>
    public GameObject? RaycastTopMost(Vector2 screenPoint) => UIHitTest.Pick(screenPoint)?.gameObject;

    protected override void OnEnable() => current = this;

    protected override void OnDisable()
    {
        if (current == this) current = null;
        _press = null;
    }

    protected override void Update()
    {
        if (current != this) return;
        UILayout.Run();
        Vector2 position = Input.mousePosition;
        if (Input.PointerDownForUI)
        {
            if (_press is not null) Release(_press, position);
            Press(position);
        }
        else if (_press is not null && Input.PointerHeldForUI) Move(_press, position);
        else if (_press is not null) Release(_press, position);
        _lastPosition = position;
    }

    private void Press(Vector2 position)
    {
        var hit = RaycastTopMost(position);
        var data = new PointerEventData
        {
            position = position,
            pressPosition = position,
            pointerEnter = hit,
            eligibleForClick = true,
        };
        data.pointerPress = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(hit, data, static (h, d) => h.OnPointerDown(d))
                            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        _press = data;
    }

    private void Move(PointerEventData data, Vector2 position)
    {
        data.delta = position - _lastPosition;
        data.position = position;
        data.PointerEnterToFind();
        if (data.pointerDrag is null) return;
        if (!data.dragging && (position - data.pressPosition).magnitude >= pixelDragThreshold)
        {
            ExecuteEvents.Execute<IBeginDragHandler>(data.pointerDrag, data, static (h, d) => h.OnBeginDrag(d));
            data.dragging = true;
            if (data.pointerPress != data.pointerDrag)
            {
                ExecuteEvents.Execute<IPointerUpHandler>(data.pointerPress, data, static (h, d) => h.OnPointerUp(d));
                data.eligibleForClick = false;
                data.pointerPress = null;
            }
        }
        if (data.dragging && data.delta != Vector2.zero)
            ExecuteEvents.Execute<IDragHandler>(data.pointerDrag, data, static (h, d) => h.OnDrag(d));
    }

    private void Release(PointerEventData data, Vector2 position)
    {
        _press = null;
        data.delta = position - _lastPosition;
        data.position = position;
        data.pointerEnter = RaycastTopMost(position);
        ExecuteEvents.Execute<IPointerUpHandler>(data.pointerPress, data, static (h, d) => h.OnPointerUp(d));
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(data.pointerEnter);
        if (data.eligibleForClick && data.pointerPress is not null && data.pointerPress == clickHandler)
            ExecuteEvents.Execute<IPointerClickHandler>(data.pointerPress, data, static (h, d) => h.OnPointerClick(d));
        if (data.dragging)
            ExecuteEvents.Execute<IEndDragHandler>(data.pointerDrag, data, static (h, d) => h.OnEndDrag(d));
    }

    internal static void ResetCurrent() => current = null;
}
