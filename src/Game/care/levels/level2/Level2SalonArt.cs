using Game.Care.Engine.Art;
namespace Logic.Level2;

/// <summary>
/// The grooming room and what happens on the dog: the tiled wall, the dryer box and its room, the rubbish and the
/// flies of the entrance, the level-target ribbon, matted tufts and the rings that mark them, the foam, the wet
/// coat, the stray and edge fur the trims take off, and the water of the splash.
/// </summary>
public static class Level2SalonArt
{
    public const float DryerPixelsPerUnit = 12;
    public const float WallPixelsPerUnit = 400 / 15f;

    /// <summary>Where the wall meets the floor on the wall's picture, so the dog sits on the floor.</summary>
    public const int FloorLine = 392;


    /// <summary>The grooming room's wall and floor, 15 x 24 units; the scene shows it three times larger.</summary>
    public static Sprite Wall() => Level2Art.Get("wall", 400, 640, p =>
    {
        p.FillRect(new Rect(0, 0, 400, 640), Paint.Linear(new Vector2(0, 0), new Vector2(0, 640), Palette.Cream, Palette.Tile));
        for (int x = 0; x <= 400; x += 40) p.FillRect(new Rect(x - 1, 0, 2, FloorLine), Palette.Mint.WithAlpha(0.7f));
        for (int y = 0; y <= FloorLine; y += 40) p.FillRect(new Rect(0, y - 1, 400, 2), Palette.Mint.WithAlpha(0.7f));
        p.FillRect(new Rect(0, FloorLine, 400, 640 - FloorLine), Paint.Linear(new Vector2(0, FloorLine), new Vector2(0, 640), Palette.Peach, Palette.SkinShade));
        p.FillRect(new Rect(0, FloorLine - 6, 400, 12), Palette.Rose);
        foreach (var (x, y, r) in new[] { (46f, 70f, 18f), (350f, 120f, 26f), (80f, 300f, 14f), (330f, 340f, 16f), (200f, 40f, 10f) })
        {
            p.StrokeEllipse(new Vector2(x, y), new Vector2(r, r), 3, Color.white.WithAlpha(0.8f));
            p.FillCircle(new Vector2(x - r * 0.35f, y - r * 0.35f), r * 0.25f, Color.white.WithAlpha(0.8f));
        }
        p.FillEllipse(new Vector2(200, FloorLine + 36), new Vector2(130, 20), Palette.SkinDeep.WithAlpha(0.45f));
    }, pixelsPerUnit: WallPixelsPerUnit);

    /// <summary>Where the dryer box stands: a wide, soft room seen from far off.</summary>
    public static Sprite DryerRoom() => Level2Art.Get("dryer room", 120, 200, p =>
    {
        p.FillRect(new Rect(0, 0, 120, 200), Paint.Linear(new Vector2(0, 0), new Vector2(0, 200), Palette.Blush, Palette.Mint));
        for (int i = 0; i < 9; i++) p.SoftBrush(new Vector2(10 + i * 37 % 120, 14 + i * 53 % 200), 9, Color.white.WithAlpha(0.5f));
    }, pixelsPerUnit: 1.6f);

    /// <summary>The inside of the dryer box, behind the dog: 40 x 47 units.</summary>
    public static Sprite DryerBack() => Level2Art.Get("dryer back", 480, 560, p =>
    {
        p.FillRoundedRect(new Rect(8, 8, 464, 544), 60, Palette.Mauve);
        p.FillRoundedRect(new Rect(40, 60, 400, 380), 40, Paint.Linear(new Vector2(0, 60), new Vector2(0, 440), Palette.Cream, Palette.Lilac));
    }, DogSkeleton.DryerBack, DryerPixelsPerUnit);

