/*
 * Drives AnimationState by hand with fixed time steps and checks clip times, callback order,
 * queueing, mixing and time scales. Update advances the tracks and raises callbacks; Apply then
 * writes the resulting pose to a Skeleton, whose "head" bone is read back. CallbackLog records a
 * state's callbacks as "kind:name" words, and Take returns them joined by spaces. Tests that
 * expect log lines or need a camera also create a HeadlessHost.
 */
namespace Engine.Tests.Animation;

public class AnimationStateTests
{
    /// <summary>
    /// The expected numbers below rest on these clips: "nod" lasts 2 s and turns the head to 10
    /// degrees at 1 s and back; "rise" lasts 1 s and ends with the head's Y at 6, against 2 in the
    /// setup pose; "tick" lasts 1 s and carries the events begin, quarter and end.
    /// </summary>
    private readonly SkeletonData _data = TestSkeletons.Face();

    private static void Run(AnimationState state, float step, int frames)
    {
        for (int i = 0; i < frames; i++) state.Update(step);
    }

    /// <summary>
    /// For example, 13 frames are 3.25 s. From a start of 0.5 a pass takes 1.5 s, so two passes use
    /// 3 s and the clip stands at 0.5 + 0.25 = 0.75.
    /// </summary>
    [Theory]
    // animation start, frames of 0.25 s, completions, clip time reached
    [InlineData(0f, 4, 0, 1f)]
    [InlineData(0f, 8, 1, 0f)]
    [InlineData(0f, 17, 2, 0.25f)]
    [InlineData(0.5f, 6, 1, 0.5f)]   // a pass is 1.5 s long and restarts at 0.5
    [InlineData(0.5f, 13, 2, 0.75f)]
    public void A_loop_completes_each_pass_and_restarts_at_its_start(float animationStart, int frames, int completions, float clipTime)
    {
        var state = new AnimationState(_data);
        var skeleton = new Skeleton(_data);
        var entry = state.SetAnimation(0, "nod", true);
        entry.AnimationStart = animationStart;
        int completed = 0;
        entry.Complete += _ => completed++;

        Run(state, 0.25f, frames);
        state.Apply(skeleton);

        Assert.Equal(completions, completed);
        Assert.Equal(clipTime, entry.AnimationTime, 4);
        // The nod climbs 10 degrees a second up to 1 s and falls at the same rate after it, hence
        // the two branches.
        Assert.Equal(clipTime <= 1 ? clipTime * 10 : (2 - clipTime) * 10, skeleton.FindBone("head")!.Rotation, 3);
    }

    /// <summary>
    /// The first row covers 1.5 s, one pass and a half. The last shows that "begin" fires on a step
    /// of zero and is not repeated by the next one, and that an event lying exactly on the time
    /// reached fires in that frame.
    /// </summary>
    [Theory]
    // frame steps, callbacks in order
    [InlineData(new[] { 0.3f, 0.3f, 0.3f, 0.3f, 0.3f },
        "start:tick event:begin event:quarter event:end complete:tick event:begin event:quarter")]
    [InlineData(new[] { 2.1f }, // one long frame skips over two whole passes and raises each of them
        "start:tick event:begin event:quarter event:end complete:tick event:begin event:quarter event:end complete:tick event:begin")]
    [InlineData(new[] { 0f, 0f, 0.25f, 0f }, "start:tick event:begin event:quarter")]
    public void Named_events_fire_once_per_pass_even_when_a_frame_skips_them(float[] steps, string expected)
    {
        var state = new AnimationState(_data);
        // The log is attached before the clip is set, so that its start is caught as well.
        var log = new CallbackLog(state);
        state.SetAnimation(0, "tick", true);

        foreach (float step in steps) state.Update(step);

        Assert.Equal(expected, log.Take());
    }

