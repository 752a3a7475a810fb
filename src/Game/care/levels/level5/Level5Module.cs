using Logic.Global;
using Logic.Level5._RoleController;
using Logic.Level5._StepMgr;

namespace Logic.Level5;

/// <summary>
/// Care level 5: the make-up of a client with oily skin and dark circles. The client starts before the step machine,
/// and the camera is centred at size 10.2 for the entrance.
/// </summary>
[Module(Level5Scene.SceneName, ModuleType.Care)]
public sealed class Level5Module : BaseModule
{
    public const float StartCameraSize = 10.2f;

    public override void OnLoadFinished(ITuple? tuple)
    {
        base.OnLoadFinished(tuple);
        Role5Controller.Ins?.OnInit();
        new Level5StepMgr().OnInit();
        var camera = GameCamera.Ins.IsAlive() ? GameCamera.Current : GameCamera.CreateObject();
        camera.FocusReset(0);
        camera.ResizeCamera(StartCameraSize, 0, null, Ease.OutQuad);
    }
}
