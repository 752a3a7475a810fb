using System.Collections;

namespace Game.Services;

/// <summary>The banner's icon: loaded by address, cached as PNG, shown as a sprite with its pivot at the centre.</summary>
public sealed class UrlIcon : MonoBehaviour
{
    /// <summary>The image that shows the icon: the one on this object.</summary>
    public Image? icon;

    /// <summary>
    /// Loads the icon: from the network when it has no cached file or <paramref name="isLoadLocal"/> is set, else from
    /// the cache; with <paramref name="reacquire"/>, the copy packed with the app. A cached icon that does not decode is
    /// deleted and fetched again; a failure from the network tries the packed copy once.
    /// </summary>
    public IEnumerator SetIconFromUrlTask(string url, bool isLoadLocal, int timeout, bool reacquire, string cachePath, Action onLoaded)
    {
        var cached = PromoFiles.CachedFile(cachePath, url);
        var writesCache = PromoFiles.FromNetwork(cached, isLoadLocal);
        var source = reacquire ? PromoFiles.PackedAddress(url) : PromoFiles.Source(url, cached, isLoadLocal);
        Debug.LogDebug("Icon最终的加载地址为： " + source);
        WebResult? result = null;
        if (source is not null) yield return PromoFiles.Get(source, timeout, BodyCap.Picture, r => result = r);
        DecodedImage? decoded = null;
        if (result is { IsSuccess: true } fetched)
        {
            // decoded on a worker, as the banner's GIF is: the frames go on meanwhile
            var decode = DecodedImage.DecodeAsync(fetched.Data);
            yield return new WaitForTask(decode);
            decoded = decode.Result;
        }
        if (result is not { IsSuccess: true } || decoded is null)
        {
            if (!reacquire && !writesCache)
            {
                PromoFiles.Forget(cached, "the cached icon does not decode");
                yield return SetIconFromUrlTask(url, true, timeout, false, cachePath, onLoaded);
                yield break;
            }
            var error = result is null ? "No packed copy of " + url : result.IsSuccess ? "Not a picture: " + url : result.Error;
            if (!reacquire) Debug.LogError(error + "尝试从StreamingAssets Local文件夹里加载");
            Debug.LogError(error + "无相关资源");
            if (!reacquire) yield return SetIconFromUrlTask(url, isLoadLocal, timeout, true, cachePath, onLoaded);
            yield break;
        }
        // the fetched file itself is kept: it decoded, so it is the picture, and encoding it again only costs time
        if (writesCache) PromoFiles.Write(cached, result.Data);
        var texture = new Texture2D(2, 2) { name = url };
        texture.LoadImage(decoded);
        icon ??= GetComponent<Image>();
        if (icon.IsAlive()) icon!.sprite = Sprite.Create(texture);
        onLoaded();
    }
}
