namespace Engine;

/// <summary>
/// Runs the engine without a window or sound device, with a fixed frame step and a scripted pointer and keyboard.
/// Creating one resets the engine's static state and opens the preference store in <c>dataDir</c>;
/// disposing it saves and resets again, so every test starts clean.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly EngineLoop _loop = new();
    private readonly List<Action<LogType, string>> _sinks = new();

    public HeadlessHost(string dataDir, float frameDelta = 1f / 60f, IClock? clock = null, int? seed = null)
    {
        EngineRuntime.Reset();
        Debug.Reset();
        FrameDelta = frameDelta;
        if (clock is not null) Clock.Use(clock);
        if (seed is { } s) Rand.InitState(s);
        Application.UseDataFolder(dataDir);
        PlayerPrefs.Open(dataDir);
        Pointer = new PointerScript(this);
        Keys = new KeyScript(this);
    }

    public float FrameDelta { get; set; }
    public PointerScript Pointer { get; }
    public KeyScript Keys { get; }
    public EngineLoop Loop => _loop;
    internal InputState State { get; } = new();

    /// <summary>Every log line of this session, for tests to read.</summary>
    public List<(LogType type, string text)> LogLines { get; } = new();

    /// <summary>Keeps every log line in <see cref="LogLines"/> and passes it to <paramref name="echo"/> too.</summary>
    public void CaptureLog(Action<LogType, string>? echo = null)
    {
        void Sink(LogType t, string s)
        {
            lock (LogLines) LogLines.Add((t, s));
            echo?.Invoke(t, s);
        }
        _sinks.Add(Sink);
        Debug.AddSink(Sink);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) _loop.Frame(State, FrameDelta);
    }

    /// <summary>Steps as many frames as fit in <paramref name="seconds"/> (at least one).</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameDelta - 1e-4f)));

    /// <summary>Steps until the condition holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void Dispose()
    {
        _loop.Shutdown();
        foreach (var sink in _sinks) Debug.RemoveSink(sink);
        EngineRuntime.Reset();
    }
}
