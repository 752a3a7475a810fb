/*
 * Checks when timers fire, how often, and when their ids are released, both for free timers and
 * for those bound to a component or a module. Each test opens its own GameTestHost and steps it by
 * hand at 60 frames a second of game time, so firing times can be worked out beforehand.
 */
namespace Game.Tests.core;

public class TimerMgrTests
{
    private sealed class Owner : MonoBehaviour;

    private sealed class TestModule : BaseModule;

    /// <summary>Starts a timer and steps 6 seconds of frames, returning the game time of each firing.</summary>
    private static List<float> Firings(GameTestHost game, float delay, int doTimes, float interval, out int id, float seconds = 6f)
    {
        // The callback keeps adding to this list after the method returns, which the endless and
        // frozen tests use to see later firings.
        var at = new List<float>();
        id = TimerMgr.StartTimer(() => at.Add(Time.time), delay, doTimes, interval);
        game.StepSeconds(seconds);
        return at;
    }

    [Fact]
    public void A_single_shot_fires_once_at_the_first_frame_after_the_start()
    {
        using var game = new GameTestHost();
        float started = Time.time;
        var at = Firings(game, 0, 1, 1, out var id);
        Assert.Single(at);
        // A delay of zero does not fire inside StartTimer itself but one frame later, at 1/60 s.
        Assert.Equal(started + 1f / 60f, at[0], 4);
        Assert.False(TimerMgr.IsRunning(id));
    }

    [Fact]
    public void A_counted_timer_fires_after_its_delay_then_every_interval_and_releases_its_id()
    {
        using var game = new GameTestHost();
        float started = Time.time;
        int fired = 0;
        int id = TimerMgr.StartTimer(() => fired++, 2, 3, 1);
        var at = new List<float>();
        bool releasedOneFrameLater = false;
        // 360 frames are 6 s. Delay 2, three times, interval 1 gives firings at 2, 3 and 4 s, so
        // an unwanted fourth at 5 s would be seen.
        for (int frame = 0; frame < 360; frame++)
        {
            int before = fired;
            game.Step();
            if (fired > before) at.Add(Time.time - started);
            if (fired == 3 && before == 3 && !releasedOneFrameLater) releasedOneFrameLater = !TimerMgr.IsRunning(id);
            // On the very frame of the third firing the id is still held; the line above looks for
            // its release from the next frame on.
            if (fired == 3 && before == 2) Assert.True(TimerMgr.IsRunning(id));
        }
        Assert.Equal(3, at.Count);
        Assert.Equal(2f, at[0], 1);
        Assert.Equal(3f, at[1], 1);
        Assert.Equal(4f, at[2], 1);
        Assert.True(releasedOneFrameLater);
    }

    [Fact]
    public void An_endless_timer_fires_every_interval_until_ended()
    {
        using var game = new GameTestHost();
        // Firings fall near 0, 0.5, 1, 1.5 and 2 s; the extra 0.05 s leaves room for the first one
        // coming a frame late.
        var at = Firings(game, 0, -1, 0.5f, out var id, seconds: 2.05f);
        Assert.Equal(5, at.Count);
        TimerMgr.EndTimer(id);
        game.StepSeconds(1);
        Assert.Equal(5, at.Count);
        // Ending a timer twice, or an id that was not handed out here, must pass without an
        // exception.
        TimerMgr.EndTimer(id);
        TimerMgr.EndTimer(987654);
    }

    [Fact]
    public void Ids_count_up_and_zero_times_or_a_frozen_clock_never_fire()
    {
        using var game = new GameTestHost();
        var never = Firings(game, 0, 0, 1, out var first, seconds: 1);
        Assert.Empty(never);
        // A timer set to fire zero times has still used up an id, and one without a callback gets
        // the next.
        int second = TimerMgr.StartTimer(null, 0, 1, 1);
        Assert.Equal(first + 1, second);

        Time.timeScale = 0;
        var frozen = Firings(game, 0.1f, 1, 1, out _, seconds: 1);
        Assert.Empty(frozen);
        Time.timeScale = 1;
        // The delay counts game time, so the second of frozen frames used up none of it and 0.2 s
        // now covers the full 0.1 s.
        game.StepSeconds(0.2f);
        Assert.Single(frozen);
    }

    [Fact]
    public void A_component_bound_timer_ends_when_its_object_is_hidden_and_stays_ended()
    {
        using var game = new GameTestHost();
        var owner = new GameObject("tool").AddComponent<Owner>();
        int fired = 0;
        // Endless with interval 0 means one firing a frame, so three frames give three.
        int id = owner.StartTimer(() => fired++, 0, -1, 0);
        game.Step(3);
        Assert.Equal(3, fired);
        owner.gameObject.SetActive(false);
        // Shown again at once, to tell a timer that has ended from one that was only paused.
        owner.gameObject.SetActive(true);
        game.Step(3);
        Assert.Equal(3, fired);
        Assert.False(TimerMgr.IsRunning(id));
    }

    [Fact]
    public void A_module_bound_timer_ends_at_unload_and_a_reloaded_module_runs_again()
    {
        using var game = new GameTestHost();
        int fired = 0;
        var module = new TestModule();
        module.StartTimer(() => fired++, 0, -1, 0);
        game.Step(2);
        module.OnUnload();
        game.Step(2);
        Assert.Equal(2, fired);

        var again = new TestModule();
        again.StartTimer(() => fired++, 0, -1, 0);
        game.Step(2);
        // Two firings from the new module's timer on top of the first two; had the unloaded
        // module's timer come back as well, the count would be 6.
        Assert.Equal(4, fired);
    }
}
