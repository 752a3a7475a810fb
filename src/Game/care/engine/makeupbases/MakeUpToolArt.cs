using Game.Care.Engine.Art;

namespace Game.Care.Engine.MakeUpBases;

/// <summary>
/// The make-up tools' pictures, painted once: each tool stands with its tip down at the bottom centre, at 100 pixels
/// a unit; the card icon frame, the pimple's hint circle and its burst.
/// </summary>
public static class MakeUpToolArt
{
    private static readonly ArtSet Art = new("MakeUp");

    /// <summary>A brow pencil, tip down at the bottom centre.</summary>
    public static Sprite Pencil() =>
        Art.Get("Pencil", 60, 300, p =>
        {
            p.FillRoundedRect(new Rect(14, 0, 32, 230), 8, Paint.Linear(new Vector2(14, 0), new Vector2(46, 0), Palette.Mauve, Palette.Plum));
            p.FillRect(new Rect(14, 200, 32, 12), Palette.Gold);
            p.FillPolygon([new Vector2(14, 230), new Vector2(46, 230), new Vector2(30, 292)], Color.FromHex("#E9C49A"));
            p.FillPolygon([new Vector2(24, 270), new Vector2(36, 270), new Vector2(30, 296)], Palette.Hair);
        });

    /// <summary>A lipstick, the bullet down at the bottom centre.</summary>
    public static Sprite LipstickTube() => LipstickTube("LipstickTube", Palette.DeepRose);

    /// <summary>The lipstick of the colour <paramref name="style"/>, its bullet in that colour.</summary>
    public static Sprite LipstickTube((string name, Color color) style) => LipstickTube("LipstickTube_" + style.name, style.color);

    private static Sprite LipstickTube(string key, Color bullet) =>
        Art.Get(key, 80, 300, p =>
        {
            p.FillRoundedRect(new Rect(10, 0, 60, 170), 10, Paint.Linear(new Vector2(10, 0), new Vector2(70, 0), Palette.Gold, Palette.Butter));
            p.FillRect(new Rect(14, 170, 52, 30), Palette.Plum);
            p.FillPolygon([new Vector2(20, 200), new Vector2(60, 200), new Vector2(60, 250), new Vector2(32, 296), new Vector2(20, 290)], bullet);
            p.SoftBrush(new Vector2(28, 230), 8, Color.white.WithAlpha(0.45f));
        });

    public static Sprite HintCircle() =>
        Art.Get("HintCircle", 90, 90, p =>
        {
            p.StrokeEllipse(new Vector2(45, 45), new Vector2(38, 38), 5, Color.white.WithAlpha(0.9f));
            p.StrokeEllipse(new Vector2(45, 45), new Vector2(42, 42), 2, Palette.DeepRose.WithAlpha(0.7f));
        });

