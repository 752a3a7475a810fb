/*
 * Builds the shadow brush's prefab and, on start, supplies the base class with the client's layers
 * and wink manager before its own start-up runs.
 */
using Game.Care.Engine.MakeUpBases;
using Logic.Global.Tool;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>The fixture's shadow brush: the eye-shadow step on the fixture's client.</summary>
public sealed class MakeUpFixtureYanYingTool : BaseYanYingTool
{
    public static readonly Vector2 BrushSize = new(0.5f, 0.5f);

    public override void OnInit()
    {
        _roleLayer = MakeUpFixtureClient.Ins?.roleLayer;
        // Comes from the same client as the layers, so the eyes that wink are the ones being
        // painted.
        _winkMgr = MakeUpFixtureClient.Ins?.winkMgr;
        base.OnInit();
    }

    [AssetBuilder("MakeUpFixturePrefab/Tool/MakeUpFixtureYanYingTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = MakeUpToolTemplate.Create<MakeUpFixtureYanYingTool>(parent, MakeUpToolArt.ShadowBrush(), BrushSize);
        // One card icon per entry of Shadows, in list order, so a new shadow there gets its card
        // without a change here.
        tool.allIcon = MakeUpFixtureEyeArt.Shadows.Select(MakeUpFixtureEyeArt.ShadowIcon).ToList();
        tool.soundTuMo = MakeUpSounds.Stroke;
        return tool.gameObject;
    }
}
