/*
 * Checks painting on a sprite layer through a coarser mask: where stamps land, how the painted
 * share becomes progress and a win, which material the layer ends up with, and that the running
 * count of painted samples equals a full reading. Paintable hands several tests a painter that has
 * already been through InitPaint; they then drive UpdatePaint directly or through PaintColumns and
 * StampAtTexel. Results are read from the mask, from Coverage, from the log or, through
 * Photograph, from a rendered picture. InitPaint must come before the first stamp and again for
 * each new layer, since it sets up the mask and the layer's material.
 */
using Game.Care.Engine.Painting;

namespace Game.Tests.Care.Engine.Painting;

public class DrawableExtTests
{
    /// <summary>
    /// At 100 pixels a unit the layer spans world -5.12 to 5.12, and at 4 layer pixels a texel its
    /// mask is 256 x 256. The expected texels and shares in these tests rest on those numbers.
    /// </summary>
    private const int Side = 1024;

    /// <summary>Stamps a 4-texel hard brush so that its top-left lands on mask texel (left, top) of a 1024-pixel layer at the origin.</summary>
    private static void StampAtTexel(DrawableExt painter, int left, int top)
    {
        // w is the stamp's side in mask texels (16 brush pixels x brushSize 1 / 4) and s the layer
        // pixels per texel, so the helper fits only a painter with the brush and size that
        // Paintable sets.
        const float w = 4, s = 4, maskHeight = Side / 4;
        // Runs the painter's mapping backwards, with its offset of w / 2 layer pixels. For left =
        // 0, px = (8 - 512 + 2) / 100 = -5.02; forwards, (-502 + 512 - 2) / 4 - 2 = 0 again.
        float px = ((left + w / 2) * s - Side / 2f + w / 2) / 100;
        // Mask rows count downwards while world y grows upwards, hence the subtraction from the
        // full height: top = 0 gives (1024 - 512 + 2 - 8) / 100 = 5.06.
        float py = (s * maskHeight - Side / 2f + w / 2 - (top + w / 2) * s) / 100;
        painter.UpdatePaint(new Vector2(px, py), Vector2.zero);
    }

    /// <summary>Paints mask columns [0, columns) of the whole height with hard stamps.</summary>
    private static void PaintColumns(DrawableExt painter, int columns)
    {
        // Rows step by the stamp's side, so 256 / 4 = 64 rows of stamps cover the height without
        // gap or overlap.
        for (int top = 0; top < Side / 4; top += 4)
            for (int left = 0; left < columns; left += 4)
                StampAtTexel(painter, Math.Min(left, columns - 4), top);
    }

    /// <summary>
    /// The world comes back inside a tuple, which a using declaration cannot dispose, so each
    /// caller declares a second variable for it. The goal is left at the painter's default, which
    /// the progress test expects to be 0.6.
    /// </summary>
    private static (PaintingWorld world, SpriteRenderer layer, DrawableExt painter) Paintable(DrawMode mode = DrawMode.Erase, float alpha = 0.3f)
    {
        var world = new PaintingWorld();
        var layer = world.Layer(Side, Side);
        var painter = world.Painter(PaintingWorld.HardBrush(16), alpha, new Vector2(1, 1));
        painter.drawMode = mode;
        painter.InitPaint(layer);
        return (world, layer, painter);
    }

