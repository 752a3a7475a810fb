using System.Globalization;

namespace Logic.Level9;

/// <summary>
/// The 21 eye-shadow patterns: soft lids, creases, wings, halos, glitter and smoke, each a picture whose opacity
/// says where paint shows (the eye's opening always stays clear). A symmetric pattern has one picture, drawn for the
/// left eye and read mirrored on the right; an eye-specific one has a right ("_y_") and a left ("_z_") picture of
/// its own. Pictures are 100 pixels per unit with the eye's opening near their lower middle; each is its own texture,
/// so a mask reads it whole. Their icons show the pattern on a bare lid.
/// </summary>
public static class Level9Patterns
{
    public const int Count = Level9DataModel.YanYingTotalCount;
    public const int Width = 260, Height = 150;
    public static readonly Vector2 EyeOpening = new(130, 124);
    public static readonly Vector2 EyeOpeningRadii = new(80, 30);

    /// <summary>The patterns with a picture of their own for each eye.</summary>
    public static readonly int[] EyeSpecific = [4, 8, 11, 14, 17, 20];

    public static bool IsSymmetric(int index) => !EyeSpecific.Contains(index);

    private static string Number(int index) => index.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The name of the right eye's picture; eye-specific ones carry "_y_".</summary>
    public static string RightName(int index) => "yanying_" + Number(index) + (IsSymmetric(index) ? "" : "_y_");

    /// <summary>The name of the left eye's picture and of its renderer's object; eye-specific ones carry "_z_".</summary>
    public static string LeftName(int index) => "yanying_" + Number(index) + (IsSymmetric(index) ? "" : "_z_");

    public static string IconName(int index) => "01_yanying_" + Number(index);

    public static Sprite Right(int index) => IsSymmetric(index) ? Left(index) : ProceduralSpriteCache.Get(RightRecipe(index));

    public static Sprite Left(int index) => ProceduralSpriteCache.Get(LeftRecipe(index));

    /// <summary>
    /// Starts painting every pattern's picture on worker threads, where pictures are painted as they are asked for (a
    /// window), so her face's build at the painting step finds them ready.
    /// </summary>
    public static void PaintAhead() => ProceduralSpriteCache.PaintAhead([.. Enumerable.Range(0, Count)
        .SelectMany(i => IsSymmetric(i) ? [LeftRecipe(i)] : new[] { LeftRecipe(i), RightRecipe(i) })]);

    private static SpriteRecipe RightRecipe(int index) => Recipe(RightName(index), p => DrawRight(p, index));

    private static SpriteRecipe LeftRecipe(int index) => Recipe(LeftName(index), p => DrawLeft(p, index));

    // every pattern's picture is asked for as her face is built, but a play shows one: a headless one paints only that
    private static SpriteRecipe Recipe(string name, Action<PixelPainter> draw) => new(name, Width, Height, p =>
    {
        draw(p);
        ClearEyeOpening(p.target);
    });

