namespace Engine;

/// <summary>The engine's log. Lines go to every sink whose level they reach; the host adds the console and the log file.</summary>
public static class Debug
{
    private static readonly List<Action<LogType, string>> Sinks = new();

    /// <summary>The least severe level that is written.</summary>
    public static LogType filterLevel { get; set; } = LogType.Debug;

    public static void LogDebug(object? message) => Write(LogType.Debug, message);
    public static void Log(object? message) => Write(LogType.Log, message);
    public static void LogWarning(object? message) => Write(LogType.Warning, message);
    public static void LogError(object? message) => Write(LogType.Error, message);
    public static void Log(LogType type, object? message) => Write(type, message);

    public static void AddSink(Action<LogType, string> sink)
    {
        lock (Sinks) Sinks.Add(sink);
    }

    public static void RemoveSink(Action<LogType, string> sink)
    {
        lock (Sinks) Sinks.Remove(sink);
    }

    private static void Write(LogType type, object? message)
    {
        if (type < filterLevel) return;
        var text = message?.ToString() ?? "null";
        Action<LogType, string>[] sinks;
        lock (Sinks) sinks = Sinks.ToArray();
        foreach (var sink in sinks) sink(type, text);
    }

    internal static void Reset()
    {
        lock (Sinks) Sinks.Clear();
        filterLevel = LogType.Debug;
    }
}
