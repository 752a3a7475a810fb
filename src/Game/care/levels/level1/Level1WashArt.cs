using Game.Care.Engine.Art;

namespace Logic.Level1;

/// <summary>
/// The second phase's pictures, painted once at 100 pixels a unit: the hair clips and the pinned-up fringe, the
/// cotton pads and the remover bottle, the cleanser, its foam, the rinse water, the redness and the towel, the warm
/// compress with its bowl and patches, the blackheads, pores and their wiper, and the sheet mask. Layers that lie on
/// the face share the face picture's size, so they stack exactly on it.
/// </summary>
public static class Level1WashArt
{
    private static readonly ArtSet Art = new("Level1Wash");

    public const int ClipWidth = 170;
    public const int ClipHeight = 100;
    public const int ClipCount = 3;

    private static readonly Color Foam = Color.FromHex("#FFFFFF");
    private static readonly Color FoamShade = Color.FromHex("#E4ECF7");
    private static readonly Color Water = Color.FromHex("#BFE6FF");
    private static readonly Color Cotton = Color.FromHex("#FFFDF8");
    private static readonly Color CottonShade = Color.FromHex("#EDE3D6");
    private static readonly Color Warm = Color.FromHex("#FFC9A3");
    private static readonly Color Blackhead = Color.FromHex("#4A3437");
    private static readonly Color Redness = Color.FromHex("#F06A7A");

    private static readonly Vector2 FaceMiddle = new(Level1Art.FaceWidth / 2f, Level1Art.FaceHeight / 2f);

    /// <summary>The nose and the chin on the face picture, in pixels from its top left.</summary>
    public static readonly Vector2 NosePixel = new(280, 400);
    public static readonly Vector2 ChinPixel = new(280, 590);

    /// <summary>A point of the face picture as an offset from the face's centre, in units.</summary>
    public static Vector2 OnFace(Vector2 pixel) => new((pixel.x - FaceMiddle.x) / 100, (FaceMiddle.y - pixel.y) / 100);

    /// <summary>Nothing to see, the size of a clip: the slot's picture until a clip is pinned.</summary>
    public static Sprite NoClip() => Art.Get("no clip", ClipWidth, ClipHeight, _ => { });

    /// <summary>An empty picture of the given size, for slots that show something only once a step puts it there.</summary>
    public static Sprite Blank(string name, int width, int height) => Art.Get("blank " + name, width, height, _ => { });

    /// <summary>The hair clips: a rose satin bow, a pearl barrette and a mint butterfly claw.</summary>
    public static Sprite HairClip(int kind) => Art.Get("clip " + kind, ClipWidth, ClipHeight, p => PaintClip(p, kind));

    /// <summary>A card's picture of a clip, named as the card and the unlock store know it.</summary>
    public static Sprite ClipCard(int kind) => Art.Get("clip card " + kind, ClipWidth, ClipHeight, p =>
    {
        p.FillEllipse(new Vector2(ClipWidth / 2f, ClipHeight / 2f), new Vector2(ClipWidth / 2f, ClipHeight / 2f), Palette.Cream);
        PaintClip(p, kind);
    }, spriteName: $"01_faqia_0{kind + 1}");

