namespace Logic.Level1;

/// <summary>
/// The level's tool icons: the coloured lenses, the false lashes and the jewellery of the first phase, then the cards
/// of the second (hair clips, needles, hairstyles, face patterns, head accessories, clothes), each the very sprite its
/// card shows, so an unlock offered from here is the card's own.
/// </summary>
public static class Level1IconAtlas
{
    public const string Key = "Level1_Icon";

    public static readonly string[] IconNames = ["01_meitong_01", "01_jiajiemao_01", "01_xianglian_01"];

    [AssetBuilder(Key)]
    private static SpriteAtlas Build() => new(Key, IconNames.Select((name, kind) => Level1Art.Icon(name, kind)).Concat(SecondPhaseCards()));

    private static IEnumerable<Sprite> SecondPhaseCards()
    {
        for (int kind = 0; kind < Level1WashArt.ClipCount; kind++) yield return Level1WashArt.ClipCard(kind);
        for (int i = 0; i < Level1CareArt.NeedleHandles.Length; i++) yield return Level1CareArt.NeedleIcon($"01_fencizhen_{i + 1:00}", i);
        for (int i = 0; i < Level1LookArt.Count; i++) yield return Level1LookArt.HairIcon(i);
        for (int i = 0; i < Level1LookArt.Count; i++) yield return Level1LookArt.PatternIcon(i);
        for (int i = 0; i < Level1LookArt.Count; i++) yield return Level1LookArt.AccessoryIcon(i);
        for (int i = 0; i < Level1LookArt.Count; i++) yield return Level1LookArt.OutfitIcon(i);
    }
}
