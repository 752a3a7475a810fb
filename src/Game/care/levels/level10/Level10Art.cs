using Game.Care.Engine.Art;

namespace Logic.Level10;

/// <summary>
/// The tenth client, painted at 100 pixels a unit from the kit's parts: her head from the front with dry and wet
/// hair (the wet hair darker and streaked), her eyes open and shut, the red patch on her forehead, the scratching
/// hand, her crown from above, her head from the side, her head from behind with its lifted locks and the pimpled
/// nape, and the itchy scalp close up for the opening. Picture pixels run y down.
/// </summary>
public static class Level10Art
{
    private static readonly ArtSet Art = new("Level10");

    public const int FaceWidth = 600, FaceHeight = 700, HairWidth = 820, HairHeight = 980, FringeHeight = 440;
    public const int BodyWidth = 900, BodyHeight = 1500;

    /// <summary>The shoulders and neck are drawn at this height; below it the top runs on down out of every view.</summary>
    private const int ShouldersHeight = 520;

    /// <summary>How far the body picture's middle hangs below its bone: its shoulders stay where they were, and it runs
    /// on down out of every view, so her torso never ends in mid-air.</summary>
    public const float BodyBelowBone = (BodyHeight - ShouldersHeight) / 200f;

    /// <summary>Her face oval in the face picture.</summary>
    private static readonly PictureFrame FaceOval = PictureFrame.Oval(new Vector2(300, 330), new Vector2(262, 318));

    /// <summary>The fringe picture's centre above the face's centre, in units.</summary>
    public const float FringeAboveFace = 2;

    public static readonly Color Flake = Color.FromHex("#F7F3EA");
    public static readonly Color Redness = Color.FromHex("#E7828A");
    public static readonly Color Scalp = Color.FromHex("#F3CDB8");

    public static Sprite Face() => Art.Get("face", FaceWidth, FaceHeight, p =>
    {
        ClientParts.Face(p, FaceOval, SkinTone.Peach);
        ClientParts.Cheeks(p, FaceOval, Palette.Rose.WithAlpha(0.35f), 0.72f, 0.31f, 0.29f);
        ClientParts.Brows(p, FaceOval, Palette.Hair, 0.43f, -0.44f, 0.035f);
        ClientParts.Nose(p, FaceOval, Palette.SkinDeep.WithAlpha(0.6f), 0.2f, 0.02f);
        ClientParts.Mouth(p, FaceOval, Palette.LipRose, Palette.Cheek, 0.55f, new Vector2(0.2f, 0.06f));
    });

    public static Sprite OpenEyes() => Art.Get("open eyes", FaceWidth, FaceHeight, p =>
        ClientParts.OpenEyes(p, FaceOval, Palette.Iris, Palette.Hair, Palette.Plum, Palette.Plum, 0.43f, -0.21f));

    public static Sprite ClosedEyes() => Art.Get("closed eyes", FaceWidth, FaceHeight, p =>
        ClientParts.ClosedEyes(p, FaceOval, Palette.Plum, 0.43f, -0.19f, 0.024f, lashes: true));

    /// <summary>The sore red patch high on her forehead, under the fringe's edge.</summary>
    public static Sprite RedPatch() => Art.Get("red patch", FaceWidth, FaceHeight, p =>
    {
        p.SoftBrush(FaceOval.P(0.18f, -0.58f), 70, Redness.WithAlpha(0.75f));
        p.SoftBrush(FaceOval.P(-0.28f, -0.62f), 46, Redness.WithAlpha(0.6f));
    });

    public static Sprite HairBack(bool wet) => Art.Get(wet ? "hair back wet" : "hair back", HairWidth, HairHeight, p =>
    {
        ClientParts.HairBack(p, HairWidth, HairHeight, wet ? HairTone.Dark : HairTone.Brown);
        if (wet) WetStreaks(p, HairWidth, HairHeight, 9);
    });

    public static Sprite Fringe(bool wet) => Art.Get(wet ? "fringe wet" : "fringe", FaceWidth + 40, FringeHeight, p =>
    {
        var frame = PictureFrame.Oval(new Vector2((FaceWidth + 40) / 2f, FringeHeight / 2f + FringeAboveFace * 100), new Vector2(262, 318));
        ClientParts.Fringe(p, frame, wet ? HairTone.Dark : HairTone.Brown, 0.55f);
        if (wet) WetStreaks(p, FaceWidth + 40, FringeHeight / 2, 5);
    });

