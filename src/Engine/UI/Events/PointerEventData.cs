namespace Engine;

/// <summary>What the event system knows of the pointer during one press, handed to every handler it calls.</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now, in screen pixels (origin bottom-left).</summary>
    public Vector2 position { get; internal set; }

    /// <summary>How far the pointer moved since the previous frame.</summary>
    public Vector2 delta { get; internal set; }

    public Vector2 pressPosition { get; internal set; }

    private GameObject? _pointerEnter;
    private bool _pointerEnterToFind;

    /// <summary>The top-most object under the pointer now (the graphic that was hit), or null.</summary>
    public GameObject? pointerEnter
    {
        get
        {
            if (_pointerEnterToFind)
            {
                _pointerEnter = EventSystem.current?.RaycastTopMost(position);
                _pointerEnterToFind = false;
            }
            return _pointerEnter;
        }
        internal set
        {
            _pointerEnter = value;
            _pointerEnterToFind = false;
        }
    }

    /// <summary>
    /// The pointer moved: what lies under it is found when something first asks, since most frames of a drag
    /// nothing does and the hit test walks every canvas.
    /// </summary>
    internal void PointerEnterToFind() => _pointerEnterToFind = true;

    /// <summary>The object that took the press: the first with a down handler, or else a click handler, at or above the hit.</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The object that is or may be dragged: the first with a drag handler at or above the hit.</summary>
    public GameObject? pointerDrag { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>False once a drag of another object took over this press: releasing then clicks nothing.</summary>
    public bool eligibleForClick { get; internal set; }
}
