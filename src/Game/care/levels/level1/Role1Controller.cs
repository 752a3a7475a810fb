using Core.Extension;
using System.Collections;
using Game.Care.Engine.End;
using Game.Care.Engine.Roles;

namespace Logic.Level1._RoleController;

/// <summary>
/// The first client of care level 1, the one instance every tool of the level reaches. Her face is drawn from the
/// layers in <see cref="roleLayers"/> and shown as a captured picture in her skeleton's face slot; she blinks now and
/// then on a track of her own, under whatever her main track plays.
/// </summary>
public sealed class Role1Controller : BaseRoleController<Role1Controller>
{
    public const float SlideHandEndX = 3f;
    public const float SlideHandSeconds = 1.2f;
    private const int BlinkTrack = 1;
    private const float MinBlinkPause = 2f;
    private const float MaxBlinkPause = 3.5f;

    public RoleLayers roleLayers = new();
    public ChangeRole ChangeRole = new();

    /// <summary>The hands that massage her face in the cleansing and serum steps.</summary>
    public SkeletonAnimation? quanLianXieZhuangShou;

    /// <summary>The level-target banner the entrance plays.</summary>
    public SkeletonAnimation? animLevelTarget;

    private Coroutine? _blinking;

    public override void OnInit()
    {
        base.OnInit();
        MoveSlideHand();
        if (_blinking is not null || mainAnim is null) return;
        _blinking = StartCoroutine(Blinking());
        OpenEyesForPhotos(BlinkTrack);
    }

    /// <summary>Hidden and shown again (the salon views of the second phase), she blinks on as before.</summary>
    protected override void OnEnable()
    {
        if (_blinking is not null) _blinking = StartCoroutine(Blinking());
    }

    /// <summary>The swipe hint slides right to world x 3 and starts again, for as long as she is in the scene.</summary>
    public void MoveSlideHand()
    {
        if (ChangeRole.SlideHand is not { } hand) return;
        var start = hand.transform.position;
        hand.transform.DOMove(new Vector3(SlideHandEndX, start.y, start.z), SlideHandSeconds).SetLoops(-1).SetLink(hand);
    }

    public void OpeanSlideHande() => ChangeRole.SlideHand?.SetActive(true);

    public void CloseSlideHande() => ChangeRole.SlideHand?.SetActive(false);

    /// <summary>
    /// The massage of the cleansing and the serum goes on only under the finger: pressed, the rubbing
    /// <paramref name="sound"/>, the step's <paramref name="effect"/>, the hands and she herself run; let go, all of
    /// them stop where they are.
    /// </summary>
    public void HoldMassage(bool pressed, AudioSource? sound, Sequence? effect)
    {
        if (pressed) AudioMgr.Ins.UnPauseSound(sound);
        else AudioMgr.Ins.PauseSound(sound);
        if (pressed) effect?.Play();
        else effect?.Pause();
        if (quanLianXieZhuangShou is { } hands) hands.timeScale = pressed ? 1 : 0;
        if (pressed) ResumeAnim();
        else PauseAnim();
    }

    /// <summary>This frame's press or release of the finger drives the massage.</summary>
    public void FollowMassageFinger(AudioSource? sound, Sequence? effect)
    {
        if (Input.GetMouseButtonDown(0)) HoldMassage(true, sound, effect);
        else if (Input.GetMouseButtonUp(0)) HoldMassage(false, sound, effect);
    }

    /// <summary>
    /// Her breathing while she waits holds while the player's finger is down (a clip brought to her hair in the
    /// close-up) and goes on from where it was: each of its poses moves all of her, so a dragged tool's frames then
    /// redraw only the tool.
    /// </summary>
    protected override void Update()
    {
        base.Update();
        if (mainAnim is not { } anim || !anim.IsAlive() || anim.AnimationState.GetCurrent(0) is not { } current) return;
        if (current.Animation.Name is Role1Skeleton.OpeningIdle or Role1Skeleton.EndIdle) current.TimeScale = Input.GetMouseButton(0) ? 0 : 1;
    }

    /// <summary>Her face slot takes a fresh picture of the face layers as they now are.</summary>
    public void RefreshFace()
    {
        if (roleLayers.srRenlian is not { } face || mainAnim is null || !CaptureTool.Ins.IsAlive()) return;
        var anim = mainAnim;
        CaptureTool.Loaded.Capture(face, picture =>
        {
            _facePicture = picture;
            if (anim.IsAlive()) SkelAnimExtension.ChangeSkin(anim, Role1Skeleton.FaceSlot, picture);
        }, isUseSrSize: false, into: _facePicture);
    }

    /// <summary>The picture her face slot shows, which only the slot holds: the next refresh draws over it.</summary>
    private Texture2D? _facePicture;

    private IEnumerator Blinking()
    {
        while (true)
        {
            yield return new WaitForSeconds(Util.Random(MinBlinkPause, MaxBlinkPause));
            if (mainAnim!.timeScale > 0) mainAnim.AnimationState.SetAnimation(BlinkTrack, Role1Skeleton.Blink, loop: false);
        }
    }
}
