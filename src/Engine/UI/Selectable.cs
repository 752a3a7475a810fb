namespace Engine;

/// <summary>
/// Base of the controls the player presses: buttons, toggles, sliders. It reacts only while <see cref="IsInteractable"/>:
/// its own flag is on and no canvas group above turns interaction off.
/// </summary>
public abstract class Selectable : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? _targetGraphic;
    private bool _pressed;
    private Vector3 _scaleBeforePress;
    private Vector3 _pressedScaleApplied;

    public bool interactable { get; set; } = true;
    public SelectionTransition transition { get; set; } = SelectionTransition.ColorTint;
    public Color pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
    public Color disabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);
    public float pressedScale { get; set; } = 0.92f;

    /// <summary>The graphic that shows the tint; the one on this object unless set.</summary>
    public Graphic? targetGraphic
    {
        get => _targetGraphic ??= GetComponent<Graphic>();
        set => _targetGraphic = value;
    }

    public bool IsInteractable() => interactable && isActiveAndEnabled && CanvasGroup.AllowsInteraction(transform);

    /// <summary>Whether the pointer that went down on this control is still held.</summary>
    protected bool isPressed => _pressed;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        _pressed = true;
        if (transition == SelectionTransition.Scale)
        {
            _scaleBeforePress = transform.localScale;
            _pressedScaleApplied = _scaleBeforePress * pressedScale;
            transform.localScale = _pressedScaleApplied;
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData) => EndPress();

    protected override void OnDisable()
    {
        EndPress();
        if (_targetGraphic.IsAlive()) _targetGraphic!.stateTint = Color.white;
    }

    protected override void LateUpdate()
    {
        var graphic = targetGraphic;
        if (graphic is null) return;
        graphic.stateTint = transition != SelectionTransition.ColorTint ? Color.white
            : !IsInteractable() ? disabledColor
            : _pressed ? pressedColor
            : Color.white;
    }

    /// <summary>Undoes the press look; a scale set from elsewhere meanwhile (a hide) is left alone.</summary>
    private void EndPress()
    {
        if (!_pressed) return;
        _pressed = false;
        if (transition == SelectionTransition.Scale && transform.localScale == _pressedScaleApplied) transform.localScale = _scaleBeforePress;
    }
}
