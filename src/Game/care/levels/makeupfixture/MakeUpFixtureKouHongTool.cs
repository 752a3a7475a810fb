/*
 * Builds the lipstick's prefab through the shared lipstick template and gives the base class the
 * fixture client's layers to work on when the tool starts.
 */
using Game.Care.Engine.MakeUpBases;
using Logic.Global.Tool;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>The fixture's lipstick: the lipstick step on the fixture's client.</summary>
public sealed class MakeUpFixtureKouHongTool : BaseKouHongTool
{
    public static readonly Vector2 BrushSize = new(0.6f, 0.6f);

    public override void OnInit()
    {
        // Must precede base.OnInit, so the base starts with this client's layers; null when there
        // is no client.
        _roleLayer = MakeUpFixtureClient.Ins?.roleLayer;
        base.OnInit();
    }

    [AssetBuilder("MakeUpFixturePrefab/Tool/MakeUpFixtureKouHongTool.prefab")]
    private static GameObject Build(Transform? parent) =>
        MakeUpToolTemplate.Lipstick<MakeUpFixtureKouHongTool>(parent, BrushSize, MakeUpFixtureArt.Lipsticks.Select(MakeUpFixtureArt.LipstickIcon)).gameObject;
}
