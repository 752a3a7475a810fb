namespace Engine;

/// <summary>
/// The layout pass: places every overlay canvas over the screen, then walks each canvas's active tree from the top
/// down, bringing rectangles in line with their anchors, fitting sized content and arranging the children of layout
/// groups. The event system runs it before hit-testing and the draw pass before drawing.
/// </summary>
public static class UILayout
{
    public static void Run()
    {
        foreach (var canvas in Canvas.RootsInDrawOrder())
        {
            canvas.PlaceOnScreen(Screen.width, Screen.height);
            var t = canvas.transform;
            LayOut(t, t.parent?.gameObject.Rect is { } parent ? parent.rect : null);
        }
    }

    /// <summary>Lays out <paramref name="t"/> and its active tree under its parent's rectangle, handed down by the walk.</summary>
    private static void LayOut(Transform t, Rect? parentRect)
    {
        var go = t.gameObject;
        var rt = go.Rect;
        Rect? own = null;
        if (rt is not null)
        {
            rt.Place(parentRect);
            var parts = go.UIPartsFound;
            if (parts.fitter is { isActiveAndEnabled: true } fitter) fitter.Fit();
            if (parts.group is { isActiveAndEnabled: true } group) group.Arrange();
            // the children's placements leave this rectangle as it is now
            own = rt.RectUnder(parentRect);
        }
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (child.gameObject.activeSelf) LayOut(child, own);
        }
    }
}
