using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Window.Tests;

/// <summary>
/// A display for the window tests: the session's own when one is set, else an Xvfb server on a display of its choosing,
/// named in this process's environment (the native one, which GLFW reads).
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
        // Xvfb picks a free display itself and names it once it takes connections; stale locks of killed servers
        // do not stop it, as they would stop a scan of display numbers
        var info = new ProcessStartInfo(xvfb) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) info.ArgumentList.Add(arg);
        var server = Process.Start(info);
        if (server is null)
        {
            reason = "Xvfb did not start";
            return null;
        }
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(10)) || !int.TryParse(line.Result, out int display))
        {
            if (!server.HasExited) server.Kill();
            server.Dispose();
            reason = "Xvfb did not name a display within 10 seconds";
            return null;
        }
        SetEnvironment("DISPLAY", $":{display}");
        return new VirtualDisplay(server);
    }

    public void Dispose()
    {
        if (_server is null) return;
        // a terminate signal lets Xvfb remove its lock and socket; a kill is only the fallback
        if (!_server.HasExited && kill(_server.Id, SigTerm) == 0) _server.WaitForExit(5000);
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

    private const int SigTerm = 15;

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc")]
    private static partial int kill(int pid, int signal);
}
