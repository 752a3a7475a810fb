using System.Reflection;

namespace Engine;

/// <summary>
/// The game's content by string key. A key is served by a builder registered under it (by code with
/// <see cref="Register"/>, or by a static method marked <see cref="AssetBuilderAttribute"/>, found when the catalogue
/// initialises), or else by the file of that relative path in the packed-assets folder. Every operation answers on a
/// later frame through a handle; a failure (a missing key, a refused key, a builder that throws) completes with no
/// result, a Failed status and one log line naming the key.
/// Built assets are shared by key and type and counted: each successful handle holds one reference until it is
/// released, and the asset is dropped when its last handle is. A load before initialisation initialises first.
/// Static, like the scene manager: there is one catalogue per session, reset with the engine.
/// </summary>
public static class AssetCatalogue
{
    private sealed record PendingRequest(AssetOperation Operation, Action Run);

    private static readonly Dictionary<string, Func<object?>> Builders = new(StringComparer.Ordinal);

    /// <summary>The marked builders not asked for yet: a method is loaded when its key is first asked for.</summary>
    private static readonly Dictionary<string, AssemblyScan.MarkedMethod> MarkedBuilders = new(StringComparer.Ordinal);
    private static readonly Dictionary<(string key, Type type), CatalogueEntry> Loaded = new();
    private static readonly List<PendingRequest> Pending = new();
    private static bool _scanned;
    private static string? _packedFolder;

    /// <summary>The folder packed files are read from: the app's packed-assets folder unless a test moved it.</summary>
    internal static string PackedFolder => _packedFolder ?? Application.streamingAssetsPath;

