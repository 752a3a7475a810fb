/*
 * Runs the removal step as a chain of callbacks. OnInit hides the client and arms a distance check
 * on the pump; reaching it plays the press animation, whose end swaps the dry pad for the soaked
 * one at the close-up. Reaching the lips changes her lip layers and starts her wiping animation,
 * and the end of that reports the step as finished. Both pads go through the base class's dragging
 * and distance check, with DragTarget naming the one in play.
 */
using Core.Extension;
using Logic.Global;
using Game.Care.Engine.Tools;
using Logic.Level3._RoleController;

namespace Logic.Level3.HuLiTool;

/// <summary>
/// Make-up removal: with the client away, the player presses a dry cotton pad onto the remover's pump; the soaked
/// pad then comes to her close-up and the player wipes her lips with it. The old lipstick comes off and shows the
/// hard dead skin and blisters beneath.
/// </summary>
public sealed class XieChunZhuangTool : BaseTool
{
    public const float BottleCameraSize = 18;
    public const float LipsCameraSize = 5;
    public const float Reach = 1;
    /// <summary>
    /// Upper limit on the looping wipe sound only; the step's end hangs on the animation instead.
    /// </summary>
    public const float WipeSoundSeconds = 2.8f;
    public const float DryPadY = -0.65f, SoakedPadY = -0.45f;

    /// <summary>The bottle stands on the counter, drawn this much larger than the close-up's tools.</summary>
    public const float BottleScale = 2.2f;
    public static readonly Vector3 BottlePosition = new(0, -1, 0);

    public Transform? xieZhuangMianGan;
    public Transform? xieZhuangMianShi;
    public Transform? checkArea;
    public AudioClip? soundAnYa;
    public AudioClip? soundZuiXieZhuang;
    /// <summary>
    /// Replaced in OnInit by the client's own layers, whose parts may be null, so they are tested
    /// at each use.
    /// </summary>
    private RoleLayer _roleLayer = new();
    /// <summary>
    /// Holds the looping wipe sound while this tool still has to stop it, otherwise null.
    /// </summary>
    private AudioSource? _wipeSound;

    private static Role3Controller Role => Role3Controller.Loaded;

    public override void OnInit()
    {
        base.OnInit();
        _roleLayer = Role.roleLayer;
        // Tested before the client is hidden or the camera moved, so an incomplete tool logs the
        // error and leaves both as they were.
        if (xieZhuangMianGan is null || xieZhuangMianShi is null || checkArea is null || mainAnim is null)
        {
            Debug.LogError("XieChunZhuangTool: a pad, the bottle or its target is missing.");
            return;
        }
        xieZhuangMianShi.gameObject.SetActive(false);
        Role.Hide();
        var camera = GameCamera.Current;
        camera.FocusReset(0);
        camera.ResizeCamera(BottleCameraSize, 0, null, Ease.OutQuad);
        // WorkingFace measures the sprite of DragTarget, so this must name the visible pad; with
        // an inactive one it yields null.
        DragTarget = xieZhuangMianGan;
        MoveToolObj = xieZhuangMianGan.gameObject;
        isBoxCollider = false;
        isCurTool = false;
        accessToAll = BottomStripExtent.HalfHeight;
        StartDistanceCheck(checkArea, Reach, OnBottleReached, isLoadDotline: true, isAutoAdsorption: true);
        MoveIn(null, 0.5f, 0, DryPadY, isSetShow: true);
    }

    /// <summary>Either pad works with its whole face: laid over the pump's or the lips' outline as drawn, it counts.</summary>
    protected override Rect? WorkingFace =>
        DragTarget.GetComponent<SpriteRenderer>() is { } pad && pad.gameObject.activeInHierarchy
            ? Rect.MinMax(pad.bounds.min.x, pad.bounds.min.y, pad.bounds.max.x, pad.bounds.max.y)
            : null;

    private void OnBottleReached()
    {
        xieZhuangMianGan!.gameObject.SetActive(false);
        PlayOnce(soundAnYa);
        SkelAnimExtension.SetAnimation(mainAnim!, RemoverPumpSkeleton.Press).Complete += _ =>
        {
            // The press can complete after the tool is gone, and moving on then would touch
            // destroyed objects.
            if (this.IsAlive()) ToTheLips();
        };
    }

