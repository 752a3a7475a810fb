/*
 * Checks the state machine behind a page turn: dragging, then either turning on or falling back,
 * with time fed in by hand. For a page of width 2 the free edge travels 4 units, from -2 to 2, and
 * progress is the share of that way. Letting go past the turning point completes the turn; letting
 * go before it returns the page to rest.
 */
namespace Engine.Tests.PageCurl;

public class PageCurlMotionTests
{
    /// <summary>
    /// Subscribes to the four events of a motion and writes a word for each, so a test can compare
    /// their order and number in one list. It must be made before the drag begins, or the first
    /// events are missed.
    /// </summary>
    private sealed class Record
    {
        public readonly List<string> Calls = new();

        public Record(PageCurlMotion motion)
        {
            motion.FlipStarted += () => Calls.Add("start");
            motion.FlipFinished += () => Calls.Add("finish");
            motion.DragStarted += () => Calls.Add("hold");
            motion.DragEnded += () => Calls.Add("let go");
        }
    }

    private static void Run(PageCurlMotion motion, float seconds)
    {
        // Steps in whole frames until the time is reached, so it can overshoot by up to one frame.
        // The expected times leave room for that.
        for (float t = 0; t < seconds; t += 1 / 60f) motion.Update(1 / 60f);
    }

    [Fact]
    public void Released_past_the_turning_point_the_page_completes_its_turn_in_the_rest_of_the_flip_duration()
    {
        var motion = new PageCurlMotion(2) { flipDuration = 1 };
        var record = new Record(motion);
        Assert.True(motion.BeginDrag(-1.5f));
        motion.Drag(-1);
        motion.Drag(1.5f); // the edge went 3 of its 4 units
        Assert.Equal(0.75f, motion.Progress, 4);
        motion.EndDrag();
        Assert.Equal(PageCurlPhase.Turning, motion.Phase);
        Assert.False(motion.BeginDrag(0));

        // A quarter of the turn is left, which takes 0.25 s at a duration of 1 s: still turning
        // after 0.2 s, finished after 0.3 s.
        Run(motion, 0.2f);
        Assert.Equal(PageCurlPhase.Turning, motion.Phase);
        Run(motion, 0.1f);
        Assert.Equal(PageCurlPhase.Finished, motion.Phase);
        // Further updates after the end must not raise a second finish.
        Run(motion, 1);
        Assert.Equal(["hold", "start", "let go", "finish"], record.Calls);
    }

    [Fact]
    public void Released_before_the_turning_point_the_page_falls_back_and_finishes_nothing_and_a_new_drag_goes_on()
    {
        var motion = new PageCurlMotion(2) { flipDuration = 0.5f };
        var record = new Record(motion);
        motion.BeginDrag(-1.5f);
        motion.Drag(0.4f);
        motion.EndDrag();
        Assert.Equal(PageCurlPhase.FallingBack, motion.Phase);
        Run(motion, 0.1f);
        // The drag covered 1.9 of 4 units, or 0.475. A duration of 0.5 s loses 0.2 in 0.1 s, which
        // leaves about 0.275, or one frame's worth less.
        Assert.InRange(motion.Progress, 0.2f, 0.3f);

        Assert.True(motion.BeginDrag(-1)); // caught again on the way back
        motion.Drag(-1.5f);
        motion.EndDrag();
        Run(motion, 1);
        Assert.Equal((PageCurlPhase.Resting, 0f), (motion.Phase, motion.Progress));
        // The second drag raises hold and let go again, but no second start.
        Assert.Equal(["hold", "start", "let go", "hold", "let go"], record.Calls);
    }

    [Theory]
    [InlineData(0f, 0.25f)]
    [InlineData(1f, 0.5f)]
    [InlineData(3f, 1f)]
    [InlineData(-2f, 0.25f)]
    public void Sensitivity_scales_how_far_a_drag_turns_the_page(float sensitivity, float progress)
    {
        var motion = new PageCurlMotion(2) { flipSensitivity = sensitivity };
        motion.BeginDrag(-2);
        motion.Drag(-1);
        Assert.Equal(progress, motion.Progress, 4);
    }

    [Fact]
    public void A_zero_flip_duration_turns_at_the_next_step_and_presses_off_the_page_are_not_on_it()
    {
        var motion = new PageCurlMotion(2) { flipDuration = 0 };
        Assert.True(motion.IsOnPage(-1.9f));
        Assert.False(motion.IsOnPage(0.5f));
        Assert.False(motion.IsOnPage(-2.1f));
        motion.BeginDrag(-2);
        motion.Drag(1);
        Assert.True(motion.IsOnPage(0.5f)); // the turned part is page too
        motion.EndDrag();
        // Even a step of zero time completes the turn when the duration is zero.
        motion.Update(0);
        Assert.Equal(PageCurlPhase.Finished, motion.Phase);
        Assert.Throws<ArgumentOutOfRangeException>(() => new PageCurlMotion(0));
    }
}
