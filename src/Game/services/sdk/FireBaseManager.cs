/*
 * Finds its own native handle instead of being given one: Set looks the class up in the bridge's
 * current native layer, so that layer must be in place first. Until a lookup succeeds, events and
 * properties are dropped without a log line.
 */
namespace OrvynSDK;

/// <summary>Forwards events to the optional Firebase layer, bound only when the native layer has that class.</summary>
public static class FireBaseManager
{
    public const string PACKAGE_NAME_FireBase = "com.orvyn.firebase.FireBaseManager";

    public static NativeObject? AJO { get; private set; }

    [SessionReset]
    private static void ResetSession() => AJO = null;

    /// <summary>Never stops the bridge: a failure leaves Firebase unbound and is logged.</summary>
    public static void Set()
    {
        SDKFunc.Log("set Firebase");
        // Cleared before the lookup, so a failed second call cannot leave the earlier handle
        // bound.
        AJO = null;
        try
        {
            // The class is checked first because the layer is optional; a missing class or an
            // instance of another type also ends as null.
            if (ToolsManager.CheckClass(PACKAGE_NAME_FireBase))
                AJO = SDKManager.nativeLayer.FindClass(PACKAGE_NAME_FireBase)?.CallStatic<NativeObject>("instance");
        }
        catch (Exception e)
        {
            SDKFunc.Log($"set Firebase error {e.Message}");
        }
    }

    public static void LogFirebaseEvent(string eventName, string par)
    {
        if (AJO == null) return;
        SDKFunc.Log($"LogFirebaseEvent {eventName} {par}");
        AJO.Call("logFirebaseEvent", eventName, par);
    }

    public static void SetFirebaseUserProperty(string eventName, string eventValue)
    {
        if (AJO == null) return;
        SDKFunc.Log($"SetFirebaseUserProperty {eventName} {eventValue}");
        AJO.Call("setFirebaseUserProperty", eventName, eventValue);
    }

    public static void LogFirebaseRevenueEvent(double revenue, string networkName, string adType)
    {
        if (AJO == null) return;
        // The fixed culture keeps a decimal point in the log on any device, while the native call
        // gets the number itself.
        SDKFunc.Log($"LogFirebaseRevenueEvent {revenue.ToString(SDKFunc.culture)} {networkName} {adType}");
        AJO.Call("logFirebaseRevenueEvent", revenue, networkName, adType);
    }
}
