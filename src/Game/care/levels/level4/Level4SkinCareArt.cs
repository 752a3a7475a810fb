using Game.Care.Engine.MakeUpBases;

namespace Logic.Level4;

/// <summary>
/// The skin care's pictures: the nose strips (front, back with the blackheads it took, shadow), her pores and oily
/// shine, the lip balms with their box and spoon, and the masks (the cream and the sheets), each with its card.
/// </summary>
public static class Level4SkinCareArt
{
    public const int StripWidth = 170, StripHeight = 84;

    /// <summary>The balm's and the cream's props are drawn finer than her face, so they stay hand-sized at the close-up.</summary>
    public const float PropPixelsPerUnit = 45;

    public static readonly (string name, Color color)[] Strips =
    [
        ("L4_HeiTouTie_Pearl", Palette.Pearl),
        ("L4_HeiTouTie_Rose", Palette.Rose),
        ("L4_HeiTouTie_Mint", Palette.Mint),
    ];

    public static readonly (string name, Color color)[] Balms =
    [
        ("L4_RunChunGao_Honey", Palette.Butter),
        ("L4_RunChunGao_Peach", Palette.Peach),
        ("L4_RunChunGao_Berry", Palette.Berry),
    ];

    /// <summary>Card 0 is the cream; the others are sheets, drawn white and tinted by their renderer.</summary>
    public static readonly (string name, Color color)[] Masks =
    [
        ("L4_MianMo_Cream", Palette.Mint),
        ("L4_MianMo_Sheet", Color.FromHex("#EBFFE4")),
        ("L4_MianMo_RoseSheet", Palette.Blush),
    ];

    /// <summary>The nose strip's outline: two wings and a narrow bridge, on a picture of the strip's size.</summary>
    private static void StripShape(PixelPainter p, Paint paint, float inset = 0)
    {
        p.FillEllipse(new Vector2(42, 42), new Vector2(40 - inset, 38 - inset), paint);
        p.FillEllipse(new Vector2(StripWidth - 42, 42), new Vector2(40 - inset, 38 - inset), paint);
        p.FillRoundedRect(new Rect(40, 22 + inset, StripWidth - 80, 40 - 2 * inset), 14, paint);
    }

    public static Sprite Strip((string name, Color color) style) => Level4Art.Get(style.name, StripWidth, StripHeight, p =>
    {
        StripShape(p, style.color);
        StripShape(p, Color.white.WithAlpha(0.35f), 8);
        for (int i = 0; i < 12; i++) p.FillCircle(new Vector2(22 + i * 11.5f, 42 + 16 * MathF.Sin(i)), 2.5f, Color.Lerp(style.color, Palette.Plum, 0.25f));
    });

    /// <summary>The strip's sticky side once peeled: the blackheads it pulled out dot it.</summary>
    public static Sprite StripBack((string name, Color color) style) => Level4Art.Get(style.name + "_back", StripWidth, StripHeight, p =>
    {
        StripShape(p, Color.Lerp(style.color, Color.white, 0.5f));
        for (int i = 0; i < 22; i++)
            p.FillCircle(new Vector2(55 + (i * 37) % 60, 26 + (i * 13) % 32), 2.4f, Palette.DeepInk.WithAlpha(0.85f));
    });

    public static Sprite StripShadow((string name, Color color) style) => Level4Art.Get(style.name + "_shadow", StripWidth, StripHeight, p =>
        StripShape(p, Color.Lerp(style.color, Palette.Plum, 0.6f).WithAlpha(0.35f)));

    public static Sprite StripIcon((string name, Color color) style) => MakeUpToolArt.Icon(style.name, p =>
    {
        p.FillEllipse(new Vector2(58, 80), new Vector2(24, 22), style.color);
        p.FillEllipse(new Vector2(102, 80), new Vector2(24, 22), style.color);
        p.FillRoundedRect(new Rect(58, 68, 44, 24), 8, style.color);
        p.StrokeEllipse(new Vector2(58, 80), new Vector2(24, 22), 2, Palette.Plum.WithAlpha(0.5f));
        p.StrokeEllipse(new Vector2(102, 80), new Vector2(24, 22), 2, Palette.Plum.WithAlpha(0.5f));
    });

    /// <summary>The peeling hint: a hand pointing up, its fingertip at the top centre, that slides the way to peel.</summary>
    public static Sprite SlideHand() => Level4Art.Get("SlideHand", 90, 120, p =>
    {
        p.FillRoundedRect(new Rect(30, 2, 30, 70), 15, Color.white);
        p.FillRoundedRect(new Rect(10, 50, 72, 66), 26, Color.white);
        p.StrokeRoundedRect(new Rect(30, 2, 30, 70), 15, 4, Palette.Plum);
        p.StrokeRoundedRect(new Rect(10, 50, 72, 66), 26, 4, Palette.Plum);
        p.FillRoundedRect(new Rect(32, 48, 26, 22), 10, Color.white);
    }, PropPixelsPerUnit);

