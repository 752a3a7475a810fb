/*
 * Plays the first pair-packing level with the scripted pointer and checks slots, stack, draw order
 * and flight flag after every step. Each test opens its own BaleGameSession and must call Enter
 * before it reads Holder, Left or Right, which look the loaded level up anew. Drop lets an object
 * go over the box and leaves it flying, Land completes that flight on the spot, and the session's
 * PutIn does both by waiting. After a pair has landed or a hint was used, the box still has to
 * play its packing, so Settle or StepUntil comes before the checks on the table.
 */
using Game.MiniGames;
using Game.MiniGames.BaleGame;
using Game.Screens;

namespace Game.Tests.MiniGames.BaleGame;

/// <summary>
/// The slots and the stack of level 1 (two lipsticks, two pairs of sunglasses, two star earrings), driven by the
/// pointer; where an object flies, the test ends its flight at once, so each landing is an event of its own.
/// </summary>
public sealed class BaleGameSlotTests
{
    /// <summary>
    /// Objects matches these names exactly and returns living objects only, so indexes 0 and 1 are
    /// the twins just as long as neither has been packed.
    /// </summary>
    private const string Lipstick = "Storage_kouhong";
    private const string Glasses = "Storage_mojing_01";

    private static LevelHolder Holder => BaleGameSession.Holder;
    private static Box Left => Holder.boxJudge[0];
    private static Box Right => Holder.boxJudge[1];

    /// <summary>Drags the object over the box and lets go; its flight is left running.</summary>
    private static void Drop(BaleGameSession p, BaleObj obj) => Assert.Null(BaleGamePlayScript.DragOnto(p.Hands, obj, Left.transform.position));

    /// <summary>The object's flight ends now: it lands, and whatever waits for the landing runs.</summary>
    private static void Land(BaleObj obj) => obj.transform.DOKill(complete: true);

    /// <summary>The sound comes in a few frames, once its clip is loaded.</summary>
    private static bool Sounded(BaleGameSession p, string sound) => p.s.StepUntil(() => AudioMgr.Ins.WorkingSources.Any(s => s.clip?.name == sound), 10);

    /// <summary>
    /// Follows one pair from the first drop to the packed box, checking the state in the air and on
    /// the ground separately: the slot takes its object when it is let go, but the slots change
    /// their state only when it lands.
    /// </summary>
    [Fact]
    public void A_drop_fills_the_left_slot_and_opens_the_right_one_and_twins_are_packed_away()
    {
        // The session changes showReward and the level order in the shared configuration; its
        // Dispose puts showReward back to 1, so the test must end through this using.
        using var p = new BaleGameSession();
        p.Enter();
        var (first, twin) = (BaleGameSession.Objects(Lipstick)[0], BaleGameSession.Objects(Lipstick)[1]);
        Assert.Equal((BoxState.CanPlace, BoxState.NotCanPlace), (Left.CurState, Right.CurState));

        // Nothing has landed yet, but the stack, the counter and the slot already count the
        // object; this reservation is what the next checks pin down.
        Drop(p, first);
        Assert.True(Holder._isObjMoving);
        Assert.Equal((BaleObjState.Moving, LevelHolder.FlyingOrder), (first.CurState, first.SortingOrder));
        Assert.Equal([first], Holder._objsStack);
        Assert.Equal((1, first), (Holder._detectionsNumber, Left.inBoxObj));
        // while it flies a press takes nothing
        var glasses = BaleGameSession.Objects(Glasses)[0];
        p.Hands.Press(BaleGamePlayScript.GripPoint(glasses)!.Value);
        Assert.False(Holder.IsDragging);
        p.Hands.Release();

        // Completing the tween runs its landing code inside this call, so the checks below need no
        // further frame.
        Land(first);
        Assert.Equal((BaleObjState.Placed, LevelHolder.InSlotOrder), (first.CurState, first.SortingOrder));
        Assert.Equal((BoxState.NotCanPlace, BoxState.CanPlace), (Left.CurState, Right.CurState));
        Assert.False(Holder._isObjMoving);
        Assert.True(Sounded(p, LevelHolder.RightSound));
        // The expected scale is asked from the same function the level uses, with the slot as the
        // limit; only x and y carry the factor and z ends at 0.
        var f = LevelHolder.ChangeObjectScale(first, Left);
        Assert.Equal(new Vector3(f.x, f.y, 0), first.transform.localScale);
        Assert.Equal(0, first.transform.localRotation);

        // Drop aims at the left slot here too, but the left one is taken: the open slot decides
        // where the object goes, not the nearer one.
        Drop(p, twin);
        Assert.Equal(twin, Right.inBoxObj);
        Land(twin);
        // The second landing sets the counter back to 0 at once, while the moving flag stays up
        // until the box has packed the pair.
        Assert.Equal(0, Holder._detectionsNumber);
        Assert.True(Holder._isObjMoving, "the box packs the pair");
        Assert.True(p.s.StepUntil(() => !first.IsAlive() && !twin.IsAlive(), 300), "the pair was not packed");
        p.Settle();
        Assert.Empty(Holder._objsStack);
        Assert.Equal((BoxState.CanPlace, BoxState.NotCanPlace), (Left.CurState, Right.CurState));
        Assert.Equal((null, null), (Left.inBoxObj, Right.inBoxObj));
        // Level 1 has six objects, so 6 - 2 = 4 are left, too many for a win.
        Assert.Equal(4, Holder._allZaWu.Count(o => o.IsAlive()));
        Assert.False(p.WinShown);
    }

