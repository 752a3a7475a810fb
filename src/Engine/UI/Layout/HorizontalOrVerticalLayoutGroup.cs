namespace Engine;

/// <summary>
/// Lines its children up along one axis in sibling order, <see cref="spacing"/> apart, each keeping its own size;
/// the row as a whole and each child across it are placed by the child alignment.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing { get; set; }

    private protected abstract RectTransform.Axis MainAxis { get; }

    internal override float PreferredSize(RectTransform.Axis axis)
    {
        var children = LayoutChildren();
        bool alongMain = axis == MainAxis;
        float total = 0;
        foreach (var child in children)
        {
            float size = Along(LayoutSizes.OfChild(child), axis);
            total = alongMain ? total + size : MathF.Max(total, size);
        }
        if (alongMain && children.Count > 1) total += spacing * (children.Count - 1);
        return total + (axis == RectTransform.Axis.Horizontal ? padding.horizontal : padding.vertical);
    }

    internal override void Arrange()
    {
        var children = LayoutChildren();
        var cross = MainAxis == RectTransform.Axis.Horizontal ? RectTransform.Axis.Vertical : RectTransform.Axis.Horizontal;
        float length = 0;
        foreach (var child in children) length += Along(LayoutSizes.OfChild(child), MainAxis);
        if (children.Count > 1) length += spacing * (children.Count - 1);

        float pos = StartOffset(MainAxis, length);
        foreach (var child in children)
        {
            var size = LayoutSizes.OfChild(child);
            float across = StartOffset(cross, Along(size, cross));
            if (MainAxis == RectTransform.Axis.Horizontal) child.SetByLayout(pos, across, size);
            else child.SetByLayout(across, pos, size);
            pos += Along(size, MainAxis) + spacing;
        }
    }

    private static float Along(Vector2 size, RectTransform.Axis axis) => axis == RectTransform.Axis.Horizontal ? size.x : size.y;
}
