/*
 * Checks how the game's picture sits in a real window: pointer mapping through the letterbox,
 * saved screenshots and the offset of a screen shake. The tests share one host from the fixture,
 * so they first set the window size they need and run frames until the window reports it. Scene
 * objects and the shake switch are put back in finally blocks, because a later test draws on the
 * same window.
 */
using RL = Raylib_cs.Raylib;

namespace Window.Tests;

[Collection(WindowCollection.Name)]
public class LetterboxTests(WindowFixture window)
{
    /// <summary>
    /// Columns are window width and height, a window point with y down, and the expected game point
    /// with y up in a 1080 x 1920 space. The mapping is (wx - left bar) / scale and 1920 - (wy -
    /// top bar) / scale, so window x 0 at 800 x 600 gives (0 - 231.25) / 0.3125 = -740: points in
    /// the bars are not clamped.
    /// </summary>
    public static TheoryData<int, int, float, float, float, float> Points => new()
    {
        // window 540 x 960 holds the game at half size, no bars
        { 540, 960, 0, 0, 0, 1920 },
        { 540, 960, 540, 960, 1080, 0 },
        { 540, 960, 270, 480, 540, 960 },
        { 540, 960, 540, 0, 1080, 1920 },
        // window 800 x 600: scale 0.3125, the game 337.5 wide from x 231.25, bars left and right
        { 800, 600, 0, 0, -740, 1920 },
        { 800, 600, 800, 600, 1820, 0 },
        { 800, 600, 400, 300, 540, 960 },
        { 800, 600, 231.25f, 600, 0, 0 },
    };

    [SkippableTheory]
    [MemberData(nameof(Points))]
    public void The_pointer_maps_through_the_letterbox_to_game_points(int width, int height, float wx, float wy, float gx, float gy)
    {
        var host = window.Require();
        RL.SetWindowSize(width, height);
        // The new size may take some frames to arrive, so up to 10 are run; the assert after the
        // loop catches a window that never got there.
        for (int i = 0; i < 10 && (RL.GetScreenWidth() != width || RL.GetScreenHeight() != height); i++) host.RunFrame();
        Assert.Equal((width, height), (RL.GetScreenWidth(), RL.GetScreenHeight()));

        var mapped = host.letterbox.WindowToGame(new Vector2(wx, wy));
        Assert.Equal(gx, mapped.x, 2);
        Assert.Equal(gy, mapped.y, 2);

        // The mouse goes to whole pixels, so the expected point is worked out again from the
        // truncated one: 231.25 becomes 231, which maps to x -0.8 instead of 0. A frame has to run
        // before Input is compared.
        RL.SetMousePosition((int)wx, (int)wy);
        host.RunFrame();
        var expected = host.letterbox.WindowToGame(new Vector2((int)wx, (int)wy));
        Assert.Equal(expected.x, Input.mousePosition.x, 2);
        Assert.Equal(expected.y, Input.mousePosition.y, 2);
    }

    [SkippableFact]
    public void A_screenshot_saves_the_window_picture_as_PNG()
    {
        var host = window.Require();
        RL.SetWindowSize(540, 960);
        for (int i = 0; i < 10 && RL.GetScreenWidth() != 540; i++) host.RunFrame();
        var path = Path.Combine(Path.GetTempPath(), $"window-test-{Guid.NewGuid():N}", "shot.png");

        // The path's folder has a fresh name and the test does not create it, so the call itself
        // has to.
        Assert.True(host.RunAndSaveScreenshot(2, path));

        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(path)));
        Assert.Equal((540, 960), (picture.width, picture.height));
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    [SkippableFact]
    public void At_its_own_size_the_window_shows_the_games_screen_pixel_for_pixel()
    {
        var host = window.Require();
        RL.SetWindowSize(540, 960);
        for (int i = 0; i < 10 && RL.GetScreenWidth() != 540; i++) host.RunFrame();
        var camera = new GameObject(Camera.MainCameraName).AddComponent<Camera>();
        // Half the view's height in world units, at 100 reference pixels to a unit.
        camera.orthographicSize = Screen.ReferenceHeight / 200f;
        camera.transform.position = new Vector3(0, 0, -10);
        camera.backgroundColor = new Color(0.2f, 0.5f, 0.3f);
        var sprite = new GameObject("gradient").AddComponent<SpriteRenderer>();
        sprite.sprite = Sprite.Create(TestPictures.Gradient(64), new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), 10);
        sprite.transform.localRotation = 20;
        var path = Path.Combine(Path.GetTempPath(), $"window-test-{Guid.NewGuid():N}", "shot.png");
        try
        {
            Assert.True(host.RunAndSaveScreenshot(2, path));
            var shown = new Texture2D(1, 1);
            Assert.True(shown.LoadImage(File.ReadAllBytes(path)));

            // Compared without tolerance, so any rescaling, filtering or shift between the game's
            // screen and the window fails here.
            Assert.Equal(host.backend.ReadBack(null).GetPixels32(), shown.GetPixels32());
        }
        finally
        {
            EngineObject.DestroyImmediate(camera.gameObject);
            EngineObject.DestroyImmediate(sprite.gameObject);
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    [SkippableFact]
    public void A_screen_shake_moves_the_window_picture_by_whole_pixels_within_its_strength()
    {
        var host = window.Require();
        RL.SetWindowSize(540, 960);
        for (int i = 0; i < 10 && RL.GetScreenWidth() != 540; i++) host.RunFrame();
        var still = host.letterbox.destination;
        Assert.Equal(still, host.ShakenDestination());
        try
        {
            ScreenShake.enabled = true;
            ScreenShake.Shake(10, 1);
            var offsets = new HashSet<(float, float)>();
            for (int i = 0; i < 20; i++)
            {
                host.RunFrame();
                var shaken = host.ShakenDestination();
                Assert.Equal((still.width, still.height), (shaken.width, shaken.height));
                float dx = shaken.x - still.x, dy = shaken.y - still.y;
                Assert.Equal((MathF.Round(dx), MathF.Round(dy)), (dx, dy));
                // The limit is in game pixels, so the letterbox scale turns it into window pixels.
                Assert.InRange(MathF.Max(MathF.Abs(dx), MathF.Abs(dy)), 0, ScreenShake.MaxPixels * host.letterbox.scale);
                offsets.Add((dx, dy));
            }
            // Counting distinct offsets rules out a picture that stands still or is merely pushed
            // to one place.
            Assert.True(offsets.Count > 3, $"the picture took only {offsets.Count} places");
        }
        finally
        {
            ScreenShake.Stop();
            ScreenShake.enabled = false;
        }
        // No frame runs after Stop, so the offset must be gone at once.
        Assert.Equal(still, host.ShakenDestination());
    }
}
