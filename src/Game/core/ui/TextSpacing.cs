namespace Core.Extension;

/// <summary>Letter spacing for a text: each character moves along x by <see cref="fSpacing"/> times its place, kept aligned.</summary>
public sealed class TextSpacing : MonoBehaviour, ITextModifier
{
    public enum HorizontalAligmentType
    {
        Left = 0,
        Center = 1,
        Right = 2,
    }

    /// <summary>Extra distance per character, in the text's local units.</summary>
    public float fSpacing = 1f;

    public void ModifyGlyphs(Text text, List<GlyphQuad> glyphs)
    {
        if (!isActiveAndEnabled || glyphs.Count == 0 || fSpacing == 0) return;
        var alignment = text.alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => HorizontalAligmentType.Left,
            TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => HorizontalAligmentType.Center,
            _ => HorizontalAligmentType.Right,
        };
        float total = fSpacing * (glyphs.Count - 1);
        float start = alignment switch
        {
            HorizontalAligmentType.Left => 0,
            HorizontalAligmentType.Center => -total / 2,
            _ => -total,
        };
        for (int i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            glyphs[i] = glyph with { position = glyph.position with { x = glyph.position.x + start + fSpacing * i } };
        }
    }
}
