using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.screens;

/// <summary>The screens around the mini-games; rewarded adverts are switched off, so they grant at once.</summary>
public sealed class MiniGameScreensTests : IDisposable
{
    private readonly ModuleSession s = new();

    public MiniGameScreensTests() => ConfigMgr.Ins.ConfigModel.showReward = 0;

    public void Dispose()
    {
        ConfigMgr.Ins.ConfigModel.showReward = 1;
        s.Dispose();
    }

    private void Closes<T>() where T : BaseUI
    {
        s.Step(2);
        Assert.Null(ModuleSession.UI.GetUI<T>());
    }

    [Fact]
    public void A_ticket_top_up_spends_one_of_todays_two_and_adds_fifteen_tickets_and_none_is_left_after_two()
    {
        EconomyDataModel.MiniGameTicketsCount = 0;
        var finished = 0;
        EventMgr.RegHandler(EGameTicketsAddUI.OnTicketsAddFinish, _ => finished++);
        for (int round = 1; round <= 2; round++)
        {
            var topUp = s.Open<GameTicketsAddUI>((ModuleType.MiniGame, 0));
            Assert.Equal("+15", topUp.txtAddMiniGameTicketsCount.text);
            s.Tap(topUp.btnMiniGameReward);
            Assert.Equal((15 * round, 2 - round, round), (EconomyDataModel.MiniGameTicketsCount, EconomyDataModel.RemaindAddMiniGameTicketsNum, finished));
            Closes<GameTicketsAddUI>();
        }

        var spent = s.Open<GameTicketsAddUI>((ModuleType.MiniGame, 0));
        s.Tap(spent.btnMiniGameReward);
        Assert.Equal(30, EconomyDataModel.MiniGameTicketsCount);
        s.Tap(spent.btnClose);
        Closes<GameTicketsAddUI>();
    }

    [Fact]
    public void The_star_pages_add_the_configured_stars_and_a_care_kind_hides_the_mini_game_part()
    {
        var care = s.Open<GameTicketsAddUI>((ModuleType.Care, 0));
        Assert.False(care.objMiniGameBody.activeSelf);
        s.Tap(care.btnClose);
        Closes<GameTicketsAddUI>();

        var stars = MiniGameDataModel.CurTotalStarCount;
        var left = MiniGameDataModel.RemaindAddMiniGameStarNum;
        var page = s.Open<GameTicketsAddUI>((ModuleType.MiniGame, 1));
        Assert.Equal((false, true, "+300"), (page.objMiniGameBody.activeSelf, page.objStarBody.activeSelf, page.txtAddStarCount.text));
        s.Tap(page.btnStarReward);
        Assert.Equal((stars + 300, left - 1), (MiniGameDataModel.CurTotalStarCount, MiniGameDataModel.RemaindAddMiniGameStarNum));
        Closes<GameTicketsAddUI>();
    }

    [Theory]
    [MemberData(nameof(BadTuples))]
    public void A_top_up_opened_without_its_kind_and_page_logs_and_closes(ITuple? tuple)
    {
        ModuleSession.UI.OnOpen<GameTicketsAddUI>(tuple);
        s.Step(3);
        Assert.Null(ModuleSession.UI.GetUI<GameTicketsAddUI>());
        Assert.Contains(s.Log, l => l.Contains("GameTicketsAddUI: opened with"));
    }

    public static TheoryData<ITuple?> BadTuples() => new() { null, ValueTuple.Create(ModuleType.MiniGame), (ModuleType.MiniGame, 3), ("MiniGame", 0) };

    [Fact]
    public void The_win_screens_show_the_star_balance_and_the_make_up_one_is_its_own_screen()
    {
        MiniGameDataModel.CurTotalStarCount = 1234;
        var win = s.Open<WinUI>();
        Assert.Equal("1234", win.txtStarCount.text);
        var makeUp = s.Open<WinUI_MakeUp>();
        Assert.NotSame(win, makeUp);
        Assert.Equal(("WinUI_MakeUp", "1234"), (makeUp.UIPath, makeUp.txtStarCount.text));
        Assert.Same(makeUp.transform.parent, win.transform.parent);
    }

    [Fact]
    public void The_hint_picture_closes_with_its_button()
    {
        var hint = s.Open<HintUI>();
        s.Tap(hint.btnClose);
        Closes<HintUI>();
    }
}