    private static void ClearEyeOpening(Texture2D texture)
    {
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            float dx = (x - EyeOpening.x) / EyeOpeningRadii.x, dy = (y - EyeOpening.y) / EyeOpeningRadii.y;
            if (dx * dx + dy * dy < 1 || y > EyeOpening.y + 4) texture.SetPixel(x, y, Color.clear);
        }
    }

    private static readonly Color Full = Color.white;
    private static Color Soft(float a) => Color.white.WithAlpha(a);

    /// <summary>The lid: a soft crescent from the lash line up toward the crease.</summary>
    private static void Lid(PixelPainter p, float height, float alpha)
    {
        float top = EyeOpening.y - EyeOpeningRadii.y - height * 1.6f;
        p.FillEllipse(new Vector2(EyeOpening.x, EyeOpening.y - 4), new Vector2(EyeOpeningRadii.x + 26, EyeOpeningRadii.y + height),
            Paint.Linear(new Vector2(0, EyeOpening.y), new Vector2(0, top), Soft(alpha), Soft(alpha * 0.15f)));
    }

    /// <summary>A flick from the outer corner (the left eye's outer corner is at the picture's left).</summary>
    private static void Wing(PixelPainter p, float reach, float lift, float width) =>
        p.FillPolygon([new Vector2(56, 112), new Vector2(56 - reach, 112 - lift), new Vector2(70, 112 - width)], Full);

    private static void DrawLeft(PixelPainter p, int index)
    {
        switch (index)
        {
            case 0: Lid(p, 40, 1); break;
            case 1: Lid(p, 30, 0.7f); p.StrokeQuadratic(new Vector2(36, 112), new Vector2(130, 22), new Vector2(224, 112), 16, Full); break;
            case 2: Lid(p, 36, 1); Wing(p, 48, 30, 26); break;
            case 3: Lid(p, 44, 1); p.FillEllipse(new Vector2(130, 96), new Vector2(34, 22), Soft(0.2f)); break;
            case 4: Lid(p, 30, 0.6f); Star(p, new Vector2(130, 60), 30); break;
            case 5: Lid(p, 24, 0.8f); Wing(p, 70, 44, 14); break;
            case 6: Lid(p, 30, 0.55f); Dots(p, 22, 7, 3); break;
            case 7: p.FillRect(new Rect(10, 8, 240, 140), Paint.Linear(new Vector2(0, 150), new Vector2(0, 8), Soft(1), Soft(0.15f))); break;
            case 8: Lid(p, 30, 0.6f); Rays(p); break;
            case 9: Lid(p, 30, 0.9f); Wing(p, 56, 42, 18); Wing(p, 40, 8, 12); break;
            case 10: Lid(p, 28, 0.7f); p.SoftBrush(new Vector2(214, 112), 30, Full, 0.4f); break;
            case 11: Lid(p, 26, 0.5f); for (int i = 0; i < 8; i++) p.FillCircle(new Vector2(44 + i * 25, 60 - MathF.Sin(i / 7f * MathF.PI) * 26), 7, Full); break;
            case 12: Lid(p, 30, 0.6f); p.FillPolygon([new Vector2(40, 116), new Vector2(96, 40), new Vector2(112, 56), new Vector2(70, 116)], Full); break;
            case 13: Lid(p, 36, 0.9f); p.StrokeQuadratic(new Vector2(40, 124), new Vector2(130, 160), new Vector2(220, 124), 8, Soft(0.8f)); break;
            case 14: Lid(p, 28, 0.6f); Leaf(p, new Vector2(100, 56), -0.5f); Leaf(p, new Vector2(160, 56), 0.5f); break;
            case 15: Lid(p, 30, 0.7f); for (int i = 0; i < 5; i++) p.StrokeQuadratic(new Vector2(80 - i * 6, 106 - i * 10), new Vector2(40 - i * 8, 92 - i * 12), new Vector2(14 + i * 2, 70 - i * 14), 7, Full); break;
            case 16: Lid(p, 24, 0.7f); p.FillEllipse(new Vector2(70, 64), new Vector2(44, 34), Full); p.FillEllipse(new Vector2(58, 104), new Vector2(30, 20), Soft(0.8f)); break;
            case 17: Lid(p, 28, 0.6f); Dots(p, 15, 9, 5); break;
            case 18: p.SoftBrush(new Vector2(130, 96), 120, Full, 0.2f); break;
            case 19: p.FillEllipse(new Vector2(130, 118), new Vector2(112, 64), Full); p.StrokeQuadratic(new Vector2(24, 110), new Vector2(130, 30), new Vector2(236, 110), 10, Full); break;
            default: Lid(p, 30, 0.6f); Sparkles(p); break;
        }
    }

    /// <summary>The right eye's own picture for the eye-specific patterns; its outer corner is at the picture's right.</summary>
    private static void DrawRight(PixelPainter p, int index)
    {
        switch (index)
        {
            case 4: Lid(p, 30, 0.6f); Heart(p, new Vector2(130, 62), 26); break;
            case 8: Lid(p, 30, 0.6f); p.FillPolygon([new Vector2(120, 24), new Vector2(150, 34), new Vector2(164, 62), new Vector2(150, 92), new Vector2(120, 100), new Vector2(140, 80), new Vector2(146, 62), new Vector2(140, 42)], Full); break;
            case 11: Lid(p, 26, 0.5f); for (int r = 0; r < 3; r++) p.StrokeQuadratic(new Vector2(40 + r * 14, 100), new Vector2(130, 10 + r * 22), new Vector2(220 - r * 14, 100), 8, Full); break;
            case 14: Lid(p, 28, 0.6f); for (int k = 0; k < 5; k++) p.FillEllipse(new Vector2(130 + MathF.Cos(k * 1.256f) * 20, 58 + MathF.Sin(k * 1.256f) * 20), new Vector2(13, 13), Full); break;
            case 17: Lid(p, 28, 0.6f); for (int i = 0; i < 4; i++) p.FillRect(new Rect(60 + i * 38, 30, 16, 70), Full); break;
            default: Lid(p, 30, 0.6f); p.FillPolygon([new Vector2(140, 20), new Vector2(112, 66), new Vector2(132, 66), new Vector2(118, 108), new Vector2(158, 54), new Vector2(138, 54), new Vector2(156, 20)], Full); break;
        }
    }

    private static void Star(PixelPainter p, Vector2 c, float r)
    {
        var points = new Vector2[10];
        for (int k = 0; k < 10; k++)
        {
            float a = -MathF.PI / 2 + k * MathF.PI / 5, d = k % 2 == 0 ? r : r * 0.45f;
            points[k] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * d;
        }
        p.FillPolygon(points, Full);
    }

    private static void Heart(PixelPainter p, Vector2 c, float r)
    {
        p.FillCircle(c + new Vector2(-r * 0.5f, 0), r * 0.55f, Full);
        p.FillCircle(c + new Vector2(r * 0.5f, 0), r * 0.55f, Full);
        p.FillPolygon([c + new Vector2(-r * 1.02f, r * 0.15f), c + new Vector2(r * 1.02f, r * 0.15f), c + new Vector2(0, r * 1.2f)], Full);
    }

    private static void Leaf(PixelPainter p, Vector2 c, float tilt) =>
        p.FillPolygon([c + new Vector2(-26, 10 * tilt), c + new Vector2(0, -14), c + new Vector2(26, -10 * tilt), c + new Vector2(0, 14)], Full);

    private static void Dots(PixelPainter p, int count, float radius, int seed)
    {
        var random = new System.Random(seed);
        for (int i = 0; i < count; i++)
            p.FillCircle(new Vector2(30 + (float)random.NextDouble() * 200, 20 + (float)random.NextDouble() * 80), radius * (0.6f + (float)random.NextDouble() * 0.6f), Full);
    }

    private static void Rays(PixelPainter p)
    {
        p.FillCircle(new Vector2(130, 64), 18, Full);
        for (int k = 0; k < 8; k++)
        {
            var d = new Vector2(MathF.Cos(k * MathF.PI / 4), MathF.Sin(k * MathF.PI / 4));
            p.StrokePolyline([new Vector2(130, 64) + d * 24, new Vector2(130, 64) + d * 40], 6, Full);
        }
    }

    private static void Sparkles(PixelPainter p)
    {
        foreach (var (c, r) in new[] { (new Vector2(80, 50), 18f), (new Vector2(150, 36), 12f), (new Vector2(190, 70), 16f) })
            p.FillPolygon([c + new Vector2(0, -r), c + new Vector2(r * 0.25f, 0), c + new Vector2(0, r), c + new Vector2(-r * 0.25f, 0)], Full);
    }
}
