namespace Engine;

/// <summary>How a texture is sampled between texel centres.</summary>
public enum FilterMode
{
    Point,
    Bilinear,
}
