namespace Game.Core;

/// <summary>
/// Whether a localisation table from the server or the cache may stand in for the packed one: its language columns
/// are the packed table's, in the packed order (so no column is named for another's texts), every row has a key and
/// all those columns, no text is longer than a card could show, at least nine tenths of the packed table's keys have
/// a text in the language shown, and no line holds bytes that are no text. A truncated, header-only, emptied,
/// re-encoded, bit-flipped or HTML answer fails.
/// </summary>
public sealed class MultiLanguageCheck
{
    public const double KeptKeyShare = 0.9;
    public const int MaxTextLength = 1000;

    private readonly string[] _columns;
    private readonly HashSet<string> _keys;

    private MultiLanguageCheck(string[] columns, HashSet<string> keys)
    {
        _columns = columns;
        _keys = keys;
    }

    /// <summary>Whether the packed table could be read, so the check compares against it.</summary>
    public bool HasReference => _keys.Count > 0;

    /// <summary>The check against the packed table; with no readable packed table, only the table's own shape is checked.</summary>
    public static MultiLanguageCheck OfPackedCopy(string path)
    {
        try
        {
            var lines = Lines(File.ReadAllText(path));
            var columns = lines.Length > 0 ? lines[0].Split('\t') : [];
            return new MultiLanguageCheck(columns, lines.Skip(1).Select(l => l.Split('\t')[0]).Where(k => k.Length > 0).ToHashSet(StringComparer.Ordinal));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"MultiLanguage: the packed table cannot be read ({e.Message}); downloads are checked by their own shape only");
            return new MultiLanguageCheck([], new HashSet<string>(StringComparer.Ordinal));
        }
    }

    /// <summary>Why <paramref name="text"/> is not used for a player of <paramref name="language"/>, or null when it may be.</summary>
    public string? Problem(string text, string language)
    {
        var lines = Lines(text);
        if (lines.Length == 0) return "it is empty";
        var header = lines[0].Split('\t');
        if (header.Length < 2) return "its first line is no header of languages";
        var missing = _columns.Skip(1).Where(c => !header.Contains(c, StringComparer.Ordinal)).ToList();
        if (missing.Count > 0) return $"its header lacks the columns {string.Join(", ", missing)}";
        if (HasReference && !header.Skip(1).SequenceEqual(_columns.Skip(1), StringComparer.Ordinal))
            return $"its language columns are {string.Join(", ", header.Skip(1))}, not the packed {string.Join(", ", _columns.Skip(1))}";
        int column = MultiLanguageTable.ChooseColumn(header, language);
        var keys = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 1; i < lines.Length; i++)
        {
            if (lines[i].Trim().Length == 0) continue;
            var cells = lines[i].Split('\t');
            if (cells[0].Length == 0 || cells.Length < header.Length)
                return $"line {i + 1} has {cells.Length} of the header's {header.Length} cells";
            if (cells.Skip(1).FirstOrDefault(c => c.Length > MaxTextLength) is { } tooLong)
                return $"line {i + 1} holds a text of {tooLong.Length} characters";
            // bytes that were no UTF-8, or control characters: a damaged copy, not a text
            if (lines[i].Any(c => c == '\uFFFD' || (char.IsControl(c) && c != '\t')))
                return $"line {i + 1} holds bytes that are no text";
            if (cells[column].Trim().Length > 0) keys.Add(cells[0]);
        }
        var kept = _keys.Count(keys.Contains);
        if (kept < KeptKeyShare * _keys.Count) return $"{kept} of the packed table's {_keys.Count} keys have a text in {header[column]}";
        return null;
    }

    private static string[] Lines(string text) =>
        text.Split('\n').Select(l => l.EndsWith('\r') ? l[..^1] : l).ToArray() is var lines && lines.Length > 0 && lines[^1].Length == 0 ? lines[..^1] : lines;
}
