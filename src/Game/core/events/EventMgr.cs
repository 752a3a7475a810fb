namespace Game.Core;

/// <summary>
/// The notification bus. A notification is an enum value; its key is that value truncated to 16 bits, so the enums'
/// ranges, laid end to end, never collide. Handlers run in registration order.
/// A walk never skips a handler: removals during a walk leave a hole that is compacted after the walk, and handlers
/// added during a walk run in that same walk. A handler that throws is logged and the walk goes on.
/// </summary>
public static class EventMgr
{
    private sealed class HandlerList
    {
        public readonly List<Action<ITuple?>?> Handlers = new(4);
        public int Walks;
        public bool HasHoles;
    }

    // keyed by int though a key fits 16 bits: the framework's dictionary code for int keys is compiled at first use
    // once for all the game's int-keyed dictionaries, where 16-bit keys had a copy of their own compiled
    private static readonly Dictionary<int, HandlerList> _allNotifyActions = new();

    public static ushort KeyOf(Enum notification) => unchecked((ushort)Convert.ToInt64(notification));

    public static void RegHandler(Enum notification, Action<ITuple?> action)
    {
        var key = KeyOf(notification);
        if (!_allNotifyActions.TryGetValue(key, out var list))
        {
            list = new HandlerList();
            _allNotifyActions[key] = list;
        }
        if (list.Handlers.Contains(action)) return;
        list.Handlers.Add(action);
    }

    /// <summary>Removes one registration of <paramref name="action"/>.</summary>
    public static void UnRegHandler(Enum notification, Action<ITuple?> action)
    {
        if (!_allNotifyActions.TryGetValue(KeyOf(notification), out var list)) return;
        var handlers = list.Handlers;
        for (int i = 0; i < handlers.Count; i++)
        {
            if (handlers[i] is not { } h || !h.Equals(action)) continue;
            if (list.Walks > 0) { handlers[i] = null; list.HasHoles = true; }
            else handlers.RemoveAt(i);
            return;
        }
    }

    /// <summary>Removes the key with all its handlers; a walk already under way finishes.</summary>
    public static void UnRegHandler(Enum notification) => _allNotifyActions.Remove(KeyOf(notification));

    public static void Notify(Enum notification, ITuple? msg = null)
    {
        if (!_allNotifyActions.TryGetValue(KeyOf(notification), out var list)) return;
        list.Walks++;
        try
        {
            var handlers = list.Handlers;
            for (int i = 0; i < handlers.Count; i++)
            {
                var handler = handlers[i];
                if (handler is null) continue;
                try
                {
                    handler(msg);
                }
                catch (Exception e)
                {
                    Debug.LogError($"Handler of {notification.GetType().Name}.{notification} failed: {e}");
                }
            }
        }
        finally
        {
            list.Walks--;
            if (list.Walks == 0 && list.HasHoles)
            {
                list.Handlers.RemoveAll(static h => h is null);
                list.HasHoles = false;
            }
        }
    }

    /// <summary>How many handlers a notification's key has; for tests and the developer panel.</summary>
    public static int HandlerCount(Enum notification) =>
        _allNotifyActions.TryGetValue(KeyOf(notification), out var list) ? list.Handlers.Count(h => h is not null) : 0;

    /// <summary>Forgets every registration; a new session starts with an empty bus.</summary>
    public static void Clear() => _allNotifyActions.Clear();
}
