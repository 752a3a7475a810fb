namespace Engine;

/// <summary>
/// A scroll view: dragging moves <see cref="content"/> inside <see cref="viewport"/> (this object's rectangle unless
/// set), which clips it. Let go, the content glides on with <see cref="inertia"/> and slows by
/// <see cref="decelerationRate"/> per second; pulled past an edge it resists and springs back (elastic), stops at the
/// edge (clamped) or moves freely. Positions are anchored positions of the content, in the viewport's units; time is
/// unscaled, so a paused game still scrolls.
/// </summary>
public sealed class ScrollRect : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private readonly Vector3[] _corners = new Vector3[4];
    private RectTransform? _viewport;
    private Vector2 _pointerStartLocal, _contentStart, _previousPosition;
    private Rect _viewBounds, _contentBounds;
    private bool _dragging, _hasPrevious;

    public RectTransform? content { get; set; }

    /// <summary>The clipping rectangle the content moves in; it gets a <see cref="RectMask2D"/>.</summary>
    public RectTransform? viewport
    {
        get => _viewport;
        set
        {
            _viewport = value;
            EnsureClipping();
        }
    }

    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;
    public ScrollMovementType movementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds the content takes, roughly, to spring back into place.</summary>
    public float elasticity { get; set; } = 0.1f;

    public bool inertia { get; set; } = true;

    /// <summary>The share of its speed the gliding content keeps after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per second the content glides at.</summary>
    public Vector2 velocity { get; set; }

    /// <summary>Told the normalized position whenever the content or the view moves or changes size.</summary>
    public UIEvent<Vector2> onValueChanged { get; } = new();

    private RectTransform viewRect => _viewport ?? gameObject.GetOrAddComponent<RectTransform>();

    /// <summary>The content's place, per axis 0 at the left or bottom end and 1 at the right or top end.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            horizontalNormalizedPosition = value.x;
            verticalNormalizedPosition = value.y;
        }
    }

    public float horizontalNormalizedPosition
    {
        get { UpdateBounds(); return Normalized(_viewBounds.xMin, _contentBounds.xMin, _contentBounds.width, _viewBounds.width); }
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get { UpdateBounds(); return Normalized(_viewBounds.yMin, _contentBounds.yMin, _contentBounds.height, _viewBounds.height); }
        set => SetNormalized(1, value);
    }

    public void StopMovement() => velocity = Vector2.zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null || !isActiveAndEnabled) return;
        UpdateBounds();
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, null, out _pointerStartLocal)) return;
        _contentStart = content.anchoredPosition;
        velocity = Vector2.zero;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || content is null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, null, out var local)) return;
        UpdateBounds();
        var position = _contentStart + (local - _pointerStartLocal);
        var offset = CalculateOffset(position - content.anchoredPosition);
        position += offset;
        if (movementType == ScrollMovementType.Elastic)
        {
            if (offset.x != 0) position = position with { x = position.x - RubberDelta(offset.x, _viewBounds.width) };
            if (offset.y != 0) position = position with { y = position.y - RubberDelta(offset.y, _viewBounds.height) };
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    protected override void Awake() => EnsureClipping();

    protected override void OnDisable()
    {
        _dragging = false;
        velocity = Vector2.zero;
    }

    protected override void LateUpdate()
    {
        if (content is null) return;
        UpdateBounds();
        float dt = Time.unscaledDeltaTime;
        if (dt <= 0) return;
        var offset = CalculateOffset(Vector2.zero);
        var position = content.anchoredPosition;
        if (!_dragging && (offset != Vector2.zero || velocity != Vector2.zero))
        {
            float vx = velocity.x, vy = velocity.y;
            float px = Glide(position.x, offset.x, ref vx, dt);
            float py = Glide(position.y, offset.y, ref vy, dt);
            velocity = new Vector2(vx, vy);
            position = new Vector2(px, py);
            if (movementType == ScrollMovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
            SetContentPosition(position);
        }
        if (_dragging && inertia && _hasPrevious)
        {
            var moved = (content.anchoredPosition - _previousPosition) / dt;
            velocity = Vector2.Lerp(velocity, moved, dt * 10f);
        }
        var now = content.anchoredPosition;
        if (!_hasPrevious || now != _previousPosition) onValueChanged.Invoke(normalizedPosition);
        _previousPosition = now;
        _hasPrevious = true;
    }

    /// <summary>One axis of one frame of free movement: springing back over an edge, or gliding with inertia.</summary>
    private float Glide(float position, float offset, ref float speed, float dt)
    {
        if (movementType == ScrollMovementType.Elastic && offset != 0)
        {
            float target = position + offset;
            position = SmoothDamp(position, target, ref speed, elasticity, dt);
            // the spring only ever nears its rest; settle it once it is within half a unit
            if (MathF.Abs(target - position) < 0.5f)
            {
                speed = 0;
                return target;
            }
            if (MathF.Abs(speed) < 1) speed = 0;
            return position;
        }
        if (!inertia)
        {
            speed = 0;
            return position;
        }
        speed *= MathF.Pow(decelerationRate, dt);
        if (MathF.Abs(speed) < 1) speed = 0;
        return position + speed * dt;
    }

    private void SetContentPosition(Vector2 position)
    {
        var current = content!.anchoredPosition;
        if (!horizontal) position = position with { x = current.x };
        if (!vertical) position = position with { y = current.y };
        if (position != current) content.anchoredPosition = position;
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to cover the view without gaps.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (movementType == ScrollMovementType.Unrestricted) return Vector2.zero;
        float ox = 0, oy = 0;
        if (horizontal)
        {
            float min = _contentBounds.xMin + delta.x, max = _contentBounds.xMax + delta.x;
            if (min > _viewBounds.xMin) ox = _viewBounds.xMin - min;
            else if (max < _viewBounds.xMax) ox = _viewBounds.xMax - max;
        }
        if (vertical)
        {
            float min = _contentBounds.yMin + delta.y, max = _contentBounds.yMax + delta.y;
            if (max < _viewBounds.yMax) oy = _viewBounds.yMax - max;
            else if (min > _viewBounds.yMin) oy = _viewBounds.yMin - min;
        }
        return new Vector2(ox, oy);
    }

    /// <summary>
    /// The view's rectangle and the content's, both in the view's local space. Content smaller than the view counts as
    /// the view's size, grown about its pivot, so short content rests where its pivot puts it.
    /// </summary>
    private void UpdateBounds()
    {
        var view = viewRect;
        _viewBounds = view.rect;
        if (content is null)
        {
            _contentBounds = default;
            return;
        }
        content.GetWorldCorners(_corners);
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        foreach (var corner in _corners)
        {
            if (!UIGeometry.TryWorldToLocal(view.transform, corner, out var p)) continue;
            xMin = MathF.Min(xMin, p.x); xMax = MathF.Max(xMax, p.x);
            yMin = MathF.Min(yMin, p.y); yMax = MathF.Max(yMax, p.y);
        }
        if (xMin > xMax) { _contentBounds = default; return; }
        var pivot = content.pivot;
        float growX = MathF.Max(0, _viewBounds.width - (xMax - xMin)), growY = MathF.Max(0, _viewBounds.height - (yMax - yMin));
        _contentBounds = Rect.MinMax(xMin - growX * pivot.x, yMin - growY * pivot.y, xMax + growX * (1 - pivot.x), yMax + growY * (1 - pivot.y));
    }

    private void SetNormalized(int axis, float value)
    {
        if (content is null) return;
        UpdateBounds();
        float viewMin = axis == 0 ? _viewBounds.xMin : _viewBounds.yMin;
        float contentMin = axis == 0 ? _contentBounds.xMin : _contentBounds.yMin;
        float hidden = axis == 0 ? _contentBounds.width - _viewBounds.width : _contentBounds.height - _viewBounds.height;
        float move = viewMin - Mathf.Clamp01(value) * hidden - contentMin;
        if (MathF.Abs(move) < 0.01f) return;
        var p = content.anchoredPosition;
        content.anchoredPosition = axis == 0 ? p with { x = p.x + move } : p with { y = p.y + move };
        velocity = axis == 0 ? velocity with { x = 0 } : velocity with { y = 0 };
    }

    private static float Normalized(float viewMin, float contentMin, float contentSize, float viewSize)
    {
        float hidden = contentSize - viewSize;
        if (MathF.Abs(hidden) < 1e-4f) return viewMin > contentMin + 1e-4f ? 1f : 0f;
        return (viewMin - contentMin) / hidden;
    }

    /// <summary>The resisted distance of content pulled <paramref name="overStretching"/> past an edge: never more than the view's size.</summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring toward <paramref name="target"/>; it never overshoots.</summary>
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        float output = target + (change + temp) * decay;
        if (target - current > 0 == output > target)
        {
            output = target;
            speed = 0;
        }
        return output;
    }

    private void EnsureClipping()
    {
        if (!IsDestroyed) viewRect.gameObject.GetOrAddComponent<RectMask2D>();
    }
}
