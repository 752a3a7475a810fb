using Core.Extension;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Layers;
using Game.Care.Engine.Tools;

namespace Logic.Global.Tool;

/// <summary>
/// The coloured-lens step: the player picks a lens colour; a lens case slides in and opens, the right lens rises
/// and the player drags it onto the right eye, where it glides into place; the camera moves to the left eye and the
/// left lens follows. Then the case leaves and the camera shows the whole face. A level's subclass binds
/// <see cref="_roleLayer"/> and then runs this start-up.
/// </summary>
public class BaseMeiTongTool : BaseTool, IHintCircleTool
{
    public const float EyeSize = 8;
    public const float CaseX = -0.7f;
    public const float CaseY = -0.4f;
    public static readonly Vector2 RightLensRise = new(0, -0.36f);
    public static readonly Vector2 LeftLensRise = new(-0.45f, -0.36f);

    /// <summary>How near the white of the eye a lens must come before it glides into place.</summary>
    public const float Reach = 1;

    /// <summary>The camera's way back to the whole face, which the step does not wait for.</summary>
    public const float HomeSeconds = 1;

    public const int SettleVibrationMs = 100;
    public const int SettleVibrationAmplitude = 200;

    public SpriteRenderer? leftMeiTong;
    public SpriteRenderer? rightMeiTong;

    /// <summary>One card per lens colour, in the order of the lens layers.</summary>
    public List<Sprite> allIcon = new();

    public AudioClip? soundMeiTong;

    protected CharacteLayerMode? _roleLayer;

    private Vector3 _rightMeiTongPos;
    private Vector3 _leftMeiTongPos;
    private int _selectIndex;
    private ThemedCards? _cards;

    /// <summary>Counts picks, so the callbacks of a replaced pick do nothing.</summary>
    private int _pick;

    /// <summary>Both lenses are in: the bar is closed and later picks are ignored.</summary>
    private bool _finished;

    /// <summary>The white of the eye the dragged lens waits to be brought to, or null.</summary>
    private SpriteRenderer? _awaitedEye;

    private int _placed;

    public int SelectIndex => _selectIndex;

    public IReadOnlyList<GameObject> HintCircles => IsCanDrag && _awaitedEye.IsAlive() ? [_awaitedEye!.gameObject] : [];

    /// <summary>Lenses placed since the last pick.</summary>
    public int ActionsDone => _placed;

    public override void OnInit()
    {
        base.OnInit();
        mainAnim?.gameObject.SetActive(false);
        if (leftMeiTong is not null) _leftMeiTongPos = leftMeiTong.transform.localPosition;
        if (rightMeiTong is not null) _rightMeiTongPos = rightMeiTong.transform.localPosition;
        _cards = ThemedCards.Filter(allIcon, sjb: false, sd: false);
        if (_roleLayer is null || leftMeiTong is null || rightMeiTong is null)
        {
            Debug.LogError($"{name}: no client layers or lenses are bound; the lens step cannot start.");
            return;
        }
        MakeUpSteps.OpenCardBar(this, allIcon, OnCardSelected);
    }

    public void OnCardSelected(Sprite obj)
    {
        if (_finished || IsFinish || _roleLayer is not { } layers || leftMeiTong is null || rightMeiTong is null) return;
        int index = MakeUpSteps.PickedIndex(_cards, obj);
        if (index < 0) return;
        DragTarget = transform;
        transform.DOKill();
        mainAnim?.transform.DOKill();
        // a lens still rising or gliding belongs to the replaced pick: it goes back into the case at once
        rightMeiTong.transform.DOKill();
        leftMeiTong.transform.DOKill();
        foreach (var lens in layers.meitongRightSR.Concat(layers.meitongLeftSR)) lens?.gameObject.SetActive(false);
        rightMeiTong.gameObject.SetActive(false);
        leftMeiTong.gameObject.SetActive(false);
        rightMeiTong.transform.localPosition = _rightMeiTongPos;
        leftMeiTong.transform.localPosition = _leftMeiTongPos;
        _selectIndex = index;
        _placed = 0;
        _awaitedEye = null;
        if (mainAnim is not null)
        {
            SkelAnimExtension.SetAnimation(mainAnim, MakeUpSteps.OpenAnimation, isLoop: false);
            SkelAnimExtension.Pause(mainAnim);
        }
        StopTask();
        if (MakeUpSteps.Layer(layers.meitongRightSR, _selectIndex, "right lens") is not { } right) return;
        rightMeiTong.sprite = right.sprite;
        leftMeiTong.sprite = right.sprite;
        int pick = ++_pick;
        var camera = GameCamera.Current;
        camera.FocusTo(right.transform, MakeUpSteps.MoveSeconds);
        camera.ResizeCamera(EyeSize, MakeUpSteps.MoveSeconds, () =>
        {
            if (pick != _pick) return;
            mainAnim?.gameObject.SetActive(true);
            MoveIn(() =>
            {
                if (pick != _pick) return;
                MakeUpSteps.PlayThen(mainAnim, MakeUpSteps.OpenAnimation, () =>
                {
                    if (pick != _pick) return;
                    RaiseLens(rightMeiTong, RightLensRise, () =>
                    {
                        if (pick == _pick) Place(layers.yanBaiRightSR, right, closeBar: false, StartZuoMeiTong);
                    });
                });
            }, MakeUpSteps.MoveSeconds, CaseX, CaseY, isSetShow: true);
        }, Ease.OutQuad);
    }

