using Game.Care.Engine.Art;

namespace Logic.Level1;

/// <summary>
/// The second phase's care pictures at 100 pixels a unit: the client's acne and the marks it leaves, the acne
/// needles and their cards, the serum bottle and dropper, the serum drops and the spots they go on, the pores and
/// the glow the serum works on, and the massaging hands.
/// </summary>
public static class Level1CareArt
{
    private static readonly ArtSet Art = new("Level1Care");

    public static readonly Color Serum = Color.FromHex("#F4B942");
    public static readonly Color SerumLight = Color.FromHex("#FFE3A1");
    public static readonly Color Amber = Color.FromHex("#B8662E");
    public static readonly Color AmberDeep = Color.FromHex("#7E3F1C");

    /// <summary>The needle cards' handle colours, one per needle.</summary>
    public static readonly Color[] NeedleHandles = [Palette.Rose, Palette.DeepMint, Palette.Gold];

    public const int NeedleWidth = 60;
    public const int NeedleHeight = 340;

    /// <summary>A red, swollen spot with a pale head.</summary>
    public static Sprite Pimple() => Art.Get("pimple", 48, 48, p =>
    {
        p.SoftBrush(new Vector2(24, 24), 22, Color.FromHex("#E5707A").WithAlpha(0.55f));
        p.FillCircle(new Vector2(24, 25), 10, Paint.Radial(new Vector2(22, 22), 11, Color.FromHex("#F28C86"), Color.FromHex("#D24F5E")));
        p.FillCircle(new Vector2(23, 23), 4.5f, Color.FromHex("#FFF1CF"));
        p.FillCircle(new Vector2(21, 21), 1.8f, Color.white);
    });

    /// <summary>What a cleared spot leaves: a faint pink mark.</summary>
    public static Sprite PimpleMark() => Art.Get("pimple mark", 48, 48, p =>
        p.SoftBrush(new Vector2(24, 24), 11, Color.FromHex("#E99A9A").WithAlpha(0.45f)));

    /// <summary>Nothing at all: a healed spot, where the skin under it shows.</summary>
    public static Sprite HealedSkin() => Art.Get("healed skin", 4, 4, _ => { });

    /// <summary>An acne needle standing on its tip, which is the bottom centre of the picture.</summary>
    public static Sprite Needle(int kind) => Art.Get("needle " + kind, NeedleWidth, NeedleHeight, p => PaintNeedle(p, kind, new PictureFrame(new Vector2(30, 340), 100)));

    public static Sprite NeedleIcon(string name, int kind) => Art.Get("needle icon " + kind, 170, 170, p =>
    {
        p.FillCircle(new Vector2(85, 85), 74, Palette.Blush);
        PaintNeedle(p, kind, new PictureFrame(new Vector2(85, 158), 42), girth: 2.4f);
    }, spriteName: name);

    /// <summary>Handle, ferrule and a fine steel point; the frame's origin is the tip. <paramref name="girth"/> widens it for a small icon.</summary>
    private static void PaintNeedle(PixelPainter p, int kind, PictureFrame f, float girth = 1)
    {
        var handle = NeedleHandles[kind % NeedleHandles.Length];
        float w = girth;
        p.FillPolygon([f.P(-0.03f * w, 1.5f), f.P(0.03f * w, 1.5f), f.P(0.012f * w, 0), f.P(-0.012f * w, 0)], f.Down(1.5f, 0, Palette.Steel, Palette.SteelDeep));
        p.FillRoundedRect(f.Box(-0.07f * w, 1.72f, 0.14f * w, 0.24f), f.L(0.05f * w), Palette.Steel);
        p.FillRoundedRect(f.Box(-0.13f * w, 3.3f, 0.26f * w, 1.6f), f.L(0.13f * w), Paint.Linear(f.P(-0.13f * w, 0), f.P(0.13f * w, 0), handle, Color.Lerp(handle, Palette.Plum, 0.35f)));
        for (int i = 0; i < 3; i++) p.FillRect(f.Box(-0.13f * w, 2.2f - i * 0.14f, 0.26f * w, 0.05f), Color.white.WithAlpha(0.55f));
        p.FillRoundedRect(f.Box(-0.08f * w, 3.22f, 0.05f * w, 1.3f), f.L(0.025f * w), Color.white.WithAlpha(0.45f));
        if (kind % NeedleHandles.Length == 2) p.FillCircle(f.P(0, 3.1f), f.L(0.09f * w), Palette.Cream);
    }

