namespace Game.Core;

/// <summary>
/// Reads "MultiLanguage.txt": tab-separated, a header row naming the languages, then one key and its texts per line.
/// </summary>
public static class MultiLanguageTable
{
    /// <summary>The column used when no header cell names the device language.</summary>
    public const int FallbackColumn = 2;

    /// <summary>
    /// The key-to-text map in the column of <paramref name="systemLanguage"/>, or null when the text has no header
    /// with at least one language. A repeated key keeps its first text; a row without that column is skipped. What was
    /// skipped is logged in one line, however much of the text is noise.
    /// </summary>
    public static Dictionary<string, string>? Read(string text, string systemLanguage)
    {
        var lines = text.Split('\n');
        var header = WithoutCarriageReturn(lines[0]).Split('\t');
        if (header.Length < 2)
            return null;
        var column = ChooseColumn(header, systemLanguage);
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        int skipped = 0, repeated = 0, firstSkipped = 0, firstRepeated = 0;
        for (var i = 1; i < lines.Length; i++)
        {
            var line = WithoutCarriageReturn(lines[i]);
            if (line.Length < 2)
                continue;
            var cells = line.Split('\t');
            if (cells.Length <= column)
            {
                if (skipped++ == 0) firstSkipped = i;
                continue;
            }
            if (!table.TryAdd(cells[0], cells[column].Replace("\\n", "\n")) && repeated++ == 0)
                firstRepeated = i;
        }
        if (skipped > 0)
            Debug.LogWarning($"MultiLanguage: {skipped} lines without column {column} skipped, the first on line {firstSkipped}");
        if (repeated > 0)
            Debug.LogWarning($"MultiLanguage: {repeated} repeated keys keep their first text, the first repeat on line {firstRepeated}");
        return table;
    }

    /// <summary>The first header cell from cell 1 on that begins with the language's name, else column 2 (or the last one in a narrower table).</summary>
    public static int ChooseColumn(string[] header, string systemLanguage)
    {
        for (var i = 1; i < header.Length; i++)
        {
            if (header[i].StartsWith(systemLanguage, StringComparison.Ordinal))
                return i;
        }
        return Math.Min(FallbackColumn, header.Length - 1);
    }

    /// <summary>Tables saved on Windows end their lines with CR LF; the CR must not end up in the last column's texts.</summary>
    private static string WithoutCarriageReturn(string line) => line.EndsWith('\r') ? line[..^1] : line;
}