    private static void PaintClip(PixelPainter p, int kind)
    {
        switch (kind)
        {
            case 0:
                foreach (int side in new[] { -1, 1 })
                {
                    var wing = Paint.Linear(new Vector2(85, 0), new Vector2(85 + side * 80, 0), Palette.DeepRose, Palette.Rose);
                    p.FillPolygon([new Vector2(85, 50), new Vector2(85 + side * 78, 10), new Vector2(85 + side * 70, 90)], wing);
                    p.StrokeQuadratic(new Vector2(85 + side * 14, 46), new Vector2(85 + side * 46, 36), new Vector2(85 + side * 62, 26), 4, Color.white.WithAlpha(0.5f));
                }
                p.FillRoundedRect(new Rect(70, 30, 30, 40), 10, Palette.Mauve);
                p.FillRoundedRect(new Rect(76, 36, 10, 14), 4, Color.white.WithAlpha(0.4f));
                break;
            case 1:
                p.FillRoundedRect(new Rect(8, 34, 154, 34), 17, Paint.Linear(new Vector2(0, 34), new Vector2(0, 68), Palette.Butter, Palette.Gold));
                for (int i = 0; i < 6; i++)
                    p.FillCircle(new Vector2(26 + i * 24, 51), 11, Paint.Radial(new Vector2(22 + i * 24, 46), 12, Color.white, Color.FromHex("#EBDCEB")));
                break;
            default:
                foreach (int side in new[] { -1, 1 })
                {
                    p.FillEllipse(new Vector2(85 + side * 42, 38), new Vector2(40, 30), Paint.Radial(new Vector2(85 + side * 36, 34), 44, Palette.Mint, Palette.DeepMint));
                    p.FillEllipse(new Vector2(85 + side * 30, 74), new Vector2(26, 20), Paint.Radial(new Vector2(85 + side * 26, 70), 28, Palette.Mint, Palette.DeepMint));
                    p.FillCircle(new Vector2(85 + side * 46, 36), 8, Color.white.WithAlpha(0.6f));
                }
                p.FillRoundedRect(new Rect(78, 16, 14, 76), 7, Palette.Plum);
                break;
        }
        p.DropShadow(new Vector2(0, 4), 4, Palette.Plum.WithAlpha(0.35f));
    }

    /// <summary>The fringe swept up and back off the forehead, drawn where the loose fringe was.</summary>
    public static Sprite PinnedFringe() => Art.Get("pinned fringe", 640, 340, p =>
    {
        var hair = Paint.Linear(new Vector2(0, 0), new Vector2(0, 200), Palette.DarkHairLight, Palette.DarkHair);
        p.FillEllipse(new Vector2(320, 96), new Vector2(296, 96), hair);
        p.FillPolygon([new Vector2(30, 110), new Vector2(120, 150), new Vector2(60, 250), new Vector2(30, 210)], hair);
        p.FillPolygon([new Vector2(610, 110), new Vector2(520, 150), new Vector2(580, 250), new Vector2(610, 210)], hair);
        for (int i = 0; i < 7; i++)
        {
            float x = 110 + i * 70;
            p.StrokeQuadratic(new Vector2(x, 170), new Vector2(x + 10, 110), new Vector2(320 + (x - 320) * 0.4f, 40), 5, Palette.DarkHairLight.WithAlpha(0.7f));
        }
        p.StrokeQuadratic(new Vector2(120, 176), new Vector2(320, 196), new Vector2(520, 176), 6, Palette.DarkHair);
    });

    /// <summary>A round quilted cotton pad; the wet one is blue with remover and glossy.</summary>
    public static Sprite CottonPad(bool wet) => Art.Get(wet ? "pad wet" : "pad dry", 120, 120, p =>
    {
        var face = wet ? Paint.Radial(new Vector2(52, 48), 62, Color.FromHex("#EAF7FF"), Palette.Lotion) : Paint.Radial(new Vector2(52, 48), 62, Cotton, CottonShade);
        p.FillCircle(new Vector2(60, 60), 54, face);
        for (int i = 0; i < 4; i++)
        {
            p.StrokePolyline([new Vector2(22 + i * 25, 20), new Vector2(22 + i * 25, 100)], 2, Color.white.WithAlpha(0.55f));
            p.StrokePolyline([new Vector2(20, 22 + i * 25), new Vector2(100, 22 + i * 25)], 2, Color.white.WithAlpha(0.55f));
        }
        p.StrokeEllipse(new Vector2(60, 60), new Vector2(53, 53), 4, wet ? Color.FromHex("#7DBEDD") : CottonShade);
        if (wet) p.FillEllipse(new Vector2(44, 40), new Vector2(18, 9), Color.white.WithAlpha(0.8f));
        p.DropShadow(new Vector2(0, 4), 5, Palette.Plum.WithAlpha(0.3f));
    });

