/*
 * Plays the strip and mask steps from choosing a card to the turned page. ChooseAndWaitForDrag
 * picks a card and waits until the tool may be dragged; a scripted action then lays or paints the
 * layer, ReadyPeel waits for the page that replaces it, and TurnPeel pulls it off. Strip and sheet
 * peel in the world and are listed in TearOffPlus, while the cream peels on the screen canvas and
 * is listed in TearOffTool. The step's finish event has to come after the page has turned, so the
 * tests collect finishes and expect none before that.
 */
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Peel;
using Game.Care.Engine.ToolBases;
using Game.Care.Engine.Tools;
using Game.Care.Levels.PeelCard;
using Game.Tests.care.levels.peelcard;

namespace Game.Tests.care.engine.toolbases;

/// <summary>The blackhead strip and both face masks, played on the fixture level's client.</summary>
public class PeelStepTests
{
    /// <summary>
    /// The scripted actions return null when they succeed, hence Assert.Null around each Play. The
    /// type's name doubles as the step name given to the card action.
    /// </summary>
    private static T ChooseAndWaitForDrag<T>(PeelCardSession d, int card) where T : BaseTool
    {
        var tool = d.Tool<T>();
        Assert.Null(new ChooseCard(typeof(T).Name, card).Play(d.Hands, tool));
        Assert.True(d.Hands.WaitUntil(() => tool.IsCanDrag, 5));
        return tool;
    }

    /// <summary>
    /// Polls for the newest living entry that has a PageCurl and fails after five seconds, so the
    /// result is not null. The caller must pass the list that suits the kind of peel.
    /// </summary>
    private static PageCurl ReadyPeel(PeelCardSession d, List<GameObject> registry)
    {
        PageCurl? curl = null;
        Assert.True(d.Hands.WaitUntil(() => (curl = registry.LastOrDefault(p => p.IsAlive())?.GetComponentInChildren<PageCurl>()) is not null, 5));
        return curl!;
    }

    [Fact]
    public void The_strip_snaps_within_three_units_takes_the_blackheads_at_once_and_sets_for_two_seconds_before_the_peel()
    {
        using var d = new PeelCardSession();
        var tool = ChooseAndWaitForDrag<PeelCardHeiTouTool>(d, 0);
        var layers = PeelCardSession.Client.layers!;
        // Taken before the drag, as the distance to this point decides the snap.
        var place = layers.heitoutieSR!.transform.position;

        // Just 0.05 outside the trigger distance: the strip must stay draggable and the blackheads
        // visible.
        tool.transform.position = place + new Vector3(BaseHeiTouTool.TriggerDistance + 0.05f, 0, 0);
        d.Hands.Wait(0.2f);
        Assert.True(tool.IsCanDrag);
        Assert.True(layers.heitouSR!.gameObject.activeSelf);

        // Just 0.05 inside, and along the other axis this time; one frame is enough to take the
        // strip out of the player's hand.
        tool.transform.position = place + new Vector3(0, BaseHeiTouTool.TriggerDistance - 0.05f, 0);
        d.Session.Step();
        Assert.False(tool.IsCanDrag);
        Assert.True(d.Hands.WaitUntil(() => !layers.heitouSR.gameObject.activeSelf, 60));
        Assert.True(Vector2.Distance(place, tool.transform.position) < 0.01f);
        Assert.True(tool.imgBar!.gameObject.activeSelf);
        // The bar is nearly empty at the moment the blackheads vanish, so its filling can be timed
        // from here.
        Assert.InRange(tool.imgBar.fillAmount, 0f, 0.02f);

        // Stops a tenth of a second short: with two seconds to fill, the bar stands near 1.9 / 2 =
        // 0.95, and no peel may exist yet.
        d.Hands.Wait(BaseHeiTouTool.BarSeconds - 0.1f);
        Assert.InRange(tool.imgBar.fillAmount, 0.9f, 0.999f);
        Assert.DoesNotContain(TearOffPlus._allTearOffTool, p => p.IsAlive());
        var curl = ReadyPeel(d, TearOffPlus._allTearOffTool);
        Assert.False(tool.imgBar.gameObject.activeSelf);
        Assert.False(tool.mainAnim!.gameObject.activeSelf);
        Assert.True(tool.objSliderHand!.activeSelf);
        Assert.Same(tool.spriteHeiTouTieBack, curl.back!.sprite);
        Assert.Same(tool.srHeiTouTie!.sprite, curl.front!.sprite);
    }

