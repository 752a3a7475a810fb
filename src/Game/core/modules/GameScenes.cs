using System.Reflection;

namespace Game.Core;

/// <summary>Registers the game's scenes with the scene manager: every marked builder, then a placeholder for each module scene still without one.</summary>
public static class GameScenes
{
    public static void RegisterAll()
    {
        foreach (var type in typeof(GameScenes).Assembly.GetTypes())
            foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (method.GetCustomAttribute<SceneBuilderAttribute>() is { } mark)
                    SceneManager.Register(mark.SceneName, method.CreateDelegate<Action<Scene>>());

        foreach (var scene in ModuleMgr.ModuleSceneNames())
            if (!SceneManager.IsRegistered(scene)) SceneManager.Register(scene, PlaceholderScene.Build);
    }
}
