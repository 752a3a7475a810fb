/*
 * Turns one level's data into a tree of objects whose components carry what play needs. Build
 * places the pieces under one root, then hands the controller the trigger and the compartment
 * lists. StorageStoryLevels registers it as a factory for levels that passed its checks, and Build
 * relies on them when it indexes the lists.
 */
using Game.Care.Engine.Scenes;

namespace Game.MiniGames.StorageStory;

/// <summary>
/// Builds a level object from its data: the controller with the compartment lists and the camera size on the root,
/// the trigger-area template first, the box "StorageBox_{number}" second, then the items in number order.
/// </summary>
public static class StorageStoryLevelTemplate
{
    public const int BoxOrder = 1;
    public const string SlotTemplateName = "SlotTemplate";

    public static GameObject Build(StorageStoryLevelData level, Transform? parent)
    {
        var root = new GameObject($"Level{level.id + 1}");
        root.transform.SetParent(parent, false);
        var template = new GameObject(SlotTemplateName);
        template.transform.SetParent(root.transform, false);
        var trigger = template.AddComponent<BoxCollider2D>();
        trigger.isTrigger = true;
        // Left inactive, so the template is no live trigger area itself; GameUpdate gets its
        // collider through slotTemplate.
        template.SetActive(false);

        var box = LevelSceneKit.Place(GameUpdate.BoxPrefix + level.box.number, StorageStoryArt.Box(level), root.transform, level.box.Position, BoxOrder);
        var editor = root.AddComponent<Level2Editor>();
        editor.cameraSize = level.cameraSize;
        editor.box = box.gameObject;

        foreach (var data in level.items.OrderBy(i => i.number))
        {
            var sprite = StorageStoryArt.Item(data);
            var picture = LevelSceneKit.Place(data.name, sprite, root.transform, data.Position, data.layerNumber);
            picture.transform.localRotation = data.rotation;
            // Sized from the sprite, so the collider follows the picture after Item's rounding to
            // whole pixels.
            picture.gameObject.AddComponent<BoxCollider2D>().size = sprite.size;
            var item = picture.gameObject.AddComponent<item>();
            item.number = data.number;
            item.layerNumber = data.layerNumber;
        }

        var game = root.AddComponent<GameUpdate>();
        game.slotTemplate = trigger;
        // Entry k belongs to the item numbered k, so this list must not be sorted or filtered.
        game.itemPositions = [.. Enumerable.Range(0, level.itemPositions.Length).Select(level.CompartmentAt)];
        game.itemRotation = [.. level.itemRotation.Select(r => new Vector3(r[0], r[1], r[2]))];
        return root;
    }
}
