/*
 * Drives the home page, bottom menu, game list and in-game HUD through a running game, using taps,
 * pointer swipes and stepped time. The two first-run tests build a bare GameTestHost and repeat
 * the startup calls themselves, because they need to watch what happens before home is up; the
 * others start from a ModuleSession. After each action a test steps until the expected screen or
 * module appears, then checks UI state, analytics lines and static counters.
 */
using Logic.Level3;
using Game.MiniGames.MaoZhan;
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.screens;

public class HomeScreensTests
{
    /// <summary>
    /// Plays a whole gesture, since the direction can be judged only from a press, a move and a
    /// release together. The points are absolute, so the swipe vector is to minus from.
    /// </summary>
    private static void Swipe(ModuleSession s, Vector2 from, Vector2 to)
    {
        var pointer = s.Game.Host.Pointer;
        pointer.Press(from);
        pointer.MoveTo(to, 6);
        pointer.Release();
    }

    [Fact]
    public void On_a_first_run_the_home_page_never_shows_and_enters_the_first_care_level_at_once()
    {
        using var game = new GameTestHost();
        Assert.NotNull(GameObject.Find(SplashImage.ObjectName));
        // Entering a level loads a scene, so the host's root is marked to survive that load;
        // otherwise it would go with the old scene.
        EngineObject.DontDestroyOnLoad(game.Root.gameObject);
        ConfigMgr.Ins.ParseMainConfig("{}");
        CareLevelDataModel.OnInit();
        ModuleMgr.Ins.LoadModule<GlobalModule>();
        // The expected scene name is built from the level table, so the test follows whichever
        // level stands first there.
        int first = CareLevelDataModel.allLevelParam[0].moduleIndex;
        Assert.True(game.StepUntil(() => ModuleMgr.Ins.CurModule?.SceneName == "Level" + first, 30));
        // The home page object does exist by now but is inactive, whereas the bottom menu has not
        // been built at all, hence the two different checks.
        Assert.False(UIMgr.Current.GetUI<HomePageUI>()!.activeSelf);
        Assert.Null(UIMgr.Current.GetUI<BottomMenuUI>());
        Assert.Equal(1, BaseModule.EnterCareOrigin);
        Assert.Null(GameObject.Find(SplashImage.ObjectName));
        // The first-run flag is cleared some time after the level is entered, so it needs a wait
        // of its own.
        Assert.True(game.StepUntil(() => !UserDataModel.IsFirstEnterCareGame, 60));
    }

    [Fact]
    public void On_a_first_run_a_module_named_on_the_command_line_is_entered_without_building_the_first_level()
    {
        using var game = new GameTestHost();
        EngineObject.DontDestroyOnLoad(game.Root.gameObject);
        ConfigMgr.Ins.ParseMainConfig("{}");
        CareLevelDataModel.OnInit();
        var loaded = new List<string>();
        // The listener is attached before the launch, so the list records every scene load from
        // the start and an extra first level would show up in it.
        SceneManager.sceneLoaded += scene => loaded.Add(scene.name);
        Assert.True(ModuleLauncher.Launch("PaintDemo"));
        ModuleMgr.Ins.LoadModule<GlobalModule>();

        Assert.True(game.StepUntil(() => game.Log(LogType.Log).Contains("Module: entered PaintDemo; Esc goes back home"), 600));
        // These further steps leave time for a late level load to reach the list before it is
        // compared.
        game.Step(30);
        Assert.Equal(["PaintDemo"], loaded);
        // Going straight to a named module does not use up the first run: the flag is still set.
        Assert.True(UserDataModel.IsFirstEnterCareGame);
    }

    [Fact]
    public void The_menu_tabs_and_horizontal_swipes_switch_between_home_and_the_game_list()
    {
        using var s = new ModuleSession();
        Assert.True(s.StepUntil(() => s.IsShown<BottomMenuUI>()));
        var menu = ModuleSession.UI.GetUI<BottomMenuUI>()!;
        EventMgr.Notify(EBottomMenuUI.OnRefreshBtnState, ValueTuple.Create("Left"));
        Assert.True(menu.objBtnCareHighLight.activeSelf);

        s.Tap(menu.btnLittleGame);
        Assert.True(s.StepUntil(() => s.IsShown<GameListUI>()));
        // Home is hidden only once its slide has run its time, so the check has to wait that long.
        s.StepSeconds(HomePageUI.SlideSeconds);
        Assert.False(s.IsShown<HomePageUI>());
        Assert.True(menu.objBtnLittleGameHighLight.activeSelf);
        Assert.False(menu.objBtnCareHighLight.activeSelf);
        Assert.Equal(1, PlayerPrefs.GetInt(GameListUI.EnteredFlag));
        Assert.Single(s.Analytics("in"), l => l.Contains("***game|content|in|"));
        s.StepSeconds(GameListUI.SlideSeconds);

        // Neither of these two swipes may turn the page: the first is only 150 long, and the
        // second moves 250 across but 400 up, which is too steep. The later one moves 400 across
        // and 50 up, so it counts as a swipe to the right and brings home back.
        Swipe(s, new Vector2(400, 1000), new Vector2(550, 1000));
        Swipe(s, new Vector2(400, 1000), new Vector2(650, 1400));
        Assert.True(s.IsShown<GameListUI>());
        Swipe(s, new Vector2(300, 1000), new Vector2(700, 1050));
        Assert.True(s.StepUntil(() => s.IsShown<HomePageUI>()));
        Assert.True(s.StepUntil(() => ModuleSession.UI.GetUI<GameListUI>() == null, 60));
        Assert.True(menu.objBtnCareHighLight.activeSelf);
        // The menu must be the last child of its parent, because later siblings are drawn on top
        // and a page opened after it would otherwise cover it.
        Assert.Same(menu.transform, menu.transform.parent!.GetChild(menu.transform.parent.childCount - 1));
    }

