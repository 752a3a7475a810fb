using Game.Care.Engine.Art;

namespace Logic.Level3;

/// <summary>
/// The third client, painted once at 100 pixels a unit: her face (the picture her face slot wears once captured),
/// hair and body from the art kit's client parts, and the lip layers that stack on the face, each the size of <see cref="LipsWidth"/> by
/// <see cref="LipsHeight"/> around her mouth: sore lips with old lipstick, hard and soft dead skin with blisters,
/// blisters, lines, balm, moist lips and the lipsticks; the scrub dabs, its foam and the ointment dabs.
/// </summary>
public static class Level3Art
{
    private static readonly ArtSet Art = new("Level3");
    public const int FaceWidth = 600;
    public const int FaceHeight = 700;
    public const int LipsWidth = 340;
    public const int LipsHeight = 200;

    /// <summary>The mouth's centre below the face's centre, in units.</summary>
    public static readonly Vector2 LipsOffset = new(0, -1.7f);

    private static readonly Color SkinDeep = Palette.SkinDeep;
    public static readonly Color Ink = Palette.Plum;
    public static readonly Color LipLine = Color.FromHex("#9E4F5A");

    private const float Cx = LipsWidth / 2f;
    private const float Cy = LipsHeight / 2f;

    /// <summary>The blisters, in pixels of a lip layer: where each ointment dab lands.</summary>
    public static readonly Vector2[] Blisters = [new(112, 118), new(214, 128), new(246, 92), new(150, 82)];

    /// <summary>Where the three scrub dabs land, in pixels of a lip layer.</summary>
    public static readonly Vector2[] ScrubDabs = [new(110, 104), new(170, 112), new(232, 104)];

    /// <summary>Her face from the kit's parts: skin, eyes, brows, the nose and soft cheeks; no lips, the layers bring them.</summary>
    public static Sprite Face() => Get("face", FaceWidth, FaceHeight, p =>
    {
        var face = PictureFrame.Oval(new Vector2(300, 330), new Vector2(262, 318));
        ClientParts.Face(p, face, SkinTone.Peach);
        ClientParts.Cheeks(p, face, Palette.Rose.WithAlpha(0.35f), 0.72f, 0.31f, 0.29f);
        ClientParts.OpenEyes(p, face, Color.FromHex("#A0734F"), Color.FromHex("#6B4430"), Palette.Plum, Palette.Plum, 0.43f, -0.21f);
        ClientParts.Brows(p, face, Palette.Hair, 0.43f, -0.44f, 0.035f);
        ClientParts.Nose(p, face, SkinDeep.WithAlpha(0.6f), 0.2f, 0.02f);
        p.FillEllipse(new Vector2(300, 396), new Vector2(34, 15), Palette.SkinShade);
        p.FillEllipse(new Vector2(287, 398), new Vector2(7, 4), SkinDeep);
        p.FillEllipse(new Vector2(313, 398), new Vector2(7, 4), SkinDeep);
        p.StrokeQuadratic(new Vector2(280, 612), new Vector2(300, 622), new Vector2(320, 612), 4, SkinDeep.WithAlpha(0.5f));
    });

    public const int FringeWidth = 640, FringeHeight = 440;

    /// <summary>How far above her face's centre the fringe picture's centre lies, in units.</summary>
    public const float FringeAboveFace = 2;

    /// <summary>The kit's fringe over her forehead, on a picture of its own so it can reach past the face's top.</summary>
    public static Sprite Fringe() => Get("fringe", FringeWidth, FringeHeight, p =>
        ClientParts.Fringe(p, PictureFrame.Oval(new Vector2(FringeWidth / 2f, FringeHeight / 2f + FringeAboveFace * 100), new Vector2(262, 318)), HairTone.Brown, 0.3f));

    /// <summary>Old, uneven lipstick with lip lines: how her lips look on arrival.</summary>
    public static Sprite OldLipstick() => Get("old lipstick", LipsWidth, LipsHeight, p =>
    {
        Lips(p, Color.FromHex("#B8505E"), Color.FromHex("#A84554"));
        p.SoftBrush(new Vector2(120, 110), 26, Color.FromHex("#E0A092").WithAlpha(0.7f));
        p.SoftBrush(new Vector2(236, 90), 20, Color.FromHex("#E0A092").WithAlpha(0.6f));
        p.SoftBrush(new Vector2(280, 120), 12, Color.FromHex("#B8505E").WithAlpha(0.7f));
        LineMarks(p, LipLine.WithAlpha(0.8f));
    });

