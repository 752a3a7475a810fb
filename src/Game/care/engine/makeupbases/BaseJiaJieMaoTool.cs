using System.Collections;
using Core.Extension;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Layers;
using Game.Care.Engine.Tools;
using Game.Care.Engine.Wink;

namespace Logic.Global.Tool;

/// <summary>
/// The false-lash step: the player picks a lash style; for each eye, right first, the tweezers pinned to the finger
/// are brought to the upper lash line and attach the upper lashes, then the lash brush to the lower line brushes the
/// lower lashes on; the client keeps her eyes half open. Then the tool leaves and the camera shows the whole face.
/// A level's subclass binds <see cref="_roleLayer"/> and <see cref="_winkMgr"/> and then runs this start-up.
/// </summary>
public class BaseJiaJieMaoTool : BaseTool, IHintCircleTool
{
    public const float ChooseSize = 9;
    public const float EyeSize = 8;
    public const float ToolY = -0.2f;

    /// <summary>How near a lash line the tool must come before it settles there.</summary>
    public const float Reach = 1;

    public const float ClickVolume = 0.3f;
    public const float ClickGapSeconds = 0.5f;

    public SkeletonAnimation? animJieMaoShua;
    public AudioClip? soundJiaZi;
    public AudioClip? soundShuaZi;

    /// <summary>One card per lash style, in the order of the lash layers.</summary>
    public List<Sprite> allIcon = new();

    private AudioSource? _source;
    private int _selectIndex;

    protected CharacteLayerMode? _roleLayer;
    protected WinkMgr? _winkMgr;

    private SpriteRenderer? _curTarget;
    private ThemedCards? _cards;

    /// <summary>Counts picks, so the callbacks of a cancelled sequence do nothing.</summary>
    private int _pick;

    /// <summary>Both eyes are done: the bar is closed and later picks are ignored.</summary>
    private bool _finished;

    /// <summary>The tool may be brought to the lash line now.</summary>
    private bool _awaitingTool;

    private int _applied;
    private bool _rightEye = true;

    public int SelectIndex => _selectIndex;

    /// <summary>The eye whose lash line the tool waits to be brought to; its lash layers are hidden until put on.</summary>
    public IReadOnlyList<GameObject> HintCircles =>
        _awaitingTool && IsCanDrag && (_rightEye ? _roleLayer?.yanBaiRightSR : _roleLayer?.yanBaiLeftSR) is { } eye && eye.IsAlive() ? [eye.gameObject] : [];

    /// <summary>Lash layers put on since the last pick: upper and lower of each eye.</summary>
    public int ActionsDone => _applied;

    public override void OnInit()
    {
        base.OnInit();
        IsAdsorption = true;
        mainAnim?.gameObject.SetActive(false);
        animJieMaoShua?.gameObject.SetActive(false);
        _cards = ThemedCards.Filter(allIcon, sjb: false, sd: false);
        if (_roleLayer is null || _winkMgr is null)
        {
            Debug.LogError($"{name}: no client layers or eye poses are bound; the false-lash step cannot start.");
            return;
        }
        GameCamera.Current.ResizeCamera(ChooseSize, MakeUpSteps.MoveSeconds, () => MakeUpSteps.OpenCardBar(this, allIcon, OnCardSelected), Ease.OutQuad);
    }

    public void OnCardSelected(Sprite obj)
    {
        if (_finished || IsFinish || _roleLayer is not { } layers || _winkMgr is not { } wink) return;
        int index = MakeUpSteps.PickedIndex(_cards, obj);
        if (index < 0) return;
        StopTask();
        _awaitingTool = false;
        if (mainAnim is not null) SkelAnimExtension.Pause(mainAnim);
        if (animJieMaoShua is not null) SkelAnimExtension.Pause(animJieMaoShua);
        AudioMgr.Ins.StopSound(_source);
        transform.DOKill();
        wink.BanZhengYan();
        foreach (var lashes in SixLashLayers(layers)) MakeUpSteps.SetLayer(lashes, _selectIndex, on: false);
        _selectIndex = index;
        _applied = 0;
        if (MakeUpSteps.Layer(layers.shangbanzhengjmRightSR, _selectIndex, "right upper lashes") is not { } upper) return;
        _curTarget = upper;
        _rightEye = true;
        int pick = ++_pick;
        var camera = GameCamera.Current;
        var at = upper.transform.position;
        camera.FocusTo(new Vector2(at.x, at.y), MakeUpSteps.MoveSeconds);
        Util.OpenRayMask();
        camera.ResizeCamera(EyeSize, MakeUpSteps.MoveSeconds, () =>
        {
            if (pick != _pick) return;
            ShowTweezers(true);
            MoveIn(() =>
            {
                if (pick != _pick) return;
                Util.CloseRayMask();
                wink.BanZhengYan();
                Apply(() => OnTweezersSettled(pick, rightEye: true));
            }, MakeUpSteps.MoveSeconds, 0, ToolY, isSetShow: true);
        }, Ease.OutQuad);
    }

