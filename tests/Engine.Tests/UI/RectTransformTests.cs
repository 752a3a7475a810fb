/*
 * Checks how anchors, pivot, anchored position and size delta become a rectangle, read back as
 * screen corners, local positions and hit tests. Each test opens its own UIScene, which sets the
 * static screen size and builds the canvas stack, and disposes it at the end. Boxes are then made
 * on a named canvas, and most results are read straight after the setters with no frame stepped,
 * so they must be up to date on reading. The test about rectangles that come and go is the one
 * that runs the layout pass by hand.
 */
namespace Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The tolerance has to cover expected values that the table rounds to two decimals, such as
    /// 26.67 for 20 x 4/3 = 26.666.
    /// </summary>
    private static void Near(float expected, float actual, string what) =>
        Assert.True(MathF.Abs(expected - actual) < 0.01f, $"{what}: expected {expected}, got {actual}");

    // anchorMin, anchorMax, pivot, anchored position, size delta; then the expected rectangle in screen pixels
    // (x, y, width, height) on a 1440 x 1920 screen: width-matched (scale 4/3, canvas 1080 x 1440) and height-matched
    // (scale 1, canvas 1440 x 1920).
    public static TheoryData<float[], float[], float[]> Cases => new()
    {
        // centred 300 x 150
        { new float[] { .5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 300, 150 }, new float[] { 520, 860, 400, 200 }, new float[] { 570, 885, 300, 150 } },
        // stretched over the canvas, 20 in from each edge
        { new float[] { 0, 0, 1, 1, .5f, .5f, 0, 0, -40, -40 }, new float[] { 26.67f, 26.67f, 1386.67f, 1866.67f }, new float[] { 20, 20, 1400, 1880 } },
        // pinned to the bottom-left corner by its own bottom-left corner, 10 right and 20 up
        { new float[] { 0, 0, 0, 0, 0, 0, 10, 20, 100, 50 }, new float[] { 13.33f, 26.67f, 133.33f, 66.67f }, new float[] { 10, 20, 100, 50 } },
        // pinned to the top-right corner by its own, 10 in
        { new float[] { 1, 1, 1, 1, 1, 1, -10, -10, 50, 50 }, new float[] { 1360, 1840, 66.67f, 66.67f }, new float[] { 1380, 1860, 50, 50 } },
        // a bar across the top, 200 high, hanging from its top edge
        { new float[] { 0, 1, 1, 1, .5f, 1, 0, 0, 0, 200 }, new float[] { 0, 1653.33f, 1440, 266.67f }, new float[] { 0, 1720, 1440, 200 } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_and_pivot_place_the_rectangle_on_both_canvas_sets(float[] layout, float[] widthMatched, float[] heightMatched)
    {
        using var ui = new UIScene(1440, 1920);
        foreach (var (canvas, expected) in new[] { ("BaseCanvas", widthMatched), ("BaseCanvas_Height", heightMatched) })
        {
            var rt = RectTransform.Create("box", ui.Canvas(canvas));
            rt.anchorMin = new Vector2(layout[0], layout[1]);
            rt.anchorMax = new Vector2(layout[2], layout[3]);
            rt.pivot = new Vector2(layout[4], layout[5]);
            rt.anchoredPosition = new Vector2(layout[6], layout[7]);
            rt.sizeDelta = new Vector2(layout[8], layout[9]);

            var corners = new Vector3[4];
            // Corner 0 is read as the bottom left and corner 2 as the top right. For the top-right
            // case on the width-matched canvas the box ends at 1080 - 10 = 1070 units and starts
            // at 1020, which gives 1020 x 4/3 = 1360 pixels.
            rt.GetWorldCorners(corners);
            Near(expected[0], corners[0].x, canvas + " x");
            Near(expected[1], corners[0].y, canvas + " y");
            Near(expected[2], corners[2].x - corners[0].x, canvas + " width");
            Near(expected[3], corners[2].y - corners[0].y, canvas + " height");
            // Compared without a tolerance, so for an unturned box the world rectangle has to come
            // out of the same numbers as the corners.
            Assert.Equal(Rect.MinMax(corners[0].x, corners[0].y, corners[2].x, corners[2].y), rt.GetWorldRect());

            var centre = new Vector2(expected[0] + expected[2] / 2, expected[1] + expected[3] / 2);
            Assert.True(RectTransformUtility.RectangleContainsScreenPoint(rt, centre));
            // One pixel left of the left edge at mid height, so only the horizontal bound can
            // reject the point.
            Assert.False(RectTransformUtility.RectangleContainsScreenPoint(rt, new Vector2(expected[0] - 1, centre.y)));
        }
    }

    [Fact]
    public void A_turned_rectangles_world_rect_holds_all_four_corners()
    {
        using var ui = new UIScene(1440, 1920);
        var rt = RectTransform.Create("box", ui.Canvas("BaseCanvas"));
        rt.sizeDelta = new Vector2(200, 100);
        rt.transform.localRotation = 90;

        var box = rt.GetWorldRect();
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // Turning the box swaps the roles of its corners: corners 0 and 2, enough for an upright
        // box, would give a rectangle with one side negative. The bounds must therefore come from
        // the smallest and largest coordinates, with 0.01 left for rounding in the rotation.
        Assert.All(corners, c => Assert.True(c.x >= box.xMin - 0.01f && c.x <= box.xMax + 0.01f && c.y >= box.yMin - 0.01f && c.y <= box.yMax + 0.01f, $"{c} outside {box}"));
        Assert.True(box.height > box.width, $"a quarter turn stands the box up: {box}");
    }

    [Fact]
    public void The_canvas_stack_is_named_ordered_and_sized_by_its_match_mode()
    {
        // A screen wider in proportion than the reference size is needed here, as at the reference
        // size both match modes give scale 1 and could not be told apart.
        using var ui = new UIScene(1440, 1920);
        Assert.Equal(
            new[] { "BaseCanvas", "BaseCanvas_Height", "MiddleCanvas", "MiddleCanvas_Height", "TopCanvas", "TopCanvas_Height", "TipsCanvas", "TipsCanvas_Height" },
            ui.Canvases.Select(c => c.name));
        // The list that the build returns must already be in draw order, each layer's
        // width-matched canvas just before its height-matched one.
        Assert.Equal(ui.Canvases, Canvas.RootsInDrawOrder());
        Assert.Equal(new Vector2(1080, 1440), ui.Canvas("BaseCanvas").GetComponent<RectTransform>()!.rect.size);
        Assert.Equal(new Vector2(1440, 1920), ui.Canvas("TipsCanvas_Height").GetComponent<RectTransform>()!.rect.size);
        Assert.NotNull(EventSystem.current);
    }

    [Fact]
    public void Children_follow_their_parent_and_outside_moves_become_the_anchored_position()
    {
        using var ui = new UIScene();
        var panel = RectTransform.Create("panel", ui.Canvas("BaseCanvas"));
        panel.sizeDelta = new Vector2(400, 400);
        var badge = RectTransform.Create("badge", panel.transform);
        badge.anchorMin = badge.anchorMax = new Vector2(1, 1);
        badge.sizeDelta = new Vector2(40, 40);

        // Only the width changes, so the panel now reaches 300 right and 200 up from its centred
        // pivot. The badge hangs on that top-right corner, and from the canvas centre (540, 960)
        // this gives (840, 1160).
        panel.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 600);
        Assert.Equal(new Vector3(300, 200), badge.transform.localPosition);
        Assert.Equal(new Vector3(840, 1160), badge.transform.position);

        // Writing the local position has to be turned back into layout terms: (250, 150) less the
        // anchor point (300, 200) is (-50, -50).
        badge.transform.localPosition = new Vector3(250, 150);
        Assert.Equal(new Vector2(-50, -50), badge.anchoredPosition);

        var other = RectTransform.Create("other", ui.Canvas("BaseCanvas"));
        other.pivot = Vector2.zero;
        // With worldPositionStays false the anchored position survives the move and the local
        // position is worked out afresh. The new parent's pivot is its bottom-left corner and its
        // top-right corner lies at (100, 100), so the badge lands at (50, 50).
        badge.transform.SetParent(other.transform, worldPositionStays: false);
        Assert.Equal(new Vector2(-50, -50), badge.anchoredPosition);
        Assert.Equal(new Vector3(50, 50), badge.transform.localPosition);

        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(badge, new Vector2(540 + 50, 960 + 50), null, out var local));
        Assert.Equal(Vector2.zero, local);
    }

    [Fact]
    public void A_rectangle_that_comes_or_goes_after_its_object_was_laid_out_counts_at_once()
    {
        using var ui = new UIScene();
        var holder = new GameObject("holder");
        holder.transform.SetParent(ui.Canvas("BaseCanvas"), worldPositionStays: false);
        var badge = RectTransform.Create("badge", holder.transform);
        badge.anchorMin = badge.anchorMax = new Vector2(1, 1);
        // Lays the badge out while its holder is a plain object, so that the rectangle added next
        // has to replace a result already worked out.
        UILayout.Run();
        Assert.Null(badge.parentRect);

        var frame = holder.AddComponent<RectTransform>();
        frame.sizeDelta = new Vector2(200, 100);
        UILayout.Run();
        Assert.Same(frame, badge.parentRect);
        // The badge's anchor is the frame's top-right corner, half of 200 x 100 away from the
        // centred pivot.
        Assert.Equal(new Vector3(100, 50), badge.transform.localPosition);

        // No layout run follows, so the parent rectangle must be gone as soon as the component is
        // destroyed.
        EngineObject.DestroyImmediate(frame);
        Assert.Null(badge.parentRect);
    }
}
