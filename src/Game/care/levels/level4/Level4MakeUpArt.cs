using Game.Care.Engine.MakeUpBases;

namespace Logic.Level4;

/// <summary>
/// The make-up the client can wear, one style per card (the themed card in the middle of each list, so a filtered
/// list shows that every card keeps its own layer): brows, blush, eye shadow and lipstick, each painted in the face's
/// frame like her other layers, with its card icon.
/// </summary>
public static class Level4MakeUpArt
{
    public static readonly (string name, Color color, float arch)[] Brows =
    [
        ("L4_HuaMei_Soft", Palette.HairLight, 0.06f),
        ("L4_HuaMei_sd_Arch", Palette.Plum, 0.12f),
        ("L4_HuaMei_Straight", Palette.Hair, 0.02f),
    ];

    public static readonly (string name, Color color)[] Blushes =
    [
        ("L4_SaiHong_Peach", Color.FromHex("#F4A08A")),
        ("L4_SaiHong_sd_Rose", Palette.Rose),
        ("L4_SaiHong_Berry", Palette.Mauve),
    ];

    public static readonly (string name, Color color)[] Shadows =
    [
        ("L4_YanYing_Lilac", Palette.Lilac),
        ("L4_YanYing_sd_Gold", Palette.Gold),
        ("L4_YanYing_Teal", Palette.Teal),
    ];

    public static readonly (string name, Color color)[] Lipsticks =
    [
        ("L4_KouHong_Rose", Palette.DeepRose),
        ("L4_KouHong_sjb_Coral", Color.FromHex("#F27A5E")),
        ("L4_KouHong_Berry", Palette.Berry),
    ];

    private static readonly Vector2 RightBrow = new(-Level4Art.Brow.x, Level4Art.Brow.y);
    private static readonly Vector2 RightEye = new(-Level4Art.Eye.x, Level4Art.Eye.y);
    public static readonly Vector2 CheekLine = new(0, Level4Art.Cheek.y);
    private static readonly Vector2 MouthAt = new(0, Level4Art.MouthLevel);

    /// <summary>A neat brow for her right; the left mirrors it.</summary>
    public static Sprite Brow((string name, Color color, float arch) style) => Level4Art.Layer(style.name, RightBrow, 120, 60, (p, face) =>
        p.StrokeQuadratic(face.P(RightBrow.x - 0.2f, RightBrow.y + 0.03f), face.P(RightBrow.x, RightBrow.y - style.arch - 0.03f),
            face.P(RightBrow.x + 0.2f, RightBrow.y), face.L(0.045f), style.color.WithAlpha(0.9f)));

    /// <summary>A round soft blush on each cheek, one layer for both.</summary>
    public static Sprite Blush((string name, Color color) style) => Level4Art.Layer(style.name, CheekLine, 360, 120, (p, face) =>
    {
        foreach (float side in new[] { -1f, 1f })
            p.SoftBrush(face.P(side * Level4Art.Cheek.x, Level4Art.Cheek.y), face.L(0.24f), style.color.WithAlpha(0.55f));
    });

    /// <summary>Shadow in the crease above her open right eye.</summary>
    public static Sprite ShadowOpen((string name, Color color) style) => Level4Art.Layer(style.name + "_open", RightEye, 100, 60, (p, face) =>
    {
        for (int i = 0; i <= 8; i++)
        {
            float u = -1 + i / 4f;
            p.SoftBrush(face.P(RightEye.x + u * 0.17f, RightEye.y - 0.12f + 0.04f * u * u), face.L(0.05f), LidTone(style).WithAlpha(0.6f));
        }
    });

    /// <summary>Shadow over her shut right lid, strong enough that one sweep of the brush shows it.</summary>
    public static Sprite ShadowClosed((string name, Color color) style) => Level4Art.Layer(style.name + "_closed", RightEye, 100, 60, (p, face) =>
        p.FillEllipse(face.P(RightEye.x, RightEye.y - 0.02f), face.R(0.19f, 0.075f), LidTone(style).WithAlpha(0.9f)));

    /// <summary>The shadow as it sits on skin: the card's colour deepened a little, so the palest still shows on her lid.</summary>
    private static Color LidTone((string name, Color color) style) => Color.Lerp(style.color, Palette.Plum, 0.3f);

    /// <summary>Lipstick on her closed lips, with a gloss.</summary>
    public static Sprite Lipstick((string name, Color color) style) => Level4Art.Layer(style.name, MouthAt, 130, 70, (p, face) => ClosedLips(p, face, style.color, smile: 0));

    /// <summary>The same colour on her smiling mouth: still closed, its corners turned up.</summary>
    public static Sprite LipstickOpen((string name, Color color) style) => Level4Art.Layer(style.name + "_open", MouthAt, 130, 70, (p, face) => ClosedLips(p, face, style.color, smile: 0.03f));

    /// <summary>
    /// Closed lips in the lipstick's colour: a fuller lower lip, an upper lip with its bow, the line where they meet
    /// in a deeper shade (its corners <paramref name="smile"/> higher) and a gloss on the lower lip.
    /// </summary>
    private static void ClosedLips(PixelPainter p, PictureFrame face, Color color, float smile)
    {
        float y = Level4Art.MouthLevel;
        p.FillEllipse(face.P(0, y + 0.03f), face.R(0.2f, 0.055f), color);
        foreach (float side in new[] { -1f, 1f }) p.FillEllipse(face.P(side * 0.075f, y - 0.018f), face.R(0.13f, 0.04f), color);
        p.StrokeQuadratic(face.P(-0.21f, y - smile), face.P(0, y + 0.02f + smile), face.P(0.21f, y - smile), face.L(0.016f), Color.Lerp(color, Palette.Plum, 0.5f));
        p.SoftBrush(face.P(-0.05f, y + 0.045f), face.L(0.03f), Color.white.WithAlpha(0.45f));
    }

    public static Sprite BrowIcon((string name, Color color, float arch) style) =>
        MakeUpToolArt.Icon(style.name, p => p.StrokeQuadratic(new Vector2(36, 92), new Vector2(80, 92 - style.arch * 300), new Vector2(126, 84), 14, style.color));

    public static Sprite ColourIcon((string name, Color color) style) =>
        MakeUpToolArt.Icon(style.name, p => p.SoftBrush(new Vector2(80, 80), 40, style.color.WithAlpha(0.9f), 0.6f));

    public static Sprite LipstickIcon((string name, Color color) style) =>
        MakeUpToolArt.Icon(style.name, p =>
        {
            p.FillEllipse(new Vector2(80, 72), new Vector2(44, 14), style.color);
            p.FillEllipse(new Vector2(80, 88), new Vector2(40, 16), style.color);
        });
}
