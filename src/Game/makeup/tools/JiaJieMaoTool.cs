using Core.Extension;
using Logic.Global;
using System.Collections;
using Game.Care.Engine.MakeUpBases;
using Game.Care.Engine.Tools;
using Game.MakeUp.Art;
using Logic.Global.Tool;

namespace Game.MakeUp.Tools;

/// <summary>
/// The false lashes, put on in four dragged placements with her eyes half open: the tweezers set the upper lash of
/// her right eye, the wand brushes on its lower lash, then the same on her left eye. Each placement waits for the
/// tool to be brought within reach of its lash line, where it snaps on and plays its animation.
/// </summary>
public sealed class JiaJieMaoTool : MakeUpApplyTool, IHintCircleTool
{
    public static readonly Vector2 ToolPoint = new(0, -0.2f);

    /// <summary>How near the lash line the tool must come, in world units.</summary>
    public const float Reach = 1;

    public const float ClickVolume = 0.3f;
    public const float ClickGapSeconds = 0.5f;

    /// <summary>How long the tweezers and the wand work on a lash line.</summary>
    public const float WorkSeconds = 1.08f;

    public SkeletonAnimation? animJieMaoShua;
    public AudioClip? soundJiaZi;
    public AudioClip? soundShuaZi;

    private AudioSource? _source;
    private SpriteRenderer? _curTarget;
    private bool _awaitingTool;
    private int _placed;
    private bool _rightEye = true;

    protected override bool UsesEyeStates => true;

    protected override IEnumerable<List<SpriteRenderer>> StepLayers(RoleLayerMode l) =>
        [l.shangbanzhengjmRightSR, l.shangbanzhengjmLeftSR, l.shangzhengdajmRightSR, l.shangzhengdajmLeftSR, l.xiajmRightSR, l.xiajmLeftSR];

    /// <summary>The eye whose lash line the tool waits to be brought to; its lash layers are hidden until put on.</summary>
    public IReadOnlyList<GameObject> HintCircles =>
        _awaitingTool && IsCanDrag && (_rightEye ? _roleLayer?.yanBaiRightSR : _roleLayer?.yanBaiLeftSR) is { } eye && eye.IsAlive() ? [eye.gameObject] : [];

    /// <summary>Lash layers put on since the last pick.</summary>
    public int ActionsDone => _placed;

    public override void OnInit()
    {
        stepName = StepMgr.JiaJieMao;
        base.OnInit();
        IsAdsorption = true;
        mainAnim?.gameObject.SetActive(false);
        animJieMaoShua?.gameObject.SetActive(false);
        if (_roleLayer?.liangaoguangSR is not { } face)
        {
            Debug.LogError($"{name}: the client has no layers; the false-lash step cannot start.");
            return;
        }
        FocusOnFaceThenOpenCards(face.transform);
    }

    protected override void OnCardSelected(Sprite obj)
    {
        if (mainAnim is not null) SkelAnimExtension.Pause(mainAnim);
        if (animJieMaoShua is not null) SkelAnimExtension.Pause(animJieMaoShua);
        var (pick, index) = BeginPick(obj);
        _awaitingTool = false;
        _placed = 0;
        if (index < 0 || _roleLayer is not { } layers) return;
        layers.BanZhengYan();
        if (Layer(layers.shangbanzhengjmRightSR, index, "right upper lash") is not { } upper) return;
        _curTarget = upper;
        var at = upper.transform.position;
        FocusTo(new Vector2(at.x, at.y), FocusYOffset, FocusSeconds, null);
        RaiseBlocker();
        GameCamera.Current.ResizeCamera(EyeSize, MoveSeconds, () => UpperLash(pick, rightEye: true), Ease.OutQuad);
    }

