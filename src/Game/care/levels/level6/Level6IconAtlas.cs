namespace Logic.Level6;

/// <summary>The level's tool icons: the four nail-oil cards, each the very sprite its card shows, so an unlock offered from here is the card's own.</summary>
public static class Level6IconAtlas
{
    public const string Key = "Level6_Icon";

    public static IEnumerable<Sprite> OilCards() => Enumerable.Range(0, Level6FootArt.OilCount).Select(Level6ToolArt.OilIcon);

    [AssetBuilder(Key)]
    private static SpriteAtlas Build() => new(Key, OilCards());
}
