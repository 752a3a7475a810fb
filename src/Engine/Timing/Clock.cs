namespace Engine;

/// <summary>The wall clock the game reads (dates, daily keys, offline time). Never read DateTime.Now directly.</summary>
public static class Clock
{
    private static IClock _current = new SystemClock();

    public static DateTime Now => _current.Now;
    public static DateTime UtcNow => _current.UtcNow;

    public static void Use(IClock clock) => _current = clock;

    internal static void Reset() => _current = new SystemClock();
}