    /// <summary>The dropper's rubber bulb; its top is the dropper's origin.</summary>
    public static Sprite DropperBulb() => Art.Get("dropper bulb", 100, 100, p =>
    {
        p.FillRoundedRect(new Rect(14, 4, 72, 78), 34, Paint.Linear(new Vector2(14, 0), new Vector2(86, 0), Palette.Rose, Palette.DeepRose));
        p.FillRoundedRect(new Rect(26, 12, 14, 50), 7, Color.white.WithAlpha(0.45f));
        p.FillRoundedRect(new Rect(8, 76, 84, 20), 8, Palette.Gold);
        p.FillRect(new Rect(12, 80, 76, 4), Palette.Butter);
    });

    /// <summary>The glass pipette below the bulb, tapering to its tip at the bottom.</summary>
    public static Sprite DropperGlass() => Art.Get("dropper glass", 60, 220, p =>
    {
        p.FillPolygon([new Vector2(10, 0), new Vector2(50, 0), new Vector2(50, 160), new Vector2(36, 212), new Vector2(24, 212), new Vector2(10, 160)], Palette.Glass.WithAlpha(0.75f));
        p.StrokePolyline([new Vector2(10, 0), new Vector2(10, 160), new Vector2(24, 214), new Vector2(36, 214), new Vector2(50, 160), new Vector2(50, 0)], 3, Palette.GlassEdge);
        p.FillRoundedRect(new Rect(16, 8, 6, 140), 3, Color.white.WithAlpha(0.8f));
    });

    public const int SerumLevels = 4;

    /// <summary>The serum inside the pipette at <paramref name="level"/> of <see cref="SerumLevels"/>, standing on its bottom edge.</summary>
    public static Sprite DropperSerum(int level) => Art.Get("dropper serum " + level, 60, 220, p =>
    {
        float top = 206 - level * 40;
        p.FillPolygon([new Vector2(13, top), new Vector2(47, top), new Vector2(47, 160), new Vector2(35, 208), new Vector2(25, 208), new Vector2(13, 160)],
            Paint.Linear(new Vector2(0, top), new Vector2(0, 210), SerumLight, Serum));
        p.FillRect(new Rect(13, top, 34, 4), Color.white.WithAlpha(0.5f));
    });

    /// <summary>A falling drop of serum.</summary>
    public static Sprite FallingDrop() => Art.Get("falling drop", 40, 56, p =>
    {
        p.FillPolygon([new Vector2(20, 2), new Vector2(32, 28), new Vector2(8, 28)], Serum);
        p.FillCircle(new Vector2(20, 36), 14, Paint.Radial(new Vector2(16, 32), 16, SerumLight, Serum));
        p.FillCircle(new Vector2(15, 32), 4, Color.white.WithAlpha(0.8f));
    });

    /// <summary>The serum bottle: amber glass with a gold collar, a cream label with a drop, and liquid catching the light.</summary>
    public static Sprite SerumBottle() => Art.Get("serum bottle", 220, 300, p =>
    {
        p.FillEllipse(new Vector2(110, 286), new Vector2(96, 12), Palette.Plum.WithAlpha(0.25f));
        p.FillRoundedRect(new Rect(26, 70, 168, 214), 44, Paint.Linear(new Vector2(26, 0), new Vector2(194, 0), Amber, AmberDeep));
        p.FillRoundedRect(new Rect(70, 20, 80, 62), 14, Paint.Linear(new Vector2(70, 0), new Vector2(150, 0), Amber, AmberDeep));
        p.FillRoundedRect(new Rect(60, 8, 100, 24), 10, Palette.Gold);
        p.FillRect(new Rect(64, 12, 92, 5), Palette.Butter);
        p.FillRoundedRect(new Rect(40, 130, 140, 100), 18, Palette.Cream);
        p.StrokeRoundedRect(new Rect(46, 136, 128, 88), 14, 3, Palette.Gold);
        p.FillCircle(new Vector2(110, 188), 18, Serum);
        p.FillPolygon([new Vector2(110, 152), new Vector2(124, 182), new Vector2(96, 182)], Serum);
        p.FillCircle(new Vector2(104, 184), 5, Color.white.WithAlpha(0.8f));
        p.FillRoundedRect(new Rect(40, 86, 18, 170), 9, Color.white.WithAlpha(0.3f));
    });

    /// <summary>The round tray the bottle stands on: cream with a gold rim and a soft shadow.</summary>
    public static Sprite Tray() => Art.Get("tray", 340, 90, p =>
    {
        p.FillEllipse(new Vector2(170, 58), new Vector2(160, 26), Palette.Plum.WithAlpha(0.25f));
        p.FillEllipse(new Vector2(170, 46), new Vector2(156, 30), Palette.Gold);
        p.FillEllipse(new Vector2(170, 42), new Vector2(146, 24), Paint.Linear(new Vector2(0, 18), new Vector2(0, 66), Palette.Cream, Palette.Blush));
        p.FillEllipse(new Vector2(130, 34), new Vector2(60, 8), Color.white.WithAlpha(0.7f));
    });

