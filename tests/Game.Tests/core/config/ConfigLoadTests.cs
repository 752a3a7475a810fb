/*
 * Runs ConfigMgr's start-up against a local HTTP server and checks which copy of the main
 * configuration and of the language table is used. The server comes first, then the cached copy,
 * the packed copy and last the built-in defaults; only a good server answer is written to the
 * cache. A test creates the world, sets the server address, writes a cache if it needs one and
 * then runs OnInit to its end. Each copy of the table has its own English text for ID_1, so a
 * lookup confirms what Sources reports.
 */
using System.Diagnostics;
using Game.Tests.Core.Web;

namespace Game.Tests.Core.Config;

public sealed class ConfigLoadTests
{
    private const string Main = ConfigMgr.MainConfigFileName;
    private const string Table = ConfigMgr.MultiLanguageFileName;
    /// <summary>
    /// showInter is 1 by default, so a 0 shows that this answer was read. The single group with
    /// share 1 makes the draw certain: it is always 3.
    /// </summary>
    private const string ServerConfig = """{"showInter":0,"abTestName":"load","allTestGroup":[{"TestId":3,"Ratio":1}]}""";
    /// <summary>
    /// Static fields are initialised in the order they are written, so this one has to stay above
    /// the two tables derived from it.
    /// </summary>
    private static readonly string PackedTable = File.ReadAllText(ConfigMgr.PackedCopyPath(Table));
    private static readonly string ServerTable = PackedTable.Replace("\tLily\n", "\tfrom the server\n");
    /// <summary>
    /// Leaves showInter out, so a model read from the cache has showInter 1 and showBanner 0,
    /// unlike one from the server.
    /// </summary>
    private const string CachedConfig = """{"showBanner":0}""";
    private static readonly string CachedTable = PackedTable.Replace("\tLily\n", "\tfrom the cache\n");

    /// <summary>Long enough for a cold first request on a busy machine, short enough that the slow server runs out of it quickly.</summary>
    private static readonly TimeSpan TestTimeout = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Down has no server at all, Slow answers after 5 s against a timeout of 1 s, Fails returns
    /// status 500, Garbage returns a web page in place of the file, and BrokenBody uses the right
    /// content but breaks its delivery.
    /// </summary>
    public enum ServerState { Down, Slow, Fails, Garbage, BrokenBody }

    /// <summary>
    /// English is forced because the tests recognise a table by its English text, which would not
    /// show on a machine with another language.
    /// </summary>
    private static GameTestHost NewWorld()
    {
        var world = new GameTestHost(seed: 1);
        Application.ForceLanguage(SystemLanguage.English);
        ConfigMgr.Ins.ServerTimeout = TestTimeout;
        return world;
    }

    /// <summary>
    /// Only the end of the path is compared, so the folder does not matter here; the tests that
    /// care about it check the recorded requests.
    /// </summary>
    private static LoopbackAnswer Serve(string path) =>
        path.EndsWith(Main) ? LoopbackAnswer.Text(ServerConfig) : path.EndsWith(Table) ? LoopbackAnswer.Text(ServerTable) : LoopbackAnswer.Text("", 404);

    private static LoopbackServer? Start(ServerState state) => state switch
    {
        ServerState.Down => null,
        ServerState.Slow => new LoopbackServer(_ => LoopbackAnswer.Slow(ServerConfig, TimeSpan.FromSeconds(5))),
        ServerState.Fails => new LoopbackServer(_ => LoopbackAnswer.Text("Internal Server Error", 500)),
        ServerState.Garbage => new LoopbackServer(_ => LoopbackAnswer.Text("<html><body>captive portal</body></html>")),
        _ => new LoopbackServer(path => LoopbackAnswer.BrokenBody(path.EndsWith(Main) ? ServerConfig : ServerTable)),
    };

    /// <summary>
    /// Without a server the host points to an address where nothing listens, so the request is
    /// still made and fails.
    /// </summary>
    private static void UseServer(LoopbackServer? server) =>
        AppConst.AssetServerHostGlobal = server?.BaseUrl ?? LoopbackServer.UnusedBaseUrl();

