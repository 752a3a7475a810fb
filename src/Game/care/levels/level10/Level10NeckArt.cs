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
    public static Sprite SpotRing() => Art.Get("spot ring", 100, 100, p =>
    {
        p.StrokeEllipse(new Vector2(50, 50), new Vector2(42, 42), 6, Color.white.WithAlpha(0.95f));
        p.StrokeEllipse(new Vector2(50, 50), new Vector2(34, 34), 3, Palette.DeepRose.WithAlpha(0.6f));
    });

    public const int LancetHeight = 300;

    /// <summary>The lancet, its point at the bottom: a pink handle and a fine steel needle.</summary>
    public static Sprite Lancet() => Art.Get("lancet", 60, LancetHeight, p =>
    {
        p.FillRoundedRect(new Rect(12, 0, 36, 170), 18, Palette.DeepRose);
        p.FillRoundedRect(new Rect(18, 10, 10, 120), 5, Color.white.WithAlpha(0.45f));
        p.FillRoundedRect(new Rect(22, 164, 16, 30), 6, Palette.Metal);
        p.FillPolygon([new(24, 190), new(36, 190), new(32, 300), new(28, 300)], Palette.MetalLight);
    });

    /// <summary>The extractor, its spoon at the bottom.</summary>
    public static Sprite Extractor() => Art.Get("extractor", 60, LancetHeight, p =>
    {
        p.FillRoundedRect(new Rect(20, 0, 20, 250), 10, Palette.Metal);
        p.FillRoundedRect(new Rect(24, 10, 6, 200), 3, Palette.MetalLight);
        p.FillEllipse(new Vector2(30, 272), new Vector2(24, 24), Palette.Metal);
        p.FillEllipse(new Vector2(30, 272), new Vector2(10, 10), Palette.MetalLight);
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
}
