using System.Buffers;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Ints, floats and strings by key in one flat key space, kept in a JSON file.
/// Saves are atomic: a temporary file in the same folder is written and flushed, then renamed over the old file, whose
/// last good copy is kept as a backup. A load tries the file, then the backup, then starts empty and says why; it
/// reads key by key, so a value of the wrong type is dropped alone, and a damaged file is kept as evidence.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly string _path;
    private bool _mainFileIsGood;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private const string MainStep = "main";
    private const int RetryDelayMilliseconds = 1000;
    private long _retryAfter;

    public PreferenceStore(string folder)
    {
        Directory.CreateDirectory(folder);
        _path = Path.Combine(folder, FileName);
        Load();
    }

    public string FilePath => _path;
    public string BackupPath => _path + ".bak";
    public bool IsDirty { get; private set; }

    /// <summary>After a failed save the end-of-frame saves wait a moment, so a blocked file is not tried sixty times a second.</summary>
    public bool IsWaitingToRetry => System.Environment.TickCount64 < _retryAfter;

    /// <summary>Where the values came from at load: "file", "backup" or "empty".</summary>
    public string LoadedFrom { get; private set; } = "empty";

    /// <summary>The load's log line, for a log opened after the store (a host opens the store first).</summary>
    public (LogType Type, string Text) LoadReport { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0) => _floats.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out var v) ? v : defaultValue;
    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (_ints.TryGetValue(key, out var old) && old == value) return;
        Forget(key);
        _ints[key] = value;
        IsDirty = true;
    }

    public void SetFloat(string key, float value)
    {
        if (_floats.TryGetValue(key, out var old) && old.Equals(value)) return;
        Forget(key);
        _floats[key] = value;
        IsDirty = true;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (_strings.TryGetValue(key, out var old) && old == value) return;
        Forget(key);
        _strings[key] = value;
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        if (Forget(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
        IsDirty = true;
    }

    /// <summary>
    /// Writes the values to disk. A temporary file or a backup that cannot be used never keeps the main file from being
    /// written: another temporary name is tried, the backup is skipped, and a folder that takes no new file gets the
    /// main file written in place. A failure keeps the values dirty for the next save; each kind is logged once.
    /// </summary>
    public void Save()
    {
        var json = FileBytes();
        try
        {
            if (WriteBeside(json) is { } written) Swap(written);
            else WriteInPlace(json);
            _mainFileIsGood = true;
            IsDirty = false;
            // a failure that has passed is said again if it comes back; a way round (another temporary name, no backup) is said once
            if (_reported.RemoveWhere(kind => kind.StartsWith(MainStep, StringComparison.Ordinal)) > 0) Debug.Log($"Preferences saved to {_path} again.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(MainStep, LogType.Error, $"Preferences not saved to {_path}: {e.Message}", e);
            _retryAfter = System.Environment.TickCount64 + RetryDelayMilliseconds;
        }
    }

    /// <summary>The temporary file written and flushed beside the main one, or null when the folder takes none.</summary>
    private string? WriteBeside(byte[] json)
    {
        foreach (var tmp in new[] { _path + ".tmp", $"{_path}.{System.Environment.ProcessId}.tmp" })
        {
            try
            {
                using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    stream.Write(json);
                    stream.Flush(flushToDisk: true);
                }
                return tmp;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Report("temporary", LogType.Warning, $"Preferences: the temporary file {tmp} cannot be written: {e.Message}", e);
            }
        }
        return null;
    }

    /// <summary>Puts the written file in place of the main one, keeping the last good copy as the backup when it can.</summary>
    private void Swap(string written)
    {
        if (_mainFileIsGood && File.Exists(_path))
        {
            try
            {
                File.Replace(written, _path, BackupPath);
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Report("backup", LogType.Warning, $"Preferences: the backup {BackupPath} cannot be kept: {e.Message}", e);
            }
        }
        try
        {
            // a damaged main file never replaces a good backup
            File.Move(written, _path, overwrite: true);
        }
        catch
        {
            TryDelete(written);
            throw;
        }
    }

    /// <summary>Last resort in a folder that takes no new file: the existing main file is overwritten where it is.</summary>
    private void WriteInPlace(byte[] json)
    {
        using var stream = new FileStream(_path, FileMode.Open, FileAccess.Write, FileShare.None);
        stream.SetLength(0);
        stream.Write(json);
        stream.Flush(flushToDisk: true);
    }

    private void Report(string step, LogType type, string message, Exception e)
    {
        if (!_reported.Add(step + ":" + e.GetType().Name)) return;
        if (type == LogType.Error) Debug.LogError(message);
        else Debug.LogWarning(message);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Preferences: {path} is left behind: {e.Message}");
        }
    }

    private bool Forget(string key) => _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);

    private void Load()
    {
        if (TryRead(_path, out var why))
        {
            _mainFileIsGood = true;
            Loaded("file", LogType.Log, $"Preferences loaded from the file {_path}.");
            return;
        }
        var mainProblem = why;
        if (File.Exists(_path)) KeepAsEvidence(_path);
        if (TryRead(BackupPath, out why))
        {
            Loaded("backup", LogType.Warning, $"Preferences file unusable ({mainProblem}); loaded from the backup {BackupPath}.");
            return;
        }
        if (Exists(_path) || Exists(BackupPath))
            Loaded("empty", LogType.Error, $"Preferences file {_path} unusable ({mainProblem}) and backup unusable ({why}); starting empty.");
        else
            Loaded("empty", LogType.Log, $"Preferences start empty: no file yet at {_path}.");
    }

    private void Loaded(string source, LogType type, string report)
    {
        LoadedFrom = source;
        LoadReport = (type, report);
        Debug.Log(type, report);
    }

    private bool TryRead(string path, out string problem)
    {
        problem = "";
        if (Directory.Exists(path)) { problem = "a folder is in its place"; return false; }
        if (!File.Exists(path)) { problem = "missing"; return false; }
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new FormatException("not a JSON object");
            var dropped = new List<string>();
            var ints = ReadSection(root, "int", ReadInt, dropped);
            var floats = ReadSection(root, "float", ReadFloat, dropped);
            var strings = ReadSection(root, "string", ReadString, dropped);
            if (dropped.Count > 0) KeepAsEvidence(path);
            foreach (var key in dropped) Debug.LogWarning($"Preferences: the value of \"{key}\" in {path} cannot be read as its type and is dropped; the other values are kept.");
            Fill(_ints, ints);
            Fill(_floats, floats);
            Fill(_strings, strings);
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>One section key by key: a value that cannot be read as the section's type is left out and named.</summary>
    private static Dictionary<string, T> ReadSection<T>(JsonObject root, string name, Func<JsonNode?, (bool Read, T Value)> read, List<string> dropped)
    {
        var values = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var (key, node) in Section(root, name))
        {
            if (read(node) is (true, var value)) values[key] = value;
            else dropped.Add(key);
        }
        return values;
    }

    /// <summary>A whole number in range, also written as text; a fraction, a boolean or an out-of-range number is not one.</summary>
    private static (bool, int) ReadInt(JsonNode? node) => Element(node) switch
    {
        { ValueKind: JsonValueKind.Number } number when number.TryGetInt32(out var whole) => (true, whole),
        { ValueKind: JsonValueKind.Number } number when number.TryGetDouble(out var d) && d == Math.Floor(d) && d is >= int.MinValue and <= int.MaxValue => (true, (int)d),
        { ValueKind: JsonValueKind.String } text when int.TryParse(text.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed) => (true, parsed),
        _ => (false, 0),
    };

    private static (bool, float) ReadFloat(JsonNode? node) => Element(node) switch
    {
        { ValueKind: JsonValueKind.Number } number when number.TryGetSingle(out var f) && float.IsFinite(f) => (true, f),
        { ValueKind: JsonValueKind.String } text when float.TryParse(text.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) && float.IsFinite(parsed) => (true, parsed),
        _ => (false, 0),
    };

    /// <summary>Text, or a number kept as it was written.</summary>
    private static (bool, string) ReadString(JsonNode? node) => Element(node) switch
    {
        { ValueKind: JsonValueKind.String } text => (true, text.GetString()!),
        { ValueKind: JsonValueKind.Number } number => (true, number.GetRawText()),
        _ => (false, ""),
    };

    private static JsonElement? Element(JsonNode? node) => node is JsonValue value && value.TryGetValue<JsonElement>(out var element) ? element : null;

    /// <summary>
    /// A damaged file is copied beside the data before a save can write over it, under a name no later copy takes.
    /// </summary>
    private static void KeepAsEvidence(string path)
    {
        var copy = $"{path}.damaged-{DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss", CultureInfo.InvariantCulture)}";
        for (int n = 1; Exists(copy); n++) copy = $"{path}.damaged-{DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss", CultureInfo.InvariantCulture)}-{n}";
        try
        {
            File.Copy(path, copy);
            Debug.LogWarning($"Preferences: the damaged {Path.GetFileName(path)} is kept as {copy}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Preferences: the damaged {path} cannot be kept beside the data: {e.Message}");
        }
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    private static JsonObject Section(JsonObject root, string name) =>
        root[name] as JsonObject ?? throw new FormatException($"section \"{name}\" missing");

    private static void Fill<T>(Dictionary<string, T> target, Dictionary<string, T> source)
    {
        target.Clear();
        foreach (var (k, v) in source) target[k] = v;
    }

    /// <summary>The keys in ordinal order: a sorted array of strings, where ordering the pairs would compile the framework's sorting for each kind of value.</summary>
    private static string[] SortedKeys<T>(Dictionary<string, T> values)
    {
        var keys = new string[values.Count];
        values.Keys.CopyTo(keys, 0);
        Array.Sort(keys, StringComparer.Ordinal);
        return keys;
    }

    /// <summary>
    /// The file's bytes, indented as the serializer writes them; written straight from the values, since the
    /// serializer's first use builds its contracts by reflection (25 ms of a start's first save).
    /// </summary>
    private byte[] FileBytes()
    {
        var file = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true })) ToJson().WriteTo(writer);
        return file.WrittenSpan.ToArray();
    }

    private JsonObject ToJson()
    {
        var ints = new JsonObject();
        foreach (var k in SortedKeys(_ints)) ints[k] = _ints[k];
        var floats = new JsonObject();
        foreach (var k in SortedKeys(_floats)) floats[k] = JsonValue.Create(float.IsFinite(_floats[k]) ? _floats[k] : 0f);
        var strings = new JsonObject();
        foreach (var k in SortedKeys(_strings)) strings[k] = _strings[k];
        return new JsonObject { ["version"] = 1, ["int"] = ints, ["float"] = floats, ["string"] = strings };
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{_ints.Count + _floats.Count + _strings.Count} values in {_path}");
}
