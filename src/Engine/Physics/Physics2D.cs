namespace Engine;

/// <summary>
/// World queries over the colliders of active objects. When several colliders lie under a point, the top-most comes
/// first: the lowest world z (nearest the camera, which looks along +z), then, at equal z, the one drawn later
/// (later in the hierarchy), then the one that came into the world later. The pointer hit test stands in for a ray
/// cast from the camera through the pointer: the game turns the pointer into a world point and tests that point.
/// </summary>
public static class Physics2D
{
    internal static readonly List<Collider2D> Colliders = new(128);

    /// <summary>The top-most collider containing <paramref name="point"/>, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point) => OverlapPoint(point, Camera.Everything);

    /// <summary>The top-most collider containing <paramref name="point"/> on one of the layers of <paramref name="layerMask"/> (bit n for layer n), or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        Collider2D? best = null;
        float bestZ = 0f;
        for (int i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            if ((layerMask & (1 << c.gameObject.layer)) == 0 || !c.OverlapPoint(point)) continue;
            float z = c.transform.position.z;
            if (best is null || IsAbove(c, z, best, bestZ))
            {
                best = c;
                bestZ = z;
            }
        }
        return best;
    }

    /// <summary>The pointer hit test: the top-most collider under a world point.</summary>
    public static RaycastHit2D Raycast(Vector2 worldPoint)
    {
        var hit = OverlapPoint(worldPoint);
        return hit is null ? default : new RaycastHit2D(hit, worldPoint);
    }

    /// <summary>
    /// Every collider that the ray from <paramref name="origin"/> along <paramref name="direction"/> meets within
    /// <paramref name="distance"/>, nearest first (by the distance from the origin to the collider's object); a zero
    /// direction tests the origin alone.
    /// </summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance)
    {
        var end = direction.sqrMagnitude > 0 ? origin + direction.normalized * MathF.Max(0, distance) : origin;
        var hits = new List<RaycastHit2D>();
        for (int i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            if (c.IsInWorld && c.Shape.TouchesSegment(origin, end)) hits.Add(new RaycastHit2D(c, c.transform.position));
        }
        hits.Sort((x, y) => Vector2.Distance(origin, x.point).CompareTo(Vector2.Distance(origin, y.point)));
        return [.. hits];
    }

    /// <summary>Every collider containing <paramref name="point"/>, top-most first.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point)
    {
        int count = 0;
        for (int i = 0; i < Colliders.Count; i++)
            if (Colliders[i].OverlapPoint(point)) count++;
        var results = new Collider2D[count];
        OverlapPointNonAlloc(point, results);
        return results;
    }

    /// <summary>
    /// Writes the colliders containing <paramref name="point"/> into <paramref name="results"/>, top-most first, and
    /// returns how many; when there are more than it holds, it keeps the top-most ones.
    /// </summary>
    public static int OverlapPointNonAlloc(Vector2 point, Collider2D[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        int count = 0;
        for (int i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            if (!c.OverlapPoint(point)) continue;
            float z = c.transform.position.z;
            int slot = count;
            while (slot > 0 && IsAbove(c, z, results[slot - 1], results[slot - 1].transform.position.z)) slot--;
            if (slot >= results.Length) continue;
            int last = Math.Min(count, results.Length - 1);
            for (int j = last; j > slot; j--) results[j] = results[j - 1];
            results[slot] = c;
            if (count < results.Length) count++;
        }
        return count;
    }

    /// <summary>Whether <paramref name="a"/>, met after <paramref name="b"/>, lies above it.</summary>
    private static bool IsAbove(Collider2D a, float za, Collider2D b, float zb)
    {
        if (za != zb) return za < zb;
        return !HierarchyOrder.IsAfter(b.transform, a.transform);
    }

    internal static void Add(Collider2D collider) => Colliders.Add(collider);

    internal static void Remove(Collider2D collider) => Colliders.Remove(collider);

    internal static void Reset() => Colliders.Clear();
}
