using Game.Care.Engine.Autoplay;
using Game.MakeUp;
using Game.MiniGames.BaleGame;
using Game.MiniGames.PackMaster;
using Game.MiniGames.StorageStory;
using Game.Screens;

namespace Game.Boot.Tour;

/// <summary>
/// Goes through the whole game from the screen a player first sees, by the pointer only: a care level played to its
/// photo, every other care card opened, one level of each mini-game on the game list (a make-up client and a carpet
/// among them), the chests once their bar fills, the gallery, the settings, the wheel and the star top-up, and home
/// again.
/// Each part plays with the level's or the game's own play script; a line is reported per part.
/// </summary>
public sealed class TourPlayer(PlayerHands hands, Action<string> report)
{
    private readonly TourHands _tour = new(hands);
    private readonly ScriptedPlayer _player = new(hands.Host, report, hands.Person);

    private static UIMgr UI => UIMgr.Current;

    /// <summary>How the tour plays one level of a puzzle game: its play script's level play; null for a game whose whole play is one level.</summary>
    private static Func<PlayerHands, string?>? LevelPlayOf(string moduleKey) => moduleKey switch
    {
        StrConst.PackMaster => PackMasterPlayScript.PlayLevel,
        StrConst.StorageStory => StorageStoryPlayScript.PlayLevel,
        StrConst.BaleGame => BaleGamePlayScript.PlayLevel,
        _ => null,
    };

    /// <summary>A new player: the game takes them into the first care level, then home.</summary>
    public string? PlayAsNewPlayer()
    {
        if (!hands.WaitUntilReal(() => ModuleMgr.Ins.CurModule?.SceneName == "Level1", ScriptedPlayer.StartupTimeout))
            return "a new player was not taken into care level 1";
        report("Tour: a new player is taken into care level 1");
        return PlayCareLevel(1, "the first care level")
            ?? HomeFromFinish()
            ?? Everything(playedThrough: [2, 3], alreadyPlayed: [1]);
    }

    /// <summary>A returning player: home with the bottom menu and its pop-ups first.</summary>
    public string? PlayAsReturningPlayer()
    {
        if (!hands.WaitUntilReal(TourHands.AtHome, ScriptedPlayer.StartupTimeout)) return "a returning player did not start at home";
        report("Tour: a returning player starts at home under the bottom menu");
        _tour.CloseHomePopUps(report);
        return Everything(playedThrough: [], alreadyPlayed: []);
    }

    private string? Everything(int[] playedThrough, int[] alreadyPlayed) =>
        CareCards(playedThrough, alreadyPlayed) ?? MiniGames() ?? HomeScreens() ?? BackHome();

    /// <summary>Plays the care level loading or loaded to its photo and finish screen.</summary>
    private string? PlayCareLevel(int moduleIndex, string what)
    {
        var scene = "Level" + moduleIndex;
        if (PlayScripts.Find(scene) is not { } script) return $"{scene} has no play script";
        var result = _player.PlayLevel(script);
        if (!result.Finished) return $"{what} ({scene}): {result.Message}";
        report($"Tour: {scene} played to its finish screen");
        return null;
    }

    /// <summary>
    /// From the finish screen: the chests when their bar filled (every key used, then closed), the offer of a locked
    /// tool declined, then the home button.
    /// </summary>
    private string? HomeFromFinish()
    {
        var finish = UI.GetUI<RoleFinishUI>();
        if (finish is null) return "no finish screen";
        hands.Wait(1.5f);
        if (TourHands.IsShown<BaoXiangUI>() || hands.WaitUntil(() => TourHands.IsShown<BaoXiangUI>(), RoleFinishUI.ChestOpenDelay + 1.5f))
        {
            if (OpenChests() is { } why) return "chests: " + why;
        }
        if (UI.GetUI<PropsUnlockUI>() is { activeSelf: true } offer && _tour.TapUntil(offer.btnCancel, "the tool offer's no-thanks", () => !TourHands.IsShown<PropsUnlockUI>()) is { } declined)
            return declined;
        var home = finish.btnBackHome.gameObject.activeInHierarchy ? finish.btnBackHome : finish.btnBackHomeLeft;
        if (_tour.TapUntil(home, "the finish screen's home button", TourHands.AtHome, 120) is { } why2) return why2;
        report("Tour: home from the finish screen");
        _tour.CloseHomePopUps(report);
        return null;
    }

    /// <summary>Opens chests until the keys are used up, claiming each prize, then closes the chest screen.</summary>
    private string? OpenChests()
    {
        var chests = UI.GetUI<BaoXiangUI>()!;
        report("Tour: the chests are up");
        _tour.Settle();
        int opened = 0;
        while (chests.BaoXiangFreeOpenNum > 0)
        {
            var box = chests._baoXiangBoxItems.FirstOrDefault(b => b.lockObject.activeInHierarchy);
            if (box is null) return "keys left but no closed chest";
            if (_tour.Tap(box._button, "a closed chest") is { } why) return why;
            if (_tour.ClaimPrize() is { } notClaimed) return $"chest {opened + 1}: {notClaimed}";
            opened++;
            _tour.Settle();
        }
        report($"Tour: {opened} chests opened with the keys");
        if (_tour.TapUntil(chests.closeBtn, "the chests' close button", () => !chests.IsAlive() || !chests.activeSelf) is { } stuck) return stuck;
        return null;
    }

