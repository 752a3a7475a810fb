namespace OrvynSDK;

/// <summary>The native SDK layer as the bridge sees it: classes found by full name, the host activity, and a main-thread
/// turn once a frame in which the layer delivers what it has to report to "CommCallback".</summary>
public interface INativeLayer
{
    NativeObject? currentActivity { get; }

    /// <summary>The class of that name, or null when the layer has none.</summary>
    NativeObject? FindClass(string className);

    void Update();
}
