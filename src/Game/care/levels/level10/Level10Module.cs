using Logic.Global;
using Logic.Level10._StepMgr;
using Logic.Level10._RoleController;

namespace Logic.Level10;

/// <summary>Care level 10: the hair wash and scalp care. The client starts with dry hair before the step machine; the camera is at the origin at once.</summary>
[Module(Level10Scene.SceneName, ModuleType.Care)]
public sealed class Level10Module : BaseModule
{
    public const float StartCameraSize = 18;

    public override void OnLoadFinished(ITuple? tuple)
    {
        base.OnLoadFinished(tuple);
        Role10Controller.Ins?.OnInit();
        new Level10StepMgr().OnInit();
        var camera = GameCamera.Ins.IsAlive() ? GameCamera.Current : GameCamera.CreateObject();
        camera.Set(StartCameraSize, Vector2.zero, 0);
    }
}
