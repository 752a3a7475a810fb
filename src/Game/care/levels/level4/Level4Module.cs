using Logic.Global;
using Logic.Level4._RoleController;
using Logic.Level4._StepMgr;

namespace Logic.Level4;

/// <summary>
/// Care level 4: the face-and-hair make-over of one neglected client. The client starts before the step machine, and
/// the camera is centred at size 20 for the entrance.
/// </summary>
[Module(Level4Scene.SceneName, ModuleType.Care)]
public sealed class Level4Module : BaseModule
{
    public const float StartCameraSize = 20;

    public override void OnLoadFinished(ITuple? tuple)
    {
        base.OnLoadFinished(tuple);
        Role4Controller.Ins?.OnInit();
        new Level4StepMgr().OnInit();
        var camera = GameCamera.Ins.IsAlive() ? GameCamera.Current : GameCamera.CreateObject();
        camera.FocusReset(0);
        camera.ResizeCamera(StartCameraSize, 0, null, Ease.OutQuad);
    }
}
