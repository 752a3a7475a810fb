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
        foreach (var (method, marks) in AssemblyScan.StaticMethodsMarked<PlayScriptAttribute>(typeof(PlayScripts).Assembly))
            if (method.GetParameters().Length == 0) yield return (marks[0].SceneName, method);
    }
}
