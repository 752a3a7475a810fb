/*
 * Checks that scripted pointer and key input reaches components as an ordered, frame-by-frame
 * sequence. Each test makes a host, adds a journal component, steps once, and then drives the
 * input. The input calls step the frames themselves, so the journal can be read as soon as they
 * return.
 */
namespace Engine.Tests.Hosting;

public class HeadlessInputTests
{
    private sealed class PointerJournal : MonoBehaviour
    {
        public readonly List<string> Events = new();

        protected override void Update()
        {
            var p = Input.mousePosition;
            // The else chain writes at most one pointer line per frame, and down wins over up. A
            // click whose two ends fell in one frame would therefore lose its up line.
            if (Input.GetMouseButtonDown(0)) Events.Add($"down {p.x} {p.y}");
            else if (Input.GetMouseButtonUp(0)) Events.Add($"up {p.x} {p.y}");
            else if (Input.GetMouseButton(0)) Events.Add($"held {p.x} {p.y}");
            if (Input.GetKeyDown(KeyCode.A)) Events.Add("key A");
        }
    }

    [Fact]
    public void A_scripted_finger_presses_drags_and_lifts_frame_by_frame()
    {
        using var host = new HeadlessHost();
        var journal = new GameObject("journal").AddComponent<PointerJournal>();
        host.Step();

        host.Pointer.Press(new Vector2(100, 200));
        // Two frames cover the way from 100 to 300, so the journal sees 200 and then 300.
        host.Pointer.MoveTo(new Vector2(300, 200), frames: 2);
        host.Pointer.Release();
        host.Keys.Press(KeyCode.A);

        Assert.Equal(new[] { "down 100 200", "held 200 200", "held 300 200", "up 300 200", "key A" }, journal.Events);
    }

    [Fact]
    public void A_click_that_starts_and_ends_between_two_frames_still_reads_as_down_then_up()
    {
        using var host = new HeadlessHost();
        var journal = new GameObject("journal").AddComponent<PointerJournal>();
        host.Step();
        host.Pointer.QuickClick(new Vector2(40, 50));
        Assert.Equal(new[] { "down 40 50", "up 40 50" }, journal.Events);
    }

    [Fact]
    public void A_key_tapped_between_two_frames_still_reads_as_down_for_a_frame_then_up()
    {
        using var host = new HeadlessHost();
        var journal = new GameObject("journal").AddComponent<PointerJournal>();
        host.Step();
        host.Keys.QuickPress(KeyCode.A);
        Assert.Equal(new[] { "key A" }, journal.Events);
        // The call returns on the frame of the release: the key is no longer held, but its up flag
        // is still set.
        Assert.False(Input.GetKey(KeyCode.A));
        Assert.True(Input.GetKeyUp(KeyCode.A));
    }

    [Fact]
    public void A_hold_lasts_its_seconds_of_frames()
    {
        using var host = new HeadlessHost();
        var journal = new GameObject("journal").AddComponent<PointerJournal>();
        host.Step();
        host.Pointer.Hold(new Vector2(5, 5), 0.5f);
        // Half a second makes 30 held frames at 1/60 s each; the down and up frames are not among
        // them.
        Assert.Equal(30, journal.Events.Count(e => e.StartsWith("held")));
        Assert.Equal("up 5 5", journal.Events[^1]);
    }
}
