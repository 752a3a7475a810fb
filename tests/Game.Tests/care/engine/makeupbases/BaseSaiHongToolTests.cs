/*
 * Plays the blush step, where a picked card selects a layer and the brush then paints it through a
 * paint surface. One test interrupts the first painting with another pick and follows the progress
 * events up to the finish. The other turns a config switch off and checks that the shortened card
 * bar still leads to the right layer. After a pick, both canPaint and IsCanDrag must be true
 * before the brush can be used, so the first test waits for the two together.
 */
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Hud;
using Game.Care.Engine.MakeUpBases;
using Game.Care.Levels.MakeUpFixture;
using Game.Tests.care.levels.makeupfixture;

namespace Game.Tests.care.engine.makeupbases;

public class BaseSaiHongToolTests
{
    private const string Brush = nameof(MakeUpFixtureSaiHongTool);

    /// <summary>
    /// A second pick while the first blush is being painted hides the first, dips the brush again and paints the new
    /// layer; the bar hears one painting at a time and is full at the win, and the step finishes once.
    /// </summary>
    [Fact]
    public void A_second_pick_before_the_cheeks_are_done_starts_over_on_its_own_blush_and_the_bar_is_full_at_the_one_finish()
    {
        using var f = new MakeUpFixtureSession();
        f.PlayStepsBefore(Array.IndexOf(MakeUpFixtureStepMgr.StepNames, Brush));
        var tool = f.Tool<MakeUpFixtureSaiHongTool>();
        var surface = MakeUpFixtureSession.Surface(tool);
        var blush = MakeUpFixtureSession.Layers.saihongSR;
        var progress = new List<float>();
        int finishes = 0;
        // The event carries its progress as the first argument, a float that is 1 when the bar is
        // full.
        EventMgr.RegHandler(EGameUI.UpdateProgress, t => progress.Add((float)t![0]!));
        EventMgr.RegHandler(EStep.OnStepFinish, _ => finishes++);

        Assert.Null(new ChooseCard(Brush, 0).Play(f.Hands, tool));
        Assert.True(f.Hands.WaitUntil(() => surface.canPaint && tool.IsCanDrag, 4), "the brush never came to the face");
        Assert.Same(blush[0], surface.TargetRenderer);
        Assert.Null(f.Hands.Grab(tool));
        // A short stroke at the centre leaves the first blush begun but not done, which is the
        // state the second pick has to interrupt.
        f.Hands.AimWorkingEndAt(tool, blush[0]!.bounds.center, frames: 10);
        f.Hands.Release();

        Assert.Null(new ChooseCard(Brush, 2).Play(f.Hands, tool));
        Assert.False(blush[0]!.gameObject.activeSelf);
        Assert.False(tool.IsCanDrag);
        Assert.True(f.Hands.WaitUntil(() => surface.canPaint && tool.IsCanDrag, 4), "the brush never came back");
        Assert.Equal(2, tool.SelectIndex);
        Assert.Same(blush[2], surface.TargetRenderer);
        // Values from the abandoned painting are dropped, so progress[0] below is the start of the
        // second one and must be under 0.5.
        progress.Clear();
        // The card argument is -1 where a style has already been chosen; the other test passes a
        // card number and leaves the pick to this action.
        Assert.Null(new PaintLayersInTurn(Brush, -1, Layers: 1).Play(f.Hands, tool));
        f.Hands.Wait(1.2f);

        Assert.Equal(1, finishes);
        Assert.Equal(1f, progress[^1]);
        Assert.True(progress.Count > 2 && progress[0] < 0.5f, "the bar did not fill while she was painted");
        Assert.True(blush[2]!.gameObject.activeSelf);
        Assert.Null(ToolSelectUI.Open);
    }

    [Fact]
    public void Without_the_event_switch_the_sd_blush_is_left_out_and_the_pick_paints_its_own_layer()
    {
        using var f = new MakeUpFixtureSession(configure: () => ConfigMgr.Ins.ConfigModel.SDSwitch = 0);
        f.PlayStepsBefore(Array.IndexOf(MakeUpFixtureStepMgr.StepNames, Brush));
        var tool = f.Tool<MakeUpFixtureSaiHongTool>();
        Assert.True(f.Hands.WaitUntil(() => ToolSelectUI.Open?.allSelectCard.Count > 0, 3));
        Assert.Equal(2, ToolSelectUI.Open!.allSelectCard.Count);
        Assert.Null(new PaintLayersInTurn(Brush, 1, Layers: 1).Play(f.Hands, tool));
        // Card 1 of the two that remain selects layer 2, because layer 1 is the one left out and
        // the later layer keeps its own index.
        Assert.Equal(2, tool.SelectIndex);
        Assert.True(MakeUpFixtureSession.Layers.saihongSR[2]!.gameObject.activeSelf);
        Assert.False(MakeUpFixtureSession.Layers.saihongSR[1]!.gameObject.activeSelf);
    }
}
