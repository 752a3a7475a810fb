using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Rasterises glyphs with raylib's CPU font functions (LoadFontData, over stb_truetype): no GL context is needed, so
/// headless runs bake real glyphs too. raylib sizes a face by its line box (ascender to descender); the engine sizes by
/// the em, so the size is converted with the face's own metrics. A code point the face lacks draws its ".notdef" box.
/// </summary>
public sealed class RaylibGlyphRasterizer : IGlyphRasterizer
{
    private readonly byte[] _file;

    private RaylibGlyphRasterizer(byte[] file, FaceMetrics metrics)
    {
        _file = file;
        this.metrics = metrics;
    }

    public FaceMetrics metrics { get; }

    /// <summary>A rasterizer for a TTF or OTF file's bytes, or null when they are not a single font face.</summary>
    public static RaylibGlyphRasterizer? Open(byte[] file) =>
        OpenTypeTables.ReadMetrics(file) is { } metrics ? new RaylibGlyphRasterizer(file, metrics) : null;

    public unsafe GlyphBitmap[] Rasterize(ReadOnlySpan<int> codepoints, int emPixels)
    {
        var result = new GlyphBitmap[codepoints.Length];
        if (codepoints.Length == 0) return result;
        float lineBox = metrics.ascender - metrics.descender;
        int raylibSize = Math.Max(1, (int)MathF.Round(emPixels * lineBox));
        // raylib's scale: its size over the line box; the glyph's top offset is measured from the line's top
        float ascenderPixels = MathF.Floor(metrics.ascender / lineBox * raylibSize);
        fixed (byte* file = _file)
        fixed (int* cps = codepoints)
        {
            var glyphs = RL.LoadFontData(file, _file.Length, raylibSize, cps, codepoints.Length, FontType.Default);
            if (glyphs == null) throw new InvalidOperationException("raylib could not read a font file it had accepted.");
            try
            {
                for (int i = 0; i < codepoints.Length; i++) result[i] = Convert(glyphs[i], ascenderPixels, TextLayout.IsSpace(codepoints[i]));
            }
            finally
            {
                RL.UnloadFontData(glyphs, codepoints.Length);
            }
        }
        return result;
    }

    private static unsafe GlyphBitmap Convert(GlyphInfo glyph, float ascenderPixels, bool blank)
    {
        var image = glyph.Image;
        if (blank || image.Data == null || image.Width <= 0 || image.Height <= 0 || image.Format != PixelFormat.UncompressedGrayscale)
            return new GlyphBitmap(0, 0, [], 0, 0, glyph.AdvanceX);
        var coverage = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height).ToArray();
        return new GlyphBitmap(image.Width, image.Height, coverage, glyph.OffsetX, ascenderPixels - glyph.OffsetY, glyph.AdvanceX);
    }
}
