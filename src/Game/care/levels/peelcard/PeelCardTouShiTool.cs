using Game.Care.Engine.ToolBases;
using Game.Care.Engine.Tools;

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
        var tool = ToolTemplate.Create<PeelCardTouShiTool>(parent);
        tool.allIcons = PeelCardArt.HeadwearIcons().ToList();
        return tool.gameObject;
    }
}
