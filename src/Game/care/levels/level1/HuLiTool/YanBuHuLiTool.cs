/*
 * Drives the eye care as a dialogue between the client's lens-removal animation and the player.
 * For each eye the remover is dragged into reach, DropOnEye starts or resumes the animation and
 * prepares the lashes' peel, and the next stop leads to OfferLashes, then OfferSticker. The end of
 * the right sticker resumes the animation up to the stop that begins the left eye, and the end of
 * the left one closes the step. Each stage adds its handler to Role.OnStop before the animation
 * runs on, so the stop finds it waiting. The lashes' peel and its waiting flag are shared by both
 * eyes.
 */
using Logic.Global;
using Core.Extension;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Peel;
using Game.Care.Engine.Scenes;
using Game.Care.Engine.Tools;
using Logic.Level1._RoleController;

namespace Logic.Level1.HuLiTool;

/// <summary>
/// Eye care, right side then left: the lens remover takes the coloured lens out, then the false lashes and the
/// eyelid sticker are peeled off. The client's lens-removal animation carries the step; at each of its "stop" events
/// it pauses and hands the next action to the player.
/// </summary>
public sealed class YanBuHuLiTool : BaseTool
{
    public const float EyeCameraSeconds = 1.3f;
    public const float LeftEyeCameraSeconds = 1f;
    public const float ReachDistance = 0.25f;
    /// <summary>
    /// The remover's target lies one cup height under the eye, so that the cup and not its base
    /// ends up at the eye.
    /// </summary>
    public const float DropBelowEye = LensRemoverSkeleton.CupHeight;
    public const float DropSeconds = 0.25f;
    /// <summary>
    /// Counted from the moment the remover has settled: with the 0.25 second drop, the sound comes
    /// about 0.85 seconds after the eye is reached.
    /// </summary>
    public const float LensSoundDelay = 0.6f;
    public const float MoveInY = -0.24f;
    public const float EndCameraSize = 9;
    public const float EndCameraSeconds = 0.5f;
    public const float PeelFlipDuration = 0.5f;
    public const float PeelSensitivity = 1.7f;

    public GameObject? objSlideHand;
    public AudioClip? audioZhaiMeiTong;
    public AudioClip? audioSiChe;
    private RoleLayers _roleLayers = new();
    private GameObject? _objTearJieMao;

    /// <summary>The lashes' peel waits for the client's stop: until then a peel that arrives stays hidden.</summary>
    private bool _lashesWaitForStop;

    private static Role1Controller Role => Role1Controller.Loaded;

    public override void OnInit()
    {
        base.OnInit();
        _roleLayers = Role.roleLayers;
        objSlideHand?.SetActive(false);
        DragTarget.SetHide();
        if (mainAnim is null || _roleLayers.eyeRight is not { } eye)
        {
            Debug.LogError("YanBuHuLiTool: no lens remover or no right eye.");
            return;
        }
        SkelAnimExtension.SetAnimation(mainAnim, LensRemoverSkeleton.Open);
        MoveToolObj = mainAnim.gameObject;
        GameCamera.Current.Set(GameCamera.SizeOf(CameraSizeType.Size5), eye.position, EyeCameraSeconds, () =>
        {
            // The camera travels for 1.3 seconds, and the tool may be gone by the time it arrives.
            if (this.IsAlive()) MoveIn(() => StartDistanceCheck(eye, ReachDistance, () => DropOnEye(eye, OnStartRightJieMao, _roleLayers.srJiajiemaoRight, OnStartRightShuangYanPi), isLoadDotline: true, isAutoAdsorption: false), 0.5f, 0, MoveInY, isSetShow: true);
        });
    }

    /// <summary>The remover settles on the eye and lifts the lens; the lashes' peel is made ready meanwhile.</summary>
    private void DropOnEye(Transform eye, Action onStop, SpriteRenderer? lashes, Action onLashesPeeled)
    {
        Role.OnStop += onStop;
        // SetLink ties the tween to this object, so if the tool is destroyed during the drop, the
        // completion below does not run.
        DragTarget.DOMove(eye.position - new Vector3(0, DropBelowEye, 0), DropSeconds).SetLink(gameObject).OnComplete(() =>
        {
            this.After(LensSoundDelay, () => PlayOnce(audioZhaiMeiTong));
            // A time scale of 0 means the animation is held at a stop, as it is for the left eye,
            // and must go on from there. For the right eye it has not begun yet, so it is set from
            // its start.
            if (Role.mainAnim!.timeScale == 0) Role.ResumeAnim();
            else Role.SetAnimation(Role1Skeleton.LensRemoval);
            var remover = mainAnim!;
            SkelAnimExtension.SetAnimation(remover, LensRemoverSkeleton.Action).Complete += _ =>
            {
                if (remover.IsAlive()) remover.gameObject.SetActive(false);
            };
            if (lashes is null) return;
            // Raised before the peel is requested, since the peel may be ready before or after the
            // client's stop. If it comes first, it stays hidden until OfferLashes shows it; if the
            // stop comes first, the flag is already down and the peel shows on arrival.
            _lashesWaitForStop = true;
            Peel(lashes, () =>
            {
                DotLine.Unload();
                onLashesPeeled();
            }, peel =>
            {
                _objTearJieMao = peel;
                peel.SetActive(!_lashesWaitForStop);
            });
        });
    }

    public void OnStartRightJieMao() => OfferLashes(_roleLayers.srJiajiemaoRight, _roleLayers.srShuangYanPiTieRight, Role1Skeleton.RightLashesSlot);

    public void OnStartRightShuangYanPi() => OfferSticker(_roleLayers.srShuangYanPiTieRight, () =>
    {
        // The handler is added before the animation resumes; the other way round, a stop could
        // pass without it.
        Role.OnStop += OnStartLeftMeiTong;
        Role.ResumeAnim();
    });

