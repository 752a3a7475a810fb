namespace Logic.Level2;

/// <summary>
/// The level's tool icons: the brush, comb and outfit cards, each the very sprite its card shows, so an unlock
/// offered from here is the card's own.
/// </summary>
public static class Level2IconAtlas
{
    public const string Key = "Level2_Icon";

    [AssetBuilder(Key)]
    private static SpriteAtlas Build() => new(Key, Cards());

    public static IEnumerable<Sprite> Cards()
    {
        for (int kind = 0; kind < Level2ToolArt.CardCount; kind++) yield return Level2ToolArt.BrushCard(kind);
        for (int kind = 0; kind < Level2ToolArt.CardCount; kind++) yield return Level2ToolArt.CombCard(kind);
        for (int kind = 0; kind < Level2LookArt.Count; kind++) yield return Level2LookArt.Card(kind);
    }
}
