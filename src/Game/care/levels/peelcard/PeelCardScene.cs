using Game.Care.Engine.Scenes;
using static Game.Care.Engine.Scenes.LevelSceneKit;
using Game.Care.Engine.Layers;
using Game.Care.Engine.Outline;

namespace Game.Care.Levels.PeelCard;

/// <summary>
/// The fixture level's scene: the wall, the client with the layers the peel and card tools need, the guide outline
/// and the capture camera.
/// </summary>
public static class PeelCardScene
{
    public const string SceneName = "PeelCardFixture";
    public static readonly Vector3 ClientPosition = new(0, 1, 0);

    /// <summary>The nose, from the head's centre: where the blackheads are and the strip goes.</summary>
    public static readonly Vector3 Nose = new(0, -0.8f, 0);

    /// <summary>The middle of the face, from the head's centre: where the cream lies and the sheet goes.</summary>
    public static readonly Vector3 FaceMiddle = new(0, -0.5f, 0);

    [SceneBuilder(SceneName)]
    private static void Build(Scene scene)
    {
        Place("Wall", PeelCardArt.Wall(), null, new Vector3(0, 0, 5), -10);
        var client = new GameObject("Client");
        client.transform.position = ClientPosition;
        var role = client.AddComponent<PeelCardClient>();
        var layers = client.AddComponent<CharacteLayerMode>();
        role.layers = layers;
        Place("HairBack", PeelCardArt.HairBack(), client.transform, new Vector3(0, 0.3f, 0), 0);
        Place("Body", PeelCardArt.Body(), client.transform, new Vector3(0, -6.6f, 0), 1);
        role.head = Place("Head", PeelCardArt.Head(), client.transform, Vector3.zero, 2);
        role.head.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(8, 9);

        var spots = Place("Spots", PeelCardArt.Spots(), client.transform, new Vector3(0, -0.7f, 0), 3);
        layers.doukengSR = [spots];
        layers.heitouSR = Place("Blackheads", PeelCardArt.Blackheads(), client.transform, Nose, 4);

        layers.heitoutieSR = Area("StripPlace", client.transform, Nose, new Vector2(2.6f, 1.5f)).gameObject;
        layers.mianmoSR = Hidden(Place("Cream", PeelCardArt.CreamMask(), client.transform, FaceMiddle, 5));
        role.maskPoint = Area("MaskPoint", client.transform, FaceMiddle, new Vector2(5.6f, 6.2f));

        layers.mianWenList = PeelCardArt.PatternIcons()
            .Select(icon => (SpriteRenderer?)Hidden(Place(icon.name, icon, client.transform, new Vector3(1.9f, -1.3f, 0), 6))).ToList();
        layers.toushiSR = PeelCardArt.HeadwearIcons()
            .Select(icon => (SpriteRenderer?)Hidden(Place(icon.name, icon, client.transform, new Vector3(0, 3.6f, 0), 7))).ToArray();
        role.crown = Node("Crown", client.transform, new Vector3(0, 1.5f, 0));

        DotLine.CreateObject();
        LevelSceneKit.CaptureCamera(Color.FromHex("#E6F4EF"), PeelCardArt.Logo());
    }
}
