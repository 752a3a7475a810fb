using System.Collections;
using System.Net;

namespace Game.Core;

/// <summary>
/// GET and POST requests by address with a time-out and a body cap of their own: http and https through one shared
/// client, file addresses straight from the disk (GET only, and only inside the game's own folders). Results are
/// typed; nothing here throws for a failed request, whatever the address, the answer or its size.
/// </summary>
public static class WebMgr
{
    /// <summary>The time-out that <see cref="SendWebRequest"/> gives every request it sends.</summary>
    public static readonly TimeSpan SendTimeout = TimeSpan.FromSeconds(5);

    /// <summary>The time-out of a download into a file, connecting and the whole body.</summary>
    public static readonly TimeSpan FileDownloadTimeout = TimeSpan.FromSeconds(2);

    private const int MaxRedirects = 5;
    private const int ReadChunk = 64 * 1024;

    private static readonly HttpClient Client = CreateClient();

    /// <summary>The warm-up's address: its connection fails before any name is looked up.</summary>
    private static readonly Uri WarmUpAddress = new("https://warm-up.invalid/");

    /// <summary>
    /// Brings the network stack in, for a worker to run: the first request of a run spends 50 to 90 ms loading and
    /// compiling it, so a start that sends one soon after (the configuration's) sends it warm. The warm-up's request
    /// goes through a client of its own whose every connection fails at once, so no server's name is looked up and no
    /// server is asked anything; the shared client is made here too, instead of by the first request. Beside it the
    /// name lookup is brought in with the machine's own name, "localhost", which the hosts file answers: a run's first
    /// lookup spent 30 to 50 ms in it, which the configuration's request, and the start-up's first stage, waited for.
    /// </summary>
    public static async Task WarmUp()
    {
        var lookup = LookUpOwnName();
        using var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            UseProxy = false,
            ConnectCallback = (_, _) => ValueTask.FromException<Stream>(new IOException("the warm-up connects nowhere")),
        };
        using var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        await Fetch(new HttpRequestMessage(HttpMethod.Get, WarmUpAddress), BodyCap.Configuration, CancellationToken.None, through: client);
        GC.KeepAlive(Client);
        await lookup;
    }

    private static async Task LookUpOwnName()
    {
        try
        {
            await System.Net.Dns.GetHostAddressesAsync("localhost");
        }
        catch (System.Net.Sockets.SocketException)
        {
            // a machine without a name for itself looks its first server name up cold, as before
        }
    }

    /// <summary>
    /// Fetches <paramref name="url"/>; the time-out covers connecting, the headers and the whole body, and a body
    /// longer than <paramref name="cap"/> fails the request.
    /// </summary>
    public static async Task<WebResult> Get(string url, TimeSpan timeout, BodyCap cap)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            return WebResult.Failure(WebResultKind.ConnectionError, 0, $"Malformed address: {url}");
        if (uri.IsFile)
            return IsOwnFile(uri) ? await ReadLocalFile(uri.LocalPath, cap) : WebResult.Failure(WebResultKind.ConnectionError, 0, $"Not one of the game's files: {url}");
        if (!IsWeb(uri))
            return WebResult.Failure(WebResultKind.ConnectionError, 0, $"Unsupported scheme: {uri.Scheme}");
        using var timer = new CancellationTokenSource(timeout);
        return await Fetch(new HttpRequestMessage(HttpMethod.Get, uri), cap, timer.Token);
    }

    /// <summary>
    /// Posts <paramref name="body"/> as the raw body with the "Content-Type" header exactly as given; the time-out covers
    /// connecting, sending and the whole answer, which may be as long as a service reply.
    /// </summary>
    public static async Task<WebResult> Post(string url, byte[] body, string contentType, TimeSpan timeout)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !IsWeb(uri))
            return WebResult.Failure(WebResultKind.ConnectionError, 0, "Not an http or https address");
        var content = new ByteArrayContent(body);
        content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        using var timer = new CancellationTokenSource(timeout);
        return await Fetch(new HttpRequestMessage(HttpMethod.Post, uri) { Content = content }, BodyCap.Reply, timer.Token);
    }

    /// <summary>
    /// Loads a picture (PNG or JPEG) by address, usually a saved photo by file address, as a texture named after the
    /// address, and hands it to <paramref name="cb"/>. An empty address does nothing; a request or a picture that
    /// fails only goes to the log and <paramref name="cb"/> does not run.
    /// </summary>
    public static void ReqTexture(string? url, Action<Texture2D> cb)
    {
        if (string.IsNullOrEmpty(url))
            return;
        GameRoot.Current.StartCoroutine(SendWebRequest(url, BodyCap.Picture, result =>
        {
            var texture = new Texture2D(1, 1) { name = url };
            if (result.IsSuccess && texture.LoadImage(result.Data))
                cb(texture);
            else
                Debug.LogWarning($"ReqTexture: {url}: {(result.IsSuccess ? "not a PNG or JPEG picture" : result.Error)}");
        }));
    }

    /// <summary>
    /// Loads a sound (WAV or MP3, as <paramref name="audioType"/> says) by address and hands the clip, named after the
    /// address, to <paramref name="cb"/>. A failed request, or bytes that are not a sound of that kind, only go to the log.
    /// </summary>
    public static void ReqAudioClip(string? url, Action<AudioClip> cb, AudioFormat audioType)
    {
        if (string.IsNullOrEmpty(url))
            return;
        GameRoot.Current.StartCoroutine(SendWebRequest(url, BodyCap.Sound, result =>
        {
            var clip = result.IsSuccess ? AudioClip.FromFile(url, result.Data) : null;
            if (clip is not null && clip.format == audioType)
                cb(clip);
            else
                Debug.LogWarning($"ReqAudioClip: {url}: {(result.IsSuccess ? $"not a {audioType} sound" : result.Error)}");
        }));
    }

    /// <summary>
    /// Fetches a text by address with <see cref="SendTimeout"/> and hands it to <paramref name="finishCb"/>; an error
    /// status or an unreadable answer is logged as an error and hands it null. Without an answer at all
    /// <paramref name="finishCb"/> does not run.
    /// </summary>
    public static void DownloadFile(string url, Action<string?> finishCb)
    {
        GameRoot.Current.StartCoroutine(SendWebRequest(url, BodyCap.Download, result =>
        {
            if (result.IsSuccess)
            {
                finishCb(result.Text);
                return;
            }
            Debug.LogError($"DownloadFile: {url}: {result.Error}");
            finishCb(null);
        }));
    }

    /// <summary>
    /// Downloads an http or https address into the caller's file <paramref name="downloadFilePathAndName"/> without
    /// holding up the frames: the share done goes to <paramref name="downloadProgress"/> each frame it moves, and
    /// <paramref name="finishCb"/> runs once the whole file is in place. The answer is written beside the file first, so
    /// a failed download (logged) leaves an earlier file as it was.
    /// </summary>
    public static void DownloadFile(string url, string downloadFilePathAndName, Action<float>? downloadProgress, Action? finishCb) =>
        GameRoot.Current.StartCoroutine(DownloadToFile(url, downloadFilePathAndName, downloadProgress, finishCb));

    private static IEnumerator DownloadToFile(string url, string path, Action<float>? downloadProgress, Action? finishCb)
    {
        float shared = 0, told = 0;
        var download = SaveToFile(url, path, done => Volatile.Write(ref shared, done));
        while (!download.IsCompleted)
        {
            Tell(ref told, Volatile.Read(ref shared), downloadProgress);
            yield return null;
        }
        var result = download.Result;
        if (!result.IsSuccess)
        {
            Debug.LogError($"DownloadFile: {url} to {path}: {result.Error}");
            yield break;
        }
        Tell(ref told, 1f, downloadProgress);
        finishCb?.Invoke();
    }

    private static void Tell(ref float told, float done, Action<float>? downloadProgress)
    {
        if (done <= told) return;
        told = done;
        downloadProgress?.Invoke(done);
    }

    private static async Task<WebResult> SaveToFile(string url, string path, Action<float> progress)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !IsWeb(uri))
            return WebResult.Failure(WebResultKind.ConnectionError, 0, "Not an http or https address");
        // a name of its own beside the target, so no file of the caller's is touched before the answer is whole
        string partial = $"{path}.{Guid.NewGuid():N}.part";
        try
        {
            WebResult result;
            using (var timer = new CancellationTokenSource(FileDownloadTimeout))
            await using (var file = new FileStream(partial, FileMode.Create, FileAccess.Write, FileShare.None, ReadChunk, useAsync: true))
                result = await Fetch(new HttpRequestMessage(HttpMethod.Get, uri) { Content = FormContent() }, BodyCap.Download, timer.Token, file, progress);
            if (result.IsSuccess) File.Move(partial, path, overwrite: true);
            return result;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return WebResult.Failure(WebResultKind.DataError, 0, e.Message);
        }
        finally
        {
            try { File.Delete(partial); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException) { }
        }
    }

    /// <summary>An empty body carrying the form "Content-Type" the file server expects on a download.</summary>
    private static ByteArrayContent FormContent()
    {
        var content = new ByteArrayContent([]);
        content.Headers.TryAddWithoutValidation("Content-Type", "application/x-www-form-urlencoded");
        return content;
    }

    /// <summary>
    /// Resumable task: sends a GET with <see cref="SendTimeout"/> and waits for it. A connection error only
    /// goes to the log and <paramref name="callback"/> does not run; any other outcome is handed to it.
    /// </summary>
    public static IEnumerator SendWebRequest(string url, BodyCap cap, Action<WebResult> callback)
    {
        var request = Get(url, SendTimeout, cap);
        yield return new WaitForTask(request);
        var result = request.Result;
        if (result.Result == WebResultKind.ConnectionError)
        {
            Debug.LogWarning($"{result.Result}: {url}: {result.Error}");
            yield break;
        }
        callback(result);
    }

    /// <summary>Follows redirects itself, so an answer pointing at any other scheme ends the request as a failure.</summary>
    private static async Task<WebResult> Fetch(HttpRequestMessage request, BodyCap cap, CancellationToken cancel, Stream? sink = null, Action<float>? progress = null,
        HttpClient? through = null)
    {
        var client = through ?? Client;
        int status = 0;
        try
        {
            for (int hop = 0; ; hop++)
            {
                using var sent = request;
                using var response = await client.SendAsync(sent, HttpCompletionOption.ResponseHeadersRead, cancel);
                status = (int)response.StatusCode;
                if (status is >= 300 and < 400 && response.Headers.Location is { } location)
                {
                    if (hop >= MaxRedirects)
                        return WebResult.Failure(WebResultKind.HttpError, status, "Too many redirects");
                    if (!Uri.TryCreate(sent.RequestUri, location, out var next) || !IsWeb(next))
                        return WebResult.Failure(WebResultKind.HttpError, status, $"Redirect to an address that is not http or https: {location.OriginalString}");
                    // a redirected POST is not sent again: only the answer's GET would be
                    if (sent.Method != HttpMethod.Get)
                        return WebResult.Failure(WebResultKind.HttpError, status, "A POST was redirected");
                    request = new HttpRequestMessage(HttpMethod.Get, next);
                    continue;
                }
                if (status >= 300)
                    return WebResult.Failure(WebResultKind.HttpError, status, $"HTTP/{response.Version} {status} {response.ReasonPhrase}");
                if (response.Content.Headers.ContentLength is long length && length > cap.MaxBytes)
                    return WebResult.Failure(WebResultKind.DataError, status, cap.TooLarge(length));
                await using var body = await response.Content.ReadAsStreamAsync(cancel);
                if (sink is not null)
                {
                    bool whole = await CopyCapped(body, sink, cap, response.Content.Headers.ContentLength, progress, cancel);
                    return whole ? WebResult.Success(status, []) : WebResult.Failure(WebResultKind.DataError, status, cap.TooLarge(cap.MaxBytes + 1));
                }
                var read = await ReadCapped(body, cap, cancel);
                return read is null ? WebResult.Failure(WebResultKind.DataError, status, cap.TooLarge(cap.MaxBytes + 1)) : WebResult.Success(status, read);
            }
        }
        catch (OperationCanceledException)
        {
            return WebResult.Failure(WebResultKind.ConnectionError, status, "Request timeout");
        }
        catch (HttpRequestException e) when (status == 0)
        {
            return WebResult.Failure(WebResultKind.ConnectionError, 0, e.Message);
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UriFormatException or InvalidOperationException or NotSupportedException or ArgumentException)
        {
            return WebResult.Failure(status == 0 ? WebResultKind.ConnectionError : WebResultKind.DataError, status, e.Message);
        }
    }

    /// <summary>The whole stream, or null as soon as it runs past the cap.</summary>
    private static async Task<byte[]?> ReadCapped(Stream body, BodyCap cap, CancellationToken cancel)
    {
        using var kept = new MemoryStream();
        var chunk = new byte[ReadChunk];
        int n;
        while ((n = await body.ReadAsync(chunk, cancel)) > 0)
        {
            if (kept.Length + n > cap.MaxBytes) return null;
            kept.Write(chunk, 0, n);
        }
        return kept.ToArray();
    }

    /// <summary>Copies the stream into <paramref name="sink"/>, telling the share of a known length done; false as soon as it runs past the cap.</summary>
    private static async Task<bool> CopyCapped(Stream body, Stream sink, BodyCap cap, long? length, Action<float>? progress, CancellationToken cancel)
    {
        var chunk = new byte[ReadChunk];
        long copied = 0;
        int n;
        while ((n = await body.ReadAsync(chunk, cancel)) > 0)
        {
            copied += n;
            if (copied > cap.MaxBytes) return false;
            await sink.WriteAsync(chunk.AsMemory(0, n), cancel);
            if (length > 0) progress?.Invoke(Math.Min(1f, copied / (float)length.Value));
        }
        progress?.Invoke(1f);
        return true;
    }

    private static async Task<WebResult> ReadLocalFile(string path, BodyCap cap)
    {
        try
        {
            await using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, ReadChunk, useAsync: true);
            var read = await ReadCapped(file, cap, CancellationToken.None);
            return read is null ? WebResult.Failure(WebResultKind.DataError, 0, cap.TooLarge(cap.MaxBytes + 1)) : WebResult.Success((int)HttpStatusCode.OK, read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return WebResult.Failure(WebResultKind.ConnectionError, 0, e.Message);
        }
    }

    private static bool IsWeb(Uri uri) => uri.IsAbsoluteUri && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>A file address is read only inside the packed assets, the user data folder or the photo album: never one a server names.</summary>
    private static bool IsOwnFile(Uri uri)
    {
        if (uri.IsUnc) return false;
        string path;
        try
        {
            path = Path.GetFullPath(uri.LocalPath);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
        return IsInside(path, Application.streamingAssetsPath) || IsInside(path, Application.persistentDataPath) || IsInside(path, PicturesFolder.Path);
    }

    private static bool IsInside(string path, string folder)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        return path.StartsWith(root, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);
    }

    private static HttpClient CreateClient()
    {
        var client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.ExpectContinue = false;
        return client;
    }
}
