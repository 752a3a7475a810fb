namespace Game.Care.Engine.Tools;

/// <summary>
/// How every level's tool templates start: a node named after the tool, carrying it; pictures of a tool are drawn at
/// <see cref="ToolOrder"/>, above the client. A tool file builds the rest of its template beside its behaviour.
/// </summary>
public static class ToolTemplate
{
    public const int ToolOrder = 20;

    public static T Create<T>(Transform? parent) where T : BaseTool, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.transform.SetParent(parent, false);
        return go.AddComponent<T>();
    }
}
