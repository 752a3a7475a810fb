/*
 * Checks when tasks started on a TaskHost resume, stop and fail. Start gives each test a fresh
 * host and a behaviour to run tasks on, and the test moves time on with host.Step, one frame per
 * count at 60 frames a second. A task runs up to its first yield inside Run itself, before any
 * Step, and the expected counts rely on that.
 */
using System.Collections;

namespace Engine.Tests.Tasks;

public class CoroutineTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static (HeadlessHost host, TaskHost tasks) Start()
    {
        var host = new HeadlessHost();
        return (host, new GameObject("host").AddComponent<TaskHost>());
    }

    /// <summary>
    /// Leaves one entry when the task starts and a second when the wait is over, so the list's
    /// length also tells whether the task has resumed.
    /// </summary>
    private static IEnumerator Record(List<int> frames, object? wait)
    {
        frames.Add(Time.frameCount);
        yield return wait;
        frames.Add(Time.frameCount);
    }

    /// <summary>
    /// Waits in seconds become frames at 60 a second: 0.5 gives 30 and 0.25 gives 15. A wait of 0
    /// seconds still costs one frame, like null.
    /// </summary>
    public static TheoryData<string, int> Waits => new()
    {
        // what is yielded, and how many frames after the start frame the task goes on
        { "null", 1 },
        { "seconds 0", 1 },
        { "seconds 0.5", 30 },
        { "seconds 1", 60 },
        { "realtime 0.25", 15 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Each_wait_ends_at_the_first_frame_at_which_it_has_passed(string wait, int framesLater)
    {
        var (host, tasks) = Start();
        using var _ = host;
        host.Step();
        object? yielded = wait switch
        {
            "null" => null,
            "seconds 0" => new WaitForSeconds(0),
            "seconds 0.5" => new WaitForSeconds(0.5f),
            "seconds 1" => new WaitForSeconds(1),
            _ => new WaitForSecondsRealtime(0.25f),
        };
        var frames = new List<int>();
        tasks.Run(Record(frames, yielded));
        // The five spare frames let a late task finish, so it fails on its frame number and not on
        // a missing entry.
        host.Step(framesLater + 5);
        Assert.Equal(2, frames.Count);
        Assert.Equal(framesLater, frames[1] - frames[0]);
    }

    [Fact]
    public void Nested_tasks_conditions_and_handles_are_waited_for()
    {
        var (host, tasks) = Start();
        using var _ = host;
        var log = new List<string>();
        bool gate = false;

        IEnumerator Inner()
        {
            log.Add("inner start");
            yield return null;
            log.Add("inner end");
        }

        IEnumerator Outer()
        {
            // Yielding the enumerator itself runs it as a nested task; further down the same body
            // is started with Run and its handle is yielded.
            yield return Inner();
            log.Add("after inner");
            yield return new WaitUntil(() => gate);
            log.Add("after gate");
            var other = tasks.Run(Inner());
            yield return other;
            log.Add("after other");
        }

        tasks.Run(Outer());
        // The closed gate holds the task after "after inner", however many frames pass.
        host.Step(3);
        Assert.Equal(new[] { "inner start", "inner end", "after inner" }, log);
        gate = true;
        host.Step(3);
        Assert.Equal(new[] { "inner start", "inner end", "after inner", "after gate", "inner start", "inner end", "after other" }, log);
    }

    [Fact]
    public void A_stopped_task_never_resumes_and_deactivation_stops_tasks_for_good()
    {
        var (host, tasks) = Start();
        using var _ = host;
        int ticks = 0;
        IEnumerator Count() { while (true) { ticks++; yield return null; } }

        var handle = tasks.Run(Count());
        host.Step(2);
        tasks.StopCoroutine(handle);
        host.Step(2);
        // One tick comes from Run and two from the first two frames; the two frames after the stop
        // add none.
        Assert.Equal(3, ticks);
        Assert.False(handle.IsRunning);

        tasks.Run(Count());
        tasks.gameObject.SetActive(false);
        tasks.gameObject.SetActive(true);
        host.Step(3);
        // Only the tick made inside Run is added: switching the object off ended the task, and
        // switching it on again does not revive it.
        Assert.Equal(4, ticks);

        var disabledOnly = tasks.Run(Count());
        // Disabling the component, unlike deactivating its object, leaves its tasks running.
        tasks.enabled = false;
        host.Step(2);
        Assert.True(disabledOnly.IsRunning);
    }

    [Fact]
    public void Scaled_waits_freeze_at_time_scale_zero_and_realtime_waits_do_not()
    {
        var (host, tasks) = Start();
        using var _ = host;
        var scaled = new List<int>();
        var realtime = new List<int>();
        Time.timeScale = 0;
        tasks.Run(Record(scaled, new WaitForSeconds(0.1f)));
        tasks.Run(Record(realtime, new WaitForSecondsRealtime(0.1f)));
        // Thirty frames are half a second of real time, well past 0.1, yet no scaled time has gone
        // by.
        host.Step(30);
        Assert.Single(scaled);
        Assert.Equal(2, realtime.Count);
        Time.timeScale = 1;
        // Ten frames give about 0.167 seconds of scaled time, enough for the 0.1 wait.
        host.Step(10);
        Assert.Equal(2, scaled.Count);
    }

    [Fact]
    public void A_failing_task_is_logged_and_ends()
    {
        var (host, tasks) = Start();
        using var _ = host;
        host.CaptureLog();
        // The yield comes first so that the exception is thrown during Step and not inside Run.
        IEnumerator Fail() { yield return null; throw new InvalidOperationException("bad step"); }
        var handle = tasks.Run(Fail());
        host.Step(2);
        Assert.False(handle.IsRunning);
        Assert.Contains(host.LogLines, l => l.type == LogType.Error && l.text.Contains("bad step"));
    }
}
