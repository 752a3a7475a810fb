/*
 * Plays the whole level from its card on the home page to the finish screen with the scripted
 * player. One helper opens the card and runs the script, another measures how much the painted lid
 * differs between the two portraits of the finish screen. The first test plays twice in one
 * session, so the second round starts from the progress the first one stored; the other begins
 * with every pattern already offered.
 */
using Game.Care.Engine.Autoplay;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level9;
using Logic.Level9.HuLiTool;
using Logic.Level9._StepMgr;
using Logic.Level9._RoleController;

namespace Game.Tests.care.levels.level9;

public class Level9PlayTests
{
    /// <summary>
    /// Expects the home page to be up. The player's lines go into the given list, which the tests
    /// print when a play fails, and the guide's step is noted on arrival, before the script makes
    /// its first move.
    /// </summary>
    private static PlayResult PlayFromHomeCard(ModuleSession s, List<string> lines, List<EGuideStep>? guideOnArrival = null)
    {
        var card = ModuleSession.UI.GetUI<HomePageUI>()!.allLevelCard.First(c => c.curLevelParam.moduleIndex == 9);
        // The card was drawn before the unlock is stored, so it is refreshed before its start
        // button is invoked.
        CareLevelDataModel.SetLevelUnlock(card.levelIndex);
        card.UpdateUIByUnlockState();
        card.btnStart.onClick.Invoke();
        Assert.True(s.StepUntil(() => ModuleSession.Modules.CurModule is Level9Module && !s.IsShown<LoadUI>() && Level9GuideMgr.Ins.IsAlive(), 600), "the card did not enter level 9");
        guideOnArrival?.Add(Level9GuideMgr.Loaded.CurGuideStep);
        return new ScriptedPlayer(s.Game.Host, lines.Add).PlayLevel(Level9PlayScript.Script());
    }

