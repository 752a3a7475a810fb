using System.Text;

namespace Game.Core;

/// <summary>The outcome of one request: its kind, the status code (0 without an answer), the body and the error text.</summary>
public sealed class WebResult
{
    private WebResult(WebResultKind result, int statusCode, byte[] data, string error)
    {
        Result = result;
        StatusCode = statusCode;
        Data = data;
        Error = error;
    }

    public WebResultKind Result { get; }
    public int StatusCode { get; }
    public byte[] Data { get; }
    public string Error { get; }

    public bool IsSuccess => Result == WebResultKind.Success;

    /// <summary>The body as UTF-8 text, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Data.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Data.AsSpan(Encoding.UTF8.Preamble.Length) : Data);

    internal static WebResult Success(int statusCode, byte[] data) => new(WebResultKind.Success, statusCode, data, "");

    internal static WebResult Failure(WebResultKind kind, int statusCode, string error) => new(kind, statusCode, [], error);
}