    /// <summary>The make-up remover: a clear pump bottle of blue lotion; the nozzle's tip is 1.1 units above the centre.</summary>
    public static Sprite RemoverBottle() => Art.Get("remover bottle", 220, 400, p =>
    {
        p.FillRoundedRect(new Rect(40, 150, 140, 240), 40, Paint.Linear(new Vector2(40, 0), new Vector2(180, 0), Color.FromHex("#DDF3FC"), Color.FromHex("#B3DDF0")));
        p.FillRoundedRect(new Rect(50, 220, 120, 160), 32, Paint.Linear(new Vector2(0, 220), new Vector2(0, 380), Palette.Lotion, Color.FromHex("#6FB9DD")));
        p.FillRoundedRect(new Rect(64, 240, 22, 120), 10, Color.white.WithAlpha(0.55f));
        p.FillRoundedRect(new Rect(72, 270, 76, 52), 12, Palette.Cream);
        p.FillCircle(new Vector2(110, 296), 14, Palette.Rose);
        p.FillRoundedRect(new Rect(80, 112, 60, 44), 10, Palette.Mauve);
        p.FillRoundedRect(new Rect(100, 60, 20, 56), 6, Palette.Plum);
        p.FillRoundedRect(new Rect(64, 44, 92, 26), 12, Palette.DeepRose);
        p.FillRoundedRect(new Rect(20, 52, 60, 14), 7, Palette.DeepRose);
        p.DropShadow(new Vector2(0, 6), 8, Palette.Plum.WithAlpha(0.35f));
    });

    /// <summary>The cleanser: a rose tube standing on its cap, which points down; the cap's tip is the tube's origin.</summary>
    public static Sprite CleanserTube() => Art.Get("cleanser tube", 160, 360, p =>
    {
        p.FillPolygon([new Vector2(20, 10), new Vector2(140, 10), new Vector2(124, 250), new Vector2(36, 250)],
            Paint.Linear(new Vector2(20, 0), new Vector2(140, 0), Palette.Rose, Palette.DeepRose));
        p.FillRect(new Rect(16, 4, 128, 16), Palette.Mauve);
        p.FillRoundedRect(new Rect(44, 60, 20, 170), 10, Color.white.WithAlpha(0.45f));
        p.FillRoundedRect(new Rect(58, 100, 60, 70), 14, Palette.Cream);
        p.FillCircle(new Vector2(80, 124), 12, Palette.Mint);
        p.FillCircle(new Vector2(92, 146), 8, Palette.Mint);
    });

    public static Sprite CleanserCap() => Art.Get("cleanser cap", 100, 110, p =>
    {
        p.FillRoundedRect(new Rect(10, 0, 80, 70), 16, Paint.Linear(new Vector2(10, 0), new Vector2(90, 0), Palette.Cream, Palette.Peach));
        p.FillPolygon([new Vector2(30, 66), new Vector2(70, 66), new Vector2(56, 106), new Vector2(44, 106)], Palette.Peach);
        p.FillRoundedRect(new Rect(20, 10, 14, 50), 7, Color.white.WithAlpha(0.6f));
    });

    /// <summary>A dab of pink cleanser on the skin.</summary>
    public static Sprite CleanserBlob() => Art.Get("cleanser blob", 90, 80, p =>
    {
        p.FillEllipse(new Vector2(45, 48), new Vector2(38, 26), Paint.Radial(new Vector2(38, 40), 40, Color.FromHex("#FFF0F5"), Color.FromHex("#F7BFD0")));
        p.FillEllipse(new Vector2(48, 30), new Vector2(22, 16), Color.FromHex("#FFF6F9"));
        p.FillEllipse(new Vector2(40, 38), new Vector2(10, 6), Color.white);
    });

    /// <summary>A dotted ring where a dab goes.</summary>
    public static Sprite SpotMarker() => Art.Get("spot marker", 110, 110, p =>
    {
        for (int i = 0; i < 14; i++)
        {
            float a = i * MathF.PI * 2 / 14;
            p.FillCircle(new Vector2(55 + MathF.Cos(a) * 44, 55 + MathF.Sin(a) * 44), 6, Color.white);
        }
        p.FillCircle(new Vector2(55, 55), 10, Color.white.WithAlpha(0.8f));
    });

