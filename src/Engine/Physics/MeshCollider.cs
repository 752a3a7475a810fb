namespace Engine;

/// <summary>
/// The triangles of a mesh as a collider, following the mesh as its vertices change; the object's
/// <see cref="MeshFilter"/> mesh unless another is set. Rays hit front faces only; the hit carries the triangle's index.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _mesh;
    private Vector3[] _world = [];

    public Mesh? sharedMesh
    {
        get => _mesh ?? gameObject.GetComponent<MeshFilter>()?.sharedMesh;
        set => _mesh = value;
    }

    public override Bounds bounds
    {
        get
        {
            if (sharedMesh is not { } mesh || mesh.vertexCount == 0) return new Bounds(Transform3D.Of(gameObject).position, Vector3.zero);
            var world = WorldVertices(mesh);
            Vector3 lo = world[0], hi = world[0];
            foreach (var v in world)
            {
                lo = Vector3.Min(lo, v);
                hi = Vector3.Max(hi, v);
            }
            return Bounds.FromMinMax(lo, hi);
        }
    }

    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (sharedMesh is not { } mesh) return false;
        var world = WorldVertices(mesh);
        var triangles = mesh.triangles;
        float best = maxDistance;
        int bestTriangle = -1;
        for (int t = 0; t < triangles.Length; t += 3)
        {
            if (ShapeMath.RayTriangle(ray, world[triangles[t]], world[triangles[t + 1]], world[triangles[t + 2]]) is { } d && d <= best)
            {
                best = d;
                bestTriangle = t / 3;
            }
        }
        if (bestTriangle < 0) return false;
        hit = new RaycastHit(this, ray.GetPoint(best), FaceNormal(world, triangles, bestTriangle), best, bestTriangle);
        return true;
    }

    public override Vector3 ClosestPoint(Vector3 point) => sharedMesh is { } mesh ? Nearest(WorldVertices(mesh), mesh.triangles, point) : point;

    public override bool SphereCast(Ray ray, float radius, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (sharedMesh is not { } mesh) return false;
        var world = WorldVertices(mesh).ToArray();
        var triangles = mesh.triangles.ToArray();
        return ShapeMath.SweepSphere(this, ray, radius, maxDistance, p => Nearest(world, triangles, p), out hit);
    }

    private static Vector3 Nearest(ReadOnlySpan<Vector3> world, ReadOnlySpan<int> triangles, Vector3 point)
    {
        var best = point;
        float bestDistance = float.PositiveInfinity;
        for (int t = 0; t < triangles.Length; t += 3)
        {
            var q = ShapeMath.ClosestOnTriangle(point, world[triangles[t]], world[triangles[t + 1]], world[triangles[t + 2]]);
            float d = (q - point).sqrMagnitude;
            if (d < bestDistance)
            {
                bestDistance = d;
                best = q;
            }
        }
        return best;
    }

    private static Vector3 FaceNormal(ReadOnlySpan<Vector3> world, ReadOnlySpan<int> triangles, int triangle)
    {
        Vector3 a = world[triangles[triangle * 3]], b = world[triangles[triangle * 3 + 1]], c = world[triangles[triangle * 3 + 2]];
        return Vector3.Cross(b - a, c - a).normalized;
    }

    private ReadOnlySpan<Vector3> WorldVertices(Mesh mesh)
    {
        if (_world.Length != mesh.vertexCount) _world = new Vector3[mesh.vertexCount];
        var m = LocalToWorld;
        var local = mesh.vertices;
        for (int i = 0; i < local.Length; i++) _world[i] = m.MultiplyPoint3x4(local[i]);
        return _world;
    }
}
