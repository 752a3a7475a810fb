/*
 * Follows ModuleMgr through a module's life: finding its class by scene, loading, reloading,
 * unloading and falling back to home when a scene fails. Loading and leaving spread over many
 * frames, so the tests start an action, check what must hold at once, and then step the session
 * until a screen or module appears. GlobalModule is the current module whenever the player is at
 * home. Care levels and mini games leave by different routes, the first behind a loading screen
 * and the second directly, and both may ask for an interstitial.
 */
using System.Reflection;
using Logic.Level1;
using Logic.Level3;
using Game.MiniGames.PackMaster;
using Game.Screens;
using OrvynSDK;

namespace Game.Tests.core.modules;

public class ModuleMgrTests
{
    private sealed class Owner : MonoBehaviour;

    /// <summary>The modules' scenes are read from their marks without loading the classes, so every marked class must be a module.</summary>
    [Fact]
    public void Every_class_marked_as_a_module_is_one_and_is_found_by_its_scene()
    {
        // Marks inherited from a base class are ignored, so a subclass counts only if it carries
        // its own.
        var marked = typeof(ModuleMgr).Assembly.GetTypes().Where(t => t.IsDefined(typeof(ModuleAttribute), inherit: false))
            .Select(t => (type: t, scene: t.GetCustomAttribute<ModuleAttribute>()!.SceneName)).ToList();
        Assert.All(marked, m => Assert.True(m.type.IsSubclassOf(typeof(BaseModule)) && !m.type.IsAbstract, m.type.FullName));
        // A module with an empty scene name has nothing to be looked up by, so it is left out of
        // the list of names.
        var scenes = marked.Where(m => m.scene.Length > 0).ToList();
        Assert.Equal(scenes.Select(m => m.scene).Order(StringComparer.Ordinal), ModuleMgr.ModuleSceneNames());
        Assert.All(scenes, m => Assert.Equal(m.type, ModuleMgr.FindModuleType(m.scene)));
        Assert.Null(ModuleMgr.FindModuleType("NoSuchScene"));
    }

    [Fact]
    public void Entering_a_care_level_closes_home_shows_loading_loads_its_scene_with_progress_then_opens_the_HUD()
    {
        using var s = new ModuleSession();
        Assert.True(s.StepUntil(() => s.IsShown<BottomMenuUI>()));
        var progress = new List<float>();
        // Registered before the load starts so that no early progress value is missed.
        EventMgr.RegHandler(ELoadUI.OnUpdateProgress, t => progress.Add((float)t![0]!));

        ModuleSession.Modules.LoadModule<Level3Module>();

        Assert.IsType<Level3Module>(ModuleSession.Modules.CurModule);
        Assert.True(s.StepUntil(() => !s.IsShown<HomePageUI>(), 30));
        // The home page is hidden but still exists, whereas the bottom menu is gone altogether.
        // Code that returns home can find the old page, but not the old menu.
        Assert.NotNull(ModuleSession.UI.GetUI<HomePageUI>());
        Assert.Null(ModuleSession.UI.GetUI<BottomMenuUI>());
        Assert.True(s.StepUntil(() => s.IsShown<LoadUI>()));
        Assert.True(s.Ads.IsShowing(FakeAdPanel.BottomBanner));
        // The game HUD comes up before the loading screen has gone, so the two waits have to stay
        // in this order.
        Assert.True(s.StepUntil(() => s.IsShown<GameUI>()));
        Assert.Equal("Level3", SceneManager.activeScene.name);
        Assert.True(s.StepUntil(() => !s.IsShown<LoadUI>()));
        Assert.NotEmpty(progress);
        Assert.All(progress, p => Assert.InRange(p, 0f, 1f));
        Assert.False(UserDataModel.IsFirstEnterCareGame);
        // The first-play marker is written on entry, and it is what makes a later visit report
        // again:-1.
        Assert.Equal(1, PlayerPrefs.GetInt("isFirstPlayLevel3"));
        Assert.Equal(["<Color=#A100FF>ClickEvent</Color>***hlstart|content|huli_open|role:3|again:1|from:0|:|:"], s.Analytics("huli_open"));
    }

