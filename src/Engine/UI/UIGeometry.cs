namespace Engine;

/// <summary>Point tests on rectangles in the world space of their canvas.</summary>
internal static class UIGeometry
{
    /// <summary>False for a rectangle whose transform collapses it (a zero scale): it has no area to hit.</summary>
    public static bool Contains(RectTransform rt, Vector2 worldPoint) =>
        TryWorldToLocal(rt.transform, worldPoint, out var local) && rt.rect.Contains(local);

    public static bool TryWorldToLocal(Transform t, Vector2 worldPoint, out Vector2 local)
    {
        var m = t.localToWorldMatrix;
        if (MathF.Abs(m.Determinant) < 1e-12f)
        {
            local = Vector2.zero;
            return false;
        }
        local = m.Inverse().MultiplyPoint(worldPoint);
        return true;
    }

    /// <summary>True when the object's own scale hides it and everything below it.</summary>
    public static bool IsCollapsed(Transform t)
    {
        var s = t.localScale;
        return s.x == 0f || s.y == 0f;
    }
}
