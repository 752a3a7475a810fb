using System.Globalization;
using Game.Care.Engine.Art;

namespace Game.MiniGames.PackMaster;

/// <summary>
/// The puzzle's pictures, painted from the level data so a picture always matches its outline: each item its outline
/// filled in its colour with a soft rim and the details of its kind, the box its floor and walls, and the room behind.
/// </summary>
public static class PackMasterArt
{
    public const float PixelsPerUnit = 100;
    private const float Pad = 0.06f;
    private static readonly ArtSet Art = new("PackMaster");

    public static readonly Color Cardboard = Color.FromHex("#E9C9A0");
    public static readonly Color CardboardShade = Color.FromHex("#C99D6E");
    public static readonly Color CardboardFloor = Color.FromHex("#F6E3C8");

    /// <summary>The room behind the puzzle, wide and tall enough for the largest camera.</summary>
    public static Sprite Background() => Art.Get("Background", 320, 560, p =>
    {
        p.FillRect(new Rect(0, 0, 320, 560), Paint.Linear(new Vector2(0, 0), new Vector2(0, 560), Palette.Blush, Palette.Cream));
        for (int i = 0; i < 9; i++)
            p.FillCircle(new Vector2(20 + i * 37, 40 + (i % 3) * 180), 8, Palette.Rose.WithAlpha(0.18f));
    }, pixelsPerUnit: 24);

    /// <summary>An item's picture, its pivot on the outline's origin; keyed by what it shows, so a changed outline paints anew.</summary>
    public static Sprite Item(PackMasterItemData item)
    {
        var points = item.Points;
        var (min, max) = Bounds(points);
        int width = Pixels(max.x - min.x), height = Pixels(max.y - min.y);
        var colour = ColourOf(item.color);
        var pivot = new Vector2((Pad - min.x) / (max.x - min.x + 2 * Pad), (Pad - min.y) / (max.y - min.y + 2 * Pad));
        return Art.Get($"Item_{item.kind}_{item.color}_{ContentHash(item.polygon)}", width, height, p =>
        {
            Vector2 Px(Vector2 local) => new((local.x - min.x + Pad) * PixelsPerUnit, (max.y + Pad - local.y) * PixelsPerUnit);
            var outline = points.Select(Px).ToArray();
            p.FillPolygon(outline, Paint.Linear(new Vector2(0, 0), new Vector2(0, height), Color.Lerp(colour, Color.white, 0.35f), colour));
            PackMasterItemDetails.Paint(p, item, Px, colour);
            p.StrokePolyline(outline, 5, Color.Lerp(colour, Palette.Plum, 0.45f), closed: true);
        }, PixelsPerUnit, pivot: pivot);
    }

    /// <summary>The open box seen from above: walls in cardboard with a darker rim, the floor lighter inside them.</summary>
    public static Sprite Box(PackMasterBoxData box)
    {
        var floor = box.floor.Points;
        var walls = box.walls.Select(w => w.Points).ToList();
        var (min, max) = Bounds(floor);
        foreach (var wall in walls) Grow(ref min, ref max, wall);
        int width = Pixels(max.x - min.x), height = Pixels(max.y - min.y);
        var pivot = new Vector2((Pad - min.x) / (max.x - min.x + 2 * Pad), (Pad - min.y) / (max.y - min.y + 2 * Pad));
        var hash = ContentHash([.. box.walls.SelectMany(w => w.polygon), .. box.floor.polygon]);
        return Art.Get($"Box_{hash}", width, height, p =>
        {
            Vector2 Px(Vector2 local) => new((local.x - min.x + Pad) * PixelsPerUnit, (max.y + Pad - local.y) * PixelsPerUnit);
            foreach (var wall in walls) p.FillPolygon(wall.Select(Px).ToArray(), Paint.Linear(new Vector2(0, 0), new Vector2(0, height), Cardboard, CardboardShade));
            p.DropShadow(new Vector2(0, 3), 4, Palette.Shade.WithAlpha(0.35f));
            var inside = floor.Select(Px).ToArray();
            p.FillPolygon(inside, Paint.Linear(new Vector2(0, 0), new Vector2(0, height), CardboardFloor, Color.Lerp(CardboardFloor, Cardboard, 0.5f)));
            p.StrokePolyline(inside, 6, CardboardShade, closed: true);
        }, PixelsPerUnit, pivot: pivot);
    }

    /// <summary>A colour of the palette by its name; an unknown name is logged and painted in rose.</summary>
    public static Color ColourOf(string name)
    {
        if (typeof(Palette).GetField(name)?.GetValue(null) is Color colour) return colour;
        Debug.LogWarning($"PackMaster: no palette colour \"{name}\"; rose is used");
        return Palette.Rose;
    }

    private static int Pixels(float units) => (int)MathF.Ceiling((units + 2 * Pad) * PixelsPerUnit);

    private static (Vector2 Min, Vector2 Max) Bounds(ReadOnlySpan<Vector2> points)
    {
        var min = new Vector2(float.MaxValue, float.MaxValue);
        var max = new Vector2(float.MinValue, float.MinValue);
        Grow(ref min, ref max, points);
        return (min, max);
    }

    // over spans, not sequences: the framework's sequence code over vectors is compiled as a level is first built
    private static void Grow(ref Vector2 min, ref Vector2 max, ReadOnlySpan<Vector2> points)
    {
        foreach (var q in points)
        {
            min = new Vector2(MathF.Min(min.x, q.x), MathF.Min(min.y, q.y));
            max = new Vector2(MathF.Max(max.x, q.x), MathF.Max(max.y, q.y));
        }
    }

    /// <summary>A hash that stays the same from run to run (unlike the string hash), for keys of pictures kept on disk.</summary>
    private static string ContentHash(float[][] polygon)
    {
        uint hash = 2166136261;
        foreach (var pair in polygon)
            foreach (var c in pair)
                foreach (var ch in c.ToString("R", CultureInfo.InvariantCulture))
                    hash = (hash ^ ch) * 16777619;
        return hash.ToString("x8", CultureInfo.InvariantCulture);
    }
}
