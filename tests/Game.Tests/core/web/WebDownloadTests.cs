using Engine.Audio.Synth;

namespace Game.Tests.Core.Web;

/// <summary>Downloads by address on a real loopback server: a text to a callback, a file to the caller's path, a sound.</summary>
public sealed class WebDownloadTests : IDisposable
{
    private static readonly byte[] Big = [.. Enumerable.Range(0, 300_000).Select(i => (byte)(i * 7))];
    private static readonly byte[] Wav = AudioClip.FromSamples("beep", new SampleBuffer(Synth.SampleRate, 0.2f)).data;

    private readonly GameTestHost _world = new(seed: 1);
    private readonly LoopbackServer _server = new(p => p switch
    {
        "/ok" => LoopbackAnswer.Text("\uFEFFhello"),
        "/big.bin" => new LoopbackAnswer(200, Big),
        "/beep.wav" => new LoopbackAnswer(200, Wav),
        "/missing" => LoopbackAnswer.Text("no such file", 404),
        "/broken" => LoopbackAnswer.BrokenBody("{\"half\":"),
        _ => LoopbackAnswer.Text("oops", 500),
    });

    public void Dispose()
    {
        _server.Dispose();
        _world.Dispose();
    }

    private string Url(string path) => _server.BaseUrl + path;

    public static TheoryData<string, string?, bool> TextAnswers => new()
    {
        { "/ok", "hello", false },
        { "/missing", null, true },
        { "/broken", null, true },
    };

    [Theory]
    [MemberData(nameof(TextAnswers))]
    public void A_text_download_hands_over_the_text_or_null_with_an_error_logged(string path, string? text, bool logged)
    {
        var called = false;
        string? got = "unset";

        WebMgr.DownloadFile(Url(path), t => (called, got) = (true, t));

        Assert.True(_world.StepWhileWaiting(() => called, 10), "the download never called back");
        Assert.Equal(text, got);
        Assert.Equal(logged, _world.Log(LogType.Error).Any(l => l.Contains(path)));
    }

    [Fact]
    public void A_text_download_with_no_answer_at_all_never_calls_back()
    {
        var called = false;
        WebMgr.DownloadFile(LoopbackServer.UnusedBaseUrl() + "/ok", _ => called = true);
        _world.StepWhileWaiting(() => called, 0.5);
        Assert.False(called);
    }

    [Fact]
    public void A_file_download_writes_the_whole_answer_to_the_callers_path_reporting_its_progress_up_to_one()
    {
        var path = Path.Combine(_world.DataDir, "download.bin");
        var progress = new List<float>();
        var finished = false;

        WebMgr.DownloadFile(Url("/big.bin"), path, progress.Add, () => finished = true);

        Assert.True(_world.StepWhileWaiting(() => finished, 10), "the download never finished");
        Assert.Equal(Big, File.ReadAllBytes(path));
        Assert.Equal(1f, progress[^1]);
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.All(progress, p => Assert.InRange(p, 0.0001f, 1f));
        Assert.Equal("application/x-www-form-urlencoded", _server.Received.Single().ContentType);
        Assert.Equal(["download.bin"], Directory.GetFiles(_world.DataDir, "download*").Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("/missing")]
    [InlineData("/broken")]
    [InlineData("ftp")]
    public void A_failed_file_download_keeps_the_earlier_file_and_never_finishes(string path)
    {
        var target = Path.Combine(_world.DataDir, "kept.txt");
        File.WriteAllText(target, "earlier");
        var finished = false;

        WebMgr.DownloadFile(path == "ftp" ? "ftp://127.0.0.1/kept.txt" : Url(path), target, null, () => finished = true);

        Assert.True(_world.StepWhileWaiting(() => _world.Log(LogType.Error).Any(l => l.Contains("kept.txt")), 10), "the failure was not logged");
        _world.Step(3);
        Assert.False(finished);
        Assert.Equal("earlier", File.ReadAllText(target));
        Assert.Equal(["kept.txt"], Directory.GetFiles(_world.DataDir, "kept*").Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("/beep.wav", AudioFormat.Wav, true)]
    [InlineData("/beep.wav", AudioFormat.Mp3, false)]
    [InlineData("/ok", AudioFormat.Wav, false)]
    [InlineData("/missing", AudioFormat.Wav, false)]
    public void A_sound_loads_by_address_as_a_clip_of_the_asked_kind_named_after_it(string path, AudioFormat kind, bool loads)
    {
        AudioClip? clip = null;

        WebMgr.ReqAudioClip(Url(path), c => clip = c, kind);

        Assert.True(_world.StepWhileWaiting(() => clip != null || _world.Log(LogType.Warning).Any(l => l.Contains(path)), 10), "the request never ended");
        Assert.Equal(loads, clip != null);
        if (loads) Assert.Equal((Url(path), 0.2f), (clip!.name, MathF.Round(clip.length, 2)));
    }
}
