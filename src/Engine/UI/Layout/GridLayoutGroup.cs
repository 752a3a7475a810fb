/*
 * PreferredSize and Arrange both count the children afresh and derive columns and rows from that
 * count, so no grid shape is stored between calls. Arrange maps each child's index to a cell and
 * passes its offsets to SetByLayout. Under the flexible constraint the height depends on the
 * current width, so the width has to be settled first, as ContentSizeFitter.Fit does.
 */
namespace Engine;

/// <summary>
/// Puts its children into cells of <see cref="cellSize"/>, row by row from the top-left, <see cref="spacing"/> apart;
/// every child takes the cell's size, and the block of cells is placed by the child alignment.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int _constraintCount = 2;

    public Vector2 cellSize { get; set; } = new(100, 100);
    public Vector2 spacing { get; set; }
    public GridConstraint constraint { get; set; }

    /// <summary>The number of columns or rows a fixed constraint keeps; at least 1.</summary>
    public int constraintCount { get => _constraintCount; set => _constraintCount = Math.Max(1, value); }

    internal override float PreferredSize(RectTransform.Axis axis)
    {
        int n = LayoutChildren().Count;
        if (axis == RectTransform.Axis.Horizontal)
        {
            // Flexible aims at a near-square block, 5 children giving 3 columns, because counting
            // by the current width would make the width depend on itself.
            int columns = constraint switch
            {
                GridConstraint.FixedColumnCount => _constraintCount,
                GridConstraint.FixedRowCount => CeilDiv(n, _constraintCount),
                _ => (int)MathF.Ceiling(MathF.Sqrt(n)),
            };
            return padding.horizontal + Span(columns, cellSize.x, spacing.x);
        }
        return padding.vertical + Span(CeilDiv(n, Columns(n)), cellSize.y, spacing.y);
    }

    internal override void Arrange()
    {
        var children = LayoutChildren();
        int n = children.Count;
        if (n == 0) return;
        int columns = Columns(n);
        int rows = CeilDiv(n, columns);
        // A single short row is aligned by the cells it uses, without the empty columns.
        float left = StartOffset(RectTransform.Axis.Horizontal, Span(Math.Min(columns, n), cellSize.x, spacing.x));
        float top = StartOffset(RectTransform.Axis.Vertical, Span(rows, cellSize.y, spacing.y));
        for (int i = 0; i < n; i++)
        {
            int column = i % columns, row = i / columns;
            children[i].SetByLayout(left + column * (cellSize.x + spacing.x), top + row * (cellSize.y + spacing.y), cellSize);
        }
    }

    private int Columns(int childCount)
    {
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount: return _constraintCount;
            // With no children CeilDiv gives 0, and PreferredSize divides by this result.
            case GridConstraint.FixedRowCount: return Math.Max(1, CeilDiv(childCount, _constraintCount));
            default:
                float width = rectTransform.rect.width - padding.horizontal;
                if (cellSize.x + spacing.x <= 0) return 1;
                // There is one gap fewer than columns, hence the added spacing: width 320, cell
                // 100 and gap 10 give 330.001 / 110, so 3. The 0.001 absorbs float rounding.
                return Math.Max(1, (int)MathF.Floor((width + spacing.x + 0.001f) / (cellSize.x + spacing.x)));
        }
    }

    private static float Span(int count, float cell, float gap) => count <= 0 ? 0 : count * cell + (count - 1) * gap;

    private static int CeilDiv(int a, int b) => (a + b - 1) / b;
}
