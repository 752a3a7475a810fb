using Game.Care.Engine.Scenes;

namespace Game.MiniGames.PackMaster;

/// <summary>
/// Builds a level object from its data: the holder and the camera size on the root, the box "StorageBox" with its
/// floor "Box" and walls "BoxBorder", and the items, each with its picture, its outline, the tag "StorageObj" and
/// the items' layer.
/// </summary>
public static class PackMasterLevelTemplate
{
    public const int BoxOrder = -1;

    public static GameObject Build(PackMasterLevelData level, Transform? parent)
    {
        var root = new GameObject($"Level{level.id + 1}");
        root.transform.SetParent(parent, false);
        root.AddComponent<LevelHolder>();
        var editor = root.AddComponent<LevelEditor>();
        editor.cameraSize = level.cameraSize;
        editor.boxIndex = level.boxIndex;

        var box = LevelSceneKit.Place(LevelHolder.BoxName, PackMasterArt.Box(level.box), root.transform, level.box.Position, BoxOrder);
        Outline(LevelHolder.FloorName, level.box.floor.Points, box.transform);
        foreach (var wall in level.box.walls) Outline(LevelHolder.WallName, wall.Points, box.transform);

        foreach (var data in level.items)
        {
            var item = LevelSceneKit.Place(data.name, PackMasterArt.Item(data), root.transform, data.Position, 0);
            item.transform.localRotation = data.rotation;
            item.gameObject.tag = LevelHolder.ItemTag;
            item.gameObject.layer = LevelHolder.ItemLayer;
            item.gameObject.AddComponent<PolygonCollider2D>().points = data.Points;
            item.gameObject.AddComponent<StorageObj>().is3DCollider = data.is3DCollider;
        }
        return root;
    }

    private static void Outline(string name, Vector2[] points, Transform box)
    {
        var part = new GameObject(name);
        part.transform.SetParent(box, false);
        part.AddComponent<PolygonCollider2D>().points = points;
    }
}
