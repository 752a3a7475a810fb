namespace Logic.Level2;

/// <summary>
/// The grooming tools, painted once at the dog's scale: brushes and combs with their cards, the shaver, tweezers,
/// the ear cleaner, cotton pads, the bath puff and body wash, the towel, the shower head, scissors and the clipper.
/// Each tool's working end (bristles, blade, tips, nozzle, pad) is where its picture says.
/// </summary>
public static class Level2ToolArt
{
    public const int CardCount = 3;

    public static readonly Color[] Colours = [Palette.Rose, Palette.DeepMint, Palette.Gold];

    private static Color Shade(Color c) => Color.Lerp(c, Palette.Plum, 0.35f);

    /// <summary>Where the bristles end on a brush's picture, from its centre.</summary>
    public static readonly Vector2 Bristles = new(-0.6f, -0.75f);

    /// <summary>Where a comb's teeth meet its spine on its picture, from its centre.</summary>
    public static readonly Vector2 CombTeeth = new(0, 0.45f);

    /// <summary>How far above the bottom of a pointed picture (tweezers, a nozzle) its working end sits, on its paint.</summary>
    public const float TipInset = 0.25f;

    /// <summary>The brush's back and handle, 6 x 3 units; its bristles are <see cref="BrushFront"/>, drawn over it.</summary>
    public static Sprite BrushBody(int kind) => Level2Art.Get("brush body " + kind, 240, 120, p =>
    {
        var c = Colours[kind % CardCount];
        p.FillRoundedRect(new Rect(150, 40, 86, 26), 13, Paint.Linear(new Vector2(0, 40), new Vector2(0, 66), c, Shade(c)));
        p.FillRoundedRect(new Rect(10, 22, 160, 52), 24, Paint.Linear(new Vector2(0, 22), new Vector2(0, 74), c, Shade(c)));
        p.FillRoundedRect(new Rect(24, 28, 120, 12), 6, Color.white.WithAlpha(0.45f));
    });

    public static Sprite BrushFront(int kind) => Level2Art.Get("brush front " + kind, 240, 120, p =>
    {
        var c = Colours[kind % CardCount];
        p.FillRoundedRect(new Rect(20, 70, 146, 30), 8, Color.Lerp(c, Color.white, 0.7f));
        for (int i = 0; i < 11; i++)
        {
            float x = 22 + i * 13.5f;
            p.StrokeQuadratic(new Vector2(x, 72), new Vector2(x + 1, 90), new Vector2(x, 108), 5, i % 2 == 0 ? Palette.Cream : Color.Lerp(c, Color.white, 0.6f));
        }
    }, spriteName: "shuazi_front_" + kind);

    /// <summary>The brush's card: its back and its bristles, large, across the card.</summary>
    public static Sprite BrushCard(int kind) => Card("brush card " + kind, $"02_shuazi_0{kind + 1}", p =>
    {
        var c = Colours[kind % CardCount];
        p.FillRoundedRect(new Rect(106, 62, 50, 20), 10, Shade(c));
        p.FillRoundedRect(new Rect(18, 48, 100, 40), 18, Paint.Linear(new Vector2(0, 48), new Vector2(0, 88), c, Shade(c)));
        p.FillRoundedRect(new Rect(28, 54, 74, 10), 5, Color.white.WithAlpha(0.45f));
        for (int i = 0; i < 9; i++) p.StrokeQuadratic(new Vector2(26 + i * 10.5f, 86), new Vector2(27 + i * 10.5f, 104), new Vector2(26 + i * 10.5f, 122), 5, i % 2 == 0 ? Palette.Mauve : Shade(c));
    });

    /// <summary>A wide-toothed comb, 6.5 x 2.75 units, teeth down.</summary>
    public static Sprite Comb(int kind) => Level2Art.Get("comb " + kind, 260, 110, p => PaintComb(p, kind, new Vector2(10, 10), 240));

    public static Sprite CombCard(int kind) => Card("comb card " + kind, $"02_shuzi_0{kind + 1}", p => PaintComb(p, kind, new Vector2(18, 50), 134));

    private static void PaintComb(PixelPainter p, int kind, Vector2 at, float width)
    {
        var c = Colours[(kind + 1) % CardCount];
        float s = width / 240;
        p.FillRoundedRect(new Rect(at.x, at.y, width, 30 * s), 12 * s, Paint.Linear(at, at + new Vector2(0, 30 * s), c, Shade(c)));
        for (int i = 0; i < 12; i++) p.FillRoundedRect(new Rect(at.x + (8 + i * 19.5f) * s, at.y + 22 * s, 10 * s, 66 * s), 5 * s, Shade(c));
        p.FillRoundedRect(new Rect(at.x + 10 * s, at.y + 5 * s, width - 20 * s, 7 * s), 3 * s, Color.white.WithAlpha(0.5f));
    }

