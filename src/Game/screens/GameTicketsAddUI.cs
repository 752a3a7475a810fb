/*
 * Offers tickets or stars in exchange for a rewarded advert, on one of three page bodies that
 * share a window. OnInit fills the texts and the allowances from the economy and mini-game data,
 * and OnOpen then shows the body for the requested page. A reward button first checks its
 * allowance; the advert's callback takes one use, adds the currency, notifies listeners and closes
 * the window. Tickets and stars have separate allowances, and both star buttons go through
 * StarReward.
 */
using System.Globalization;
using Game.Services;

namespace Game.Screens;

/// <summary>
/// The ticket and star top-up, opened with its <see cref="Args"/>: the game kind and the page. Page 0 offers tickets (its ticket part only for the
/// mini-game kind), page 1 stars, page 2 stars or the way to the mini-games. A watched rewarded advert spends one of
/// today's top-ups of its currency and adds the configured amount; with none left the button answers "ID_61".
/// Opened with nothing it shows the mini-game's ticket page.
/// </summary>
[UI("GameTicketsAddUI", EUIType.TopCanvas, false, EScreenMatchMode.Width)]
public sealed class GameTicketsAddUI : BaseUI<GameTicketsAddUI.Args>
{
    public sealed record Args(ModuleType GameType, int Page) : IScreenArgs<GameTicketsAddUI>;

    public const string UsedUpText = "ID_61";
    /// <summary>
    /// Multiplied into the button's own colour channel by channel: a red of 0.9 becomes about 0.7,
    /// and full alpha becomes 0.5.
    /// </summary>
    public static readonly Color Dimmed = new(0.78f, 0.78f, 0.78f, 0.5f);

    public Body_Stars bodyStars = new();
    public Body_StarsOrMiniGame bodyStarsOrMiniGame = new();
    public Button btnMiniGameReward = null!;
    public Button btnClose = null!;
    public Text txtAddMiniGameTicketsCount = null!;
    public GameObject objMiniGameBody = null!;

    public ModuleType curGameType { get; private set; }
    public int Page { get; private set; }

    private bool _isCanPlayMiniGameReward;
    /// <summary>
    /// The button's undimmed colour, read once in OnInit. The setter below starts from it each
    /// time, so repeated assignments never darken the button further.
    /// </summary>
    private Color _rewardColour;

    /// <summary>A ticket advert is still allowed today; its button is dimmed (its colour greyed and half clear) when not.</summary>
    public bool IsCanPlayMiniGameReward
    {
        get => _isCanPlayMiniGameReward;
        private set
        {
            _isCanPlayMiniGameReward = value;
            btnMiniGameReward.targetGraphic!.color = value ? _rewardColour : _rewardColour * Dimmed;
        }
    }

    /// <summary>
    /// Unlike the ticket flag this changes no colour; it is only consulted when a star button is
    /// clicked.
    /// </summary>
    public bool IsCanStarReward { get; private set; }

    public static TicketsData TicketsConfig => EconomyDataModel.TicketsConfig;

