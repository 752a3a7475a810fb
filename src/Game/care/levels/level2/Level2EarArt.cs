namespace Logic.Level2;

/// <summary>
/// The ear close-up at 100 pixels a unit: the lifted ear flap with its pink inside and the canal, the three layers of
/// dirt over it, the ticks and the hair tufts in the canal, and the drops, bubbles and tools its animations show.
/// </summary>
public static class Level2EarArt
{
    public const int EarPixels = 800;
    public const float PixelsPerUnit = 100;


    /// <summary>Where the canal opens on the ear picture, in pixels from its top left.</summary>
    public static readonly Vector2 CanalPixel = new(410, 440);

    /// <summary>The ear flap turned out, fur around a pink inside with the canal low in the middle.</summary>
    public static Sprite Ear() => Get("ear", EarPixels, EarPixels, p =>
    {
        var coat = Level2Art.Coat(DogLook.Dry);
        var shade = Level2Art.CoatShade(DogLook.Dry);
        Level2Art.Cloud(p, new Vector2(400, 410), new Vector2(360, 380), 26, 1, shade);
        Level2Art.Cloud(p, new Vector2(400, 400), new Vector2(345, 368), 26, 1, coat);
        p.FillEllipse(new Vector2(404, 420), new Vector2(250, 290), Palette.EarInsideDeep);
        p.FillEllipse(new Vector2(400, 410), new Vector2(236, 276), Paint.Radial(new Vector2(390, 360), 300, Palette.Blush, Palette.EarInside));
        for (int i = 0; i < 5; i++)
            p.StrokeQuadratic(new Vector2(250 + i * 70, 200), new Vector2(260 + i * 66, 320), new Vector2(340 + i * 30, 420), 5, Palette.EarInsideDeep.WithAlpha(0.45f));
        p.FillEllipse(CanalPixel, new Vector2(74, 56), Palette.EarInsideDeep);
        p.FillEllipse(CanalPixel + new Vector2(0, 6), new Vector2(56, 40), Paint.Radial(CanalPixel + new Vector2(0, 12), 56, Palette.Plum, Palette.EarCanal));
        p.SoftBrush(new Vector2(330, 280), 70, Color.white.WithAlpha(0.35f));
    });

    /// <summary>One layer of the ear's dirt: 0 the crust high up, 1 the smear at the side, 2 the wax round the canal.</summary>
    public static Sprite Dirt(int layer) => Get("dirt " + layer, EarPixels, EarPixels, p =>
    {
        var random = new Random(120 + layer);
        var (centre, spread) = layer switch
        {
            0 => (new Vector2(300, 250), new Vector2(110, 70)),
            1 => (new Vector2(540, 330), new Vector2(80, 110)),
            _ => (CanalPixel, new Vector2(120, 90)),
        };
        var dirt = layer == 2 ? Palette.Wax : Palette.Mud;
        for (int i = 0; i < 16; i++)
        {
            var at = centre + new Vector2(((float)random.NextDouble() - 0.5f) * 2 * spread.x, ((float)random.NextDouble() - 0.5f) * 2 * spread.y);
            p.SoftBrush(at, 22 + (float)random.NextDouble() * 30, dirt.WithAlpha(0.75f), 0.35f);
        }
        for (int i = 0; i < 8; i++)
        {
            var at = centre + new Vector2(((float)random.NextDouble() - 0.5f) * spread.x, ((float)random.NextDouble() - 0.5f) * spread.y);
            p.FillCircle(at, 6 + (float)random.NextDouble() * 6, Color.Lerp(dirt, Palette.Plum, 0.4f));
        }
    });

    /// <summary>A fat grey tick with eight legs, 0.9 units long on the close-up.</summary>
    public static Sprite Tick(int kind) => Get("tick " + kind, 90, 90, p =>
    {
        var body = Palette.Tick;
        foreach (int side in new[] { -1, 1 })
            for (int leg = 0; leg < 4; leg++)
            {
                var root = new Vector2(45 + side * 14, 38 + leg * 10);
                p.StrokeQuadratic(root, root + new Vector2(side * 18, -6 + leg * 3), root + new Vector2(side * 30, 4 + leg * 4), 4, Palette.TickLegs);
            }
        p.FillEllipse(new Vector2(45, 52), new Vector2(22, 28), Paint.Radial(new Vector2(40, 44), 30, Color.Lerp(Palette.Tick, Palette.White, 0.4f), body));
        p.FillEllipse(new Vector2(45, 20), new Vector2(10, 9), Palette.TickLegs);
        p.FillEllipse(new Vector2(39, 44), new Vector2(6, 9), Color.white.WithAlpha(0.45f));
    }, "pichong_0" + (kind + 1));

    /// <summary>A tuft of dark hair growing out of the canal, 0.9 units tall.</summary>
    public static Sprite HairTuft(int number) => Get("hair tuft " + number, 70, 90, p =>
    {
        for (int i = 0; i < 6; i++)
        {
            float x = 16 + i * 8;
            p.StrokeQuadratic(new Vector2(35, 86), new Vector2(x, 50), new Vector2(x + (i - 3) * 5, 6), 4, Palette.DarkHairLight);
        }
    }, "zamao_0" + number);

    public static Sprite Drop() => Get("cleaner drop", 40, 56, p => Level2Art.Drop(p, new Vector2(20, 36), 14));

    public static Sprite Bubbles() => Get("bubbles", 300, 220, p =>
    {
        var random = new Random(131);
        for (int i = 0; i < 22; i++)
        {
            var at = new Vector2(30 + (float)random.NextDouble() * 240, 30 + (float)random.NextDouble() * 160);
            float r = 8 + (float)random.NextDouble() * 18;
            p.FillCircle(at, r, Color.white.WithAlpha(0.75f));
            p.StrokeEllipse(at, new Vector2(r, r), 2.5f, Palette.FoamShade);
        }
    });

    private static Sprite Get(string name, int width, int height, Action<PixelPainter> paint, string? spriteName = null) =>
        Level2Art.Get("ear/" + name, width, height, paint, spriteName, PixelsPerUnit);
}
