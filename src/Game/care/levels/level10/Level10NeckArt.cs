using Game.Care.Engine.Art;

namespace Logic.Level10;

/// <summary>
/// The neck's care, painted once at 100 pixels a unit: the pimples (a red bump with a white head or a dark plug),
/// the pus a squeeze brings out, the lancet and the extractor, the cotton pad, the ointment jar with its lids and
/// the ointment sheet, and the back of her head close up with the medicine bottle, the medicine and the swab.
/// Picture pixels run y down.
/// </summary>
public static class Level10NeckArt
{
    private static readonly ArtSet Art = new("Level10Neck");

    public static readonly Color Pus = Color.FromHex("#F4EBC8");
    public static readonly Color Ointment = Color.FromHex("#BFE6D6");
    public static readonly Color Medicine = Color.FromHex("#F2C46B");

    public static Sprite Bump() => Art.Get("bump", 70, 70, p => p.SoftBrush(new Vector2(35, 35), 33, Level10Art.Redness, 0.3f));

    public static Sprite WhiteHead() => Art.Get("white head", 30, 30, p =>
    {
        p.FillCircle(new Vector2(15, 15), 12, Palette.Pearl);
        p.FillCircle(new Vector2(11, 11), 4, Color.white);
    });

    public static Sprite Plug() => Art.Get("plug", 26, 26, p => p.FillCircle(new Vector2(13, 13), 10, Palette.DeepInk));

    /// <summary>The pus a squeeze leaves on her skin: a glossy yellowish drop.</summary>
    public static Sprite PusDrop() => Art.Get("pus", 50, 44, p =>
    {
        p.FillEllipse(new Vector2(25, 24), new Vector2(22, 17), Pus);
        p.FillEllipse(new Vector2(19, 18), new Vector2(7, 4), Color.white.WithAlpha(0.8f));
    });

    /// <summary>A ring round a spot the player aims at.</summary>
    public static Sprite SpotRing() => Art.Get("spot ring", 300, 300, p =>
    {
        p.StrokeEllipse(new Vector2(150, 150), new Vector2(126, 126), 18, Color.white.WithAlpha(0.95f));
        p.StrokeEllipse(new Vector2(150, 150), new Vector2(102, 102), 9, Palette.DeepRose.WithAlpha(0.6f));
    }, pixelsPerUnit: 300);

    public const int LancetHeight = 300;

    /// <summary>The middle of the extractor's loop, in pixels down its picture.</summary>
    public const int SpoonCentreY = 272;

    /// <summary>The lancet, its point at the bottom: a pink handle and a fine steel needle.</summary>
    public static Sprite Lancet() => Art.Get("lancet", 60, LancetHeight, p =>
    {
        p.FillRoundedRect(new Rect(12, 0, 36, 170), 18, Palette.DeepRose);
        p.FillRoundedRect(new Rect(18, 10, 10, 120), 5, Color.white.WithAlpha(0.45f));
        p.FillRoundedRect(new Rect(22, 164, 16, 30), 6, Palette.SteelDeep);
        p.FillPolygon([new(24, 190), new(36, 190), new(32, 300), new(28, 300)], Palette.Steel);
    });

    /// <summary>The extractor, its spoon at the bottom.</summary>
    public static Sprite Extractor() => Art.Get("extractor", 60, LancetHeight, p =>
    {
        p.FillRoundedRect(new Rect(20, 0, 20, 250), 10, Palette.SteelDeep);
        p.FillRoundedRect(new Rect(24, 10, 6, 200), 3, Palette.Steel);
        p.FillEllipse(new Vector2(30, SpoonCentreY), new Vector2(24, 24), Palette.SteelDeep);
        p.FillEllipse(new Vector2(30, SpoonCentreY), new Vector2(10, 10), Palette.Steel);
    });

    /// <summary>A round cotton pad.</summary>
    public static Sprite CottonPad() => Art.Get("cotton pad", 160, 160, p =>
    {
        p.FillCircle(new Vector2(80, 80), 76, Palette.White);
        p.StrokeEllipse(new Vector2(80, 80), new Vector2(62, 62), 4, Palette.Cream);
        p.FillCircle(new Vector2(80, 80), 30, Palette.Cream.WithAlpha(0.5f));
    });

    /// <summary>The hold hint of a squeeze: a soft pulsing disc with a finger dot.</summary>
    public static Sprite HoldHint() => Art.Get("hold hint", 140, 140, p =>
    {
        p.SoftBrush(new Vector2(70, 70), 68, Color.white.WithAlpha(0.6f));
        p.StrokeEllipse(new Vector2(70, 70), new Vector2(56, 56), 6, Color.white);
        p.FillCircle(new Vector2(70, 70), 18, Palette.DeepRose);
    });

