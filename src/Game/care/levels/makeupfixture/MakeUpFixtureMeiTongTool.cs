using Game.Care.Engine.MakeUpBases;
using Game.Care.Engine.Tools;
using Logic.Global.Tool;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>The fixture's lens case and its two lenses: the coloured-lens step on the fixture's client.</summary>
public sealed class MakeUpFixtureMeiTongTool : BaseMeiTongTool
{
    /// <summary>Where the right lens sits in the case: over the case's left cup; the left lens sits over the right cup.</summary>
    public static readonly Vector3 RightCup = new(-0.55f, 0.5f, 0);

    public override void OnInit()
    {
        _roleLayer = MakeUpFixtureClient.Ins?.roleLayer;
        base.OnInit();
    }

    [AssetBuilder("MakeUpFixturePrefab/Tool/MakeUpFixtureMeiTongTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<MakeUpFixtureMeiTongTool>(parent);
        var go = tool.gameObject;
        tool.mainAnim = MakeUpToolTemplate.Visual(go.transform, MakeUpFixtureEyeArt.LensCase(), lean: 0);
        MakeUpToolTemplate.Lenses(tool, MakeUpFixtureEyeArt.Lens(MakeUpFixtureEyeArt.Lenses[0]), RightCup);
        tool.allIcon = MakeUpFixtureEyeArt.Lenses.Select(MakeUpFixtureEyeArt.LensIcon).ToList();
        tool.soundMeiTong = MakeUpSounds.Cap;
        return go;
    }
}
