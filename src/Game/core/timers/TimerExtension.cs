namespace Game.Core;

/// <summary>Timers bound to a scene object (ending when it is disabled or destroyed) or to a module (ending at its unload).</summary>
public static class TimerExtension
{
    public static int StartTimer(this Component? bindObj, Action? callBack, float delay, int doTimes, float repeatInterval)
    {
        int id = TimerMgr.StartTimer(callBack, delay, doTimes, repeatInterval);
        if (!bindObj.IsAlive()) return id;
        var life = bindObj!.gameObject.GetOrAddComponent<ObservableLife>();
        life._OnDisable += () => TimerMgr.EndTimer(id);
        life._OnDestroy += () => TimerMgr.EndTimer(id);
        return id;
    }

    public static int StartTimer(this BaseModule? baseModule, Action? callBack, float delay, int doTimes, float repeatInterval, BaseModule? bindModule = null)
    {
        int id = TimerMgr.StartTimer(callBack, delay, doTimes, repeatInterval);
        var owner = bindModule ?? baseModule;
        if (owner is not null) owner._OnUnload += () => TimerMgr.EndTimer(id);
        return id;
    }

    /// <summary>Runs <paramref name="action"/> once, <paramref name="seconds"/> of game time from now, unless the object is disabled or destroyed first.</summary>
    public static int After(this Component? bindObj, float seconds, Action action) => bindObj.StartTimer(action, seconds, 1, 0);

    /// <summary>Runs <paramref name="action"/> once, <paramref name="seconds"/> of game time from now, unless the module unloads first.</summary>
    public static int After(this BaseModule? baseModule, float seconds, Action action) => baseModule.StartTimer(action, seconds, 1, 0);

    /// <summary>
    /// Runs <paramref name="action"/> <paramref name="times"/> times (<see cref="TimerMgr.Endless"/>: until ended), the
    /// first <paramref name="firstAfter"/> seconds from now and then every <paramref name="every"/> seconds, unless the
    /// object is disabled or destroyed first.
    /// </summary>
    public static int Repeat(this Component? bindObj, float firstAfter, int times, float every, Action action) => bindObj.StartTimer(action, firstAfter, times, every);

    /// <summary>As the object's <see cref="Repeat(Component?, float, int, float, Action)"/>, ending at the module's unload.</summary>
    public static int Repeat(this BaseModule? baseModule, float firstAfter, int times, float every, Action action) => baseModule.StartTimer(action, firstAfter, times, every);
}
