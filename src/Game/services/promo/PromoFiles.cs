using System.Collections;

namespace Game.Services;

/// <summary>
/// Where the banner's files live: downloads are cached in the user data folder under a name made from their address,
/// and the copies packed with the app are found by the address's plain file name inside the packed-assets folder.
/// </summary>
internal static class PromoFiles
{
    public static string CachedFile(string cachePath, string url) => cachePath + CacheFileName.For(url);

    /// <summary>The packed copy's address; null when the address ends in no plain file name.</summary>
    public static string? PackedAddress(string url)
    {
        var name = url[(url.LastIndexOf('/') + 1)..];
        if (name.Length == 0 || name is "." or ".." || name.IndexOfAny(['\\', ':', '?', '#', '%']) >= 0
            || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            return null;
        return FileAddress.Of(Path.Combine(Application.streamingAssetsPath, name));
    }

    /// <summary>A medium comes from the network when it has no cached file or must be downloaded again, else from its cached file.</summary>
    public static bool FromNetwork(string cachedFile, bool isLoadLocal) => isLoadLocal || !File.Exists(cachedFile);

    public static string Source(string url, string cachedFile, bool isLoadLocal) =>
        FromNetwork(cachedFile, isLoadLocal) ? url : FileAddress.Of(cachedFile);

    /// <summary>Resumable task: one GET with a time-out in seconds and a body cap; <paramref name="done"/> gets the outcome.</summary>
    public static IEnumerator Get(string address, int timeoutSeconds, BodyCap cap, Action<WebResult> done)
    {
        var request = WebMgr.Get(address, TimeSpan.FromSeconds(Math.Max(1, timeoutSeconds)), cap);
        yield return new WaitForTask(request);
        done(request.Result);
    }

    /// <summary>A cached file that failed to decode goes, so the next load fetches it afresh instead of failing on it again.</summary>
    public static void Forget(string cachedFile, string why)
    {
        Debug.LogWarning($"ADInsideUI : {why}; the cached copy {cachedFile} is deleted and fetched again");
        Util.DeleteFile(cachedFile);
    }

    /// <summary>Replaces a cached file; a failure is logged and the banner goes on without it.</summary>
    public static void Write(string path, byte[] bytes)
    {
        try
        {
            File.WriteAllBytes(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"ADInsideUI : 缓存写入失败 {path} {e.Message}");
        }
    }
}