    /// <summary>The mean of how far the lid above her right eye differs between the two portraits.</summary>
    private static float LidDifference(Texture2D before, Texture2D after)
    {
        // Pixels per world unit: the portrait's height spans twice its half height in the world.
        float unit = before.height / (2 * Level9EndCompare.PortraitHalfHeight);
        var lid = Role9Skeleton.RightEye + Role9Controller.LidAboveEye - Level9EndCompare.PortraitCentre;
        // The lid's offset from the portrait's centre becomes a pixel. World y grows upwards while
        // picture rows run from the top, hence the minus.
        int cx = (int)(before.width / 2f + lid.x * unit), cy = (int)(before.height / 2f - lid.y * unit);
        float sum = 0;
        int n = 0;
        // A patch of 41 by 13 pixels, 533 in all, so that a few stray pixels cannot decide the
        // result. The centre has to lie at least 20 columns and 6 rows inside the picture.
        for (int y = cy - 6; y <= cy + 6; y++)
        for (int x = cx - 20; x <= cx + 20; x++)
        {
            Color a = before.GetPixel(x, y), b = after.GetPixel(x, y);
            // The three channels are added up, not averaged, so the mean runs from 0 to 3; the
            // threshold of 0.05 used below is on that scale.
            sum += MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);
            n++;
        }
        return sum / n;
    }

    /// <summary>
    /// A first play from the home card, with the guide, to the finish screen: the steps in order, role 9, the keys
    /// written, a photo kept, bare lids beside painted ones, and pattern 3 offered; declining it still puts it on the
    /// cards. Continue plays the level again, now without the guide, and offers pattern 4.
    /// </summary>
    [Fact]
    public void From_the_home_card_the_eye_shadow_is_mixed_and_painted_and_continue_plays_it_again_without_the_guide()
    {
        using var s = new ModuleSession();
        var lines = new List<string>();
        // Counted before the play, as the check afterwards is for one photo more than this.
        int photosBefore = CaptureUI.CurNativePhotoCount;
        var guideSteps = new List<EGuideStep>();
        var result = PlayFromHomeCard(s, lines, guideSteps);

        Assert.True(result.Finished, result.Message + "\n" + string.Join("\n", lines));
        // Compares the whole sequence, so a step that is skipped, repeated or out of order fails
        // the test.
        Assert.Equal(Level9StepMgr.StepNames.Select((n, i) => $"StartStep {i}: {n}"), s.Log.Where(l => l.StartsWith("StartStep", StringComparison.Ordinal)));
        Assert.Equal(9, ModuleSession.Modules.CurModule!.RoleIndex);
        Assert.Equal(1, PlayerPrefs.GetInt("TiaoSeFinishCount"));
        Assert.Equal(1, PlayerPrefs.GetInt("Level9_IsFinishGuide"));
        Assert.InRange(PlayerPrefs.GetInt("TiaoSe_PrePhotoIndex", -1), 0, 15);
        HomeCardPlay.AssertOnePhotoMore(s, photosBefore);
        // Photos are numbered from 0, so the newest is at the count less one; loading it proves
        // that the file holds a picture that can be decoded.
        Assert.True(new Texture2D(2, 2).LoadImage(File.ReadAllBytes(CaptureUI.PhotoPath(CaptureUI.CurNativePhotoCount - 1))));

        var finish = ModuleSession.UI.GetUI<RoleFinishUI>()!;
        var compare = Assert.IsType<Level9EndCompare>(finish.EndCompare);
        float lids = LidDifference(compare.BeforePicture!, compare.AfterPicture!);
        Assert.True(lids > 0.05f, $"her painted lid looks like the bare one (difference {lids:0.000})");
        Assert.Equal("01_yanying_03", compare.curSpriteName);
        Assert.True(s.StepUntil(() => s.IsShown<PropsUnlockUI>(), 120), "pattern 3 was not offered");
        var offer = ModuleSession.UI.GetUI<PropsUnlockUI>()!;
        // The cancel button may appear later than the offer itself, so the tap waits for it.
        Assert.True(s.StepUntil(() => offer.btnCancel.gameObject.activeInHierarchy, 300));
        s.Tap(offer.btnCancel);
        s.StepSeconds(0.5f);
        // The index moves from its default 3 to 4 even though the offer was declined, while
        // pattern 3 stays locked. That is why the second play offers 04.
        Assert.Equal(4, Level9DataModel.CurUnlockYanYingIndex);
        Assert.False(Level9DataModel.GetYanYingIsUnLock(3));
        Assert.Empty(s.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text));

        s.Tap(finish.btnContinue);
        Assert.True(s.StepUntil(() => ModuleSession.Modules.CurModule is Level9Module && !s.IsShown<LoadUI>() && Level9GuideMgr.Ins.IsAlive(), 600), "continue did not replay the level");
        guideSteps.Add(Level9GuideMgr.Loaded.CurGuideStep);
        var again = new ScriptedPlayer(s.Game.Host, lines.Add).PlayLevel(Level9PlayScript.Script());
        Assert.True(again.Finished, again.Message + "\n" + string.Join("\n", lines));
        // The first entry was noted on arrival from the card, the second after continue; the
        // finished first play is what turns the guide off.
        Assert.Equal([EGuideStep.XiSeGuide, EGuideStep.No], guideSteps);
        Assert.Equal(2, Level9DataModel.FinishCount);
        Assert.Equal("01_yanying_04", Assert.IsType<Level9EndCompare>(ModuleSession.UI.GetUI<RoleFinishUI>()!.EndCompare).curSpriteName);
        Assert.Empty(s.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text));
    }

    /// <summary>With every pattern offered already, a finish still counts but offers nothing.</summary>
    [Fact]
    public void With_all_patterns_offered_a_finish_counts_and_offers_none()
    {
        using var s = new ModuleSession();
        // All three values are stored before the card is opened, so the level starts with them.
        // The index must still be 21 at the end, while the count goes from 4 to 5.
        Level9DataModel.CurUnlockYanYingIndex = 21;
        Level9DataModel.FinishCount = 4;
        Level9GuideMgr.IsFinishGuide = true;
        var lines = new List<string>();
        var result = PlayFromHomeCard(s, lines);

        Assert.True(result.Finished, result.Message + "\n" + string.Join("\n", lines));
        Assert.Equal(5, Level9DataModel.FinishCount);
        Assert.Equal(21, Level9DataModel.CurUnlockYanYingIndex);
        // An offer comes some time after the finish screen, so its absence means something only
        // after a wait.
        s.StepSeconds(2);
        Assert.False(s.IsShown<PropsUnlockUI>());
        Assert.Equal("", Assert.IsType<Level9EndCompare>(ModuleSession.UI.GetUI<RoleFinishUI>()!.EndCompare).curSpriteName);
    }
}
