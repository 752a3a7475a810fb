namespace Game.Core;

/// <summary>
/// Loads pictures and texts by address (network or local file) as awaitable tasks. Pictures are kept in a memory cache
/// keyed by address, oldest out first past <see cref="memMax"/>, and every download is also written to the user data
/// folder under a name made from its address, so the next load reads it from there. Awaiting code resumes on the main
/// thread, in this loader's frame update.
/// </summary>
public sealed class AsyncTaskLoader : MonoBehaviour
{
    public const string filelink = "file://";
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    private static AsyncTaskLoader? _instance;

    [SessionReset]
    private static void ResetSession() => _instance = null;

    private readonly Dictionary<int, LoadInfo> _dictObject = [];
    private readonly Dictionary<string, WebResult> _dictRES = [];
    private readonly List<string> _listRES = [];
    private readonly List<(Task<WebResult> request, TaskCompletionSource<WebResult> done)> _inFlight = [];
    private readonly List<(Task<WebResult> request, TaskCompletionSource<WebResult> done)> _finished = [];

    public int memMax = 1000;

    public static AsyncTaskLoader inst
    {
        get
        {
            if (!_instance.IsAlive()) _instance = new GameObject(nameof(AsyncTaskLoader)).AddComponent<AsyncTaskLoader>();
            return _instance!;
        }
    }

    public static string GetLocalPath => filelink + Application.persistentDataPath;
    public static string GetLocalAssetsPath => filelink + Application.streamingAssetsPath;

