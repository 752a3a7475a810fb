/*
 * Runs nose shading as a chain of callbacks in two stages, shading brush and then fan brush, each
 * going through slide-in, distance check, a played stroke and a finished layer. One DrawableExt
 * serves both stages: InitPaint points it at the stage's nose layer, Update paints at the showing
 * brush's tip while it can paint, and FinishAtOnce completes the layer. The looping stroke sound
 * is likewise shared, paused between the stages. OnInit checks the layers and brushes that the
 * later callbacks use without checking again.
 */
using Logic.Global;
using Game.Care.Engine.Layers;
using Game.Care.Engine.MakeUpBases;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;
using Logic.Global.Tool;
using Logic.Level5._RoleController;

namespace Logic.Level5.HuLiTool;

/// <summary>
/// Nose shading: the player brings the slim shading brush to her nose, and the brush shades both sides of the
/// bridge by itself; then the fan brush comes in, the player brings it to the bridge, it snaps on and highlights
/// the middle by itself. Whatever the strokes covered, the nose ends fully shaded and highlighted. No bar.
/// </summary>
public sealed class BiZiYinYingTool : BaseTool
{
    public const float CameraSize = 9, CameraSeconds = 0.5f;
    public static readonly Vector2 ShadeIn = new(0, -0.2f), HighlightIn = new(0.5f, 0.2f);
    public const float Reach = 2;

    /// <summary>How far above the view's bottom edge the dragged brush stays: just below where the shading brush comes in, then higher for the highlighter.</summary>
    public const float ShadeDownCount = 7.21f, HighlightDownCount = 10;

    public const float BrushVolume = 0.5f;
    public const float HomeSize = 13, HomeSeconds = 1;
    public static readonly Vector2 BrushSize = new(0.7f, 0.7f);

    public SkeletonAnimation? animYinYing;
    public SkeletonAnimation? animGaoGuang;
    public Transform? transYinYingShua;
    public Transform? transGaoGuangShua;
    public AudioClip? soundYinYing;

    /// <summary>
    /// Starts at the shading brush's limit and rises once the fan brush has slid in; OnDrag reads
    /// it at every drag.
    /// </summary>
    public float downCount = ShadeDownCount;

    private CharacteLayerMode? _roleLayer;
    /// <summary>
    /// Stays null when there is no stroke clip; otherwise it is one looping source kept from the
    /// first stroke to the end of the second.
    /// </summary>
    private AudioSource? _sourceYinYing;
    private bool _vibrating;

    /// <summary>
    /// Read from which brush is active rather than from a flag, so switching the objects in
    /// OnShadingDone also switches the tip that Update follows.
    /// </summary>
    public bool IsHighlighting => animGaoGuang.IsAlive() && animGaoGuang!.gameObject.activeSelf;

    public override void OnInit()
    {
        base.OnInit();
        _drawableExt = GetComponent<DrawableExt>();
        _roleLayer = Role5Controller.Ins?.roleLayer;
        // Without these parts no later callback could run, so the step is reported finished at
        // once and the player is not left stuck.
        if (_roleLayer is not { biziyinyingSR: not null, bizigaoguangSR: not null, zuibaSR: { } mouth } || animYinYing is null || animGaoGuang is null)
        {
            Debug.LogError($"{name}: the client has no nose layers or the tool no brushes; the step ends as it is.");
            EventMgr.Notify(EStep.OnStepFinish);
            return;
        }
        var camera = GameCamera.Current;
        camera.ResizeCamera(CameraSize, CameraSeconds, null, Ease.OutQuad);
        // The camera frames the mouth, and the end of this move, not of the zoom, brings in the
        // first brush.
        camera.FocusTo(mouth.transform, CameraSeconds, BringShadingBrush);
    }

    private void BringShadingBrush()
    {
        // The tool may have been destroyed while the camera was still moving.
        if (!this.IsAlive()) return;
        MoveToolObj = animYinYing!.gameObject;
        isBoxCollider = true;
        isCurTool = true;
        accessToAll = BottomStripExtent.HalfHeight;
        animYinYing.gameObject.SetActive(true);
        // Snapping is off for this brush because OnShadingBrushAtNose puts the tool at ParkPoint
        // itself.
        MoveIn(() => StartDistanceCheck(_roleLayer!.biziyinyingSR!.transform, Reach, OnShadingBrushAtNose, isLoadDotline: true, isAutoAdsorption: false),
            CameraSeconds, ShadeIn.x, ShadeIn.y);
    }

    private void OnShadingBrushAtNose()
    {
        transform.position = NoseBrushSkeleton.ParkPoint;
        _drawableExt!.InitPaint(_roleLayer!.biziyinyingSR!);
        if (soundYinYing is not null) _sourceYinYing = AudioMgr.Ins.PlaySound(soundYinYing, BrushVolume, loop: true);
        Vibrate();
        MakeUpSteps.PlayThen(animYinYing, NoseBrushSkeleton.Work, OnShadingDone);
    }

