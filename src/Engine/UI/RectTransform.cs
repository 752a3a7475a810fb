namespace Engine;

/// <summary>
/// The rectangle of a UI object, beside its <see cref="Transform"/> (which stays the one source of position, rotation
/// and scale: tweens, sibling order and world conversions keep working on it). The rectangle is placed relative to the
/// parent's rectangle: the anchors are fractions of the parent's rectangle, the pivot a fraction of this one, and
/// <see cref="anchoredPosition"/> the pivot's offset from the anchor reference point (the anchors' box lerped by the pivot).
/// Its size is the anchors' box plus <see cref="sizeDelta"/>.
/// <para>
/// This is a component rather than a Transform subclass because Transform is sealed and every object already has one;
/// the rectangle writes the transform's local x and y from the anchored position, and a write to the transform from
/// outside (a local-move tween, a reparent that keeps the world position) is read back as a new anchored position at the
/// next placement. A parent without a rectangle counts as an empty rectangle at its origin.
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    public enum Axis { Horizontal, Vertical }

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _anchoredPosition;
    private Vector2 _writtenLocal;
    private bool _placedOnce;

    /// <summary>Set by a root canvas, which places this rectangle over the screen itself.</summary>
    internal bool DrivenByCanvas { get; set; }

    /// <summary>A new UI object with a rectangle (100 x 100, centred on its anchors), as a child of <paramref name="parent"/>.</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, worldPositionStays: false);
        var rect = go.AddComponent<RectTransform>();
        // a new object sits at its parent's origin, which is the anchors' point only under a centred pivot
        rect.anchoredPosition = Vector2.zero;
        return rect;
    }

    public Vector2 anchorMin { get => _anchorMin; set => Change(ref _anchorMin, value); }
    public Vector2 anchorMax { get => _anchorMax; set => Change(ref _anchorMax, value); }
    public Vector2 pivot { get => _pivot; set => Change(ref _pivot, value); }
    public Vector2 sizeDelta { get => _sizeDelta; set => Change(ref _sizeDelta, value); }

    public Vector2 anchoredPosition
    {
        get { Place(); return _anchoredPosition; }
        set { Place(); _anchoredPosition = value; Write(); }
    }

    /// <summary>The rectangle in this object's local space, with the pivot at the origin.</summary>
    public Rect rect
    {
        get
        {
            var size = Size();
            return new Rect(-_pivot.x * size.x, -_pivot.y * size.y, size.x, size.y);
        }
    }

    /// <summary>The parent's rectangle, or null when the parent is not a UI object.</summary>
    public RectTransform? parentRect => transform.parent?.gameObject.Rect;

    /// <summary>Sets the size along one axis, keeping the anchors: the part the anchors' box does not give goes to <see cref="sizeDelta"/>.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentSize();
        if (axis == Axis.Horizontal) sizeDelta = _sizeDelta with { x = size - (_anchorMax.x - _anchorMin.x) * parentSize.x };
        else sizeDelta = _sizeDelta with { y = size - (_anchorMax.y - _anchorMin.y) * parentSize.y };
    }

    /// <summary>Fills <paramref name="fourCorners"/> with the rectangle's corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] fourCorners)
    {
        if (fourCorners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(fourCorners));
        var r = rect;
        fourCorners[0] = new Vector3(r.xMin, r.yMin);
        fourCorners[1] = new Vector3(r.xMin, r.yMax);
        fourCorners[2] = new Vector3(r.xMax, r.yMax);
        fourCorners[3] = new Vector3(r.xMax, r.yMin);
    }

    /// <summary>The corners in world space (screen pixels for an overlay canvas), in the order of <see cref="GetLocalCorners"/>.</summary>
    public void GetWorldCorners(Vector3[] fourCorners)
    {
        PlaceAncestors();
        GetLocalCorners(fourCorners);
        for (int i = 0; i < 4; i++) fourCorners[i] = transform.TransformPoint(fourCorners[i]);
    }

    // the UI is laid out on the main thread only, so one buffer serves every call
    private static readonly Vector3[] CornersBuffer = new Vector3[4];

    /// <summary>The world-space box round the rectangle's four corners (its drawn area, for an unturned rectangle).</summary>
    public Rect GetWorldRect()
    {
        GetWorldCorners(CornersBuffer);
        float xMin = CornersBuffer[0].x, xMax = xMin, yMin = CornersBuffer[0].y, yMax = yMin;
        for (int i = 1; i < 4; i++)
        {
            xMin = MathF.Min(xMin, CornersBuffer[i].x);
            xMax = MathF.Max(xMax, CornersBuffer[i].x);
            yMin = MathF.Min(yMin, CornersBuffer[i].y);
            yMax = MathF.Max(yMax, CornersBuffer[i].y);
        }
        return Rect.MinMax(xMin, yMin, xMax, yMax);
    }

    /// <summary>
    /// Brings the transform's local position in line with the anchored position and the parent's rectangle as they stand.
    /// A local position changed from outside since the last placement becomes the new anchored position instead.
    /// </summary>
    internal void Place() => Place(parentRect is { } parent ? parent.rect : null);

    /// <summary>
    /// <see cref="Place()"/> under the parent's rectangle as the caller already knows it (null: the parent is not a UI
    /// object): the layout pass hands each level's rectangle down instead of working it out again up the tree.
    /// </summary>
    internal void Place(Rect? parent)
    {
        if (DrivenByCanvas) return;
        var local = transform.localPosition;
        var reference = AnchorReference(parent);
        if (!_placedOnce || local.x != _writtenLocal.x || local.y != _writtenLocal.y)
        {
            _anchoredPosition = new Vector2(local.x, local.y) - reference;
            _writtenLocal = new Vector2(local.x, local.y);
            _placedOnce = true;
            return;
        }
        Write(reference, local);
    }

    /// <summary>Called by a root canvas: its rectangle is the screen, at the screen's centre, scaled by the scale factor.</summary>
    internal void DriveAsCanvas(Vector2 centre, float scale, Vector2 size)
    {
        DrivenByCanvas = true;
        _anchorMin = _anchorMax = Vector2.zero;
        _pivot = new Vector2(0.5f, 0.5f);
        bool resized = _sizeDelta != size;
        _sizeDelta = size;
        var pos = transform.position;
        if (pos.x != centre.x || pos.y != centre.y) transform.position = new Vector3(centre.x, centre.y, pos.z);
        var s = transform.localScale;
        if (s.x != scale || s.y != scale) transform.localScale = new Vector3(scale, scale, s.z);
        if (resized) PlaceChildren();
    }

    /// <summary>
    /// Called by a layout group: pins this rectangle to the parent's top-left corner with the given size, its top-left
    /// corner <paramref name="left"/> right of and <paramref name="top"/> below the parent's.
    /// </summary>
    internal void SetByLayout(float left, float top, Vector2 size)
    {
        var corner = new Vector2(0, 1);
        var position = new Vector2(left + _pivot.x * size.x, -(top + (1 - _pivot.y) * size.y));
        Place();
        if (_anchorMin == corner && _anchorMax == corner && _sizeDelta == size && _anchoredPosition == position) return;
        bool resized = _sizeDelta != size || _anchorMin != corner || _anchorMax != corner;
        _anchorMin = _anchorMax = corner;
        _sizeDelta = size;
        _anchoredPosition = position;
        Write();
        if (resized) PlaceChildren();
    }

    private void Write()
    {
        if (DrivenByCanvas) return;
        Write(AnchorReference(), transform.localPosition);
    }

    private void Write(Vector2 reference, Vector3 local)
    {
        var target = reference + _anchoredPosition;
        if (local.x != target.x || local.y != target.y) transform.localPosition = new Vector3(target.x, target.y, local.z);
        _writtenLocal = target;
        _placedOnce = true;
    }

    /// <summary>Outside moves are taken in against the layout as it was, then the new layout is written.</summary>
    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        Place();
        field = value;
        Write();
        PlaceChildren();
    }

    /// <summary>Children follow a change of this rectangle at once, so their world positions are right before the next layout pass.</summary>
    private void PlaceChildren()
    {
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject.Rect;
            if (child is null) continue;
            child.Place();
            child.PlaceChildren();
        }
    }

    private void PlaceAncestors()
    {
        parentRect?.PlaceAncestors();
        Place();
    }

    /// <summary><see cref="rect"/> under the parent's rectangle as the caller already knows it (null: the parent is not a UI object).</summary>
    internal Rect RectUnder(Rect? parent)
    {
        var size = Size(parent?.size ?? Vector2.zero);
        return new Rect(-_pivot.x * size.x, -_pivot.y * size.y, size.x, size.y);
    }

    private Vector2 ParentSize() => parentRect?.rect.size ?? Vector2.zero;

    private Vector2 Size() => Size(ParentSize());

    private Vector2 Size(Vector2 parentSize) => new(
        (_anchorMax.x - _anchorMin.x) * parentSize.x + _sizeDelta.x,
        (_anchorMax.y - _anchorMin.y) * parentSize.y + _sizeDelta.y);

    /// <summary>The point the anchored position is measured from, in the parent's local space.</summary>
    private Vector2 AnchorReference() => AnchorReference(parentRect is { } parent ? parent.rect : null);

    private Vector2 AnchorReference(Rect? parent)
    {
        if (parent is not { } pr) return Vector2.zero;
        float ax = _anchorMin.x + (_anchorMax.x - _anchorMin.x) * _pivot.x;
        float ay = _anchorMin.y + (_anchorMax.y - _anchorMin.y) * _pivot.y;
        return new Vector2(pr.x + ax * pr.width, pr.y + ay * pr.height);
    }
}
