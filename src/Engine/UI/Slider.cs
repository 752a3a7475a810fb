namespace Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, shown left to right: the fill rectangle's
/// anchors stretch to the value and the handle's anchors sit at it. While interactable, a press or drag sets the value
/// from the pointer's place along the fill's (or the handle's) parent rectangle.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _min, _max = 1f, _value;
    private RectTransform? _fillRect, _handleRect;

    public UIEvent<float> onValueChanged { get; } = new();

    public bool wholeNumbers { get; set; }

    public float minValue { get => _min; set { _min = value; SetValueWithoutNotify(_value); } }
    public float maxValue { get => _max; set { _max = value; SetValueWithoutNotify(_value); } }

    public RectTransform? fillRect { get => _fillRect; set { _fillRect = value; ShowValue(); } }
    public RectTransform? handleRect { get => _handleRect; set { _handleRect = value; ShowValue(); } }

    public float value
    {
        get => _value;
        set
        {
            float before = _value;
            SetValueWithoutNotify(value);
            if (_value != before) onValueChanged.Invoke(_value);
        }
    }

    /// <summary>The value as a fraction of the range, 0 at the minimum and 1 at the maximum.</summary>
    public float normalizedValue
    {
        get => _max == _min ? 0f : Mathf.InverseLerp(_min, _max, _value);
        set => this.value = Mathf.Lerp(_min, _max, value);
    }

    /// <summary>Sets the value (clamped to the range; a NaN counts as the minimum) without telling the listeners.</summary>
    public void SetValueWithoutNotify(float newValue)
    {
        float v = float.IsNaN(newValue) ? _min : Mathf.Clamp(newValue, MathF.Min(_min, _max), MathF.Max(_min, _max));
        if (wholeNumbers) v = MathF.Round(v);
        _value = v;
        ShowValue();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        FollowPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData);

    private void FollowPointer(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        var track = (_handleRect ?? _fillRect)?.parentRect ?? gameObject.GetOrAddComponent<RectTransform>();
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.position, null, out var local)) return;
        var r = track.rect;
        normalizedValue = r.width <= 0 ? 0f : Mathf.Clamp01((local.x - r.xMin) / r.width);
    }

    private void ShowValue()
    {
        float n = normalizedValue;
        if (_fillRect.IsAlive())
        {
            _fillRect!.anchorMin = Vector2.zero;
            _fillRect.anchorMax = new Vector2(n, 1f);
        }
        if (_handleRect.IsAlive())
        {
            _handleRect!.anchorMin = new Vector2(n, 0f);
            _handleRect.anchorMax = new Vector2(n, 1f);
        }
    }
}
