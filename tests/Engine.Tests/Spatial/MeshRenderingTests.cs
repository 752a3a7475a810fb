/*
 * Renders small 3D scenes through the headless host and reads single pixels of the screenshot, to
 * check lighting, depth order, blending and the UI layer above. Expected colours come from the
 * material's own shading function, so these tests check that the right surface reaches the right
 * pixel, not the lighting formula. Places to sample are found by projecting world points through
 * the same camera. The last test needs no host and examines the normals of the generated solids
 * directly.
 */
namespace Engine.Tests.Spatial;

public class MeshRenderingTests
{
    private static readonly Color Wool = new(0.9f, 0.6f, 0.3f);

    /// <summary>
    /// A layer that stretches one white texel over the full width and the top 100 rows, enough to
    /// tell whether the UI is drawn over the 3D picture.
    /// </summary>
    private sealed class Strip : IScreenSpaceLayer
    {
        public int order => 0;

        public void EmitScreenCommands(DrawList list, int screenWidth, int screenHeight) =>
            list.Add(new DrawCommand(BuiltinTextures.White, new RectInt(0, 0, 1, 1), Matrix2D.Identity, new Vector2(screenWidth, 100), Color.white));
    }

    /// <summary>A flat square of side 2 facing the camera, coloured <paramref name="color"/>, so it shades evenly.</summary>
    private static GameObject Square(string name, Vector3 at, Color color, Color? tint = null)
    {
        // The square has four corners, and one colour on all of them leaves nothing to
        // interpolate.
        var mesh = Scene3D.Square();
        mesh.SetColors([color, color, color, color]);
        return Scene3D.Solid(name, mesh, at, tint);
    }

    /// <summary>
    /// The camera looks along +z, so a square facing it has the normal -z.
    /// </summary>
    private static Color32 Shaded(Color color) => LitMaterial.Default.Shade(color, -Vector3.forward);

    /// <summary>
    /// Allows 2 steps per channel for rounding; alpha is not compared.
    /// </summary>
    private static void Close(Color32 expected, Color32 actual)
    {
        int d = Math.Max(Math.Max(Math.Abs(expected.r - actual.r), Math.Abs(expected.g - actual.g)), Math.Abs(expected.b - actual.b));
        Assert.True(d <= 2, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void A_mesh_is_drawn_lit_in_its_vertex_colours_where_the_camera_sees_it_and_the_UI_lies_over_it()
    {
        using var host = new HeadlessHost();
        var background = new Color32(20, 30, 40);
        // The full name is needed: from this namespace, plain "Scenes" would mean the namespace
        // Engine.Tests.Scenes.
        Engine.Tests.Rendering.Scenes.Camera(background);
        var camera = Scene3D.Camera();
        Square("square", new Vector3(0, 0, -1), Wool);
        RenderPass.AddScreenSpaceLayer(new Strip());

        var picture = ScreenCapture.CaptureScreenshotAsTexture();

        Close(Shaded(Wool), picture.GetPixel32(540, 960));
        // the right edge: x = 1 at depth 9, mapped through the field of view
        var edge = camera.WorldToScreenPoint(new Vector3(1, 0, -1));
        // The edge falls near x = 833, and samples 3 pixels to either side pin it down without
        // touching the edge pixel itself.
        Close(Shaded(Wool), picture.GetPixel32((int)edge.x - 3, 960));
        Assert.Equal(background, picture.GetPixel32((int)edge.x + 3, 960));
        Assert.Equal(new Color32(255, 255, 255), picture.GetPixel32(540, 50));
    }

    [Fact]
    public void The_nearer_mesh_covers_one_drawn_after_it_and_a_see_through_one_blends_over_both()
    {
        using var host = new HeadlessHost();
        Engine.Tests.Rendering.Scenes.Camera(Color.black);
        Scene3D.Camera();
        var red = new Color(1, 0.2f, 0.2f);
        var blue = new Color(0.2f, 0.2f, 1);
        // Red spans x from -1.5 to 0.5 and blue from -0.5 to 1.5, so they overlap around the
        // centre. Blue is drawn later, and without a depth test it would win there.
        Square("near, drawn first", new Vector3(-0.5f, 0, -1), red);
        Square("far, drawn later", new Vector3(0.5f, 0, 1), blue);
        var glass = Square("glass", new Vector3(0, 0, -4), Color.white, tint: new Color(1, 1, 1, 0.5f));
        Transform3D.Of(glass).localScale = new Vector3(0.2f, 0.2f, 0.2f);

        var picture = ScreenCapture.CaptureScreenshotAsTexture();

        // 200 rows below the centre is clear of the small glass, which reaches only about 88, yet
        // still within both red and blue.
        Close(Shaded(red), picture.GetPixel32(540, 960 + 200));
        // x = 1.2 is beyond red's right edge on screen as well, so blue shows alone.
        var blueOnly = Scene3DPoint(new Vector3(1.2f, 0, 1));
        Close(Shaded(blue), picture.GetPixel32(blueOnly.x, blueOnly.y));
        var behind = Shaded(red);
        var glassColour = LitMaterial.Default.Shade(new Color(1, 1, 1, 0.5f), -Vector3.forward);
        // Half of each: the glass colour runs from 0 to 1, so 0.5 x 255 = 127.5 scales it, while
        // the colour behind is already in bytes. A glass channel of 1 over 100 gives 127.5 + 50,
        // rounded to 178.
        var blended = new Color32((byte)MathF.Round(glassColour.r * 127.5f + behind.r * 0.5f), (byte)MathF.Round(glassColour.g * 127.5f + behind.g * 0.5f),
            (byte)MathF.Round(glassColour.b * 127.5f + behind.b * 0.5f));
        var through = Scene3DPoint(new Vector3(0, 0, -4));
        Close(blended, picture.GetPixel32(through.x, through.y));
    }

    /// <summary>The picture's pixel (row 0 at the top) where a world point shows.</summary>
    private static (int x, int y) Scene3DPoint(Vector3 world)
    {
        var s = SpatialRegistry.PerspectiveCameras[0].WorldToScreenPoint(world);
        // Screen points count y from the bottom and pictures count rows from the top, so y = 0
        // becomes the last row.
        return ((int)s.x, Screen.height - 1 - (int)s.y);
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("box")]
    public void A_solid_has_outward_normals_and_no_seam_in_its_lighting(string solid)
    {
        var mesh = solid switch
        {
            "sphere" => MeshPrimitives.Sphere(new Vector3(1, 0.5f, 1), 24, 9),
            "capsule" => MeshPrimitives.Capsule(new Vector3(0.5f, 0.5f, 0.5f), 1, 16, 8),
            _ => MeshPrimitives.Box(new Vector3(1, 2, 3), 3),
        };
        // Keyed by exact position, so vertices meant to coincide must be equal to the last bit to
        // be compared at all.
        var byPlace = new Dictionary<Vector3, Vector3>();
        for (int i = 0; i < mesh.vertexCount; i++)
        {
            var (v, n) = (mesh.vertices[i], mesh.normals[i]);
            // The solids are convex and centred on the origin, so an outward normal always leans
            // the same way as its vertex position.
            Assert.True(Vector3.Dot(n, v) > 0, $"the normal at {v} points inward");
            // vertices repeated at one place (seams, poles, edges) all carry one normal
            if (byPlace.TryGetValue(v, out var seen)) Assert.True((seen - n).magnitude < 1e-5f, $"a seam at {v}");
            else byPlace[v] = n;
        }
        // Without repeated vertices the seam check above would have compared nothing.
        Assert.True(byPlace.Count < mesh.vertexCount, "the solid repeats its seam vertices");
    }
}

