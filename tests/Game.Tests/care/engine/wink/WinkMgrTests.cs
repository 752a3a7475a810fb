/*
 * Checks WinkMgr, which shows and hides eye layers to make three poses and runs a blinking loop on
 * top of them. Eyes builds a complete layer set whose objects can be read by name, and PoseTable
 * states what each pose must do to them. The first tests call the poses directly; the later ones
 * start the loop, step game time and watch the right closed-eye layer. WinkMgr needs OnInit with a
 * layer set before its poses have an effect, and taskWink tells whether a loop is running.
 */
using Game.Care.Engine.Layers;
using Game.Care.Engine.Wink;

namespace Game.Tests.care.engine.wink;

public class WinkMgrTests
{
    /// <summary>A layer set with every layer the poses switch, two variants per array, and how to read each layer.</summary>
    private sealed class Eyes
    {
        public readonly CharacteLayerMode Layers;
        public readonly Dictionary<string, SpriteRenderer> ByName = new();

        /// <summary>
        /// The names given here are the ones PoseTable spells out, so a renamed layer needs the
        /// same change there.
        /// </summary>
        public Eyes()
        {
            Layers = new GameObject("client").AddComponent<CharacteLayerMode>();
            var l = Layers;
            l.yanpiRightSR = One("lid R"); l.yanpiLeftSR = One("lid L");
            l.biyanRightSR = One("closed R"); l.biyanLeftSR = One("closed L");
            l.zhengdayanyingRightSR = Two("shadow open R"); l.zhengdayanyingLeftSR = Two("shadow open L");
            l.banzhengyanyingRightSR = Two("shadow half R"); l.banzhengyanyingLeftSR = Two("shadow half L");
            l.biyanyingRightSR = Two("shadow closed R"); l.biyanyingLeftSR = Two("shadow closed L");
            l.zhengdayanxianRightSR = Two("liner open R"); l.zhengdayanxianLeftSR = Two("liner open L");
            l.banzhengyanxianRightSR = Two("liner half R"); l.banzhengyanxianLeftSR = Two("liner half L");
            l.biyanxianRightSR = Two("liner closed R"); l.biyanxianleftSR = Two("liner closed L");
            l.shangzhengdajmRightSR = Two("lashes open R"); l.shangzhengdajmLeftSR = Two("lashes open L");
            l.shangbanzhengjmRightSR = Two("lashes half R"); l.shangbanzhengjmLeftSR = Two("lashes half L");
            l.xiajmRightSR = Two("lower lashes R"); l.xiajmLeftSR = Two("lower lashes L");
            l.sbijmRightSR = Two("lashes closed R"); l.sbijmLeftSR = Two("lashes closed L");
        }

        public void SetAll(bool shown)
        {
            foreach (var r in ByName.Values) r.gameObject.SetActive(shown);
        }

        public bool Shown(string name) => ByName[name].gameObject.activeSelf;

        /// <summary>
        /// Hanging each layer under the layer set makes it go when that object is destroyed, which
        /// the scene test at the end relies on.
        /// </summary>
        private SpriteRenderer One(string name)
        {
            var r = new GameObject(name).AddComponent<SpriteRenderer>();
            r.transform.SetParent(Layers.transform);
            ByName[name] = r;
            return r;
        }

        /// <summary>
        /// Variants are told apart by the number at the end: "shadow open R" becomes "shadow open R
        /// 0" and "shadow open R 1".
        /// </summary>
        private SpriteRenderer?[] Two(string name) => [One(name + " 0"), One(name + " 1")];
    }

    // layer (both eyes), then shown in the open, half-open and closed pose; null: the pose leaves it alone
    private static readonly (string layer, bool? open, bool? half, bool? closed)[] PoseTable =
    [
        ("lid", false, true, false),
        ("closed", false, false, true),
        ("shadow open {0} 1", true, false, false),
        ("shadow half {0} 1", false, true, false),
        ("shadow closed {0} 1", false, false, true),
        ("liner half {0} 0", false, null, false),
        ("liner open {0} 0", true, null, false),
        ("lashes half {0} 0", false, null, false),
        ("lashes open {0} 0", true, null, false),
        ("lower lashes {0} 0", true, null, true),
        ("shadow open {0} 0", null, null, null),
        ("liner closed {0} 0", null, null, null),
        ("lashes closed {0} 0", null, null, null),
        ("lashes open {0} 1", null, null, null),
    ];

