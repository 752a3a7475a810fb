using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Outline;
using Logic.Global;
using Logic.Level4;
using Logic.Level4.HuLiTool;

namespace Game.Tests.care.levels.level4;

/// <summary>What lies over her face in the level's steps: nothing over her mouth, nothing on her hair.</summary>
public class FaceInViewTests
{
    /// <summary>The world rectangle of a layer's drawn pixels (alpha over a tenth; texture rows run from the top).</summary>
    private static Rect Drawn(SpriteRenderer layer)
    {
        var sprite = layer.sprite!;
        var area = sprite.pixelRect;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int x = 0; x < area.width; x++)
            for (int y = 0; y < area.height; y++)
                if (sprite.texture.GetPixel(area.x + x, area.y + y).a > 0.1f)
                {
                    minX = Math.Min(minX, x); maxX = Math.Max(maxX, x + 1);
                    minY = Math.Min(minY, y); maxY = Math.Max(maxY, y + 1);
                }
        var box = layer.bounds;
        float X(float px) => box.min.x + px / area.width * box.size.x;
        float Y(float row) => box.max.y - row / area.height * box.size.y;
        return Rect.MinMax(X(minX), Y(maxY), X(maxX), Y(minY));
    }

    private static Rect WorldRect(RectTransform element) => element.GetWorldRect();

    /// <summary>
    /// The strip comes in without a finger over her lips; while it sets, the finger shows pressing it and the bar
    /// stands upright beside the strip, on neither the strip nor her mouth, inside the view.
    /// </summary>
    [Fact]
    public void The_strip_brings_no_finger_over_her_lips_and_its_bar_stands_beside_it()
    {
        using var c = new Level4Session();
        var tool = c.StartPastOpening<HeiTouTool>();
        c.Play(tool, new ChooseCard(nameof(HeiTouTool), 1));
        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, 5), "the strip did not come in");
        var finger = tool.mainAnim!.Skeleton.FindSlot("finger")!;
        Assert.Null(finger.Attachment);

        c.Play(tool, new DragToTarget(nameof(HeiTouTool), Level4Nodes.StripPlace));
        Assert.True(c.Hands.WaitUntil(() => tool.imgBar!.fillAmount > 0.2f, 5), "the bar did not start filling");
        var bar = WorldRect(tool.imgBar!.canvas!.GetComponent<RectTransform>()!);
        Assert.True(bar.height > bar.width, "the bar does not stand upright");
        var strip = Drawn(tool.srHeiTouTie!);
        var mouth = Drawn(Level4Session.Layers.zuibaSR!);
        Assert.True(bar.xMin > strip.xMax, $"the bar from x {bar.xMin:0.00} lies on the strip, drawn to {strip.xMax:0.00}");
        Assert.False(bar.Overlaps(mouth), "the bar lies over her mouth");
        Assert.True(bar.yMax > strip.yMin && bar.yMin < strip.yMax, "the bar is not beside the strip");
        var camera = GameCamera.Current;
        Assert.InRange(bar.xMax, camera.CurLeftBorder, camera.CurRightBorder);
        Assert.Empty(c.Errors);
    }

    /// <summary>Her fringe comes down to her brows: the mask and its outline, the oily shine and the dirt all lie below the brows' top.</summary>
    [Fact]
    public void Mask_shine_and_dirt_lie_below_her_fringe()
    {
        using var c = new Level4Session();
        c.StartPastOpening<MianMoTool>();
        var layers = Level4Session.Layers;
        float browsTop = Drawn(layers.srZaLuanMeiMao_RightSR!).yMax;
        foreach (var layer in new[] { layers.mianmoSR!, layers.youguanglianSR!, layers.mianBuNiSR! })
            Assert.True(Drawn(layer).yMax <= browsTop, $"{layer.name} reaches {Drawn(layer).yMax:0.00}, above her brows at {browsTop:0.00}");
        var outline = DotLine.AreaOf(layers.mianmoSR!.transform, 1)!.Value;
        Assert.True(outline.yMax <= browsTop, $"the mask's outline reaches {outline.yMax:0.00}, over her fringe above her brows at {browsTop:0.00}");
        var mask = Drawn(layers.mianmoSR);
        Assert.True(outline.Contains(new Vector2(mask.xMin, mask.yMin)) && outline.Contains(new Vector2(mask.xMax, mask.yMax)), "the mask's outline leaves part of the mask out");
    }

    /// <summary>The lipstick closes her lips: at the middle of her lower lip, both the resting and the smiling layer show the card's colour, not a mouth opening.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_lipstick_shows_closed_lips_in_its_colour(int card)
    {
        foreach (var lips in new[] { Level4MakeUpArt.Lipstick(Level4MakeUpArt.Lipsticks[card]), Level4MakeUpArt.LipstickOpen(Level4MakeUpArt.Lipsticks[card]) })
        {
            var area = lips.pixelRect;
            var colour = Level4MakeUpArt.Lipsticks[card].color;
            Color At(float u, int row) => lips.texture.GetPixel((int)(area.x + u * area.width), area.y + row);
            var drawnRows = Enumerable.Range(0, area.height).Where(row => At(0.5f, row).a > 0.5f).ToList();
            Assert.NotEmpty(drawnRows);
            // the lower lip, three quarters of the way down, right of its gloss
            int lower = drawnRows[0] + (drawnRows[^1] - drawnRows[0]) * 3 / 4;
            foreach (float u in new[] { 0.56f, 0.62f, 0.68f })
            {
                var seen = At(u, lower);
                Assert.True(seen.a > 0.9f, $"{lips.name} is open at {u}");
                Assert.True(Math.Abs(seen.r - colour.r) + Math.Abs(seen.g - colour.g) + Math.Abs(seen.b - colour.b) < 0.3f, $"{lips.name} at {u} is {seen}, not the card's {colour}");
            }
        }
    }

    /// <summary>In the hair and face-pattern steps the cards lie below her mouth.</summary>
    [Theory]
    [InlineData(typeof(HairTool))]
    [InlineData(typeof(MianWenTool))]
    public void The_look_cards_lie_below_her_mouth(Type step)
    {
        using var c = new Level4Session();
        var start = typeof(Level4Session).GetMethod(nameof(Level4Session.StartPastOpening))!.MakeGenericMethod(step);
        start.Invoke(c, null);
        Assert.True(c.Hands.WaitUntil(() => ToolSelectUI.Open is { bodyRectTrans: not null }, 5), "no cards came up");
        c.Hands.Wait(ToolSelectUI.SlideInSeconds + 0.5f);
        var cards = ToolSelectUI.Open!.bodyRectTrans!;
        float cardsTop = cards.GetWorldRect().yMax;
        float mouthBottom = PlayerHands.ToScreen(new Vector3(0, Drawn(Level4Session.Layers.zuibaSR!).yMin, 0)).y;
        Assert.True(mouthBottom > cardsTop, $"the cards reach {cardsTop:0} px, over her mouth down to {mouthBottom:0} px");
        Assert.Empty(c.Errors);
    }
}
