using Game.Care.Engine.Hud;
using Game.Care.Engine.Layers;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;
using Game.Care.Engine.Wink;

namespace Logic.Global.Tool;

/// <summary>
/// The eye-shadow step: the player picks a shadow style; the client closes her eyes and the player brushes the
/// shadow onto the right lid; she opens her eyes to show it while the camera moves to the left eye, closes them
/// again for the left lid, and at the end opens them with the new shadow. The brush paints by its own loop rather
/// than the painting driver. A level's subclass binds <see cref="_roleLayer"/> and <see cref="_winkMgr"/> and then
/// runs this start-up.
/// </summary>
public class BaseYanYingTool : BaseTool
{
    public const float EyeSize = 8;
    /// <summary>Where the brush rests, its bristles clear above the card bar (lower, they went under it).</summary>
    public const float BrushY = -0.3f;
    public const float BrushVolume = 0.6f;

    /// <summary>The camera's way from the finished right eye to the left one, slow enough to see the right eye open.</summary>
    public const float ToLeftEyeSeconds = 1;

    /// <summary>One card per shadow style, in the order of the shadow layers.</summary>
    public List<Sprite> allIcon = new();

    public AudioClip? soundTuMo;

    private AudioSource? _sourceTuMo;
    private int _selectIndex;

    protected CharacteLayerMode? _roleLayer;
    protected WinkMgr? _winkMgr;

    /// <summary>Eyes done: 0, 1 after the right eye, 2 after the left.</summary>
    private int _finishNum;

    private SpriteRenderer? curDrawTarget;
    private ThemedCards? _cards;

    /// <summary>Counts picks, so the callbacks of a replaced pick do nothing.</summary>
    private int _pick;

    /// <summary>Both lids are done: the bar is closed and later picks are ignored.</summary>
    private bool _leaving;

    /// <summary>The HUD's progress reports while a lid takes paint; -1 when none run.</summary>
    private int _progressTimer = -1;

    public int SelectIndex => _selectIndex;

    public int FinishNum => _finishNum;

    /// <summary>
    /// The share of the two lids painted, as the HUD's bar shows it: the done lids and the one under way, which counts
    /// whole once it reaches its goal, as a painted layer's bar does.
    /// </summary>
    public float Progress => Math.Min(1, (_finishNum + (_drawableExt is { canPaint: true } surface ? Math.Min(1, surface.GetDrawPercent() / surface.finishPercent) : 0)) / 2);

    /// <summary>The brush sound's channel, paused while the pointer is up.</summary>
    public AudioSource? SourceTuMo => _sourceTuMo;

    public override void OnInit()
    {
        base.OnInit();
        _drawableExt = GetComponent<DrawableExt>();
        mainAnim?.gameObject.SetActive(false);
        MoveToolObj = mainAnim?.gameObject;
        isBoxCollider = true;
        isCurTool = true;
        accessToAll = BottomStripExtent.HalfHeight;
        _cards = ThemedCards.Filter(allIcon, sjb: true, sd: true);
        allIcon = _cards.Icons;
        if (_roleLayer is null || _winkMgr is null)
        {
            Debug.LogError($"{name}: no client layers or eye poses are bound; the eye-shadow step cannot start.");
            return;
        }
        MakeUpSteps.OpenCardBar(this, allIcon, OnCardSelected);
    }

    public void OnCardSelected(Sprite obj)
    {
        if (_leaving || IsFinish || _roleLayer is not { } layers || _winkMgr is not { } wink || _drawableExt is null) return;
        int index = MakeUpSteps.PickedIndex(_cards, obj);
        if (index < 0) return;
        transform.DOKill();
        wink.OpenUpEye();
        MakeUpSteps.SetLayer(layers.zhengdayanyingLeftSR, _selectIndex, on: false);
        MakeUpSteps.SetLayer(layers.zhengdayanyingRightSR, _selectIndex, on: false);
        MakeUpSteps.SetLayer(layers.biyanyingLeftSR, _selectIndex, on: false);
        MakeUpSteps.SetLayer(layers.biyanyingRightSR, _selectIndex, on: false);
        _selectIndex = index;
        if (MakeUpSteps.Layer(layers.biyanyingRightSR, _selectIndex, "right lid shadow") is not { } right) return;
        curDrawTarget = right;
        int pick = ++_pick;
        _drawableExt.canPaint = false;
        var camera = GameCamera.Current;
        camera.FocusTo(right.transform, MakeUpSteps.MoveSeconds);
        camera.ResizeCamera(EyeSize, MakeUpSteps.MoveSeconds, () =>
        {
            if (pick != _pick) return;
            mainAnim?.gameObject.SetActive(true);
            MoveIn(() =>
            {
                if (pick == _pick) OnBrushInAtRightEye(right);
            }, MakeUpSteps.MoveSeconds, 0, BrushY, isSetShow: true);
        }, Ease.OutQuad);
    }

