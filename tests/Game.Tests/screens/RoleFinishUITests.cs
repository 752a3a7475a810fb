/*
 * Checks the finish screen that follows a level: its buttons, what opening it counts and reports,
 * the review question, the chest bar and the divider of the before-and-after comparison. Each test
 * starts a session in a given level through In, sets the models or PlayerPrefs it needs, and then
 * calls Finish, which opens the screen. Much of the work happens on that opening, so state set
 * afterwards would come too late. Comparison tests first register a template under the scene's
 * key, and drags go through the host's pointer.
 */
using DefaultNamespace.Logic.Level8;
using Game.Care.Engine.End;
using Game.Care.Levels.Blank;
using Logic.Level1;
using Logic.Level3;
using Logic.Level5;
using Logic.Level7;
using Logic.Level8;
using Logic.Level9;
using Game.MakeUp;
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.screens;

public class RoleFinishUITests
{
    private static UIMgr UI => ModuleSession.UI;

    /// <summary>
    /// Starts a session and returns it once the level's scene is active and the loading screen has
    /// gone; the caller must dispose of it. The before action runs when the session exists but the
    /// level is not yet loaded, which suits templates and values the level reads while loading.
    /// </summary>
    private static ModuleSession In(Type level, Action? before = null)
    {
        // Captions are compared as English text, so the language is fixed.
        var s = new ModuleSession(language: SystemLanguage.English);
        before?.Invoke();
        ModuleSession.Modules.LoadModule(level);
        Assert.True(s.StepUntil(() => SceneManager.activeScene.name == ModuleSession.Modules.CurModule!.SceneName && !s.IsShown<LoadUI>()));
        return s;
    }

    /// <summary>
    /// Opening the screen is itself an action: it counts the play, unlocks the next card and
    /// charges the chest bar, so calling it twice is two finishes.
    /// </summary>
    private static RoleFinishUI Finish(ModuleSession s) => s.Open<RoleFinishUI>();

    /// <summary>The carpet's comparison offers a carpet tool over the finish screen; a player says no to it first.</summary>
    private static void DeclineTheCarpetToolOffer(ModuleSession s)
    {
        // The offer may not come, so it is given two frames to show and the method returns quietly
        // if it has not.
        s.Step(2);
        if (!s.IsShown<PropsUnlockUI>()) return;
        var offer = ModuleSession.UI.GetUI<PropsUnlockUI>()!;
        // The cancel button is hidden until the progress has run, so a tap before then would find
        // nothing to press.
        s.StepSeconds(PropsUnlockUI.ProgressSeconds + 0.1f);
        s.Tap(offer.btnCancel);
    }

    /// <summary>A comparison whose "SpriteMask" splits its pictures, as the levels' comparisons have.</summary>
    private static void RegisterMaskedComparison(string scene) =>
        AssetCatalogue.RegisterTemplate(RoleFinishUI.EndCompareKey(scene), parent =>
        {
            var go = new GameObject("EndCompare");
            go.transform.SetParent(parent, false);
            go.AddComponent<BaseEndCompare>();
            new GameObject(RoleFinishUI.SpriteMaskName).transform.SetParent(go.transform, false);
            return go;
        });

    /// <summary>
    /// The flags are the home button, the left home button and the continue button. The last row
    /// has no continue button, yet its caption is still set.
    /// </summary>
    [Theory]
    [InlineData(typeof(Level1Module), true, false, true, "Continue")]
    [InlineData(typeof(Level5Module), false, true, true, "Make-up time")]
    [InlineData(typeof(Level8Module), false, true, true, "More carpets")]
    [InlineData(typeof(Level9Module), false, true, true, "Play again")]
    [InlineData(typeof(Level3Module), true, false, false, "Continue")]
    public void The_buttons_follow_the_client(Type level, bool home, bool homeLeft, bool next, string caption)
    {
        using var s = In(level);
        var finish = Finish(s);
        Assert.Equal((home, homeLeft, next), (finish.btnBackHome.gameObject.activeSelf, finish.btnBackHomeLeft.gameObject.activeSelf, finish.btnContinue.gameObject.activeSelf));
        Assert.Equal(caption, finish.txtContinue.text);
    }

