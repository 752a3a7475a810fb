namespace Game.Screens.LevelList;

/// <summary>
/// The level list's grid: its items, and the binding of the recycling grid's cells to them. A cell is made into a
/// <see cref="LittleGameLevelCard"/> the first time the grid shows it, and rebinds with each item it shows.
/// </summary>
public sealed class LevelListGridAdapter : MonoBehaviour
{
    public RecyclingGrid grid = null!;

    /// <summary>The items in their order; changed only through <see cref="SetItems"/>, which tells the grid.</summary>
    public IReadOnlyList<MyGridItemModel> Data => _data;

    private readonly List<MyGridItemModel> _data = [];

    /// <summary>Starts the grid with one item per level, from level 0.</summary>
    public void OnInit(int levelCount)
    {
        grid.onBindItem = (index, cell) => UpdateCellViewsHolder(CardOf(cell), index);
        SetItems([.. Enumerable.Range(0, Math.Max(0, levelCount)).Select(i => new MyGridItemModel { LevelIndex = i })]);
    }

    public void SetItems(IList<MyGridItemModel> items)
    {
        _data.Clear();
        _data.AddRange(items);
        grid.count = _data.Count;
        grid.Refresh();
    }

    public void UpdateCellViewsHolder(LittleGameLevelCard cell, int itemIndex)
    {
        cell.LevelIndex = _data[itemIndex].LevelIndex;
        cell.UpdateUI();
    }

    private static LittleGameLevelCard CardOf(GameObject cell)
    {
        if (cell.GetComponent<LittleGameLevelCard>() is { } card) return card;
        card = cell.AddComponent<LittleGameLevelCard>();
        card.CollectViews();
        return card;
    }
}
