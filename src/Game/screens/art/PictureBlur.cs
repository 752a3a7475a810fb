using System.Reflection;

namespace Game.Screens.Art;

/// <summary>A soft, out-of-focus copy of a picture: halved, then box-blurred a few times, which comes close to a gaussian.</summary>
public static class PictureBlur
{
    public const int Passes = 3;
    public const int Radius = 3;

    public static Texture2D Of(Texture2D picture)
    {
        int w = Math.Max(1, picture.width / 2), h = Math.Max(1, picture.height / 2);
        var source = picture.RawPixels;
        var pixels = new Color32[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                pixels[y * w + x] = source[Math.Min(picture.height - 1, y * 2) * picture.width + Math.Min(picture.width - 1, x * 2)];
        var scratch = new Color32[pixels.Length];
        for (int pass = 0; pass < Passes; pass++)
        {
            BoxPass(pixels, scratch, w, h, 1, w);
            BoxPass(scratch, pixels, h, w, w, 1);
        }
        var blurred = new Texture2D(w, h) { name = picture.name + " (blurred)" };
        blurred.SetPixels32(pixels);
        blurred.Apply();
        return blurred;
    }

    /// <summary>Compiles the blur's loop now, for a worker while the game starts (it is optimised at its first call).</summary>
    public static void CompileAhead() =>
        RuntimeHelpers.PrepareMethod(typeof(PictureBlur).GetMethod(nameof(BoxPass), BindingFlags.Static | BindingFlags.NonPublic)!.MethodHandle);

    /// <summary>
    /// Averages each pixel with its neighbours along one axis: <paramref name="step"/> apart within a line, lines
    /// <paramref name="lineStep"/> apart. The window's sums slide along the line; at its ends the window is cut short.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BoxPass(Color32[] from, Color32[] to, int length, int lines, int step, int lineStep)
    {
        for (int line = 0; line < lines; line++)
        {
            int start = line * lineStep;
            int r = 0, g = 0, b = 0, a = 0;
            for (int k = 0; k < Math.Min(length, Radius); k++)
            {
                var c = from[start + k * step];
                r += c.r; g += c.g; b += c.b; a += c.a;
            }
            for (int i = 0; i < length; i++)
            {
                if (i + Radius < length)
                {
                    var entering = from[start + (i + Radius) * step];
                    r += entering.r; g += entering.g; b += entering.b; a += entering.a;
                }
                if (i - Radius - 1 >= 0)
                {
                    var leaving = from[start + (i - Radius - 1) * step];
                    r -= leaving.r; g -= leaving.g; b -= leaving.b; a -= leaving.a;
                }
                int n = Math.Min(length - 1, i + Radius) - Math.Max(0, i - Radius) + 1;
                to[start + i * step] = new Color32((byte)(r / n), (byte)(g / n), (byte)(b / n), (byte)(a / n));
            }
        }
    }
}
