using System.Reflection;

namespace Game.Care.Engine.Autoplay;

/// <summary>Finds the play script of a level among the methods marked with <see cref="PlayScriptAttribute"/>.</summary>
public static class PlayScripts
{
    /// <summary>The play script of that scene; only its own method is loaded, not every level's.</summary>
    public static PlayScript? Find(string sceneName)
    {
        foreach (var marked in AssemblyScan.StaticMethodMarks<PlayScriptAttribute>(typeof(PlayScripts).Assembly))
            if (marked.Text == sceneName && marked.Load<PlayScriptAttribute>() is { } method && method.GetParameters().Length == 0)
                return method.Invoke(null, null) as PlayScript;
        return null;
    }

    /// <summary>The scene of every level and game "--play" can play, in name order.</summary>
    public static IReadOnlyList<string> SceneNames() => [.. Marked().Select(m => m.SceneName).Distinct().Order(StringComparer.Ordinal)];

    private static IEnumerable<(string SceneName, MethodInfo Method)> Marked()
    {
        foreach (var (method, marks) in AssemblyScan.StaticMethodsMarked<PlayScriptAttribute>(typeof(PlayScripts).Assembly))
            if (method.GetParameters().Length == 0) yield return (marks[0].SceneName, method);
    }
}
