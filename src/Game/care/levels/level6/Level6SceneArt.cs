namespace Logic.Level6;

/// <summary>
/// The foot spa around the foot, at 100 pixels a unit unless said: the tiled floor, the round mat laid under the foot,
/// the trainers the client arrives in, the water stains the towel wipes off and the level-target banner with its
/// badges.
/// </summary>
public static class Level6SceneArt
{
    public const int StainWidth = 460;
    public const int StainHeight = 620;

    /// <summary>The spa's tiled floor the foot is seen against, painted small and drawn large: at 20 pixels a unit.</summary>
    public static Sprite Floor() => Get("floor", 700, 1000, p =>
    {
        p.FillRect(new Rect(0, 0, 700, 1000), Paint.Linear(new Vector2(0, 0), new Vector2(0, 1000), Palette.Cream, Palette.Blush));
        for (int x = 0; x < 700; x += 70)
            for (int y = 0; y < 1000; y += 70)
                p.StrokeRoundedRect(new Rect(x + 3, y + 3, 64, 64), 10, 2, Color.white.WithAlpha(0.55f));
    }, pixelsPerUnit: 20);

    /// <summary>A round, soft mat the foot rests on; the spray step stretches it into an oval.</summary>
    public static Sprite Mat() => Get("mat", 300, 300, p =>
    {
        p.FillCircle(new Vector2(150, 150), 146, Palette.Mint);
        p.FillCircle(new Vector2(150, 150), 128, Paint.Radial(new Vector2(130, 120), 160, Color.white, Palette.Mint));
        p.StrokeEllipse(new Vector2(150, 150), new Vector2(137, 137), 4, Color.white.WithAlpha(0.8f));
    });

    /// <summary>A trainer seen from above, toes up; <paramref name="side"/> -1 is the left one.</summary>
    public static Sprite Shoe(int side) => Get("shoe " + side, 400, 620, p =>
    {
        float m(float x) => side < 0 ? 400 - x : x;
        var leather = Paint.Linear(new Vector2(0, 0), new Vector2(0, 620), Palette.Rose, Palette.DeepRose);
        p.FillEllipse(new Vector2(m(215), 230), new Vector2(170, 215), leather);
        p.FillPolygon([new Vector2(m(70), 610), new Vector2(m(45), 230), new Vector2(m(385), 230), new Vector2(m(345), 610)], leather);
        p.FillEllipse(new Vector2(m(215), 440), new Vector2(95, 150), Palette.Cream);
        for (int i = 0; i < 4; i++)
            p.StrokePolyline([new Vector2(m(150), 320 + i * 42), new Vector2(m(280), 320 + i * 42)], 10, Color.white);
        p.StrokeQuadratic(new Vector2(m(90), 180), new Vector2(m(210), 120), new Vector2(m(340), 180), 8, Color.white.WithAlpha(0.7f));
    });

    /// <summary>Murky water stains over the top of the foot.</summary>
    public static Sprite Stain() => Get("stain", StainWidth, StainHeight, p =>
    {
        var random = new Random(21);
        for (int i = 0; i < 16; i++)
        {
            var at = new Vector2(80 + (float)random.NextDouble() * 300, 80 + (float)random.NextDouble() * 460);
            float r = 40 + (float)random.NextDouble() * 45;
            p.SoftBrush(at, r, Color.FromHex("#8C7A5A").WithAlpha(0.55f), 0.4f);
            p.StrokeEllipse(at, new Vector2(r * 0.8f, r * 0.7f), 3, Color.FromHex("#6E5C40").WithAlpha(0.5f));
        }
    });

    public static Sprite TargetBanner() => Get("target banner", 820, 300, p =>
    {
        p.FillPolygon([new Vector2(10, 120), new Vector2(110, 110), new Vector2(110, 250), new Vector2(10, 240), new Vector2(50, 180)], Palette.DeepMint);
        p.FillPolygon([new Vector2(810, 120), new Vector2(710, 110), new Vector2(710, 250), new Vector2(810, 240), new Vector2(770, 180)], Palette.DeepMint);
        p.FillRoundedRect(new Rect(70, 60, 680, 180), 60, Paint.Linear(new Vector2(0, 60), new Vector2(0, 240), Palette.Mint, Palette.DeepMint));
        p.FillRoundedRect(new Rect(100, 76, 620, 36), 18, Color.white.WithAlpha(0.35f));
        p.DropShadow(new Vector2(0, 8), 10, Palette.Plum.WithAlpha(0.4f));
    });

    /// <summary>The goals: a clean nail, a healed toe, a smooth hairless foot.</summary>
    public static Sprite TargetBadge(int kind) => Get("target badge " + kind, 170, 170, p =>
    {
        p.FillCircle(new Vector2(85, 85), 78, Palette.Cream);
        p.StrokeEllipse(new Vector2(85, 85), new Vector2(74, 74), 8, Palette.Gold);
        switch (kind)
        {
            case 0:
                p.FillRoundedRect(new Rect(50, 40, 70, 90), 30, Level6FootArt.NailPink);
                p.StrokeRoundedRect(new Rect(50, 40, 70, 90), 30, 5, Level6FootArt.NailEdge);
                p.FillEllipse(new Vector2(70, 70), new Vector2(8, 16), Color.white);
                break;
            case 1:
                p.FillRoundedRect(new Rect(45, 30, 80, 130), 40, Palette.Skin);
                p.FillRect(new Rect(45, 80, 80, 30), Palette.Butter);
                p.FillCircle(new Vector2(85, 95), 6, Palette.Rose);
                break;
            default:
                p.FillRoundedRect(new Rect(30, 60, 110, 50), 20, Palette.Butter);
                p.FillRoundedRect(new Rect(30, 60, 30, 50), 14, Palette.Rose);
                break;
        }
    });

    private static Sprite Get(string name, int width, int height, Action<PixelPainter> paint, float pixelsPerUnit = 100) =>
        Level6FootArt.Art.Get(name, width, height, paint, pixelsPerUnit);
}
