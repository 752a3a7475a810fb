namespace Logic.Level1;

/// <summary>The level's tool icons: the coloured lenses, the false lashes and the jewellery of the first phase.</summary>
public static class Level1IconAtlas
{
    public const string Key = "Level1_Icon";

    public static readonly string[] IconNames = ["01_meitong_01", "01_jiajiemao_01", "01_xianglian_01"];

    [AssetBuilder(Key)]
    private static SpriteAtlas Build() => new(Key, IconNames.Select((name, kind) => Level1Art.Icon(name, kind)));
}
