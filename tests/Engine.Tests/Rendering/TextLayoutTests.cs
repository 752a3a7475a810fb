/*
 * Checks text layout through the blocks it returns: where lines break, how big the block is, where
 * an anchor puts it and how its quads are coloured. Box glyphs stand in for a real face, so
 * expected sizes are plain arithmetic on the em. Other tests follow the font below the layout:
 * which glyphs it rasterizes and when, what its files' metrics say, and what it draws when a file
 * can't be read. The last one goes the whole way, from a text component to pixels in a screenshot.
 */
namespace Engine.Tests.Rendering;

/// <summary>Layout with the box face: a Latin character advances 0.6 em, a CJK one 1 em, a space 0.3 em; lines are 1 em.</summary>
public class TextLayoutTests
{
    private static Font BoxFont() => new(new BoxGlyphRasterizer(), "boxes");

    /// <summary>
    /// Rebuilds the text of each line by pairing the i-th quad with the i-th visible character.
    /// This holds only for text without colour tags, since a tag's characters would be counted here
    /// but have no quads.
    /// </summary>
    private static List<string> Lines(TextBlock block, string text)
    {
        // quads are in reading order; a new line starts where y jumps
        var lines = new List<string>();
        // Spaces and newlines get no quad, so they are dropped to keep both sequences in step; an
        // extra quad would shift each later character or run off the array.
        var glyphs = text.Where(c => c != ' ' && c != '\n').ToArray();
        float? y = null;
        for (int i = 0; i < block.quads.Count; i++)
        {
            var q = block.quads[i];
            // The slack of 1 lets quads of one line differ slightly in y, while at size 60 the
            // next line lies far beyond it.
            if (y is null || q.position.y > y + 1) lines.Add("");
            y = q.position.y;
            lines[^1] += glyphs[i];
        }
        return lines;
    }

