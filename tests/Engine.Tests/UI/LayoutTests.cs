/*
 * Checks where layout groups put their children and how a size fitter sizes the parent. The tests
 * build a parent with fixed-size children, step one frame so that the layout pass runs, and
 * compare rectangles measured from the parent's top-left corner. The first test goes on to switch
 * the components off and replace the fitter, so its steps depend on each other and on the sibling
 * order they leave behind. Inactive children take no room in any sum.
 */
namespace Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// The size is given as sizeDelta, which equals the width and height as long as both anchors
    /// lie at one point.
    /// </summary>
    private static RectTransform Child(Transform parent, string name, float w, float h)
    {
        var rt = RectTransform.Create(name, parent);
        rt.sizeDelta = new Vector2(w, h);
        return rt;
    }

    /// <summary>Each child's rectangle relative to the parent's top-left corner: left, top (downwards), width, height.</summary>
    private static float[][] Placement(RectTransform parent) =>
        Enumerable.Range(0, parent.transform.childCount).Select(i =>
        {
            var child = parent.transform.GetChild(i).GetComponent<RectTransform>()!;
            var local = child.transform.localPosition;
            var r = child.rect;
            var pr = parent.rect;
            return new[] { local.x + r.xMin - pr.xMin, pr.yMax - (local.y + r.yMax), r.width, r.height };
        }).ToArray();

    [Fact]
    public void A_horizontal_group_with_a_size_fitter_lines_up_the_cards_and_freezes_when_switched_off()
    {
        using var ui = new UIScene();
        var row = RectTransform.Create("content", ui.Canvas("BaseCanvas"));
        row.sizeDelta = new Vector2(10, 300);
        var group = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.spacing = 20;
        // The padding is left 10, right 30, top 5 and bottom 5. The uneven sides show whether the
        // row starts at the left one.
        group.padding = new RectOffset(10, 30, 5, 5);
        group.childAlignment = TextAnchor.MiddleLeft;
        var fitter = row.gameObject.AddComponent<ContentSizeFitter>();
        fitter.horizontalFit = FitMode.PreferredSize;
        Child(row.transform, "a", 100, 200);
        Child(row.transform, "b", 150, 290);
        Child(row.transform, "hidden", 500, 500).gameObject.SetActive(false);
        ui.Host.Step();

        Assert.Equal(10 + 100 + 20 + 150 + 30, row.rect.width);
        // The height inside the padding is 300 - 10 = 290, so a stands at 5 + (290 - 200) / 2 = 50
        // and b fills it from 5. Next to a, b starts at 10 + 100 + 20 = 130. The hidden child is
        // compared with itself, as its place doesn't matter.
        Assert.Equal(new[] { new float[] { 10, 50, 100, 200 }, new float[] { 130, 5, 150, 290 }, Placement(row)[2] }, Placement(row));

        group.enabled = false;
        fitter.enabled = false;
        var frozen = Placement(row);
        Child(row.transform, "late", 100, 100);
        // The order is now b, hidden, late, a. With the group and fitter off, neither the new
        // child nor the new order may move anything, so a, now last, still has its first
        // rectangle.
        row.transform.GetChild(0).SetAsLastSibling();
        ui.Host.Step();
        Assert.Equal(310, row.rect.width);
        Assert.Equal(frozen[0], Placement(row)[^1]);

        // a fitter put in place of the old one fits the row from the next pass on, and once destroyed no longer does
        var late = row.transform.GetChild(2).GetComponent<RectTransform>()!;
        // Destroyed at once, so the row never has two fitters.
        EngineObject.DestroyImmediate(fitter);
        var lateFitter = row.gameObject.AddComponent<ContentSizeFitter>();
        lateFitter.horizontalFit = FitMode.PreferredSize;
        group.enabled = true;
        ui.Host.Step();
        // The group is back on and lays out b, late and a, which are 150, 100 and 100 wide.
        Assert.Equal(10 + 150 + 20 + 100 + 20 + 100 + 30, row.rect.width);
        EngineObject.DestroyImmediate(lateFitter);
        late.gameObject.SetActive(false);
        ui.Host.Step();
        // Without late the row would prefer 310, so a width still at 430 shows that the destroyed
        // fitter no longer acts.
        Assert.Equal(10 + 150 + 20 + 100 + 20 + 100 + 30, row.rect.width);
    }

    [Fact]
    public void A_vertical_group_stacks_from_the_top_and_a_grid_fills_rows_of_cells()
    {
        using var ui = new UIScene();
        var column = RectTransform.Create("column", ui.Canvas("BaseCanvas"));
        column.sizeDelta = new Vector2(300, 1000);
        var stack = column.gameObject.AddComponent<VerticalLayoutGroup>();
        stack.spacing = 10;
        // Centred across a width of 300, a starts at (300 - 100) / 2 = 100, while b fills the
        // width. The second child starts at 50 + 10 = 60.
        stack.childAlignment = TextAnchor.UpperCenter;
        Child(column.transform, "a", 100, 50);
        Child(column.transform, "b", 300, 70);

        var sheet = RectTransform.Create("sheet", ui.Canvas("BaseCanvas"));
        sheet.sizeDelta = new Vector2(350, 1000);
        var grid = sheet.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100, 80);
        grid.spacing = new Vector2(20, 10);
        // The children's own size of 1 by 1 must be replaced by the cell size.
        for (int i = 0; i < 5; i++) Child(sheet.transform, "cell" + i, 1, 1);
        ui.Host.Step();

        Assert.Equal(new[] { new float[] { 100, 0, 100, 50 }, new float[] { 0, 60, 300, 70 } }, Placement(column));
        // Three cells need 3 * 100 + 2 * 20 = 340 of the 350 pixels and a fourth would need 460,
        // so the row breaks after three.
        Assert.Equal(new[]
        {
            new float[] { 0, 0, 100, 80 }, new float[] { 120, 0, 100, 80 }, new float[] { 240, 0, 100, 80 },
            new float[] { 0, 90, 100, 80 }, new float[] { 120, 90, 100, 80 },
        }, Placement(sheet));
        // Five cells make two rows: 2 * 80 + 10 = 170, not the 1000 the sheet itself is high.
        Assert.Equal(170, grid.PreferredSize(RectTransform.Axis.Vertical));
    }
}
