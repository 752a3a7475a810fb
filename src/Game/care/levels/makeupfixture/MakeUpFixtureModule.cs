using Game.Care.Engine.End;
using Game.Screens;
using Logic.Global;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>
/// The make-up fixture: one client and the make-up tools, one step each, entered like any care level. Its client
/// counts as role 13, a number no real level uses, so its offers and keys are its own.
/// </summary>
[Module(MakeUpFixtureScene.SceneName, ModuleType.Care)]
public sealed class MakeUpFixtureModule : BaseModule
{
    public const int FixtureRoleIndex = 13;

    public override int RoleIndex => FixtureRoleIndex;

    public MakeUpFixtureStepMgr? StepMgr { get; private set; }

    public override void OnLoadFinished(ITuple? tuple)
    {
        base.OnLoadFinished(tuple);
        var camera = GameCamera.Ins.IsAlive() ? GameCamera.Ins! : GameCamera.CreateObject();
        camera.ResizeCamera(CameraSizeType.Size10, 0);
        camera.FocusTo(Vector2.zero, 0);
        MakeUpFixtureClient.Ins?.OnInit();
        StepMgr = new MakeUpFixtureStepMgr();
        StepMgr.OnInit();
        UIMgr.Ins!.OnClose<LoadUI>();
    }

    /// <summary>The fixture's tool icons, offered by the bubble offer and the end comparison.</summary>
    [AssetBuilder("Level13_Icon")]
    private static SpriteAtlas IconAtlas() => new(BaseEndCompare.IconAtlasKey(FixtureRoleIndex), MakeUpFixtureArt.Brows.Select(MakeUpFixtureArt.BrowIcon).ToArray());
}
