/*
 * Plays the contour step: OnInit places the pan and the brush, dips the brush and brings it to her
 * face, and only then does StartPainting make the contour layer paintable. OnContourWon ends the
 * step when the painting is won. The tool's own transform is what travels, while the pan is moved
 * out from under it and so needs its own clean-up in UnloadTool. OnDrag keeps the brush above a
 * lower limit throughout the painting.
 */
using Core.Extension;
using Logic.Global;
using Game.Care.Engine.Layers;
using Game.Care.Engine.MakeUpBases;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;
using Logic.Global.Tool;
using Logic.Level5._RoleController;

namespace Logic.Level5.HuLiTool;

/// <summary>
/// Face contour: a bronze powder pan opens at the left, the big brush dips into it and comes to her face, and the
/// player paints the contour under her cheekbones while the bar fills. The brush stays well above the screen's
/// bottom edge while it is dragged.
/// </summary>
public sealed class YinYingTool : BaseTool
{
    public static readonly Vector2 BoxPoint = new(-0.7f, -0.2f);
    public static readonly Vector2 BrushStart = new(1.1f, -0.2f);
    public static readonly Vector2 BrushPoint = new(0.7f, -0.2f);
    public const float DipSeconds = 1, AwaySeconds = 0.5f;

    /// <summary>How far above the view's bottom edge the dragged brush must stay, in units.</summary>
    public const float downCount = 9;

    public const float BrushVolume = 0.5f;
    public static readonly Vector2 BrushSize = new(2.6f, 2.6f);

    public SkeletonAnimation? animYinYingHe;
    public AudioClip? soundTuMo;
    private CharacteLayerMode? _roleLayer;

    public override void OnInit()
    {
        base.OnInit();
        _drawableExt = GetComponent<DrawableExt>();
        _roleLayer = Role5Controller.Ins?.roleLayer;
        // Without the layer, the brush or the pan nothing could be painted, so the step is
        // finished at once and the player is not held on it.
        if (_roleLayer?.fenbingSR is not { } contour || mainAnim is null || animYinYingHe is null)
        {
            Debug.LogError($"{name}: the client has no contour layer or the tool no brush; the step ends as it is.");
            EventMgr.Notify(EStep.OnStepFinish);
            return;
        }
        MoveToolObj = mainAnim.gameObject;
        isBoxCollider = true;
        isCurTool = true;
        accessToAll = BottomStripExtent.HalfHeight;
        var camera = GameCamera.Current;
        var box = animYinYingHe;
        box.gameObject.SetActive(true);
        mainAnim.gameObject.SetActive(true);
        // The pan leaves the tool's hierarchy, keeping its world placement, because the tool
        // itself moves next and would carry the pan along.
        box.transform.SetParent(transform.parent, true);
        box.transform.position = OnPlane(camera.GetPos(BoxPoint.x, BoxPoint.y));
        SkelAnimExtension.SetAnimation(box, MakeUpSteps.OpenAnimation);
        InsidePos = OnPlane(camera.GetPos(BrushPoint.x, BrushPoint.y));
        OutsidePos = OnPlane(camera.GetPos(OutsideX, BrushPoint.y));
        transform.position = OnPlane(camera.GetPos(BrushStart.x, BrushStart.y));
        // The brush starts at view x 1.1, travels to the pan at -0.7 and, once the dip animation
        // has played, comes back to 0.7, which is InsidePos.
        transform.DOMove(box.transform.position, DipSeconds).SetLink(gameObject).OnComplete(() =>
            MakeUpSteps.PlayThen(mainAnim, MakeUpSteps.PaintAnimation, () =>
            {
                if (!this.IsAlive()) return;
                MakeUpSteps.Play(this, MakeUpSteps.IdleAnimation, loop: true);
                // The pan slides 5 units past the left border. Its tween is linked to the pan, not
                // the tool, since the pan is no longer the tool's child.
                if (box.IsAlive()) box.transform.DOMoveX(camera.CurLeftBorder - 5, AwaySeconds).SetLink(box.gameObject);
                // Painting is enabled on arrival, so a drag cannot compete with this move.
                transform.DOMove(InsidePos, AwaySeconds).SetLink(gameObject).OnComplete(() => StartPainting(contour));
            }));
    }

    private void StartPainting(SpriteRenderer contour)
    {
        IsCanDrag = true;
        MakeUpSteps.Outline(contour);
        // The paint animation loops only while the pointer is down and drops back to idle on
        // release; the stroke sound plays at BrushVolume.
        StartDrawable(_drawableExt!, contour, WorkingNode, soundTuMo, OnContourWon,
            mouseDownCb: () => MakeUpSteps.Play(this, MakeUpSteps.PaintAnimation, loop: true),
            mouseUpCb: () => MakeUpSteps.Play(this, MakeUpSteps.IdleAnimation, loop: true),
            soundNum: BrushVolume, showProgress: true);
    }

    private void OnContourWon()
    {
        EventMgr.Notify(EGameUI.HideProgress);
        MoveOut(endCb: null, duration: MakeUpSteps.MoveSeconds);
        EventMgr.Notify(EStep.OnStepFinish);
    }

    public override void OnDrag()
    {
        // The base drag moves the brush first and the clamp then corrects the result; in the other
        // order the drag could undo the clamp.
        base.OnDrag();
        ClampAboveLowerBorder(downCount);
    }

    public override void UnloadTool()
    {
        // Sent here as well as on a win, so the bar also goes when the tool is unloaded before the
        // contour is done.
        EventMgr.Notify(EGameUI.HideProgress);
        if (animYinYingHe.IsAlive()) Destroy(animYinYingHe!.gameObject);
        base.UnloadTool();
    }

    [AssetBuilder("Level5Prefab/Tool/YinYingTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = MakeUpToolTemplate.Create<YinYingTool>(parent, Level5MakeUpToolArt.ContourBrush(), BrushSize);
        // Brush and pan are both built hidden; OnInit shows them once it knows that everything it
        // needs is present.
        tool.mainAnim!.gameObject.SetActive(false);
        tool.animYinYingHe = MakeUpToolTemplate.Compact(tool.transform, "YinYingHe", Level5MakeUpToolArt.ContourPan(), MakeUpToolArt.BlushLid());
        tool.animYinYingHe.gameObject.SetActive(false);
        tool.soundTuMo = MakeUpSounds.Stroke;
        return tool.gameObject;
    }
}
