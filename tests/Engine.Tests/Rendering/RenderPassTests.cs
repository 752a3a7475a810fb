/*
 * Checks which renderers a camera puts in its draw list, in what order, and what then shows on the
 * screen or in a capture. Sprites are told apart by texture, which works because Scenes.Square
 * makes a new texture for each one, so two red squares still differ. Some tests read the list
 * straight from RenderPass.Collect, some compare pixels, and others put a wrapping backend in
 * RenderPass.backend to watch the passes. RenderPass is used through static members and finds the
 * renderers without being handed them, so each test creates its HeadlessHost before anything else.
 */
namespace Engine.Tests.Rendering;

public class RenderPassTests
{
    private static readonly Color32 Red = new(255, 0, 0), Green = new(0, 255, 0), Blue = new(0, 0, 255);

    /// <summary>
    /// Runs the collection alone, with no backend involved, and returns the texture of each command
    /// in list order. Later commands paint over earlier ones, so the last texture is the topmost.
    /// </summary>
    private static List<Texture> DrawnTextures(Camera camera)
    {
        var list = new DrawList();
        RenderPass.Collect(camera, 1080, 1920, list);
        var result = new List<Texture>();
        foreach (var c in list.Commands) result.Add(c.texture);
        return result;
    }

    [Fact]
    public void Renderers_draw_by_layer_then_order_then_depth_then_creation()
    {
        using var host = new HeadlessHost();
        var camera = Scenes.Camera();
        // Order -100 would put this square at the back if order were compared first; it is
        // expected last, because the layer outranks the order.
        var onOther = Scenes.Square("other layer", Red, Vector3.zero, order: -100);
        onOther.sortingLayerName = "Other";
        var high = Scenes.Square("order 5", Green, Vector3.zero, order: 5);
        // With the camera at z = -10 the distances are 9 for near, 10 for first and second, 12 for
        // unknown layer and 13 for far, and the farther ones come first. Near is created before
        // first and second yet drawn after them, so depth outranks creation.
        var near = Scenes.Square("near", Blue, new Vector3(0, 0, -1));
        var far = Scenes.Square("far", Blue, new Vector3(0, 0, 3));
        var first = Scenes.Square("first", Red, Vector3.zero);
        var second = Scenes.Square("second", Green, Vector3.zero);
        var unknownLayer = Scenes.Square("unknown layer", Red, new Vector3(0, 0, 2));
        // A name that matches no layer neither throws nor hides the sprite: it sorts among the
        // default layer's sprites, here by depth between far and first.
        unknownLayer.sortingLayerName = "No such layer";

        var expected = new[] { far, unknownLayer, first, second, near, high, onOther }.Select(r => (Texture)r.sprite!.texture);
        Assert.Equal(expected, DrawnTextures(camera));
    }

    [Fact]
    public void Hidden_renderers_are_not_drawn()
    {
        using var host = new HeadlessHost();
        var camera = Scenes.Camera();
        var visible = Scenes.Square("visible", Red, Vector3.zero);
        Scenes.Square("inactive", Red, Vector3.zero).gameObject.SetActive(false);
        Scenes.Square("disabled", Red, Vector3.zero).enabled = false;
        Scenes.Square("zero scale", Red, Vector3.zero).transform.localScale = new Vector3(0, 1, 1);
        // The view reaches 9.6 * 1080 / 1920 = 5.4 units to each side, and this square spans x
        // 29.5 to 30.5.
        Scenes.Square("off view", Red, new Vector3(30, 0, 0));
        var destroyed = Scenes.Square("destroyed", Red, Vector3.zero);
        var parent = new GameObject("inactive parent");
        parent.SetActive(false);
        // The child itself stays active; it is hidden through its parent alone.
        Scenes.Square("child of inactive", Red, Vector3.zero).transform.SetParent(parent.transform);
        EngineObject.Destroy(destroyed.gameObject);
        // A frame runs between Destroy and the collection, so the test does not require the
        // renderer to vanish at the call itself.
        host.Step();

        Assert.Equal(new Texture[] { visible.sprite!.texture }, DrawnTextures(camera));
    }

