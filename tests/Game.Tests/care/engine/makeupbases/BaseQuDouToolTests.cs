/*
 * Plays the pimple step, in which a needle treats every pimple and a ring then treats them all
 * again. The test makes the first drag by hand to watch the progress bar, and leaves the rest to
 * DragToHintCircles. ActionsDone runs on across both phases, so the finish is due when it reaches
 * twice PimpleCount.
 */
using Game.Care.Engine.MakeUpBases;
using Game.Care.Levels.MakeUpFixture;
using Game.Tests.care.levels.makeupfixture;
using Logic.Global.Tool;

namespace Game.Tests.care.engine.makeupbases;

public class BaseQuDouToolTests
{
    [Fact]
    public void Three_needle_actions_then_three_ring_actions_finish_the_step_exactly_at_the_sixth_and_only_the_ring_leaves_pits()
    {
        using var f = new MakeUpFixtureSession();
        f.PlayStepsBefore(3);
        var tool = f.Tool<MakeUpFixtureQuDouTool>();
        var layers = MakeUpFixtureSession.Layers;
        int finishes = 0;
        EventMgr.RegHandler(EStep.OnStepFinish, _ => finishes++);
        Assert.True(f.Hands.WaitUntil(() => tool.IsCanDrag, 3));
        Assert.Equal(MakeUpSteps.FaceSize, MakeUpFixtureSession.Camera.orthographicSize);

        // one action (at whichever pimple the needle reaches first): the bar fills over a second; the pimple counts only once it is full
        var first = tool.allHintCircle[0];
        f.Hands.Press(tool.DragTarget.position);
        f.Hands.DragTo(first.transform.position, frames: 20);
        f.Hands.Release();
        Assert.True(f.Hands.WaitUntil(() => tool.imgBar!.gameObject.activeSelf, 2));
        // At 80% of the action the count must still be 0; the wait that follows leaves room for
        // the remaining 20%.
        f.Hands.Wait(BaseQuDouTool.ActionSeconds * 0.8f);
        Assert.Equal(0, tool.ActionsDone);
        Assert.True(f.Hands.WaitUntil(() => tool.ActionsDone == 1, 1));
        Assert.Equal(BaseQuDouTool.PimpleCount - 1, tool.allHintCircle.Count(c => c.activeSelf));
        Assert.False(tool.imgBar!.gameObject.activeSelf);

        // One pimple is already done by hand, so two more complete the needle phase: 1 + 2 = 3.
        Assert.Null(new DragToHintCircles(nameof(MakeUpFixtureQuDouTool), 2).Play(f.Hands, tool));
        Assert.Equal(BaseQuDouTool.PimpleCount, tool.ActionsDone);
        Assert.All(layers.doudouSR, p => Assert.True(p!.gameObject.activeSelf));
        Assert.All(layers.doukengSR, p => Assert.False(p!.gameObject.activeSelf));
        // The swap to the ring takes time, so both draggability and the visible ring are awaited
        // before the hint circles are checked to be back.
        Assert.True(f.Hands.WaitUntil(() => tool.IsCanDrag && tool.animFenCiHuan!.gameObject.activeSelf, 3));
        Assert.False(tool.animFenCiZhen!.gameObject.activeSelf);
        Assert.Equal(BaseQuDouTool.RingScale, tool.DragTarget.localScale.x);
        Assert.All(tool.allHintCircle, c => Assert.True(c.activeSelf));

        // The ring phase is split into two drags and one, so that the finish count can be read
        // after the fifth action, where it must still be 0.
        Assert.Null(new DragToHintCircles(nameof(MakeUpFixtureQuDouTool), 2).Play(f.Hands, tool));
        Assert.Equal(0, finishes);
        Assert.Null(new DragToHintCircles(nameof(MakeUpFixtureQuDouTool), 1).Play(f.Hands, tool));
        Assert.Equal(2 * BaseQuDouTool.PimpleCount, tool.ActionsDone);
        Assert.Equal(1, finishes);
        Assert.All(layers.doudouSR, p => Assert.False(p!.gameObject.activeSelf));
        Assert.All(layers.doukengSR, p => Assert.True(p!.gameObject.activeSelf));
        // An extra second gives a late second finish the time to show up.
        f.Hands.Wait(1);
        Assert.Equal(1, finishes);
    }
}
