using Logic.Global;
using Logic.Level7._RoleController;
using Logic.Level7._StepMgr;

namespace Logic.Level7;

/// <summary>
/// Care level 7: ear care in close-ups. The client and the step machine start when the scene is loaded; the camera
/// jumps to the origin at a size the entrance then widens.
/// </summary>
[Module(Level7Scene.SceneName, ModuleType.Care)]
public sealed class Level7Module : BaseModule
{
    public const float StartCameraSize = 10.2f;

    public override void OnLoadFinished(ITuple? tuple)
    {
        base.OnLoadFinished(tuple);
        Role7Controller.Ins?.OnInit();
        new Level7StepMgr().OnInit();
        var camera = GameCamera.Ins.IsAlive() ? GameCamera.Current : GameCamera.CreateObject();
        camera.FocusReset(0);
        camera.ResizeCamera(StartCameraSize, 0, null, Ease.OutQuad);
    }
}
