namespace Engine;

/// <summary>Conversions between screen points and rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The screen point in the rectangle's local space (pivot at the origin), for a rectangle on an overlay canvas,
    /// whose world space is the screen. False when the rectangle is collapsed by a zero scale.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint) =>
        UIGeometry.TryWorldToLocal(rect.transform, screenPoint, out localPoint);

    /// <summary>Whether the screen point lies inside the rectangle.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && rect.rect.Contains(local);
}