    [Fact]
    public void A_mismatched_second_flies_home_the_first_stays_and_the_next_drop_goes_right()
    {
        using var p = new BaleGameSession();
        p.Enter();
        var lipstick = BaleGameSession.Objects(Lipstick)[0];
        var glasses = BaleGameSession.Objects(Glasses)[0];
        p.PutIn(lipstick, 0);
        Drop(p, glasses);
        // it lands and is judged (ending its flight home too would skip what the player sees in between)
        Assert.True(p.s.StepUntil(() => !Holder._isObjMoving, 60));

        // The flag is down although the glasses are still on their way home, so it tells whether
        // input is blocked, not whether something is moving.
        Assert.False(Holder._isObjMoving, "the player may go on at once");
        Assert.Equal((1, BoxState.CanPlace, null), (Holder._detectionsNumber, Right.CurState, Right.inBoxObj));
        Assert.Equal((BaleObjState.Placed, lipstick), (lipstick.CurState, Left.inBoxObj));
        // On the way home the glasses keep the draw order of a dragged object and their place on
        // the stack; both change only when they land below.
        Assert.Equal(BaleObj.DraggedOrder, glasses.SortingOrder);
        Assert.Equal([lipstick, glasses], Holder._objsStack);
        Assert.True(Sounded(p, LevelHolder.ErrorSound));

        Land(glasses);
        Assert.Equal(BaleObjState.Idle, glasses.CurState);
        Assert.True(Vector3.Distance(glasses._onInitPosition, glasses.transform.position) < 1e-4f);
        Assert.Equal(Holder._pickUpTimes, glasses.SortingOrder);
        Assert.Equal([lipstick], Holder._objsStack);

        // The lipstick has held the left slot all along, so its twin must go to the right one,
        // just as it would without the mismatch.
        var twin = BaleGameSession.Objects(Lipstick)[1];
        Drop(p, twin);
        Assert.Equal(twin, Right.inBoxObj);
    }

