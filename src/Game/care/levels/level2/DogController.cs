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
    public void PlayIdle(bool loop) => SetAnimation(DogSkeleton.Idle, loop).PoseStep = ClientSkeletonLayout.BreathPoseStep;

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

    /// <summary>The picture the close-up's ear slot shows, which only the slot holds: the next refresh draws over it.</summary>
    private Texture2D? _earPicture;
}
