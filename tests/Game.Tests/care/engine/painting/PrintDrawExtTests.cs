/*
 * Checks printing of stamps into a picture that a sprite renderer then shows: the half-second
 * limit between prints, the share of nearly opaque pixels, the win, and the return of the picture
 * to the pool. Printable builds a world on a manual clock and calls Init, which gives a picture of
 * 100 pixels for each unit of the renderer's size. A test then alternates UpdatePaint with
 * clock.Advance, because a call too soon after the last print is dropped, and reads GetPrintRatio
 * or the shown sprite.
 */
using Game.Care.Engine.Painting;

namespace Game.Tests.Care.Engine.Painting;

public class PrintDrawExtTests
{
    /// <summary>
    /// Time moves only when a test advances the clock, so the half-second limit behaves the same in
    /// every run.
    /// </summary>
    private static readonly DateTime Start = new(2026, 5, 1, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The size of the target, not its 16 x 16 texture, sets the picture's size: (2, 1) gives 200 x
    /// 100 pixels. Callers dispose the world through a variable of their own.
    /// </summary>
    private static (PaintingWorld world, ManualClock clock, SpriteRenderer target, PrintDrawExt printer) Printable(Vector2 size, params Texture2D[] stamps)
    {
        var clock = new ManualClock(Start);
        var world = new PaintingWorld(clock);
        var target = world.Layer(16, 16, name: "Carpet");
        target.size = size;
        var printer = new GameObject("Printer").AddComponent<PrintDrawExt>();
        printer.brushTexList.AddRange(stamps);
        printer.Init(target, Color.clear);
        return (world, clock, target, printer);
    }

    private static Texture2D Opaque(int width, int height)
    {
        var texture = new Texture2D(width, height) { name = $"Stamp {width}x{height}" };
        var pixels = new Color32[width * height];
        pixels.AsSpan().Fill(new Color32(255, 255, 255, 255));
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Counts from the pixels alone, as an independent reference for the printer's own figure; an
    /// alpha of exactly 200 does not count.
    /// </summary>
    private static int CountOpaque(Texture2D texture) => texture.RawPixels.ToArray().Count(p => p.a > 200);

    [Fact]
    public void Prints_come_at_most_once_per_half_second_of_wall_clock_from_the_very_first_call()
    {
        var (world, clock, target, printer) = Printable(new Vector2(2, 1), Opaque(10, 10));
        using var _world = world;
        // With nothing printed, JudgeWin fails and does not even log a percentage.
        Assert.Equal(0f, printer.GetPrintRatio());
        Assert.False(printer.JudgeWin(false));
        Assert.DoesNotContain(world.Host.LogLines, l => l.text.StartsWith("percent: "));

        printer.UpdatePaint(new Vector2(-0.5f, 0), Vector2.zero);
        clock.Advance(TimeSpan.FromSeconds(0.3));
        // Only 0.3 s after the first print, so this stamp is dropped and the ratio stays at 100 of
        // 20,000 pixels. The next call comes 0.6 s after that print and goes through.
        printer.UpdatePaint(new Vector2(0, 0), Vector2.zero);
        Assert.Equal(100f / (200 * 100), printer.GetPrintRatio(), 6);
        clock.Advance(TimeSpan.FromSeconds(0.3));
        printer.UpdatePaint(new Vector2(0.5f, 0), Vector2.zero);
        Assert.Equal(200f / (200 * 100), printer.GetPrintRatio(), 6);

        // the shown sprite is the picture as of the last print: a stamp left and one right of the centre
        var shown = target.sprite!.texture;
        Assert.Equal((200, 100), (shown.width, shown.height));
        // World x -0.5, 0 and 0.5 fall on pixels 50, 100 and 150; the empty middle is the dropped
        // stamp.
        Assert.Equal(255, shown.GetPixel32(50, 50).a);
        Assert.Equal(0, shown.GetPixel32(100, 50).a);
        Assert.Equal(255, shown.GetPixel32(150, 50).a);

        // a new Init keeps the last print's time, and a game slowed to a crawl still prints by the wall clock
        Time.timeScale = 0.01f;
        printer.Init(target, Color.clear);
        // 0.1 s after the last print is too soon even for a fresh picture; with the next 0.45 s it
        // is 0.55 s and the print goes through. The ratio counts one stamp, so Init has emptied
        // the old picture.
        clock.Advance(TimeSpan.FromSeconds(0.1));
        printer.UpdatePaint(Vector2.zero, Vector2.zero);
        Assert.False(printer.JudgeWin(false));
        clock.Advance(TimeSpan.FromSeconds(0.45));
        printer.UpdatePaint(Vector2.zero, Vector2.zero);
        Assert.Equal(100f / (200 * 100), printer.GetPrintRatio(), 6);
    }

    [Fact]
    public void A_clock_set_back_does_not_hold_printing_up()
    {
        var (world, clock, _, printer) = Printable(new Vector2(1, 1), Opaque(10, 10));
        using var _world = world;
        printer.UpdatePaint(new Vector2(-0.3f, 0), Vector2.zero);
        // The elapsed time is now negative. The print must still happen, or printing would stall
        // until the clock caught up an hour later.
        clock.Advance(TimeSpan.FromHours(-1));
        printer.UpdatePaint(new Vector2(0.3f, 0), Vector2.zero);
        Assert.Equal(200f / (100 * 100), printer.GetPrintRatio(), 6);
    }

    [Fact]
    public void The_share_counts_nearly_opaque_pixels_and_must_exceed_the_goal()
    {
        var (world, clock, _, printer) = Printable(new Vector2(0.1f, 0.1f), Opaque(6, 10));
        using var _world = world;
        // a 6 x 10 stamp over the left of a 10 x 10 picture: exactly 60 %
        printer.UpdatePaint(new Vector2(-0.02f, 0), Vector2.zero);
        Assert.Equal(0.6f, printer.GetPrintRatio(), 6);
        Assert.False(printer.JudgeWin(true));
        Assert.True(printer.canPaint);

        printer.brushTexList[0] = Opaque(10, 10);
        clock.Advance(TimeSpan.FromSeconds(1));
        printer.UpdatePaint(Vector2.zero, Vector2.zero);
        Assert.Equal(1f, printer.GetPrintRatio());
        Assert.True(printer.JudgeWin(false));
        Assert.Contains(world.Host.LogLines, l => l.text == "little game win");
    }

    [Fact]
    public void Faint_stamps_build_up_and_the_counted_share_equals_a_full_count()
    {
        var (world, clock, target, printer) = Printable(new Vector2(1.5f, 1.2f), PaintingWorld.SoftBrush(40), PaintingWorld.SoftBrush(24));
        using var _world = world;
        printer.brushColor = new Color(0.9f, 0.5f, 0.6f, 0.8f);
        printer.brushScale = new Vector2(1.5f, 1.2f);
        var random = new Random(3);
        for (int i = 0; i < 120; i++)
        {
            // Positions reach 1 and 0.8 units from the centre while the picture ends at 0.75 and
            // 0.6, so some stamps are cut off at the edge or miss altogether.
            printer.UpdatePaint(new Vector2((float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 1.6f - 0.8f), Vector2.zero);
            clock.Advance(TimeSpan.FromSeconds(0.5));
            var shown = target.sprite!.texture;
            Assert.Equal(CountOpaque(shown) / (float)(150 * 120), printer.GetPrintRatio(), 6);
        }
        Assert.InRange(printer.GetPrintRatio(), 0.2f, 1f);
    }

    [Fact]
    public void A_won_print_gives_its_picture_back_keeps_the_result_and_never_draws_into_it_again()
    {
        var (world, clock, target, printer) = Printable(new Vector2(0.2f, 0.2f), Opaque(20, 20));
        using var _world = world;
        printer.UpdatePaint(Vector2.zero, Vector2.zero);
        // Kept now because the property is null once the win has handed the picture back to the
        // pool.
        var picture = printer.RenderTexture!;
        Assert.True(printer.JudgeWin(true));
        Assert.False(printer.canPaint);
        Assert.Null(printer.RenderTexture);
        Assert.Equal(1, RenderTexturePool.FreeCount);
        Assert.Equal(255, target.sprite!.texture.GetPixel32(10, 10).a);

        // something else takes the pooled picture; a late print must not touch it
        var reused = RenderTexturePool.GetTemporary(20, 20);
        Assert.Same(picture, reused);
        clock.Advance(TimeSpan.FromSeconds(1));
        // Painting is reopened and the half second has passed, so only the missing picture can
        // stop this print.
        printer.canPaint = true;
        printer.UpdatePaint(Vector2.zero, Vector2.zero);
        Assert.Equal(0, reused.colorBuffer.GetPixel32(10, 10).a);

        // The clear colour has alpha 0, so the new picture does not count as printed by itself.
        // The clock stands still since the late call, so a print time stored by that call would
        // get the next print refused.
        printer.Init(target, new Color(1, 1, 1, 0));
        Assert.NotNull(printer.RenderTexture);
        Assert.NotSame(reused, printer.RenderTexture);
        printer.UpdatePaint(Vector2.zero, Vector2.zero);
        Assert.Equal(0, reused.colorBuffer.GetPixel32(10, 10).a);
        Assert.Equal(1f, printer.GetPrintRatio());
    }

    [Fact]
    public void A_second_layer_of_another_size_gets_a_picture_of_its_size()
    {
        var (world, clock, _, printer) = Printable(new Vector2(1, 1), Opaque(10, 10));
        using var _world = world;
        printer.UpdatePaint(Vector2.zero, Vector2.zero);
        var wide = world.Layer(16, 16, name: "Rug");
        wide.size = new Vector2(3, 0.5f);
        printer.Init(wide, Color.clear);
        Assert.Equal((300, 50), (printer.RenderTexture!.width, printer.RenderTexture.height));
        clock.Advance(TimeSpan.FromSeconds(1));
        printer.UpdatePaint(new Vector2(1.4f, 0), Vector2.zero);
        Assert.Equal(100f / (300 * 50), printer.GetPrintRatio(), 6);
        // World x 1.4 is pixel 150 + 140 = 290, so the stamp covers columns 285 to 294, beyond the
        // width of the first 100-pixel picture.
        Assert.Equal(255, wide.sprite!.texture.GetPixel32(289, 25).a);
    }
}
