namespace Engine;

/// <summary>
/// Scenes by name. A scene is made by a builder registered under its name; loading one takes a few frames and reports
/// progress. Objects created while a builder runs belong to the scene being built; otherwise to the active scene.
/// </summary>
public static class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    /// <summary>Frames a load takes before its scene is built; progress advances evenly over them.</summary>
    private const int LoadFrames = 3;

    private sealed record PendingLoad(string Name, LoadSceneMode Mode, AsyncOperation Operation)
    {
        public int FramesWaited;
    }

    /// <summary>A scene built whose pictures are still being painted on worker threads: its load completes once they are.</summary>
    private sealed record PaintingLoad(PendingLoad Load, Scene Scene, IReadOnlyList<Texture2D> Pictures);

    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal);
    private static readonly List<Scene> Loaded = new();
    private static readonly List<PendingLoad> Pending = new();
    private static PaintingLoad? _painting;
    private static Scene _persistent = new(PersistentSceneName);
    private static Scene _active = new("Untitled");
    private static Scene? _building;

    static SceneManager() => Reset();

    public static Scene activeScene => _active;

    public static int sceneCount => Loaded.Count;

    public static event Action<Scene>? sceneLoaded;

    public static void Register(string name, Action<Scene> build) => Builders[name] = build;

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new AsyncOperation();
        Pending.Add(new PendingLoad(name, mode, op));
        return op;
    }

    /// <summary>Builds a scene at once, replacing the loaded ones; for the first scene, which must exist before the first frame.</summary>
    public static Scene LoadSceneNow(string name)
    {
        var op = new AsyncOperation();
        Build(new PendingLoad(name, LoadSceneMode.Single, op), paintLater: false);
        return op.succeeded ? _active : throw new InvalidOperationException(op.error);
    }

    /// <summary>Asks for a load that happens over the next frames; the caller does not wait for it.</summary>
    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => LoadSceneAsync(name, mode);

    public static Scene? GetSceneByName(string name) => Loaded.Find(s => s.name == name);

    /// <summary>Advances the pending loads; called once a frame by the loop.</summary>
    internal static void Update()
    {
        if (_painting is { } painting)
        {
            if (!ProceduralSpriteCache.ArePainted(painting.Pictures)) return;
            _painting = null;
            Complete(painting.Load, painting.Scene);
        }
        if (Pending.Count == 0) return;
        var load = Pending[0];
        load.FramesWaited++;
        load.Operation.progress = Math.Min(0.9f, 0.9f * load.FramesWaited / LoadFrames);
        if (load.FramesWaited < LoadFrames) return;
        Pending.RemoveAt(0);
        Build(load, paintLater: true);
    }

    /// <summary>
    /// Builds the scene of <paramref name="load"/>. With <paramref name="paintLater"/> the pictures its build asks for
    /// are painted side by side on worker threads afterwards, and the load completes on the frame they are all done;
    /// what covers the loading (its screen) keeps moving meanwhile instead of standing through one long frame.
    /// </summary>
    private static void Build(PendingLoad load, bool paintLater)
    {
        if (!Builders.TryGetValue(load.Name, out var build))
        {
            var message = $"Scene \"{load.Name}\" is not registered.";
            Debug.LogError(message);
            load.Operation.Complete(message);
            return;
        }
        if (load.Mode == LoadSceneMode.Single)
        {
            foreach (var scene in Loaded.ToArray()) Unload(scene);
        }
        var created = new Scene(load.Name);
        Loaded.Add(created);
        if (load.Mode == LoadSceneMode.Single || Loaded.Count == 1) _active = created;
        _building = created;
        string? failure = null;
        IReadOnlyList<Texture2D> pictures = [];
        try
        {
            if (paintLater) pictures = ProceduralSpriteCache.PaintAfter(() => build(created));
            else build(created);
        }
        catch (Exception e)
        {
            failure = $"Scene \"{load.Name}\" failed to build: {e.Message}";
            Debug.LogError($"{failure}\n{e}");
        }
        finally
        {
            _building = null;
        }
        if (failure is not null)
        {
            load.Operation.Complete(failure);
            return;
        }
        if (!ProceduralSpriteCache.ArePainted(pictures)) _painting = new PaintingLoad(load, created, pictures);
        else Complete(load, created);
    }

    private static void Complete(PendingLoad load, Scene scene)
    {
        load.Operation.Complete(null);
        sceneLoaded?.Invoke(scene);
    }

    private static void Unload(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) World.DestroyNow(root);
        scene.isLoaded = false;
        Loaded.Remove(scene);
    }

    internal static void AdoptNewRoot(GameObject go) => AddRoot(go, _building ?? _active);

    internal static void AddRoot(GameObject go, Scene? scene)
    {
        scene ??= _building ?? _active;
        if (!scene.isLoaded) scene = _active;
        go.RootScene = scene;
        scene.Roots.Add(go);
    }

    internal static void RemoveRoot(GameObject go)
    {
        go.RootScene?.Roots.Remove(go);
        go.RootScene = null;
    }

    internal static void MoveToPersistent(GameObject root)
    {
        if (root.RootScene == _persistent) return;
        RemoveRoot(root);
        root.RootScene = _persistent;
        _persistent.Roots.Add(root);
    }

    internal static int RootIndexOf(GameObject go) => go.RootScene?.Roots.IndexOf(go) ?? -1;

    internal static void SetRootIndex(GameObject go, int index)
    {
        var roots = go.RootScene?.Roots;
        if (roots is null) return;
        roots.Remove(go);
        roots.Insert(Mathf.Clamp(index, 0, roots.Count), go);
    }

    internal static GameObject? FindActive(string name)
    {
        bool isPath = name.Contains('/');
        foreach (var scene in AllScenes())
            foreach (var root in scene.Roots)
            {
                if (!root.activeSelf) continue;
                var found = isPath ? FindPath(root, name) : FindByName(root, name);
                if (found is not null) return found;
            }
        return null;
    }

    /// <summary>Every scene with objects in it, the persistent one last.</summary>
    public static IEnumerable<Scene> AllScenes()
    {
        foreach (var s in Loaded) yield return s;
        if (!Loaded.Contains(_active)) yield return _active;
        yield return _persistent;
    }

    private static GameObject? FindPath(GameObject root, string path)
    {
        var slash = path.IndexOf('/');
        if (root.name != path[..slash]) return null;
        var t = root.transform.Find(path[(slash + 1)..]);
        return t is not null && t.gameObject.activeInHierarchy ? t.gameObject : null;
    }

    private static GameObject? FindByName(GameObject go, string name)
    {
        if (!go.activeSelf) return null;
        if (go.name == name) return go;
        for (int i = 0; i < go.transform.childCount; i++)
        {
            var found = FindByName(go.transform.GetChild(i).gameObject, name);
            if (found is not null) return found;
        }
        return null;
    }

    internal static void Reset()
    {
        Builders.Clear();
        Loaded.Clear();
        Pending.Clear();
        _painting = null;
        _persistent = new Scene(PersistentSceneName);
        _active = new Scene("Untitled");
        Loaded.Add(_active);
        _building = null;
        sceneLoaded = null;
    }
}
