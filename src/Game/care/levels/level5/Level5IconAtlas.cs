namespace Logic.Level5;

/// <summary>The level's tool icons: every card the level offers, each the very sprite its card shows.</summary>
public static class Level5IconAtlas
{
    public const string Key = "Level5_Icon";

    [AssetBuilder(Key)]
    private static SpriteAtlas Build() => new(Key, [Level5ToolArt.TargetBadge(2), .. Level5EyeToolArt.Cards(), .. Level5ConcealerArt.CardIcons()]);
}