    /// <summary>
    /// Writes straight to the cache files, as if an earlier session had saved them. It needs the
    /// world to exist and has to run before OnInit.
    /// </summary>
    private static void WriteCache()
    {
        File.WriteAllText(AppConst.AssetCachePath(Main)!, CachedConfig);
        File.WriteAllText(AppConst.AssetCachePath(Table)!, CachedTable);
    }

    private static (ConfigSource, ConfigSource) Sources() => (ConfigMgr.Ins.Sources[Main], ConfigMgr.Ins.Sources[Table]);

    /// <summary>Asked ahead, as the start-up does while its first scene is built, the main configuration is still asked for once and the table only after it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reachable_server_gives_both_files_in_order_caches_them_and_the_group_is_drawn_before_the_table_is_asked_for(bool askedAhead)
    {
        using var world = NewWorld();
        using var server = new LoopbackServer(Serve);
        var groupWhenTableAsked = 0;
        // Notes the group at the moment the table is requested. A 3 proves that the main
        // configuration had been read and the group drawn by then.
        server.OnRequest = path => { if (path.EndsWith(Table)) groupWhenTableAsked = AbTestMgr.CurTestGroupId; };
        UseServer(server);
        // Even with loadLocal set, both files must come from the server.
        new GameObject("Debuger").AddComponent<Debuger>().loadLocal = true;
        if (askedAhead) ConfigMgr.Ins.AskAhead();

        world.RunToEnd(ConfigMgr.Ins.OnInit());

        var folder = "/Pendrel/TovalinAsset/Production/GoogleAndroid/V1.3.1/";
        // Comparing the whole list checks the order and also that neither file was requested
        // twice, even when the main one was asked for ahead.
        Assert.Equal([folder + Main, folder + Table], server.Requests);
        Assert.Equal(3, groupWhenTableAsked);
        Assert.Equal((ServerConfig, ServerTable), (File.ReadAllText(AppConst.AssetCachePath(Main)!), File.ReadAllText(AppConst.AssetCachePath(Table)!)));
        Assert.Equal(0, ConfigMgr.Ins.ConfigModel.showInter);
        Assert.Equal("from the server", LocalizeMgr.Current.GetLocalizedValue("ID_1"));
        Assert.Equal((ConfigSource.Server, ConfigSource.Server), Sources());
        Assert.Equal(2, ConfigMgr.Ins.finishedNum);
    }

    /// <summary>The start's preparation sends the requests before the session's reset: the reset keeps them for that start-up only.</summary>
    [Fact]
    public void Asked_ahead_of_the_reset_the_main_configuration_is_still_asked_for_once_and_a_later_session_asks_again()
    {
        using var world = NewWorld();
        using var server = new LoopbackServer(Serve);
        UseServer(server);
        new GameObject("Debuger").AddComponent<Debuger>().loadLocal = true;

        ConfigMgr.Ins.AskAheadOfReset();
        ConfigMgr.Ins.ResetSession();
        // The first reset must keep the request sent ahead; OnInit then uses its answer and does
        // not send a second one.
        Assert.True(ConfigMgr.Ins.AskedAhead);
        world.RunToEnd(ConfigMgr.Ins.OnInit());

        var folder = "/Pendrel/TovalinAsset/Production/GoogleAndroid/V1.3.1/";
        Assert.Equal([folder + Main, folder + Table], server.Requests);
        Assert.Equal((ConfigSource.Server, ConfigSource.Server), Sources());

        // answers kept over one reset are not handed to the session after it
        ConfigMgr.Ins.AskAheadOfReset();
        ConfigMgr.Ins.ResetSession();
        ConfigMgr.Ins.ResetSession();
        Assert.False(ConfigMgr.Ins.AskedAhead);
    }