    /// <summary>The right lens is in: the camera moves to the left eye, the case plays on and the left lens rises.</summary>
    public void StartZuoMeiTong()
    {
        if (_finished || _roleLayer is not { } layers || leftMeiTong is null) return;
        int pick = _pick;
        if (MakeUpSteps.Layer(layers.meitongLeftSR, _selectIndex, "left lens") is not { } left) return;
        GameCamera.Current.FocusTo(left.transform, MakeUpSteps.MoveSeconds, () =>
        {
            if (pick != _pick) return;
            MakeUpSteps.PlayThen(mainAnim, MakeUpSteps.PaintAnimation, () =>
            {
                if (pick != _pick) return;
                RaiseLens(leftMeiTong, LeftLensRise, () =>
                {
                    if (pick == _pick) Place(layers.yanBaiLeftSR, left, closeBar: true, OnBothLensesIn);
                });
            });
        });
    }

    /// <summary>The lens becomes what is dragged, shows and rises out of the case to a point of the view.</summary>
    private void RaiseLens(SpriteRenderer lens, Vector2 rise, Action risen)
    {
        DragTarget = lens.transform;
        MoveToolObj = lens.gameObject;
        isBoxCollider = true;
        isCurTool = true;
        accessToAll = BottomStripExtent.HalfHeight;
        lens.gameObject.SetActive(true);
        var to = GameCamera.Current.GetPos(rise.x, rise.y);
        lens.transform.DOMove(new Vector3(to.x, to.y, 0), MakeUpSteps.MoveSeconds).SetLink(gameObject).OnComplete(risen);
    }

    /// <summary>
    /// The player drags the lens to the white of <paramref name="eye"/>; within reach it glides onto the lens layer,
    /// clicks into place with a short vibration, and the layer takes over from the dragged lens.
    /// </summary>
    private void Place(SpriteRenderer? eye, SpriteRenderer layer, bool closeBar, Action placed)
    {
        if (eye is null)
        {
            Debug.LogWarning($"{name}: the client has no eye white to put the lens on.");
            return;
        }
        int pick = _pick;
        _awaitedEye = eye;
        StartDistanceCheck(eye.transform, Reach, () =>
        {
            _awaitedEye = null;
            var lens = DragTarget;
            lens.DOMove(layer.transform.position, MakeUpSteps.MoveSeconds).SetLink(gameObject).OnComplete(() =>
            {
                if (pick != _pick) return;
                if (closeBar) UIMgr.Current.OnClose<ToolSelectUI>();
                VibrateTool.VibrateTransient(SettleVibrationMs, SettleVibrationAmplitude);
                if (soundMeiTong is not null) AudioMgr.Ins.PlaySound(soundMeiTong, 1);
                lens.gameObject.SetActive(false);
                layer.gameObject.SetActive(true);
                _placed += 1;
                placed();
            });
        }, isLoadDotline: true, isAutoAdsorption: false);
    }

    private void OnBothLensesIn()
    {
        if (_finished) return;
        _finished = true;
        var camera = GameCamera.Current;
        if (_roleLayer!.biziyinyingSR is { } nose) camera.FocusTo(nose.transform, HomeSeconds);
        camera.ResizeCamera(MakeUpSteps.FaceSize, HomeSeconds, null, Ease.OutQuad);
        IsCanDrag = false;
        DragTarget = transform;
        MoveOut(endCb: null, duration: MakeUpSteps.MoveSeconds);
        EventMgr.Notify(EStep.OnStepFinish);
    }

    public override void UnloadTool()
    {
        UIMgr.Current.OnClose<ToolSelectUI>();
        base.UnloadTool();
    }
}