    [Fact]
    public void Loading_the_current_module_again_does_nothing_and_a_class_without_the_attribute_is_refused()
    {
        using var s = new ModuleSession();
        s.Enter<Level3Module>();
        var current = ModuleSession.Modules.CurModule;
        ModuleSession.Modules.LoadModule<Level3Module>();
        Assert.Same(current, ModuleSession.Modules.CurModule);
        // MiniGameBaseModule is a module class but carries no mark of its own, so the manager logs
        // a refusal and keeps the current level.
        ModuleSession.Modules.LoadModule(typeof(MiniGameBaseModule));
        Assert.Same(current, ModuleSession.Modules.CurModule);
        Assert.Contains(s.Log, l => l.Contains("MiniGameBaseModule is not a module"));
    }

    [Fact]
    public void A_second_visit_reports_again_minus_one_and_a_reload_reports_origin_two()
    {
        using var s = new ModuleSession();
        s.Enter<Level3Module>();
        ModuleSession.Modules.UnloadCurModule(false);
        s.StepSeconds(3);
        // The next entry reports this value in its "from" field. It has to be set before entering,
        // because the report is sent on the way in.
        BaseModule.EnterCareOrigin = 1;
        s.Enter<Level3Module>();
        ModuleSession.Modules.ReloadCurModule();
        Assert.Equal(2, BaseModule.EnterCareOrigin);
        // The reload finishes over later frames, so the third report has to be waited for.
        s.StepUntil(() => s.Analytics("huli_open").Count == 3);
        // The slice runs from "role:" to the closing "|:|:", which leaves the three fields that
        // differ between visits.
        Assert.Equal(["role:3|again:1|from:0", "role:3|again:-1|from:1", "role:3|again:-1|from:2"],
            s.Analytics("huli_open").Select(l => l[(l.IndexOf("role:", StringComparison.Ordinal))..l.LastIndexOf("|:|:", StringComparison.Ordinal)]));
    }

    [Fact]
    public void Leaving_a_care_level_asks_for_an_interstitial_and_plays_a_made_up_progress_of_one_to_two_and_a_half_seconds()
    {
        using var s = new ModuleSession(seed: 99);
        s.Enter<Level3Module>();
        // Waits until the loading screen of the entry is gone, so the progress collected below
        // belongs only to the way out.
        s.StepUntil(() => !s.IsShown<LoadUI>());
        var level = ModuleSession.Modules.CurModule;
        var progress = new List<(float time, float value)>();
        // The time is stored with each value, because the length of the progress is measured from
        // the last entry.
        EventMgr.RegHandler(ELoadUI.OnUpdateProgress, t => progress.Add((Time.time, (float)t![0]!)));
        float start = Time.time;

        ModuleSession.Modules.UnloadCurModule(true);

        // The interstitial is up before any frame is stepped, while its analytics line is looked
        // for two frames later.
        Assert.True(s.Ads.IsShowing(FakeAdPanel.Interstitial));
        s.Step(2);
        Assert.Single(s.Analytics("auto"), l => l.EndsWith("role:3|adtpye:3|source:youxi|:|:"));
        Assert.IsType<GlobalModule>(ModuleSession.Modules.CurModule);
        Assert.True(s.StepUntil(() => s.IsShown<HomePageUI>() && s.IsShown<BottomMenuUI>()));
        // Home is already built while the loading screen still covers it, so the player does not
        // see the screens being put together.
        Assert.True(s.IsShown<LoadUI>());
        Assert.True(s.StepUntil(() => ModuleSession.UI.GetUI<LoadUI>()!.canvasGroup.alpha == 0 && !s.IsShown<LoadUI>(), 400));
        Assert.Equal("Empty", SceneManager.activeScene.name);
        Assert.Equal(1f, progress[^1].value, 4);
        float duration = progress[^1].time - start;
        // The extra 0.05 seconds allows for the last value landing on a frame just after the
        // chosen duration ends.
        Assert.InRange(duration, 1f, 2.5f + 0.05f);
        Assert.Contains(s.Analytics("huli_over"), l => l.Contains("role:3"));
        Assert.NotSame(level, ModuleSession.Modules.CurModule);
    }