    [Fact]
    public void Home_leaves_the_level_and_sends_the_comparison_away()
    {
        using var s = In(typeof(Level3Module));
        int uninstalls = 0;
        // Counts how often the comparison is told to go; leaving must send the event exactly once.
        EventMgr.RegHandler(EEndCommpare.UninstallEndCommon, _ => uninstalls++);
        s.Tap(Finish(s).btnBackHome);
        Assert.Equal(1, uninstalls);
        Assert.Null(UI.GetUI<RoleFinishUI>());
        Assert.IsType<GlobalModule>(ModuleSession.Modules.CurModule);
    }

    [Fact]
    public void Level_ones_first_part_continues_into_its_second_client_in_the_same_scene()
    {
        using var s = In(typeof(Level1Module));
        var heard = new List<string>();
        EventMgr.RegHandler(EStep.OnStartNextStep, _ => heard.Add("next"));
        EventMgr.RegHandler(EEndCommpare.UninstallEndCommon, _ => heard.Add("uninstall"));
        var level = ModuleSession.Modules.CurModule;
        // The game HUD is closed first, so seeing it again below proves that continuing opened it.
        UI.OnClose<GameUI>();
        s.Step();

        s.Tap(Finish(s).btnContinue);

        Assert.Null(UI.GetUI<RoleFinishUI>());
        // The order matters here: the next step starts before the comparison is removed.
        Assert.Equal(["next", "uninstall"], heard);
        Assert.True(s.StepUntil(() => s.IsShown<GameUI>(), 10));
        // The same module instance shows that the second client is reached without loading the
        // level again.
        Assert.Same(level, ModuleSession.Modules.CurModule);
        Assert.Single(s.Analytics("huli_over"), l => l.Contains("hlstart|content|huli_over|True|role:0"));
        Assert.Single(s.Analytics("huli_open"), l => l.Contains("hlstart|content|huli_open|role:1|again:1|from:2"));
        Assert.Equal(1, PlayerPrefs.GetInt("isFirstPlayLevel1"));
    }

    [Fact]
    public void The_eye_shadow_level_continues_by_playing_again()
    {
        using var s = In(typeof(Level9Module));
        var level = ModuleSession.Modules.CurModule;
        s.Tap(Finish(s).btnContinue);
        Assert.IsType<Level9Module>(ModuleSession.Modules.CurModule);
        // Same type but another instance: the level is entered afresh, not resumed.
        Assert.NotSame(level, ModuleSession.Modules.CurModule);
        Assert.Equal(2, BaseModule.EnterCareOrigin);
    }

    /// <summary>
    /// Each row gives the saved mini-game carpet and the carpet expected next. With -1 saved the
    /// game goes to carpet 1; a saved 4 is taken as it is.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(4, 4)]
    public void The_carpet_continues_as_the_carpet_mini_game_for_a_ticket(int miniGameCarpet, int carpet)
    {
        using var s = In(typeof(Level8Module), () => Level8DataModel.FinishCount = 0);
        Level8DataModel.FinishCountMiniGame = miniGameCarpet;
        int tickets = EconomyDataModel.MiniGameTicketsCount;
        var level = ModuleSession.Modules.CurModule;
        var finish = Finish(s);
        // The offer lies over the finish screen and has to be closed before the continue button is
        // tapped.
        DeclineTheCarpetToolOffer(s);
        s.Tap(finish.btnContinue);
        Assert.NotSame(level, ModuleSession.Modules.CurModule);
        Assert.IsType<Level8Module>(ModuleSession.Modules.CurModule);
        Assert.True(Level8DataModel.MeansOfEntryDiTan);
        Assert.Equal(carpet, Level8DataModel.FinishCount);
        Assert.True(EconomyDataModel.MiniGameTicketsCount < tickets);
    }

    [Fact]
    public void Without_tickets_the_continue_buttons_leave_the_player_on_the_finish_screen()
    {
        foreach (var level in new[] { typeof(Level8Module), typeof(Level5Module) })
        {
            // The session is declared inside the loop, so the first level is disposed before the
            // second starts.
            using var s = In(level);
            EconomyDataModel.MiniGameTicketsCount = 0;
            var current = ModuleSession.Modules.CurModule;
            s.Tap(Finish(s).btnContinue);
            Assert.Same(current, ModuleSession.Modules.CurModule);
            Assert.True(s.IsShown<RoleFinishUI>());
            // The mark for entering as a mini game must not be left set by a refused attempt, as
            // it decides how a finish is counted.
            Assert.False(Level8DataModel.MeansOfEntryDiTan);
        }
    }