    [Fact]
    public void A_camera_draws_only_the_layers_of_its_culling_mask_and_a_layer_set_on_a_parent_reaches_its_children()
    {
        using var host = new HeadlessHost();
        var camera = Scenes.Camera();
        var stage = Scenes.Square("stage", Red, Vector3.zero);
        var photoRoot = Scenes.Square("photo root", Green, Vector3.zero);
        var photoChild = Scenes.Square("photo child", Blue, Vector3.zero);
        photoChild.transform.SetParent(photoRoot.transform);
        // Has to follow SetParent, or the child would not yet be below the root and would keep its
        // old layer.
        photoRoot.gameObject.SetLayerRecursively(6);

        // The untouched mask lets both layers through; with equal order and depth the sprites come
        // in creation order.
        Assert.Equal(new Texture[] { stage.sprite!.texture, photoRoot.sprite!.texture, photoChild.sprite!.texture }, DrawnTextures(camera));
        camera.cullingMask = 1 << 6;
        Assert.Equal(new Texture[] { photoRoot.sprite.texture, photoChild.sprite.texture }, DrawnTextures(camera));
        camera.cullingMask = ~(1 << 6);
        Assert.Equal(new Texture[] { stage.sprite.texture }, DrawnTextures(camera));
        // Layers are bits of an int mask, so 31 is the highest. In C# 1 << 32 equals 1 << 0, which
        // would confuse layer 32 with layer 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => stage.gameObject.layer = 32);
    }

    [Fact]
    public void A_frame_draws_cameras_by_depth_and_a_second_camera_draws_over_the_first()
    {
        using var host = new HeadlessHost();
        var back = Scenes.Camera(Color.blue);
        back.depth = -1;
        var front = new GameObject("Overlay").AddComponent<Camera>();
        front.orthographicSize = 9.6f;
        front.depth = 1;
        // Without clearing, the first camera's pixels stay wherever this one draws nothing, which
        // keeps the corner at (10, 10) blue.
        front.clearFlags = CameraClearFlags.Nothing;
        // From x = 100 the green square is at the centre of this view, while the back camera sees
        // only x from -5.4 to 5.4. Green at (540, 960) can therefore come only from the second
        // camera.
        front.transform.position = new Vector3(100, 0, -10);
        Scenes.Square("seen by the overlay", Green, new Vector3(100, 0, 0));

        var picture = ScreenCapture.CaptureScreenshotAsTexture();

        Assert.Equal(Green, Scenes.At(picture, 540, 960));
        Assert.Equal(new Color32(0, 0, 255), Scenes.At(picture, 10, 10));
    }

    [Fact]
    public void The_headless_host_draws_nothing_until_asked()
    {
        using var host = new HeadlessHost();
        var counter = new CountingBackend();
        RenderPass.backend = counter;
        Scenes.Camera();
        Scenes.Square("sprite", Red, Vector3.zero);
        // Five frames pass with a camera and a sprite present and no pass begins; the capture then
        // causes exactly one, for the single camera.
        host.Step(5);
        Assert.Equal(0, counter.Passes);

        ScreenCapture.CaptureScreenshotAsTexture();
        Assert.Equal(1, counter.Passes);
    }

    [Fact]
    public void Screen_space_layers_draw_over_the_world_in_their_order()
    {
        using var host = new HeadlessHost();
        Scenes.Camera();
        Scenes.Square("world", Red, Vector3.zero);
        // Added in reverse, order 2 before order 1: if the time of adding decided, green would
        // cover blue.
        RenderPass.AddScreenSpaceLayer(new FillLayer(2, Blue));
        RenderPass.AddScreenSpaceLayer(new FillLayer(1, Green));

        var picture = ScreenCapture.CaptureScreenshotAsTexture();

        Assert.Equal(Blue, Scenes.At(picture, 540, 960));
    }

    [Fact]
    public void A_screen_drawn_at_half_size_keeps_its_layout_and_a_capture_still_comes_out_full_size()
    {
        using var host = new HeadlessHost();
        Scenes.Camera(Color.blue);
        // the left 540 layout pixels, clipped to the top half
        RenderPass.AddScreenSpaceLayer(new FillLayer(1, Green, widthShare: 0.5f, clip: new RectInt(0, 0, 1080, 960)));
        var backend = RenderPass.backend;
        backend.screenResolution = (540, 960);

        RenderPass.RenderFrame();
        var shown = backend.ReadBack(null);
        var captured = ScreenCapture.CaptureScreenshotAsTexture();

        Assert.Equal((540, 960), (shown.width, shown.height));
        // The fill ends at layout column 540, which is column 270 at half size; the two samples
        // lie on either side of that edge.
        Assert.Equal((Green, Blue), (shown.GetPixel32(268, 100), shown.GetPixel32(271, 100)));
        // The clip's 960 layout rows become 480, so row 481 is blue although column 100 lies
        // within the fill's width.
        Assert.Equal(Blue, shown.GetPixel32(100, 481));
        Assert.Equal((1080, 1920), (captured.width, captured.height));
        Assert.Equal((Green, Blue), (captured.GetPixel32(538, 100), captured.GetPixel32(541, 100)));
        // The capture comes out at full size but must leave the chosen screen resolution in place.
        Assert.Equal((540, 960), backend.screenResolution);
    }

