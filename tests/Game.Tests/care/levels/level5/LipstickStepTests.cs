/*
 * Checks the lipstick step of level 5 from two starting points. The first test opens the step
 * directly through Level5Session and goes by object state and the dotted outline. The second plays
 * the preceding steps with ScriptedPlayer, finds the running tool by its object name and reads the
 * tube's colour from a screenshot. Both wait on conditions after a pick, since the lipstick takes
 * time to come in.
 */
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Outline;
using Game.Tests.core.modules;
using Logic.Level5;
using Logic.Level5.HuLiTool;
using Logic.Level5._StepMgr;

namespace Game.Tests.care.levels.level5;

public class LipstickStepTests
{
    /// <summary>No lipstick lies on her face while the cards wait for a pick; a pick brings one in and outlines her lips.</summary>
    [Fact]
    public void The_lipstick_comes_in_only_once_a_card_is_picked_and_her_lips_are_outlined()
    {
        using var c = new Level5Session();
        var tool = c.StartAt<KouHongTool>();
        Assert.True(c.Hands.WaitUntil(() => UIMgr.Current.GetUI<ToolSelectUI>() is { activeSelf: true }, 10), "the cards never opened");
        Assert.False(tool.mainAnim!.gameObject.activeInHierarchy, "a lipstick lies on her face before any card is picked");

        Assert.Null(new ChooseCard(nameof(KouHongTool), 0).Play(c.Hands, tool));
        Assert.True(c.Hands.WaitUntil(() => tool.mainAnim.gameObject.activeInHierarchy && tool.IsCanDrag, 10), "the lipstick did not come in");
        Assert.True(c.Hands.WaitUntil(() => DotLine.Shown is not null, 2), "nothing shows where the lipstick goes");
        // SelectIndex is set by the pick, so the lip layer can be looked up only after a card is
        // chosen.
        var lips = Level5Session.Layers.kouhongSR[tool.SelectIndex]!.bounds.center;
        Assert.True(DotLine.Shown!.Value.Contains(new Vector2(lips.x, lips.y)), $"the outline {DotLine.Shown} is not round her lips at {lips}");
        Assert.Empty(c.Errors);
    }

    /// <summary>
    /// Played to the lipstick from the level's start, the tube that comes in shows the picked card's colour at its
    /// working end, and a second pick recolours it.
    /// </summary>
    [Fact]
    public void The_tube_shows_the_colour_of_each_card_picked()
    {
        using var s = new ModuleSession();
        var lines = new List<string>();
        ModuleSession.Modules.LoadModule<Level5Module>();
        var player = new ScriptedPlayer(s.Game.Host, lines.Add);
        // The zero-based index doubles as the number of steps to play first: with no optional
        // steps before it, KouHongTool is at index 9, so nine steps are played and the tenth is
        // left to this test.
        int step = Level5StepMgr.StepNames(ConfigMgr.Ins.ConfigModel.SJBSwitch, AppConst.IsAndroid).IndexOf(nameof(KouHongTool));
        Assert.True(player.PlaySteps(Level5PlayScript.Script(), step).Finished, string.Join("\n", lines));
        var hands = player.Hands;
        Assert.True(hands.WaitUntil(() => GameObject.Find(nameof(KouHongTool) + "(Clone)") is not null, 10), "the lipstick step did not start");
        var tool = GameObject.Find(nameof(KouHongTool) + "(Clone)")!.GetComponent<KouHongTool>()!;
        // Going from card 2 to card 0 makes the second round fail if the tube keeps its first
        // colour.
        foreach (int card in new[] { 2, 0 })
        {
            Assert.Null(new ChooseCard(nameof(KouHongTool), card).Play(hands, tool));
            // SelectIndex is checked too, because the previous round's lipstick may still be
            // draggable when the new card is picked.
            Assert.True(hands.WaitUntil(() => tool.IsCanDrag && tool.SelectIndex == card, 10), $"the lipstick of card {card} did not come in");
            hands.Wait(0.5f);
            var shot = ScreenCapture.CaptureScreenshotAsTexture();
            var at = PlayerHands.ToScreen(tool.CheckPoint);
            // Texture rows count from the bottom and screen points from the top, so y is flipped:
            // in a shot 1000 high, y 200 reads row 799.
            Color32 seen = shot.GetPixel32((int)at.x, shot.height - 1 - (int)at.y);
            Color32 colour = Level5MakeUpArt.Lipsticks[card].color;
            // The three channel differences are summed: 10 off in each gives 30 and passes, 15 off
            // in each gives 45 and fails. Alpha is not compared.
            Assert.True(Math.Abs(seen.r - colour.r) + Math.Abs(seen.g - colour.g) + Math.Abs(seen.b - colour.b) < 40,
                $"card {card} shows a lipstick of {seen}, not {colour}");
        }
        Assert.Empty(s.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text));
    }
}
