namespace Engine;

/// <summary>Log levels in rising severity; a filter at a level passes that level and above.</summary>
public enum LogType
{
    /// <summary>Detail for whoever reads the log file (raw answers, addresses tried); a console leaves it out.</summary>
    Debug = -1,
    Log = 0,
    Warning = 1,
    Error = 2,
}
