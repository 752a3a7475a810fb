/*
 * Plays the opening of care level 1 from the home card and checks the step list that the
 * configuration produces. The list test calls the step manager directly, with no session. The play
 * test opens a session, taps the card and lets a scripted player run a shortened script, while a
 * frame watcher, an event handler and the log gather what happened. Watcher and handler are set up
 * before the tap, so nothing from the entrance on is missed. The finish screen's two portraits are
 * then compared by sampling pixels.
 */
using Game.Care.Engine.Autoplay;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level1;
using Logic.Level1._StepMgr;

namespace Game.Tests.care.levels.level1;

public class Level1PlayTests
{
    /// <summary>
    /// Each row gives the switch, the channel and the step names expected after the first eleven.
    /// With switch 2, "Android" lacks MianWenTool while "GoogleAndroid" has it.
    /// </summary>
    public static TheoryData<int, string, string[]> Variants() => new()
    {
        { 0, "GoogleAndroid", ["HairChangeTool", "YiFuChangeTool"] },
        { 2, "Android", ["HairChangeTool", "TouShiTool", "YiFuChangeTool"] },
        { 2, "GoogleAndroid", ["HairChangeTool", "MianWenTool", "TouShiTool", "YiFuChangeTool"] },
        { 1, "iOS", ["HairChangeTool", "MianWenTool", "TouShiTool", "YiFuChangeTool"] },
    };

    [Theory]
    [MemberData(nameof(Variants))]
    public void The_steps_follow_the_configuration_and_the_first_three_are_the_entrance_the_eyes_and_the_jewellery(int sjb, string channel, string[] tail)
    {
        // Just the exact channel "Android" passes true here; "GoogleAndroid" and "iOS" both pass
        // false.
        var steps = Level1StepMgr.StepNames(sjb, channel == "Android");
        Assert.Equal(11 + tail.Length, steps.Count);
        Assert.Equal(["RuChangTool", "YanBuHuLiTool", "ZhaiShouShiTool", "ShuFaTool"], steps.Take(4));
        Assert.Equal(tail, steps.Skip(11));
    }

    [Fact]
    public void From_the_home_card_the_first_phase_plays_to_its_finish_screen_with_the_first_client_throughout()
    {
        using var s = new ModuleSession();
        var lines = new List<string>();
        var player = new ScriptedPlayer(s.Game.Host, lines.Add);
        var watch = PlayWatch.Begin();
        int capturePayloads = 0;
        // Counts a payload when it is a one-element tuple holding true; a null payload or another
        // shape is ignored.
        EventMgr.RegHandler(EStep.OnStepFinish, t => { if (t is ValueTuple<bool> { Item1: true }) capturePayloads++; });

        var home = ModuleSession.UI.GetUI<HomePageUI>()!;
        var card = home.allLevelCard.First(c => c.curLevelParam.moduleIndex == 1);
        s.Tap(card.btnStart);
        Assert.True(s.StepUntil(() => ModuleSession.Modules.CurModule is Level1Module, 120), "the card did not enter level 1");
        Assert.True(s.StepUntil(() => s.IsShown<LoadUI>() || s.IsShown<GameUI>(), 120));

        var script = Level1PlayScript.Script();
        // The copy keeps the script's other settings but ends after three steps, at the first
        // phase's finish screen.
        var result = player.PlayLevel(script with { Steps = script.Steps.Take(3).ToList() });

        Assert.True(result.Finished, result.Message + "\n" + string.Join("\n", lines));
        // Exact equality also proves that no fourth step started and none started twice.
        Assert.Equal(["StartStep 0: RuChangTool", "StartStep 1: YanBuHuLiTool", "StartStep 2: ZhaiShouShiTool"],
            s.Log.Where(l => l.StartsWith("StartStep", StringComparison.Ordinal)));
        Assert.Equal([0], watch.Roles);
        Assert.Equal(1, capturePayloads);
        Assert.Equal(1, PlayerPrefs.GetInt("isFirstPlayLevel0"));
        Assert.False(watch.InterstitialSeen);

        var finish = ModuleSession.UI.GetUI<RoleFinishUI>()!;
        Assert.True(finish.btnContinue.gameObject.activeSelf && finish.btnBackHome.gameObject.activeSelf);
        var compare = Assert.IsType<EndCompare>(finish.EndCompare);
        var (before, after) = (compare.BeforePicture!, compare.AfterPicture!);
        Assert.True(FaceDiffers(before, after), "the before and after pictures show the same face");
        // The 2 by 2 size is a placeholder, since LoadImage resizes the texture to the decoded
        // picture.
        var photo = new Texture2D(2, 2);
        Assert.True(photo.LoadImage(after.EncodeToJPG()));
        Assert.True(FaceDiffers(before, photo), "the face differs no more once the picture is a JPEG");
    }

    /// <summary>The eye region of the two portraits: lenses and lashes out make it differ clearly.</summary>
    private static bool FaceDiffers(Texture2D before, Texture2D after)
    {
        int changed = 0, total = 0;
        // Texture rows count from the bottom, so this band lies just above the middle; every
        // fourth pixel is enough.
        for (int y = before.height / 2; y < before.height * 3 / 4; y += 4)
            for (int x = before.width / 4; x < before.width * 3 / 4; x += 4)
            {
                var a = before.GetPixel(x, y);
                var b = after.GetPixel(x, y);
                total++;
                // The channel differences are summed: 0.15, 0.1 and 0.1 give 0.35 and count as
                // changed.
                if (MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b) > 0.3f) changed++;
            }
        // More than a fiftieth must change: of 1000 samples, 20 are too few and 21 pass.
        return changed > total / 50;
    }
}
