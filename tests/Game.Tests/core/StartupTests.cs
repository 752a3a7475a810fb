/*
 * Runs the whole start-up in a GameTestHost and checks where the player ends up: the home page,
 * the first care level or the identity check. The constructor points the asset servers at an
 * address where nothing answers, so the configuration has to come from the packed copy or a cache
 * in the data folder. Most tests then step frames in real time through RunUntil until a screen or
 * flag appears, and assert on the managers, the log and the scene. The focus test leaves start-up
 * out and only moves a manual clock.
 */
using System.Diagnostics;
using Game.Screens;
using Game.Services.Anti;
using Game.Tests.Core.Web;
using Game.Tests.Services.Anti;

namespace Game.Tests.core;

public sealed class StartupTests : IDisposable
{
    /// <summary>
    /// These settings are static, so the values found here are put back by Dispose for whatever
    /// test runs next.
    /// </summary>
    private readonly (string Host, string Channel) _saved = (AppConst.AssetServerHostGlobal, AppConst.ChannelMacro);

    public StartupTests() => AppConst.AssetServerHostGlobal = AppConst.AssetServerHostCn = LoopbackServer.UnusedBaseUrl();

    public void Dispose() => (AppConst.AssetServerHostGlobal, AppConst.ChannelMacro) = _saved;

