/*
 * Exercises what the mini games share through MiniGameBaseModule: game numbers, the ticket check,
 * start reports, level progress, the random background and the closing of screens. Most tests open
 * a ModuleSession, enter PackMaster and then drive the module with EGameLife events, as a running
 * game would. OnGameStart sets the level being played, and a following OnGameWin applies to that
 * level. Results are read from the data models, PlayerPrefs, the analytics log and the open
 * screens, with frames stepped where a screen needs time to appear or close.
 */
using Game.MakeUp;
using Game.MiniGames.PackMaster;
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.Core.MiniGame;

public sealed class MiniGameBaseModuleTests
{
    /// <summary>
    /// A mini game class marked with a care level's scene and type. It lets the number lookup fail
    /// on a module instance and not just on a bare name.
    /// </summary>
    [Module("Level3", ModuleType.Care)]
    private sealed class CareKindModule : MiniGameBaseModule;

    private static MiniGameBaseModule Current => ModuleMgr.Ins.CurMiniGameModule;

    /// <summary>
    /// Announces a level start to the current module. Level indexes count from zero, so 0 is the
    /// level shown to the player as Level 1.
    /// </summary>
    private static void Start(int levelIndex) => EventMgr.Notify(EGameLife.OnGameStart, (levelIndex, false));

    [Theory]
    [InlineData("PackMaster", 1)]
    [InlineData("StorageStory", 2)]
    [InlineData("BaleGame", 3)]
    [InlineData("MaoZhan", 4)]
    [InlineData("MakeUp", 5)]
    [InlineData("diTan", 6)]
    public void Scene_names_give_their_game_numbers(string sceneName, int id) => Assert.Equal(id, MiniGameBaseModule.GetGameID(sceneName));

    /// <summary>
    /// The match is exact: "packmaster" in lower case is refused just like an unknown or empty
    /// name.
    /// </summary>
    [Theory]
    [InlineData("Level3")]
    [InlineData("packmaster")]
    [InlineData("")]
    public void Any_other_name_throws(string sceneName) =>
        Assert.Equal("BaseModule.MiniGameId错误", Assert.Throws<InvalidOperationException>(() => MiniGameBaseModule.GetGameID(sceneName)).Message);

    [Fact]
    public void A_module_of_another_kind_has_no_game_number()
    {
        using var s = new ModuleSession();
        var module = new CareKindModule();
        module.OnLoad(new ModuleAttribute("Level3", ModuleType.Care), null);

        Assert.Equal("BaseModule.MiniGameId错误", Assert.Throws<InvalidOperationException>(() => module.MiniGameId).Message);
    }

    [Fact]
    public void The_fifteenth_entry_leaves_no_ticket_and_the_sixteenth_pays_nothing_and_stays()
    {
        using var s = new ModuleSession();

        // ToList runs all fifteen checks at this point. Without it the query would stay lazy, and
        // the ticket count and tips could be read before the tickets were paid.
        var entered = Enumerable.Range(0, 15).Select(_ => MiniGameBaseModule.MiniGameEnterTicketsCheck("PackMaster")).ToList();
        Assert.All(entered, Assert.True);
        Assert.Equal(0, EconomyDataModel.MiniGameTicketsCount);
        // Each paid entry adds a tip of its own, so fifteen entries leave fifteen "-1" tips rather
        // than one tip with a total.
        var tips = ModuleSession.UI.GetUI<GameTicketsConsumeUI>()!.GetComponentsInChildren<TicketsTips>().Select(t => t.txtConsumeCount.text).ToList();
        Assert.Equal(15, tips.Count);
        Assert.All(tips, t => Assert.Equal("-1", t));

        // Paying the last ticket does not open the top-up screen; only the refused entry that
        // follows does.
        Assert.Null(ModuleSession.UI.GetUI<GameTicketsAddUI>());
        Assert.False(MiniGameBaseModule.MiniGameEnterTicketsCheck("PackMaster"));
        Assert.Equal(0, EconomyDataModel.MiniGameTicketsCount);
        Assert.True(s.StepUntil(() => s.IsShown<GameTicketsAddUI>(), 10));
        var topUp = ModuleSession.UI.GetUI<GameTicketsAddUI>()!;
        Assert.Equal((ModuleType.MiniGame, 0, true, false),
            (topUp.curGameType, topUp.Page, topUp.objMiniGameBody.activeSelf, topUp.bodyStars.bodystar.activeSelf));
        var consumed = s.Analytics("consume");
        Assert.Equal(15, consumed.Count);
        // The last report carries a total of 0, so the count is reported after the ticket has been
        // taken off.
        Assert.EndsWith("***game|content|consume|True|consume_position:1|value:1|current_total_value:0|:|:", consumed[^1]);
    }

