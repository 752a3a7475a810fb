namespace Game.Core;

/// <summary>Handler registrations bound to a scene object's destruction or to a module's unload.</summary>
public static class EventExtension
{
    /// <summary>
    /// Registers a handler that ends when the scene object of <paramref name="bindObj"/> (else of <paramref name="mono"/>)
    /// is destroyed; disabling the object does not end it. An owner that is already gone gets no registration at all,
    /// so nothing ever calls into a destroyed object.
    /// </summary>
    public static void RegHandler(this Component mono, Enum notification, Action<ITuple?> action, Component? bindObj = null)
    {
        var owner = bindObj.IsAlive() ? bindObj! : mono;
        if (!owner.IsAlive() || owner.IsDestroyRequested)
        {
            Debug.LogWarning($"Handler for {notification.GetType().Name}.{notification} refused: its owner is destroyed.");
            return;
        }
        EventMgr.RegHandler(notification, action);
        owner.gameObject.GetOrAddComponent<ObservableLife>()._OnDestroy += () => EventMgr.UnRegHandler(notification, action);
    }

    /// <summary>Registers a handler that ends when <paramref name="bindObj"/> (else <paramref name="baseModule"/>) unloads.</summary>
    public static void RegHandler(this BaseModule baseModule, Enum notification, Action<ITuple?> action, BaseModule? bindObj = null)
    {
        EventMgr.RegHandler(notification, action);
        var owner = bindObj ?? baseModule;
        owner._OnUnload += () => EventMgr.UnRegHandler(notification, action);
    }
}
