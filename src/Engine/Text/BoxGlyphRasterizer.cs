namespace Engine;

/// <summary>
/// A stand-in face that draws every visible character as an outlined box (CJK a full em wide, others half):
/// text lays out and draws without a font file, as in tests.
/// </summary>
public sealed class BoxGlyphRasterizer : IGlyphRasterizer
{
    public FaceMetrics metrics { get; } = new(0.8f, -0.2f, 0f);

    public GlyphBitmap[] Rasterize(ReadOnlySpan<int> codepoints, int emPixels)
    {
        var result = new GlyphBitmap[codepoints.Length];
        for (int i = 0; i < codepoints.Length; i++) result[i] = Draw(codepoints[i], emPixels);
        return result;
    }

    private static GlyphBitmap Draw(int codepoint, int em)
    {
        bool wide = TextLayout.IsWide(codepoint);
        float advance = em * (wide ? 1f : 0.6f);
        if (TextLayout.IsSpace(codepoint)) return new GlyphBitmap(0, 0, [], 0, 0, em * 0.3f);
        int width = Math.Max(1, (int)MathF.Round(em * (wide ? 0.9f : 0.5f)));
        int height = Math.Max(1, (int)MathF.Round(em * 0.7f));
        int stroke = Math.Max(1, em / 12);
        var coverage = new byte[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                if (x < stroke || y < stroke || x >= width - stroke || y >= height - stroke) coverage[y * width + x] = 255;
        float left = (advance - width) / 2f;
        return new GlyphBitmap(width, height, coverage, left, height, advance);
    }
}