    /// <summary>Hard, whitish dead skin peeling in thick flakes over pale, cracked lips, with blisters: the sorest state.</summary>
    /// <summary>
    /// Starts painting, on worker threads, the pictures a headless play first reads on its main thread (the photos
    /// read the salon's wall, her hair and her lips as each step leaves them), for a run sure to show them.
    /// </summary>
    public static void PaintSoon()
    {
        foreach (var picture in new[] { Level3ToolArt.Wall(), HairBack(), HardDeadSkin(), SoftDeadSkin(), BlistersAndLines(), LinesOnly(), Balm(), Moist(), Foam() })
            picture.texture.PaintSoon();
    }

    public static Sprite HardDeadSkin() => Get("hard dead skin", LipsWidth, LipsHeight, p =>
    {
        Lips(p, Color.FromHex("#D7998F"), Color.FromHex("#CF8B84"));
        Flakes(p, 1f, 7);
        Cracks(p);
        BlisterMarks(p);
    });

    /// <summary>Dead skin softened by the alcohol: smaller, thinner flakes, the blisters still there.</summary>
    public static Sprite SoftDeadSkin() => Get("soft dead skin", LipsWidth, LipsHeight, p =>
    {
        Lips(p, Color.FromHex("#DE9C96"), Color.FromHex("#D48E8A"));
        Flakes(p, 0.6f, 11);
        BlisterMarks(p);
    });

    /// <summary>Clean lips after the scrub: lip lines and the blisters.</summary>
    public static Sprite BlistersAndLines() => Get("blisters and lines", LipsWidth, LipsHeight, p =>
    {
        Lips(p, Color.FromHex("#E39A9A"), Color.FromHex("#D88C8E"));
        LineMarks(p, LipLine.WithAlpha(0.7f));
        BlisterMarks(p);
    });

    /// <summary>Healed blisters: only the lip lines are left.</summary>
    public static Sprite LinesOnly() => Get("lines only", LipsWidth, LipsHeight, p =>
    {
        Lips(p, Color.FromHex("#E79EA0"), Color.FromHex("#DC9094"));
        LineMarks(p, LipLine.WithAlpha(0.6f));
    });

    /// <summary>The balm as it lies on the lips: a thick, creamy white-pink coat past their edges.</summary>
    public static Sprite Balm() => Get("balm", LipsWidth, LipsHeight, p =>
    {
        p.FillEllipse(new Vector2(Cx, Cy + 4), new Vector2(150, 66), Color.FromHex("#FFF1F1").WithAlpha(0.92f));
        p.SoftBrush(new Vector2(Cx, Cy + 4), 120, Color.FromHex("#FFD6DE").WithAlpha(0.5f));
        for (int i = 0; i < 6; i++) p.SoftBrush(new Vector2(70 + i * 40, Cy - 6 + (i % 2) * 18), 14, Color.white.WithAlpha(0.9f), 0.4f);
    });

    /// <summary>Soft, plump, glossy lips: the moisturised state.</summary>
    public static Sprite Moist() => Get("moist", LipsWidth, LipsHeight, p =>
    {
        Lips(p, Color.FromHex("#F0858F"), Color.FromHex("#E4727E"));
        Gloss(p);
    });

    /// <summary>The lipsticks of the cards, in card order; card 0 is her own classic red.</summary>
    public static readonly Color[] LipstickColours =
    [
        Color.FromHex("#D3304E"), Color.FromHex("#F0645A"), Color.FromHex("#A52A5E"), Color.FromHex("#E87F9A"), Color.FromHex("#8E3A6E"), Color.FromHex("#F25C8C"),
    ];

    public static Sprite Lipstick(int card) => Get("lipstick " + card, LipsWidth, LipsHeight, p =>
    {
        var colour = LipstickColours[card];
        Lips(p, colour, Color.Lerp(colour, Ink, 0.18f));
        Gloss(p);
    });

