using System.Globalization;
using Engine;

namespace App;

/// <summary>The session's log file beside the player's data; a line per entry, flushed as it goes.</summary>
public sealed class LogFile : IDisposable
{
    private readonly StreamWriter? _writer;
    private readonly Lock _gate = new();

    public LogFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            _writer = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"SalonCare: no log file at {path}: {e.Message}");
        }
    }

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
