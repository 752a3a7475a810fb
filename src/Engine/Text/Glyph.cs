namespace Engine;

/// <summary>A glyph baked into a font's atlas: its texels and its metrics in pixels at <see cref="bakeSize"/> per em.</summary>
public sealed record Glyph(int codepoint, Texture2D page, RectInt rect, float left, float top, float advance, int bakeSize)
{
    public bool IsBlank => rect.IsEmpty;
}
