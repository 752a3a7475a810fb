namespace Game.MakeUp.Art;

/// <summary>
/// The icon atlases the step manager loads: each client's own card icons, and the two theme atlases, which hold no
/// card yet because no stand-in layer is a theme card.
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

    [AssetBuilder(StepMgr.SDIconKey)]
    [AssetBuilder(StepMgr.SJBIconKey)]
    private static SpriteAtlas ThemeIcons(string key) => new(key, []);
}
