/*
 * Plays a test mini-game through its shell and reads back what the level list and the hint picture
 * show. A test enters the game, opens the list from a button of the HUD or the win screen, taps a
 * cell and steps time forward until the new level stands. xUnit builds a new instance, and so a
 * new shell, for every test case, and Dispose gives the shared configuration back. Only the
 * picture-key test needs no play, as it calls a plain function.
 */
using Game.Screens;
using Game.Screens.LevelList;

namespace Game.Tests.screens.minigame;

public sealed class LevelListUITests : IDisposable
{
    private readonly MiniGameShell shell = new();

    public void Dispose() => shell.Dispose();

    private static (LevelState, Color, bool star, bool locked, bool bg) Look(LittleGameLevelCard c) =>
        (c.CurState, c._txtLevel.color, c._imgStar.gameObject.activeSelf, c._imgLock.gameObject.activeSelf, c._imgBg.gameObject.activeSelf);

    [Fact]
    public void A_new_player_sees_level_one_open_and_a_win_passes_it_and_opens_the_next()
    {
        var game = shell.Enter<TestBoxGame>();
        var cards = MiniGameShell.Cards(shell.OpenList(shell.Hud.btnSelectLevel));
        // Cards sorts by level index, so cards[n] is level n, whose label is n + 1.
        Assert.Equal(["1", "2", "3"], cards.Select(c => c._txtLevel.text));
        Assert.Equal((LevelState.UnLocked, Color.white, false, false, false), Look(cards[0]));
        Assert.All(cards.Skip(1), c => Assert.Equal((LevelState.Locked, LittleGameLevelCard.LockedNumber, false, true, false), Look(c)));
        MiniGameShell.UI.OnClose<LevelListUI>();
        shell.s.StepSeconds(0.5f);

        game.Win();
        Assert.True(shell.s.StepUntil(() => shell.s.IsShown<WinUI>(), 30));
        shell.s.StepSeconds(0.4f);
        cards = MiniGameShell.Cards(shell.OpenList(MiniGameShell.UI.GetUI<WinUI>()!.btnSelectLevel));
        Assert.Equal((LevelState.Passed, LittleGameLevelCard.PassedNumber, true, false, true), Look(cards[0]));
        Assert.Equal(LevelState.UnLocked, cards[1].CurState);
        Assert.Equal(LevelState.Locked, cards[2].CurState);
    }

    [Theory]
    [InlineData(AppEnvironment.Production, 0, 14)]
    [InlineData(AppEnvironment.Dev, 2, 13)]
    public void A_locked_cell_does_nothing_in_a_release_build(AppEnvironment environment, int levelAfter, int tickets)
    {
        shell.Enter<TestBoxGame>();
        // Set after entry, because it is the tap on the locked third card that must meet it:
        // Production keeps level 0 and 14 tickets, while Dev starts level 2 and takes one ticket,
        // 14 - 1 = 13.
        AppConst.Environment = environment;
        EconomyDataModel.MiniGameTicketsCount = 14;
        var list = shell.OpenList(shell.Hud.btnSelectLevel);
        shell.Tap(MiniGameShell.Cards(list)[2]);
        shell.s.StepSeconds(1);
        // AwaitLevel requires the list to be gone, so it is called only in the row where the tap
        // starts a level.
        if (levelAfter != 0) shell.AwaitLevel();
        Assert.Equal((levelAfter, tickets), (MiniGameDataModel.CurLevelIndex, EconomyDataModel.MiniGameTicketsCount));
    }

    [Fact]
    public void Restart_and_a_pick_reset_before_they_start_and_only_the_pick_reports_its_start()
    {
        var game = shell.Enter<TestBoxGame>();
        var order = new List<string>();
        // Registered after Enter, so the start of the first level is not recorded.
        EventMgr.RegHandler(EGameLife.OnGameReset, _ => order.Add("reset"));
        EventMgr.RegHandler(EGameLife.OnGameStart, t => order.Add("start " + t![0] + " " + t[1]));
        shell.Restart();
        shell.Pick(shell.Hud.btnSelectLevel, 0);
        Assert.Equal(["reset", "start 0 False", "reset", "start 0 True"], order);
        Assert.Equal("Level1", game.Level!.name);
    }

    /// <summary>
    /// The folder is the level divided by ten and the file is the level plus one: 25 gives folder 2
    /// and Level26, while 9 still lies in folder 0 as Level10.
    /// </summary>
    [Theory]
    [InlineData(0, "StorageStory/LevelHint0/Level1.png")]
    [InlineData(9, "StorageStory/LevelHint0/Level10.png")]
    [InlineData(10, "StorageStory/LevelHint1/Level11.png")]
    [InlineData(25, "StorageStory/LevelHint2/Level26.png")]
    public void The_hint_picture_key_keeps_ten_levels_a_folder(int configLevel, string key) =>
        Assert.Equal(key, HintUI.HintKey("StorageStory", configLevel));

    [Fact]
    public void The_hint_shows_the_played_level_picture_after_its_loading_marker()
    {
        var picture = ProceduralSpriteCache.Get("test/hint", 8, 8, p => p.Clear(Color.white));
        AssetCatalogue.Register("StorageStory/LevelHint1/Level11.png", () => picture);
        shell.Enter<TestBoxGame>();
        shell.Pick(shell.Hud.btnSelectLevel, 0);
        // The reset must come first: it removes the level in play, which AwaitLevel would
        // otherwise accept as the new one. Index 1 is configured as level 10, hence the Level11
        // key.
        EventMgr.Notify(EGameLife.OnGameReset);
        EventMgr.Notify(EGameLife.OnGameStart, (1, false));
        shell.AwaitLevel();
        MiniGameDataModel.CurRemindHintCount = 1;
        shell.Tap(shell.Hud.btnHint);
        // One frame only, so the loading marker is seen before the picture replaces it.
        shell.s.Step(1);
        var hint = MiniGameShell.UI.GetUI<HintUI>()!;
        Assert.True(hint.objLoading.activeSelf);
        Assert.True(shell.s.StepUntil(() => !hint.objLoading.activeSelf, 30));
        Assert.Same(picture, hint.imgHint.sprite);
    }
}
