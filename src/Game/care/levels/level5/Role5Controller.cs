using Game.Care.Engine.Layers;
using Game.Care.Engine.Roles;
using Game.Care.Engine.Wink;

namespace Logic.Level5;

/// <summary>
/// The client of care level 5, the one instance every tool of the level reaches: her layers, her entrance and the
/// level-target banner, her blink (lashes and liner shown, no eye shadow yet) and her variant objects.
/// </summary>
public sealed class Role5Controller : BaseRoleController<Role5Controller>
{
    public CharacteLayerMode? roleLayer;
    public SkeletonAnimation? animRuChang;
    public SkeletonAnimation? animLevelTarget;
    public readonly WinkMgr winkMgr = new() { IsShowJieMao = true, IsShowYanXian = true, YanYingIndex = -1 };
    public ToolChangeClass toolChangeClass = new();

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
