/*
 * Plays the hair and clothes choice steps of care level 4 by picking cards, then reads which of
 * the role's objects are active. StartAt opens the session and enters the step; the hands play the
 * picks on the tool it returns. Each test first waits until the card bar holds cards, since a pick
 * needs them there.
 */
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Hud;
using Game.Care.Engine.ToolBases;
using Logic.Level4.HuLiTool;
using Logic.Level4._RoleController;

namespace Game.Tests.care.levels.level4;

public class LookChoiceTests
{
    /// <summary>
    /// The caller owns the returned session and must dispose it, which the tests do through a using
    /// variable.
    /// </summary>
    private static (Level4Session c, PlayerHands hands, T tool) StartAt<T>(Action? configure = null) where T : BaseLookChoiceTool
    {
        var c = new Level4Session(configure);
        return (c, c.Hands, c.StartAt<T>());
    }

    /// <summary>The step finishes once: by the second after the cards open, or by the first pick, never again for a later pick.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_choice_step_finishes_once_whether_the_second_or_a_pick_comes_first(bool pickAtOnce)
    {
        var (s, hands, tool) = StartAt<HairTool>();
        using var _ = s;
        var looks = Role4Controller.Loaded.yiFuAndHair;
        Assert.True(hands.WaitUntil(() => ToolSelectUI.Open?.allSelectCard.Count > 0, 3));
        if (pickAtOnce) Assert.Null(new ChooseCard(nameof(HairTool), 0).Play(hands, tool));
        // This outlasts the timed finish in both cases, so after an early pick a second finish
        // from the timer would show in the count.
        hands.Wait(BaseLookChoiceTool.FinishDelay + 0.5f);
        // The step has already finished here: the pick must still change her hair, yet add no
        // finish.
        Assert.Null(new ChooseCard(nameof(HairTool), 2).Play(hands, tool));
        hands.Wait(0.5f);

        Assert.Single(s.Finishes);
        Assert.Equal(2, tool.CurrentItem);
        Assert.All(looks.touFa, own => Assert.False(own.activeSelf));
        Assert.True(looks.q_Hair[2].activeSelf && looks.h_Hair[2].activeSelf);
        Assert.False(looks.q_Hair[0].activeSelf || looks.h_Hair[0].activeSelf);
    }

    /// <summary>With a themed switch off its clothes are not offered, and each card left dresses her in its own clothes.</summary>
    [Theory]
    [InlineData(0, 1, new[] { 0, 2, 3 })]
    [InlineData(1, 0, new[] { 0, 1, 2 })]
    [InlineData(1, 1, new[] { 0, 1, 2, 3 })]
    public void The_clothes_cards_leave_out_the_switched_off_themes_and_keep_their_own_clothes(int sjb, int sd, int[] offered)
    {
        var (s, hands, tool) = StartAt<YiFuTool>(() =>
        {
            ConfigMgr.Ins.ConfigModel.SJBSwitch = sjb;
            ConfigMgr.Ins.ConfigModel.SDSwitch = sd;
        });
        using var _ = s;
        var clothes = Role4Controller.Loaded.yiFuAndHair.allYiFu;
        Assert.True(hands.WaitUntil(() => ToolSelectUI.Open?.allSelectCard.Count > 0, 3));
        Assert.Equal(offered.Length, ToolSelectUI.Open!.allSelectCard.Count);
        // Cards are picked by position among those offered, not by clothes number: with 0, 2 and 3
        // offered, the last card is position 2 but must put on clothes 3.
        Assert.Null(new ChooseCard(nameof(YiFuTool), offered.Length - 1).Play(hands, tool));
        Assert.Equal(offered[^1], tool.CurrentItem);
        Assert.True(clothes[offered[^1]].gameObject.activeSelf);
        Assert.False(Role4Controller.Loaded.roleLayer!.yifuoriginalSR!.gameObject.activeSelf);
        // Exactly one outfit may be on, so the picked one must not lie over another.
        Assert.Single(clothes, c => c.gameObject.activeSelf);
    }
}
