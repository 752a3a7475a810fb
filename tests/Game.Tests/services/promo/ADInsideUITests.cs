/*
 * Tests the promotion banner from the download of its list to the tap that opens a store link. The
 * constructor starts a loopback server whose answers come from a dictionary, with a small icon, a
 * two-frame GIF and a list pointing at both. Most tests call RunUntilShown, which creates the
 * banner and steps until its media are loaded and it has grown to full size. They then compare the
 * server's requests, the files cached in the data folder and the log. Running the banner twice in
 * a test imitates a later start of the game, since the cache stays.
 */
using System.Text;
using Game.Services;
using Game.Tests.Core.Web;

namespace Game.Tests.Services.Promo;

public sealed class ADInsideUITests : IDisposable
{
    private static readonly Color32[] Palette =
        [new(255, 0, 0, 255), new(0, 255, 0, 255), new(0, 0, 255, 255), new(255, 255, 255, 255)];

    private readonly GameTestHost _world = new();
    /// <summary>
    /// Maps a request path to its answer and is read at each request, so a test can change or
    /// remove an answer while the server runs.
    /// </summary>
    private readonly Dictionary<string, LoopbackAnswer> _files = [];
    private readonly LoopbackServer _server;
    private readonly List<Uri> _opened = [];
    /// <summary>
    /// Set by a test that stops the server itself, so that Dispose does not stop it again.
    /// </summary>
    private bool _serverDown;

    public ADInsideUITests()
    {
        _server = new LoopbackServer(path => _files.TryGetValue(path, out var answer) ? answer : LoopbackAnswer.Text("missing", 404));
        var icon = new Texture2D(4, 4);
        // One odd pixel marks the icon, so a test can tell that this very picture reached the
        // sprite.
        icon.SetPixel32(1, 1, new Color32(9, 8, 7, 255));
        _files["/promo/icon.png"] = new LoopbackAnswer(200, icon.EncodeToPNG());
        _files["/promo/anim.gif"] = new LoopbackAnswer(200, TinyGif.Encode(4, 2, Palette,
            new TinyGif.Frame([0, 0, 0, 0, 1, 1, 1, 1], 10), new TinyGif.Frame([2, 2, 2, 2, 3, 3, 3, 3], 30)));
        // Needs the running server, because the list holds full addresses built from its BaseUrl.
        ServeList("1");
        // On another channel the banner removes itself, so the tests that show it depend on this.
        AppConst.ChannelMacro = "GoogleAndroid";
        Application.HostOpensLinks = _opened.Add;
    }

    public void Dispose()
    {
        if (!_serverDown) _server.Dispose();
        _world.Dispose();
    }

    private string ListUrl => _server.BaseUrl + "/promo/list.json";

    /// <summary>
    /// Replaces the list under the same path. The media addresses stay the same by default, so a
    /// new version alone decides whether they are fetched again.
    /// </summary>
    private void ServeList(string version, string appPath = "https://store.example/app", string iconPath = "/promo/icon.png") =>
        _files["/promo/list.json"] = LoopbackAnswer.Text($$"""
            {"gifPath":"{{_server.BaseUrl}}/promo/anim.gif","appPath":"{{appPath}}","iconPath":"{{_server.BaseUrl}}{{iconPath}}",
             "version":"{{version}}","txtCN":"美发沙龙","txtEN":"Hair Salon Pro"}
            """);

    private ADInsideUI StartBanner()
    {
        var canvases = UIRoot.Build(new GameObject("UIRoot"), ["BaseCanvas"]);
        return ADInsideUIBanner.Create(canvases[0].transform, ListUrl);
    }

    /// <summary>
    /// loadNum counts the media that are ready, here icon and GIF, and growth begins at 2. It takes
    /// two seconds, so 2.1 seconds of steps are enough for the full scale.
    /// </summary>
    private ADInsideUI RunUntilShown()
    {
        var banner = StartBanner();
        Assert.True(_world.StepWhileWaiting(() => banner.loadNum == 2, 60), "the banner's media did not load");
        _world.Host.StepSeconds(2.1f);
        Assert.Equal(new Vector3(1, 1, 0), banner.transform.localScale);
        return banner;
    }

