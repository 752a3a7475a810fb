namespace Game.Core;

/// <summary>
/// The stand-in scene of a module whose content is still to come: one object named after the scene, which closes the
/// loading screen once it is in place, as a level's entrance does.
/// </summary>
public static class PlaceholderScene
{
    public const string RootName = "PlaceholderScene";

    public static void Build(Scene scene)
    {
        var root = new GameObject(RootName);
        new GameObject(scene.name).transform.SetParent(root.transform, false);
        root.AddComponent<PlaceholderStage>();
    }
}
