namespace Game.Core;

/// <summary>
/// The bounds of the player's counts (stars, hint tokens, tickets): a stored count outside them, from a damaged or
/// edited preference file, reads as the nearest bound, and a sum stops at the cap instead of wrapping round.
/// </summary>
public static class Counts
{
    /// <summary>Far above anything a player earns, and far enough below the int limit that no reward sum wraps.</summary>
    public const int Cap = 999_999_999;

    public static int Clamp(long count) => (int)Math.Clamp(count, 0, Cap);

    /// <summary>The count plus an amount (negative to spend), kept within the bounds.</summary>
    public static int Sum(int count, long amount) => Clamp((long)count + amount);
}
