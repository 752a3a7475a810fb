using Engine.Audio.Synth;
using Game.Care.Engine.Autoplay;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level7;
using Logic.Level7.HuLiTool;

namespace Game.Tests.care.levels.level7;

public class QingLiErDongToolTests
{
    private static AudioSource? Loop() => AudioMgr.Ins.WorkingSources.FirstOrDefault(s => s.clip == Level7Sounds.HoleClean);

    private static (Level7Session Session, QingLiErDongTool Tool) AtTheHoles()
    {
        var c = new Level7Session();
        var tool = c.StartAt<QingLiErDongTool>();
        Assert.Null(new SettleIn(nameof(QingLiErDongTool), Level7PlayScript.SlideIn).Play(c.Hands, tool));
        return (c, tool);
    }

    /// <summary>The player brings line <paramref name="hole"/> onto its hole by its drawn tip and waits for it to settle there.</summary>
    private static void Bring(Level7Session c, QingLiErDongTool tool, int hole)
    {
        Assert.Null(new DragToTarget(nameof(QingLiErDongTool), Level7Nodes.HolePath(hole)).Play(c.Hands, tool));
        Assert.True(c.Hands.WaitUntil(() => Level7Session.Ear.Masks[hole].activeSelf, 5), $"line {hole} never settled on its hole");
    }

    private static float Pulled(QingLiErDongTool tool) => tool.moveAnimators[0].GetCurrentAnimatorStateInfo(0).normalizedTime;

    /// <summary>
    /// Holding pulls the line through at half speed with its sound; a release stops both where they are and a new
    /// press goes on from there. Each hole completes once, the tray drops once and the step finishes once.
    /// </summary>
    [Fact]
    public void A_release_holds_the_pull_where_it_is_and_each_hole_completes_once()
    {
        var (c, tool) = AtTheHoles();
        using var _ = c;
        var hole = Level7Session.Ear.erDongs[0].position;
        Bring(c, tool, 0);
        Assert.False(Loop()!.isPlaying);

        c.Hands.Press(hole);
        c.Hands.Hold(1);
        Assert.True(Loop()!.isPlaying);
        c.Hands.Release();
        c.Hands.Wait(0.1f);
        float held = Pulled(tool);
        Assert.InRange(held, 0.25f, 0.4f);
        c.Hands.Wait(1);
        Assert.Equal(held, Pulled(tool));
        Assert.False(Loop()!.isPlaying);

        c.Hands.Press(hole);
        c.Hands.Hold(QingLiErDongTool.PullClipSeconds / QingLiErDongTool.PullSpeed - 1 + 0.3f);
        c.Hands.Release();
        Assert.False(Level7Session.Ear.Masks[0].activeSelf);
        Assert.Null(Loop());
        c.Hands.Wait(0.1f);
        Assert.Same(Level7Session.Ear.qingJieXian[1].transform, tool.DragTarget);

        for (int i = 1; i < Level7HoleScene.HoleCount; i++)
        {
            Bring(c, tool, i);
            c.Hands.Press(Level7Session.Ear.erDongs[i].position);
            c.Hands.Hold(Level7PlayScript.PullHold + 1);
            c.Hands.Release();
        }
        c.Hands.Wait(1);
        Assert.Single(c.Finishes);
        Assert.False(Level7Session.Ear.tuoPan!.activeSelf);
        Assert.Null(Loop());
    }

