/*
 * Checks how an image cuts its sprite into quads when sliced, filled or fitted to its aspect. Each
 * drawing test sets up one image of 200 by 100 pixels, collects the commands of the draw pass and
 * compares sizes, texels and covered area. The image spans x 440 to 640 and y 910 to 1010 on the
 * screen. Quad sizes follow screen pixels and source rectangles follow texels, whose rows run from
 * the top, so the vertical borders swap ends between the two.
 */
namespace Engine.Tests.UI;

public class ImageTests
{
    private static Sprite MakeSprite(int width, int height, SpriteBorder border = default)
    {
        var sprite = Sprite.Create(new Texture2D(width, height) { name = "frame" });
        sprite.border = border;
        return sprite;
    }

    /// <summary>
    /// Runs the set-up before the commands are collected, so the list reflects the finished image.
    /// Later changes to the returned image don't alter that list.
    /// </summary>
    private static (Image image, DrawList list) DrawOne(UIScene ui, Action<Image> setUp)
    {
        var image = UIScene.Box(ui.Canvas("BaseCanvas"), "image", new Vector2(540, 960), new Vector2(200, 100), hittable: false).gameObject.AddComponent<Image>();
        setUp(image);
        var list = new DrawList();
        UIDrawPass.instance.EmitScreenCommands(list, Screen.width, Screen.height);
        return (image, list);
    }

    private static float Area(in DrawCommand c) => c.quadSize.x * c.quadSize.y;

    [Fact]
    public void A_sliced_image_keeps_its_border_and_stretches_the_middle()
    {
        using var ui = new UIScene();
        var (_, list) = DrawOne(ui, image =>
        {
            // The borders are left 10, bottom 5, right 8 and top 12, all different so that a
            // swapped side would show.
            image.sprite = MakeSprite(40, 30, new SpriteBorder(10, 5, 8, 12));
            image.type = ImageType.Sliced;
        });

        Assert.Equal(9, list.Count);
        var commands = list.Commands.ToArray();
        // bottom row first; sizes on screen and the texels each slice takes (texel rows run from the top)
        Assert.Equal(new Vector2(10, 5), commands[0].quadSize);
        // The slices run left to right and then upwards, so index 0 is bottom left, 4 the middle
        // and 8 top right. The bottom border of 5 texels starts at row 30 - 5 = 25.
        Assert.Equal(new RectInt(0, 25, 10, 5), commands[0].sourceRect);
        // The middle takes what the borders leave: 200 - 10 - 8 = 182 by 100 - 5 - 12 = 83 pixels,
        // drawn from 40 - 18 = 22 by 30 - 17 = 13 texels.
        Assert.Equal(new Vector2(182, 83), commands[4].quadSize);
        Assert.Equal(new RectInt(10, 12, 22, 13), commands[4].sourceRect);
        Assert.Equal(new Vector2(8, 12), commands[8].quadSize);
        Assert.Equal(new RectInt(32, 0, 8, 12), commands[8].sourceRect);
        // The nine quads together fill the whole rectangle, with neither gap nor overlap in the
        // sum.
        Assert.Equal(200 * 100, commands.Sum(c => Area(c)), 1);
    }

    public static TheoryData<FillMethod, int, float, float[]> Fills => new()
    {
        // method, origin, amount; the covered part of the 200 x 100 rectangle as x, y (from its bottom-left), width, height
        { FillMethod.Horizontal, 0, 0.25f, new float[] { 0, 0, 50, 100 } },
        { FillMethod.Horizontal, 1, 0.25f, new float[] { 150, 0, 50, 100 } },
        { FillMethod.Vertical, 0, 0.3f, new float[] { 0, 0, 200, 30 } },
        { FillMethod.Vertical, 1, 0.3f, new float[] { 0, 70, 200, 30 } },
        // a quarter turn clockwise from the top covers the top-right quarter
        { FillMethod.Radial360, 2, 0.25f, new float[] { 100, 50, 100, 50 } },
        // half a turn clockwise from the bottom covers the left half
        { FillMethod.Radial360, 0, 0.5f, new float[] { 0, 0, 100, 100 } },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void A_filled_image_covers_the_part_its_amount_gives(FillMethod method, int origin, float amount, float[] covered)
    {
        using var ui = new UIScene();
        var (_, list) = DrawOne(ui, image =>
        {
            // The sprite has as many texels as the image has pixels, so a quad and its source
            // rectangle must be equally wide; the check in the loop relies on this.
            image.sprite = MakeSprite(200, 100);
            image.type = ImageType.Filled;
            image.fillMethod = method;
            image.fillOrigin = origin;
            image.fillAmount = amount;
        });

        var expected = new Rect(440 + covered[0], 910 + covered[1], covered[2], covered[3]);
        float area = 0;
        foreach (var c in list.Commands)
        {
            var a = c.localToTarget.MultiplyPoint(Vector2.zero);
            var b = c.localToTarget.MultiplyPoint(c.quadSize);
            var onScreen = Rect.MinMax(a.x, 1920 - a.y, b.x, 1920 - b.y);
            // Two checks work together: no quad may leave the expected part, and the areas must
            // add up to it. For the quarter turn that is 100 * 50 = 5000 pixels, give or take 150.
            Assert.True(onScreen.xMin >= expected.xMin - 0.01f && onScreen.xMax <= expected.xMax + 0.01f
                && onScreen.yMin >= expected.yMin - 0.01f && onScreen.yMax <= expected.yMax + 0.01f, $"{onScreen} outside {expected}");
            Assert.Equal(c.quadSize.x, c.sourceRect.width, 3);
            area += Area(c);
        }
        // a straight fill covers its part exactly; a sweep is a fine staircase along its edges
        Assert.InRange(area, expected.width * expected.height * 0.97f, expected.width * expected.height * 1.03f);
    }

    [Fact]
    public void Native_size_and_preserved_aspect_follow_the_sprite()
    {
        using var ui = new UIScene();
        var (image, list) = DrawOne(ui, image =>
        {
            image.sprite = MakeSprite(50, 100);
            image.preserveAspect = true;
        });
        // The height limits the scale: min(200 / 50, 100 / 100) = 1, so the quad stays 50 wide
        // inside the 200 wide image.
        Assert.Equal(new Vector2(50, 100), list[0].quadSize);

        image.SetNativeSize();
        Assert.Equal(new Vector2(50, 100), image.rectTransform.rect.size);
        // NaN must end up as 0, since it would otherwise spread into every quad size computed from
        // it.
        image.fillAmount = float.NaN;
        Assert.Equal(0, image.fillAmount);
    }
}
