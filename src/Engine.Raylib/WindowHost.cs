using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Runs the engine in a desktop window. The game lays out at its reference resolution (portrait 1080 x 1920) and draws,
/// scaled, into a render texture of the size it is letterboxed at in the resizable window; the pointer goes back through the same letterbox into game
/// screen pixels, origin bottom-left. Esc reaches the game as <see cref="KeyCode.Escape"/> ("back") and never closes the
/// window; F11 toggles full screen. While the window has lost focus the host holds game time and mutes the sound.
/// All GL work happens on the thread that opened the window.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private static readonly Raylib_cs.Color BarColour = new(24, 18, 28, 255);

    private readonly WindowOptions _options;
    private readonly InputState _input = new();
    private readonly RawButtonPresses? _rawPresses = RawButtonPresses.Open();
    private bool _focused = true;
    private float _volumeBeforeBlur = 1f;
    private bool _disposed;
    private int _frameRate;

    private WindowHost(WindowOptions options, GpuRenderBackend backend, bool hasSoundDevice)
    {
        _options = options;
        this.backend = backend;
        this.hasSoundDevice = hasSoundDevice;
        loop.Rendering += RenderPass.RenderFrame;
    }

    public EngineLoop loop { get; } = new();
    public GpuRenderBackend backend { get; }
    public bool hasSoundDevice { get; }

    /// <summary>The game's place in the window as it is now.</summary>
    public Letterbox letterbox => new(RL.GetScreenWidth(), RL.GetScreenHeight(), backend.screenWidth, backend.screenHeight);

    /// <summary>
    /// Starts a clean engine session in <see cref="WindowOptions.dataDir"/> and opens the window. Without a display, or
    /// when the window cannot be made, returns null and the reason (one line for the person at the terminal).
    /// <paramref name="whileWindowOpens"/> runs once the session is clean, just before the window opens, so a caller can
    /// set going, on threads of its own, the work that needs no window instead of waiting for the window first.
    /// </summary>
    public static WindowHost? Open(WindowOptions options, out string? error, Action? whileWindowOpens = null)
    {
        error = null;
        if (!DisplayCheck.HasDisplay())
        {
            error = DisplayCheck.NoDisplayMessage;
            return null;
        }
        EngineRuntime.Reset();
        Debug.Reset();
        Application.UseDataFolder(options.dataDir);
        PlayerPrefs.Open(options.dataDir);
        whileWindowOpens?.Invoke();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (options.hidden) flags |= ConfigFlags.HiddenWindow;
        if (options.limitFrameRate) flags |= ConfigFlags.VSyncHint;
        RL.SetConfigFlags(flags);
        RL.InitWindow(options.width, options.height, options.title);
        if (!RL.IsWindowReady())
        {
            error = DisplayCheck.NoDisplayMessage;
            return null;
        }
        RL.SetWindowMinSize(options.minWidth, options.minHeight);
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(0);

        bool sound = options.audio && InstallSound(OpenSoundDevice);
        var backend = new GpuRenderBackend();
        RenderPass.backend = backend;
        // a player watches these frames: a build's pictures paint on workers while the loading screen moves
        ProceduralSpriteCache.paintsAfterBuilds = true;
        Application.HostOpensLinks = Application.OpenWithDesktop;
        Application.HostCopiesText = text => RL.SetClipboardText(text);
        return new WindowHost(options, backend, sound);
    }

    /// <summary>
    /// Plays the game's sound through raylib once <paramref name="openDevice"/> has opened the sound device; when it
    /// cannot, the game stays silent on the null back end. True when the device is open.
    /// </summary>
    internal static bool InstallSound(Func<bool> openDevice)
    {
        if (!openDevice())
        {
            Debug.LogWarning("No sound device: the game runs silent.");
            return false;
        }
        AudioDevice.Use(new RaylibAudioBackend());
        return true;
    }

    private static bool OpenSoundDevice()
    {
        RL.InitAudioDevice();
        return RL.IsAudioDeviceReady();
    }

    /// <summary>Runs frames until the window is closed, the game quits, or <paramref name="frames"/> have run.</summary>
    public void Run(int? frames = null)
    {
        for (int i = 0; frames is null || i < frames; i++)
            if (!RunFrame(null, out _)) return;
    }

    /// <summary>Runs <paramref name="frames"/> frames and saves the last one's window picture as PNG; false when it was not saved.</summary>
    public bool RunAndSaveScreenshot(int frames, string path)
    {
        for (int i = 1; i < frames; i++)
            if (!RunFrame(null, out _)) return false;
        return RunFrame(path, out bool saved) && saved;
    }

    /// <summary>Runs one frame; false once the window or the game asks to close.</summary>
    public bool RunFrame() => RunFrame(null, out _);

    /// <summary>
    /// Runs one frame on a scripted <paramref name="input"/> and a fixed <paramref name="delta"/> instead of the
    /// window's own, so a scripted play (<see cref="HeadlessHost.FrameRunner"/>) is drawn in the window, frame for frame
    /// the same in every run. Focus is not followed: the script plays on.
    /// </summary>
    public bool RunFrame(InputState input, float delta) => RunFrame(null, out _, input, delta);

    /// <summary>
    /// Runs one frame on the window's own input, as a player's mouse and keys give it, but on a fixed
    /// <paramref name="delta"/>: a scripted play that moves the desktop's real pointer. The window's events are read
    /// first, so a pointer moved just before is seen in this frame.
    /// </summary>
    public bool RunFrameOnWindowInput(float delta)
    {
        RL.PollInputEvents();
        return RunFrame(null, out _, null, delta);
    }

    /// <summary>Where the window's top-left corner lies on the desktop, in desktop pixels.</summary>
    public Vector2 windowPosition
    {
        get
        {
            var at = RL.GetWindowPosition();
            return new Vector2(at.X, at.Y);
        }
    }

    /// <summary>
    /// Input, the engine's frame (which draws the game's screen), then the letterboxed window; with a path the window's
    /// picture is saved before it is shown.
    /// </summary>
    private bool RunFrame(string? screenshotPath, out bool saved, InputState? scripted = null, float? delta = null)
    {
        saved = false;
        if (RL.WindowShouldClose() || Application.quitRequested) return false;
        if (RL.IsKeyPressed(KeyboardKey.F11)) RL.ToggleBorderlessWindowed();
        if (scripted is null)
        {
            TrackFocus();
            ReadInput();
        }
        var shown = letterbox.destination;
        backend.screenResolution = ((int)MathF.Round(shown.width), (int)MathF.Round(shown.height));
        loop.Frame(scripted ?? _input, delta ?? RL.GetFrameTime());
        if (_options.limitFrameRate && Application.targetFrameRate != _frameRate)
        {
            _frameRate = Application.targetFrameRate;
            RL.SetTargetFPS(_frameRate);
        }

        RL.BeginDrawing();
        var d = ShakenDestination();
        // the bars need a colour only where the game's picture leaves the window uncovered
        if (d.x > 0 || d.y > 0 || d.xMax < RL.GetScreenWidth() || d.yMax < RL.GetScreenHeight()) RL.ClearBackground(BarColour);
        var screen = backend.screenTexture;
        if (ScreenBlit.Fits(d, screen.Width, screen.Height)) ScreenBlit.Copy(backend.screenFramebuffer, screen.Width, screen.Height, (int)d.x, (int)d.y);
        else
        {
            // the game's picture is opaque: copied rather than blended, the renderer need not read the window's pixels under it
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            RL.DrawTexturePro(screen, new Rectangle(0, 0, screen.Width, screen.Height), new Rectangle(d.x, d.y, d.width, d.height),
                System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        if (screenshotPath is not null) saved = SaveWindowPicture(screenshotPath);
        RL.EndDrawing();
        return true;
    }

    /// <summary>Where the game's picture goes this frame: the letterbox, moved by the screen shake in whole window pixels.</summary>
    internal Rect ShakenDestination()
    {
        var box = letterbox;
        var d = box.destination;
        var shake = ScreenShake.offset * box.scale;
        // the game's y runs up, the window's down
        return new Rect(d.x + MathF.Round(shake.x), d.y - MathF.Round(shake.y), d.width, d.height);
    }

    private static unsafe bool SaveWindowPicture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        try
        {
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Cannot make the folder for the screenshot {full}: {e.Message}");
            return false;
        }
        var image = RL.LoadImageFromScreen();
        bool ok = RL.ExportImage(image, full);
        RL.UnloadImage(image);
        if (ok) Debug.Log($"Screenshot saved: {full}");
        else Debug.LogError($"Could not write the screenshot {full}.");
        return ok;
    }

    private void TrackFocus()
    {
        bool focused = RL.IsWindowFocused() || _options.hidden;
        if (focused == _focused) return;
        _focused = focused;
        Debug.Log(focused ? "Window focused: the game goes on." : "Window lost focus: the game waits, muted.");
        EngineRuntime.SetFocus(focused);
        var audio = AudioDevice.backend;
        if (focused) audio.masterVolume = _volumeBeforeBlur;
        else
        {
            _volumeBeforeBlur = audio.masterVolume;
            audio.masterVolume = 0f;
        }
    }

    private void ReadInput()
    {
        var mouse = RL.GetMousePosition();
        _input.PointerPosition = letterbox.WindowToGame(new Vector2(mouse.X, mouse.Y));
        _input.PointerHeld = RL.IsMouseButtonDown(MouseButton.Left);
        // a press released within the frame is lost to raylib's once-a-frame state; the raw input still heard it
        bool heardPress = _rawPresses?.TakePress() == true && mouse.X >= 0 && mouse.Y >= 0 && mouse.X < RL.GetScreenWidth() && mouse.Y < RL.GetScreenHeight();
        _input.PointerPressed = RL.IsMouseButtonPressed(MouseButton.Left) || heardPress;
        _input.KeysHeld.Clear();
        foreach (var (engineKey, raylibKey) in KeyMap.Keys)
            if (RL.IsKeyDown(raylibKey)) _input.KeysHeld.Add(engineKey);
        _input.KeysPressed.Clear();
        for (int key = RL.GetKeyPressed(); key != 0; key = RL.GetKeyPressed())
            foreach (var (engineKey, raylibKey) in KeyMap.Keys)
                if ((int)raylibKey == key) _input.KeysPressed.Add(engineKey);
        var typed = new System.Text.StringBuilder();
        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed()) typed.Append(char.ConvertFromUtf32(c));
        _input.TypedText = typed.ToString();
    }

    /// <summary>Saves, releases the GPU and the sound device, closes the window and leaves the engine clean.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        loop.Rendering -= RenderPass.RenderFrame;
        loop.Shutdown();
        ProceduralSpriteCache.paintsAfterBuilds = false;
        // the reset releases the GPU back end and the sound back end while their device still exists
        EngineRuntime.Reset();
        if (hasSoundDevice) RL.CloseAudioDevice();
        _rawPresses?.Dispose();
        RL.CloseWindow();
    }
}
