using Game.Care.Engine.MakeUpBases;
using Logic.Global.Tool;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>The fixture's brow razor: the trimming step on the fixture's client.</summary>
public sealed class MakeUpFixtureXiuMeiTool : BaseXiuMeiTool
{
    /// <summary>Wide enough to clear a brow's stray hairs in one pass down.</summary>
    public static readonly Vector2 BrushSize = new(2.4f, 1.0f);

    /// <summary>Longer than the sweep, so the sweep has crossed the hairs before they are removed.</summary>
    public const float TrimSeconds = 2.5f;

    public override void OnInit()
    {
        _roleLayer = MakeUpFixtureClient.Ins?.roleLayer;
        base.OnInit();
    }

    [AssetBuilder("MakeUpFixturePrefab/Tool/MakeUpFixtureXiuMeiTool.prefab")]
    private static GameObject Build(Transform? parent) => MakeUpToolTemplate.CreateXiuMei<MakeUpFixtureXiuMeiTool>(parent, BrushSize, TrimSeconds).gameObject;
}
