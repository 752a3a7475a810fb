namespace Engine;

/// <summary>
/// One glyph as a rasterizer drew it: coverage bytes (rows from the top), where the bitmap sits from the pen
/// (<see cref="left"/> to the right, <see cref="top"/> above the baseline) and how far the pen then moves, all in
/// pixels at the size it was drawn.
/// </summary>
public sealed record GlyphBitmap(int width, int height, byte[] coverage, float left, float top, float advance);