    [Fact]
    public void Opening_the_menu_sets_the_offer_counters_back_to_zero()
    {
        using var s = new ModuleSession();
        Assert.True(s.StepUntil(() => s.IsShown<BottomMenuUI>()));
        s.Enter<Level3Module>();
        DaoJuDataClass.curNumberOfIntervals = 3;
        QiPaoDataClass.curContinuousSelectionIncentive = 2;
        int gift = 4;
        var takeGiftCountdown = StepMachineHooks.TakeGiftCountdown;
        StepMachineHooks.TakeGiftCountdown = () => { var was = gift; gift = 0; return was; };
        try
        {
            ModuleSession.Modules.UnloadCurModule(false);
            Assert.Equal(0, gift);
            // Set again after the return home, so that the zero below must come from the explicit
            // reopening of the menu.
            DaoJuDataClass.curNumberOfIntervals = 3;
            ModuleSession.UI.OnClose<BottomMenuUI>();
            s.Step();
            s.Open<BottomMenuUI>();
            Assert.Equal(0, DaoJuDataClass.curNumberOfIntervals);
            Assert.Equal(0, QiPaoDataClass.curContinuousSelectionIncentive);
        }
        finally
        {
            // The hook is static, so it is put back even when an assertion fails; otherwise later
            // tests would call this lambda.
            StepMachineHooks.TakeGiftCountdown = takeGiftCountdown;
        }
    }

    [Fact]
    public void The_HUD_asks_before_leaving_and_its_confirm_goes_home_behind_the_loading_screen()
    {
        using var s = new ModuleSession();
        s.Enter<Level3Module>();
        // The loading screen from entering the level has to go first, so that the one seen after
        // the confirm belongs to the way home.
        s.StepUntil(() => !s.IsShown<LoadUI>());
        s.Tap(ModuleSession.UI.GetUI<GameUI>()!.btnBackHome);
        Assert.True(s.StepUntil(() => s.IsShown<DoubleBtnPopupUI>(), 10));
        s.Tap(ModuleSession.UI.GetUI<DoubleBtnPopupUI>()!.btnConfirm);
        // The module changes within the tap itself, while the screens catch up behind the loading
        // screen.
        Assert.IsType<GlobalModule>(ModuleSession.Modules.CurModule);
        Assert.True(s.IsShown<LoadUI>());
        Assert.True(s.StepUntil(() => s.IsShown<HomePageUI>() && ModuleSession.UI.GetUI<GameUI>() is null));
    }

    [Fact]
    public void A_game_card_enters_its_mini_game_and_the_HUDs_close_button_leaves_it()
    {
        using var s = new ModuleSession();
        var list = s.Open<GameListUI>();
        s.StepSeconds(GameListUI.SlideSeconds);
        s.Tap(list.cardList.Find(StrConst.MaoZhan)!);
        // The ticket is taken at the tap, from 15 to 14, before the game starts to load.
        Assert.Equal(14, EconomyDataModel.MiniGameTicketsCount);
        // The two waits bracket the delay: 0.2 seconds before its end the home module is still
        // current, and 0.2 seconds after it the mini-game is.
        s.StepSeconds(MiniGameCard.LoadDelay - 0.2f);
        Assert.IsType<GlobalModule>(ModuleSession.Modules.CurModule);
        s.StepSeconds(0.4f);
        Assert.IsType<MaoZhanModule>(ModuleSession.Modules.CurModule);
        // All four conditions must hold in the same step, so the close button is tapped only when
        // the scene is active, its HUD is up and both the loading screen and the ray mask are
        // gone.
        Assert.True(s.StepUntil(() => SceneManager.activeScene.name == MaoZhanModule.GameSceneName && !s.IsShown<LoadUI>()
            && s.IsShown<MiniGameUI>() && !ModuleSession.UI.objRayMask!.activeSelf, 1200));
        s.Tap(ModuleSession.UI.GetUI<MiniGameUI>()!.btnClose);
        Assert.True(s.StepUntil(() => ModuleSession.Modules.CurModule is GlobalModule && s.IsShown<GameListUI>(), 1200));
    }
}
