using Logic.Global;
using Logic.Level9._StepMgr;

namespace Logic.Level9;

/// <summary>
/// Care level 9: eye shadow mixed from a photo's colours. The step machine is made before the photo, the palette and
/// the rest start, so the first step's tool loads while the photo does; the camera stands still on the origin in the
/// level's sky blue, and the colour it had before comes back when the level is left.
/// </summary>
[Module(Scene, ModuleType.Care)]
public sealed class Level9Module : BaseModule
{
    public const string Scene = "Level9";
    public const float CameraSize = 14;
    public static readonly Color Background = new(139 / 255f, 194 / 255f, 224 / 255f, 1);

    /// <summary>The game camera's background when the module was made, before the scene loaded.</summary>
    private readonly Color? _cameraOriginColor = GameCamera.Ins.IsAlive() ? GameCamera.Current.gameCamera?.backgroundColor : null;

    public Level9StepMgr? StepMgr { get; private set; }

    public override void OnLoadFinished(ITuple? tuple)
    {
        base.OnLoadFinished(tuple);
        var camera = GameCamera.Ins.IsAlive() ? GameCamera.Current : GameCamera.CreateObject();
        camera.FocusReset(0);
        camera.ResizeCamera(CameraSize, 0, null, Ease.OutQuad);
        if (camera.gameCamera is { } view) view.backgroundColor = Background;
        StepMgr = new Level9StepMgr();
        StepMgr.OnInit();
        Photo.Ins?.OnInit();
        SePan.Ins?.OnInit();
        Level9GameUI.Ins?.OnInit();
        Level9GuideMgr.Ins?.OnInit();
        this.RegHandler(EGallery.OnCaptureReady, OnCaptureReady);
        this.RegHandler(EGallery.OnCaptureFinish, OnCaptureFinish);
    }

    public override void OnUnload()
    {
        base.OnUnload();
        if (_cameraOriginColor is { } colour && GameCamera.Ins.IsAlive() && GameCamera.Current.gameCamera is { } view)
            view.backgroundColor = colour;
    }

    // The gallery's capture needs nothing from this level; the handlers only claim the notifications while it plays.
    private static void OnCaptureReady(ITuple? tuple)
    {
    }

    private static void OnCaptureFinish(ITuple? tuple)
    {
    }
}
