namespace Game.Core;

/// <summary>
/// The screens a mini-game plays among (its HUD, hint and win screens, the care HUD it keeps shut, the ticket top-up),
/// as the kernel's mini-game base reaches them: the screens give them at every start (<see cref="MiniGameBaseModule.UseShell"/>),
/// so the kernel names none of them.
/// </summary>
public interface IMiniGameShell
{
    /// <summary>The care HUD, which no mini-game shows, closes.</summary>
    void CloseCareHud();

    /// <summary>A level starts: the care HUD and the win screen of the last level close.</summary>
    void CloseForLevelStart();

    /// <summary>A won level: the win screen opens and the game's HUD closes.</summary>
    void ShowWin();

    /// <summary>The game is left: its HUD, the win screens and the hint close.</summary>
    void CloseAll();

    /// <summary>Too few tickets to enter: the top-up opens.</summary>
    void OfferTickets();

    /// <summary>The entry fee is paid: the ticket toast shows.</summary>
    void ShowTicketsPaid();
}
