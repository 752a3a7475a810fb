/*
 * Plays the HUD of a mini-game with the scripted pointer and checks what its hint, pass and close
 * buttons cost, grant and report. The tests share one pattern: enter a test game through the
 * shell, tap, step time, then compare the stored token count with the text on the HUD. The
 * showReward setting decides how adverts behave: at 0, as the shell sets it, they grant at once,
 * and at 1 a panel opens that the test must close itself.
 */
using Game.Screens;

namespace Game.Tests.screens.minigame;

public sealed class MiniGameUITests : IDisposable
{
    private readonly MiniGameShell shell = new();

    public void Dispose() => shell.Dispose();

    /// <summary>
    /// Three tokens to start; the plays are the HUD's own buttons. A hint the game ignores is free; in box packing
    /// the first given hint of a level costs one and later ones (a restart included) are free until another level is
    /// picked; in pair packing every given hint costs one.
    /// </summary>
    [Theory]
    [InlineData("box", "hint hint hint", 2)]
    [InlineData("pair", "hint hint hint", 0)]
    [InlineData("box", "hint restart hint", 2)]
    [InlineData("box", "hint pick hint", 1)]
    [InlineData("box", "ignored ignored", 3)]
    [InlineData("pair", "ignored hint", 2)]
    public void Hints_follow_the_paid_hint_rule(string rule, string plays, int tokensLeft)
    {
        MiniGameDataModel.CurRemindHintCount = 3;
        var game = rule == "box" ? shell.Enter<TestBoxGame>() : (TestMiniGame)shell.Enter<TestPairGame>();
        foreach (var play in plays.Split(' '))
        {
            switch (play)
            {
                case "hint" or "ignored":
                    // With GivesHints off the game returns before it invokes the callback sent
                    // with the click, and no token is spent: "ignored hint" in pair packing goes
                    // 3, 3, 2.
                    game.GivesHints = play == "hint";
                    shell.Hint();
                    break;
                case "restart":
                    shell.Restart();
                    break;
                case "pick":
                    // This picks the level already in play, which is enough to end its free hints:
                    // "hint pick hint" goes 3, 2, 2, 1, whereas a restart in the same place leaves
                    // 2.
                    shell.Pick(shell.Hud.btnSelectLevel, 0);
                    break;
            }
        }
        Assert.Equal((tokensLeft, "x" + tokensLeft), (MiniGameDataModel.CurRemindHintCount, shell.Hud.txtRemainHintCount.text));
        // Tokens alone cannot show that a free hint was given, so the game's own count is compared
        // too: three hints in box packing cost one token but count three.
        Assert.Equal(plays.Split(' ').Count(p => p == "hint"), game.HintsGiven);
    }

    [Fact]
    public void Without_tokens_a_watched_advert_flies_two_tokens_into_the_hint_button()
    {
        var game = shell.Enter<TestBoxGame>();
        var hud = shell.Hud;
        Assert.Equal((true, false), (hud.imgHintAd.activeSelf, hud.txtRemainHintCount.gameObject.activeSelf));
        shell.Tap(hud.btnHint);
        shell.s.Step(2);
        Assert.True(hud.objHintEffect.gameObject.activeSelf);
        // This stops 0.2 seconds before the flight lands, when nothing is granted yet; the 0.4
        // seconds that follow end 0.2 seconds after it.
        shell.s.StepSeconds(MiniGameUI.HintFlightDelay + MiniGameUI.HintFlightSeconds - 0.2f);
        Assert.Equal(0, MiniGameDataModel.CurRemindHintCount);
        shell.s.StepSeconds(0.4f);
        Assert.Equal((2, "x2", false, true, false), (MiniGameDataModel.CurRemindHintCount, hud.txtRemainHintCount.text,
            hud.imgHintAd.activeSelf, hud.txtRemainHintCount.gameObject.activeSelf, hud.objHintEffect.gameObject.activeSelf));
        // The advert pays for tokens only; the tap that started it gives no hint.
        Assert.Equal(0, game.HintsGiven);
    }

    [Fact]
    public void A_hud_closed_during_the_token_flight_still_grants_them()
    {
        shell.Enter<TestBoxGame>();
        shell.Tap(shell.Hud.btnHint);
        shell.s.Step(2);
        // Comes two frames after the tap, long before the flight would land. The HUD is then read
        // afresh, so its text must show tokens granted without the full flight.
        shell.Restart();
        Assert.Equal((2, "x2"), (MiniGameDataModel.CurRemindHintCount, shell.Hud.txtRemainHintCount.text));
    }

    [Fact]
    public void An_advert_closed_early_grants_nothing_and_a_watched_pass_wins_the_level()
    {
        shell.Enter<TestBoxGame>();
        // Must follow the shell's constructor, which sets 0.
        ConfigMgr.Ins.ConfigModel.showReward = 1;
        foreach (var button in new[] { shell.Hud.btnPass, shell.Hud.btnHint })
        {
            shell.Tap(button);
            shell.s.Step(2);
            Assert.True(shell.s.Ads.IsShowing(OrvynSDK.FakeAdPanel.RewardVideo));
            shell.s.Ads.OnClickCloseRewardVideo();
            // Leaves time for a late grant to show up before the counts are read.
            shell.s.StepSeconds(4);
        }
        Assert.Equal((0, LevelState.UnLocked, true), (MiniGameDataModel.CurRemindHintCount, MiniGameDataModel.GetLevelState(0), shell.s.IsShown<MiniGameUI>()));
        Assert.Null(MiniGameShell.UI.GetUI<WinUI>());

        ConfigMgr.Ins.ConfigModel.showReward = 0;
        shell.Tap(shell.Hud.btnPass);
        Assert.True(shell.s.StepUntil(() => shell.s.IsShown<WinUI>(), 30));
        shell.s.Step(2);
        Assert.Equal((LevelState.Passed, LevelState.UnLocked), (MiniGameDataModel.GetLevelState(0), MiniGameDataModel.GetLevelState(1)));
        Assert.Null(MiniGameShell.UI.GetUI<MiniGameUI>());
        // The pass button was tapped twice, yet exactly one line with this location may be logged.
        Assert.Single(shell.s.Analytics("triger2"), l => l.Contains("location:youxi"));
    }

    [Fact]
    public void Closing_the_hud_leaves_the_game_for_the_game_list()
    {
        shell.Enter<TestBoxGame>();
        shell.Tap(shell.Hud.btnClose);
        // Leaving goes through a change of module, so the wait is for the module and the HUD is
        // checked afterwards.
        Assert.True(shell.s.StepUntil(() => ModuleMgr.Ins.CurModule is GlobalModule, 60));
        shell.s.Step(3);
        Assert.Null(MiniGameShell.UI.GetUI<MiniGameUI>());
    }
}
