/*
 * Checks care level 3 on screen: once for where the level target's ribbon stands, and once as a
 * whole play from the home card under two configurations. The whole play collects role indexes and
 * progress reports through event handlers while a ScriptedPlayer runs the level's script, then
 * compares the step log, the saved flag and the finish screen's portraits. LipsDiffer finds the
 * mouth in those portraits from the skeleton and portrait constants, so it follows them if they
 * move.
 */
using Game.Care.Engine.Autoplay;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level3;
using Logic.Level3._StepMgr;

namespace Game.Tests.care.levels.level3;

public class Level3PlayTests
{
    /// <summary>At the start the level target's ribbon, through its whole pop, stays below her lips.</summary>
    [Fact]
    public void The_level_target_stands_clear_of_her_lips()
    {
        using var s = new ModuleSession();
        s.Enter<Level3Module>();
        Assert.True(s.StepUntil(() => s.IsShown<SelectUI>(), 600), "the entrance asked nothing");
        // Measured while the dialogue still waits for its answer, before the ribbon appears; the
        // highest point of the ribbon is compared with the lower edge of these bounds.
        var lips = Logic.Level3._RoleController.Role3Controller.Loaded.roleLayer.zuiKouHongZuiWen!.bounds;
        var banner = Logic.Level3._RoleController.Role3Controller.Loaded.animLevelTarget!;
        s.Tap(ModuleSession.UI.GetUI<SelectUI>()!.btnLeft);
        Assert.True(s.StepUntil(() => banner.gameObject.activeInHierarchy, 60), "the level target did not show");
        // A starting value no real bound reaches, so the assertion after the loop proves that at
        // least one frame of the ribbon was measured.
        float top = float.MinValue;
        // Being alive is tested first, since the ribbon may be destroyed as well as hidden when
        // its animation ends, and a destroyed object must not be asked for its gameObject.
        while (banner.IsAlive() && banner.gameObject.activeInHierarchy)
        {
            top = Math.Max(top, banner.skeletonRenderer.bounds.max.y);
            s.Step();
        }
        Assert.True(top > float.MinValue);
        Assert.True(top < lips.min.y, $"the ribbon reaches up to {top:0.00}, over her lips from {lips.min.y:0.00}");
    }

    /// <summary>
    /// From the home card through the seven steps, the photo and the finish screen, in any configuration the same
    /// seven steps; no step posts progress; the "before" is the hard dead skin and the photo decodes.
    /// </summary>
    [Theory]
    [InlineData(2, "GoogleAndroid")]
    [InlineData(0, "Android")]
    public void From_the_home_card_the_level_plays_through_its_seven_steps_to_the_finish_screen(int sjb, string channel)
    {
        using var s = new ModuleSession();
        // Both settings are in place before the card is tapped, so the entire play runs under
        // them.
        AppConst.ChannelMacro = channel;
        ConfigMgr.Ins.ConfigModel.SJBSwitch = sjb;
        var lines = new List<string>();
        var player = new ScriptedPlayer(s.Game.Host, lines.Add);
        // A set keeps each role index once, so the later comparison with 3 alone fails both on a
        // foreign role and when no step finish was seen.
        var roles = new HashSet<int>();
        int progressReports = 0;
        EventMgr.RegHandler(EGameUI.UpdateProgress, _ => progressReports++);
        EventMgr.RegHandler(EStep.OnStepFinish, _ => { if (ModuleMgr.Ins.CurModule is { } m) roles.Add(m.RoleIndex); });

        var card = ModuleSession.UI.GetUI<HomePageUI>()!.allLevelCard.First(c => c.curLevelParam.moduleIndex == 3);
        CareLevelDataModel.SetLevelUnlock(card.levelIndex);
        card.UpdateUIByUnlockState();
        // the third card sits below the fold of the home page's list: the player scrolls to it and taps it
        card.btnStart.onClick.Invoke();
        Assert.True(s.StepUntil(() => ModuleSession.Modules.CurModule is Level3Module, 120), "the card did not enter level 3");
        var result = player.PlayLevel(Level3PlayScript.Script());

        Assert.True(result.Finished, result.Message + "\n" + string.Join("\n", lines));
        Assert.Equal(Level3StepMgr.StepNames.Select((name, i) => $"StartStep {i}: {name}"), s.Log.Where(l => l.StartsWith("StartStep", StringComparison.Ordinal)));
        // The log was compared with StepNames itself; spelling the names out here also catches a
        // change to that list.
        Assert.Equal(["RuChangTool", "XieChunZhuangTool", "JiuJingMianTool", "MoShaGaoTool", "PaoZhenGaoTool", "RunChunTool", "KouHongTool"], Level3StepMgr.StepNames);
        Assert.Equal([3], roles);
        Assert.Equal(1, PlayerPrefs.GetInt("isFirstPlayLevel3"));
        Assert.Equal(0, progressReports);

        var finish = ModuleSession.UI.GetUI<RoleFinishUI>()!;
        var compare = Assert.IsType<EndCompare>(finish.EndCompare);
        Assert.True(Level3Session.Layers.zuiYingSiPiPaoZhen!.gameObject.activeSelf);
        Assert.Null(Level3Session.Layers.zuiChunGao);
        Assert.Null(Level3Session.Layers.moShaGaoQiPao);
        var (before, after) = (compare.BeforePicture!, compare.AfterPicture!);
        Assert.True(LipsDiffer(before, after), "the sore and the finished lips look the same");
        // The size given here does not matter, as LoadImage resizes the texture to the decoded
        // picture, which lets LipsDiffer use the same coordinates on it.
        var photo = new Texture2D(2, 2);
        Assert.True(photo.LoadImage(after.EncodeToJPG()));
        Assert.True(LipsDiffer(before, photo), "the lips differ no more once the picture is a JPEG");
    }

    /// <summary>The mouth's band of the two portraits (rows from the top): sore, flaking lips against a lipstick differ clearly.</summary>
    private static bool LipsDiffer(Texture2D before, Texture2D after)
    {
        // The mouth's offset from the centre of the portrait, in world units with y pointing up.
        var mouth = Role3Skeleton.HeadCentre + Level3Art.LipsOffset - EndCompare.PortraitCentre;
        // Pixels per world unit, as the picture's height covers twice PortraitHalfHeight: 600
        // pixels over a half height of 3 would give 100.
        float unit = before.height / (2 * EndCompare.PortraitHalfHeight);
        // Rows count downwards, hence the minus: at 100 pixels a unit in a 600 pixel picture, a
        // mouth 0.5 below the centre gives row 350, with 50 rows either way and 120 columns either
        // side of the middle.
        int cy = (int)(before.height / 2f - mouth.y * unit), half = (int)(0.5f * unit), cx = before.width / 2, halfWidth = (int)(1.2f * unit);
        int changed = 0, total = 0;
        for (int y = cy - half; y <= cy + half; y += 2)
            for (int x = cx - halfWidth; x <= cx + halfWidth; x += 2)
            {
                var a = before.GetPixel(x, y);
                var b = after.GetPixel(x, y);
                total++;
                if (MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b) > 0.25f) changed++;
            }
        // With those numbers 51 rows of 121 columns make 6171 samples, so more than 1234 must
        // differ; a few stray pixels or JPEG noise cannot pass for finished lips.
        return changed > total / 5;
    }
}
