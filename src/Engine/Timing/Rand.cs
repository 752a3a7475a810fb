namespace Engine;

/// <summary>The game's random source; one seed replays the same game.</summary>
public static class Rand
{
    private static Random _random = new();

    public static void InitState(int seed) => _random = new Random(seed);

    /// <summary>A whole number in [min, max); max itself when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A number in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>A number in [0, 1).</summary>
    public static float value => (float)_random.NextDouble();

    internal static void Reset() => _random = new Random();
}
