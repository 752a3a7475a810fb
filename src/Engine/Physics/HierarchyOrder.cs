namespace Engine;

/// <summary>Which of two objects comes later in the depth-first walk of the hierarchy, the order in which they are drawn.</summary>
internal static class HierarchyOrder
{
    /// <summary>True when <paramref name="a"/> is walked after <paramref name="b"/>: a descendant of it, or under a later sibling.</summary>
    public static bool IsAfter(Transform a, Transform b)
    {
        if (a == b) return false;
        int depthA = Depth(a), depthB = Depth(b);
        var x = a;
        var y = b;
        for (; depthA > depthB; depthA--) x = x.parent!;
        for (; depthB > depthA; depthB--) y = y.parent!;
        if (x == y) return Depth(a) > Depth(b);
        while (x.parent != y.parent)
        {
            x = x.parent!;
            y = y.parent!;
        }
        return x.GetSiblingIndex() > y.GetSiblingIndex();
    }

    private static int Depth(Transform t)
    {
        int depth = 0;
        for (var p = t.parent; p is not null; p = p.parent) depth++;
        return depth;
    }
}
