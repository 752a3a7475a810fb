using Game.Care.Engine.Art;

namespace Logic.Level5;

/// <summary>
/// The looks she chooses at the end, with their cards: her own fringe, three hairstyles (the first a short crop
/// with no back), clothes (themed ones carry "sjb" or "sd" and sit amid the others), head accessories and face
/// patterns.
/// </summary>
public static class Level5LookArt
{
    /// <summary>A fantasy lilac, so every style reads apart from her own dark hair.</summary>
    private static readonly HairTone Lilac = new(Palette.Violet, Palette.Lilac);

    public static readonly (string name, HairTone tone, float fringe)[] Hairstyles =
    [
        ("L5_TouFa_Crop", HairTone.Brown, 0.4f),
        ("L5_TouFa_Gold", HairTone.Gold, 0.9f),
        ("L5_TouFa_Lilac", Lilac, 0.8f),
    ];

    public static readonly (string name, Color light, Color dark)[] Clothes =
    [
        ("L5_YiFu_Mint", Palette.Mint, Palette.DeepMint),
        ("L5_YiFu_sjb_Red", Palette.HolidayRed, Palette.Berry),
        ("L5_YiFu_Sky", Palette.PaleSky, Palette.Sky),
        ("L5_YiFu_sd_Gold", Palette.Butter, Palette.Gold),
    ];

    public static readonly (string name, Color color)[] Accessories =
    [
        ("L5_TouShi_Flower", Palette.Rose),
        ("L5_TouShi_sd_Star", Palette.Gold),
        ("L5_TouShi_Sky", Palette.Sky),
    ];

    public static readonly (string name, Color color)[] Patterns =
    [
        ("L5_MianWen_Heart", Palette.DeepRose),
        ("L5_MianWen_sd_Star", Palette.Gold),
        ("L5_MianWen_Dots", Palette.Violet),
    ];

    public static readonly Vector2 FringeAt = new(0, -0.8f);
    public static readonly Vector2 AccessoryAt = new(-0.55f, -1.0f);
    public static readonly Vector2 PatternAt = new(0.6f, 0.12f);

    /// <summary>A fringe over her forehead, painted on its own layer over the face picture.</summary>
    public static Sprite Fringe(string name, HairTone tone, float length) => Level5Art.Layer(name, FringeAt, 520, 320, (p, face) =>
        ClientParts.Fringe(p, face, tone, length));

    public static Sprite HairFront((string name, HairTone tone, float fringe) style) => Fringe(style.name + "_front", style.tone, style.fringe);

    public static Sprite HairBack((string name, HairTone tone, float fringe) style) =>
        Level5Art.Get(style.name + "_back", 680, 800, p => ClientParts.HairBack(p, 680, 800, style.tone));

    public static Sprite Top((string name, Color light, Color dark) style) =>
        Level5Art.LongBody(style.name, style.light, style.dark, p => p.FillCircle(new Vector2(450, 330), 14, Color.white.WithAlpha(0.8f)));

    /// <summary>A flower of five petals with a bright heart, at the crown of her head.</summary>
    public static Sprite Accessory((string name, Color color) style) => Level5Art.Layer(style.name, AccessoryAt, 150, 130, (p, face) =>
    {
        var c = face.P(AccessoryAt);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.PI * 2 / 5 - MathF.PI / 2;
            p.FillEllipse(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * face.L(0.11f), face.R(0.085f, 0.07f), style.color);
        }
        p.FillCircle(c, face.L(0.05f), Palette.Butter);
    });

    /// <summary>A little painted motif high on her left cheek: a heart, a star or three dots, as the style's name says.</summary>
    public static Sprite Pattern((string name, Color color) style) => Level5Art.Layer(style.name, PatternAt, 60, 60, (p, face) =>
        PaintMotif(p, style, face.P(PatternAt), face.L(0.05f)));

    private static void PaintMotif(PixelPainter p, (string name, Color color) style, Vector2 c, float r)
    {
        if (style.name.EndsWith("Heart", StringComparison.Ordinal))
        {
            p.FillCircle(c + new Vector2(-r * 0.5f, 0), r * 0.6f, style.color);
            p.FillCircle(c + new Vector2(r * 0.5f, 0), r * 0.6f, style.color);
            p.FillPolygon([c + new Vector2(-r * 1.08f, r * 0.2f), c + new Vector2(r * 1.08f, r * 0.2f), c + new Vector2(0, r * 1.4f)], style.color);
        }
        else if (style.name.EndsWith("Star", StringComparison.Ordinal))
            p.FillPolygon([.. Enumerable.Range(0, 10).Select(i =>
            {
                float a = i * MathF.PI / 5 - MathF.PI / 2, radius = i % 2 == 0 ? r * 1.2f : r * 0.5f;
                return c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            })], style.color);
        else
            for (int i = 0; i < 3; i++)
                p.FillCircle(c + new Vector2((i - 1) * r * 0.9f, (i == 1 ? -1 : 1) * r * 0.4f), r * 0.45f, style.color);
    }

    public static Sprite HairCard((string name, HairTone tone, float fringe) style) => Level5Art.Card(style.name, p =>
    {
        if (style.fringe > 0.5f) p.FillEllipse(new Vector2(85, 96), new Vector2(52, 58), style.tone.Base);
        p.FillEllipse(new Vector2(85, 92), new Vector2(34, 38), Palette.FairSkin);
        p.FillEllipse(new Vector2(85, 62), new Vector2(44, 24), style.tone.Light);
    });

    public static Sprite TopCard((string name, Color light, Color dark) style) => Level5Art.Card(style.name, p =>
    {
        p.FillRoundedRect(new Rect(42, 60, 86, 70), 24, style.light);
        p.FillPolygon([new Vector2(68, 60), new Vector2(102, 60), new Vector2(85, 84)], Palette.FairSkin);
    });

    public static Sprite PatternCard((string name, Color color) style) => Level5Art.Card(style.name, p => PaintMotif(p, style, new Vector2(85, 80), 34));

    public static Sprite AccessoryCard((string name, Color color) style) => Level5Art.Card(style.name, p =>
    {
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.PI * 2 / 5 - MathF.PI / 2;
            p.FillCircle(new Vector2(85 + MathF.Cos(a) * 24, 85 + MathF.Sin(a) * 24), 16, style.color);
        }
        p.FillCircle(new Vector2(85, 85), 12, Color.white);
    });
}