    [Fact]
    public void A_wrong_game_name_throws_before_a_ticket_is_paid()
    {
        using var s = new ModuleSession();

        Assert.Throws<InvalidOperationException>(() => MiniGameBaseModule.MiniGameEnterTicketsCheck("NoSuchGame"));

        // All fifteen starting tickets are still there, so the name has to be resolved before
        // anything is paid.
        Assert.Equal(15, EconomyDataModel.MiniGameTicketsCount);
    }

    [Fact]
    public void Loading_a_mini_game_reports_its_first_start_with_again_1_and_every_later_start_with_minus_1()
    {
        using var s = new ModuleSession();
        s.Enter<PackMasterModule>();
        Assert.False(s.IsShown<GameUI>());
        // The module has to be left first, because loading the module that is already current does
        // nothing and would send no second report.
        ModuleSession.Modules.UnloadCurModule(false);
        s.Step(2);
        ModuleSession.Modules.LoadModule<PackMasterModule>();
        Assert.True(s.StepUntil(() => s.Analytics("minigame_open").Count == 2));

        // The slice drops everything up to and including "***", leaving just the event fields to
        // compare.
        Assert.Equal(["gamestart|content|minigame_open|number:1|level:1|again:1|:|:", "gamestart|content|minigame_open|number:1|level:1|again:-1|:|:"],
            s.Analytics("minigame_open").Select(l => l[(l.IndexOf("***") + 3)..]));
        // The marker for later starts is kept in PlayerPrefs under the scene name, which is how
        // the second load knows it is not the first.
        Assert.Equal(-1, PlayerPrefs.GetInt("PackMaster_gamestart_again"));
    }

    [Fact]
    public void Make_up_gets_no_start_from_the_base_and_leaving_a_mini_game_marks_it_entered()
    {
        using var s = new ModuleSession();
        s.Enter<MakeUpModule>(ValueTuple.Create("juese_38"));
        // the mode counts its own start, with its client's position; the base would have sent a second one
        Assert.Contains("number:5|level:2|", Assert.Single(s.Analytics("minigame_open")));

        ModuleSession.Modules.UnloadCurModule(false);
        s.Step(2);

        // Leaving sets this flag, and the user property in the log changes along with it.
        Assert.True(UserDataModel.IsEnterMiniGame);
        Assert.Contains(s.Log, l => l.Contains("SetUserProperty") && l.Contains("{\"user_game\":0}"));
    }

    [Fact]
    public void A_win_passes_the_level_and_unlocks_only_a_locked_next_one()
    {
        using var s = new ModuleSession();
        s.Enter<PackMasterModule>();
        Start(2);

        EventMgr.Notify(EGameLife.OnGameWin);
        // Winning level 2 marks it passed, unlocks level 3 and moves the current unlocked index to
        // 3.
        Assert.Equal((LevelState.Passed, LevelState.UnLocked, 3),
            (MiniGameDataModel.GetLevelState(2), MiniGameDataModel.GetLevelState(3), MiniGameDataModel.CurUnlockLevelIndex));

        // With level 3 already passed, a second win on level 2 must not put it back to merely
        // unlocked, or replaying an old level would erase progress.
        MiniGameDataModel.SetLevelState(3, LevelState.Passed);
        EventMgr.Notify(EGameLife.OnGameWin);
        Assert.Equal((LevelState.Passed, LevelState.Passed), (MiniGameDataModel.GetLevelState(2), MiniGameDataModel.GetLevelState(3)));
    }

