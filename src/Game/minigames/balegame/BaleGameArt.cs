using Game.Care.Engine.Art;
using Game.Screens.Art;

namespace Game.MiniGames.BaleGame;

/// <summary>
/// The pair-packing pictures in the screens' ink style: the dressing table behind, the box with its two compartments
/// and its lids, and each cosmetic or accessory the levels scatter, one picture per object name so twins look alike.
/// </summary>
public static class BaleGameArt
{
    public const float PixelsPerUnit = 100;
    private static readonly ArtSet Art = new("BaleGame");

    /// <summary>The box seen from above, in world units: its outer size, its two compartments' centres and their drawn size.</summary>
    public static readonly Vector2 BoxSize = new(9.4f, 5.2f);
    public static readonly Vector2 CompartmentSize = new(4.0f, 4.2f);
    public const float CompartmentX = 2.15f;

    /// <summary>A slot's outline: a little larger than its compartment, the two meeting in the middle, so a drop anywhere on the opening lands in one.</summary>
    public static readonly Vector2 SlotSize = new(2 * CompartmentX, 4.4f);

    /// <summary>Each kind of object by its name, with the picture's size in world units; an unknown name is drawn as a star.</summary>
    public static readonly IReadOnlyDictionary<string, (string Kind, Color Colour, Vector2 Size)> Objects = new Dictionary<string, (string Kind, Color Colour, Vector2 Size)>
    {
        ["Storage_erhuan_05"] = ("hoop", Palette.Metal, new(2.2f, 3.0f)),
        ["Storage_erhuan_07"] = ("pearl", Palette.Pearl, new(1.8f, 3.2f)),
        ["Storage_erhuan_08"] = ("starDrop", Palette.Violet, new(2.0f, 3.2f)),
        ["Storage_erhuan_10"] = ("tassel", Palette.DeepRose, new(1.8f, 3.9f)),
        ["Storage_kouhong"] = ("lipstick", Palette.Berry, new(1.4f, 3.4f)),
        ["Storage_xiyouzhi"] = ("blotting", Palette.Mint, new(3.0f, 2.2f)),
        ["Storage_qidianBB"] = ("cushion", Palette.Peach, new(3.0f, 3.0f)),
        ["Storage_saihonghe"] = ("blush", Palette.Rose, new(3.4f, 3.0f)),
        ["Storage_diandongguahu"] = ("shaver", Palette.Sky, new(1.7f, 3.6f)),
        ["Storage_fendiye"] = ("foundation", Palette.Peach, new(1.8f, 3.6f)),
        ["Storage_guameidao"] = ("razor", Palette.Lilac, new(1.0f, 3.9f)),
        ["Storage_mojing_01"] = ("roundGlasses", Palette.DeepInk, new(4.0f, 1.8f)),
        ["Storage_mojing_05"] = ("catGlasses", Palette.Berry, new(4.0f, 1.8f)),
        ["Storage_mojing_06"] = ("heartGlasses", Palette.DeepRose, new(4.0f, 1.9f)),
        ["Storage_mojiaqi"] = ("nailFile", Palette.Lilac, new(1.0f, 3.9f)),
        ["Storage_fenbing"] = ("compact", Palette.Metal, new(3.0f, 3.0f)),
        ["Storage_shuazi"] = ("brush", Palette.Mauve, new(1.2f, 3.9f)),
        ["Storage_fajia"] = ("clawClip", Palette.Jade, new(3.0f, 2.2f)),
        ["Storage_zhijiayou"] = ("nailPolish", Palette.DeepRose, new(1.8f, 3.0f)),
        ["Storage_zhijiayou_02"] = ("nailPolish", Palette.Violet, new(1.8f, 3.0f)),
        ["Storage_kouhong_02"] = ("lipstick", Palette.LipRose, new(1.4f, 3.4f)),
    };

    /// <summary>The dressing table behind the game, wide and tall enough for the camera's largest view.</summary>
    public static Sprite Background() => Art.Get("Background", 360, 640, p =>
    {
        p.FillRect(new Rect(0, 0, 360, 640), Paint.Linear(new Vector2(0, 0), new Vector2(0, 640), Palette.Mint, Palette.Cream));
        for (int i = 0; i < 12; i++)
            p.FillCircle(new Vector2(24 + i % 4 * 104, 60 + i / 4 * 230), 9, Palette.Cream.WithAlpha(0.5f));
    }, pixelsPerUnit: 14);

    /// <summary>The box's floor and walls with its two open compartments, drawn under what lies in them.</summary>
    public static Sprite BoxBody() => Art.Get("BoxBody", Px(BoxSize.x), Px(BoxSize.y), painter =>
    {
        var p = new InkPainter(painter, Px(BoxSize.x));
        float w = Px(BoxSize.x), h = Px(BoxSize.y);
        p.Shape(CareCardPictures.RoundedRect(new Rect(6, 6, w - 12, h - 12), 40), p.Vertical(0, h, Palette.Rose, Palette.DeepRose));
        foreach (var side in new[] { -1f, 1f })
        {
            var centre = new Vector2(w / 2 + side * Px(CompartmentX), h / 2);
            float c = Px(CompartmentSize.x);
            p.Shape(CareCardPictures.RoundedRect(new Rect(centre.x - c / 2, centre.y - c / 2, c, c), 26), p.Vertical(centre.y - c / 2, centre.y + c / 2, Palette.Blush, Palette.Cream), 5);
        }
        p.Sparkle(new Vector2(w / 2, 40), 22, Palette.Cream);
        p.Sparkle(new Vector2(w / 2, h - 40), 16, Palette.Cream);
    });

    /// <summary>One lid: a flap as large as half the box, with a bow on its free edge.</summary>
    public static Sprite Lid(bool left) => Art.Get(left ? "LidLeft" : "LidRight", Px(BoxSize.x / 2), Px(BoxSize.y), painter =>
    {
        var p = new InkPainter(painter, Px(BoxSize.x / 2));
        float w = Px(BoxSize.x / 2), h = Px(BoxSize.y);
        p.Shape(CareCardPictures.RoundedRect(new Rect(6, 6, w - 12, h - 12), 30), p.Vertical(0, h, Palette.Blush, Palette.Rose));
        float edge = left ? w - 30 : 30;
        p.Fill(CareCardPictures.RoundedRect(new Rect(edge - 14, 6, 28, h - 12), 10), Palette.Gold);
        p.Circle(new Vector2(edge, h / 2), 34, Palette.Gold, 5);
    });

    /// <summary>An object's picture by its name, centred.</summary>
    public static Sprite Object(string name)
    {
        var (kind, colour, size) = Objects.GetValueOrDefault(name, ("star", Palette.Butter, new Vector2(2.4f, 2.4f)));
        int w = Px(size.x), h = Px(size.y);
        return Art.Get("Object_" + name, w, h, painter => AccessoryPictures.Paint(new InkPainter(painter, w), kind, colour, w, h));
    }

    private static int Px(float units) => (int)MathF.Round(units * PixelsPerUnit);
}
