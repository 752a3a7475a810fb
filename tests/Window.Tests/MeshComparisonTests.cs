/*
 * Holds the GPU mesh renderer to the software one: both draw the same three meshes into a 256 x
 * 256 target, and the pictures are compared pixel by pixel with a small tolerance. Scene builds
 * the draw commands, Draw runs them through either backend, and Dent edits one mesh in place. The
 * test runs once with untouched meshes and once with the ball dented after the GPU has already
 * drawn it, so that vertex data kept from the first draw would show up as a difference.
 */
namespace Window.Tests;

[Collection(WindowCollection.Name)]
public class MeshComparisonTests(WindowFixture window)
{
    private const int Size = 256;

    /// <summary>
    /// A scene with what the mesh shader must agree on: vertex colours blended across faces, light from the side,
    /// one solid hiding part of another drawn after it, a see-through box, and a rotated, non-uniformly scaled pose.
    /// </summary>
    private static MeshDrawCommand[] Scene()
    {
        var colours = MeshPrimitives.Sphere(new Vector3(1.2f, 1.2f, 1.2f), 32, 24);
        // Colour follows position, so neighbouring vertices differ and faces must blend: a vertex
        // at x 0.5 gets red 0.5 + 0.5 * 0.4 = 0.7.
        var tinted = colours.vertices.ToArray().Select(v => new Color(0.5f + v.x * 0.4f, 0.5f + v.y * 0.4f, 0.7f)).ToArray();
        colours.SetColors(tinted);
        var capsule = MeshPrimitives.Capsule(new Vector3(0.5f, 0.5f, 0.5f), 1.4f, 20, 12, new Color(0.95f, 0.8f, 0.55f));
        var box = MeshPrimitives.Box(new Vector3(1, 1, 1), 3, Color.white);

        // The right-hand matrix applies first: the world moves 8 units away along z, then is
        // projected. A smaller z is therefore nearer, and the aspect of 1 fits the square target.
        var worldToClip = Engine.Matrix4x4.Perspective(40, 1, 0.3f, 100) * Engine.Matrix4x4.Translate(new Vector3(0, 0, 8));
        var glass = new LitMaterial { color = new Color(0.6f, 0.9f, 1f, 0.45f) };
        var side = new LitMaterial { lightDirection = new Vector3(1, 0, 0.3f).normalized };
        MeshDrawCommand Place(Mesh mesh, Vector3 at, Quaternion turn, Vector3 scale, LitMaterial material)
        {
            var localToWorld = Engine.Matrix4x4.TRS(at, turn, scale);
            return new MeshDrawCommand(mesh, localToWorld, worldToClip * localToWorld, material);
        }
        // Order matters. The capsule at z -1.2 comes before the ball at z 0 behind it, so only a
        // depth test keeps it in front; the see-through box is nearest and comes last to blend
        // over both. The test dents the mesh at index 1, so the ball must stay there.
        return
        [
            Place(capsule, new Vector3(0.6f, -0.2f, -1.2f), Quaternion.Euler(20, 30, 60), new Vector3(1, 1.3f, 0.8f), LitMaterial.Default),
            Place(colours, new Vector3(-0.4f, 0.3f, 0), Quaternion.Euler(0, 40, 0), Vector3.one, side),
            Place(box, new Vector3(0.2f, 0.9f, -2.5f), Quaternion.Euler(30, 45, 0), Vector3.one, glass),
        ];
    }

    private static Texture2D Draw(IRenderBackend backend, MeshDrawCommand[] scene)
    {
        var target = new RenderTexture(Size, Size);
        backend.Begin(target, new Color(0.2f, 0.15f, 0.25f));
        backend.SubmitMeshes(scene);
        backend.End();
        return backend.ReadBack(target);
    }

    /// <summary>The ball dented and recoloured on one side, as a felting force changes a mesh between frames.</summary>
    private static void Dent(Mesh ball)
    {
        var vertices = ball.vertices.ToArray();
        var colors = ball.colors.ToArray();
        for (int i = 0; i < vertices.Length; i++)
        {
            // Vertices from x 0.3 up are squeezed towards the middle: x 1 becomes 0.6, and x 0.4
            // becomes 0.24.
            if (vertices[i].x < 0.3f) continue;
            vertices[i] = Vector3.Scale(vertices[i], new Vector3(0.6f, 1, 1));
            colors[i] = new Color(1f, 0.55f, 0.2f);
        }
        ball.SetVertices(vertices);
        ball.SetColors(colors);
        // Must follow SetVertices, or the light would still fall on the old shape.
        ball.RecalculateNormals();
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_GPU_and_the_software_renderer_draw_the_same_meshes_also_after_their_vertices_change(bool changed)
    {
        var backend = window.Require().backend;
        var scene = Scene();
        // Drawn even when the meshes are about to change, so the second GPU draw meets a mesh it
        // has seen before.
        var before = Draw(backend, scene);
        if (changed) Dent(scene[1].mesh);
        var gpu = changed ? Draw(backend, scene) : before;
        using var software = new SoftwareRenderBackend(Size, Size);
        var cpu = Draw(software, scene);
        // Makes sure the dent is visible at all; otherwise the changed case would prove nothing.
        if (changed) Assert.NotEqual(before.GetPixels32(), gpu.GetPixels32());

        int differing = 0, largest = 0;
        long total = 0;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                Color32 a = gpu.GetPixel32(x, y), b = cpu.GetPixel32(x, y);
                // The largest gap in any one channel, alpha included: (100, 50, 0, 255) against
                // (104, 50, 9, 255) gives 9 and counts as differing.
                int d = Math.Max(Math.Max(Math.Abs(a.r - b.r), Math.Abs(a.g - b.g)), Math.Max(Math.Abs(a.b - b.b), Math.Abs(a.a - b.a)));
                total += d;
                largest = Math.Max(largest, d);
                if (d > 6) differing++;
            }
        if (differing > 0)
        {
            File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "mesh-gpu.png"), gpu.EncodeToPNG());
            File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "mesh-software.png"), cpu.EncodeToPNG());
        }
        // pixel centres on a triangle's edge may go either way; nothing else may differ
        Assert.True(differing <= Size * Size / 100, $"{differing} pixels differ by more than 6/255 (largest {largest})");
        // Catches a slight error spread over the whole picture: if all pixels were off by 2, none
        // would count as differing, yet the mean would be 2.
        Assert.True(total / (double)(Size * Size) < 1.0, $"mean difference {total / (double)(Size * Size):0.00}/255");
        // Two empty pictures would agree too, so the centre must differ from the corner.
        Assert.NotEqual(gpu.GetPixel32(Size / 2, Size / 2), gpu.GetPixel32(2, 2));
    }
}
