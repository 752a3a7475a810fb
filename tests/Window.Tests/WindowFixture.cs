using Engine.Raylib;

namespace Window.Tests;

/// <summary>
/// One hidden window for all window tests (raylib has one window per process). Without a display the tests skip,
/// unless REQUIRE_WINDOW_TESTS=1, where they fail: CI must never pass by skipping them.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    private readonly VirtualDisplay? _display;
    private readonly string? _unavailable;
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), $"window-tests-{Guid.NewGuid():N}");

    public WindowFixture()
    {
        _display = VirtualDisplay.Ensure(out _unavailable);
        if (_display is null) return;
        host = WindowHost.Open(new WindowOptions { dataDir = _dataDir, hidden = true, audio = false, limitFrameRate = false }, out var error);
        if (host is null) _unavailable = error;
    }

    public WindowHost? host { get; }

    /// <summary>The window, or a skip (a failure when window tests are required) saying why there is none.</summary>
    public WindowHost Require()
    {
        if (host is not null) return host;
        var reason = $"window tests need a display: {_unavailable}";
        if (Environment.GetEnvironmentVariable("REQUIRE_WINDOW_TESTS") == "1") throw new InvalidOperationException(reason + " (REQUIRE_WINDOW_TESTS=1)");
        throw new SkipException(reason);
    }

    public void Dispose()
    {
        host?.Dispose();
        _display?.Dispose();
        try { Directory.Delete(_dataDir, recursive: true); }
        catch (DirectoryNotFoundException) { }
    }
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}
