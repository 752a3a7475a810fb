using Core.Extension;
using Logic.Global;
using Game.Care.Engine.MakeUpBases;
using Game.Care.Engine.Tools;
using Game.MakeUp.Art;
using Logic.Global.Tool;

namespace Game.MakeUp.Tools;

/// <summary>
/// The coloured lenses: after a pick the lens case moves in and opens, a loose lens comes out and the player drags it
/// onto the white of her right eye, where it settles with a short vibration and a click; then the left eye.
/// </summary>
public sealed class MeiTongTool : MakeUpApplyTool, IHintCircleTool
{
    /// <summary>Where the case rests: left of the lens's way up, clear of the photo button and of the card bar below.</summary>
    public static readonly Vector2 CasePoint = new(-0.35f, -0.3f);
    public static readonly Vector2 RightLensPoint = new(0, -0.21f);
    public static readonly Vector2 LeftLensPoint = new(-0.45f, -0.21f);

    /// <summary>Where the right lens waits in the case: over its left cup; the left lens over the right cup.</summary>
    public static readonly Vector3 RightCup = new(-0.55f, 0.45f, 0);

    /// <summary>How near the white of the eye a lens must come, in world units.</summary>
    public const float Reach = 1;

    public const int SettleVibrationMs = 100;
    public const int SettleVibrationAmplitude = 200;

    public SpriteRenderer? rightMeiTong;
    public SpriteRenderer? leftMeiTong;
    public AudioClip? soundMeiTong;

    private Vector3 _rightMeiTongPos;
    private Vector3 _leftMeiTongPos;
    private SpriteRenderer? _awaitedEye;
    private int _placed;

    protected override IEnumerable<List<SpriteRenderer>> StepLayers(RoleLayerMode l) => [l.meitongRightSR, l.meitongLeftSR];

    public IReadOnlyList<GameObject> HintCircles => IsCanDrag && _awaitedEye.IsAlive() ? [_awaitedEye!.gameObject] : [];

    /// <summary>Lenses placed since the last pick.</summary>
    public int ActionsDone => _placed;

    public override void OnInit()
    {
        stepName = StepMgr.MeiTong;
        base.OnInit();
        mainAnim?.gameObject.SetActive(false);
        if (leftMeiTong is not null) _leftMeiTongPos = leftMeiTong.transform.localPosition;
        if (rightMeiTong is not null) _rightMeiTongPos = rightMeiTong.transform.localPosition;
        if (_roleLayer?.liangaoguangSR is not { } face || rightMeiTong is null || leftMeiTong is null)
        {
            Debug.LogError($"{name}: the client has no layers or the case no lenses; the lens step cannot start.");
            return;
        }
        FocusOnFaceThenOpenCards(face.transform);
    }

    protected override void OnCardSelected(Sprite obj)
    {
        if (!IsPresent || rightMeiTong is null || leftMeiTong is null) return;
        DragTarget = transform;
        var (pick, index) = BeginPick(obj);
        foreach (var (lens, home) in new[] { (rightMeiTong, _rightMeiTongPos), (leftMeiTong, _leftMeiTongPos) })
        {
            lens.transform.DOKill();
            lens.gameObject.SetActive(false);
            lens.transform.localPosition = home;
        }
        _placed = 0;
        _awaitedEye = null;
        if (mainAnim is not null)
        {
            SkelAnimExtension.SetAnimation(mainAnim, MakeUpSteps.OpenAnimation, isLoop: false);
            SkelAnimExtension.Pause(mainAnim);
        }
        if (index < 0 || _roleLayer is not { } layers || Layer(layers.meitongRightSR, index, "right lens") is not { } right) return;
        rightMeiTong.sprite = right.sprite;
        leftMeiTong.sprite = right.sprite;
        var camera = GameCamera.Current;
        camera.FocusTo(right.transform, MoveSeconds);
        camera.ResizeCamera(EyeSize, MoveSeconds, () =>
        {
            if (!IsCurrent(pick)) return;
            mainAnim?.gameObject.SetActive(true);
            RaiseBlocker();
            MoveIn(() =>
            {
                if (!IsCurrent(pick)) return;
                IsCanDrag = false;
                MakeUpSteps.PlayThen(mainAnim, MakeUpSteps.OpenAnimation, () =>
                    LensOut(pick, rightMeiTong, RightLensPoint, () => Place(pick, layers.yanBaiRightSR, right, () => StartZuoMeiTong(pick))));
            }, MoveSeconds, CasePoint.x, CasePoint.y, isSetShow: true);
        }, Ease.OutQuad);
    }

