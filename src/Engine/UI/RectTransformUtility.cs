namespace Engine;

/// <summary>Conversions between screen points and rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The screen point in the rectangle's local space (pivot at the origin). On an overlay canvas, whose world space
    /// is the screen, the camera is not needed and not used; on a world-space canvas the point goes through
    /// <paramref name="cam"/>, or when null the canvas's own camera. False when the rectangle is collapsed by a zero
    /// scale or no camera sees its canvas.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector2 localPoint)
    {
        localPoint = Vector2.zero;
        var world = screenPoint;
        var canvas = rect.GetComponentInParent<Canvas>();
        if (canvas is { renderMode: RenderMode.WorldSpace })
        {
            if (cam.IsAlive()) world = cam!.ScreenToWorldPoint(screenPoint);
            else if (!canvas.TryScreenToWorld(screenPoint, out world)) return false;
        }
        return UIGeometry.TryWorldToLocal(rect.transform, world, out localPoint);
    }

    /// <summary>Whether the screen point lies inside the rectangle (see <see cref="ScreenPointToLocalPointInRectangle"/> for the camera).</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? cam = null) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, cam, out var local) && rect.rect.Contains(local);
}
