/*
 * Supplies static builders that the catalogue reaches by their marks, in three shapes: one without
 * parameters, one that takes the key and one that takes a parent.
 */
namespace Engine.Tests.Assets;

/// <summary>Content the catalogue finds by its marks when it initialises.</summary>
internal static class MarkedBuilders
{
    [AssetBuilder("Tests/Marked.txt")]
    private static TextAsset Marked() => new("Marked", "found by its mark");

    /// <summary>
    /// One method serves both keys, and the key it receives goes into the text to show which was
    /// asked for.
    /// </summary>
    [AssetBuilder("Tests/Family1.txt")]
    [AssetBuilder("Tests/Family2.txt")]
    private static TextAsset Family(string key) => new("Family", "built for " + key);

    [AssetBuilder("Tests/Marked.prefab")]
    [AssetBuilder("Tests/MarkedAgain.prefab")]
    private static GameObject MarkedTemplate(Transform? parent)
    {
        var root = new GameObject("Marked");
        root.transform.SetParent(parent, false);
        // With this offset, an instance found at the origin must have been moved there.
        root.transform.localPosition = new Vector3(3, 4);
        new GameObject("child").transform.SetParent(root.transform, false);
        return root;
    }
}
