using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Ints, floats and strings by key in one flat key space, kept in a JSON file.
/// Saves are atomic: a temporary file in the same folder is written and flushed, then renamed over the old file, whose
/// last good copy is kept as a backup. A load tries the file, then the backup, then starts empty and says why.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly string _path;
    private bool _mainFileIsGood;

    public PreferenceStore(string folder)
    {
        Directory.CreateDirectory(folder);
        _path = Path.Combine(folder, FileName);
        Load();
    }

    public string FilePath => _path;
    public string BackupPath => _path + ".bak";
    public bool IsDirty { get; private set; }

    /// <summary>Where the values came from at load: "file", "backup" or "empty".</summary>
    public string LoadedFrom { get; private set; } = "empty";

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

    /// <summary>Writes the values to disk; a failure is logged and the values stay dirty for the next try.</summary>
    public void Save()
    {
        var tmp = _path + ".tmp";
        try
        {
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, ToJson(), new JsonSerializerOptions { WriteIndented = true });
                stream.Flush(flushToDisk: true);
            }
            if (_mainFileIsGood && File.Exists(_path)) File.Replace(tmp, _path, BackupPath);
            else File.Move(tmp, _path, overwrite: true); // a damaged main file never replaces a good backup
            _mainFileIsGood = true;
            IsDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Preferences not saved to {_path}: {e.Message}");
        }
    }

    private bool Forget(string key) => _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);

    private void Load()
    {
        if (TryRead(_path, out var why))
        {
            _mainFileIsGood = true;
            LoadedFrom = "file";
            return;
        }
        var mainProblem = why;
        if (TryRead(BackupPath, out why))
        {
            LoadedFrom = "backup";
            Debug.LogWarning($"Preferences file unusable ({mainProblem}); loaded the backup.");
            return;
        }
        LoadedFrom = "empty";
        if (File.Exists(_path) || File.Exists(BackupPath))
            Debug.LogError($"Preferences file unusable ({mainProblem}) and backup unusable ({why}); starting empty.");
    }

    private bool TryRead(string path, out string problem)
    {
        problem = "";
        if (!File.Exists(path)) { problem = "missing"; return false; }
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new FormatException("not a JSON object");
            var ints = new Dictionary<string, int>();
            var floats = new Dictionary<string, float>();
            var strings = new Dictionary<string, string>();
            foreach (var (key, node) in Section(root, "int")) ints[key] = node!.GetValue<int>();
            foreach (var (key, node) in Section(root, "float")) floats[key] = node!.GetValue<float>();
            foreach (var (key, node) in Section(root, "string")) strings[key] = node!.GetValue<string>();
            Fill(_ints, ints);
            Fill(_floats, floats);
            Fill(_strings, strings);
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException or NullReferenceException)
        {
            problem = e.Message;
            return false;
        }
    }

    private static JsonObject Section(JsonObject root, string name) =>
        root[name] as JsonObject ?? throw new FormatException($"section \"{name}\" missing");

    private static void Fill<T>(Dictionary<string, T> target, Dictionary<string, T> source)
    {
        target.Clear();
        foreach (var (k, v) in source) target[k] = v;
    }

    private JsonObject ToJson()
    {
        var ints = new JsonObject();
        foreach (var (k, v) in _ints.OrderBy(p => p.Key, StringComparer.Ordinal)) ints[k] = v;
        var floats = new JsonObject();
        foreach (var (k, v) in _floats.OrderBy(p => p.Key, StringComparer.Ordinal)) floats[k] = JsonValue.Create(float.IsFinite(v) ? v : 0f);
        var strings = new JsonObject();
        foreach (var (k, v) in _strings.OrderBy(p => p.Key, StringComparer.Ordinal)) strings[k] = v;
        return new JsonObject { ["version"] = 1, ["int"] = ints, ["float"] = floats, ["string"] = strings };
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{_ints.Count + _floats.Count + _strings.Count} values in {_path}");
}
