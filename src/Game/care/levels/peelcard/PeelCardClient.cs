using Game.Care.Engine.Layers;
using Game.Care.Engine.Roles;

namespace Game.Care.Levels.PeelCard;

/// <summary>
/// The fixture's client: her head, her layer set (blemishes, blackheads, the strip's place, the cream layer,
/// headwear and face patterns) and the points the tools need. When the level starts she is photographed as she came.
/// </summary>
public sealed class PeelCardClient : PortraitClient<PeelCardClient>
{
    public const float ClearSeconds = 1f;

    public SpriteRenderer? head;
    public CharacteLayerMode? layers;

    /// <summary>Where the sheet mask goes: the middle of the face.</summary>
    public Transform? maskPoint;

    /// <summary>The top of the head, where the camera looks for headwear.</summary>
    public Transform? crown;

    public override SpriteRenderer? Portrait => head;

    /// <summary>The marks and smudges fade off the face.</summary>
    public void ClearFace()
    {
        if (layers is null) return;
        foreach (var layer in layers.doukengSR.Concat(layers.wugouSR))
        {
            if (layer is null || !layer.gameObject.activeSelf) continue;
            var fading = layer;
            Tween.To(() => fading.color.a, a => fading.color = fading.color.WithAlpha(a), 0, ClearSeconds).SetLink(fading.gameObject);
        }
    }
}