    /// <summary>Bubbles rising in the bottle while the dropper draws.</summary>
    public static Sprite Bubbles() => Art.Get("bubbles", 80, 120, p =>
    {
        foreach (var (x, y, r) in new[] { (30f, 100f, 9f), (52f, 70f, 7f), (34f, 44f, 6f), (50f, 18f, 5f) })
        {
            p.StrokeEllipse(new Vector2(x, y), new Vector2(r, r), 2.5f, Color.white.WithAlpha(0.85f));
            p.FillCircle(new Vector2(x - r * 0.35f, y - r * 0.35f), r * 0.3f, Color.white.WithAlpha(0.9f));
        }
    });

    /// <summary>A serum drop resting on the skin.</summary>
    public static Sprite SerumDrop() => Art.Get("serum drop", 70, 60, p =>
    {
        p.SoftBrush(new Vector2(35, 32), 28, Serum.WithAlpha(0.35f));
        p.FillEllipse(new Vector2(35, 30), new Vector2(21, 16), Paint.Radial(new Vector2(30, 25), 24, SerumLight.WithAlpha(0.95f), Serum.WithAlpha(0.9f)));
        p.FillEllipse(new Vector2(29, 24), new Vector2(7, 4), Color.white.WithAlpha(0.85f));
    });

    /// <summary>Where a drop goes: a dashed white ring round a small gold drop.</summary>
    public static Sprite DropSpot() => Art.Get("drop spot", 110, 110, p =>
    {
        for (int i = 0; i < 12; i++)
        {
            float a0 = i * MathF.PI / 6, a1 = a0 + MathF.PI / 10;
            var points = new Vector2[5];
            for (int k = 0; k < points.Length; k++)
            {
                float a = Mathf.Lerp(a0, a1, k / 4f);
                points[k] = new Vector2(55 + MathF.Cos(a) * 44, 55 + MathF.Sin(a) * 44);
            }
            p.StrokePolyline(points, 7, Color.white);
        }
        p.FillPolygon([new Vector2(55, 34), new Vector2(65, 54), new Vector2(45, 54)], Palette.Gold);
        p.FillCircle(new Vector2(55, 60), 11, Palette.Gold);
        p.FillCircle(new Vector2(51, 57), 3.5f, Color.white);
        p.DropShadow(new Vector2(0, 3), 4, Palette.Plum.WithAlpha(0.35f));
    });

    /// <summary>Open pores round the nose, on a picture the size of the face.</summary>
    public static Sprite NosePores() => Art.Get("nose pores", Level1Art.FaceWidth, Level1Art.FaceHeight, p =>
        Pores(p, new Vector2(280, 408), new Vector2(78, 26), 46, 17));

    /// <summary>Open pores on the chin, on a picture the size of the face.</summary>
    public static Sprite ChinPores() => Art.Get("chin pores", Level1Art.FaceWidth, Level1Art.FaceHeight, p =>
        Pores(p, new Vector2(280, 585), new Vector2(80, 30), 40, 29));

    private static void Pores(PixelPainter p, Vector2 centre, Vector2 spread, int count, int seed)
    {
        var random = new System.Random(seed);
        for (int i = 0; i < count; i++)
        {
            float a = (float)(random.NextDouble() * MathF.PI * 2), r = MathF.Sqrt((float)random.NextDouble());
            var at = centre + new Vector2(MathF.Cos(a) * spread.x * r, MathF.Sin(a) * spread.y * r);
            p.FillCircle(at, 1.8f + (float)random.NextDouble() * 1.4f, Palette.SkinDeep.WithAlpha(0.6f));
        }
    }

