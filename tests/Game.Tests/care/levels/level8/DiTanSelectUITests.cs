/*
 * Checks the screen where a carpet is chosen for the mini-game: which cards it lists, which are
 * open, and what a tap costs and starts. OpenCarpets reaches it as a player does, by tapping the
 * carpet card in the games list. That route exists only once a carpet has been cleaned, so the
 * tests that use it first set CurDiTanUnlockLevelIndex to 1; otherwise the list starts the level
 * directly. The results are read from the current module, the open screens and the static data
 * models.
 */
using DefaultNamespace.Logic.Level8;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level8;

namespace Game.Tests.care.levels.level8;

public class DiTanSelectUITests
{
    /// <summary>
    /// Both lists slide in, so each is given its slide time plus a tenth of a second before it is
    /// tapped or handed back. The caller must have set the cleaned count above zero, or the wait
    /// for DiTanSelectUI fails.
    /// </summary>
    private static DiTanSelectUI OpenCarpets(ModuleSession s)
    {
        var games = s.Open<GameListUI>();
        s.StepSeconds(GameListUI.SlideSeconds + 0.1f);
        s.Tap(games.cardList.Find(StrConst.DiTan)!);
        Assert.True(s.StepUntil(() => s.IsShown<DiTanSelectUI>(), 30), "the carpets did not open");
        s.StepSeconds(DiTanSelectUI.SlideSeconds + 0.1f);
        return ModuleSession.UI.GetUI<DiTanSelectUI>()!;
    }

    [Fact]
    public void Before_any_carpet_is_cleaned_the_games_list_goes_straight_into_carpet_one_as_the_mini_game()
    {
        using var s = new ModuleSession();
        var games = s.Open<GameListUI>();
        s.StepSeconds(GameListUI.SlideSeconds + 0.1f);
        s.Tap(games.cardList.Find(StrConst.DiTan)!);
        Assert.True(s.StepUntil(() => ModuleSession.Modules.CurModule is Level8Module, 60));

        // Null shows that no choice screen is left behind the level. FinishCount then names the
        // carpet being played, here the first.
        Assert.Null(ModuleSession.UI.GetUI<DiTanSelectUI>());
        Assert.Equal(1, Level8DataModel.FinishCount);
        Assert.True(Level8DataModel.MeansOfEntryDiTan);
    }

    [Theory]
    [InlineData(1, 11)]
    [InlineData(0, 10)]
    public void The_screen_lists_the_configured_carpets_leaving_out_the_seasonal_one_only_while_its_switch_is_off(int sdSwitch, int cards)
    {
        using var s = new ModuleSession();
        Level8DataModel.CurDiTanUnlockLevelIndex = 1;
        // Set before the screen opens, since the cards are counted for that opening: 1 gives
        // eleven cards and 0 gives ten.
        ConfigMgr.Ins.ConfigModel.SDSwitch = sdSwitch;
        var screen = OpenCarpets(s);
        Assert.Equal(Enumerable.Range(1, cards).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), screen.Cards.Select(c => c.RoleName));

        BackKey.Back();
        s.Step(2);
        Assert.Null(ModuleSession.UI.GetUI<DiTanSelectUI>());
        // Opening the screen again in the same session with the switch on must list all eleven, so
        // the shorter list may not be kept from the first opening.
        ConfigMgr.Ins.ConfigModel.SDSwitch = 1;
        Assert.Equal(11, OpenCarpets(s).Cards.Count);
    }

    [Theory]
    [InlineData("play button")]
    [InlineData("card")]
    public void An_open_carpet_takes_the_ticket_and_starts_the_carpet_level_with_that_carpet(string pressed)
    {
        using var s = new ModuleSession();
        Level8DataModel.CurDiTanUnlockLevelIndex = 1;
        // Marking carpet 2 as cleaned is what makes its card open; with only the count set, it
        // would be locked.
        Level8DataModel.SetDiTanStateSave("2", 2);
        int tickets = EconomyDataModel.MiniGameTicketsCount;
        var card = OpenCarpets(s).Cards.Single(c => c.RoleName == "2");
        Assert.True(card.IsOpen);

        s.Tap(pressed == "card" ? card.diTanImage : card.btnBody);
        Assert.True(s.StepUntil(() => ModuleSession.Modules.CurModule is Level8Module, 60), "the carpet did not start");

        Assert.Equal(2, Level8DataModel.FinishCount);
        Assert.True(Level8DataModel.MeansOfEntryDiTan);
        // Only a drop in tickets is required, so the test does not depend on the price of a game.
        Assert.True(EconomyDataModel.MiniGameTicketsCount < tickets);
        Assert.Null(ModuleSession.UI.GetUI<DiTanSelectUI>());
    }

    [Fact]
    public void After_the_care_levels_carpet_carpet_one_is_open_and_the_rest_locked_and_a_locked_card_does_nothing()
    {
        using var s = new ModuleSession();
        Level8DataModel.CurDiTanUnlockLevelIndex = 1;
        // A cleaned count of 1 together with FinishCount 0 describes a player who has done only
        // the care level's carpet, so carpet one is the only one open.
        Level8DataModel.FinishCount = 0;
        int tickets = EconomyDataModel.MiniGameTicketsCount;
        var screen = OpenCarpets(s);
        Assert.Equal([true, false, false], screen.Cards.Take(3).Select(c => c.IsOpen));
        var locked = screen.Cards[1];
        Assert.True(locked.wenHao.activeSelf && locked.mask_black.activeSelf && locked.btnLock.gameObject.activeSelf);

        // The lock and the mark over the picture are tapped one after the other, because either
        // could carry a handler of its own. The half second afterwards leaves time for a level to
        // start by mistake.
        s.Tap(locked.btnLock);
        s.Tap(locked.wenHao.transform);
        s.StepSeconds(0.5f);
        Assert.True(s.IsShown<DiTanSelectUI>());
        Assert.IsNotType<Level8Module>(ModuleSession.Modules.CurModule);
        Assert.Equal(tickets, EconomyDataModel.MiniGameTicketsCount);
    }

    [Fact]
    public void Without_tickets_the_ticket_offer_shows_and_the_choice_stays_open()
    {
        using var s = new ModuleSession();
        Level8DataModel.CurDiTanUnlockLevelIndex = 1;
        // Carpet one is open at this point, so the empty ticket count is the only thing that can
        // stop it from starting.
        EconomyDataModel.MiniGameTicketsCount = 0;
        var screen = OpenCarpets(s);

        s.Tap(screen.Cards[0].btnBody);
        Assert.True(s.StepUntil(() => s.IsShown<GameTicketsAddUI>(), 30), "no ticket offer");
        // The offer lies over the choice and does not replace it, so the player can still pick a
        // carpet afterwards.
        Assert.True(s.IsShown<DiTanSelectUI>());
        Assert.IsNotType<Level8Module>(ModuleSession.Modules.CurModule);
    }
}