    /// <summary>The number of pictures in the memory cache.</summary>
    public int CachedCount => _listRES.Count;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    /// <summary>
    /// Hands finished requests to the code awaiting them, here on the main thread. Continuations run inline only where
    /// the thread has no context of its own, so the main thread's (a test runner's, say) is set aside meanwhile.
    /// </summary>
    protected override void Update()
    {
        if (_inFlight.Count == 0) return;
        // one look per request: one that finishes while this runs waits for the next frame instead of being lost
        _finished.Clear();
        for (int i = _inFlight.Count - 1; i >= 0; i--)
        {
            if (!_inFlight[i].request.IsCompleted) continue;
            _finished.Insert(0, _inFlight[i]);
            _inFlight.RemoveAt(i);
        }
        if (_finished.Count == 0) return;
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            foreach (var (request, done) in _finished) done.SetResult(request.Result);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(context);
        }
    }

    /// <summary>
    /// Shows the picture at <paramref name="path"/> on <paramref name="showObj"/> and hides <paramref name="loading"/>.
    /// False when the request failed, when the bytes are no picture, or when a later request for the same display
    /// object replaced this one.
    /// </summary>
    public async Task<bool> pictureLoader(string path, Component? showObj, GameObject? loading)
    {
        CheckMax();
        var gid = showObj?.GetInstanceID() ?? 0;
        if (GetWWW(path) is { } cachedRequest)
        {
            _dictObject.Remove(gid);
            Show(showObj, cachedRequest);
            HideLoading(loading);
            return true;
        }
        _dictObject[gid] = new LoadInfo(gid, path, showObj);
        var localCopy = LocalCopyOf(path);
        var fromNetwork = !File.Exists(localCopy);
        var result = await Request(fromNetwork ? path : FileAddress.Of(localCopy), BodyCap.Picture).ConfigureAwait(false);
        if (!_dictObject.TryGetValue(gid, out var pending) || pending.path != path) return false;
        _dictObject.Remove(gid);
        if (!result.IsSuccess) return false;
        if (DecodePicture(result) is not { } texture)
        {
            Debug.LogWarning($"AsyncTaskLoader: {path} is not a PNG or JPEG picture");
            // a damaged local copy would be read again every time: the next load downloads afresh
            if (!fromNetwork) Util.DeleteFile(localCopy);
            return false;
        }
        DictAdd(path, result);
        ShowTexture(showObj, texture);
        HideLoading(loading);
        if (fromNetwork) SaveFile(result, path);
        return true;
    }

    /// <summary>The text at <paramref name="path"/>, a local file or a download (which is then saved); empty on failure.</summary>
    public async Task<string> txtLoader(string path)
    {
        var local = ReplaceFileStart(path);
        if (File.Exists(local))
        {
            var fromFile = await Request(FileAddress.Of(local), BodyCap.Configuration).ConfigureAwait(false);
            return fromFile.IsSuccess ? fromFile.Text : "";
        }
        var result = await Request(path, BodyCap.Configuration).ConfigureAwait(false);
        if (!result.IsSuccess) return "";
        SaveFile(result, path);
        return result.Text;
    }

    public void DictAdd(string k, WebResult www)
    {
        if (_dictRES.TryAdd(k, www)) _listRES.Add(k);
    }

    public void DictDelete(string k)
    {
        if (_dictRES.Remove(k)) _listRES.Remove(k);
    }

    public bool Has(string k) => _dictRES.ContainsKey(k);

    public WebResult? GetWWW(string k) => _dictRES.GetValueOrDefault(k);

    /// <summary>Evicts the oldest pictures while more than <see cref="memMax"/> are cached.</summary>
    public void CheckMax()
    {
        while (_listRES.Count > memMax) DictDelete(_listRES[0]);
    }

    /// <summary>
    /// Shows a finished request's picture: on a raw image as its texture; on a UI image or a sprite in the scene as a
    /// new sprite of the whole picture with its pivot at the centre.
    /// </summary>
    public void Show(Component? showObj, WebResult www)
    {
        if (DecodePicture(www) is { } texture) ShowTexture(showObj, texture);
        else Debug.LogWarning("AsyncTaskLoader: the answer is not a PNG or JPEG picture");
    }

    /// <summary>Views only ever get a new texture; nothing a view held is destroyed, so a shared asset stays whole.</summary>
    private static void ShowTexture(Component? showObj, Texture2D texture)
    {
        if (!showObj.IsAlive())
        {
            Debug.Log("show obj null");
            return;
        }
        switch (showObj)
        {
            case RawImage rawImage:
                rawImage.texture = texture;
                break;
            case Image image:
                image.sprite = Sprite.Create(texture);
                break;
            case SpriteRenderer spriteRenderer:
                spriteRenderer.sprite = Sprite.Create(texture);
                break;
            default:
                Debug.LogError($"AsyncTaskLoader: cannot show a picture on {showObj}");
                break;
        }
    }

    /// <summary>Writes a download into the user data folder under the name made from <paramref name="_path"/>.</summary>
    public void SaveFile(WebResult www, string _path) => StreamWriter(LocalCopyOf(_path), www.Data);

    public void StreamWriter(string path, byte[] data) => WriteFile(path, file => File.WriteAllBytes(file, data));

    public void StreamWriter(string path, string data) => WriteFile(path, file => File.WriteAllText(file, data));

    /// <summary>The path without any "file://" in it.</summary>
    public static string ReplaceFileStart(string path) => path.Replace(filelink, "", StringComparison.Ordinal);

    public static string GetFileDirectory(string path) => Path.GetDirectoryName(ReplaceFileStart(path).Replace('\\', '/'))?.Replace('\\', '/') ?? "";

    public static bool FileExists(string path) => File.Exists(ReplaceFileStart(path));

    /// <summary>Where the download of an address is kept: the user data folder, under a name made from the whole address.</summary>
    public static string LocalCopyOf(string path) => Path.Combine(Application.persistentDataPath, CacheFileName.For(path));

    /// <summary>
    /// A request sent from the thread pool, whose awaiting code resumes inside <see cref="Update"/>; callers await it
    /// without the caller's context, so neither the request nor the code after the await depends on that context.
    /// </summary>
    private Task<WebResult> Request(string address, BodyCap cap)
    {
        var done = new TaskCompletionSource<WebResult>();
        _inFlight.Add((Task.Run(() => WebMgr.Get(address, RequestTimeout, cap)), done));
        return done.Task;
    }

    private static void WriteFile(string path, Action<string> write)
    {
        try
        {
            var file = ReplaceFileStart(path);
            var folder = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            write(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError("文件写入失败:" + path + " Error:" + e.Message);
        }
    }

    private static Texture2D? DecodePicture(WebResult www)
    {
        var texture = new Texture2D(2, 2);
        return texture.LoadImage(www.Data) ? texture : null;
    }

    private static void HideLoading(GameObject? loading)
    {
        if (loading.IsAlive()) loading!.SetActive(false);
    }
}
