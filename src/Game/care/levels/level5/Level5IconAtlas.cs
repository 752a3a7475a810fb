/*
 * Packs the target badge and the steps' cards into one atlas under Key. The make-up and look cards
 * are mapped from the same style lists that Level5ClientMakeUp builds its layers from, so a style
 * added to a list gets its icon here too.
 */
namespace Logic.Level5;

/// <summary>The level's tool icons: every card the level offers, each the very sprite its card shows.</summary>
public static class Level5IconAtlas
{
    public const string Key = "Level5_Icon";

    [AssetBuilder(Key)]
    private static SpriteAtlas Build() => new(Key, 
    [
        Level5ToolArt.TargetBadge(2), .. Level5EyeToolArt.Cards(), .. Level5ConcealerArt.CardIcons(),
        .. Level5MakeUpArt.Blushes.Select(Level5MakeUpArt.ColourCard), .. Level5MakeUpArt.Lenses.Select(Level5MakeUpArt.LensCard),
        .. Level5MakeUpArt.Shadows.Select(Level5MakeUpArt.ColourCard), .. Level5MakeUpArt.Lipsticks.Select(Level5MakeUpArt.LipstickCard),
        .. Level5LookArt.Hairstyles.Select(Level5LookArt.HairCard), .. Level5LookArt.Patterns.Select(Level5LookArt.PatternCard),
        .. Level5LookArt.Accessories.Select(Level5LookArt.AccessoryCard), .. Level5LookArt.Clothes.Select(Level5LookArt.TopCard),
    ]);
}
