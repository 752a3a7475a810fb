using Game.Care.Engine.Autoplay;
using Game.Screens;

namespace Game.Boot.Tour;

/// <summary>
/// What the tour does on the home screens, by the pointer only: taps what is drawn, scrolls a card list until a card
/// stands clear of the header and the bottom menu, closes the pop-ups home opens by their own buttons, and waits for
/// a screen to settle before the next tap.
/// </summary>
public sealed class TourHands(PlayerHands hands)
{
    public const float Timeout = 30;

    public PlayerHands Hands => hands;

    private static UIMgr UI => UIMgr.Current;

    /// <summary>Taps <paramref name="button"/> once it shows and nothing blocks the touches.</summary>
    public string? Tap(Component? button, string what)
    {
        if (button is null) return $"{what} is missing";
        if (!hands.WaitUntil(() => button.IsAlive() && button.gameObject.activeInHierarchy, Timeout)) return $"{what} never showed";
        Settle();
        hands.TapUI(button.GetComponent<RectTransform>()!);
        return null;
    }

    /// <summary>
    /// Taps <paramref name="button"/> and waits for <paramref name="done"/>; a tap that changed nothing (something
    /// drifting over the button took it) is tried again, as a person taps again.
    /// </summary>
    public string? TapUntil(Component? button, string what, Func<bool> done, float seconds = Timeout)
    {
        const int Tries = 3;
        for (int attempt = 0; attempt < Tries; attempt++)
        {
            if (Tap(button, what) is { } why) return why;
            if (hands.WaitUntil(done, seconds / Tries)) return null;
        }
        var top = string.Join(", ", UI.OpenScreensTopFirst().Take(3).Select(s => s.GetType().Name));
        return $"tapping {what} changed nothing (on top: {top}; {PlayerHands.AdvertState()})";
    }

    /// <summary>Lets a moving camera or screen finish: its input blocker is up meanwhile.</summary>
    public void Settle()
    {
        hands.WaitUntil(() => UI.objRayMask is not { activeSelf: true }, Timeout);
        hands.Wait(0.3f);
    }

    public static bool IsShown<T>() where T : BaseUI => UI.GetUI<T>() is { activeSelf: true };

    /// <summary>Home is up (the home page or the game list under the bottom menu) and no level is loaded.</summary>
    public static bool AtHome() =>
        ModuleMgr.Ins.CurModule is GlobalModule && IsShown<BottomMenuUI>() && !IsShown<LoadUI>()
        && (IsShown<HomePageUI>() || IsShown<GameListUI>());

    /// <summary>
    /// Closes, by their buttons, what home opens by itself: the questionnaire, the holiday greetings, the day's wheel,
    /// a prize notice; a closed one may open the next, so it looks again until none is left.
    /// </summary>
    public void CloseHomePopUps(Action<string> report)
    {
        for (int round = 0; round < 8; round++)
        {
            hands.Wait(0.5f);
            hands.WatchAdverts();
            var closing = PopUpClose();
            if (closing is null) return;
            report($"Home: closing {closing.Value.What}");
            Tap(closing.Value.Button, closing.Value.What);
            hands.Wait(0.5f);
        }
    }

    private static (Component Button, string What)? PopUpClose()
    {
        if (UI.GetUI<DaoJuGetUI>() is { activeSelf: true } prize) return (ClaimButton(prize), "a prize notice");
        if (UI.GetUI<WenJuanUI>() is { activeSelf: true } questionnaire) return (questionnaire.quiteBtn, "the questionnaire");
        if (UI.GetUI<ShiJieBeiUI>() is { activeSelf: true } football) return (football.btnClose, "the football greeting");
        if (UI.GetUI<ShengDanUI>() is { activeSelf: true } winter) return (winter.btnClose, "the winter greeting");
        if (UI.GetUI<ZhuanPanUI>() is { activeSelf: true } wheel) return (wheel.endBtn, "the day's wheel");
        return null;
    }

    /// <summary>The button a player takes a shown prize with: the free claim, else the claim, else the paid window's close.</summary>
    public static Component ClaimButton(DaoJuGetUI prize)
    {
        if (prize.FreeWindow.GetDaoJuBtn is { } free && free.gameObject.activeInHierarchy) return free;
        if (prize.GetBtn.gameObject.activeInHierarchy) return prize.GetBtn;
        return prize.PayWindow.CloseDaoJuBtn;
    }

    /// <summary>Takes the prize a notice shows, or waits for it to close by itself.</summary>
    public string? ClaimPrize()
    {
        if (!hands.WaitUntil(() => IsShown<DaoJuGetUI>(), Timeout)) return "no prize notice came";
        for (int tries = 0; tries < 20 && IsShown<DaoJuGetUI>(); tries++)
        {
            var prize = UI.GetUI<DaoJuGetUI>()!;
            hands.Wait(0.5f);
            if (!IsShown<DaoJuGetUI>()) break;
            var button = ClaimButton(prize);
            if (button.gameObject.activeInHierarchy) hands.TapUI(button.GetComponent<RectTransform>()!);
            hands.WaitUntil(() => !IsShown<DaoJuGetUI>(), 2);
        }
        return IsShown<DaoJuGetUI>() ? "the prize notice stayed" : null;
    }

    /// <summary>
    /// Drags the list <paramref name="target"/> lies in as a person does until the whole of it stands inside the
    /// list's view and clear of the bottom menu.
    /// </summary>
    public bool ScrollIntoView(RectTransform target)
    {
        if (target.GetComponentInParent<ScrollRect>()?.GetComponent<RectTransform>() is not { } view) return true;
        float scale = Screen.width / (float)Screen.ReferenceWidth;
        var (viewBottom, viewTop) = Extent(view);
        float lowest = MathF.Max(viewBottom, BottomMenuUI.CoveredHeight * scale) + 10, highest = viewTop - 10;
        for (int swipe = 0; swipe < 10; swipe++)
        {
            var (bottom, top) = Extent(target);
            float move = bottom < lowest ? lowest - bottom + 20 * scale : top > highest ? highest - top - 20 * scale : 0;
            if (move == 0) return true;
            move = Math.Clamp(move, -Screen.height * 0.3f, Screen.height * 0.3f);
            var from = new Vector2(Screen.width / 2f, Screen.height * (move > 0 ? 0.4f : 0.6f));
            hands.Host.Pointer.Press(from);
            hands.Host.Pointer.MoveTo(from + new Vector2(0, move), 30);
            // held still before letting go, so the list does not fly on
            hands.Hold(0.3f);
            hands.Release();
            hands.Wait(0.6f);
        }
        var (lastBottom, lastTop) = Extent(target);
        return lastBottom >= lowest && lastTop <= highest;
    }

    /// <summary>Where an element reaches from and to on the screen, in height.</summary>
    private static (float Bottom, float Top) Extent(RectTransform element)
    {
        var corners = new Vector3[4];
        element.GetWorldCorners(corners);
        return (corners[0].y, corners[2].y);
    }
}
