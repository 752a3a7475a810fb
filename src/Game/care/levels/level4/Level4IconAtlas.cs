namespace Logic.Level4;

/// <summary>The level's tool icons: every card the level offers, each the very sprite its card shows.</summary>
public static class Level4IconAtlas
{
    public const string Key = "Level4_Icon";

    [AssetBuilder(Key)]
    private static SpriteAtlas Build() => new(Key, [Level4ToolArt.TargetBadge(2)]);
}
