using Logic.Global;
using Logic.Level6._RoleController;
using Logic.Level6._StepMgr;

namespace Logic.Level6;

/// <summary>
/// Care level 6: foot care. The foot is readied and the step machine made before its first tool's template arrives;
/// the camera jumps to the origin at a size the entrance then widens.
/// </summary>
[Module(Level6Scene.SceneName, ModuleType.Care)]
public sealed class Level6Module : BaseModule
{
    public const float StartCameraSize = 10.2f;

    public override void OnLoadFinished(ITuple? tuple)
    {
        base.OnLoadFinished(tuple);
        Role6Controller.Ins?.OnInit();
        new Level6StepMgr().OnInit();
        var camera = GameCamera.Ins.IsAlive() ? GameCamera.Current : GameCamera.CreateObject();
        camera.FocusReset(0);
        camera.ResizeCamera(StartCameraSize, 0, null, Ease.OutQuad);
    }
}
