using Game.Care.Engine.Art;

namespace Logic.Level10;

/// <summary>
/// The wash, painted once at 100 pixels a unit: the hand shower and its water drops, the hair dryer and its heat
/// haze, the foam on her hair, the pump bottle of foaming wash with the bath pouf, the poufs' cards and pictures
/// and the backdrop of the close-up. Picture pixels run y down.
/// </summary>
public static class Level10WashArt
{
    private static readonly ArtSet Art = new("Level10Wash");

    public const int ShowerWidth = 300, ShowerHeight = 320;

    /// <summary>The hand shower, its round spray plate facing down at the top left, the handle running down to the right.</summary>
    public static Sprite Shower() => Art.Get("shower", ShowerWidth, ShowerHeight, p =>
    {
        p.StrokeQuadratic(new Vector2(130, 70), new Vector2(210, 120), new Vector2(270, 300), 46, Palette.Steel);
        p.StrokeQuadratic(new Vector2(130, 60), new Vector2(205, 110), new Vector2(262, 290), 12, Palette.White.WithAlpha(0.5f));
        p.FillEllipse(new Vector2(110, 70), new Vector2(100, 58), Palette.SteelDeep);
        p.FillEllipse(new Vector2(110, 82), new Vector2(92, 40), Palette.Steel);
        for (int i = 0; i < 9; i++) p.FillCircle(new Vector2(40 + i * 17, 86 + (i % 2) * 8), 4, Palette.Sky);
    });

    /// <summary>Where the water leaves the plate, relative to the shower picture's centre, in units.</summary>
    public static readonly Vector2 ShowerNozzle = new(-0.4f, 0.75f);

    public static Sprite WaterDrop() => Art.Get("water drop", 24, 32, p =>
    {
        p.FillEllipse(new Vector2(12, 19), new Vector2(10, 12), Palette.Water.WithAlpha(0.9f));
        p.FillEllipse(new Vector2(9, 15), new Vector2(3, 4), Color.white.WithAlpha(0.8f));
    });

    public const int DryerWidth = 340, DryerHeight = 300;

    /// <summary>
    /// The hair dryer, its nozzle pointing down under a round body and narrowing to a dark slot where the air leaves;
    /// the handle to the right with its grip and a cord hanging from its end, so it never reads as the barrel.
    /// </summary>
    public static Sprite Dryer() => Art.Get("dryer", DryerWidth, DryerHeight, p =>
    {
        p.StrokeCubic(new Vector2(322, 112), new Vector2(338, 190), new Vector2(292, 230), new Vector2(316, 298), 8, Palette.SteelDeep);
        p.FillRoundedRect(new Rect(190, 80, 140, 56), 26, Palette.Berry);
        for (int i = 0; i < 4; i++) p.StrokePolyline([new Vector2(258 + i * 16, 90), new Vector2(258 + i * 16, 126)], 4, Palette.Plum.WithAlpha(0.45f));
        p.FillPolygon([new Vector2(94, 150), new Vector2(186, 150), new Vector2(172, 264), new Vector2(108, 264)], Palette.DeepRose);
        for (int i = 0; i < 2; i++) p.StrokePolyline([new Vector2(106 + i * 3, 214 + i * 20), new Vector2(174 - i * 3, 214 + i * 20)], 4, Palette.Plum.WithAlpha(0.35f));
        p.FillRoundedRect(new Rect(102, 256, 76, 38), 12, Palette.Plum);
        p.FillRoundedRect(new Rect(114, 276, 52, 12), 6, Color.black.WithAlpha(0.55f));
        p.FillCircle(new Vector2(140, 110), 104, Paint.Radial(new Vector2(110, 80), 130, Palette.Blush, Palette.DeepRose));
        p.FillCircle(new Vector2(140, 110), 50, Palette.Berry);
        for (int i = 0; i < 4; i++) p.StrokeEllipse(new Vector2(140, 110), new Vector2(14 + i * 10, 14 + i * 10), 3, Palette.Plum.WithAlpha(0.6f));
        p.FillRoundedRect(new Rect(60, 40, 60, 18), 9, Color.white.WithAlpha(0.5f));
    });

    /// <summary>The nozzle's mouth, relative to the dryer picture's centre, in units.</summary>
    public static readonly Vector2 DryerNozzle = new(-0.28f, -1.4f);

    /// <summary>The round body and the nozzle under it (not the handle), centred relative to the picture's centre, in units.</summary>
    public static readonly Vector2 DryerBodyCentre = new(-0.3f, 0), DryerBodySize = new(2.08f, 2.88f);

    /// <summary>The heat haze under the nozzle: faint warm ripples that the warp makes shimmer.</summary>
    public static Sprite Haze() => Art.Get("haze", 240, 380, p =>
    {
        for (int i = 0; i < 7; i++)
        {
            float x = 30 + i * 30;
            p.StrokeCubic(new Vector2(x, 0), new Vector2(x - 24, 120), new Vector2(x + 24, 240), new Vector2(x, 380), 10, Palette.Butter.WithAlpha(0.35f));
        }
        p.SoftBrush(new Vector2(120, 120), 110, Color.white.WithAlpha(0.25f));
    });

