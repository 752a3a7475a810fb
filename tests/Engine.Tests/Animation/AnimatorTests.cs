/*
 * Checks how an Animator turns frame time into clip time and object position. Pull builds the
 * shared setup, a host with a fixed frame step and one animator with a single "Move" state. Each
 * test then plays the state, steps the host and reads back state info and transform.
 */
namespace Engine.Tests.Animation;

public class AnimatorTests
{
    private static (HeadlessHost Host, Animator Animator) Pull()
    {
        var host = new HeadlessHost(Path.GetTempPath(), frameDelta: 1 / 16f);
        var animator = new GameObject("line").AddComponent<Animator>();
        // The clip covers 4 units in 2 seconds, so x is four times the normalized time.
        animator.AddState("Move", new AnimationClip("pull", 2).Position(0, Vector3.zero).Position(2, new Vector3(4, 0, 0)));
        return (host, animator);
    }

    [Fact]
    public void A_state_advances_at_its_speed_holds_at_zero_and_stops_at_its_end()
    {
        var (host, animator) = Pull();
        using var _ = host;
        animator.Play("Move", 0, 0);
        animator.speed = 0.5f;
        // 16 steps of 1/16 s are 1 s; at half speed that is 0.5 s of a 2 s clip, hence 0.25 and x
        // = 1.
        host.Step(16);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Move"));
        Assert.Equal(0.25f, info.normalizedTime, 4);
        Assert.Equal(1f, animator.transform.localPosition.x, 3);

        animator.speed = 0;
        host.Step(8);
        Assert.Equal(0.25f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);

        animator.speed = 1;
        // 5 s is far more than the 1.5 s left, so a looping or unclamped state would not read
        // exactly 1.
        host.Step(80);
        Assert.Equal(1f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        Assert.Equal(4f, animator.transform.localPosition.x, 3);
    }

    [Fact]
    public void Playing_again_starts_over_and_a_switched_off_animator_plays_nothing()
    {
        var (host, animator) = Pull();
        using var _ = host;
        animator.Play("Move");
        host.Step(32);
        animator.Play("Move", 0, 0);
        // No step runs after Play, so time and position must both rewind at once.
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Assert.Equal(0f, animator.transform.localPosition.x);

        host.Step(16);
        animator.gameObject.SetActive(false);
        Assert.Equal(default, animator.GetCurrentAnimatorStateInfo(0));
        animator.gameObject.SetActive(true);
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);

        animator.Play("Missing");
        Assert.Null(animator.GetCurrentAnimatorStateInfo(0).Name);
    }
}