    /// <summary>The right lens is in: the camera goes to the left eye, the case plays on and the left lens comes out.</summary>
    public void StartZuoMeiTong(int pick)
    {
        if (!IsCurrent(pick) || _roleLayer is not { } layers || leftMeiTong is null) return;
        if (Layer(layers.meitongLeftSR, TempSelectIndex, "left lens") is not { } left) return;
        RaiseBlocker();
        GameCamera.Current.FocusTo(left.transform, MoveSeconds, () =>
        {
            if (!IsCurrent(pick)) return;
            MakeUpSteps.PlayThen(mainAnim, MakeUpSteps.PaintAnimation, () =>
                LensOut(pick, leftMeiTong, LeftLensPoint, () => Place(pick, layers.yanBaiLeftSR, left, () => OnBothLensesIn(pick))));
        });
    }

    /// <summary>The lens becomes what is dragged, shows and moves out of the case to a point of the view.</summary>
    private void LensOut(int pick, SpriteRenderer lens, Vector2 point, Action ready)
    {
        if (!IsCurrent(pick)) return;
        DragTarget = lens.transform;
        lens.gameObject.SetActive(true);
        lens.transform.DOMove(OnPlane(GameCamera.Current.GetPos(point.x, point.y)), MoveSeconds).SetLink(gameObject).OnComplete(() =>
        {
            if (!IsCurrent(pick)) return;
            LowerBlocker();
            ready();
        });
    }

    /// <summary>The player drags the lens to the white of <paramref name="eye"/>; within reach it slides onto the lens layer and settles.</summary>
    private void Place(int pick, SpriteRenderer? eye, SpriteRenderer layer, Action placed)
    {
        if (eye is null)
        {
            Debug.LogWarning($"{name}: the client has no eye white to put the lens on.");
            return;
        }
        _awaitedEye = eye;
        StartDistanceCheck(eye.transform, Reach, () =>
        {
            _awaitedEye = null;
            if (!IsCurrent(pick)) return;
            var lens = DragTarget;
            RaiseBlocker();
            lens.DOMove(layer.transform.position, MoveSeconds).SetLink(gameObject).OnComplete(() =>
            {
                if (!IsCurrent(pick)) return;
                LowerBlocker();
                VibrateTool.VibrateTransient(SettleVibrationMs, SettleVibrationAmplitude);
                if (soundMeiTong is not null) AudioMgr.Ins.PlaySound(soundMeiTong, 1);
                lens.gameObject.SetActive(false);
                layer.gameObject.SetActive(true);
                _placed += 1;
                placed();
            });
        }, isLoadDotline: true, isAutoAdsorption: false);
    }

    private void OnBothLensesIn(int pick)
    {
        if (!IsCurrent(pick)) return;
        IsCanDrag = false;
        DragTarget = transform;
        MoveOut(endCb: null, duration: MoveSeconds);
        FinishApplication(pick);
    }

    protected override void EndStages()
    {
        _awaitedEye = null;
        base.EndStages();
    }

    [AssetBuilder("MakeUpPrefabs/Tool/MeiTongTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<MeiTongTool>(parent);
        var go = tool.gameObject;
        tool.mainAnim = MakeUpToolTemplate.Visual(go.transform, MakeUpToolPictures.LensCase(), lean: 0);
        (tool.rightMeiTong, tool.leftMeiTong) = MakeUpToolTemplate.LensPair(go.transform, MakeUpEyeArt.Lens(MakeUpEyeArt.Lenses[0]), RightCup);
        tool.soundMeiTong = MakeUpSounds.Cap;
        return go;
    }
}
