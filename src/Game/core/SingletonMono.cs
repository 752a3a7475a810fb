namespace Game.Core;

/// <summary>
/// Base of scene-component managers: the component registers itself as <see cref="Ins"/> when it is created.
/// The last one created wins; a destroyed one stays referenced, so callers test it with IsAlive().
/// </summary>
public abstract class SingletonMono<T> : MonoBehaviour where T : SingletonMono<T>
{
    public static T? Ins;

    /// <summary>The one instance of a manager made at start-up and kept for the whole run, for its non-null accessor.</summary>
    protected static T Made => Ins ?? throw new InvalidOperationException($"{typeof(T).Name} is made at start-up; it is read only after.");

    /// <summary>
    /// The instance, for code that runs only while the module or scene holding it is loaded (a level's own tools and
    /// steps); read anywhere else it fails naming the manager, instead of a bare null reference.
    /// </summary>
    public static T Loaded => Ins ?? throw new InvalidOperationException($"{typeof(T).Name} is read outside the module or scene that holds it.");

    protected override void Awake() => Ins = (T)this;
}
