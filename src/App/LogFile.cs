using System.Globalization;
using Engine;

namespace App;

/// <summary>
/// The session's log file beside the player's data; a line per entry, flushed as it goes. The last session's log is
/// kept beside it with ".1" added, so a launch after a problem does not wipe the story of it.
/// </summary>
public sealed class LogFile : IDisposable
{
    private readonly StreamWriter? _writer;
    private readonly Lock _gate = new();

    public LogFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path)) File.Move(path, PreviousPath(path), overwrite: true);
            _writer = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"SalonCare: no log file at {path}: {e.Message}");
        }
    }

    public static string PreviousPath(string path) => path + ".1";

    public void Write(LogType type, string text)
    {
        lock (_gate)
            _writer?.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} {type,-7} {text}"));
    }

    public void Dispose()
    {
        lock (_gate) _writer?.Dispose();
    }
}
