namespace Engine;

/// <summary>
/// Meshes of simple solids, centred on the origin, fine enough to bend smoothly when their vertices are moved.
/// Seams repeat a vertex at the same place (the mesh lights them as one), so anything that moves vertices by where
/// they are keeps them closed.
/// </summary>
public static class MeshPrimitives
{
    /// <summary>An ellipsoid with the given radii, <paramref name="segments"/> around and <paramref name="rings"/> from pole to pole.</summary>
    public static Mesh Sphere(Vector3 radii, int segments = 24, int rings = 16, Color? color = null) =>
        Capsule(radii, 0, segments, rings, color);

    /// <summary>
    /// A capsule along y: two half-ellipsoids with the given radii joined by a straight middle of
    /// <paramref name="middle"/> length (zero gives an ellipsoid).
    /// </summary>
    public static Mesh Capsule(Vector3 radii, float middle, int segments = 24, int rings = 16, Color? color = null)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings + rings % 2); // an even count puts a ring on the equator, where the middle opens
        var vertices = new List<Vector3>((rings + 1) * (segments + 1));
        for (int ring = 0; ring <= rings; ring++)
        {
            float polar = MathF.PI * ring / rings;
            // the poles and the seam are placed exactly, so their repeated vertices fall on one place
            float y = MathF.Cos(polar) * radii.y, r = ring == 0 || ring == rings ? 0 : MathF.Sin(polar);
            float shift = ring < rings / 2 ? middle / 2 : ring > rings / 2 ? -middle / 2 : 0;
            for (int s = 0; s <= segments; s++)
            {
                float around = 2 * MathF.PI * (s % segments) / segments;
                vertices.Add(new Vector3(MathF.Cos(around) * r * radii.x, y + shift, MathF.Sin(around) * r * radii.z));
            }
        }
        if (middle > 0)
        {
            // the equator ring splits into the top and bottom of the straight part
            int equator = rings / 2 * (segments + 1);
            var top = new List<Vector3>();
            for (int s = 0; s <= segments; s++) top.Add(vertices[equator + s] + new Vector3(0, middle / 2, 0));
            for (int s = 0; s <= segments; s++) vertices[equator + s] += new Vector3(0, -middle / 2, 0);
            vertices.InsertRange(equator, top);
            rings++;
        }
        var triangles = new List<int>(rings * segments * 6);
        for (int ring = 0; ring < rings; ring++)
            for (int s = 0; s < segments; s++)
            {
                int a = ring * (segments + 1) + s, b = a + 1, c = a + segments + 1, d = c + 1;
                triangles.AddRange([a, b, c, b, d, c]);
            }
        return Build(vertices, triangles, color);
    }

    /// <summary>A box of the given size, each face a grid of <paramref name="divisions"/> by <paramref name="divisions"/> squares.</summary>
    public static Mesh Box(Vector3 size, int divisions = 4, Color? color = null)
    {
        divisions = Math.Max(1, divisions);
        var half = size / 2;
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        // each face: its normal and two axes spanning it, chosen so the grid's winding faces outward
        (Vector3 n, Vector3 u, Vector3 v)[] faces =
        [
            (Vector3.right, Vector3.forward, Vector3.up), (-Vector3.right, -Vector3.forward, Vector3.up),
            (Vector3.up, Vector3.right, Vector3.forward), (-Vector3.up, Vector3.right, -Vector3.forward),
            (Vector3.forward, -Vector3.right, Vector3.up), (-Vector3.forward, Vector3.right, Vector3.up),
        ];
        foreach (var (n, u, v) in faces)
        {
            int start = vertices.Count;
            for (int j = 0; j <= divisions; j++)
                for (int i = 0; i <= divisions; i++)
                {
                    var p = n + u * (2f * i / divisions - 1) + v * (2f * j / divisions - 1);
                    vertices.Add(Vector3.Scale(p, half));
                }
            for (int j = 0; j < divisions; j++)
                for (int i = 0; i < divisions; i++)
                {
                    int a = start + j * (divisions + 1) + i, b = a + 1, c = a + divisions + 1, d = c + 1;
                    triangles.AddRange([a, c, b, b, c, d]);
                }
        }
        return Build(vertices, triangles, color);
    }

    private static Mesh Build(List<Vector3> vertices, List<int> triangles, Color? color) =>
        new(vertices.ToArray(), triangles.ToArray(), Enumerable.Repeat(color ?? Color.white, vertices.Count).ToArray());
}
