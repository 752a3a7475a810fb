using Game.Care.Engine.End;

namespace Game.Care.Levels.PeelCard;

/// <summary>The fixture's comparison: the client as she came in beside the client as she leaves.</summary>
public sealed class PeelCardEndCompare : PortraitEndCompare<PeelCardClient>
{
    [AssetBuilder("PeelCardFixturePrefab/EndCompare.prefab")]
    private static GameObject Build(Transform? parent) => Build<PeelCardEndCompare>(parent);
}
