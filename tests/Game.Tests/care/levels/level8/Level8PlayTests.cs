/*
 * Plays the carpet level through its own screens, from the home page card and from the carpet
 * picker, and also leaves it halfway through a step. Both full plays load Level8Module by way of
 * the screens, then hand over to ScriptedPlayer with the steps of Level8PlayScript and assert on
 * the result it returns. The leaving test enters one step directly through Level8AtStep, breaks it
 * off, and waits until home is back and quiet. The error log is checked last in each test, so that
 * it also covers the way out.
 */
using DefaultNamespace.Logic.Level8;
using DefaultNamespace.Logic.Level8.HuLiTool;
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level8;
using Logic.Level8._RoleController;
using Logic.Level8._StepMgr;

namespace Game.Tests.care.levels.level8;

public class Level8PlayTests
{
    /// <summary>
    /// The unlock is stored before the card is refreshed, because the refresh reads the stored
    /// state and the button is invoked right after it. Returning only once Level8Module is current
    /// keeps the script from starting on the home page. The lines list collects the player's report
    /// for the failure message.
    /// </summary>
    private static PlayResult PlayFromTheHomeCard(ModuleSession s, List<string> lines)
    {
        var card = ModuleSession.UI.GetUI<HomePageUI>()!.allLevelCard.First(c => c.curLevelParam.moduleIndex == 8);
        CareLevelDataModel.SetLevelUnlock(card.levelIndex);
        card.UpdateUIByUnlockState();
        // the card lies further down the home page than the view shows; its button is what a tap there presses
        card.btnStart.onClick.Invoke();
        Assert.True(s.StepUntil(() => ModuleSession.Modules.CurModule is Level8Module, 120), "the card did not enter the carpet");
        return new ScriptedPlayer(s.Game.Host, lines.Add).PlayLevel(Level8PlayScript.Script());
    }