    /// <summary>The right eye is done: the camera moves to the left eye, with input blocked on the way, and the tweezers come in again.</summary>
    public void StartLeftJieMao()
    {
        if (_finished || _roleLayer is not { } layers || _winkMgr is not { } wink) return;
        int pick = _pick;
        animJieMaoShua?.gameObject.SetActive(false);
        wink.BanZhengYan();
        if (MakeUpSteps.Layer(layers.shangbanzhengjmLeftSR, _selectIndex, "left upper lashes") is not { } upper) return;
        _curTarget = upper;
        _rightEye = false;
        Util.OpenRayMask();
        var at = upper.transform.position;
        GameCamera.Current.FocusTo(new Vector2(at.x, at.y), MakeUpSteps.MoveSeconds, () =>
        {
            if (pick != _pick) return;
            wink.BanZhengYan();
            mainAnim?.gameObject.SetActive(true);
            MoveIn(() =>
            {
                if (pick != _pick) return;
                Util.CloseRayMask();
                Apply(() => OnTweezersSettled(pick, rightEye: false));
            }, MakeUpSteps.MoveSeconds, 0, ToolY, isSetShow: true);
        });
    }

    /// <summary>Two tweezer clicks, half a second apart.</summary>
    public IEnumerator PlaySound()
    {
        if (soundJiaZi is null) yield break;
        _source = AudioMgr.Ins.PlaySound(soundJiaZi, ClickVolume);
        yield return new WaitForSeconds(ClickGapSeconds);
        _source = AudioMgr.Ins.PlaySound(soundJiaZi, ClickVolume);
    }

    /// <summary>The dotted outline marks the lash line; once the tool is within reach it glides onto it and, half a second later, works.</summary>
    private void Apply(Action settled)
    {
        if (_curTarget is not { } target) return;
        _awaitingTool = true;
        StartDistanceCheck(target.transform, Reach, () =>
        {
            _awaitingTool = false;
            settled();
        }, isLoadDotline: true, isAutoAdsorption: true);
    }

    /// <summary>The tweezers are on the upper lash line: they attach the lashes, then the brush comes in for the lower line.</summary>
    private void OnTweezersSettled(int pick, bool rightEye)
    {
        if (pick != _pick) return;
        StartCoroutine(PlaySound());
        // on the right eye input stays blocked from the tweezers' work until the brush is in
        if (rightEye) Util.OpenRayMask();
        MakeUpSteps.PlayThen(mainAnim, MakeUpSteps.PaintAnimation, () =>
        {
            if (pick != _pick || _roleLayer is not { } layers) return;
            AudioMgr.Ins.StopSound(_source);
            PutOn(_curTarget);
            if (MakeUpSteps.Layer(rightEye ? layers.xiajmRightSR : layers.xiajmLeftSR, _selectIndex, "lower lashes") is not { } lower) return;
            _curTarget = lower;
            ShowTweezers(false);
            if (!rightEye) Util.OpenRayMask();
            MoveIn(() =>
            {
                if (pick != _pick) return;
                Util.CloseRayMask();
                Apply(() => OnBrushSettled(pick, rightEye));
            }, MakeUpSteps.MoveSeconds, 0, ToolY, isSetShow: true);
        });
    }

    /// <summary>The brush is on the lower lash line: it brushes the lashes on, then the left eye follows, or the step ends.</summary>
    private void OnBrushSettled(int pick, bool rightEye)
    {
        if (pick != _pick) return;
        if (soundShuaZi is not null) _source = AudioMgr.Ins.PlaySound(soundShuaZi, 1, loop: true);
        MakeUpSteps.PlayThen(animJieMaoShua, MakeUpSteps.PaintAnimation, () =>
        {
            if (pick != _pick) return;
            AudioMgr.Ins.StopSound(_source);
            PutOn(_curTarget);
            if (rightEye) StartLeftJieMao();
            else OnBothEyesDone();
        });
    }

    private void OnBothEyesDone()
    {
        if (_finished) return;
        _finished = true;
        UIMgr.Current.OnClose<ToolSelectUI>();
        MoveOut(endCb: null, duration: MakeUpSteps.MoveSeconds);
        var camera = GameCamera.Current;
        if (_roleLayer!.biziyinyingSR is { } nose) camera.FocusTo(nose.transform, MakeUpSteps.MoveSeconds);
        camera.ResizeCamera(MakeUpSteps.FaceSize, MakeUpSteps.MoveSeconds, () => EventMgr.Notify(EStep.OnStepFinish), Ease.OutQuad);
    }

    private void PutOn(SpriteRenderer? lashes)
    {
        if (lashes is null) return;
        lashes.gameObject.SetActive(true);
        _applied += 1;
    }

    private void ShowTweezers(bool tweezers)
    {
        mainAnim?.gameObject.SetActive(tweezers);
        animJieMaoShua?.gameObject.SetActive(!tweezers);
    }

    private static SpriteRenderer?[][] SixLashLayers(CharacteLayerMode l) =>
        [l.shangbanzhengjmLeftSR, l.shangbanzhengjmRightSR, l.shangzhengdajmLeftSR, l.shangzhengdajmRightSR, l.xiajmLeftSR, l.xiajmRightSR];

    /// <summary>Silences every sound effect, as leaving the lashes always has, and closes the bar.</summary>
    public override void UnloadTool()
    {
        AudioMgr.Ins.StopAllSound();
        UIMgr.Current.OnClose<ToolSelectUI>();
        base.UnloadTool();
    }
}
