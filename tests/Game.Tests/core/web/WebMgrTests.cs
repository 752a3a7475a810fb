using Engine;
using Game.Core;

namespace Game.Tests.Core.Web;

public sealed class WebMgrTests
{
    /// <summary>Long enough for a cold first request on a busy machine; only the slow answer is meant to run out of it.</summary>
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(1);

    public static TheoryData<string, WebResultKind, int> Answers => new()
    {
        { "/ok", WebResultKind.Success, 200 },
        { "/missing", WebResultKind.HttpError, 404 },
        { "/fails", WebResultKind.HttpError, 500 },
        { "/broken", WebResultKind.DataError, 200 },
        { "/slow", WebResultKind.ConnectionError, 0 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public async Task A_server_answer_becomes_a_typed_result(string path, WebResultKind kind, int status)
    {
        using var server = new LoopbackServer(p => p switch
        {
            "/ok" => LoopbackAnswer.Text("\uFEFFhello"),
            "/missing" => LoopbackAnswer.Text("no such file", 404),
            "/fails" => LoopbackAnswer.Text("oops", 500),
            "/broken" => LoopbackAnswer.BrokenBody("{\"half\":"),
            _ => LoopbackAnswer.Slow("late", TimeSpan.FromSeconds(5)),
        });

        var result = await WebMgr.Get(server.BaseUrl + path, RequestTimeout);

        Assert.Equal(kind, result.Result);
        Assert.Equal(status, result.StatusCode);
        Assert.Equal(kind == WebResultKind.Success ? "hello" : "", result.Text);
    }

    [Theory]
    [InlineData("not an address")]
    [InlineData("ftp://127.0.0.1/file.txt")]
    [InlineData("file:///no/such/folder/file.txt")]
    public async Task An_address_that_cannot_be_fetched_is_a_connection_error(string url)
    {
        var result = await WebMgr.Get(url, RequestTimeout);

        Assert.Equal(WebResultKind.ConnectionError, result.Result);
        Assert.NotEmpty(result.Error);
    }

    [Fact]
    public async Task Nothing_listening_is_a_connection_error()
    {
        var result = await WebMgr.Get(LoopbackServer.UnusedBaseUrl() + "/x", RequestTimeout);

        Assert.Equal(WebResultKind.ConnectionError, result.Result);
    }

    [Fact]
    public async Task A_file_address_reads_the_local_file()
    {
        var path = Path.Combine(Path.GetTempPath(), $"web-{Guid.NewGuid():N} with space.txt");
        await File.WriteAllTextAsync(path, "本地");
        try
        {
            var result = await WebMgr.Get(new Uri(path).AbsoluteUri, RequestTimeout);

            Assert.True(result.IsSuccess);
            Assert.Equal("本地", result.Text);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
