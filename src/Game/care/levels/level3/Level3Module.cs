using Game.Screens;
using Logic.Global;
using Logic.Level3._RoleController;
using Logic.Level3._StepMgr;

namespace Logic.Level3;

/// <summary>
/// Care level 3: lip care on one client with sore lips. The client starts before the step machine; its first
/// tool's template arrives a frame later, with the camera already on her face.
/// </summary>
[Module(Level3Scene.SceneName, ModuleType.Care)]
public sealed class Level3Module : BaseModule
{
    public const float StartCameraSize = 14;

    /// <summary>
    /// Her close-up fills the view, so the corner under the home button is her eye: the gift lies a little smaller
    /// low on the left, over her hair beside the jaw, clear of the bowl and of the cards below.
    /// </summary>
    public override GiftPlace GiftPlace { get; } = new(new Vector2(110, -1120), 0.7f);

    public override void OnLoadFinished(ITuple? tuple)
    {
        base.OnLoadFinished(tuple);
        var role = Role3Controller.Ins;
        role?.OnInit();
        new Level3StepMgr().OnInit();
        var camera = GameCamera.Ins.IsAlive() ? GameCamera.Current : GameCamera.CreateObject();
        if (role?.roleLayer.mianBuCenter is { } face) camera.FocusTo(face, 0);
        camera.ResizeCamera(StartCameraSize, 0, null, Ease.OutQuad);
    }
}
