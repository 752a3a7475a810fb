/*
 * Draws sprites, lines and particles through a full screen capture and checks chosen pixels
 * against positions worked out by hand. The camera from Scenes shows 100 pixels per unit with the
 * world origin at pixel (540, 960), and picture rows count downwards, so a point higher in the
 * world has a smaller y. Samples sit a few pixels inside or outside an expected edge.
 */
namespace Engine.Tests.Rendering;

public class RendererTests
{
    private static readonly Color32 Red = new(255, 0, 0), White = new(255, 255, 255);

    [Fact]
    public void A_sprite_draws_at_its_size_tint_and_flip_about_its_pivot()
    {
        using var host = new HeadlessHost();
        Scenes.Camera();
        var texture = Scenes.Solid(100, 100, White);
        // Makes the left half red: 50 x 100 = 5000 pixels. The two colours show which way round
        // the sprite is drawn.
        texture.SetPixels32(new RectInt(0, 0, 50, 100), Enumerable.Repeat(Red, 5000).ToArray());
        texture.Apply();
        var renderer = new GameObject("half red").AddComponent<SpriteRenderer>();
        renderer.sprite = Sprite.Create(texture, new Rect(0, 0, 100, 100), new Vector2(0, 0));
        renderer.size = new Vector2(2, 1);
        renderer.color = new Color(1, 1, 1, 1);

        var plain = ScreenCapture.CaptureScreenshotAsTexture();
        // pivot bottom-left at the screen centre; 2 x 1 units = 200 x 100 pixels up and to the right
        Assert.Equal(Red, Scenes.At(plain, 540 + 50, 960 - 50));
        Assert.Equal(White, Scenes.At(plain, 540 + 150, 960 - 50));
        Assert.Equal(new Color32(0, 0, 0), Scenes.At(plain, 540 + 210, 960 - 50));

        // Flipping about the left-edge pivot moves the sprite to columns 340 to 540, with the red
        // half now next to the pivot. The green tint multiplies each channel: white becomes green
        // at 390, and red becomes black at 490. At 590 the black is the empty background.
        renderer.flipX = true;
        renderer.color = new Color(0, 1, 0, 1);
        var flipped = ScreenCapture.CaptureScreenshotAsTexture();
        Assert.Equal(new Color32(0, 255, 0), Scenes.At(flipped, 540 - 150, 960 - 50));
        Assert.Equal(new Color32(0, 0, 0), Scenes.At(flipped, 540 - 50, 960 - 50));
        Assert.Equal(new Color32(0, 0, 0), Scenes.At(flipped, 540 + 50, 960 - 50));
        Assert.Equal(2f, renderer.bounds.size.x, 4);
    }

    [Fact]
    public void A_line_draws_each_segment_as_wide_as_asked_and_closes_a_loop()
    {
        using var host = new HeadlessHost();
        Scenes.Camera();
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(-2, -2, 0), new Vector3(2, -2, 0), new Vector3(2, 2, 0), new Vector3(-2, 2, 0)]);
        line.widthMultiplier = 0.2f;
        line.loop = true;

        var picture = ScreenCapture.CaptureScreenshotAsTexture();

        Assert.Equal(White, Scenes.At(picture, 540, 960 + 200));
        // The left side runs from the last point back to the first, so it exists only because loop
        // is set.
        Assert.Equal(White, Scenes.At(picture, 540 - 200, 960));
        // The line is 20 pixels wide, 10 to each side of its path. This sample is 9 pixels out on
        // both axes from the corner at (740, 760), so the outer corner must be filled; 12 pixels
        // out, below, is already background.
        Assert.Equal(White, Scenes.At(picture, 540 + 200 + 9, 960 - 200 - 9));
        Assert.Equal(new Color32(0, 0, 0), Scenes.At(picture, 540, 960 + 200 + 12));
        Assert.Equal(new Color32(0, 0, 0), Scenes.At(picture, 540, 960));
    }

    [Fact]
    public void Particles_emit_while_playing_fall_with_gravity_and_live_out_their_time_after_stop()
    {
        using var host = new HeadlessHost(seed: 7);
        Scenes.Camera();
        var go = new GameObject("sparks");
        var particles = go.AddComponent<ParticleSystem>();
        particles.emissionRate = 60;
        particles.startLifetime = 0.5f;
        particles.startSpeed = 0;
        particles.gravity = 10;
        // Emission starts as soon as the component is added, without a call to start it.
        Assert.True(particles.isPlaying);

        host.Step(30);
        Assert.InRange(particles.particleCount, 25, 31);
        var picture = ScreenCapture.CaptureScreenshotAsTexture();
        // With no start speed only gravity moves the particles: 0.4 units down takes about 0.28
        // seconds at 10 units per second squared, well within the 0.5 second lifetime.
        Assert.True(Scenes.At(picture, 540, 960 + 40).r > 0, "particles fall below their emitter");

        particles.Stop();
        // Stop ends emission at once but not the particles. At 60 steps a second a lifetime is 30
        // steps, so some remain after 20 and none after 40.
        host.Step(20);
        Assert.False(particles.isPlaying);
        Assert.InRange(particles.particleCount, 1, 30);
        host.Step(20);
        Assert.Equal(0, particles.particleCount);
    }
}
