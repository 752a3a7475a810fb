using Logic.Global;
using Game.Care.Engine.End;

namespace Game.Care.Levels.Demo;

/// <summary>The demonstration level's comparison: the client as she came in beside the client as she leaves.</summary>
public sealed class DemoEndCompare : BaseEndCompare
{
    public ComparisonBoard? board;

    public Texture2D? AfterPicture { get; private set; }

    public override void OnInit()
    {
        base.OnInit();
        var client = DemoRoleController.Ins;
        if (client?.head is not { } head || !CaptureTool.Ins.IsAlive()) return;
        CaptureTool.Ins!.Capture(head, after =>
        {
            AfterPicture = after;
            board?.Show(client.beforePicture, after);
        }, false, RenderLayers.DefaultMask);
    }

    [AssetBuilder("DemoLevelPrefab/EndCompare.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var go = new GameObject(nameof(DemoEndCompare));
        go.transform.SetParent(parent, false);
        var compare = go.AddComponent<DemoEndCompare>();
        compare.board = go.AddComponent<ComparisonBoard>();
        return go;
    }
}
