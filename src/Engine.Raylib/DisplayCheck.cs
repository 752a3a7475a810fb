namespace Engine.Raylib;

/// <summary>Whether a window can be opened at all, asked before raylib tries (a failed try must end in a message, not a crash).</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "no display: run under a desktop session or `xvfb-run -a dotnet run --project src/App`";

    /// <summary>On Linux a window needs an X11 or Wayland display named in the environment; elsewhere the desktop is assumed.</summary>
    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
