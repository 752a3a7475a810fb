namespace Engine.Raylib;

/// <summary>How the window host starts.</summary>
public sealed record WindowOptions
{
    public string title { get; init; } = Application.productName;
    public int width { get; init; } = 540;
    public int height { get; init; } = 960;
    public int minWidth { get; init; } = 270;
    public int minHeight { get; init; } = 480;

    /// <summary>The user data folder (preferences, downloads, photos, the log).</summary>
    public required string dataDir { get; init; }

    /// <summary>A hidden window draws and reads back but never shows (tests, benchmarks).</summary>
    public bool hidden { get; init; }

    /// <summary>Opens the sound device; without it, or when it fails, the game runs silent.</summary>
    public bool audio { get; init; } = true;

    /// <summary>Waits for the display's refresh and keeps to the target frame rate; off for measurements.</summary>
    public bool limitFrameRate { get; init; } = true;
}
