using Game.Care.Engine.End;
using Game.Screens;
using Logic.Global;

namespace Game.Care.Levels.Demo;

/// <summary>
/// The demonstration level, built only of engine parts: a client, three tools and the end comparison. Entered like
/// any care level; its client counts as role 11, a number no real level uses, so its offers and keys are its own.
/// </summary>
[Module(DemoScene.SceneName, ModuleType.Care)]
public sealed class DemoLevelModule : BaseModule
{
    public const int DemoRoleIndex = 11;

    public override int RoleIndex => DemoRoleIndex;

    public DemoStepMgr? StepMgr { get; private set; }

    public override void OnLoadFinished(ITuple? tuple)
    {
        base.OnLoadFinished(tuple);
        var camera = GameCamera.Ins.IsAlive() ? GameCamera.Ins! : GameCamera.CreateObject();
        camera.ResizeCamera(CameraSizeType.Size10, 0);
        camera.FocusTo(Vector2.zero, 0);
        DemoRoleController.Ins?.OnInit();
        StepMgr = new DemoStepMgr();
        StepMgr.OnInit();
        UIMgr.Ins!.OnClose<LoadUI>();
    }

    /// <summary>The level's tool icons, offered by the bubble offer and the end comparison.</summary>
    [AssetBuilder("Level11_Icon")]
    private static SpriteAtlas IconAtlas() => new(BaseEndCompare.IconAtlasKey(DemoRoleIndex), DemoArt.BowSprites());
}
