using Game.Care.Engine.Art;
using Game.Screens.Art;

namespace Game.MiniGames.StorageStory;

/// <summary>
/// The storage-box pictures in the screens' ink style: the room behind, each organiser with its compartments cut to
/// the items they hold (drawn from the level's own compartment list, so a picture always matches its trigger areas),
/// and the loose items.
/// </summary>
public static class StorageStoryArt
{
    public const float ItemPixelsPerUnit = 100;
    public const float BoxPixelsPerUnit = 60;

    /// <summary>How much larger than its item a compartment is drawn, all round, in world units.</summary>
    public const float CompartmentMargin = 0.18f;

    private static readonly ArtSet Art = new("StorageStory");

    public static Sprite Background() => Art.Get("Background", 360, 640, p =>
    {
        p.FillRect(new Rect(0, 0, 360, 640), Paint.Linear(new Vector2(0, 0), new Vector2(0, 640), Palette.Lilac, Palette.Cream));
        for (int i = 0; i < 12; i++)
            p.FillCircle(new Vector2(30 + i % 4 * 100, 50 + i / 4 * 220), 8, Palette.Cream.WithAlpha(0.5f));
    }, pixelsPerUnit: 14);

    public static Sprite Item(StorageStoryItemData item)
    {
        var size = item.Size;
        int w = Math.Max(8, (int)MathF.Round(size.x * ItemPixelsPerUnit)), h = Math.Max(8, (int)MathF.Round(size.y * ItemPixelsPerUnit));
        var colour = ColourOf(item.color);
        return Art.Get($"Item_{item.kind}_{item.color}_{w}x{h}", w, h, painter => AccessoryPictures.Paint(new InkPainter(painter, w), item.kind, colour, w, h), ItemPixelsPerUnit);
    }

    /// <summary>The organiser seen from above: its body in its colour, a detail of its kind, and every compartment sunk into it.</summary>
    public static Sprite Box(StorageStoryLevelData level)
    {
        var box = level.box;
        var size = box.Size;
        int w = (int)MathF.Ceiling(size.x * BoxPixelsPerUnit), h = (int)MathF.Ceiling(size.y * BoxPixelsPerUnit);
        var colour = ColourOf(box.color);
        return Art.Get($"Box_{level.id}_{box.kind}_{w}x{h}", w, h, painter =>
        {
            var p = new InkPainter(painter, w);
            Vector2 Px(Vector2 world) => new((world.x - box.Position.x + size.x / 2) * BoxPixelsPerUnit, (box.Position.y + size.y / 2 - world.y) * BoxPixelsPerUnit);
            p.Shape(CareCardPictures.RoundedRect(new Rect(6, 6, w - 12, h - 12), 36), p.Vertical(0, h, Color.Lerp(colour, Color.white, 0.35f), colour));
            p.Fill(CareCardPictures.RoundedRect(new Rect(26, 26, w - 52, h - 52), 26), Color.Lerp(colour, Color.white, 0.55f));
            KindDetail(p, box.kind, colour, w, h);
            var floor = Color.Lerp(colour, Palette.Plum, 0.28f);
            for (int k = 0; k < level.items.Count; k++)
            {
                var item = level.items.First(i => i.number == k);
                var centre = Px(level.CompartmentAt(k));
                var half = (item.Size / 2 + Vector2.one * CompartmentMargin) * BoxPixelsPerUnit;
                var corners = CareCardPictures.RoundedRect(new Rect(centre.x - half.x, centre.y - half.y, 2 * half.x, 2 * half.y), MathF.Min(half.x, half.y) * 0.4f);
                // the picture's y runs down, so a turn to the left in the world turns right here
                p.Shape(Turned(corners, centre, -level.CompartmentAngle(k)), p.Vertical(centre.y - half.y, centre.y + half.y, floor, Color.Lerp(floor, Palette.Plum, 0.25f)), 5);
            }
        }, BoxPixelsPerUnit);
    }

    private static void KindDetail(InkPainter p, string kind, Color colour, float w, float h)
    {
        var dark = Color.Lerp(colour, Palette.Plum, 0.4f);
        switch (kind)
        {
            case "makeup":
                p.Shape(CareCardPictures.RoundedRect(new Rect(w / 2 - 50, 4, 100, 22), 8), Palette.Metal, 4);
                break;
            case "jewellery":
                p.Line([new(30, 16), new(w - 30, 16)], 6, Palette.Gold);
                p.Line([new(30, h - 16), new(w - 30, h - 16)], 6, Palette.Gold);
                break;
            case "drawer":
                p.Circle(new Vector2(w / 2, h - 14), 12, Palette.Metal, 4);
                break;
            case "sewing":
                for (float x = 40; x < w - 30; x += 36) p.Line([new(x, 10), new(x + 14, 22)], 4, dark.WithAlpha(0.6f));
                break;
            case "tool":
                p.Shape(CareCardPictures.RoundedRect(new Rect(w / 2 - 80, 4, 160, 20), 10), Palette.SteelDeep, 4);
                break;
        }
    }

    private static Vector2[] Turned(Vector2[] points, Vector2 centre, float degrees)
    {
        float r = degrees * MathF.PI / 180, c = MathF.Cos(r), s = MathF.Sin(r);
        return [.. points.Select(q => centre + new Vector2((q.x - centre.x) * c - (q.y - centre.y) * s, (q.x - centre.x) * s + (q.y - centre.y) * c))];
    }

    /// <summary>A colour of the palette by its name; an unknown name is logged and painted in rose.</summary>
    public static Color ColourOf(string name)
    {
        if (typeof(Palette).GetField(name)?.GetValue(null) is Color colour) return colour;
        Debug.LogWarning($"StorageStory: no palette colour \"{name}\"; rose is used");
        return Palette.Rose;
    }
}
