using Game.Care.Engine.Scenes;
using Logic.Global.Tool;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>The fixture's pimple step: needle and extractor ring on the fixture's client, the camera on her nose.</summary>
public sealed class MakeUpFixtureQuDouTool : BaseQuDouTool
{
    public static readonly Vector2 BarSize = new(2.4f, 0.3f);

    public override void OnInit()
    {
        base.OnInit();
        if (MakeUpFixtureClient.Ins?.roleLayer is not { biziyinyingSR: { } nose } layers) return;
        var at = nose.transform.position;
        pos = new Vector2(at.x, at.y);
        for (int i = 0; i < allHintCircle.Count && i < layers.doudouSR.Length; i++)
            if (layers.doudouSR[i] is { } pimple)
            {
                allHintCircle[i].transform.SetParent(pimple.transform, false);
                allHintCircle[i].transform.localPosition = Vector3.zero;
                allHintCircle[i].SetActive(true);
            }
        StarFenCiZhen(layers.doudouSR, layers.doukengSR);
    }

    [AssetBuilder("MakeUpFixturePrefab/Tool/MakeUpFixtureQuDouTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var go = new GameObject(nameof(MakeUpFixtureQuDouTool));
        go.transform.SetParent(parent, false);
        var tool = go.AddComponent<MakeUpFixtureQuDouTool>();
        tool.animFenCiZhen = MakeUpFixtureToolTemplate.Visual(go.transform, MakeUpFixtureArt.Needle());
        tool.animFenCiHuan = MakeUpFixtureToolTemplate.Visual(go.transform, MakeUpFixtureArt.ExtractorRing(),
            workingEndInset: MakeUpFixtureToolTemplate.RingWorkingEndInset);
        tool.animFenCiHuan.gameObject.SetActive(false);
        for (int i = 0; i < MakeUpFixtureScene.PimpleSpots.Length; i++)
        {
            var burst = new GameObject($"Burst_{i}").AddComponent<SkeletonAnimation>();
            burst.transform.SetParent(go.transform, false);
            burst.skeletonDataAsset = BurstSkeleton();
            burst.gameObject.SetActive(false);
            tool.allAnimBaoDou.Add(burst);
            var circle = new GameObject($"HintCircle_{i}");
            circle.transform.SetParent(go.transform, false);
            var ring = circle.AddComponent<SpriteRenderer>();
            ring.sprite = MakeUpFixtureArt.HintCircle();
            ring.sortingOrder = MakeUpFixtureToolTemplate.ToolOrder - 1;
            tool.allHintCircle.Add(circle);
        }
        tool.imgBar = LevelSceneKit.WorldBar(go.transform, new Vector3(0, 3.4f, 0), BarSize, Palette.DeepRose);
        tool.soundJiDou = MakeUpFixtureSounds.Cap;
        return go;
    }

    /// <summary>The splash pops out and fades; it is invisible until an animation plays.</summary>
    private static SkeletonData BurstSkeleton() => new SkeletonBuilder("PimpleBurst")
        .Bone("root")
        .Slot("burst", "root", "burst", Color.white.WithAlpha(0))
        .Region("burst", "burst", MakeUpFixtureArt.Burst())
        .Animation(NeedleBurst, a => a
            .Alpha("burst", 0, 0).Alpha("burst", 0.1f, 1).Alpha("burst", 0.5f, 0)
            .Scale("root", 0, 0.4f, 0.4f).Scale("root", 0.5f, 1, 1), duration: 0.5f)
        .Animation(RingBurst, a => a
            .Alpha("burst", 0, 0).Alpha("burst", 0.1f, 1).Alpha("burst", 0.5f, 0)
            .Scale("root", 0, 0.6f, 0.6f).Scale("root", 0.5f, 1.3f, 1.3f), duration: 0.5f)
        .Build();
}
