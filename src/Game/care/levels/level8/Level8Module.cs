using Game.Screens;
using Logic.Global;
using Logic.Level8._RoleController;
using Logic.Level8._StepMgr;

namespace Logic.Level8;

/// <summary>
/// Care level 8, the carpet: cleaned on its front, turned, cleaned on its back and turned back. The same scene is
/// the carpet mini-game; which carpet lies there is the carpet data's choice. The carpet is dressed before the step
/// machine starts its first tool.
/// </summary>
[Module(Level8Scene.SceneName, ModuleType.Care)]
public sealed class Level8Module : BaseModule
{
    public const float StartCameraSize = 25;

    /// <summary>
    /// The carpet fills the corner under the home button on both sides, so the gift lies a little smaller on the
    /// floor below the fringe, left of the tools that wait there, above the banner.
    /// </summary>
    public override GiftPlace GiftPlace { get; } = new(new Vector2(150, -1560), 0.75f);

    public override void OnLoadFinished(ITuple? tuple)
    {
        base.OnLoadFinished(tuple);
        Role8Controller.Ins?.OnInit();
        new Level8StepMgr().OnInit();
        var camera = GameCamera.Ins.IsAlive() ? GameCamera.Current : GameCamera.CreateObject();
        camera.FocusReset(0);
        camera.ResizeCamera(StartCameraSize, 0, null, Ease.OutQuad);
    }
}
