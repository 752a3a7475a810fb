namespace Logic.Level8;

/// <summary>
/// The cleaning tools after the rubbish, each drawn as its own machine: the foam sprayer and the spray bottle, the
/// hand brush, the cleaning machine and the extractor, the squeegee, the rinse wand, the wet vacuum and the blower;
/// their effects (droplets, foam, the wiping mark, the water jet, the blown air) and the prints they leave.
/// Pictures are drawn working end down, y growing downwards.
/// </summary>
public static class Level8ToolArt
{
    public const float PixelsPerUnit = 20;
    public const int ToolSize = 240;

    /// <summary>Where each tool works, in world units below its picture's centre.</summary>
    public const float NozzleBelowCentre = 5.2f;
    public const float BristlesBelowCentre = 4.6f;

    /// <summary>The prints' pictures: 0-2 the sprayer's foam, 3 the bottle's mist, 4-5 the machine's lather, 6 the brush's suds, 7 the extractor's wet swathe.</summary>
    public const int PrintKinds = 8;

    public const int PrintSize = 256;

    /// <summary>The scrubs print at a third or half of their pictures, so their pictures are larger.</summary>
    public const int ScrubPrintSize = 384;

    private static int PrintPixels(int kind) => kind is >= 4 and <= 6 ? ScrubPrintSize : PrintSize;

    private static Paint Body(Color top, Color bottom, float y0, float y1) =>
        Paint.Linear(new Vector2(0, y0), new Vector2(0, y1), top, bottom);

    private static Sprite Tool(string name, Action<PixelPainter> draw) =>
        Level8Art.Art.Get("Tool/" + name, ToolSize, ToolSize, p =>
        {
            draw(p);
            p.DropShadow(new Vector2(0, 5), 5, Palette.Plum.WithAlpha(0.3f));
        }, pixelsPerUnit: PixelsPerUnit);

    /// <summary>A foam sprayer: a rose tank with a trigger and a nozzle pointing down.</summary>
    public static Sprite Sprayer() => Tool("Sprayer", p =>
    {
        p.FillRoundedRect(new Rect(70, 40, 100, 140), 36, Body(Palette.Rose, Palette.DeepRose, 40, 180));
        p.FillRoundedRect(new Rect(90, 60, 24, 90), 12, Color.white.WithAlpha(0.45f));
        p.FillRoundedRect(new Rect(100, 8, 40, 40), 12, Palette.Plum);
        p.FillRoundedRect(new Rect(104, 170, 32, 50), 10, Color.FromHex("#8E9AA8"));
        p.FillEllipse(new Vector2(120, 222), new Vector2(20, 10), Color.FromHex("#6F7B88"));
    });

    /// <summary>A spray bottle: a clear sky-blue bottle with a white trigger head, spout down.</summary>
    public static Sprite SprayBottle() => Tool("Bottle", p =>
    {
        p.FillRoundedRect(new Rect(76, 20, 88, 130), 30, Body(Palette.PaleSky, Palette.Sky, 20, 150));
        p.FillRoundedRect(new Rect(92, 40, 20, 90), 10, Color.white.WithAlpha(0.55f));
        p.FillRoundedRect(new Rect(94, 146, 52, 40), 12, Color.white);
        p.FillPolygon([new Vector2(140, 160), new Vector2(176, 170), new Vector2(140, 182)], Palette.Mint);
        p.FillRoundedRect(new Rect(108, 182, 24, 40), 8, Color.white);
        p.FillCircle(new Vector2(120, 222), 10, Color.FromHex("#8E9AA8"));
    });

    /// <summary>A hand brush: a wooden back with a strap and a row of bristles below.</summary>
    public static Sprite HandBrush() => Tool("HandBrush", p =>
    {
        p.FillRoundedRect(new Rect(30, 90, 180, 70), 30, Body(Color.FromHex("#E0A86A"), Color.FromHex("#B07A3E"), 90, 160));
        p.FillRoundedRect(new Rect(70, 60, 100, 40), 18, Palette.Mint);
        p.FillRoundedRect(new Rect(36, 150, 168, 62), 8, Color.FromHex("#E4D3AE"));
        for (int i = 0; i < 14; i++) p.FillRoundedRect(new Rect(38 + i * 12, 156, 8, 64), 4, Color.FromHex(i % 2 == 0 ? "#F2E6C9" : "#E4D3AE"));
    });

