namespace Engine;

/// <summary>
/// Base of everything that lives in a scene: scene objects and their components.
/// Destruction is deferred to the end of the frame; until then the object is still alive.
/// </summary>
public abstract class EngineObject
{
    private static int _nextInstanceId;
    private readonly int _instanceId = Interlocked.Increment(ref _nextInstanceId);

    public virtual string name { get; set; } = "";

    /// <summary>True once the object has really been destroyed (at the end of the frame of its Destroy).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True between a Destroy request and the end of that frame.</summary>
    public bool IsDestroyRequested { get; internal set; }

    public int GetInstanceID() => _instanceId;

    /// <summary>Destroys a scene object (with its children) or a component at the end of this frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.IsDestroyRequested) return;
        obj.IsDestroyRequested = true;
        World.QueueDestroy(obj);
    }

    /// <summary>Destroys at once; for tools and tests that cannot wait for the end of the frame.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        World.DestroyNow(obj);
    }

    /// <summary>Keeps a scene object (its root, in fact) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject go) => SceneManager.MoveToPersistent(go.transform.root.gameObject);

    public override string ToString() => $"{name} ({GetType().Name})";
}