    [Fact]
    public void Winning_the_last_level_unlocks_nothing_past_it_and_the_next_start_plays_a_configured_level()
    {
        using var s = new ModuleSession();
        s.Enter<PackMasterModule>();
        var last = Current.LevelCount - 1;
        // The last level but one is won first, so the last becomes unlocked in the normal way
        // before it is played.
        Start(last - 1);
        EventMgr.Notify(EGameLife.OnGameWin);
        Assert.Equal(last, MiniGameDataModel.CurUnlockLevelIndex);

        Start(last);
        EventMgr.Notify(EGameLife.OnGameWin);

        Assert.Equal(LevelState.Passed, MiniGameDataModel.GetLevelState(last));
        // The level past the end must not be stored at all. A saved state for it could move the
        // unlocked index beyond the configured order, and the next start would look up a level
        // that does not exist.
        Assert.False(PlayerPrefs.HasKey("PackMasterLevelState_" + (last + 1)));
        Assert.Equal(last, MiniGameDataModel.CurUnlockLevelIndex);
        Assert.Equal(ConfigMgr.Ins.ConfigModel.MiniGameLevelOrder[0][last], Current.GetConfigLevelIndex(MiniGameDataModel.CurUnlockLevelIndex));
    }

    [Fact]
    public void A_random_background_takes_one_of_the_five_colours_at_each_start()
    {
        using var s = new ModuleSession();
        // Adds the background object that the module looks for by name. The scene has to be
        // registered before the module loads, since the builder runs during that load.
        SceneManager.Register("PackMaster", scene =>
        {
            PlaceholderScene.Build(scene);
            new GameObject(MiniGameBaseModule.GameBgName).AddComponent<SpriteRenderer>();
        });
        ModuleSession.Modules.LoadModule<PackMasterModule>();
        Current.IsRandomBg = true;
        Assert.True(s.StepUntil(() => SceneManager.activeScene.name == "PackMaster"));
        s.Step(2);
        var background = GameObject.Find(MiniGameBaseModule.GameBgName)!.GetComponent<SpriteRenderer>()!;
        string[] allowed = ["ffa5c0", "ffcf83", "bbd0ff", "b6d58c", "8bdfd2"];

        var seen = new HashSet<Color>();
        // Twenty starts give the choice room to vary. The test asks for at least two different
        // colours and does not demand all five, which chance could deny.
        for (int i = 0; i < 20; i++)
        {
            Start(0);
            seen.Add(background.color);
        }

        Assert.All(seen, c => Assert.Contains(c, allowed.Select(Util.ToColor)));
        Assert.True(seen.Count > 1);
    }

    [Fact]
    public void A_win_opens_the_win_screen_over_the_closed_game_screen_the_next_start_closes_it_and_leaving_closes_them_all()
    {
        using var s = new ModuleSession();
        // The level caption is built from this text, and without an entry it would be empty.
        LocalizeMgr.Current.localizedText["ID_35"] = "Level";
        s.Enter<PackMasterModule>();
        s.Open<MiniGameUI>();
        Assert.Equal("Level 1", ModuleSession.UI.GetUI<MiniGameUI>()!.txtLevelNum.text);

        EventMgr.Notify(EGameLife.OnGameWin);
        // The win screen appears some time after the event, so the test waits for it and then
        // steps on to let the game screen close.
        Assert.True(s.StepUntil(() => s.IsShown<WinUI>(), 10));
        s.Step(2);
        Assert.Null(ModuleSession.UI.GetUI<MiniGameUI>());

        Start(1);
        s.Step(2);
        Assert.Null(ModuleSession.UI.GetUI<WinUI>());

        // Reopens the game screen and adds a hint and the make-up win screen, so that leaving has
        // several kinds of screen to close at once.
        s.Open<MiniGameUI>();
        s.Open<HintUI>();
        s.Open<WinUI_MakeUp>();
        ModuleSession.Modules.UnloadCurModule(false);
        s.Step(2);
        Assert.Equal([null, null, null, null],
            new BaseUI?[] { ModuleSession.UI.GetUI<MiniGameUI>(), ModuleSession.UI.GetUI<HintUI>(), ModuleSession.UI.GetUI<WinUI_MakeUp>(), ModuleSession.UI.GetUI<WinUI>() });
    }
}