    public static Sprite Body() => Art.Get("body", BodyWidth, BodyHeight, p =>
    {
        ClientParts.Body(p, BodyWidth, ShouldersHeight, SkinTone.Peach, Palette.Mint, Palette.DeepMint, shadow: false);
        // the top runs on straight down from below the neckline, in the same shading, over the shoulders' rounded foot
        float neckline = ShouldersHeight * 0.29f, from = ShouldersHeight * 0.72f;
        p.FillRect(new Rect(BodyWidth * 0.066f, from, BodyWidth * 0.868f, BodyHeight - from),
            Paint.Linear(new Vector2(0, neckline), new Vector2(0, ShouldersHeight), Palette.Mint, Palette.DeepMint));
    });

    /// <summary>Her hand, fingers curled to scratch.</summary>
    public static Sprite Hand() => Art.Get("hand", 150, 170, p =>
    {
        p.FillRoundedRect(new Rect(35, 60, 80, 105), 34, Palette.SkinShade);
        for (int i = 0; i < 4; i++) p.FillRoundedRect(new Rect(26 + i * 25, 12 + Math.Abs(i - 1.5f) * 8, 24, 70), 12, Palette.Skin);
    });

    /// <summary>The flakes in her hair from the front: the layer the wash clears.</summary>
    public static Sprite FrontFlakes() => Art.Get("front flakes", HairWidth, 420, p => Flakes(p, HairWidth, 420, 60, 7, 11));

    /// <summary>Her crown from above: hair round the parting, scalp showing pink and flaky along it.</summary>
    public static Sprite Crown() => Art.Get("crown", 360, 560, p =>
    {
        p.FillEllipse(new Vector2(180, 280), new Vector2(170, 262), Paint.Radial(new Vector2(180, 250), 270, Palette.HairLight, Palette.Hair));
        p.FillRoundedRect(new Rect(168, 40, 24, 480), 12, Scalp);
        for (int i = 0; i < 9; i++)
        {
            float y = 70 + i * 50;
            p.StrokeQuadratic(new Vector2(165, y), new Vector2(90, y + 20), new Vector2(40, y + 70), 6, Palette.Hair.WithAlpha(0.7f));
            p.StrokeQuadratic(new Vector2(195, y), new Vector2(270, y + 20), new Vector2(320, y + 70), 6, Palette.Hair.WithAlpha(0.7f));
        }
        p.SoftBrush(new Vector2(180, 200), 40, Redness.WithAlpha(0.5f));
        Flakes(p, 360, 560, 34, 5, 21);
    });

    /// <summary>Her head from the right: the face in profile, the ear, the hair swept back to the nape.</summary>
    public static Sprite Side() => Art.Get("side profile", 700, SideHeight, p =>
    {
        p.FillRoundedRect(new Rect(60, 780, 600, SideHeight - 740), 160, Paint.Linear(new Vector2(0, 780), new Vector2(0, SideHeight), Palette.Mint, Palette.DeepMint));
        p.FillRoundedRect(new Rect(290, 560, 170, 300), 60, Palette.SkinShade);
        p.FillPolygon([new(586, 480), new(575, 610), new(540, 672), new(470, 700), new(400, 690), new(420, 560)], Palette.Skin);
        p.FillEllipse(new Vector2(360, 410), new Vector2(230, 290), Paint.Radial(new Vector2(420, 380), 320, Palette.Skin, Palette.SkinShade));
        p.FillPolygon([new(580, 400), new(632, 470), new(578, 488)], Palette.Skin);
        p.FillEllipse(new Vector2(566, 560), new Vector2(18, 10), Palette.LipRose);
        p.FillEllipse(new Vector2(520, 640), new Vector2(60, 40), Palette.Skin);
        p.SoftBrush(new Vector2(500, 500), 46, Palette.Cheek.WithAlpha(0.45f));
        var hair = Paint.Linear(new Vector2(330, 40), new Vector2(330, 760), Palette.HairLight, Palette.Hair);
        p.FillEllipse(new Vector2(330, 240), new Vector2(260, 200), hair);
        p.FillEllipse(new Vector2(200, 470), new Vector2(150, 300), hair);
        p.FillPolygon([new(480, 150), new(600, 300), new(520, 330), new(430, 260)], hair);
        for (int i = 0; i < 6; i++) p.StrokeQuadratic(new Vector2(420 - i * 40, 70), new Vector2(260 - i * 30, 300), new Vector2(150 + i * 20, 700), 5, Palette.Hair.WithAlpha(0.55f));
        p.FillEllipse(new Vector2(330, 440), new Vector2(40, 54), Palette.SkinShade);
        p.FillEllipse(new Vector2(334, 440), new Vector2(20, 30), Palette.SkinDeep.WithAlpha(0.5f));
        p.StrokeQuadratic(new Vector2(500, 392), new Vector2(535, 384), new Vector2(556, 396), 6, Palette.Plum);
        p.StrokeQuadratic(new Vector2(496, 340), new Vector2(530, 326), new Vector2(560, 338), 7, Palette.Hair);
        p.SoftBrush(new Vector2(380, 200), 50, Redness.WithAlpha(0.4f));
        Flakes(p, 620, 400, 26, 5, 31);
    });

