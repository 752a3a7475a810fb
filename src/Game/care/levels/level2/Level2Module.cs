using Logic.Global;
using Logic.Level2._RoleController;
using Logic.Level2._StepMgr;

namespace Logic.Level2;

/// <summary>
/// Care level 2: a scruffy dog groomed in fourteen steps, from the rubbish around it to its new outfit. The step
/// machine is made before the dog starts; its first tool's template arrives a frame later, after the dog and the
/// camera are ready.
/// </summary>
[Module(Level2Scene.SceneName, ModuleType.Care)]
public sealed class Level2Module : BaseModule
{
    public const float StartCameraSize = 26;

    public override void OnLoadFinished(ITuple? tuple)
    {
        base.OnLoadFinished(tuple);
        new Level2StepMgr().OnInit();
        var dog = DogController.Ins;
        dog?.OnInit();
        var camera = GameCamera.Ins.IsAlive() ? GameCamera.Current : GameCamera.CreateObject();
        if (dog?.dogLayer.dogCenter is { } centre) camera.FocusTo(centre, 0);
        camera.ResizeCamera(StartCameraSize, 0, null, Ease.OutQuad);
    }
}
