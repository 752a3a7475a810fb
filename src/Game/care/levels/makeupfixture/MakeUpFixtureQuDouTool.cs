/*
 * Builds the needle and ring prefab, then on start passes the client's pimples and pits to the
 * base class, which runs the step.
 */
using Game.Care.Engine.MakeUpBases;
using Logic.Global.Tool;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>The fixture's pimple step: needle and extractor ring on the fixture's client, the camera on her nose.</summary>
public sealed class MakeUpFixtureQuDouTool : BaseQuDouTool
{
    public static readonly Vector2 BarSize = new(2.4f, 0.3f);

    public override void OnInit()
    {
        base.OnInit();
        // Without a client, a layer set or a nose shadow to aim at, the step is not started.
        if (MakeUpFixtureClient.Ins?.roleLayer is not { biziyinyingSR: { } nose } layers) return;
        var at = nose.transform.position;
        pos = new Vector2(at.x, at.y);
        PinHintCircles(layers.doudouSR);
        // The scene places pit i and pimple i at the same spot, so both arrays must keep one order
        // and length.
        StarFenCiZhen(layers.doudouSR, layers.doukengSR);
    }

    [AssetBuilder("MakeUpFixturePrefab/Tool/MakeUpFixtureQuDouTool.prefab")]
    private static GameObject Build(Transform? parent) =>
        MakeUpToolTemplate.CreateQuDou<MakeUpFixtureQuDouTool>(parent, MakeUpFixtureScene.PimpleSpots.Length, BarSize, MakeUpSounds.Cap).gameObject;
}
