namespace Engine;

/// <summary>
/// The draw pass: after the world, it runs the layout pass and walks the overlay canvases from the bottom up, each
/// tree in hierarchy order (a parent under its children, later siblings on top), and has every graphic add its quads.
/// Canvas-group opacity multiplies down the tree; a clipping rectangle clips everything below it. Inactive and
/// zero-scale objects, and subtrees faded to nothing, are skipped. World-space canvases are drawn the same way by
/// their cameras, through <see cref="WorldSpaceCanvasRenderer"/>.
/// </summary>
public sealed class UIDrawPass : IScreenSpaceLayer
{
    public static readonly UIDrawPass instance = new();

    private readonly Vector3[] _corners = new Vector3[4];

    private UIDrawPass() { }

    public int order => 0;

    public void EmitScreenCommands(DrawList list, int screenWidth, int screenHeight)
    {
        UILayout.Run();
        float sx = Screen.width > 0 ? screenWidth / (float)Screen.width : 1f;
        float sy = Screen.height > 0 ? screenHeight / (float)Screen.height : 1f;
        var screenToTarget = new Matrix2D(sx, 0, 0, -sy, 0, screenHeight);
        foreach (var canvas in Canvas.RootsInDrawOrder())
            if (canvas.renderMode == RenderMode.ScreenSpaceOverlay) EmitCanvas(canvas, list, screenToTarget);
    }

    /// <summary>Adds one canvas's tree, its world space mapped to target pixels by <paramref name="worldToTarget"/>.</summary>
    internal void EmitCanvas(Canvas canvas, DrawList list, Matrix2D worldToTarget) =>
        EmitTree(canvas.transform, list, worldToTarget, 1f, null);

    private void EmitTree(Transform t, DrawList list, Matrix2D worldToTarget, float alpha, RectInt? clip)
    {
        var go = t.gameObject;
        if (!go.activeSelf || UIGeometry.IsCollapsed(t)) return;
        if (go.GetComponent<CanvasGroup>() is { isActiveAndEnabled: true } group) alpha *= group.alpha;
        if (alpha <= 0f) return;
        if (go.GetComponent<RectMask2D>() is { isActiveAndEnabled: true } mask)
        {
            var area = TargetBounds(mask.rectTransform, worldToTarget);
            clip = clip is { } outer ? outer.Intersect(area) : area;
            if (clip.Value.IsEmpty) return;
        }
        if (go.GetComponent<Graphic>() is { isActiveAndEnabled: true } graphic)
        {
            var state = graphic.stateTint;
            graphic.Populate(new UIDrawContext(list, worldToTarget * t.localToWorldMatrix, state.WithAlpha(state.a * alpha), clip));
        }
        for (int i = 0; i < t.childCount; i++) EmitTree(t.GetChild(i), list, worldToTarget, alpha, clip);
    }

    /// <summary>The whole target pixels a rectangle covers.</summary>
    private RectInt TargetBounds(RectTransform rt, Matrix2D worldToTarget)
    {
        rt.GetWorldCorners(_corners);
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        foreach (var corner in _corners)
        {
            var p = worldToTarget.MultiplyPoint(corner);
            xMin = MathF.Min(xMin, p.x); xMax = MathF.Max(xMax, p.x);
            yMin = MathF.Min(yMin, p.y); yMax = MathF.Max(yMax, p.y);
        }
        int x0 = (int)MathF.Round(xMin), y0 = (int)MathF.Round(yMin);
        return new RectInt(x0, y0, Math.Max(0, (int)MathF.Round(xMax) - x0), Math.Max(0, (int)MathF.Round(yMax) - y0));
    }
}