    /// <summary>The carpet cleaning machine: a mint drum on a handle with a spinning brush head.</summary>
    public static Sprite CleaningMachine() => Tool("Machine", p =>
    {
        p.FillRoundedRect(new Rect(110, 0, 20, 80), 10, Color.FromHex("#8E9AA8"));
        p.FillRoundedRect(new Rect(60, 60, 120, 110), 40, Body(Palette.Mint, Palette.DeepMint, 60, 170));
        p.FillCircle(new Vector2(120, 110), 26, Color.white.WithAlpha(0.5f));
        p.FillRoundedRect(new Rect(30, 170, 180, 56), 26, Body(Palette.Rose, Palette.DeepRose, 170, 226));
        for (int i = 0; i < 8; i++) p.FillCircle(new Vector2(50 + i * 20, 212), 7, Color.white.WithAlpha(0.8f));
    });

    /// <summary>The extractor: a lilac tank with a wide suction head and a hose loop.</summary>
    public static Sprite Extractor() => Tool("Extractor", p =>
    {
        p.FillRoundedRect(new Rect(50, 20, 140, 130), 44, Body(Color.FromHex("#CDB8F0"), Color.FromHex("#9C7FD6"), 20, 150));
        p.StrokeQuadratic(new Vector2(70, 140), new Vector2(20, 190), new Vector2(90, 196), 12, Color.FromHex("#6F7B88"));
        p.FillRoundedRect(new Rect(104, 144, 32, 50), 10, Color.FromHex("#8E9AA8"));
        p.FillRoundedRect(new Rect(40, 188, 160, 36), 16, Palette.Plum);
        p.FillRect(new Rect(52, 214, 136, 8), Palette.Sky);
    });

    /// <summary>The squeegee: a long handle over a wide rubber blade.</summary>
    public static Sprite Squeegee() => Tool("Squeegee", p =>
    {
        p.FillRoundedRect(new Rect(110, 0, 20, 170), 10, Body(Color.FromHex("#E0A86A"), Color.FromHex("#B07A3E"), 0, 170));
        p.FillRoundedRect(new Rect(20, 160, 200, 40), 14, Palette.Sky);
        p.FillRoundedRect(new Rect(24, 196, 192, 20), 8, Palette.Plum);
    });

    /// <summary>The rinse wand: a jade grip and a long pipe that ends in a shower head.</summary>
    public static Sprite RinseWand() => Tool("Rinse", p =>
    {
        p.FillRoundedRect(new Rect(96, 0, 48, 80), 20, Body(Palette.Jade, Palette.DeepMint, 0, 80));
        p.FillRoundedRect(new Rect(112, 70, 16, 120), 8, Color.FromHex("#8E9AA8"));
        p.FillEllipse(new Vector2(120, 206), new Vector2(56, 24), Body(Color.FromHex("#E6ECF2"), Color.FromHex("#9AA7B5"), 182, 230));
        for (int i = 0; i < 5; i++) p.FillCircle(new Vector2(88 + i * 16, 214), 4, Palette.Plum.WithAlpha(0.6f));
    });

    /// <summary>The wet vacuum: a tall sky tank on wheels with a squat nozzle.</summary>
    public static Sprite WetVacuum() => Tool("WetVacuum", p =>
    {
        p.FillRoundedRect(new Rect(62, 10, 116, 150), 40, Body(Palette.PaleSky, Palette.Sky, 10, 160));
        p.FillRoundedRect(new Rect(82, 30, 24, 100), 12, Color.white.WithAlpha(0.5f));
        p.FillRoundedRect(new Rect(104, 150, 32, 44), 10, Color.FromHex("#8E9AA8"));
        p.FillRoundedRect(new Rect(46, 188, 148, 36), 18, Palette.Plum);
    });

