namespace Game.MiniGames.MaoZhan.StandIn;

/// <summary>
/// The stand-in figures as the object templates the maker loads: "MaoZhanPrefab/LevelResources/&lt;N&gt;/&lt;N&gt;.prefab"
/// is the finished model, one child per part named after it, and ".../&lt;N&gt;/&lt;N&gt;_shell.prefab" its shell, one
/// child per felted part named "part_shell". Each instance gets meshes of its own, so poking one shell bends no other.
/// </summary>
public static class FeltModelTemplates
{
    private const string Folder = "MaoZhanPrefab/LevelResources/";

    /// <summary>The key of a model's template; the shell's is that of its shell model name in the same folder.</summary>
    public static string Key(string mainModelName, string modelName) => $"{Folder}{mainModelName}/{modelName}.prefab";

    [AssetBuilder(Folder + "Y23/Y23.prefab")]
    [AssetBuilder(Folder + "Y23/Y23_shell.prefab")]
    [AssetBuilder(Folder + "Y28/Y28.prefab")]
    [AssetBuilder(Folder + "Y28/Y28_shell.prefab")]
    [AssetBuilder(Folder + "Y25/Y25.prefab")]
    [AssetBuilder(Folder + "Y25/Y25_shell.prefab")]
    private static object? Build(string key)
    {
        var figure = FeltFigures.All.FirstOrDefault(f => key == Key(f.ModelName, f.ModelName) || key == Key(f.ModelName, f.ShellModelName));
        if (figure is null) return null;
        bool shell = key.EndsWith(FeltFigure.ShellSuffix + ".prefab", StringComparison.Ordinal);
        return new GameObjectTemplate(parent => Instantiate(figure, shell, parent));
    }

    /// <summary>A figure's finished model or shell as a new object tree under <paramref name="parent"/>.</summary>
    public static GameObject Instantiate(FeltFigure figure, bool shell, Transform? parent)
    {
        var finished = figure.Finished();
        var parts = shell ? figure.Shell(finished) : finished;
        var root = new GameObject(shell ? figure.ShellModelName : figure.ModelName);
        if (parent is not null) root.transform.SetParent(parent, worldPositionStays: false);
        Transform3D.Of(root);
        foreach (var (name, mesh) in parts)
        {
            var part = new GameObject(name);
            part.transform.SetParent(root.transform, worldPositionStays: false);
            Transform3D.Of(part);
            mesh.name = name;
            part.AddComponent<MeshFilter>().sharedMesh = mesh;
            part.AddComponent<MeshRenderer>();
        }
        return root;
    }
}
