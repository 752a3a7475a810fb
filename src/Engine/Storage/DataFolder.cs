namespace Engine;

/// <summary>
/// The check a start makes of its user data folder before any window opens: the path must be able to be a folder,
/// and the folder must take a new file. The answer is one sentence a player can act on.
/// </summary>
public static class DataFolder
{
    /// <summary>Why <paramref name="path"/> cannot be the data folder, or null when it can; the folder is made if missing.</summary>
    public static string? Problem(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "no folder was named";
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"\"{path}\" is not a usable path ({e.Message})";
        }
        if (File.Exists(full)) return $"{full} is a file, not a folder";
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"{full} cannot be made a folder ({e.Message})";
        }
        var probe = Path.Combine(full, $".write-check-{Guid.NewGuid():N}");
        try
        {
            using var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            stream.WriteByte(1);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{full} cannot be written ({e.Message})";
        }
    }
}
