namespace Engine;

/// <summary>
/// Runs the engine without a window or sound device, with a fixed frame step and a scripted pointer and keyboard.
/// Creating one resets the engine's static state and opens the preference store in <c>dataDir</c> (a fresh temporary
/// folder, removed again on dispose, when none is given); disposing it saves and resets again, so every test starts clean.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly EngineLoop _loop = new();
    private readonly List<Action<LogType, string>> _sinks = new();
    private readonly string? _temporaryDataDir;

    public HeadlessHost(string? dataDir = null, float frameDelta = 1f / 60f, IClock? clock = null, int? seed = null)
    {
        if (dataDir is null)
        {
            dataDir = _temporaryDataDir = Path.Combine(Path.GetTempPath(), "saloncare-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(dataDir);
        }
        EngineRuntime.Reset();
        Debug.Reset();
        FrameDelta = frameDelta;
        if (clock is not null) Clock.Use(clock);
        if (seed is { } s) Rand.InitState(s);
        Application.UseDataFolder(dataDir);
        PlayerPrefs.Open(dataDir);
        DataDir = dataDir;
        Pointer = new PointerScript(this);
        Keys = new KeyScript(this);
    }

    public float FrameDelta { get; set; }
    public string DataDir { get; }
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
        if (_temporaryDataDir is not null)
        {
            try { Directory.Delete(_temporaryDataDir, recursive: true); }
            catch (IOException) { /* a file still open elsewhere; the temp folder is the system's to clear */ }
        }
    }
}
