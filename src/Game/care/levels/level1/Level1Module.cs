using Logic.Global;
using Logic.Level1._RoleController;
using Logic.Level1._StepMgr;

namespace Logic.Level1;

/// <summary>
/// Care level 1: face care and make-up removal on one made-up client, in two phases. The step machine is made before
/// the client starts; its first tool's template arrives a frame later, after the client and the camera are ready.
/// </summary>
[Module(Level1Scene.SceneName, ModuleType.Care)]
public sealed class Level1Module : BaseModule
{
    public static readonly Vector2 StartFocus = new(0, -3);

    public override void OnLoadFinished(ITuple? tuple)
    {
        base.OnLoadFinished(tuple);
        new Level1StepMgr().OnInit();
        Role1Controller.Ins?.OnInit();
        var camera = GameCamera.Ins.IsAlive() ? GameCamera.Current : GameCamera.CreateObject();
        camera.FocusTo(StartFocus, 0);
        camera.ResizeCamera(CameraSizeType.Size18, 0, null, Ease.OutQuad);
    }
}
