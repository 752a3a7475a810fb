/*
 * Runs the felt game inside the mini-game shell and checks that levels, scenes, HUDs, hint and win
 * screen follow the shell's events. The constructor sets the level order before a test enters the
 * module, and Enter and Start wait on LevelIn, so assertions see a finished load. Most steps are
 * driven by notifying EGameLife events instead of making a figure by hand. Progress kept in
 * MiniGameDataModel outlives the module, which the win test uses to check a second visit.
 */
using Game.MiniGames.MaoZhan;
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.MiniGames.MaoZhan;

/// <summary>The felt game in the mini-game shell: its levels, its scenes, its HUD, its hint and its win screen.</summary>
public sealed class MaoZhanModuleTests : IDisposable
{
    private readonly ModuleSession s = new();

    /// <summary>
    /// Differs from the configured order, so a test can tell that a level follows this list:
    /// position 0 makes Y25, 1 makes Y23 and 2 makes Y28.
    /// </summary>
    public MaoZhanModuleTests() => ConfigMgr.Ins.ConfigModel.MiniGameLevelOrder[3] = [25, 23, 28];

    public void Dispose() => s.Dispose();

    private static MaoZhanGameUI Hud => UIMgr.Current.GetUI<MaoZhanGameUI>()!;

    private static string Selected => RoomHallManager.Ins!.curLatticeSelect;

    /// <summary>
    /// The scene, the HUD and the closed loading screen are not enough alone. The model must exist,
    /// and IsAlive rules out a maker left over from a destroyed scene.
    /// </summary>
    private bool LevelIn() => SceneManager.activeScene.name == MaoZhanModule.GameSceneName && s.IsShown<MiniGameUI>() && !s.IsShown<LoadUI>()
        && PrickMakerMain.Ins is { mainInfo.mainModel: not null } maker && maker.IsAlive();

    private void Enter()
    {
        s.Enter<MaoZhanModule>();
        Assert.True(s.StepUntil(LevelIn), "the first level did not come in");
    }

    private void Start(int position)
    {
        // The running level is reset before the next one starts, the order the shell's restart
        // test relies on.
        EventMgr.Notify(EGameLife.OnGameReset);
        EventMgr.Notify(EGameLife.OnGameStart, (position, false));
        Assert.True(s.StepUntil(LevelIn), $"the level at {position} did not come in");
    }

    [Fact]
    public void The_game_list_s_felt_card_takes_the_ticket_and_opens_the_first_figure_in_the_felt_scene_under_both_huds()
    {
        // Replaces the constructor's order, so that the first figure is Y23 here.
        ConfigMgr.Ins.ConfigModel.MiniGameLevelOrder[3] = [23, 28, 25];
        EconomyDataModel.MiniGameTicketsCount = 3;
        var list = s.Open<GameListUI>();
        // The list slides in, so the card is tapped only once it has come to rest.
        s.StepSeconds(GameListUI.SlideSeconds + 0.1f);
        var card = list._allLevelCard.First(c => c.GameParam.moduleKey == StrConst.MaoZhan);
        Assert.Equal("0/3", card.curLevelProgress.text);
        s.Tap(card.btn);
        Assert.Equal(2, EconomyDataModel.MiniGameTicketsCount);
        Assert.True(s.StepUntil(LevelIn, 900), "the felt level did not come in");
        Assert.IsType<MaoZhanModule>(ModuleMgr.Ins.CurModule);
        Assert.Equal("Y23", PrickMakerMain.Loaded.mainInfo!.mainModelName);
        Assert.True(s.IsShown<MaoZhanGameUI>());
    }

    [Fact]
    public void A_level_makes_the_model_its_configured_id_names_and_a_position_outside_the_order_is_clamped_into_it()
    {
        Enter();
        Assert.Equal((0, "Y25"), (LevelHolder.Loaded.CurLevelIndex, Selected));
        Assert.True(s.IsShown<MaoZhanGameUI>());

        // Three levels give positions 0 to 2, so -1 becomes 0 and 99 becomes 2. The last row
        // checks that a valid position still works after a clamped one.
        foreach (var (position, level, model) in new[] { (2, 2, "Y28"), (-1, 0, "Y25"), (99, 2, "Y28"), (1, 1, "Y23") })
        {
            Start(position);
            Assert.Equal((level, model), (MiniGameDataModel.CurLevelIndex, Selected));
            Assert.Equal(model, PrickMakerMain.Loaded.mainInfo!.mainModelName);
        }
        Assert.DoesNotContain(s.Game.Host.LogLines, l => l.type == LogType.Error);
    }