    [Fact]
    public void The_make_up_level_continues_into_the_make_up_mode_with_the_client_the_saved_road_gives()
    {
        using var s = In(typeof(Level5Module));
        var roles = MiniGameDataModel.roleList;
        // Nothing is saved yet, so the count is 0 and the first client is due.
        Assert.Equal(roles[0], RoleFinishUI.NextMakeUpClient());
        PlayerPrefs.SetInt("CurMakeUpRoleLevelCount", 3);
        Assert.Equal(roles[3], RoleFinishUI.NextMakeUpClient());
        // A count equal to the list's length is one past its last index, so there is no next
        // client by position and the name saved in MakeUpRoleName is used.
        PlayerPrefs.SetInt("CurMakeUpRoleLevelCount", roles.Count);
        PlayerPrefs.SetString("MakeUpRoleName", "juese_13");
        Assert.Equal("juese_13", RoleFinishUI.NextMakeUpClient());

        s.Tap(Finish(s).btnContinue);
        Assert.IsType<MakeUpModule>(ModuleSession.Modules.CurModule);
        Assert.Single(s.Analytics("change"), l => l.Contains("over|content|change|True|role:5"));
    }

    [Fact]
    public void Once_every_make_up_client_is_open_the_make_up_continue_takes_no_ticket()
    {
        using var s = In(typeof(Level5Module));
        // With every client unlocked, zero tickets must neither stop the player nor open the
        // ticket offer, and the balance stays at 0.
        MakeUpDataModel.MakeUpRoleIsUnLock = true;
        EconomyDataModel.MiniGameTicketsCount = 0;
        s.Tap(Finish(s).btnContinue);
        Assert.IsType<MakeUpModule>(ModuleSession.Modules.CurModule);
        Assert.Equal(0, EconomyDataModel.MiniGameTicketsCount);
        Assert.False(s.IsShown<GameTicketsAddUI>());
    }

    [Fact]
    public void A_care_level_finish_counts_the_play_unlocks_the_next_card_and_reports_the_opening()
    {
        using var s = In(typeof(Level3Module));
        // A level's place in the list is looked up by its moduleIndex, since it is the following
        // position, not the following module number, that gets unlocked.
        int position = CareLevelDataModel.allLevelParam.FindIndex(l => l.moduleIndex == 3);
        Finish(s);
        Assert.Equal(1, MiniGameDataModel.CurPlayCount);
        Assert.Equal(0, MiniGameDataModel.CurPlayMiniGameCount);
        Assert.True(CareLevelDataModel.GetLevelUnlockState(position + 1));
        Assert.Equal(1, WenJuanData.CurDayIsFinishRoleIndex);
        Assert.Single(s.Analytics("open"), l => l.Contains("over|content|open|role:3"));
    }

    /// <summary>
    /// The same level counts in one of two ways. Entered as a care level it raises CurPlayCount and
    /// unlocks the next card; entered as a mini game it raises only CurPlayMiniGameCount and the
    /// next card stays locked.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1, 0, true)]
    [InlineData(2, true, 0, 1, false)]
    public void The_carpet_counts_as_a_care_level_or_as_a_mini_game_by_how_it_was_entered(int carpet, bool asMiniGame, int plays, int miniGamePlays, bool unlocks)
    {
        using var s = In(typeof(Level8Module));
        Level8DataModel.FinishCount = carpet;
        Level8DataModel.MeansOfEntryDiTan = asMiniGame;
        int position = CareLevelDataModel.allLevelParam.FindIndex(l => l.moduleIndex == 8);
        Finish(s);
        Assert.Equal((plays, miniGamePlays), (MiniGameDataModel.CurPlayCount, MiniGameDataModel.CurPlayMiniGameCount));
        Assert.Equal(unlocks, CareLevelDataModel.GetLevelUnlockState(position + 1));
    }

