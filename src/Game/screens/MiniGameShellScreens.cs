/*
 * Turns the mini-game base's requests into opening and closing screens on the current UI manager.
 * The object holds no state, so GiveAtStart can hand over a new one each time it runs.
 */
namespace Game.Screens;

/// <summary>The mini-game shell's screens as the kernel's mini-game base asks for them, given at every start.</summary>
public sealed class MiniGameShellScreens : IMiniGameShell
{
    [SessionReset]
    private static void GiveAtStart() => MiniGameBaseModule.UseShell(new MiniGameShellScreens());

    public void CloseCareHud() => UIMgr.Current.OnClose<GameUI>();

    public void CloseForLevelStart()
    {
        UIMgr.Current.OnClose<GameUI>();
        UIMgr.Current.OnClose<WinUI>();
    }

    public void ShowWin()
    {
        UIMgr.Current.OnOpen<WinUI>();
        UIMgr.Current.OnClose<MiniGameUI>();
    }

    /// <summary>
    /// Leaves GameUI alone; only CloseCareHud and CloseForLevelStart close that one.
    /// </summary>
    public void CloseAll()
    {
        var ui = UIMgr.Current;
        ui.OnClose<MiniGameUI>();
        ui.OnClose<WinUI>();
        ui.OnClose<WinUI_MakeUp>();
        ui.OnClose<HintUI>();
    }

    public void OfferTickets() => UIMgr.Current.OnOpen<GameTicketsAddUI>(new GameTicketsAddUI.Args(ModuleType.MiniGame, 0));

    public void ShowTicketsPaid() => Toasts.ShowGameTicketsTips(ModuleType.MiniGame, Vector2.zero, 0);
}
