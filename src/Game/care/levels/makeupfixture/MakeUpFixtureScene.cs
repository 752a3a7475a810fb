using Game.Care.Engine.Scenes;
using static Game.Care.Engine.Scenes.LevelSceneKit;
using Game.Care.Engine.Layers;
using Game.Care.Engine.Outline;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>
/// The make-up fixture's scene: the salon wall and a client whose layer set holds every layer the make-up tools
/// work on, each style of each card list as a layer of its own, switched off until a tool shows it.
/// </summary>
public static class MakeUpFixtureScene
{
    public const string SceneName = "MakeUpFixture";
    public const string ClientName = "MakeUpClient";
    public static readonly Vector3 ClientPosition = new(0, 1.6f, 0);

    /// <summary>Where the client's right brow sits on her face; her right is the viewer's left.</summary>
    public static readonly Vector3 RightBrowPosition = new(-0.88f, 0.5f, 0);

    /// <summary>Where the client's right eye sits on her face.</summary>
    public static readonly Vector3 RightEyePosition = new(-0.88f, -0.1f, 0);

    /// <summary>Where the iris sits in the eye.</summary>
    public static readonly Vector3 IrisOffset = new(0, -0.02f, 0);

    public const int EyeOrder = 3;
    public const int LensOrder = 4;
    public const int LidOrder = 6;
    public const int ShadowOrder = 7;
    public const int LinerOrder = 8;
    public const int LashOrder = 9;

    public static readonly Vector3 MouthPosition = new(0, -1.45f, 0);

    /// <summary>Where the concealer is dabbed: under each eye and on the spot on the chin.</summary>
    public static readonly Vector3[] ConcealerSpots = [new(-0.88f, -0.52f, 0), new(0.88f, -0.52f, 0), new(0.5f, -2.2f, 0)];

    /// <summary>Her three pimples: on the right cheek, the left cheek and the right of the chin.</summary>
    public static readonly Vector3[] PimpleSpots = [new(-1.35f, -0.75f, 0), new(1.3f, -1.0f, 0), new(-0.45f, -2.15f, 0)];

    [SceneBuilder(SceneName)]
    private static void Build(Scene scene)
    {
        Place("Wall", MakeUpFixtureArt.Wall(), null, new Vector3(0, 0, 5), -10);
        var client = new GameObject(ClientName);
        client.transform.position = ClientPosition;
        var role = client.AddComponent<MakeUpFixtureClient>();
        var layers = client.AddComponent<CharacteLayerMode>();
        role.roleLayer = layers;
        Place("HairBack", MakeUpFixtureArt.HairBack(), client.transform, new Vector3(0, -0.1f, 0), 0);
        Place("Body", MakeUpFixtureArt.Body(), client.transform, new Vector3(0, -5.0f, 0), 1);
        role.face = Place("Face", MakeUpFixtureArt.Face(), client.transform, Vector3.zero, 2);
        layers.mianbuSR = role.face;
        layers.biziyinyingSR = Place("NoseShadow", MakeUpFixtureArt.NoseShadow(), client.transform, new Vector3(0, -0.62f, 0), 3);
        layers.zuibaSR = Place("Mouth", MakeUpFixtureArt.Mouth(), client.transform, MouthPosition, 3);

        var brows = MakeUpFixtureArt.Brows;
        (layers.huameiRightSR, layers.huameiLeftSR) = MakeUpFixtureEyes.Styles("Brow", brows.Length, i => MakeUpFixtureArt.Brow(brows[i]), client.transform, RightBrowPosition, 4);

        MakeUpFixtureEyes.Build(client.transform, layers);

        (layers.srZaLuanMeiMao_RightSR, layers.srZaLuanMeiMao_LeftSR) = MakeUpFixtureEyes.Pair("StrayHairs", MakeUpFixtureArt.StrayHairs(), client.transform, RightBrowPosition, 5, hidden: false);

        var lipsticks = MakeUpFixtureArt.Lipsticks;
        layers.kouhongSR = Styles("Lipstick", lipsticks.Length, i => MakeUpFixtureArt.Lipstick(lipsticks[i]), client.transform, MouthPosition, 4);
        layers.kouhongzhangSR = Styles("LipstickOpen", lipsticks.Length, i => MakeUpFixtureArt.LipstickOpen(lipsticks[i]), client.transform, MouthPosition, 5);
        var blushes = MakeUpFixtureArt.Blushes;
        layers.saihongSR = Styles("Blush", blushes.Length, i => MakeUpFixtureArt.Blush(blushes[i]), client.transform, Vector3.zero, 3);
        layers.mianmoSR = Hidden(Place("FaceFrame", MakeUpFixtureArt.FreshGlow(), client.transform, Vector3.zero, 3));

        layers.heiyanquanRightSR = Place("DarkCircles", MakeUpFixtureArt.DarkCircles(), client.transform, Vector3.zero, 3);
        layers.youguanglianSR = Transparent(Place("FreshGlow", MakeUpFixtureArt.FreshGlow(), client.transform, Vector3.zero, 3));
        layers.zhexiablenderSR =
        [
            Transparent(Place("ConcealerBlendEyes", MakeUpFixtureArt.BlendedEyes(), client.transform, Vector3.zero, 4)),
            Transparent(Place("ConcealerBlendSpot", MakeUpFixtureArt.BlendedSpot(), client.transform, Vector3.zero, 4)),
        ];
        layers.zhexiaSR = new SpriteRenderer?[ConcealerSpots.Length];
        for (int i = 0; i < ConcealerSpots.Length; i++)
            layers.zhexiaSR[i] = Hidden(Place($"ConcealerDab_{i}", MakeUpFixtureArt.ConcealerDab(), client.transform, ConcealerSpots[i], 5));

        layers.doudouSR = new SpriteRenderer?[PimpleSpots.Length];
        layers.doukengSR = new SpriteRenderer?[PimpleSpots.Length];
        for (int i = 0; i < PimpleSpots.Length; i++)
        {
            layers.doukengSR[i] = Hidden(Place($"Pit_{i}", MakeUpFixtureArt.Pit(), client.transform, PimpleSpots[i], 3));
            layers.doudouSR[i] = Place($"Pimple_{i}", MakeUpFixtureArt.Pimple(), client.transform, PimpleSpots[i], 3);
        }

        DotLine.CreateObject();
        LevelSceneKit.CaptureCamera(Palette.Blush, MakeUpFixtureArt.Logo());
    }

    private static SpriteRenderer Transparent(SpriteRenderer layer)
    {
        layer.color = Color.white.WithAlpha(0);
        return layer;
    }

    /// <summary>A hidden layer per style at one place on her face, the style's number after the name.</summary>
    private static SpriteRenderer?[] Styles(string name, int count, Func<int, Sprite> picture, Transform client, Vector3 at, int order) =>
        [.. Enumerable.Range(0, count).Select(i => Hidden(Place($"{name}_{i}", picture(i), client, at, order)))];
}