    /// <summary>
    /// At each hole's pull the HUD's hold hint stands clear of the hole and of the line going through it, so the
    /// player sees what the held finger does; it goes at each hole's end, as the next line is dragged, not held; after
    /// the holes the hint is back in its own place for the next steps.
    /// </summary>
    [Fact]
    public void The_hold_hint_leaves_each_hole_and_its_line_in_view()
    {
        var (c, tool) = AtTheHoles();
        using var _ = c;
        var hint = ModuleSession.UI.GetUI<GameUI>()!.animWuXianShou;
        var home = hint.GetComponent<RectTransform>()!.anchoredPosition;
        for (int i = 0; i < Level7HoleScene.HoleCount; i++)
        {
            Bring(c, tool, i);
            c.Hands.Wait(QingLiErDongTool.MoveSeconds);
            Assert.True(hint.activeInHierarchy, $"no hold hint at hole {i}");
            var thread = tool.moveAnimators[0].GetComponent<SpriteRenderer>()!.bounds;
            Level7Session.AssertClear(hint, Level7Session.ScreenRect(thread.min - new Vector3(0, 0.4f, 0), thread.max + new Vector3(0, 0.4f, 0)), $"hole {i} and its line");
            c.Hands.Press(Level7Session.Ear.erDongs[i].position);
            c.Hands.Hold(Level7PlayScript.PullHold);
            c.Hands.Release();
            c.Hands.Wait(0.1f);
            Assert.False(hint.activeInHierarchy, $"the hold hint stays after hole {i}, while the next line is to be dragged");
        }
        c.Hands.Wait(1);
        Assert.Single(c.Finishes);
        Assert.Equal(home, hint.GetComponent<RectTransform>()!.anchoredPosition);
    }

    /// <summary>
    /// The loop of a hole is stopped at its end and never touched again: a sound the mixer lends the same source next
    /// keeps playing through the following holes' presses and releases and the step's end.
    /// </summary>
    [Fact]
    public void A_sound_given_the_source_of_an_ended_hole_keeps_playing()
    {
        var (c, tool) = AtTheHoles();
        using var _ = c;
        Bring(c, tool, 0);
        var first = Loop()!;
        c.Hands.Press(Level7Session.Ear.erDongs[0].position);
        c.Hands.Hold(Level7PlayScript.PullHold);
        c.Hands.Release();
        Assert.DoesNotContain(first, AudioMgr.Ins.WorkingSources);

        var other = AudioClip.FromSamples("other", new SampleBuffer(Synth.SampleRate, 0.5f));
        var lent = new List<AudioSource>();
        AudioSource? borrowed;
        while ((borrowed = AudioMgr.Ins.PlaySound(other, 1, true)) is not null && borrowed != first) lent.Add(borrowed);
        Assert.Same(first, borrowed);
        foreach (var spare in lent) AudioMgr.Ins.StopSound(spare);

        for (int i = 1; i < Level7HoleScene.HoleCount; i++)
        {
            Bring(c, tool, i);
            c.Hands.Press(Level7Session.Ear.erDongs[i].position);
            c.Hands.Hold(1);
            c.Hands.Release();
            c.Hands.Press(Level7Session.Ear.erDongs[i].position);
            c.Hands.Hold(Level7PlayScript.PullHold);
            c.Hands.Release();
        }
        c.Hands.Wait(1);
        Assert.Single(c.Finishes);
        Assert.Same(other, first.clip);
        Assert.True(first.isPlaying, "the tool paused or stopped a source it no longer owns");
    }

    /// <summary>
    /// Held on past a hole's end while the view zooms back and the finger wanders, the pull's hold drags nothing: the
    /// next line stays in its tray until a new press takes it.
    /// </summary>
    [Fact]
    public void Holding_on_past_a_hole_leaves_the_next_line_in_its_tray()
    {
        var (c, tool) = AtTheHoles();
        using var _ = c;
        var next = Level7Session.Ear.qingJieXian[1].transform;
        var before = next.position;
        var hole = Level7Session.Ear.erDongs[0].position;
        Bring(c, tool, 0);
        c.Hands.Press(hole + new Vector3(0, 6, 0));
        c.Hands.Hold(Level7PlayScript.PullHold + 1);
        c.Hands.DragTo(hole + new Vector3(-3, 2, 0), frames: 20);
        Assert.True(Vector3.Distance(before, next.position) < 0.01f, $"the next line moved from {before} to {next.position}");
        c.Hands.Release();
        c.Hands.Wait(0.1f);
        Assert.Same(next, tool.DragTarget);
    }
}
