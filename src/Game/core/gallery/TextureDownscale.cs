namespace Game.Core;

/// <summary>Shrinks a texture to fit a largest side by averaging the source pixels under each new pixel.</summary>
public static class TextureDownscale
{
    /// <summary>The texture itself when it already fits, else a new one with the same aspect ratio.</summary>
    public static Texture2D FitWithin(Texture2D source, int maxSide)
    {
        var longer = Math.Max(source.width, source.height);
        if (longer <= maxSide) return source;
        var scale = (double)maxSide / longer;
        var width = Math.Clamp((int)Math.Round(source.width * scale), 1, maxSide);
        var height = Math.Clamp((int)Math.Round(source.height * scale), 1, maxSide);
        var result = new Texture2D(width, height, source.format) { name = source.name };
        result.SetPixels32(Average(source.RawPixels, source.width, source.height, width, height));
        result.Apply();
        return result;
    }

    /// <summary>Box filter with alpha weighting, so transparent pixels lend no colour to their neighbours.</summary>
    private static Color32[] Average(ReadOnlySpan<Color32> pixels, int sourceWidth, int sourceHeight, int width, int height)
    {
        var result = new Color32[width * height];
        for (int y = 0; y < height; y++)
        {
            int y0 = y * sourceHeight / height, y1 = Math.Max(y0 + 1, (y + 1) * sourceHeight / height);
            for (int x = 0; x < width; x++)
            {
                int x0 = x * sourceWidth / width, x1 = Math.Max(x0 + 1, (x + 1) * sourceWidth / width);
                long r = 0, g = 0, b = 0, a = 0;
                for (int sy = y0; sy < y1; sy++)
                {
                    var row = pixels.Slice(sy * sourceWidth + x0, x1 - x0);
                    foreach (var p in row)
                    {
                        r += p.r * p.a;
                        g += p.g * p.a;
                        b += p.b * p.a;
                        a += p.a;
                    }
                }
                var count = (long)(x1 - x0) * (y1 - y0);
                result[y * width + x] = a == 0
                    ? default
                    : new Color32((byte)(r / a), (byte)(g / a), (byte)(b / a), (byte)(a / count));
            }
        }
        return result;
    }
}
