namespace Engine;

/// <summary>Turns the code points of one font face into coverage bitmaps on the CPU; no GPU is involved.</summary>
public interface IGlyphRasterizer
{
    FaceMetrics metrics { get; }

    /// <summary>The glyphs at <paramref name="emPixels"/> pixels per em, one per code point, in order.</summary>
    GlyphBitmap[] Rasterize(ReadOnlySpan<int> codepoints, int emPixels);
}
