using Game.Care.Engine.Autoplay;
using Game.Screens;

namespace Game.MiniGames;

/// <summary>What the scripted player of every mini-game does alike: going back to the game list and in again by a card.</summary>
public static class MiniGamePlay
{
    public const float Timeout = 20;

    /// <summary>
    /// The pop-ups the home menu may open on the way back (a holiday greeting once, then the day's wheel), closed by
    /// their buttons as a person does before going on.
    /// </summary>
    private static void CloseHomePopUps(PlayerHands hands)
    {
        var ui = UIMgr.Current;
        foreach (var holiday in new HolidayPopupUI?[] { ui.GetUI<ShiJieBeiUI>(), ui.GetUI<ShengDanUI>() })
        {
            if (holiday is not { activeSelf: true }) continue;
            hands.TapUI(holiday.btnClose.GetComponent<RectTransform>()!);
            hands.WaitUntil(() => !holiday.IsAlive() || !holiday.activeSelf, Timeout);
        }
        hands.Wait(0.2f);
        if (ui.GetUI<ZhuanPanUI>() is { activeSelf: true } wheel)
        {
            hands.TapUI(wheel.endBtn.GetComponent<RectTransform>()!);
            hands.WaitUntil(() => !wheel.IsAlive() || !wheel.activeSelf, Timeout);
        }
        hands.WaitUntil(() => ui.objRayMask is not { activeSelf: true }, Timeout);
    }

    /// <summary>Back on the game list (Esc, as a player leaves the win screen), then the game's card, which pays the ticket.</summary>
    public static string? EnterFromGameList(PlayerHands hands, string moduleKey)
    {
        hands.Host.Keys.Press(KeyCode.Escape);
        hands.WatchAdverts();
        if (!hands.WaitUntil(() => UIMgr.Current.GetUI<GameListUI>() is { activeSelf: true } && ModuleMgr.Ins.CurModule is { IsGlobal: true }, Timeout))
            return "Esc did not lead back to the game list";
        hands.WaitUntil(() => UIMgr.Current.objRayMask is not { activeSelf: true }, Timeout);
        hands.Wait(GameListUI.SlideSeconds + 0.2f);
        hands.WatchAdverts();
        CloseHomePopUps(hands);
        var card = UIMgr.Current.GetUI<GameListUI>()!._allLevelCard.FirstOrDefault(c => c.GameParam.moduleKey == moduleKey);
        if (card is null) return $"the game list has no card for {moduleKey}";
        var rect = card.GetComponent<RectTransform>()!;
        if (!ScrollIntoView(hands, rect)) return $"the card of {moduleKey} could not be scrolled into view";
        hands.TapUI(rect);
        return hands.WaitUntil(() => ModuleMgr.Ins.CurModule is MiniGameBaseModule { SceneName: var scene } && scene == moduleKey, Timeout)
            ? null
            : "its card did not enter the game";
    }

    /// <summary>Swipes the list up, as a person does, until the card stands clear of the bottom menu.</summary>
    private static bool ScrollIntoView(PlayerHands hands, RectTransform card)
    {
        float scale = Screen.width / (float)Screen.ReferenceWidth;
        float lowest = (BottomMenuUI.CoveredHeight + MiniGameCard.Size.y / 2) * scale;
        for (int swipe = 0; swipe < 6; swipe++)
        {
            float missing = lowest - PlayerHands.ToScreen(card).y;
            if (missing <= 0) return true;
            var from = new Vector2(Screen.width / 2f, Screen.height * 0.45f);
            hands.Host.Pointer.Press(from);
            hands.Host.Pointer.MoveTo(from + new Vector2(0, MathF.Min(missing + 40 * scale, Screen.height * 0.3f)), 30);
            hands.Hold(0.3f);
            hands.Release();
            hands.Wait(0.6f);
        }
        return PlayerHands.ToScreen(card).y >= lowest;
    }
}
