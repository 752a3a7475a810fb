namespace Engine;

/// <summary>
/// Sets text in lines: explicit line breaks, and with wrapping, greedy breaks to fit the box's width (after spaces,
/// and between CJK characters except before closing punctuation). Lines are aligned in the box by the style's
/// anchor; a box side of 0 is a point, so the text sits on the left of it, is centred on it, or ends at it.
/// Layout is in pixels; <c>pixelScale</c> (target pixels per layout pixel) only chooses the bake size.
/// </summary>
public static class TextLayout
{
    private const string NoBreakBefore = "，。！？、；：）」』》〉】…,.!?;:)]}%";

    public static TextBlock Layout(string text, TextStyle style, Vector2 boxSize, float pixelScale = 1f)
    {
        var chars = RichText.Parse(text, style.richText);
        var font = style.font;
        int bakeSize = Font.BakeSizeFor(style.size * MathF.Abs(pixelScale));
        var codepoints = new int[chars.Count];
        for (int i = 0; i < chars.Count; i++) codepoints[i] = chars[i].codepoint;
        font.RequestCharacters(codepoints, bakeSize);

        float k = style.size / bakeSize;
        var advances = new float[chars.Count];
        for (int i = 0; i < chars.Count; i++)
            advances[i] = IsLineBreak(chars[i].codepoint) ? 0 : font.GetGlyph(chars[i].codepoint, bakeSize).advance * k + style.letterSpacing;

        float maxWidth = style.wrap && boxSize.x > 0 ? boxSize.x : float.PositiveInfinity;
        var lines = BreakLines(chars, advances, maxWidth);

        var m = font.metrics;
        float lineHeight = m.lineHeight * style.size * style.lineSpacing;
        float blockHeight = lines.Count == 0 ? 0 : (lines.Count - 1) * lineHeight + (m.ascender - m.descender) * style.size;
        float top = (boxSize.y - blockHeight) * style.alignment.Vertical();
        var quads = new List<GlyphQuad>(chars.Count);
        float left = float.PositiveInfinity, right = float.NegativeInfinity;
        for (int l = 0; l < lines.Count; l++)
        {
            var (start, end) = lines[l];
            float width = LineWidth(advances, start, end, style.letterSpacing);
            float x = (boxSize.x - width) * style.alignment.Horizontal();
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + width);
            float baseline = top + l * lineHeight + m.ascender * style.size;
            for (int i = start; i < end; i++)
            {
                var glyph = font.GetGlyph(chars[i].codepoint, bakeSize);
                if (!glyph.IsBlank)
                {
                    var colour = chars[i].color is { } c ? c.WithAlpha(c.a * style.tint.a) : style.tint;
                    quads.Add(new GlyphQuad(glyph, new Vector2(x + glyph.left * k, baseline - glyph.top * k),
                        new Vector2(glyph.rect.width * k, glyph.rect.height * k), colour));
                }
                x += advances[i];
            }
        }
        var extent = lines.Count == 0 ? new Rect(0, top, 0, 0) : Rect.MinMax(left, top, right, top + blockHeight);
        return new TextBlock(quads, extent, lines.Count);
    }

    /// <summary>CJK ideographs, kana, Hangul and full-width forms: a full em wide, and a line may break between them.</summary>
    public static bool IsWide(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFF60
            or >= 0x20000 and <= 0x3FFFF;

    public static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000 or 0xA0;

    private static bool IsLineBreak(int cp) => cp is '\n' or '\r';

    private static List<(int start, int end)> BreakLines(List<StyledChar> chars, float[] advances, float maxWidth)
    {
        var lines = new List<(int, int)>();
        int start = 0, lastBreak = -1;
        float width = 0;
        for (int i = 0; i < chars.Count; i++)
        {
            int cp = chars[i].codepoint;
            if (cp == '\n')
            {
                lines.Add((start, TrimEnd(chars, start, i)));
                start = i + 1;
                lastBreak = -1;
                width = 0;
                continue;
            }
            if (cp == '\r') continue;
            if (i > start && CanBreakBefore(chars, i)) lastBreak = i;
            if (width + advances[i] > maxWidth && i > start && !IsSpace(cp))
            {
                int at = lastBreak > start ? lastBreak : i;
                lines.Add((start, TrimEnd(chars, start, at)));
                start = SkipSpaces(chars, at);
                lastBreak = -1;
                width = 0;
                for (int j = start; j < i; j++) width += advances[j];
            }
            width += advances[i];
        }
        if (start < chars.Count || chars.Count == 0 || chars[^1].codepoint == '\n') lines.Add((start, TrimEnd(chars, start, chars.Count)));
        return lines;
    }

    private static bool CanBreakBefore(List<StyledChar> chars, int i)
    {
        int cp = chars[i].codepoint, before = chars[i - 1].codepoint;
        if (cp < 0x10000 && NoBreakBefore.Contains((char)cp)) return false;
        return IsSpace(before) && !IsSpace(cp) || IsWide(cp) || IsWide(before);
    }

    private static int TrimEnd(List<StyledChar> chars, int start, int end)
    {
        while (end > start && (IsSpace(chars[end - 1].codepoint) || chars[end - 1].codepoint == '\r')) end--;
        return end;
    }

    private static int SkipSpaces(List<StyledChar> chars, int at)
    {
        while (at < chars.Count && IsSpace(chars[at].codepoint)) at++;
        return at;
    }

    /// <summary>The line's width without the letter spacing after its last character.</summary>
    private static float LineWidth(float[] advances, int start, int end, float letterSpacing)
    {
        float width = 0;
        for (int i = start; i < end; i++) width += advances[i];
        return end > start ? width - letterSpacing : 0;
    }
}