    /// <summary>The box's glass door over the dog, its vents and its control panel, where the button sits.</summary>
    public static Sprite DryerFront() => Level2Art.Get("dryer front", 480, 560, p =>
    {
        p.StrokeRoundedRect(new Rect(40, 60, 400, 380), 40, 22, Palette.Rose);
        p.FillRoundedRect(new Rect(46, 66, 388, 368), 36, Palette.PaleSky.WithAlpha(0.22f));
        p.FillPolygon([new Vector2(90, 90), new Vector2(150, 90), new Vector2(80, 220), new Vector2(62, 180)], Color.white.WithAlpha(0.35f));
        for (int i = 0; i < 6; i++) p.FillRoundedRect(new Rect(110 + i * 45, 24, 30, 14), 7, Palette.Plum.WithAlpha(0.6f));
        p.FillRoundedRect(new Rect(40, 456, 400, 84), 24, Palette.Cream);
        for (int i = 0; i < 3; i++) p.FillCircle(new Vector2(90 + i * 50, 498), 14, Colour(i));
        p.FillRoundedRect(new Rect(270, 476, 120, 44), 22, Palette.Plum.WithAlpha(0.25f));
    }, DogSkeleton.DryerFront, DryerPixelsPerUnit);

    private static Color Colour(int i) => i switch { 0 => Palette.Mint, 1 => Palette.Butter, _ => Palette.Peach };

