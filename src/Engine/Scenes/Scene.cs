/*
 * Keeps the root list and loaded flag that SceneManager updates as objects are added, moved or
 * unloaded.
 */
namespace Engine;

/// <summary>A named set of root scene objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> Roots = new();

    internal Scene(string name) => this.name = name;

    public string name { get; }
    public bool isLoaded { get; internal set; } = true;
    public int rootCount => Roots.Count;

    /// <summary>
    /// Returns a copy, so roots can be destroyed or moved while looping over it.
    /// </summary>
    public GameObject[] GetRootGameObjects() => Roots.ToArray();

    public override string ToString() => name;
}