    /// <summary>A finger pad that presses the strip on.</summary>
    public static Sprite Fingertip() => Level4Art.Get("Fingertip", 70, 120, p =>
    {
        p.FillRoundedRect(new Rect(6, 0, 58, 116), 29, Paint.Linear(new Vector2(6, 0), new Vector2(64, 0), Palette.Skin, Palette.SkinShade));
        p.FillRoundedRect(new Rect(18, 78, 34, 30), 12, Palette.Blush);
    });

    /// <summary>Open pores on the nose, shown once the blackheads are out.</summary>
    public static Sprite Pores() => Level4Art.Layer("Pores", new Vector2(0, Level4Art.NoseLevel - 0.05f), 120, 70, (p, face) =>
    {
        for (int i = 0; i < 14; i++)
            p.FillCircle(face.P(-0.22f + (i * 0.137f) % 0.44f, Level4Art.NoseLevel - 0.12f + (i * 0.071f) % 0.15f), face.L(0.012f), Palette.SkinShade.WithAlpha(0.7f));
    });

    /// <summary>An oily shine over her cheeks, nose and chin (her fringe hides her forehead).</summary>
    public static Sprite Shine() => Level4Art.Layer("OilyShine", Vector2.zero, 470, 560, (p, face) =>
    {
        foreach (float side in new[] { -1f, 1f }) p.SoftBrush(face.P(side * 0.45f, 0.22f), face.L(0.12f), Color.white.WithAlpha(0.3f));
        p.SoftBrush(face.P(0, 0.18f), face.L(0.1f), Color.white.WithAlpha(0.45f));
        p.SoftBrush(face.P(0.02f, 0.86f), face.L(0.1f), Color.white.WithAlpha(0.3f));
    });

    /// <summary>Balm over her lips, glossy, in the lips' own frame.</summary>
    public static Sprite BalmLayer((string name, Color color) style) => Level4Art.Layer(style.name + "_lips", new Vector2(0, Level4Art.MouthLevel), 130, 70, (p, face) =>
    {
        p.FillEllipse(face.P(0, Level4Art.MouthLevel), face.R(0.23f, 0.09f), style.color.WithAlpha(0.6f));
        p.FillEllipse(face.P(-0.06f, Level4Art.MouthLevel - 0.03f), face.R(0.07f, 0.02f), Color.white.WithAlpha(0.7f));
    });

    public static Sprite BalmIcon((string name, Color color) style) => MakeUpToolArt.Icon(style.name, p =>
    {
        p.FillRoundedRect(new Rect(46, 74, 68, 40), 12, Palette.Pearl);
        p.StrokeRoundedRect(new Rect(46, 74, 68, 40), 12, 3, Palette.Plum);
        p.FillEllipse(new Vector2(80, 74), new Vector2(34, 12), Color.Lerp(style.color, Palette.DeepRose, 0.2f));
        p.StrokeEllipse(new Vector2(80, 74), new Vector2(34, 12), 3, Palette.Plum);
        p.FillEllipse(new Vector2(72, 71), new Vector2(10, 4), Color.white.WithAlpha(0.7f));
    });

    /// <summary>The balm's round box, its balm showing at the top.</summary>
    public static Sprite BalmBox((string name, Color color) style) => Level4Art.Get(style.name + "_box", 200, 130, p =>
    {
        p.FillRoundedRect(new Rect(10, 30, 180, 96), 30, Paint.Linear(new Vector2(10, 0), new Vector2(190, 0), Palette.Pearl, Palette.Steel));
        p.FillEllipse(new Vector2(100, 34), new Vector2(88, 26), style.color);
        p.FillEllipse(new Vector2(78, 28), new Vector2(26, 8), Color.white.WithAlpha(0.6f));
    }, PropPixelsPerUnit);

    public static Sprite BalmLid((string name, Color color) style) => Level4Art.Get(style.name + "_lid", 200, 70, p =>
    {
        p.FillRoundedRect(new Rect(6, 6, 188, 58), 26, Paint.Linear(new Vector2(0, 6), new Vector2(0, 64), style.color, Palette.Plum));
        p.StrokeRoundedRect(new Rect(20, 16, 160, 38), 18, 3, Palette.Cream.WithAlpha(0.8f));
    }, PropPixelsPerUnit);

    /// <summary>The spoon's bowl centre, in its picture's pixels from the top.</summary>
    public const float SpoonBowlY = 196;

    /// <summary>The little spoon: its bowl at the bottom centre, the handle going up, banded in the balm's colour.</summary>
    public static Sprite Spoon((string name, Color color) style) => Level4Art.Get(style.name + "_spoon", 70, 230, p =>
    {
        p.FillRoundedRect(new Rect(26, 0, 18, 180), 9, Paint.Linear(new Vector2(26, 0), new Vector2(44, 0), Palette.Pearl, Palette.Steel));
        p.FillRoundedRect(new Rect(24, 10, 22, 60), 10, style.color);
        p.FillEllipse(new Vector2(35, SpoonBowlY), new Vector2(30, 30), Paint.Linear(new Vector2(5, 0), new Vector2(65, 0), Palette.Pearl, Palette.Steel));
    }, PropPixelsPerUnit);