    public static Sprite DryerAir() => Level2Art.Get("dryer air", 360, 360, p =>
    {
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2;
            var from = new Vector2(180 + MathF.Cos(a) * 40, 180 + MathF.Sin(a) * 40);
            var to = new Vector2(180 + MathF.Cos(a + 1.6f) * 170, 180 + MathF.Sin(a + 1.6f) * 170);
            var via = new Vector2(180 + MathF.Cos(a + 0.6f) * 150, 180 + MathF.Sin(a + 0.6f) * 150);
            p.StrokeQuadratic(from, via, to, 10, Color.white.WithAlpha(0.55f));
        }
    }, DogSkeleton.DryerAir, DryerPixelsPerUnit);

    /// <summary>The dryer's big round start button, 9 units across.</summary>
    public static Sprite DryerButton() => Level2Art.Get("dryer button", 160, 160, p =>
    {
        p.FillCircle(new Vector2(80, 86), 70, Shade(Palette.DeepMint));
        p.FillCircle(new Vector2(80, 78), 68, Paint.Radial(new Vector2(64, 60), 80, Palette.Mint, Palette.DeepMint));
        p.FillPolygon([new Vector2(64, 46), new Vector2(112, 78), new Vector2(64, 110)], Color.white);
    }, pixelsPerUnit: 160 / 9f);

    private static Color Shade(Color c) => Color.Lerp(c, Palette.Plum, 0.35f);

    /// <summary>A banana peel lying open on the floor, its three flaps flopped out round the stalk.</summary>
    public static Sprite BananaPeel() => Level2Art.Get("banana peel", 200, 160, p =>
    {
        foreach (var (tip, bend) in new[] { (new Vector2(22, 132), new Vector2(40, 70)), (new Vector2(178, 136), new Vector2(160, 72)), (new Vector2(104, 150), new Vector2(128, 110)) })
        {
            p.StrokeQuadratic(new Vector2(100, 70), bend, tip, 34, Palette.Gold);
            p.StrokeQuadratic(new Vector2(100, 70), bend, tip, 20, Palette.Butter);
            p.FillCircle(tip, 9, Palette.Wax);
        }
        p.FillEllipse(new Vector2(100, 66), new Vector2(22, 26), Palette.Gold);
        p.FillRoundedRect(new Rect(92, 18, 16, 36), 6, Palette.Wax);
    });

    public static Sprite PaperBall() => Level2Art.Get("paper ball", 160, 160, p =>
    {
        p.FillCircle(new Vector2(80, 84), 62, Palette.Sticker);
        p.FillCircle(new Vector2(76, 78), 58, Palette.Sheet);
        for (int i = 0; i < 6; i++)
        {
            float a = i * 1.1f;
            p.StrokeQuadratic(new Vector2(80, 80), new Vector2(80 + MathF.Cos(a) * 30, 80 + MathF.Sin(a) * 40), new Vector2(80 + MathF.Cos(a + 0.5f) * 54, 80 + MathF.Sin(a + 0.5f) * 54), 3, Palette.SteelDeep);
        }
    });

    public static Sprite Fly() => Level2Art.Get("fly", 80, 60, p =>
    {
        foreach (int side in new[] { -1, 1 }) p.FillEllipse(new Vector2(40 + side * 16, 18), new Vector2(16, 11), Palette.PaleSky.WithAlpha(0.85f));
        p.FillEllipse(new Vector2(40, 36), new Vector2(16, 13), Palette.TickLegs);
        p.FillCircle(new Vector2(34, 32), 4, Color.white.WithAlpha(0.6f));
    });

    /// <summary>Wavy green stink lines over the dirty dog.</summary>
    public static Sprite Stink() => Level2Art.Get("stink", 200, 200, p =>
    {
        for (int i = 0; i < 3; i++)
        {
            float x = 40 + i * 60;
            p.StrokeCubic(new Vector2(x, 190), new Vector2(x - 24, 140), new Vector2(x + 24, 80), new Vector2(x, 20), 9, Palette.Stink.WithAlpha(0.8f));
        }
    });

    public static Sprite Heart() => Level2Art.Get("heart", 160, 150, p =>
    {
        p.FillCircle(new Vector2(54, 54), 42, Palette.DeepRose);
        p.FillCircle(new Vector2(106, 54), 42, Palette.DeepRose);
        p.FillPolygon([new Vector2(16, 70), new Vector2(144, 70), new Vector2(80, 144)], Palette.DeepRose);
        p.FillCircle(new Vector2(46, 42), 12, Color.white.WithAlpha(0.6f));
    });

    /// <summary>The level-target ribbon, 8 x 2 units; the scene shows it larger.</summary>
    public static Sprite TargetBanner() => Level2Art.Get("target banner", 800, 200, p =>
    {
        foreach (int side in new[] { -1, 1 })
            p.FillPolygon([new Vector2(400 + side * 330, 60), new Vector2(400 + side * 396, 70), new Vector2(400 + side * 370, 110), new Vector2(400 + side * 396, 150), new Vector2(400 + side * 330, 150)], Palette.DeepRose);
        p.FillRoundedRect(new Rect(60, 30, 680, 140), 60, Paint.Linear(new Vector2(0, 30), new Vector2(0, 170), Palette.Rose, Palette.DeepRose));
        p.FillRoundedRect(new Rect(90, 44, 620, 24), 12, Color.white.WithAlpha(0.3f));
    }, pixelsPerUnit: 100);

    /// <summary>The badges on the ribbon: a brush, a drop of water and a bow, what the level is about.</summary>
    public static Sprite TargetBadge(int kind) => Level2Art.Get("target badge " + kind, 120, 120, p =>
    {
        p.FillCircle(new Vector2(60, 60), 54, Palette.Cream);
        switch (kind)
        {
            case 0:
                p.FillRoundedRect(new Rect(22, 40, 76, 26), 12, Palette.DeepMint);
                for (int i = 0; i < 7; i++) p.FillRect(new Rect(28 + i * 10, 66, 5, 20), Palette.Mauve);
                break;
            case 1:
                Level2Art.Drop(p, new Vector2(60, 70), 26);
                break;
            default:
                foreach (int side in new[] { -1, 1 }) p.FillPolygon([new Vector2(60, 60), new Vector2(60 + side * 40, 34), new Vector2(60 + side * 40, 86)], Palette.DeepRose);
                p.FillCircle(new Vector2(60, 60), 12, Palette.Rose);
                break;
        }
    }, pixelsPerUnit: 100);

    /// <summary>A matted, muddy tuft of coat, 3 units across.</summary>
    public static Sprite MattedTuft(int kind) => Level2Art.Get("matted tuft " + kind, 120, 120, p =>
    {
        var random = new Random(60 + kind);
        p.FillEllipse(new Vector2(60, 64), new Vector2(48, 40), Palette.Dirt);
        for (int i = 0; i < 14; i++)
        {
            var a = new Vector2(24 + (float)random.NextDouble() * 72, 30 + (float)random.NextDouble() * 64);
            p.StrokeCubic(a, a + new Vector2(18, -12), a + new Vector2(-12, 14), a + new Vector2(14, 10), 5, i % 2 == 0 ? Palette.DirtyCoatShade : Palette.Mud);
        }
        p.SoftBrush(new Vector2(60, 70), 26, Palette.Mud.WithAlpha(0.5f));
    });

    /// <summary>The pulsing ring that marks where to act, <paramref name="pixels"/> across.</summary>
    public static Sprite Marker(int pixels, float pixelsPerUnit) => Level2Art.Get("marker " + pixels + " " + pixelsPerUnit, pixels, pixels, p =>
    {
        float r = pixels / 2f;
        p.StrokeEllipse(new Vector2(r, r), new Vector2(r - pixels * 0.08f, r - pixels * 0.08f), pixels * 0.07f, Color.white.WithAlpha(0.95f));
        p.StrokeEllipse(new Vector2(r, r), new Vector2(r - pixels * 0.17f, r - pixels * 0.17f), pixels * 0.03f, Palette.Rose.WithAlpha(0.9f));
    }, pixelsPerUnit: pixelsPerUnit);

    /// <summary>Palette.White over the whole dog, 18 x 25 units; painted on by the puff and combed off again.</summary>
    public static Sprite Foam() => Level2Art.Get("foam", 720, 1000, p =>
    {
        var random = new Random(71);
        foreach (var (centre, radii) in FoamPatches)
        {
            Level2Art.Cloud(p, centre + new Vector2(0, 8), radii, 16, 1, Palette.FoamShade);
            Level2Art.Cloud(p, centre, radii, 16, 1, Palette.White);
        }
        for (int i = 0; i < 60; i++)
        {
            var (centre, radii) = FoamPatches[i % FoamPatches.Length];
            float a = (float)random.NextDouble() * MathF.Tau, d = (float)random.NextDouble() * 0.8f;
            var at = centre + new Vector2(MathF.Cos(a) * radii.x * d, MathF.Sin(a) * radii.y * d);
            float r = 10 + (float)random.NextDouble() * 22;
            p.StrokeEllipse(at, new Vector2(r, r), 3, Palette.FoamShade);
            p.FillCircle(at - new Vector2(r * 0.35f, r * 0.35f), r * 0.25f, Color.white);
        }
    });

    /// <summary>
    /// The water left on the coat after the rinse, in the frame foam and water share, towelled off: a sheen with glossy
    /// streaks and drops, cut to the wet dog's own outline, its ears and chin included.
    /// </summary>
    public static Sprite WetCoat() => Level2Art.Get("wet coat", CoatFrameSize.x, CoatFrameSize.y, p =>
    {
        var dog = new PixelPainter(new Texture2D(CoatFrameSize.x, CoatFrameSize.y));
        Level2Art.Silhouette(dog, CoatFrameTopLeft, DogLook.Wet, Color.white);
        var random = new Random(83);
        float Next(float from, float to) => from + (float)random.NextDouble() * (to - from);
        p.FillRect(new Rect(0, 0, CoatFrameSize.x, CoatFrameSize.y), Palette.Water.WithAlpha(0.32f));
        for (int i = 0; i < 16; i++)
        {
            var top = new Vector2(Next(60, 660), Next(40, 880));
            var bottom = top + new Vector2(Next(-20, 20), Next(50, 110));
            p.StrokeQuadratic(top, Vector2.Lerp(top, bottom, 0.5f) + new Vector2(Next(-12, 12), 0), bottom, 5, Color.white.WithAlpha(0.4f));
        }
        for (int placed = 0, tries = 0; placed < 45 && tries < 1000; tries++)
        {
            var at = new Vector2(Next(20, CoatFrameSize.x - 20), Next(40, CoatFrameSize.y - 20));
            // a drop sits wholly on the coat, never half over the edge
            if (!Covered(dog.target, at, 20)) continue;
            Level2Art.Drop(p, at, Next(8, 16));
            placed++;
        }
        CutTo(p.target, dog.target);
    });

    /// <summary>The frame foam and water share: its size in pixels, and its top-left corner on the dog.</summary>
    private static readonly (int x, int y) CoatFrameSize = (720, 1000);

    private static Vector2 CoatFrameTopLeft =>
        CoatFrameAt + new Vector2(-CoatFrameSize.x, CoatFrameSize.y) / (2 * Level2Art.PixelsPerUnit);

    private static bool Covered(Texture2D mask, Vector2 at, int reach) =>
        new[] { (0, 0), (-reach, 0), (reach, 0), (0, -reach * 2), (0, reach) }.All(d => mask.GetPixel32((int)at.x + d.Item1, (int)at.y + d.Item2).a == 255);

    /// <summary>Keeps each pixel of <paramref name="picture"/> only as far as <paramref name="mask"/> covers it.</summary>
    private static void CutTo(Texture2D picture, Texture2D mask)
    {
        var pixels = picture.RawPixels.ToArray();
        var cover = mask.RawPixels;
        for (int i = 0; i < pixels.Length; i++) pixels[i].a = (byte)(pixels[i].a * cover[i].a / 255);
        picture.SetPixels32(pixels);
    }

    /// <summary>Stray fur standing up over the head and cheeks, the size of the head; the scissors cut it.</summary>
    public static Sprite StrayFur() => Level2Art.Get("stray fur", 560, 480, p =>
    {
        var random = new Random(91);
        for (int i = 0; i < 26; i++)
        {
            float a = MathF.PI * (1.05f + (float)random.NextDouble() * 0.9f);
            var root = new Vector2(280 + MathF.Cos(a) * 180, 250 + MathF.Sin(a) * 160);
            var tip = new Vector2(280 + MathF.Cos(a) * 262, 250 + MathF.Sin(a) * 236);
            Strand(p, root, tip, Level2Art.Coat(DogLook.Dry), Level2Art.CoatShade(DogLook.Dry));
        }
    });

    /// <summary>Shaggy fur out along both flanks, the size of the body; the clipper trims it.</summary>
    public static Sprite EdgeFur() => Level2Art.Get("edge fur", 640, 600, p =>
    {
        var random = new Random(97);
        foreach (int side in new[] { -1, 1 })
            for (int i = 0; i < 16; i++)
            {
                float y = 120 + i * 26 + (float)random.NextDouble() * 10;
                var root = new Vector2(320 + side * 220, y);
                var tip = root + new Vector2(side * (60 + (float)random.NextDouble() * 30), (float)random.NextDouble() * 30 - 10);
                Strand(p, root, tip, Level2Art.Coat(DogLook.Dry), Level2Art.CoatShade(DogLook.Dry));
            }
    });

    private static void Strand(PixelPainter p, Vector2 root, Vector2 tip, Color coat, Color shade)
    {
        var bend = Vector2.Lerp(root, tip, 0.5f) + new Vector2((tip.y - root.y) * 0.2f, (root.x - tip.x) * 0.2f);
        p.StrokeQuadratic(root, bend, tip, 16, shade);
        p.StrokeQuadratic(root, bend, tip, 11, coat);
    }

    /// <summary>Where foam and water sit: the frame of 720 x 1000 pixels they share centres on <see cref="CoatFrameAt"/> of the dog.</summary>
    public static readonly Vector2 CoatFrameAt = new(0, -2.75f);

    /// <summary>The lather's clouds in that frame: over the body, over the crown and on both ears, leaving the face clear.</summary>
    private static readonly (Vector2 Centre, Vector2 Radii)[] FoamPatches =
        [(new(360, 700), new(230, 215)), (new(360, 120), new(200, 95)), (new(130, 330), new(70, 130)), (new(590, 330), new(70, 130))];

    /// <summary>The rinse's curtain of water: streaks, no bubbles.</summary>
    public static Sprite WaterCurtain() => WaterCurtainArt.Get(Level2Art.Set, Palette.Water, Palette.PaleSky, seed: 43);

    /// <summary>One bit of cut fur, for the trims' flying fur.</summary>
    public static Sprite FurBit() => Level2Art.Get("fur bit", 48, 48, p => p.StrokeQuadratic(new Vector2(8, 40), new Vector2(20, 10), new Vector2(40, 8), 7, Palette.FluffyCoatShade));

    /// <summary>Behind the body wash's close-up: a tiled bath corner with a shelf, wide enough for its whole view.</summary>
    public static Sprite BathShelf() => Level2Art.Get("bath shelf", 240, 400, p =>
    {
        p.FillRect(new Rect(0, 0, 240, 400), Paint.Linear(new Vector2(0, 0), new Vector2(0, 400), Palette.Cream, Palette.Tile));
        for (int x = 0; x <= 240; x += 30) p.FillRect(new Rect(x - 1, 0, 2, 400), Palette.Mint.WithAlpha(0.6f));
        for (int y = 0; y <= 400; y += 30) p.FillRect(new Rect(0, y - 1, 240, 2), Palette.Mint.WithAlpha(0.6f));
        p.FillRoundedRect(new Rect(10, 300, 220, 16), 8, Palette.Rose);
        p.FillRect(new Rect(0, 316, 240, 84), Paint.Linear(new Vector2(0, 316), new Vector2(0, 400), Palette.Peach, Palette.SkinShade));
    }, pixelsPerUnit: 240 / 24f);
}
