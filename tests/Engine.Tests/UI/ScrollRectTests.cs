/*
 * Plays finger gestures on a vertical list and checks where the content ends up under clamped and
 * elastic movement, with and without inertia. Every test gets its list from MakeList, which steps
 * one frame before handing it over, then presses at the view's centre and moves over several
 * frames. The number of frames matters, because the first one is used up by the drag threshold and
 * the speed of a fling depends on the distance per frame.
 */
namespace Engine.Tests.UI;

public class ScrollRectTests
{
    private static readonly Vector2 ViewCentre = new(540, 960);

    /// <summary>A 400 x 400 view over a 400 x 1200 column hanging from the view's top edge, with a button in it.</summary>
    private static (ScrollRect scroll, RectTransform content, List<string> clicks) MakeList(UIScene ui, ScrollMovementType movement)
    {
        var view = UIScene.Box(ui.Canvas("BaseCanvas"), "view", ViewCentre, new Vector2(400, 400));
        var content = RectTransform.Create("content", view.transform);
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = Vector2.one;
        // With the pivot and anchors on the view's top edge, anchoredPosition.y is the distance
        // scrolled: 0 at the top and 1200 - 400 = 800 at the bottom.
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = new Vector2(0, 1200);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.movementType = movement;

        var clicks = new List<string>();
        // The item fills the topmost 200 units of the column, screen y 960 to 1160, so ViewCentre
        // lies on its lower edge.
        var item = UIScene.Box(content.transform, "item", new Vector2(200, 1100), new Vector2(400, 200));
        item.gameObject.AddComponent<Button>().onClick.AddListener(() => clicks.Add("item"));
        ui.Host.Step();
        return (scroll, content, clicks);
    }

    [Fact]
    public void Dragging_moves_the_content_and_cancels_the_press_on_a_button_under_the_finger()
    {
        using var ui = new UIScene();
        var (scroll, content, clicks) = MakeList(ui, ScrollMovementType.Clamped);
        scroll.inertia = false;

        ui.Host.Pointer.Press(ViewCentre);
        ui.Host.Pointer.MoveTo(ViewCentre + new Vector2(30, 300), frames: 5);
        ui.Host.Pointer.Release();

        // the drag starts once the first frame's move passes the threshold, and follows the finger from there
        Assert.Equal(new Vector2(0, 240), content.anchoredPosition);
        Assert.Empty(clicks);
        // The value runs from 1 at the top to 0 at the bottom: 1 - 240 / 800 = 0.7.
        Assert.Equal(0.7f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void Clamped_content_stops_at_both_ends()
    {
        using var ui = new UIScene();
        var (_, content, _) = MakeList(ui, ScrollMovementType.Clamped);

        ui.Host.Pointer.Press(ViewCentre);
        ui.Host.Pointer.MoveTo(ViewCentre + new Vector2(0, -150), frames: 3);
        Assert.Equal(0, content.anchoredPosition.y, 3);
        ui.Host.Pointer.MoveTo(ViewCentre + new Vector2(0, 1500), frames: 5);
        Assert.Equal(800, content.anchoredPosition.y);
        ui.Host.Pointer.Release();
        // Inertia is still on here, so the frames after the release show that leftover speed
        // cannot carry the content past its end.
        ui.Host.Step(30);
        Assert.Equal(800, content.anchoredPosition.y);
    }

    [Fact]
    public void Elastic_content_gives_way_past_the_end_and_springs_back_when_let_go()
    {
        using var ui = new UIScene();
        var (_, content, _) = MakeList(ui, ScrollMovementType.Elastic);

        ui.Host.Pointer.Press(ViewCentre);
        ui.Host.Pointer.MoveTo(ViewCentre + new Vector2(0, -200), frames: 4);
        float pulled = content.anchoredPosition.y;
        // The content must visibly follow the pull, yet by less than the 200 the finger travelled.
        Assert.InRange(pulled, -199f, -20f);
        ui.Host.Pointer.Release();
        ui.Host.Step(60);
        Assert.Equal(0, content.anchoredPosition.y, 3);
    }

    [Fact]
    public void A_fling_glides_on_slows_down_and_stops_inside_the_ends()
    {
        using var ui = new UIScene();
        var (scroll, content, _) = MakeList(ui, ScrollMovementType.Elastic);

        ui.Host.Pointer.Press(ViewCentre);
        ui.Host.Pointer.MoveTo(ViewCentre + new Vector2(0, 200), frames: 4);
        ui.Host.Pointer.Release();
        float atRelease = content.anchoredPosition.y;
        ui.Host.Step(10);
        Assert.True(content.anchoredPosition.y > atRelease + 50, $"glided from {atRelease} to {content.anchoredPosition.y}");
        ui.Host.Step(600);
        // Compared exactly, so the slowing speed has to end at zero and not merely come close to
        // it.
        Assert.Equal(Vector2.zero, scroll.velocity);
        Assert.InRange(content.anchoredPosition.y, atRelease, 800.01f);
    }
}
