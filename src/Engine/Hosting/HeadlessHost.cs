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

    /// <summary>
    /// Runs each stepped frame in place of the headless loop, with the scripted input and the fixed step: a window
    /// host that shows a scripted play (benchmarks, window checks). Null: the headless loop, which draws nothing.
    /// </summary>
    public Action<InputState, float>? FrameRunner { get; set; }

    /// <summary>
    /// Seconds a person would have spent playing: the frames stepped since <see cref="StartPlayClock"/> (until
    /// <see cref="StopPlayClock"/>) at the frame step, less those stepped while <see cref="WaitingOnMachine"/>. Zero
    /// until the clock starts.
    /// </summary>
    public double PlayedSeconds { get; private set; }

    /// <summary>Frames stepped meanwhile wait on the machine (a file being written, the network), not on the player: they are not play.</summary>
    public bool WaitingOnMachine { get; set; }

    private int _playsOpen;

    /// <summary>
    /// Play begins now (a level's first step): <see cref="PlayedSeconds"/> counts from here. A play within a play
    /// already counting (a level the tour plays) goes on with its clock instead of starting it again.
    /// </summary>
    public void StartPlayClock()
    {
        if (_playsOpen++ == 0) PlayedSeconds = 0;
    }

    /// <summary>
    /// Play ends now (the finish screen is up): <see cref="PlayedSeconds"/> keeps what it counted. The end of a play
    /// within a play leaves the clock of the play around it counting.
    /// </summary>
    public void StopPlayClock() => _playsOpen = Math.Max(0, _playsOpen - 1);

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
        for (int i = 0; i < frames; i++)
        {
            if (FrameRunner is { } run) run(State, FrameDelta);
            else _loop.Frame(State, FrameDelta);
            if (_playsOpen > 0 && !WaitingOnMachine) PlayedSeconds += FrameDelta;
        }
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
