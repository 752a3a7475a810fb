namespace Engine;

/// <summary>The game's preference store: the one store of the running app, opened by the host in the user data folder.</summary>
public static class PlayerPrefs
{
    private static PreferenceStore? _store;

    public static PreferenceStore Store => _store ??= new PreferenceStore(Application.persistentDataPath);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static float GetFloat(string key, float defaultValue = 0) => Store.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Save() => Store.Save();

    /// <summary>Opens the store in a folder; the previous store is saved first.</summary>
    public static void Open(string folder)
    {
        if (_store is { IsDirty: true }) _store.Save();
        _store = new PreferenceStore(folder);
    }

    internal static void SaveIfDirty()
    {
        if (_store is { IsDirty: true, IsWaitingToRetry: false }) _store.Save();
    }

    internal static void Close()
    {
        if (_store is { IsDirty: true }) _store.Save();
        _store = null;
    }
}
