using Game.Care.Engine.Art;

namespace Logic.Level5;

/// <summary>
/// The make-up she is given, each layer painted in the face's frame like her other layers: the contour under her
/// cheekbones, the nose's side shading and its highlight, and one style per card of blush, coloured lenses, eye
/// shadow and lipstick, with the cards. A themed style ("sd", "sjb") sits amid the others, so a filtered list shows
/// that every card keeps its own layer.
/// </summary>
public static class Level5MakeUpArt
{
    public static readonly (string name, Color color)[] Blushes =
    [
        ("L5_SaiHong_Coral", Color.FromHex("#F59A86")),
        ("L5_SaiHong_sd_Plum", Palette.Mauve),
        ("L5_SaiHong_Pink", Palette.Rose),
    ];

    public static readonly (string name, Color iris, Color edge)[] Lenses =
    [
        ("L5_MeiTong_Hazel", Color.FromHex("#C08A4E"), Color.FromHex("#6B4424")),
        ("L5_MeiTong_Sky", Palette.Sky, Color.FromHex("#2E5E8C")),
        ("L5_MeiTong_Jade", Palette.Jade, Palette.Teal),
    ];

    public static readonly (string name, Color color)[] Shadows =
    [
        ("L5_YanYing_Peach", Color.FromHex("#F2A77E")),
        ("L5_YanYing_sd_Gold", Palette.Gold),
        ("L5_YanYing_Violet", Palette.Violet),
    ];

    public static readonly (string name, Color color)[] Lipsticks =
    [
        ("L5_KouHong_Red", Color.FromHex("#D8344F")),
        ("L5_KouHong_sjb_Coral", Color.FromHex("#F27A5E")),
        ("L5_KouHong_Berry", Palette.Berry),
    ];

    public static readonly Vector2 ContourAt = new(0, 0.4f);
    public static readonly Vector2 NoseBridgeAt = new(0, 0.12f);
    public static readonly Vector2 CheekAt = new(0, 0.3f);
    public const float CheekSpread = 0.52f;
    private static readonly Vector2 RightEye = new(-Level5Art.Eye.x, Level5Art.Eye.y);
    private static readonly Vector2 MouthAt = new(0, Level5Art.MouthLevel);

    private static readonly Color Bronze = Color.FromHex("#A8765E");
    private static readonly int[] Sides = [-1, 1];

    /// <summary>The contour: a soft bronze hollow under each cheekbone, sweeping down towards the jaw.</summary>
    public static Sprite Contour() => Level5Art.Layer("Contour", ContourAt, 420, 120, (p, face) =>
    {
        foreach (int side in Sides)
            for (int i = 0; i <= 6; i++)
            {
                float u = i / 6f;
                p.SoftBrush(face.P(side * (0.84f - 0.28f * u), 0.22f + 0.28f * u), face.L(0.1f), Bronze.WithAlpha(0.4f));
            }
    });

    /// <summary>The nose's side shading: a soft line down each side of the bridge.</summary>
    public static Sprite NoseShade() => Level5Art.Layer("NoseShade", NoseBridgeAt, 70, 90, (p, face) =>
    {
        foreach (int side in Sides)
            p.StrokeQuadratic(face.P(side * 0.1f, -0.04f), face.P(side * 0.085f, 0.14f), face.P(side * 0.07f, 0.28f), face.L(0.035f), Bronze.WithAlpha(0.45f));
    });

    /// <summary>The highlight: a bright streak down the middle of the bridge.</summary>
    public static Sprite NoseHighlight() => Level5Art.Layer("NoseHighlight", NoseBridgeAt, 40, 90, (p, face) =>
    {
        p.StrokePolyline([face.P(0, -0.02f), face.P(0, 0.24f)], face.L(0.04f), Color.white.WithAlpha(0.55f));
        p.SoftBrush(face.P(0, 0.22f), face.L(0.05f), Color.white.WithAlpha(0.6f));
    });

    /// <summary>A round soft blush on each cheek, one layer for both.</summary>
    public static Sprite Blush((string name, Color color) style) => Level5Art.Layer(style.name, CheekAt, 380, 110, (p, face) =>
    {
        foreach (int side in Sides)
        {
            p.SoftBrush(face.P(side * CheekSpread, CheekAt.y), face.L(0.2f), style.color.WithAlpha(0.5f));
            p.SoftBrush(face.P(side * (CheekSpread + 0.06f), CheekAt.y - 0.03f), face.L(0.1f), style.color.WithAlpha(0.35f));
        }
    });

    /// <summary>The white of her right eye (the viewer's left), where a lens goes; the left mirrors it.</summary>
    public static Sprite EyeWhite() => Level5Art.Layer("EyeWhite", RightEye, 90, 50, (p, face) =>
        p.FillEllipse(face.P(RightEye), face.R(0.19f, 0.09f), Color.white.WithAlpha(0.2f)));