    [Fact]
    public void After_a_reset_the_built_in_configuration_is_read_complete_not_the_last_sessions()
    {
        using var world = NewWorld();
        // Gives the session values that differ from the defaults, so anything that survives the
        // reset is noticed below.
        Assert.True(ConfigMgr.Ins.ParseMainConfig("""{"showInter":0,"MiniGameOrder":[2,1,3,4,5,6]}"""));
        ConfigMgr.Ins.ResetSession();

        // An empty object passed through the same reader and OnInit gives the expected built-in
        // model, including the level order, which is compared with this one and not with a
        // constant.
        var builtIn = ConfigModelReader.Read("{}", out _)!;
        builtIn.OnInit();
        var model = ConfigMgr.Ins.ConfigModel;
        Assert.Equal(1, model.showInter);
        Assert.Equal(ConfigModel.DefaultMiniGameOrder, model.MiniGameOrder);
        Assert.Equal(builtIn.MiniGameLevelOrder, model.MiniGameLevelOrder);
        Assert.NotEmpty(model.MiniGameLevelOrder);
        // Reading the property again must return the same object, not build another model.
        Assert.Same(model, ConfigMgr.Ins.ConfigModel);
    }

    [Theory]
    [InlineData(ServerState.Down)]
    [InlineData(ServerState.Slow)]
    [InlineData(ServerState.Fails)]
    [InlineData(ServerState.Garbage)]
    [InlineData(ServerState.BrokenBody)]
    public void Without_a_good_answer_the_cached_copies_are_used_and_kept(ServerState state)
    {
        using var world = NewWorld();
        using var server = Start(state);
        UseServer(server);
        WriteCache();

        world.RunToEnd(ConfigMgr.Ins.OnInit());

        Assert.Equal((ConfigSource.Cache, ConfigSource.Cache), Sources());
        // showInter 1 rules out the server's configuration, and showBanner 0 shows that the cached
        // one was read.
        Assert.Equal((1, 0), (ConfigMgr.Ins.ConfigModel.showInter, ConfigMgr.Ins.ConfigModel.showBanner));
        Assert.Equal("from the cache", LocalizeMgr.Current.GetLocalizedValue("ID_1"));
        // A failed or unusable answer must leave the cache exactly as it was, or the next start
        // would lose its good copy.
        Assert.Equal((CachedConfig, CachedTable), (File.ReadAllText(AppConst.AssetCachePath(Main)!), File.ReadAllText(AppConst.AssetCachePath(Table)!)));
    }

    [Theory]
    [InlineData(ServerState.Down)]
    [InlineData(ServerState.Garbage)]
    [InlineData(ServerState.BrokenBody)]
    public void Without_a_good_answer_or_a_cache_the_packed_copies_are_used_and_nothing_is_cached(ServerState state)
    {
        using var world = NewWorld();
        using var server = Start(state);
        UseServer(server);

        world.RunToEnd(ConfigMgr.Ins.OnInit());

        Assert.Equal((ConfigSource.PackedCopy, ConfigSource.PackedCopy), Sources());
        Assert.Equal(ConfigModel.DefaultCareGameOrder, ConfigMgr.Ins.ConfigModel.CareGameOrder);
        Assert.Equal("Lily", LocalizeMgr.Current.GetLocalizedValue("ID_1"));
        // The packed copy is used but not written to the cache, so a cache file always comes from
        // a good server answer.
        Assert.False(File.Exists(AppConst.AssetCachePath(Main)!));
        Assert.False(File.Exists(AppConst.AssetCachePath(Table)!));
    }

    [Fact]
    public void A_damaged_cache_falls_through_to_the_packed_copy()
    {
        using var world = NewWorld();
        UseServer(null);
        // The two files are damaged in different ways: the configuration is JSON cut off in the
        // middle, and the table lacks its header line.
        File.WriteAllText(AppConst.AssetCachePath(Main)!, "{\"showInter\":");
        File.WriteAllText(AppConst.AssetCachePath(Table)!, "no header");

        world.RunToEnd(ConfigMgr.Ins.OnInit());

        Assert.Equal((ConfigSource.PackedCopy, ConfigSource.PackedCopy), Sources());
        Assert.Equal("Lily", LocalizeMgr.Current.GetLocalizedValue("ID_1"));
    }