    private void OnShadingDone()
    {
        if (!this.IsAlive()) return;
        StopVibrating();
        AudioMgr.Ins.PauseSound(_sourceYinYing);
        animYinYing!.gameObject.SetActive(false);
        animGaoGuang!.gameObject.SetActive(true);
        MoveToolObj = animGaoGuang.gameObject;
        // Must come before OnHighlighterAtBridge calls InitPaint, which turns the same surface to
        // the highlight layer; afterwards it would no longer complete the shading.
        _drawableExt!.FinishAtOnce();
        MoveIn(() =>
        {
            // The higher limit waits until the slide-in is over, just before the distance check
            // starts.
            downCount = HighlightDownCount;
            StartDistanceCheck(_roleLayer!.bizigaoguangSR!.transform, Reach, OnHighlighterAtBridge, isLoadDotline: true, isAutoAdsorption: true);
        }, CameraSeconds, HighlightIn.x, HighlightIn.y);
    }

    private void OnHighlighterAtBridge()
    {
        _drawableExt!.InitPaint(_roleLayer!.bizigaoguangSR!);
        AudioMgr.Ins.UnPauseSound(_sourceYinYing);
        Vibrate();
        MakeUpSteps.PlayThen(animGaoGuang, NoseBrushSkeleton.Work, OnHighlightDone);
    }

    private void OnHighlightDone()
    {
        if (!this.IsAlive()) return;
        StopVibrating();
        AudioMgr.Ins.StopSound(_sourceYinYing);
        // Cleared so that UnloadTool does not hand the ended source to StopSound again.
        _sourceYinYing = null;
        var camera = GameCamera.Current;
        camera.ResizeCamera(HomeSize, HomeSeconds, null, Ease.OutQuad);
        camera.FocusTo(_roleLayer!.biziyinyingSR!.transform, HomeSeconds);
        _drawableExt!.FinishAtOnce();
        // The finish is announced before the brush slides out, so the next step does not wait for
        // MoveOut.
        EventMgr.Notify(EStep.OnStepFinish);
        MoveOut(endCb: null, duration: CameraSeconds);
    }

    /// <summary>The brush's own strokes paint: at the tip of whichever brush is showing.</summary>
    protected override void Update()
    {
        base.Update();
        if (_drawableExt is not { canPaint: true } surface) return;
        // The tip is read every frame because the played animation moves it, not the player's
        // finger.
        var tip = IsHighlighting ? transGaoGuangShua : transYinYingShua;
        if (tip is null) return;
        var at = tip.position;
        surface.UpdatePaint(new Vector2(at.x, at.y), Vector2.zero);
    }

    public override void OnDrag()
    {
        base.OnDrag();
        ClampAboveLowerBorder(downCount);
    }

    private void Vibrate()
    {
        VibrateTool.VibrateContinuous(this);
        _vibrating = true;
    }

    private void StopVibrating()
    {
        // VibrateTool is shared, so a second call, such as the one from UnloadTool after a normal
        // end, leaves alone a vibration this tool did not start.
        if (!_vibrating) return;
        _vibrating = false;
        VibrateTool.Stop();
    }

    /// <summary>Leaving mid-stroke silences the brush and ends the vibration with it.</summary>
    public override void UnloadTool()
    {
        StopVibrating();
        AudioMgr.Ins.StopSound(_sourceYinYing);
        _sourceYinYing = null;
        base.UnloadTool();
    }

    [AssetBuilder("Level5Prefab/Tool/BiZiYinYingTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<BiZiYinYingTool>(parent);
        // Sits on the tool's own object because OnInit looks it up there with GetComponent.
        var surface = tool.gameObject.AddComponent<DrawableExt>();
        surface.brushTex = Level5Art.SoftBrush();
        surface.drawMode = DrawMode.Draw;
        surface.brushSize = BrushSize;
        surface.alphaValue = 0.5f;
        (tool.animYinYing, tool.transYinYingShua) = NoseBrushSkeleton.Create(tool.transform, NoseBrushSkeleton.Shading(), Level5MakeUpToolArt.ShadingBrush(), MakeUpToolTemplate.ToolOrder);
        (tool.animGaoGuang, tool.transGaoGuangShua) = NoseBrushSkeleton.Create(tool.transform, NoseBrushSkeleton.Highlight(), Level5MakeUpToolArt.FanBrush(), MakeUpToolTemplate.ToolOrder);
        // The shading brush is the main one because it comes first; the fan brush takes over
        // through MoveToolObj.
        tool.mainAnim = tool.animYinYing;
        tool.soundYinYing = MakeUpSounds.Stroke;
        return tool.gameObject;
    }
}
