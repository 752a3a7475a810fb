using Logic.Global;
using Game.Care.Engine.End;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>The fixture's comparison: the bare face beside the made-up one.</summary>
public sealed class MakeUpFixtureEndCompare : BaseEndCompare
{
    public ComparisonBoard? board;

    public override void OnInit()
    {
        base.OnInit();
        var client = MakeUpFixtureClient.Ins;
        if (client?.face is not { } face || !CaptureTool.Ins.IsAlive()) return;
        CaptureTool.Ins!.Capture(face, after => board?.Show(client.beforePicture, after), false, RenderLayers.DefaultMask);
    }

    [AssetBuilder("MakeUpFixturePrefab/EndCompare.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var go = new GameObject(nameof(MakeUpFixtureEndCompare));
        go.transform.SetParent(parent, false);
        var compare = go.AddComponent<MakeUpFixtureEndCompare>();
        compare.board = go.AddComponent<ComparisonBoard>();
        return go;
    }
}