    public static Sprite SpoonBalm((string name, Color color) style) => Level4Art.Get(style.name + "_dab", 70, 60, p =>
    {
        p.FillEllipse(new Vector2(35, 34), new Vector2(24, 18), style.color);
        p.FillEllipse(new Vector2(28, 28), new Vector2(8, 4), Color.white.WithAlpha(0.7f));
    }, PropPixelsPerUnit);

    /// <summary>
    /// The mask's pieces over her cheeks, nose and chin, leaving her eyes, brows and mouth free; her fringe comes down
    /// to her brows, so the mask starts below it rather than lying on her hair.
    /// </summary>
    private static void MaskPieces(PixelPainter p, PictureFrame face, Func<Vector2, float, Paint> piece)
    {
        p.FillEllipse(face.P(-0.5f, 0.32f), face.R(0.3f, 0.2f), piece(new Vector2(-0.5f, 0.32f), 0.25f));
        p.FillEllipse(face.P(0.5f, 0.32f), face.R(0.3f, 0.2f), piece(new Vector2(0.5f, 0.32f), 0.25f));
        Vector2 bridgeTop = face.P(-0.13f, Level4Art.Brow.y), bridgeBottom = face.P(0.13f, 0.4f);
        p.FillRoundedRect(new Rect(bridgeTop.x, bridgeTop.y, bridgeBottom.x - bridgeTop.x, bridgeBottom.y - bridgeTop.y), face.L(0.1f), piece(Vector2.zero, 0.3f));
        p.FillEllipse(face.P(0, 0.86f), face.R(0.34f, 0.12f), piece(new Vector2(0, 0.86f), 0.25f));
    }

    /// <summary>The cream mask as it covers her face once painted.</summary>
    public static Sprite CreamMask() => Level4Art.Layer("CreamMask", Vector2.zero, 470, 560, (p, face) =>
        MaskPieces(p, face, (_, _) => Masks[0].color.WithAlpha(0.95f)));

    /// <summary>A sheet mask in white, its renderer giving it the card's tint.</summary>
    public static Sprite SheetMask(string name) => Level4Art.Layer(name, Vector2.zero, 470, 560, (p, face) =>
    {
        MaskPieces(p, face, (at, size) => Paint.Radial(face.P(at), face.L(size), Color.white, Palette.Pearl));
        for (int i = 0; i < 30; i++)
            p.FillCircle(face.P((i % 2 == 0 ? -1 : 1) * (0.38f + (i * 0.41f) % 0.24f), 0.24f + (i * 0.29f) % 0.16f), 2, Palette.Shade.WithAlpha(0.15f));
    });

    public static Sprite MaskIcon((string name, Color color) style) => MakeUpToolArt.Icon(style.name, p =>
    {
        p.FillEllipse(new Vector2(80, 80), new Vector2(40, 48), style.color);
        p.FillEllipse(new Vector2(66, 72), new Vector2(9, 6), Palette.Skin);
        p.FillEllipse(new Vector2(94, 72), new Vector2(9, 6), Palette.Skin);
        p.FillEllipse(new Vector2(80, 104), new Vector2(12, 6), Palette.Skin);
    });

    /// <summary>The cream's jar, its lid and the spatula that spreads it, the blade at the bottom.</summary>
    public static Sprite Jar() => Level4Art.Get("MaskJar", 200, 130, p =>
    {
        p.FillRoundedRect(new Rect(10, 20, 180, 106), 30, Paint.Linear(new Vector2(10, 0), new Vector2(190, 0), Palette.Cream, Palette.Jade));
        p.FillEllipse(new Vector2(100, 24), new Vector2(88, 20), Masks[0].color);
    }, PropPixelsPerUnit);

    public static Sprite JarLid() => Level4Art.Get("MaskJarLid", 200, 60, p =>
        p.FillRoundedRect(new Rect(6, 6, 188, 48), 22, Paint.Linear(new Vector2(0, 6), new Vector2(0, 54), Palette.Jade, Palette.DeepMint)), PropPixelsPerUnit);

    public static Sprite Spatula() => Level4Art.Get("MaskSpatula", 90, 260, p =>
    {
        p.FillRoundedRect(new Rect(34, 0, 22, 170), 10, Palette.Pearl);
        p.FillRoundedRect(new Rect(8, 160, 74, 96), 30, Paint.Linear(new Vector2(8, 0), new Vector2(82, 0), Palette.Pearl, Palette.Steel));
        p.FillRoundedRect(new Rect(14, 220, 62, 34), 16, Masks[0].color);
    }, PropPixelsPerUnit);
}
