using Game.Care.Engine.Art;

namespace Logic.Level1;

/// <summary>
/// The first client and her salon, painted once with the procedural kit at 100 pixels a unit: her face and its
/// make-up layers (each the size of the face, so they stack exactly), her eyes, coloured lenses, false lashes and
/// eyelid stickers, hair, shoulders, jewellery, and the salon wall. Pictures of her right side are painted on the
/// screen's right.
/// </summary>
public static class Level1Art
{
    private static readonly ArtSet Art = new("Level1");

    public const int FaceWidth = 560;
    public const int FaceHeight = 660;

    /// <summary>Eye centres on the face picture, in pixels from its top left; the right eye is on the screen's right.</summary>
    public const float EyeOffsetX = 105;
    public const float EyeY = 300;

    private static float EyeX(int side) => FaceWidth / 2f + side * EyeOffsetX;

    /// <summary>The bare face: skin with soft shading, ears, a nose, natural lips and faint brows; the eyes are the skeleton's.</summary>
    public static Sprite Face() => Art.Get("face", FaceWidth, FaceHeight, p =>
    {
        ClientParts.Face(p, PictureFrame.Oval(new Vector2(280, 330), new Vector2(236, 300)), SkinTone.Fair, earSpread: 1.01f, earHollows: true);
        p.SoftBrush(new Vector2(280, 600), 130, Palette.FairSkinShade.WithAlpha(0.55f));
        foreach (int side in new[] { -1, 1 })
        {
            p.SoftBrush(new Vector2(280 + side * 190, 380), 70, Palette.FairSkinShade.WithAlpha(0.5f));
            p.StrokeQuadratic(new Vector2(EyeX(side) - side * 52, 236), new Vector2(EyeX(side) + side * 5, 222), new Vector2(EyeX(side) + side * 58, 240), 7, Palette.DarkHairLight.WithAlpha(0.45f));
            p.SoftBrush(new Vector2(EyeX(side), 304), 66, Palette.FairSkinShade.WithAlpha(0.35f));
        }
        p.StrokeQuadratic(new Vector2(270, 330), new Vector2(262, 400), new Vector2(266, 414), 6, Palette.SkinDeep.WithAlpha(0.5f));
        p.FillEllipse(new Vector2(280, 418), new Vector2(30, 13), Palette.FairSkinShade);
        p.FillEllipse(new Vector2(268, 420), new Vector2(6, 4), Palette.SkinDeep.WithAlpha(0.7f));
        p.FillEllipse(new Vector2(292, 420), new Vector2(6, 4), Palette.SkinDeep.WithAlpha(0.7f));
        p.SoftBrush(new Vector2(276, 404), 10, Color.white.WithAlpha(0.45f));
        Lips(p, Color.FromHex("#E3A29A"), Color.FromHex("#D08C86"));
    });

    private static void Lips(PixelPainter p, Color upper, Color lower)
    {
        p.FillEllipse(new Vector2(280, 505), new Vector2(58, 20), lower);
        p.FillPolygon([new Vector2(222, 492), new Vector2(258, 474), new Vector2(280, 482), new Vector2(302, 474), new Vector2(338, 492), new Vector2(280, 498)], upper);
        p.StrokeQuadratic(new Vector2(224, 492), new Vector2(280, 504), new Vector2(336, 492), 4, Palette.SkinDeep);
        p.FillEllipse(new Vector2(292, 512), new Vector2(16, 5), Color.white.WithAlpha(0.35f));
    }

    public static Sprite Lipstick() => Art.Get("lipstick", FaceWidth, FaceHeight, p => Lips(p, Color.FromHex("#D63A5A"), Color.FromHex("#C22A4C")));

    public static Sprite BlushLayer() => Art.Get("blush", FaceWidth, FaceHeight, p =>
    {
        foreach (int side in new[] { -1, 1 }) p.SoftBrush(new Vector2(280 + side * 150, 420), 62, Color.FromHex("#F27C93").WithAlpha(0.6f));
    });

