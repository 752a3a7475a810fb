using Core.Extension;
using Game.Care.Engine.End;
using Game.Care.Engine.Roles;
using Game.Care.Engine.Wink;
using Logic.Global;

namespace Logic.Level6._RoleController;

/// <summary>
/// The foot of care level 6, the one instance every tool of the level reaches. The foot is drawn from the layers in
/// <see cref="footLayer"/> and shown as a captured picture in its skeleton's slot "jiaojiao"; every tool that changes
/// a layer takes a fresh picture.
/// </summary>
public sealed class Role6Controller : BaseRoleController<Role6Controller>
{
    public footController footLayer = new();

    /// <summary>The entrance with its two shoes and the stains.</summary>
    public SkeletonAnimation? animRuChang;

    /// <summary>The level-target banner the entrance plays.</summary>
    public SkeletonAnimation? animLevelTarget;

    /// <summary>A foot has no eyes: no face layer is ever given to it, so its blinking shows nothing.</summary>
    public WinkMgr winkMgr = new();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        winkMgr.StopWink();
    }

    /// <summary>The foot slot takes a fresh picture of the layers as they now are, on the photo layer whatever the capture camera was last set to.</summary>
    public void RefreshFace()
    {
        if (footLayer.foot is not { } foot || mainAnim is null || !CaptureTool.Ins.IsAlive()) return;
        var anim = mainAnim;
        _footPicture.Take(CaptureTool.Loaded, foot, picture =>
        {
            if (anim.IsAlive()) SkelAnimExtension.ChangeSkin(anim, Role6Skeleton.FootSlot, picture);
        }, isUseSrSize: false, RenderLayers.PhotoMask);
    }

    /// <summary>The picture her foot slot shows, which only the slot holds: the next refresh draws over it, or is skipped when no layer changed.</summary>
    private readonly RepeatCapture _footPicture = new();

    /// <summary>The foot as it came in: sore, dirty-nailed, wounded and hairy, and without any coat of oil.</summary>
    public void ResetFoot()
    {
        var layers = footLayer;
        if (layers.hongZhong is { } redness)
        {
            redness.gameObject.SetActive(true);
            redness.color = Color.white;
        }
        foreach (var coat in layers.liangLiangCen) coat.SetActive(false);
        foreach (var nail in layers.zangZangZhiJia)
        {
            nail.SetActive(true);
            if (nail.GetComponent<SpriteRenderer>() is { } sprite) sprite.color = Color.white;
        }
        foreach (var wound in layers.shangKou) wound.SetActive(true);
        layers.hanMao?.SetActive(true);
    }
}
