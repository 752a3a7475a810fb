using Game.Care.Engine.Tools;

namespace Logic.Level8;

/// <summary>How the carpet's tool templates start: a node named after the tool, carrying it, drawn above the carpet.</summary>
public static class Level8ToolTemplate
{
    public const int ToolOrder = 20;

    public static T Create<T>(Transform? parent) where T : BaseTool, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.transform.SetParent(parent, false);
        return go.AddComponent<T>();
    }
}
