/*
 * Holds the native attribution handle that the bridge passes to Set and calls it by method name.
 * Events sent before Set, after a session reset or with no native object are dropped without a log
 * line. Only the event name is checked; the other values go through unchanged.
 */
namespace OrvynSDK;

/// <summary>Forwards install-attribution events to the native attribution object. Empty event names are not sent.</summary>
public static class AttributionManager
{
    public static NativeObject? AJO { get; private set; }

    [SessionReset]
    private static void ResetSession() => AJO = null;

    public static void Set(NativeObject? attribution)
    {
        // Null is accepted and unbinds the manager; the log line then tells why later events go
        // nowhere.
        AJO = attribution;
        SDKFunc.Log($"AttributionManager Set {(attribution == null ? "without" : "with")} a native attribution object");
    }

    public static void SetAFActiveEvent(string activeName)
    {
        if (!string.IsNullOrEmpty(activeName)) AJO?.Call("setAFActiveEvent", activeName);
    }

    public static void LogAppFlyerEvent(string eventName)
    {
        if (!string.IsNullOrEmpty(eventName)) AJO?.Call("logAppFlyerEvent", eventName);
    }

    public static void LogAppFlyerEvent(string eventName, string eventValue)
    {
        if (!string.IsNullOrEmpty(eventName)) AJO?.Call("logAppFlyerEvent", eventName, eventValue);
    }

    public static void LogAppFlyerRevenue(string eventName, string id, double prices, string currency)
    {
        if (!string.IsNullOrEmpty(eventName)) AJO?.Call("logAppFlyerRevenue", eventName, id, prices, currency);
    }

    /// <summary>
    /// Shares its native method name with the shorter overload, so only the arguments, six here
    /// against four there, tell the two calls apart. Keep their number, order and types.
    /// </summary>
    public static void LogAppFlyerRevenue(string eventName, string id, string orderId, bool priceStatus, double prices, string currency)
    {
        if (!string.IsNullOrEmpty(eventName)) AJO?.Call("logAppFlyerRevenue", eventName, id, orderId, priceStatus, prices, currency);
    }

    /// <summary>Not forwarded anywhere: this layer has no such engine.</summary>
    public static void LogSolarEngineEvent(string eventName, string propertiesJson)
    {
    }

    public static string GetAttributionId()
    {
        if (AJO == null) return "";
        SDKFunc.Log("GetAttributionId");
        // A null or non-string answer reads as null from the typed call and becomes an empty text,
        // the same result as without a handle.
        return AJO.Call<string>("getAttributionId") ?? "";
    }
}
