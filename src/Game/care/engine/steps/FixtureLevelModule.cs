using Game.Care.Engine.Roles;
using Game.Screens;
using Logic.Global;

namespace Game.Care.Engine.Steps;

/// <summary>
/// A care level made only to play engine parts: the camera still at the origin at its size, the client started, then
/// the step machine; the loading screen closes at once, as there is nothing more to load. Its client counts as a role
/// no real level uses, so its offers and keys are its own.
/// </summary>
public abstract class FixtureLevelModule<TStepMgr, TClient> : BaseModule where TStepMgr : BaseStepMgr, new() where TClient : PortraitClient<TClient>
{
    public TStepMgr? StepMgr { get; private set; }

    protected abstract float CameraSize { get; }

    public override void OnLoadFinished(ITuple? tuple)
    {
        base.OnLoadFinished(tuple);
        var camera = GameCamera.Ins.IsAlive() ? GameCamera.Current : GameCamera.CreateObject();
        camera.ResizeCamera(CameraSize, 0);
        camera.FocusTo(Vector2.zero, 0);
        SingletonMono<TClient>.Ins?.OnInit();
        StepMgr = new TStepMgr();
        StepMgr.OnInit();
        UIMgr.Current.OnClose<LoadUI>();
    }
}
