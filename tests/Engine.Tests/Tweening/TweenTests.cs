/*
 * Checks tweens by stepping a HeadlessHost at 60 frames a second and reading the moved values, the
 * callbacks and their order. Most tests use linear easing where a halfway value matters, so that
 * it can be worked out by hand. Tweens advance only inside host.Step, while Kill and DOKill take
 * effect at once. The last test measures memory instead of values.
 */
using System.Collections;
using Engine.Tests.Tasks;

namespace Engine.Tests.Tweening;

public class TweenTests
{
    [Fact]
    public void A_move_reaches_its_end_on_time_and_runs_complete_then_end()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("tool").transform;
        var calls = new List<string>();
        t.DOMove(new Vector3(6, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("end"));

        // Thirty frames are half of the one second, so x is half of 6.
        host.Step(30);
        Assert.Equal(3f, t.position.x, 3);
        host.Step(30);
        Assert.Equal(6f, t.position.x, 4);
        Assert.Equal(new[] { "complete", "end" }, calls);
    }

    [Fact]
    public void A_posed_tween_changes_every_other_frame_at_its_poses_and_still_ends_on_time()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("fade").transform;
        bool completed = false;
        // 0.3 seconds are 18 frames, and a pose of 1/30 second spans two, which makes nine poses
        // 6/9 apart. The first frame still shows 0, the next two 0.667, and the last frame reaches
        // 6.
        t.DOMove(new Vector3(6, 0, 0), 0.3f).SetEase(Ease.Linear).SetPoseStep(1 / 30f).OnComplete(() => completed = true);
        var seen = new List<float>();
        for (int frame = 0; frame < 18; frame++)
        {
            host.Step(1);
            seen.Add(t.position.x);
        }
        // 60 frames a second: each pose stands for two frames, at the value its own time gives
        for (int frame = 0; frame < 17; frame++)
            Assert.Equal(6 * MathF.Floor((frame + 1) / 2f) / 9, seen[frame], 3);
        Assert.True(completed);
        Assert.Equal(6f, seen[^1], 4);
    }

    [Fact]
    public void Killing_runs_the_end_callback_but_not_completion_unless_asked()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("camera").transform;
        var calls = new List<string>();
        var move = t.DOLocalMoveY(10, 1).OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("end"));
        host.Step(10);
        move.Kill();
        Assert.Equal(new[] { "end" }, calls);
        // A plain kill leaves the value where the tween had brought it, neither reset nor moved to
        // the end.
        Assert.True(t.localPosition.y is > 0 and < 10);

        calls.Clear();
        t.DOScale(3, 1).OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("end"));
        // Completing on kill jumps to the final scale and runs both callbacks. The count of 1 also
        // shows that the move killed above is no longer counted.
        Assert.Equal(1, t.DOKill(complete: true));
        Assert.Equal(new[] { "complete", "end" }, calls);
        Assert.Equal(Vector3.one * 3, t.localScale);
    }

    [Fact]
    public void A_tween_linked_to_an_object_or_aimed_at_one_dies_with_it()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("owner");
        float value = 0;
        bool ended = false;
        // This tween works through two lambdas and knows no object, so only SetLink ties it to
        // owner. The next one is tied by the transform it moves.
        var linked = Tween.To(() => value, v => value = v, 1, 1).SetLink(owner).OnKill(() => ended = true);
        var aimed = owner.transform.DOMoveX(5, 1);
        host.Step(5);
        EngineObject.Destroy(owner);
        // The frames let the destruction go through and the tweens notice it.
        host.Step(2);
        Assert.True(ended);
        Assert.False(linked.IsActive());
        Assert.False(aimed.IsActive());
    }

    [Fact]
    public void A_sequence_plays_appended_parts_in_turn_joined_ones_together_and_callbacks_in_place()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var log = new List<string>();
        // The two x moves share the first half second, the callback sits at 0.5, and the y move
        // fills the second half.
        Tween.Sequence()
            .Append(a.DOLocalMoveX(1, 0.5f).SetEase(Ease.Linear))
            .Join(b.DOLocalMoveX(2, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add($"middle {a.localPosition.x:0.##} {b.localPosition.x:0.##}"))
            .Append(a.DOLocalMoveY(1, 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => log.Add("done"));

        host.Step(15);
        Assert.Equal(0.5f, a.localPosition.x, 1);
        Assert.Equal(1f, b.localPosition.x, 1);
        // The y move must not have begun, so this is compared exactly.
        Assert.Equal(0f, a.localPosition.y);
        host.Step(15);
        // The logged 1 and 2 show that both moves had reached their ends before the callback ran.
        Assert.Equal(new[] { "middle 1 2" }, log);
        host.Step(30);
        Assert.Equal(1f, a.localPosition.y, 4);
        Assert.Equal(new[] { "middle 1 2", "done" }, log);
    }

    [Fact]
    public void Paused_tweens_hold_and_a_task_can_wait_for_a_tween()
    {
        using var host = new HeadlessHost();
        var tasks = new GameObject("host").AddComponent<TaskHost>();
        float v = 0;
        var tween = Tween.To(() => v, x => v = x, 1, 0.5f).Pause();
        host.Step(60);
        Assert.Equal(0f, v);

        int resumedAt = -1;
        IEnumerator Wait() { yield return tween.WaitForCompletion(); resumedAt = Time.frameCount; }
        // The task starts waiting while the tween is still paused, so it must wait for a
        // completion that has not been set going yet.
        tasks.Run(Wait());
        int playedAt = Time.frameCount;
        tween.Play();
        host.Step(40);
        Assert.Equal(1f, v);
        // Half a second is 30 frames; one more is allowed for the task to resume after the tween
        // completes.
        Assert.InRange(resumedAt - playedAt, 30, 31);
    }

    [Fact]
    public void Running_a_thousand_tweens_allocates_nothing_per_frame()
    {
        using var host = new HeadlessHost();
        var targets = new Transform[1000];
        for (int i = 0; i < targets.Length; i++)
        {
            targets[i] = new GameObject("t" + i).transform;
            // At 100 seconds, or 6000 frames, no tween can finish within the 300 frames stepped
            // here, so all 1000 stay active.
            targets[i].DOMove(new Vector3(i, i, 0), 100f);
        }
        // Start-up work and its allocations happen in these frames, before measuring begins.
        host.Step(120);
        // a per-frame allocation shows in every window; the runtime's own one-off work (tiering) in one at most
        var windows = new long[3];
        for (int w = 0; w < windows.Length; w++)
        {
            // This counter covers the calling thread only, so allocations on other threads are not
            // measured.
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(60);
            windows[w] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(1000, EngineRuntime.ActiveTweenCount);
        // The smallest window is enough: a cost paid on every frame would keep all three above
        // zero.
        Assert.Equal(0, windows.Min());
    }
}