    /// <summary>A coloured lens over her right iris, its rim darker and its pupil clear; the left mirrors it.</summary>
    public static Sprite Lens((string name, Color iris, Color edge) style) => Level5Art.Layer(style.name, RightEye, 50, 50, (p, face) => PaintLens(p, face.P(RightEye + new Vector2(0, 0.008f)), face.L(0.095f), style));

    private static void PaintLens(PixelPainter p, Vector2 centre, float radius, (string name, Color iris, Color edge) style)
    {
        p.FillCircle(centre, radius, Paint.Radial(centre, radius, style.iris, style.edge));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            p.StrokePolyline([centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * 0.5f, centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * 0.9f],
                radius * 0.08f, style.iris.WithAlpha(0.6f));
        }
        p.FillCircle(centre, radius * 0.46f, Palette.DeepInk);
        p.FillCircle(centre + new Vector2(-radius * 0.32f, -radius * 0.18f), radius * 0.25f, Color.white.WithAlpha(0.9f));
    }

    /// <summary>Shadow in the crease above her open right eye.</summary>
    public static Sprite ShadowOpen((string name, Color color) style) => Level5Art.Layer(style.name + "_open", RightEye, 110, 60, (p, face) =>
        p.StrokeQuadratic(face.P(RightEye.x - 0.19f, RightEye.y - 0.04f), face.P(RightEye.x, RightEye.y - 0.24f), face.P(RightEye.x + 0.21f, RightEye.y - 0.06f),
            face.L(0.08f), style.color.WithAlpha(0.8f)));

    /// <summary>Shadow over her shut right lid.</summary>
    public static Sprite ShadowClosed((string name, Color color) style) => Level5Art.Layer(style.name + "_closed", RightEye, 100, 60, (p, face) =>
    {
        p.FillEllipse(face.P(RightEye.x, RightEye.y - 0.01f), face.R(0.2f, 0.085f), style.color.WithAlpha(0.55f));
        p.SoftBrush(face.P(RightEye.x + 0.08f, RightEye.y - 0.04f), face.L(0.06f), Color.white.WithAlpha(0.3f));
    });

    /// <summary>Lipstick on her closed lips, with a gloss.</summary>
    public static Sprite Lipstick((string name, Color color) style) => Level5Art.Layer(style.name, MouthAt, 130, 70, (p, face) =>
    {
        ClientParts.Mouth(p, face, style.color, style.color.WithAlpha(0.75f), Level5Art.MouthLevel, new Vector2(0.23f, 0.09f), Palette.Berry);
        p.FillEllipse(face.P(0.05f, Level5Art.MouthLevel + 0.04f), face.R(0.05f, 0.015f), Color.white.WithAlpha(0.55f));
    });

    /// <summary>The same colour on her smiling mouth, wide enough to cover her closed lips.</summary>
    public static Sprite LipstickSmile((string name, Color color) style) => Level5Art.Layer(style.name + "_smile", MouthAt, 130, 70, (p, face) =>
    {
        p.FillEllipse(face.P(MouthAt), face.R(0.25f, 0.11f), style.color);
        p.FillEllipse(face.P(0, MouthAt.y + 0.02f), face.R(0.18f, 0.055f), Color.FromHex("#5A2232"));
        var teeth = face.P(-0.14f, MouthAt.y - 0.03f);
        var size = face.R(0.28f, 0.035f);
        p.FillRoundedRect(new Rect(teeth.x, teeth.y, size.x, size.y), 3, Color.white);
        p.FillEllipse(face.P(0.08f, MouthAt.y + 0.08f), face.R(0.04f, 0.012f), Color.white.WithAlpha(0.5f));
    });

    public static Sprite ColourCard((string name, Color color) style) => Level5Art.Card(style.name, p =>
    {
        p.FillCircle(new Vector2(85, 85), 44, style.color);
        p.SoftBrush(new Vector2(70, 70), 16, Color.white.WithAlpha(0.4f));
    });

    public static Sprite LensCard((string name, Color iris, Color edge) style) => Level5Art.Card(style.name, p =>
    {
        p.FillEllipse(new Vector2(85, 85), new Vector2(66, 40), Color.white);
        PaintLens(p, new Vector2(85, 85), 36, style);
    });

    public static Sprite LipstickCard((string name, Color color) style) => Level5Art.Card(style.name, p =>
    {
        p.FillEllipse(new Vector2(85, 76), new Vector2(46, 15), style.color);
        p.FillEllipse(new Vector2(85, 94), new Vector2(42, 18), style.color);
        p.FillEllipse(new Vector2(72, 96), new Vector2(10, 4), Color.white.WithAlpha(0.6f));
    });
}
