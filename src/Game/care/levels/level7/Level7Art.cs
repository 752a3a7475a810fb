using Game.Care.Engine.Art;

namespace Logic.Level7;

/// <summary>
/// The client of care level 7 and her ear, painted once: the client from the art kit's parts, and the close-up of her
/// left ear at <see cref="EarPixelsPerUnit"/>: the side of her head behind it, the clean ear, and the layers that lie
/// on it in the same frame (the dirt, the fine hair), the four earrings and the level-target banner.
/// </summary>
public static class Level7Art
{
    public static readonly ArtSet Art = new("Level7");

    public const int EarWidth = 440;
    public const int EarHeight = 640;
    public const float EarPixelsPerUnit = 40;
    public const int SideWidth = 880;
    public const int SideHeight = 1480;

    /// <summary>The earrings, in pixels of the ear picture (y down): two in the lobe, a stud up the rim and the cuff on its edge.</summary>
    public static readonly Vector2[] EarringPixels = [new(214, 566), new(262, 520), new(146, 96), new(84, 232)];

    /// <summary>The earring that clips onto the rim instead of going through it.</summary>
    public const int CuffIndex = 3;

    /// <summary>The canal's opening, in pixels of the ear picture.</summary>
    public static readonly Vector2 CanalPixel = new(262, 356);

    private static readonly Color Rim = Palette.SkinShade;
    private static readonly Color Hollow = Palette.EarInside;

    /// <summary>A point of the ear picture in units from its centre, y up.</summary>
    public static Vector2 OnEar(Vector2 pixel) => new((pixel.x - EarWidth / 2f) / EarPixelsPerUnit, (EarHeight / 2f - pixel.y) / EarPixelsPerUnit);

    /// <summary>Where the side of her head stands, from the ear's centre: it fills the widest views of the ear.</summary>
    public static readonly Vector3 SideOffset = new(-0.5f, 0, 0);

    /// <summary>The side of her head the ear sits on: cheek skin towards the front, brown hair over the back and top.</summary>
    public static Sprite Side() => Art.Get("side", SideWidth, SideHeight, p =>
    {
        var o = new Vector2(20, 120);
        p.FillRect(new Rect(0, 0, SideWidth, SideHeight), Palette.Skin);
        p.FillEllipse(o + new Vector2(620, 760), new Vector2(260, 320), Palette.Cheek.WithAlpha(0.25f));
        p.FillEllipse(o + new Vector2(80, 560), new Vector2(320, 880), Palette.Hair);
        p.FillEllipse(o + new Vector2(380, 40), new Vector2(560, 260), Palette.Hair);
        p.FillRect(new Rect(0, 0, SideWidth, o.y + 40), Palette.Hair);
        for (int i = 0; i < 9; i++)
            p.StrokeQuadratic(o + new Vector2(40 + i * 60, -100), o + new Vector2(120 + i * 40, 200), o + new Vector2(20 + i * 24, 420 + i * 50), 6, Palette.HairLight.WithAlpha(0.55f));
        p.StrokeQuadratic(o + new Vector2(560, 1360), o + new Vector2(520, 1000), o + new Vector2(600, 880), 14, Palette.SkinShade.WithAlpha(0.7f));
    }, EarPixelsPerUnit);

    /// <summary>A loose lock of brown hair hanging from above, in front of the side of her head.</summary>
    public static Sprite HairLock() => Art.Get("hair lock", 160, 360, p =>
    {
        p.FillPolygon([new(20, 0), new(140, 0), new(110, 220), new(60, 356), new(50, 200)], Palette.Hair);
        p.StrokeQuadratic(new Vector2(70, 10), new Vector2(90, 160), new Vector2(62, 330), 5, Palette.HairLight.WithAlpha(0.7f));
    }, EarPixelsPerUnit);

    /// <summary>A soft shadow under the ear, where it stands off her head.</summary>
    public static Sprite EarShadow() => Art.Get("ear shadow", EarWidth, EarHeight, p =>
        p.SoftBrush(new Vector2(EarWidth / 2f + 14, EarHeight / 2f + 10), 230, Palette.SkinDeep.WithAlpha(0.35f), 0.2f), EarPixelsPerUnit);

