using Core.Extension;
using Logic.Global;
using Game.Care.Engine.MakeUpBases;
using Logic.Global.Tool;

namespace Game.MakeUp.Tools;

/// <summary>
/// The blush: at each pick the blush box shows at the lower left and opens, the brush flies onto it and dips, the box
/// slides away to the left and the brush comes to her face, where the player paints her cheeks.
/// </summary>
public sealed class SaiHongTool : MakeUpApplyTool
{
    public static readonly Vector2 BoxPoint = new(-0.5f, -0.3f);
    public static readonly Vector2 BrushStart = new(0.9f, -0.5f);
    public static readonly Vector2 BrushPoint = new(0.5f, -0.2f);
    public const float DipFlightSeconds = 1;

    /// <summary>How far past the view's left border the box slides away.</summary>
    public const float BoxAwayDistance = 10;

    public static readonly Vector2 BrushSize = new(1.4f, 1.4f);

    public AudioClip? soundShuaFen;

    /// <summary>The blush box; at the first pick it moves under the tool's parent, so it stays put while the brush flies.</summary>
    public SkeletonAnimation? animSaiHongHe;

    protected override IEnumerable<List<SpriteRenderer>> StepLayers(RoleLayerMode l) => [l.saihongSR];

    public override void OnInit()
    {
        stepName = StepMgr.SaiHong;
        base.OnInit();
        mainAnim?.gameObject.SetActive(false);
        animSaiHongHe?.gameObject.SetActive(false);
        var camera = GameCamera.Current;
        camera.ResizeCamera(FaceViewSize, MoveSeconds, null, Ease.OutQuad);
        camera.FocusTo(FaceView, MoveSeconds, () =>
        {
            if (IsPresent) OpenCards();
        });
    }

    protected override void OnCardSelected(Sprite obj)
    {
        var (pick, index) = BeginPick(obj);
        if (index < 0 || _roleLayer is not { } layers) return;
        Util.Log(index + "__TempSelectIndex");
        if (animSaiHongHe is not { } box || Layer(layers.saihongSR, index, "blush") is not { } blush) return;
        var camera = GameCamera.Current;
        box.transform.DOKill();
        box.gameObject.SetActive(true);
        mainAnim?.gameObject.SetActive(true);
        box.transform.SetParent(transform.parent, true);
        box.transform.position = OnPlane(camera.GetPos(BoxPoint.x, BoxPoint.y));
        SkelAnimExtension.SetAnimation(box, MakeUpSteps.OpenAnimation, isLoop: false);
        var brush = DragTarget;
        brush.position = OnPlane(camera.GetPos(BrushStart.x, BrushStart.y));
        brush.localScale = Vector3.one;
        brush.SetShow();
        brush.DOKill();
        RaiseBlocker();
        brush.DOMove(box.transform.position, DipFlightSeconds).SetLink(gameObject).OnComplete(() =>
        {
            if (!IsCurrent(pick)) return;
            MakeUpSteps.PlayThen(mainAnim, MakeUpSteps.PaintAnimation, () =>
            {
                if (!IsCurrent(pick)) return;
                MakeUpSteps.Play(this, MakeUpSteps.IdleAnimation, loop: true);
                box.transform.DOMoveX(camera.CurLeftBorder - BoxAwayDistance, MoveSeconds).SetLink(box.gameObject);
                InsidePos = OnPlane(camera.GetPos(BrushPoint.x, BrushPoint.y));
                OutsidePos = OnPlane(camera.GetPos(OutsideX, BrushPoint.y));
                brush.DOMove(InsidePos, MoveSeconds).SetLink(gameObject).OnComplete(() => PaintCheeks(pick, blush));
            });
        });
    }

    private void PaintCheeks(int pick, SpriteRenderer blush)
    {
        if (!IsCurrent(pick) || drawableExt is null) return;
        LowerBlocker();
        IsCanDrag = true;
        MakeUpSteps.Outline(blush);
        StartPainting(blush, soundShuaFen, () =>
        {
            if (!IsCurrent(pick)) return;
            FinishApplication(pick);
            MoveOut(endCb: null, duration: MoveSeconds);
        }, idleLoops: true);
    }

    /// <summary>The box lives under the tool's parent once picked, so it goes with the tool.</summary>
    protected override void OnDestroy()
    {
        if (animSaiHongHe.IsAlive()) Destroy(animSaiHongHe!.gameObject);
        base.OnDestroy();
    }

    [AssetBuilder("MakeUpPrefabs/Tool/SaiHongTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = MakeUpToolTemplate.Create<SaiHongTool>(parent, MakeUpToolArt.BlushBrush(), BrushSize);
        tool.animSaiHongHe = MakeUpToolTemplate.Compact(tool.transform, "SaiHongHe", MakeUpToolArt.BlushPan(), MakeUpToolArt.BlushLid());
        tool.soundShuaFen = MakeUpSounds.Stroke;
        return tool.gameObject;
    }
}
