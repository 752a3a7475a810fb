namespace Engine;

/// <summary>Finds the handlers of a pointer event on an object or above it, and calls them one by one.</summary>
internal static class ExecuteEvents
{
    /// <summary>The first object, from <paramref name="go"/> up through its parents, with an enabled handler of type T.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? go) where T : class
    {
        for (var t = go?.transform; t is not null; t = t.parent)
            if (HasHandler<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    /// <summary>Calls every enabled handler of type T on the object; a handler that throws is logged and the others still run.</summary>
    public static bool Execute<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (!go.IsAlive()) return false;
        bool any = false;
        foreach (var handler in go!.GetComponents<T>())
        {
            if (!IsLive(handler)) continue;
            any = true;
            try { call(handler, data); }
            catch (Exception e) { Debug.LogError($"{typeof(T).Name} on \"{go.name}\" failed: {e}"); }
        }
        return any;
    }

    /// <summary>Executes on the first object at or above <paramref name="go"/> that handles T; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = GetEventHandler<T>(go);
        Execute(target, data, call);
        return target;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        foreach (var handler in go.GetComponents<T>())
            if (IsLive(handler)) return true;
        return false;
    }

    private static bool IsLive(object handler) => handler is not Behaviour b || b.isActiveAndEnabled;
}
