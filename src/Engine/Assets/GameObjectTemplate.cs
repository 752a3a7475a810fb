namespace Engine;

/// <summary>
/// An object template ("prefab"): code that builds a fresh object tree under a parent. Instances are named after the
/// built root with "(Clone)" added, as the game expects of instantiated objects.
/// </summary>
public sealed class GameObjectTemplate
{
    private readonly Func<Transform?, GameObject> _build;

    public GameObjectTemplate(Func<Transform?, GameObject> build) => _build = build ?? throw new ArgumentNullException(nameof(build));

    /// <summary>Builds a new instance; it keeps the local placement its builder gave it under <paramref name="parent"/>.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        var instance = _build(parent);
        if (instance.transform.parent != parent) instance.transform.SetParent(parent, false);
        instance.name += "(Clone)";
        return instance;
    }
}