    /// <summary>
    /// Every care card on the home page but <paramref name="alreadyPlayed"/> in turn: unlocked by its advert where it is locked, opened, and left by the
    /// HUD's home button, or played to its end when it is one of <paramref name="playedThrough"/>.
    /// </summary>
    private string? CareCards(int[] playedThrough, int[] alreadyPlayed)
    {
        if (!TourHands.IsShown<HomePageUI>() && _tour.TapUntil(UI.GetUI<BottomMenuUI>()!.btnCare, "the care tab", () => TourHands.IsShown<HomePageUI>()) is { } noHome)
            return noHome;
        var cards = UI.GetUI<HomePageUI>()!.allLevelCard.AsEnumerable().Reverse().Select(c => c.curLevelParam.moduleIndex).ToList();
        foreach (int moduleIndex in cards.Except(alreadyPlayed))
        {
            if (OpenCareCard(moduleIndex, playedThrough.Contains(moduleIndex)) is { } why) return $"care card {moduleIndex}: {why}";
        }
        return null;
    }

    private string? OpenCareCard(int moduleIndex, bool playThrough)
    {
        var page = UI.GetUI<HomePageUI>()!;
        var card = page.allLevelCard.First(c => c.curLevelParam.moduleIndex == moduleIndex);
        if (!_tour.ScrollIntoView(card.btnStart.gameObject.activeSelf ? card.btnStart.GetComponent<RectTransform>()! : card.btnAdUnlock.GetComponent<RectTransform>()!))
            return "could not be scrolled into view";
        if (!card.btnStart.gameObject.activeSelf)
        {
            if (_tour.TapUntil(card.btnAdUnlock, "its unlock button", () => card.btnStart.gameObject.activeSelf) is { } locked) return locked;
            report($"Tour: care card {moduleIndex} unlocked by its advert");
        }
        var scene = "Level" + moduleIndex;
        if (_tour.TapUntil(card.btnStart, "its start button", () => ModuleMgr.Ins.CurModule?.SceneName == scene) is { } notEntered) return notEntered;
        if (!hands.WaitUntil(() => TourHands.IsShown<GameUI>() && !TourHands.IsShown<LoadUI>(), 60)) return $"{scene} did not load";
        report($"Tour: care card {moduleIndex} opened {scene}");
        if (playThrough) return PlayCareLevel(moduleIndex, $"care card {moduleIndex}") ?? HomeFromFinish();
        return LeaveLevel();
    }

    /// <summary>The HUD's home button and its question confirmed, as a player leaves a level half done.</summary>
    private string? LeaveLevel()
    {
        _tour.Settle();
        if (_tour.TapUntil(UI.GetUI<GameUI>()!.btnBackHome, "the HUD's home button", () => TourHands.IsShown<DoubleBtnPopupUI>()) is { } why) return why;
        if (_tour.TapUntil(UI.GetUI<DoubleBtnPopupUI>()!.btnConfirm, "the leave question's yes", TourHands.AtHome, 120) is { } stuck) return stuck;
        _tour.CloseHomePopUps(report);
        return null;
    }

    /// <summary>
    /// The games tab, then each game on the list in its order, entered by its card and back to the list by its win or
    /// finish screen: one level of each puzzle and of needle felting, one make-up client, one carpet.
    /// </summary>
    private string? MiniGames()
    {
        var menu = UI.GetUI<BottomMenuUI>()!;
        if (_tour.TapUntil(menu.btnLittleGame, "the games tab", () => TourHands.IsShown<GameListUI>()) is { } why) return why;
        hands.Wait(GameListUI.SlideSeconds + 0.2f);
        foreach (var key in UI.GetUI<GameListUI>()!._allLevelCard.Select(c => c.GameParam.moduleKey).ToList())
        {
            if (PlayFromCard(key) is { } stuck) return $"{key}: {stuck}";
        }
        return null;
    }

