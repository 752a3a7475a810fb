using Game.Care.Engine.End;
using Logic.Global;

namespace Game.Care.Engine.Roles;

/// <summary>
/// A fixture's client drawn as pictures rather than a skeleton: her <see cref="Portrait"/> (her face or head) is
/// photographed as she comes in, and again by <see cref="PortraitEndCompare{T}"/> as she leaves.
/// </summary>
public abstract class PortraitClient<T> : BaseRoleController<T> where T : PortraitClient<T>
{
    /// <summary>The client as she came in, taken when the level starts.</summary>
    public Texture2D? beforePicture;

    /// <summary>The picture that is photographed.</summary>
    public abstract SpriteRenderer? Portrait { get; }

    public override void OnInit()
    {
        base.OnInit();
        if (Portrait is { } portrait && CaptureTool.Ins.IsAlive()) CaptureTool.Ins!.Capture(portrait, picture => beforePicture = picture, isUseSrSize: false, RenderLayers.DefaultMask);
    }
}
