/*
 * Plays a WaterAnimator splash and checks its timing, its cover of the camera view, its callbacks
 * and the client it holds still. Splash builds a switched-off water object with a picture under
 * it; Play switches it on, and stepping the game drives the fade, the pour and the timers. The
 * splash ends by switching its object off, which also cancels timers still pending on it. Most
 * expectations are therefore read from activeSelf, from the recorded callbacks and from the
 * sheet's colour and position.
 */
using Game.Care.Engine.Roles;
using Logic.Global;

namespace Game.Tests.care.engine.roles;

public class WaterAnimatorTests
{
    private static WaterAnimator Splash()
    {
        var water = new GameObject("water").AddComponent<WaterAnimator>();
        var picture = new GameObject("picture");
        picture.transform.SetParent(water.transform);
        // The quarter turn stands the 256-texel side upright, which is why the pour test divides
        // the sheet's height by 256.
        picture.transform.localRotation = 90;
        water.spriteRenderer = picture.AddComponent<SpriteRenderer>();
        water.spriteRenderer.sprite = Sprite.Create(new Texture2D(256, 16));
        picture.AddComponent<WaterFlow>();
        // Starting switched off lets a test see that Play itself switches the object on.
        water.gameObject.SetActive(false);
        return water;
    }

    [Fact]
    public void A_splash_covers_the_view_calls_its_middle_at_0_8_s_and_its_end_at_2_s_then_switches_off()
    {
        using var game = new GameTestHost();
        var camera = GameCamera.CreateObject();
        // Off the origin, so a splash that ignored the camera would miss the view; the water takes
        // x and y from the camera but stays at z 0.
        camera.transform.position = new Vector3(3, -2, -10);
        var water = Splash();
        var calls = new List<(string what, float at)>();
        float start = Time.time;

        water.Play(() => calls.Add(("end", Time.time - start)), () => calls.Add(("center", Time.time - start)));
        Assert.True(water.gameObject.activeSelf);
        Assert.Equal(new Vector3(3, -2, 0), water.transform.position);
        // every frame the water shows, it covers the whole view, edge to edge, however far it has poured
        var view = new Bounds(new Vector3(3, -2, 0), new Vector3(camera.CameraWidth, camera.CameraHeigh, 0));
        while (water.gameObject.activeSelf)
        {
            var sheet = water.spriteRenderer!;
            // Fully transparent frames are skipped, since their place cannot be seen; the small
            // tolerance absorbs float rounding at the edges.
            if (sheet.color.a > 0)
                Assert.True(sheet.bounds.min.x <= view.min.x + 1e-4f && sheet.bounds.max.x >= view.max.x - 1e-4f
                    && sheet.bounds.min.y <= view.min.y + 1e-4f && sheet.bounds.max.y >= view.max.y - 1e-4f,
                    $"at {Time.time - start:0.00} s the water {sheet.bounds} leaves part of the view {view} bare");
            game.Step();
        }
        Assert.Equal(["center", "end"], calls.Select(c => c.what));
        // Compared at one decimal, because a timer fires on a frame boundary and not at the exact
        // time.
        Assert.Equal(0.8f, calls[0].at, 1);
        Assert.Equal(2f, calls[1].at, 1);
        Assert.False(water.gameObject.activeSelf);
    }

    [Fact]
    public void A_second_splash_on_the_same_object_ends_with_the_first_one_since_its_timers_are_bound_to_the_object()
    {
        using var game = new GameTestHost();
        GameCamera.CreateObject();
        var water = Splash();
        var calls = new List<string>();
        water.Play(() => calls.Add("end 1"), () => calls.Add("center 1"));
        game.StepSeconds(1.5f);
        // At 1.5 s the first splash has its end due at 2 s, while the second would call its middle
        // at 2.3 s and its end at 3.5 s. The first end switches the object off, and the second
        // pair of callbacks goes with it.
        water.Play(() => calls.Add("end 2"), () => calls.Add("center 2"));

        game.StepSeconds(3);
        Assert.Equal(["center 1", "end 1"], calls);
        Assert.False(water.gameObject.activeSelf);
    }

    [Fact]
    public void A_splash_switched_off_early_calls_nothing()
    {
        using var game = new GameTestHost();
        var water = Splash();
        int calls = 0;
        water.Play(() => calls++, () => calls++);
        // Half a second is before the middle call at 0.8 s, so both callbacks are still pending
        // when the object goes off.
        game.StepSeconds(0.5f);
        water.gameObject.SetActive(false);
        game.StepSeconds(2);
        Assert.Equal(0, calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_client_given_to_a_splash_stands_still_under_it_and_plays_on_when_it_ends_or_is_switched_off(bool early)
    {
        using var game = new GameTestHost();
        GameCamera.CreateObject();
        var water = Splash();
        var client = new GameObject("client").AddComponent<SkeletonAnimation>();
        // A value other than 1 tells restoring the client's own speed from resetting it to the
        // default.
        client.timeScale = 1.5f;

        water.Play(null, null, client);
        game.StepSeconds(0.5f);
        Assert.Equal(0, client.timeScale);
        if (early) water.gameObject.SetActive(false);
        else game.StepSeconds(WaterAnimator.EndSeconds);
        Assert.Equal(1.5f, client.timeScale);
    }

    /// <summary>
    /// The water fades in, pours 1.5 units down and fades out, but changes on at most every other frame, and while it
    /// is all there on at most every third one, each time by a step of half its picture's texel.
    /// </summary>
    [Fact]
    public void The_water_pours_its_whole_way_yet_changes_on_few_frames()
    {
        using var game = new GameTestHost();
        var camera = GameCamera.CreateObject();
        var water = Splash();
        var sheet = water.spriteRenderer!;
        water.Play(null, null);
        var shown = new List<(float alpha, float y)>();
        for (int frame = 0; frame < 120; frame++)
        {
            game.Step();
            shown.Add((sheet.color.a, sheet.transform.localPosition.y));
        }

        Assert.Equal(1, shown.Max(s => s.alpha));
        Assert.True(shown[0].alpha < 0.1f && shown[^2].alpha < 0.1f, $"the water does not fade: {shown[0].alpha} .. {shown[^2].alpha}");
        // The sheet is as tall as the view plus the way it pours, so it still covers the view at
        // the end; one 256th of that is a texel, and half a texel is one step.
        float step = (camera.CameraHeigh + WaterFlow.PourDistance) / 256 / 2;
        // The pour moves in whole steps, so the distance seen may fall short by up to one step.
        Assert.Equal(WaterFlow.PourDistance, shown[0].y - shown[^1].y, step * 1.01f);
        // Holds the index of each frame that differs from the one before in alpha or height.
        var changes = Enumerable.Range(1, shown.Count - 1).Where(i => shown[i] != shown[i - 1]).ToList();
        Assert.All(changes.Zip(changes.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 2, $"frames {pair.First} and {pair.Second} both change"));
        // With alpha 1 on both sides a change can only be in height, so each one must be a single
        // step down.
        var whole = changes.Where(i => shown[i].alpha == 1 && shown[i - 1].alpha == 1).ToList();
        Assert.True(whole.Count > 0 && whole.Count <= 72 / 3, $"{whole.Count} changes while the water is all there");
        Assert.All(whole, i => Assert.Equal(step, shown[i - 1].y - shown[i].y, 1e-4f));
    }
}
