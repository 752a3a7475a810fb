/*
 * Checks how pointer gestures turn into events: clicks, drags, presses on nested objects, blocked
 * input and the feedback of a pressed button. The tests place boxes around two fixed points, step
 * a frame, play presses, moves and releases through the host's pointer, and compare what recorders
 * or click lists wrote down. The last two watch the other reader of the pointer, a game object
 * polling the input each frame, while an overlay holds the pointer or has just let go of it.
 */
namespace Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>
    /// Boxes of 200 pixels around these points span x 200 to 400 and 680 to 880, which leaves a gap
    /// between them.
    /// </summary>
    private static readonly Vector2 Left = new(300, 960), Right = new(780, 960);

    private static Button MakeButton(Transform parent, string name, Vector2 at, List<string> clicks)
    {
        var rt = UIScene.Box(parent, name, at, new Vector2(200, 200));
        var button = rt.gameObject.AddComponent<Button>();
        button.onClick.AddListener(() => clicks.Add(name));
        return button;
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_same_target()
    {
        using var ui = new UIScene();
        var clicks = new List<string>();
        var canvas = ui.Canvas("BaseCanvas");
        MakeButton(canvas, "a", Left, clicks);
        MakeButton(canvas, "b", Right, clicks);
        ui.Host.Step();

        ui.Host.Pointer.Tap(Left);
        // Pressed on a and released on b, so neither may be clicked.
        ui.Host.Pointer.Press(Left);
        ui.Host.Pointer.MoveTo(Right, frames: 3);
        ui.Host.Pointer.Release();
        // This press starts 300 above the centre of b, past its edge at 100, so the release over b
        // must not count as a click.
        ui.Host.Pointer.Press(Right + new Vector2(0, 300));
        ui.Host.Pointer.MoveTo(Right, frames: 3);
        ui.Host.Pointer.Release();
        ui.Host.Pointer.Tap(Right);

        Assert.Equal(new[] { "a", "b" }, clicks);
    }

    [Fact]
    public void A_drag_sees_what_lies_under_the_pointer_at_every_frame_of_its_way()
    {
        using var ui = new UIScene();
        var canvas = ui.Canvas("BaseCanvas");
        var drag = UIScene.Box(canvas, "a", Left, new Vector2(200, 200)).gameObject.AddComponent<DragRecorder>();
        UIScene.Box(canvas, "b", Right, new Vector2(200, 200));
        ui.Host.Step();

        ui.Host.Pointer.Press(Left);
        // The frames land on x 360, 420 and so on up to 780. The frame at 360 yields both the
        // begin and the first drag event, the five from 420 to 660 fall into the gap, and 720 and
        // 780 lie on b. The release adds the last b, which makes ten entries.
        ui.Host.Pointer.MoveTo(Right, frames: 8);
        ui.Host.Pointer.Release();

        // 60 pixels a frame: the drag begins over a, crosses the gap (400 to 680) and ends over b
        Assert.Equal(["a", "a", "-", "-", "-", "-", "-", "b", "b", "b"], drag.under);
    }

    [Fact]
    public void Handlers_on_a_parent_hear_presses_on_its_children_and_the_press_ends_where_it_began()
    {
        using var ui = new UIScene();
        // The journal is static and outlives a test, so it has to be emptied before use.
        ClickRecorder.Journal.Clear();
        var card = UIScene.Box(ui.Canvas("BaseCanvas"), "card", Left, new Vector2(300, 300));
        card.gameObject.AddComponent<ClickRecorder>();
        // The icon covers the middle of the card and is what the pointer hits; having no handler
        // of its own, it passes the events on to the card.
        UIScene.Box(card.transform, "icon", new Vector2(150, 150), new Vector2(100, 100));
        ui.Host.Step();

        ui.Host.Pointer.Tap(Left);
        ui.Host.Pointer.Press(Left);
        ui.Host.Pointer.MoveTo(Right, frames: 2);
        ui.Host.Pointer.Release();

        // The second press is released away from the card. The card still hears the up, because
        // that goes to the object that was pressed, but gets no click.
        Assert.Equal(new[] { "down card", "up card", "click card", "down card", "up card" }, ClickRecorder.Journal);
    }

    [Fact]
    public void A_full_screen_blocker_stops_clicks_below_and_a_passing_group_does_not()
    {
        using var ui = new UIScene();
        var clicks = new List<string>();
        var button = MakeButton(ui.Canvas("BaseCanvas"), "under", Left, clicks);
        var blocker = RectTransform.Create("RayMask", ui.Canvas("TipsCanvas"));
        // Stretched over its whole canvas, the blocker covers the button from a higher layer
        // without drawing anything.
        blocker.anchorMin = Vector2.zero;
        blocker.anchorMax = Vector2.one;
        blocker.sizeDelta = Vector2.zero;
        blocker.gameObject.AddComponent<EmptyRaycast>();
        ui.Host.Step();

        ui.Host.Pointer.Tap(Left);
        Assert.Empty(clicks);

        // The group lets the pointer through although the raycast area is still there, so the same
        // tap now reaches the button.
        blocker.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        ui.Host.Pointer.Tap(Left);
        Assert.Equal(new[] { "under" }, clicks);

        blocker.gameObject.SetActive(false);
        // The blocker is removed so that only the button's own state can stop the next taps: first
        // its own flag, then that of a group on its object. The list must keep its single entry.
        button.interactable = false;
        ui.Host.Pointer.Tap(Left);
        button.interactable = true;
        button.gameObject.AddComponent<CanvasGroup>().interactable = false;
        ui.Host.Pointer.Tap(Left);
        Assert.Equal(new[] { "under" }, clicks);
    }

    [Fact]
    public void A_pressed_button_is_tinted_or_shrunk_until_released()
    {
        using var ui = new UIScene();
        var button = MakeButton(ui.Canvas("BaseCanvas"), "b", Left, new List<string>());
        var graphic = button.GetComponent<EmptyRaycast>()!;
        ui.Host.Step();

        ui.Host.Pointer.Press(Left);
        // The tint goes to the graphic's state tint, apart from its colour, and a release has to
        // bring it back to white.
        Assert.Equal(button.pressedColor, graphic.stateTint);
        ui.Host.Pointer.Release();
        Assert.Equal(Color.white, graphic.stateTint);

        // The transition is changed between presses, when nothing is tinted or scaled that would
        // have to be undone.
        button.transition = SelectionTransition.Scale;
        ui.Host.Pointer.Press(Left);
        Assert.Equal(Vector3.one * button.pressedScale, button.transform.localScale);
        ui.Host.Pointer.Release();
        Assert.Equal(Vector3.one, button.transform.localScale);

        button.transition = SelectionTransition.ColorTint;
        button.interactable = false;
        // No pointer event announces the disabled state here, so a frame is run before the tint is
        // read.
        ui.Host.Step();
        Assert.Equal(button.disabledColor, graphic.stateTint);
    }

    private sealed class GamePointer : MonoBehaviour
    {
        public readonly List<string> Events = new();

        /// <summary>
        /// Writes at most one entry a frame, with the edges before the held state, so a tap without
        /// a frame in between reads as "down", "up".
        /// </summary>
        protected override void Update()
        {
            if (Input.GetMouseButtonDown(0)) Events.Add("down");
            else if (Input.GetMouseButtonUp(0)) Events.Add("up");
            else if (Input.GetMouseButton(0)) Events.Add("held");
        }
    }

    [Fact]
    public void While_an_overlay_holds_the_pointer_its_button_is_clicked_and_the_game_reads_nothing_of_that_press()
    {
        using var ui = new UIScene();
        var clicks = new List<string>();
        var close = MakeButton(ui.Canvas("TipsCanvas"), "close", Left, clicks);
        // Closing happens inside the click, that is, while the press on the button is still being
        // handled. The game must not hear the end of a press whose start was kept from it.
        close.onClick.AddListener(() => Input.overlayHoldsPointer = false);
        var game = new GameObject("game").AddComponent<GamePointer>();
        Input.overlayHoldsPointer = true;
        ui.Host.Step();

        // A whole gesture beside the button: it clicks nothing, and the game hears none of it
        // while the overlay holds the pointer.
        ui.Host.Pointer.Press(Right);
        ui.Host.Pointer.MoveTo(Right + new Vector2(0, 100), frames: 2);
        ui.Host.Pointer.Release();
        ui.Host.Pointer.Tap(Left);
        ui.Host.Step();
        // The first press after the overlay has closed is the only one the game may read, which
        // gives its two entries.
        ui.Host.Pointer.Tap(Right);

        Assert.Equal(new[] { "close" }, clicks);
        Assert.False(Input.overlayHoldsPointer);
        Assert.Equal(new[] { "down", "up" }, game.Events);
    }

    [Fact]
    public void An_overlay_closed_while_the_finger_is_up_lets_the_very_next_press_through()
    {
        using var ui = new UIScene();
        var game = new GameObject("game").AddComponent<GamePointer>();
        Input.overlayHoldsPointer = true;
        ui.Host.Step();
        // Here the hold ends with no press under way, unlike the close button's click, so there is
        // no remainder to keep back and the tap must count without a frame in between.
        Input.overlayHoldsPointer = false;

        ui.Host.Pointer.Tap(Right);

        Assert.Equal(new[] { "down", "up" }, game.Events);
    }
}
