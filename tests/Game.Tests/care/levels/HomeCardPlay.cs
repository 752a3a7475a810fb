using Game.Care.Engine.Autoplay;
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.care.levels;

/// <summary>A care level entered from its home card and played through by the scripted player, as a person plays it.</summary>
public static class HomeCardPlay
{
    /// <summary>
    /// Enters care level <paramref name="level"/> from its home card and plays <paramref name="script"/> to the finish
    /// screen; asserts what every level leaves there: <paramref name="steps"/> started in order, the level's role, its
    /// first-play key and one more photo in the album, which loads. Gives the finish screen.
    /// </summary>
    public static RoleFinishUI PlayToFinish<TModule>(ModuleSession s, int level, PlayScript script, IEnumerable<string> steps) where TModule : BaseModule
    {
        var lines = new List<string>();
        int photosBefore = CaptureUI.CurNativePhotoCount;
        var card = ModuleSession.UI.GetUI<HomePageUI>()!.allLevelCard.First(c => c.curLevelParam.moduleIndex == level);
        CareLevelDataModel.SetLevelUnlock(card.levelIndex);
        card.UpdateUIByUnlockState();
        // the card lies further down the home page than the view shows; its button is what a tap there presses
        card.btnStart.onClick.Invoke();
        Assert.True(s.StepUntil(() => ModuleSession.Modules.CurModule is TModule, 120), $"the card did not enter level {level}");
        var result = new ScriptedPlayer(s.Game.Host, lines.Add).PlayLevel(script);

        Assert.True(result.Finished, result.Message + "\n" + string.Join("\n", lines));
        Assert.Equal(steps.Select((n, i) => $"StartStep {i}: {n}"), s.Log.Where(l => l.StartsWith("StartStep", StringComparison.Ordinal)));
        Assert.Equal(level, ModuleSession.Modules.CurModule!.RoleIndex);
        Assert.Equal(1, PlayerPrefs.GetInt("isFirstPlayLevel" + level));
        AssertOnePhotoMore(s, photosBefore);
        var photo = new Texture2D(2, 2);
        Assert.True(photo.LoadImage(File.ReadAllBytes(CaptureUI.PhotoPath(CaptureUI.CurNativePhotoCount - 1))));
        return ModuleSession.UI.GetUI<RoleFinishUI>()!;
    }

    /// <summary>
    /// One more care photo is counted than <paramref name="before"/>: it is written on a worker while the finish screen
    /// is looked at and counted once it is on disk, so this waits for the writing.
    /// </summary>
    public static void AssertOnePhotoMore(ModuleSession s, int before)
    {
        Assert.True(s.Game.StepWhileWaiting(() => CaptureUI.CurNativePhotoCount > before, 60), "the photo was not counted");
        Assert.Equal(before + 1, CaptureUI.CurNativePhotoCount);
    }
}
