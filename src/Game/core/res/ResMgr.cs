using System.Collections;

namespace Game.Core;

/// <summary>
/// The game's only way to load content: assets, object templates' instances and scenes from the asset catalogue, each
/// as a task on the root object so a load outlives scene changes. Progress is reported once a frame while a load runs;
/// a failed asset load or instantiation completes with null.
/// </summary>
public static class ResMgr
{
    public static void LoadAssetAsync<T>(string key, Action<T?>? cb, Action<float>? processCb = null) where T : class =>
        LoadAssetAsync<T>(key, (asset, _) => cb?.Invoke(asset), processCb);

    /// <summary>The form that also hands back the load's handle, which the caller may release later.</summary>
    public static void LoadAssetAsync<T>(string key, Action<T?, AssetHandle>? cb, Action<float>? processCb) where T : class
    {
        var handle = AssetCatalogue.LoadAssetAsync<T>(key);
        handle.Completed += done => cb?.Invoke(done.Result, done);
        Host.StartCoroutine(ReportProgress(handle, processCb));
    }

    /// <summary>Loads a scene; <paramref name="cb"/> on success, or the failure logged and <paramref name="failCb"/>.</summary>
    public static void LoadSceneAsync(string key, Action<float>? processCb, Action? cb, Action? failCb, LoadSceneMode sceneMode)
    {
        var handle = AssetCatalogue.LoadSceneAsync(key, sceneMode);
        Host.StartCoroutine(LoadScene(handle, processCb, cb, failCb));
    }

    private static IEnumerator LoadScene(AssetHandle<Scene> handle, Action<float>? processCb, Action? cb, Action? failCb)
    {
        while (IsRunning(handle))
        {
            processCb?.Invoke(handle.PercentComplete);
            yield return null;
        }
        if (handle.Status == AssetStatus.Succeeded)
        {
            cb?.Invoke();
        }
        else
        {
            Debug.LogError(handle.Error);
            failCb?.Invoke();
        }
    }

    /// <summary>A new instance of the template of <paramref name="key"/> under <paramref name="parent"/>, placed at the world origin.</summary>
    public static void InstantiateAsync(string key, Transform? parent, Action<GameObject?>? cb, Action<float>? processCb = null)
    {
        var handle = AssetCatalogue.InstantiateAsync(key, parent);
        handle.Completed += done => cb?.Invoke(done.Result);
        Host.StartCoroutine(ReportProgress(handle, processCb));
    }

    /// <summary>The sprite named <paramref name="key"/> of the atlas <paramref name="atalsName"/>; null when either is missing.</summary>
    public static void LoadSprite(string atalsName, string key, Action<Sprite?>? cb) =>
        LoadAssetAsync<SpriteAtlas>(atalsName, atlas => cb?.Invoke(atlas?.GetSprite(key)));

    /// <summary>All sprites of an atlas in its order, as a new list; empty when the atlas is missing.</summary>
    public static void LoadSpriteAtlasAsync(string key, Action<List<Sprite>>? cb) =>
        LoadAssetAsync<SpriteAtlas>(key, atlas => cb?.Invoke(atlas is null ? [] : [.. atlas.sprites]));

    /// <summary>
    /// Loads every key of <paramref name="assetDic"/> at once and stores each asset under its key; <paramref name="finishCallback"/>
    /// runs once all have arrived, whatever their order, and at once for an empty set.
    /// </summary>
    public static void AsyncLoadAllAsset<T>(Dictionary<string, T?> assetDic, Action? finishCallback) where T : class
    {
        var keys = assetDic.Keys.ToList();
        if (keys.Count == 0)
        {
            finishCallback?.Invoke();
            return;
        }
        int finished = 0;
        foreach (var key in keys)
        {
            LoadAssetAsync<T>(key, asset =>
            {
                assetDic[key] = asset;
                if (++finished == keys.Count) finishCallback?.Invoke();
            });
        }
    }

    /// <summary>True until the load is done; a released handle has nothing more to report.</summary>
    private static bool IsRunning(AssetHandle handle) => handle.IsValid() && !handle.IsDone;

    private static IEnumerator ReportProgress(AssetHandle handle, Action<float>? processCb)
    {
        while (IsRunning(handle))
        {
            processCb?.Invoke(handle.PercentComplete);
            yield return null;
        }
    }

    private static GameRoot Host =>
        GameRoot.Ins.IsAlive() ? GameRoot.Current : throw new InvalidOperationException("Loading needs the root object, and it is gone.");
}
