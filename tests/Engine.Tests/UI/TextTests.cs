/*
 * Checks text layout by the quads it draws: their number, colours, left edges and measured size.
 * MakeText registers a font with a box rasterizer, whose plain widths (24 a letter, 12 a space at
 * size 40) let line breaks be worked out by hand. Draw collects the commands afresh on each call,
 * so a test can change a property and compare the results before and after.
 */
namespace Engine.Tests.UI;

public class TextTests
{
    /// <summary>Shifts every glyph by its index, as a letter-spacing effect does.</summary>
    private sealed class Spread : MonoBehaviour, ITextModifier
    {
        public void ModifyGlyphs(Text text, List<GlyphQuad> glyphs)
        {
            // A changed copy is written back into the list, as the with expression leaves the
            // listed glyph as it was; glyph 0 does not move.
            for (int i = 0; i < glyphs.Count; i++) glyphs[i] = glyphs[i] with { position = glyphs[i].position + new Vector2(10 * i, 0) };
        }
    }

    private static Text MakeText(UIScene ui, string content, Vector2 size)
    {
        FontLibrary.Register(new Font(new BoxGlyphRasterizer(), "Box"));
        var text = UIScene.Box(ui.Canvas("BaseCanvas"), "label", new Vector2(540, 960), size, hittable: false).gameObject.AddComponent<Text>();
        text.text = content;
        text.fontSize = 40;
        return text;
    }

    private static DrawCommand[] Draw()
    {
        var list = new DrawList();
        UIDrawPass.instance.EmitScreenCommands(list, Screen.width, Screen.height);
        return list.Commands.ToArray();
    }

    /// <summary>
    /// Puts the quad's own origin through its matrix, which gives the left edge in target pixels.
    /// </summary>
    private static float Left(in DrawCommand c) => c.localToTarget.MultiplyPoint(Vector2.zero).x;

    [Fact]
    public void Text_draws_a_quad_per_visible_character_in_its_colours_aligned_in_its_rectangle()
    {
        using var ui = new UIScene();
        var text = MakeText(ui, "ab <color=#00FF00>c</color>", new Vector2(400, 100));
        text.color = Color.red.WithAlpha(0.5f);
        text.alignment = TextAnchor.MiddleRight;

        var glyphs = Draw();
        Assert.Equal(3, glyphs.Length);
        // The colour tag replaces the hue only; the text's own alpha of 0.5 still applies to the
        // tagged letter.
        Assert.Equal(new[] { Color.red.WithAlpha(0.5f), Color.red.WithAlpha(0.5f), Color.green.WithAlpha(0.5f) }, glyphs.Select(g => g.tint));
        // "ab c" is 3 x 24 + 12 wide at 40 per em and ends at the rectangle's right edge (x 740)
        Assert.Equal(740 - 84 + 2, Left(glyphs[0]), 2);

        text.gameObject.AddComponent<Spread>();
        var spread = Draw();
        // "c" moves by 2 x 10, so the modifier sees it as glyph 2: the space before it takes no
        // place in the list.
        Assert.Equal(Left(glyphs[2]) + 20, Left(spread[2]), 2);
    }

    [Fact]
    public void Lines_below_the_rectangle_are_left_out_unless_it_overflows_and_wrapping_follows_the_width()
    {
        using var ui = new UIScene();
        var text = MakeText(ui, "one two three four", new Vector2(200, 90));

        // at 24 per letter and 12 per space: "one two" / "three" / "four"; 90 high holds two lines of 40
        Assert.Equal(6 + 5, Draw().Length);
        text.verticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal(15, Draw().Length);
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(15, Draw().Length);
        Assert.Equal(15 * 24 + 3 * 12, text.preferredWidth, 2);
    }

    [Fact]
    public void A_size_fitter_grows_a_text_to_its_lines()
    {
        using var ui = new UIScene();
        var text = MakeText(ui, "one two three four", new Vector2(200, 10));
        var fitter = text.gameObject.AddComponent<ContentSizeFitter>();
        fitter.verticalFit = FitMode.PreferredSize;
        ui.Host.Step();

        Assert.Equal(3 * 40, text.rectTransform.rect.height, 2);
        Assert.Equal(15, Draw().Length);

        var other = new Font(new BoxGlyphRasterizer(), "Other");
        FontLibrary.Register(other);
        text.fontName = "Other";
        text.fontName = "missing";
        // An unregistered name does not leave the text without a font: it still gives the one
        // found under "Other".
        Assert.Same(other, text.font);
    }
}
