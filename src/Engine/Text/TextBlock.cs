namespace Engine;

/// <summary>Laid-out text: glyph quads in layout pixels (origin at the box's top-left, y down) and the block's extent.</summary>
public sealed class TextBlock
{
    internal TextBlock(List<GlyphQuad> quads, Rect extent, int lineCount)
    {
        this.quads = quads;
        this.extent = extent;
        this.lineCount = lineCount;
    }

    public IReadOnlyList<GlyphQuad> quads { get; }

    /// <summary>The rectangle the lines take, from the first line's top to the last line's bottom.</summary>
    public Rect extent { get; }

    public int lineCount { get; }

    /// <summary>Adds a draw command per visible glyph, mapping layout pixels to target pixels through <paramref name="layoutToTarget"/>.</summary>
    public void Emit(DrawList list, Matrix2D layoutToTarget, Material? material = null, RectInt? clip = null)
    {
        foreach (var q in quads)
        {
            var placed = layoutToTarget * new Matrix2D(1, 0, 0, 1, q.position.x, q.position.y);
            list.Add(new DrawCommand(q.glyph.page, q.glyph.rect, placed, q.size, q.color, material, clip));
        }
    }
}
