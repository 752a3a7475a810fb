/*
 * Drives a BaseProp through OnInit, StartWork and StopWork and watches two outputs: the looping
 * sound source that AudioMgr holds for it and the animation on track 0. The constructor starts the
 * audio manager on a fresh host for each test, since xUnit makes a new instance per test. Prop
 * builds the object with its fields set before OnInit, and Hum and Playing read the two outputs
 * back.
 */
using Engine.Audio.Synth;
using Game.Care.Engine.Roles;
using Game.Tests.core.anim;

namespace Game.Tests.care.engine.roles;

public sealed class BasePropTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public BasePropTests()
    {
        AudioMgr.Ins.OnInit();
        _game.Step(2);
    }

    public void Dispose() => _game.Dispose();

    private static BaseProp Prop(bool withAnimation, string workAnimName = "talk")
    {
        var prop = new GameObject("dryer").AddComponent<BaseProp>();
        prop.sound = AudioClip.FromSamples("hum", new SampleBuffer(Synth.SampleRate, 0.5f));
        prop.workAnimName = workAnimName;
        prop.idleAnimName = "idle";
        if (withAnimation)
        {
            prop.mainAnim = prop.gameObject.AddComponent<SkeletonAnimation>();
            prop.mainAnim.skeletonDataAsset = TestClients.Face();
        }
        return prop;
    }

    /// <summary>
    /// Single throws unless exactly one working source carries the clip, so each call also proves
    /// that the prop holds one source and not two.
    /// </summary>
    private static AudioSource Hum() => AudioMgr.Ins.WorkingSources.Single(s => s.clip?.name == "hum");

    private static string? Playing(BaseProp prop) => prop.mainAnim!.AnimationState.GetCurrent(0)?.Animation.Name;

    [Fact]
    public void A_prop_hums_only_while_it_works_and_plays_its_work_animation_once_per_start()
    {
        var prop = Prop(withAnimation: true);
        prop.OnInit();
        Assert.True(prop.Interactable);
        Assert.True(Hum().loop);
        Assert.False(Hum().isPlaying);

        prop.StartWork();
        var work = prop.mainAnim!.AnimationState.GetCurrent(0);
        // A second start must leave the running track entry alone; a new entry would restart the
        // animation from its beginning.
        prop.StartWork();
        Assert.Same(work, prop.mainAnim.AnimationState.GetCurrent(0));
        Assert.Equal(("talk", true), (work!.Animation.Name, work.Loop));
        Assert.True(Hum().isPlaying);

        prop.StopWork();
        Assert.Equal("idle", Playing(prop));
        Assert.False(Hum().isPlaying);
        Assert.False(prop.InWorking);

        EngineObject.Destroy(prop.gameObject);
        _game.Step();
        // Hum() cannot be used here, as Single would throw once the source is gone.
        Assert.DoesNotContain(AudioMgr.Ins.WorkingSources, s => s.clip?.name == "hum");
    }

    [Fact]
    public void A_prop_without_a_work_animation_keeps_its_animation_but_still_hums_and_a_stop_before_a_start_does_nothing()
    {
        var prop = Prop(withAnimation: true, workAnimName: "");
        prop.OnInit();
        prop.StopWork();
        Assert.Null(prop.mainAnim!.AnimationState.GetCurrent(0));

        // A looping or idle entry would hide a change, so "talk" is set by hand: if StopWork
        // switched to "idle" anyway, the name read below would differ.
        prop.mainAnim.AnimationState.SetAnimation(0, "talk", false);
        prop.StartWork();
        Assert.True(Hum().isPlaying);
        prop.StopWork();
        Assert.Equal("talk", Playing(prop));
        Assert.False(Hum().isPlaying);
    }
}
