using Game.Care.Engine.ToolBases;

namespace Game.Care.Levels.PeelCard;

/// <summary>The headwear step: her accessories and the top of her head, handed to the shared headwear step.</summary>
public sealed class PeelCardTouShiTool : BaseTouShiTool
{
    public override void OnInit()
    {
        var client = PeelCardClient.Ins;
        targetSr = client?.layers?.toushiSR ?? [];
        FocusPoint = client?.crown;
        base.OnInit();
    }

    [AssetBuilder("PeelCardFixturePrefab/Tool/PeelCardTouShiTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var go = new GameObject(nameof(PeelCardTouShiTool));
        go.transform.SetParent(parent, false);
        go.AddComponent<PeelCardTouShiTool>().allIcons = PeelCardArt.HeadwearIcons().ToList();
        return go;
    }
}
