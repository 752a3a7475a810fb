namespace Engine;

/// <summary>The sizes the layout pass works with.</summary>
internal static class LayoutSizes
{
    /// <summary>What the object's content asks for along an axis: its layout group's size, else its own content's, else its current size.</summary>
    public static float Preferred(RectTransform rt, RectTransform.Axis axis)
    {
        var go = rt.gameObject;
        if (go.GetComponent<LayoutGroup>() is { isActiveAndEnabled: true } group) return group.PreferredSize(axis);
        foreach (var element in go.GetComponents<ILayoutElement>())
            if (element is not Behaviour b || b.isActiveAndEnabled)
                return axis == RectTransform.Axis.Horizontal ? element.preferredWidth : element.preferredHeight;
        return Current(rt, axis);
    }

    /// <summary>The size a parent's layout group gives a child: the size it will be fitted to, or the size it has.</summary>
    public static Vector2 OfChild(RectTransform child)
    {
        var fitter = child.gameObject.GetComponent<ContentSizeFitter>();
        float w = fitter is not null && fitter.Fits(RectTransform.Axis.Horizontal) ? Preferred(child, RectTransform.Axis.Horizontal) : Current(child, RectTransform.Axis.Horizontal);
        float h = fitter is not null && fitter.Fits(RectTransform.Axis.Vertical) ? Preferred(child, RectTransform.Axis.Vertical) : Current(child, RectTransform.Axis.Vertical);
        return new Vector2(w, h);
    }

    private static float Current(RectTransform rt, RectTransform.Axis axis) =>
        axis == RectTransform.Axis.Horizontal ? rt.rect.width : rt.rect.height;
}
