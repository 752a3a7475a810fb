namespace Engine;

/// <summary>
/// Draws meshes into a texture on the CPU with a depth buffer, to the same rules as the GPU's mesh shader: the
/// material shades each vertex (<see cref="LitMaterial.Shade"/>), a pixel is covered when its centre lies inside the
/// projected triangle (edges included), colours are blended perspective-correctly across the triangle, the nearest
/// depth wins (strictly nearer), and the colour is blended "source over" as the sprites are. Triangles reaching
/// behind the near plane are left out. Nothing is allocated per frame once the buffers have grown.
/// </summary>
public sealed class MeshRasterizer
{
    private float[] _depth = [];
    private int _depthWidth, _depthHeight;
    private ScreenVertex[] _projected = [];

    private struct ScreenVertex
    {
        public float x, y, z, invW;
        public bool behind;
        public Color color;
    }

    /// <summary>Draws the meshes over <paramref name="target"/>'s pixels; the depth starts clear.</summary>
    public void Draw(Texture2D target, ReadOnlySpan<MeshDrawCommand> meshes)
    {
        int width = target.width, height = target.height;
        if (_depthWidth != width || _depthHeight != height)
        {
            _depth = new float[width * height];
            (_depthWidth, _depthHeight) = (width, height);
        }
        _depth.AsSpan().Fill(float.PositiveInfinity);
        int minX = width, minY = height, maxX = -1, maxY = -1;
        foreach (ref readonly var command in meshes)
        {
            var drawn = DrawMesh(target, command);
            if (drawn.width <= 0) continue;
            minX = Math.Min(minX, drawn.x);
            minY = Math.Min(minY, drawn.y);
            maxX = Math.Max(maxX, drawn.xMax);
            maxY = Math.Max(maxY, drawn.yMax);
        }
        if (maxX > minX) target.MarkDrawn(new RectInt(minX, minY, maxX - minX, maxY - minY));
    }

    private RectInt DrawMesh(Texture2D target, in MeshDrawCommand command)
    {
        var mesh = command.mesh;
        Project(mesh, command, target.width, target.height);
        var triangles = mesh.triangles;
        bool writeDepth = !command.material.isSeeThrough;
        var pixels = target.PixelArray;
        int width = target.width, height = target.height;
        int minX = width, minY = height, maxX = 0, maxY = 0;
        for (int t = 0; t < triangles.Length; t += 3)
        {
            ref readonly var a = ref _projected[triangles[t]];
            ref readonly var b = ref _projected[triangles[t + 1]];
            ref readonly var c = ref _projected[triangles[t + 2]];
            if (a.behind || b.behind || c.behind) continue;
            float area = (b.x - a.x) * (c.y - a.y) - (b.y - a.y) * (c.x - a.x);
            if (MathF.Abs(area) < 1e-12f) continue;
            int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.x, MathF.Min(b.x, c.x)) - 0.5f));
            int x1 = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(a.x, MathF.Max(b.x, c.x)) - 0.5f));
            int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.y, MathF.Min(b.y, c.y)) - 0.5f));
            int y1 = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(a.y, MathF.Max(b.y, c.y)) - 0.5f));
            if (x0 > x1 || y0 > y1) continue;
            // each edge is judged by the same sum in both triangles that share it, so no pixel falls between them
            float inv = 1 / area, sign = MathF.Sign(area);
            bool any = false;
            for (int y = y0; y <= y1; y++)
            {
                float py = y + 0.5f;
                for (int x = x0; x <= x1; x++)
                {
                    float px = x + 0.5f;
                    float ea = Edge(b, c, px, py), eb = Edge(c, a, px, py), ec = Edge(a, b, px, py);
                    if (ea * sign < 0 || eb * sign < 0 || ec * sign < 0) continue;
                    float la = ea * inv, lb = eb * inv, lc = ec * inv;
                    float z = la * a.z + lb * b.z + lc * c.z;
                    int index = y * width + x;
                    if (z < -1 || z > 1 || z >= _depth[index]) continue;
                    if (writeDepth) _depth[index] = z;
                    float wa = la * a.invW, wb = lb * b.invW, wc = lc * c.invW, sum = wa + wb + wc;
                    wa /= sum; wb /= sum; wc /= sum;
                    var s = new Color(wa * a.color.r + wb * b.color.r + wc * c.color.r, wa * a.color.g + wb * b.color.g + wc * c.color.g,
                        wa * a.color.b + wb * b.color.b + wc * c.color.b, wa * a.color.a + wb * b.color.a + wc * c.color.a);
                    pixels[index] = Blend(s, pixels[index]);
                    any = true;
                }
            }
            if (!any) continue;
            minX = Math.Min(minX, x0);
            minY = Math.Min(minY, y0);
            maxX = Math.Max(maxX, x1 + 1);
            maxY = Math.Max(maxY, y1 + 1);
        }
        return maxX > minX ? new RectInt(minX, minY, maxX - minX, maxY - minY) : default;
    }

    /// <summary>Twice the signed area of (p0, p1, p): which side of the edge p0 to p1 the point lies on.</summary>
    private static float Edge(in ScreenVertex p0, in ScreenVertex p1, float px, float py) =>
        (p0.x - px) * (p1.y - py) - (p0.y - py) * (p1.x - px);

    /// <summary>Each vertex in target pixels (row 0 at the top), with its depth, 1 / w and shaded colour.</summary>
    private void Project(Mesh mesh, in MeshDrawCommand command, int width, int height)
    {
        if (_projected.Length < mesh.vertexCount) _projected = new ScreenVertex[mesh.vertexCount];
        var normalToWorld = command.localToWorld.inverse.transpose;
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        var colors = mesh.colors;
        for (int i = 0; i < vertices.Length; i++)
        {
            var (cx, cy, cz, cw) = command.localToClip.MultiplyHomogeneous(vertices[i]);
            ref var p = ref _projected[i];
            p.behind = cz < -cw || cw <= 1e-6f;
            if (p.behind) continue;
            p.invW = 1 / cw;
            p.x = (cx * p.invW + 1) * 0.5f * width;
            p.y = (1 - cy * p.invW) * 0.5f * height;
            p.z = cz * p.invW;
            p.color = command.material.Shade(colors[i], normalToWorld.MultiplyVector(normals[i]).normalized);
        }
    }

    private static Color32 Blend(Color s, Color32 d)
    {
        float a = Mathf.Clamp01(s.a), keep = 1 - a;
        return new Color32(ToByte(s.r * a + d.r / 255f * keep), ToByte(s.g * a + d.g / 255f * keep), ToByte(s.b * a + d.b / 255f * keep),
            ToByte(a + d.a / 255f * keep));
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Mathf.Clamp01(v) * 255f);
}
