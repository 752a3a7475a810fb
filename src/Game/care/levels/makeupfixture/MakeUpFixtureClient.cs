using Game.Care.Engine.Layers;
using Game.Care.Engine.Roles;
using Game.Care.Engine.Wink;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>The fixture's client: her face and every make-up layer, held by her layer set; the "before" picture is taken when the level starts.</summary>
public sealed class MakeUpFixtureClient : PortraitClient<MakeUpFixtureClient>
{
    public SpriteRenderer? face;
    public CharacteLayerMode? roleLayer;

    /// <summary>Her eye poses; she does not blink on her own, so the eye tools' poses are all the player sees.</summary>
    public readonly WinkMgr winkMgr = new();

    public override SpriteRenderer? Portrait => face;

    public override void OnInit()
    {
        winkMgr.OnInit(roleLayer);
        base.OnInit();
    }
}
