using Game.Care.Engine.Scenes;
using Game.Care.Engine.Tools;

namespace Logic.Level6;

/// <summary>The parts the level's tool templates are made of, beside the care engine's tool template: pictures and their working points, drawn above the foot.</summary>
public static class Level6ToolTemplate
{
    public const int ToolOrder = ToolTemplate.ToolOrder;

    /// <summary>A picture of the tool, switched off until the tool shows it.</summary>
    public static GameObject Part(string name, Sprite sprite, Transform parent, Vector3 localPosition, int order = ToolOrder) =>
        LevelSceneKit.Hidden(LevelSceneKit.Place(name, sprite, parent, localPosition, order)).gameObject;

    /// <summary>The point of a tool's picture that does the work, named as the tool looks it up; its check point and where a player aims.</summary>
    public static Transform WorkingPoint(string name, Transform art, Vector2 localPoint)
    {
        var end = WorkingEnd.Declare(art, localPoint);
        end.gameObject.name = name;
        return end.transform;
    }
}
