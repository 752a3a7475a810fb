using Game.Care.Engine.Hud;
using Logic.Level3;
using Logic.Level3.HuLiTool;

namespace Game.Tests.care.levels.level3;

public class LipstickStepTests
{
    /// <summary>The card bar is open and has slid in; the card named <paramref name="name"/> is tapped.</summary>
    private static void Pick(Level3Session c, string name, bool waitForSlide = true)
    {
        Assert.True(c.Hands.WaitUntil(() => ToolSelectUI.Open?.allSelectCard.Count > 0, 5), "the lipstick cards never opened");
        if (waitForSlide) c.Hands.Wait(ToolSelectUI.SlideInSeconds + 0.2f);
        var card = ToolSelectUI.Open!.allSelectCard.First(card => card.Icon?.name == name);
        card.OnClickBodyBtn();
    }

    private static Attachment? OwnLipstick() =>
        Level3Session.Role.mainAnim!.Skeleton.Skin?.GetAttachment(Level3Session.Role.mainAnim.Skeleton.FindSlot(Role3Skeleton.LipstickSlot)!.Data.Index, Role3Skeleton.LipstickSlot);

    /// <summary>
    /// Picked before the one-second finish, the step finishes once, when the lipstick is on; picked after it, the
    /// next button goes at the pick and comes back only when the lipstick is on. Card 0 paints her own red and leaves
    /// her lipstick slot as it is; any other card dresses the slot and paints its own layer.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_step_finishes_once_the_lipstick_is_on_and_never_while_it_goes_on(int cardIndex, bool beforeTheAutomaticFinish)
    {
        using var c = new Level3Session();
        var tool = c.StartAt<KouHongTool>();
        if (!beforeTheAutomaticFinish)
        {
            Assert.True(c.Hands.WaitUntil(() => c.Finishes.Count == 1, 3), "the step did not count as finished a second after the cards");
            Assert.True(c.NextShown);
        }
        Pick(c, LipstickCards.Names[cardIndex], waitForSlide: !beforeTheAutomaticFinish);
        int finishedAtPick = beforeTheAutomaticFinish ? 0 : 1;
        Assert.Equal(finishedAtPick, c.Finishes.Count);
        Assert.False(c.NextShown);
        Assert.Equal(cardIndex, tool.ChosenIndex);

        c.Hands.Wait(1.5f);
        Assert.Equal(finishedAtPick, c.Finishes.Count);
        c.DragToLips(tool);
        Assert.True(c.Hands.WaitUntil(() => c.Finishes.Count > finishedAtPick, Role3Skeleton.LipstickSeconds + 2), "the lipstick never finished the step");
        Assert.True(c.NextShown);
        c.Hands.Wait(2);
        Assert.Equal(finishedAtPick + 1, c.Finishes.Count);

        var layers = Level3Session.Layers;
        var painted = cardIndex == 0 ? layers.zuiKouHong! : layers.otherKouHong[cardIndex - 1];
        Assert.True(painted.gameObject.activeSelf);
        Assert.All(layers.otherKouHong.Prepend(layers.zuiKouHong!).Where(l => l != painted), l => Assert.False(l.gameObject.activeSelf));
        if (cardIndex == 0) Assert.Null(OwnLipstick());
        else Assert.Equal(tool.ToolSprites[cardIndex - 1].name, (OwnLipstick() as RegionAttachment)?.Sprite?.name);
        Assert.Empty(c.Errors);
    }

    /// <summary>Themed cards the configuration turns off are not offered, and every card left paints its own lipstick.</summary>
    [Theory]
    [InlineData(0, 1, new[] { "03_kouhong_01", "03_kouhong_02", "03_kouhong_03", "03_kouhong_04", "03_kouhong_06sd" })]
    [InlineData(2, 0, new[] { "03_kouhong_01", "03_kouhong_02", "03_kouhong_03", "03_kouhong_04", "03_kouhong_05sjb" })]
    [InlineData(0, 0, new[] { "03_kouhong_01", "03_kouhong_02", "03_kouhong_03", "03_kouhong_04" })]
    public void Themed_cards_follow_the_switches_and_keep_their_own_lipsticks(int sjb, int sd, string[] offered)
    {
        using var c = new Level3Session(() =>
        {
            ConfigMgr.Ins.ConfigModel.SJBSwitch = sjb;
            ConfigMgr.Ins.ConfigModel.SDSwitch = sd;
        });
        var tool = c.StartAt<KouHongTool>();
        Assert.True(c.Hands.WaitUntil(() => ToolSelectUI.Open?.allSelectCard.Count > 0, 5));
        Assert.Equal(offered, ToolSelectUI.Open!.allSelectCard.Select(card => card.Icon!.name));

        var last = offered[^1];
        Pick(c, last);
        c.DragToLips(tool);
        Assert.True(c.Hands.WaitUntil(() => c.NextShown && tool.ChosenIndex >= 0, Role3Skeleton.LipstickSeconds + 3));
        int own = Array.IndexOf(LipstickCards.Names, last);
        Assert.Equal(own, tool.ChosenIndex);
        Assert.True(Level3Session.Layers.otherKouHong[own - 1].gameObject.activeSelf);
    }
}
