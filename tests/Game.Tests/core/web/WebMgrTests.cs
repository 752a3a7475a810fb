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

        var result = await WebMgr.Get(server.BaseUrl + path, RequestTimeout, BodyCap.Configuration);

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
        var result = await WebMgr.Get(url, RequestTimeout, BodyCap.Configuration);

        Assert.Equal(WebResultKind.ConnectionError, result.Result);
        Assert.NotEmpty(result.Error);
    }

    [Fact]
    public async Task Nothing_listening_is_a_connection_error()
    {
        var result = await WebMgr.Get(LoopbackServer.UnusedBaseUrl() + "/x", RequestTimeout, BodyCap.Configuration);

        Assert.Equal(WebResultKind.ConnectionError, result.Result);
    }

    [Fact]
    public async Task A_file_address_reads_a_file_of_the_game_and_nothing_outside_its_folders()
    {
        var path = Path.Combine(Application.streamingAssetsPath, $"web-{Guid.NewGuid():N} with space.txt");
        await File.WriteAllTextAsync(path, "本地");
        var outside = Path.Combine(Path.GetTempPath(), $"web-{Guid.NewGuid():N}.txt");
        await File.WriteAllTextAsync(outside, "not the game's");
        try
        {
            var own = await WebMgr.Get(FileAddress.Of(path), RequestTimeout, BodyCap.Configuration);
            var foreign = await WebMgr.Get(FileAddress.Of(outside), RequestTimeout, BodyCap.Configuration);
            var climbing = await WebMgr.Get(new Uri(Application.streamingAssetsPath + "/../../" + Path.GetFileName(outside)).AbsoluteUri, RequestTimeout, BodyCap.Configuration);

            Assert.Equal("本地", own.Text);
            Assert.Equal(WebResultKind.ConnectionError, foreign.Result);
            Assert.Equal(WebResultKind.ConnectionError, climbing.Result);
        }
        finally
        {
            File.Delete(path);
            File.Delete(outside);
        }
    }

    /// <summary>Redirects to any other scheme, loops of them, and bodies past the cap are failures, never exceptions or unbounded reads.</summary>
    public static TheoryData<string, WebResultKind> HostileAnswers => new()
    {
        { "file:///etc/passwd", WebResultKind.HttpError },
        { "data:text/plain,hello", WebResultKind.HttpError },
        { "javascript:alert(1)", WebResultKind.HttpError },
        { @"\\server\share\x.json", WebResultKind.HttpError },
        { "unix:/var/run/docker.sock", WebResultKind.HttpError },
        { "ftp://127.0.0.1/x", WebResultKind.HttpError },
        { "loop", WebResultKind.HttpError },
        { "claims 1.5 GB", WebResultKind.DataError },
        { "chunks past the cap", WebResultKind.DataError },
        { "to /ok", WebResultKind.Success },
    };

    [Theory]
    [MemberData(nameof(HostileAnswers))]
    public async Task A_hostile_answer_is_a_typed_failure(string attack, WebResultKind kind)
    {
        var overCap = new byte[BodyCap.PromoList.MaxBytes + 1];
        using var server = new LoopbackServer(p => p switch
        {
            "/ok" => LoopbackAnswer.Text("{}"),
            _ => attack switch
            {
                "loop" => LoopbackAnswer.Redirect("/start"),
                "claims 1.5 GB" => new LoopbackAnswer(200, new byte[1000], ClaimedLength: 1_500_000_000),
                "chunks past the cap" => new LoopbackAnswer(200, overCap, Chunked: true),
                "to /ok" => LoopbackAnswer.Redirect("/ok"),
                _ => LoopbackAnswer.Redirect(attack),
            },
        });

        var result = await WebMgr.Get(server.BaseUrl + "/start", RequestTimeout, BodyCap.PromoList);

        Assert.Equal(kind, result.Result);
        Assert.Equal(kind == WebResultKind.Success ? "{}" : "", result.Text);
    }

    [Fact]
    public async Task A_local_file_past_the_cap_is_not_read()
    {
        var path = Path.Combine(Application.streamingAssetsPath, $"web-{Guid.NewGuid():N}.json");
        await File.WriteAllBytesAsync(path, new byte[BodyCap.PromoList.MaxBytes + 1]);
        try
        {
            var result = await WebMgr.Get(FileAddress.Of(path), RequestTimeout, BodyCap.PromoList);

            Assert.Equal(WebResultKind.DataError, result.Result);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
