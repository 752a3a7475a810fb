namespace Game.Core;

/// <summary>Registers the game's scenes with the scene manager: every marked builder, then a placeholder for each module scene still without one.</summary>
public static class GameScenes
{
    public static void RegisterAll()
    {
        // read from the metadata with its scene's name: a builder's type is loaded when its scene is first built, not
        // at every start (two or three of some twenty-five are built in a play)
        foreach (var marked in AssemblyScan.StaticMethodMarks<SceneBuilderAttribute>(typeof(GameScenes).Assembly))
            if (marked.Text is { } scene) SceneManager.Register(scene, BuilderOf(marked));

        foreach (var scene in ModuleMgr.ModuleSceneNames())
            if (!SceneManager.IsRegistered(scene)) SceneManager.Register(scene, PlaceholderScene.Build);
    }

    private static Action<Scene> BuilderOf(AssemblyScan.MarkedMethod marked)
    {
        Action<Scene>? build = null;
        return scene => (build ??= Load(marked))(scene);
    }

    private static Action<Scene> Load(AssemblyScan.MarkedMethod marked)
    {
        if (marked.Load<SceneBuilderAttribute>()?.CreateDelegate<Action<Scene>>() is { } build) return build;
        Debug.LogError($"Scenes: {marked.Name} cannot build \"{marked.Text}\"; its placeholder is shown.");
        return PlaceholderScene.Build;
    }
}
