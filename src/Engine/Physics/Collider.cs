namespace Engine;

/// <summary>
/// A 3D shape on a scene object, placed by its <see cref="Transform3D"/>. There is no simulation: <see cref="Physics"/>
/// works hits out when asked, over the enabled colliders of active objects. A ray that starts inside a solid shape
/// (a box, a sphere) does not hit it, and a mesh is hit only on its front faces.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>The nearest hit of the ray on this shape within <paramref name="maxDistance"/>.</summary>
    public abstract bool Raycast(Ray ray, float maxDistance, out RaycastHit hit);

    /// <summary>The point of the shape nearest to <paramref name="point"/> (on the surface, or the point itself inside a solid shape).</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    /// <summary>
    /// The first place a ball of <paramref name="radius"/>, moving from the ray's origin along it, touches this shape
    /// within <paramref name="maxDistance"/>; a shape the ball already touches at the start is not hit.
    /// </summary>
    public virtual bool SphereCast(Ray ray, float radius, float maxDistance, out RaycastHit hit) =>
        ShapeMath.SweepSphere(this, ray, radius, maxDistance, ClosestPoint, out hit);

    /// <summary>The world box around the shape.</summary>
    public abstract Bounds bounds { get; }

    protected Matrix4x4 LocalToWorld => Transform3D.Of(gameObject).localToWorldMatrix;

    internal override void InternalAwake()
    {
        Awoken = true;
        Physics.Colliders.Add(this);
    }

    internal override void InternalDestroy() => Physics.Colliders.Remove(this);
}
