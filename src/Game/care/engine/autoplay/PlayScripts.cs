using System.Reflection;

namespace Game.Care.Engine.Autoplay;

/// <summary>Finds the play script of a level among the methods marked with <see cref="PlayScriptAttribute"/>.</summary>
public static class PlayScripts
{
    public static PlayScript? Find(string sceneName) =>
        Marked().FirstOrDefault(m => m.SceneName == sceneName).Method?.Invoke(null, null) as PlayScript;

    /// <summary>The scene of every level and game "--play" can play, in name order.</summary>
    public static IReadOnlyList<string> SceneNames() => [.. Marked().Select(m => m.SceneName).Distinct().Order(StringComparer.Ordinal)];

    private static IEnumerable<(string SceneName, MethodInfo Method)> Marked()
    {
        foreach (var type in typeof(PlayScripts).Assembly.GetTypes())
            foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (method.GetCustomAttribute<PlayScriptAttribute>() is { } marked && method.GetParameters().Length == 0)
                    yield return (marked.SceneName, method);
    }
}
