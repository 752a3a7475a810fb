namespace Engine;

/// <summary>
/// The hit-test pass: finds the top-most raycast target under a screen point. Canvases are tried from the top-most
/// down; inside one, the tree is walked in reverse drawing order (later siblings, then children, before the object
/// itself), so what is drawn on top is hit first. Inactive and zero-scale objects, subtrees of a canvas group that does
/// not block raycasts and points outside a clipping rectangle are passed over.
/// </summary>
internal static class UIHitTest
{
    public static Graphic? Pick(Vector2 screenPoint)
    {
        var canvases = Canvas.RootsInDrawOrder();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.TryScreenToWorld(screenPoint, out var worldPoint)) continue;
            var hit = PickIn(canvas.transform, worldPoint);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static Graphic? PickIn(Transform t, Vector2 worldPoint)
    {
        var go = t.gameObject;
        if (!go.activeSelf || UIGeometry.IsCollapsed(t)) return null;
        var parts = go.UIPartsFound;
        var (canvasGroup, mask, graphic) = (parts.canvasGroup, parts.mask, parts.graphic);
        if (canvasGroup is { isActiveAndEnabled: true, blocksRaycasts: false }) return null;
        if (mask is { isActiveAndEnabled: true } && !UIGeometry.Contains(mask.rectTransform, worldPoint)) return null;
        for (int i = t.childCount - 1; i >= 0; i--)
        {
            var hit = PickIn(t.GetChild(i), worldPoint);
            if (hit is not null) return hit;
        }
        return graphic is { isActiveAndEnabled: true, raycastTarget: true } && graphic.Contains(worldPoint) ? graphic : null;
    }
}
