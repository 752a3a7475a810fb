/*
 * Checks how a camera maps between screen, viewport and world, which camera counts as the main
 * one, and how a disabled camera renders on request. Each test sets up its own HeadlessHost before
 * it makes any objects, and disposes of it at the end.
 */
namespace Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The expected points are relative to the camera. The 1080 x 1920 screen shows 10.8 x 19.2
    /// units, 100 pixels to a unit, with screen (0, 0) at the lower left.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -5.4f, -9.6f)]
    [InlineData(1080, 1920, 5.4f, 9.6f)]
    [InlineData(540, 960, 0f, 0f)]
    [InlineData(1080, 0, 5.4f, -9.6f)]
    public void Screen_points_map_to_the_world_the_camera_sees(float sx, float sy, float wx, float wy)
    {
        using var host = new HeadlessHost();
        var camera = Scenes.Camera();
        // Off the origin, so a mapping that forgets the camera's position fails: (1080, 0) must
        // give (7.4, -6.6). At z -10, a depth of 10 lands on z 0.
        camera.transform.position = new Vector3(2, 3, -10);

        var world = camera.ScreenToWorldPoint(new Vector3(sx, sy, 10));

        Assert.Equal(wx + 2, world.x, 3);
        Assert.Equal(wy + 3, world.y, 3);
        Assert.Equal(0, world.z, 3);
        // The way back must return the depth in z as well as the pixel.
        var back = camera.WorldToScreenPoint(world);
        Assert.Equal(sx, back.x, 2);
        Assert.Equal(sy, back.y, 2);
        Assert.Equal(10, back.z, 3);
    }

    [Fact]
    public void Viewport_points_follow_the_size_and_a_target_texture_sets_the_aspect()
    {
        using var host = new HeadlessHost();
        var camera = Scenes.Camera();
        camera.orthographicSize = 4;
        camera.targetTexture = new RenderTexture(200, 100);

        // The size is half the height seen, so 4 with an aspect of 2 sees 8 to either side. World
        // (8, 4) is then the viewport's corner (1, 1), and viewport x 0.25 is -8 + 0.25 x 16 = -4.
        Assert.Equal(2f, camera.aspect);
        Assert.Equal(new Vector3(1, 1, 10), camera.WorldToViewportPoint(new Vector3(8, 4, 0)));
        var world = camera.ViewportToWorldPoint(new Vector3(0.25f, 0.5f, 10));
        Assert.Equal(-4f, world.x, 4);
        Assert.Equal(0f, world.y, 4);
    }

    [Fact]
    public void The_main_camera_is_the_one_named_so_else_the_first_enabled_one()
    {
        using var host = new HeadlessHost();
        Assert.Null(Camera.main);
        var disabled = new GameObject("First").AddComponent<Camera>();
        // Made first but disabled, so it must be passed over for the next one.
        disabled.enabled = false;
        var other = new GameObject("Other").AddComponent<Camera>();
        Assert.Same(other, Camera.main);
        var named = new GameObject(Camera.MainCameraName).AddComponent<Camera>();
        Assert.Same(named, Camera.main);
        // The name counts only while the camera's object is active; without it the choice falls
        // back to the first enabled camera.
        named.gameObject.SetActive(false);
        Assert.Same(other, Camera.main);
    }

    [Fact]
    public void A_capture_camera_renders_into_its_texture_on_request_with_row_0_at_the_top()
    {
        using var host = new HeadlessHost();
        var capture = new GameObject("Capture").AddComponent<Camera>();
        capture.orthographicSize = 1;
        capture.backgroundColor = Color.clear;
        capture.targetTexture = new RenderTexture(100, 100);
        // Disabled, so the three steps below leave the texture clear and the later pixels can come
        // only from Render.
        capture.enabled = false;
        Scenes.Square("top half", new Color32(0, 0, 255), new Vector3(0, 0.5f, 0));
        Camera? heard = null;
        capture.onPostRender += c => heard = c;
        host.Step(3);
        Assert.Equal(new Color32(0, 0, 0, 0), capture.targetTexture.colorBuffer.GetPixel32(50, 25));

        capture.Render();

        // A size of 1 sees y from -1 to 1 over 100 rows, so row 25 is about y 0.5, in the square,
        // and row 75 is about y -0.5, below it.
        var pixels = capture.targetTexture.colorBuffer;
        Assert.Equal(new Color32(0, 0, 255), pixels.GetPixel32(50, 25));
        Assert.Equal(new Color32(0, 0, 0, 0), pixels.GetPixel32(50, 75));
        Assert.Same(capture, heard);
    }
}
