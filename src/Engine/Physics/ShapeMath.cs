namespace Engine;

/// <summary>The geometry the 3D colliders share: rays against balls and triangles, nearest points, and the swept ball.</summary>
internal static class ShapeMath
{
    private const int SweepSteps = 128;
    private const float SweepTouch = 1e-4f;

    /// <summary>Where the ray enters the ball; null when it misses or starts inside.</summary>
    public static float? RaySphere(Ray ray, Vector3 centre, float radius)
    {
        var o = ray.origin - centre;
        float c = o.sqrMagnitude - radius * radius;
        if (c <= 0) return null;
        float b = Vector3.Dot(o, ray.direction);
        float disc = b * b - c;
        if (b > 0 || disc < 0) return null;
        return -b - MathF.Sqrt(disc);
    }

    /// <summary>The ray's distance to the triangle (a, b, c), hitting only its front: the side it is clockwise from.</summary>
    public static float? RayTriangle(Ray ray, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 e1 = b - a, e2 = c - a;
        if (Vector3.Dot(Vector3.Cross(e1, e2), ray.direction) >= 0) return null;
        var p = Vector3.Cross(ray.direction, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f) return null;
        float inv = 1 / det;
        var s = ray.origin - a;
        float u = Vector3.Dot(s, p) * inv;
        if (u < 0 || u > 1) return null;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(ray.direction, q) * inv;
        if (v < 0 || u + v > 1) return null;
        float t = Vector3.Dot(e2, q) * inv;
        return t >= 0 ? t : null;
    }

    /// <summary>The point of triangle (a, b, c) nearest to <paramref name="p"/> (by the triangle's regions).</summary>
    public static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a, ac = c - a, ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0 && d2 <= 0) return a;
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0 && d4 <= d3) return b;
        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0 && d1 >= 0 && d3 <= 0) return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0 && d5 <= d6) return c;
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0) return a + ac * (d2 / (d2 - d6));
        float va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        float denom = 1 / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }

    /// <summary>
    /// Moves the ball along the ray by the gap to the shape each step (never past it, since nothing of the shape is
    /// nearer than the gap) until it touches; the contact is the shape's nearest point then.
    /// </summary>
    public static bool SweepSphere(Collider collider, Ray ray, float radius, float maxDistance, Func<Vector3, Vector3> closest, out RaycastHit hit)
    {
        hit = default;
        var box = collider.bounds;
        var grown = new Bounds(box.center, box.size + Vector3.one * (2 * radius));
        float t = 0;
        if (!grown.Contains(ray.origin))
        {
            if (EnterBox(ray, grown) is not { } entry || entry > maxDistance) return false;
            t = entry;
        }
        else if ((closest(ray.origin) - ray.origin).magnitude <= radius) return false;
        for (int step = 0; step < SweepSteps && t <= maxDistance; step++)
        {
            var centre = ray.GetPoint(t);
            var near = closest(centre);
            float gap = (near - centre).magnitude - radius;
            if (gap <= SweepTouch)
            {
                hit = new RaycastHit(collider, near, (centre - near).normalized, t);
                return true;
            }
            t += gap;
        }
        return false;
    }

    /// <summary>Where the ray enters an axis-aligned box; null when it misses it.</summary>
    public static float? EnterBox(Ray ray, Bounds box)
    {
        Vector3 lo = box.min, hi = box.max, o = ray.origin, d = ray.direction;
        float enter = 0, exit = float.PositiveInfinity;
        Span<float> origin = [o.x, o.y, o.z], direction = [d.x, d.y, d.z], min = [lo.x, lo.y, lo.z], max = [hi.x, hi.y, hi.z];
        for (int i = 0; i < 3; i++)
        {
            if (MathF.Abs(direction[i]) < 1e-9f)
            {
                if (origin[i] < min[i] || origin[i] > max[i]) return null;
                continue;
            }
            float t0 = (min[i] - origin[i]) / direction[i], t1 = (max[i] - origin[i]) / direction[i];
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            exit = MathF.Min(exit, t1);
        }
        return enter <= exit ? enter : null;
    }
}
