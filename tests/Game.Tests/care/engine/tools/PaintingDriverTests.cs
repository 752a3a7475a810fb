/*
 * Checks how a tool paints a surface away: StartDrawable ties a paint surface, a brush point and a
 * looped sound to the tool, and the pointer then drives it. A press starts painting and sound,
 * frames with the pointer held lay down stamps and report progress, and the release decides
 * whether the goal is reached. MakeSurface builds the layer and PaintAt moves the brush over it.
 * ProbeTool exposes the tool's running tasks, sounds and stored surface, so the tests can tell
 * whether a painting has ended.
 */
using Game.Care.Engine.Painting;
using Engine.Audio.Synth;

namespace Game.Tests.care.engine.tools;

public class PaintingDriverTests
{
    private sealed class Surface
    {
        public required SpriteRenderer Layer { get; init; }
        public required DrawableExt Paint { get; init; }
    }

    /// <summary>
    /// A 2 x 2 unit layer at the origin painted with a hard brush one unit wide: four stamps cover it. Its 50-texel-wide
    /// mask is sampled at every 50th texel, so only its left column counts.
    /// </summary>
    private static Surface MakeSurface(float finishPercent = 0.6f)
    {
        // At 100 texels per unit this is the 2-unit square. Stamps centred at (-0.5, -0.5), (0.5,
        // -0.5), (-0.5, 0.5) and (0.5, 0.5) tile it without overlap.
        var texture = new Texture2D(200, 200);
        var pixels = new Color32[200 * 200];
        pixels.AsSpan().Fill(new Color32(120, 80, 40, 255));
        texture.SetPixels32(pixels);
        texture.Apply();
        var layer = new GameObject("Layer").AddComponent<SpriteRenderer>();
        layer.sprite = Sprite.Create(texture, 100);
        var paint = layer.gameObject.AddComponent<DrawableExt>();
        var brush = new Texture2D(100, 100);
        var white = new Color32[100 * 100];
        white.AsSpan().Fill(new Color32(255, 255, 255, 255));
        brush.SetPixels32(white);
        brush.Apply();
        paint.brushTex = brush;
        paint.brushSize = Vector2.one;
        paint.alphaValue = 1;
        paint.finishPercent = finishPercent;
        return new Surface { Layer = layer, Paint = paint };
    }

    /// <summary>
    /// Each call makes a new clip, so a test that looks for its sound among the working sources
    /// must keep the clip it passed in.
    /// </summary>
    private static AudioClip Loop() => AudioClip.FromSamples("Loop", Synth.Tone(440, 0.5f, new Envelope(0.01f, 0.3f, 0.5f)));

    /// <summary>
    /// Lays one stamp per point: the tool's own transform is the brush point given to
    /// StartDrawable, and the frame after each move does the painting. The pointer must be held
    /// down already, or nothing is painted.
    /// </summary>
    private static void PaintAt(CareWorld w, ProbeTool tool, params (float x, float y)[] points)
    {
        foreach (var (x, y) in points)
        {
            tool.transform.position = new Vector3(x, y, 0);
            w.Step();
        }
    }

    [Fact]
    public void Starting_twice_on_one_surface_leaves_one_painting_and_one_sound()
    {
        using var w = new CareWorld();
        var s = MakeSurface();
        var tool = CareWorld.Tool<ProbeTool>();
        var clip = Loop();
        tool.StartDrawable(s.Paint, s.Layer, tool.transform, clip);
        // The second call must replace or keep the first painting, not add to it; two sources with
        // the same clip would sound at once.
        tool.StartDrawable(s.Paint, s.Layer, tool.transform, clip);
        Assert.Equal(1, tool.PaintingTasks);
        Assert.Equal(1, tool.PaintingSounds);
        Assert.Single(AudioMgr.Ins.WorkingSources, source => source.clip == clip);
    }

    [Fact]
    public void The_bar_hears_the_progress_over_the_goal_short_of_full_every_half_second_and_exactly_one_when_a_release_wins()
    {
        using var w = new CareWorld();
        var s = MakeSurface();
        var tool = CareWorld.Tool<ProbeTool>();
        var reports = new List<float>();
        EventMgr.RegHandler(EGameUI.UpdateProgress, t => reports.Add((float)t![0]!));
        int finished = 0, downs = 0, ups = 0, holds = 0;
        var clip = Loop();
        tool.StartDrawable(s.Paint, s.Layer, tool.transform, clip, () => finished++, () => downs++, () => ups++, () => holds++, showProgress: true);
        w.Step();

        // The pointer stays at this screen point throughout. Where the paint lands depends on the
        // tool's transform, which PaintAt moves.
        w.Pointer.Press(new Vector2(540, 960));
        PaintAt(w, tool, (-0.5f, -0.5f), (0.5f, -0.5f));
        // Half a second is the interval of the reports, so at least one arrives after both lower
        // quarters are painted.
        w.StepSeconds(0.5f);
        Assert.Equal(1, downs);
        Assert.True(holds > 0);
        Assert.True(AudioMgr.Ins.isPlaySound);
        Assert.NotEmpty(reports);
        Assert.True(s.Paint.GetDrawPercent() / 0.6f > 1, "half the layer is more than the goal of 0.6 x 0.6");
        // Progress is already past the goal, but the bar is held at this value below one until a
        // release confirms the win.
        Assert.Equal(Game.Care.Engine.Tools.BaseTool.ProgressBeforeWin, reports[^1], 4);

        // The release is handled at once: finish, the exact 1 on the bar and the end of task and
        // sound are all asserted without another step.
        w.Pointer.Release();
        Assert.Equal(1, ups);
        Assert.Equal(1, finished);
        Assert.Equal(1f, reports[^1]);
        Assert.Equal(0, tool.PaintingTasks);
        Assert.DoesNotContain(AudioMgr.Ins.WorkingSources, source => source.clip == clip);
        int count = reports.Count;
        // This spans two report intervals, so a report timer that was still running would add to
        // the count.
        w.StepSeconds(1.1f);
        Assert.Equal(count, reports.Count);
    }

