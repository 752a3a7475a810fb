/*
 * Sorts an object's components in one pass into the few that UILayout and UIHitTest read. The
 * result is a snapshot: it does not follow later changes to the list, though AnyDestroyed shows
 * when a part it holds has died. Disabled components are kept, so users test isActiveAndEnabled
 * themselves.
 */
namespace Engine;

/// <summary>The first live one of each UI component of an object the layout pass and the hit test use (null: none).</summary>
internal readonly struct UIParts
{
    public readonly ContentSizeFitter? fitter;
    public readonly LayoutGroup? group;
    public readonly Graphic? graphic;
    public readonly CanvasGroup? canvasGroup;
    public readonly RectMask2D? mask;

    private UIParts(ContentSizeFitter? fitter, LayoutGroup? group, Graphic? graphic, CanvasGroup? canvasGroup, RectMask2D? mask) =>
        (this.fitter, this.group, this.graphic, this.canvasGroup, this.mask) = (fitter, group, graphic, canvasGroup, mask);

    /// <summary>
    /// A null field counts as not destroyed, and a component added later goes unnoticed here.
    /// </summary>
    public bool AnyDestroyed => fitter is { IsDestroyed: true } || group is { IsDestroyed: true } || graphic is { IsDestroyed: true }
                                || canvasGroup is { IsDestroyed: true } || mask is { IsDestroyed: true };

    public static UIParts Of(IReadOnlyList<Component> components)
    {
        ContentSizeFitter? fitter = null;
        LayoutGroup? group = null;
        Graphic? graphic = null;
        CanvasGroup? canvasGroup = null;
        RectMask2D? mask = null;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            // The first match in list order wins: with a disabled graphic before an enabled one,
            // the disabled one is kept and the hit test never sees the other.
            if (c is Graphic g) graphic ??= g;
            else if (c is CanvasGroup cg) canvasGroup ??= cg;
            else if (c is RectMask2D m) mask ??= m;
            else if (c is ContentSizeFitter f) fitter ??= f;
            else if (c is LayoutGroup lg) group ??= lg;
        }
        return new UIParts(fitter, group, graphic, canvasGroup, mask);
    }
}