    /// <summary>Foam in three builds: a few clusters, then most of the face, then a full soft lather.</summary>
    public static Sprite FoamLayer(int build) => Art.Get("foam " + build, Level1Art.FaceWidth, Level1Art.FaceHeight, p =>
    {
        var rng = new Random(31 + build);
        int count = 40 + build * 60;
        for (int i = 0; i < count; i++)
        {
            var at = FacePoint(rng, build == 0 ? 0.75f : 0.92f);
            float r = 10 + (float)rng.NextDouble() * (build == 2 ? 26 : 18);
            p.FillCircle(at, r, Paint.Radial(at - new Vector2(r * 0.3f, r * 0.3f), r * 1.2f, Foam, FoamShade));
            p.StrokeEllipse(at, new Vector2(r, r), 1.5f, Color.FromHex("#CFDCEC"));
            p.FillCircle(at - new Vector2(r * 0.35f, r * 0.35f), r * 0.22f, Color.white);
        }
    });

    /// <summary>Drops of water over the whole face, for the towel to dry.</summary>
    public static Sprite WaterDrops() => Art.Get("water drops", Level1Art.FaceWidth, Level1Art.FaceHeight, p =>
    {
        p.FillEllipse(FaceMiddle, new Vector2(224, 288), Water.WithAlpha(0.4f));
        var rng = new Random(77);
        for (int i = 0; i < 70; i++)
        {
            var at = FacePoint(rng, 0.85f);
            float r = 6 + (float)rng.NextDouble() * 10;
            p.FillEllipse(at, new Vector2(r, r * 1.25f), Paint.Radial(at, r * 1.3f, Color.white.WithAlpha(0.9f), Water));
            p.FillCircle(at - new Vector2(r * 0.3f, r * 0.4f), r * 0.3f, Color.white);
        }
    });

    /// <summary>The skin reddened by the scrub and the rinse: cheeks, nose, chin and forehead.</summary>
    public static Sprite Reddened() => Art.Get("reddened", Level1Art.FaceWidth, Level1Art.FaceHeight, p =>
    {
        foreach (int side in new[] { -1, 1 }) p.SoftBrush(new Vector2(280 + side * 140, 410), 86, Redness.WithAlpha(0.45f));
        p.SoftBrush(NosePixel, 46, Redness.WithAlpha(0.45f));
        p.SoftBrush(new Vector2(280, 150), 90, Redness.WithAlpha(0.25f));
        p.SoftBrush(new Vector2(280, 590), 60, Redness.WithAlpha(0.3f));
    });

    /// <summary>A folded towel with mint stripes.</summary>
    public static Sprite Towel() => Art.Get("towel", 200, 150, p =>
    {
        p.FillRoundedRect(new Rect(8, 8, 184, 134), 30, Paint.Linear(new Vector2(0, 8), new Vector2(0, 142), Palette.Cream, Color.FromHex("#F1E6DA")));
        for (int i = 0; i < 3; i++) p.FillRect(new Rect(8, 100 + i * 12, 184, 5), Palette.Mint);
        p.StrokeQuadratic(new Vector2(30, 40), new Vector2(100, 24), new Vector2(170, 40), 4, Color.white);
        p.DropShadow(new Vector2(0, 5), 6, Palette.Plum.WithAlpha(0.3f));
    });

    /// <summary>The warm compress pad, soft peach; soaked, it steams and shines.</summary>
    public static Sprite CompressPad(bool soaked) => Art.Get(soaked ? "compress soaked" : "compress dry", 170, 120, p =>
    {
        p.FillRoundedRect(new Rect(8, 8, 154, 104), 36, Paint.Linear(new Vector2(0, 8), new Vector2(0, 112), soaked ? Color.FromHex("#FFD9BD") : Palette.Cream, Warm));
        for (int i = 0; i < 5; i++) p.StrokePolyline([new Vector2(26 + i * 29, 22), new Vector2(26 + i * 29, 98)], 3, Color.white.WithAlpha(0.5f));
        if (soaked) p.FillEllipse(new Vector2(56, 36), new Vector2(30, 10), Color.white.WithAlpha(0.7f));
        p.DropShadow(new Vector2(0, 4), 5, Palette.Plum.WithAlpha(0.3f));
    });