    /// <summary>
    /// At size 60 a Latin character takes 36 and a space 18. In the first case the width is 270:
    /// "aaa bbb" needs 234 and fits, while " ccc" would bring it to 360. In the fourth, 120 would
    /// hold the first two characters, but the comma may not begin a line, so the character before
    /// it moves down too. Width 0 sets no limit, leaving only the newline to break.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 60f * 0.6f * 7.5f, new[] { "aaabbb", "ccc" })]
    [InlineData("aaaaaaaaaa", 60f * 0.6f * 4, new[] { "aaaa", "aaaa", "aa" })]
    [InlineData("欢迎来到美容沙龙", 60f * 3.5f, new[] { "欢迎来", "到美容", "沙龙" })]
    [InlineData("好的，谢谢", 60f * 2, new[] { "好", "的，", "谢谢" })]
    [InlineData("one\ntwo", 0f, new[] { "one", "two" })]
    public void Lines_break_at_spaces_and_between_CJK_characters(string text, float width, string[] expected)
    {
        var block = TextLayout.Layout(text, new TextStyle(BoxFont(), 60), new Vector2(width, 0));
        Assert.Equal(expected, Lines(block, text));
        Assert.Equal(expected.Length, block.lineCount);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    public void The_block_is_placed_in_its_box_by_the_anchor(TextAnchor anchor, float fx, float fy)
    {
        // Four characters of 30 make a block 120 by 50, which leaves 280 by 250 free in the box.
        // The anchor's fractions share that out: the centre puts the block at (140, 125), the
        // lower right at (280, 250).
        var block = TextLayout.Layout("abcd", new TextStyle(BoxFont(), 50, anchor), new Vector2(400, 300));
        float width = 4 * 0.6f * 50, height = 50;
        Assert.Equal((400 - width) * fx, block.extent.x, 3);
        Assert.Equal((300 - height) * fy, block.extent.y, 3);
        Assert.Equal(width, block.extent.width, 3);
    }

    [Fact]
    public void Letter_and_line_spacing_widen_and_heighten_the_block()
    {
        // Letter spacing goes between characters and not after the last, so two of them measure 30
        // + 10 + 30 = 70. Line spacing stretches the step to the next line, 1.5 x 50 = 75, while
        // the last line keeps its plain 50.
        var style = new TextStyle(BoxFont(), 50, letterSpacing: 10, lineSpacing: 1.5f);
        var block = TextLayout.Layout("ab\ncd", style, Vector2.zero);
        Assert.Equal(2 * 30 + 10, block.extent.width, 3);
        Assert.Equal(75 + 50, block.extent.height, 3);
    }

    [Fact]
    public void Colour_tags_colour_their_characters_and_broken_tags_stay_as_text()
    {
        // The style's alpha of 0.5 must survive the tags, which replace only red, green and blue.
        // Tags nest: "c" takes the inner colour, and after both closings "d" is back at the
        // style's own.
        var style = new TextStyle(BoxFont(), 40, color: new Color(0, 0, 0, 0.5f));
        var block = TextLayout.Layout("a<color=#FF0000>b<color=#00FF00>c</color></color>d", style, Vector2.zero);
        Assert.Equal(4, block.quads.Count);
        Assert.Equal(new Color(0, 0, 0, 0.5f), block.quads[0].color);
        Assert.Equal(new Color(1, 0, 0, 0.5f), block.quads[1].color);
        Assert.Equal(new Color(0, 1, 0, 0.5f), block.quads[2].color);
        Assert.Equal(new Color(0, 0, 0, 0.5f), block.quads[3].color);

        // A colour that can't be read, or a tag that is never closed, stays in the text character
        // by character.
        Assert.Equal("<color=red>x", string.Concat(RichText.Parse("<color=red>x", true).Select(c => (char)c.codepoint)));
        Assert.Equal("<color=#FF0000>x", string.Concat(RichText.Parse("<color=#FF0000>x", true).Select(c => (char)c.codepoint)));
        Assert.Equal(1, TextLayout.Layout("<color=#FF0000>x</color>", style with { richText = false }, Vector2.zero).lineCount);
    }

    [Fact]
    public void Glyphs_are_baked_once_per_bake_size_as_text_needs_them()
    {
        var counting = new CountingRasterizer();
        var font = new Font(counting, "counted");
        // Four characters but three distinct ones, and the second text brings no new one, so the
        // count stands at 3.
        TextLayout.Layout("abca", new TextStyle(font, 30), Vector2.zero);
        TextLayout.Layout("cab", new TextStyle(font, 30), Vector2.zero);
        Assert.Equal(3, counting.Baked);
        var page = font.atlasPages[0];
        // The version is noted before "d" is baked, because the new glyph goes into this same page
        // and must change its version.
        int version = page.Version;
        TextLayout.Layout("d", new TextStyle(font, 30), Vector2.zero);
        Assert.Equal(4, counting.Baked);
        Assert.NotEqual(version, page.Version);
        // Size 30 at scale 3 needs 90 pixels, which falls in the bake size of 120 instead of 36,
        // so the "a" already baked can't serve and is baked again.
        TextLayout.Layout("a", new TextStyle(font, 30), Vector2.zero, pixelScale: 3f);
        Assert.Equal(5, counting.Baked);
        Assert.Equal(36, Font.BakeSizeFor(30));
        Assert.Equal(120, Font.BakeSizeFor(90));
    }

    [Fact]
    public void The_packed_fonts_read_as_single_faces_with_sane_metrics()
    {
        var fonts = Path.Combine(RepositoryRoot(), "src", "Game", "PackedAssets", "Fonts");
        foreach (var name in new[] { "GameSans-Regular.otf", "GameSans-Bold.otf" })
        {
            var metrics = OpenTypeTables.ReadMetrics(File.ReadAllBytes(Path.Combine(fonts, name)));
            Assert.NotNull(metrics);
            Assert.InRange(metrics.Value.ascender, 0.7f, 1.3f);
            // The descender is signed: it lies below the baseline and is therefore negative.
            Assert.InRange(metrics.Value.descender, -0.5f, -0.1f);
        }
        // Data too short to hold a face must give null, not an exception.
        Assert.Null(OpenTypeTables.ReadMetrics(new byte[] { 0, 1, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0, 1, 2 }));
        Assert.Null(OpenTypeTables.ReadMetrics("ttcf\0\u0002\0\0"u8.ToArray()));
    }

    [Fact]
    public void A_font_file_that_cannot_be_read_draws_boxes_and_says_why()
    {
        using var host = new HeadlessHost();
        // Capturing has to start before the load, or the warning would be missed.
        host.CaptureLog();
        var font = Font.Load(Path.Combine(Path.GetTempPath(), "no such font.otf"));
        Assert.Equal(new BoxGlyphRasterizer().metrics, font.metrics);
        Assert.Contains(host.LogLines, l => l.type == LogType.Warning && l.text.Contains("no such font"));
    }

    [Fact]
    public void A_text_renderer_draws_its_glyphs_centred_on_its_object()
    {
        using var host = new HeadlessHost();
        Scenes.Camera();
        var label = new GameObject("label").AddComponent<TextRenderer>();
        label.font = BoxFont();
        label.text = "ab";
        label.fontSize = 100;

        var picture = ScreenCapture.CaptureScreenshotAsTexture();

        // two boxes 120 px wide in all, 100 px tall, centred on the screen's centre; box outlines are white
        var b = label.bounds;
        // 100 pixels make one world unit, so the 120 by 100 pixel block measures 1.2 by 1.
        Assert.Equal(1.2f, b.size.x, 3);
        Assert.Equal(1.0f, b.size.y, 3);
        Assert.Equal(0f, b.center.x, 3);
        Assert.Equal(0f, b.center.y, 3);
        // The block's left edge is at 540 - 60 = 480, so x = 486 falls on the first box's upright
        // outline.
        Assert.Equal(new Color32(255, 255, 255), Scenes.At(picture, 540 - 60 + 6, 960 - 50 + 25));
    }

    /// <summary>
    /// Climbs from the test binaries' folder to the first one holding the solution file, and throws
    /// once it has passed the drive's root.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SalonCare.slnx"))) return dir.FullName;
        throw new InvalidOperationException("Tests run outside the repository.");
    }

    /// <summary>
    /// Counts the codepoints asked for, not the calls, so a batch of three adds 3; the drawing
    /// itself is left to the box rasterizer.
    /// </summary>
    private sealed class CountingRasterizer : IGlyphRasterizer
    {
        private readonly BoxGlyphRasterizer _boxes = new();
        public int Baked { get; private set; }
        public FaceMetrics metrics => _boxes.metrics;

        public GlyphBitmap[] Rasterize(ReadOnlySpan<int> codepoints, int emPixels)
        {
            Baked += codepoints.Length;
            return _boxes.Rasterize(codepoints, emPixels);
        }
    }
}
