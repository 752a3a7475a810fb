namespace Engine;

/// <summary>A glyph placed by the layout: its top-left corner and size in layout pixels (y down) and its colour.</summary>
public readonly record struct GlyphQuad(Glyph glyph, Vector2 position, Vector2 size, Color color);
