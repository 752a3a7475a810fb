namespace Game.MiniGames.MaoZhan;

/// <summary>
/// The hall's rooms and made figures, built by code: room i is a wall with a shelf and one cell per model on it (a
/// cell takes clicks through its collider), its <see cref="LatticeModel.roomID"/> set to i.
/// </summary>
public static class RoomTemplates
{
    public const int WallOrder = -5;
    public const int FigureOrder = 2;
    private const float CellSpacing = 0.8f;
    /// <summary>The top of the shelf board the wall picture shows, where the eggs stand.</summary>
    private const float ShelfY = 0;
    private const float CellRadius = 0.36f;

    public static GameObject Instantiate(int index, RoomHallInfo info, Transform parent)
    {
        var room = new GameObject("RoomHall_" + index);
        room.transform.SetParent(parent, false);
        var wall = new GameObject("Wall").AddComponent<SpriteRenderer>();
        wall.transform.SetParent(room.transform, false);
        wall.sprite = RoomHallArt.Room(index);
        wall.sortingOrder = WallOrder;
        var shelf = room.AddComponent<LatticeModel>();
        shelf.roomID = index;
        int count = info.RoomHall_List.Count;
        for (int p = 0; p < count; p++)
        {
            var cell = new GameObject("Lattice" + p);
            cell.transform.SetParent(room.transform, false);
            cell.transform.localPosition = new Vector3((p - (count - 1) / 2f) * CellSpacing, ShelfY, 0);
            var collider = cell.AddComponent<CircleCollider2D>();
            collider.radius = CellRadius;
            collider.offset = new Vector2(0, RoomHallArt.EggHeight / 2);
            cell.AddComponent<ClickLattice>();
            shelf.lattice.Add(cell);
        }
        return room;
    }

    /// <summary>A made model's finished figure, standing in its cell.</summary>
    public static GameObject FinishedFigure(string modelName, Transform cell)
    {
        var figure = new GameObject(modelName).AddComponent<SpriteRenderer>();
        figure.transform.SetParent(cell, false);
        figure.sprite = RoomHallArt.Figure(modelName);
        figure.sortingOrder = FigureOrder;
        return figure.gameObject;
    }
}
