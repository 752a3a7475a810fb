namespace Engine;

/// <summary>Where a ray or a swept sphere met a collider: the contact point and the surface's outward normal there, in world space.</summary>
public readonly record struct RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance, int triangleIndex = -1)
{
    public Transform3D transform => Transform3D.Of(collider.gameObject);
}
