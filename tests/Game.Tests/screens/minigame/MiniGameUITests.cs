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
                    game.GivesHints = play == "hint";
                    shell.Hint();
                    break;
                case "restart":
                    shell.Restart();
                    break;
                case "pick":
                    shell.Pick(shell.Hud.btnSelectLevel, 0);
                    break;
            }
        }
        Assert.Equal((tokensLeft, "x" + tokensLeft), (MiniGameDataModel.CurRemindHintCount, shell.Hud.txtRemainHintCount.text));
        Assert.Equal(plays.Split(' ').Count(p => p == "hint"), game.HintsGiven);
    }
}