    [Fact]
    public void Start_up_without_a_host_loads_from_the_packed_copies_and_logs_where_each_file_came_from()
    {
        using var world = NewWorld();
        AppConst.AssetServerHostGlobal = "";
        // Another language than in the other tests, to show that the lookup uses the column of the
        // current language.
        Application.ForceLanguage(SystemLanguage.ChineseSimplified);

        world.RunToEnd(ConfigMgr.Ins.OnInit());

        Assert.Equal(2, ConfigMgr.Ins.finishedNum);
        Assert.True(LocalizeMgr.Current.GetIsReady());
        Assert.Equal("莉莉", LocalizeMgr.Current.GetLocalizedValue("ID_1"));
        // Keeps only the lines that name a source. There must be one for each file, the main
        // configuration first.
        var lines = world.Log(LogType.Log).Where(l => l.StartsWith("Config: ") && l.Contains(" from ")).ToList();
        Assert.Equal(2, lines.Count);
        Assert.StartsWith($"Config: {Main} from PackedCopy file://", lines[0]);
        Assert.StartsWith($"Config: {Table} from PackedCopy file://", lines[1]);
    }

    [Fact]
    public void When_no_copy_can_be_read_the_defaults_hold_and_start_up_goes_on()
    {
        using var world = NewWorld();
        UseServer(null);
        // These are the real packed files that other tests read too, so they are only renamed, and
        // the finally block restores them even when the start-up throws.
        var hidden = new[] { Main, Table }.Select(ConfigMgr.PackedCopyPath).ToArray();
        foreach (var path in hidden)
            File.Move(path, path + ".hidden");
        try
        {
            world.RunToEnd(ConfigMgr.Ins.OnInit());
        }
        finally
        {
            foreach (var path in hidden)
                File.Move(path + ".hidden", path);
        }

        Assert.Equal((ConfigSource.Defaults, ConfigSource.Defaults), Sources());
        Assert.Equal(2, ConfigMgr.Ins.finishedNum);
        Assert.Equal(ConfigModel.DefaultMiniGameOrder, ConfigMgr.Ins.ConfigModel.MiniGameOrder);
        // The localisation counts as ready even without a table, so start-up is not held up; a
        // lookup then gives an empty text.
        Assert.True(LocalizeMgr.Current.GetIsReady());
        Assert.Equal("", LocalizeMgr.Current.GetLocalizedValue("ID_1"));
        Assert.Equal(2, world.Log(LogType.Error).Count(l => l.Contains("no copy could be read")));
    }

    [Fact]
    public void The_server_has_two_seconds_before_the_cache_is_used()
    {
        using var world = NewWorld();
        ConfigMgr.Ins.ServerTimeout = TimeSpan.FromSeconds(2);
        // Only the main configuration is slow, at 4 s against the 2 s limit; the table is answered
        // at once.
        using var server = new LoopbackServer(path => path.EndsWith(Main) ? LoopbackAnswer.Slow(ServerConfig, TimeSpan.FromSeconds(4)) : Serve(path));
        UseServer(server);
        WriteCache();
        var watch = Stopwatch.StartNew();

        world.RunToEnd(ConfigMgr.Ins.OnInit());

        // Measured in real time. The lower bound leaves a little room for timer precision, and the
        // upper one stays below the 4 s answer, so passing means the start-up did not wait for it.
        Assert.InRange(watch.Elapsed.TotalSeconds, 1.9, 3.5);
        // Running out of time on the first file must not make the start-up give up on the server
        // for the second.
        Assert.Equal((ConfigSource.Cache, ConfigSource.Server), Sources());
    }

    /// <summary>Answers that arrive whole but are not a usable table or configuration: none is used or cached, and the log stays short.</summary>
    public static TheoryData<string> DamagedAnswers => new()
    {
        "truncated", "header only", "UTF-16", "HTML", "noise after the header", "a wall of text", "too large", "negative rate", "bit-flipped",
        "every text empty", "the English texts empty", "column names swapped",
    };

