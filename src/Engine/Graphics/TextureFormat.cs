namespace Engine;

/// <summary>Pixel formats of a <see cref="Texture2D"/>. Both store RGBA bytes; RGB24 keeps every alpha at 255.</summary>
public enum TextureFormat
{
    RGBA32,
    RGB24,
}
