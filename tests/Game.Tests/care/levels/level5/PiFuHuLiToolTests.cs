using Game.Care.Engine.Autoplay;
using Logic.Level5;
using Logic.Level5.HuLiTool;

namespace Game.Tests.care.levels.level5;

public class PiFuHuLiToolTests
{
    private static Transform Spot(int i) => PlayerHands.Find(Level5Nodes.Spot(i))!;

    private static void LayOn(Level5Session c, PiFuHuLiTool tool, int spot)
    {
        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, 10), "the paper never rose to be taken");
        Assert.Null(c.Hands.DragWorkingEnd(tool, Spot(spot).position));
        c.Hands.Wait(BaseToolSnap);
    }

    private const float BaseToolSnap = Game.Care.Engine.Tools.BaseTool.AdsorptionSeconds + 0.1f;

    /// <summary>
    /// A spot takes one paper: the second paper brought to a covered spot stays in hand; four spots in any order
    /// soak the shine; a release during the soak lifts nothing, the release after the tap hint does, and the step
    /// finishes once.
    /// </summary>
    [Fact]
    public void Each_spot_takes_one_paper_and_the_release_after_the_hint_lifts_them()
    {
        using var c = new Level5Session();
        var tool = c.StartAt<PiFuHuLiTool>();
        Assert.True(c.Hands.WaitUntil(() => Spot(0).gameObject.activeSelf, 5), "the spots never showed");
        LayOn(c, tool, 1);
        Assert.Equal(1, tool.finishNum);
        Assert.False(Spot(1).gameObject.activeSelf);

        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, 10));
        Assert.Null(c.Hands.DragWorkingEnd(tool, Spot(1).position));
        c.Hands.Wait(1);
        Assert.Equal(1, tool.finishNum);

        foreach (int spot in new[] { 3, 2, 0 }) LayOn(c, tool, spot);
        Assert.Equal(PiFuHuLiTool.Papers, tool.finishNum);
        c.Hands.TapWorld(Vector3.zero);
        Assert.False(tool.objClickHand!.activeSelf);
        Assert.True(c.Hands.WaitUntil(() => tool.objClickHand!.activeSelf, 3), "the tap hint never showed");
        Assert.Empty(c.Finishes);
        Assert.False(Level5Session.Layers.youguanglianSR!.gameObject.activeSelf);

        c.Hands.TapWorld(tool.objClickHand!.transform.position);
        c.Hands.Wait(PiFuHuLiTool.FinishDelay + 1);
        Assert.Single(c.Finishes);
        Assert.Empty(c.Errors);
    }

    /// <summary>The forehead's oily spot lies on her skin under the fringe.</summary>
    [Fact]
    public void The_forehead_shine_lies_under_her_own_fringe()
    {
        using var c = new Level5Session();
        c.StartAt<PiFuHuLiTool>();
        var shine = Level5Session.Layers.youguanglianSR!;
        var fringe = Level5Session.Layers.toufaoriginalSR!.transform.Find("Fringe")!.GetComponent<SpriteRenderer>()!;
        Assert.True(fringe.gameObject.activeInHierarchy);
        Assert.True(fringe.bounds.Contains(new Vector3(Spot(0).position.x, Spot(0).position.y, fringe.bounds.center.z)), "the fringe does not reach the forehead spot");
        Assert.True(fringe.sortingOrder > shine.sortingOrder, "the shine is drawn over her fringe");
    }
}
