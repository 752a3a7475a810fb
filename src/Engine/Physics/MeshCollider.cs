namespace Engine;

/// <summary>
/// The triangles of a mesh as a collider, following the mesh as its vertices change; the object's
/// <see cref="MeshFilter"/> mesh unless another is set. Rays hit front faces only; the hit carries the triangle's index.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _mesh;
    private Vector3[] _world = [];

    // the world vertices stay as they are until the mesh or the object's matrix changes
    private Mesh? _worldOf;
    private int _worldVersion;
    private System.Numerics.Matrix4x4 _worldMatrix;

    // each vertex's place across the ray, for passing over the triangles the ray clearly misses
    private float[] _acrossX = [], _acrossY = [];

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
        if (mesh.vertexCount == 0) return false;
        // a ray that passes the box around the mesh meets none of its triangles; the margin is far above the rounding
        // of the triangle test, so every triangle it can meet is still tried
        var m = LocalToWorld;
        var (lo, hi) = WorldBox(mesh.bounds, m);
        float margin = 1e-4f * ((hi - lo).magnitude + (ray.origin - (lo + hi) * 0.5f).magnitude) + 1e-6f;
        if (!MeetsBox(ray, lo, hi, margin)) return false;
        var world = WorldVertices(mesh, m);
        var triangles = mesh.triangles;
        var (acrossX, acrossY) = Across(ray, world);
        float best = maxDistance;
        int bestTriangle = -1;
        for (int t = 0; t < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            // the ray runs through the origin across it: a triangle wholly to one side is missed
            float xa = acrossX[a], xb = acrossX[b], xc = acrossX[c];
            if ((xa > margin && xb > margin && xc > margin) || (xa < -margin && xb < -margin && xc < -margin)) continue;
            float ya = acrossY[a], yb = acrossY[b], yc = acrossY[c];
            if ((ya > margin && yb > margin && yc > margin) || (ya < -margin && yb < -margin && yc < -margin)) continue;
            if (ShapeMath.RayTriangle(ray, world[a], world[b], world[c]) is { } d && d <= best)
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

    private ReadOnlySpan<Vector3> WorldVertices(Mesh mesh) => WorldVertices(mesh, LocalToWorld);

    private ReadOnlySpan<Vector3> WorldVertices(Mesh mesh, Matrix4x4 m)
    {
        if (ReferenceEquals(_worldOf, mesh) && _worldVersion == mesh.version && _world.Length == mesh.vertexCount && _worldMatrix.Equals(m.numerics))
            return _world;
        if (_world.Length != mesh.vertexCount) _world = new Vector3[mesh.vertexCount];
        var local = mesh.vertices;
        for (int i = 0; i < local.Length; i++) _world[i] = m.MultiplyPoint3x4(local[i]);
        (_worldOf, _worldVersion, _worldMatrix) = (mesh, mesh.version, m.numerics);
        return _world;
    }

    /// <summary>A world box around the mesh's own box: around its eight corners as the matrix places them.</summary>
    private static (Vector3 lo, Vector3 hi) WorldBox(Bounds local, Matrix4x4 m)
    {
        Vector3 min = local.min, max = local.max;
        var lo = m.MultiplyPoint3x4(min);
        var hi = lo;
        for (int corner = 1; corner < 8; corner++)
        {
            var p = m.MultiplyPoint3x4(new Vector3((corner & 1) != 0 ? max.x : min.x, (corner & 2) != 0 ? max.y : min.y, (corner & 4) != 0 ? max.z : min.z));
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }
        return (lo, hi);
    }

    /// <summary>Whether the ray passes within <paramref name="margin"/> of the box, ahead of its origin.</summary>
    private static bool MeetsBox(Ray ray, Vector3 lo, Vector3 hi, float margin)
    {
        float near = 0, far = float.PositiveInfinity;
        return Slab(ray.origin.x, ray.direction.x, lo.x - margin, hi.x + margin, ref near, ref far)
               && Slab(ray.origin.y, ray.direction.y, lo.y - margin, hi.y + margin, ref near, ref far)
               && Slab(ray.origin.z, ray.direction.z, lo.z - margin, hi.z + margin, ref near, ref far);
    }

    /// <summary>Narrows the ray's stretch [near, far] to the slab between min and max along one axis; false once it is empty.</summary>
    private static bool Slab(float origin, float direction, float min, float max, ref float near, ref float far)
    {
        if (MathF.Abs(direction) < 1e-12f) return origin >= min && origin <= max;
        float t0 = (min - origin) / direction, t1 = (max - origin) / direction;
        if (t0 > t1) (t0, t1) = (t1, t0);
        near = MathF.Max(near, t0);
        far = MathF.Min(far, t1);
        return near <= far;
    }

    /// <summary>Each vertex's offset from the ray's origin along two directions across the ray.</summary>
    private (float[] x, float[] y) Across(Ray ray, ReadOnlySpan<Vector3> world)
    {
        if (_acrossX.Length != world.Length)
        {
            _acrossX = new float[world.Length];
            _acrossY = new float[world.Length];
        }
        var dir = ray.direction;
        var side = Vector3.Cross(dir, MathF.Abs(dir.x) < 0.9f ? Vector3.right : Vector3.up).normalized;
        var up = Vector3.Cross(dir, side);
        var o = ray.origin;
        for (int i = 0; i < world.Length; i++)
        {
            var v = world[i] - o;
            _acrossX[i] = Vector3.Dot(v, side);
            _acrossY[i] = Vector3.Dot(v, up);
        }
        return (_acrossX, _acrossY);
    }
}
