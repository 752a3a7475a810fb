namespace Engine;

/// <summary>Frame time. Scaled time drives game waits, timers and tweens; unscaled time runs on regardless.</summary>
public static class Time
{
    /// <summary>The longest frame step; a stall is not replayed as one huge step.</summary>
    public const float MaximumDeltaTime = 0.1f;

    /// <summary>Summed frame steps drift from exact sums; a wait or tween within this of its end has reached it.</summary>
    public const float EndTolerance = 1e-5f;

    private static float _timeScale = 1f;

    public static float deltaTime { get; private set; }
    public static float unscaledDeltaTime { get; private set; }
    public static float time { get; private set; }
    public static float unscaledTime { get; private set; }
    public static int frameCount { get; private set; }

    /// <summary>Unscaled seconds since the engine started; monotonic within a session.</summary>
    public static float realtimeSinceStartup => unscaledTime;

    /// <summary>The game's time scale; 0 freezes scaled time.</summary>
    public static float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    /// <summary>Set by the host while the window has lost focus: scaled time stops without touching the game's scale.</summary>
    public static bool hostPaused { get; set; }

    internal static void Advance(float unscaledStep)
    {
        float step = Mathf.Clamp(unscaledStep, 0f, MaximumDeltaTime);
        frameCount++;
        unscaledDeltaTime = step;
        unscaledTime += step;
        deltaTime = hostPaused ? 0f : step * _timeScale;
        time += deltaTime;
    }

    internal static void Reset()
    {
        _timeScale = 1f;
        deltaTime = unscaledDeltaTime = time = unscaledTime = 0f;
        frameCount = 0;
        hostPaused = false;
    }
}