    /// <summary>The squeeze's splash, drawn by the burst animations.</summary>
    public static Sprite Burst() =>
        Art.Get("Burst", 80, 80, p =>
        {
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4;
                p.SoftBrush(new Vector2(40 + MathF.Cos(a) * 26, 40 + MathF.Sin(a) * 26), 6, Palette.Butter.WithAlpha(0.9f), 0.4f);
            }
            p.SoftBrush(new Vector2(40, 40), 12, Color.white.WithAlpha(0.8f), 0.4f);
        });

    /// <summary>An acne needle, the point down at the bottom centre.</summary>
    public static Sprite Needle() =>
        Art.Get("Needle", 40, 300, p =>
        {
            p.FillRoundedRect(new Rect(10, 0, 20, 190), 8, Paint.Linear(new Vector2(10, 0), new Vector2(30, 0), Palette.Rose, Palette.DeepRose));
            p.FillPolygon([new Vector2(16, 190), new Vector2(24, 190), new Vector2(21, 298), new Vector2(19, 298)], Color.FromHex("#C9CED6"));
        });

    /// <summary>An extractor: a steel loop on a handle, the loop down at the bottom centre.</summary>
    public static Sprite ExtractorRing() =>
        Art.Get("ExtractorRing", 80, 300, p =>
        {
            p.FillRoundedRect(new Rect(30, 0, 20, 230), 8, Paint.Linear(new Vector2(30, 0), new Vector2(50, 0), Palette.Mint, Palette.DeepMint));
            p.FillRect(new Rect(37, 220, 6, 30), Color.FromHex("#C9CED6"));
            p.StrokeEllipse(new Vector2(40, 272), new Vector2(24, 24), 6, Color.FromHex("#AEB5BF"));
        });

    /// <summary>A brow razor, the blade down at the bottom centre.</summary>
    public static Sprite Razor() =>
        Art.Get("Razor", 60, 300, p =>
        {
            p.FillRoundedRect(new Rect(18, 0, 24, 230), 10, Paint.Linear(new Vector2(18, 0), new Vector2(42, 0), Palette.Rose, Palette.DeepRose));
            p.FillRect(new Rect(22, 230, 16, 20), Palette.Plum);
            p.FillRoundedRect(new Rect(14, 250, 32, 46), 4, Paint.Linear(new Vector2(14, 0), new Vector2(46, 0), Color.FromHex("#E4E8EE"), Color.FromHex("#AEB5BF")));
        });

    public static Sprite HairBit() =>
        Art.Get("HairBit", 12, 12, p => p.StrokePolyline([new Vector2(2, 10), new Vector2(10, 2)], 2, Palette.Hair));

    /// <summary>A card icon named after its style, so the card filter reads the style's theme from it.</summary>
    public static Sprite Icon(string name, Action<PixelPainter> content) =>
        Art.Get("Icon/" + name, 160, 160, p =>
        {
            p.FillCircle(new Vector2(80, 80), 76, Paint.Radial(new Vector2(70, 60), 90, Color.white, Palette.Cream));
            p.StrokeEllipse(new Vector2(80, 80), new Vector2(74, 74), 4, Palette.Rose);
            p.FillEllipse(new Vector2(80, 80), new Vector2(54, 54), Palette.Skin);
            content(p);
        });

    /// <summary>A fluffy shadow brush, the bristles down at the bottom centre.</summary>
    public static Sprite ShadowBrush() =>
        Art.Get("ShadowBrush", 70, 300, p =>
        {
            p.FillRoundedRect(new Rect(25, 0, 20, 190), 10, Paint.Linear(new Vector2(25, 0), new Vector2(45, 0), Palette.Rose, Palette.DeepRose));
            p.FillRect(new Rect(22, 180, 26, 40), Palette.Gold);
            p.FillEllipse(new Vector2(35, 258), new Vector2(26, 42), Paint.Linear(new Vector2(0, 220), new Vector2(0, 300), Color.FromHex("#E9D2C2"), Color.FromHex("#B98E7A")));
        });

    /// <summary>A fluffy blush brush, the bristles down at the bottom centre.</summary>
    public static Sprite BlushBrush() =>
        Art.Get("BlushBrush", 90, 300, p =>
        {
            p.FillRoundedRect(new Rect(35, 0, 20, 170), 10, Paint.Linear(new Vector2(35, 0), new Vector2(55, 0), Palette.Plum, Palette.Mauve));
            p.FillRect(new Rect(30, 160, 30, 40), Palette.Gold);
            p.FillEllipse(new Vector2(45, 248), new Vector2(38, 50), Paint.Linear(new Vector2(0, 200), new Vector2(0, 300), Color.FromHex("#F3DCCB"), Palette.Rose));
        });

    /// <summary>The blush compact's pan, with its powder.</summary>
    public static Sprite BlushPan() =>
        Art.Get("BlushPan", 220, 120, p =>
        {
            p.FillEllipse(new Vector2(110, 64), new Vector2(104, 52), Palette.Plum);
            p.FillEllipse(new Vector2(110, 60), new Vector2(86, 40), Palette.Rose);
            p.SoftBrush(new Vector2(90, 52), 20, Color.white.WithAlpha(0.35f));
        });

    /// <summary>The compact's lid, seen from its edge; it swings up when the compact opens.</summary>
    public static Sprite BlushLid() =>
        Art.Get("BlushLid", 220, 60, p =>
        {
            p.FillRoundedRect(new Rect(6, 10, 208, 40), 20, Paint.Linear(new Vector2(0, 10), new Vector2(0, 50), Palette.Mauve, Palette.Plum));
            p.FillCircle(new Vector2(110, 30), 10, Palette.Gold);
        });
}