    /// <summary>What a camera looking straight at the 10.24-unit layer shows, 64 pixels a side.</summary>
    private static Texture2D Photograph()
    {
        var camera = new GameObject("Photographer").AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 0, -10);
        // Orthographic size is half the visible height, here 5.12 units, so the layer fills the
        // picture exactly and one photo pixel stands for 16 layer pixels or 4 mask texels.
        camera.orthographicSize = Side / 200f;
        camera.backgroundColor = Color.black;
        camera.targetTexture = new RenderTexture(64, 64);
        // A disabled camera draws only when Render is called, so the picture holds the scene as it
        // is at this moment. Each call has its own target, which lets a test keep a photograph
        // from before a change.
        camera.enabled = false;
        camera.Render();
        return camera.targetTexture.colorBuffer;
    }

    [Fact]
    public void Nothing_is_painted_before_InitPaint_and_a_fresh_mask_gives_no_progress()
    {
        using var world = new PaintingWorld();
        var layer = world.Layer(Side, Side);
        var painter = world.Painter(PaintingWorld.HardBrush(16));
        // Without a layer this stamp has nowhere to go: it must neither throw nor create a mask.
        painter.UpdatePaint(Vector2.zero, Vector2.zero);
        Assert.Null(painter.targetRenderTexture);
        Assert.Equal(0f, painter.GetDrawPercent());

        painter.InitPaint(layer);
        Assert.True(painter.canPaint);
        Assert.Equal((256, 256), (painter.targetRenderTexture!.width, painter.targetRenderTexture.height));
        Assert.Equal(0f, painter.GetDrawPercent());
        Assert.False(painter.JudgeWin(true));
        Assert.Equal(ShaderKind.SpriteMask, layer.sharedMaterial.shaderKind);
        Assert.Same(painter.targetRenderTexture, layer.sharedMaterial.GetTexture(ShaderProperties.MaskTex));
        Assert.Equal(1, layer.sharedMaterial.GetInt(ShaderProperties.MaskReverse));
    }

    /// <summary>
    /// With a goal of 0.6, a share of 0.30 is progress 0.5 and 0.37 is 0.617. The rows thus place
    /// the win between those two progress values, at a share well below 0.6, and the last row shows
    /// progress capped at 1.
    /// </summary>
    [Theory]
    [InlineData(0.30, 0.5, false)]
    [InlineData(0.37, 0.617, true)]
    [InlineData(0.60, 1.0, true)]
    [InlineData(0.85, 1.0, true)]
    public void Progress_is_the_painted_share_over_the_goal_and_wins_above_the_goal(double share, double progress, bool wins)
    {
        var (world, _, painter) = Paintable();
        using var _world = world;
        // The share is rounded to whole columns: 0.37 x 256 = 94.72 becomes 95. That rounding,
        // together with the sparse sampling, is why the checks below allow a tolerance.
        PaintColumns(painter, (int)Math.Round(share * 256));

        float painted = PaintingWorld.FullScan(painter) / (float)painter.Coverage.SampleCount;
        Assert.InRange(painted, share - 0.01, share + 0.01);
        Assert.Equal(Math.Min(1f, painted / 0.6f), painter.GetDrawPercent(), 5);
        Assert.InRange(painter.GetDrawPercent(), progress - 0.02, progress + 0.02);
        Assert.Equal(wins, painter.JudgeWin(false));
        Assert.Contains(world.Host.LogLines, l => l.text.StartsWith("percent: "));
        Assert.Equal(wins, world.Host.LogLines.Any(l => l.text == "little game win"));
        // JudgeWin(false) reports the win but leaves painting open, unlike JudgeWin(true) in the
        // next test.
        Assert.True(painter.canPaint);
    }

    [Fact]
    public void A_won_JudgeWin_with_manual_clean_up_stops_painting_and_shows_the_whole_layer()
    {
        var (world, layer, painter) = Paintable(alpha: 1);
        using var _world = world;
        // Half the mask is a share of 0.5 and so progress of about 0.83, enough to win. Alpha 1
        // makes a single stamp erase fully, so photo pixel 8 (mask column 32) is black while pixel
        // 56 (column 224) still shows the layer.
        PaintColumns(painter, 128);
        var before = Photograph();
        Assert.Equal(Color.black, (Color)before.GetPixel32(8, 32));
        Assert.NotEqual(Color.black, (Color)before.GetPixel32(56, 32));

        Assert.True(painter.JudgeWin(true));
        Assert.False(painter.canPaint);
        Assert.Same(BuiltinMaterials.Default, layer.sharedMaterial);
        // ToArray takes a copy, so a later stamp would show as a difference. Texel (200, 200) lies
        // right of the 128 painted columns, where a stamp that got through would change values.
        var mask = painter.targetRenderTexture!.RawValues.ToArray();
        StampAtTexel(painter, 200, 200);
        Assert.Equal(mask, painter.targetRenderTexture.RawValues.ToArray());

        var after = Photograph();
        for (int x = 0; x < 64; x += 7)
            Assert.Equal(new Color32(200, 120, 90, 255), after.GetPixel32(x, 32));
    }

    [Fact]
    public void FinishAtOnce_ends_painting_as_a_win_in_draw_mode_too()
    {
        var (world, layer, painter) = Paintable(DrawMode.Draw);
        using var _world = world;
        // In draw mode the unpainted layer is hidden, so the black backdrop shows until
        // FinishAtOnce removes the mask material.
        Assert.Equal(Color.black, (Color)Photograph().GetPixel32(32, 32));
        painter.FinishAtOnce();
        Assert.False(painter.canPaint);
        Assert.Contains(world.Host.LogLines, l => l.text == "little game win");
        Assert.Equal(new Color32(200, 120, 90, 255), Photograph().GetPixel32(32, 32));
        Assert.Same(BuiltinMaterials.Default, layer.sharedMaterial);
        // No stamp was ever laid, so the full progress comes from FinishAtOnce and not from the
        // mask.
        Assert.Equal(1f, painter.GetDrawPercent());
    }

    [Fact]
    public void A_goal_of_one_or_more_is_won_at_full_coverage_and_an_empty_sample_set_gives_zero()
    {
        var (world, _, painter) = Paintable();
        using var _world = world;
        painter.finishPercent = 1.5f;
        // the last column holds no sample (every 50th entry of 256-wide rows is even), the one before does
        PaintColumns(painter, 254);
        Assert.False(painter.JudgeWin(false));
        PaintColumns(painter, 256);
        // Full coverage is only 1 / 1.5 = 0.667 of this goal, yet it has to win, because a painted
        // share can never go beyond 1.
        Assert.Equal(1 / 1.5f, painter.GetDrawPercent(), 5);
        Assert.True(painter.JudgeWin(false));

        // Three pixels are less than one mask texel at a scale of 4, so there is nothing to
        // sample; progress must be 0 and not the result of dividing by zero.
        var tiny = world.Layer(3, 3, name: "Speck");
        painter.InitPaint(tiny);
        Assert.Equal(0, painter.Coverage.SampleCount);
        painter.UpdatePaint(Vector2.zero, Vector2.zero);
        Assert.Equal(0f, painter.GetDrawPercent());
        Assert.False(painter.JudgeWin(false));
    }

    [Fact]
    public void A_second_layer_gets_the_first_layers_plain_material_back_and_a_mask_of_its_own_size()
    {
        var (world, first, painter) = Paintable();
        using var _world = world;
        PaintColumns(painter, 64);
        var firstMask = painter.targetRenderTexture;

        var same = world.Layer(Side, Side, name: "Same size");
        painter.InitPaint(same);
        Assert.Equal(ShaderKind.Default, first.sharedMaterial.shaderKind);
        // The first layer gets back a plain material of its own, whereas a win assigns the shared
        // built-in one.
        Assert.NotSame(BuiltinMaterials.Default, first.sharedMaterial);
        // A mask of the right size is kept as the same object, so the old strokes have to be wiped
        // from it and from the count.
        Assert.Same(firstMask, painter.targetRenderTexture);
        Assert.Equal(0f, painter.GetDrawPercent());
        Assert.All(painter.targetRenderTexture!.RawValues.ToArray(), v => Assert.Equal(0, v));

        var small = world.Layer(512, 256, name: "Small");
        small.transform.position = new Vector3(3, -2, 0);
        painter.brushTex = PaintingWorld.SoftBrush(24);
        painter.InitPaint(small);
        Assert.Equal((128, 64), (painter.targetRenderTexture!.width, painter.targetRenderTexture.height));
        Assert.Equal(new Rect(0, 0, 128, 64), painter.TexRect);
        // The stroke runs from x = 0.6 to 5.28 over a layer spanning 0.44 to 5.56, so stamps land
        // only if the layer's own position is taken into account.
        for (int i = 0; i < 40; i++) painter.UpdatePaint(new Vector2(3 - 2.4f + i * 0.12f, -2 + MathF.Sin(i) * 0.8f), Vector2.zero);
        Assert.Equal(PaintingWorld.FullScan(painter), painter.Coverage.PaintedCount);
        Assert.InRange(painter.GetDrawPercent(), 0.05f, 1f);
    }

    [Fact]
    public void A_stamp_sits_where_the_mapping_puts_it_with_its_half_stamp_offset()
    {
        var (world, _, painter) = Paintable();
        using var _world = world;
        painter.brushSize = new Vector2(2, 2);
        painter.alphaValue = 1;
        painter.UpdatePaint(Vector2.zero, Vector2.zero);

        // w = 16 * 2 / 4 = 8: left = (512 - 4) / 4 - 4 = 123, top = (1024 - 512 + 4) / 4 - 4 = 125
        var mask = painter.targetRenderTexture!;
        // The stamp fills columns 123 to 130 and rows 125 to 132, one texel left of and below the
        // layer's centre at 128. Each edge is probed on both sides, along a row or column well
        // inside the stamp.
        Assert.Equal(0, mask.GetValue(122, 128));
        Assert.Equal(255, mask.GetValue(123, 128));
        Assert.Equal(255, mask.GetValue(130, 128));
        Assert.Equal(0, mask.GetValue(131, 128));
        Assert.Equal(0, mask.GetValue(126, 124));
        Assert.Equal(255, mask.GetValue(126, 125));
        Assert.Equal(255, mask.GetValue(126, 132));
        Assert.Equal(0, mask.GetValue(126, 133));
    }

    [Fact]
    public void Stamps_lay_exactly_what_the_pen_draws_into_the_mask_at_the_nearest_texture_pixel()
    {
        using var world = new PaintingWorld();
        var brush = PaintingWorld.SoftBrush(40);
        var pen = new Material(BuiltinMaterials.Find(BuiltinMaterials.Pen)!);
        pen.SetFloat(ShaderProperties.Alpha, 0.3f);
        var fast = new AlphaMask(96, 80);
        var literal = new AlphaMask(96, 80);
        var coverage = new MaskCoverage();
        // The counted area is smaller than the 96 x 80 mask, so paint that lands on the mask but
        // outside the area must not be counted.
        coverage.Reset(fast, new RectInt(3, 2, 90, 75));
        var stamper = new MaskStamper();
        var random = new Random(11);
        for (int i = 0; i < 300; i++)
        {
            // The size changes halfway, so anything prepared for the first size cannot serve the
            // second. The random positions reach past all four edges, which exercises clipping.
            float size = i < 150 ? 23.7f : 9.25f;
            var rect = new Rect((float)random.NextDouble() * 110 - 15, (float)random.NextDouble() * 95 - 15, size, size * 1.2f);
            stamper.Stamp(fast, coverage, rect, brush, pen, 4);

            // the same stamp by the book: the mask active, a pixel projection over it, the brush drawn with the pen
            var placed = new Rect(MathF.Round(rect.x * 4) / 4, MathF.Round(rect.y * 4) / 4, rect.width, rect.height);
            RenderTarget.PushMatrix();
            // Bottom is the mask height and top is 0, so y runs downwards as the stamp rectangles
            // expect.
            RenderTarget.LoadPixelMatrix(0, literal.width, literal.height, 0);
            RenderTarget.active = literal;
            RenderTarget.DrawTexture(placed, brush, pen);
            RenderTarget.active = null;
            RenderTarget.PopMatrix();
        }
        Assert.Equal(literal.RawValues.ToArray(), fast.RawValues.ToArray());
        Assert.Equal(MaskCoverage.FullScan(fast.RawValues, fast.width, coverage.Area), coverage.PaintedCount);
    }

    [Theory]
    [InlineData(1024, 1024, 0, 0, 1024, 1024, 4)]
    [InlineData(1000, 700, 37, 21, 613, 429, 4)]
    [InlineData(640, 480, 10, 30, 300, 222, 3)]
    [InlineData(256, 256, 0, 0, 256, 256, 1)]
    public void The_counted_coverage_equals_a_full_reading_after_every_stamp_of_a_random_stroke(
        int textureWidth, int textureHeight, int x, int y, int width, int height, int scale)
    {
        using var world = new PaintingWorld();
        var layer = world.Layer(textureWidth, textureHeight, new Rect(x, y, width, height));
        layer.transform.position = new Vector3(1.5f, -0.5f, 0);
        layer.transform.localRotation = 20;
        layer.transform.localScale = new Vector3(1.3f, 0.9f, 1);
        var painter = world.Painter(PaintingWorld.SoftBrush(48), alpha: 0.2f);
        painter.RTScaleFatio = scale;
        painter.InitPaint(layer);

        // The seed depends on the case, so each row has its own stroke and a failure can be
        // repeated.
        var random = new Random(textureWidth + scale);
        var pen = new Vector2(1.5f, -0.5f);
        for (int i = 0; i < 400; i++)
        {
            pen += new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * 0.9f;
            if (i % 97 == 0) painter.brushSize = new Vector2(0.5f + (float)random.NextDouble() * 3, 0.5f + (float)random.NextDouble() * 3);
            // A brush of 48 x 60 / 4 = 720 texels overhangs the whole mask at scale 4. It stays in
            // use until i = 291, the next multiple of 97, picks a new size.
            if (i == 250) painter.brushSize = new Vector2(60, 60);
            painter.UpdatePaint(pen, Vector2.zero);
            Assert.Equal(PaintingWorld.FullScan(painter), painter.Coverage.PaintedCount);
        }
        // Makes sure the stroke did hit the layer, since the equality above would also hold with
        // nothing painted.
        Assert.InRange(painter.Coverage.PaintedCount, 1, painter.Coverage.SampleCount);
    }

    [Fact]
    public void Stamping_and_measuring_allocate_nothing_once_the_brush_is_prepared()
    {
        using var world = new PaintingWorld();
        var layer = world.Layer(Side, Side);
        var painter = world.Painter(PaintingWorld.SoftBrush(64), brushSize: new Vector2(2.2f, 2.2f));
        painter.InitPaint(layer);
        // The first stamp prepares the brush and may allocate, so it comes before the measurement
        // starts.
        painter.UpdatePaint(Vector2.zero, Vector2.zero);
        float sink = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 2000; i++)
        {
            // Sweeps 25 rows of 80 stamps; i / 80 is an integer division, so y rises by 0.3 only
            // after a full row.
            painter.UpdatePaint(new Vector2(-4 + i % 80 * 0.1f, -4 + i / 80 * 0.3f), Vector2.zero);
            sink += painter.GetDrawPercent();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(sink > 0);
    }

    [Fact]
    public void A_read_back_of_1000_by_500_texels_is_sampled_at_every_50th_entry()
    {
        var mask = new AlphaMask(1000, 500);
        var coverage = new MaskCoverage();
        coverage.Reset(mask, new RectInt(0, 0, 1000, 500));
        Assert.Equal(10_000, coverage.SampleCount);

        // Entry 499,950 is texel (950, 499), the last multiple of 50. Its value 11 counts, the 255
        // beside it is not sampled, and the 10 at entry 50 is sampled but too faint, which leaves
        // exactly one.
        mask.SetValue(499_950 % 1000, 499_950 / 1000, 11);
        mask.SetValue(499_951 % 1000, 499_951 / 1000, 255);
        mask.SetValue(50, 0, 10);
        coverage.Recount(mask);
        Assert.Equal(1, coverage.PaintedCount);
        Assert.Equal(1, coverage.CountIn(mask, new RectInt(900, 450, 100, 50)));
    }
}
