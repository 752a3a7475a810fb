using Game.Care.Engine.Autoplay;
using Game.Care.Engine.MakeUpBases;
using Logic.Global.Tool;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>How the scripted player plays the make-up fixture: each tool's card for sale, each layer painted in turn, the concealer dabbed and blended, every pimple needled and ringed, the stray hairs of both brows trimmed, the shadow brushed and the liner painted and the false lashes and a lens put on each eye, and last the blush, once the brush has dipped into its compact.</summary>
public static class MakeUpFixturePlayScript
{
    /// <summary>The card the player picks: the first that costs stars, or an advert when the player has too few.</summary>
    public const int ChosenCard = 1;

    [PlayScript(MakeUpFixtureScene.SceneName)]
    public static PlayScript Script() => new(MakeUpFixtureScene.SceneName,
    [
        new PaintLayersInTurn(nameof(MakeUpFixtureHuaMeiTool), ChosenCard, Layers: 2),
        new PaintLayersInTurn(nameof(MakeUpFixtureKouHongTool), ChosenCard, Layers: 1),
        new DabAndBlend(nameof(MakeUpFixtureZheXiaTool)),
        new DragToHintCircles(nameof(MakeUpFixtureQuDouTool), Actions: 2 * BaseQuDouTool.PimpleCount),
        new DragToHintCircles(nameof(MakeUpFixtureXiuMeiTool), Actions: 2),
        new PaintLayersInTurn(nameof(MakeUpFixtureYanYingTool), ChosenCard, Layers: 2),
        new PaintLayersInTurn(nameof(MakeUpFixtureYanXianTool), ChosenCard, Layers: 2),
        new InTurn(nameof(MakeUpFixtureJiaJieMaoTool),
            [new ChooseCard(nameof(MakeUpFixtureJiaJieMaoTool), ChosenCard), new DragToHintCircles(nameof(MakeUpFixtureJiaJieMaoTool), Actions: 4)]),
        new InTurn(nameof(MakeUpFixtureMeiTongTool),
            [new ChooseCard(nameof(MakeUpFixtureMeiTongTool), ChosenCard), new DragToHintCircles(nameof(MakeUpFixtureMeiTongTool), Actions: 2)]),
        new PaintLayersInTurn(nameof(MakeUpFixtureSaiHongTool), ChosenCard, Layers: 1),
    ]);
}
