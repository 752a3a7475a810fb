using Game.Care.Engine.ToolBases;
using Game.Care.Engine.Tools;

namespace Game.Care.Levels.PeelCard;

/// <summary>The face-pattern step: her pattern layers and her face, handed to the shared face-pattern step.</summary>
public sealed class PeelCardMianWenTool : BaseMianWenTool
{
    public override void OnInit()
    {
        var layers = PeelCardClient.Ins?.layers;
        targetSr = layers?.mianWenList ?? new();
        transFocusPoint = layers?.mianmoSR?.transform;
        base.OnInit();
    }

    [AssetBuilder("PeelCardFixturePrefab/Tool/PeelCardMianWenTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<PeelCardMianWenTool>(parent);
        tool.allIcon = PeelCardArt.PatternIcons().ToList();
        return tool.gameObject;
    }
}