    [AssetBuilder("UI/GameTicketsAddUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<GameTicketsAddUI>(parent);
        var window = ScreenTemplate.Window(ui.transform, new Vector2(860, 820));
        // The three bodies are built at the same place in the window, so no more than one may be
        // active at a time.
        var tickets = PageBody("MiniGameBody", window, ScreenArt.Ticket);
        ui.objMiniGameBody = tickets.gameObject;
        ui.txtAddMiniGameTicketsCount = Count(tickets);
        ui.btnMiniGameReward = Reward(tickets, Palette.DeepRose);

        var stars = PageBody("StarBody", window, ScreenArt.Star);
        ui.bodyStars = new Body_Stars
        {
            bodystar = stars.gameObject, StarCountTxt = Count(stars), btnReward = Reward(stars, Palette.DeepRose), txtRemainingTimes = UsesLeft(stars),
        };

        var starsOrGames = PageBody("StarOrMiniGameBody", window, ScreenArt.Star);
        // The mini-game button sits below the reward button: the reward ends at -210 and this one
        // starts at -220. It reaches -330 in the body, which is -240 in the window, still above
        // the close button's top at -290.
        ui.bodyStarsOrMiniGame = new Body_StarsOrMiniGame
        {
            bodystar = starsOrGames.gameObject, StarCountTxt = Count(starsOrGames), btnJiLiReward = Reward(starsOrGames, Palette.DeepRose),
            txtRemainingTimes = UsesLeft(starsOrGames),
            btnMiniGame = UIKit.Button("BtnMiniGame", starsOrGames, new Vector2(0, -275), new Vector2(460, 110), ScreenTemplate.Caption("UI_MiniGames"), Palette.DeepMint),
        };
        ui.btnClose = UIKit.Button("BtnClose", window, new Vector2(0, -340), new Vector2(300, 100), ScreenTemplate.Caption("UI_Close"), Palette.DeepMint);
        return ui.gameObject;
    }

    /// <summary>A page's box with its icon at the top; its count, the uses left and its buttons stack below, none over another.</summary>
    private static RectTransform PageBody(string name, Transform window, Sprite icon)
    {
        var body = UIKit.Box(name, window, new Vector2(0, 90), new Vector2(760, 560));
        UIKit.Icon("Icon", body, new Vector2(0, 150), new Vector2(200, 200), icon);
        return body;
    }

    private static Text Count(RectTransform body) => UIKit.Label("Count", body, new Vector2(0, 5), new Vector2(400, 70), "", 60, Palette.DeepRose, bold: true);

    private static Button Reward(RectTransform body, Color colour) =>
        UIKit.Button("BtnReward", body, new Vector2(0, -150), new Vector2(460, 120), ScreenTemplate.Caption("UI_WatchToClaim"), colour);

    private static Text UsesLeft(RectTransform body) => UIKit.Label("RemainingTimes", body, new Vector2(0, -58), new Vector2(300, 50), "", 40, Palette.Plum);

    protected override Button? BackButton => btnClose;

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        btnMiniGameReward.BindEvent(OnClickBtnReward);
        btnClose.BindEvent(OnClose);
        var config = TicketsConfig;
        // Must come before the first assignment of IsCanPlayMiniGameReward, whose setter paints
        // the button from this field; an unset colour would make the button fully transparent.
        _rewardColour = btnMiniGameReward.targetGraphic!.color;
        txtAddMiniGameTicketsCount.text = string.Format(CultureInfo.InvariantCulture, "+{0}", config.rewardAddMiniGameTicketsCount);
        IsCanPlayMiniGameReward = EconomyDataModel.RemaindAddMiniGameTicketsNum > 0;
        // Both star bodies start hidden and OnOpen turns on at most one of them, while the ticket
        // body is hidden in OnOpen itself.
        bodyStars.bodystar.SetActive(false);
        bodyStarsOrMiniGame.bodystar.SetActive(false);
        // Uses left over the daily limit, so 3 left of 5 reads "3/5". The text is not refreshed
        // after a reward, because a reward closes the window.
        var usesLeft = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", MiniGameDataModel.RemaindAddMiniGameStarNum, config.rewardAddStarTimesLimit);
        bodyStars.txtRemainingTimes.text = usesLeft;
        bodyStarsOrMiniGame.txtRemainingTimes.text = usesLeft;
        var stars = string.Format(CultureInfo.InvariantCulture, "+{0}", config.rewardAddStarCount);
        bodyStars.StarCountTxt.text = stars;
        bodyStarsOrMiniGame.StarCountTxt.text = stars;
        IsCanStarReward = MiniGameDataModel.RemaindAddMiniGameStarNum > 0;
        bodyStars.btnReward.BindEvent(OnClickBtnGetStarReward);
        bodyStarsOrMiniGame.btnJiLiReward.BindEvent(OnClickBtnGetStarReward_);
        bodyStarsOrMiniGame.btnMiniGame.BindEvent(OnClickBtnMiniGameGo);
    }

    public override void OnOpen(Args? args)
    {
        base.OnOpen(args);
        // Null args fall back to page 0 for the mini-game kind.
        var (gameType, page) = args ?? new Args(ModuleType.MiniGame, 0);
        Page = page;
        objMiniGameBody.SetActive(false);
        // A page outside 0 to 2 shows no body, leaving just the window and its close button.
        switch (page)
        {
            case 0:
                // Set on page 0 only; on the other pages the property keeps its earlier value. For
                // a kind other than MiniGame the ticket body stays hidden.
                curGameType = gameType;
                objMiniGameBody.SetActive(gameType == ModuleType.MiniGame);
                break;
            case 1:
                bodyStars.bodystar.SetActive(true);
                break;
            case 2:
                bodyStarsOrMiniGame.bodystar.SetActive(true);
                break;
        }
    }

