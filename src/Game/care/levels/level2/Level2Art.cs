using Game.Care.Engine.Art;

namespace Logic.Level2;

/// <summary>
/// The dog, a fluffy little bichon, painted once at <see cref="PixelsPerUnit"/> pixels a unit, in each of its three
/// coats: its body, head, floppy ears, muzzle and brow tufts; eyes and nose stay the same. A wet or dry part is
/// named after the skeleton slot it goes into.
/// </summary>
public static class Level2Art
{
    public const float PixelsPerUnit = 40;


    public static Color Coat(DogLook look) => look switch
    {
        DogLook.Dirty => Palette.DirtyCoat,
        DogLook.Wet => Palette.WetCoat,
        _ => Palette.FluffyCoat,
    };

    public static Color CoatShade(DogLook look) => look switch
    {
        DogLook.Dirty => Palette.DirtyCoatShade,
        DogLook.Wet => Palette.WetCoatShade,
        _ => Palette.FluffyCoatShade,
    };

    /// <summary>A fluffy cloud of a part's picture: its centre and radii in the picture's pixels, and its puffs along the rim.</summary>
    public readonly record struct CloudShape(Vector2 Centre, Vector2 Radii, int Puffs);

    // the pictures' sizes in pixels, and the shade clouds each coat part is painted on, which together are its outer edge
    private static readonly (int x, int y) BodySize = (640, 600), HeadSize = (560, 480), EarSize = (200, 360), MuzzleSize = (280, 200);
    private static readonly CloudShape TailEdge = new(new Vector2(560, 430), new Vector2(70, 62), 10);
    private static readonly CloudShape TrunkEdge = new(new Vector2(320, 330), new Vector2(250, 250), 18);
    private static readonly CloudShape HeadEdge = new(new Vector2(280, 250), new Vector2(220, 190), 20);
    private static readonly CloudShape EarEdge = new(new Vector2(100, 190), new Vector2(78, 160), 12);
    private static readonly CloudShape MuzzleEdge = new(new Vector2(140, 96), new Vector2(118, 78), 12);

    private static CloudShape PawEdge(int side) => new(new Vector2(320 + side * 110, 545), new Vector2(80, 48), 8);

    /// <summary>
    /// The dog's outline as it sits at rest in <paramref name="look"/>, body, head, both ears and chin, filled with
    /// <paramref name="paint"/> into a picture of <see cref="PixelsPerUnit"/> whose top-left corner lies at the dog's
    /// point <paramref name="topLeft"/>: what is painted on the coat is cut to it.
    /// </summary>
    public static void Silhouette(PixelPainter p, Vector2 topLeft, DogLook look, Paint paint)
    {
        float puff = Puff(look);
        void Part(Vector2 centre, (int x, int y) size, params CloudShape[] edges)
        {
            var origin = new Vector2((centre.x - topLeft.x) * PixelsPerUnit - size.x / 2f, (topLeft.y - centre.y) * PixelsPerUnit - size.y / 2f);
            foreach (var edge in edges) Cloud(p, edge with { Centre = origin + edge.Centre }, puff, paint);
        }
        Part(DogSkeleton.BodyAt, BodySize, TailEdge, TrunkEdge, PawEdge(-1), PawEdge(1));
        Part(DogSkeleton.HeadAt, HeadSize, HeadEdge);
        foreach (int side in new[] { -1, 1 }) Part(DogSkeleton.EarCentre(side), EarSize, EarEdge);
        Part(DogSkeleton.HeadAt + DogSkeleton.MuzzleAt, MuzzleSize, MuzzleEdge);
    }

    /// <summary>Sleek when wet, round and puffy otherwise.</summary>
    private static float Puff(DogLook look) => look == DogLook.Wet ? 0.45f : 1f;

    private static string Key(string part, DogLook look) => part + " " + look;

