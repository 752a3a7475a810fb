namespace Engine;

/// <summary>The widths, in sprite pixels, of a sprite's four edges that a sliced image keeps at their size.</summary>
public readonly record struct SpriteBorder(float left, float bottom, float right, float top)
{
    public bool IsZero => left == 0 && bottom == 0 && right == 0 && top == 0;
}
