using Game.Care.Engine.Autoplay;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level6;

namespace Game.Tests.care.levels.level6;

public class Level6PlayTests
{
    /// <summary>
    /// From the home card through the eleven steps, the photo and the finish screen: the steps in order, role 6
    /// throughout, the first-play key, a photo kept, a comparison whose "before" foot is the sore one, and no effect
    /// source of the level left playing or paused.
    /// </summary>
    [Fact]
    public void From_the_home_card_the_foot_is_cared_for_to_the_finish_screen_and_no_sound_is_left_behind()
    {
        using var s = new ModuleSession();
        MiniGameDataModel.CurTotalStarCount = 1000;
        var lines = new List<string>();
        var player = new ScriptedPlayer(s.Game.Host, lines.Add);
        var roles = new HashSet<int>();
        int finishes = 0;
        EventMgr.RegHandler(EStep.OnStepFinish, _ => finishes++);
        int photosBefore = CaptureUI.CurNativePhotoCount;

        var card = ModuleSession.UI.GetUI<HomePageUI>()!.allLevelCard.First(c => c.curLevelParam.moduleIndex == 6);
        CareLevelDataModel.SetLevelUnlock(card.levelIndex);
        card.UpdateUIByUnlockState();
        card.OnBtnStartClick();
        Assert.True(s.StepUntil(() => ModuleSession.Modules.CurModule is Level6Module, 120), "the card did not enter level 6");
        roles.Add(ModuleSession.Modules.CurModule!.RoleIndex);
        var result = player.PlayLevel(Level6PlayScript.Script());

        Assert.True(result.Finished, result.Message + "\n" + string.Join("\n", lines));
        Assert.Equal(Level6StepMgr.StepNames.Select((name, i) => $"StartStep {i}: {name}"), s.Log.Where(l => l.StartsWith("StartStep", StringComparison.Ordinal)));
        Assert.Equal([6], roles);
        Assert.Equal(1, PlayerPrefs.GetInt("isFirstPlayLevel6"));
        Assert.Equal(photosBefore + 1, CaptureUI.CurNativePhotoCount);
        Assert.Equal(Level6StepMgr.StepNames.Length - 1, finishes);

        var finish = ModuleSession.UI.GetUI<RoleFinishUI>()!;
        var compare = Assert.IsType<EndCompare>(finish.EndCompare);
        Assert.NotNull(compare.BeforePicture);
        Assert.NotNull(compare.AfterPicture);
        Assert.True(Level6Session.Foot.hongZhong!.gameObject.activeSelf && Level6Session.Foot.hanMao!.activeSelf, "the before foot is not the sore one");
        Assert.All(Level6Session.Foot.liangLiangCen, coat => Assert.False(coat.activeSelf));

        s.StepSeconds(2);
        Assert.Empty(AudioMgr.Ins.WorkingSources.Where(source => source.clip?.name.StartsWith("Level6", StringComparison.Ordinal) == true).Select(source => source.clip!.name));
        Assert.Empty(s.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text));
    }

    /// <summary>A player who finishes the level, goes home from the finish screen and plays it again in the same session gets through it again.</summary>
    [Fact]
    public void The_level_plays_through_twice_in_one_session()
    {
        using var s = new ModuleSession();
        MiniGameDataModel.CurTotalStarCount = 1000;
        var lines = new List<string>();
        var player = new ScriptedPlayer(s.Game.Host, lines.Add);
        var hands = player.Hands;
        for (int round = 1; round <= 2; round++)
        {
            var card = ModuleSession.UI.GetUI<HomePageUI>()!.allLevelCard.First(c => c.curLevelParam.moduleIndex == 6);
            CareLevelDataModel.SetLevelUnlock(card.levelIndex);
            card.UpdateUIByUnlockState();
            card.OnBtnStartClick();
            Assert.True(s.StepUntil(() => ModuleSession.Modules.CurModule is Level6Module, 120), $"round {round}: the card did not enter level 6");
            var result = player.PlayLevel(Level6PlayScript.Script());
            Assert.True(result.Finished, $"round {round}: {result.Message}\n{string.Join("\n", lines)}");

            var home = ModuleSession.UI.GetUI<RoleFinishUI>()!.btnBackHome;
            Assert.True(hands.WaitUntil(() => home.gameObject.activeInHierarchy, 10), $"round {round}: no way home");
            hands.Wait(1);
            if (ModuleSession.UI.GetUI<PropsUnlockUI>() is { activeSelf: true } offer)
            {
                Assert.True(hands.WaitUntil(() => offer.btnCancel.gameObject.activeInHierarchy, 10), $"round {round}: the offer cannot be declined");
                hands.TapUI(offer.btnCancel.GetComponent<RectTransform>()!);
            }
            hands.TapUI(home.GetComponent<RectTransform>()!);
            Assert.True(s.StepUntil(() => s.IsShown<HomePageUI>() && !s.IsShown<LoadUI>() && ModuleSession.Modules.CurModule is not Level6Module, 600),
                $"round {round}: home did not come back");
            hands.Wait(0.5f);
            hands.WatchAdverts();
        }
        Assert.Empty(s.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text));
    }
}