    /// <summary>Steps frames in real time, as the network waits need, until the condition holds.</summary>
    private static bool RunUntil(GameTestHost game, Func<bool> condition, double seconds = 20)
    {
        var clock = Stopwatch.StartNew();
        // The condition is tested before the first step, so one that already holds costs no frame;
        // on a timeout the false result lets the caller fail with the log as its message.
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) return false;
            game.Step();
            // Gives the network threads real time between frames; without it the loop would race
            // through game time while a reply is still on its way.
            Thread.Sleep(1);
        }
        return true;
    }

    private static List<string> Lines(GameTestHost game) => game.Host.LogLines.Select(l => l.text).ToList();

    /// <summary>
    /// False both while the page has not been made and while it exists but is hidden.
    /// </summary>
    private static bool HomePageShown => UIMgr.Current.GetUI<HomePageUI>() is { activeSelf: true };

    [Fact]
    public void With_no_server_a_returning_player_gets_the_home_page_and_the_bottom_menu_after_the_stages_in_order()
    {
        using var game = new GameTestHost(runStartup: true);
        // Set before RunUntil steps its first frame, so start-up finds a returning player; the
        // first-run test leaves the flag alone and lands in Level1 instead.
        UserDataModel.IsFirstEnterCareGame = false;

        Assert.True(RunUntil(game, () => HomePageShown && UIMgr.Current.GetUI<BottomMenuUI>() is { activeSelf: true }), string.Join("\n", Lines(game)));
        game.Step();

        // With no server and no cached download, the copy packed with the game is the source left
        // for both files.
        Assert.Equal(ConfigSource.PackedCopy, ConfigMgr.Ins.Sources[ConfigMgr.MainConfigFileName]);
        Assert.Equal(ConfigSource.PackedCopy, ConfigMgr.Ins.Sources[ConfigMgr.MultiLanguageFileName]);
        var lines = Lines(game);
        int[] order =
        [
            lines.FindIndex(l => l.StartsWith("Start-up stage 1")),
            lines.FindIndex(l => l.Contains("TovalinMainConfig.json from PackedCopy")),
            lines.FindIndex(l => l.Contains("MultiLanguage.txt from PackedCopy")),
            lines.FindIndex(l => l.StartsWith("Start-up stage 2")),
            lines.FindIndex(l => l.StartsWith("Start-up stage 3")),
            lines.FindIndex(l => l.StartsWith("Start-up: loading the global module")),
            lines.FindIndex(l => l.StartsWith("Start-up finished")),
        ];
        // FindIndex gives -1 for a line that was never logged, so the strict rise also proves
        // presence: indexes 3, -1, 8 fail at the first pair, and the check on order[0] covers the
        // first line.
        Assert.True(order[0] >= 0 && order.Zip(order.Skip(1)).All(p => p.First < p.Second), string.Join("\n", lines));
        Assert.IsType<GlobalModule>(ModuleMgr.Ins.CurModule);
        Assert.True(UserDataModel.IsOldPlayer);
        Assert.Null(GameObject.Find(SplashImage.ObjectName));
        Assert.Equal(SceneManager.PersistentSceneName, GameRoot.Current.gameObject.scene.name);
    }

    [Fact]
    public void A_first_run_goes_straight_into_care_level_one_without_showing_the_home_page_or_the_bottom_menu()
    {
        var clock = new ManualClock(new DateTime(2026, 7, 4, 10, 0, 0));
        using var game = new GameTestHost(runStartup: true, clock: clock);
        var homeShown = false;

        Assert.True(RunUntil(game, () =>
        {
            // The condition runs before every frame and the result is latched, so a home page seen
            // at just one of these checks still fails the test.
            homeShown |= UIMgr.Current.GetUI<HomePageUI>() is { activeSelf: true };
            return SceneManager.activeScene.name == "Level1";
        }), string.Join("\n", Lines(game)));
        game.Step(3);

        Assert.False(homeShown);
        Assert.Null(UIMgr.Current.GetUI<BottomMenuUI>());
        Assert.Equal("Level1", ModuleMgr.Ins.CurModule!.SceneName);
        Assert.Equal(1, BaseModule.EnterCareOrigin);
        // The day is read from the manual clock and written month first, so the result does not
        // depend on the real date.
        Assert.Equal("07/04/2026", UserDataModel.ToCalculateDay);
        Assert.False(UserDataModel.IsOldPlayer);
        Assert.False(UserDataModel.IsFirstEnterCareGame);
        Assert.Null(GameObject.Find(SplashImage.ObjectName));
    }

    [Fact]
    public void With_the_check_on_the_home_page_waits_for_a_verified_adult()
    {
        using var settings = new IdentitySettingsScope();
        // Answers each request as a valid adult, so the only thing holding the home page back is
        // the form that has not been sent yet.
        using var server = new LoopbackServer(_ => CertificationWorld.Reply(valid: 1, adult: 1));
        IdentityCheckSettings.Host = server.BaseUrl;
        AppConst.ChannelMacro = "Android";
        // the cache is in place before the start, which may ask for the configuration at once
        var folder = Path.Combine(Path.GetTempPath(), "saloncare-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Download"));
        // The replacement needs this exact spelling, spacing included; if the packed file wrote
        // the setting differently, the check would stay off and the test would fail at the panel.
        var config = File.ReadAllText(ConfigMgr.PackedCopyPath(ConfigMgr.MainConfigFileName)).Replace("\"showAntiAddiction\": 0", "\"showAntiAddiction\": 1");
        File.WriteAllText(Path.Combine(folder, "Download", ConfigMgr.MainConfigFileName), config);
        try
        {
            using var game = new GameTestHost(dataDir: folder, runStartup: true);
            UserDataModel.IsFirstEnterCareGame = false;

            Assert.True(RunUntil(game, () => game.Root.StartupFinished));
            // Forty further frames show that the game really waits: start-up has finished, yet no
            // module is loaded and the splash is still up.
            game.Step(40);
            var panel = AntiAddictionMgr.Ins!.certifiction!.GetComponent<CertifictionPanel>()!;
            Assert.Null(ModuleMgr.Ins.CurModule);
            Assert.NotNull(GameObject.Find(SplashImage.ObjectName));

            panel.nameInput.text = CertificationWorld.Name;
            panel.idInput.text = CertificationWorld.Number;
            panel.submit();

            // The verdict comes back over the loopback connection, so this wait needs real time
            // and not just a fixed number of frames.
            Assert.True(RunUntil(game, () => HomePageShown), string.Join("\n", Lines(game)));
            Assert.Equal(addictionData.Adult, addictionData.getAdult());
            // Proves that the edited file in the Download folder was the one read, and not the
            // packed copy with the check off.
            Assert.Equal(ConfigSource.Cache, ConfigMgr.Ins.Sources[ConfigMgr.MainConfigFileName]);
        }
        finally
        {
            // The host is declared inside the try block, so it is disposed before the folder it
            // works in is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Damaged or blocked files in the data folder (each fails for root too): the start still reaches home and the log stays short.</summary>
    [Theory]
    [InlineData("Download", "a file")]
    [InlineData("Download/" + ConfigMgr.MainConfigFileName, "a folder")]
    [InlineData("Download/" + ConfigMgr.MultiLanguageFileName, "noise")]
    [InlineData("prefs.json", "a folder")]
    [InlineData("prefs.json.bak", "a folder")]
    [InlineData("prefs.json.tmp", "a folder")]
    [InlineData("prefs.json", "noise")]
    [InlineData("Gallery", "a file")]
    public void A_damaged_data_folder_still_starts_to_the_home_page(string place, string damage)
    {
        var folder = Path.Combine(Path.GetTempPath(), "saloncare-tests", Guid.NewGuid().ToString("N"));
        var path = Path.Combine(folder, place);
        // Makes only the parent: for "Download/..." that is the Download folder, for "prefs.json"
        // the data folder itself, leaving the place free for the damage.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var noise = new byte[20_000];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(5).NextBytes(noise);
        switch (damage)
        {
            case "a file": File.WriteAllText(path, "in the way"); break;
            // The inner folder keeps the blocking one from being empty, so a plain non-recursive
            // delete cannot clear it away.
            case "a folder": Directory.CreateDirectory(Path.Combine(path, "inside")); break;
            // A proper language table header comes before the noise, so a reader that looks only
            // at the first line would accept the file.
            default: File.WriteAllBytes(path, [.. "Key\tChineseSimplified\tEnglish\n"u8, .. noise]); break;
        }
        try
        {
            using var game = new GameTestHost(dataDir: folder, runStartup: true);
            UserDataModel.IsFirstEnterCareGame = false;

            Assert.True(RunUntil(game, () => HomePageShown), string.Join("\n", Lines(game)));
            // Runs on well past the home page, so a complaint repeated each frame would go far
            // over the limit of ten below.
            game.Step(120);

            var complaints = game.Log(LogType.Warning).Concat(game.Log(LogType.Error)).ToList();
            Assert.True(complaints.Count < 10, string.Join("\n", complaints));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Losing_focus_stores_the_time_and_regaining_it_changes_nothing()
    {
        var clock = new ManualClock(new DateTime(2026, 12, 26, 9, 30, 0));
        using var game = new GameTestHost(clock: clock);
        EngineRuntime.SetFocus(false);
        clock.Advance(TimeSpan.FromMinutes(5));
        EngineRuntime.SetFocus(true);
        EngineRuntime.SetFocus(false);
        clock.Advance(TimeSpan.FromMinutes(5));
        EngineRuntime.SetFocus(true);
        // Focus is lost at 9:30 and again at 9:35, and regained at 9:35 and 9:40. The stored time
        // must be the second loss; 9:40 would mean that regaining focus wrote it too.
        Assert.Equal(new DateTime(2026, 12, 26, 9, 35, 0), UserDataModel.LoseFocusTime);
    }
}
