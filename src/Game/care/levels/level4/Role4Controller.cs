using Game.Care.Engine.Layers;
using Game.Care.Engine.Roles;
using Game.Care.Engine.Wink;

namespace Logic.Level4._RoleController;

/// <summary>
/// The client of care level 4, the one instance every tool of the level reaches: her face, make-up, hair and clothes
/// layers, her blink, the blackhead strips, the hairstyles and clothes, and the level-target banner.
/// </summary>
public sealed class Role4Controller : BaseRoleController<Role4Controller>
{
    public CharacteLayerMode? roleLayer;
    public readonly WinkMgr winkMgr = new();

    /// <summary>The blackhead strips, one per strip card; entry 0 is the default strip.</summary>
    public List<SpriteRenderer> heiTouTie = [];

    public YiFuAndHair yiFuAndHair = new();

    /// <summary>The level-target banner the entrance plays.</summary>
    public SkeletonAnimation? animLevelTarget;

    public override void OnInit()
    {
        base.OnInit();
        winkMgr.OnInit(roleLayer);
    }

    /// <summary>Going with the scene, she stops blinking, so no blink outlives her layers.</summary>
    protected override void OnDestroy()
    {
        winkMgr.StopWink();
        base.OnDestroy();
    }
}
