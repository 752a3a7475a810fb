/*
 * Builds the liner pen's prefab and, on start, gives the base class the client's layers and wink
 * manager, which the eyeliner step needs beyond what the brow or lip tools take.
 */
using Game.Care.Engine.MakeUpBases;
using Logic.Global.Tool;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>The fixture's liner pen: the eyeliner step on the fixture's client.</summary>
public sealed class MakeUpFixtureYanXianTool : BaseYanXianTool
{
    public static readonly Vector2 BrushSize = new(0.3f, 0.3f);

    public override void OnInit()
    {
        _roleLayer = MakeUpFixtureClient.Ins?.roleLayer;
        // Like the layers, set before base.OnInit so the base starts with both; each is null
        // without a client.
        _winkMgr = MakeUpFixtureClient.Ins?.winkMgr;
        base.OnInit();
    }

    [AssetBuilder("MakeUpFixturePrefab/Tool/MakeUpFixtureYanXianTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = MakeUpToolTemplate.Create<MakeUpFixtureYanXianTool>(parent, MakeUpFixtureEyeArt.LinerPen(), BrushSize);
        // One icon per entry of Liners, in that list's order.
        tool.allIcon = MakeUpFixtureEyeArt.Liners.Select(MakeUpFixtureEyeArt.LinerIcon).ToList();
        tool.sound = MakeUpSounds.Stroke;
        return tool.gameObject;
    }
}
