namespace Engine;

public static class SystemInfo
{
    /// <summary>The graphics interface the game draws through: "Null" without a window; the window's host names its own.</summary>
    public static string graphicsDeviceType { get; internal set; } = "Null";

    /// <summary>Memory the process may use, in megabytes.</summary>
    public static int systemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
}
