/*
 * Assembles the level's objects and hands the client's layers to her DemoRoleController, through
 * which the tools later reach them. Parts of the client are placed relative to her, and the last
 * number stacks them: hair 0, body 1, head 2, dirt 3, bows 4, with the wall behind at -10. The
 * play script finds Client/Dirt and Client/SprayPoint by path, so those names must change in both
 * places.
 */
using Game.Care.Engine.Scenes;
using static Game.Care.Engine.Scenes.LevelSceneKit;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Painting;

namespace Game.Care.Levels.Demo;

/// <summary>
/// The demonstration level's scene: the salon wall, the client with her layers, the guide outline and the capture
/// camera. Everything is built from engine parts and the level's own pictures.
/// </summary>
public static class DemoScene
{
    public const string SceneName = "DemoLevel";
    public static readonly Vector3 ClientPosition = new(0, 1.6f, 0);

    [SceneBuilder(SceneName)]
    private static void Build(Scene scene)
    {
        DemoArt.PaintAhead();
        Place("Wall", DemoArt.Wall(), null, new Vector3(0, 0, 5), -10);
        var client = new GameObject("Client");
        client.transform.position = ClientPosition;
        var role = client.AddComponent<DemoRoleController>();
        Place("HairBack", DemoArt.HairBack(), client.transform, new Vector3(0, -0.1f, 0), 0);
        Place("Body", DemoArt.Body(), client.transform, new Vector3(0, -5.0f, 0), 1);
        role.head = Place("Head", DemoArt.Head(), client.transform, Vector3.zero, 2);
        role.head.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(4.2f, 5.0f);

        role.dirt = Place("Dirt", DemoArt.Dirt(), client.transform, new Vector3(0, -0.55f, 0), 3);
        role.dirtDrawable = role.dirt.gameObject.AddComponent<DrawableExt>();
        role.dirtDrawable.brushTex = DemoArt.Brush();
        role.dirtDrawable.drawMode = DrawMode.Erase;
        role.dirtDrawable.alphaValue = 0.6f;

        // The list keeps the order of BowSprites, because the card tool passes a card's original
        // index to ShowBow and HideBow.
        foreach (var sprite in DemoArt.BowSprites())
        {
            var bow = Place(sprite.name, sprite, client.transform, new Vector3(1.55f, 2.55f, 0), 4);
            bow.transform.localRotation = 345f;
            bow.gameObject.SetActive(false);
            role.bows.Add(bow);
        }

        // Relative to the client at (0, 1.6), so the point stands at (3.3, 1.4) in the world.
        role.sprayPoint = Area("SprayPoint", client.transform, new Vector3(3.3f, -0.2f, 0), new Vector2(1.9f, 3.0f));

        DotLine.CreateObject();
        LevelSceneKit.CaptureCamera(Palette.Blush, DemoArt.Logo());
    }
}
