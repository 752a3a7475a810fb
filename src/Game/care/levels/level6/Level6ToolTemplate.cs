using Game.Care.Engine.Scenes;
using Game.Care.Engine.Tools;

namespace Logic.Level6;

/// <summary>How the level's tool templates start: a node named after the tool, carrying it, with its pictures drawn above the foot.</summary>
public static class Level6ToolTemplate
{
    public const int ToolOrder = 20;

    public static T Create<T>(Transform? parent) where T : BaseTool, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.transform.SetParent(parent, false);
        return go.AddComponent<T>();
    }

    /// <summary>A picture of the tool, switched off until the tool shows it.</summary>
    public static GameObject Part(string name, Sprite sprite, Transform parent, Vector3 localPosition, int order = ToolOrder) =>
        LevelSceneKit.Hidden(LevelSceneKit.Place(name, sprite, parent, localPosition, order)).gameObject;

    /// <summary>An empty node, such as a working end or a camera point.</summary>
    public static Transform Point(string name, Transform parent, Vector3 localPosition)
    {
        var node = new GameObject(name).transform;
        node.SetParent(parent, false);
        node.localPosition = localPosition;
        return node;
    }

    /// <summary>The point of a tool's picture that does the work, named as the tool looks it up; its check point and where a player aims.</summary>
    public static Transform WorkingPoint(string name, Transform art, Vector2 localPoint)
    {
        var end = WorkingEnd.Declare(art, localPoint);
        end.gameObject.name = name;
        return end.transform;
    }

    /// <summary>Animated parts of a tool: a skeleton under the tool, drawn above the foot.</summary>
    public static SkeletonAnimation Skeleton(string name, SkeletonData data, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = data;
        anim.skeletonRenderer.sortingOrder = ToolOrder;
        return anim;
    }
}