    /// <summary>Placements 1 and 3: the tweezers come in, are brought to the upper lash line and set the lash with two clicks.</summary>
    private void UpperLash(int pick, bool rightEye)
    {
        if (!IsCurrent(pick)) return;
        _rightEye = rightEye;
        _roleLayer?.BanZhengYan();
        ShowTweezers(true);
        ComeIn(pick, () => Place(pick, mainAnim, () => StartCoroutine(PlaySound()), () =>
        {
            // the lower lash of the same eye comes next
            if (_roleLayer is not { } layers || Layer(rightEye ? layers.xiajmRightSR : layers.xiajmLeftSR, TempSelectIndex, "lower lash") is not { } lower) return;
            _curTarget = lower;
            ShowTweezers(false);
            ComeIn(pick, () => Place(pick, animJieMaoShua, () => _source = PlayLoop(soundShuaZi), () =>
            {
                if (rightEye) StartLeftJieMao(pick);
                else
                {
                    MoveOut(endCb: null, duration: MoveSeconds);
                    FinishApplication(pick);
                }
            }));
        }));
    }

    /// <summary>The right eye is done: the camera goes to the left eye for placements 3 and 4.</summary>
    public void StartLeftJieMao(int pick)
    {
        if (!IsCurrent(pick) || _roleLayer is not { } layers) return;
        animJieMaoShua?.gameObject.SetActive(false);
        layers.BanZhengYan();
        if (Layer(layers.shangbanzhengjmLeftSR, TempSelectIndex, "left upper lash") is not { } upper) return;
        _curTarget = upper;
        RaiseBlocker();
        var at = upper.transform.position;
        FocusTo(new Vector2(at.x, at.y), FocusYOffset, FocusSeconds, () => UpperLash(pick, rightEye: false));
    }

    /// <summary>Two tweezer clicks, half a second apart.</summary>
    public IEnumerator PlaySound()
    {
        if (soundJiaZi is null) yield break;
        _source = AudioMgr.Ins.PlaySound(soundJiaZi, ClickVolume);
        yield return new WaitForSeconds(ClickGapSeconds);
        _source = AudioMgr.Ins.PlaySound(soundJiaZi, ClickVolume);
    }

    private void ComeIn(int pick, Action arrived)
    {
        RaiseBlocker();
        Tween.KillTarget(DragTarget, complete: false);
        MoveIn(() =>
        {
            if (!IsCurrent(pick)) return;
            LowerBlocker();
            arrived();
        }, MoveSeconds, ToolPoint.x, ToolPoint.y, isSetShow: true);
    }

    /// <summary>
    /// One placement: the player brings the tool within reach of the lash line, it snaps on and plays its animation
    /// with its sound, and the lash shows.
    /// </summary>
    private void Place(int pick, SkeletonAnimation? anim, Action sound, Action placed)
    {
        if (_curTarget is not { } target) return;
        _awaitingTool = true;
        StartDistanceCheck(target.transform, Reach, () =>
        {
            _awaitingTool = false;
            if (!IsCurrent(pick)) return;
            sound();
            RaiseBlocker();
            MakeUpSteps.PlayThen(anim, MakeUpSteps.PaintAnimation, () =>
            {
                if (!IsCurrent(pick)) return;
                AudioMgr.Ins.StopSound(_source);
                target.gameObject.SetActive(true);
                _placed += 1;
                placed();
            });
        }, isLoadDotline: true, isAutoAdsorption: true);
    }

    private AudioSource? PlayLoop(AudioClip? clip) => clip is null ? null : AudioMgr.Ins.PlaySound(clip, 1, loop: true);

    private void ShowTweezers(bool tweezers)
    {
        mainAnim?.gameObject.SetActive(tweezers);
        animJieMaoShua?.gameObject.SetActive(!tweezers);
    }

    protected override void EndStages()
    {
        AudioMgr.Ins.StopSound(_source);
        _awaitingTool = false;
        base.EndStages();
    }

    /// <summary>Leaving the lashes silences every sound effect, the clicks still due too.</summary>
    public override void UnloadTool()
    {
        AudioMgr.Ins.StopAllSound();
        base.UnloadTool();
    }

    [AssetBuilder("MakeUpPrefabs/Tool/JiaJieMaoTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<JiaJieMaoTool>(parent);
        var go = tool.gameObject;
        tool.mainAnim = MakeUpToolTemplate.Visual(go.transform, MakeUpToolPictures.Tweezers(), WorkSeconds);
        tool.animJieMaoShua = MakeUpToolTemplate.Visual(go.transform, MakeUpToolPictures.LashWand(), WorkSeconds);
        tool.soundJiaZi = MakeUpSounds.Cap;
        tool.soundShuaZi = MakeUpSounds.Stroke;
        return go;
    }
}
