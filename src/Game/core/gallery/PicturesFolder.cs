using System.Diagnostics;

namespace Game.Core;

/// <summary>
/// The user's Pictures folder: what <c>xdg-user-dir PICTURES</c> names where that tool exists, else ~/Pictures
/// (the system's own pictures folder on Windows and macOS).
/// </summary>
public static class PicturesFolder
{
    private static readonly TimeSpan ToolTimeout = TimeSpan.FromSeconds(2);
    private static string? _resolved;

    /// <summary>Where tests and settings put the pictures instead; null follows the desktop.</summary>
    public static string? Override { get; set; }

    public static string Path => Override ?? (_resolved ??= Resolve());

    private static string Resolve()
    {
        var home = System.Environment.GetFolderPath(System.Environment.SpecialFolder.UserProfile);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            var system = System.Environment.GetFolderPath(System.Environment.SpecialFolder.MyPictures);
            if (system.Length > 0) return system;
        }
        var fromTool = AskXdgUserDir();
        // The tool answers the home folder itself when no pictures folder is configured.
        return fromTool is not null && !SameFolder(fromTool, home) ? fromTool : System.IO.Path.Combine(home, "Pictures");
    }

    /// <summary>Runs the tool directly, never through a shell, and gives up after a short wait.</summary>
    private static string? AskXdgUserDir()
    {
        try
        {
            var info = new ProcessStartInfo("xdg-user-dir")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                CreateNoWindow = true,
            };
            info.ArgumentList.Add("PICTURES");
            using var tool = Process.Start(info);
            if (tool is null) return null;
            var output = tool.StandardOutput.ReadToEndAsync();
            if (!tool.WaitForExit(ToolTimeout))
            {
                tool.Kill();
                return null;
            }
            var answer = output.Result.Trim();
            return tool.ExitCode == 0 && System.IO.Path.IsPathFullyQualified(answer) ? answer : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    private static bool SameFolder(string a, string b) =>
        string.Equals(System.IO.Path.TrimEndingDirectorySeparator(a), System.IO.Path.TrimEndingDirectorySeparator(b), StringComparison.Ordinal);
}
