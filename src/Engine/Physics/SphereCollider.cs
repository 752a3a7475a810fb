/*
 * Answers ray, sweep and nearest-point queries for a ball attached to an object. Each query first
 * reads World, which works out centre and radius from the current pose, so no world values are
 * stored here to refresh.
 */
namespace Engine;

/// <summary>A ball; its world radius follows the largest of the object's scales.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center { get; set; }
    public float radius { get; set; } = 0.5f;

    private (Vector3 centre, float radius) World
    {
        get
        {
            var pose = Transform3D.Of(gameObject);
            var s = pose.lossyScale;
            // Absolute values keep a mirrored object's radius positive: radius 0.5 at scale (2,
            // -3, 1) gives 1.5.
            return (pose.TransformPoint(center), radius * MathF.Max(MathF.Abs(s.x), MathF.Max(MathF.Abs(s.y), MathF.Abs(s.z))));
        }
    }

    public override Bounds bounds
    {
        get
        {
            var (c, r) = World;
            return new Bounds(c, Vector3.one * (2 * r));
        }
    }

    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        var (c, r) = World;
        hit = default;
        if (ShapeMath.RaySphere(ray, c, r) is not { } t || t > maxDistance) return false;
        var point = ray.GetPoint(t);
        hit = new RaycastHit(this, point, (point - c).normalized, t);
        return true;
    }

    public override bool SphereCast(Ray ray, float radius, float maxDistance, out RaycastHit hit)
    {
        var (c, r) = World;
        hit = default;
        // Growing the ball by the cast radius turns the sweep into a ray test; the contact point
        // below uses r alone, to lie on the ball itself.
        if (ShapeMath.RaySphere(ray, c, r + radius) is not { } t || t > maxDistance) return false;
        var normal = (ray.GetPoint(t) - c).normalized;
        hit = new RaycastHit(this, c + normal * r, normal, t);
        return true;
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var (c, r) = World;
        var d = point - c;
        // Inside points return unchanged, which also keeps a zero d from being normalized.
        return d.sqrMagnitude <= r * r ? point : c + d.normalized * r;
    }
}