    /// <summary>A dab of scrub cream: a white blob speckled with grains.</summary>
    public static Sprite ScrubDab(int i) => Get("scrub dab " + i, LipsWidth, LipsHeight, p =>
    {
        var at = ScrubDabs[i];
        p.FillEllipse(at, new Vector2(30, 22), Color.FromHex("#FFF7EC"));
        p.SoftBrush(at + new Vector2(-8, -6), 10, Color.white, 0.5f);
        for (int g = 0; g < 9; g++)
            p.FillCircle(at + new Vector2(MathF.Cos(g * 2.4f + i) * (6 + g * 2), MathF.Sin(g * 2.4f + i) * (4 + g * 1.4f)), 2.4f, Color.FromHex("#C9906A"));
    });

    /// <summary>The scrub's foam over the whole mouth, bubbles of several sizes.</summary>
    public static Sprite Foam() => Get("foam", LipsWidth, LipsHeight, p =>
    {
        p.FillEllipse(new Vector2(Cx, Cy + 2), new Vector2(158, 72), Color.FromHex("#FFFFFF").WithAlpha(0.9f));
        var random = new System.Random(7);
        for (int i = 0; i < 34; i++)
        {
            var at = new Vector2(Cx + (float)(random.NextDouble() * 2 - 1) * 150, Cy + (float)(random.NextDouble() * 2 - 1) * 64);
            float r = 6 + (float)random.NextDouble() * 14;
            p.FillCircle(at, r, Color.FromHex("#F4F8FF"));
            p.StrokeEllipse(at, new Vector2(r, r), 2, Color.FromHex("#C9D9F0"));
            p.FillCircle(at + new Vector2(-r * 0.35f, -r * 0.35f), r * 0.25f, Color.white);
        }
    });

    /// <summary>A dab of the clear, faintly green ointment over a blister.</summary>
    public static Sprite OintmentDab(int i) => Get("ointment dab " + i, LipsWidth, LipsHeight, p =>
    {
        var at = Blisters[i];
        p.FillEllipse(at, new Vector2(20, 16), Color.FromHex("#E4F7E6").WithAlpha(0.9f));
        p.StrokeEllipse(at, new Vector2(20, 16), 2, Color.FromHex("#A9D9B3"));
        p.FillCircle(at + new Vector2(-6, -5), 5, Color.white);
    });

    /// <summary>The back of her hair, falling behind her shoulders.</summary>
    public static Sprite HairBack() => Get("hair back", 860, 980, p => ClientParts.HairBack(p, 860, 980, HairTone.Brown));

    public const int BodyWidth = 1040, BodyHeight = 900;

    /// <summary>Her neck and shoulders in a mint top.</summary>
    public static Sprite Body() => Get("body", BodyWidth, BodyHeight, p => ClientParts.Body(p, BodyWidth, BodyHeight, SkinTone.Peach, Palette.Mint, Palette.DeepMint, shadow: false));

    /// <summary>Knitted brows and a bead of sweat: worn over her face while her lips hurt.</summary>
    public static Sprite PainFace() => Get("pain face", FaceWidth, FaceHeight, p =>
    {
        foreach (int side in new[] { -1, 1 })
        {
            float x = 300 + side * 112;
            p.StrokePolyline([new Vector2(x - side * 58, 176), new Vector2(x + side * 52, 200)], 13, Palette.Hair);
            p.StrokePolyline([new Vector2(x - 44, 250), new Vector2(x + 44, 250)], 8, Ink);
        }
        p.FillEllipse(new Vector2(470, 170), new Vector2(16, 24), Color.FromHex("#BFE6FF").WithAlpha(0.9f));
        p.FillCircle(new Vector2(466, 164), 5, Color.white);
        foreach (int side in new[] { -1, 1 })
            for (int i = 0; i < 3; i++)
                p.StrokePolyline([new Vector2(300 + side * (190 + i * 8), 470 + i * 22), new Vector2(300 + side * (222 + i * 10), 462 + i * 24)], 5, Palette.DeepRose);
    });

