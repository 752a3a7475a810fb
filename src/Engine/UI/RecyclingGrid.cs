namespace Engine;

/// <summary>
/// A vertical scroll view's grid of <see cref="count"/> items that makes only the cells in view. It sits beside a
/// <see cref="ScrollRect"/> and owns that view's content: pinned to the top, as wide as the view, as high as the rows.
/// Cells are made from <see cref="itemTemplate"/>, reused as they scroll out of view, and are handed to <see cref="onBindItem"/> with their item index each time they show a new item.
/// </summary>
public sealed class RecyclingGrid : MonoBehaviour
{
    private readonly Dictionary<int, GameObject> _shown = new();
    private readonly Stack<GameObject> _spare = new();
    private readonly List<int> _leaving = new();
    private ScrollRect? _scroll;
    private int _count, _columns = 1;
    private bool _rebindAll = true, _warnedNoTemplate;

    public GameObjectTemplate? itemTemplate { get; set; }
    public Action<int, GameObject>? onBindItem { get; set; }

    public Vector2 cellSize { get; set; } = new(100, 100);
    public Vector2 spacing { get; set; }

    public int columns { get => _columns; set { _columns = Math.Max(1, value); Refresh(); } }

    public int count { get => _count; set { _count = Math.Max(0, value); Refresh(); } }

    /// <summary>The item indices that have a cell now, in no particular order.</summary>
    public IReadOnlyCollection<int> shownIndices => _shown.Keys;

    /// <summary>Binds every cell in view anew at the next update (the items' data changed).</summary>
    public void Refresh() => _rebindAll = true;

    protected override void Awake()
    {
        _scroll = gameObject.GetOrAddComponent<ScrollRect>();
        _scroll.onValueChanged.AddListener(OnScrolled);
    }

    protected override void OnDestroy() => _scroll?.onValueChanged.RemoveListener(OnScrolled);

    protected override void LateUpdate() => UpdateCells();

    private void OnScrolled(Vector2 _) => UpdateCells();

    private void UpdateCells()
    {
        var content = _scroll?.content;
        if (content is null) return;
        int rows = (_count + _columns - 1) / _columns;
        float height = rows == 0 ? 0 : rows * cellSize.y + (rows - 1) * spacing.y;
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = new Vector2(0, height);

        float pitch = MathF.Max(1e-3f, cellSize.y + spacing.y);
        float scrolled = MathF.Max(0, content.anchoredPosition.y);
        float viewHeight = (_scroll!.viewport ?? _scroll.gameObject.GetOrAddComponent<RectTransform>()).rect.height;
        int firstRow = (int)MathF.Floor(scrolled / pitch);
        int lastRow = Math.Min(rows - 1, (int)MathF.Floor((scrolled + viewHeight) / pitch));
        int first = firstRow * _columns, end = Math.Min(_count, (lastRow + 1) * _columns);

        _leaving.Clear();
        foreach (var (index, _) in _shown)
            if (_rebindAll || index < first || index >= end) _leaving.Add(index);
        foreach (int index in _leaving) Recycle(index);
        _rebindAll = false;

        for (int i = first; i < end; i++)
        {
            if (_shown.ContainsKey(i)) continue;
            var cell = TakeCell(content);
            if (cell is null) return;
            int row = i / _columns, column = i % _columns;
            cell.GetOrAddComponent<RectTransform>().SetByLayout(column * (cellSize.x + spacing.x), row * pitch, cellSize);
            _shown[i] = cell;
            try { onBindItem?.Invoke(i, cell); }
            catch (Exception e) { Debug.LogError($"Binding item {i} of \"{name}\" failed: {e}"); }
        }
    }

    private void Recycle(int index)
    {
        var cell = _shown[index];
        _shown.Remove(index);
        if (!cell.IsAlive()) return;
        cell.SetActive(false);
        _spare.Push(cell);
    }

    private GameObject? TakeCell(RectTransform content)
    {
        while (_spare.Count > 0)
        {
            var spare = _spare.Pop();
            if (!spare.IsAlive()) continue;
            spare.SetActive(true);
            return spare;
        }
        if (itemTemplate is null)
        {
            if (!_warnedNoTemplate) Debug.LogWarning($"Recycling grid \"{name}\" has no item template.");
            _warnedNoTemplate = true;
            return null;
        }
        return itemTemplate.Instantiate(content.transform);
    }
}
