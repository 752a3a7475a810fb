namespace Game.Screens.Art;

/// <summary>The lucky wheel's pictures: the eight-sector wheel, the pointer, the lamps and the star prizes by size.</summary>
public static class WheelArt
{
    public const int Sectors = 8;
    public const float SectorDegrees = 360f / Sectors;
    private const int Size = 512;

    private static readonly Color[] SectorColours = [Palette.Rose, Palette.Butter, Palette.Mint, Palette.Lilac];

    /// <summary>Sector i is centred i × 45° clockwise from the top, in alternating soft colours, on a golden rim.</summary>
    public static Sprite Wheel => ProceduralSpriteCache.Get("Wheel/Wheel", Size, Size, painter =>
    {
        var p = new InkPainter(painter, Size);
        var centre = new Vector2(Size / 2f, Size / 2f);
        p.Circle(centre, 250, p.Vertical(6, 506, Palette.Butter, Palette.Gold), 8);
        for (int i = 0; i < Sectors; i++)
        {
            var edge = new List<Vector2> { centre };
            for (int k = 0; k <= 12; k++)
            {
                float deg = (i - 0.5f) * SectorDegrees + k * SectorDegrees / 12;
                edge.Add(centre + 218 * new Vector2(MathF.Sin(deg * MathF.PI / 180), -MathF.Cos(deg * MathF.PI / 180)));
            }
            p.Shape([.. edge], SectorColours[i % SectorColours.Length], 4);
        }
        p.Circle(centre, 34, p.Vertical(222, 290, Palette.Butter, Palette.Gold), 6);
        painter.DropShadow(new Vector2(0, 6), 8, Palette.Plum.WithAlpha(0.3f));
    });

    /// <summary>A rose pointer whose tip points down at the sector under it.</summary>
    public static Sprite Pointer => ProceduralSpriteCache.Get("Wheel/Pointer", 128, 160, painter =>
    {
        var p = new InkPainter(painter, 128);
        p.Shape(InkPainter.Blob(new(64, 150), new(30, 70), new(36, 22), new(64, 8), new(92, 22), new(98, 70)), p.Vertical(8, 150, Palette.Rose, Palette.Berry), 6);
        p.Circle(new Vector2(64, 46), 16, Palette.Cream, 5);
    });

    /// <summary>A lit lamp: a butter bulb with a glow.</summary>
    public static Sprite Lamp => ProceduralSpriteCache.Get("Wheel/Lamp", 64, 64, painter =>
    {
        var p = new InkPainter(painter, 64);
        p.Glow(new Vector2(32, 32), 30, Palette.Butter.WithAlpha(0.9f));
        p.Circle(new Vector2(32, 32), 15, Color.white, 3);
    });

    /// <summary>The unlit overlay: a dim bulb that hides the glow while shown.</summary>
    public static Sprite LampOff => ProceduralSpriteCache.Get("Wheel/LampOff", 64, 64, painter =>
    {
        var p = new InkPainter(painter, 64);
        p.Circle(new Vector2(32, 32), 17, Palette.Mauve, 3);
    });

    /// <summary>Star prizes by size class 0 to 5: more and bigger stars for more stars.</summary>
    public static Sprite Stars(int sizeClass) => ProceduralSpriteCache.Get("Wheel/Stars" + sizeClass, 128, 128, painter =>
    {
        int count = 1 + sizeClass / 2;
        float radius = 26 + 4 * sizeClass;
        for (int s = 0; s < count; s++)
        {
            var centre = new Vector2(64 + (s - (count - 1) / 2f) * 30, 68 - (s == (count - 1) / 2 ? 8 : 0));
            var points = new Vector2[10];
            for (int i = 0; i < points.Length; i++)
            {
                float angle = MathF.PI / 2 + i * MathF.PI / 5;
                float r = i % 2 == 0 ? radius : radius * 0.45f;
                points[i] = new Vector2(centre.x + r * MathF.Cos(angle), centre.y - r * MathF.Sin(angle));
            }
            painter.FillPolygon(points, Paint.Linear(centre - new Vector2(0, radius), centre + new Vector2(0, radius), Palette.Butter, Palette.Gold));
            painter.StrokePolyline(points, 3, Palette.Plum, closed: true);
        }
    });
}
