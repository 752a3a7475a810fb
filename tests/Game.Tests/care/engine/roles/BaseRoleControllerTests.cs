/*
 * Exercises BaseRoleController through a minimal subclass placed on a spawned test skeleton. Role
 * assigns mainAnim before the test calls OnInit, which registers the instance as Ins and drops
 * skin changes made earlier. The tests then play animations and step the game, as stop events and
 * slot changes show up while frames pass.
 */
using Core.Extension;
using Game.Care.Engine.Roles;
using Game.Tests.core.anim;

namespace Game.Tests.care.engine.roles;

public class BaseRoleControllerTests
{
    /// <summary>
    /// Passing itself as the type argument gives this class its own static Ins, typed as TestRole.
    /// </summary>
    private sealed class TestRole : BaseRoleController<TestRole>;

    private static TestRole Role(out SkeletonAnimation anim)
    {
        anim = TestClients.Spawn();
        var role = anim.gameObject.AddComponent<TestRole>();
        role.mainAnim = anim;
        return role;
    }

    [Fact]
    public void OnStop_runs_once_for_many_stop_events_and_a_callback_may_set_the_next_one()
    {
        using var game = new GameTestHost();
        var role = Role(out _);
        role.OnInit();
        Assert.Same(role, TestRole.Ins);
        var calls = new List<string>();
        role.OnStop = () => calls.Add("first");

        role.SetAnimation("talk", loop: true);
        game.StepSeconds(2.5f); // "stop" at 0.75, 1.75 and 2.75 s of a one-second loop
        Assert.Equal(["first"], calls);

        // The clock stands at 2.5 s, so the next two seconds pass the stops at 2.75 and 3.75 s.
        // The first runs "second" and the next runs "third", which works because the callback is
        // cleared before it is called; clearing it afterwards would wipe out the one just set.
        role.OnStop = () =>
        {
            calls.Add("second");
            role.OnStop = () => calls.Add("third");
        };
        game.StepSeconds(2);
        Assert.Equal(["first", "second", "third"], calls);
    }

    [Fact]
    public void OnInit_forgets_the_clients_earlier_skin_and_the_controller_plays_pauses_and_hides()
    {
        using var game = new GameTestHost();
        var role = Role(out var anim);
        SkelAnimExtension.ChangeSkin(anim, "mouth", TestClients.Picture(12, 4, "smile"));
        role.OnInit();
        // Changing the eye after OnInit would bring the smile back if the earlier mouth change
        // were still remembered, so the mouth is what gets checked.
        SkelAnimExtension.ChangeSkin(anim, "eye", TestClients.Picture(10, 6, "blue eye"));
        Assert.Equal("mouth", anim.Skeleton.FindSlot("mouth")!.Attachment!.Sprite!.name);

        // Pausing first shows that SetAnimation sets the time scale back to 1 by itself.
        role.PauseAnim();
        var entry = role.SetAnimation("idle", true, 0.5f);
        Assert.Equal((1f, 0.5f), (anim.timeScale, entry.AnimationStart));
        role.PauseAnim();
        Assert.Equal(0f, anim.timeScale);
        role.ResumeAnim();
        Assert.Equal(1f, anim.timeScale);

        role.HideSlot("eye");
        game.Step(2);
        Assert.Equal(SkelAnimExtension.TransparentKey, anim.Skeleton.FindSlot("eye")!.Attachment!.Sprite!.name);

        role.Hide();
        Assert.False(role.gameObject.activeSelf);
        role.Show();
        Assert.True(role.gameObject.activeSelf);
    }

    [Fact]
    public void A_controller_without_a_skeleton_initialises_quietly_and_refuses_to_animate()
    {
        using var game = new GameTestHost();
        var role = new GameObject("empty role").AddComponent<TestRole>();
        // With mainAnim unset OnInit must not throw; the error comes at SetAnimation and names the
        // object.
        role.OnInit();
        var refused = Assert.Throws<InvalidOperationException>(() => role.SetAnimation("idle"));
        Assert.Contains("empty role", refused.Message);
    }
}