    /// <summary>Registers (or replaces) the builder of a key. Code registrations win over marked methods.</summary>
    public static void Register(string key, Func<object?> build)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(build);
        Builders[key] = build;
    }

    /// <summary>Registers an object template under a key.</summary>
    public static void RegisterTemplate(string key, Func<Transform?, GameObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        Register(key, () => new GameObjectTemplate(build));
    }

    /// <summary>
    /// Finds the marked builders now instead of at the first request. A host may call it on a worker before the session's
    /// first frame, while nothing else uses the catalogue.
    /// </summary>
    public static void FindMarkedBuilders()
    {
        if (!_scanned) ScanMarkedBuilders();
    }

    /// <summary>Finds the marked builders; done on the next frame.</summary>
    public static AssetHandle InitializeAsync()
    {
        var op = new TypedAssetOperation<object>("AssetCatalogue.Initialize");
        Queue(op, () => op.Succeed(null));
        return new AssetHandle(op);
    }

    /// <summary>Loads the asset of a key as a <typeparamref name="T"/>.</summary>
    public static AssetHandle<T> LoadAssetAsync<T>(string key) where T : class
    {
        var op = new TypedAssetOperation<T>(key ?? "");
        Queue(op, () => CompleteLoad(op, typeof(T)));
        return new AssetHandle<T>(op);
    }

    /// <summary>
    /// Makes a new instance of the object template of a key under <paramref name="parent"/> (at the top level when null),
    /// placed at the world origin with no rotation whatever the parent's place. The handle holds the template.
    /// </summary>
    public static AssetHandle<GameObject> InstantiateAsync(string key, Transform? parent = null)
    {
        var op = new TypedAssetOperation<GameObject>(key ?? "");
        Queue(op, () => CompleteInstantiate(op, parent));
        return new AssetHandle<GameObject>(op);
    }

    /// <summary>Loads the scene of a key through the scene manager, with its progress.</summary>
    public static AssetHandle<Scene> LoadSceneAsync(string key, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new TypedAssetOperation<Scene>(key ?? "");
        var load = SceneManager.LoadSceneAsync(op.Key, mode);
        op.Progress = () => load.progress;
        load.completed += done =>
        {
            if (done.succeeded && SceneManager.GetSceneByName(op.Key) is { } scene) op.Succeed(scene);
            else op.Fail(done.error ?? $"Scene \"{op.Key}\" did not load.");
        };
        return new AssetHandle<Scene>(op);
    }

    /// <summary>Lets go of what a handle holds; the handle becomes invalid. An invalid handle is refused with a warning.</summary>
    public static void Release(AssetHandle handle)
    {
        var op = handle.Operation;
        if (op is null || op.Released)
        {
            Debug.LogWarning($"Asset catalogue: release of an invalid handle ({handle.DebugName}) ignored.");
            return;
        }
        op.MarkReleased();
        if (op.Entry is not { } entry) return;
        op.Entry = null;
        if (--entry.References == 0) Loaded.Remove(entry.Id);
    }

    /// <summary>Answers the requests of earlier frames; called once a frame by the loop.</summary>
    internal static void Update()
    {
        if (Pending.Count == 0) return;
        if (!_scanned) ScanMarkedBuilders();
        int frame = Time.frameCount;
        int kept = 0;
        int n = Pending.Count;
        for (int i = 0; i < n; i++)
        {
            var request = Pending[i];
            if (request.Operation.Released) continue;
            if (request.Operation.RequestFrame >= frame) { Pending[kept++] = request; continue; }
            request.Run();
        }
        // requests made by completion handlers during this pass sit after n and wait for the next frame
        int added = Pending.Count - n;
        for (int i = 0; i < added; i++) Pending[kept + i] = Pending[n + i];
        Pending.RemoveRange(kept + added, Pending.Count - kept - added);
    }

    private static void Queue(AssetOperation op, Action run) => Pending.Add(new PendingRequest(op, run));

    private static void CompleteLoad(AssetOperation op, Type type)
    {
        var entry = Acquire(op.Key, type, out var error);
        if (entry is null) { Fail(op, error); return; }
        Hold(op, entry);
        op.Succeed(entry.Asset);
    }

    private static void CompleteInstantiate(AssetOperation op, Transform? parent)
    {
        if (parent is not null && !parent.IsAlive()) { Fail(op, "has no instance: its parent was destroyed first"); return; }
        var entry = Acquire(op.Key, typeof(GameObjectTemplate), out var error);
        if (entry is null) { Fail(op, error); return; }
        GameObject instance;
        try
        {
            instance = ((GameObjectTemplate)entry.Asset).Instantiate(parent);
        }
        catch (Exception e)
        {
            Fail(op, $"failed to build: {e}");
            return;
        }
        instance.transform.position = Vector3.zero;
        instance.transform.rotation = 0f;
        Hold(op, entry);
        op.Succeed(instance);
    }

    private static void Hold(AssetOperation op, CatalogueEntry entry)
    {
        entry.References++;
        op.Entry = entry;
    }

    /// <summary>Completes a failed operation with one log line naming its key.</summary>
    private static void Fail(AssetOperation op, string? reason)
    {
        var message = $"Asset \"{op.Key}\" {reason}.";
        Debug.LogError(message);
        op.Fail(message);
    }

    /// <summary>The built asset of a key and type, building it when no handle holds it; null with the reason on failure.</summary>
    private static CatalogueEntry? Acquire(string key, Type type, out string? error)
    {
        if (Loaded.TryGetValue((key, type), out var held)) { error = null; return held; }
        var asset = Build(key, type, out error);
        if (asset is null) return null;
        if (!type.IsInstanceOfType(asset))
        {
            error = $"is a {asset.GetType().Name}, not a {type.Name}";
            return null;
        }
        var entry = new CatalogueEntry((key, type), asset);
        Loaded.Add(entry.Id, entry);
        return entry;
    }

    private static object? Build(string key, Type type, out string? error)
    {
        error = null;
        if (Builders.TryGetValue(key, out var build) || (build = LoadMarked(key)) is not null)
        {
            try
            {
                // the pictures a template asks for paint side by side on workers, not one after the other in this frame
                object? built = null;
                ProceduralSpriteCache.PaintAfter(() => built = build());
                if (built is null) error = "was built as nothing";
                return built;
            }
            catch (Exception e)
            {
                error = $"failed to build: {e}";
                return null;
            }
        }
        var path = PackedPath.Resolve(PackedFolder, key, out error);
        if (path is null) return null;
        if (!File.Exists(path))
        {
            error = "is not in the catalogue";
            return null;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"could not be read: {e.Message}";
            return null;
        }
        return PackedFileReader.Read(type, path, bytes, out error);
    }

    /// <summary>
    /// Finds the marked static methods of the engine and of every loaded assembly that uses it, by their keys; each is
    /// loaded when its key is first asked for, since a start asks for few of its hundreds.
    /// </summary>
    private static void ScanMarkedBuilders()
    {
        _scanned = true;
        var engine = typeof(AssetCatalogue).Assembly;
        var engineName = engine.GetName().Name;
        var found = new List<AssemblyScan.MarkedMethod>();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly != engine && !assembly.GetReferencedAssemblies().Any(r => r.Name == engineName)) continue;
            foreach (var marked in AssemblyScan.StaticMethodMarks<AssetBuilderAttribute>(assembly))
                if (marked.Text is not null) found.Add(marked);
        }
        // by key, then by the method's name; a sort of a list of objects needs no code compiled for it as a start runs
        found.Sort(static (a, b) => string.CompareOrdinal(a.Text, b.Text) is var byKey and not 0 ? byKey
            : string.CompareOrdinal(a.Name, b.Name) is var byName and not 0 ? byName : a.Token.CompareTo(b.Token));
        foreach (var marked in found)
        {
            var key = marked.Text!;
            if (MarkedBuilders.TryGetValue(key, out var first))
            {
                if (first.Token != marked.Token || first.Assembly != marked.Assembly)
                    Debug.LogError($"Asset catalogue: \"{key}\" is marked on both {first.Name} and {marked.Name}; {first.Name} is kept.");
                continue;
            }
            if (!Builders.ContainsKey(key)) MarkedBuilders.Add(key, marked);
        }
    }

    /// <summary>The builder of a marked method of that key, loaded now; null, and said once, when it is none.</summary>
    private static Func<object?>? LoadMarked(string key)
    {
        if (!MarkedBuilders.Remove(key, out var marked) || marked.Load<AssetBuilderAttribute>() is not { } method) return null;
        var build = BuilderOf(method, key);
        if (build is null)
        {
            Debug.LogError($"Asset catalogue: {marked.Name} cannot build \"{key}\": it must take nothing (or its key) and return an asset, or take a parent Transform and return a GameObject.");
            return null;
        }
        return Builders[key] = build;
    }

    private static Func<object?>? BuilderOf(MethodInfo method, string key)
    {
        if (method.ContainsGenericParameters || method.ReturnType.IsValueType) return null;
        var parameters = method.GetParameters();
        if (parameters.Length == 0) return method.CreateDelegate<Func<object?>>();
        if (parameters.Length == 1 && parameters[0].ParameterType == typeof(string))
        {
            var buildByKey = method.CreateDelegate<Func<string, object?>>();
            return () => buildByKey(key);
        }
        if (parameters.Length == 1 && parameters[0].ParameterType == typeof(Transform) && method.ReturnType == typeof(GameObject))
        {
            var instantiate = method.CreateDelegate<Func<Transform?, GameObject>>();
            return () => new GameObjectTemplate(instantiate);
        }
        return null;
    }

    /// <summary>For tests: reads packed files from another folder.</summary>
    internal static void UsePackedFolder(string? folder) => _packedFolder = folder;

    internal static void Reset()
    {
        Builders.Clear();
        MarkedBuilders.Clear();
        Loaded.Clear();
        Pending.Clear();
        _scanned = false;
        _packedFolder = null;
    }
}
