/*
 * Plays the colour-mixing step of level 9 in a headless session, after the sampling step it
 * depends on. A photo of four plain quarters gives four known sample colours; a scripted player
 * then strokes the nine mixing areas, and their colours are checked against averages of the
 * samples. Mixing reads what sampling left on the palette, so the steps must run in this order.
 * OffTint judges the samples, which may be thinned by white, while the mixes are compared channel
 * by channel.
 */
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Steps;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Global;
using Logic.Level9;
using Logic.Level9.HuLiTool;

namespace Game.Tests.care.levels.level9;

public class MixStepTests
{
    /// <summary>How far a colour lies from the line between white and <paramref name="paint"/>: paint thinned by the white board.</summary>
    private static float OffTint(Color mixed, Color paint)
    {
        // Both colours become offsets from white, so any thinning of the paint is a shorter vector
        // in the same direction.
        float[] m = [mixed.r - 1, mixed.g - 1, mixed.b - 1], p = [paint.r - 1, paint.g - 1, paint.b - 1];
        // Projects the mix onto the paint's offset, held between pure white (0) and full paint
        // (1). Paint (1, 0, 0) and mix (1, 0.5, 0.5) give t = 0.5 and a distance of 0. The paint
        // must not be white itself, or this divides zero by zero.
        float t = Math.Clamp((m[0] * p[0] + m[1] * p[1] + m[2] * p[2]) / (p[0] * p[0] + p[1] * p[1] + p[2] * p[2]), 0, 1);
        return MathF.Sqrt(Enumerable.Range(0, 3).Sum(i => (m[i] - p[i] * t) * (m[i] - p[i] * t)));
    }

    [Fact]
    public void Mixing_takes_each_areas_colour_from_the_samples_around_it_and_five_counted_areas_meet_the_goal_once()
    {
        using var s = new ModuleSession();
        Level9GuideMgr.IsFinishGuide = true;
        var player = new ScriptedPlayer(s.Game.Host, _ => { });
        var hands = player.Hands;
        ModuleSession.Modules.LoadModule<Level9Module>();
        Assert.True(s.StepUntil(() => !s.IsShown<LoadUI>() && BrushPen.Ins.IsAlive() && BrushPen.Ins!.Capture is not null, 600));
        Photo.Loaded.LoadGalleryPhoto(Level9Fixtures.QuarterPicture());
        Assert.Null(new SampleOntoPalette("XiSeTool").Play(hands, CareLevelSession<Level9Module>.Find<XiSeTool>()!));
        var samples = SePan.Loaded.allXiSeDrawArea.Select(a => a.brushColor).ToArray();
        for (int i = 0; i < 4; i++) Assert.True(OffTint(samples[i], Level9Fixtures.Quarters[i]) < 0.05f, $"sample {i} holds {samples[i]}, not its quarter's colour");

        var progress = new List<float>();
        int finishes = 0;
        // Registered only after sampling is done, so the lists hold nothing but what the mixing
        // step reports.
        EventMgr.RegHandler(ELevel9.OnChangeXiSeProgress, t => progress.Add((float)t![0]!));
        EventMgr.RegHandler(EStep.OnStepFinish, _ => finishes++);
        hands.TapUI(ModuleSession.UI.GetUI<GameUI>()!.btnNextStep.GetComponent<RectTransform>()!);
        Assert.True(s.StepUntil(() => BaseStepMgr.CurStepName == "HunSeTool", 120));
        Assert.Null(new MixOnPalette("HunSeTool").Play(hands, CareLevelSession<Level9Module>.Find<HunSeTool>()!));
        // The second round strokes areas that have already counted; it must add no progress and no
        // second finish.
        Assert.Null(new MixOnPalette("HunSeTool").Play(hands, CareLevelSession<Level9Module>.Find<HunSeTool>()!));

        Assert.Equal([0.2f, 0.4f, 0.6f, 0.8f, 1f], progress);
        Assert.Equal(1, finishes);
        var palette = SePan.Loaded;
        var mixed = palette.allHunSeDrawArea.Select(a => palette.MixedColour(a)!.Value).ToArray();
        // a corner lies over one sample, an edge between two, the centre among all four: each is the mean of its
        // samples alone, not thinned by the board's white
        Color Mean(params int[] of) => new(of.Average(k => samples[k].r), of.Average(k => samples[k].g), of.Average(k => samples[k].b), 1);
        var expected = new[] { Mean(0), Mean(0, 1), Mean(1), Mean(0, 2), Mean(0, 1, 2, 3), Mean(1, 3), Mean(2), Mean(2, 3), Mean(3) };
        for (int area = 0; area < 9; area++)
        {
            var (got, want) = (mixed[area], expected[area]);
            // The largest gap on a single channel counts, so one wrong channel cannot hide behind
            // two good ones.
            float off = MathF.Max(MathF.Abs(got.r - want.r), MathF.Max(MathF.Abs(got.g - want.g), MathF.Abs(got.b - want.b)));
            Assert.True(off < 0.04f && got.a > 0.98f, $"mix area {area} is {got}, not the mean of its samples {want}");
        }
        Assert.All(palette.allHunSeDrawArea, a => Assert.True(a.GetPrintRatio() > 0.3f, a.name + " was stroked but barely painted"));
        Assert.All(palette.allHunSeDrawArea, a => Assert.Equal(palette.MixedColour(a), a.brushColor));
        // Mixing must also end cleanly: the flag is down and the game camera draws its usual
        // layers again.
        Assert.False(palette.IsMixing);
        Assert.Equal(RenderLayers.GameCameraMask, GameCamera.Current.gameCamera!.cullingMask);
    }
}