    [Fact]
    public void A_new_player_is_asked_for_a_review_after_level_one_and_never_again()
    {
        using var s = In(typeof(Level1Module));
        // CurStepName is a static delegate that outlives the session, so it is kept here and put
        // back in the finally block even if an assertion fails.
        var lastStep = StepMachineHooks.CurStepName;
        try
        {
            StepMachineHooks.CurStepName = () => "XiLianTool";
            UserDataModel.IsOldPlayer = false;
            // Checks that the replaced step name makes this count as role 1, which the rest of the
            // test relies on.
            Assert.Equal(1, RoleFinishUI.Role);
            Finish(s);
            Assert.Equal(1, PlayerPrefs.GetInt(RoleFinishUI.ReviewAskedKey));
            UI.OnClose<RoleFinishUI>();
            s.Step();
            Finish(s);
            // Two finishes but only one log line: the stored key keeps the question from being
            // asked again.
            Assert.Single(s.Log, l => l.Contains("我是新用户"));
        }
        finally
        {
            StepMachineHooks.CurStepName = lastStep;
        }
    }

    /// <summary>
    /// The finish adds one to CurPlayCount before the question is decided. From 1 it reaches 2 and
    /// asks; from 3 it reaches 4 and does not, so two must be met exactly. In the middle row plays
    /// go from 0 to 1 and the mini-game count stays at 1, so neither is two.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(3, 0, false)]
    public void A_returning_player_is_asked_when_a_play_count_reaches_two(int playsBefore, int miniGamesBefore, bool asked)
    {
        using var s = In(typeof(Level3Module));
        UserDataModel.IsOldPlayer = true;
        MiniGameDataModel.CurPlayCount = playsBefore;
        MiniGameDataModel.CurPlayMiniGameCount = miniGamesBefore;
        Finish(s);
        Assert.Equal(asked, PlayerPrefs.HasKey(RoleFinishUI.ReviewAskedKey));
        Assert.Equal(asked ? 1 : 0, s.Log.Count(l => l.Contains("我是老用户")));
    }

    [Fact]
    public void The_third_counted_finish_fills_the_chest_bar_blocks_input_for_a_second_and_opens_the_chests()
    {
        using var s = In(typeof(Level3Module));
        // Two charges are already stored, so this finish adds the third and fills the bar.
        BaoXiangDataClass.curBaoXiangChongNengNum = 2;
        var finish = Finish(s);
        Assert.True(finish.baoXiangObj.activeSelf);
        // curSliderValue is the target and is set at once, while the visible slider takes time to
        // reach it.
        Assert.Equal(1f, finish.curSliderValue);
        Assert.True(UI.objRayMask!.activeSelf);
        s.StepSeconds(0.1f);
        Assert.InRange(finish.baoXiangSlider.value, 0.01f, 0.99f);
        // At 0.95 s in all the bar is full but the chests are still shut; the next 0.1 s passes
        // the one-second mark and opens them.
        s.StepSeconds(0.85f);
        Assert.Equal(1f, finish.baoXiangSlider.value, 3);
        Assert.Null(UI.GetUI<BaoXiangUI>());
        s.StepSeconds(0.1f);
        Assert.True(s.StepUntil(() => s.IsShown<BaoXiangUI>(), 10));
        Assert.False(UI.objRayMask.activeSelf);
        // Opening the chests uses up the charge, so both the stored number and the bar go back to
        // 0.
        Assert.Equal(0, BaoXiangDataClass.curBaoXiangChongNengNum);
        Assert.Equal(0f, finish.baoXiangSlider.value);
    }

