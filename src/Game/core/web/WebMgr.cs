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

    private const int MaxRedirects = 5;
    private const int ReadChunk = 64 * 1024;

    private static readonly HttpClient Client = CreateClient();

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
    private static async Task<WebResult> Fetch(HttpRequestMessage request, BodyCap cap, CancellationToken cancel)
    {
        int status = 0;
        try
        {
            for (int hop = 0; ; hop++)
            {
                using var sent = request;
                using var response = await Client.SendAsync(sent, HttpCompletionOption.ResponseHeadersRead, cancel);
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
