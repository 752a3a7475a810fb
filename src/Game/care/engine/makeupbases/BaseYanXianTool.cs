using Game.Care.Engine.Hud;
using Game.Care.Engine.Layers;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;
using Game.Care.Engine.Wink;

namespace Logic.Global.Tool;

/// <summary>
/// The eyeliner step: the player picks a liner style; the client keeps her eyes half open and the player paints the
/// liner with a pen pinned to the finger, right eye first, then left; then the pen leaves and the camera shows the
/// whole face again. A level's subclass binds <see cref="_roleLayer"/> and <see cref="_winkMgr"/> and then runs
/// this start-up.
/// </summary>
public class BaseYanXianTool : BaseTool
{
    /// <summary>The camera's size while the player chooses a style.</summary>
    public const float ChooseSize = 9;

    public const float EyeSize = 8;
    public const float PenY = -0.2f;
    public const float PenVolume = 0.3f;

    public AudioClip? sound;

    /// <summary>One card per liner style, in the order of the liner layers.</summary>
    public List<Sprite> allIcon = new();

    protected CharacteLayerMode? _roleLayer;
    protected WinkMgr? _winkMgr;

    private SpriteRenderer? curDrawTarget;
    private int _selectIndex;
    private ThemedCards? _cards;

    /// <summary>Counts picks, so the callbacks of a replaced pick do nothing.</summary>
    private int _pick;

    /// <summary>Both liners are done: the bar is closed and later picks are ignored.</summary>
    private bool _finished;

    public int SelectIndex => _selectIndex;

    /// <summary>The liner layer being painted, or null before the first pick.</summary>
    public SpriteRenderer? CurDrawTarget => curDrawTarget;

    public override void OnInit()
    {
        base.OnInit();
        IsAdsorption = true;
        _drawableExt = GetComponent<DrawableExt>();
        mainAnim?.gameObject.SetActive(false);
        _cards = ThemedCards.Filter(allIcon, sjb: false, sd: false);
        if (_roleLayer is null || _winkMgr is null)
        {
            Debug.LogError($"{name}: no client layers or eye poses are bound; the eyeliner step cannot start.");
            return;
        }
        GameCamera.Current.ResizeCamera(ChooseSize, MakeUpSteps.MoveSeconds, () => MakeUpSteps.OpenCardBar(this, allIcon, OnCardSelected), Ease.OutQuad);
    }

    public void OnCardSelected(Sprite obj)
    {
        if (_finished || IsFinish || _roleLayer is not { } layers || _winkMgr is not { } wink || _drawableExt is null) return;
        int index = MakeUpSteps.PickedIndex(_cards, obj);
        if (index < 0) return;
        transform.DOKill();
        wink.BanZhengYan();
        MakeUpSteps.SetLayer(layers.banzhengyanxianRightSR, _selectIndex, on: false);
        MakeUpSteps.SetLayer(layers.banzhengyanxianLeftSR, _selectIndex, on: false);
        MakeUpSteps.SetLayer(layers.zhengdayanxianLeftSR, _selectIndex, on: false);
        MakeUpSteps.SetLayer(layers.zhengdayanxianRightSR, _selectIndex, on: false);
        _selectIndex = index;
        if (MakeUpSteps.Layer(layers.banzhengyanxianRightSR, _selectIndex, "right liner") is not { } right) return;
        curDrawTarget = right;
        int pick = ++_pick;
        _drawableExt.canPaint = false;
        Util.OpenRayMask();
        var camera = GameCamera.Current;
        camera.FocusTo(right.transform, MakeUpSteps.MoveSeconds);
        camera.ResizeCamera(EyeSize, MakeUpSteps.MoveSeconds, () =>
        {
            if (pick != _pick) return;
            wink.BanZhengYan();
            mainAnim?.gameObject.SetActive(true);
            MoveIn(() =>
            {
                if (pick != _pick) return;
                Util.CloseRayMask();
                MakeUpSteps.Outline(right);
                StartDrawYanXian(() =>
                {
                    if (pick == _pick) StartDrawLeftYanXian();
                });
            }, MakeUpSteps.MoveSeconds, 0, PenY, isSetShow: true);
        }, Ease.OutQuad);
    }

    /// <summary>Paints <see cref="curDrawTarget"/>; the pen rests once after each stroke and <paramref name="finishCb"/> runs when the liner is won.</summary>
    public void StartDrawYanXian(Action finishCb)
    {
        if (curDrawTarget is null || _drawableExt is null) return;
        MakeUpSteps.PaintLayer(this, _drawableExt, curDrawTarget, sound, PenVolume, finishCb, idleLoops: false);
    }

    /// <summary>The right liner is won: the camera moves to the left eye, with input blocked on the way, and the left liner is painted.</summary>
    public void StartDrawLeftYanXian()
    {
        if (_finished || _roleLayer is not { } layers || _winkMgr is not { } wink) return;
        int pick = _pick;
        wink.BanZhengYan();
        DotLine.Unload();
        if (MakeUpSteps.Layer(layers.banzhengyanxianLeftSR, _selectIndex, "left liner") is not { } left) return;
        Util.OpenRayMask();
        curDrawTarget = left;
        GameCamera.Current.FocusTo(left.transform, MakeUpSteps.MoveSeconds, () =>
        {
            if (pick != _pick) return;
            wink.BanZhengYan();
            Util.CloseRayMask();
            MakeUpSteps.Outline(left);
            StartDrawYanXian(() =>
            {
                if (pick == _pick) OnLeftLinerWon();
            });
        });
    }

    private void OnLeftLinerWon()
    {
        if (_finished) return;
        _finished = true;
        UIMgr.Current.OnClose<ToolSelectUI>();
        MoveOut(endCb: null, duration: MakeUpSteps.MoveSeconds);
        MakeUpSteps.CameraHome(_roleLayer!, () => EventMgr.Notify(EStep.OnStepFinish));
    }

    public override void UnloadTool()
    {
        UIMgr.Current.OnClose<ToolSelectUI>();
        base.UnloadTool();
    }
}
