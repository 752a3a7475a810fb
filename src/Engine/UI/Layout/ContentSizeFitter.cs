namespace Engine;

/// <summary>
/// Sizes its rectangle to its content at each layout pass: to the preferred size of its layout group, or of its own
/// content (a text). Switched off, it leaves the size as it last set it.
/// </summary>
public sealed class ContentSizeFitter : MonoBehaviour
{
    public FitMode horizontalFit { get; set; }
    public FitMode verticalFit { get; set; }

    internal void Fit()
    {
        var rt = gameObject.GetOrAddComponent<RectTransform>();
        var rect = rt.rect;
        if (horizontalFit == FitMode.PreferredSize)
        {
            float w = LayoutSizes.Preferred(rt, RectTransform.Axis.Horizontal);
            if (w != rect.width) rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, w);
        }
        if (verticalFit == FitMode.PreferredSize)
        {
            float h = LayoutSizes.Preferred(rt, RectTransform.Axis.Vertical);
            if (h != rect.height) rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, h);
        }
    }

    internal bool Fits(RectTransform.Axis axis) =>
        isActiveAndEnabled && (axis == RectTransform.Axis.Horizontal ? horizontalFit : verticalFit) == FitMode.PreferredSize;
}