    public static Sprite Body(DogLook look, string slotName) => Get(Key("body", look), BodySize.x, BodySize.y, p =>
    {
        Cloud(p, TailEdge, Puff(look), CoatShade(look));
        Cloud(p, new Vector2(556, 424), new Vector2(64, 56), 10, Puff(look), Coat(look));
        Cloud(p, TrunkEdge, Puff(look), CoatShade(look));
        Cloud(p, new Vector2(320, 320), new Vector2(235, 240), 18, Puff(look), Coat(look));
        p.SoftBrush(new Vector2(320, 250), 170, Color.white.WithAlpha(look == DogLook.Dry ? 0.45f : 0.2f));
        foreach (int side in new[] { -1, 1 })
        {
            var paw = PawEdge(side).Centre;
            Cloud(p, PawEdge(side), Puff(look), CoatShade(look));
            Cloud(p, paw + new Vector2(0, -6), new Vector2(72, 42), 8, Puff(look), Coat(look));
            for (int toe = -1; toe <= 1; toe++)
                p.StrokeQuadratic(paw + new Vector2(toe * 22, 10), paw + new Vector2(toe * 22 + 2, 26), paw + new Vector2(toe * 22, 34), 4, CoatShade(look));
        }
        p.StrokeQuadratic(new Vector2(320, 380), new Vector2(318, 460), new Vector2(320, 520), 5, CoatShade(look).WithAlpha(0.7f));
        Dress(p, look, new Rect(90, 110, 460, 440), 11);
    }, slotName);

    public static Sprite Head(DogLook look, string slotName) => Get(Key("head", look), HeadSize.x, HeadSize.y, p =>
    {
        Cloud(p, HeadEdge, Puff(look), CoatShade(look));
        Cloud(p, new Vector2(280, 240), new Vector2(208, 180), 20, Puff(look), Coat(look));
        p.SoftBrush(new Vector2(280, 160), 140, Color.white.WithAlpha(look == DogLook.Dry ? 0.5f : 0.2f));
        foreach (int side in new[] { -1, 1 }) p.SoftBrush(new Vector2(280 + side * 125, 330), 48, Palette.Cheek.WithAlpha(0.55f));
        Dress(p, look, new Rect(90, 70, 380, 340), 23);
    }, slotName);

    public static Sprite Ear(DogLook look, int side, string slotName) => Get(Key("ear " + side, look), EarSize.x, EarSize.y, p =>
    {
        var centre = EarEdge.Centre;
        Cloud(p, EarEdge, Puff(look), CoatShade(look));
        Cloud(p, centre + new Vector2(side * 4, -4), new Vector2(70, 150), 12, Puff(look), Coat(look));
        for (int i = 0; i < 4; i++)
            p.StrokeQuadratic(new Vector2(70 + i * 20, 80), new Vector2(60 + i * 22, 200), new Vector2(72 + i * 18, 320), 3, CoatShade(look).WithAlpha(0.6f));
        Dress(p, look, new Rect(35, 60, 130, 270), 31 + side);
    }, slotName);

    public static Sprite Muzzle(DogLook look, string slotName) => Get(Key("muzzle", look), MuzzleSize.x, MuzzleSize.y, p =>
    {
        Cloud(p, MuzzleEdge, Puff(look), CoatShade(look));
        Cloud(p, new Vector2(140, 92), new Vector2(110, 72), 12, Puff(look), Coat(look));
        p.StrokeQuadratic(new Vector2(140, 70), new Vector2(140, 100), new Vector2(140, 112), 5, Palette.DogInk);
        p.StrokeQuadratic(new Vector2(88, 104), new Vector2(112, 132), new Vector2(140, 112), 5, Palette.DogInk);
        p.StrokeQuadratic(new Vector2(140, 112), new Vector2(168, 132), new Vector2(192, 104), 5, Palette.DogInk);
        p.FillEllipse(new Vector2(140, 140), new Vector2(22, 26), Palette.Tongue);
        p.StrokeQuadratic(new Vector2(140, 124), new Vector2(140, 140), new Vector2(140, 156), 3, Palette.DeepRose);
        Dress(p, look, new Rect(40, 40, 200, 120), 41);
    }, slotName);

    /// <summary>The tufts over the eyes: shaggy when dirty, dripping when wet; the dry dog is trimmed clear of them.</summary>
    public static Sprite BrowTuft(DogLook look, int side, string slotName) => Get(Key("brow " + side, look), 140, 90, p =>
    {
        for (int i = 0; i < 5; i++)
        {
            float x = 26 + i * 22;
            p.FillEllipse(new Vector2(x, 40 + (i % 2) * 6), new Vector2(18, 26), CoatShade(look));
            p.FillEllipse(new Vector2(x + side * 2, 36 + (i % 2) * 6), new Vector2(15, 22), Coat(look));
        }
        if (look == DogLook.Wet)
            foreach (float x in new[] { 40f, 96f }) Drop(p, new Vector2(x, 74), 7);
        else if (look == DogLook.Dirty) p.SoftBrush(new Vector2(70 + side * 20, 40), 24, Palette.Mud.WithAlpha(0.45f));
    }, slotName);