    [Fact]
    public void Taking_the_object_out_of_the_left_slot_opens_both_and_a_drop_on_the_table_stays_where_it_lies()
    {
        using var p = new BaleGameSession();
        p.Enter();
        var lipstick = BaleGameSession.Objects(Lipstick)[0];
        p.PutIn(lipstick, 0);

        // The grip point is kept because the drag below is worked out from it, and it must be read
        // before the press moves anything.
        var grip = BaleGamePlayScript.GripPoint(lipstick)!.Value;
        p.Hands.Press(grip);
        Assert.True(Holder.IsDragging);
        Assert.Equal((BoxState.CanPlace, BoxState.CanPlace), (Left.CurState, Right.CurState));
        Assert.Equal((0, null), (Holder._detectionsNumber, Left.inBoxObj));
        Assert.Empty(Holder._objsStack);
        Assert.Equal(BaleObjState.Moving, lipstick.CurState);

        var table = new Vector3(-4, -8, 0);
        // The pointer goes to the grip plus the way from the object to the target, so the object
        // itself, not the gripped point, ends near (-4, -8).
        p.Hands.DragTo(grip + (table - lipstick.transform.position), 20);
        p.Hands.Release();
        var released = lipstick.transform.position;
        // A flight home would show within this second; the position must stay exactly what it was
        // at the release.
        p.s.StepSeconds(1);
        Assert.Equal(released, lipstick.transform.position);
        Assert.True(Vector3.Distance(table, released) < 1, $"it lies at {released}");
        Assert.Equal(Holder._pickUpTimes, lipstick.SortingOrder);

        // With the counter back at 0 the next object fills the left slot, although both slots were
        // opened when the lipstick was taken out.
        Drop(p, BaleGameSession.Objects(Glasses)[0]);
        Assert.Equal(BaleGameSession.Objects(Glasses)[0], Left.inBoxObj);
    }

    [Fact]
    public void A_hint_sends_the_slot_home_packs_the_first_pair_and_costs_a_token_each_time_but_not_while_objects_fly()
    {
        using var p = new BaleGameSession();
        p.Enter();
        // Three tokens cover the three hints that are carried out, 3 to 2 to 1 to 0; the refused
        // taps in between must leave the number alone.
        MiniGameDataModel.CurRemindHintCount = 3;
        var hud = UIMgr.Current.GetUI<MiniGameUI>()!;
        var glasses = BaleGameSession.Objects(Glasses)[0];

        // while the glasses fly into the slot, a hint is refused and costs nothing
        Drop(p, glasses);
        p.s.Tap(hud.btnHint);
        Assert.Equal(3, MiniGameDataModel.CurRemindHintCount);
        Land(glasses);
        Assert.Equal((BaleObjState.Placed, glasses), (glasses.CurState, Left.inBoxObj));

        p.s.Tap(hud.btnHint);
        Assert.Equal(2, MiniGameDataModel.CurRemindHintCount);
        // The glasses count as idle right after the tap, but their place is compared only after
        // the pair is packed, when the flight home has had time to end.
        Assert.Equal(BaleObjState.Idle, glasses.CurState);
        Assert.Equal((BoxState.CanPlace, null), (Left.CurState, Left.inBoxObj));
        // The array keeps hold of both lipsticks so the wait can see them die; a later call to
        // Objects would leave them out.
        var lipsticks = BaleGameSession.Objects(Lipstick);
        Assert.True(p.s.StepUntil(() => lipsticks.All(l => !l.IsAlive()), 300), "the hint did not pack the first pair");
        Assert.True(Vector3.Distance(glasses._onInitPosition, glasses.transform.position) < 0.01f);

        // within the cooldown a second tap is ignored
        p.s.Tap(hud.btnHint);
        Assert.Equal(2, MiniGameDataModel.CurRemindHintCount);
        // Both waits are needed: Settle sees the box come to rest, and the full cooldown after it
        // makes sure the next tap is not ignored.
        p.Settle();
        p.s.StepSeconds(LevelHolder.HintCooldownSeconds);
        p.s.Tap(hud.btnHint);
        Assert.Equal(1, MiniGameDataModel.CurRemindHintCount);
        p.Settle();
        // Two hints have packed two pairs, 6 - 2 - 2 = 2, so the next one takes the last pair.
        Assert.Equal(2, Holder._allZaWu.Count(o => o.IsAlive()));

        // the last pair packed by a hint wins the level
        p.s.StepSeconds(LevelHolder.HintCooldownSeconds);
        p.s.Tap(hud.btnHint);
        Assert.True(p.s.StepUntil(() => p.WinShown, 300), "the hint's last pair did not win");
    }

