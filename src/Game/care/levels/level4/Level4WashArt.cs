/*
 * Paints the hair wash's pictures as layered fills on a canvas whose y grows downwards, so a
 * tool's working end lies near the canvas height. Bottle, Brush and ShowerHead pass Level4Art.Get
 * a name, a pixel size and a paint callback, while BrushIcon goes through MakeUpToolArt.Icon. An
 * entry of Brushes feeds both Brush and BrushIcon, which ties a tool to its icon by name and
 * colour. Later fills cover earlier ones, so the order inside a callback matters.
 */
namespace Logic.Level4;

/// <summary>The hair wash's tools at 40 pixels a unit, each standing on its working end at the bottom centre: the shampoo bottle, the brushes and the shower head.</summary>
public static class Level4WashArt
{
    /// <summary>
    /// Turns canvas pixels into world size: the 160 by 300 bottle stands 4 by 7.5 units.
    /// </summary>
    public const float PixelsPerUnit = 40;

    public static readonly (string name, Color color)[] Brushes =
    [
        ("L4_ShuaZi_Rose", Palette.Rose),
        ("L4_ShuaZi_Mint", Palette.Jade),
        ("L4_ShuaZi_Lilac", Palette.Lilac),
    ];

    /// <summary>A squeeze bottle held upside down, its nozzle at the bottom.</summary>
    public static Sprite Bottle() => Level4Art.Get("ShampooBottle", 160, 300, p =>
    {
        p.FillRoundedRect(new Rect(20, 10, 120, 200), 36, Paint.Linear(new Vector2(20, 0), new Vector2(140, 0), Color.FromHex("#F9C6DE"), Palette.DeepRose));
        p.FillRoundedRect(new Rect(40, 70, 80, 70), 16, Palette.Cream);
        p.FillCircle(new Vector2(80, 105), 18, Palette.Bubble);
        p.FillRoundedRect(new Rect(40, 200, 80, 50), 10, Palette.Plum);
        p.FillPolygon([new Vector2(62, 245), new Vector2(98, 245), new Vector2(86, 298), new Vector2(74, 298)], Palette.Plum);
    }, PixelsPerUnit);

    /// <summary>A round scrubbing brush; the bristles at the bottom do the work.</summary>
    public static Sprite Brush((string name, Color color) style) => Level4Art.Get(style.name, 180, 260, p =>
    {
        p.FillRoundedRect(new Rect(65, 0, 50, 140), 22, Paint.Linear(new Vector2(65, 0), new Vector2(115, 0), style.color, Palette.Plum));
        p.FillRoundedRect(new Rect(15, 130, 150, 80), 36, style.color);
        p.FillRoundedRect(new Rect(22, 200, 136, 40), 8, Palette.Cream);
        // Nine tufts 8 wide, one every 16 pixels, run from 22 to 150 + 8 = 158, the right edge of
        // the band above (22 + 136), so count, step and band width change together.
        for (int i = 0; i < 9; i++) p.FillRoundedRect(new Rect(22 + i * 16, 200, 8, 58), 4, Palette.Cream);
        p.FillRoundedRect(new Rect(70, 236, 40, 22), 6, Palette.Cream);
    }, PixelsPerUnit);

    public static Sprite ShowerHead() => Level4Art.Get("ShowerHead", 200, 300, p =>
    {
        p.FillRoundedRect(new Rect(80, 0, 40, 170), 18, Paint.Linear(new Vector2(80, 0), new Vector2(120, 0), Palette.Pearl, Palette.Steel));
        p.FillEllipse(new Vector2(100, 210), new Vector2(90, 50), Paint.Linear(new Vector2(0, 160), new Vector2(0, 260), Palette.Pearl, Palette.Steel));
        for (int i = 0; i < 7; i++) p.FillCircle(new Vector2(46 + i * 18, 224), 5, Palette.Sky);
        // The streams' centres, 55, 73 and on to 145, fall midway between the holes at 46, 64 and
        // on to 154.
        for (int i = 0; i < 6; i++) p.FillRoundedRect(new Rect(52 + i * 18, 250, 6, 46), 3, Palette.Water.WithAlpha(0.8f));
        p.FillRoundedRect(new Rect(92, 240, 16, 58), 6, Palette.Water);
    }, PixelsPerUnit);

    public static Sprite BrushIcon((string name, Color color) style) =>
        Game.Care.Engine.MakeUpBases.MakeUpToolArt.Icon(style.name, p =>
        {
            // The head has the smaller y here, so the icon shows the brush head up, the reverse of
            // Brush.
            p.FillRoundedRect(new Rect(50, 56, 60, 34), 14, style.color);
            p.FillRoundedRect(new Rect(72, 90, 16, 40), 8, Palette.Plum);
        });
}
