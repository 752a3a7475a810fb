using Game.Care.Engine.Hud;
using Game.Care.Engine.Layers;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;

namespace Logic.Global.Tool;

/// <summary>
/// The eyebrow-drawing step: the player picks a brow style on the card bar and paints it with the pencil, right
/// brow first, then left; then the pencil leaves and the camera shows the whole face again. A level's subclass
/// binds <see cref="_roleLayer"/> and then runs this start-up.
/// </summary>
public class BaseHuaMeiTool : BaseTool
{
    public const float BrowSize = 8;
    public const float PencilY = -0.12f;

    /// <summary>One card per brow style, in the order of the brow layers.</summary>
    public List<Sprite> allIcon = new();

    public AudioClip? soundShuaFen;

    protected CharacteLayerMode? _roleLayer;

    private int selectIndex;
    private ThemedCards? _cards;

    /// <summary>Counts picks, so the camera and slide callbacks of a replaced pick do nothing.</summary>
    private int _pick;

    /// <summary>Both brows are done: the bar is closing and later picks are ignored.</summary>
    private bool _leaving;

    public int SelectIndex => selectIndex;

    public override void OnInit()
    {
        base.OnInit();
        mainAnim?.gameObject.SetActive(false);
        _drawableExt = GetComponent<DrawableExt>();
        MoveToolObj = mainAnim?.gameObject;
        isCurTool = false;
        isBoxCollider = true;
        accessToAll = BottomStripExtent.FullHeight;
        toolScale = 1;
        _cards = ThemedCards.Filter(allIcon, sjb: false, sd: true);
        allIcon = _cards.Icons;
        if (_roleLayer?.biziyinyingSR is not { } nose)
        {
            Debug.LogError($"{name}: no client layers are bound; the brow step cannot start.");
            return;
        }
        var camera = GameCamera.Current;
        camera.ResizeCamera(MakeUpSteps.FaceSize, MakeUpSteps.MoveSeconds, null, Ease.OutQuad);
        camera.FocusTo(nose.transform, MakeUpSteps.MoveSeconds, () => MakeUpSteps.OpenCardBar(this, allIcon, OnCardSelected));
    }

    public void OnCardSelected(Sprite obj)
    {
        if (_leaving || IsFinish || _roleLayer is null || _drawableExt is null) return;
        int index = MakeUpSteps.PickedIndex(_cards, obj);
        if (index < 0) return;
        MakeUpSteps.SetLayer(_roleLayer.huameiRightSR, selectIndex, on: false);
        MakeUpSteps.SetLayer(_roleLayer.huameiLeftSR, selectIndex, on: false);
        selectIndex = index;
        if (MakeUpSteps.Layer(_roleLayer.huameiRightSR, selectIndex, "right brow") is not { } right) return;
        int pick = ++_pick;
        _drawableExt.canPaint = false;
        var camera = GameCamera.Current;
        camera.ResizeCamera(BrowSize, MakeUpSteps.MoveSeconds, null, Ease.OutQuad);
        camera.FocusTo(right.transform, MakeUpSteps.MoveSeconds, () =>
        {
            if (pick != _pick) return;
            mainAnim?.gameObject.SetActive(true);
            Tween.KillTarget(DragTarget, complete: false);
            MoveIn(() =>
            {
                if (pick != _pick) return;
                PaintBrow(right, () => OnRightBrowWon(pick));
            }, MakeUpSteps.MoveSeconds, 0, PencilY, isSetShow: false);
        });
    }

    private void PaintBrow(SpriteRenderer brow, Action won)
    {
        MakeUpSteps.Outline(brow);
        MakeUpSteps.PaintLayer(this, _drawableExt!, brow, soundShuaFen, 1, won);
    }

    private void OnRightBrowWon(int pick)
    {
        if (pick != _pick || MakeUpSteps.Layer(_roleLayer!.huameiLeftSR, selectIndex, "left brow") is not { } left) return;
        MakeUpSteps.Outline(left);
        _drawableExt!.InitPaint(left);
        IsCanDrag = false;
        GameCamera.Current.FocusTo(left.transform, MakeUpSteps.MoveSeconds, () =>
        {
            if (pick != _pick) return;
            // the pencil was let go by the right brow, now outside the view: it comes in again to rest below the left one
            Tween.KillTarget(DragTarget, complete: false);
            MoveIn(() =>
            {
                if (pick == _pick) PaintBrow(left, () => OnLeftBrowWon(pick));
            }, MakeUpSteps.MoveSeconds, 0, PencilY, isSetShow: false);
        });
    }

    private void OnLeftBrowWon(int pick)
    {
        if (pick != _pick || _leaving) return;
        _leaving = true;
        UIMgr.Current.OnClose<ToolSelectUI>();
        MoveOut(endCb: null, duration: MakeUpSteps.MoveSeconds);
        MakeUpSteps.CameraHome(_roleLayer!, () => EventMgr.Notify(EStep.OnStepFinish));
    }

    public override void UnloadTool()
    {
        base.UnloadTool();
        UIMgr.Current.OnClose<ToolSelectUI>();
    }
}
