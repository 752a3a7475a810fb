using Game.Care.Engine.End;

namespace Game.Care.Levels.Demo;

/// <summary>The demonstration level's comparison: the client as she came in beside the client as she leaves.</summary>
public sealed class DemoEndCompare : PortraitEndCompare<DemoRoleController>
{
    [AssetBuilder("DemoLevelPrefab/EndCompare.prefab")]
    private static GameObject Build(Transform? parent) => Build<DemoEndCompare>(parent);
}