    public static Sprite EyeShadow(int side) => Art.Get("eyeshadow " + side, FaceWidth, FaceHeight, p =>
    {
        float x = EyeX(side);
        p.SoftBrush(new Vector2(x + side * 8, 268), 72, Color.FromHex("#B0509A").WithAlpha(0.75f), 0.2f);
        p.SoftBrush(new Vector2(x + side * 30, 262), 44, Color.FromHex("#7C2E86").WithAlpha(0.55f), 0.3f);
        p.SoftBrush(new Vector2(x - side * 20, 272), 22, Color.FromHex("#F6C1E0").WithAlpha(0.7f), 0.4f);
    });

    public static Sprite EyeLiner(int side) => Art.Get("eyeliner " + side, FaceWidth, FaceHeight, p =>
    {
        float x = EyeX(side);
        p.StrokeQuadratic(new Vector2(x - side * 60, 304), new Vector2(x, 248), new Vector2(x + side * 66, 290), 10, Palette.DeepInk);
        p.StrokePolyline([new Vector2(x + side * 60, 292), new Vector2(x + side * 94, 266)], 9, Palette.DeepInk);
    });

    public static Sprite DrawnBrow(int side) => Art.Get("brow " + side, FaceWidth, FaceHeight, p =>
    {
        float x = EyeX(side);
        p.StrokeQuadratic(new Vector2(x - side * 58, 240), new Vector2(x + side * 4, 208), new Vector2(x + side * 66, 232), 15, Color.FromHex("#3B221E"));
    });

    public const int EyeWidth = 150;
    public const int EyeHeight = 110;

    /// <summary>An open eye: white, brown iris, pupil, light; 150 x 110 around its centre.</summary>
    public static Sprite Eye() => Art.Get("eye", EyeWidth, EyeHeight, p =>
    {
        p.FillEllipse(new Vector2(75, 56), new Vector2(60, 34), Color.white);
        p.FillCircle(new Vector2(75, 56), 27, Paint.Radial(new Vector2(75, 50), 30, Color.FromHex("#A0734F"), Palette.Iris));
        p.FillCircle(new Vector2(75, 57), 12, Palette.DeepInk);
        p.FillCircle(new Vector2(84, 46), 7, Color.white);
        p.StrokeQuadratic(new Vector2(14, 60), new Vector2(75, 6), new Vector2(138, 54), 7, Palette.DeepInk);
    });

    /// <summary>The lid over a closed eye, skin coloured, with the lash line curving down.</summary>
    public static Sprite EyeClosed() => Art.Get("eye closed", EyeWidth, EyeHeight, p =>
    {
        p.FillEllipse(new Vector2(75, 54), new Vector2(66, 40), Paint.Linear(new Vector2(0, 14), new Vector2(0, 94), Palette.FairSkinShade, Palette.FairSkin));
        p.StrokeQuadratic(new Vector2(14, 58), new Vector2(75, 92), new Vector2(136, 58), 7, Palette.DeepInk);
        for (int i = 0; i < 5; i++)
        {
            float x = 36 + i * 20;
            p.StrokePolyline([new Vector2(x, 72 + MathF.Abs(i - 2) * -4), new Vector2(x - 2, 86 + MathF.Abs(i - 2) * -3)], 3, Palette.DeepInk);
        }
    });

