using Game.Care.Engine.Tools;

namespace Logic.Level3;

/// <summary>How the level's tool templates start: a node named after the tool, carrying it; and the tool's pictures, drawn above the client.</summary>
public static class Level3ToolTemplate
{
    public const int ToolOrder = 20;

    public static T Create<T>(Transform? parent) where T : BaseTool, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.transform.SetParent(parent, false);
        return go.AddComponent<T>();
    }

    /// <summary>A picture under <paramref name="parent"/>, with a box collider of its size for taps and the banner rule.</summary>
    public static GameObject Part(string name, Transform parent, Sprite sprite, Vector3 localPosition, int order = ToolOrder, bool collider = true)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        var picture = go.AddComponent<SpriteRenderer>();
        picture.sprite = sprite;
        picture.sortingOrder = order;
        if (!collider) return go;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = picture.size;
        box.offset = Vector2.Scale(new Vector2(0.5f, 0.5f) - sprite.pivot, picture.size);
        return go;
    }
}
