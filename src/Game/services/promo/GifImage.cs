using System.Collections;

namespace Game.Services;

/// <summary>
/// The banner's animated GIF: loaded by address, cached as received, its frames played with their own delays on the
/// raw image of this object, whose width follows the GIF's aspect ratio at its height.
/// </summary>
public sealed class GifImage : MonoBehaviour
{
    private RawImage? _view;

    private List<GifFrame> _frames = [];
    private bool _loading;
    private float _shownFor;

    public IReadOnlyList<GifFrame> Frames => _frames;
    public int FrameIndex { get; private set; }
    public bool IsPlaying { get; private set; }

    /// <summary>Width over height of the GIF, for fitting its display; 1 before one is loaded.</summary>
    public float AspectRatio { get; private set; } = 1;

    public GifFrame? CurrentFrame => _frames.Count > 0 ? _frames[FrameIndex] : null;

    /// <summary>
    /// Loads a GIF: from the network when it has no cached file or <paramref name="isLoadLocal"/> is set, else from the
    /// cache. A cached GIF that does not decode is deleted and fetched again once; any other failure is logged and ends
    /// the load.
    /// </summary>
    public IEnumerator SetGifFromUrlTask(string url, bool isLoadLocal, int timeout, bool autoPlay, string cachePath, Action onLoaded)
    {
        if (_loading)
        {
            Debug.LogWarning("Already loading.");
            yield break;
        }
        if (string.IsNullOrEmpty(url))
        {
            Debug.LogError("URL is nothing.");
            yield break;
        }
        _loading = true;
        var cached = PromoFiles.CachedFile(cachePath, url);
        var writesCache = PromoFiles.FromNetwork(cached, isLoadLocal);
        WebResult? result = null;
        yield return PromoFiles.Get(PromoFiles.Source(url, cached, isLoadLocal), timeout, BodyCap.Picture, r => result = r);
        if (!result!.IsSuccess)
        {
            _loading = false;
            Debug.LogError(result.Error);
            yield break;
        }
        Clear();
        var decode = Task.Run(() => GifDecoder.Decode(result.Data));
        yield return new WaitForTask(decode);
        _loading = false;
        if (decode.Result is not { } frames)
        {
            if (!writesCache)
            {
                PromoFiles.Forget(cached, "the cached GIF does not decode");
                yield return SetGifFromUrlTask(url, true, timeout, autoPlay, cachePath, onLoaded);
                yield break;
            }
            Debug.LogError("Gif texture get error.");
            yield break;
        }
        // only a GIF that decodes replaces the cached one
        if (writesCache) PromoFiles.Write(cached, result.Data);
        _frames = frames;
        AspectRatio = frames[0].texture.width / (float)frames[0].texture.height;
        IsPlaying = autoPlay;
        if (View is { } view)
        {
            view.rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, view.rectTransform.rect.height * AspectRatio);
            view.texture = frames[0].texture;
        }
        onLoaded();
    }

    private RawImage? View => _view.IsAlive() ? _view : _view = GetComponent<RawImage>();

    protected override void Update()
    {
        if (!IsPlaying || _frames.Count < 2) return;
        _shownFor += Time.deltaTime;
        var shown = FrameIndex;
        while (_shownFor >= _frames[FrameIndex].delay)
        {
            _shownFor -= _frames[FrameIndex].delay;
            FrameIndex = (FrameIndex + 1) % _frames.Count;
        }
        if (FrameIndex != shown && View is { } view) view.texture = _frames[FrameIndex].texture;
    }

    private void Clear()
    {
        if (View is { } view) view.texture = null;
        _frames = [];
        FrameIndex = 0;
        _shownFor = 0;
        IsPlaying = false;
    }
}
