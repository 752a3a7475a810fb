namespace Game.Core;

/// <summary>
/// Marks a static method without parameters that gives the level ids the mini-game of <see cref="SceneName"/> ships:
/// the configuration keeps only those in that game's level order (see <see cref="ShippedLevels"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ShippedLevelsAttribute(string sceneName) : Attribute
{
    public string SceneName { get; } = sceneName;
}
