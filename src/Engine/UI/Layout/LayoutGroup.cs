namespace Engine;

/// <summary>
/// Arranges the active children of its object at each layout pass. Switched off (<c>enabled = false</c>), it leaves
/// them where it last put them: that is how a screen freezes a layout.
/// </summary>
public abstract class LayoutGroup : MonoBehaviour
{
    private readonly List<RectTransform> _children = new();

    public RectOffset padding { get; set; } = new();
    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform rectTransform => gameObject.GetOrAddComponent<RectTransform>();

    internal abstract float PreferredSize(RectTransform.Axis axis);

    internal abstract void Arrange();

    /// <summary>The active children that have a rectangle, in sibling order. The list is reused.</summary>
    protected List<RectTransform> LayoutChildren()
    {
        _children.Clear();
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (child.gameObject.activeSelf && child.gameObject.Rect is { } rt) _children.Add(rt);
        }
        return _children;
    }

    /// <summary>Where content of the given size starts along an axis inside the padded rectangle, by the child alignment.</summary>
    protected float StartOffset(RectTransform.Axis axis, float contentSize)
    {
        var rect = rectTransform.rect;
        bool horizontal = axis == RectTransform.Axis.Horizontal;
        float inner = horizontal ? rect.width - padding.horizontal : rect.height - padding.vertical;
        float fraction = horizontal ? childAlignment.Horizontal() : childAlignment.Vertical();
        return (horizontal ? padding.left : padding.top) + (inner - contentSize) * fraction;
    }
}
