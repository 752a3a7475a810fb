using Game.Care.Engine.End;
using Game.Care.Engine.Steps;
using Logic.Global;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>
/// The make-up fixture: one client and the make-up tools, one step each, entered like any care level. Its client
/// counts as role 13, a number no real level uses, so its offers and keys are its own.
/// </summary>
[Module(MakeUpFixtureScene.SceneName, ModuleType.Care)]
public sealed class MakeUpFixtureModule : FixtureLevelModule<MakeUpFixtureStepMgr, MakeUpFixtureClient>
{
    public const int FixtureRoleIndex = 13;

    public override int RoleIndex => FixtureRoleIndex;

    protected override float CameraSize => GameCamera.SizeOf(CameraSizeType.Size10);

    /// <summary>The fixture's tool icons, offered by the bubble offer and the end comparison.</summary>
    [AssetBuilder("Level13_Icon")]
    private static SpriteAtlas IconAtlas() => new(BaseEndCompare.IconAtlasKey(FixtureRoleIndex), MakeUpFixtureArt.Brows.Select(MakeUpFixtureArt.BrowIcon).ToArray());
}
