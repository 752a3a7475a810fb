namespace Engine;

/// <summary>
/// Maps a catalogue key to a file in the packed-assets folder. Keys reach the catalogue from configuration files, so a
/// key may never name a place outside that folder: rooted paths, drive or stream names and ".." parts are refused.
/// </summary>
internal static class PackedPath
{
    /// <summary>The full path of the key's file, or null with <paramref name="error"/> when the key is refused.</summary>
    public static string? Resolve(string root, string key, out string? error)
    {
        error = null;
        var relative = key.Replace('\\', '/');
        if (relative.Length == 0 || relative.StartsWith('/') || relative.Contains(':') || relative.Contains('\0') || Path.IsPathRooted(relative))
        {
            error = "is not a relative path inside the packed-assets folder";
            return null;
        }
        foreach (var part in relative.Split('/'))
        {
            if (part is "" or "." or "..")
            {
                error = "has an empty, \".\" or \"..\" part";
                return null;
            }
        }
        var fullRoot = Path.GetFullPath(root);
        var full = Path.GetFullPath(Path.Combine(fullRoot, relative));
        if (!full.StartsWith(Path.TrimEndingDirectorySeparator(fullRoot) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            error = "leads outside the packed-assets folder";
            return null;
        }
        return full;
    }
}
