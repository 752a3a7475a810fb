namespace Logic.Level4;

/// <summary>The level's tool icons: every card the level offers, each the very sprite its card shows, so an unlock offered from here is the card's own.</summary>
public static class Level4IconAtlas
{
    public const string Key = "Level4_Icon";

    [AssetBuilder(Key)]
    private static SpriteAtlas Build() => new(Key,
    [
        .. Level4WashArt.Brushes.Select(Level4WashArt.BrushIcon),
        .. Level4SkinCareArt.Strips.Select(Level4SkinCareArt.StripIcon),
        .. Level4SkinCareArt.Balms.Select(Level4SkinCareArt.BalmIcon),
        .. Level4SkinCareArt.Masks.Select(Level4SkinCareArt.MaskIcon),
        .. Level4MakeUpArt.Brows.Select(Level4MakeUpArt.BrowIcon),
        .. Level4MakeUpArt.Blushes.Select(Level4MakeUpArt.ColourIcon),
        .. Level4MakeUpArt.Shadows.Select(Level4MakeUpArt.ColourIcon),
        .. Level4MakeUpArt.Lipsticks.Select(Level4MakeUpArt.LipstickIcon),
        .. Level4LookArt.Hairstyles.Select(Level4LookArt.HairIcon),
        .. Level4LookArt.Patterns.Select(Level4LookArt.ColourIcon),
        .. Level4LookArt.Accessories.Select(Level4LookArt.ColourIcon),
        .. Level4LookArt.Clothes.Select(Level4LookArt.TopIcon),
    ]);
}
