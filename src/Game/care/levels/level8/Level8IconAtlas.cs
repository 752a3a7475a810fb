namespace Logic.Level8;

/// <summary>
/// The carpet tools' card icons: the free ones (names of four parts) and those unlocked through the end-of-level
/// offer. Each is the very sprite its tool's card shows, named as the atlas hands it out.
/// </summary>
public static class Level8IconAtlas
{
    public const string Key = "Level8_Icon";

    public static readonly string[] FreeIcons = ["8_pazi_1_true", "8_shoushua_1_true", "8_zhengkongxishuiji_1_true"];

    public static readonly string[] LockableIcons = ["8_xichengqi_1", "8_ditanqingxiji_1", "8_ditanchouxiji_1", "8_qinglichuifj_1"];

    /// <summary>The icon of that name, as a card shows it.</summary>
    public static Sprite Icon(string name) => Level8CarpetAtlas.Named(name, Level8Art.Icon(name));

    [AssetBuilder(Key)]
    private static SpriteAtlas Build() => new(Key, FreeIcons.Concat(LockableIcons).Select(Icon));
}
