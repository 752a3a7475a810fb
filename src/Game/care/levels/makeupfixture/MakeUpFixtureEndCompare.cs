using Game.Care.Engine.End;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>The fixture's comparison: the bare face beside the made-up one.</summary>
public sealed class MakeUpFixtureEndCompare : PortraitEndCompare<MakeUpFixtureClient>
{
    [AssetBuilder("MakeUpFixturePrefab/EndCompare.prefab")]
    private static GameObject Build(Transform? parent) => Build<MakeUpFixtureEndCompare>(parent);
}
