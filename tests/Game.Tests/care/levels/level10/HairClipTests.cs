/*
 * Drags a step's two hair clips onto her head in turn, the left and then the right, to show that
 * the same miss of 1.5 units is accepted for one and refused for the other.
 */
using Logic.Level10.HuLiTool;

namespace Game.Tests.care.levels.level10;

public class HairClipTests
{
    /// <summary>The left clip goes on 1.5 units short of its point, the right one not: it needs to come within 1.</summary>
    [Fact]
    public void The_left_clip_takes_within_two_units_the_right_only_within_one()
    {
        using var c = new Level10Session();
        var tool = c.StartAt<ShuTouHouTool>();
        var role = Level10Session.Role;
        var near = new Vector3(1.5f, 0, 0);

        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag && role.objLeftFaQiaOutline!.activeSelf, 10), "the left clip never came");
        Assert.Null(c.Hands.DragWorkingEnd(tool, role.objLeftFaQiaOutline!.transform.position + near));
        // A clip taken by her hair is switched off on the tool, so inactive here means it went on.
        Assert.False(tool.objLeftQiaZi!.activeSelf, "the left clip did not go on within 2 units");

        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag && role.objRightFaQiaOutline!.activeSelf, 10), "the right clip never came");
        Assert.Null(c.Hands.DragWorkingEnd(tool, role.objRightFaQiaOutline!.transform.position - near));
        // Leaves time for a late take, so the clip still being active is a real refusal.
        c.Hands.Wait(0.3f);
        Assert.True(tool.objRightQiaZi!.activeSelf, "the right clip went on 1.5 units away");
        // With no offset the same clip goes on, so only the distance had held it back.
        Assert.Null(c.Hands.DragWorkingEnd(tool, role.objRightFaQiaOutline.transform.position));
        Assert.False(tool.objRightQiaZi.activeSelf);
        Assert.Empty(c.Errors);
    }
}