    private void OnBrushInAtRightEye(SpriteRenderer right)
    {
        _winkMgr!.CloseEye();
        _drawableExt!.InitPaint(right);
        MakeUpSteps.Outline(right);
        _finishNum = 0;
        StartProgressReports();
        if (soundTuMo is null) return;
        AudioMgr.Ins.StopSound(_sourceTuMo);
        _sourceTuMo = AudioMgr.Ins.PlaySound(soundTuMo, BrushVolume, loop: true);
        AudioMgr.Ins.PauseSound(_sourceTuMo);
    }

    /// <summary>
    /// The drag, then the painting loop while the surface takes paint: a press starts the brush and its sound, a
    /// release rests them and judges the lid, a held pointer paints where the brush is. Like the painting driver,
    /// it leaves alone a pointer that is over the user interface, such as the card bar.
    /// </summary>
    protected override void Update()
    {
        base.Update();
        if (_drawableExt is not { canPaint: true } surface || Util.IsPointerOverUIObject()) return;
        if (Input.GetMouseButtonDown(0))
        {
            AudioMgr.Ins.UnPauseSound(_sourceTuMo);
            MakeUpSteps.Play(this, MakeUpSteps.PaintAnimation, loop: true);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            AudioMgr.Ins.PauseSound(_sourceTuMo);
            MakeUpSteps.Play(this, MakeUpSteps.IdleAnimation, loop: true);
            if (!surface.JudgeWin(isManualGC: true)) return;
            _finishNum += 1;
            if (_finishNum == 1) StartDrawLeftYanYing();
            else OnBothLidsWon();
        }
        else if (Input.GetMouseButton(0))
        {
            var at = transform.position;
            surface.UpdatePaint(new Vector2(at.x, at.y), Vector2.zero);
        }
    }

    /// <summary>The right lid is won: the client opens her eyes to show it while the camera moves to the left eye, then closes them for the left lid.</summary>
    public void StartDrawLeftYanYing()
    {
        if (_leaving || _roleLayer is not { } layers || _winkMgr is not { } wink) return;
        int pick = _pick;
        int index = _selectIndex;
        DotLine.Unload();
        Util.OpenRayMask();
        MoveOut(endCb: null, duration: MakeUpSteps.MoveSeconds);
        MakeUpSteps.SetLayer(layers.biyanyingRightSR, index, on: false);
        wink.OpenUpEye();
        MakeUpSteps.SetLayer(layers.zhengdayanyingRightSR, index, on: true);
        if (MakeUpSteps.Layer(layers.zhengdayanyingLeftSR, index, "left open-eye shadow") is not { } leftOpen
            || MakeUpSteps.Layer(layers.biyanyingLeftSR, index, "left lid shadow") is not { } left)
        {
            Util.CloseRayMask();
            return;
        }
        GameCamera.Current.FocusTo(leftOpen.transform, ToLeftEyeSeconds, () =>
        {
            if (pick != _pick) return;
            wink.CloseEye();
            MakeUpSteps.SetLayer(layers.biyanyingRightSR, index, on: true);
            MakeUpSteps.SetLayer(layers.zhengdayanyingRightSR, index, on: false);
            curDrawTarget = left;
            MoveIn(() =>
            {
                if (pick != _pick) return;
                Util.CloseRayMask();
                _drawableExt!.InitPaint(left);
                MakeUpSteps.Outline(left);
            }, MakeUpSteps.MoveSeconds, 0, BrushY, isSetShow: true);
        });
    }

    /// <summary>The HUD's bar follows the painting from the first lid to the last; one run of reports at most.</summary>
    private void StartProgressReports()
    {
        EndProgressReports();
        EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(Progress));
        _progressTimer = this.Repeat(firstAfter: ProgressInterval, times: TimerMgr.Endless, every: ProgressInterval,
            () => EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(Math.Min(ProgressBeforeWin, Progress))));
    }

    private void EndProgressReports()
    {
        if (_progressTimer < 0) return;
        TimerMgr.EndTimer(_progressTimer);
        _progressTimer = -1;
    }

    private void OnBothLidsWon()
    {
        if (_leaving) return;
        _leaving = true;
        EndProgressReports();
        EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(1f));
        EventMgr.Notify(EGameUI.HideProgress);
        UIMgr.Current.OnClose<ToolSelectUI>();
        AudioMgr.Ins.StopSound(_sourceTuMo);
        _sourceTuMo = null;
        _winkMgr!.YanYingIndex = _selectIndex;
        _winkMgr.OpenUpEye();
        MoveOut(endCb: null, duration: MakeUpSteps.MoveSeconds);
        var camera = GameCamera.Current;
        if (_roleLayer!.biziyinyingSR is { } nose) camera.FocusTo(nose.transform, MakeUpSteps.MoveSeconds);
        camera.ResizeCamera(MakeUpSteps.FaceSize, MakeUpSteps.MoveSeconds, () => EventMgr.Notify(EStep.OnStepFinish), Ease.OutQuad);
    }

    /// <summary>Also silences the brush: a step left half painted would keep its paused channel otherwise.</summary>
    public override void UnloadTool()
    {
        UIMgr.Current.OnClose<ToolSelectUI>();
        EndProgressReports();
        EventMgr.Notify(EGameUI.HideProgress);
        AudioMgr.Ins.StopSound(_sourceTuMo);
        _sourceTuMo = null;
        base.UnloadTool();
    }
}
