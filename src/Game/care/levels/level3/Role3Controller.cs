using Game.Care.Engine.Art;
using Core.Extension;
using Logic.Global;
using Game.Care.Engine.End;
using Game.Care.Engine.Roles;

namespace Logic.Level3._RoleController;

/// <summary>
/// The client of care level 3, the one instance every tool of the level reaches. Her face is drawn from the layers
/// in <see cref="roleLayer"/> and shown as a captured picture in her face slot: after each change of the layers a
/// tool asks for <see cref="RefreshFace"/>.
/// </summary>
public sealed class Role3Controller : BaseRoleController<Role3Controller>
{
    public RoleLayer roleLayer = new();

    private TrackEntry? _sway;

    /// <summary>The level-target banner the entrance plays.</summary>
    public SkeletonAnimation? animLevelTarget;

    public override void PlayIdleAnim()
    {
        base.PlayIdleAnim();
        // her slow sway moves under a pixel in an idle's pose step, so it is posed only that often
        if (mainAnim is not null) _sway = SetAnimation(Role3Skeleton.Idle, loop: true);
        if (_sway is not null) _sway.PoseStep = ClientSkeletonLayout.IdlePoseStep;
    }

    /// <summary>
    /// Her sway holds while the player's finger is down (a tool brought to her lips) and goes on from where it was:
    /// in the close-up it moves all of her, so the tool's frames then redraw only the tool.
    /// </summary>
    protected override void Update()
    {
        base.Update();
        if (_sway is not { } sway) return;
        if (mainAnim is not { } anim || !anim.IsAlive() || anim.AnimationState.GetCurrent(0) != sway)
        {
            _sway = null;
            return;
        }
        sway.TimeScale = Input.GetMouseButton(0) ? 0 : 1;
    }

    /// <summary>Her face slot takes a fresh picture of the face and lip layers as they now are.</summary>
    public void RefreshFace()
    {
        if (roleLayer.renLian is not { } face || mainAnim is null || !CaptureTool.Ins.IsAlive()) return;
        var anim = mainAnim;
        CaptureTool.Loaded.Capture(face, picture =>
        {
            _facePicture = picture;
            if (anim.IsAlive()) SkelAnimExtension.ChangeSkin(anim, Role3Skeleton.FaceSlot, picture);
        }, isUseSrSize: false, RenderLayers.PhotoMask, into: _facePicture);
    }

    /// <summary>The picture her face slot shows, which only the slot holds: the next refresh draws over it.</summary>
    private Texture2D? _facePicture;
}
