/*
 * Builds the concealer wand with its hint circles and blending finger, and on start frames the
 * client's face before the dabbing begins. The base class runs the dabs and the blend on the
 * layers handed to it here.
 */
using Game.Care.Engine.MakeUpBases;
using Logic.Global;
using Logic.Global.Tool;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>The fixture's concealer: three dabs and the blend on the fixture's client, with the whole face in view.</summary>
public sealed class MakeUpFixtureZheXiaTool : BaseZheXiaTool
{
    public const float FaceViewSize = 11;

    public override void OnInit()
    {
        base.OnInit();
        // With no client or no nose shadow to focus on, neither the camera move nor the step
        // starts.
        if (MakeUpFixtureClient.Ins?.roleLayer is not { biziyinyingSR: { } nose } layers) return;
        var camera = GameCamera.Current;
        camera.ResizeCamera(FaceViewSize, MakeUpSteps.MoveSeconds, null, Ease.OutQuad);
        // Zoom and pan share one duration, and the step is started from the pan's callback rather
        // than at once.
        camera.FocusTo(nose.transform, MakeUpSteps.MoveSeconds,
            () => StartZheXiaRu([layers.heiyanquanRightSR, layers.youguanglianSR], layers.zhexiablenderSR, layers.zhexiaSR));
    }

    [AssetBuilder("MakeUpFixturePrefab/Tool/MakeUpFixtureZheXiaTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = MakeUpToolTemplate.Create<MakeUpFixtureZheXiaTool>(parent, MakeUpFixtureArt.ConcealerWand(), Vector2.one);
        // One circle per concealer spot, three here, matching the length of the scene's dab
        // layers.
        for (int i = 0; i < MakeUpFixtureScene.ConcealerSpots.Length; i++)
        {
            var circle = new GameObject($"HintCircle_{i}");
            circle.transform.SetParent(tool.transform, false);
            var ring = circle.AddComponent<SpriteRenderer>();
            ring.sprite = MakeUpToolArt.HintCircle();
            // One below the tools' order, so the ring is drawn behind them.
            ring.sortingOrder = MakeUpToolTemplate.ToolOrder - 1;
            circle.SetActive(false);
            tool.allCircleHint.Add(circle);
        }
        var hand = MakeUpToolTemplate.Visual(tool.transform, MakeUpFixtureArt.BlendingFinger());
        // The finger starts hidden, since the wand's dabs come before the blend.
        hand.gameObject.SetActive(false);
        tool.animZheXiaShou = hand;
        tool.soundJiYa = MakeUpSounds.Cap;
        tool.soundCuoRou = MakeUpSounds.Stroke;
        return tool.gameObject;
    }
}
