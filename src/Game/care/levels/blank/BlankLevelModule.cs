namespace Game.Care.Levels.Blank;

/// <summary>
/// A care level with nothing in it: the base module's loading, HUD and step hooks over an empty scene, for tests of
/// those parts that want no level's own content in the way. Its client counts as role 14, a number no real level
/// uses, so its offers and keys are its own.
/// </summary>
[Module(SceneNameOf, ModuleType.Care)]
public sealed class BlankLevelModule : BaseModule
{
    public const string SceneNameOf = "BlankLevel";
    public const int FixtureRoleIndex = 14;

    public override int RoleIndex => FixtureRoleIndex;
}
