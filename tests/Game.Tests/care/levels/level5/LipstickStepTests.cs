using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Hud;
using Logic.Level5.HuLiTool;

namespace Game.Tests.care.levels.level5;

public class LipstickStepTests
{
    /// <summary>No lipstick lies on her face while the cards wait for a pick; a pick brings one in.</summary>
    [Fact]
    public void The_lipstick_comes_in_only_once_a_card_is_picked()
    {
        using var c = new Level5Session();
        var tool = c.StartAt<KouHongTool>();
        Assert.True(c.Hands.WaitUntil(() => UIMgr.Current.GetUI<ToolSelectUI>() is { activeSelf: true }, 10), "the cards never opened");
        Assert.False(tool.mainAnim!.gameObject.activeInHierarchy, "a lipstick lies on her face before any card is picked");

        Assert.Null(new ChooseCard(nameof(KouHongTool), 0).Play(c.Hands, tool));
        Assert.True(c.Hands.WaitUntil(() => tool.mainAnim.gameObject.activeInHierarchy && tool.IsCanDrag, 10), "the lipstick did not come in");
        Assert.Empty(c.Errors);
    }
}
