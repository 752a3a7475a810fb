namespace Engine;

public static class SystemInfo
{
    /// <summary>Memory the process may use, in megabytes.</summary>
    public static int systemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
}
