using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Outline;
using Logic.Level7;
using Logic.Level7.HuLiTool;

namespace Game.Tests.care.levels.level7;

public class QingJieXianZhunBeiToolTests
{
    /// <summary>
    /// Held, the bundle tilts about its tips, which stay under the finger, until it lies flat and stops there; lying flat it can be lowered as deep as the bowl's
    /// outline goes (beside the bowl, so it does not dip on the way), not held up above the rim by its standing height.
    /// </summary>
    [Fact]
    public void The_bundle_lies_flat_and_can_be_lowered_to_the_bottom_of_the_bowls_outline()
    {
        using var c = new Level7Session();
        var tool = c.StartAt<QingJieXianZhunBeiTool>();
        Assert.Null(new SettleIn(nameof(QingJieXianZhunBeiTool), Level7PlayScript.SlideIn).Play(c.Hands, tool));
        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag && DotLine.Shown is not null, 5), "the bowl's outline never showed");
        var bowl = DotLine.Shown!.Value;
        Assert.Null(c.Hands.Grab(tool));
        var held = PlayerHands.ToScreen(tool.CheckPoint);
        c.Hands.Hold(1.5f);
        Assert.Equal(QingJieXianZhunBeiTool.TiltLimit, tool.DragTarget.localRotation);
        var after = PlayerHands.ToScreen(tool.CheckPoint);
        Assert.True(Vector2.Distance(held, after) <= 6, $"the tips swung from {held} to {after} px as the held bundle tilted, away from the finger");

        var deep = new Vector3(bowl.xMax + QingJieXianZhunBeiTool.DipReach + 2, bowl.yMin, 0);
        c.Hands.AimWorkingEndAt(tool, deep, 24);
        float above = PlayerHands.ToScreen(tool.CheckPoint).y - PlayerHands.ToScreen(deep).y;
        Assert.True(Math.Abs(above) <= 6, $"the flat bundle's tips stop {above:0} px above the bottom of the bowl's outline");
        c.Hands.Release();
    }
}
