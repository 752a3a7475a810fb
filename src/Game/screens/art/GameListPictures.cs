namespace Game.Screens.Art;

/// <summary>
/// The game list's card pictures in the home page's ink style, one per mini-game, named by the game's module key in
/// the atlas "UISpriteAtlas/GameListUI.spriteatlas". Make-up and the carpet share the home page's pictures.
/// </summary>
public static class GameListPictures
{
    public const string AtlasKey = "UISpriteAtlas/GameListUI.spriteatlas";
    public const int Size = CareCardPictures.Size;

    private static readonly (string key, Color tone, Action<InkPainter> paint)[] Pictures =
    [
        (StrConst.PackMaster, Palette.Butter, PackBox),
        (StrConst.StorageStory, Palette.PaleSky, StorageBox),
        (StrConst.BaleGame, Palette.Mint, Pairs),
        (StrConst.MaoZhan, Palette.Lilac, Felting),
        (StrConst.MakeUp, Palette.Rose, CareCardPictures.MakeUp),
        (StrConst.DiTan, Palette.Mint, CareCardPictures.Carpet),
    ];

    /// <summary>The backdrop tone of a game's card; a soft pink for a key without a picture.</summary>
    public static Color ToneOf(string moduleKey) => Array.Find(Pictures, p => p.key == moduleKey) is { paint: not null } p ? p.tone : Palette.Rose;

    [AssetBuilder(AtlasKey)]
    private static SpriteAtlas BuildAtlas() => new("GameListUI", Pictures.Select(p => Picture(p.key, p.paint)));

    /// <summary>The atlas finds a picture by its name, the game's module key.</summary>
    private static Sprite Picture(string key, Action<InkPainter> paint)
    {
        var sprite = ProceduralSpriteCache.Get("GameListUI/" + key, Size, Size, painter =>
        {
            paint(new InkPainter(painter, Size));
            painter.DropShadow(new Vector2(0, 8), 10, Palette.Plum.WithAlpha(0.28f));
        });
        sprite.name = key;
        return sprite;
    }

    /// <summary>Box packing: an open carton with a teddy, a ball and a book waiting to go in.</summary>
    private static void PackBox(InkPainter p)
    {
        p.Shape([new(70, 170), new(330, 170), new(310, 340), new(90, 340)], p.Vertical(170, 340, Palette.Peach, Palette.Gold));
        p.Shape([new(70, 170), new(20, 120), new(150, 110), new(200, 170)], Palette.Butter, 5);
        p.Shape([new(330, 170), new(380, 120), new(250, 110), new(200, 170)], Palette.Butter, 5);
        p.Circle(new Vector2(140, 130), 38, Palette.DeepRose, 5);
        p.Circle(new Vector2(128, 118), 10, Color.white.WithAlpha(0.6f), 0);
        p.Shape(CareCardPictures.RoundedRect(new Rect(200, 60, 90, 110), 10), Palette.Sky, 5);
        p.InkLine([new(220, 90), new(270, 90)], 5);
        p.Circle(new Vector2(200, 250), 40, Palette.Hair, 5);
        p.Circle(new Vector2(172, 214), 16, Palette.Hair, 5);
        p.Circle(new Vector2(228, 214), 16, Palette.Hair, 5);
        p.Circle(new Vector2(186, 244), 5, Palette.Plum, 0);
        p.Circle(new Vector2(214, 244), 5, Palette.Plum, 0);
        p.Sparkle(new Vector2(350, 70), 14, Color.white);
    }

    /// <summary>Storage: a drawer box of little compartments, each with its own thing.</summary>
    private static void StorageBox(InkPainter p)
    {
        p.Shape(CareCardPictures.RoundedRect(new Rect(50, 80, 300, 260), 24), p.Vertical(80, 340, Palette.Water, Palette.Sky));
        var things = new[] { Palette.DeepRose, Palette.Butter, Palette.DeepMint, Palette.Violet, Palette.Peach, Palette.Rose };
        for (int i = 0; i < 6; i++)
        {
            var cell = new Rect(70 + i % 3 * 92, 100 + i / 3 * 116, 80, 104);
            p.Shape(CareCardPictures.RoundedRect(cell, 12), Palette.Cream, 5);
            var c = cell.center;
            if (i % 2 == 0) p.Circle(c, 24, things[i], 5);
            else p.Shape(CareCardPictures.RoundedRect(new Rect(c.x - 20, c.y - 28, 40, 56), 8), things[i], 5);
        }
        p.Sparkle(new Vector2(340, 60), 14, Color.white);
    }

    /// <summary>Pair packing: two matching socks and two matching cups side by side, a heart between.</summary>
    private static void Pairs(InkPainter p)
    {
        foreach (var x in new[] { 90f, 170f })
            p.Shape([new(x, 70), new(x + 50, 70), new(x + 50, 190), new(x + 80, 220), new(x + 60, 250), new(x, 200)], Palette.DeepRose, 5);
        foreach (var x in new[] { 210f, 290f })
            p.Shape([new(x - 36, 260), new(x + 36, 260), new(x + 28, 340), new(x - 28, 340)], Palette.Sky, 5);
        p.Shape(InkPainter.Blob(new(320, 120), new(350, 96), new(364, 130), new(320, 176), new(276, 130), new(290, 96)), Palette.Rose, 5);
        p.Sparkle(new Vector2(60, 300), 14, Color.white);
    }

    /// <summary>Needle felting: a woolly ball with a felting needle through it and a felted heart beside.</summary>
    private static void Felting(InkPainter p)
    {
        p.Circle(new Vector2(170, 220), 110, p.Radial(new Vector2(140, 190), 120, Palette.Peach, Palette.DeepRose));
        for (int i = 0; i < 6; i++)
            p.Line(InkPainter.Curve(new(90, 170 + i * 18), new(170, 150 + i * 26), new(250, 180 + i * 14)), 5, Color.white.WithAlpha(0.45f));
        p.Shape([new(250, 40), new(262, 44), new(200, 230), new(194, 226)], Palette.Steel, 4);
        p.Shape(CareCardPictures.RoundedRect(new Rect(240, 20, 40, 40), 10), Palette.Butter, 5);
        p.Shape(InkPainter.Blob(new(320, 270), new(350, 246), new(366, 280), new(320, 330), new(274, 280), new(290, 246)), Palette.Violet, 5);
        p.Sparkle(new Vector2(60, 70), 14, Color.white);
    }
}
