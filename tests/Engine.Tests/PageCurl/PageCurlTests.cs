/*
 * Checks the page curl component from end to end: scripted pointer input goes in, and screenshots,
 * phases and callbacks come out. The panel helper builds a host, a canvas and a two-page panel
 * whose front is red and whose back is blue. Tests then drag in screen pixels and probe single
 * pixels along the panel's middle row to see which face, if any, is drawn there. The callbacks
 * write into one shared list, so their order is checked along with their number.
 */
namespace Engine.Tests.PageCurl;

public class PageCurlTests
{
    /// <summary>A 400 x 100 panel centred on the screen: the left page covers x 340 to 540, the right 540 to 740.</summary>
    private sealed class Panel : IDisposable
    {
        /// <summary>
        /// Being a field initialiser, this makes the host before the constructor body creates
        /// objects in it.
        /// </summary>
        public readonly HeadlessHost Host = new();
        public readonly Engine.PageCurl Curl;
        public readonly List<string> Calls = new();

        public Panel(float flipDuration = 0.5f)
        {
            var root = new GameObject("UIRoot");
            var canvas = UIRoot.Build(root, ["BaseCanvas"])[0];
            var panel = RectTransform.Create("peel", canvas.transform);
            panel.sizeDelta = new Vector2(400, 100);
            Curl = panel.gameObject.AddComponent<Engine.PageCurl>();
            Curl.front = Face(panel, "front", new Color32(220, 40, 40, 255), 0);
            Curl.back = Face(panel, "back", new Color32(40, 40, 220, 255), 1);
            Host.Step();
            // Init comes after both faces are assigned and a frame has been stepped. It needs a
            // panel with a width, and logs a message when there is none.
            Curl.Init();
            Curl.flipDuration = flipDuration;
            Curl.isVibrate = true;
            Curl.startVibration = () => Calls.Add("buzz");
            Curl.stopVibration = () => Calls.Add("quiet");
            Curl.OnFlipStart = () => Calls.Add("start");
            Curl.OnFlipFinished = () => Calls.Add("finish");
            Curl.OnMissed = () => Calls.Add("missed");
        }

        /// <summary>A face image on one half of the panel, its picture a flat colour with a darker stripe at its left column.</summary>
        private static Image Face(RectTransform panel, string name, Color32 colour, int half)
        {
            var rt = RectTransform.Create(name, panel.transform);
            // Half 0 anchors the face to the left half of the panel and half 1 to the right half.
            // With a zero size delta it fills exactly that half.
            rt.anchorMin = new Vector2(half * 0.5f, 0);
            rt.anchorMax = new Vector2(half * 0.5f + 0.5f, 1);
            rt.sizeDelta = Vector2.zero;
            var texture = new Texture2D(20, 10);
            // 20 x 10 pixels make the 200 entries.
            var pixels = new Color32[200];
            Array.Fill(pixels, colour);
            texture.SetPixels32(pixels);
            texture.Apply();
            var image = rt.gameObject.AddComponent<Image>();
            image.sprite = Sprite.Create(texture);
            return image;
        }

        /// <summary>
        /// Row 960 is the middle of a screen 1920 high, so it crosses the panel whichever end rows
        /// are counted from.
        /// </summary>
        public Color32 At(Texture2D shot, int x) => shot.GetPixel32(x, 1920 - 960);

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The limits leave room for the curl's shading: a channel of 220 still passes when darkened to
    /// about 0.69. A darker face counts as empty, so probes should stay clear of deep shadow.
    /// </summary>
    private static bool IsRed(Color32 c) => c.r > 150 && c.b < 100;
    private static bool IsBlue(Color32 c) => c.b > 150 && c.r < 100;
    private static bool IsEmpty(Color32 c) => !IsRed(c) && !IsBlue(c);