    public const int FoamWidth = 820, FoamHeight = 500;

    /// <summary>The lather over her hair: clustered bubbles, the layer the pouf paints and the rinse clears.</summary>
    public static Sprite Foam() => Art.Get("foam", FoamWidth, FoamHeight, p =>
    {
        var random = new Random(71);
        for (int i = 0; i < 220; i++)
        {
            float a = (float)(random.NextDouble() * Math.PI * 2), r = (float)Math.Sqrt(random.NextDouble());
            var at = new Vector2(FoamWidth / 2f + MathF.Cos(a) * r * 370, FoamHeight / 2f + MathF.Sin(a) * r * 210);
            float size = 22 + 26 * (float)random.NextDouble();
            p.FillCircle(at, size, Palette.Bubble);
            p.StrokeEllipse(at, new Vector2(size, size), 3, Palette.FoamShade);
            p.FillCircle(at + new Vector2(-size * 0.35f, -size * 0.35f), size * 0.22f, Color.white);
        }
    });

    /// <summary>The pump bottle of foaming wash: a tall bottle with its pump head and spout.</summary>
    public static Sprite PumpBottle() => Art.Get("pump bottle", 300, 560, p =>
    {
        p.FillRoundedRect(new Rect(40, 180, 220, 380), 60, Paint.Linear(new Vector2(40, 0), new Vector2(260, 0), Palette.Sky, Palette.PaleSky));
        p.FillRoundedRect(new Rect(70, 300, 160, 150), 24, Palette.White);
        p.FillCircle(new Vector2(150, 375), 38, Palette.Bubble);
        p.FillRoundedRect(new Rect(120, 120, 60, 70), 12, Palette.White);
        p.FillRoundedRect(new Rect(60, 230, 30, 260), 15, Color.white.WithAlpha(0.4f));
    });

    /// <summary>The pump's head, pressed down while pumping, its spout to the left.</summary>
    public static Sprite PumpHead() => Art.Get("pump head", 300, 120, p =>
    {
        p.FillRoundedRect(new Rect(100, 40, 130, 60), 20, Palette.White);
        p.FillRoundedRect(new Rect(20, 44, 110, 26), 13, Palette.White);
        p.FillRoundedRect(new Rect(140, 90, 30, 30), 6, Palette.Pearl);
    });

    public static readonly Color[] PoufColours = [Palette.Rose, Palette.Mint, Palette.Lilac];

    /// <summary>Pouf <paramref name="number"/>: a frilly mesh ball; numbers 2 and up are the pictures the cards swap in.</summary>
    public static Sprite Pouf(int number) => Art.Get("pouf_" + number.ToString("00", System.Globalization.CultureInfo.InvariantCulture), 240, 220, p => PaintPouf(p, new Vector2(120, 110), 100, number));

    /// <summary>The lather on the pouf once the wash foams up.</summary>
    public static Sprite PoufLather() => Art.Get("pouf lather", 260, 200, p =>
    {
        var random = new Random(73);
        for (int i = 0; i < 26; i++)
        {
            var at = new Vector2(40 + 180 * (float)random.NextDouble(), 50 + 110 * (float)random.NextDouble());
            float size = 14 + 16 * (float)random.NextDouble();
            p.FillCircle(at, size, Palette.Bubble);
            p.StrokeEllipse(at, new Vector2(size, size), 2, Palette.FoamShade);
        }
    });

    public static Sprite PoufCard(int number) => Art.Get("pouf card " + number, 200, 200, p =>
    {
        p.FillCircle(new Vector2(100, 100), 94, Palette.Cream);
        PaintPouf(p, new Vector2(100, 104), 70, number);
    }, spriteName: "Level10_yuhua_" + number);

    private static void PaintPouf(PixelPainter p, Vector2 centre, float radius, int number)
    {
        var colour = PoufColours[(number - 1) % PoufColours.Length];
        p.FillEllipse(centre, new Vector2(radius, radius * 0.9f), colour);
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI / 5;
            var at = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * 0.6f;
            p.StrokeEllipse(at, new Vector2(radius * 0.42f, radius * 0.32f), 5, Color.white.WithAlpha(0.45f));
        }
        p.FillEllipse(centre + new Vector2(-radius * 0.3f, -radius * 0.35f), new Vector2(radius * 0.25f, radius * 0.15f), Color.white.WithAlpha(0.5f));
    }

    /// <summary>The close-up's backdrop: a tiled shelf by the basin.</summary>
    public static Sprite ToolBackdrop() => Art.Get("tool backdrop", 540, 960, p =>
    {
        p.FillRect(new Rect(0, 0, 540, 960), Paint.Linear(new Vector2(0, 0), new Vector2(0, 960), Palette.PaleSky, Palette.Tile));
        for (int y = 0; y < 960; y += 54) p.FillRect(new Rect(0, y, 540, 3), Palette.Teal.WithAlpha(0.35f));
        p.FillRoundedRect(new Rect(0, 700, 540, 60), 20, Palette.White);
        p.FillRect(new Rect(0, 750, 540, 210), Palette.Steel.WithAlpha(0.5f));
    }, pixelsPerUnit: 45);
}
