using Core.Extension;
using Game.Care.Engine.End;
using Game.Care.Engine.Roles;
using Game.Care.Engine.Wink;
using Logic.Global;

namespace Logic.Level7._RoleController;

/// <summary>
/// The client of care level 7, the one instance every tool of the level reaches: her skeleton for the entrance and
/// the end, and in <see cref="earLayer"/> the ear close-up the tools work on.
/// </summary>
public sealed class Role7Controller : BaseRoleController<Role7Controller>
{
    public const string EarSlot = "eardao";

    public earController earLayer = new();

    /// <summary>The level-target banner the entrance plays.</summary>
    public SkeletonAnimation? animLevelTarget;

    /// <summary>No eye layer is ever given to it: the level's blinking ends at once and shows nothing.</summary>
    public WinkMgr winkMgr = new();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        winkMgr.StopWink();
    }

    /// <summary>Everything a reset shows again: the client, the ear and the side of her head.</summary>
    public void Resetear()
    {
        foreach (var part in earLayer.allList)
            if (part.IsAlive()) part.SetActive(true);
    }

    /// <summary>The level's end: the client and the ear close-up show again and the camera is on the ear at once.</summary>
    public void ShowEnd()
    {
        gameObject.SetActive(true);
        foreach (var index in new[] { 4, 5 })
            if (index < earLayer.allList.Count && earLayer.allList[index].IsAlive()) earLayer.allList[index].SetActive(true);
        if (earLayer.ear is { } ear && GameCamera.Ins.IsAlive()) GameCamera.Current.FocusTo(ear.transform, 0);
    }

    /// <summary>Her ear slot takes a picture of the ear as it now is.</summary>
    public void RefreshFace()
    {
        if (earLayer.ear is not { } ear || mainAnim is null || !CaptureTool.Ins.IsAlive()) return;
        var anim = mainAnim;
        CaptureTool.Loaded.Capture(ear, picture =>
        {
            _earPicture = picture;
            if (anim.IsAlive()) SkelAnimExtension.ChangeSkin(anim, EarSlot, picture);
        }, isUseSrSize: false, RenderLayers.DefaultMask, into: _earPicture);
    }

    /// <summary>The picture her ear slot shows, which only the slot holds: the next refresh draws over it.</summary>
    private Texture2D? _earPicture;
}
