namespace Logic.Level7;

/// <summary>
/// The tools of care level 7, painted at 100 pixels a unit with their working ends named in units from the picture's
/// centre (y up): the steel tweezers with their cotton, the bottle of disinfectant the small razor with the
/// hair it sheds, the bare tweezers of the canal, the suction device, the cotton swab and the feather stick.
/// </summary>
public static class Level7ToolArt
{
    public const int TweezersWidth = 120, TweezersHeight = 420;

    /// <summary>The tweezers' tip, where the cotton is held: the point that dips and rubs.</summary>
    public static readonly Vector2 TweezersTip = new(0, -TweezersHeight / 200f + 0.22f);

    /// <summary>Two more points along the cotton, any of which may reach the bottle.</summary>
    public static readonly Vector2[] CottonPoints = [new(-0.14f, -TweezersHeight / 200f + 0.3f), new(0.14f, -TweezersHeight / 200f + 0.3f)];

    /// <summary>Steel tweezers pointing down, a cotton ball at the tip: dry and white, or wet and a little blue.</summary>
    public static Sprite Tweezers(bool wet) => Level7Art.Art.Get(wet ? "tweezers wet" : "tweezers", TweezersWidth, TweezersHeight, p =>
    {
        p.FillPolygon([new(30, 0), new(54, 0), new(60, 360), new(52, 372)], Palette.Steel);
        p.FillPolygon([new(66, 0), new(90, 0), new(68, 372), new(60, 360)], Palette.SteelDeep);
        SteelHinge(p);
        p.StrokeQuadratic(new Vector2(40, 60), new Vector2(44, 200), new Vector2(56, 340), 3, Palette.White.WithAlpha(0.7f));
        var cotton = wet ? Palette.PaleSky : Palette.White;
        p.FillCircle(new Vector2(60, 380), 34, cotton);
        p.SoftBrush(new Vector2(50, 372), 18, Palette.White.WithAlpha(0.8f));
        p.StrokeEllipse(new Vector2(60, 380), new Vector2(34, 34), 3, Palette.Shade.WithAlpha(0.5f));
    });

    /// <summary>
    /// The joined end the fingers hold: plain steel like the arms, so the eye goes to the tip that works, never to a
    /// bright block at the top.
    /// </summary>
    private static void SteelHinge(PixelPainter p)
    {
        p.FillRoundedRect(new Rect(30, 0, 60, 28), 14, Palette.SteelDeep);
        p.FillRoundedRect(new Rect(38, 4, 30, 8), 4, Palette.White.WithAlpha(0.5f));
    }

    public const int BottleWidth = 300, BottleHeight = 420;

    /// <summary>Where the cotton goes into the bottle: its open neck, in units from the picture's centre.</summary>
    public static readonly Vector2 BottleNeck = new(0, 1.2f);

    /// <summary>A wide glass bottle of blue disinfectant with a white label and its cap off.</summary>
    public static Sprite Bottle() => Level7Art.Art.Get("bottle", BottleWidth, BottleHeight, p =>
    {
        p.FillRoundedRect(new Rect(100, 20, 100, 70), 16, Palette.PaleSky.WithAlpha(0.85f));
        p.FillRoundedRect(new Rect(30, 80, 240, 330), 60, Palette.PaleSky.WithAlpha(0.8f));
        p.FillRoundedRect(new Rect(40, 170, 220, 230), 54, Palette.Sky);
        p.FillRoundedRect(new Rect(70, 220, 160, 100), 20, Palette.White);
        p.FillCircle(new Vector2(150, 270), 26, Palette.DeepMint);
        p.FillRect(new Rect(138, 252, 24, 36), Palette.White);
        p.FillRect(new Rect(132, 258, 36, 24), Palette.White);
        p.StrokeRoundedRect(new Rect(30, 80, 240, 330), 60, 6, Palette.Water);
        p.SoftBrush(new Vector2(70, 160), 26, Palette.White.WithAlpha(0.6f));
    });

