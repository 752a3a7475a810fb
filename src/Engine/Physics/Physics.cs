namespace Engine;

/// <summary>
/// Ray and sphere casts over the 3D colliders of active objects. A layer mask holds bit n for layer n; only colliders
/// on those layers are met. Several hits come nearest first.
/// </summary>
public static class Physics
{
    public const int AllLayers = -1;

    internal static readonly List<Collider> Colliders = new(32);
    private static readonly List<RaycastHit> Found = new(8);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = default;
        bool any = false;
        foreach (var c in Colliders)
        {
            if (!Takes(c, layerMask) || !c.Raycast(ray, maxDistance, out var h) || (any && h.distance >= hit.distance)) continue;
            hit = h;
            any = true;
        }
        return any;
    }

    /// <summary>Every collider the ray meets, nearest first (one hit each).</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        CollectHits(ray, maxDistance, layerMask);
        var hits = Found.ToArray();
        Found.Clear();
        return hits;
    }

    /// <summary>The nearest hits into <paramref name="results"/>, as many as it holds; returns how many it wrote.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        CollectHits(ray, maxDistance, layerMask);
        int count = Math.Min(results.Length, Found.Count);
        Found.CopyTo(0, results, 0, count);
        Found.Clear();
        return count;
    }

    /// <summary>The first collider a ball of <paramref name="radius"/> touches as it moves along the ray.</summary>
    public static bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = default;
        bool any = false;
        foreach (var c in Colliders)
        {
            if (!Takes(c, layerMask) || !c.SphereCast(ray, radius, maxDistance, out var h) || (any && h.distance >= hit.distance)) continue;
            hit = h;
            any = true;
        }
        return any;
    }

    /// <summary>Every collider a ball of <paramref name="radius"/> touches as it moves along the ray, nearest first (one hit each).</summary>
    public static RaycastHit[] SphereCastAll(Ray ray, float radius, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        Found.Clear();
        foreach (var c in Colliders)
            if (Takes(c, layerMask) && c.SphereCast(ray, radius, maxDistance, out var h)) Found.Add(h);
        Found.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        var hits = Found.ToArray();
        Found.Clear();
        return hits;
    }

    private static void CollectHits(Ray ray, float maxDistance, int layerMask)
    {
        Found.Clear();
        foreach (var c in Colliders)
            if (Takes(c, layerMask) && c.Raycast(ray, maxDistance, out var h)) Found.Add(h);
        Found.Sort(static (a, b) => a.distance.CompareTo(b.distance));
    }

    private static bool Takes(Collider c, int layerMask) => c.isActiveAndEnabled && (layerMask & (1 << c.gameObject.layer)) != 0;

    internal static void Reset() => Colliders.Clear();
}