    public static Sprite BarFrame() => Art.Get("bar frame", 200, 44, p =>
    {
        p.FillRoundedRect(new Rect(0, 0, 200, 44), 22, Palette.Plum.WithAlpha(0.8f));
        p.FillRoundedRect(new Rect(6, 6, 188, 32), 16, Palette.Cream);
    });

    public static readonly Color[] JarColours = [Palette.Jade, Palette.Lilac, Palette.Peach];
    public static readonly Color[] OintmentColours = [Ointment, Color.FromHex("#E3D2F2"), Color.FromHex("#FBE0C4")];

    public const int JarWidth = 230;

    /// <summary>The jar's body, open at the top.</summary>
    public static Sprite Jar() => Art.Get("jar", JarWidth, 170, p =>
    {
        p.FillRoundedRect(new Rect(10, 20, 210, 150), 40, Paint.Linear(new Vector2(10, 0), new Vector2(220, 0), Palette.White, Palette.Pearl));
        p.FillRoundedRect(new Rect(30, 70, 170, 56), 18, Palette.DeepRose.WithAlpha(0.85f));
        p.FillRoundedRect(new Rect(44, 86, 90, 10), 5, Color.white.WithAlpha(0.8f));
        p.FillEllipse(new Vector2(115, 22), new Vector2(105, 20), Palette.Shade);
    });

    /// <summary>The ointment in jar <paramref name="number"/>, seen over its rim; named with the two-digit number the tool looks for.</summary>
    public static Sprite JarOintment(int number) => Art.Get("yaogao_" + Two(number), 200, 50, p =>
    {
        p.FillEllipse(new Vector2(100, 25), new Vector2(96, 20), OintmentColours[(number - 1) % OintmentColours.Length]);
        p.StrokeQuadratic(new Vector2(50, 26), new Vector2(100, 10), new Vector2(150, 24), 6, Color.white.WithAlpha(0.7f));
    });

    /// <summary>The lid's dome; the lids of the other jars are one piece, named with their two-digit number.</summary>
    public static Sprite LidTop(int number) => Art.Get("gaizi_" + Two(number), JarWidth + 10, 90, p =>
    {
        var colour = JarColours[(number - 1) % JarColours.Length];
        p.FillRoundedRect(new Rect(5, 10, 230, number == 1 ? 60 : 78), 30, colour);
        p.FillRoundedRect(new Rect(30, 20, 120, 12), 6, Color.white.WithAlpha(0.45f));
    });

    /// <summary>The default lid's band, below its dome.</summary>
    public static Sprite LidBand() => Art.Get("lid band", JarWidth + 10, 40, p => p.FillRoundedRect(new Rect(5, 4, 230, 32), 12, Palette.TealShade));

    public static Sprite JarCard(int number) => Art.Get("jar card " + number, 200, 200, p =>
    {
        var colour = JarColours[(number - 1) % JarColours.Length];
        p.FillCircle(new Vector2(100, 100), 94, Palette.Cream);
        p.FillRoundedRect(new Rect(44, 92, 112, 70), 22, Palette.White);
        p.FillRoundedRect(new Rect(56, 112, 88, 24), 10, Palette.DeepRose.WithAlpha(0.85f));
        p.FillRoundedRect(new Rect(38, 56, 124, 40), 18, colour);
    }, spriteName: "Level10_yaogao_" + number);

    public const int SheetWidth = 340, SheetHeight = 420;

    /// <summary>The ointment of jar <paramref name="number"/> on her neck: a soft sheet in the jar's ointment colour, the layer painted on and peeled off.</summary>
    public static Sprite OintmentSheet(int number) => Art.Get("ointment sheet " + Two(number), SheetWidth, SheetHeight, p =>
    {
        p.FillRoundedRect(new Rect(6, 6, SheetWidth - 12, SheetHeight - 12), 90, OintmentColours[(number - 1) % OintmentColours.Length].WithAlpha(0.92f));
        for (int i = 0; i < 5; i++) p.StrokeQuadratic(new Vector2(60, 70 + i * 70), new Vector2(170, 40 + i * 70), new Vector2(280, 80 + i * 70), 8, Color.white.WithAlpha(0.35f));
    });

    /// <summary>The outline of an area to cover: a dashed rounded frame.</summary>
    public static Sprite AreaOutline(int width, int height) => Art.Get($"area outline {width}x{height}", width, height, p =>
    {
        for (int x = 40; x < width - 40; x += 36)
        {
            p.FillRoundedRect(new Rect(x, 2, 20, 8), 4, Color.white);
            p.FillRoundedRect(new Rect(x, height - 10, 20, 8), 4, Color.white);
        }
        for (int y = 40; y < height - 40; y += 36)
        {
            p.FillRoundedRect(new Rect(2, y, 8, 20), 4, Color.white);
            p.FillRoundedRect(new Rect(width - 10, y, 8, 20), 4, Color.white);
        }
    });

