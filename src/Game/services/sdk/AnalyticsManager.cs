/*
 * Passes analytics calls by method name to one native handle, which the bridge sets when it wakes
 * and a session reset clears. Calls made while no handle is bound are dropped, not queued, and the
 * getters then return an empty text. Argument collections become JSON text through NativeArgs, and
 * several entry points share Logged or LoggedWithPage, which write a log line before the native
 * call.
 */
namespace OrvynSDK;

/// <summary>Forwards analytics events and user properties to the native analytics object; without it, nothing happens.</summary>
public static class AnalyticsManager
{
    public static NativeObject? AJO { get; private set; }

    [SessionReset]
    private static void ResetSession() => AJO = null;

    public static void Set(NativeObject? analytics) => AJO = analytics;

    /// <summary>
    /// The null-conditional call skips its arguments too, so nothing is serialised while no handle
    /// is bound.
    /// </summary>
    public static void LogLaunchWithType(string type, string reason, IReadOnlyCollection<object>? args) =>
        AJO?.Call("logLaunchEventWithType", type, reason, NativeArgs.ToText(args));

    /// <summary>Sends the map as a one-element list and then empties it; without the native object the map is kept.</summary>
    public static void SetThinkTrackEvent(string eventName, Dictionary<string, object>? dict)
    {
        // Returning here leaves the map untouched, for an empty name as well as for an unbound
        // handle, so its entries can still go out with a later event.
        if (string.IsNullOrEmpty(eventName) || AJO == null) return;
        if (dict == null || dict.Count == 0)
        {
            AJO.Call("logTaskEvent", eventName, "");
            return;
        }
        // A map of "level" to 3 goes out as [{"level":3}]. The map is emptied only after the call
        // returns, so an exception on the way leaves its entries in place.
        AJO.Call("logTaskEvent", eventName, NativeArgs.ToText([new Dictionary<string, object>(dict)]));
        dict.Clear();
    }

    public static void LogTaskEventWithPageNew(string page, string container, string action, bool status, IReadOnlyCollection<object>? args)
    {
        if (AJO == null) return;
        SDKFunc.Log($"LogTaskEventWithPageNew {page} {container} {action} {status} {NativeArgs.ToText(args)}");
        // The status travels as a bool between the action and the argument text; the native method
        // is found by name, so this order must match what it expects.
        AJO.Call("logTaskEventWithPage", page, container, action, status, NativeArgs.ToText(args));
    }

    public static void LogTaskEvent(string action, IReadOnlyCollection<object>? args) => Logged("LogTaskEvent", "logTaskEvent", action, args);

    public static void LogPageViewBeginEventWithPage(string page, IReadOnlyCollection<object>? args) =>
        AJO?.Call("logPageViewBeginEventWithPage", page, NativeArgs.ToText(args));

    public static void LogPageViewEndEventWithPage(string page, IReadOnlyCollection<object>? args) =>
        AJO?.Call("logPageViewEndEventWithPage", page, NativeArgs.ToText(args));

    public static void LogPageViewBeginEvent(string action, IReadOnlyCollection<object>? args) => Logged("LogPageViewBeginEvent", "logPageViewBeginEvent", action, args);
    public static void LogPageViewEndEvent(string action, IReadOnlyCollection<object>? args) => Logged("LogPageViewEndEvent", "logPageViewEndEvent", action, args);

    public static void LogClickEventWithPage(string page, string container, string action, IReadOnlyCollection<object>? args) =>
        LoggedWithPage("LogClickEventWithPage", "logClickEventWithPage", page, container, action, args);

    public static void LogShowEventWithPage(string page, string container, string action, IReadOnlyCollection<object>? args) =>
        LoggedWithPage("LogShowEventWithPage", "logShowEventWithPage", page, container, action, args);

    public static void LogClickEvent(string action, IReadOnlyCollection<object>? args) => Logged("LogClickEvent", "logClickEvent", action, args);
    public static void LogShowEvent(string action, IReadOnlyCollection<object>? args) => Logged("LogShowEvent", "logShowEvent", action, args);

    /// <summary><paramref name="userProperty"/> is a JSON object text of property names and values.</summary>
    public static void SetUserProperty(string userProperty, bool once)
    {
        if (AJO == null) return;
        SDKFunc.Log($"SetUserProperty {userProperty} {once}");
        AJO.Call("setUserProperty", userProperty, once);
    }

    public static void AddUserProperty(string userPropertyJson)
    {
        if (AJO == null) return;
        SDKFunc.Log($"AddUserProperty {userPropertyJson}");
        AJO.Call("addUserProperty", userPropertyJson);
    }

    /// <summary>
    /// Asks the same native method as GetAFID but also logs the request. Nothing is cached, and a
    /// null or non-string answer becomes an empty text.
    /// </summary>
    public static string getAFid()
    {
        if (AJO == null) return "";
        SDKFunc.Log("getAFid");
        return AJO.Call<string>("getAfId") ?? "";
    }

    public static string GetAFID() => AJO?.Call<string>("getAfId") ?? "";
    public static string GetDistinctId() => AJO?.Call<string>("getDistinctId") ?? "";
    public static string getThinkDataDistinctId() => GetDistinctId();

    /// <summary>
    /// The arguments are serialised once, for both the log and the call. LogClickEvent("buy", ["a",
    /// 1]) logs LogClickEvent buy ["a",1] and calls logClickEvent with "buy" and ["a",1]; null or
    /// empty arguments give an empty text.
    /// </summary>
    static void Logged(string operation, string nativeMethod, string action, IReadOnlyCollection<object>? args)
    {
        if (AJO == null) return;
        string text = NativeArgs.ToText(args);
        SDKFunc.Log($"{operation} {action} {text}");
        AJO.Call(nativeMethod, action, text);
    }

    static void LoggedWithPage(string operation, string nativeMethod, string page, string container, string action, IReadOnlyCollection<object>? args)
    {
        if (AJO == null) return;
        string text = NativeArgs.ToText(args);
        SDKFunc.Log($"{operation} {page} {container} {action} {text}");
        AJO.Call(nativeMethod, page, container, action, text);
    }
}
