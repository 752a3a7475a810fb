namespace Game.MakeUp.Art;

/// <summary>
/// The icon atlases: each client's own card icons, the two theme atlases, which hold no card yet because no stand-in
/// layer is a theme card, and the strip's step icons.
/// </summary>
public static class MakeUpAtlases
{
    [AssetBuilder("juese_15/Icon_juese_15.spriteatlas")]
    [AssetBuilder("juese_38/Icon_juese_38.spriteatlas")]
    [AssetBuilder("juese_16/Icon_juese_16.spriteatlas")]
    [AssetBuilder("juese_11/Icon_juese_11.spriteatlas")]
    [AssetBuilder("juese_18/Icon_juese_18.spriteatlas")]
    [AssetBuilder("juese_02/Icon_juese_02.spriteatlas")]
    [AssetBuilder("juese_04/Icon_juese_04.spriteatlas")]
    [AssetBuilder("juese_13/Icon_juese_13.spriteatlas")]
    [AssetBuilder("juese_14/Icon_juese_14.spriteatlas")]
    [AssetBuilder("juese_20/Icon_juese_20.spriteatlas")]
    [AssetBuilder("juese_24/Icon_juese_24.spriteatlas")]
    private static SpriteAtlas ClientIcons(string key) => new(key, MakeUpCardArt.All());

    /// <summary>The strip's step icons, each named after its step and showing the step's first card.</summary>
    [AssetBuilder(StepCard.IconAtlasKey)]
    private static SpriteAtlas StepIcons()
    {
        var cards = MakeUpCardArt.All().ToList();
        return new(StepCard.IconAtlasKey, StepMgr.AllSteps.Select(step => MakeUpArt.Art.Get("StepIcon/" + step, () =>
        {
            var icon = Sprite.Create(cards.First(c => c.name == MakeUpCardArt.NameOf(step, 0)).texture);
            icon.name = step;
            return icon;
        })));
    }

    [AssetBuilder(StepMgr.SDIconKey)]
    [AssetBuilder(StepMgr.SJBIconKey)]
    private static SpriteAtlas ThemeIcons(string key) => new(key, []);
}
