using Core.Extension;
using Game.Care.Engine.Art;
using Game.Care.Engine.End;
using Game.Care.Engine.Roles;

namespace Logic.Level2._RoleController;

/// <summary>
/// The dog of care level 2, the one instance every tool of the level reaches. Besides the dog's own skeleton it holds
/// the ear close-up the ear steps play in, the entrance with its rubbish, the level-target banner and the background.
/// </summary>
public sealed class DogController : BaseRoleController<DogController>
{
    public DogLayer dogLayer = new();

    /// <summary>The close-up of one ear; its slot "erdao" shows a picture of <see cref="DogLayer.srErDuo"/>.</summary>
    public SkeletonAnimation? animErDao;

    public SkeletonAnimation? animRuChang;
    public SkeletonAnimation? animLevelTarget;
    public GameObject? objBG;

    public override void OnInit()
    {
        base.OnInit();
        PlayIdle(loop: false);
        if (animErDao is { } ear)
        {
            ear.AnimationState.SetEmptyAnimation(0, 0);
            ear.gameObject.SetActive(false);
        }
        mainAnim?.gameObject.SetActive(true);
        if (animErDao is not null) SkelAnimExtension.ClearCacheSkin(animErDao);
    }

    public override void PlayIdleAnim()
    {
        base.PlayIdleAnim();
        if (mainAnim is not null) PlayIdle(loop: true);
    }

    /// <summary>The idle's slow breathing and sway, posed at a breathing's own pose step.</summary>
    public void PlayIdle(bool loop)
    {
        _breath = SetAnimation(DogSkeleton.Idle, loop);
        _breath.PoseStep = ClientSkeletonLayout.BreathPoseStep;
    }

    /// <summary>
    /// Her breath holds while the player's finger is down (a comb, a towel, the scissors on her coat) and goes on
    /// from where it was: it moves her head and body, so a tool's frames then redraw only the tool.
    /// </summary>
    protected override void Update()
    {
        base.Update();
        if (_breath is not { } breath) return;
        if (mainAnim is not { } anim || !anim.IsAlive() || anim.AnimationState.GetCurrent(0) != breath)
        {
            _breath = null;
            return;
        }
        breath.TimeScale = Input.GetMouseButton(0) ? 0 : 1;
    }

    /// <summary>
    /// Holds her still in the idle's first pose, the one her wet coat is drawn for, until <c>ResumeAnim</c>:
    /// the rinse's water and towel then lie on her as drawn and the screen keeps her picture.
    /// </summary>
    public void HoldAtRest()
    {
        PlayIdle(loop: true);
        if (_breath is { } breath) breath.MixDuration = 0;
        PauseAnim();
    }

    /// <summary>The close-up's ear takes a fresh picture of the ear as it now looks, dirt and all.</summary>
    public void RefreshErDuo()
    {
        if (dogLayer.srErDuo is not { } ear || animErDao is not { } closeUp || !CaptureTool.Ins.IsAlive()) return;
        CaptureTool.Loaded.Capture(ear, picture =>
        {
            _earPicture = picture;
            if (closeUp.IsAlive()) SkelAnimExtension.ChangeSkin(closeUp, EarCloseUpSkeleton.EarSlot, picture);
        }, isUseSrSize: false, into: _earPicture);
    }

    private TrackEntry? _breath;

    /// <summary>The picture the close-up's ear slot shows, which only the slot holds: the next refresh draws over it.</summary>
    private Texture2D? _earPicture;
}