    [Fact]
    public void The_bar_moves_a_third_for_one_charge_and_some_levels_do_not_charge()
    {
        using (var s = In(typeof(Level3Module)))
        {
            var finish = Finish(s);
            s.StepSeconds(1.05f);
            // One charge of the three needed gives 1/3, read after the second-long fill has ended.
            Assert.Equal(1f / 3, finish.baoXiangSlider.value, 3);
            Assert.Equal("1/3", finish.txtBaoXiang.text);
        }
        // This level neither shows the bar nor adds a charge.
        using (var s = In(typeof(Level7Module)))
        {
            Assert.False(Finish(s).baoXiangObj.activeSelf);
            Assert.Equal(0, BaoXiangDataClass.curBaoXiangChongNengNum);
        }
        using (var s = In(typeof(Level9Module)))
        {
            // With this saved index the bar is shown but the finish adds no charge, so showing and
            // charging are decided separately.
            PlayerPrefs.SetInt("TiaoSe_CurUnlockYanYingIndex", 21);
            Assert.True(Finish(s).baoXiangObj.activeSelf);
            Assert.Equal(0, BaoXiangDataClass.curBaoXiangChongNengNum);
        }
    }

    [Fact]
    public void The_divider_slides_to_the_middle_and_then_the_drag_wipes_it_three_times_as_far_with_the_mask_under_it()
    {
        using var s = In(typeof(BlankLevelModule), () => RegisterMaskedComparison(BlankLevelModule.SceneNameOf));
        var finish = Finish(s);
        var pointer = s.Game.Host.Pointer;
        // Only a few frames in, the divider is still sliding to the middle, so this drag must be
        // ignored and the hint must stay.
        s.Step(5);
        pointer.Press(new Vector2(540, 960));
        pointer.MoveTo(new Vector2(640, 960), 5);
        pointer.Release();
        Assert.False(finish.isCanDrag);
        Assert.True(finish.objHintHand.activeSelf);

        s.StepSeconds(1);
        Assert.True(finish.isCanDrag);
        Assert.Equal(540f, finish.transHintView.anchoredPosition.x, 1);
        var mask = finish.transSpriteMask!;
        var camera = Logic.Global.GameCamera.Current.gameCamera!;
        // The divider lives on the canvas and the mask in the world, so the divider's x is put
        // through the camera before the two are compared.
        Assert.Equal(camera.ScreenToWorldPoint(new Vector3(540, 0, 0)).x, mask.position.x, 3);

        pointer.Press(new Vector2(540, 960));
        // A drag of 50 to the left moves the divider three times as far: 540 - 150 = 390.
        pointer.MoveTo(new Vector2(490, 960), 5);
        pointer.Release();
        s.Step();
        Assert.Equal(540f - 3 * 50, finish.transHintView.anchoredPosition.x, 1);
        Assert.False(finish.objHintHand.activeSelf);
        Assert.Equal(camera.ScreenToWorldPoint(new Vector3(390, 0, 0)).x, mask.position.x, 3);

        pointer.Press(new Vector2(540, 960));
        // 400 to the right would ask for 390 + 1200 = 1590, beyond the 1080 width, so the divider
        // stops half a handle short of the edge.
        pointer.MoveTo(new Vector2(940, 960), 5);
        pointer.Release();
        // the handle stays whole on the screen
        Assert.Equal(1080f - RoleFinishUI.DividerHandleSize / 2, finish.transHintView.anchoredPosition.x, 1);
    }

    /// <summary>A comparison whose board shows a 100 x 150 photo, as the levels' comparisons do.</summary>
    private static void RegisterBoardComparison(string scene) =>
        AssetCatalogue.RegisterTemplate(RoleFinishUI.EndCompareKey(scene), parent =>
        {
            var go = new GameObject("EndCompare");
            go.transform.SetParent(parent, false);
            go.AddComponent<BaseEndCompare>();
            new GameObject(RoleFinishUI.SpriteMaskName).transform.SetParent(go.transform, false);
            var board = go.AddComponent<ComparisonBoard>();
            // Both pictures have the same size, so they share one photo area, whose edges limit
            // the divider.
            board.Show(new Texture2D(100, 150), new Texture2D(100, 150));
            return go;
        });

