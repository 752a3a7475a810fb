using Game.Care.Engine.Autoplay;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level6;
using Logic.Level6._StepMgr;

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
        HomeCardPlay.AssertOnePhotoMore(s, photosBefore);
        Assert.Equal(Level6StepMgr.StepNames.Length - 1, finishes);

        var finish = ModuleSession.UI.GetUI<RoleFinishUI>()!;
        var compare = Assert.IsType<EndCompare>(finish.EndCompare);
        Assert.True(DirtShare(compare.BeforePicture!) > 0.005f, "the before picture shows no dirty nails");
        Assert.True(DirtShare(compare.AfterPicture!) < 0.001f, "the after picture still shows dirty nails");
        // both photos show the foot on the same floor: the corners, off the foot, match
        foreach (var (x, y) in new[] { (2, 2), (compare.AfterPicture!.width - 3, 2), (2, compare.AfterPicture!.height / 2), (compare.AfterPicture!.width - 3, compare.AfterPicture!.height - 3) })
        {
            Color before = compare.BeforePicture!.GetPixel(x, y), after = compare.AfterPicture!.GetPixel(x, y);
            Assert.True(Math.Abs(before.r - after.r) + Math.Abs(before.g - after.g) + Math.Abs(before.b - after.b) < 0.02f, $"the photos differ at ({x}, {y}) off the foot: {before} against {after}");
        }
        Assert.True(Level6Session.Foot.hongZhong!.gameObject.activeSelf && Level6Session.Foot.hanMao!.activeSelf, "the before foot is not the sore one");
        Assert.All(Level6Session.Foot.liangLiangCen, coat => Assert.False(coat.activeSelf));

        s.StepSeconds(2);
        Assert.Empty(AudioMgr.Ins.WorkingSources.Where(source => source.clip?.name.StartsWith("Level6", StringComparison.Ordinal) == true).Select(source => source.clip!.name));
        Assert.Empty(s.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text));
    }

    /// <summary>The share of a picture's pixels in the dirty nails' colour.</summary>
    private static float DirtShare(Texture2D picture)
    {
        int dirty = 0, total = 0;
        for (int y = 0; y < picture.height; y += 3)
        for (int x = 0; x < picture.width; x += 3)
        {
            var c = picture.GetPixel(x, y);
            var d = Level6FootArt.Dirt;
            total++;
            if (Math.Abs(c.r - d.r) + Math.Abs(c.g - d.g) + Math.Abs(c.b - d.b) < 0.25f) dirty++;
        }
        return dirty / (float)total;
    }
}
