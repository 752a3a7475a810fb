namespace Engine;

/// <summary>Small textures the renderers draw with when content gives none; made once, never changed.</summary>
internal static class BuiltinTextures
{
    /// <summary>Texels along a line strip: a line maps its whole length onto this width, so a shader reads its place on the line as u.</summary>
    public const int LineStripLength = 1024;

    private static Texture2D? _white, _lineStrip, _softDot;

    public static Texture2D White => _white ??= Filled(4, 4, "White");

    public static Texture2D LineStrip => _lineStrip ??= Filled(LineStripLength, 1, "LineStrip");

    /// <summary>A round dot that fades to its edge: the default particle.</summary>
    public static Texture2D SoftDot => _softDot ??= MakeSoftDot(32);

    private static Texture2D Filled(int width, int height, string name)
    {
        var texture = new Texture2D(width, height) { name = name };
        var pixels = new Color32[width * height];
        pixels.AsSpan().Fill(new Color32(255, 255, 255, 255));
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    private static Texture2D MakeSoftDot(int size)
    {
        var texture = new Texture2D(size, size) { name = "SoftDot" };
        var pixels = new Color32[size * size];
        float r = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r)) / r;
                float a = Mathf.Clamp01(1f - d);
                pixels[y * size + x] = new Color32(255, 255, 255, (byte)MathF.Round(a * a * (3 - 2 * a) * 255f));
            }
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }
}
