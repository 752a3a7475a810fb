namespace Engine.Tests.Rendering;

public class SweptSceneTests
{
    private const int Width = 1080, Height = 1920;

    /// <summary>Half the screen's target pixels per layout pixel, as a window at half size draws.</summary>
    private const float PixelsPerLayout = 0.5f;

    /// <summary>A camera at (<paramref name="x"/>, <paramref name="y"/>) seeing <paramref name="size"/> units above and below its centre.</summary>
    private static Matrix2D WorldToTarget(float x, float y, float size)
    {
        float scale = Height / (2 * size);
        return new Matrix2D(scale, 0, 0, -scale, Width / 2f - scale * x, Height / 2f + scale * y);
    }

    /// <summary>Four 100-pixel quads a unit wide, side by side about the origin, each with a picture of its own.</summary>
    private static readonly (Texture2D texture, Matrix2D localToWorld)[] Quads =
        Enumerable.Range(0, 4).Select(i => (new Texture2D(4, 4), new Matrix2D(0.01f, 0, 0, -0.01f, i - 2, 1))).ToArray();

    private static DrawCommand[] Seen(Matrix2D worldToTarget, Func<int, Matrix2D, Matrix2D>? move = null) =>
        Quads.Select((q, i) => new DrawCommand(q.texture, new RectInt(0, 0, 4, 4), worldToTarget * (move?.Invoke(i, q.localToWorld) ?? q.localToWorld), new Vector2(100, 100), Color.white)).ToArray();

    private static void Offer(SweptScene scene, Matrix2D worldToTarget, SweptView? view, Func<int, Matrix2D, Matrix2D>? move = null) =>
        scene.Offer(Seen(worldToTarget, move), view, Width, Height, PixelsPerLayout);

    [Fact]
    public void While_the_camera_sweeps_over_still_quads_their_picture_is_drawn_once_and_each_quad_stays_where_it_was_drawn_in_it()
    {
        var scene = new SweptScene();
        var still = WorldToTarget(0, 0, 10);
        Offer(scene, still, null);
        Assert.Equal(0, scene.Count);

        // the first frame of the move has no last frame of it to tell what stands still
        var first = WorldToTarget(0.1f, 0.05f, 9.9f);
        Offer(scene, first, new SweptView(first, Rect.MinMax(-10 * 9 / 16f, -10, 2 + 10 * 9 / 16f, 11), 9.9f / 8));
        Assert.Equal(0, scene.Count);

        var second = WorldToTarget(0.3f, 0.15f, 9.6f);
        Offer(scene, second, new SweptView(second, Rect.MinMax(-10 * 9 / 16f, -10, 2 + 10 * 9 / 16f, 11), 9.6f / 8));
        Assert.Equal((4, true), (scene.Count, scene.MustDraw));
        // the sweep's box at the finest scale it reaches: 1920 / 16 layout pixels a unit, half that in target pixels
        Assert.InRange(scene.PictureWidth, 13.25f * 60 + 2, 13.25f * 60 + 3);
        Assert.InRange(scene.PictureHeight, 21 * 60 + 2, 21 * 60 + 3);
        var drawnAt = Seen(second).Select(c => scene.TargetToPicture * c.localToTarget).ToArray();

        var third = WorldToTarget(1.2f, 0.6f, 8.5f);
        Offer(scene, third, new SweptView(third, Rect.MinMax(-10 * 9 / 16f, -10, 2 + 10 * 9 / 16f, 11), 8.5f / 8));
        Assert.Equal((4, false), (scene.Count, scene.MustDraw));
        var shownAt = Seen(third).Select(c => scene.TargetToPicture * c.localToTarget).ToArray();
        for (int i = 0; i < 4; i++)
        {
            var (a, b) = (drawnAt[i].MultiplyPoint(new Vector2(100, 100)), shownAt[i].MultiplyPoint(new Vector2(100, 100)));
            Assert.True(MathF.Abs(a.x - b.x) < 0.01f && MathF.Abs(a.y - b.y) < 0.01f, $"quad {i}: drawn at {a}, shown at {b}");
        }
        // the picture shown covers the screen: its corners lie on the screen's
        var corner = scene.PictureToTarget.MultiplyPoint(scene.TargetToPicture.MultiplyPoint(new Vector2(Width, Height)));
        Assert.True(MathF.Abs(corner.x - Width) < 0.01f && MathF.Abs(corner.y - Height) < 0.01f);
    }

