/*
 * Checks the steps of care level 1 where the player picks a look from cards: hair, clothes,
 * pattern and accessory. Each test opens a session at one step, waits until the expected number of
 * cards is there and the panel has slid in, then taps cards by index. Results are read from the
 * tool's chosen number, from which role objects are active and from the sprite in a skeleton slot.
 * The session's list of finishes shows when, and how often, a step announced its end.
 */
using Game.Care.Engine.Hud;
using Logic.Global;
using Logic.Level1;
using Logic.Level1.HuLiTool;

namespace Game.Tests.care.levels.level1;

public class LookStepTests
{
    [Fact]
    public void A_later_hairstyle_replaces_the_earlier_one_her_own_hair_stays_hidden_and_cancelling_does_nothing()
    {
        using var c = new Level1CareSession();
        var tool = c.StartAt<HairChangeTool>();
        var change = Level1CareSession.Role.ChangeRole;
        // While no panel is open the comparison is with null and stays false, so the wait covers
        // opening as well as filling.
        Assert.True(c.Hands.WaitUntil(() => ToolSelectUI.Open?.allSelectCard.Count == Level1LookArt.Count, 3), "no hairstyle cards");
        // A tap during the slide could miss the card, so the wait outlasts it.
        c.Hands.Wait(ToolSelectUI.SlideInSeconds + 0.2f);

        TapCard(c, 2);
        Assert.Equal(2, tool.ChooseNum);
        // The first choice announces the finish, with a null payload.
        Assert.Equal([null], c.Finishes);
        Assert.All(tool.touFaName, slot => Assert.Equal(SkelAnimExtensionHidden, Seen(slot)));
        TapCard(c, 0);
        Assert.Equal(0, tool.ChooseNum);
        Assert.Equal([true, false, false, false], change.q_TouFa.Select(h => h.activeSelf));
        Assert.Equal([true, false, false, false], change.h_TouFa.Select(h => h.activeSelf));
        // Still one entry: changing the choice does not announce the finish again.
        Assert.Single(c.Finishes);

        // Cancelling is called directly on the card already chosen, and neither the number nor the
        // hair may change.
        tool.OnCardCancel(tool.ToolChangeIcons[0]);
        Assert.Equal(0, tool.ChooseNum);
        Assert.True(change.q_TouFa[0].activeSelf);
    }

    /// <summary>
    /// Columns are the two switches, the index tapped among the offered cards and the outfit index
    /// in the full list. With switches 0 and 1, outfit 2 is left out, so tapped card 2 is outfit 3.
    /// </summary>
    public static TheoryData<int, int, int, int> ClothesFilters() => new()
    {
        { 0, 0, 1, 1 },
        { 2, 0, 2, 2 },
        { 0, 1, 2, 3 },
        { 2, 1, 3, 3 },
    };

    [Theory]
    [MemberData(nameof(ClothesFilters))]
    public void Each_clothes_card_left_by_the_switches_dresses_her_in_its_own_outfit(int sjb, int sd, int tapped, int outfit)
    {
        using var c = new Level1CareSession();
        // Set before the step is entered, because entering reads the configuration to build the
        // step list.
        ConfigMgr.Ins.ConfigModel.SJBSwitch = sjb;
        ConfigMgr.Ins.ConfigModel.SDSwitch = sd;
        var tool = c.StartAt<YiFuChangeTool>();
        // Zero drops the icons whose names carry the switch's mark; any other value keeps them, so
        // 2 works like 1.
        var offered = Level1LookArt.OutfitIcons.Where(n => (sjb != 0 || !n.Contains("sjb")) && (sd != 0 || !n.Contains("sd"))).ToList();
        Assert.True(c.Hands.WaitUntil(() => ToolSelectUI.Open?.allSelectCard.Count == offered.Count, 3), "the clothes cards did not match the switches");
        Assert.Equal(offered, ToolSelectUI.Open!.allSelectCard.Select(card => card.Icon!.name));
        c.Hands.Wait(ToolSelectUI.SlideInSeconds + 0.2f);

        TapCard(c, tapped);
        Assert.Equal(outfit, tool.ChooseNum);
        // ChooseNum and the active object follow the full list, not the position of the card on
        // the panel.
        Assert.Equal(Enumerable.Range(0, Level1LookArt.Count).Select(i => i == outfit), Level1CareSession.Role.ChangeRole.yiFu.Select(o => o.activeSelf));
        Assert.Equal(SkelAnimExtensionHidden, Seen("01_yifu_01"));
        Assert.Equal(YiFuChangeTool.CameraSize, GameCamera.Current.gameCamera!.orthographicSize, 2);
    }

    [Theory]
    [InlineData(nameof(MianWenTool))]
    [InlineData(nameof(TouShiTool))]
    public void The_pattern_and_the_accessory_finish_by_themselves_and_show_only_the_chosen_piece(string toolName)
    {
        using var c = new Level1CareSession();
        // StartAt needs the type at compile time, so the name from the row selects the call.
        if (toolName == nameof(MianWenTool)) c.StartAt<MianWenTool>();
        else c.StartAt<TouShiTool>();
        var layers = Level1CareSession.Layers;
        var pieces = toolName == nameof(MianWenTool) ? layers.mianWenList : layers.touShiList;
        Assert.True(c.Hands.WaitUntil(() => ToolSelectUI.Open?.allSelectCard.Count == Level1LookArt.Count, 3), "no cards");
        // No card has been tapped yet, so this finish comes from the step itself.
        Assert.True(c.Hands.WaitUntil(() => c.Finishes.Count == 1, 1.2f), "the step did not finish by itself");
        c.Hands.Wait(ToolSelectUI.SlideInSeconds);

        TapCard(c, 1);
        // The second tap shows that a new piece replaces the one before it.
        TapCard(c, 3);
        Assert.Equal([false, false, false, true], pieces.Select(p => p.gameObject.activeSelf));
    }

    /// <summary>
    /// Name of the sprite that a hidden slot shows in place of its own picture.
    /// </summary>
    private const string SkelAnimExtensionHidden = "Transparent";

    /// <summary>
    /// Gives null when the slot, its attachment or its sprite is missing, which does not count as
    /// hidden in the checks.
    /// </summary>
    private static string? Seen(string slot) => Level1CareSession.Role.mainAnim!.Skeleton.FindSlot(slot)?.Attachment?.Sprite?.name;

    private static void TapCard(Level1CareSession c, int index)
    {
        c.Hands.TapUI(ToolSelectUI.Open!.allSelectCard[index].GetComponent<RectTransform>()!);
        c.Hands.Wait(0.3f);
    }
}