    /// <summary>The peel hint: a curling arrow from left to right.</summary>
    public static Sprite PeelArrow() => Art.Get("peel arrow", 260, 140, p =>
    {
        p.StrokeQuadratic(new Vector2(20, 110), new Vector2(120, 10), new Vector2(210, 70), 16, Color.white.WithAlpha(0.95f));
        p.FillPolygon([new(250, 90), new(190, 104), new(222, 44)], Color.white.WithAlpha(0.95f));
    });

    public const int CloseUpWidth = 640, CloseUpHeight = 1060;

    /// <summary>The back of her head close up: hair combed to both sides of a parting that shows the sore, flaky scalp.</summary>
    public static Sprite HeadCloseUp() => Art.Get("head close up", CloseUpWidth, CloseUpHeight, p =>
    {
        p.FillRect(new Rect(0, 0, CloseUpWidth, CloseUpHeight), Paint.Linear(new Vector2(0, 0), new Vector2(0, CloseUpHeight), Palette.HairLight, Palette.Hair));
        p.FillRoundedRect(new Rect(296, 0, 48, 760), 24, Level10Art.Scalp);
        for (int i = 0; i < 16; i++)
        {
            float y = 20 + i * 62;
            p.StrokeQuadratic(new Vector2(292, y), new Vector2(170, y + 40), new Vector2(10, y + 150), 9, Palette.Hair.WithAlpha(0.75f));
            p.StrokeQuadratic(new Vector2(348, y), new Vector2(470, y + 40), new Vector2(630, y + 150), 9, Palette.Hair.WithAlpha(0.75f));
            p.StrokeQuadratic(new Vector2(292, y + 30), new Vector2(200, y + 60), new Vector2(60, y + 170), 4, Palette.HairLight.WithAlpha(0.5f));
            p.StrokeQuadratic(new Vector2(348, y + 30), new Vector2(440, y + 60), new Vector2(580, y + 170), 4, Palette.HairLight.WithAlpha(0.5f));
        }
        var random = new Random(61);
        for (int i = 0; i < 30; i++)
            p.FillEllipse(new Vector2(280 + 80 * (float)random.NextDouble(), 60 + 640 * (float)random.NextDouble()), new Vector2(7, 4), Level10Art.Flake);
    });

    /// <summary>The sore redness along the parting, which the medicine soothes.</summary>
    public static Sprite PartingRedness() => Art.Get("parting redness", 200, 560, p =>
    {
        for (int i = 0; i < 5; i++) p.SoftBrush(new Vector2(100, 70 + i * 105), 70, Level10Art.Redness.WithAlpha(0.55f));
    });

    /// <summary>A drop of the golden medicine on her scalp.</summary>
    public static Sprite MedicineDrop() => Art.Get("medicine drop", 60, 60, p =>
    {
        p.FillCircle(new Vector2(30, 30), 24, Medicine);
        p.FillEllipse(new Vector2(23, 22), new Vector2(8, 5), Color.white.WithAlpha(0.8f));
    });

    /// <summary>The medicine rubbed in: a soft golden sheen along the parting.</summary>
    public static Sprite MedicineSheen() => Art.Get("medicine sheen", 180, 560, p =>
    {
        for (int i = 0; i < 6; i++) p.SoftBrush(new Vector2(90, 60 + i * 88), 62, Medicine.WithAlpha(0.45f));
    });

    /// <summary>The medicine bottle with its dropper nozzle pointing down.</summary>
    public static Sprite MedicineBottle() => Art.Get("medicine bottle", 150, 300, p =>
    {
        p.FillRoundedRect(new Rect(15, 0, 120, 190), 36, Paint.Linear(new Vector2(15, 0), new Vector2(135, 0), Palette.Gold, Palette.Butter));
        p.FillRoundedRect(new Rect(30, 40, 90, 70), 14, Palette.White);
        p.FillRoundedRect(new Rect(42, 60, 66, 10), 5, Palette.DeepRose);
        p.FillRoundedRect(new Rect(45, 185, 60, 40), 10, Palette.Plum);
        p.FillPolygon([new(58, 222), new(92, 222), new(80, 296), new(70, 296)], Palette.Plum);
    });

    /// <summary>A cotton swab, its cotton tip at the top.</summary>
    public static Sprite Swab() => Art.Get("swab", 70, 320, p =>
    {
        p.FillRoundedRect(new Rect(28, 40, 14, 270), 7, Palette.PaleSky);
        p.FillEllipse(new Vector2(35, 40), new Vector2(26, 38), Palette.White);
        p.FillEllipse(new Vector2(30, 30), new Vector2(10, 14), Palette.Cream);
    });

    private static string Two(int number) => number.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
}
