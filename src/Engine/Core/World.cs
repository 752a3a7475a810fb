namespace Engine;

/// <summary>
/// The engine's bookkeeping of live behaviours, running tasks and pending destructions.
/// Lists are walked by index over the count taken at the start of a pass, so additions during a pass wait for the
/// next one and removals are compacted afterwards: nothing changes under a walk.
/// </summary>
internal static class World
{
    private static readonly List<MonoBehaviour?> Behaviours = new(256);
    private static readonly List<MonoBehaviour> PendingStarts = new(64);
    private static readonly Queue<EngineObject> DestroyQueue = new();
    private static bool _behavioursNeedCompact;

    internal static readonly List<Coroutine> Coroutines = new(128);

    internal static void RegisterBehaviour(MonoBehaviour mb)
    {
        Behaviours.Add(mb);
        PendingStarts.Add(mb);
    }

    internal static void QueueDestroy(EngineObject obj) => DestroyQueue.Enqueue(obj);

    /// <summary>Runs Start for behaviours that are active and enabled and have not started yet.</summary>
    internal static void RunStarts()
    {
        int n = PendingStarts.Count;
        if (n == 0) return;
        int kept = 0;
        for (int i = 0; i < n; i++)
        {
            var mb = PendingStarts[i];
            if (mb.IsDestroyed) continue;
            if (mb.isActiveAndEnabled) mb.InvokeStart();
            else PendingStarts[kept++] = mb;
        }
        // starts queued during this pass (by Start itself) sit after n
        int added = PendingStarts.Count - n;
        for (int i = 0; i < added; i++) PendingStarts[kept + i] = PendingStarts[n + i];
        PendingStarts.RemoveRange(kept + added, PendingStarts.Count - kept - added);
    }

    internal static void RunUpdates()
    {
        int n = Behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var mb = Behaviours[i];
            if (mb is { HasUpdate: true, Started: true } && mb.isActiveAndEnabled) mb.InvokeUpdate();
        }
    }

    internal static void RunLateUpdates()
    {
        int n = Behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var mb = Behaviours[i];
            if (mb is { HasLateUpdate: true, Started: true } && mb.isActiveAndEnabled) mb.InvokeLateUpdate();
        }
    }

    internal static void RunCoroutines()
    {
        int n = Coroutines.Count;
        for (int i = 0; i < n; i++) Coroutines[i].Tick();
        Coroutines.RemoveAll(static c => !c.IsRunning);
    }

    /// <summary>End of frame: destroys what was asked for, including what those destructions ask for in turn.</summary>
    internal static void ProcessDestroyQueue()
    {
        while (DestroyQueue.Count > 0) DestroyNow(DestroyQueue.Dequeue());
        if (_behavioursNeedCompact)
        {
            Behaviours.RemoveAll(static b => b is null);
            _behavioursNeedCompact = false;
        }
    }

    internal static void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                DestroyGameObject(go);
                break;
            case Transform t:
                Debug.LogWarning($"A transform cannot be destroyed on its own; destroy \"{t.name}\" instead.");
                t.IsDestroyRequested = false;
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    private static void DestroyGameObject(GameObject go)
    {
        if (go.activeInHierarchy) GameObject.Deactivate(go);
        RunDestroyHooks(go);
        var parent = go.transform.parent;
        if (parent is not null) parent.RemoveChildForDestroy(go.transform);
        else SceneManager.RemoveRoot(go);
        MarkDestroyed(go);
    }

    private static void RunDestroyHooks(GameObject go)
    {
        // every component hears of its end, even on an object that never became active, so bindings are always released
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (!components[i].IsDestroyed) components[i].InternalDestroy();
        for (int i = 0; i < go.transform.childCount; i++) RunDestroyHooks(go.transform.GetChild(i).gameObject);
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (var c in go.Components)
        {
            c.IsDestroyed = true;
            if (c is MonoBehaviour mb) Unregister(mb);
        }
        for (int i = 0; i < go.transform.childCount; i++) MarkDestroyed(go.transform.GetChild(i).gameObject);
    }

    private static void DestroyComponent(Component c)
    {
        var go = c.gameObject;
        c.NotifyDisable();
        c.InternalDestroy();
        go.RemoveComponent(c);
        c.IsDestroyed = true;
        if (c is MonoBehaviour mb) Unregister(mb);
    }

    private static void Unregister(MonoBehaviour mb)
    {
        int i = Behaviours.IndexOf(mb);
        if (i >= 0) { Behaviours[i] = null; _behavioursNeedCompact = true; }
        PendingStarts.Remove(mb);
    }

    /// <summary>Runs a hook; an exception in one component is logged and never stops the frame.</summary>
    internal static void Guard(Action hook, Component owner, string hookName)
    {
        try { hook(); }
        catch (Exception e) { HookFailed(e, owner, hookName); }
    }

    internal static void HookFailed(Exception e, Component owner, string hookName) =>
        Debug.LogError($"{hookName} of {owner.GetType().Name} on \"{owner.name}\" failed: {e}");

    /// <summary>End of a session: every object still in a scene counts as destroyed, so a reference kept in a static reads as gone.</summary>
    internal static void MarkAllDestroyed()
    {
        foreach (var scene in SceneManager.AllScenes().ToList())
            foreach (var root in scene.Roots.ToList()) MarkDestroyed(root);
    }

    internal static void Reset()
    {
        Behaviours.Clear();
        PendingStarts.Clear();
        DestroyQueue.Clear();
        Coroutines.Clear();
        _behavioursNeedCompact = false;
    }
}
