/*
 * Plays care level 2 from its home card to the finish screen, once with the interaction switch on
 * and once with it off. The test unlocks and taps the card, lets a ScriptedPlayer run the level's
 * script, then checks the step log, the dialogue frames counted by ScreenWatch, the saved flag,
 * the photo count and the portraits. The recorders and the photo baseline must be in place before
 * the tap, because they are compared with what the play adds afterwards. CoatDiffers judges the
 * two portraits by sampling pixels.
 */
using Game.Care.Engine.Autoplay;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level2;
using Logic.Level2._StepMgr;

namespace Game.Tests.care.levels.level2;

public class Level2WholePlayTests
{
    /// <summary>From its home card the dog is groomed through all fourteen steps to the photo and the finish screen, with or without the dialogue.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void From_the_home_card_the_dog_is_groomed_to_the_finish_screen(bool dialogue)
    {
        using var s = new ModuleSession();
        ConfigMgr.Ins.ConfigModel.shangYe3.huDongIsOpen = dialogue;
        var lines = new List<string>();
        var player = new ScriptedPlayer(s.Game.Host, lines.Add);
        // Stays -1 if no step finishes or no module is current at the last finish; each finish
        // overwrites it, so the check below sees the last one.
        int roleSeen = -1;
        var watch = ScreenWatch.Begin();
        EventMgr.RegHandler(EStep.OnStepFinish, _ => roleSeen = ModuleSession.Modules.CurModule?.RoleIndex ?? -1);
        int photosBefore = CaptureUI.CurNativePhotoCount;

        var card = ModuleSession.UI.GetUI<HomePageUI>()!.allLevelCard.First(c => c.curLevelParam.moduleIndex == 2);
        CareLevelDataModel.SetLevelUnlock(card.levelIndex);
        card.UpdateUIByUnlockState();
        s.Tap(card.btnStart);
        Assert.True(s.StepUntil(() => ModuleSession.Modules.CurModule is Level2Module, 120), "the card did not enter level 2");
        var result = player.PlayLevel(Level2PlayScript.Script());

        Assert.True(result.Finished, result.Message + "\n" + string.Join("\n", lines));
        // Compares the whole sequence, so a step that is skipped, repeated or started out of order
        // fails.
        Assert.Equal(Level2StepMgr.StepNames.Select((name, i) => $"StartStep {i}: {name}"), s.Log.Where(l => l.StartsWith("StartStep", StringComparison.Ordinal)));
        Assert.Equal(dialogue, watch.DialogueFrames > 0);
        Assert.Equal(2, roleSeen);
        Assert.Equal(1, PlayerPrefs.GetInt("isFirstPlayLevel2"));
        HomeCardPlay.AssertOnePhotoMore(s, photosBefore);
        Assert.DoesNotContain(s.Game.Host.LogLines, l => l.type == LogType.Error);

        var finish = ModuleSession.UI.GetUI<RoleFinishUI>()!;
        var comparison = finish.EndCompare!.GetComponent<DogComparison>()!;
        Assert.True(s.StepUntil(() => comparison.AfterPicture is not null, 10), "the comparison took no pictures");
        Assert.True(CoatDiffers(comparison.BeforePicture!, comparison.AfterPicture!), "the scruffy and the groomed dog look the same");
        var photo = new Texture2D(2, 2);
        Assert.True(photo.LoadImage(comparison.AfterPicture!.EncodeToJPG()));
    }

    /// <summary>The middle of the two portraits, where the coat is: muddy brown before, fluffy white after.</summary>
    private static bool CoatDiffers(Texture2D before, Texture2D after)
    {
        int changed = 0, total = 0;
        // For a 300 by 400 picture this samples rows 100 to 296 and columns 100 to 196, 50 by 25
        // or 1250 points, of which more than 312 must have changed.
        for (int y = before.height / 4; y < before.height * 3 / 4; y += 4)
            for (int x = before.width / 3; x < before.width * 2 / 3; x += 4)
            {
                var a = before.GetPixel(x, y);
                var b = after.GetPixel(x, y);
                total++;
                if (MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b) > 0.3f) changed++;
            }
        return changed > total / 4;
    }
}