    [Fact]
    public void Leaving_care_level_one_with_its_first_client_asks_for_no_interstitial()
    {
        using var s = new ModuleSession();
        s.Enter<Level1Module>();
        // Role 0 is the first client. The level is the same kind as in the test above, so the
        // level and client are what hold the interstitial back.
        Assert.Equal(0, ModuleSession.Modules.CurModule!.RoleIndex);
        ModuleSession.Modules.UnloadCurModule(true);
        Assert.False(s.Ads.IsShowing(FakeAdPanel.Interstitial));
        Assert.Empty(s.Analytics("auto"));
    }

    [Fact]
    public void Leaving_a_mini_game_goes_home_at_once_with_the_game_list_after_the_way_home_has_started()
    {
        using var s = new ModuleSession();
        s.Enter<PackMasterModule>();
        Assert.Null(ModuleSession.UI.GetUI<GameUI>());
        var game = ModuleSession.Modules.CurModule!;
        bool gameListAskedForBeforeUnload = false;
        // Runs while the mini game unloads and records two things at that moment: the game list is
        // already being loaded, and the mini game is still the current module.
        game._OnUnload += () => gameListAskedForBeforeUnload = ModuleSession.UI.IsLoading<GameListUI>() && ModuleSession.Modules.CurModule == game;

        // Entering the game has already shown the loading screen, so its reports are counted first
        // and the count must not grow on the way out.
        int loadingShowings = s.Analytics("loading_in").Count;
        ModuleSession.Modules.UnloadCurModule(true);

        Assert.True(gameListAskedForBeforeUnload);
        Assert.Equal(loadingShowings, s.Analytics("loading_in").Count);
        Assert.True(s.Ads.IsShowing(FakeAdPanel.Interstitial));
        s.Step(2);
        // A mini game has no client to report, and its interstitial carries role -999 where a care
        // level gives its own number.
        Assert.Single(s.Analytics("auto"), l => l.EndsWith("role:-999|adtpye:3|source:youxi|:|:"));
        Assert.IsType<GlobalModule>(ModuleSession.Modules.CurModule);
        Assert.False(s.Ads.IsShowing(FakeAdPanel.BottomBanner));
        Assert.True(s.StepUntil(() => s.IsShown<GameListUI>() && s.IsShown<BottomMenuUI>()));
        // Steps through a whole fade-out time, so a loading screen that had been opened by mistake
        // would not be excused as one still on its way.
        s.StepSeconds(LoadUI.FadeOutSeconds);
        Assert.False(s.IsShown<LoadUI>());
    }

    [Fact]
    public void A_module_bound_handler_and_timer_run_until_the_module_unloads_and_not_after()
    {
        using var s = new ModuleSession();
        s.Enter<Level3Module>();
        var level = ModuleSession.Modules.CurModule!;
        int heard = 0, ticks = 0;
        level.RegHandler(EGameUI.UpdateProgress, _ => heard++);
        // Ticking every 0.1 seconds gives about five ticks in half a second; the range of 4 to 6
        // allows for frame rounding.
        int timer = level.StartTimer(() => ticks++, 0, -1, 0.1f);
        EventMgr.Notify(EGameUI.UpdateProgress);
        s.StepSeconds(0.5f);
        Assert.Equal(1, heard);
        Assert.InRange(ticks, 4, 6);

        ModuleSession.Modules.UnloadCurModule(false);
        // The count is taken right after the unload and compared half a second later, so a timer
        // that outlived its module would show up as extra ticks.
        int ticksAtUnload = ticks;
        EventMgr.Notify(EGameUI.UpdateProgress);
        s.StepSeconds(0.5f);
        Assert.Equal(1, heard);
        Assert.Equal(ticksAtUnload, ticks);
        Assert.False(TimerMgr.IsRunning(timer));
    }

