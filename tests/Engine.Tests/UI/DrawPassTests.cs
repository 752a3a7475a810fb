/*
 * Checks what the UI draw pass emits: the order, tint, place and clip of its commands, and finally
 * the pixels they leave. The command tests build a tree of plain coloured images, ask the pass for
 * its screen commands without stepping a frame, and read the list. Positions are given in UI
 * pixels, counted from the bottom, while the commands and the screenshot count rows from the top,
 * so the tests convert between the two.
 */
namespace Engine.Tests.UI;

public class DrawPassTests
{
    /// <summary>
    /// Makes an image without a sprite, so its colour alone identifies its command. The centre is
    /// counted from the parent's bottom-left corner: a child at (100, 100) in a panel starting at
    /// (290, 710) has its centre at (390, 810).
    /// </summary>
    private static Image Picture(Transform parent, string name, Vector2 centre, Vector2 size, Color colour)
    {
        var image = UIScene.Box(parent, name, centre, size, hittable: false).gameObject.AddComponent<Image>();
        image.color = colour;
        return image;
    }

    private static DrawList Draw()
    {
        var list = new DrawList();
        UIDrawPass.instance.EmitScreenCommands(list, Screen.width, Screen.height);
        return list;
    }

    /// <summary>The screen pixels (origin bottom-left, as the UI sees them) a command covers.</summary>
    private static Rect OnScreen(in DrawCommand c)
    {
        // Two opposite corners of the quad are enough for an upright rectangle. Subtracting from
        // the screen height turns the rows over, which swaps the lower and upper edge, hence the
        // crossed Min and Max: rows 1105 to 1115 become y 805 to 815.
        var a = c.localToTarget.MultiplyPoint(Vector2.zero);
        var b = c.localToTarget.MultiplyPoint(c.quadSize);
        return Rect.MinMax(MathF.Min(a.x, b.x), Screen.height - MathF.Max(a.y, b.y), MathF.Max(a.x, b.x), Screen.height - MathF.Min(a.y, b.y));
    }

    [Fact]
    public void Canvases_draw_bottom_up_and_each_tree_parent_first_then_siblings_in_order()
    {
        using var ui = new UIScene();
        // Each picture gets its own shade of red, and its index is its expected place in the draw
        // order. Indices 7 and 8 belong to the pictures that must not appear.
        var colours = Enumerable.Range(1, 9).Select(i => new Color(i / 10f, 0, 0)).ToArray();
        // The upper canvases are filled first, so the expected order can't come from the order of
        // creation.
        Picture(ui.Canvas("TipsCanvas"), "tip", new Vector2(540, 960), new Vector2(10, 10), colours[6]);
        Picture(ui.Canvas("BaseCanvas_Height"), "base height", new Vector2(540, 960), new Vector2(10, 10), colours[5]);
        var panel = Picture(ui.Canvas("BaseCanvas"), "panel", new Vector2(540, 960), new Vector2(500, 500), colours[0]);
        Picture(panel.transform, "first", new Vector2(100, 100), new Vector2(10, 10), colours[1]);
        var second = Picture(panel.transform, "second", new Vector2(200, 100), new Vector2(10, 10), colours[2]);
        Picture(second.transform, "inside second", new Vector2(5, 5), new Vector2(4, 4), colours[3]);
        // A zero scale must drop the picture from the list although its object is still active.
        Picture(panel.transform, "hidden", new Vector2(300, 100), new Vector2(10, 10), colours[7]).transform.localScale = Vector3.zero;
        Picture(panel.transform, "inactive", new Vector2(300, 100), new Vector2(10, 10), colours[8]).gameObject.SetActive(false);
        // Raycast areas take part in hit tests but must add no command, whether they sit beside an
        // image or alone on a canvas.
        panel.gameObject.AddComponent<EmptyRaycast>();
        UIScene.Box(ui.Canvas("MiddleCanvas"), "hit area only", new Vector2(540, 960), new Vector2(10, 10));
        Picture(ui.Canvas("BaseCanvas"), "after panel", new Vector2(40, 40), new Vector2(10, 10), colours[4]);

        var list = Draw();

        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6 }.Select(i => colours[i]), list.Commands.ToArray().Select(c => c.tint));
        Assert.Equal(Rect.MinMax(290, 710, 790, 1210), OnScreen(list[0]));
        Assert.Equal(Rect.MinMax(385, 805, 395, 815), OnScreen(list[1]));
        // Images without a sprite share the built-in white texture, and the tint alone gives them
        // their colour.
        Assert.All(list.Commands.ToArray(), c => Assert.Same(BuiltinTextures.White, c.texture));
    }

    [Fact]
    public void Canvas_groups_fade_their_subtree_and_a_scroll_view_clips_its_content()
    {
        using var ui = new UIScene();
        var outer = UIScene.Box(ui.Canvas("BaseCanvas"), "outer", new Vector2(540, 960), new Vector2(600, 600), hittable: false);
        outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var view = UIScene.Box(outer.transform, "view", new Vector2(300, 300), new Vector2(200, 100), hittable: false);
        view.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var content = RectTransform.Create("content", view.transform);
        view.gameObject.AddComponent<ScrollRect>().content = content;
        // The item is 500 wide in a view of 200, so the clip has something to cut off.
        Picture(content.transform, "item", Vector2.zero, new Vector2(500, 50), Color.white);
        var gone = UIScene.Box(ui.Canvas("BaseCanvas"), "gone", new Vector2(100, 100), new Vector2(10, 10), hittable: false);
        gone.gameObject.AddComponent<CanvasGroup>().alpha = 0;
        Picture(gone.transform, "invisible", Vector2.zero, new Vector2(10, 10), Color.white);

        var list = Draw();

        var item = Assert.Single(list.Commands.ToArray());
        // Nested groups multiply: 0.5 * 0.5 = 0.25. The picture under the group with alpha 0 must
        // emit no command at all, which is why a single one is left.
        Assert.Equal(Color.white.WithAlpha(0.25f), item.tint);
        // the view covers screen x 440..640, y 910..1010: target rows 910..1010 counted from the top
        Assert.Equal(new RectInt(440, 1920 - 1010, 200, 100), item.clip);
    }

    [Fact]
    public void The_render_pass_draws_the_UI_over_the_world_with_the_software_back_end()
    {
        using var ui = new UIScene();
        Picture(ui.Canvas("BaseCanvas"), "red", new Vector2(100, 100), new Vector2(40, 40), Color.red);
        Picture(ui.Canvas("TipsCanvas"), "blue", new Vector2(110, 100), new Vector2(20, 20), Color.blue);

        var shot = ScreenCapture.CaptureScreenshotAsTexture();

        // Red covers x 80 to 120 and blue x 100 to 120 on the canvas above it. Column 85 is
        // therefore red alone, and at column 110 blue must win.
        Assert.Equal(new Color32(255, 0, 0, 255), shot.GetPixel32(85, 1920 - 100));
        Assert.Equal(new Color32(0, 0, 255, 255), shot.GetPixel32(110, 1920 - 100));
    }
}
