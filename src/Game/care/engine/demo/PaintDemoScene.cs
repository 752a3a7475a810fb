/*
 * Assembles the painting demo in one pass when the scene named SceneName is built. Build readies
 * the camera, places the pictures, hangs the mud and cream on the client, creates the HUD, and
 * last hands all the parts the demo works with to a PaintDemoDriver. The driver comes last because
 * its fields need objects made earlier. Sorting orders, not creation order, decide what covers
 * what: backdrop -10, client 0, mud 1, cream 2, shelf 5, tools 10, sparkles 15, HUD from 20.
 */
using Game.Care.Engine.Outline;
using Game.Care.Engine.Painting;
using Logic.Global;

namespace Game.Care.Engine.Demo;

/// <summary>The painting demo's scene: the salon wall, the client with her mud and cream layers, the tools on a shelf and the HUD.</summary>
public static class PaintDemoScene
{
    /// <summary>
    /// PaintDemoModule's attribute and the builder's attribute both use this name, so it has to
    /// stay a compile-time constant.
    /// </summary>
    public const string SceneName = "PaintDemo";

    /// <summary>Where the client stands; her face's centre is a little above it.</summary>
    public static readonly Vector3 ClientPosition = new(0, 1.4f, 0);

    [SceneBuilder(SceneName)]
    public static void Build(Scene scene)
    {
        // A live camera is reused, so entering the demo from another scene doesn't add a second
        // one; the calls below reset its focus and size.
        var camera = GameCamera.Ins.IsAlive() ? GameCamera.Current : GameCamera.CreateObject();
        camera.gameCamera!.backgroundColor = Palette.Blush;
        camera.FocusReset(0);
        camera.ResizeCamera(GameCamera.DefaultSize, 0);

        Place("Backdrop", PaintDemoArt.Backdrop(), new Vector3(0, 0, 5), -10);
        var client = Place("Client", PaintDemoArt.Client(), ClientPosition, 0);
        var offset = PaintDemoArt.LayerOffset;
        var dirt = Place("Mud", PaintDemoArt.DirtLayer(), Vector3.zero, 1);
        // Parenting without keeping the world position makes the offset below relative to the
        // client. Mud and cream take the same offset, so they lie exactly over each other and move
        // with her.
        dirt.transform.SetParent(client.transform, worldPositionStays: false);
        dirt.transform.localPosition = new Vector3(offset.x, offset.y, 0);
        var cream = Place("Cream", PaintDemoArt.CreamLayer(), Vector3.zero, 2);
        cream.transform.SetParent(client.transform, worldPositionStays: false);
        cream.transform.localPosition = new Vector3(offset.x, offset.y, 0);

        Place("Shelf", PaintDemoArt.Shelf(), new Vector3(0, -6.6f, 0), 5);
        var sponge = Place("Sponge", PaintDemoArt.Sponge(), new Vector3(-2.2f, -6.3f, 0), 10);
        var brush = Place("Brush", PaintDemoArt.Brush(), new Vector3(2.2f, -7.2f, 0), 10);
        DotLine.CreateObject();

        var font = Font.Load(Path.Combine(Application.streamingAssetsPath, "Fonts", "GameSans-Bold.otf"));
        var hud = PaintDemoHud.Create(new Vector3(0, 9.8f, 0), font);

        var driverObject = new GameObject("PaintDemo");
        // Painter and driver share one object; the brush size is set here, before the driver
        // receives the painter.
        var painter = driverObject.AddComponent<DrawableExt>();
        painter.brushSize = new Vector2(2.2f, 2.2f);
        var driver = driverObject.AddComponent<PaintDemoDriver>();
        driver.painter = painter;
        driver.dirt = dirt;
        driver.cream = cream;
        driver.sponge = sponge.transform;
        driver.brush = brush.transform;
        driver.hud = hud;
        // This is the layers' centre in world space. Adding the offset directly works because the
        // client is neither scaled nor rotated.
        driver.sparkles = Sparkles(client.transform.position + new Vector3(offset.x, offset.y, 0));
    }

    /// <summary>
    /// Takes a world position, unlike the HUD's helper of the same name; layers that get a parent
    /// are positioned again afterwards.
    /// </summary>
    private static SpriteRenderer Place(string name, Sprite sprite, Vector3 position, int order)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return renderer;
    }

    private static ParticleSystem Sparkles(Vector3 at)
    {
        var go = new GameObject("Sparkles");
        go.transform.position = at;
        var particles = go.AddComponent<ParticleSystem>();
        // With no steady emission, particles appear only when something emits them.
        particles.emissionRate = 0;
        particles.startLifetime = 1.2f;
        particles.startSpeed = 3f;
        particles.spreadAngle = 360;
        particles.gravity = -0.5f;
        particles.startSize = 0.4f;
        particles.endSize = 0.1f;
        particles.startColor = Color.white;
        // Over its 1.2 second life a sparkle goes from white to fully transparent, so it fades
        // instead of popping out.
        particles.endColor = Palette.Butter.WithAlpha(0);
        go.GetComponent<ParticleSystemRenderer>()!.sortingOrder = 15;
        return particles;
    }
}