    /// <summary>The cream shelf the bottle stands on, filling the view around it.</summary>
    public static Sprite Shelf() => Level7Art.Art.Get("shelf", 600, 800, p =>
    {
        p.FillRect(new Rect(0, 0, 600, 800), Palette.Cream);
        p.FillRect(new Rect(0, 560, 600, 240), Palette.Peach);
        p.FillRect(new Rect(0, 552, 600, 16), Palette.Blush);
        p.FillEllipse(new Vector2(300, 566), new Vector2(120, 14), Palette.Shade.WithAlpha(0.3f));
    }, 50);

    /// <summary>A drop of the liquid, falling from the cotton as it comes out.</summary>
    public static Sprite Drop() => Level7Art.Art.Get("drop", 40, 56, p =>
    {
        p.FillCircle(new Vector2(20, 36), 16, Palette.Sky);
        p.FillPolygon([new(20, 0), new(34, 30), new(6, 30)], Palette.Sky);
    });

    public const int RazorWidth = 120, RazorHeight = 260;

    /// <summary>The middle of the razor's blade, at its top: the point that shaves.</summary>
    public static readonly Vector2 RazorBlade = new(0, RazorHeight / 200f - 0.2f);

    /// <summary>A small face razor: a rose handle and a steel blade across its top.</summary>
    public static Sprite Razor() => Level7Art.Art.Get("razor", RazorWidth, RazorHeight, p =>
    {
        p.FillRoundedRect(new Rect(44, 90, 32, 164), 16, Palette.DeepRose);
        p.FillRoundedRect(new Rect(50, 100, 10, 136), 5, Palette.Rose);
        p.FillRoundedRect(new Rect(52, 60, 16, 40), 6, Palette.SteelDeep);
        p.FillRoundedRect(new Rect(8, 6, 104, 54), 10, Palette.Steel);
        p.FillRect(new Rect(10, 8, 100, 10), Palette.White);
        p.StrokeRoundedRect(new Rect(8, 6, 104, 54), 10, 4, Palette.SteelDeep);
    });

    /// <summary>A few shaved hairs, falling from the blade.</summary>
    public static Sprite ShavedHair() => Level7Art.Art.Get("shaved hair", 40, 40, p =>
    {
        p.StrokeQuadratic(new Vector2(6, 8), new Vector2(20, 18), new Vector2(14, 34), 4, Palette.DarkHair);
        p.StrokeQuadratic(new Vector2(28, 6), new Vector2(34, 20), new Vector2(26, 32), 3, Palette.DarkHair.WithAlpha(0.8f));
    });

    /// <summary>The steel tweezers alone, pointing down, their tip where the cotton would be.</summary>
    public static Sprite BareTweezers() => Level7Art.Art.Get("tweezers bare", TweezersWidth, TweezersHeight, p =>
    {
        p.FillPolygon([new(30, 0), new(54, 0), new(60, 392), new(52, 400)], Palette.Steel);
        p.FillPolygon([new(66, 0), new(90, 0), new(68, 400), new(60, 392)], Palette.SteelDeep);
        SteelHinge(p);
        p.StrokeQuadratic(new Vector2(40, 60), new Vector2(44, 200), new Vector2(56, 360), 3, Palette.White.WithAlpha(0.7f));
        p.FillCircle(new Vector2(60, 396), 6, Palette.SteelDeep);
    });

    public const int SuctionWidth = 180, SuctionHeight = 640;

    /// <summary>The suction device's nozzle, at its top: where the debris goes in.</summary>
    public static readonly Vector2 SuctionNozzle = new(0, SuctionHeight / 80f - 0.35f);

    /// <summary>The suction device standing up: a mint body with its light window, a steel neck and a thin nozzle on top.</summary>
    public static Sprite Suction() => Level7Art.Art.Get("suction", SuctionWidth, SuctionHeight, p =>
    {
        p.FillRoundedRect(new Rect(80, 6, 20, 170), 10, Palette.Steel);
        p.FillRoundedRect(new Rect(84, 6, 8, 160), 4, Palette.White.WithAlpha(0.7f));
        p.FillRoundedRect(new Rect(60, 160, 60, 80), 20, Palette.SteelDeep);
        p.FillRoundedRect(new Rect(20, 220, 140, 410), 60, Palette.DeepMint);
        p.FillRoundedRect(new Rect(36, 240, 40, 360), 20, Palette.Mint.WithAlpha(0.7f));
        p.FillRoundedRect(new Rect(60, 300, 60, 90), 20, Palette.Plum.WithAlpha(0.6f));
    }, 40);

