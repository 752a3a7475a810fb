/*
 * Copies an engine mesh into raylib's arrays and uploads them to the GPU. The constructor sizes
 * the arrays and writes the indices once; Fill writes the per-vertex data, both there and in
 * Refresh, which compares versions to skip needless uploads. GpuMeshCache creates, refreshes and
 * unloads these copies.
 */
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The GPU copy of one engine mesh: its vertex buffers, uploaded once and rewritten when the mesh's
/// <see cref="Mesh.version"/> moves on (positions, normals and colours; the triangles never change).
/// </summary>
internal sealed unsafe class GpuMesh : IGpuCopy<Engine.Mesh>
{
    private Raylib_cs.Mesh _mesh;

    public GpuMesh(Engine.Mesh source)
    {
        // Indices are stored as ushort, so the highest vertex they can name is 65535; a larger
        // index would wrap in the cast below.
        if (source.vertexCount > ushort.MaxValue + 1) throw new ArgumentException($"A mesh of {source.vertexCount} vertices is too large to draw (at most 65536).");
        this.source = new WeakReference<Engine.Mesh>(source);
        _mesh = new Raylib_cs.Mesh(source.vertexCount, source.triangles.Length / 3);
        _mesh.AllocVertices();
        _mesh.AllocNormals();
        _mesh.AllocColors();
        _mesh.AllocIndices();
        var indices = _mesh.IndicesAs<ushort>();
        var triangles = source.triangles;
        for (int i = 0; i < triangles.Length; i++) indices[i] = (ushort)triangles[i];
        Fill(source);
        // Fill must come first, since this sends the arrays' contents; true asks for dynamic
        // buffers, which Refresh rewrites.
        RL.UploadMesh(ref _mesh, true);
        version = source.version;
    }

    /// <summary>
    /// Weak, so this copy does not keep the mesh alive and Sweep can notice it is gone.
    /// </summary>
    public WeakReference<Engine.Mesh> source { get; }
    public int version { get; private set; }
    public Raylib_cs.Mesh mesh => _mesh;

    /// <summary>Rewrites the vertex buffers from the mesh when it has changed since the last upload.</summary>
    public void Refresh(Engine.Mesh from)
    {
        if (from.version == version) return;
        Fill(from);
        int count = from.vertexCount;
        // Slots 0, 2 and 3 are raylib's position, normal and colour buffers. They keep their
        // constructed size, so the vertex count must not grow.
        RL.UpdateMeshBuffer(_mesh, 0, _mesh.Vertices, count * 3 * sizeof(float), 0);
        RL.UpdateMeshBuffer(_mesh, 2, _mesh.Normals, count * 3 * sizeof(float), 0);
        RL.UpdateMeshBuffer(_mesh, 3, _mesh.Colors, count * 4, 0);
        version = from.version;
    }

    public void Unload() => RL.UnloadMesh(_mesh);

    private void Fill(Engine.Mesh from)
    {
        var positions = _mesh.VerticesAs<float>();
        var normals = _mesh.NormalsAs<float>();
        var colors = _mesh.ColorsAs<byte>();
        var v = from.vertices;
        var n = from.normals;
        var c = from.colors;
        // Vertex 2 fills floats 6 to 8 and colour bytes 8 to 11; normals and colours need an entry
        // for each vertex.
        for (int i = 0; i < v.Length; i++)
        {
            positions[i * 3] = v[i].x;
            positions[i * 3 + 1] = v[i].y;
            positions[i * 3 + 2] = v[i].z;
            normals[i * 3] = n[i].x;
            normals[i * 3 + 1] = n[i].y;
            normals[i * 3 + 2] = n[i].z;
            Color32 b = c[i];
            colors[i * 4] = b.r;
            colors[i * 4 + 1] = b.g;
            colors[i * 4 + 2] = b.b;
            colors[i * 4 + 3] = b.a;
        }
    }
}
