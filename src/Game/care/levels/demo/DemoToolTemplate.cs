using Game.Care.Engine.Scenes;
using Game.Care.Engine.Tools;

namespace Game.Care.Levels.Demo;

/// <summary>
/// How the demonstration tools' templates are built: the tool's node, and its picture on a child the strip rule keeps
/// above the banner, with its working end at <c>workingEnd</c> in the picture.
/// </summary>
public static class DemoToolTemplate
{
    public const int ToolOrder = 10;

    public static T Create<T>(Transform? parent, string pictureName, Sprite picture, Vector2 workingEnd) where T : BaseTool, new()
    {
        var tool = ToolTemplate.Create<T>(parent);
        var body = LevelSceneKit.Place(pictureName, picture, tool.transform, Vector3.zero, ToolOrder).gameObject;
        tool.MoveToolObj = body;
        WorkingEnd.Declare(body.transform, workingEnd);
        return tool;
    }
}
