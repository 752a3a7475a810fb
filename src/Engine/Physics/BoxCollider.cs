/*
 * Answers ray, nearest-point and bounds queries for a box that may be turned and scaled. Each
 * query derives the world box afresh from the object's current matrix, so no state needs
 * refreshing after a move or resize. The inherited SphereCast sweeps its ball through
 * ClosestPoint, so a change there alters sphere hits too.
 */
namespace Engine;

/// <summary>A box of <see cref="size"/> around <see cref="center"/> in the object's own space, turned and scaled with it.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center { get; set; }
    public Vector3 size { get; set; } = Vector3.one;

    /// <summary>The box in the world: its centre, its three unit axes and its half sizes along them.</summary>
    private (Vector3 centre, Vector3 x, Vector3 y, Vector3 z, Vector3 half) World
    {
        get
        {
            var m = LocalToWorld;
            Vector3 ax = m.MultiplyVector(Vector3.right), ay = m.MultiplyVector(Vector3.up), az = m.MultiplyVector(Vector3.forward);
            // The axis lengths carry the scale: a size of 2 under a scale of 3 gives a half size
            // of 3.
            var half = new Vector3(size.x / 2 * ax.magnitude, size.y / 2 * ay.magnitude, size.z / 2 * az.magnitude);
            return (m.MultiplyPoint3x4(center), ax.normalized, ay.normalized, az.normalized, half);
        }
    }

    public override Bounds bounds
    {
        get
        {
            var (c, x, y, z, h) = World;
            // Sums each half axis's share along a world axis; a unit cube turned 45° about z
            // reaches 0.707 along x.
            var reach = new Vector3(
                MathF.Abs(x.x) * h.x + MathF.Abs(y.x) * h.y + MathF.Abs(z.x) * h.z,
                MathF.Abs(x.y) * h.x + MathF.Abs(y.y) * h.y + MathF.Abs(z.y) * h.z,
                MathF.Abs(x.z) * h.x + MathF.Abs(y.z) * h.y + MathF.Abs(z.z) * h.z);
            return new Bounds(c, reach * 2);
        }
    }

    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var (c, ax, ay, az, h) = World;
        // the slabs of the three axes; the ray enters the box where it has entered all three
        var o = ray.origin - c;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        var normal = Vector3.zero;
        Span<Vector3> axes = [ax, ay, az];
        Span<float> halves = [h.x, h.y, h.z];
        for (int i = 0; i < 3; i++)
        {
            float start = Vector3.Dot(o, axes[i]), speed = Vector3.Dot(ray.direction, axes[i]);
            // A ray parallel to this slab never crosses its faces, so it misses when outside and
            // is otherwise left to the other axes.
            if (MathF.Abs(speed) < 1e-9f)
            {
                if (MathF.Abs(start) > halves[i]) return false;
                continue;
            }
            float t0 = (-halves[i] - start) / speed, t1 = (halves[i] - start) / speed;
            var face = -axes[i];
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
                face = axes[i];
            }
            if (t0 > enter)
            {
                enter = t0;
                normal = face;
            }
            exit = MathF.Min(exit, t1);
        }
        // A negative entry means the origin is inside or past the box. With half size 0.5, a ray
        // from 2 away enters at 1.5 and exits at 2.5.
        if (enter > exit || enter < 0 || enter > maxDistance) return false;
        hit = new RaycastHit(this, ray.GetPoint(enter), normal, enter);
        return true;
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var (c, ax, ay, az, h) = World;
        var d = point - c;
        // Inside the box nothing is clamped, so the point itself comes back.
        return c + ax * Mathf.Clamp(Vector3.Dot(d, ax), -h.x, h.x) + ay * Mathf.Clamp(Vector3.Dot(d, ay), -h.y, h.y)
                 + az * Mathf.Clamp(Vector3.Dot(d, az), -h.z, h.z);
    }
}