    /// <summary>The clean outer ear: rim, fold, bowl, the canal's dark opening, the flap in front of it and the lobe.</summary>
    public static Sprite Ear() => Art.Get("ear", EarWidth, EarHeight, p =>
    {
        p.FillEllipse(new Vector2(226, 540), new Vector2(104, 92), Palette.Skin);
        p.FillEllipse(new Vector2(214, 290), new Vector2(186, 262), Palette.Skin);
        p.StrokeEllipse(new Vector2(214, 290), new Vector2(178, 254), 22, Rim);
        p.FillEllipse(new Vector2(244, 320), new Vector2(116, 170), Palette.Skin);
        p.StrokeQuadratic(new Vector2(140, 150), new Vector2(100, 330), new Vector2(200, 470), 26, Rim.WithAlpha(0.8f));
        p.FillEllipse(new Vector2(262, 352), new Vector2(80, 96), Hollow);
        p.FillEllipse(CanalPixel, new Vector2(34, 42), Palette.EarInsideDeep);
        p.FillEllipse(CanalPixel + new Vector2(4, 4), new Vector2(18, 24), Palette.EarCanal);
        p.FillEllipse(new Vector2(356, 392), new Vector2(40, 52), Palette.Skin);
        p.StrokeEllipse(new Vector2(356, 392), new Vector2(38, 50), 6, Rim.WithAlpha(0.6f));
        p.FillEllipse(new Vector2(226, 560), new Vector2(78, 62), Palette.Skin);
        p.FillEllipse(new Vector2(200, 540), new Vector2(40, 26), Palette.Cheek.WithAlpha(0.35f));
    }, EarPixelsPerUnit);

    public const int DirtWidth = 280, DirtHeight = 400;

    /// <summary>The middle of the dirt's picture, in pixels of the ear picture: over the bowl, where the cotton's view looks.</summary>
    public static readonly Vector2 DirtCentre = new(250, 320);

    /// <summary>Greasy brown dirt over the ear's bowl and the fold around it: what the cotton rubs off.</summary>
    public static Sprite Dirt() => Art.Get("dirt", DirtWidth, DirtHeight, p =>
    {
        Vector2[] smudges = [new(140, 180), new(100, 270), new(190, 120), new(70, 120), new(60, 220), new(120, 60), new(200, 280), new(140, 340), new(210, 200)];
        for (int i = 0; i < smudges.Length; i++)
        {
            p.SoftBrush(smudges[i], 48 + i % 3 * 8, Palette.Mud.WithAlpha(0.8f), 0.35f);
            p.FillEllipse(smudges[i] + new Vector2(8, -6), new Vector2(12, 8), Palette.MudDark.WithAlpha(0.85f));
        }
    }, EarPixelsPerUnit);

    public const int HairWidth = 270, HairHeight = 400;

    /// <summary>The middle of the hair's picture, in pixels of the ear picture: up the rim and the fold, where the razor's view looks.</summary>
    public static readonly Vector2 HairCentre = new(214, 290);

    /// <summary>Fine dark hair with a fuzz under it along the upper rim and the fold: what the razor shaves.</summary>
    public static Sprite Hair() => Art.Get("hair", HairWidth, HairHeight, p =>
    {
        var random = new System.Random(7);
        var origin = HairCentre - new Vector2(HairWidth / 2f, HairHeight / 2f);
        for (int i = 0; i < 60; i++)
        {
            float a = MathF.PI * (0.4f + 0.95f * i / 60f);
            var at = new Vector2(214 + MathF.Cos(a) * 100, 300 - MathF.Sin(a) * 150) - origin;
            p.SoftBrush(at, 22, Palette.DarkHair.WithAlpha(0.45f), 0.3f);
        }
        for (int i = 0; i < 90; i++)
        {
            float a = MathF.PI * (0.4f + 0.95f * i / 90f);
            var at = new Vector2(214 + MathF.Cos(a) * 100, 300 - MathF.Sin(a) * 150) - origin + new Vector2((float)random.NextDouble() * 24 - 12, (float)random.NextDouble() * 24 - 12);
            var tip = at + new Vector2((float)random.NextDouble() * 26 - 13, -16 - (float)random.NextDouble() * 16);
            p.StrokeQuadratic(at, (at + tip) / 2 + new Vector2(6, 0), tip, 4, Palette.DarkHair.WithAlpha(0.9f));
        }
    }, EarPixelsPerUnit);

