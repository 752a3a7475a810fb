using Game.Care.Engine.Tools;

namespace Logic.Level1;

/// <summary>How the level's tool templates start: a node named after the tool, carrying it, drawn above the client.</summary>
public static class Level1ToolTemplate
{
    public const int ToolOrder = 20;

    public static T Create<T>(Transform? parent) where T : BaseTool, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.transform.SetParent(parent, false);
        return go.AddComponent<T>();
    }
}
