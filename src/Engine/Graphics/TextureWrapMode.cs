namespace Engine;

/// <summary>What a sample outside the texture reads: the nearest edge texel, or the texture tiled.</summary>
public enum TextureWrapMode
{
    Clamp,
    Repeat,
}
