namespace Engine;

/// <summary>
/// Text in a rectangle: set in lines by the text layout (colour tags when <see cref="supportRichText"/>), aligned in
/// the rectangle by <see cref="alignment"/>, wrapped to its width or let run past it, and with lines below it left out
/// or shown. Sizes are in canvas units. A text without a font uses <see cref="FontLibrary.defaultFont"/>; the layout
/// is kept until something it depends on changes, and the <see cref="ITextModifier"/>s beside the text change a copy
/// of its glyphs each time it is drawn.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private readonly List<GlyphQuad> _glyphs = new();
    private readonly List<ITextModifier> _modifiers = new();
    // drawing and measuring (for a size fitter) lay out differently; each keeps its own last layout
    private (TextBlock? block, (string text, TextStyle style, Vector2 box, int bakeSize) key) _drawn, _measured;

    public string text { get; set; } = "";
    public Font? font { get; set; }
    public int fontSize { get; set; } = 40;
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;
    public bool supportRichText { get; set; } = true;

    /// <summary>Line distance as a multiple of the font's line height.</summary>
    public float lineSpacing { get; set; } = 1f;

    public HorizontalWrapMode horizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>The font by its name in the <see cref="FontLibrary"/>; an unknown name is logged and the font stays.</summary>
    public string fontName
    {
        get => activeFont?.name ?? "";
        set
        {
            var found = FontLibrary.Find(value);
            if (found is null) Debug.LogWarning($"Text \"{name}\": no font named \"{value}\".");
            else font = found;
        }
    }

    /// <summary>The font it is drawn in: its own, or the library's default.</summary>
    public Font? activeFont => font ?? FontLibrary.defaultFont;

    /// <summary>The width of the text set on one line per line break.</summary>
    public float preferredWidth => LaidOut(ref _measured, Vector2.zero, wrap: false, 1f)?.extent.width ?? 0f;

    /// <summary>The height of the text wrapped to the rectangle's current width.</summary>
    public float preferredHeight => LaidOut(ref _measured, new Vector2(rectTransform.rect.width, 0), horizontalOverflow == HorizontalWrapMode.Wrap, 1f)?.extent.height ?? 0f;

    protected internal override void Populate(in UIDrawContext context)
    {
        var area = rectTransform.rect;
        var block = LaidOut(ref _drawn, area.size, horizontalOverflow == HorizontalWrapMode.Wrap, context.pixelScale);
        if (block is null) return;
        _glyphs.Clear();
        var metrics = activeFont!.metrics;
        foreach (var q in block.quads)
            if (verticalOverflow == VerticalWrapMode.Overflow || FitsVertically(q, metrics, area.height)) _glyphs.Add(q);

        GetComponents(_modifiers);
        foreach (var modifier in _modifiers) modifier.ModifyGlyphs(this, _glyphs);

        float alpha = color.a;
        foreach (var q in _glyphs)
            context.AddQuad(q.glyph.page, q.glyph.rect, new Rect(area.xMin + q.position.x, area.yMax - q.position.y - q.size.y, q.size.x, q.size.y),
                q.color.WithAlpha(q.color.a * alpha), material);
    }

    /// <summary>Whether the line of a glyph lies within the rectangle's height (a little give for rounding).</summary>
    private bool FitsVertically(GlyphQuad q, FaceMetrics metrics, float boxHeight)
    {
        float baseline = q.position.y + q.glyph.top * fontSize / q.glyph.bakeSize;
        return baseline - metrics.ascender * fontSize >= -0.5f && baseline - metrics.descender * fontSize <= boxHeight + 0.5f;
    }

    private TextBlock? LaidOut(ref (TextBlock? block, (string text, TextStyle style, Vector2 box, int bakeSize) key) slot, Vector2 box, bool wrap, float pixelScale)
    {
        var f = activeFont;
        if (f is null || text.Length == 0 || fontSize <= 0) return null;
        // laid out opaque: a fade changes only the alpha the glyphs are drawn with, not the layout
        var style = new TextStyle(f, fontSize, alignment, color.WithAlpha(1f), lineSpacing, 0f, wrap, supportRichText);
        var key = (text, style, box, Font.BakeSizeFor(fontSize * pixelScale));
        if (slot.block is null || slot.key != key) slot = (TextLayout.Layout(text, style, box, pixelScale), key);
        return slot.block;
    }
}