    /// <summary>
    /// An earring: gold hoops for the lobe, a pearl stud up the rim, and on the rim's edge a clip-on cuff that hugs it
    /// and needs no hole, so the ear has three pierced holes for the four pieces.
    /// </summary>
    public static Sprite Earring(int index) => Art.Get("earring " + index, 64, 64, p =>
    {
        if (index < 2)
        {
            p.StrokeEllipse(new Vector2(32, 36), new Vector2(22, 24), 7, Palette.Gold);
            p.StrokeEllipse(new Vector2(30, 32), new Vector2(16, 18), 2, Palette.Butter);
        }
        else if (index == CuffIndex)
        {
            p.StrokeQuadratic(new Vector2(50, 8), new Vector2(-6, 32), new Vector2(50, 56), 10, Palette.Gold);
            p.StrokeQuadratic(new Vector2(46, 14), new Vector2(6, 32), new Vector2(46, 50), 3, Palette.Butter);
            p.FillCircle(new Vector2(48, 10), 6, Palette.Gold);
            p.FillCircle(new Vector2(48, 54), 6, Palette.Gold);
        }
        else
        {
            p.FillCircle(new Vector2(32, 32), 16, Palette.Pearl);
            p.FillCircle(new Vector2(27, 26), 6, Palette.White.WithAlpha(0.9f));
            p.StrokeEllipse(new Vector2(32, 32), new Vector2(16, 16), 2, Palette.Metal);
        }
    }, EarPixelsPerUnit);

    /// <summary>A soft sparkle, where an earring comes off.</summary>
    public static Sprite Sparkle() => Art.Get("sparkle", 96, 96, p =>
    {
        p.SoftBrush(new Vector2(48, 48), 40, Palette.White.WithAlpha(0.7f));
        p.FillPolygon([new(48, 4), new(56, 40), new(92, 48), new(56, 56), new(48, 92), new(40, 56), new(4, 48), new(40, 40)], Palette.Butter);
    }, EarPixelsPerUnit);

    /// <summary>The salon wall behind her at the entrance: a soft blush wall with a round mirror and a peach counter.</summary>
    public static Sprite Wall() => Art.Get("wall", 700, 1300, p =>
    {
        p.FillRect(new Rect(0, 0, 700, 1300), Paint.Linear(new Vector2(0, 0), new Vector2(0, 1300), Palette.Cream, Palette.Blush));
        p.FillEllipse(new Vector2(350, 420), new Vector2(250, 250), Palette.PaleSky.WithAlpha(0.6f));
        p.StrokeEllipse(new Vector2(350, 420), new Vector2(250, 250), 16, Palette.Gold.WithAlpha(0.7f));
        p.FillRect(new Rect(0, 1060, 700, 240), Palette.Peach);
        p.FillRect(new Rect(0, 1050, 700, 18), Palette.Rose.WithAlpha(0.6f));
    }, 50);

    /// <summary>The ring that pulses where the entrance wants a tap.</summary>
    public static Sprite TapRing() => Art.Get("tap ring", 160, 160, p =>
    {
        p.FillCircle(new Vector2(80, 80), 70, Palette.White.WithAlpha(0.35f));
        p.StrokeEllipse(new Vector2(80, 80), new Vector2(66, 66), 10, Palette.DeepRose);
        p.FillCircle(new Vector2(80, 80), 22, Palette.Rose);
    });

    public const int FaceWidth = 600, FaceHeight = 700;

    /// <summary>Her face from the kit's parts, with her left ear showing its earrings past the cheek.</summary>
    public static Sprite Face() => Art.Get("face", FaceWidth, FaceHeight, p =>
    {
        var face = PictureFrame.Oval(new Vector2(300, 330), new Vector2(262, 318));
        ClientParts.Face(p, face, SkinTone.Peach);
        ClientParts.Cheeks(p, face, Palette.Rose.WithAlpha(0.35f), 0.72f, 0.31f, 0.29f);
        ClientParts.OpenEyes(p, face, Color.FromHex("#7C5A3A"), Color.FromHex("#5A3E28"), Palette.Plum, Palette.Plum, 0.43f, -0.21f);
        ClientParts.Brows(p, face, Palette.Hair, 0.43f, -0.44f, 0.035f);
        ClientParts.Nose(p, face, Palette.SkinDeep.WithAlpha(0.6f), 0.2f, 0.02f);
        ClientParts.Mouth(p, face, Palette.LipRose, Palette.Cheek, 0.55f, new Vector2(0.2f, 0.06f));
        p.StrokeEllipse(new Vector2(46, 430), new Vector2(10, 12), 4, Palette.Gold);
        p.FillCircle(new Vector2(40, 300), 7, Palette.Pearl);
    });