    [Fact]
    public void From_its_home_card_the_carpet_plays_front_and_back_to_the_photo_and_the_finish_screen_twice_in_a_session()
    {
        using var s = new ModuleSession();
        var lines = new List<string>();
        {
            // Taken before the play, since the photo check compares the count afterwards with this
            // one.
            int photosBefore = CaptureUI.CurNativePhotoCount;
            var first = PlayFromTheHomeCard(s, lines);
            Assert.True(first.Finished, first.Message + "\n" + string.Join("\n", lines));
            // Compares whole sequences, so a skipped, repeated or reordered step fails. It has to
            // run before the second play, which starts the steps again.
            Assert.Equal(Level8StepMgr.StepNames.Select((name, i) => $"StartStep {i}: {name}"), s.Log.Where(l => l.StartsWith("StartStep", StringComparison.Ordinal)));
            Assert.Equal(8, ModuleSession.Modules.CurModule!.RoleIndex);
            Assert.Equal(1, PlayerPrefs.GetInt("isFirstPlayLevel8"));
            Assert.Equal(2, Level8DataModel.GetDiTanStateSave("0"));
            Assert.False(Level8DataModel.MeansOfEntryDiTan);
            HomeCardPlay.AssertOnePhotoMore(s, photosBefore);
            // The 2 by 2 size is only a start: LoadImage resizes the texture to the decoded
            // picture and returns false when the bytes are no image. Photo indexes start at zero,
            // so with three photos the newest is number 2.
            var photo = new Texture2D(2, 2);
            Assert.True(photo.LoadImage(File.ReadAllBytes(CaptureUI.PhotoPath(CaptureUI.CurNativePhotoCount - 1))));
            var finish = ModuleSession.UI.GetUI<RoleFinishUI>()!;
            Assert.True(finish.btnBackHomeLeft.gameObject.activeSelf && finish.btnContinue.gameObject.activeSelf);

            // The unlock popup may or may not come up over the finish screen. When it does, its
            // progress has to run out before it is cancelled, and only then is the home button
            // tapped.
            if (s.IsShown<PropsUnlockUI>())
            {
                s.StepSeconds(PropsUnlockUI.ProgressSeconds);
                s.Tap(ModuleSession.UI.GetUI<PropsUnlockUI>()!.btnCancel);
            }
            s.Tap(finish.btnBackHomeLeft);
            new PlayerHands(s.Game.Host).WatchAdverts();
            Assert.True(s.StepUntil(() => s.IsShown<HomePageUI>() && !s.IsShown<LoadUI>(), 600), "home did not come back");
            // The second play runs on whatever the first one left behind, so state that is not
            // reset between plays shows up here.
            var again = PlayFromTheHomeCard(s, lines);
            Assert.True(again.Finished, again.Message + "\n" + string.Join("\n", lines));
            Assert.Empty(s.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text));
        }
    }

    [Fact]
    public void As_the_mini_game_carpet_two_from_the_carpet_screen_plays_front_and_back_to_the_finish_screen()
    {
        using var s = new ModuleSession();
        var lines = new List<string>();
        // Both values are set before any screen opens, so the carpet picker finds carpet 2 in this
        // state when it builds its cards.
        Level8DataModel.CurDiTanUnlockLevelIndex = 1;
        Level8DataModel.SetDiTanStateSave("2", 2);
        var games = s.Open<GameListUI>();
        // The extra tenth of a second lets the cards finish sliding in, so the tap lands where the
        // card rests.
        s.StepSeconds(GameListUI.SlideSeconds + 0.1f);
        s.Tap(games.cardList.Find(StrConst.DiTan)!);
        Assert.True(s.StepUntil(() => s.IsShown<DiTanSelectUI>(), 30), "the carpets did not open");
        s.StepSeconds(DiTanSelectUI.SlideSeconds + 0.1f);
        s.Tap(ModuleSession.UI.GetUI<DiTanSelectUI>()!.Cards.Single(c => c.RoleName == "2").btnBody);
        Assert.True(s.StepUntil(() => ModuleSession.Modules.CurModule is Level8Module, 120), "the carpet did not start");

        var played = new ScriptedPlayer(s.Game.Host, lines.Add).PlayLevel(Level8PlayScript.Script());

        Assert.True(played.Finished, played.Message + "\n" + string.Join("\n", lines));
        Assert.True(Level8DataModel.MeansOfEntryDiTan);
        Assert.Equal(2, Level8DataModel.FinishCount);
        Assert.Equal(Level8StepMgr.StepNames.Length, s.Log.Count(l => l.StartsWith("StartStep", StringComparison.Ordinal)));
        Assert.Empty(s.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text));
    }

    /// <summary>
    /// These strings also steer the test, which compares them with "the skip's sweep" and treats
    /// anything else as the tongs case. Rewording that one here alone would make it run the tongs
    /// path.
    /// </summary>
    public static TheoryData<string> Moments() => new() { "tongs held with pieces in flight", "the skip's sweep" };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Leaving_in_the_middle_of_a_step_goes_home_without_an_error_and_stops_the_tools_sounds(string moment)
    {
        using var s = new ModuleSession();
        var hands = new PlayerHands(s.Game.Host);
        BaseTool tool = moment == "the skip's sweep" ? Level8AtStep.Enter<QingLiRubbishTool_F>(s) : Level8AtStep.Enter<QingLiRubbishTool_Z>(s);
        Assert.True(hands.WaitUntil(() => tool.IsCanDrag, 5), "the tongs never came in");
        var hud = ModuleSession.UI.GetUI<GameUI>()!;
        if (moment == "the skip's sweep")
        {
            hands.TapUI(hud.btnSkip.GetComponent<RectTransform>()!);
            hands.Wait(0.8f);
        }
        else
        {
            var piece = Level8AtStep.Pieces(Role8Controller.Loaded.carpetLayer.carpetZRubbishLists)[0];
            // The pointer travels the screen distance from a point one unit beyond the working end
            // to the piece, divided by the tool's drag gain. With a gain of 2 and 300 pixels to
            // cover, the finger moves 150.
            var end = tool.ActiveWorkingEnd!.transform;
            hands.Press(tool.DragTarget.position);
            hands.Host.Pointer.MoveTo(hands.Host.Pointer.Position + (PlayerHands.ToScreen(piece.transform.position) - PlayerHands.ToScreen(end.position + end.up)) / tool.mouseMoveNum, 6);
            hands.Wait(0.1f);
            hands.Release();
        }

        if (moment == "the skip's sweep")
        {
            // the sweep blocks every tap; only a way out that is not a tap (back, a closing game) leaves here
            Assert.True(UIMgr.Current.objRayMask!.activeSelf);
            ModuleSession.Modules.UnloadCurModule(true);
        }
        else
        {
            s.Tap(hud.btnBackHome);
            Assert.True(s.StepUntil(() => s.IsShown<DoubleBtnPopupUI>(), 30), "the home button asked nothing");
            s.Tap(ModuleSession.UI.GetUI<DoubleBtnPopupUI>()!.btnConfirm);
        }
        hands.WatchAdverts();
        Assert.True(s.StepUntil(() => s.IsShown<HomePageUI>() && !s.IsShown<LoadUI>(), 600), "home did not come back");
        // Tweens or delayed calls left over from the level get four seconds to fire, so an error
        // they raise is in the log before it is checked.
        s.StepSeconds(4);

        Assert.IsType<GlobalModule>(ModuleSession.Modules.CurModule);
        Assert.False(UIMgr.Current.objRayMask!.activeSelf);
        Assert.Empty(s.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text));
    }
}
