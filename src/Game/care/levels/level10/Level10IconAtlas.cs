namespace Logic.Level10;

/// <summary>The level's tool icons: every card it offers, each the very sprite its card shows.</summary>
public static class Level10IconAtlas
{
    public const string Key = "Level10_Icon";

    public static readonly int[] CombNumbers = [1, 2, 3];

    public static readonly int[] JarNumbers = [1, 2, 3];

    public static readonly int[] PoufNumbers = [1, 2, 3];

    public static List<Sprite> PoufCards() => PoufNumbers.Select(Level10WashArt.PoufCard).ToList();

    public static List<Sprite> CombCards() => CombNumbers.Select(Level10ToolArt.CombCard).ToList();

    public static List<Sprite> JarCards() => JarNumbers.Select(Level10NeckArt.JarCard).ToList();

    [AssetBuilder(Key)]
    private static SpriteAtlas Build() => new(Key, [.. CombCards(), .. JarCards(), .. PoufCards()]);
}