    [Fact]
    public void Unloading_any_module_releases_the_input_blocker()
    {
        using var s = new ModuleSession();
        s.Enter<Level3Module>();
        Util.OpenRayMask();
        Assert.True(ModuleSession.UI.objRayMask!.activeSelf);
        ModuleSession.Modules.UnloadCurModule(false);
        Assert.False(ModuleSession.UI.objRayMask.activeSelf);
        // Blocks input again at home. Entering a mini game unloads GlobalModule, so this covers
        // leaving home as well as leaving a level.
        Util.OpenRayMask();
        s.Enter<PackMasterModule>();
        Assert.False(ModuleSession.UI.objRayMask.activeSelf);
    }

    [Fact]
    public void A_scene_that_fails_to_load_closes_the_loading_screen_says_so_and_goes_home()
    {
        using var s = new ModuleSession();
        // Gives the failure message a text to show; without a table the toast would have none to
        // compare.
        LocalizeMgr.Current.localizedText[BaseModule.LoadFailedTipKey] = "load failed";
        s.Step();
        ModuleSession.Modules.LoadModule<Level3Module>();
        // LoadModule has returned but the scene is not built yet, so replacing its builder here
        // still makes this load fail.
        SceneManager.Register("Level3", _ => throw new InvalidOperationException("broken scene"));
        Assert.True(s.StepUntil(() => ModuleSession.Modules.CurModule is GlobalModule));
        Assert.True(s.StepUntil(() => !s.IsShown<LoadUI>() && s.IsShown<HomePageUI>()));
        // The HUD must not open for a level whose scene never loaded.
        Assert.Null(ModuleSession.UI.GetUI<GameUI>());
        var toasts = ModuleSession.UI.GetUI<TipsUI>()!.GetComponentsInChildren<Tip>();
        Assert.Contains(toasts, t => t.txt.text == "load failed");
    }

    [Fact]
    public void Entering_care_level_one_after_another_level_starts_with_its_first_client()
    {
        using var s = new ModuleSession();
        string lastStep = "";
        bool reset = false;
        // The hooks are static, so the old ones are kept here and put back in the finally block;
        // otherwise later tests would call into this test's variables.
        var (curStepName, resetStepPosition) = (StepMachineHooks.CurStepName, StepMachineHooks.ResetStepPosition);
        StepMachineHooks.CurStepName = () => lastStep;
        StepMachineHooks.ResetStepPosition = () => { lastStep = ""; reset = true; };
        try
        {
            s.Enter<Level3Module>();
            // Leaves a step name behind, as if the player had stopped in the middle of the other
            // level.
            lastStep = "TouFaTool";
            ModuleSession.Modules.UnloadCurModule(false);
            s.StepSeconds(3);
            // Cleared after the unload, so the check below proves that entering level one does the
            // reset itself.
            reset = false;
            s.Enter<Level1Module>();
            Assert.True(reset);
            Assert.Equal(0, ModuleSession.Modules.CurModule!.RoleIndex);
            // For level one the marker ends in the client's index, so the first client writes
            // isFirstPlayLevel0, while level 3 writes isFirstPlayLevel3.
            Assert.Equal(1, PlayerPrefs.GetInt("isFirstPlayLevel0"));
            Assert.False(PlayerPrefs.HasKey("isFirstPlayLevel1"));
        }
        finally
        {
            StepMachineHooks.CurStepName = curStepName;
            StepMachineHooks.ResetStepPosition = resetStepPosition;
        }
    }
}
