/*
 * Builds the blush brush's prefab with its card icons and, on start, gives the base class the
 * client's layers, on which the blush step works.
 */
using Game.Care.Engine.MakeUpBases;
using Logic.Global.Tool;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>The fixture's blush brush: the blush step on the fixture's client.</summary>
public sealed class MakeUpFixtureSaiHongTool : BaseSaiHongTool
{
    public static readonly Vector2 BrushSize = new(0.9f, 0.9f);

    public override void OnInit()
    {
        // Set first because base.OnInit runs with whatever layers are here, null if no client
        // exists.
        _roleLayer = MakeUpFixtureClient.Ins?.roleLayer;
        base.OnInit();
    }

    [AssetBuilder("MakeUpFixturePrefab/Tool/MakeUpFixtureSaiHongTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = MakeUpToolTemplate.CreateSaiHong<MakeUpFixtureSaiHongTool>(parent, BrushSize);
        // Icon i and the scene's layer Blush_i both come from Blushes[i], so reordering that list
        // moves them together.
        tool.allIcon = MakeUpFixtureArt.Blushes.Select(MakeUpFixtureArt.BlushIcon).ToList();
        return tool.gameObject;
    }
}