    public static Sprite Eye() => Get("eye", 72, 72, p =>
    {
        p.FillCircle(new Vector2(36, 36), 30, Palette.DogInk);
        p.FillCircle(new Vector2(36, 38), 24, Palette.DogNose);
        p.FillCircle(new Vector2(26, 26), 9, Color.white);
        p.FillCircle(new Vector2(46, 48), 4, Color.white.WithAlpha(0.8f));
    });

    public static Sprite Nose() => Get("nose", 96, 72, p =>
    {
        p.FillEllipse(new Vector2(48, 34), new Vector2(42, 30), Palette.DogNose);
        p.FillEllipse(new Vector2(36, 22), new Vector2(14, 8), Color.white.WithAlpha(0.55f));
    });

    /// <summary>The look over the coat: mud and tangles on the dirty dog, drops on the wet one, a soft sheen on the dry one.</summary>
    private static void Dress(PixelPainter p, DogLook look, Rect area, int seed)
    {
        var random = new Random(seed);
        Vector2 At() => new(area.x + (float)random.NextDouble() * area.width, area.y + (float)random.NextDouble() * area.height);
        switch (look)
        {
            case DogLook.Dirty:
                for (int i = 0; i < 7; i++) p.SoftBrush(At(), 16 + (float)random.NextDouble() * 26, Palette.Mud.WithAlpha(0.55f), 0.3f);
                for (int i = 0; i < 9; i++)
                {
                    var a = At();
                    p.StrokeCubic(a, a + new Vector2(14, -10), a + new Vector2(-8, 16), a + new Vector2(10, 10), 3, Palette.Mud.WithAlpha(0.6f));
                }
                break;
            case DogLook.Wet:
                for (int i = 0; i < 10; i++) Drop(p, At(), 6 + (float)random.NextDouble() * 5);
                break;
            default:
                for (int i = 0; i < 4; i++) Sparkle(p, At(), 9);
                break;
        }
    }

    private static void Cloud(PixelPainter p, CloudShape shape, float puff, Paint paint) => Cloud(p, shape.Centre, shape.Radii, shape.Puffs, puff, paint);

    /// <summary>A fluffy outline: an ellipse with round puffs all along its rim.</summary>
    public static void Cloud(PixelPainter p, Vector2 centre, Vector2 radii, int puffs, float puff, Paint paint)
    {
        float r = Math.Min(radii.x, radii.y) * 0.22f * puff;
        p.FillEllipse(centre, radii - new Vector2(r * 0.6f, r * 0.6f), paint);
        for (int i = 0; i < puffs; i++)
        {
            float a = i * MathF.Tau / puffs;
            var rim = centre + new Vector2(MathF.Cos(a) * (radii.x - r), MathF.Sin(a) * (radii.y - r));
            p.FillCircle(rim, r, paint);
        }
    }

    public static void Drop(PixelPainter p, Vector2 at, float size)
    {
        p.FillPolygon([at + new Vector2(0, -size * 1.8f), at + new Vector2(size * 0.8f, -size * 0.2f), at + new Vector2(-size * 0.8f, -size * 0.2f)], Palette.Water);
        p.FillCircle(at, size, Palette.Water);
        p.FillCircle(at + new Vector2(-size * 0.35f, -size * 0.3f), size * 0.3f, Color.white.WithAlpha(0.85f));
    }

    public static void Sparkle(PixelPainter p, Vector2 at, float size)
    {
        p.FillPolygon([at + new Vector2(0, -size * 2), at + new Vector2(size * 0.4f, -size * 0.4f), at + new Vector2(size * 2, 0),
            at + new Vector2(size * 0.4f, size * 0.4f), at + new Vector2(0, size * 2), at + new Vector2(-size * 0.4f, size * 0.4f),
            at + new Vector2(-size * 2, 0), at + new Vector2(-size * 0.4f, -size * 0.4f)], Palette.Butter);
        p.FillCircle(at, size * 0.4f, Color.white);
    }

    /// <summary>The level's pictures, for the care engine's shared stand-ins painted under the level's key.</summary>
    public static readonly ArtSet Set = new("Level2");

    public static Sprite Get(string name, int width, int height, Action<PixelPainter> paint, string? spriteName = null, float pixelsPerUnit = PixelsPerUnit) =>
        Set.Get(name, width, height, paint, pixelsPerUnit, spriteName);

    /// <summary>The soft round stamp every painting of the level uses.</summary>
    public static Texture2D Brush() => Set.SoftBrush();
}