    [Fact]
    public void A_release_short_of_the_goal_keeps_painting_with_the_sound_paused_and_the_next_press_resumes_it()
    {
        using var w = new CareWorld();
        var s = MakeSurface();
        // The brush rests on the lower right quarter. The mask is sampled in its left column
        // alone, so this one stamp adds no progress and the release falls short.
        var tool = CareWorld.Tool<ProbeTool>(new Vector3(0.5f, -0.5f, 0));
        int finished = 0;
        tool.StartDrawable(s.Paint, s.Layer, tool.transform, Loop(), () => finished++);
        w.Step();
        w.Pointer.Press(new Vector2(540, 960));
        w.Step();
        w.Pointer.Release();
        Assert.Equal(0, finished);
        Assert.Equal(1, tool.PaintingTasks);
        Assert.False(AudioMgr.Ins.isPlaySound);
        w.Pointer.Press(new Vector2(540, 960));
        Assert.True(AudioMgr.Ins.isPlaySound);
    }

    [Fact]
    public void A_painting_ended_by_hand_repeats_its_finish_on_every_winning_release_until_it_is_stopped()
    {
        using var w = new CareWorld();
        var s = MakeSurface();
        var tool = CareWorld.Tool<ProbeTool>();
        int finished = 0;
        tool.StartDrawable(s.Paint, s.Layer, tool.transform, finishCb: () => finished++, endManually: true);
        Assert.Same(s.Paint, tool.ManualSurface);
        w.Pointer.Press(new Vector2(540, 960));
        // The three stamps include both left quarters, which fills the sampled column.
        PaintAt(w, tool, (-0.5f, -0.5f), (0.5f, -0.5f), (-0.5f, 0.5f));
        w.Pointer.Release();
        // A tap is one more press and release. The goal is still met, so finish comes a second
        // time although no new paint was needed.
        w.Pointer.Tap(new Vector2(540, 960));
        Assert.Equal(2, finished);
        Assert.True(s.Paint.canPaint);

        tool.StopStartDrawable();
        Assert.Null(tool.ManualSurface);
        Assert.Equal(0, tool.PaintingTasks);
        // Stopping by hand also gives the layer its default sprite material back.
        Assert.Same(PaintMaterials.SpriteDefault, s.Layer.sharedMaterial);
        // With no surface stored any more, a further stop logs an error and does not throw.
        tool.StopStartDrawable();
        Assert.Contains(w.Game.Host.LogLines, l => l.type == LogType.Error && l.text == "临时存储的Drawable为空");
    }

    [Fact]
    public void A_press_that_begins_on_the_screens_neither_paints_nor_starts_the_sound()
    {
        using var w = new CareWorld();
        var s = MakeSurface();
        // The button lies under the screen point pressed below, so the press belongs to the screen
        // and must not reach the painting, even when held for three frames.
        var button = RectTransform.Create("Button", UIMgr.Current.uiCanvasDic[EUIType.BaseCanvas]);
        button.sizeDelta = new Vector2(300, 300);
        button.anchoredPosition = Vector2.zero;
        button.gameObject.AddComponent<Image>();
        var tool = CareWorld.Tool<ProbeTool>();
        int downs = 0;
        tool.StartDrawable(s.Paint, s.Layer, tool.transform, Loop(), mouseDownCb: () => downs++);
        w.Step();
        w.Pointer.Press(new Vector2(540, 960));
        w.Step(3);
        Assert.Equal(0, downs);
        Assert.False(AudioMgr.Ins.isPlaySound);
        Assert.Equal(0, s.Paint.GetDrawPercent());
    }

    [Fact]
    public void Destroying_a_tool_stops_its_paused_painting_sounds()
    {
        using var w = new CareWorld();
        var tool = CareWorld.Tool<ProbeTool>();
        var clip = Loop();
        var a = MakeSurface();
        var b = MakeSurface();
        tool.StartDrawable(a.Paint, a.Layer, tool.transform, clip);
        tool.StartDrawable(b.Paint, b.Layer, tool.transform, clip);
        // There is one sound per surface, even with a shared clip. No press has come yet, so both
        // are paused but still count as working sources, and a clean-up that looked at playing
        // sounds alone would miss them.
        Assert.Equal(2, AudioMgr.Ins.WorkingSources.Count(source => source.clip == clip));
        EngineObject.Destroy(tool.gameObject);
        w.Step();
        Assert.DoesNotContain(AudioMgr.Ins.WorkingSources, source => source.clip == clip);
    }
}
