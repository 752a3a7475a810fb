namespace Engine;

/// <summary>
/// Triangles over shared vertices, each vertex with a position, a normal and a colour; a triangle is clockwise seen
/// from its front, the side its normal points to (x right, y up, z away from the viewer). Vertices, normals and colours can be rewritten every frame; every write
/// bumps <see cref="version"/>, which tells a renderer to upload the mesh again. <see cref="bounds"/> follows the
/// positions. Vertices that start at one place (the seams of a solid) share one normal, so lighting shows no seam.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices;
    private Vector3[] _normals;
    private Color[] _colors;
    private readonly int[] _triangles;
    private readonly int[] _welded;

    /// <summary>A mesh of the given vertices and triangles (three indices each); normals are computed, colours default to white.</summary>
    public Mesh(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles, ReadOnlySpan<Color> colors = default)
    {
        if (triangles.Length % 3 != 0) throw new ArgumentException("Triangles come in threes of indices.", nameof(triangles));
        foreach (int index in triangles)
            if ((uint)index >= (uint)vertices.Length) throw new ArgumentException($"Index {index} is outside the {vertices.Length} vertices.", nameof(triangles));
        if (!colors.IsEmpty && colors.Length != vertices.Length) throw new ArgumentException("One colour per vertex.", nameof(colors));
        _vertices = vertices.ToArray();
        _triangles = triangles.ToArray();
        _normals = new Vector3[_vertices.Length];
        _colors = colors.IsEmpty ? Enumerable.Repeat(Color.white, _vertices.Length).ToArray() : colors.ToArray();
        _welded = Weld(_vertices);
        RecalculateNormals();
        RecalculateBounds();
    }

    private Mesh(Mesh source)
    {
        _vertices = (Vector3[])source._vertices.Clone();
        _normals = (Vector3[])source._normals.Clone();
        _colors = (Color[])source._colors.Clone();
        _triangles = source._triangles;
        _welded = source._welded;
        bounds = source.bounds;
        name = source.name;
    }

    public string name { get; set; } = "";
    public int vertexCount => _vertices.Length;
    public ReadOnlySpan<Vector3> vertices => _vertices;
    public ReadOnlySpan<Vector3> normals => _normals;
    public ReadOnlySpan<Color> colors => _colors;
    public ReadOnlySpan<int> triangles => _triangles;

    /// <summary>The box around the vertices, in the mesh's own coordinates.</summary>
    public Bounds bounds { get; private set; }

    /// <summary>Counts every change of vertices, normals or colours.</summary>
    public int version { get; private set; }

    /// <summary>An independent copy (the triangles, which never change, are shared).</summary>
    public Mesh Clone() => new(this);

    public void SetVertices(ReadOnlySpan<Vector3> positions)
    {
        CheckCount(positions.Length);
        positions.CopyTo(_vertices);
        RecalculateBounds();
        version++;
    }

    public void SetNormals(ReadOnlySpan<Vector3> normals)
    {
        CheckCount(normals.Length);
        normals.CopyTo(_normals);
        version++;
    }

    public void SetColors(ReadOnlySpan<Color> colors)
    {
        CheckCount(colors.Length);
        colors.CopyTo(_colors);
        version++;
    }

    /// <summary>Smooth normals: each vertex takes the area-weighted mean of the faces around it (and around its seam twins).</summary>
    public void RecalculateNormals()
    {
        // by components: it runs for every felting force, over every triangle
        Array.Clear(_normals);
        var v = _vertices;
        var n = _normals;
        var w = _welded;
        var t = _triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            int a = t[i], b = t[i + 1], c = t[i + 2];
            float ux = v[b].x - v[a].x, uy = v[b].y - v[a].y, uz = v[b].z - v[a].z;
            float wx = v[c].x - v[a].x, wy = v[c].y - v[a].y, wz = v[c].z - v[a].z;
            var face = new Vector3(uy * wz - uz * wy, uz * wx - ux * wz, ux * wy - uy * wx);
            n[w[a]] += face;
            n[w[b]] += face;
            n[w[c]] += face;
        }
        for (int i = 0; i < n.Length; i++)
        {
            var sum = n[w[i]];
            float length = MathF.Sqrt(sum.x * sum.x + sum.y * sum.y + sum.z * sum.z);
            n[i] = length > 1e-12f ? sum / length : Vector3.zero;
        }
        version++;
    }

    /// <summary>For each vertex, the first vertex at the same place.</summary>
    private static int[] Weld(Vector3[] vertices)
    {
        var first = new Dictionary<Vector3, int>();
        var welded = new int[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
            welded[i] = first.TryAdd(vertices[i], i) ? i : first[vertices[i]];
        return welded;
    }

    private void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            bounds = default;
            return;
        }
        float x0 = float.PositiveInfinity, y0 = x0, z0 = x0, x1 = float.NegativeInfinity, y1 = x1, z1 = x1;
        foreach (var v in _vertices)
        {
            if (v.x < x0) x0 = v.x;
            if (v.x > x1) x1 = v.x;
            if (v.y < y0) y0 = v.y;
            if (v.y > y1) y1 = v.y;
            if (v.z < z0) z0 = v.z;
            if (v.z > z1) z1 = v.z;
        }
        bounds = Bounds.FromMinMax(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1));
    }

    private void CheckCount(int count)
    {
        if (count != _vertices.Length) throw new ArgumentException($"The mesh has {_vertices.Length} vertices, not {count}.");
    }
}
