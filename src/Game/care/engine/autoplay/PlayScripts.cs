using System.Reflection;

namespace Game.Care.Engine.Autoplay;

/// <summary>Finds the play script of a level among the methods marked with <see cref="PlayScriptAttribute"/>.</summary>
public static class PlayScripts
{
    public static PlayScript? Find(string sceneName)
    {
        foreach (var type in typeof(PlayScripts).Assembly.GetTypes())
            foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (method.GetCustomAttribute<PlayScriptAttribute>()?.SceneName == sceneName && method.GetParameters().Length == 0)
                    return method.Invoke(null, null) as PlayScript;
        return null;
    }
}
