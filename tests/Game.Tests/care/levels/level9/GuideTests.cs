using Game.Screens;
using Game.Tests.core.modules;
using Logic.Global;
using Logic.Level9;

namespace Game.Tests.care.levels.level9;

public class GuideTests
{
    private static Vector2 Screen(Vector3 world) => GameCamera.Current.gameCamera!.WorldToScreenPoint(world);

    private static void EnterLevel(ModuleSession s)
    {
        ModuleSession.Modules.LoadModule<Level9Module>();
        Assert.True(s.StepUntil(() => ModuleSession.Modules.CurModule is Level9Module && !s.IsShown<LoadUI>() && BrushPen.Ins.IsAlive() && BrushPen.Ins!.Capture is not null, 600));
    }

    /// <summary>
    /// Before the level is first finished the hints lead the way: the hand drags the brush over the photo until the
    /// player presses the photo; after the release a hand circles the first sample with the brush, painting nothing,
    /// until the player presses a sample. Leaving early brings the guide back on the next visit.
    /// </summary>
    [Fact]
    public void The_hints_follow_the_players_moves_and_come_back_after_leaving_early()
    {
        using var s = new ModuleSession();
        EnterLevel(s);
        var guide = Level9GuideMgr.Loaded;
        var pen = BrushPen.Loaded;
        var pointer = s.Game.Host.Pointer;
        Assert.Equal(EGuideStep.XiSeGuide, guide.CurGuideStep);
        var before = pen.transform.position;
        s.StepSeconds(0.7f);
        Assert.NotEqual(before, pen.transform.position);
        Assert.Equal(PenState.XiSe, pen.CurState);
        Assert.True(guide.objGuideHand!.gameObject.activeSelf);

        guide.PlayXiSeGuide();
        guide.PlayHunSeGuide();
        Assert.Equal(EGuideStep.HunSeGuide, guide.CurGuideStep);
        guide.HideGuide();
        Assert.Equal(EGuideStep.HunSeFinish, guide.CurGuideStep);
        guide.HideGuide();
        Assert.Equal(EGuideStep.HunSeFinish, guide.CurGuideStep);
        Assert.False(guide.objGuideImg!.activeSelf);
        s.Game.Host.StepSeconds(0.1f);

        // a fresh visit: the photo hint, then the sample hint
        ModuleSession.Modules.UnloadCurModule(false);
        Assert.True(s.StepUntil(() => s.IsShown<HomePageUI>() && !s.IsShown<LoadUI>(), 600));
        Assert.False(Level9GuideMgr.IsFinishGuide);
        EnterLevel(s);
        guide = Level9GuideMgr.Loaded;
        pen = BrushPen.Loaded;
        Assert.Equal(EGuideStep.XiSeGuide, guide.CurGuideStep);
        pointer.Press(Screen(Level9Scene.PhotoPosition));
        s.Step(2);
        Assert.Equal(EGuideStep.XiSeFinish, guide.CurGuideStep);
        pointer.Release();
        s.Step(2);
        Assert.Equal(EGuideStep.TuSeGuide, guide.CurGuideStep);
        s.StepSeconds(2);
        Assert.Equal(PenState.TuSe, pen.CurState);
        var sample = SePan.Loaded.allXiSeDrawArea[0];
        Assert.True(Vector2.Distance(pen.transform.position, sample.transform.position) < Level9GuideMgr.SampleCircleRadius + 0.3f, "the hint's brush is not circling the first sample");
        Assert.Equal(0, sample.GetPrintRatio());

        pointer.Press(Screen(sample.transform.position));
        s.Step(2);
        Assert.Equal(EGuideStep.TuSeFinish, guide.CurGuideStep);
        pointer.Release();
        s.Step(2);
        Assert.False(guide.objGuideHand!.gameObject.activeSelf);
    }

    /// <summary>The mix hint strokes the brush round the centre area to show the move; it mixes nothing for the player.</summary>
    [Fact]
    public void The_mix_hint_shows_the_stroke_without_mixing()
    {
        using var s = new ModuleSession();
        EnterLevel(s);
        var hands = new Game.Care.Engine.Autoplay.PlayerHands(s.Game.Host);
        var tool = GameObject.Find("XiSeTool(Clone)")!.GetComponent<Game.Care.Engine.Tools.BaseTool>()!;
        Assert.Null(new SampleOntoPalette("XiSeTool").Play(hands, tool));
        hands.TapUI(ModuleSession.UI.GetUI<GameUI>()!.btnNextStep.GetComponent<RectTransform>()!);
        hands.WatchAdverts();
        Assert.True(s.StepUntil(() => Level9GuideMgr.Loaded.CurGuideStep == EGuideStep.HunSeGuide, 300), "the mix hint never came");
        var start = BrushPen.Loaded.transform.position;
        s.StepSeconds(Level9GuideMgr.CircleSeconds);
        Assert.NotEqual(start, BrushPen.Loaded.transform.position);
        Assert.Equal(0, BrushPen.Loaded.TouchedMixAreas);
        Assert.All(SePan.Loaded.allHunSeDrawArea, a => Assert.Equal(0, a.GetPrintRatio()));
        Assert.False(ModuleSession.UI.GetUI<GameUI>()!.btnNextStep.gameObject.activeSelf);
    }
}
