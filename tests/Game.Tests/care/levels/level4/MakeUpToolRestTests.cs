/*
 * Brings in the eye shadow brush and the brow pencil by scripted play and measures where they come
 * to rest. Both tests pick card 1, wait until the tool can be dragged and pass it to
 * AssertRestsInSight, which needs an open card bar and an active working end. The pencil test
 * paints one brow first and also checks that the pencil followed the camera to the other.
 */
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Hud;
using Game.Care.Engine.MakeUpBases;
using Game.Care.Engine.Tools;
using Logic.Global;
using Logic.Level4.HuLiTool;

namespace Game.Tests.care.levels.level4;

/// <summary>Where a make-up tool waits for the player: its working end inside the view and above the card bar.</summary>
public class MakeUpToolRestTests
{
    private static void AssertRestsInSight(BaseTool tool, string when)
    {
        var camera = GameCamera.Current;
        var end = tool.ActiveWorkingEnd!.Point;
        var panel = ToolSelectUI.Open!.bodyRectTrans!.GetComponentsInChildren<RectTransform>().First(r => r.name == "Panel").GetWorldRect();
        // The panel's rectangle is in screen pixels, so its top goes through the camera to be
        // compared with the working end in world units.
        float barTop = camera.gameCamera!.ScreenToWorldPoint(new Vector3(panel.xMin, panel.yMax, 0)).y;
        Assert.True(end.x > camera.CurLeftBorder && end.x < camera.CurRightBorder && end.y < camera.CurUpBorder,
            $"{when}, the {tool.name}'s end {end} is outside the view");
        Assert.True(end.y > barTop, $"{when}, the {tool.name}'s end at y {end.y:0.00} is under the card bar's top {barTop:0.00}");
    }

    [Fact]
    public void The_eye_shadow_brush_comes_in_to_rest_above_the_card_bar()
    {
        using var c = new Level4Session();
        var tool = c.StartPastOpening<YanYingTool>();
        c.Play(tool, new ChooseCard(nameof(YanYingTool), 1));
        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, 5), "the brush never came in");
        AssertRestsInSight(tool, "come in");
    }

    /// <summary>The pencil is let go by the right brow; when the camera moves to the left one it comes to rest in the new view before that brow is painted.</summary>
    [Fact]
    public void After_the_right_brow_the_pencil_rests_in_sight_of_the_left_brow()
    {
        using var c = new Level4Session();
        var tool = c.StartPastOpening<HuaMeiTool>();
        // One layer only, so the left brow is still unpainted when the pencil is checked.
        c.Play(tool, new ChooseCard(nameof(HuaMeiTool), 1), new PaintLayersInTurn(nameof(HuaMeiTool), -1, Layers: 1));
        var left = Level4Session.Layers.huameiLeftSR[tool.SelectIndex];
        var camera = GameCamera.Current.gameCamera!.transform;
        // Readiness alone could still be that of the right brow, so the camera must also be within
        // 0.05 units of the left brow's centre.
        Assert.True(c.Hands.WaitUntil(() => MathF.Abs(camera.position.x - left!.bounds.center.x) < 0.05f && tool.IsCanDrag, 5),
            "the camera never reached the left brow with the pencil ready");
        // Readiness is read again after a further second, so a pencil that was ready only for a
        // moment fails.
        c.Hands.Wait(1);
        Assert.True(tool.IsCanDrag, "the pencil is not ready for the left brow");
        AssertRestsInSight(tool, "at the left brow");
        var right = Level4Session.Layers.huameiRightSR[tool.SelectIndex];
        var end = tool.ActiveWorkingEnd!.Point;
        // Being in view does not tell which brow the pencil is at. With centres at -1 and 1, an
        // end at 0.2 is 1.2 from the left and 0.8 from the right, and fails.
        Assert.True(MathF.Abs(end.x - left!.bounds.center.x) < MathF.Abs(end.x - right!.bounds.center.x),
            $"the pencil's end {end} stayed by the right brow ({right.bounds.center.x:0.00}), not the left ({left.bounds.center.x:0.00})");
    }
}
