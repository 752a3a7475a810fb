/*
 * Makes textures, a mask and draw lists from fixed formulas, so equal arguments give equal pixels
 * and any difference between two pictures comes from the drawing. Scene assembles the full list,
 * with Quad and Placed turning a texture, centre, angle and scale into a command. PenStroke draws
 * through a backend into a render texture, and must have filled it before a list from Scene that
 * shows it is submitted.
 */
namespace Window.Tests;

/// <summary>The textures and draw commands both renderers draw in the comparison tests.</summary>
internal static class TestPictures
{
    /// <summary>
    /// Red grows with x, green and alpha with y. Size must be at least 2, because size - 1 is a
    /// divisor, and at most 128, so that 255 - x * 2 stays within a byte. At size 64 blue falls
    /// from 255 to 129, while alpha rises from 120 to 255.
    /// </summary>
    public static Texture2D Gradient(int size)
    {
        var texture = new Texture2D(size, size) { filterMode = FilterMode.Bilinear };
        var pixels = new Color32[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                pixels[y * size + x] = new Color32((byte)(x * 255 / (size - 1)), (byte)(y * 255 / (size - 1)), (byte)(255 - x * 2), (byte)(120 + y * 135 / (size - 1)));
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// The parity of the cell indices picks the colour: with cells of 6, pixel (7, 0) lies in cell
    /// (1, 0), an odd sum, and gets the second one. Point filtering keeps the cell edges hard.
    /// </summary>
    public static Texture2D Checker(int size, int cell)
    {
        var texture = new Texture2D(size, size) { filterMode = FilterMode.Point };
        var pixels = new Color32[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                pixels[y * size + x] = (x / cell + y / cell) % 2 == 0 ? new Color32(240, 120, 160) : new Color32(90, 200, 180);
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// The mask is solid in the middle and fades outwards, without a hole.
    /// </summary>
    public static AlphaMask RingMask(int size)
    {
        var mask = new AlphaMask(size, size);
        float c = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Distance from the centre in radii, with 0.5 added to measure from pixel centres.
                // The value is 255 up to 0.2, about 51 at 1, and 0 from 1.2, which the corners
                // exceed at size 32.
                float d = MathF.Sqrt((x + 0.5f - c) * (x + 0.5f - c) + (y + 0.5f - c) * (y + 0.5f - c)) / c;
                mask.SetValue(x, y, (byte)(Mathf.Clamp01(1.2f - d) * 255));
            }
        mask.Apply();
        return mask;
    }

    /// <summary>
    /// White throughout, so the tint alone sets the colour; alpha falls evenly from the centre to 0
    /// at one radius, passing 127 halfway.
    /// </summary>
    public static Texture2D SoftDot(int size)
    {
        var texture = new Texture2D(size, size);
        var pixels = new Color32[size * size];
        float c = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - c) * (x + 0.5f - c) + (y + 0.5f - c) * (y + 0.5f - c)) / c;
                pixels[y * size + x] = new Color32(255, 255, 255, (byte)(Mathf.Clamp01(1 - d) * 255));
            }
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>A quad of <paramref name="size"/> pixels centred at <paramref name="centre"/>, turned and scaled.</summary>
    public static Matrix2D Placed(Vector2 centre, float degrees, Vector2 scale, Vector2 size) =>
        Matrix2D.TRS(centre, degrees, scale) * new Matrix2D(1, 0, 0, 1, -size.x / 2, -size.y / 2);

    /// <summary>
    /// Takes the whole texture at one unit per texel before scaling, so a 64-pixel texture at scale
    /// 1.3 is 83.2 wide. A negative scale mirrors it.
    /// </summary>
    public static DrawCommand Quad(Texture texture, Vector2 centre, float degrees, Vector2 scale, Color tint, Material? material = null, RectInt? clip = null)
    {
        var size = new Vector2(texture.width, texture.height);
        return new DrawCommand(texture, new RectInt(0, 0, texture.width, texture.height), Placed(centre, degrees, scale, size), size, tint, material, clip);
    }

    /// <summary>Pen stamps along a diagonal into a render texture, built up one on another.</summary>
    public static void PenStroke(IRenderBackend backend, RenderTexture target, Texture2D brush)
    {
        var pen = new Material(ShaderKind.Pen);
        pen.SetFloat(ShaderProperties.Alpha, 0.35f);
        pen.color = new Color(1f, 0.45f, 0.6f, 1f);
        var stamps = new DrawList();
        // Centres run from (10, 12) to (59.5, 52.7), about 5.8 apart. At scale 0.6 the brush must
        // be wider than about 10 pixels for neighbouring stamps to overlap and build up.
        for (int i = 0; i < 12; i++)
            stamps.Add(Quad(brush, new Vector2(10 + i * 4.5f, 12 + i * 3.7f), 0, Vector2.one * 0.6f, Color.white, pen));
        // Clears the target to transparent, so nothing drawn there earlier shows through the
        // stroke.
        backend.Begin(target, Color.clear);
        backend.Submit(stamps);
        backend.End();
    }

    /// <summary>The comparison scene: rotated, mirrored and tinted sprites, masked sprites, a pen stroke's texture and a clip.</summary>
    public static DrawList Scene(RenderTexture penStroke)
    {
        var gradient = Gradient(64);
        var checker = Checker(48, 6);
        var mask = RingMask(32);
        var background = Checker(8, 4);
        var list = new DrawList();
        // Added first to lie beneath the rest. The 8-pixel checker is stretched over 256 by 256,
        // making each cell 128 wide.
        list.Add(new DrawCommand(background, new RectInt(0, 0, 8, 8), Matrix2D.Identity, new Vector2(256, 256), new Color(0.95f, 0.9f, 0.85f)));
        list.Add(Quad(gradient, new Vector2(60, 60), 0, Vector2.one, Color.white));
        list.Add(Quad(gradient, new Vector2(170, 70), 30, new Vector2(1.3f, 0.8f), new Color(1f, 0.8f, 0.6f, 0.8f)));
        list.Add(Quad(checker, new Vector2(80, 170), 135, new Vector2(-1.2f, 1.1f), new Color(0.7f, 1f, 0.9f, 0.9f)));
        var draw = new Material(ShaderKind.SpriteMask);
        draw.SetTexture(ShaderProperties.MaskTex, mask);
        list.Add(Quad(gradient, new Vector2(190, 180), 10, Vector2.one, Color.white, draw));
        // The reverse flag goes on a second material built from the first, not on the one the
        // previous sprite was queued with.
        var erase = new Material(draw);
        erase.SetInt(ShaderProperties.MaskReverse, 1);
        list.Add(Quad(checker, new Vector2(200, 225), 0, Vector2.one * 0.8f, Color.white, erase));
        list.Add(Quad(penStroke, new Vector2(128, 128), -20, Vector2.one * 1.5f, Color.white));
        // Turned by 45 degrees, the 48-pixel square spans about -4 to 64 across; the clip keeps
        // only 10 to 45, and 215 to 240 in y.
        list.Add(Quad(checker, new Vector2(30, 230), 45, Vector2.one, Color.white, clip: new RectInt(10, 215, 35, 25)));
        return list;
    }
}
