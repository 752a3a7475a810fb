/*
 * Drives the felt demo scene in a headless host with a scripted pointer and checks what a player
 * would see: felting, the needle, the turntable and the finish button. The constructor registers,
 * loads and steps the scene before a test body runs, so the lookups by object name find built
 * objects. Tests project world points through the felt camera, press the resulting screen points,
 * then read the progress text, the shells' vertices or a screenshot.
 */
using Game.MiniGames.MaoZhan;
using Game.MiniGames.MaoZhan.Demo;

namespace Game.Tests.MiniGames.MaoZhan;

public sealed class FeltDemoTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 3);

    public FeltDemoTests()
    {
        _host.CaptureLog();
        // The scene is loaded by name alone, so its build method has to be registered under that
        // name first.
        SceneManager.Register(FeltDemoScene.SceneName, FeltDemoScene.Build);
        SceneManager.LoadSceneNow(FeltDemoScene.SceneName);
        _host.Step(2);
    }

    public void Dispose() => _host.Dispose();

    private static PerspectiveCamera FeltCamera => GameObject.Find("Felt Camera")!.GetComponent<PerspectiveCamera>()!;

    private static MeshDeformer Shell(string name) => GameObject.Find(name)!.GetComponent<MeshDeformer>()!;

    private static bool NeedleShown => GameObject.Find("FeltDemo")!.GetComponent<FeltDemoDriver>()!.needle!.gameObject.activeSelf;

    private static string Percent => GameObject.Find("Percent")!.GetComponent<Text>()!.text;

    /// <summary>Where a world point shows on the screen, as the pointer gives it (origin at the bottom-left).</summary>
    private static Vector2 OnScreen(Vector3 world)
    {
        var p = FeltCamera.WorldToScreenPoint(world);
        return new Vector2(p.x, p.y);
    }

    /// <summary>
    /// Screen points count y from the bottom while the screenshot's rows count from the top, so in
    /// a shot 1000 high y = 0 reads row 999.
    /// </summary>
    private static Color32 Seen(Texture2D shot, Vector2 screen) => shot.GetPixel32((int)screen.x, shot.height - 1 - (int)screen.y);

    /// <summary>How far a colour leans to caramel (red over blue): the felted wool's tint.</summary>
    private static int Warmth(Color32 c) => c.r - c.b;

    [Fact]
    public void Holding_the_pointer_on_the_wool_felts_it_there_the_colour_warms_and_the_progress_shows()
    {
        var body = Shell("body_shell");
        var bellyPoint = OnScreen(new Vector3(0, 0.1f, -0.8f));
        var before = ScreenCapture.CaptureScreenshotAsTexture();
        // A copy, because the hold bends the live array and a shared reference would show no
        // vertex as moved.
        var roughShape = body.outterVertices.ToArray();
        Assert.Equal("0%", Percent);

        _host.Pointer.Hold(bellyPoint, 3f);

        Assert.InRange(body.Progress, 0.02f, 0.9f);
        Assert.NotEqual("0%", Percent);
        int moved = body.outterVertices.Where((v, i) => v != roughShape[i]).Count();
        // Felting must stay local: at least 20 vertices move, but no more than three quarters.
        // Multiplying before dividing keeps the integer bound right, as 1000 vertices give 750.
        Assert.InRange(moved, 20, body.outterVertices.Length * 3 / 4);
        var after = ScreenCapture.CaptureScreenshotAsTexture();
        Assert.True(Warmth(Seen(after, bellyPoint)) > Warmth(Seen(before, bellyPoint)) + 30,
            $"the felted wool looks {Seen(after, bellyPoint)}, it looked {Seen(before, bellyPoint)}");
        Assert.Equal(0, Shell("head_shell").Progress);
    }

    [Fact]
    public void Holding_the_pointer_beside_the_figure_felts_nothing_and_shows_no_needle()
    {
        _host.Pointer.Press(new Vector2(60, 700));
        _host.Step(60);

        Assert.False(NeedleShown);
        _host.Pointer.Release();
        Assert.Equal("0%", Percent);
        // The blue of a vertex colour rises as the wool is felted, so a maximum of 0 means not one
        // vertex was touched.
        Assert.All(new[] { "body_shell", "head_shell", "tail_shell" }, name => Assert.Equal(0, Shell(name).vertexColors.Max(c => c.b)));
    }

    [Fact]
    public void The_figure_turns_on_its_turntable_while_the_needle_shows_at_the_held_point()
    {
        var turntable = Transform3D.Of(GameObject.Find("Turntable")!);
        // Read before the press, which itself runs a frame. The difference is normalised later, so
        // a start of 350 that ends at 8.6 still counts as 18.6 degrees.
        float start = turntable.localEulerAngles.y;
        _host.Pointer.Press(OnScreen(new Vector3(0, 0.1f, -0.8f)));
        _host.Step(30);

        Assert.True(NeedleShown);
        // 0.6 degrees a frame, over the press's frame and 30 more
        Assert.Equal(31 * 0.6f, Mathf.NormalizeAngle(turntable.localEulerAngles.y - start), 1);
        _host.Pointer.Release();
        _host.Step();
        Assert.False(NeedleShown);
    }

    /// <summary>The finish button, where a player sees it (the pointer's screen point, origin at the bottom-left).</summary>
    private static (Button button, Vector2 at) FinishButton()
    {
        var button = GameObject.Find("FeltDemo")!.GetComponent<FeltDemoDriver>()!.hud!.finish!;
        return (button, button.GetComponent<RectTransform>()!.GetWorldRect().center);
    }

    [Fact]
    public void Felting_all_round_the_turning_figure_brings_the_finish_button_which_finishes_it_and_a_tap_starts_again()
    {
        var (finish, _) = FinishButton();
        var sweep = new List<Vector2>();
        // Rows run from the head down. A remainder under 0.25 goes left to right and others go
        // back, so 1.7 (0.2) and 1.45 (0.45) join into a zigzag; a negative y keeps a negative
        // remainder and goes left to right.
        for (float y = 1.7f; y >= -0.8f; y -= 0.25f)
            for (float x = -0.7f; x <= 0.7f; x += 0.35f)
                sweep.Add(OnScreen(new Vector3(y % 0.5f < 0.25f ? x : -x, y, -0.7f)));
        // The figure turns under the sweep, so repeated passes reach its other sides. The cap of
        // 40 rounds ends the loop if the button never shows.
        for (int round = 0; round < 40 && !finish.gameObject.activeSelf; round++) _host.Pointer.DragPath(sweep, framesPerLeg: 4);
        _host.Pointer.Release();

        Assert.True(finish.gameObject.activeSelf, $"no finish button at {Percent}");
        Assert.InRange(int.Parse(Percent.TrimEnd('%')), 85, 99);
        _host.Pointer.Tap(FinishButton().at);

        Assert.Equal("100%", Percent);
        Assert.False(finish.gameObject.activeSelf);
        var body = Shell("body_shell");
        Assert.Equal(body.innerVertices, body.outterMesh!.vertices.ToArray());
        _host.Pointer.Tap(new Vector2(540, 700));
        Assert.Equal("0%", Percent);
        // The shell is looked up again, so the check reads the restarted figure even if the
        // restart built new objects.
        Assert.NotEqual(body.innerVertices, Shell("body_shell").outterMesh!.vertices.ToArray());
    }
}
