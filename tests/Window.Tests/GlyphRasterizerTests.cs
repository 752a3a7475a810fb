/*
 * Checks RaylibGlyphRasterizer on the game's packed font and on bytes that are no font, for which
 * Open must return null. The metrics are compared with ranges, in pixels at a size of 100, rather
 * than with exact values.
 */
using Engine.Raylib;

namespace Window.Tests;

/// <summary>raylib's font functions run on the CPU: these need no window.</summary>
public class GlyphRasterizerTests
{
    private static string FontPath(string name)
    {
        // Climbs from the test's output folder until a parent holds the font in the source tree,
        // so it does not depend on the build folder's depth.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "src", "Game", "PackedAssets", "Fonts", name);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException(name);
    }

    [Fact]
    public void The_packed_font_bakes_CJK_and_Latin_glyphs_at_the_asked_em_size()
    {
        var rasterizer = RaylibGlyphRasterizer.Open(File.ReadAllBytes(FontPath("GameSans-Regular.otf")));
        Assert.NotNull(rasterizer);

        var glyphs = rasterizer.Rasterize(['欢', 'H', 'g', ' '], 100);

        var cjk = glyphs[0];
        Assert.InRange(cjk.advance, 95, 105);
        Assert.InRange(cjk.width, 70, 100);
        Assert.Contains(cjk.coverage, v => v == 255);
        var h = glyphs[1];
        Assert.InRange(h.top, 65, 80);
        Assert.InRange(h.height, 65, 80);
        // Top is measured up from the baseline, so top minus height is the lower edge: 50 - 70
        // would put it 20 pixels below.
        Assert.True(glyphs[2].top - glyphs[2].height < -10, "the g descends below the baseline");
        // A space has nothing to draw but must still move the pen on.
        Assert.Equal(0, glyphs[3].width);
        Assert.InRange(glyphs[3].advance, 15, 40);
    }

    [Fact]
    public void Bytes_that_are_not_a_font_give_no_rasterizer()
    {
        Assert.Null(RaylibGlyphRasterizer.Open("not a font at all"u8.ToArray()));
    }
}