    private string? PlayFromCard(string key)
    {
        if (!TourHands.IsShown<GameListUI>() && _tour.TapUntil(UI.GetUI<BottomMenuUI>()!.btnLittleGame, "the games tab", () => TourHands.IsShown<GameListUI>()) is { } noList)
            return noList;
        hands.Wait(GameListUI.SlideSeconds + 0.2f);
        var card = UI.GetUI<GameListUI>()!._allLevelCard.First(c => c.GameParam.moduleKey == key);
        if (!_tour.ScrollIntoView(card.GetComponent<RectTransform>()!)) return "its card could not be scrolled into view";
        if (key == StrConst.DiTan) return PlayCarpet(card);
        var scene = key == StrConst.MakeUp ? MiniGameBaseModule.MakeUpSceneName : key;
        if (_tour.TapUntil(card, "its card", () => ModuleMgr.Ins.CurModule?.SceneName == scene || TourHands.IsShown<RoleSelectUI>()) is { } notEntered)
            return notEntered;
        // the make-up card offers its clients first: the first one open is taken
        if (UI.GetUI<RoleSelectUI>() is { activeSelf: true } clients)
        {
            hands.Wait(RoleSelectUI.SlideSeconds + 0.2f);
            if (clients.Cards.FirstOrDefault(c => c.btnBody.gameObject.activeInHierarchy) is not { } open) return "no client is open";
            if (_tour.TapUntil(open.btnBody, "the first open client's start", () => ModuleMgr.Ins.CurModule?.SceneName == scene) is { } notStarted) return notStarted;
        }
        if (LevelPlayOf(key) is { } playLevel)
        {
            if (playLevel(hands) is { } why) return why;
        }
        else if (PlayScripts.Find(scene)?.WholePlay is { } play)
        {
            if (play(hands, report) is { } why) return why;
        }
        else return $"no play script for {scene}";
        report($"Tour: {key}: played to its win screen");
        var win = UI.GetUI<WinUI>() ?? UI.GetUI<WinUI_MakeUp>();
        if (_tour.TapUntil(win?.btnBackHome, "the win screen's home button", TourHands.AtHome, 120) is { } stuck) return stuck;
        _tour.CloseHomePopUps(report);
        return null;
    }

    /// <summary>The carpet card: the carpet choice when there is one (its first carpet), then the carpet cleaned to its finish screen and home.</summary>
    private string? PlayCarpet(MiniGameCard card)
    {
        const string scene = DiTanSelectUI.CarpetScene;
        if (_tour.TapUntil(card, "its card", () => ModuleMgr.Ins.CurModule?.SceneName == scene || TourHands.IsShown<DiTanSelectUI>()) is { } notEntered) return notEntered;
        if (UI.GetUI<DiTanSelectUI>() is { activeSelf: true } choice
            && _tour.TapUntil(choice.Cards.First().btnBody, "the first carpet", () => ModuleMgr.Ins.CurModule?.SceneName == scene) is { } notChosen)
            return notChosen;
        if (!hands.WaitUntil(() => TourHands.IsShown<GameUI>() && !TourHands.IsShown<LoadUI>(), 60)) return $"{scene} did not load";
        return PlayCareLevel(8, "the carpet") ?? HomeFromFinish();
    }

    /// <summary>Back on the home page: the gallery, the settings, the wheel spun once and the star top-up, each opened and closed by its buttons.</summary>
    private string? HomeScreens()
    {
        var menu = UI.GetUI<BottomMenuUI>()!;
        if (!TourHands.IsShown<HomePageUI>() && _tour.TapUntil(menu.btnCare, "the care tab", () => TourHands.IsShown<HomePageUI>()) is { } noHome) return noHome;
        hands.Wait(HomePageUI.SlideSeconds + 0.2f);
        return Screen<GalleryUI>(menu.btnGallery, "the gallery", g => g.btnReturn)
            ?? Screen<SetUI>(menu.btnSet, "the settings", s => s.btnClose)
            ?? Wheel(menu)
            ?? Screen<GameTicketsAddUI>(menu.btnStar, "the star top-up", t => t.btnClose);
    }

    private string? Screen<T>(Component button, string what, Func<T, Component> close) where T : BaseUI
    {
        if (_tour.TapUntil(button, $"the button of {what}", () => TourHands.IsShown<T>()) is { } why) return why;
        hands.Wait(1);
        report($"Tour: {what} opened");
        return _tour.TapUntil(close(UI.GetUI<T>()!), $"the close button of {what}", () => !TourHands.IsShown<T>());
    }

    private string? Wheel(BottomMenuUI menu)
    {
        if (_tour.TapUntil(menu.zhuanPanBtn, "the wheel button", () => TourHands.IsShown<ZhuanPanUI>()) is { } why) return why;
        var wheel = UI.GetUI<ZhuanPanUI>()!;
        if (_tour.Tap(wheel.startBtn, "the wheel's spin button") is { } noSpin) return noSpin;
        if (!hands.WaitUntil(() => TourHands.IsShown<DaoJuGetUI>(), ZhuanPanUI.SpinSeconds + Timeout)) return "the wheel gave no prize";
        if (_tour.ClaimPrize() is { } notClaimed) return "the wheel's prize: " + notClaimed;
        report("Tour: the wheel spun once and its prize was taken");
        return _tour.TapUntil(wheel.endBtn, "the wheel's close button", () => !TourHands.IsShown<ZhuanPanUI>());
    }

    private const float Timeout = TourHands.Timeout;

    /// <summary>The tour ends on the home page under the bottom menu.</summary>
    private string? BackHome()
    {
        _tour.CloseHomePopUps(report);
        if (!TourHands.AtHome() || !TourHands.IsShown<HomePageUI>()) return "the tour did not end on the home page";
        report("Tour: back on the home page");
        return null;
    }
}