    [Fact]
    public void Dragged_past_the_spine_and_released_the_page_turns_with_its_back_showing_and_finishes_once()
    {
        using var p = new Panel();
        var rest = ScreenCapture.CaptureScreenshotAsTexture();
        Assert.True(IsRed(p.At(rest, 350)) && IsRed(p.At(rest, 530)));
        Assert.True(IsEmpty(p.At(rest, 600)));

        p.Host.Pointer.Press(new Vector2(345, 960));
        // The pointer moves 100 of the 400 pixels the edge can travel, which takes the edge from
        // 340 to about 440. The fold then lies about halfway, near 390, which is why 360 is empty,
        // 432 blue and 500 red.
        p.Host.Pointer.MoveTo(new Vector2(445, 960), 10);
        Assert.Equal(PageCurlPhase.Dragging, p.Curl.Phase);
        // the edge is a quarter of its way across: folded back over the page, its back up, the rest lying flat
        var early = ScreenCapture.CaptureScreenshotAsTexture();
        Assert.True(IsEmpty(p.At(early, 360)), "the lifted part has left its place");
        Assert.True(IsBlue(p.At(early, 432)), "the folded part shows its back");
        Assert.True(IsRed(p.At(early, 500)), "the part by the spine still lies flat");

        // The drag now totals 255 of 400 pixels, about 0.64, which puts the edge near 595 and is
        // far enough for the release to complete the turn.
        p.Host.Pointer.MoveTo(new Vector2(600, 960), 10);
        var past = ScreenCapture.CaptureScreenshotAsTexture();
        Assert.True(IsBlue(p.At(past, 560)) && IsBlue(p.At(past, 500)));
        Assert.True(IsEmpty(p.At(past, 735)) && IsEmpty(p.At(past, 420)));

        p.Host.Pointer.Release();
        // About 0.36 of the turn is left, some 0.18 s at a duration of 0.5 s, so 0.6 s is ample.
        p.Host.StepSeconds(0.6f);
        Assert.Equal(PageCurlPhase.Finished, p.Curl.Phase);
        Assert.Equal(["buzz", "start", "quiet", "finish"], p.Calls);
        var turned = ScreenCapture.CaptureScreenshotAsTexture();
        Assert.True(IsEmpty(p.At(turned, 400)));
        Assert.True(IsBlue(p.At(turned, 560)) && IsBlue(p.At(turned, 730)));
    }

    [Fact]
    public void Released_early_the_page_falls_back_flat_finishes_nothing_and_tells_of_the_miss()
    {
        using var p = new Panel();
        p.Host.Pointer.Press(new Vector2(345, 960));
        // 105 of 400 pixels is about 0.26, well short of the turning point.
        p.Host.Pointer.MoveTo(new Vector2(450, 960), 10);
        p.Host.Pointer.Release();
        Assert.Equal(PageCurlPhase.FallingBack, p.Curl.Phase);
        p.Host.StepSeconds(1);
        Assert.Equal(PageCurlPhase.Resting, p.Curl.Phase);
        Assert.Equal(["buzz", "start", "quiet", "missed"], p.Calls);
        var shot = ScreenCapture.CaptureScreenshotAsTexture();
        Assert.True(IsRed(p.At(shot, 350)) && IsEmpty(p.At(shot, 600)));
    }

    [Fact]
    public void A_press_off_the_page_does_not_take_it_but_tells_of_the_miss_and_a_panel_without_a_size_refuses_to_initialise()
    {
        using var p = new Panel();
        p.Host.CaptureLog();
        // At rest only the left half holds the page, so x = 650 lies on the panel but off the
        // page. The press therefore starts no vibration, and just the miss is told.
        p.Host.Pointer.Press(new Vector2(650, 960));
        p.Host.Pointer.MoveTo(new Vector2(735, 960), 10);
        p.Host.Pointer.Release();
        Assert.Equal((PageCurlPhase.Resting, 0f), (p.Curl.Phase, p.Curl.Progress));
        Assert.Equal(["missed"], p.Calls);

        // Init must report a missing width in the log and return without throwing. The log is
        // captured from the top of the test so that this line can be found.
        var flat = RectTransform.Create("flat").gameObject.AddComponent<Engine.PageCurl>();
        flat.rectTransform.sizeDelta = Vector2.zero;
        flat.Init();
        Assert.Contains(p.Host.LogLines, l => l.text.Contains("no width"));
    }

    /// <summary>Only a drag to the right turns the page: one to the left moves nothing, and the miss is told, so the hint can show the way again.</summary>
    [Fact]
    public void A_drag_the_wrong_way_leaves_the_page_flat_and_tells_of_the_miss()
    {
        using var p = new Panel();
        p.Host.Pointer.Press(new Vector2(530, 960));
        p.Host.Pointer.MoveTo(new Vector2(345, 960), 10);
        p.Host.Pointer.Release();
        p.Host.Step();
        Assert.Equal((PageCurlPhase.Resting, 0f), (p.Curl.Phase, p.Curl.Progress));
        // The press does land on the page, so the vibration starts and stops. No start is told,
        // because progress cannot go below 0.
        Assert.Equal(["buzz", "quiet", "missed"], p.Calls);
    }

    [Fact]
    public void Switching_the_panel_off_mid_drag_lets_go_of_the_page_and_stops_the_vibration()
    {
        using var p = new Panel();
        p.Host.Pointer.Press(new Vector2(345, 960));
        p.Host.Pointer.MoveTo(new Vector2(420, 960), 10);
        p.Curl.gameObject.SetActive(false);
        // Deactivation must end the drag at once: the calls are checked without another frame or a
        // pointer release.
        Assert.Equal(["buzz", "start", "quiet", "missed"], p.Calls);
        Assert.NotEqual(PageCurlPhase.Dragging, p.Curl.Phase);
    }
}