    /// <summary>The device's light window: dark when off, lit green when it runs.</summary>
    public static Sprite SuctionLight(bool on) => Level7Art.Art.Get(on ? "suction light on" : "suction light off", 60, 90, p =>
    {
        p.FillRoundedRect(new Rect(0, 0, 60, 90), 20, on ? Palette.Jade : Palette.Plum.WithAlpha(0.6f));
        if (on) p.SoftBrush(new Vector2(30, 40), 26, Palette.White.WithAlpha(0.7f));
    }, 40);

    /// <summary>The light window's centre, in units from the device picture's centre.</summary>
    public static readonly Vector2 SuctionLightAt = new(0, (SuctionHeight / 2f - 345) / 40f);

    public const int SwabWidth = 80, SwabHeight = 400;

    /// <summary>The swab's cotton end, at its top: the point that spreads.</summary>
    public static readonly Vector2 SwabTip = new(0, SwabHeight / 80f - 0.6f);

    /// <summary>A long white cotton swab standing up, its top bud dabbed with mint ointment or clean.</summary>
    public static Sprite Swab(bool dabbed) => Level7Art.Art.Get(dabbed ? "swab dabbed" : "swab", SwabWidth, SwabHeight, p =>
    {
        p.FillRoundedRect(new Rect(32, 40, 16, 354), 8, Palette.Cream);
        p.StrokeRoundedRect(new Rect(32, 40, 16, 354), 8, 2, Palette.SteelDeep.WithAlpha(0.6f));
        p.FillEllipse(new Vector2(40, 44), new Vector2(30, 40), Palette.White);
        p.StrokeEllipse(new Vector2(40, 44), new Vector2(30, 40), 3, Palette.Shade.WithAlpha(0.4f));
        if (dabbed) p.FillEllipse(new Vector2(40, 30), new Vector2(24, 22), Palette.Mint);
    }, 40);

    public const int FeatherWidth = 200, FeatherHeight = 600;

    /// <summary>The feather's soft end, at the top of the picture and set as its pivot, so the stick moves by its tip.</summary>
    public static readonly Vector2 FeatherPivot = new(0.5f, 0.9f);

    /// <summary>A feather stick: a lilac plume on a thin rose handle, the plume at the top; turned over, it reaches down.</summary>
    public static Sprite Feather() => Level7Art.Art.Get("feather", FeatherWidth, FeatherHeight, p =>
    {
        p.FillRoundedRect(new Rect(92, 270, 16, 330), 8, Palette.DeepRose);
        p.FillEllipse(new Vector2(100, 160), new Vector2(80, 150), Palette.Lilac);
        for (int i = 0; i < 9; i++)
            p.StrokeQuadratic(new Vector2(100, 300 - i * 30), new Vector2(60 - i % 2 * 20, 270 - i * 30), new Vector2(30 + i % 2 * 140, 240 - i * 26), 5, Palette.Violet.WithAlpha(0.6f));
        p.StrokeQuadratic(new Vector2(100, 300), new Vector2(104, 160), new Vector2(100, 10), 4, Palette.White);
    }, 40, pivot: FeatherPivot);

    /// <summary>The specks caught in the plume, faded in press by press.</summary>
    public static Sprite FeatherSpecks() => Level7Art.Art.Get("feather specks", 120, 160, p =>
    {
        var random = new System.Random(3);
        for (int i = 0; i < 14; i++)
            p.FillCircle(new Vector2(20 + (float)random.NextDouble() * 80, 20 + (float)random.NextDouble() * 120), 6, Palette.HairGold);
    }, 40);
}