    [Theory]
    [MemberData(nameof(DamagedAnswers))]
    public void A_damaged_answer_is_never_cached_and_the_cached_copies_are_used(string damage)
    {
        // The fixed seed gives the same noise on each run, so a failure can be repeated.
        var noise = new Random(3);
        // Some cases damage the table, some the configuration and some both. "too large" adds
        // blanks as long as the size limit to content that is otherwise good, so only its size can
        // cause the refusal. The last arm is the negative rate, where the table stays good.
        var (config, table) = damage switch
        {
            "truncated" => (ServerConfig[..20], ServerTable[..(ServerTable.Length / 3)]),
            "header only" => (ServerConfig, ServerTable[..ServerTable.IndexOf('\n')]),
            "UTF-16" => (ServerConfig, System.Text.Encoding.Latin1.GetString(System.Text.Encoding.Unicode.GetBytes(ServerTable))),
            "HTML" => ("<html>503</html>", "<html><body>Key\tEnglish</body></html>"),
            "noise after the header" => (ServerConfig, ServerTable[..ServerTable.IndexOf('\n')] + "\n" + string.Concat(Enumerable.Range(0, 60_000).Select(_ => (char)noise.Next(1, 0x2FF)))),
            "a wall of text" => (ServerConfig, ServerTable.Replace("\tfrom the server\n", "\t" + new string('W', 5000) + "\n")),
            "bit-flipped" => (ServerConfig, System.Text.Encoding.UTF8.GetString(FlipBit(System.Text.Encoding.UTF8.GetBytes(ServerTable), ServerTable.IndexOf("莉莉", StringComparison.Ordinal) + 1))),
            "too large" => (ServerConfig + new string(' ', (int)BodyCap.Configuration.MaxBytes), ServerTable + new string('\n', (int)BodyCap.Localisation.MaxBytes)),
            "every text empty" => (ServerConfig, WithTexts(ServerTable, cells => [cells[0], "", ""])),
            "the English texts empty" => (ServerConfig, WithTexts(ServerTable, cells => [cells[0], cells[1], ""])),
            "column names swapped" => (ServerConfig, ServerTable.Replace("Key\tChineseSimplified\tEnglish", "Key\tEnglish\tChineseSimplified", StringComparison.Ordinal)),
            _ => ("""{"TicketsData":{"miniGameTicketsResumeRate":-5}}""", ServerTable),
        };
        using var world = NewWorld();
        using var server = new LoopbackServer(path => LoopbackAnswer.Text(path.EndsWith(Main) ? config : table));
        UseServer(server);
        WriteCache();

        world.RunToEnd(ConfigMgr.Ins.OnInit());

        // The two files are judged separately. A negative rate spoils only the configuration, so
        // the table still comes from the server; the other cases spoil the table.
        var tableUsed = damage is "negative rate" ? ConfigSource.Server : ConfigSource.Cache;
        // Lists the cases whose configuration is intact. In the remaining four, truncated, HTML,
        // too large and negative rate, it is refused and the cached one is used. A new damage case
        // must be placed here and in the line above.
        var configUsed = damage is "every text empty" or "the English texts empty" or "column names swapped" or "header only" or "UTF-16" or "noise after the header" or "a wall of text" or "bit-flipped" ? ConfigSource.Server : ConfigSource.Cache;
        Assert.Equal((configUsed, tableUsed), Sources());
        // The cache file must match the table in use: the old cached text after a refusal, the
        // server's text after a good answer.
        Assert.Equal(tableUsed == ConfigSource.Cache ? CachedTable : ServerTable, File.ReadAllText(AppConst.AssetCachePath(Table)!));
        Assert.Equal(tableUsed == ConfigSource.Cache ? "from the cache" : "from the server", LocalizeMgr.Current.GetLocalizedValue("ID_1"));
        // The noise case alone has 60,000 random characters, so a warning for each bad row would
        // go far beyond four.
        Assert.InRange(world.Log(LogType.Warning).Count(), 0, 4);
    }

    /// <summary>The table with each row's cells made anew; the header stays.</summary>
    private static string WithTexts(string table, Func<string[], string[]> row) =>
        string.Join("\n", table.Split('\n').Select((line, i) => i == 0 || line.Length == 0 ? line : string.Join("\t", row(line.Split('\t')))));

    /// <summary>
    /// Changes the given array in place. In UTF-8, flipping 0x40 in a continuation byte turns
    /// 10xxxxxx into 11xxxxxx, the form of a leading byte. That breaks off the character before it,
    /// and decoding puts a replacement character there instead of throwing.
    /// </summary>
    private static byte[] FlipBit(byte[] bytes, int at)
    {
        bytes[at] ^= 0x40;
        return bytes;
    }
}
