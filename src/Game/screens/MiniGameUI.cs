using System.Globalization;
using Game.Screens.Art;
using Game.Services;

namespace Game.Screens;

/// <summary>
/// The HUD over a running mini-game: the level title, the ticket counter, and the buttons to leave, restart, pick a
/// level, take a hint and pass the level by an advert. The hint button only asks the running game for a hint; the
/// game runs the spend action it is handed once it really gave one, so an ignored tap costs nothing.
/// </summary>
[UI("MiniGameUI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class MiniGameUI : BaseUI
{
    /// <summary>Tokens a watched hint advert grants.</summary>
    public const int AdvertHintCount = 2;
    public const float HintFlightDelay = 2f;
    public const float HintFlightSeconds = 1.2f;

    /// <summary>The pair-packing game, where every hint is paid.</summary>
    public const string EveryHintPaidScene = "BaleGame";

    /// <summary>The bottom row's buttons: their centres' height above the screen's bottom and their size, reference pixels.</summary>
    public const float BottomRowY = 330;
    public const float BottomButtonSize = 160;

    /// <summary>How far the bottom row reaches up from the screen's bottom, and the top row down from its top; a game keeps its objects clear of both.</summary>
    public const float BottomRowTop = BottomRowY + BottomButtonSize / 2;
    public const float TopRowBottom = TopRowY + TopButtonSize / 2;

    private const float TopRowY = 120;
    private const float TopButtonSize = 130;

    public Button btnPass = null!;
    public Button btnHint = null!;
    public Button btnRestart = null!;
    public Button btnSelectLevel = null!;
    public Button btnClose = null!;
    public Button btnSet = null!;
    public Text txtLevelNum = null!;
    public Text txtRemainHintCount = null!;
    public GameObject imgHintAd = null!;
    public RectTransform objHintEffect = null!;
    public MiniGameTicketsView ticketsView = null!;

    private static MiniGameBaseModule Game => ModuleMgr.Ins.CurMiniGameModule;
    private static int Level => MiniGameDataModel.CurLevelIndex + 1;

    protected override Button? BackButton => btnClose;

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        objHintEffect.gameObject.SetActive(false);
        btnSelectLevel.BindEvent(OnClickBtnSelectLevel);
        btnPass.BindEvent(OnClickBtnPass);
        btnHint.BindEvent(OnClickBtnHint);
        btnRestart.BindEvent(OnClickBtnRestart);
        btnClose.BindEvent(OnClickBtnClose);
        btnSet.BindEvent(OnClickBtnSet);
        this.RegHandler(EPackMaster.OnChangedRemaindHintCount, OnChangedRemaindHintCount);
        OnChangedRemaindHintCount(null);
        ticketsView.OnInit();
    }

    /// <summary>The title: "Level" and the 1-based number of the level being played.</summary>
    public override void OnOpen()
    {
        base.OnOpen();
        txtLevelNum.font = GameFonts.Current;
        txtLevelNum.text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", LocalizeMgr.Current.GetLocalizedValue("ID_35"), Level);
    }

    public void OnChangedRemaindHintCount(ITuple? _)
    {
        int count = MiniGameDataModel.CurRemindHintCount;
        imgHintAd.SetActive(count <= 0);
        txtRemainHintCount.gameObject.SetActive(count > 0);
        txtRemainHintCount.text = string.Format(CultureInfo.InvariantCulture, "x{0}", count);
    }

    /// <summary>A watched advert wins the level at once.</summary>
    public void OnClickBtnPass()
    {
        var (game, level) = (Game.MiniGameId, Level);
        DaDianMgr.ShowEvent("adshow", "content", "click", "location", "youxi", "number", game, "level", level, "name1", "tiaoguo");
        AdMgr.Ins.ShowRewardVideo(null, () =>
        {
            EventMgr.Notify(EGameLife.OnGameWin);
            DaDianMgr.TaskEvent("adshow", "content", "triger2", "location", "youxi", "number", game, "level", level, status: true);
        }, null, "youxi");
    }

    /// <summary>With tokens, asks the game for a hint; without, an advert brings two tokens by a flight into the button.</summary>
    public void OnClickBtnHint()
    {
        if (!imgHintAd.activeSelf)
        {
            EventMgr.Notify(MiniGameHint.OnClickHintBtn, ValueTuple.Create<Action>(SpendHint));
            return;
        }
        var (game, level) = (Game.MiniGameId, Level);
        AdMgr.Ins.ShowRewardVideo(null, () => FlyHintTokens(game, level), null, "youxi");
        DaDianMgr.ShowEvent("adshow", "content", "click", "location", "youxi", "number", game, "level", level, "name1", "tishi");
    }

    /// <summary>
    /// The paid-hint rule, run by the game once its hint is out: the first hint of a level costs a token and later
    /// ones on that level are free, except in pair packing, where every hint costs one.
    /// </summary>
    public static void SpendHint()
    {
        var game = ModuleMgr.Ins.CurMiniGameModule;
        if (game.IsConsumeHintCount) return;
        DaDianMgr.ClickEvent("gamestart", "content", "touch", "number", game.MiniGameId, "level", MiniGameDataModel.CurLevelIndex + 1);
        MiniGameDataModel.CurRemindHintCount--;
        game.IsConsumeHintCount = game.SceneName != EveryHintPaidScene;
    }

    /// <summary>The tokens arrive when the flight ends, or when the screen goes first.</summary>
    private void FlyHintTokens(int game, int level)
    {
        var glow = objHintEffect.GetComponent<Image>()!;
        glow.enabled = true;
        objHintEffect.anchoredPosition = Vector2.zero;
        objHintEffect.transform.localScale = Vector3.one;
        objHintEffect.gameObject.SetActive(true);
        objHintEffect.transform.DOScale(0.1f, HintFlightSeconds).SetDelay(HintFlightDelay).SetLink(objHintEffect.gameObject);
        objHintEffect.transform.DOMove(btnHint.transform.position, HintFlightSeconds).SetDelay(HintFlightDelay)
            .OnStart(() => glow.enabled = false)
            .OnKill(() =>
            {
                if (objHintEffect.IsAlive()) objHintEffect.gameObject.SetActive(false);
                MiniGameDataModel.CurRemindHintCount += AdvertHintCount;
            })
            .SetLink(gameObject);
        DaDianMgr.TaskEvent("adshow", "content", "triger2", "location", "youxi", "number", game, "level", level, status: true);
    }

    /// <summary>The same level again, not reported as a new start; the game opens the HUD anew once it is rebuilt.</summary>
    public void OnClickBtnRestart()
    {
        int level = MiniGameDataModel.CurLevelIndex;
        // closed first, so a game that rebuilds its level at once may open the HUD again
        UIMgr.Current.OnClose<MiniGameUI>();
        EventMgr.Notify(EGameLife.OnGameReset);
        EventMgr.Notify(EGameLife.OnGameStart, (level, false));
    }

    public void OnClickBtnSelectLevel() => UIMgr.Current.OnOpen<LevelListUI>();

    public void OnClickBtnClose() => ModuleMgr.Ins.UnloadCurModule(isPlayInterAd: true);

    public void OnClickBtnSet() => UIMgr.Current.OnOpen<SetUI>();

    [AssetBuilder("UI/MiniGameUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<MiniGameUI>(parent);
        var root = ui.GetComponent<RectTransform>()!;
        var top = new Vector2(0.5f, 1);
        var bottom = new Vector2(0.5f, 0);
        ui.btnClose = UIKit.RoundButton("BtnClose", root, new Vector2(-440, -TopRowY), TopButtonSize, Palette.Rose, HudKit.HomeIcon(), top);
        ui.btnSet = UIKit.RoundButton("BtnSet", root, new Vector2(-300, -TopRowY), TopButtonSize - 20, Palette.Violet, MiniGameArt.SettingsIcon, top);
        var title = UIKit.Box("Title", root, new Vector2(-20, -120), new Vector2(420, 120), top);
        UIKit.Picture(title, HudKit.Pill(Palette.DeepRose), sliced: true);
        ui.txtLevelNum = UIKit.Label("LevelNum", title, new Vector2(0, 4), new Vector2(400, 100), "", 56, Palette.White, bold: true, wrap: false);
        ui.ticketsView = MiniGameTicketsView.Build(root, new Vector2(360, -120));
        var ticketRect = ui.ticketsView.GetComponent<RectTransform>()!;
        ticketRect.anchorMin = ticketRect.anchorMax = top;
        ticketRect.anchoredPosition = new Vector2(360, -120);

        ui.btnRestart = LabelledButton("BtnRestart", root, new Vector2(-375, BottomRowY), Palette.Sky, MiniGameArt.RestartIcon, "UI_Restart");
        ui.btnSelectLevel = LabelledButton("BtnSelectLevel", root, new Vector2(-125, BottomRowY), Palette.Violet, MiniGameArt.LevelsIcon, "UI_Levels");
        ui.btnHint = LabelledButton("BtnHint", root, new Vector2(125, BottomRowY), Palette.Gold, MiniGameArt.HintIcon, "UI_Hint");
        var badge = UIKit.Box("Count", ui.btnHint, new Vector2(62, 62), new Vector2(96, 60));
        UIKit.Picture(badge, UIShapes.SmallPill, Palette.DeepRose, sliced: true);
        ui.txtRemainHintCount = UIKit.Text(UIKit.Box("Text", badge, new Vector2(0, 2), new Vector2(96, 56)), "", 38, Palette.White, bold: true, wrap: false);
        ui.imgHintAd = UIKit.Icon("AdMarker", ui.btnHint, new Vector2(60, 60), new Vector2(70, 70), HudKit.VideoIcon()).gameObject;
        ui.btnPass = LabelledButton("BtnPass", root, new Vector2(375, BottomRowY), Palette.DeepMint, HudKit.SkipIcon(), "UI_Pass");
        UIKit.Icon("AdMarker", ui.btnPass, new Vector2(60, 60), new Vector2(70, 70), HudKit.VideoIcon());
        foreach (var button in new[] { ui.btnRestart, ui.btnSelectLevel, ui.btnHint, ui.btnPass })
        {
            var rect = button.GetComponent<RectTransform>()!;
            rect.anchorMin = rect.anchorMax = bottom;
        }

        var effect = UIKit.Box("HintEffect", root, Vector2.zero, new Vector2(360, 360));
        UIKit.Picture(effect, ScreenArt.Circle, Palette.Butter.WithAlpha(0.85f));
        UIKit.Icon("Bulb", effect, new Vector2(-60, 20), new Vector2(150, 150), MiniGameArt.HintIcon).color = Palette.Gold;
        UIKit.Label("Count", effect, new Vector2(80, 10), new Vector2(160, 120), "x" + AdvertHintCount, 80, Palette.DeepRose, bold: true, wrap: false);
        ui.objHintEffect = effect;
        return ui.gameObject;
    }

    /// <summary>A round button of the bottom row with its caption below.</summary>
    private static Button LabelledButton(string name, Component parent, Vector2 position, Color color, Sprite icon, string caption)
    {
        var button = UIKit.RoundButton(name, parent, position, BottomButtonSize, color, icon);
        UIKit.Label("Caption", button, new Vector2(0, -108), new Vector2(240, 56), ScreenTemplate.Caption(caption), 36, Palette.Plum, bold: true, wrap: false);
        return button;
    }
}
