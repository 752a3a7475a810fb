namespace Game.Screens;

/// <summary>
/// The screens' stand-in pictures, painted once in white (so images tint them with the palette) or in their own
/// colours for the icons. Panels and pills are nine-sliced: their corners keep their roundness at any size.
/// </summary>
public static class ScreenArt
{
    private const int PanelSize = 96;
    private const float PanelRadius = 36;
    private const int PillSize = 80;
    private const int SmallPillSize = 40;
    private const int IconSize = 128;

    public static Sprite Panel => ProceduralSpriteCache.Get("Screens/Panel", PanelSize, PanelSize,
        p => p.FillRoundedRect(new Rect(0, 0, PanelSize, PanelSize), PanelRadius, Color.white)).WithBorder(PanelRadius + 4);

    public static Sprite Pill => ProceduralSpriteCache.Get("Screens/Pill", PillSize, PillSize,
        p => p.FillRoundedRect(new Rect(0, 0, PillSize, PillSize), PillSize / 2f, Color.white)).WithBorder(PillSize / 2f - 1);

    /// <summary>A pill for thin bars, whose ends stay round down to 40 units of height.</summary>
    public static Sprite SmallPill => ProceduralSpriteCache.Get("Screens/SmallPill", SmallPillSize, SmallPillSize,
        p => p.FillRoundedRect(new Rect(0, 0, SmallPillSize, SmallPillSize), SmallPillSize / 2f, Color.white)).WithBorder(SmallPillSize / 2f - 1);

    public static Sprite Circle => ProceduralSpriteCache.Get("Screens/Circle", IconSize, IconSize,
        p => p.FillCircle(new Vector2(IconSize / 2f, IconSize / 2f), IconSize / 2f - 1, Color.white));

    public static Sprite Star => ProceduralSpriteCache.Get("Screens/Star", IconSize, IconSize, p =>
    {
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            float angle = MathF.PI / 2 + i * MathF.PI / 5;
            float radius = i % 2 == 0 ? 60 : 26;
            points[i] = new Vector2(64 + radius * MathF.Cos(angle), 66 - radius * MathF.Sin(angle));
        }
        p.FillPolygon(points, Paint.Linear(new Vector2(64, 4), new Vector2(64, 124), Palette.Butter, Palette.Gold));
        p.StrokePolyline(points, 4, Palette.Gold, closed: true);
    });

    public static Sprite Ticket => ProceduralSpriteCache.Get("Screens/Ticket", IconSize, IconSize, p =>
    {
        p.FillRoundedRect(new Rect(8, 30, 112, 68), 14, Paint.Linear(new Vector2(8, 30), new Vector2(120, 98), Palette.Mint, Palette.DeepMint));
        p.FillCircle(new Vector2(100, 64), 10, Color.white.WithAlpha(0.9f));
        p.FillRect(new Rect(82, 38, 4, 52), Color.white.WithAlpha(0.8f));
    });

    /// <summary>The classic heart curve, filled with a rose gradient.</summary>
    public static Sprite Heart => ProceduralSpriteCache.Get("Screens/Heart", IconSize, IconSize, p =>
    {
        var points = new Vector2[72];
        for (int i = 0; i < points.Length; i++)
        {
            float t = i * 2 * MathF.PI / points.Length;
            float x = 16 * MathF.Pow(MathF.Sin(t), 3);
            float y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            points[i] = new Vector2(64 + x * 3.6f, 58 - y * 3.6f);
        }
        p.FillPolygon(points, Paint.Linear(new Vector2(64, 8), new Vector2(64, 120), Palette.Rose, Palette.DeepRose));
    });

    /// <summary>A sprite whose middle stretches while its edges of <paramref name="edge"/> pixels keep their size.</summary>
    private static Sprite WithBorder(this Sprite sprite, float edge)
    {
        if (sprite.border.IsZero) sprite.border = new SpriteBorder(edge, edge, edge, edge);
        return sprite;
    }
}
