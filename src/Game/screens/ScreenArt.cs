namespace Game.Screens;

/// <summary>
/// The screens' stand-in pictures, painted once in white (so images tint them with the palette) or in their own
/// colours for the icons; the panels and pills every UI shares are <see cref="UIShapes"/>.
/// </summary>
public static class ScreenArt
{
    private const int IconSize = 128;

    /// <summary>A framed picture with a sun over hills: the gallery.</summary>
    public static Sprite Gallery => ProceduralSpriteCache.Get("Screens/Gallery", IconSize, IconSize, p =>
    {
        p.FillRoundedRect(new Rect(8, 18, 112, 92), 16, Color.white);
        p.FillRoundedRect(new Rect(18, 28, 92, 72), 10, Palette.Sky);
        p.FillCircle(new Vector2(84, 48), 11, Palette.Butter);
        p.FillPolygon([new Vector2(18, 100), new Vector2(50, 58), new Vector2(78, 100)], Palette.Jade);
        p.FillPolygon([new Vector2(56, 100), new Vector2(84, 70), new Vector2(110, 100)], Palette.DeepMint);
    });

    /// <summary>A clipboard with ticked lines: the questionnaire.</summary>
    public static Sprite Questionnaire => ProceduralSpriteCache.Get("Screens/Questionnaire", IconSize, IconSize, p =>
    {
        p.FillRoundedRect(new Rect(22, 14, 84, 104), 14, Color.white);
        p.FillRoundedRect(new Rect(46, 6, 36, 18), 6, Palette.Butter);
        for (int i = 0; i < 3; i++)
        {
            float y = 44 + i * 26;
            p.StrokePolyline([new Vector2(34, y), new Vector2(40, y + 6), new Vector2(50, y - 6)], 5, Palette.Jade);
            p.FillRoundedRect(new Rect(58, y - 4, 38, 8), 4, Palette.Mauve);
        }
    });

    /// <summary>A mint disc with a white tick: a chosen answer.</summary>
    public static Sprite Tick => ProceduralSpriteCache.Get("Screens/Tick", IconSize, IconSize, p =>
    {
        p.FillCircle(new Vector2(IconSize / 2f, IconSize / 2f), IconSize / 2f - 1, Palette.DeepMint);
        p.StrokePolyline([new Vector2(IconSize * 0.28f, IconSize * 0.52f), new Vector2(IconSize * 0.44f, IconSize * 0.68f), new Vector2(IconSize * 0.74f, IconSize * 0.36f)], IconSize * 0.11f, Color.white);
    });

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

    /// <summary>A short-video app's tile: a play mark on a rounded screen.</summary>
    public static Sprite VideoApp => ProceduralSpriteCache.Get("Screens/VideoApp", IconSize, IconSize, p =>
    {
        p.FillRoundedRect(new Rect(14, 20, 100, 88), 22, Color.white);
        p.FillPolygon([new Vector2(52, 42), new Vector2(88, 64), new Vector2(52, 86)], Palette.Plum);
    });

    /// <summary>A notes app's tile: a page with its lines.</summary>
    public static Sprite NotesApp => ProceduralSpriteCache.Get("Screens/NotesApp", IconSize, IconSize, p =>
    {
        p.FillRoundedRect(new Rect(24, 12, 80, 104), 14, Color.white);
        for (int i = 0; i < 4; i++) p.FillRoundedRect(new Rect(38, 34 + i * 20, i == 3 ? 30 : 52, 8), 4, Palette.Berry);
    });

    /// <summary>A small round badge with an exclamation mark: something new behind a tab.</summary>
    public static Sprite NewBadge => ProceduralSpriteCache.Get("Screens/NewBadge", IconSize, IconSize, p =>
    {
        p.FillCircle(new Vector2(64, 64), 60, Palette.Berry);
        p.FillCircle(new Vector2(64, 64), 52, Palette.DeepRose);
        p.FillRoundedRect(new Rect(55, 26, 18, 50), 9, Color.white);
        p.FillCircle(new Vector2(64, 96), 10, Color.white);
    });
}
