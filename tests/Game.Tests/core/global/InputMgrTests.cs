/*
 * Checks that InputMgr turns simulated pointer input into three one-shot hooks and a swipe event.
 * A hook is used up when it fires and must be set again to fire at another press. The swipe event
 * carries the offset from where the press began.
 */
namespace Game.Tests.Core.Global;

public sealed class InputMgrTests
{
    [Fact]
    public void A_press_drag_release_fires_each_hook_once_and_swipes_with_growing_offsets()
    {
        using var game = new GameTestHost();
        var offsets = new List<Vector3>();
        EventMgr.RegHandler(EInput.OnSlipScreen, msg => offsets.Add((Vector3)msg![0]!));
        int downs = 0, ups = 0, helds = 0;
        InputMgr.OnMouseBtnDown = () => downs++;
        InputMgr.OnMouseBtnUp = () => ups++;
        InputMgr.OnMouseBtn = () => helds++;

        game.Host.Pointer.Press(new Vector2(100, 200));
        game.Host.Pointer.MoveTo(new Vector2(160, 180), frames: 3);
        game.Host.Pointer.Release();
        // A second press and release with no hook set again: the counts must stay at 1, though the
        // swipe event is still sent.
        game.Host.Pointer.Tap(new Vector2(5, 5));

        Assert.Equal((1, 1, 1), (downs, ups, helds));
        // The drag covers (60, -20) in three frames, so each adds (20, -6.667) to the offset. The
        // leading zero comes from the press and the last one from the tap, which starts over from
        // its own point.
        Assert.Equal(
            [Vector3.zero, new Vector3(20, -6.667f, 0), new Vector3(40, -13.333f, 0), new Vector3(60, -20, 0), Vector3.zero],
            offsets.Select(o => new Vector3(MathF.Round(o.x, 3), MathF.Round(o.y, 3), o.z)).ToList());
    }

    [Fact]
    public void A_hook_set_again_from_its_own_action_fires_at_the_next_press_not_the_same_one()
    {
        using var game = new GameTestHost();
        int presses = 0;
        void OnDown()
        {
            presses++;
            // The new value must outlast the clearing of the hook that is firing, without being
            // run again during the same press.
            InputMgr.OnMouseBtnDown = OnDown;
        }
        InputMgr.OnMouseBtnDown = OnDown;

        game.Host.Pointer.Tap(new Vector2(10, 10));
        Assert.Equal(1, presses);
        game.Host.Pointer.Tap(new Vector2(10, 10));
        Assert.Equal(2, presses);
    }
}
