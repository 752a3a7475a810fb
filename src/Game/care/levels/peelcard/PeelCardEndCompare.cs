using Logic.Global;
using Game.Care.Engine.End;

namespace Game.Care.Levels.PeelCard;

/// <summary>The fixture's comparison: the client as she came in beside the client as she leaves.</summary>
public sealed class PeelCardEndCompare : BaseEndCompare
{
    public ComparisonBoard? board;

    public override void OnInit()
    {
        base.OnInit();
        var client = PeelCardClient.Ins;
        if (client?.head is not { } head || !CaptureTool.Ins.IsAlive()) return;
        CaptureTool.Ins!.Capture(head, after => board?.Show(client.beforePicture, after), false, RenderLayers.DefaultMask);
    }

    [AssetBuilder("PeelCardFixturePrefab/EndCompare.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var go = new GameObject(nameof(PeelCardEndCompare));
        go.transform.SetParent(parent, false);
        var compare = go.AddComponent<PeelCardEndCompare>();
        compare.board = go.AddComponent<ComparisonBoard>();
        return go;
    }
}