    public void OnStartLeftMeiTong()
    {
        Role.PauseAnim();
        if (_roleLayers.eyeLeft is not { } eye || mainAnim is null) return;
        GameCamera.Current.FocusTo(eye, LeftEyeCameraSeconds, () =>
        {
            if (!this.IsAlive()) return;
            // The remover was switched off at the end of its action on the right eye, so it is
            // shown again and put back in its open pose.
            mainAnim.gameObject.SetActive(true);
            SkelAnimExtension.SetAnimation(mainAnim, LensRemoverSkeleton.Open);
            MoveIn(() =>
            {
                IsCanDrag = true;
                StartDistanceCheck(eye, ReachDistance, () =>
                {
                    DotLine.Unload();
                    // Dragging ends as soon as the eye is reached, so the player cannot pull
                    // against the drop tween.
                    IsCanDrag = false;
                    DropOnEye(eye, OnStartLeftJieMao, _roleLayers.srJiajiemaoLeft, OnStartLeftShuangYanPi);
                }, isLoadDotline: true, isAutoAdsorption: false);
            }, 0.5f, 0, MoveInY, isSetShow: true);
        });
    }

    public void OnStartLeftJieMao() => OfferLashes(_roleLayers.srJiajiemaoLeft, _roleLayers.srShuangYanPiTieLeft, Role1Skeleton.LeftLashesSlot);

    public void OnStartLeftShuangYanPi() => OfferSticker(_roleLayers.srShuangYanPiTieLeft, () =>
    {
        Role.ResumeAnim();
        // The step finishes when the camera has drawn back, not when the resumed animation ends.
        GameCamera.Current.Set(EndCameraSize, _roleLayers.mianBuCenter!.position, EndCameraSeconds, () => EventMgr.Notify(EStep.OnStepFinish));
    });

    /// <summary>At the client's stop: the skeleton's lashes and sticker give way to the peelable lashes over the sticker layer.</summary>
    private void OfferLashes(SpriteRenderer? lashes, SpriteRenderer? sticker, string slot)
    {
        _lashesWaitForStop = false;
        _objTearJieMao?.SetActive(true);
        Role.PauseAnim();
        // The skeleton's own lashes are hidden in the same call that shows the peel and the
        // sticker layer, so the two sets do not overlap.
        Role.HideSlot(slot);
        sticker?.gameObject.SetActive(true);
        if (lashes is null) return;
        DotLine.LoadDotLineRect(lashes.transform, isOffset: false, scale: 1);
        ShowSlideHand(lashes);
    }

    /// <summary>The sticker's peel stands in for its layer; once it is off, <paramref name="peeled"/> goes on.</summary>
    private void OfferSticker(SpriteRenderer? sticker, Action peeled)
    {
        if (sticker is null)
        {
            // With no sticker to peel, the step goes straight on instead of waiting for the
            // player.
            peeled();
            return;
        }
        DotLine.LoadDotLineRect(sticker.transform, isOffset: false, scale: 1);
        Peel(sticker, () =>
        {
            // The hand shown for the lashes stays through the sticker's peel and goes here.
            objSlideHand?.SetActive(false);
            DotLine.Unload();
            // The sticker layer is hidden only once its peel is ready, which leaves no moment with
            // neither in view.
            peeled();
        }, _ => sticker.gameObject.SetActive(false));
    }

    /// <summary>
    /// Both eyes' lashes and stickers pass through here, so the alive checks keep a late peel
    /// callback from acting on a destroyed tool.
    /// </summary>
    private void Peel(SpriteRenderer target, Action finished, Action<GameObject> ready) =>
        TearOffPlus.OnInit(target, () => { if (this.IsAlive()) finished(); }, () => PlayOnce(audioSiChe),
            peel => { if (this.IsAlive()) ready(peel); }, PeelFlipDuration, PeelSensitivity, isVibrate: true);

    /// <summary>The hint hand sweeps right across the layer waiting to be peeled.</summary>
    private void ShowSlideHand(SpriteRenderer target)
    {
        if (objSlideHand?.GetComponent<PeelHint>() is not { } hint) return;
        // For a layer centred at (2, 3) the hand starts at (1.7, 2.45) and ends at (2.8, 2.45):
        // from 0.3 left of the centre to 0.8 right of it, 0.55 below. It keeps its own z.
        var at = target.bounds.center + new Vector3(-0.3f, -0.55f, 0);
        hint.from = new Vector3(at.x, at.y, hint.transform.position.z);
        hint.to = hint.from + new Vector3(1.1f, 0, 0);
        hint.gameObject.SetActive(true);
    }

    [AssetBuilder("Level1Prefab/Tool/YanBuHuLiTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<YanBuHuLiTool>(parent);
        ToolTemplate.Held(tool, LensRemoverSkeleton.Name, LensRemoverSkeleton.Build(), new Vector2(0.6f, 1.2f), LensRemoverSkeleton.CupBone, Vector2.zero);
        var hand = LevelSceneKit.Place("SlideHand", Level1Art.SlideHand(), tool.transform, Vector3.zero, ToolTemplate.ToolOrder + 1).gameObject;
        hand.transform.localScale = new Vector3(0.45f, 0.45f, 1);
        // The hint's end points are computed from world bounds, hence inWorld.
        hand.AddComponent<PeelHint>().inWorld = true;
        hand.SetActive(false);
        tool.objSlideHand = hand;
        tool.audioZhaiMeiTong = Level1Sounds.LensOut;
        tool.audioSiChe = Level1Sounds.Tear;
        return tool.gameObject;
    }
}
