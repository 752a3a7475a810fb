using Process = System.Diagnostics.Process;
using ProcessStartInfo = System.Diagnostics.ProcessStartInfo;

namespace Game.Core;

/// <summary>
/// Sharing a photo on the desktop: there is no share sheet, so the system's file manager opens at the photo, and
/// where it cannot the photo's path goes on the clipboard. Either way the outcome is logged.
/// </summary>
public static class DesktopShare
{
    /// <summary>Opens the file manager at a file; false when it cannot be started. Tests put a stand-in here.</summary>
    public static Func<string, bool> OpenFileManager { get; set; } = StartFileManager;

    [SessionReset]
    private static void ResetSession() => OpenFileManager = StartFileManager;

    public static void Share(string path)
    {
        if (!File.Exists(path))
        {
            Debug.LogWarning("Share: no photo at " + path);
            return;
        }
        if (OpenFileManager(path)) Util.Log("Share: opened the file manager at " + path);
        else if (Application.CopyToClipboard(path)) Util.Log("Share: copied the photo's path to the clipboard: " + path);
        else Debug.LogWarning("Share: neither a file manager nor a clipboard for " + path);
    }

    /// <summary>Starts the desktop's own file manager without a shell, so the path stays one argument.</summary>
    private static bool StartFileManager(string path)
    {
        var info = OperatingSystem.IsWindows() ? new ProcessStartInfo("explorer") { ArgumentList = { "/select," + path } }
            : OperatingSystem.IsMacOS() ? new ProcessStartInfo("open") { ArgumentList = { "-R", path } }
            : new ProcessStartInfo("xdg-open") { ArgumentList = { Path.GetDirectoryName(path)! } };
        info.UseShellExecute = false;
        try
        {
            using var opener = Process.Start(info);
            return opener is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debug.LogWarning($"Share: {info.FileName} could not start: {e.Message}");
            return false;
        }
    }
}