    /// <summary>
    /// Cached files are known by a name that begins with 32 hexadecimal digits, which leaves out
    /// settings and other files in the folder. Sorting makes two results comparable.
    /// </summary>
    private string[] CachedFiles() =>
        [.. Directory.GetFiles(_world.DataDir).Select(f => Path.GetFileName(f)!).Where(n => n.Length >= 32 && n[..32].All(Uri.IsHexDigit)).Order()];

    [Fact]
    public void First_run_downloads_and_caches_everything_grows_in_over_two_seconds_and_animates_its_gif()
    {
        var banner = StartBanner();
        _world.Host.Step();
        // The banner is invisible through its scale of zero, not by being inactive, so its loading
        // can go on.
        Assert.Equal(Vector3.zero, banner.transform.localScale);

        Assert.True(_world.StepWhileWaiting(() => banner.loadNum == 2, 60));
        _world.Host.StepSeconds(1);
        // Half of the two seconds has passed, so the scale is near 0.5; the range allows for the
        // length of a frame.
        Assert.InRange(banner.transform.localScale.x, 0.4f, 0.55f);
        _world.Host.StepSeconds(1.1f);

        Assert.Equal(new Vector3(1, 1, 0), banner.transform.localScale);
        Assert.Equal("1", ADInsideUI.ADInsideUIVersion);
        // The order is part of the check: the list comes first, as it names the other two, then
        // the icon and then the GIF.
        Assert.Equal(["/promo/list.json", "/promo/icon.png", "/promo/anim.gif"], _server.Requests);
        Assert.Equal(3, CachedFiles().Length);
        Assert.Equal(new Color32(9, 8, 7, 255), banner.m_uniIconImage!.icon!.sprite!.texture.GetPixel32(1, 1));
        var gif = banner.m_uniGifImage!;
        var view = gif.GetComponent<RawImage>()!;
        // The GIF is 4 by 2 pixels, hence two frames with an aspect ratio of 2.
        Assert.Equal((2, 2f, 400f), (gif.Frames.Count, gif.AspectRatio, view.rectTransform.rect.width));
        var shown = new HashSet<Texture>();
        // Sixty steps are enough for both frames to come up; the set gathers the textures shown
        // and must equal the decoded frames, no more and no fewer.
        for (int i = 0; i < 60; i++)
        {
            _world.Host.Step();
            shown.Add(view.texture!);
        }
        Assert.Equal(gif.Frames.Select(f => (Texture)f.texture).ToHashSet(), shown);
        Assert.Equal("Hair Salon Pro", banner.txt!.text);
    }

    [Fact]
    public void Later_runs_ask_the_network_for_the_list_again_and_fall_back_to_the_cache_when_the_server_is_down()
    {
        // The first banner is destroyed so that the next one has to start from the cached files.
        EngineObject.Destroy(RunUntilShown().gameObject);
        var cached = CachedFiles();

        var before = _server.Requests.Count;
        EngineObject.Destroy(RunUntilShown().gameObject);
        // The list is asked for again to learn of a new version; with the version unchanged, icon
        // and GIF come from the cache.
        Assert.Equal(["/promo/list.json"], _server.Requests.Skip(before));

        _server.Dispose();
        _serverDown = true;
        var offline = RunUntilShown();
        // The failed request for the list must neither delete nor add cached files.
        Assert.Equal(cached, CachedFiles());
        Assert.Equal(2, offline.m_uniGifImage!.Frames.Count);
        Assert.Contains(_world.Log(LogType.Warning), l => l.StartsWith("获取配置信息失败!尝试从本地加载"));
    }

    [Fact]
    public void A_new_version_on_the_server_downloads_the_media_again()
    {
        EngineObject.Destroy(RunUntilShown().gameObject);
        // Only the version differs from the first run, so the repeated requests below are caused
        // by it and not by new addresses.
        ServeList("2");

        var before = _server.Requests.Count;
        RunUntilShown();

        Assert.Equal(["/promo/list.json", "/promo/icon.png", "/promo/anim.gif"], _server.Requests.Skip(before));
        Assert.Equal("2", ADInsideUI.ADInsideUIVersion);
    }

