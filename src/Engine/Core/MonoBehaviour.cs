using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// A scripted component. Lifecycle, in order: <see cref="Awake"/> (once, when its object is first active),
/// <see cref="OnEnable"/> (each time it becomes active and enabled), <see cref="Start"/> (once, before its first update),
/// <see cref="Update"/> and <see cref="LateUpdate"/> (each frame while active and enabled), <see cref="OnDisable"/>
/// (each time it stops being active and enabled, including just before destruction of an active object) and
/// <see cref="OnDestroy"/> (once, at the end of the frame of its destruction).
/// Its tasks (coroutines) stop when its object is deactivated or destroyed; disabling the component alone keeps them.
/// </summary>
public abstract class MonoBehaviour : Behaviour
{
    private static readonly ConcurrentDictionary<Type, (bool update, bool lateUpdate)> OverridesByType = new();

    internal bool Started { get; set; }
    internal bool HasUpdate { get; private set; }
    internal bool HasLateUpdate { get; private set; }
    internal List<Coroutine>? Coroutines { get; private set; }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Starts a task on this component. Its first step runs at once, up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(this, routine);
        if (IsDestroyed || !gameObject.activeInHierarchy)
        {
            Debug.LogWarning($"Coroutine not started: \"{name}\" is inactive or destroyed.");
            co.Stop();
            return co;
        }
        Coroutines ??= new List<Coroutine>();
        Coroutines.Add(co);
        World.Coroutines.Add(co);
        co.RunFirstStep();
        return co;
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is null || routine.Owner != this) return;
        routine.Stop();
    }

    public void StopAllCoroutines()
    {
        if (Coroutines is null) return;
        while (Coroutines.Count > 0) Coroutines[^1].Stop();
    }

    internal void ForgetCoroutine(Coroutine co) => Coroutines?.Remove(co);

    internal override void InternalAwake()
    {
        Awoken = true;
        var overrides = OverridesByType.GetOrAdd(GetType(), static t => (Overrides(t, nameof(Update)), Overrides(t, nameof(LateUpdate))));
        HasUpdate = overrides.update;
        HasLateUpdate = overrides.lateUpdate;
        World.RegisterBehaviour(this);
        World.Guard(Awake, this, nameof(Awake));
    }

    internal override void InternalEnable() => World.Guard(OnEnable, this, nameof(OnEnable));
    internal override void InternalDisable() => World.Guard(OnDisable, this, nameof(OnDisable));

    internal override void InternalDestroy()
    {
        StopAllCoroutines();
        World.Guard(OnDestroy, this, nameof(OnDestroy));
    }

    internal void InvokeStart() { Started = true; World.Guard(Start, this, nameof(Start)); }

    // the hooks of every frame are called directly: a delegate made for each call is a heap object per behaviour a frame
    internal void InvokeUpdate()
    {
        try { Update(); }
        catch (Exception e) { World.HookFailed(e, this, nameof(Update)); }
    }

    internal void InvokeLateUpdate()
    {
        try { LateUpdate(); }
        catch (Exception e) { World.HookFailed(e, this, nameof(LateUpdate)); }
    }

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(MonoBehaviour);
}