    /// <summary>A bowl of warm water, steaming.</summary>
    public static Sprite WarmBowl() => Art.Get("warm bowl", 300, 200, p =>
    {
        p.FillEllipse(new Vector2(150, 70), new Vector2(136, 34), Paint.Linear(new Vector2(0, 40), new Vector2(0, 100), Color.FromHex("#E6F6FF"), Water));
        p.FillPolygon([new Vector2(14, 70), new Vector2(286, 70), new Vector2(236, 186), new Vector2(64, 186)], Paint.Linear(new Vector2(0, 70), new Vector2(0, 190), Palette.Mint, Palette.DeepMint));
        p.StrokeEllipse(new Vector2(150, 70), new Vector2(136, 34), 8, Palette.Mint);
        p.StrokeQuadratic(new Vector2(40, 110), new Vector2(150, 150), new Vector2(260, 110), 5, Color.white.WithAlpha(0.5f));
        p.DropShadow(new Vector2(0, 6), 8, Palette.Plum.WithAlpha(0.35f));
    });

    /// <summary>A curl of steam.</summary>
    public static Sprite Steam() => Art.Get("steam", 90, 140, p =>
    {
        p.StrokeCubic(new Vector2(45, 136), new Vector2(10, 100), new Vector2(80, 60), new Vector2(40, 6), 12, Color.white.WithAlpha(0.75f));
    });

    /// <summary>The compress patches as they lie on the nose and on the chin.</summary>
    public static Sprite NosePatch() => Art.Get("nose patch", 150, 120, p =>
    {
        p.FillEllipse(new Vector2(75, 60), new Vector2(68, 52), Paint.Radial(new Vector2(64, 48), 72, Color.FromHex("#FFE7D6"), Warm));
        p.StrokeEllipse(new Vector2(75, 60), new Vector2(66, 50), 3, Color.white.WithAlpha(0.8f));
        p.FillEllipse(new Vector2(56, 40), new Vector2(20, 8), Color.white.WithAlpha(0.6f));
    });

    /// <summary>The damp chin compress is thin enough to see through, so the acne popped under it shows.</summary>
    public const float ChinPatchCover = 0.55f;

    public static Sprite ChinPatch() => Art.Get("chin patch", 190, 100, p =>
    {
        p.FillEllipse(new Vector2(95, 50), new Vector2(88, 42), Paint.Radial(new Vector2(80, 40), 90, Color.FromHex("#FFE7D6").WithAlpha(ChinPatchCover), Warm.WithAlpha(ChinPatchCover)));
        p.StrokeEllipse(new Vector2(95, 50), new Vector2(86, 40), 3, Color.white.WithAlpha(0.8f));
        p.FillEllipse(new Vector2(70, 32), new Vector2(26, 8), Color.white.WithAlpha(0.6f));
    });

    /// <summary>Blackheads: dark specks clustered on the nose or the chin.</summary>
    public static Sprite Blackheads(bool nose) => Art.Get(nose ? "blackheads nose" : "blackheads chin", nose ? 130 : 170, nose ? 100 : 80, p =>
    {
        var rng = new Random(nose ? 5 : 9);
        int w = nose ? 130 : 170, h = nose ? 100 : 80;
        for (int i = 0; i < 60; i++)
        {
            float a = (float)(rng.NextDouble() * Math.PI * 2), d = MathF.Sqrt((float)rng.NextDouble());
            var at = new Vector2(w / 2f + MathF.Cos(a) * d * w * 0.42f, h / 2f + MathF.Sin(a) * d * h * 0.4f);
            p.FillCircle(at, 2.5f + (float)rng.NextDouble() * 2.5f, Blackhead.WithAlpha(0.85f));
        }
    });

