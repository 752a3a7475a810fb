namespace Engine;

/// <summary>Runs every handler of an animation callback; one that throws is logged and the rest still run.</summary>
internal static class SafeCallbacks
{
    public static void Invoke<T>(Action<T>? handlers, T arg, string what)
    {
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action<T>)handler)(arg); }
            catch (Exception e) { Debug.LogError($"{what} handler failed: {e}"); }
        }
    }

    public static void Invoke<T1, T2>(Action<T1, T2>? handlers, T1 arg1, T2 arg2, string what)
    {
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action<T1, T2>)handler)(arg1, arg2); }
            catch (Exception e) { Debug.LogError($"{what} handler failed: {e}"); }
        }
    }
}