    public const int BackWidth = 820, BackHeight = 2500;

    /// <summary>The side view runs on below her head into her shoulders; its middle lies this far below the head's.</summary>
    public const int SideHeight = 1100;
    public const float SideBelowHead = (SideHeight - 820) / 200f;

    /// <summary>How far below the view's centre the back picture's centre lies, in units: the picture runs on down her
    /// back, the towel wrapped round her to below every view.</summary>
    public const float BackBelow = 3 + (BackHeight - 1700) / 200f;

    /// <summary>The left or right lock of her hair from behind, the part the clips pin aside.</summary>
    public static Sprite Lock(int side) => Art.Get(side < 0 ? "lock left" : "lock right", 260, 560, p =>
    {
        p.FillEllipse(new Vector2(130, 280), new Vector2(120, 270), Paint.Linear(new Vector2(130, 0), new Vector2(130, 560), Palette.HairLight, Palette.Hair));
        for (int i = 0; i < 4; i++) p.StrokeQuadratic(new Vector2(70 + i * 40, 40), new Vector2(60 + i * 45, 300), new Vector2(80 + i * 35, 520), 5, Palette.Hair.WithAlpha(0.6f));
    });

    /// <summary>Her head from behind: the crown's hair over her nape, the bare neck and shoulders below, a towel round her back.</summary>
    public static Sprite Back() => Art.Get("back tall", BackWidth, BackHeight, p =>
    {
        p.FillRoundedRect(new Rect(10, 930, 800, 770), 230, Paint.Linear(new Vector2(410, 930), new Vector2(410, 1500), Palette.SkinShade, Palette.Skin));
        p.FillRoundedRect(new Rect(270, 560, 280, 520), 110, Paint.Linear(new Vector2(410, 560), new Vector2(410, 1000), Palette.SkinShade, Palette.Skin));
        p.SoftBrush(new Vector2(410, 1110), 90, Palette.SkinShade.WithAlpha(0.35f));
        p.FillRoundedRect(new Rect(0, 1420, 820, BackHeight - 1420 + 80), 70, Palette.Mint);
        for (int i = 0; i < 3; i++) p.FillRect(new Rect(0, 1470 + i * 70, 820, 16), Palette.DeepMint.WithAlpha(0.5f));
        p.FillEllipse(new Vector2(410, 380), new Vector2(300, 340), Paint.Radial(new Vector2(410, 300), 380, Palette.HairLight, Palette.Hair));
        for (int i = 0; i < 7; i++) p.StrokeQuadratic(new Vector2(410, 60), new Vector2(200 + i * 70, 300), new Vector2(170 + i * 80, 640), 6, Palette.Hair.WithAlpha(0.6f));
        Flakes(p, BackWidth, 560, 40, 6, 41);
    });

    /// <summary>The itchy scalp up close for the opening: a parting full of flakes and red scratch lines.</summary>
    public static Sprite ScalpCloseUp() => Art.Get("scalp close up", 900, 900, p =>
    {
        p.FillCircle(new Vector2(450, 450), 440, Paint.Radial(new Vector2(450, 450), 440, Scalp, Palette.SkinShade));
        for (int i = 0; i < 14; i++)
        {
            float x = 40 + i * 60;
            p.StrokeQuadratic(new Vector2(x, 20), new Vector2(x + (i < 7 ? -60 : 60), 450), new Vector2(x, 880), 18, Palette.Hair);
        }
        p.FillRoundedRect(new Rect(410, 30, 80, 840), 40, Scalp);
        p.StrokePolyline([new(430, 300), new(470, 360), new(436, 420)], 8, Redness);
        p.StrokePolyline([new(460, 520), new(426, 580), new(466, 640)], 8, Redness);
        Flakes(p, 900, 900, 70, 12, 51);
    });

    private static void Flakes(PixelPainter p, int width, int height, int count, float size, int seed)
    {
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            var at = new Vector2(width * (0.18f + 0.64f * (float)random.NextDouble()), height * (0.1f + 0.8f * (float)random.NextDouble()));
            float r = size * (0.6f + (float)random.NextDouble());
            p.FillEllipse(at, new Vector2(r * 1.3f, r * 0.8f), Flake.WithAlpha(0.95f));
        }
    }

    private static void WetStreaks(PixelPainter p, int width, int height, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float x = width * (0.15f + 0.7f * i / Math.Max(1, count - 1));
            p.StrokeQuadratic(new Vector2(x, height * 0.12f), new Vector2(x + 10, height * 0.5f), new Vector2(x - 6, height * 0.85f), 5, Palette.PaleSky.WithAlpha(0.45f));
        }
    }
}
