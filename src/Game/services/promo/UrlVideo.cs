using System.Collections;

namespace Game.Services;

/// <summary>
/// The banner's video: loaded by address and cached as received. The desktop has no video player, so the banner shows
/// the video's place without playback; what it would play is kept in <see cref="PlayedAddress"/>.
/// </summary>
public sealed class UrlVideo : MonoBehaviour
{
    /// <summary>The plain path of the cached or packed file, or the network address, that the player was given.</summary>
    public string? PlayedAddress { get; private set; }

    public IEnumerator UseUrl(string url, bool isLoadLocal, int timeout, bool reacquire, string cachePath, Action onLoaded)
    {
        if (string.IsNullOrEmpty(url)) Debug.LogError("URL is nothing.");
        var cached = PromoFiles.CachedFile(cachePath, url);
        var fromNetwork = PromoFiles.FromNetwork(cached, isLoadLocal);
        var source = reacquire ? PromoFiles.PackedAddress(url) : PromoFiles.Source(url, cached, isLoadLocal);
        Debug.LogDebug("Video最终的加载地址为： " + source);
        if (fromNetwork) DaDianMgr.ClickEvent("homepage", "content", "download");
        WebResult? result = null;
        if (source is not null) yield return PromoFiles.Get(source, timeout, BodyCap.Video, r => result = r);
        if (result is not { IsSuccess: true })
        {
            var error = result?.Error ?? "No packed copy of " + url;
            if (!reacquire) Debug.LogError(error + "尝试从StreamingAssets Local文件夹里加载");
            Debug.LogError(error + "无相关资源");
            if (!reacquire) yield return UseUrl(url, isLoadLocal, timeout, true, cachePath, onLoaded);
            yield break;
        }
        if (fromNetwork) PromoFiles.Write(cached, result.Data);
        if (source!.StartsWith("file://", StringComparison.Ordinal))
        {
            PlayedAddress = new Uri(source).LocalPath;
            Debug.LogDebug("ADInsideUI ： 视频最终的读取地址为：" + PlayedAddress);
        }
        else
        {
            PlayedAddress = source;
        }
        if (!source.Contains("file://", StringComparison.Ordinal)) DaDianMgr.ClickEvent("homepage", "content", "dow_over");
        onLoaded();
    }
}
