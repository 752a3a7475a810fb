/*
 * Drives a 100-cell, three-column grid inside a scroll view and watches which cells are created
 * and which are bound again. The template counts the objects it makes and the bind callback
 * records index and cell name, so reuse shows as new bindings while the count stands still. The
 * steps build on each other: first layout, then a drag, then a refresh.
 */
namespace Engine.Tests.UI;

public class RecyclingGridTests
{
    [Fact]
    public void Only_cells_in_view_are_made_and_bound_and_scrolling_rebinds_the_reused_ones()
    {
        using var ui = new UIScene();
        var view = UIScene.Box(ui.Canvas("BaseCanvas"), "grid", new Vector2(540, 960), new Vector2(330, 400));
        var content = RectTransform.Create("content", view.transform);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.movementType = ScrollMovementType.Clamped;
        // Without inertia the content stays where the finger leaves it, so the offset after the
        // release can be checked exactly.
        scroll.inertia = false;
        int made = 0;
        var bound = new List<(int index, string cell)>();
        var grid = view.gameObject.AddComponent<RecyclingGrid>();
        grid.itemTemplate = new GameObjectTemplate(parent =>
        {
            var cell = RectTransform.Create("cell" + made++, parent);
            cell.gameObject.AddComponent<EmptyRaycast>();
            return cell.gameObject;
        });
        grid.onBindItem = (index, cell) => bound.Add((index, cell.name));
        grid.cellSize = new Vector2(100, 100);
        grid.spacing = new Vector2(10, 10);
        grid.columns = 3;
        grid.count = 100;
        ui.Host.Step();

        // 400 high at a 110 pitch: rows 0 to 3 are (partly) in view
        Assert.Equal(Enumerable.Range(0, 12), grid.shownIndices.Order());
        Assert.Equal(12, made);
        Assert.Equal(34 * 110 - 10, content.rect.height);
        // Index 4 sits in column 1 of row 1, so its centre is at x -165 + 110 + 50 = -5 from the
        // middle and 160 below the top.
        var cell4 = view.transform.Find("content/cell4(Clone)")!.GetComponent<RectTransform>()!;
        Assert.Equal(new Vector3(-165 + 110 + 50, -110 - 50), cell4.transform.localPosition);

        bound.Clear();
        ui.Host.Pointer.Press(new Vector2(540, 900));
        ui.Host.Pointer.MoveTo(new Vector2(540, 1240), frames: 4);
        ui.Host.Pointer.Release();

        // moved 330 - 85 (the drag threshold's first frame) = 255 up: rows 2 to 5 now
        Assert.Equal(255, content.anchoredPosition.y, 2);
        Assert.Equal(Enumerable.Range(6, 12), grid.shownIndices.Order());
        Assert.Equal(15, made); // on the way, five rows were in view at once
        // Only rows 4 and 5 came into view, so just indices 12 to 17 are bound, once each; rows 2
        // and 3 keep their cells untouched.
        Assert.Equal(Enumerable.Range(12, 6), bound.Select(b => b.index).Order());
        Assert.All(bound, b => Assert.Equal(-(b.index / 3) * 110f - 50f, view.transform.Find("content/" + b.cell)!.localPosition.y));

        bound.Clear();
        // A refresh binds all shown cells again, though none moved, and must do so with the
        // objects already made.
        grid.Refresh();
        ui.Host.Step();
        Assert.Equal(Enumerable.Range(6, 12), bound.Select(b => b.index).Order());
        Assert.Equal(15, made);
    }
}