    [Fact]
    public void A_sweeping_camera_hands_the_screen_what_lies_within_its_sweep_and_its_view_of_it()
    {
        using var host = new HeadlessHost();
        var camera = Scenes.Camera();
        var inView = Scenes.Square("in view", Red, Vector3.zero);
        var onTheWay = Scenes.Square("on the way", Green, new Vector3(12, 0, 0));
        Scenes.Square("beyond", Blue, new Vector3(40, 0, 0));
        var recorder = new RecordingBackend();
        RenderPass.backend = recorder;

        RenderPass.RenderFrame();
        Assert.Equal([inView.sprite!.texture], recorder.FirstList);
        Assert.Null(recorder.FirstView);

        // The rectangle joins the view at x = 0 (-5.4 to 5.4) with the view at x = 12 (up to
        // 17.4). The square at 12 is now listed before the camera gets there, and the one at 40 is
        // still left out. The camera's size of 9.6 over the 4.8 given here makes the expected
        // finest 2.
        camera.sweep = new CameraSweep(Rect.MinMax(-5.4f, -9.6f, 17.4f, 9.6f), 4.8f);
        RenderPass.RenderFrame();
        Assert.Equal([inView.sprite!.texture, onTheWay.sprite!.texture], recorder.FirstList);
        Assert.Equal(2f, recorder.FirstView!.Value.finest);
        // The camera stands over the world origin, so that point maps to the centre of the 1080 x
        // 1920 target.
        Assert.Equal(new Vector2(540, 960), recorder.FirstView.Value.worldToTarget.MultiplyPoint(Vector2.zero));
    }

    /// <summary>Keeps what the first list of each screen pass held.</summary>
    private sealed class RecordingBackend : IRenderBackend
    {
        private readonly SoftwareRenderBackend _inner = new(1080, 1920);
        private bool _first;
        public List<Texture> FirstList { get; } = new();
        public SweptView? FirstView { get; private set; }
        public int screenWidth => _inner.screenWidth;
        public int screenHeight => _inner.screenHeight;
        public (int width, int height) screenResolution { get => _inner.screenResolution; set => _inner.screenResolution = value; }
        /// <summary>
        /// A null target is the screen. Passes into a render texture leave the flag false, so their
        /// lists are not recorded.
        /// </summary>
        public void Begin(RenderTexture? target, Color? clearColor) { _first = target is null; _inner.Begin(target, clearColor); }
        public void Submit(DrawList commands)
        {
            if (_first)
            {
                FirstList.Clear();
                // Copies the textures out, so the record does not depend on what happens to the
                // draw list after this call.
                foreach (var c in commands.Commands) FirstList.Add(c.texture);
                FirstView = commands.view;
                _first = false;
            }
            _inner.Submit(commands);
        }
        public void End() => _inner.End();
        public void SubmitMeshes(ReadOnlySpan<MeshDrawCommand> meshes) => _inner.SubmitMeshes(meshes);
        public Texture2D ReadBack(RenderTexture? target) => _inner.ReadBack(target);
        public void Dispose() => _inner.Dispose();
    }

    /// <summary>
    /// Stretches a single texel over the left widthShare of the screen at full height, so 0.5 of
    /// 1080 fills columns 0 to 539. A null clip leaves the quad whole.
    /// </summary>
    private sealed class FillLayer(int order, Color32 colour, float widthShare = 1f, RectInt? clip = null) : IScreenSpaceLayer
    {
        private readonly Texture2D _texture = Scenes.Solid(1, 1, colour);

        public int order { get; } = order;

        public void EmitScreenCommands(DrawList list, int screenWidth, int screenHeight) =>
            list.Add(new DrawCommand(_texture, new RectInt(0, 0, 1, 1), Matrix2D.Identity, new Vector2(screenWidth * widthShare, screenHeight), Color.white, clip: clip));
    }

    /// <summary>
    /// Counts calls to Begin, not submitted lists, so a pass with nothing to draw would count too.
    /// The small inner backend does the real work, since the test looks at no pixels.
    /// </summary>
    private sealed class CountingBackend : IRenderBackend
    {
        private readonly SoftwareRenderBackend _inner = new(8, 8);
        public int Passes { get; private set; }
        public int screenWidth => _inner.screenWidth;
        public int screenHeight => _inner.screenHeight;
        public (int width, int height) screenResolution { get => _inner.screenResolution; set => _inner.screenResolution = value; }
        public void Begin(RenderTexture? target, Color? clearColor) { Passes++; _inner.Begin(target, clearColor); }
        public void Submit(DrawList commands) => _inner.Submit(commands);
        public void End() => _inner.End();
        public void SubmitMeshes(ReadOnlySpan<MeshDrawCommand> meshes) => _inner.SubmitMeshes(meshes);
        public Texture2D ReadBack(RenderTexture? target) => _inner.ReadBack(target);
        public void Dispose() => _inner.Dispose();
    }
}
