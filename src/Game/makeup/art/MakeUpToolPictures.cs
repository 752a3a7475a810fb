using Game.Care.Engine.Art;

namespace Game.MakeUp.Art;

/// <summary>
/// The pictures of the make-up mode's own tools that the shared tool art lacks, at 100 pixels a unit, each standing
/// with its working part down at the bottom centre: the liner pen, the lash tweezers, the lash wand and the lens case.
/// </summary>
public static class MakeUpToolPictures
{
    private static readonly ArtSet Art = new("MakeUpModeTool");

    private static readonly Color Ink = Color.FromHex("#231A20");
    private static readonly Color Steel = Color.FromHex("#C9CED6");
    private static readonly Color SteelShade = Color.FromHex("#8E96A3");

    /// <summary>A slim liquid-liner pen in plum, its felt tip down.</summary>
    public static Sprite LinerPen() => Art.Get("LinerPen", 44, 300, p =>
    {
        p.FillRoundedRect(new Rect(9, 0, 26, 232), 11, Paint.Linear(new Vector2(9, 0), new Vector2(35, 0), Palette.Mauve, Palette.Plum));
        p.FillRect(new Rect(9, 160, 26, 12), Palette.Gold);
        p.FillPolygon([new Vector2(13, 232), new Vector2(31, 232), new Vector2(23, 298), new Vector2(21, 298)], Ink);
        p.SoftBrush(new Vector2(17, 60), 5, Color.white.WithAlpha(0.35f));
    });

    /// <summary>Lash tweezers, the two steel arms closing to the tips at the bottom.</summary>
    public static Sprite Tweezers() => Art.Get("LashTweezers", 64, 300, p =>
    {
        var steel = Paint.Linear(new Vector2(0, 0), new Vector2(64, 0), Steel, SteelShade);
        p.FillPolygon([new Vector2(8, 0), new Vector2(22, 0), new Vector2(31, 296), new Vector2(28, 296)], steel);
        p.FillPolygon([new Vector2(42, 0), new Vector2(56, 0), new Vector2(36, 296), new Vector2(33, 296)], steel);
        p.FillRoundedRect(new Rect(6, 0, 52, 26), 10, Palette.DeepRose);
        p.FillPolygon([new Vector2(11, 60), new Vector2(19, 60), new Vector2(26, 200), new Vector2(23, 200)], Palette.Rose);
        p.FillPolygon([new Vector2(45, 60), new Vector2(53, 60), new Vector2(41, 200), new Vector2(38, 200)], Palette.Rose);
    });

    /// <summary>A spiral lash wand: the mint handle, the wire and the bristles at the bottom.</summary>
    public static Sprite LashWand() => Art.Get("LashWand", 54, 300, p =>
    {
        p.FillRoundedRect(new Rect(18, 0, 18, 196), 9, Paint.Linear(new Vector2(18, 0), new Vector2(36, 0), Palette.Mint, Palette.DeepMint));
        p.FillRect(new Rect(25, 196, 4, 100), SteelShade);
        for (int i = 0; i < 13; i++) p.StrokePolyline([new Vector2(12, 218 + i * 6), new Vector2(42, 213 + i * 6)], 2.2f, Ink);
    });

    /// <summary>An open two-cup lens case seen from above, its lid folded back at the top.</summary>
    public static Sprite LensCase() => Art.Get("LensCase", 250, 150, p =>
    {
        p.FillRoundedRect(new Rect(20, 0, 210, 44), 20, Paint.Linear(new Vector2(0, 0), new Vector2(0, 44), Palette.Lilac, Palette.Violet));
        p.FillRoundedRect(new Rect(8, 48, 234, 96), 44, Paint.Linear(new Vector2(0, 48), new Vector2(0, 144), Palette.PaleSky, Palette.Sky));
        foreach (float x in new[] { 70f, 180f })
        {
            p.FillCircle(new Vector2(x, 96), 38, Color.white);
            p.FillCircle(new Vector2(x, 96), 31, Paint.Radial(new Vector2(x - 6, 88), 31, Color.FromHex("#F1F9FF"), Color.FromHex("#BFDDF0")));
        }
    });
}
