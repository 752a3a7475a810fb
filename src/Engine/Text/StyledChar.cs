namespace Engine;

/// <summary>A character of text with the colour a tag gave it (null: the style's colour).</summary>
public readonly record struct StyledChar(int codepoint, Color? color);
