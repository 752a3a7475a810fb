using Game.Care.Engine.End;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>The fixture's comparison: the bare face beside the made-up one.</summary>
public sealed class MakeUpFixtureEndCompare : PortraitEndCompare
{
    protected override SpriteRenderer? Portrait => MakeUpFixtureClient.Ins?.face;

    protected override Texture2D? Before => MakeUpFixtureClient.Ins?.beforePicture;

    [AssetBuilder("MakeUpFixturePrefab/EndCompare.prefab")]
    private static GameObject Build(Transform? parent) => Build<MakeUpFixtureEndCompare>(parent);
}