    /// <summary>
    /// Puts the eye where the row has its placeholder, before the variant number: "liner half {0}
    /// 0" becomes "liner half R 0". A plain row gets it at the end, as in "lid R".
    /// </summary>
    private static string Name(string row, string eye) => row.Contains("{0}") ? string.Format(row, eye) : row + " " + eye;

    /// <summary>
    /// A shadow variant of -1 stands for no eye shadow, so the pose must leave those layers as they
    /// were.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, int> Switches => new()
    {
        // pose, liner-and-lashes switch, lashes, liner, eye-shadow variant
        { "open", true, true, true, 1 },
        { "half", true, true, true, 1 },
        { "closed", true, true, true, 1 },
        { "open", false, true, true, -1 },
        { "closed", false, true, true, -1 },
        { "open", true, false, true, 1 },
        { "closed", true, true, false, 1 },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Each_pose_switches_its_rows_of_the_table_and_leaves_the_rest_alone(string pose, bool linerAndLashes, bool lashes, bool liner, int shadow)
    {
        using var game = new GameTestHost();
        var eyes = new Eyes();
        var wink = new WinkMgr { IsShowJieMaoYanXian = linerAndLashes, IsShowJieMao = lashes, IsShowYanXian = liner, YanYingIndex = shadow };
        wink.OnInit(eyes.Layers);
        // Runs each pose once from all hidden and once from all shown. With one start alone, a
        // layer left untouched could not be told from one set to the value it already had.
        foreach (bool before in new[] { false, true })
        {
            eyes.SetAll(before);
            Action apply = pose switch { "open" => wink.OpenUpEye, "half" => wink.BanZhengYan, _ => wink.CloseEye };
            apply();
            foreach (var (row, open, half, closed) in PoseTable)
            {
                bool? expected = pose switch { "open" => open, "half" => half, _ => closed };
                // Decides whether the switches let the pose touch this row. Liner and lashes each
                // need the shared switch as well as their own. Lashes are matched anywhere in the
                // name, so that "lower lashes" is included.
                bool applies = row.StartsWith("shadow") ? shadow >= 0
                    : row.StartsWith("liner") ? linerAndLashes && liner
                    : row.Contains("lashes") ? linerAndLashes && lashes
                    : true;
                // A row that does not apply, or has null for this pose, must keep its starting
                // state. For instance, "liner open R 0" in the half-open pose stays shown if it
                // began shown and hidden if it began hidden.
                foreach (var eye in new[] { "R", "L" })
                    Assert.True((applies ? expected ?? before : before) == eyes.Shown(Name(row, eye)), $"{pose}: {Name(row, eye)} starting {(before ? "shown" : "hidden")}");
            }
        }
    }

    [Fact]
    public void Poses_skip_unset_layers_and_do_nothing_without_a_layer_set()
    {
        using var game = new GameTestHost();
        var eyes = new Eyes();
        // The field is cleared but the object lives on in ByName. CloseEye would normally hide
        // both of these, so finding them still shown proves they were skipped, while "lid R" shows
        // that the rest of the pose goes on.
        eyes.Layers.yanpiLeftSR = null;
        eyes.Layers.zhengdayanyingRightSR[1] = null;
        var wink = new WinkMgr { YanYingIndex = 1, IsShowJieMaoYanXian = true };
        wink.OnInit(eyes.Layers);
        eyes.SetAll(true);
        wink.CloseEye();
        Assert.True(eyes.Shown("lid L"));
        Assert.True(eyes.Shown("shadow open R 1"));
        Assert.False(eyes.Shown("lid R"));

        // Without OnInit there is no layer set, and the three poses must return without throwing.
        var unbound = new WinkMgr();
        unbound.CloseEye();
        unbound.OpenUpEye();
        unbound.BanZhengYan();
    }

    /// <summary>Steps <paramref name="seconds"/> and gives the game times at which the right eye closed.</summary>
    private static List<float> Closings(GameTestHost game, Eyes eyes, float seconds)
    {
        var at = new List<float>();
        // Starts from the present state, so an eye that is already closed is not counted as a new
        // closing.
        bool wasClosed = eyes.Shown("closed R");
        // Takes a frame as a sixtieth of a second: 600 seconds are 36000 steps.
        for (int frame = 0, frames = (int)(seconds * 60); frame < frames; frame++)
        {
            game.Step();
            bool closed = eyes.Shown("closed R");
            if (closed && !wasClosed) at.Add(Time.time);
            wasClosed = closed;
        }
        return at;
    }

    [Fact]
    public void The_loop_blinks_at_once_reopens_after_a_tenth_and_rests_two_to_three_and_a_half_seconds()
    {
        using var game = new GameTestHost();
        var eyes = new Eyes();
        var wink = new WinkMgr();
        wink.OnInit(eyes.Layers);
        eyes.SetAll(false);

        wink.StartWink();
        // A second start must not add a second loop, whose blinks would mix with the first and
        // upset the gaps measured below.
        wink.StartWink();
        Assert.True(eyes.Shown("closed R"));
        // Five frames are about 0.083 s, still within the tenth; two more make about 0.117 s, and
        // the eye has to be open again.
        game.Step(5);
        Assert.True(eyes.Shown("closed R"));
        game.Step(2);
        Assert.False(eyes.Shown("closed R"));

        var closings = Closings(game, eyes, 600);
        // Pairs each closing with the one after it, so n closings give n - 1 gaps, measured from
        // closing to closing.
        var gaps = closings.Zip(closings.Skip(1), (a, b) => b - a).ToList();
        // A gap under half a second is the second blink of a double, not a new cycle, so it is
        // taken off the number of cycles.
        int doubles = gaps.Count(g => g < 0.5f);
        int cycles = gaps.Count - doubles;
        // A cycle's gap holds the tenth with the eye closed and the rest of at least two seconds,
        // about 2.1 together, which is why the lower bound is 2.09.
        Assert.All(gaps.Where(g => g >= 0.5f), g => Assert.InRange(g, 2.09f, 3.95f));
        Assert.All(gaps.Where(g => g < 0.5f), g => Assert.InRange(g, 0.29f, 0.33f));
        // Doubles come at random, so their share of the cycles is held to a band round 0.2. The
        // 600 seconds yield some two hundred cycles, enough to keep the share inside it.
        Assert.InRange(doubles / (float)cycles, 0.12f, 0.28f);
    }

    [Fact]
    public void StopWink_leaves_the_eyes_open_and_no_blink_follows_and_a_second_stop_does_nothing()
    {
        using var game = new GameTestHost();
        var eyes = new Eyes();
        var wink = new WinkMgr();
        wink.OnInit(eyes.Layers);
        wink.StartWink();
        // This is half of the tenth, so the stop comes while the eye is closed and has to open it.
        game.StepSeconds(0.05f);

        wink.StopWink();
        Assert.Null(wink.taskWink);
        Assert.False(eyes.Shown("closed R"));
        // Ten seconds are far longer than the longest gap allowed above, so a loop that was still
        // alive would show itself.
        Assert.Empty(Closings(game, eyes, 10));

        // Closes the eye by hand: if the second stop did its work again, it would open the eye.
        eyes.ByName["closed R"].gameObject.SetActive(true);
        wink.StopWink();
        Assert.True(eyes.Shown("closed R"));
    }

    [Fact]
    public void A_photo_taken_mid_blink_finds_her_eyes_open_and_a_stopped_loop_no_longer_hears_the_camera()
    {
        using var game = new GameTestHost();
        var eyes = new Eyes();
        var wink = new WinkMgr();
        wink.OnInit(eyes.Layers);
        wink.StartWink();
        Assert.True(eyes.Shown("closed R"));

        // The eyes must be open as soon as Notify returns, with no frame in between, or the
        // picture would catch the blink.
        EventMgr.Notify(EGallery.OnCaptureReady);
        Assert.False(eyes.Shown("closed R"));
        Assert.False(eyes.Shown("closed L"));

        wink.StopWink();
        // A handler left behind would keep answering the camera after the loop has ended.
        Assert.Equal(0, EventMgr.HandlerCount(EGallery.OnCaptureReady));
    }

    [Fact]
    public void A_layer_set_destroyed_with_its_scene_ends_the_loop_at_its_next_cycle()
    {
        using var game = new GameTestHost();
        var eyes = new Eyes();
        var wink = new WinkMgr();
        wink.OnInit(eyes.Layers);
        wink.StartWink();
        game.StepSeconds(0.5f);
        EngineObject.Destroy(eyes.Layers.gameObject);
        // Longer than the longest gap between blinks, so the loop has woken at least once since
        // the layers were destroyed and has had its chance to end.
        game.StepSeconds(4);
        Assert.Null(wink.taskWink);
        // The loop cleared its own task, so a new start is not mistaken for a second one and is
        // accepted.
        wink.StartWink();
        Assert.NotNull(wink.taskWink);
    }
}
