using Game.Care.Engine.Tools;
using Logic.Level3.HuLiTool;

namespace Game.Tests.care.levels.level3;

/// <summary>
/// The dry pad is pressed onto the pump by its whole face, as drawn: held with most of it over the pump's outline,
/// its middle just past the dotted line, it counts; held mostly or wholly off the outline, it does not.
/// </summary>
public class PadDropTests
{
    /// <summary>Where the pad's middle is held, in pad sizes from the outline: above its top edge, or beside its right edge.</summary>
    [Theory]
    [InlineData("its middle just above the outline", 0, 0.1f, true)]
    [InlineData("its middle just right of the outline", 0.1f, 0, true)]
    [InlineData("its lower edge just inside the outline", 0, 0.45f, false)]
    [InlineData("wholly beside the outline", 0.6f, -0.5f, false)]
    public void A_pad_held_over_the_pumps_outline_as_drawn_presses_the_pump(string where, float right, float up, bool counts)
    {
        using var c = new Level3Session();
        var tool = (XieChunZhuangTool)c.StartAt<XieChunZhuangTool>();
        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, 3), "the pad never came in");
        var area = BaseTool.ReachArea(tool.checkArea!, XieChunZhuangTool.Reach)!.Value;
        float size = tool.xieZhuangMianGan!.GetComponent<SpriteRenderer>()!.bounds.size.y;
        var at = right > 0
            ? new Vector3(area.xMax + right * size, area.center.y + up * area.height, 0)
            : new Vector3(area.center.x, area.yMax + up * size, 0);
        // brought in from the side, level with where it is held, so it crosses no other part of the outline
        Assert.Null(c.Hands.Grab(tool));
        Assert.Null(c.Hands.AimWorkingEndAt(tool, new Vector3(area.xMax + size, at.y, 0), 24));
        Assert.Null(c.Hands.AimWorkingEndAt(tool, at, 24));
        c.Hands.Hold(BaseTool.AdsorptionSeconds + 0.3f);
        Assert.True(tool.xieZhuangMianGan.gameObject.activeSelf != counts,
            counts ? $"the pad held {where} did not press the pump" : $"the pad held {where} pressed the pump");
        c.Hands.Release();
        Assert.Empty(c.Errors);
    }
}
