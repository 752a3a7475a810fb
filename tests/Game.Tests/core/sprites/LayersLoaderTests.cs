/*
 * Checks two readers of the same JSON layout of picture layers. LayersLoader turns the default
 * skin into one flat table of rectangles, while LayersLoaderWithGroup turns the other skins into
 * groups of records. The first two tests read the shared Layout text, whose odd entries each set
 * up a case, under a German culture. The last two use small texts of their own for the missing and
 * the failing cases.
 */
using System.Text.Json;
using Game.Tests.Core.Data;

namespace Game.Tests.Core.Sprites;

public sealed class LayersLoaderTests
{
    /// <summary>
    /// Both attachments whose key contains "child" must be dropped, although their names, "glint"
    /// and "old", do not contain it. The skeleton's 999 must not be taken as the size, and style_b
    /// stands before style_a so that sorted groups would be noticed.
    /// </summary>
    private const string Layout = """
        {
          "skeleton": { "width": 999, "height": 999 },
          "skins": {
            "default": {
              "face": { "face": { "name": "face", "x": 12.5, "y": -40, "width": 300, "height": 420 } },
              "eyes": {
                "eye_l": { "name": "eye_l", "x": 1, "y": 2, "width": 3, "height": 4 },
                "eye_child_glint": { "name": "glint", "x": 0, "y": 0, "width": 1, "height": 1 },
                "childhood": { "name": "old", "x": 0, "y": 0, "width": 1, "height": 1 }
              }
            },
            "style_b": {
              "hair": {
                "hair_1": { "name": "hair/b1", "x": "5.25", "y": 6, "width": 7, "height": 8 },
                "hair_2": { "name": "hair/b2", "x": 9, "y": 10, "width": 11, "height": 12 }
              }
            },
            "style_a": { "hat": { "hat": { "name": "hat/a", "x": 0, "y": 1, "width": 2, "height": 3 } } }
          }
        }
        """;

    [Fact]
    public void The_default_skin_gives_one_rectangle_per_layer_without_child_layers_and_the_fixed_base_size()
    {
        using var culture = new CultureScope("de-DE");

        LayersLoader.LoadTemplatePsdJson(Layout, out var width, out var height, out var rects);

        Assert.Equal((1440f, 2800f), (width, height));
        Assert.Equal(["eye_l", "face"], rects.Keys.Order());
        Assert.Equal(new Rect(12.5f, -40, 300, 420), rects["face"]);
        Assert.Equal(new Rect(1, 2, 3, 4), rects["eye_l"]);
    }

    [Fact]
    public void Named_skins_become_groups_in_order_with_one_record_per_attachment()
    {
        // In German the point is not the decimal mark, so parsing the quoted "5.25" by the current
        // culture would give 525.
        using var culture = new CultureScope("de-DE");

        LayersLoaderWithGroup.LoadTemplatePsdJson(Layout, out var groups);

        Assert.Equal(["style_b", "style_a"], groups.Select(g => g.name));
        var hair = groups[0].spritesInfo;
        // Each record takes its name from the slot, "hair", and its path from the attachment's own
        // name field.
        Assert.Equal([("hair", "hair/b1", new Rect(5.25f, 6, 7, 8)), ("hair", "hair/b2", new Rect(9, 10, 11, 12))],
            hair.Select(s => (s.name, s.path, s.rect)));
    }

    [Fact]
    public void A_text_with_only_the_default_skin_gives_no_groups()
    {
        const string onlyDefault = """{ "skins": { "default": { "s": { "a": { "name": "a", "x": 0, "y": 0, "width": 1, "height": 1 } } } } }""";

        LayersLoaderWithGroup.LoadTemplatePsdJson(onlyDefault, out var groups);
        LayersLoader.LoadTemplatePsdJson(onlyDefault, out _, out _, out var rects);

        Assert.Empty(groups);
        Assert.Equal(["a"], rects.Keys);
    }

    [Fact]
    public void A_repeated_layer_name_or_a_text_that_is_no_layout_fails_the_read()
    {
        const string repeated = """
            { "skins": { "default": {
              "s1": { "a": { "name": "a", "x": 0, "y": 0, "width": 1, "height": 1 } },
              "s2": { "a": { "name": "a", "x": 0, "y": 0, "width": 1, "height": 1 } } } } }
            """;

        // Slots s1 and s2 both hold a layer "a", and the rectangles share one table keyed by
        // layer, so the second one collides.
        Assert.Throws<ArgumentException>(() => LayersLoader.LoadTemplatePsdJson(repeated, out _, out _, out _));
        // ThrowsAny is needed because the JSON parser throws a type derived from JsonException,
        // which Throws would reject.
        Assert.ThrowsAny<JsonException>(() => LayersLoader.LoadTemplatePsdJson("not json", out _, out _, out _));
        // This text is valid JSON, so it parses and fails only when the skins are looked up.
        Assert.Throws<KeyNotFoundException>(() => LayersLoaderWithGroup.LoadTemplatePsdJson("{}", out _));
    }
}