    private static void Lips(PixelPainter p, Color upper, Color lower)
    {
        p.FillEllipse(new Vector2(Cx, Cy + 16), new Vector2(118, 44), lower);
        p.FillPolygon([new Vector2(Cx - 128, Cy + 2), new Vector2(Cx - 64, Cy - 40), new Vector2(Cx - 14, Cy - 36), new Vector2(Cx, Cy - 26),
            new Vector2(Cx + 14, Cy - 36), new Vector2(Cx + 64, Cy - 40), new Vector2(Cx + 128, Cy + 2), new Vector2(Cx, Cy + 8)], upper);
        p.StrokeQuadratic(new Vector2(Cx - 124, Cy + 2), new Vector2(Cx, Cy + 16), new Vector2(Cx + 124, Cy + 2), 5, Color.Lerp(lower, Ink, 0.5f));
    }

    private static void LineMarks(PixelPainter p, Color colour)
    {
        for (int i = -4; i <= 4; i++)
        {
            float x = Cx + i * 24;
            float fall = MathF.Abs(i) * 3;
            p.StrokePolyline([new Vector2(x - 2, Cy - 26 + fall), new Vector2(x + 2, Cy - 8)], 2.5f, colour);
            p.StrokePolyline([new Vector2(x + 2, Cy + 14), new Vector2(x - 2, Cy + 44 - fall * 1.5f)], 2.5f, colour);
        }
    }

    private static void Flakes(PixelPainter p, float size, int seed)
    {
        var random = new System.Random(seed);
        for (int i = 0; i < 16; i++)
        {
            var at = new Vector2(Cx + (float)(random.NextDouble() * 2 - 1) * 100, Cy + (float)(random.NextDouble() * 2 - 1) * 30 + 6);
            float w = (10 + (float)random.NextDouble() * 14) * size, h = (5 + (float)random.NextDouble() * 6) * size;
            p.FillPolygon([at + new Vector2(-w, 0), at + new Vector2(-w * 0.3f, -h), at + new Vector2(w, -h * 0.4f), at + new Vector2(w * 0.6f, h), at + new Vector2(-w * 0.5f, h * 0.8f)],
                Color.FromHex("#F6EEE4").WithAlpha(0.95f));
            p.StrokePolyline([at + new Vector2(-w * 0.6f, h * 0.6f), at + new Vector2(w * 0.5f, h * 0.9f)], 2, Color.FromHex("#C7AE9E"));
        }
    }

    private static void Cracks(PixelPainter p)
    {
        foreach (var x in new[] { -70f, -20f, 36f, 86f })
            p.StrokePolyline([new Vector2(Cx + x, Cy - 24), new Vector2(Cx + x + 6, Cy - 8), new Vector2(Cx + x - 4, Cy + 6), new Vector2(Cx + x + 5, Cy + 34)], 3, Color.FromHex("#9B3B45"));
    }

    private static void BlisterMarks(PixelPainter p)
    {
        foreach (var at in Blisters)
        {
            p.FillCircle(at, 15, Color.FromHex("#E25C62").WithAlpha(0.6f));
            p.FillCircle(at, 10, Paint.Radial(at + new Vector2(-3, -3), 12, Color.FromHex("#FFFBEA"), Color.FromHex("#F3DDA4")));
            p.FillCircle(at + new Vector2(-3, -4), 3, Color.white);
        }
    }

    private static void Gloss(PixelPainter p)
    {
        p.FillEllipse(new Vector2(Cx + 20, Cy + 30), new Vector2(40, 9), Color.white.WithAlpha(0.45f));
        p.FillEllipse(new Vector2(Cx - 56, Cy - 18), new Vector2(20, 6), Color.white.WithAlpha(0.4f));
    }

    internal static Sprite Get(string name, int width, int height, Action<PixelPainter> paint, Vector2? pivot = null, string? spriteName = null, float pixelsPerUnit = 100) =>
        Art.Get(name, width, height, paint, pixelsPerUnit, spriteName, pivot);

    /// <summary>The soft round stamp every painting of the level lays down.</summary>
    public static Texture2D Brush() => Art.SoftBrush();
}
