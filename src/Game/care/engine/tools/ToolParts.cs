using Game.Care.Engine.Scenes;

namespace Game.Care.Engine.Tools;

/// <summary>The pictures tools are built from, drawn above the client at <see cref="ToolTemplate.ToolOrder"/>.</summary>
public static class ToolParts
{
    /// <summary>A picture under <paramref name="parent"/>, with a box collider over it for taps and the banner rule.</summary>
    public static GameObject Part(string name, Transform parent, Sprite sprite, Vector3 localPosition, int order = ToolTemplate.ToolOrder, bool collider = true)
    {
        var picture = LevelSceneKit.Place(name, sprite, parent, localPosition, order);
        var go = picture.gameObject;
        if (!collider) return go;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = picture.size;
        box.offset = Vector2.Scale(new Vector2(0.5f, 0.5f) - sprite.pivot, picture.size);
        return go;
    }

    /// <summary>A part the player drags: its picture's pivot is its working end (the pad's middle, a tip, a nozzle).</summary>
    public static GameObject Dragged(string name, Transform parent, Sprite sprite, bool collider = false)
    {
        var go = Part(name, parent, sprite, Vector3.zero, collider: collider);
        WorkingEnd.Declare(go.transform, Vector2.zero);
        return go;
    }
}