    [Fact]
    public void A_pose_step_holds_the_pose_between_steps_while_events_and_passes_keep_their_own_times()
    {
        var state = new AnimationState(_data);
        var skeleton = new Skeleton(_data);
        var nod = state.SetAnimation(0, "nod", true);
        nod.PoseStep = 1 / 30f;
        int completed = 0;
        nod.Complete += _ => completed++;
        var head = skeleton.FindBone("head")!;
        var rotations = new List<float>();
        // two seconds and a half at sixty frames a second: one pass and a quarter
        for (int frame = 0; frame < 150; frame++)
        {
            state.Update(1 / 60f);
            state.Apply(skeleton);
            rotations.Add(head.Rotation);
        }

        // a new pose every other frame, none left out, each where the clip is at its step
        Assert.All(Enumerable.Range(1, 74), i => Assert.Equal(rotations[2 * i - 1], rotations[2 * i]));
        // Frame index k is drawn at (k + 1) / 60 s, so the pose changes on odd indexes and is held
        // on the even ones that follow.
        Assert.All(Enumerable.Range(0, 74), i => Assert.NotEqual(rotations[2 * i], rotations[2 * i + 1]));
        // Index 29 is the thirtieth frame, 0.5 s in, where the nod stands at 5 degrees.
        Assert.Equal(5, rotations[29], 3);
        Assert.Equal(1, completed);
        Assert.Equal(2.5f, nod.TrackTime, 3);

        var log = new CallbackLog(state);
        // The pose step is as long as the whole clip, yet the events keep their times: 4 steps of
        // 0.3 s make 1.2 s, one full pass and the "begin" of the next. The replaced nod ends
        // first.
        state.SetAnimation(0, "tick", true).PoseStep = 1;
        Run(state, 0.3f, 4);
        Assert.Equal("end:nod start:tick event:begin event:quarter event:end complete:tick event:begin", log.Take());
    }

    [Fact]
    public void A_posed_idle_holds_while_the_main_camera_sweeps_and_goes_on_from_where_it_was()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject(Camera.MainCameraName).AddComponent<Camera>();
        var state = new AnimationState(_data);
        var breath = state.SetAnimation(0, "nod", true);
        breath.PoseStep = 1 / 30f;
        var tick = state.SetAnimation(1, "tick", true);
        Run(state, 0.25f, 2);

        // A sweep on the main camera stops the entry that has a pose step at 0.5 s, while "tick",
        // which has none, runs on for the full second. Once the sweep is null the held entry
        // continues from 0.5 without catching up.
        camera.sweep = new CameraSweep(new Rect(-10, -10, 20, 20), 5);
        Run(state, 0.25f, 4);
        Assert.Equal(0.5f, breath.TrackTime, 4);
        Assert.Equal(1.5f, tick.TrackTime, 4);

