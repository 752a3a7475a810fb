/*
 * Plays the headwear and face-pattern steps in a PeelCardSession: a step is jumped to, its card
 * bar opens, cards are tapped and the client's sprite layers show the result. A step finishes by
 * itself one second after the bar opens, or at the first pick if that comes sooner.
 * OpenAndTimeFinish waits for that finish and measures it, Tap picks a card by its place in the
 * open bar, and Shown lists the active layers. Theme switches must be set before the jump, as they
 * decide which cards the bar offers.
 */
using Game.Care.Engine.Hud;
using Game.Care.Engine.ToolBases;
using Game.Care.Levels.PeelCard;
using Game.Tests.care.levels.peelcard;
using Logic.Global;

namespace Game.Tests.care.engine.toolbases;

/// <summary>The headwear and face-pattern steps, played on the fixture level's client.</summary>
public class CardStepTests
{
    /// <summary>
    /// Needs an open bar; the number is the card's place among those offered, which is not always
    /// the place of its layer.
    /// </summary>
    private static void Tap(PeelCardSession d, int card) =>
        d.Hands.TapUI(ToolSelectUI.Open!.allSelectCard[card].GetComponent<RectTransform>()!);

    private static List<string> Shown(IEnumerable<SpriteRenderer?> layers) =>
        layers.Where(l => l is { gameObject.activeSelf: true }).Select(l => l!.name).ToList();

    /// <summary>Opens the cards of a step and returns the seconds from the bar's opening to the step's finish.</summary>
    private static float OpenAndTimeFinish(PeelCardSession d)
    {
        // A negative time means not finished yet; the handler is registered before the bar is
        // awaited so that no finish can slip by.
        float finishedAt = -1;
        EventMgr.RegHandler(EStep.OnStepFinish, _ => finishedAt = Time.time);
        Assert.True(d.Hands.WaitUntil(() => ToolSelectUI.Open is not null, 5));
        float openedAt = Time.time;
        Assert.True(d.Hands.WaitUntil(() => finishedAt >= 0, 5));
        return finishedAt - openedAt;
    }

    [Fact]
    public void Headwear_closes_in_then_finishes_a_second_after_the_cards_open_with_nothing_shown_until_a_pick()
    {
        using var d = new PeelCardSession();
        d.JumpTo(nameof(PeelCardTouShiTool));
        // The delay is one second; the margin allows for frames at either end.
        Assert.InRange(OpenAndTimeFinish(d), 0.95f, 1.05f);
        var camera = GameCamera.Current;
        Assert.Equal(BaseTouShiTool.CameraSize, camera.gameCamera!.orthographicSize, 2);
        var crown = PeelCardSession.Client.crown!.position;
        // Both positions are narrowed to Vector2, so the camera's depth does not count.
        Assert.True(Vector2.Distance(crown, camera.transform.position) < 0.01f);
        Assert.Empty(Shown(PeelCardSession.Client.layers!.toushiSR));
        Assert.True(d.Hands.StepFinished);
    }

    [Theory]
    [InlineData(nameof(PeelCardTouShiTool))]
    [InlineData(nameof(PeelCardMianWenTool))]
    public void A_pick_within_the_first_second_finishes_the_step_once_and_the_second_passes_without_a_second_finish(string step)
    {
        using var d = new PeelCardSession();
        d.JumpTo(step);
        int finishes = 0;
        EventMgr.RegHandler(EStep.OnStepFinish, _ => finishes++);
        Assert.True(d.Hands.WaitUntil(() => ToolSelectUI.Open is not null, 5));
        // The cards are still sliding in until now, and a tap aimed at a moving card could miss.
        d.Hands.Wait(ToolSelectUI.SlideInSeconds);

        Tap(d, 0);
        Assert.Equal(1, finishes);
        // Waits out the whole delay after the pick, so a timed finish that had not been cancelled
        // would have raised the count to 2 by now.
        d.Hands.Wait(CardChoice.FinishDelay);
        Tap(d, 1);
        Assert.Equal(1, finishes);
    }