    public static TheoryData<string, Func<SweptScene, int>, int, bool> Breaks => new()
    {
        { "the third quad moves in the world too: a picture of the two below it", s => Next(s, move: (i, m) => i == 2 ? m with { tx = m.tx + 0.05f } : m), 2, true },
        { "the view leaves the sweep's box", s => Next(s, x: 30), 0, false },
        { "the view gets finer than the picture", s => Next(s, size: 5), 0, false },
        { "the camera stands again", s => Next(s, swept: false), 0, false },
        { "a clipped quad at the bottom", s => Next(s, clipped: true), 0, false },
    };

    /// <summary>Two frames of a sweep that make the picture, then a third as the case says; that frame's count.</summary>
    private static int Next(SweptScene scene, float x = 1, float size = 9, Func<int, Matrix2D, Matrix2D>? move = null, bool swept = true, bool clipped = false)
    {
        var area = Rect.MinMax(-10 * 9 / 16f, -10, 2 + 10 * 9 / 16f, 11);
        foreach (var (at, s) in new[] { (0.2f, 9.8f), (0.5f, 9.5f) })
        {
            var v = WorldToTarget(at, 0, s);
            Offer(scene, v, new SweptView(v, area, s / 8));
        }
        Assert.True(scene.Count == 4 && scene.MustDraw);
        var view = WorldToTarget(x, 0, size);
        var commands = Seen(view, move);
        if (clipped) commands[0] = commands[0] with { clip = new RectInt(0, 0, 10, 10) };
        scene.Offer(commands, swept ? new SweptView(view, area, size / 8) : null, Width, Height, PixelsPerLayout);
        return scene.Count;
    }

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_frame_is_shown_from_the_picture_only_while_its_quads_stand_and_the_view_lies_within_it(string name, Func<SweptScene, int> frame, int count, bool drawn)
    {
        var scene = new SweptScene();
        Assert.True(frame(scene) == count && scene.MustDraw == drawn, name);
    }

    [Fact]
    public void A_sweep_whose_picture_would_be_too_big_is_drawn_as_it_comes()
    {
        var scene = new SweptScene();
        var huge = Rect.MinMax(-200, -200, 200, 200);
        foreach (var (at, s) in new[] { (0.2f, 9.8f), (0.5f, 9.5f) })
        {
            var v = WorldToTarget(at, 0, s);
            Offer(scene, v, new SweptView(v, huge, 1));
        }
        Assert.Equal(0, scene.Count);
    }

    [Theory]
    [InlineData(10f, 10f, true)]
    [InlineData(10f, 9.6f, false)]
    public void A_pan_at_the_pictures_scale_is_shown_by_a_copy_whose_pixels_lie_within_half_a_pixel_of_the_view_and_a_zoom_is_not(float fromSize, float toSize, bool copied)
    {
        var scene = new SweptScene();
        var area = Rect.MinMax(-10 * 9 / 16f, -10, 2 + 10 * 9 / 16f, 11);
        float finest = MathF.Min(fromSize, toSize);
        // off the pixel grid, at sizes on the way from one to the other
        foreach (var (x, y, t) in new[] { (0.13f, 0.071f, 0.2f), (0.377f, 0.219f, 0.5f), (0.911f, 0.533f, 0.9f) })
        {
            var v = WorldToTarget(x, y, fromSize + (toSize - fromSize) * t);
            Offer(scene, v, new SweptView(v, area, (fromSize + (toSize - fromSize) * t) / finest));
        }
        Assert.Equal(4, scene.Count);
        Assert.Equal(copied, scene.PixelShift is not null);
        if (scene.PixelShift is not { } shift) return;
        // the picture's pixel a target pixel is copied from, against where that pixel's centre lies in the picture
        foreach (var (px, py) in new[] { (0, 0), (Width * PixelsPerLayout - 1, Height * PixelsPerLayout - 1) })
        {
            var centre = scene.TargetToPicture.MultiplyPoint(new Vector2((px + 0.5f) / PixelsPerLayout, (py + 0.5f) / PixelsPerLayout));
            Assert.InRange(centre.x - (shift.x + px + 0.5f), -0.5f, 0.5f);
            Assert.InRange(centre.y - (shift.y + py + 0.5f), -0.5f, 0.5f);
        }
    }
}
