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
            LayOut(canvas.transform);
        }
    }

    private static void LayOut(Transform t)
    {
        var go = t.gameObject;
        if (go.GetComponent<RectTransform>() is { } rt)
        {
            rt.Place();
            if (go.GetComponent<ContentSizeFitter>() is { isActiveAndEnabled: true } fitter) fitter.Fit();
            if (go.GetComponent<LayoutGroup>() is { isActiveAndEnabled: true } group) group.Arrange();
        }
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (child.gameObject.activeSelf) LayOut(child);
        }
    }
}
