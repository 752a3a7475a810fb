using Logic.Global;
using Game.Care.Engine.End;
using Game.Care.Engine.Layers;
using Game.Care.Engine.Roles;
using Game.Care.Engine.Wink;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>The fixture's client: her face and every make-up layer, held by her layer set; the "before" picture is taken when the level starts.</summary>
public sealed class MakeUpFixtureClient : BaseRoleController<MakeUpFixtureClient>
{
    public SpriteRenderer? face;
    public CharacteLayerMode? roleLayer;

    /// <summary>Her eye poses; she does not blink on her own, so the eye tools' poses are all the player sees.</summary>
    public readonly WinkMgr winkMgr = new();

    /// <summary>The client as she came in, taken when the level starts.</summary>
    public Texture2D? beforePicture;

    public override void OnInit()
    {
        base.OnInit();
        winkMgr.OnInit(roleLayer);
        if (face is not null && CaptureTool.Ins.IsAlive()) CaptureTool.Ins!.Capture(face, picture => beforePicture = picture, false, RenderLayers.DefaultMask);
    }
}
