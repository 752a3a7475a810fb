/*
 * Plays two lip steps of care level 4 and checks them in the rendered picture as well as in the
 * tools' state. Each test opens its own session, enters at its step with the opening hidden, plays
 * scripted moves, waits for the tool to reach a given state and then takes a screenshot.
 * DrawnColumns turns a sprite's visible pixels into world x and Seen turns a world point into a
 * screen pixel, so that drawn art and screen can be compared.
 */
using Game.Care.Engine.Autoplay;
using Logic.Global;
using Logic.Level4;
using Logic.Level4.HuLiTool;

namespace Game.Tests.care.levels.level4;

public class LipsStepTests
{
    /// <summary>The world x range of a layer's drawn pixels (alpha over a tenth).</summary>
    private static (float left, float right) DrawnColumns(SpriteRenderer layer)
    {
        var sprite = layer.sprite!;
        var area = sprite.pixelRect;
        // Both start beyond the real range, so the first visible column sets them both.
        int first = int.MaxValue, last = -1;
        for (int x = 0; x < area.width; x++)
            for (int y = 0; y < area.height; y++)
                if (sprite.texture.GetPixel(area.x + x, area.y + y).a > 0.1f)
                {
                    first = Math.Min(first, x);
                    last = Math.Max(last, x);
                    // One visible pixel is enough for the column to count.
                    break;
                }
        // The pivot is used as a fraction of the width: 100 pixels at pivot 0.5 and scale 0.01 put
        // the origin 0.5 left of the transform.
        float scale = layer.transform.lossyScale.x / sprite.pixelsPerUnit, origin = layer.transform.position.x - sprite.pivot.x * area.width * scale;
        // The right edge is the far side of the last column: columns 10 to 19 at scale 0.01 span
        // 0.10 to 0.20 from the origin.
        return (origin + first * scale, origin + (last + 1) * scale);
    }

    /// <summary>The screen's colour at a world point (screenshots are top row first).</summary>
    private static Color32 Seen(Texture2D shot, Vector3 world)
    {
        // Screen y counts up from the bottom, so y 0 reads row height - 1.
        var s = GameCamera.Current.gameCamera!.WorldToScreenPoint(world);
        return shot.GetPixel32((int)s.x, shot.height - 1 - (int)s.y);
    }

    /// <summary>
    /// While the balm soaks in, its bar stands beside her mouth: every pixel it draws lies right of the lips the
    /// player watches clear, and the bar lies wholly inside the view.
    /// </summary>
    [Fact]
    public void The_soak_bar_stands_beside_her_lips_and_inside_the_view()
    {
        using var c = new Level4Session();
        var tool = c.StartPastOpening<ZuiBuHuLiTool>();
        c.Play(tool, new ChooseCard(nameof(ZuiBuHuLiTool), 0),
            new RubLayer(nameof(ZuiBuHuLiTool), Level4Nodes.Balm(0), UntilGonePath: Level4PlayScript.OutlinePath));
        Assert.True(c.Hands.WaitUntil(() => tool.imgBar!.fillAmount > 0.1f, 5), "the soak bar did not start filling");

        var canvas = tool.imgBar!.transform.parent!;
        // No time is played between the two shots, so the pixels that differ are the bar's. The
        // canvas comes back on before its rectangle is measured.
        var withBar = ScreenCapture.CaptureScreenshotAsTexture();
        canvas.gameObject.SetActive(false);
        var withoutBar = ScreenCapture.CaptureScreenshotAsTexture();
        canvas.gameObject.SetActive(true);
        var camera = GameCamera.Current;
        float barLeft = float.MaxValue;
        // Only every second pixel is sampled, so the edge found can lie a pixel right of the true
        // one.
        for (int y = 0; y < withBar.height; y += 2)
            for (int x = 0; x < withBar.width; x += 2)
                if (!withBar.GetPixel32(x, y).Equals(withoutBar.GetPixel32(x, y)))
                    barLeft = Math.Min(barLeft, camera.gameCamera!.ScreenToWorldPoint(new Vector3(x, withBar.height - 1 - y, 0)).x);
        // If no pixel differed, barLeft would still be float.MaxValue and pass every comparison
        // below.
        Assert.NotEqual(float.MaxValue, barLeft);
        var layers = Level4Session.Layers;
        foreach (var lips in new[] { layers.zuibaSR!, layers.zuibuxiaciSR!, tool.srRuChunGao[0] })
        {
            var (_, right) = DrawnColumns(lips);
            Assert.True(barLeft > right, $"the bar, drawn from {barLeft:0.00}, covers {lips.name}, drawn to {right:0.00}");
        }

        var drawn = canvas.GetComponent<RectTransform>()!.GetWorldRect();
        Assert.All(new[] { new Vector2(drawn.xMin, drawn.yMin), new Vector2(drawn.xMax, drawn.yMax) }, corner =>
        {
            Assert.InRange(corner.x, camera.CurLeftBorder, camera.CurRightBorder);
            Assert.InRange(corner.y, camera.CurDownBorder, camera.CurUpBorder);
        });
        Assert.Empty(c.Errors);
    }

    /// <summary>The lipstick that comes in is the picked card's colour, the first card's and another's alike.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_lipstick_that_comes_in_has_the_picked_cards_colour(int card)
    {
        using var c = new Level4Session();
        var tool = c.StartPastOpening<KouHongTool>();
        c.Play(tool, new ChooseCard(nameof(KouHongTool), card));
        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, 5), "the lipstick did not come in");
        c.Hands.Wait(0.4f);

        var seen = Seen(ScreenCapture.CaptureScreenshotAsTexture(), tool.CheckPoint);
        Color32 colour = Level4MakeUpArt.Lipsticks[tool.SelectIndex].color;
        // The channel differences are summed: 13 off in each gives 39 and passes, 14 in each gives
        // 42 and fails.
        Assert.True(Math.Abs(seen.r - colour.r) + Math.Abs(seen.g - colour.g) + Math.Abs(seen.b - colour.b) < 40,
            $"card {card} ({Level4MakeUpArt.Lipsticks[tool.SelectIndex].name}) shows a lipstick of {seen}, not {colour}");
        Assert.Empty(c.Errors);
    }
}