    /// <summary>The blower: a round rose fan housing blowing down through a short nozzle.</summary>
    public static Sprite Blower() => Tool("Blower", p =>
    {
        p.FillCircle(new Vector2(120, 100), 80, Body(Palette.Rose, Palette.DeepRose, 20, 180));
        p.FillCircle(new Vector2(120, 100), 46, Palette.Cream);
        for (int i = 0; i < 4; i++) p.FillEllipse(new Vector2(120 + 22 * MathF.Cos(i * MathF.PI / 2), 100 + 22 * MathF.Sin(i * MathF.PI / 2)), new Vector2(14, 8), Palette.Plum.WithAlpha(0.6f));
        p.FillRoundedRect(new Rect(100, 170, 40, 56), 12, Color.FromHex("#8E9AA8"));
    });

    /// <summary>Falling droplets under a nozzle, or the rinse's shower.</summary>
    public static Sprite Droplets() =>
        Level8Art.Art.Get("Fx/Droplets", 120, 120, p =>
        {
            var random = new Random(12);
            for (int i = 0; i < 16; i++)
            {
                var at = new Vector2(60 + ((float)random.NextDouble() - 0.5f) * (20 + i * 5), 10 + i * 6);
                p.FillEllipse(at, new Vector2(4, 6), Palette.Sky.WithAlpha(0.85f));
            }
        }, pixelsPerUnit: PixelsPerUnit);

    /// <summary>Foam heaped under a brush, or the blower's air.</summary>
    public static Sprite Suds() =>
        Level8Art.Art.Get("Fx/Suds", 200, 80, p =>
        {
            for (int i = 0; i < 9; i++) p.FillCircle(new Vector2(20 + i * 20, 40 + (i % 3 - 1) * 10), 16, Color.white.WithAlpha(0.85f));
        }, pixelsPerUnit: PixelsPerUnit);

    /// <summary>The wet streak the squeegee's blade leaves.</summary>
    public static Sprite WipeMark() =>
        Level8Art.Art.Get("Fx/Wipe", 200, 40, p => p.FillRoundedRect(new Rect(4, 8, 192, 24), 12, Palette.Sky.WithAlpha(0.55f)), pixelsPerUnit: PixelsPerUnit);

    /// <summary>One print: foam, mist, lather, suds or a wet swathe, opaque at its heart.</summary>
    public static Sprite Print(int kind) =>
        Level8Art.Art.Get("Print/" + kind, PrintPixels(kind), PrintPixels(kind), p =>
        {
            float k = PrintPixels(kind) / 128f;
            var random = new Random(40 + kind);
            var colour = kind switch
            {
                3 => Palette.PaleSky,
                7 => Palette.Sky,
                4 or 5 => Color.FromHex("#F4F0FF"),
                _ => Color.white,
            };
            p.FillCircle(new Vector2(64, 64) * k, 46 * k, colour);
            for (int i = 0; i < 7; i++)
            {
                float angle = (float)(random.NextDouble() * Math.PI * 2);
                p.FillCircle(new Vector2(64 + 36 * MathF.Cos(angle), 64 + 36 * MathF.Sin(angle)) * k, (18 + (float)random.NextDouble() * 8) * k, colour);
            }
            for (int i = 0; i < 6; i++)
                p.StrokeEllipse(new Vector2(30 + (float)random.NextDouble() * 68, 30 + (float)random.NextDouble() * 68) * k, new Vector2(7, 7) * k, 2 * k, Palette.Sky.WithAlpha(0.9f));
        }, pixelsPerUnit: 100);

    /// <summary>The rinse's and the squeegee's soft wiping dab.</summary>
    public static Texture2D Wash() =>
        Level8Art.Art.Get("Wash", 96, 96, p => p.SoftBrush(new Vector2(48, 48), 48, Color.white, 0.8f)).texture;

    /// <summary>A card icon's picture for a tool of this family, or null for a name it does not draw.</summary>
    public static Sprite? IconPicture(string name) => name switch
    {
        _ when name.Contains("shoushua", StringComparison.Ordinal) => HandBrush(),
        _ when name.Contains("ditanqingxiji", StringComparison.Ordinal) => CleaningMachine(),
        _ when name.Contains("ditanchouxiji", StringComparison.Ordinal) => Extractor(),
        _ when name.Contains("zhengkongxishuiji", StringComparison.Ordinal) => WetVacuum(),
        _ when name.Contains("qinglichuifj", StringComparison.Ordinal) => Blower(),
        _ => null,
    };
}