    [Fact]
    public void A_restart_clears_the_level_scene_before_the_level_loads_again()
    {
        Enter();
        var scenes = new List<string>();
        // Subscribed after Enter, so that the loads of the first entry are not counted.
        SceneManager.sceneLoaded += Loaded;
        Start(0);
        SceneManager.sceneLoaded -= Loaded;
        Assert.Equal([MaoZhanModule.EmptySceneName, MaoZhanModule.GameSceneName], scenes);

        void Loaded(Scene scene) => scenes.Add(scene.name);
    }

    [Fact]
    public void A_win_passes_the_level_unlocks_the_next_and_shows_the_model_through_the_win_screen()
    {
        Enter();
        EventMgr.Notify(EGameLife.OnGameWin);
        Assert.True(s.StepUntil(() => s.IsShown<WinUI>()));
        var win = UIMgr.Current.GetUI<WinUI>()!;
        // A fully transparent background is what lets the finished model be seen behind the win
        // screen.
        Assert.Equal(0f, win.imgBg.color.a);
        Assert.Equal(MaoZhanModule.NextLevelCaption, win.btnNextLevel.GetComponentInChildren<Text>()!.color);
        Assert.Equal((LevelState.Passed, LevelState.UnLocked), (MiniGameDataModel.GetLevelState(0), MiniGameDataModel.GetLevelState(1)));
        Assert.False(Hud.sliderProgress.gameObject.activeSelf);
        Assert.False(Hud.objTextStep.activeSelf);
        Assert.False(s.IsShown<MiniGameUI>());

        // the last level's win leaves the last level the furthest open, so the next visit plays it again
        Start(2);
        Assert.True(Hud.sliderProgress.gameObject.activeSelf);
        EventMgr.Notify(EGameLife.OnGameWin);
        s.Step(2);
        // Winning level 2 marks index 3 as unlocked although the order ends at 2; the furthest
        // open level is still held at 2.
        Assert.Equal((LevelState.Passed, LevelState.UnLocked), (MiniGameDataModel.GetLevelState(2), MiniGameDataModel.GetLevelState(3)));
        Assert.Equal(2, MiniGameDataModel.CurUnlockLevelIndex);
        ModuleMgr.Ins.UnloadCurModule(false);
        Assert.True(s.StepUntil(() => ModuleMgr.Ins.CurModule is GlobalModule, 600));
        s.Step(2);
        // Leaving must destroy the level holder and the HUD, or the second Enter could pass on
        // leftovers of the first visit.
        Assert.False(LevelHolder.Ins.IsAlive());
        Assert.Null(UIMgr.Current.GetUI<MaoZhanGameUI>());
        Enter();
        Assert.Equal((2, "Y28"), (LevelHolder.Loaded.CurLevelIndex, Selected));
    }

    [Fact]
    public void A_hint_costs_only_in_the_assembly_stage_and_the_skip_completes_the_part_being_poked()
    {
        Enter();
        int spent = 0;
        Action spend = () => spent++;
        // The event carries the callback that charges for the hint, and the receiver calls it only
        // if the hint is used. ValueTuple.Create is needed because C# has no literal for a tuple
        // of one.
        EventMgr.Notify(MiniGameHint.OnClickHintBtn, ValueTuple.Create(spend));
        Assert.Equal(0, spent);

        var maker = PrickMakerMain.Loaded;
        int part = maker.curMeshIndex;
        GamingUI.Loaded.CompleteCurModel();
        Assert.True(s.StepUntil(() => maker.curMeshIndex == part + 1, 300), "the skip did not go on to the next part");

        // Set by hand to reach the assembly stage without completing the remaining parts; the same
        // event now charges once.
        maker.finish = true;
        EventMgr.Notify(MiniGameHint.OnClickHintBtn, ValueTuple.Create(spend));
        Assert.Equal(1, spent);
    }
}