    [Fact]
    public void A_release_ends_the_drag_even_when_a_hint_set_objects_flying_meanwhile()
    {
        using var p = new BaleGameSession();
        p.Enter();
        MiniGameDataModel.CurRemindHintCount = 3;
        var glasses = BaleGameSession.Objects(Glasses)[1];
        var grip = BaleGamePlayScript.GripPoint(glasses)!.Value;
        p.Hands.Press(grip);
        p.Hands.DragTo(grip + new Vector3(2, 1, 0), 10);
        Assert.True(Holder.IsDragging);

        // a second finger on the hint button
        EventMgr.Notify(MiniGameHint.OnClickHintBtn, ValueTuple.Create<Action>(() => MiniGameDataModel.CurRemindHintCount--));
        // The hint came as an event carrying the action that takes the token, because the one
        // scripted pointer is still holding the glasses and cannot tap the button.
        Assert.True(Holder._isObjMoving);
        p.Hands.Release();
        var lies = glasses.transform.position;
        // This repeats a drag from the spot where the glasses were let go; had the release left
        // the drag open, they would follow the pointer and the position check would fail.
        p.Hands.Press(grip + new Vector3(2, 1, 0));
        p.Hands.DragTo(grip + new Vector3(6, -3, 0), 10);
        p.Hands.Release();
        Assert.Equal(lies, glasses.transform.position);
        Assert.False(Holder.IsDragging);
        p.Settle();
        Assert.Equal((BoxState.CanPlace, BoxState.NotCanPlace), (Left.CurState, Right.CurState));
        Assert.Empty(Holder._objsStack);
    }

    [Fact]
    public void A_dragged_object_stays_below_the_top_band_and_above_the_bottom_buttons_and_the_banner()
    {
        using var p = new BaleGameSession();
        p.Enter();
        // The play area keeps its own banner height, which must equal that of the advert panel, or
        // the lower limit would not match the banner on screen.
        Assert.Equal(PlayArea.BannerHeight, FakeAdPanelsHeight);
        var camera = Logic.Global.GameCamera.Current;
        Assert.Equal(BaleGameModule.StartCameraSize, camera.gameCamera!.orthographicSize);
        var glasses = BaleGameSession.Objects(Glasses)[0];
        var grip = BaleGamePlayScript.GripPoint(glasses)!.Value;
        p.Hands.Press(grip);
        // The target lies far beyond the upper left corner, so the top and the left limit both
        // take effect in one drag.
        p.Hands.DragTo(grip + new Vector3(-30, 40, 0), 20);
        // The limits hold for the edges of the drawn picture, not for the object's centre, hence
        // the renderer's bounds.
        var drawn = glasses.Renderer.bounds;
        Assert.Equal(camera.CurUpBorder - LevelHolder.TopBand, drawn.max.y, 3);
        Assert.Equal(camera.CurLeftBorder, drawn.min.x, 3);
        // The pointer is outside the limits by now, so the way down starts from its own position
        // and not from the object's.
        p.Hands.DragTo(PlayerHandsWorld(p) + new Vector3(0, -60, 0), 20);
        drawn = glasses.Renderer.bounds;
        Assert.Equal(PlayArea.Bottom(camera), drawn.min.y, 3);
        var button = UIMgr.Current.GetUI<MiniGameUI>()!.btnRestart.GetComponent<RectTransform>()!;
        // The button's upper edge is a screen height; it is turned into a world height to be
        // compared with the picture's lower edge.
        var bottomOfView = camera.gameCamera.ScreenToWorldPoint(new Vector3(0, button.GetWorldRect().yMax, 0));
        Assert.True(drawn.min.y >= bottomOfView.y - 0.01f, "the object is clear of the bottom buttons");
        p.Hands.Release();

        // let go there, it is taken up again
        p.Hands.Press(BaleGamePlayScript.GripPoint(glasses)!.Value);
        Assert.True(Holder.IsDragging);
        p.Hands.Release();
    }

    private static float FakeAdPanelsHeight => OrvynSDK.Views.FakeAdPanels.BannerHeight;

    /// <summary>
    /// Gives the pointer's place in the world with z set to 0, so that offsets on the table can be
    /// added to it.
    /// </summary>
    private static Vector3 PlayerHandsWorld(BaleGameSession p)
    {
        var at = p.Hands.Host.Pointer.Position;
        var world = Logic.Global.GameCamera.Current.gameCamera!.ScreenToWorldPoint(new Vector3(at.x, at.y, 0));
        return new Vector3(world.x, world.y, 0);
    }
}