    [Fact]
    public void The_strip_step_ends_only_when_the_page_has_turned_a_page_let_go_early_falls_back()
    {
        using var d = new PeelCardSession();
        var tool = ChooseAndWaitForDrag<PeelCardHeiTouTool>(d, 0);
        var finishes = new List<int>();
        EventMgr.RegHandler(EStep.OnStepFinish, _ => finishes.Add(Time.frameCount));
        Assert.Null(new DragToTarget(nameof(PeelCardHeiTouTool), "Client/StripPlace").Play(d.Hands, tool));
        var curl = ReadyPeel(d, TearOffPlus._allTearOffTool);

        // Turns the page's world corners into screen points, so the drags below can be given as
        // shares of its width.
        var drawn = curl.rectTransform.GetWorldRect();
        var left = PlayerHands.ToScreen(new Vector3(drawn.xMin, drawn.yMin, 0));
        var right = PlayerHands.ToScreen(new Vector3(drawn.xMax, drawn.yMax, 0));
        float y = (left.y + right.y) / 2, width = right.x - left.x;
        d.Session.Game.Host.Pointer.Press(new Vector2(left.x + width * 0.05f, y));
        // A pull of 3 percent of the width is too short to turn the page; two seconds later it
        // must lie at rest again with no finish raised.
        d.Session.Game.Host.Pointer.MoveTo(new Vector2(left.x + width * 0.08f, y), 4);
        d.Hands.Release();
        d.Hands.Wait(2);
        Assert.Equal(PageCurlPhase.Resting, curl.Phase);
        Assert.Empty(finishes);

        Assert.Null(new TurnPeel(nameof(PeelCardHeiTouTool)).Play(d.Hands, tool));
        d.Hands.Wait(0.2f);
        Assert.Single(finishes);
        Assert.False(tool.objSliderHand!.activeSelf);
        Assert.True(d.Hands.StepFinished);
    }

    /// <summary>A drag the wrong way leaves the strip on and brings the hint back at its start, popping up: the player sees the way again.</summary>
    [Fact]
    public void A_peel_dragged_the_wrong_way_stays_on_and_the_hint_shows_the_way_again()
    {
        using var d = new PeelCardSession();
        var tool = ChooseAndWaitForDrag<PeelCardHeiTouTool>(d, 0);
        Assert.Null(new DragToTarget(nameof(PeelCardHeiTouTool), "Client/StripPlace").Play(d.Hands, tool));
        var curl = ReadyPeel(d, TearOffPlus._allTearOffTool);
        var hint = tool.objSliderHand!.GetComponent<PeelHint>()!;
        var rest = hint.transform.localScale;
        Assert.True(hint.to.x > hint.from.x, "the hint does not slide the way the page turns");
        // Half a slide takes the hint away from its start, without which its return after the miss
        // could not be seen.
        d.Hands.Wait(PeelHint.SlideSeconds / 2);
        Assert.NotEqual(hint.from, hint.transform.localPosition);

        var drawn = curl.rectTransform.GetWorldRect();
        var left = PlayerHands.ToScreen(new Vector3(drawn.xMin, drawn.yMin, 0));
        var right = PlayerHands.ToScreen(new Vector3(drawn.xMax, drawn.yMax, 0));
        float y = (left.y + right.y) / 2, width = right.x - left.x;
        d.Session.Game.Host.Pointer.Press(new Vector2(left.x + width * 0.45f, y));
        // The page turns to the right, so this goes from 45 back to 5 percent: a long drag, but
        // the wrong way.
        d.Session.Game.Host.Pointer.MoveTo(new Vector2(left.x + width * 0.05f, y), 6);
        d.Hands.Release();
        // One frame only, because the pop-up is brief; after a longer wait the hint would be back
        // at its normal size and further along its path.
        d.Session.Step();
        Assert.Equal(PageCurlPhase.Resting, curl.Phase);
        Assert.True(hint.transform.localScale.x > rest.x * 1.2f, "the hint did not pop up after the miss");
        Assert.True(Vector3.Distance(hint.from, hint.transform.localPosition) < Vector3.Distance(hint.from, hint.to) * 0.2f, "the hint did not start again");
        d.Hands.Wait(PeelHint.NudgeSeconds + 0.1f);
        Assert.Equal(rest, hint.transform.localScale);
    }