        camera.sweep = null;
        Run(state, 0.25f, 2);
        Assert.Equal(1f, breath.TrackTime, 4);
        Assert.Equal(2f, tick.TrackTime, 4);
    }

    [Fact]
    public void A_clip_that_does_not_loop_raises_its_events_and_completion_once_and_holds_its_last_pose()
    {
        var state = new AnimationState(_data);
        var skeleton = new Skeleton(_data);
        var log = new CallbackLog(state);
        var entry = state.SetAnimation(0, "rise", false);
        var tick = state.SetAnimation(1, "tick", false);
        var entryEvents = new List<string>();
        tick.Event += (_, e) => entryEvents.Add(e.Name);

        // Four seconds pass, far beyond both clips, to show that nothing repeats. Both clips cross
        // 1 s in the third step, and track 0 is handled first, so "complete:rise" precedes track
        // 1's "event:end".
        Run(state, 0.4f, 10);
        state.Apply(skeleton);

        Assert.Equal("start:rise start:tick event:begin event:quarter complete:rise event:end complete:tick", log.Take());
        Assert.Equal(["begin", "quarter", "end"], entryEvents);
        Assert.True(entry.IsComplete);
        Assert.Equal(6f, skeleton.FindBone("head")!.Y, 4);
    }

    /// <summary>
    /// The start is the end of the first clip, at 1 s, plus the delay; a negative delay starts the
    /// queued clip before that end, as in 1 - 0.25 = 0.75.
    /// </summary>
    [Theory]
    // previous loops, delay, seconds at which the queued clip starts
    [InlineData(false, 0f, 1f)]
    [InlineData(false, 0.5f, 1.5f)]
    [InlineData(false, -0.25f, 0.75f)]
    [InlineData(true, 0f, 1f)]        // a loop hands over at the end of its pass
    [InlineData(true, 0.5f, 1.5f)]
    public void AddAnimation_queues_after_the_current_one_ends(bool loop, float delay, float startsAt)
    {
        var state = new AnimationState(_data);
        var log = new CallbackLog(state);
        var first = state.SetAnimation(0, "rise", loop);
        var queued = state.AddAnimation(0, "nod", false, delay);
        float elapsed = 0, started = -1;
        queued.Start += _ => started = elapsed;

        for (int i = 0; i < 40; i++)
        {
            // A sixteenth of a second is exact in binary, so 40 steps add up to 2.5 s with no
            // rounding and the start times fall on a frame. Time is added before Update so that
            // the Start handler reads the time this frame reaches.
            elapsed += 1 / 16f;
            state.Update(1 / 16f);
        }

        Assert.Equal(startsAt, started, 3);
        Assert.Same(queued, state.GetCurrent(0));
        Assert.Same(first, queued.MixingFrom);
        Assert.Equal(2.5f - startsAt, queued.TrackTime, 3);
        Assert.StartsWith("start:rise", log.Take());
    }

    [Fact]
    public void AddAnimation_on_an_empty_track_waits_its_delay()
    {
        var state = new AnimationState(_data);
        var log = new CallbackLog(state);
        var entry = state.AddAnimation(0, "nod", false, 0.5f);

        // After 0.4 s the delay of 0.5 is not yet over, so no callback may have come.
        Run(state, 0.2f, 2);
        Assert.Equal("", log.Take());
        state.Update(0.2f);

        Assert.Equal("start:nod", log.Take());
        // The third step reaches 0.6 s, and the 0.1 s beyond the delay goes to the new clip rather
        // than being lost.
        Assert.Equal(0.1f, entry.TrackTime, 4);
    }

    [Fact]
    public void A_completion_handler_can_start_the_next_clip()
    {
        var state = new AnimationState(_data);
        var log = new CallbackLog(state);
        // The handler replaces the track's clip from inside Update. The old entry must still
        // report its end, after its completion and before the new start.
        state.SetAnimation(0, "rise", false).Complete += _ => state.SetAnimation(0, "nod", true);

        Run(state, 0.6f, 3);

        Assert.Equal("start:rise complete:rise end:rise start:nod", log.Take());
        Assert.Equal("nod", state.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_run()
    {
        using var host = new HeadlessHost(Path.GetTempPath());
        host.CaptureLog();
        var state = new AnimationState(_data);
        int reached = 0;
        var entry = state.SetAnimation(0, "tick", false);
        entry.Event += (_, _) => throw new InvalidOperationException("boom");
        entry.Event += (_, _) => reached++;

        // One step of 2 s plays the whole clip and raises its three events. The first handler
        // throws on each, so three errors are logged and the second handler still counts three.
        state.Update(2);

        Assert.Equal(3, reached);
        Assert.Equal(3, host.LogLines.Count(l => l.type == LogType.Error && l.text.Contains("boom")));
    }

    /// <summary>
    /// The track advances by step x state scale x entry scale, so 2 and 0.5 cancel out. The
    /// one-second clip completes only in the rows that reach 1 s.
    /// </summary>
    [Theory]
    // state scale, entry scale, track time after 1 s
    [InlineData(1f, 1f, 1f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(2f, 0.5f, 1f)]
    [InlineData(0.5f, 1f, 0.5f)]
    public void Time_scales_multiply_and_zero_freezes(float stateScale, float entryScale, float trackTime)
    {
        var state = new AnimationState(_data) { TimeScale = stateScale };
        var entry = state.SetAnimation(0, "tick", true);
        entry.TimeScale = entryScale;
        var log = new CallbackLog(state);

        Run(state, 0.1f, 10);

        Assert.Equal(trackTime, entry.TrackTime, 4);
        Assert.Equal(trackTime >= 1 ? 1 : 0, log.Lines.Count(l => l == "complete:tick"));
    }

    [Fact]
    public void Mixing_crossfades_linearly_and_lands_on_the_new_pose()
    {
        var state = new AnimationState(_data);
        var skeleton = new Skeleton(_data);
        var head = skeleton.FindBone("head")!;
        state.SetAnimation(0, "rise", false);
        state.Update(1);
        state.Apply(skeleton);
        Assert.Equal(6f, head.Y, 4);

        var nod = state.SetAnimation(0, "nod", false);
        // The mix length is set on the entry after it is made and before the next Update, which is
        // when mixing begins to advance.
        nod.MixDuration = 1;
        state.Update(0.5f);
        state.Apply(skeleton);
        Assert.Equal(4f, head.Y, 4);        // halfway back to setup: only the old clip moved it
        Assert.Equal(2.5f, head.Rotation, 4); // halfway from setup to the new clip's 5 degrees

        state.Update(0.5f);
        state.Apply(skeleton);
        // The mix has reached full weight: the old clip's lift is gone, leaving Y at its setup
        // value of 2, the nod is at its 10-degree peak, and the entry lets go of the one it mixed
        // from.
        Assert.Equal(2f, head.Y, 4);
        Assert.Equal(10f, head.Rotation, 4);
        Assert.Null(nod.MixingFrom);
    }

    [Fact]
    public void An_empty_animation_fades_back_to_setup_and_clearing_keeps_the_pose()
    {
        var state = new AnimationState(_data);
        var skeleton = new Skeleton(_data);
        var head = skeleton.FindBone("head")!;
        var log = new CallbackLog(state);
        state.SetAnimation(0, "rise", false);
        state.Update(1);
        // The empty clip moves no bone, so mixing to it over 0.5 s carries Y from 6 back to 2,
        // passing 4 halfway.
        state.SetEmptyAnimation(0, 0.5f);
        state.Update(0.25f);
        state.Apply(skeleton);
        Assert.Equal(4f, head.Y, 4);
        state.Update(0.25f);
        state.Apply(skeleton);
        Assert.Equal(2f, head.Y, 4);

        state.SetAnimation(0, "rise", false);
        state.Update(1);
        state.Apply(skeleton);
        // Clearing drops the entry with no fade, and Apply then leaves the bone untouched, so Y
        // stays at 6 instead of returning to setup.
        state.ClearTrack(0);
        state.Update(1);
        state.Apply(skeleton);

        Assert.Null(state.GetCurrent(0));
        Assert.Equal(6f, head.Y, 4);
        // Only the end of the log is compared, which leaves out the callbacks from the fade above.
        Assert.EndsWith("start:rise complete:rise end:rise", log.Take());
    }

    [Fact]
    public void An_unknown_clip_is_logged_and_completes_at_once()
    {
        using var host = new HeadlessHost(Path.GetTempPath());
        host.CaptureLog();
        var state = new AnimationState(_data);
        // A missing name still yields an entry, so callers can attach handlers as usual.
        // Completion comes from the next Update, even with a zero step, so code waiting for the
        // clip to finish does not wait forever.
        var entry = state.SetAnimation(0, "missing", false);
        bool completed = false;
        entry.Complete += _ => completed = true;

        state.Update(0);

        Assert.True(completed);
        Assert.Contains(host.LogLines, l => l.type == LogType.Warning && l.text.Contains("\"missing\""));
    }
}