    /// <summary>An electric shaver standing up, its blade head at the top: 3.5 x 6.5 units.</summary>
    public static Sprite ShaverBody() => Level2Art.Get("shaver body", 140, 260, p =>
    {
        p.FillRoundedRect(new Rect(28, 60, 84, 192), 40, Paint.Linear(new Vector2(28, 0), new Vector2(112, 0), Palette.Mint, Palette.DeepMint));
        p.FillRoundedRect(new Rect(40, 76, 18, 150), 9, Color.white.WithAlpha(0.4f));
        p.FillCircle(new Vector2(70, 150), 14, Palette.Cream);
        p.FillCircle(new Vector2(70, 150), 8, Palette.DeepRose);
    });

    public static Sprite ShaverHead() => Level2Art.Get("shaver head", 140, 80, p =>
    {
        p.FillRoundedRect(new Rect(14, 22, 112, 54), 14, Paint.Linear(new Vector2(0, 22), new Vector2(0, 76), Palette.Steel, Palette.SteelDeep));
        for (int i = 0; i < 9; i++) p.FillRect(new Rect(20 + i * 12, 8, 6, 22), Palette.SteelDeep);
    });

    /// <summary>Tweezers pointing down; their tips are the bottom of the picture, 1.5 x 6.5 units.</summary>
    public static Sprite Tweezers() => Level2Art.Get("tweezers", 60, 260, p =>
    {
        foreach (int side in new[] { -1, 1 })
            p.FillPolygon([new Vector2(30 + side * 4, 6), new Vector2(30 + side * 24, 14), new Vector2(30 + side * 5, 256), new Vector2(30, 256)],
                Paint.Linear(new Vector2(0, 0), new Vector2(0, 256), Palette.Steel, Palette.SteelDeep));
        p.FillRoundedRect(new Rect(8, 4, 44, 20), 8, Palette.DeepRose);
        p.FillRoundedRect(new Rect(12, 60, 36, 60), 10, Palette.Rose.WithAlpha(0.85f));
    });

    /// <summary>The ear cleaner, nozzle down: 3 x 6.5 units.</summary>
    public static Sprite CleanerBottle() => Level2Art.Get("cleaner bottle", 120, 260, p =>
    {
        p.FillPolygon([new Vector2(52, 258), new Vector2(68, 258), new Vector2(78, 200), new Vector2(42, 200)], Palette.Cream);
        p.FillRoundedRect(new Rect(14, 30, 92, 176), 26, Paint.Linear(new Vector2(14, 0), new Vector2(106, 0), Palette.Water, Palette.Sky));
        p.FillRoundedRect(new Rect(24, 90, 72, 60), 10, Palette.Cream);
        p.FillCircle(new Vector2(60, 120), 16, Palette.Rose);
        p.FillRoundedRect(new Rect(30, 4, 60, 34), 10, Palette.DeepRose);
        p.FillRoundedRect(new Rect(24, 44, 14, 120), 7, Color.white.WithAlpha(0.4f));
    });

    /// <summary>A round cotton pad, 4 units across; with <paramref name="dirty"/> it carries the ear's dirt away.</summary>
    public static Sprite CottonPad(bool dirty) => Level2Art.Get("cotton pad " + dirty, 160, 160, p =>
    {
        p.FillCircle(new Vector2(80, 84), 72, Palette.Sticker);
        p.FillCircle(new Vector2(80, 78), 70, Color.white);
        for (int i = 0; i < 6; i++) p.SoftBrush(new Vector2(40 + i * 16, 60 + i % 3 * 22), 14, Palette.Sheet);
        if (dirty) p.SoftBrush(new Vector2(86, 84), 34, Palette.Mud.WithAlpha(0.6f), 0.2f);
    });

    /// <summary>A pink mesh bath puff, 5 units across.</summary>
    public static Sprite Puff() => Level2Art.Get("puff", 200, 200, p =>
    {
        Level2Art.Cloud(p, new Vector2(100, 106), new Vector2(86, 82), 14, 1, Palette.DeepRose);
        Level2Art.Cloud(p, new Vector2(100, 100), new Vector2(82, 78), 14, 1, Palette.Rose);
        for (int i = 0; i < 7; i++) p.StrokeQuadratic(new Vector2(30 + i * 22, 40), new Vector2(100, 100), new Vector2(170 - i * 22, 162), 3, Color.white.WithAlpha(0.45f));
        p.FillRoundedRect(new Rect(88, 4, 24, 30), 10, Palette.Mauve);
    });