    [Fact]
    public void The_cream_mask_shows_its_painting_progress_then_peels_on_the_screen_and_the_tool_stays()
    {
        using var d = new PeelCardSession();
        var progress = new List<float>();
        int hides = 0;
        var finishes = new List<int>();
        EventMgr.RegHandler(EGameUI.UpdateProgress, t => progress.Add((float)t![0]!));
        EventMgr.RegHandler(EGameUI.HideProgress, _ => hides++);
        d.JumpTo(nameof(PeelCardMianMoTool));
        var tool = ChooseAndWaitForDrag<PeelCardMianMoTool>(d, 0);
        // Registered after the card is chosen, so finishes raised while getting here are not
        // counted.
        EventMgr.RegHandler(EStep.OnStepFinish, _ => finishes.Add(Time.frameCount));
        var cream = PeelCardSession.Client.layers!.mianmoSR!;
        var spots = PeelCardSession.Client.layers.doukengSR[0]!;

        Assert.Null(new RubLayer(nameof(PeelCardMianMoTool), "Client/Cream", UntilPeel: true).Play(d.Hands, tool));
        var curl = ReadyPeel(d, TearOffTool._allTearOffTool);
        Assert.True(progress.Count >= 2, string.Join(", ", progress));
        Assert.All(progress, p => Assert.InRange(p, 0f, 1f));
        // The peel may start before the face is fully painted, so the last report need only be in
        // the upper half.
        Assert.InRange(progress[^1], 0.5f, 1f);
        Assert.True(hides >= 1);
        int reports = progress.Count;
        // A quiet second shows that progress reports stop once the cream has turned into a peel.
        d.Hands.Wait(1);
        Assert.Equal(reports, progress.Count);

        Assert.False(cream.gameObject.activeSelf);
        Assert.False(tool.mainAnim!.gameObject.activeSelf);
        // the cream peels on the screen canvas, so its hint is the hand's copy on the peel's page
        Assert.True(tool.ShownHint is { isActiveAndEnabled: true, inWorld: false });
        Assert.True(spots.color.a < 0.5f);
        Assert.Same(cream.sprite, curl.front!.sprite);
        Assert.Empty(finishes);

        // Remembered to show that the cream tool stays where it is after the peel, unlike the
        // sheet, which moves to OutsidePos.
        var inside = tool.transform.position;
        Assert.Null(new TurnPeel(nameof(PeelCardMianMoTool)).Play(d.Hands, tool));
        d.Hands.Wait(1);
        Assert.Single(finishes);
        Assert.Null(tool.ShownHint);
        Assert.False(tool.slideHande!.activeSelf);
        Assert.Equal(inside, tool.transform.position);
    }

    [Fact]
    public void The_sheet_mask_clears_the_face_on_arrival_peels_in_the_world_and_then_moves_out()
    {
        using var d = new PeelCardSession();
        d.JumpTo(nameof(PeelCardMianMoTool));
        var tool = ChooseAndWaitForDrag<PeelCardMianMoTool>(d, PeelCardPlayScript.SheetCard);
        var finishes = new List<int>();
        EventMgr.RegHandler(EStep.OnStepFinish, _ => finishes.Add(Time.frameCount));
        var sheet = tool.mianMo!;
        var spots = PeelCardSession.Client.layers!.doukengSR[0]!;
        // With this card the dragged object is the sheet and not the tool itself, so the sheet's
        // position is checked at the end.
        Assert.Same(tool.DragTarget, sheet.transform);

        Assert.Null(new DragToTarget(nameof(PeelCardMianMoTool), "Client/MaskPoint").Play(d.Hands, tool));
        var curl = ReadyPeel(d, TearOffPlus._allTearOffTool);
        Assert.False(sheet.gameObject.activeSelf);
        Assert.Same(sheet.sprite, curl.front!.sprite);
        Assert.True(tool.slideHande!.activeSelf);
        // The spots fade over time after the sheet arrives, so they get a second before their
        // alpha is read.
        d.Hands.Wait(1);
        Assert.True(spots.color.a < 0.05f);
        Assert.Empty(finishes);

        Assert.Null(new TurnPeel(nameof(PeelCardMianMoTool)).Play(d.Hands, tool));
        // The finish comes first and the sheet then travels out; the extra 0.2 s lets it reach its
        // exact end position.
        d.Hands.Wait(BaseTool.AdsorptionSeconds + 0.2f);
        Assert.Single(finishes);
        Assert.False(tool.slideHande.activeSelf);
        Assert.Equal(tool.OutsidePos, sheet.transform.position);
    }

    [Fact]
    public void Leaving_the_level_while_the_sheet_waits_to_be_peeled_clears_the_peel_and_finishes_nothing()
    {
        using var d = new PeelCardSession();
        d.JumpTo(nameof(PeelCardMianMoTool));
        var tool = ChooseAndWaitForDrag<PeelCardMianMoTool>(d, PeelCardPlayScript.SheetCard);
        var finishes = new List<int>();
        EventMgr.RegHandler(EStep.OnStepFinish, _ => finishes.Add(Time.frameCount));
        Assert.Null(new DragToTarget(nameof(PeelCardMianMoTool), "Client/MaskPoint").Play(d.Hands, tool));
        // The page must exist before leaving, otherwise there would be no peel for the level's
        // exit to clear.
        ReadyPeel(d, TearOffPlus._allTearOffTool);

        ModuleMgr.Ins.UnloadCurModule(true);
        Assert.True(d.Hands.WaitUntil(() => ModuleMgr.Ins.CurModule is not PeelCardModule, 10));
        // Half a second more gives a late callback the chance to show up as a leftover peel or a
        // finish.
        d.Hands.Wait(0.5f);
        Assert.DoesNotContain(TearOffPlus._allTearOffTool, p => p.IsAlive());
        Assert.Empty(finishes);
    }
}