    /// <summary>The serum's glow: dewy light on the forehead, cheeks, nose and chin, with a few glints.</summary>
    public static Sprite Glow() => Art.Get("serum glow", Level1Art.FaceWidth, Level1Art.FaceHeight, p =>
    {
        var light = Color.FromHex("#FFF4EC");
        p.SoftBrush(new Vector2(280, 150), 110, light.WithAlpha(0.55f));
        foreach (int side in new[] { -1, 1 })
        {
            p.SoftBrush(new Vector2(280 + side * 140, 400), 85, light.WithAlpha(0.6f));
            p.SoftBrush(new Vector2(280 + side * 150, 420), 60, Color.FromHex("#FFC9C9").WithAlpha(0.35f));
        }
        p.SoftBrush(new Vector2(280, 360), 40, light.WithAlpha(0.7f));
        p.SoftBrush(new Vector2(280, 580), 60, light.WithAlpha(0.5f));
        foreach (var (x, y, s) in new[] { (150f, 370f, 12f), (420f, 360f, 14f), (300f, 120f, 10f), (262f, 350f, 8f), (330f, 590f, 9f) })
        {
            p.FillPolygon([new Vector2(x, y - s), new Vector2(x + s * 0.25f, y - s * 0.25f), new Vector2(x + s, y), new Vector2(x + s * 0.25f, y + s * 0.25f),
                new Vector2(x, y + s), new Vector2(x - s * 0.25f, y + s * 0.25f), new Vector2(x - s, y), new Vector2(x - s * 0.25f, y - s * 0.25f)], Color.white.WithAlpha(0.9f));
        }
    });

    /// <summary>A hand seen from the back, fingers up; <paramref name="side"/> 1 is the right hand, on the screen's right.</summary>
    public static Sprite MassageHand(int side) => Art.Get("massage hand " + side, 220, 300, p =>
    {
        var skin = Paint.Linear(new Vector2(0, 40), new Vector2(0, 300), Color.FromHex("#FFE6D8"), Palette.FairSkinShade);
        p.FillRoundedRect(new Rect(40, 120, 140, 170), 60, skin);
        for (int i = 0; i < 4; i++)
        {
            float x = 50 + i * 33;
            float top = 30 + MathF.Abs(i - 1.4f) * 14;
            p.FillRoundedRect(new Rect(x, top, 30, 150), 15, skin);
            p.FillRoundedRect(new Rect(x + 5, top + 6, 20, 18), 9, Color.FromHex("#FFD6DE"));
        }
        float thumbX = side > 0 ? 20 : 200;
        p.FillPolygon([new Vector2(110, 230), new Vector2(thumbX, 140), new Vector2(thumbX + (side > 0 ? 26 : -26), 126), new Vector2(150 - side * 10, 200)], skin);
        p.FillEllipse(new Vector2(110, 260), new Vector2(60, 24), Color.white.WithAlpha(0.2f));
        p.StrokeRoundedRect(new Rect(40, 120, 140, 170), 60, 3, Palette.SkinDeep.WithAlpha(0.5f));
        p.DropShadow(new Vector2(0, 5), 8, Palette.Plum.WithAlpha(0.3f));
    });

    public const float CounterPixelsPerUnit = 25;
    public const int CounterWidth = 700, CounterHeight = 400;

    /// <summary>The counter's top surface in its picture, in pixels from the top; the ornaments stand above it.</summary>
    public const int CounterSurfaceTop = 38;

    /// <summary>The salon's vanity counter she sits behind, at 25 pixels a unit: a cream top with a gold edge, a plum front, a vase and bottles at the ends.</summary>
    public static Sprite Counter() => Art.Get("counter", CounterWidth, CounterHeight, p =>
    {
        p.FillRect(new Rect(0, 58, 700, 342), Paint.Linear(new Vector2(0, 58), new Vector2(0, 400), Palette.Mauve, Palette.Plum));
        for (int i = 0; i < 6; i++) p.FillRoundedRect(new Rect(20 + i * 114, 96, 90, 260), 18, Color.white.WithAlpha(0.08f));
        p.FillRoundedRect(new Rect(0, 38, 700, 26), 8, Paint.Linear(new Vector2(0, 38), new Vector2(0, 64), Palette.Cream, Palette.Blush));
        p.FillRect(new Rect(0, 62, 700, 4), Palette.Gold);
        p.FillRoundedRect(new Rect(140, 6, 34, 40), 12, Paint.Linear(new Vector2(140, 0), new Vector2(174, 0), Palette.Mint, Palette.DeepMint));
        foreach (var (dx, dy, c) in new[] { (-12f, -2f, Palette.Rose), (10f, -6f, Palette.Butter), (0f, -12f, Palette.DeepRose) })
            p.FillCircle(new Vector2(157 + dx, 8 + dy), 9, c);
        foreach (var (x, h, c) in new[] { (548f, 30f, Palette.Rose), (574f, 22f, Palette.Peach), (596f, 34f, Palette.Butter) })
        {
            p.FillRoundedRect(new Rect(x, 40 - h, 18, h), 6, c);
            p.FillRoundedRect(new Rect(x + 5, 40 - h - 7, 8, 8), 3, Palette.Plum);
        }
    }, pixelsPerUnit: CounterPixelsPerUnit);
}
