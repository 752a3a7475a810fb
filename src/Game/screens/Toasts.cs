namespace Game.Screens;

/// <summary>The floating tips any room can show, on the screens that draw them; nothing happens before those screens exist.</summary>
public static class Toasts
{
    /// <summary>A floating toast with finished, already localised text.</summary>
    public static void ShowTips(string msgInfo) => LiveUIMgr?.GetUI<TipsUI>()?.ShowTip(msgInfo);

    /// <summary>A floating cost tip at the pointer.</summary>
    public static void ShowGameTicketsTips(ModuleType gameType, Vector2 screenPos, int starChange) =>
        LiveUIMgr?.GetUI<GameTicketsConsumeUI>()?.ShowTip(gameType, screenPos, starChange);

    private static UIMgr? LiveUIMgr => UIMgr.Ins.IsAlive() ? UIMgr.Ins : null;
}
