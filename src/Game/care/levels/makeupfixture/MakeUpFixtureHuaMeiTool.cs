/*
 * Builds the brow pencil's prefab and, when the tool starts, hands the fixture client's layers to
 * the base class, which holds the brow step itself.
 */
using Game.Care.Engine.MakeUpBases;
using Logic.Global.Tool;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>The fixture's brow pencil: the brow step on the fixture's client.</summary>
public sealed class MakeUpFixtureHuaMeiTool : BaseHuaMeiTool
{
    public static readonly Vector2 BrushSize = new(0.5f, 0.5f);

    public override void OnInit()
    {
        // Assigned ahead of the base start-up, so that code already finds the layers; without a
        // client it is null.
        _roleLayer = MakeUpFixtureClient.Ins?.roleLayer;
        base.OnInit();
    }

    [AssetBuilder("MakeUpFixturePrefab/Tool/MakeUpFixtureHuaMeiTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = MakeUpToolTemplate.Create<MakeUpFixtureHuaMeiTool>(parent, MakeUpToolArt.Pencil(), BrushSize);
        // Cards follow the order of Brows, as do the scene's brow layers, so index 1 is the same
        // style in both.
        tool.allIcon = MakeUpFixtureArt.Brows.Select(MakeUpFixtureArt.BrowIcon).ToList();
        tool.soundShuaFen = MakeUpSounds.Stroke;
        return tool.gameObject;
    }
}