    /// <summary>How far the wiper's picture centre sits above its cotton tip, in units.</summary>
    public const float WiperTipToCentre = 1.2f;

    /// <summary>The blackhead wiper: a mint stick with a soft cotton tip; the tip is at the picture's bottom.</summary>
    public static Sprite BlackheadWiper() => Art.Get("blackhead wiper", 90, 320, p =>
    {
        p.FillRoundedRect(new Rect(34, 10, 22, 250), 11, Paint.Linear(new Vector2(34, 0), new Vector2(56, 0), Palette.Mint, Palette.DeepMint));
        p.FillRoundedRect(new Rect(30, 40, 30, 80), 12, Palette.Plum);
        p.FillEllipse(new Vector2(45, 280), new Vector2(32, 36), Paint.Radial(new Vector2(38, 270), 40, Cotton, CottonShade));
        p.DropShadow(new Vector2(0, 5), 6, Palette.Plum.WithAlpha(0.3f));
    });

    /// <summary>The sheet mask: a soft pearly sheet shaped to the face, with holes for the eyes, the nose and the mouth.</summary>
    public static Sprite SheetMask() => Art.Get("sheet mask", 500, 600, p =>
    {
        p.FillEllipse(new Vector2(250, 300), new Vector2(226, 290), Paint.Radial(new Vector2(220, 240), 330, Color.FromHex("#FFFFFF").WithAlpha(0.97f), Color.FromHex("#F5DCE6").WithAlpha(0.95f)));
        var hole = Palette.FairSkin;
        foreach (int side in new[] { -1, 1 }) p.FillEllipse(new Vector2(250 + side * 105, 270), new Vector2(52, 26), hole);
        p.FillEllipse(new Vector2(250, 472), new Vector2(58, 22), hole);
        p.FillEllipse(new Vector2(250, 380), new Vector2(14, 8), hole);
        foreach (int side in new[] { -1, 1 }) p.StrokeQuadratic(new Vector2(250 + side * 30, 120), new Vector2(250 + side * 150, 110), new Vector2(250 + side * 190, 200), 4, Color.white);
        p.StrokeEllipse(new Vector2(250, 300), new Vector2(224, 288), 3, Color.FromHex("#EBC6D4"));
    });

    /// <summary>
    /// The rinse: a curtain of water lying along the picture's x, as the splash lays it across the view's height,
    /// with bright streaks and bubbles.
    /// </summary>
    public static Sprite WaterCurtain() => WaterCurtainArt.Get(Art, Color.FromHex("#9ED8F5"), Color.FromHex("#C9ECFF"), seed: 41, bubbles: 30);

    /// <summary>The towel's and the wiper's soft round brush.</summary>
    public static Texture2D Brush() => Art.SoftBrush();

    /// <summary>The salon wall's top edge at 25 pixels a unit: a rose pelmet with scallops and gold studs.</summary>
    public static Sprite Pelmet() => Art.Get("pelmet", 650, 90, p =>
    {
        p.FillRect(new Rect(0, 0, 650, 50), Paint.Linear(new Vector2(0, 0), new Vector2(0, 50), Palette.DeepRose, Palette.Rose));
        for (int i = 0; i < 14; i++) p.FillCircle(new Vector2(24 + i * 46.5f, 50), 23, Palette.Rose);
        for (int i = 0; i < 14; i++) p.FillCircle(new Vector2(24 + i * 46.5f, 30), 5, Palette.Gold);
        p.FillRect(new Rect(0, 0, 650, 8), Palette.Plum);
    }, pixelsPerUnit: 25);

    private static Vector2 FacePoint(Random rng, float spread)
    {
        float a = (float)(rng.NextDouble() * Math.PI * 2), d = MathF.Sqrt((float)rng.NextDouble()) * spread;
        return FaceMiddle + new Vector2(MathF.Cos(a) * d * 215, MathF.Sin(a) * d * 270);
    }
}
