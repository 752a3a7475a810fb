using Game.Care.Engine.ToolBases;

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
        var go = new GameObject(nameof(PeelCardMianWenTool));
        go.transform.SetParent(parent, false);
        go.AddComponent<PeelCardMianWenTool>().allIcon = PeelCardArt.PatternIcons().ToList();
        return go;
    }
}
