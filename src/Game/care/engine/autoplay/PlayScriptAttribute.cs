namespace Game.Care.Engine.Autoplay;

/// <summary>Marks a static method that takes nothing and returns the <see cref="PlayScript"/> of a level.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class PlayScriptAttribute(string sceneName) : Attribute
{
    public string SceneName { get; } = sceneName;
}
