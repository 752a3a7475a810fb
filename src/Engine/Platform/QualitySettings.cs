namespace Engine;

/// <summary>
/// The engine's quality level. The desktop renderers draw alike at every level; the level is kept so the game's
/// device adaptation can be applied and read back the same way on every platform.
/// </summary>
public static class QualitySettings
{
    public const int DefaultLevel = 2;

    private static int _level = DefaultLevel;

    public static int GetQualityLevel() => _level;

    /// <param name="applyExpensiveChanges">kept for the callers' sake: no change here is expensive</param>
    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true) => _level = Math.Max(0, index);

    internal static void Reset() => _level = DefaultLevel;
}
