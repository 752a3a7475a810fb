namespace Engine;

/// <summary>
/// How text is set: <see cref="size"/> in pixels per em, <see cref="lineSpacing"/> as a multiple of the font's line
/// height, <see cref="letterSpacing"/> in pixels added after every character, and whether colour tags are read.
/// </summary>
public sealed record TextStyle(
    Font font,
    float size,
    TextAnchor alignment = TextAnchor.UpperLeft,
    Color? color = null,
    float lineSpacing = 1f,
    float letterSpacing = 0f,
    bool wrap = true,
    bool richText = true)
{
    public Color tint => color ?? Color.white;
}
