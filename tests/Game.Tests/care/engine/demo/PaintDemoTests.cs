/*
 * Plays the paint demo scene in a headless game by dragging on the screen, and judges it by
 * screenshot colours, the texts of the HUD and the captured log. The constructor gives each test a
 * freshly loaded scene, so no test depends on another's painting. Screen turns world points into
 * screen points for both sides of a test: Drag and Scrub steer the pointer with them, and Seen
 * reads the colour at them. The helpers look their objects up again at each call, so they need the
 * scene to be loaded first.
 */
using Game.Care.Engine.Demo;
using Game.Care.Engine.Painting;
using Logic.Global;

namespace Game.Tests.Care.Engine.Demo;

public sealed class PaintDemoTests : IDisposable
{
    private readonly GameTestHost _game = new(seed: 2);
    private readonly HeadlessHost _host;

    // the scene in a game whose start-up made its managers, as the module launcher enters it
    public PaintDemoTests()
    {
        _host = _game.Host;
        // Capturing starts before the scene loads, so the error check at the end of the
        // constructor also covers what the load logs.
        _host.CaptureLog();
        UIMgr.Current.OnInit();
        // This has to come before the load, which would otherwise take the game's root away with
        // the old scene.
        EngineObject.DontDestroyOnLoad(GameRoot.Current.gameObject);
        SceneManager.Register(PaintDemoScene.SceneName, PaintDemoScene.Build);
        SceneManager.LoadSceneNow(PaintDemoScene.SceneName);
        _host.Step(2);
        Assert.DoesNotContain(_host.LogLines, l => l.type == LogType.Error);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A hidden layer is found too, because the search goes through the Client's transform; the
    /// cream is fetched this way while it is still inactive.
    /// </summary>
    private static SpriteRenderer Layer(string name) => GameObject.Find("Client")!.transform.Find(name)!.GetComponent<SpriteRenderer>()!;

    private static DrawableExt Painter => GameObject.Find("PaintDemo")!.GetComponent<DrawableExt>()!;

    private static string Text(string name) => GameObject.Find("Hud")!.transform.Find(name)!.GetComponent<TextRenderer>()!.text;

    private static Vector2 Screen(Vector2 world)
    {
        var p = GameCamera.Current.gameCamera!.WorldToScreenPoint(new Vector3(world.x, world.y, 0));
        return new Vector2(p.x, p.y);
    }

    /// <summary>The screen's colour at a world point (screenshots are top row first).</summary>
    private static Color32 Seen(Texture2D shot, Vector2 world)
    {
        var s = Screen(world);
        // Screen y counts up from the bottom and picture rows count down from the top: in a shot
        // 1920 high, y 0 is row 1919.
        return shot.GetPixel32((int)s.x, shot.height - 1 - (int)s.y);
    }

    /// <summary>
    /// The stroke ends with a release, so each call is one whole press, move and let go.
    /// </summary>
    private void Drag(params Vector2[] worldPath)
    {
        _host.Pointer.DragPath(worldPath.Select(Screen), framesPerLeg: 24);
        _host.Pointer.Release();
    }

    /// <summary>Back and forth over the layer's face, row by row.</summary>
    private void Scrub(SpriteRenderer layer)
    {
        var c = layer.transform.position;
        var path = new List<Vector2>();
        // Eight rows from 2.8 above the centre to 2.8 below it, 0.8 apart. Even rows run left to
        // right and odd ones back, so the 16 points join into one unbroken zigzag.
        for (int row = 0; row < 8; row++)
        {
            float y = c.y + 2.8f - row * 0.8f;
            path.Add(new Vector2(c.x + (row % 2 == 0 ? -2.6f : 2.6f), y));
            path.Add(new Vector2(c.x + (row % 2 == 0 ? 2.6f : -2.6f), y));
        }
        Drag(path.ToArray());
    }

    /// <summary>
    /// These are lower bounds, so lighter colours such as the cream's pass as well.
    /// </summary>
    private static bool LooksLikeSkin(Color32 c) => c.r > 235 && c.g > 190 && c.b > 160;

    [Fact]
    public void Dragging_the_sponge_wipes_the_mud_off_where_it_went_and_the_value_follows()
    {
        var mud = Layer("Mud");
        var c = mud.transform.position;
        // This point lies on the line the sponge will follow, 1.4 below the centre; the other is
        // 2.8 higher and must keep its exact colour.
        var onPath = new Vector2(c.x - 0.5f, c.y - 1.4f);
        var offPath = new Vector2(c.x + 0.4f, c.y + 1.4f);
        var before = ScreenCapture.CaptureScreenshotAsTexture();
        Assert.False(LooksLikeSkin(Seen(before, onPath)));
        Assert.Equal("0.00", Text("Value"));

        Drag(new Vector2(c.x - 2.2f, c.y - 1.4f), new Vector2(c.x + 2.2f, c.y - 1.4f));

        var after = ScreenCapture.CaptureScreenshotAsTexture();
        Assert.True(LooksLikeSkin(Seen(after, onPath)), $"wiped skin looks {Seen(after, onPath)}");
        Assert.Equal(Seen(before, offPath), Seen(after, offPath));
        float progress = Painter.GetDrawPercent();
        // One stroke must count for something yet not finish the layer, which is why the mud is
        // still active at the end.
        Assert.InRange(progress, 0.1f, 0.9f);
        Assert.Equal(progress.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), Text("Value"));
        Assert.True(mud.gameObject.activeSelf);
    }

    [Fact]
    public void A_whole_round_wipes_the_mud_off_then_brushes_the_cream_on()
    {
        var mud = Layer("Mud");
        var cream = Layer("Cream");
        Assert.False(cream.gameObject.activeSelf);
        Scrub(mud);
        Assert.False(mud.gameObject.activeSelf);
        Assert.Contains(_host.LogLines, l => l.text == "little game win");

        // The second task does not start at once: the cream is looked at 0.8 seconds after the
        // win.
        _host.StepSeconds(0.8f);
        Assert.Equal("Smooth the cream on", Text("Task"));
        Assert.True(cream.gameObject.activeSelf);
        var c = cream.transform.position;
        var cheek = new Vector2(c.x + 1.2f, c.y - 2.2f);
        Assert.True(LooksLikeSkin(Seen(ScreenCapture.CaptureScreenshotAsTexture(), cheek)));

        // The stroke runs from 0.4 to 2.0 right of the centre, so the cheek at 1.2 is in its
        // middle.
        Drag(new Vector2(c.x + 0.4f, c.y - 2.2f), new Vector2(c.x + 2.0f, c.y - 2.2f));
        var creamed = Seen(ScreenCapture.CaptureScreenshotAsTexture(), cheek);
        // Cream is told from bare skin by higher floors: 245, 235 and 225 against 235, 190 and
        // 160.
        Assert.True(creamed.r > 245 && creamed.g > 235 && creamed.b > 225, $"cream looks {creamed}");

        Scrub(cream);
        Assert.Equal("Tap to start again", Text("Hint"));
        Assert.Same(BuiltinMaterials.Default, cream.sharedMaterial);

        _host.Pointer.Tap(Screen(new Vector2(0, -9)));
        Assert.Equal("Wipe the mud away", Text("Task"));
        Assert.True(mud.gameObject.activeSelf);
        Assert.False(cream.gameObject.activeSelf);
    }
}