    [Fact]
    public void An_address_that_tries_to_leave_the_cache_folder_is_cached_inside_it_under_a_digest()
    {
        // The encoded slashes would lead out of the folder if the address were decoded into a file
        // name. The name is a digest instead, and just the extension is kept.
        const string traversal = "/promo/..%2F..%2F..%2Fescape.png";
        _files[traversal] = _files["/promo/icon.png"];
        ServeList("1", iconPath: traversal);

        RunUntilShown();

        Assert.Contains(traversal, _server.Requests);
        Assert.Equal(3, CachedFiles().Length);
        Assert.Contains(CachedFiles(), f => f.EndsWith(".png"));
        // The search starts two folders above the data folder, so it also finds a file written
        // outside it.
        var testsRoot = Path.GetDirectoryName(Path.GetDirectoryName(_world.DataDir))!;
        Assert.Empty(Directory.EnumerateFiles(testsRoot, "*escape*", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData("https://store.example/app?id=1", true)]
    [InlineData("http://store.example/app", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("market://details?id=com.example", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void A_tap_logs_the_click_and_opens_only_https_links(string appPath, bool opens)
    {
        // The analytics lines read below are looked for in the log under the Dev environment.
        AppConst.Environment = AppEnvironment.Dev;
        ServeList("1", appPath: appPath);
        RunUntilShown();

        _world.Host.Pointer.Tap(new Vector2(Screen.width / 2f, Screen.height / 2f));

        Assert.Equal(opens, _opened.Count == 1);
        // The click is logged even when the link is refused. The app name is the English caption
        // without its spaces: Hair Salon Pro becomes HairSalonPro.
        Assert.Contains(_world.Log(LogType.Log), l => l.Contains("homepage|content|touch|chanpin:HairSalonPro|"));
        if (!opens) Assert.Contains(_world.Log(LogType.Warning), l => l.Contains("refused to open"));
    }

    /// <summary>
    /// The comparison is with Chinese alone, so the simplified and traditional values fall through
    /// to the English caption.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Chinese, "美发沙龙")]
    [InlineData(SystemLanguage.ChineseSimplified, "Hair Salon Pro")]
    [InlineData(SystemLanguage.ChineseTraditional, "Hair Salon Pro")]
    public void Only_the_plain_chinese_language_shows_the_chinese_caption(SystemLanguage language, string caption)
    {
        Application.ForceLanguage(language);

        Assert.Equal(caption, RunUntilShown().txt!.text);
    }

    [Theory]
    [InlineData("Android")]
    [InlineData("iOS")]
    [InlineData("HaiWaiIOS")]
    public void Off_the_google_channel_the_banner_removes_itself(string channel)
    {
        AppConst.ChannelMacro = channel;
        var banner = StartBanner();

        _world.Host.Step(2);

        Assert.False(banner.gameObject.IsAlive());
        // The channel is checked before any download, so not even the list is requested.
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void Without_a_list_anywhere_or_when_a_medium_fails_the_banner_stays_invisible()
    {
        _files.Remove("/promo/list.json");
        var noList = StartBanner();
        // The list answers 404 and nothing is cached yet, so there is no fallback and the error is
        // logged.
        Assert.True(_world.StepWhileWaiting(() => _world.Log(LogType.Error).Contains("获取配置信息失败!"), 60));
        EngineObject.Destroy(noList.gameObject);

        ServeList("1");
        _files.Remove("/promo/anim.gif");
        var noGif = StartBanner();
        // The icon has loaded and counts 1, while the GIF has failed with 404.
        Assert.True(_world.StepWhileWaiting(() => noGif.loadNum == 1 && _world.Log(LogType.Error).Any(l => l.Contains("404")), 60));
        // Longer than the growth takes, so a banner that had wrongly begun to grow would be
        // visible by now.
        _world.Host.StepSeconds(2.5f);

        Assert.Equal(Vector3.zero, noGif.transform.localScale);
        // The list says version 1, but it isn't recorded after a failed medium.
        Assert.Equal("", ADInsideUI.ADInsideUIVersion);
    }

    /// <summary>
    /// Both switches must be on; either one alone leaves the object inactive.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_host_shows_the_banner_only_when_the_master_switch_and_its_own_are_on(bool all, bool screen, bool shown)
    {
        ConfigMgr.Ins.ConfigModel.ADInsideUI_All = all;
        var banner = StartBanner();

        ADInsideUIBanner.ShowOn(banner.gameObject, screen);

        Assert.Equal(shown, banner.gameObject.activeSelf);
    }

    [Fact]
    public void A_video_banner_downloads_and_caches_its_video_but_never_shows_when_its_icon_fails()
    {
        AppConst.Environment = AppEnvironment.Dev;
        _files["/promo/anim.gif"] = new LoopbackAnswer(200, [0, 0, 0, 24, 102, 116, 121, 112]);
        _files.Remove("/promo/icon.png");
        var banner = StartBanner();
        // Switched to video before the first step, so the same gifPath is loaded as a video and
        // its bytes never go to the GIF decoder.
        banner.isUseGif = false;
        banner.m_uniVideo = banner.m_uniGifImage!.gameObject.AddComponent<UrlVideo>();

        Assert.True(_world.StepWhileWaiting(() => banner.m_uniVideo.PlayedAddress is not null, 60));
        _world.Host.StepSeconds(2.5f);

        Assert.Equal(_server.BaseUrl + "/promo/anim.gif", banner.m_uniVideo.PlayedAddress);
        // The video counts 1 and the icon is missing, so the total never reaches 2 and the banner
        // doesn't grow, although the video was handed over for playing.
        Assert.Equal((1, Vector3.zero), (banner.loadNum, banner.transform.localScale));
        Assert.Single(Analytics(_world, "download"));
        Assert.Single(Analytics(_world, "dow_over"));
        Assert.Contains(_world.Log(LogType.Error), l => l.EndsWith("尝试从StreamingAssets Local文件夹里加载"));
        // The extension comes from the address and not from the content, so the video is cached as
        // .gif too.
        Assert.Contains(CachedFiles(), f => f.EndsWith(".gif"));
    }

    [Fact]
    public void A_list_without_an_english_caption_still_opens_its_link_and_logs_an_empty_app_name()
    {
        AppConst.Environment = AppEnvironment.Dev;
        // Both captions are left out, not set to empty, so the banner has to cope with absent
        // members.
        _files["/promo/list.json"] = LoopbackAnswer.Text($$"""
            {"gifPath":"{{_server.BaseUrl}}/promo/anim.gif","appPath":"https://store.example/app","iconPath":"{{_server.BaseUrl}}/promo/icon.png","version":"1"}
            """);
        RunUntilShown();

        _world.Host.Pointer.Tap(new Vector2(Screen.width / 2f, Screen.height / 2f));

        Assert.Single(_opened);
        // With no caption the name after the colon is empty, and the event is still logged.
        Assert.Contains(_world.Log(LogType.Log), l => l.Contains("homepage|content|touch|chanpin:|"));
    }

    /// <summary>A cached icon or GIF that no longer decodes is deleted and fetched again, so the banner shows and the next start is quiet.</summary>
    [Theory]
    [InlineData(".gif", false)]
    [InlineData(".gif", true)]
    [InlineData(".png", false)]
    public void A_damaged_cached_medium_is_fetched_again_and_the_banner_shows(string damaged, bool cutOff)
    {
        EngineObject.Destroy(RunUntilShown().gameObject);
        var cached = Path.Combine(_world.DataDir, CachedFiles().Single(f => f.EndsWith(damaged)));
        var whole = File.ReadAllBytes(cached);
        // Two kinds of damage: a file that lost its last 3 bytes, so it starts correctly but ends
        // early, and one with a GIF signature and no usable content after it.
        File.WriteAllBytes(cached, cutOff ? whole[..(whole.Length - 3)] : Encoding.ASCII.GetBytes("GIF89a then nothing a decoder can use"));

        var before = _server.Requests.Count;
        RunUntilShown();

        // Skipping one more request passes over the list. Single then proves that the damaged
        // medium alone was fetched, and once; the intact one still came from the cache.
        Assert.Equal(damaged == ".gif" ? "/promo/anim.gif" : "/promo/icon.png", _server.Requests.Skip(before + 1).Single());
        var repaired = File.ReadAllBytes(cached);
        // The file on disk must decode again, not just the picture in memory, or the next start
        // would meet the same damage.
        Assert.True(damaged == ".gif" ? GifDecoder.Decode(repaired) is not null : new Texture2D(1, 1).LoadImage(repaired), "the cache was not repaired");
        Assert.DoesNotContain("Gif texture get error.", _world.Log(LogType.Error));
        Assert.Contains(_world.Log(LogType.Warning), l => l.Contains("is deleted and fetched again", StringComparison.Ordinal));
    }

    /// <summary>Media past their cap are not read: the banner stays hidden and the memory stays small.</summary>
    [Fact]
    public void Media_past_their_cap_are_not_read()
    {
        // The answer announces 1.5 billion bytes but carries 1000, so reading code that trusted
        // the announced length would reserve all of it.
        _files["/promo/huge"] = new LoopbackAnswer(200, new byte[1000], ClaimedLength: 1_500_000_000);
        _files["/promo/list.json"] = LoopbackAnswer.Text($$"""
            {"gifPath":"{{_server.BaseUrl}}/promo/huge","appPath":"https://store.example/app","iconPath":"{{_server.BaseUrl}}/promo/huge","version":"1","txtCN":"","txtEN":"x"}
            """);
        // what this test reads, not what the tests before it in the same process left behind
        long before = GC.GetTotalMemory(forceFullCollection: true);
        var banner = StartBanner();

        Assert.True(_world.StepWhileWaiting(() => _world.Log(LogType.Error).Any(l => l.Contains("无相关资源")), 60));
        _world.Host.StepSeconds(2.5f);

        Assert.Equal(Vector3.zero, banner.transform.localScale);
        // The limit lies well below the announced length, so a buffer of that size would break it,
        // while ordinary use stays far under it.
        Assert.True(GC.GetTotalMemory(false) - before < 500_000_000);
    }

    /// <summary>A list that is no usable list never replaces the cached one, which the banner then shows.</summary>
    [Theory]
    [InlineData("""{"error":"not found"}""")]
    [InlineData("""{"gifPath":"","iconPath":"","version":"9"}""")]
    [InlineData("[1, 2, 3]")]
    [InlineData("<html>502 Bad Gateway</html>")]
    [InlineData("""{"gifPath":"file:///dev/zero","iconPath":"file:///etc/passwd","version":"9"}""")]
    [InlineData("too large")]
    public void A_hostile_list_is_not_cached_and_the_cached_list_is_shown(string list)
    {
        EngineObject.Destroy(RunUntilShown().gameObject);
        var cachedList = Path.Combine(_world.DataDir, CachedFiles().Single(f => f.EndsWith(".json")));
        var kept = File.ReadAllBytes(cachedList);
        // One byte over the cap is the smallest size that must be refused. Sent in chunks, the
        // answer announces no length, so the cap has to act while the body is being read.
        _files["/promo/list.json"] = list == "too large" ? new LoopbackAnswer(200, new byte[BodyCap.PromoList.MaxBytes + 1], Chunked: true) : LoopbackAnswer.Text(list);

        var banner = RunUntilShown();

        Assert.Equal(kept, File.ReadAllBytes(cachedList));
        // Three of the refused lists carry version 9 or an address that can't be used; seeing 1
        // shows that the cached list was taken whole.
        Assert.Equal("1", banner.Data.version);
    }

    /// <summary>
    /// The bar after the action ends the match, so an action that merely begins with the same
    /// letters isn't counted.
    /// </summary>
    private static List<string> Analytics(GameTestHost world, string action) =>
        world.Log(LogType.Log).Where(l => l.Contains("***homepage|content|" + action + "|")).ToList();
}
