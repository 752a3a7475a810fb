namespace Game.Core;

/// <summary>
/// Marks a static method <c>void Build(Scene scene)</c> as the builder of the scene of that name; found when a session
/// starts. A module's scene without a marked builder gets a placeholder that shows its name.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class SceneBuilderAttribute(string sceneName) : Attribute
{
    public string SceneName { get; } = sceneName;
}
