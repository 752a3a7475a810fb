using Core.Extension;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Layers;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;

namespace Logic.Global.Tool;

/// <summary>
/// The blush step: the camera frames the face and the blush cards stay open; each pick opens the blush box at the
/// lower left, the brush dips into it and comes to the face, and the player paints that card's blush layer while
/// the bar fills. A pick before the cheeks are done starts over cleanly on the new colour; a pick after it only
/// swaps the colour. A level's subclass binds <see cref="_roleLayer"/> and then runs this start-up.
/// </summary>
public class BaseSaiHongTool : BaseTool
{
    public static readonly Vector2 BoxPoint = new(-0.5f, -0.45f);
    public static readonly Vector2 BrushStart = new(0.9f, -0.3f);
    public static readonly Vector2 BrushPoint = new(0.5f, -0.3f);
    public const float DipSeconds = 1;
    public const float BoxAwaySeconds = 0.3f;
    public const float BrushInSeconds = 0.5f;

    /// <summary>One card per blush, in the order of the blush layers.</summary>
    public List<Sprite> allIcon = new();

    /// <summary>The blush box, opened at each pick and put away once the brush has dipped.</summary>
    public SkeletonAnimation? animSaiHongHe;

    public AudioClip? soundShuaFen;

    protected CharacteLayerMode? _roleLayer;

    private int selectIndex;
    private ThemedCards? _cards;

    /// <summary>Counts picks, so the moves and callbacks of a replaced pick do nothing.</summary>
    private int _pick;

    public int SelectIndex => selectIndex;

    public override void OnInit()
    {
        base.OnInit();
        _drawableExt = GetComponent<DrawableExt>();
        if (_roleLayer?.mianmoSR is not { } face)
        {
            Debug.LogError($"{name}: no client layers are bound; the blush step cannot start.");
            return;
        }
        mainAnim?.gameObject.SetActive(false);
        animSaiHongHe?.gameObject.SetActive(false);
        var camera = GameCamera.Current;
        camera.ResizeCamera(MakeUpSteps.FaceSize, MakeUpSteps.MoveSeconds, null, Ease.OutQuad);
        camera.FocusTo(face.transform, MakeUpSteps.MoveSeconds, () =>
        {
            MoveToolObj = mainAnim?.gameObject;
            isBoxCollider = true;
            isCurTool = true;
            accessToAll = BottomStripExtent.HalfHeight;
            _cards = ThemedCards.Filter(allIcon, sjb: false, sd: true);
            allIcon = _cards.Icons;
            MakeUpSteps.OpenCardBar(this, allIcon, OnCardSelected);
        });
    }

    public void OnCardSelected(Sprite obj)
    {
        if (_roleLayer is null || _drawableExt is null) return;
        int index = MakeUpSteps.PickedIndex(_cards, obj);
        if (index < 0) return;
        MakeUpSteps.SetLayer(_roleLayer.saihongSR, selectIndex, on: false);
        selectIndex = index;
        if (MakeUpSteps.Layer(_roleLayer.saihongSR, selectIndex, "blush") is not { } blush) return;
        if (IsFinish)
        {
            blush.gameObject.SetActive(true);
            return;
        }
        int pick = ++_pick;
        Approach(pick, blush);
    }

    /// <summary>The box opens, the brush dips into it, the box goes and the brush comes to the face.</summary>
    private void Approach(int pick, SpriteRenderer blush)
    {
        IsCanDrag = false;
        _drawableExt!.canPaint = false;
        EndPainting();
        var camera = GameCamera.Current;
        var tool = DragTarget;
        tool.DOKill();
        tool.SetShow();
        mainAnim?.gameObject.SetActive(true);
        if (animSaiHongHe is { } box)
        {
            box.transform.DOKill();
            box.gameObject.SetActive(true);
            box.transform.SetParent(transform.parent, true);
            box.transform.position = OnPlane(camera.GetPos(BoxPoint.x, BoxPoint.y));
            SkelAnimExtension.SetAnimation(box, MakeUpSteps.OpenAnimation);
        }
        InsidePos = OnPlane(camera.GetPos(BrushPoint.x, BrushPoint.y));
        OutsidePos = OnPlane(camera.GetPos(OutsideX, BrushPoint.y));
        tool.position = OnPlane(camera.GetPos(BrushStart.x, BrushStart.y));
        var boxAt = animSaiHongHe is { } b ? b.transform.position : tool.position;
        tool.DOMove(boxAt, DipSeconds).SetLink(gameObject).OnComplete(() =>
        {
            if (pick != _pick) return;
            MakeUpSteps.PlayThen(mainAnim, MakeUpSteps.PaintAnimation, () =>
            {
                if (pick != _pick || !this.IsAlive()) return;
                MakeUpSteps.Play(this, MakeUpSteps.IdleAnimation, loop: true);
                if (animSaiHongHe is { } away)
                    away.transform.DOMoveX(camera.CameraPos.x - camera.CameraWidth / 2 - 10, BoxAwaySeconds).SetLink(away.gameObject);
                tool.DOMove(InsidePos, BrushInSeconds).SetLink(gameObject).OnComplete(() =>
                {
                    if (pick == _pick) StartPainting(pick, blush);
                });
            });
        });
    }

    private void StartPainting(int pick, SpriteRenderer blush)
    {
        IsCanDrag = true;
        MakeUpSteps.Outline(blush);
        StartDrawable(_drawableExt!, blush, WorkingNode, soundShuaFen, () => OnBlushWon(pick),
            mouseDownCb: () => MakeUpSteps.Play(this, MakeUpSteps.PaintAnimation, loop: true),
            mouseUpCb: () => MakeUpSteps.Play(this, MakeUpSteps.IdleAnimation, loop: true),
            showProgress: true);
    }

    private void OnBlushWon(int pick)
    {
        if (pick != _pick) return;
        UIMgr.Current.OnClose<ToolSelectUI>();
        MoveOut(endCb: null, duration: MakeUpSteps.MoveSeconds);
        EventMgr.Notify(EGameUI.HideProgress);
        EventMgr.Notify(EStep.OnStepFinish);
    }

    /// <summary>A painting under way ends with its progress reports, so one at most posts to the bar.</summary>
    private void EndPainting()
    {
        if (_drawableExt is null) return;
        StopDrawable(_drawableExt);
        EventMgr.Notify(EGameUI.HideProgress);
    }

    public override void UnloadTool()
    {
        UIMgr.Current.OnClose<ToolSelectUI>();
        EventMgr.Notify(EGameUI.HideProgress);
        if (animSaiHongHe.IsAlive()) Destroy(animSaiHongHe!);
        base.UnloadTool();
    }
}
