/*
 * Plays care level 1 from the home card through both phases, once for each configuration row. The
 * channel and switch are set first, then the watcher, the finish handler and the photo count are
 * prepared, and then the card is tapped and the full script played. Afterwards the log, the
 * watcher's records and the last finish screen are checked against the step list for the same
 * configuration. The closing check measures lip colour in the two comparison portraits.
 */
using Game.Care.Engine.Autoplay;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level1;
using Logic.Level1._StepMgr;

namespace Game.Tests.care.levels.level1;

public class Level1WholePlayTests
{
    /// <summary>
    /// Each phase ends at the capture screen and a finish screen; the first client's photo is not kept among the
    /// care photos, the second's is.
    /// </summary>
    [Theory]
    [InlineData(0, "GoogleAndroid", 13)]
    [InlineData(2, "Android", 14)]
    [InlineData(2, "GoogleAndroid", 15)]
    public void From_the_home_card_both_phases_play_through_to_the_last_finish_screen(int sjb, string channel, int stepCount)
    {
        using var s = new ModuleSession();
        // These must be set before the script is built and the level entered: Script() takes no
        // arguments, yet its step count has to match the row.
        AppConst.ChannelMacro = channel;
        ConfigMgr.Ins.ConfigModel.SJBSwitch = sjb;
        var lines = new List<string>();
        var player = new ScriptedPlayer(s.Game.Host, lines.Add);
        var watch = PlayWatch.Begin();
        int capturePayloads = 0;
        EventMgr.RegHandler(EStep.OnStepFinish, t => { if (t is ValueTuple<bool> { Item1: true }) capturePayloads++; });
        // Taken before the play because the later check works from this starting count.
        int photosBefore = CaptureUI.CurNativePhotoCount;

        var card = ModuleSession.UI.GetUI<HomePageUI>()!.allLevelCard.First(c => c.curLevelParam.moduleIndex == 1);
        s.Tap(card.btnStart);
        Assert.True(s.StepUntil(() => ModuleSession.Modules.CurModule is Level1Module, 120), "the card did not enter level 1");
        var script = Level1PlayScript.Script();
        Assert.Equal(stepCount, script.Steps.Count);
        var result = player.PlayLevel(script);

        Assert.True(result.Finished, result.Message + "\n" + string.Join("\n", lines));
        var steps = Level1StepMgr.StepNames(sjb, channel == "Android");
        // The whole sequence is compared, so a skipped, repeated or reordered step fails; the
        // first entry is "StartStep 0: RuChangTool".
        Assert.Equal(steps.Select((name, i) => $"StartStep {i}: {name}"), s.Log.Where(l => l.StartsWith("StartStep", StringComparison.Ordinal)));
        Assert.Contains(lines, l => l.StartsWith("Step 2: the phase's photo is taken", StringComparison.Ordinal));
        // Steps 0 to 2 must report role 0 and later steps role 1.
        Assert.All(watch.StepRoles, seen => Assert.Equal(seen.Step >= 3 ? 1 : 0, seen.Role));
        // The check above would pass on an empty set; this one proves the watch ran to the last
        // step, index 12 when there are 13.
        Assert.Contains(watch.StepRoles, seen => seen.Step == steps.Count - 1);
        // One finish carries true although the capture screen comes up twice, so the two counts
        // differ on purpose.
        Assert.Equal(1, capturePayloads);
        Assert.Equal(2, watch.CaptureScreens);
        HomeCardPlay.AssertOnePhotoMore(s, photosBefore);

        var finish = ModuleSession.UI.GetUI<RoleFinishUI>()!;
        Assert.True(finish.btnBackHome.gameObject.activeSelf);
        // Unlike after the first phase, there is nothing to continue to.
        Assert.False(finish.btnContinue.gameObject.activeSelf);
        Assert.False(finish.btnBackHomeLeft.gameObject.activeSelf);
        var compare = Assert.IsType<EndCompare>(finish.EndCompare);
        Assert.True(LipRedness(compare.BeforePicture!) > LipRedness(compare.AfterPicture!) + 0.1f, "the client as she came in wears no lipstick in the comparison");
    }

    /// <summary>How red her lips are in a portrait of the comparison: she came in with lipstick, which the pad wiped off.</summary>
    private static float LipRedness(Texture2D portrait)
    {
        var lips = Role1Skeleton.FaceCentre + Role1CareSkeleton.LipsOffset - EndCompare.PortraitCentre;
        // Pixels per skeleton unit: a portrait 512 high with a half height of 4 would give 512 / 8
        // = 64.
        float unit = portrait.height / (2 * EndCompare.PortraitHalfHeight);
        // GetPixel counts rows upward, so subtracting lips.y treats it as growing downward. The
        // horizontal offset is not used; the patch is centred on the portrait.
        int cx = portrait.width / 2, cy = (int)(portrait.height / 2f - lips.y * unit);
        float sum = 0;
        int count = 0;
        // Five rows of seven samples make 35, so the division below never meets zero.
        for (int dy = -4; dy <= 4; dy += 2)
            for (int dx = -12; dx <= 12; dx += 4)
            {
                var c = portrait.GetPixel(cx + dx, cy + dy);
                // Red minus green is zero for grey and grows with redness, whatever the brightness
                // of a neutral tone.
                sum += c.r - c.g;
                count++;
            }
        return sum / count;
    }
}