    public const int FringeWidth = 640, FringeHeight = 440;
    public const float FringeAboveFace = 2;

    public static Sprite Fringe() => Art.Get("fringe", FringeWidth, FringeHeight, p =>
        ClientParts.Fringe(p, PictureFrame.Oval(new Vector2(FringeWidth / 2f, FringeHeight / 2f + FringeAboveFace * 100), new Vector2(262, 318)), HairTone.Brown, 0.3f));

    public static Sprite HairBack() => Art.Get("hair back", 860, 980, p => ClientParts.HairBack(p, 860, 980, HairTone.Brown));

    public const int BodyWidth = 1040, BodyHeight = 900;

    public static Sprite Body() => Art.Get("body", BodyWidth, BodyHeight, p => ClientParts.Body(p, BodyWidth, BodyHeight, SkinTone.Peach, Palette.Lilac, Palette.Violet, shadow: false));

    /// <summary>The raised hand she lifts to her ear when she points at it.</summary>
    /// <summary>Her forearm in the top's sleeve, hanging from the wrist down over her shoulder, so the raised hand is never on its own.</summary>
    public static Sprite Arm() => Art.Get("arm", 130, 520, p =>
    {
        p.FillRoundedRect(new Rect(25, 0, 80, 80), 30, Palette.Skin);
        p.FillRoundedRect(new Rect(5, 50, 120, 470), 50, Paint.Linear(new Vector2(0, 0), new Vector2(130, 0), Palette.Lilac, Palette.Violet));
        p.FillRoundedRect(new Rect(0, 50, 130, 34), 17, Palette.Violet);
    });

    /// <summary>Where the arm picture's middle hangs below the hand's, in units: its wrist just under the palm.</summary>
    public const float ArmBelowHand = -3.4f;

    public static Sprite Hand() => Art.Get("hand", 180, 240, p =>
    {
        p.FillRoundedRect(new Rect(40, 60, 100, 170), 44, Palette.Skin);
        for (int i = 0; i < 4; i++) p.FillRoundedRect(new Rect(40 + i * 25, 8 + Math.Abs(i - 1.5f) * 10, 22, 80), 11, Palette.Skin);
        p.StrokeRoundedRect(new Rect(40, 60, 100, 170), 44, 4, Palette.SkinShade);
    });

    /// <summary>The level-target banner: an ear, clean and shining.</summary>
    public static Sprite TargetBanner() => Art.Get("target banner", 620, 300, p =>
    {
        p.FillRoundedRect(new Rect(10, 10, 600, 280), 60, Palette.Blush);
        p.StrokeRoundedRect(new Rect(10, 10, 600, 280), 60, 8, Palette.DeepRose);
        p.FillEllipse(new Vector2(310, 140), new Vector2(80, 110), Palette.Skin);
        p.StrokeEllipse(new Vector2(310, 140), new Vector2(74, 104), 12, Palette.SkinShade);
        p.FillEllipse(new Vector2(324, 160), new Vector2(26, 34), Palette.EarInside);
        p.FillPolygon([new(450, 60), new(462, 92), new(494, 100), new(462, 108), new(450, 140), new(438, 108), new(406, 100), new(438, 92)], Palette.Butter);
    });

    /// <summary>A badge of the banner: the earring, the cotton and the razor's cleaning.</summary>
    public static Sprite TargetBadge(int i) => Art.Get("target badge " + i, 140, 140, p =>
    {
        p.FillCircle(new Vector2(70, 70), 64, i switch { 0 => Palette.Butter, 1 => Palette.Mint, _ => Palette.PaleSky });
        p.StrokeEllipse(new Vector2(70, 70), new Vector2(60, 60), 6, Palette.White);
        p.FillCircle(new Vector2(70, 70), 22, i switch { 0 => Palette.Gold, 1 => Palette.White, _ => Palette.Steel });
    });
}