    [Fact]
    public void A_headwear_pick_shows_its_own_piece_a_second_pick_swaps_it_and_tapping_it_again_takes_it_off()
    {
        using var d = new PeelCardSession();
        d.JumpTo(nameof(PeelCardTouShiTool));
        OpenAndTimeFinish(d);
        d.Hands.Wait(ToolSelectUI.SlideInSeconds);
        var layers = PeelCardSession.Client.layers!.toushiSR;

        Tap(d, 0);
        Assert.Equal(["ts_Band"], Shown(layers));
        Tap(d, 1);
        Assert.Equal(["ts_Bow"], Shown(layers));
        Tap(d, 1);
        Assert.Empty(Shown(layers));

        // Card 3 is the mint band because the themed crown holds place 2 here; in the test with
        // the switch off the same band is card 2.
        Tap(d, 3);
        d.Hands.TapUI(UIMgr.Current.GetUI<Game.Screens.GameUI>()!.btnNextStep!.GetComponent<RectTransform>()!);
        // The bar and the tool must both be gone before the layer is read, which shows that the
        // chosen piece stays on the client after the step.
        Assert.True(d.Hands.WaitUntil(() => ToolSelectUI.Open is null && GameObject.Find(nameof(PeelCardTouShiTool) + "(Clone)") is null, 5));
        Assert.Equal(["ts_Band_Mint"], Shown(layers));
    }

    [Fact]
    public void With_themed_headwear_switched_off_the_crown_in_the_middle_is_not_offered_and_later_cards_keep_their_own_pieces()
    {
        using var d = new PeelCardSession();
        // Set before the jump, since the step builds its list of cards when it opens.
        ConfigMgr.Ins.ConfigModel.SDSwitch = 0;
        d.JumpTo(nameof(PeelCardTouShiTool));
        OpenAndTimeFinish(d);
        d.Hands.Wait(ToolSelectUI.SlideInSeconds);
        var bar = ToolSelectUI.Open!;
        Assert.Equal(["ts_Band", "ts_Bow", "ts_Band_Mint", "ts_Bow_Rose"], bar.allSelectCard.Select(c => c.Icon!.name));

        // Place 2 in the shortened bar is place 3 in the full list; using the card's place
        // directly as the layer's would show the crown.
        Tap(d, 2);
        Assert.Equal(["ts_Band_Mint"], Shown(PeelCardSession.Client.layers!.toushiSR));
    }

    [Fact]
    public void The_face_pattern_closes_in_finishes_a_second_after_the_cards_open_and_shows_only_the_last_pick()
    {
        using var d = new PeelCardSession();
        d.JumpTo(nameof(PeelCardMianWenTool));
        Assert.InRange(OpenAndTimeFinish(d), 0.95f, 1.05f);
        Assert.Equal(BaseMianWenTool.CameraSize, GameCamera.Current.gameCamera!.orthographicSize, 2);
        d.Hands.Wait(ToolSelectUI.SlideInSeconds);
        var layers = PeelCardSession.Client.layers!.mianWenList;
        Assert.Empty(Shown(layers));

        // The first pick is there to be replaced: one pattern remains after the second tap, and
        // tapping that card again removes it.
        Tap(d, 2);
        Tap(d, 0);
        Assert.Equal(["mw_Heart"], Shown(layers));
        Tap(d, 0);
        Assert.Empty(Shown(layers));
    }

    [Fact]
    public void With_both_themed_switches_off_no_themed_pattern_is_offered_and_each_card_keeps_its_own_pattern()
    {
        using var d = new PeelCardSession();
        ConfigMgr.Ins.ConfigModel.SJBSwitch = 0;
        ConfigMgr.Ins.ConfigModel.SDSwitch = 0;
        d.JumpTo(nameof(PeelCardMianWenTool));
        OpenAndTimeFinish(d);
        d.Hands.Wait(ToolSelectUI.SlideInSeconds);
        Assert.Equal(["mw_Heart", "mw_Star", "mw_Star_Rose", "mw_Heart_Mint"], ToolSelectUI.Open!.allSelectCard.Select(c => c.Icon!.name));

        Tap(d, 1);
        Assert.Equal(["mw_Star"], Shown(PeelCardSession.Client.layers!.mianWenList));
        // The last offered card must still lead to the mint heart although themed entries before
        // it were left out.
        Tap(d, 3);
        Assert.Equal(["mw_Heart_Mint"], Shown(PeelCardSession.Client.layers!.mianWenList));
    }
}
