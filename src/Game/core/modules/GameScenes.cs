namespace Game.Core;

/// <summary>Registers the game's scenes with the scene manager: every marked builder, then a placeholder for each module scene still without one.</summary>
public static class GameScenes
{
    public static void RegisterAll()
    {
        foreach (var (method, marks) in AssemblyScan.StaticMethodsMarked<SceneBuilderAttribute>(typeof(GameScenes).Assembly))
            SceneManager.Register(marks[0].SceneName, method.CreateDelegate<Action<Scene>>());

        foreach (var scene in ModuleMgr.ModuleSceneNames())
            if (!SceneManager.IsRegistered(scene)) SceneManager.Register(scene, PlaceholderScene.Build);
    }
}
