namespace Logic.Level5;

/// <summary>
/// The make-up tools of the level that have no shared picture, at the make-up tools' 100 pixels a unit, tip down at
/// the bottom centre: the big contour brush and its bronze powder pan, the nose's slim shading brush and its fan
/// highlighter, and the lens case.
/// </summary>
public static class Level5MakeUpToolArt
{
    public const float ToolPixelsPerUnit = 100;

    private static Sprite Tool(string name, int width, int height, Action<PixelPainter> paint) =>
        Level5Art.Get(name, width, height, paint, ToolPixelsPerUnit);

    public static Sprite ContourBrush() => Tool("ContourBrush", 110, 320, p =>
    {
        p.FillRoundedRect(new Rect(42, 0, 26, 180), 12, Paint.Linear(new Vector2(42, 0), new Vector2(68, 0), Color.FromHex("#6B4A3A"), Color.FromHex("#3E2A22")));
        p.FillRect(new Rect(36, 170, 38, 44), Palette.Gold);
        p.FillPolygon([new Vector2(30, 212), new Vector2(80, 212), new Vector2(98, 300), new Vector2(55, 318), new Vector2(12, 300)],
            Paint.Linear(new Vector2(0, 212), new Vector2(0, 318), Color.FromHex("#F1E2D2"), Color.FromHex("#A8765E")));
    });

    public static Sprite ContourPan() => Tool("ContourPan", 220, 120, p =>
    {
        p.FillEllipse(new Vector2(110, 64), new Vector2(104, 52), Palette.Plum);
        p.FillEllipse(new Vector2(110, 60), new Vector2(86, 40), Color.FromHex("#A8765E"));
        p.FillEllipse(new Vector2(110, 60), new Vector2(50, 22), Color.FromHex("#C49378"));
        p.SoftBrush(new Vector2(86, 50), 18, Color.white.WithAlpha(0.3f));
    });

    /// <summary>The nose's shading brush: a slim angled head on a long handle.</summary>
    public static Sprite ShadingBrush() => Tool("NoseShadingBrush", 60, 300, p =>
    {
        p.FillRoundedRect(new Rect(21, 0, 18, 200), 9, Paint.Linear(new Vector2(21, 0), new Vector2(39, 0), Palette.Mauve, Palette.Plum));
        p.FillRect(new Rect(18, 192, 24, 36), Palette.Gold);
        p.FillPolygon([new Vector2(16, 226), new Vector2(44, 226), new Vector2(46, 282), new Vector2(30, 298), new Vector2(14, 270)], Color.FromHex("#A8765E"));
    });

    /// <summary>The highlighter: a pearly fan brush.</summary>
    public static Sprite FanBrush() => Tool("NoseFanBrush", 120, 300, p =>
    {
        p.FillRoundedRect(new Rect(51, 0, 18, 190), 9, Paint.Linear(new Vector2(51, 0), new Vector2(69, 0), Palette.Pearl, Palette.Lilac));
        p.FillRect(new Rect(48, 184, 24, 40), Palette.Gold);
        for (int i = 0; i < 9; i++)
        {
            float a = (i - 4) * 0.16f;
            p.StrokePolyline([new Vector2(60, 222), new Vector2(60 + MathF.Sin(a) * 76, 222 + MathF.Cos(a) * 76)], 9, Color.FromHex("#FFF3E6"));
        }
        p.SoftBrush(new Vector2(60, 290), 18, Palette.Butter.WithAlpha(0.6f));
    });

    /// <summary>The lens case: two round cups in a shell, seen from above.</summary>
    public static Sprite LensCase() => Tool("LensCase", 260, 140, p =>
    {
        p.FillRoundedRect(new Rect(6, 20, 248, 110), 54, Paint.Linear(new Vector2(0, 20), new Vector2(0, 130), Palette.PaleSky, Palette.Sky));
        foreach (float x in new[] { 70f, 190f })
        {
            p.FillCircle(new Vector2(x, 74), 46, Color.white);
            p.StrokeEllipse(new Vector2(x, 74), new Vector2(46, 46), 5, Palette.Teal);
        }
    });
}
