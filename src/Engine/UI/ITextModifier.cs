namespace Engine;

/// <summary>
/// A component beside a <see cref="Text"/> that changes its laid-out glyphs before they are drawn (letter spacing).
/// The glyphs come one quad per visible character, in reading order, in layout pixels (origin at the rectangle's
/// top-left corner, y down); the list may be changed in place.
/// </summary>
public interface ITextModifier
{
    void ModifyGlyphs(Text text, List<GlyphQuad> glyphs);
}
