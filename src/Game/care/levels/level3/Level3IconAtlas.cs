namespace Logic.Level3;

/// <summary>The level's tool icons: the lipstick cards, each the very sprite its card shows, so an unlock offered from here is the card's own.</summary>
public static class Level3IconAtlas
{
    public const string Key = "Level3_Icon";

    [AssetBuilder(Key)]
    private static SpriteAtlas Build() => new(Key, LipstickCards.Icons());
}
