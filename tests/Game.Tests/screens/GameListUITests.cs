/*
 * Opens the mini-game list in a ModuleSession and checks which cards the configuration yields,
 * what progress they show and what a tap on them starts. OpenList waits for the page to finish
 * sliding in, and Card finds a card by its module key, so taps land on cards at rest. Ticket
 * counts and the current module then show whether a tap was paid for, refused or ignored.
 */
using Game.MakeUp;
using Game.MiniGames.PackMaster;
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.screens;

/// <summary>The game list as the player meets it: the configured cards with their progress, and where a tap leads.</summary>
public sealed class GameListUITests : IDisposable
{
    private readonly ModuleSession s = new();

    public void Dispose() => s.Dispose();

    private GameListUI OpenList()
    {
        var list = s.Open<GameListUI>();
        s.StepSeconds(GameListUI.SlideSeconds + 0.1f);
        return list;
    }

    /// <summary>
    /// Takes the first match, since a configured order may repeat a game and so give several cards
    /// the same key.
    /// </summary>
    private static MiniGameCard Card(GameListUI list, string key) => list._allLevelCard.First(c => c.GameParam.moduleKey == key);

    [Fact]
    public void The_cards_follow_the_configured_order_with_repeats_and_without_bad_numbers_each_with_picture_and_progress()
    {
        ConfigMgr.Ins.ParseMainConfig("""{"MiniGameOrder":[3,0,3,7,6,-2]}""");
        // The order has to be parsed before OnInit, and the saved progress has to be set before
        // the list opens.
        MiniGameDataModel.OnInit();
        PlayerPrefs.SetInt(StrConst.BaleGame + "_CurUnlockLevelIndex", 5);

        var list = OpenList();
        // Six entries give three cards: the repeated 3 makes two BaleGame cards, and the 0 between
        // them makes none.
        Assert.Equal(["BaleGame", "BaleGame", "diTan"], list._allLevelCard.Select(c => c.GameParam.moduleKey));
        // LevelIndex counts the cards that were kept, not the configured entries: the second 3 is
        // third in the order but gets index 1.
        Assert.Equal([0, 1, 2], list._allLevelCard.Select(c => c.LevelIndex));
        Assert.Equal(["5/8", "5/8", "0/11"], list._allLevelCard.Select(c => c.curLevelProgress.text));
        Assert.Equal(5f / 8, list._allLevelCard[0].sliderGameProgress.value, 3);
        Assert.True(s.StepUntil(() => list._allLevelCard.All(c => c.imgPicture.enabled && c.imgPicture.sprite!.name == c.GameParam.moduleKey), 30));
        Assert.Equal([list._allLevelCard[0].transform, list._allLevelCard[1].transform, list._allLevelCard[2].transform],
            Enumerable.Range(0, list.cardList.childCount).Select(list.cardList.GetChild));
    }

    [Fact]
    public void A_puzzle_without_tickets_opens_the_ticket_page_and_with_one_pays_once_while_input_waits_a_second()
    {
        EconomyDataModel.MiniGameTicketsCount = 0;
        var list = OpenList();
        s.Tap(Card(list, StrConst.PackMaster).btn);
        Assert.True(s.StepUntil(() => s.IsShown<GameTicketsAddUI>(), 10));
        var topUp = ModuleSession.UI.GetUI<GameTicketsAddUI>()!;
        Assert.Equal((0, true), (topUp.Page, topUp.objMiniGameBody.activeSelf));
        // Waiting past the load delay shows that the refused tap has not left a load running that
        // would start the game later.
        s.StepSeconds(MiniGameCard.LoadDelay + 0.2f);
        Assert.IsType<GlobalModule>(ModuleSession.Modules.CurModule);
        s.Tap(topUp.btnClose);
        Assert.True(s.StepUntil(() => ModuleSession.UI.GetUI<GameTicketsAddUI>() == null, 30));

        EconomyDataModel.MiniGameTicketsCount = 3;
        s.Tap(Card(list, StrConst.PackMaster).btn);
        s.Step();
        // Tapped one step after the first card, while input is held back: the count goes from 3 to
        // 2 and not to 1, and the module loaded is still PackMaster.
        s.Tap(Card(list, StrConst.MaoZhan).btn);
        Assert.Equal(2, EconomyDataModel.MiniGameTicketsCount);
        s.StepSeconds(MiniGameCard.LoadDelay + 0.2f);
        Assert.IsType<PackMasterModule>(ModuleSession.Modules.CurModule);
    }

    [Fact]
    public void The_make_up_card_opens_its_client_list_for_no_ticket()
    {
        var list = OpenList();
        s.Tap(Card(list, StrConst.MakeUp).btn);
        Assert.True(s.StepUntil(() => s.IsShown<RoleSelectUI>(), 30));
        Assert.IsType<GlobalModule>(ModuleSession.Modules.CurModule);
        // The test sets no count itself, so 15 is what the session began with, untouched by the
        // tap.
        Assert.Equal(15, EconomyDataModel.MiniGameTicketsCount);
    }
}
