namespace Engine;

/// <summary>
/// Shakes the whole picture by a few pixels, the desktop's stand-in for a phone's vibration. The window host moves the
/// game's picture by <see cref="offset"/> where it shows it; the game's screen itself, and so every capture and software
/// screenshot of it, never moves. Nothing shakes unless <see cref="enabled"/> is set.
/// </summary>
public static class ScreenShake
{
    /// <summary>The largest offset, in game screen pixels, at full strength.</summary>
    public const float MaxPixels = 8f;

    /// <summary>The last stretch of a shake over which it dies away, so it does not stop on a jolt.</summary>
    private const float FadeSeconds = 0.08f;

    private static readonly List<(float end, float pixels)> Active = new();

    public static bool enabled { get; set; }

    /// <summary>
    /// Shakes for <paramref name="seconds"/> of real time at <paramref name="strength"/> (0 to 1, at least one pixel).
    /// Shakes overlap: the strongest one running is what shows.
    /// </summary>
    public static void Shake(float seconds, float strength)
    {
        if (!enabled || !(seconds > 0)) return;
        float now = Time.unscaledTime;
        Active.RemoveAll(s => s.end <= now);
        Active.Add((now + seconds, MathF.Max(1f, Mathf.Clamp01(strength) * MaxPixels)));
    }

    /// <summary>Ends every shake at once.</summary>
    public static void Stop() => Active.Clear();

    /// <summary>Where the picture is now, in game screen pixels (y up); zero when nothing shakes.</summary>
    public static Vector2 offset
    {
        get
        {
            if (!enabled) return Vector2.zero;
            float now = Time.unscaledTime, pixels = 0f;
            foreach (var (end, strongest) in Active)
                if (end > now) pixels = MathF.Max(pixels, strongest * Mathf.Clamp01((end - now) / FadeSeconds));
            if (pixels <= 0f) return Vector2.zero;
            // two unrelated frequencies, so the picture jitters rather than circles
            return new Vector2(MathF.Sin(now * 167f), MathF.Sin(now * 131f + 1.7f)) * pixels;
        }
    }

    internal static void Reset()
    {
        enabled = false;
        Active.Clear();
    }
}
