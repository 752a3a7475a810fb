namespace Engine;

/// <summary>Log levels in rising severity; a filter at a level passes that level and above.</summary>
public enum LogType
{
    Log = 0,
    Warning = 1,
    Error = 2,
}
