using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Window.Tests;

/// <summary>
/// A display for the window tests: the session's own when one is set, else an Xvfb server started on a free display
/// number and named in this process's environment (the native one, which GLFW reads).
/// </summary>
internal sealed partial class VirtualDisplay : IDisposable
{
    private readonly Process? _server;

    private VirtualDisplay(Process? server) => _server = server;

    /// <summary>Null and the reason when there is no display and none can be started.</summary>
    public static VirtualDisplay? Ensure(out string? reason)
    {
        reason = null;
        if (Engine.Raylib.DisplayCheck.HasDisplay()) return new VirtualDisplay(null);
        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            reason = "no display and no Xvfb installed (apt-get install xvfb xauth)";
            return null;
        }
        for (int n = 90; n < 140; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var info = new ProcessStartInfo(xvfb) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var arg in new[] { $":{n}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) info.ArgumentList.Add(arg);
            var server = Process.Start(info);
            if (server is null) continue;
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < deadline && !server.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}")) Thread.Sleep(50);
            if (server.HasExited || !File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                if (!server.HasExited) server.Kill();
                server.Dispose();
                continue;
            }
            SetEnvironment("DISPLAY", $":{n}");
            return new VirtualDisplay(server);
        }
        reason = "Xvfb did not start on any display from :90 to :139";
        return null;
    }

    public void Dispose()
    {
        if (_server is null) return;
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }
        _server.Dispose();
    }

    private static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(dir, program);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    private static void SetEnvironment(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        // .NET keeps its own copy of the environment; GLFW reads the C library's
        if (setenv(name, value, 1) != 0) throw new InvalidOperationException($"setenv {name} failed");
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