    /// <summary>The body-wash bottle of the close-up, 5 x 8 units, nozzle up.</summary>
    public static Sprite WashBottle() => Level2Art.Get("wash bottle", 200, 320, p =>
    {
        p.FillRoundedRect(new Rect(84, 6, 32, 40), 8, Palette.Cream);
        p.FillRoundedRect(new Rect(64, 36, 72, 40), 12, Palette.Mauve);
        p.FillRoundedRect(new Rect(22, 70, 156, 244), 44, Paint.Linear(new Vector2(22, 0), new Vector2(178, 0), Palette.Mint, Palette.DeepMint));
        p.FillRoundedRect(new Rect(40, 150, 120, 90), 20, Palette.Cream);
        foreach (var (x, y, r) in new[] { (80f, 190f, 18f), (112f, 180f, 13f), (104f, 210f, 10f) }) p.StrokeEllipse(new Vector2(x, y), new Vector2(r, r), 4, Palette.Water);
        p.FillRoundedRect(new Rect(36, 90, 20, 190), 10, Color.white.WithAlpha(0.4f));
    });

    /// <summary>A fluffy folded towel, 7 x 5 units.</summary>
    public static Sprite Towel() => Level2Art.Get("towel", 280, 200, p =>
    {
        p.FillRoundedRect(new Rect(10, 30, 260, 160), 30, Palette.Sky);
        p.FillRoundedRect(new Rect(10, 14, 260, 150), 30, Paint.Linear(new Vector2(0, 14), new Vector2(0, 164), Palette.PaleSky, Palette.Water));
        for (int i = 0; i < 2; i++) p.FillRect(new Rect(10, 120 + i * 18, 260, 8), Color.white.WithAlpha(0.7f));
        for (int i = 0; i < 12; i++) p.SoftBrush(new Vector2(30 + i * 20, 40 + i % 3 * 20), 10, Color.white.WithAlpha(0.35f));
    });

    public static Sprite ShowerHead() => Level2Art.Get("shower head", 160, 160, p =>
    {
        p.FillRoundedRect(new Rect(70, 60, 20, 100), 10, Palette.Steel);
        p.FillEllipse(new Vector2(80, 50), new Vector2(62, 38), Paint.Linear(new Vector2(0, 12), new Vector2(0, 88), Palette.Steel, Palette.SteelDeep));
        for (int i = 0; i < 5; i++) p.FillCircle(new Vector2(44 + i * 18, 58), 4, Palette.Sky);
    });

    /// <summary>One blade of the scissors with its ring, pivot at the picture's centre: 2 x 7 units.</summary>
    public static Sprite ScissorBlade(int side) => Level2Art.Get("scissor blade " + side, 80, 280, p =>
    {
        p.FillPolygon([new Vector2(40 + side * 6, 140), new Vector2(40 - side * 8, 140), new Vector2(40 + side * 2, 8)], Paint.Linear(new Vector2(0, 8), new Vector2(0, 140), Color.white, Palette.Steel));
        p.StrokeQuadratic(new Vector2(40 - side * 6, 140), new Vector2(40 - side * 10, 90), new Vector2(40 + side * 2, 12), 2, Palette.SteelDeep);
        p.FillRoundedRect(new Rect(30, 136, 20, 60), 8, Palette.Steel);
        p.StrokeEllipse(new Vector2(40 + side * 4, 230), new Vector2(26, 34), 12, Palette.DeepRose);
        p.FillCircle(new Vector2(40, 140), 7, Palette.SteelDeep);
    });

    /// <summary>The clipper of the trim, blade down-left: 3 x 6 units.</summary>
    public static Sprite Clipper() => Level2Art.Get("clipper", 120, 240, p =>
    {
        p.FillRoundedRect(new Rect(18, 40, 84, 196), 40, Paint.Linear(new Vector2(18, 0), new Vector2(102, 0), Palette.Butter, Palette.Gold));
        p.FillRoundedRect(new Rect(10, 4, 100, 46), 10, Paint.Linear(new Vector2(0, 4), new Vector2(0, 50), Palette.Steel, Palette.SteelDeep));
        for (int i = 0; i < 8; i++) p.FillRect(new Rect(16 + i * 12, 0, 6, 14), Palette.SteelDeep);
        p.FillRoundedRect(new Rect(30, 60, 16, 150), 8, Color.white.WithAlpha(0.45f));
        p.FillCircle(new Vector2(60, 150), 11, Palette.DeepRose);
    });

    /// <summary>A round card of the tool bar, 1.7 units across, named as the atlas hands it out.</summary>
    public static Sprite Card(string key, string name, Action<PixelPainter> paint) => Level2Art.Get(key, 170, 170, p =>
    {
        p.FillCircle(new Vector2(85, 85), 80, Palette.Cream);
        p.StrokeEllipse(new Vector2(85, 85), new Vector2(78, 78), 4, Palette.Rose);
        paint(p);
    }, spriteName: name, pixelsPerUnit: 100);
}