    /// <summary>A violet coloured lens with a starburst pattern, sitting over the iris.</summary>
    public static Sprite ColouredLens() => Art.Get("lens", EyeWidth, EyeHeight, p =>
    {
        p.FillCircle(new Vector2(75, 56), 31, Paint.Radial(new Vector2(75, 56), 31, Palette.LensLight, Palette.Lens));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            p.StrokePolyline([new Vector2(75 + MathF.Cos(a) * 14, 56 + MathF.Sin(a) * 14), new Vector2(75 + MathF.Cos(a) * 28, 56 + MathF.Sin(a) * 28)], 3, Color.FromHex("#5B47B8"));
        }
        p.StrokeEllipse(new Vector2(75, 56), new Vector2(30, 30), 3, Color.FromHex("#4A3A9E"));
        p.FillCircle(new Vector2(75, 57), 12, Palette.DeepInk);
        p.FillCircle(new Vector2(85, 45), 8, Color.white.WithAlpha(0.9f));
    });

    public const int LashWidth = 200;
    public const int LashHeight = 130;

    /// <summary>Thick false lashes fanning up from the upper lid, on a 200 x 130 picture centred on the eye.</summary>
    public static Sprite FalseLashes(int side) => Art.Get("lashes " + side, LashWidth, LashHeight, p => PaintLashes(p, side));

    /// <summary>A double-eyelid sticker: a pale, glossy crescent along the crease above the eye.</summary>
    public static Sprite EyelidSticker(int side) => Art.Get("sticker " + side, LashWidth, LashHeight, p => PaintSticker(p, side));

    /// <summary>What the skeleton shows before the peel: the sticker with the lashes over it.</summary>
    public static Sprite LashesAndSticker(int side) => Art.Get("lashes and sticker " + side, LashWidth, LashHeight, p =>
    {
        PaintSticker(p, side);
        PaintLashes(p, side);
    });

    private static void PaintLashes(PixelPainter p, int side)
    {
        p.StrokeQuadratic(new Vector2(38, 70), new Vector2(100, 18), new Vector2(164, 64), 8, Palette.DeepInk);
        for (int i = 0; i < 11; i++)
        {
            float t = i / 10f;
            float bx = Mathf.Lerp(42, 160, t);
            float by = 68 - MathF.Sin(t * MathF.PI) * 42;
            float lean = side * (t - 0.35f) * 30;
            float len = 26 + MathF.Sin(t * MathF.PI) * 12 + (side > 0 ? t : 1 - t) * 12;
            p.StrokeQuadratic(new Vector2(bx, by), new Vector2(bx + lean * 0.4f, by - len * 0.7f), new Vector2(bx + lean, by - len), 4, Palette.DeepInk);
        }
    }

    private static void PaintSticker(PixelPainter p, int side)
    {
        var gloss = Paint.Linear(new Vector2(0, 26), new Vector2(0, 66), Palette.Sticker.WithAlpha(0.95f), Color.FromHex("#E7D2C1").WithAlpha(0.9f));
        p.FillPolygon([new Vector2(30, 70), new Vector2(60, 44), new Vector2(100, 34), new Vector2(142, 42), new Vector2(172, 66),
            new Vector2(140, 54), new Vector2(100, 48), new Vector2(62, 56)], gloss);
        p.StrokeQuadratic(new Vector2(52, 52), new Vector2(100, 36), new Vector2(150, 50), 3, Color.white.WithAlpha(0.9f));
        p.StrokeQuadratic(new Vector2(30, 70), new Vector2(100, 30), new Vector2(172, 66), 2, Color.FromHex("#C9AE98"));
    }

    public static Sprite HairBack() => Art.Get("hair back", 820, 1000, p =>
    {
        p.FillEllipse(new Vector2(410, 340), new Vector2(340, 330), Paint.Linear(new Vector2(0, 0), new Vector2(0, 700), Palette.DarkHairLight, Palette.DarkHair));
        p.FillRoundedRect(new Rect(70, 340, 680, 640), 200, Paint.Linear(new Vector2(0, 340), new Vector2(0, 1000), Palette.DarkHair, Color.FromHex("#3A221F")));
        for (int i = 0; i < 6; i++)
            p.StrokeQuadratic(new Vector2(130 + i * 110, 420), new Vector2(110 + i * 112, 700), new Vector2(140 + i * 108, 960), 6, Palette.DarkHairLight.WithAlpha(0.4f));
    });

    /// <summary>A side-swept fringe over the forehead, its ends resting above the brows.</summary>
    public static Sprite HairFront() => Art.Get("hair front", 640, 340, p =>
    {
        var hair = Paint.Linear(new Vector2(0, 0), new Vector2(0, 340), Palette.DarkHairLight, Palette.DarkHair);
        p.FillEllipse(new Vector2(320, 120), new Vector2(300, 120), hair);
        p.FillPolygon([new Vector2(40, 120), new Vector2(330, 90), new Vector2(150, 250), new Vector2(70, 330), new Vector2(30, 220)], hair);
        p.FillPolygon([new Vector2(300, 90), new Vector2(610, 120), new Vector2(600, 240), new Vector2(560, 320), new Vector2(470, 190)], hair);
        p.FillPolygon([new Vector2(200, 100), new Vector2(460, 110), new Vector2(330, 200)], hair);
        p.StrokeQuadratic(new Vector2(140, 70), new Vector2(330, 20), new Vector2(500, 80), 16, Color.FromHex("#9A6450").WithAlpha(0.7f));
        p.StrokeQuadratic(new Vector2(360, 110), new Vector2(470, 170), new Vector2(540, 290), 5, Palette.DarkHairLight.WithAlpha(0.8f));
    });

    public static Sprite Neck() => Art.Get("neck", 220, 280, p =>
        p.FillRoundedRect(new Rect(20, 0, 180, 280), 70, Paint.Linear(new Vector2(0, 0), new Vector2(0, 280), Palette.SkinDeep, Palette.FairSkin)));

    /// <summary>Her bare shoulders, running off the bottom of the picture; her top and its straps are pictures of their own.</summary>
    public static Sprite Shoulders() => Art.Get("shoulders", 1000, 760, p =>
    {
        p.FillRoundedRect(new Rect(40, 80, 920, 900), 260, Paint.Linear(new Vector2(0, 80), new Vector2(0, 600), Palette.FairSkin, Palette.FairSkinShade));
        p.SoftBrush(new Vector2(500, 150), 120, Palette.FairSkinShade.WithAlpha(0.6f));
        foreach (int side in new[] { -1, 1 }) p.StrokeQuadratic(new Vector2(500 + side * 40, 250), new Vector2(500 + side * 160, 230), new Vector2(500 + side * 260, 260), 6, Palette.SkinDeep.WithAlpha(0.5f));
    });

    /// <summary>The rose top she arrives in, on a picture the size of her shoulders.</summary>
    public static Sprite Top() => Art.Get("top", 1000, 760, p =>
    {
        var top = Paint.Linear(new Vector2(0, 380), new Vector2(0, 760), Palette.Rose, Palette.DeepRose);
        p.FillPolygon([new Vector2(150, 420), new Vector2(330, 380), new Vector2(500, 440), new Vector2(670, 380), new Vector2(850, 420),
            new Vector2(920, 760), new Vector2(80, 760)], top);
        p.StrokeQuadratic(new Vector2(340, 400), new Vector2(500, 470), new Vector2(660, 400), 8, Color.white.WithAlpha(0.5f));
    });

    /// <summary>The top's thin straps over her shoulders.</summary>
    public static Sprite TopStraps() => Art.Get("top straps", 1000, 760, p =>
    {
        foreach (int side in new[] { -1, 1 }) p.StrokePolyline([new Vector2(500 + side * 200, 395), new Vector2(500 + side * 230, 120)], 12, Palette.DeepRose);
    });

    /// <summary>A lock of hair falling past her cheek; <paramref name="side"/> 1 is on the screen's right.</summary>
    public static Sprite SideLock(int side) => Art.Get("side lock " + side, 160, 420, p =>
    {
        var hair = Paint.Linear(new Vector2(0, 0), new Vector2(0, 420), Palette.DarkHairLight, Palette.DarkHair);
        p.FillPolygon([new Vector2(80 - side * 30, 0), new Vector2(80 + side * 50, 20), new Vector2(80 + side * 60, 200), new Vector2(80 + side * 20, 340),
            new Vector2(80 + side * 50, 415), new Vector2(80 - side * 30, 330), new Vector2(80 - side * 20, 160)], hair);
        p.StrokeQuadratic(new Vector2(80, 30), new Vector2(80 + side * 40, 180), new Vector2(80 + side * 10, 320), 5, Palette.DarkHairLight.WithAlpha(0.7f));
    });

    /// <summary>A curl at the end of her long hair, <paramref name="kind"/> 0 on her left, 1 on her right, 2 in the middle.</summary>
    public static Sprite HairEnd(int kind) => Art.Get("hair end " + kind, 300, 320, p =>
    {
        p.FillEllipse(new Vector2(150, 150), new Vector2(120, 140), Paint.Linear(new Vector2(0, 0), new Vector2(0, 300), Palette.DarkHair, Color.FromHex("#3A221F")));
        p.StrokeQuadratic(new Vector2(90 + kind * 20, 40), new Vector2(60 + kind * 30, 180), new Vector2(150, 290), 6, Palette.DarkHairLight.WithAlpha(0.5f));
    });

    /// <summary>A fine gold chain with a heart pendant set with a pearl.</summary>
    public static Sprite Necklace() => Art.Get("necklace", 340, 220, p =>
    {
        p.StrokeQuadratic(new Vector2(14, 10), new Vector2(170, 230), new Vector2(326, 10), 7, Palette.Metal);
        p.StrokeQuadratic(new Vector2(18, 12), new Vector2(170, 222), new Vector2(322, 12), 2, Palette.MetalLight);
        p.FillCircle(new Vector2(156, 150), 20, Palette.Metal);
        p.FillCircle(new Vector2(184, 150), 20, Palette.Metal);
        p.FillPolygon([new Vector2(138, 158), new Vector2(202, 158), new Vector2(170, 200)], Palette.Metal);
        p.FillCircle(new Vector2(170, 160), 12, Paint.Radial(new Vector2(166, 155), 14, Palette.Pearl, Color.FromHex("#E9D8E8")));
        p.FillCircle(new Vector2(160, 142), 5, Palette.MetalLight);
        p.DropShadow(new Vector2(0, 4), 4, Palette.DeepInk.WithAlpha(0.3f));
    });

    /// <summary>A gold hoop with a pearl drop; the hook is at the top.</summary>
    public static Sprite Earring() => Art.Get("earring", 100, 200, p =>
    {
        p.StrokeEllipse(new Vector2(50, 70), new Vector2(34, 40), 8, Palette.Metal);
        p.StrokeEllipse(new Vector2(50, 70), new Vector2(34, 40), 2, Palette.MetalLight);
        p.FillCircle(new Vector2(50, 12), 9, Palette.Metal);
        p.StrokePolyline([new Vector2(50, 110), new Vector2(50, 140)], 4, Palette.Metal);
        p.FillCircle(new Vector2(50, 160), 24, Paint.Radial(new Vector2(44, 152), 26, Palette.Pearl, Color.FromHex("#E6D3E6")));
        p.FillCircle(new Vector2(42, 150), 6, Color.white);
        p.DropShadow(new Vector2(0, 3), 3, Palette.DeepInk.WithAlpha(0.3f));
    });

    /// <summary>The salon wall at 25 pixels a unit: a warm gradient, a round mirror glow, a shelf with bottles and a plant.</summary>
    public static Sprite Wall() => Art.Get("wall", 650, 1000, p =>
    {
        p.FillRect(new Rect(0, 0, 650, 1000), Paint.Linear(new Vector2(0, 0), new Vector2(0, 1000), Palette.Cream, Palette.Blush));
        for (int i = 0; i < 13; i++) p.FillRect(new Rect(i * 52, 0, 24, 1000), Color.white.WithAlpha(0.22f));
        p.FillCircle(new Vector2(325, 430), 250, Palette.Butter);
        p.FillCircle(new Vector2(325, 430), 232, Paint.Radial(new Vector2(290, 380), 300, Color.FromHex("#FFFFFF"), Color.FromHex("#F7E4EA")));
        p.FillEllipse(new Vector2(240, 320), new Vector2(60, 24), Color.white.WithAlpha(0.6f));
        p.FillRoundedRect(new Rect(20, 200, 130, 14), 6, Palette.Mauve);
        foreach (var (x, h, c) in new[] { (40f, 60f, Palette.Mint), (74f, 44f, Palette.Rose), (104f, 70f, Palette.Peach) })
        {
            p.FillRoundedRect(new Rect(x, 200 - h, 26, h), 8, c);
            p.FillRoundedRect(new Rect(x + 7, 200 - h - 12, 12, 14), 4, Palette.Plum);
        }
        p.FillRoundedRect(new Rect(510, 220, 80, 70), 14, Palette.DeepRose);
        foreach (var (dx, dy) in new[] { (-30f, -30f), (0f, -48f), (30f, -28f), (-14f, -60f), (16f, -62f) })
            p.FillEllipse(new Vector2(550 + dx, 220 + dy), new Vector2(16, 26), Palette.DeepMint);
        p.FillRect(new Rect(0, 860, 650, 140), Paint.Linear(new Vector2(0, 860), new Vector2(0, 1000), Palette.Mauve, Palette.Plum));
        p.FillRect(new Rect(0, 852, 650, 12), Palette.Cream);
    }, pixelsPerUnit: 25);

    /// <summary>How far the lens remover's cup is drawn above its picture's centre, in units.</summary>
    public const float LensRemoverCupAboveCentre = 1.12f;

    /// <summary>The lens remover: a slim rose handle with a clear suction cup at its upper end, <see cref="LensRemoverCupAboveCentre"/> above its centre.</summary>
    public static Sprite LensRemover() => Art.Get("lens remover", 80, 300, p =>
    {
        p.FillRoundedRect(new Rect(28, 60, 24, 230), 12, Paint.Linear(new Vector2(28, 0), new Vector2(52, 0), Palette.Rose, Palette.DeepRose));
        p.FillRoundedRect(new Rect(24, 180, 32, 90), 14, Palette.Plum);
        for (int i = 0; i < 4; i++) p.FillRect(new Rect(26, 192 + i * 18, 28, 5), Palette.Mauve);
        p.FillEllipse(new Vector2(40, 38), new Vector2(30, 20), Color.FromHex("#DDF2FF").WithAlpha(0.85f));
        p.StrokeEllipse(new Vector2(40, 38), new Vector2(30, 20), 3, Palette.GlassEdge);
        p.FillRoundedRect(new Rect(34, 48, 12, 20), 5, Color.FromHex("#BFE1F3"));
        p.DropShadow(new Vector2(0, 5), 6, Palette.DeepInk.WithAlpha(0.3f));
    });

    /// <summary>The lens held on the remover's cup once it is out.</summary>
    public static Sprite LiftedLens() => Art.Get("lifted lens", 70, 50, p =>
    {
        p.FillEllipse(new Vector2(35, 25), new Vector2(30, 20), Paint.Radial(new Vector2(35, 25), 30, Palette.LensLight, Palette.Lens));
        p.StrokeEllipse(new Vector2(35, 25), new Vector2(29, 19), 3, Color.FromHex("#4A3A9E"));
    });

    /// <summary>A pointing hand with an arrow to the right: drag this way.</summary>
    public static Sprite SlideHand() => Art.Get("slide hand", 220, 200, p =>
    {
        p.StrokePolyline([new Vector2(20, 40), new Vector2(170, 40)], 14, Palette.White);
        p.FillPolygon([new Vector2(160, 14), new Vector2(206, 40), new Vector2(160, 66)], Palette.White);
        p.FillRoundedRect(new Rect(84, 70, 34, 80), 17, Palette.White);
        p.FillRoundedRect(new Rect(70, 120, 100, 76), 32, Palette.White);
        p.StrokeRoundedRect(new Rect(84, 70, 34, 80), 17, 5, Palette.Plum);
        p.StrokeRoundedRect(new Rect(70, 120, 100, 76), 32, 5, Palette.Plum);
        p.DropShadow(new Vector2(0, 4), 6, Palette.Plum.WithAlpha(0.4f));
    });

    /// <summary>A hand pointing up, its fingertip the picture's pivot: tap here.</summary>
    public static Sprite TapHand() => Art.Get("tap hand", 120, 170, p =>
    {
        p.FillRoundedRect(new Rect(43, 6, 34, 90), 17, Palette.White);
        p.FillRoundedRect(new Rect(14, 70, 92, 92), 32, Palette.White);
        p.StrokeRoundedRect(new Rect(43, 6, 34, 90), 17, 5, Palette.Plum);
        p.StrokeRoundedRect(new Rect(14, 70, 92, 92), 32, 5, Palette.Plum);
        p.DropShadow(new Vector2(0, 4), 6, Palette.Plum.WithAlpha(0.4f));
    }, pivot: new Vector2(0.5f, 1 - 6 / 170f));

    public static Sprite Sparkle() => Art.Get("sparkle", 64, 64, p =>
    {
        p.FillPolygon([new Vector2(32, 2), new Vector2(39, 25), new Vector2(62, 32), new Vector2(39, 39), new Vector2(32, 62),
            new Vector2(25, 39), new Vector2(2, 32), new Vector2(25, 25)], Palette.Butter);
        p.FillCircle(new Vector2(32, 32), 7, Color.white);
    });

    /// <summary>The level-target ribbon: a banner with three badges for the lenses, the lashes and the jewellery.</summary>
    public static Sprite TargetBanner() => Art.Get("target banner", 820, 300, p =>
    {
        p.FillPolygon([new Vector2(10, 120), new Vector2(110, 110), new Vector2(110, 250), new Vector2(10, 240), new Vector2(50, 180)], Palette.Mauve);
        p.FillPolygon([new Vector2(810, 120), new Vector2(710, 110), new Vector2(710, 250), new Vector2(810, 240), new Vector2(770, 180)], Palette.Mauve);
        p.FillRoundedRect(new Rect(70, 60, 680, 180), 60, Paint.Linear(new Vector2(0, 60), new Vector2(0, 240), Palette.Rose, Palette.DeepRose));
        p.FillRoundedRect(new Rect(100, 76, 620, 36), 18, Color.white.WithAlpha(0.3f));
        p.DropShadow(new Vector2(0, 8), 10, Palette.Plum.WithAlpha(0.4f));
    });

    public static Sprite TargetBadge(int kind) => Art.Get("target badge " + kind, 170, 170, p => PaintBadge(p, kind));

    private static void PaintBadge(PixelPainter p, int kind)
    {
        SignArt.BadgeRim(p);
        switch (kind)
        {
            case 0:
                p.FillEllipse(new Vector2(85, 88), new Vector2(50, 30), Color.white);
                p.StrokeEllipse(new Vector2(85, 88), new Vector2(50, 30), 4, Palette.DeepInk);
                p.FillCircle(new Vector2(85, 88), 24, Paint.Radial(new Vector2(85, 88), 24, Palette.LensLight, Palette.Lens));
                p.FillCircle(new Vector2(85, 88), 9, Palette.DeepInk);
                break;
            case 1:
                p.StrokeQuadratic(new Vector2(36, 108), new Vector2(85, 70), new Vector2(134, 108), 8, Palette.DeepInk);
                for (int i = 0; i < 7; i++)
                {
                    float x = 44 + i * 14;
                    p.StrokePolyline([new Vector2(x, 100 - MathF.Sin(i / 6f * MathF.PI) * 20), new Vector2(x + (i - 3) * 4, 58 - MathF.Sin(i / 6f * MathF.PI) * 16)], 5, Palette.DeepInk);
                }
                break;
            default:
                p.StrokeQuadratic(new Vector2(36, 50), new Vector2(85, 140), new Vector2(134, 50), 7, Palette.Metal);
                p.FillCircle(new Vector2(85, 104), 18, Paint.Radial(new Vector2(80, 98), 20, Palette.Pearl, Color.FromHex("#E6D3E6")));
                break;
        }
    }

    /// <summary>An icon of the level's atlas, named as the atlas hands it out, with the badge picture of <paramref name="kind"/>.</summary>
    public static Sprite Icon(string name, int kind) => Art.Get("icon " + name, 170, 170, p => PaintBadge(p, kind), spriteName: name);
}
