using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Core.Web;

/// <summary>
/// What the loopback server does with one request: its status and body, and for hostile answers a redirect, a length
/// it claims but never sends, or a body sent in chunks with no length at all.
/// </summary>
public sealed record LoopbackAnswer(int Status, byte[] Body, TimeSpan Delay = default, bool BreakOffBody = false,
    string? Location = null, long? ClaimedLength = null, bool Chunked = false)
{
    public static LoopbackAnswer Redirect(string location) => new(302, [], Location: location);

    public static LoopbackAnswer Text(string text, int status = 200) => new(status, Encoding.UTF8.GetBytes(text));

    public static LoopbackAnswer Slow(string text, TimeSpan delay) => new(200, Encoding.UTF8.GetBytes(text), delay);

    /// <summary>Promises more bytes than it sends, then drops the connection.</summary>
    public static LoopbackAnswer BrokenBody(string text) => new(200, Encoding.UTF8.GetBytes(text), BreakOffBody: true);
}

/// <summary>One request as the server received it: its method, path, "Content-Type" header text and body.</summary>
public sealed record LoopbackRequest(string Method, string Path, string? ContentType, byte[] Body)
{
    public string BodyText => Encoding.UTF8.GetString(Body);
}

/// <summary>A real HTTP server on 127.0.0.1 and a free port, answering each path as the test says and recording the requests.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<string, LoopbackAnswer> _answer;
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentQueue<string> _requests = new();
    private readonly ConcurrentQueue<LoopbackRequest> _received = new();

    public LoopbackServer(Func<string, LoopbackAnswer> answer)
    {
        _answer = answer;
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    public string BaseUrl => $"http://127.0.0.1:{Port}";

    /// <summary>The paths asked for, in arrival order.</summary>
    public IReadOnlyList<string> Requests => [.. _requests];

    /// <summary>The requests in full, in arrival order.</summary>
    public IReadOnlyList<LoopbackRequest> Received => [.. _received];

    /// <summary>Runs on the server's thread as each request arrives, before it is answered.</summary>
    public Action<string>? OnRequest { get; set; }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
        _stop.Dispose();
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var path = context.Request.Url!.AbsolutePath;
        using var body = new MemoryStream();
        await context.Request.InputStream.CopyToAsync(body);
        _received.Enqueue(new LoopbackRequest(context.Request.HttpMethod, path, context.Request.Headers["Content-Type"], body.ToArray()));
        _requests.Enqueue(path);
        OnRequest?.Invoke(path);
        var answer = _answer(path);
        try
        {
            if (answer.Delay > TimeSpan.Zero)
                await Task.Delay(answer.Delay, _stop.Token);
            context.Response.StatusCode = answer.Status;
            if (answer.Location is not null) context.Response.Headers["Location"] = answer.Location;
            if (answer.ClaimedLength is { } claimed || answer.Chunked)
            {
                if (answer.Chunked) context.Response.SendChunked = true;
                else context.Response.ContentLength64 = answer.ClaimedLength!.Value;
                await context.Response.OutputStream.WriteAsync(answer.Body);
                await context.Response.OutputStream.FlushAsync();
                if (answer.Chunked) context.Response.Close();
                else context.Response.Abort();
                return;
            }
            if (answer.BreakOffBody)
            {
                context.Response.ContentLength64 = answer.Body.Length + 1000;
                await context.Response.OutputStream.WriteAsync(answer.Body);
                await context.Response.OutputStream.FlushAsync();
                context.Response.Abort();
                return;
            }
            context.Response.ContentLength64 = answer.Body.Length;
            await context.Response.OutputStream.WriteAsync(answer.Body);
            context.Response.Close();
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or ObjectDisposedException or IOException)
        {
            context.Response.Abort();
        }
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>A loopback address on which nothing listens: connections are refused at once.</summary>
    public static string UnusedBaseUrl() => $"http://127.0.0.1:{FreePort()}";
}