    private void OnClickBtnReward()
    {
        if (!IsCanPlayMiniGameReward)
        {
            Toasts.ShowTips(ScreenTemplate.Caption(UsedUpText));
            return;
        }
        DaDianMgr.ShowEvent("adshow", "content", "click", "location", "tili");
        // Nothing is credited at the click. The allowance and the tickets change only inside the
        // callback, so an advert that never calls it costs no use.
        AdMgr.Ins.ShowRewardVideo(null, () =>
        {
            EconomyDataModel.RemaindAddMiniGameTicketsNum -= 1;
            EconomyDataModel.AddTickets(TicketsConfig.rewardAddMiniGameTicketsCount);
            // Read again after the decrement, so using the last top-up dims the button.
            IsCanPlayMiniGameReward = EconomyDataModel.RemaindAddMiniGameTicketsNum > 0;
            DaDianMgr.TaskEvent("adshow", "content", "triger2", "location", "tili", status: true);
            // Sent after the tickets are added, so listeners that read the balance get the new
            // amount.
            EventMgr.Notify(EGameTicketsAddUI.OnTicketsAddFinish);
            OnClose();
        }, null, "tili");
    }

    private void OnClickBtnGetStarReward()
    {
        // Role and step are read once at the click and captured, so the click event and the later
        // reward event report the same values even if the step changes during the advert. Without
        // a current module the role is 0.
        var role = ModuleMgr.Ins.CurModule?.RoleIndex ?? 0;
        var step = StepMachineHooks.CurStepName();
        StarReward("lcstart", (action, status) => Report(action, status, "source", 1, "role", role, "name", step, "location", "lcstart"));
    }

    /// <summary>
    /// Same reward as the handler above; only the analytics differ, with source 0 instead of 1 and
    /// no role or step.
    /// </summary>
    private void OnClickBtnGetStarReward_() => StarReward("starup", (action, status) => Report(action, status, "source", 0, "location", "starup"));

    /// <summary>
    /// Takes two to four key and value pairs; a caller with fewer leaves the rest as an empty key
    /// and a null value, which are passed on as they are.
    /// </summary>
    private static void Report(string action, bool task, string key1, object value1, string key2, object value2, string key3 = "", object? value3 = null,
        string key4 = "", object? value4 = null)
    {
        if (task) DaDianMgr.TaskEvent("adshow", "content", action, key1, value1, key2, value2, key3, value3, key4, value4, status: true);
        else DaDianMgr.ShowEvent("adshow", "content", action, key1, value1, key2, value2, key3, value3, key4, value4);
    }

    /// <summary>One star advert; <paramref name="report"/> sends the advert's analytics (action, as a task event).</summary>
    private void StarReward(string location, Action<string, bool> report)
    {
        if (!IsCanStarReward)
        {
            Toasts.ShowTips(ScreenTemplate.Caption(UsedUpText));
            return;
        }
        // Reported only once the allowance check has passed, so a click answered by the toast is
        // not counted as an advert click.
        report("click", false);
        AdMgr.Ins.ShowRewardVideo(null, () =>
        {
            // The allowance and the stars are updated before the two notifications, so listeners
            // see the new state.
            MiniGameDataModel.RemaindAddMiniGameStarNum -= 1;
            MiniGameDataModel.AddStars(TicketsConfig.rewardAddStarCount);
            EventMgr.Notify(EGameUI.OpenStar);
            EventMgr.Notify(EToolSelectEvent.ChangeCardState);
            DaDianMgr.TaskEvent("gameover", "content", "get", "source", "guanggao", status: true);
            IsCanStarReward = MiniGameDataModel.RemaindAddMiniGameStarNum > 0;
            report("triger2", true);
            OnClose();
        }, null, location);
    }

    private void OnClickBtnMiniGameGo()
    {
        // This window closes first, then the running module is unloaded with the interstitial flag
        // set, and the home page closes before the game list opens in its place.
        OnClose();
        ModuleMgr.Ins.UnloadCurModule(isPlayInterAd: true);
        UIMgr.Current.OnClose<HomePageUI>();
        UIMgr.Current.OnOpen<GameListUI>();
    }
}
