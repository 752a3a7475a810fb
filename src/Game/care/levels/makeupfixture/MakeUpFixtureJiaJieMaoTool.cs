using Game.Care.Engine.MakeUpBases;
using Game.Care.Engine.Tools;
using Logic.Global.Tool;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>The fixture's lash tweezers and lash brush: the false-lash step on the fixture's client.</summary>
public sealed class MakeUpFixtureJiaJieMaoTool : BaseJiaJieMaoTool
{
    /// <summary>How long the tweezers and the brush work on a lash line.</summary>
    public const float WorkSeconds = 1.08f;

    public override void OnInit()
    {
        _roleLayer = MakeUpFixtureClient.Ins?.roleLayer;
        _winkMgr = MakeUpFixtureClient.Ins?.winkMgr;
        base.OnInit();
    }

    [AssetBuilder("MakeUpFixturePrefab/Tool/MakeUpFixtureJiaJieMaoTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<MakeUpFixtureJiaJieMaoTool>(parent);
        var go = tool.gameObject;
        tool.mainAnim = MakeUpToolTemplate.Visual(go.transform, MakeUpFixtureEyeArt.Tweezers(), WorkSeconds);
        tool.animJieMaoShua = MakeUpToolTemplate.Visual(go.transform, MakeUpFixtureEyeArt.LashBrush(), WorkSeconds);
        tool.allIcon = MakeUpFixtureEyeArt.Lashes.Select(MakeUpFixtureEyeArt.LashIcon).ToList();
        tool.soundJiaZi = MakeUpSounds.Cap;
        tool.soundShuaZi = MakeUpSounds.Stroke;
        return go;
    }
}
