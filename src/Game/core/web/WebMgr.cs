using System.Collections;
using System.Net;

namespace Game.Core;

/// <summary>
/// GET and POST requests by address with a time-out of their own: http and https through one shared client,
/// file addresses straight from the disk (GET only). Results are typed; nothing here throws for a failed request.
/// </summary>
public static class WebMgr
{
    /// <summary>The time-out that <see cref="SendWebRequest"/> gives every request it sends.</summary>
    public static readonly TimeSpan SendTimeout = TimeSpan.FromSeconds(5);

    private static readonly HttpClient Client = CreateClient();

    /// <summary>Fetches <paramref name="url"/>; the time-out covers connecting, the headers and the whole body.</summary>
    public static async Task<WebResult> Get(string url, TimeSpan timeout)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            return WebResult.Failure(WebResultKind.ConnectionError, 0, $"Malformed address: {url}");
        if (uri.IsFile)
            return await ReadLocalFile(uri.LocalPath);
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            return WebResult.Failure(WebResultKind.ConnectionError, 0, $"Unsupported scheme: {uri.Scheme}");
        using var timer = new CancellationTokenSource(timeout);
        return await Fetch(new HttpRequestMessage(HttpMethod.Get, uri), timer.Token);
    }

    /// <summary>
    /// Posts <paramref name="body"/> as the raw body with the "Content-Type" header exactly as given; the time-out covers
    /// connecting, sending and the whole answer.
    /// </summary>
    public static async Task<WebResult> Post(string url, byte[] body, string contentType, TimeSpan timeout)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return WebResult.Failure(WebResultKind.ConnectionError, 0, "Not an http or https address");
        var content = new ByteArrayContent(body);
        content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        using var timer = new CancellationTokenSource(timeout);
        return await Fetch(new HttpRequestMessage(HttpMethod.Post, uri) { Content = content }, timer.Token);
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
        GameRoot.Ins!.StartCoroutine(SendWebRequest(url, result =>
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
    public static IEnumerator SendWebRequest(string url, Action<WebResult> callback)
    {
        var request = Get(url, SendTimeout);
        yield return new WaitForTask(request);
        var result = request.Result;
        if (result.Result == WebResultKind.ConnectionError)
        {
            Debug.LogWarning($"{result.Result}: {url}: {result.Error}");
            yield break;
        }
        callback(result);
    }

    private static async Task<WebResult> Fetch(HttpRequestMessage request, CancellationToken cancel)
    {
        using var _ = request;
        HttpResponseMessage response;
        try
        {
            response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel);
        }
        catch (OperationCanceledException)
        {
            return WebResult.Failure(WebResultKind.ConnectionError, 0, "Request timeout");
        }
        catch (HttpRequestException e)
        {
            return WebResult.Failure(WebResultKind.ConnectionError, 0, e.Message);
        }

        using (response)
        {
            var status = (int)response.StatusCode;
            if (status >= 400)
                return WebResult.Failure(WebResultKind.HttpError, status, $"HTTP/{response.Version} {status} {response.ReasonPhrase}");
            try
            {
                return WebResult.Success(status, await response.Content.ReadAsByteArrayAsync(cancel));
            }
            catch (OperationCanceledException)
            {
                return WebResult.Failure(WebResultKind.ConnectionError, status, "Request timeout");
            }
            catch (Exception e) when (e is HttpRequestException or IOException)
            {
                return WebResult.Failure(WebResultKind.DataError, status, e.Message);
            }
        }
    }

    private static async Task<WebResult> ReadLocalFile(string path)
    {
        try
        {
            return WebResult.Success((int)HttpStatusCode.OK, await File.ReadAllBytesAsync(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return WebResult.Failure(WebResultKind.ConnectionError, 0, e.Message);
        }
    }

    private static HttpClient CreateClient()
    {
        var client = new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.ExpectContinue = false;
        return client;
    }
}