    private void ToTheLips()
    {
        var camera = GameCamera.Current;
        if (_roleLayer.mianBuCenter is { } face) camera.FocusTo(face, 0);
        camera.ResizeCamera(LipsCameraSize, 0, null, Ease.OutQuad);
        Role.Show();
        mainAnim!.gameObject.SetActive(false);
        xieZhuangMianShi!.gameObject.SetActive(true);
        // From here WorkingFace follows the soaked pad, which was activated just above.
        DragTarget = xieZhuangMianShi;
        MoveIn(() =>
        {
            // Armed from the callback of MoveIn, unlike the pump's check, which is set up before
            // the dry pad moves in.
            if (_roleLayer.zuiBuPosMark is { } lips) StartDistanceCheck(lips, Reach, OnLipsReached, isLoadDotline: true, isAutoAdsorption: false);
        }, 0.5f, 0, SoakedPadY, isSetShow: true);
    }

    private void OnLipsReached()
    {
        VibrateTool.VibrateTransient(100, 200);
        xieZhuangMianShi!.gameObject.SetActive(false);
        // The lips are reset first, then the dead-skin layer is switched on, and only then is the
        // face refreshed, so the refresh works from the new state.
        _roleLayer.ResetZuiBu();
        _roleLayer.zuiYingSiPiPaoZhen?.gameObject.SetActive(true);
        Role.RefreshFace();
        // Looped, so a clip shorter than the limit repeats: one of a second would start three
        // times within 2.8 seconds.
        if (soundZuiXieZhuang is not null) _wipeSound = AudioMgr.Ins.PlaySound(soundZuiXieZhuang, 1, loop: true);
        this.After(WipeSoundSeconds, StopWipeSound);
        Role.SetAnimation(Role3Skeleton.RemoveMakeUp).Complete += OnStepFinish;
    }

    private void StopWipeSound()
    {
        AudioMgr.Ins.StopSound(_wipeSound);
        // Cleared because OnDestroy calls this again, after the timer may already have stopped the
        // sound.
        _wipeSound = null;
    }

    /// <summary>At the end of her wiping animation, however long the sound ran.</summary>
    public void OnStepFinish(TrackEntry trackEntry)
    {
        // The animation plays on the client, not on this tool, so it can end after the tool has
        // been destroyed; the step is then not reported.
        if (this.IsAlive()) EventMgr.Notify(EStep.OnStepFinish);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopWipeSound();
    }

    /// <summary>
    /// Fills the fields that OnInit refuses to start without, and both sounds.
    /// </summary>
    [AssetBuilder("Level3Prefab/Tool/XieChunZhuangTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<XieChunZhuangTool>(parent);
        var bottle = new GameObject(RemoverPumpSkeleton.Name);
        bottle.transform.SetParent(tool.transform, false);
        bottle.transform.localPosition = BottlePosition;
        bottle.transform.localScale = new Vector3(BottleScale, BottleScale, 1);
        var anim = bottle.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = RemoverPumpSkeleton.Build();
        // One below the common tool order, so that parts drawn at that order cover the bottle.
        anim.skeletonRenderer.sortingOrder = ToolTemplate.ToolOrder - 1;
        tool.mainAnim = anim;
        var area = new GameObject(Level3Nodes.PumpArea);
        area.transform.SetParent(bottle.transform, false);
        area.transform.localPosition = new Vector3(0, RemoverPumpSkeleton.PumpHeight, 0);
        // A child of the bottle, so it grows with it: at scale 2.2 the area measures 5.72 by 3.08
        // units.
        area.AddComponent<BoxCollider2D>().size = new Vector2(2.6f, 1.4f);
        tool.checkArea = area.transform;
        tool.xieZhuangMianGan = ToolParts.Dragged("XieZhuangMianGan", tool.transform, Level3ToolArt.Pad(false, 2)).transform;
        tool.xieZhuangMianShi = ToolParts.Dragged("XieZhuangMianShi", tool.transform, Level3ToolArt.Pad(true, 0.8f)).transform;
        tool.soundAnYa = Level3Sounds.Pump;
        tool.soundZuiXieZhuang = Level3Sounds.LipWipe;
        return tool.gameObject;
    }
}
