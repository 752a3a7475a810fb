namespace Game.Screens;

/// <summary>
/// Draws a text's glyphs a second time in <see cref="effectColor"/>, offset in eight directions behind them, so a
/// light text reads on any picture.
/// </summary>
public sealed class TextOutline : MonoBehaviour, ITextModifier
{
    private static readonly Vector2[] Directions =
        [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f)];

    private readonly List<GlyphQuad> _outline = new();

    public Color effectColor = Color.black;

    /// <summary>How far the outline reaches, in the text's layout pixels.</summary>
    public float effectDistance = 3f;

    public void ModifyGlyphs(Text text, List<GlyphQuad> glyphs)
    {
        if (!isActiveAndEnabled || glyphs.Count == 0 || effectDistance <= 0) return;
        _outline.Clear();
        foreach (var direction in Directions)
            foreach (var glyph in glyphs)
                _outline.Add(glyph with { position = glyph.position + direction * effectDistance, color = effectColor.WithAlpha(effectColor.a * glyph.color.a) });
        glyphs.InsertRange(0, _outline);
    }
}