    /// <summary>The divider moves only across the photo, never off it over the backdrop; its handle and the hint that shows it rest below the picture.</summary>
    [Fact]
    public void The_divider_keeps_to_the_photo_and_its_handle_and_hint_rest_below_the_picture()
    {
        using var s = In(typeof(BlankLevelModule), () => RegisterBoardComparison(BlankLevelModule.SceneNameOf));
        var finish = Finish(s);
        s.StepSeconds(1.2f);
        var board = finish.EndCompare!.GetComponent<ComparisonBoard>()!;
        var camera = Logic.Global.GameCamera.Current.gameCamera!;
        // Turns screen pixels into canvas units. The side edges need it because they are compared
        // with anchoredPosition; the bottom is compared with world rectangles and is left in
        // pixels.
        float k = ModuleSession.UI.CanvasSize.x / Screen.width;
        float left = camera.WorldToScreenPoint(new Vector3(board.PhotoArea.xMin, 0, 0)).x * k;
        float right = camera.WorldToScreenPoint(new Vector3(board.PhotoArea.xMax, 0, 0)).x * k;
        float bottom = camera.WorldToScreenPoint(new Vector3(0, board.PhotoArea.yMin, 0)).y;
        var pointer = s.Game.Host.Pointer;
        // Each drag covers 520, and three times that is far more than the way to the edge, so the
        // divider has to be stopped by the photo. The second drag starts from the right edge where
        // the first left it.
        foreach (var (to, edge) in new[] { (1060f, right), (20f, left) })
        {
            pointer.Press(new Vector2(540, 960));
            pointer.MoveTo(new Vector2(to, 960), 5);
            pointer.Release();
            s.Step();
            Assert.Equal(edge, finish.transHintView.anchoredPosition.x, 1);
        }
        var next = finish.btnContinue.GetComponent<RectTransform>()!.GetWorldRect();
        foreach (var part in new[] { "Handle", "HintHand/Hand", "HintHand/Caption" })
        {
            var drawn = finish.transHintView.transform.Find(part)!.GetComponent<RectTransform>()!.GetWorldRect();
            // y grows upwards, so a part below the picture has its top at or under the photo's
            // bottom, with 2 units of tolerance. The next check keeps its lower end above the
            // continue button.
            Assert.True(drawn.yMax <= bottom + 2, $"the divider's {part} rests on the picture");
            Assert.True(drawn.yMin > next.yMax, $"the divider's {part}, down to {drawn.yMin:0}, lies over the continue button, up to {next.yMax:0}");
        }
    }

    /// <summary>Where a home and a continue button stand, the divider's handle and its caption under the photo stay clear of them.</summary>
    [Theory]
    [InlineData(typeof(Level1Module))]
    [InlineData(typeof(Level5Module))]
    [InlineData(typeof(Level8Module))]
    [InlineData(typeof(Level9Module))]
    public void The_home_and_continue_row_leaves_the_dividers_handle_clear(Type level)
    {
        using var s = In(level);
        var finish = Finish(s);
        s.StepSeconds(1.2f);
        static Rect Area(RectTransform part) => part.GetWorldRect();
        var shown = new[] { finish.btnContinue, finish.btnBackHome, finish.btnBackHomeLeft }.Where(b => b.gameObject.activeSelf).ToArray();
        // These levels show the continue button and one of the two home buttons. The count makes
        // sure a missing button cannot let the overlap checks pass, and that both indexes used
        // below exist.
        Assert.Equal(2, shown.Length);
        foreach (var part in new[] { "Handle", "HintHand/Caption" })
        {
            var area = Area(finish.transHintView.transform.Find(part)!.GetComponent<RectTransform>()!);
            foreach (var button in shown)
                Assert.False(area.Overlaps(Area(button.GetComponent<RectTransform>()!)), $"{button.name} covers the divider's {part}");
        }
        Assert.False(Area(shown[0].GetComponent<RectTransform>()!).Overlaps(Area(shown[1].GetComponent<RectTransform>()!)), $"{shown[0].name} and {shown[1].name} overlap");
    }

    [Fact]
    public void Back_on_the_finish_screen_goes_home_as_its_home_button_does()
    {
        using var s = In(typeof(Level7Module), () => RegisterMaskedComparison("Level7"));
        Finish(s);
        s.StepSeconds(1.2f);
        // The key goes through the host's keyboard, so the route from key press to screen is
        // tested as well.
        s.Game.Host.Keys.Press(KeyCode.Escape);
        Assert.True(s.StepUntil(() => ModuleSession.Modules.CurModule is GlobalModule, 900), "back did not leave the finished level");
        // The level is already finished, so back leaves without the two-button question.
        Assert.False(s.IsShown<DoubleBtnPopupUI>());
    }
}
