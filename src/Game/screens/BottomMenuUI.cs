using Game.MakeUp;
using Game.Screens.Art;
using Game.Services;

namespace Game.Screens;

/// <summary>
/// The bottom menu of the home area: the care tab opens the home page, the games tab the game list, and so does a
/// horizontal swipe. It shows the star balance with its top-up, the lucky wheel and the stars-for-an-advert button,
/// and in the awning's corners the settings, the gallery and the questionnaire.
/// Each opening sets the in-level offer counters back to 0, shows the cross-promotion banner when the configuration
/// lets it, and runs the home pop-up rules.
/// </summary>
[UI("BottomMenuUI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class BottomMenuUI : BaseUI
{
    private const float BarCentre = 115;
    private const float TicketsAboveBar = 155;

    /// <summary>How far up from the screen's foot the bar and the ticket pill standing on it reach: the pages' card
    /// lists end above it, so no card's button slides under the pill.</summary>
    public static readonly float CoveredHeight = BarCentre + TicketsAboveBar + MiniGameTicketsView.Size.y / 2 + 15;

    public Button btnCare = null!;
    public Button btnLittleGame = null!;
    public GameObject objBtnCareHighLight = null!;
    public GameObject objBtnLittleGameHighLight = null!;
    public MiniGameTicketsView ticketsView = null!;
    public Button btnStar = null!;
    public Text txtStarCount = null!;
    public Button zhuanPanBtn = null!;
    public GameObject ZhuanPanIcon = null!;
    public BtnAdStar btnAdStar = null!;
    public Button btnSet = null!;
    public Button btnGallery = null!;
    public GameObject WenJuanIcon = null!;
    public Button btnGoTikTok = null!;
    public Button btnGoXHS = null!;

    /// <summary>The marker on the games tab until the game list has once been opened.</summary>
    public GameObject objLittleGameHint = null!;

    /// <summary>What the bottom menu's guide highlights (the games tab's picture, icon and caption), and where its frame goes.</summary>
    public List<GameObject> highlightObj = [];
    public GameObject emptyObj = null!;

    /// <summary>The winter holiday's garland on the bar.</summary>
    public GameObject sd_effect = null!;

    /// <summary>The makers' profile pages on the two platforms the iOS channel links to; only https links open.</summary>
    public static string TikTokProfileLink { get; set; } = DefaultTikTokProfileLink;
    public static string XhsProfileLink { get; set; } = DefaultXhsProfileLink;

    public const string DefaultTikTokProfileLink = "https://www.tiktok.com/@saloncare.studio";
    public const string DefaultXhsProfileLink = "https://www.xiaohongshu.com/user/profile/saloncare-studio";

    [SessionReset]
    private static void ResetSession() => (TikTokProfileLink, XhsProfileLink) = (DefaultTikTokProfileLink, DefaultXhsProfileLink);

    /// <summary>How often the menu hides the advert banner a level may have left up.</summary>
    public const float BannerHideInterval = 5;

    /// <summary>The corner buttons' size, and where they stand from the screen's top corners.</summary>
    private const float CornerButtonSize = 100;
    private static readonly Vector2 SetPosition = new(85, -100), GalleryPosition = new(85, -215), WenJuanPosition = new(-85, -285),
        TikTokPosition = new(85, -330), XhsPosition = new(85, -445);

    /// <summary>The cross-promotion banner, above the bar on the right; gone on channels that have none.</summary>
    public GameObject? ADInsideUI;

    [AssetBuilder("UI/BottomMenuUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<BottomMenuUI>(parent);
        var bar = UIKit.Panel("Bar", ui.transform, Vector2.zero, new Vector2(1040, 190), Palette.Cream);
        var barRect = bar.rectTransform;
        barRect.anchorMin = barRect.anchorMax = new Vector2(0.5f, 0f);
        barRect.anchoredPosition = new Vector2(0, BarCentre);
        (ui.btnCare, ui.objBtnCareHighLight) = Tab("BtnCare", bar.transform, "UI_Care", ScreenArt.Heart, -260);
        (ui.btnLittleGame, ui.objBtnLittleGameHighLight) = Tab("BtnLittleGame", bar.transform, "UI_MiniGames", ScreenArt.Ticket, 260);
        ui.objBtnLittleGameHighLight.SetActive(false);
        var gamesTab = ui.btnLittleGame.transform;
        ui.highlightObj = [ui.objBtnLittleGameHighLight, gamesTab.Find("Icon")!.gameObject, gamesTab.Find("Text")!.gameObject];
        ui.emptyObj = UIKit.Box("EmptyObj", gamesTab, Vector2.zero, new Vector2(420, 160)).gameObject;
        ui.objLittleGameHint = UIKit.Icon("LittleGameHint", ui.btnLittleGame, new Vector2(180, 62), new Vector2(54, 54), ScreenArt.NewBadge).gameObject;
        ui.sd_effect = UIKit.Icon("sd_effect", bar, new Vector2(0, 95), new Vector2(1040, 90), HolidayArt.Garland).gameObject;
        ui.ticketsView = MiniGameTicketsView.Build(bar, new Vector2(350, TicketsAboveBar));
        (ui.btnStar, ui.txtStarCount) = StarPill(bar);
        ui.btnAdStar = BtnAdStar.Build(bar, ui, new Vector2(-50, TicketsAboveBar));
        ui.zhuanPanBtn = UIKit.RoundButton("ZhuanPanBtn", bar, new Vector2(140, TicketsAboveBar), 110, Palette.Rose, WheelArt.Wheel);
        ui.ZhuanPanIcon = ui.zhuanPanBtn.gameObject;
        // the awning's left corner is free of the sign and the cards
        var topLeft = new Vector2(0, 1);
        ui.btnSet = UIKit.RoundButton("BtnSet", ui.transform, SetPosition, CornerButtonSize, Palette.Violet, MiniGameArt.SettingsIcon, topLeft);
        ui.btnGallery = UIKit.RoundButton("BtnGallery", ui.transform, GalleryPosition, CornerButtonSize, Palette.Jade, ScreenArt.Gallery, topLeft);
        ui.btnGoTikTok = UIKit.RoundButton("BtnGoTikTok", ui.transform, TikTokPosition, CornerButtonSize, Palette.Plum, ScreenArt.VideoApp, topLeft);
        ui.btnGoXHS = UIKit.RoundButton("BtnGoXHS", ui.transform, XhsPosition, CornerButtonSize, Palette.Berry, ScreenArt.NotesApp, topLeft);
        ui.WenJuanIcon = UIKit.RoundButton("WenJuanIcon", ui.transform, WenJuanPosition, CornerButtonSize - 10, Palette.Rose, ScreenArt.Questionnaire, new Vector2(1, 1)).gameObject;
        // the cross-promotion tile sits small in the awning's corner beside the sign, over no card
        var banner = ADInsideUIBanner.Create(ui.transform).GetComponent<RectTransform>()!;
        banner.anchorMin = banner.anchorMax = new Vector2(1f, 1f);
        banner.transform.localScale = new Vector3(PromoTileScale, PromoTileScale, 1);
        banner.anchoredPosition = new Vector2(-ADInsideUIBanner.Size.x * PromoTileScale / 2 - 16, -ADInsideUIBanner.Size.y * PromoTileScale / 2 - 30);
        ui.ADInsideUI = banner.gameObject;
        return ui.gameObject;
    }

    /// <summary>The cross-promotion tile's scale on the home page, small enough for the awning's corner.</summary>
    public const float PromoTileScale = 0.55f;

    private static (Button, Text) StarPill(Component bar)
    {
        var pill = UIKit.Box("BtnStar", bar, new Vector2(-330, TicketsAboveBar), new Vector2(260, 96));
        UIKit.Picture(pill, UIShapes.Pill, Palette.Plum, sliced: true, takesTouches: true);
        UIKit.Icon("Star", pill, new Vector2(-90, 0), new Vector2(70, 70), ScreenArt.Star);
        var count = UIKit.Label("StarCount", pill, new Vector2(10, 0), new Vector2(130, 80), "0", 42, Palette.White, bold: true);
        UIKit.Label("Plus", pill, new Vector2(100, 0), new Vector2(50, 80), "+", 52, Palette.Butter, bold: true);
        return (pill.gameObject.AddComponent<Button>(), count);
    }

    private static (Button, GameObject) Tab(string name, Transform bar, string captionKey, Sprite icon, float x)
    {
        var tab = UIKit.Box(name, bar, new Vector2(x, 0), new Vector2(420, 160));
        var highlight = UIKit.Panel("HighLight", tab.transform, Vector2.zero, new Vector2(420, 160), Palette.Rose);
        highlight.raycastTarget = false;
        UIKit.Icon("Icon", tab.transform, new Vector2(-110, 0), new Vector2(90, 90), icon);
        UIKit.Label("Text", tab.transform, new Vector2(60, 0), new Vector2(240, 100), ScreenTemplate.Caption(captionKey), 50, Palette.Plum, bold: true);
        tab.gameObject.AddComponent<EmptyRaycast>();
        return (tab.gameObject.AddComponent<Button>(), highlight.gameObject);
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        btnCare.BindEvent(GoHomePageUI);
        btnLittleGame.BindEvent(GoGameListUI);
        btnStar.BindEvent(ClickStarBtn);
        zhuanPanBtn.BindEvent(OnClickZhuanPanBtn);
        btnSet.BindEvent(() => UIMgr.Current.OnOpen<SetUI>());
        btnGallery.BindEvent(() => UIMgr.Current.OnOpen<GalleryUI>());
        WenJuanIcon.GetComponent<Button>()!.BindEvent(() => UIMgr.Current.OnOpen<WenJuanUI>());
        if (AppConst.IsIOS)
        {
            btnGoTikTok.BindEvent(OnClickBtnGoTikTok);
            btnGoXHS.BindEvent(OnClickBtnGoXHS);
        }
        btnGoTikTok.gameObject.SetActive(AppConst.IsIOS);
        btnGoXHS.gameObject.SetActive(AppConst.IsIOS);
        this.RegHandler(EZhuanPan.ZhuanPanPop, ZhuanPanPop);
        this.RegHandler(EPackMaster.OnChangedStarCount, OnChangedStarCount);
        this.RegHandler(EBottomMenuUI.OnRefreshBtnState, OnRefreshBtnState);
        // a level's banner may still be up when the player comes home; a level entered in the menu's last frame
        // keeps the banner it has just shown
        this.Repeat(firstAfter: 0, times: TimerMgr.Endless, every: BannerHideInterval, () => { if (ModuleMgr.Ins.CurModule is GlobalModule) AdMgr.Ins.HideBanner(); });
        ticketsView.OnInit();
        btnAdStar.OnInit();
        OnChangedStarCount(null);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        ADInsideUIBanner.ShowOn(ADInsideUI, ConfigMgr.Ins.ConfigModel.ADInsideUI_HomePage);
        this.RegHandler(EInput.OnSlipScreen, OnSlipScreen);
        DaoJuDataClass.curNumberOfIntervals = 0;
        QiPaoDataClass.curContinuousSelectionIncentive = 0;
        StepMachineHooks.TakeGiftCountdown();
        objLittleGameHint.SetActive(!GameListUI.IsEnterGameListUI);
        sd_effect.SetActive(ConfigMgr.Ins.ConfigModel.SDSwitch == 1);
        RunPopUpRules();
    }

    private void RunPopUpRules()
    {
        var config = ConfigMgr.Ins.ConfigModel;
        bool questionnaireOn = config.TicketsData.isOpenWenJuan;
        var popUps = HomePopUpRules.Decide(new HomePopUpState(
            QuestionnairePopsToday: WenJuanData.CurPopUpDayIndex, QuestionnaireOn: questionnaireOn,
            QuestionnaireSubmitted: WenJuanData.CurIsSubmit, QuestionnaireAutoPops: WenJuanData.CurCloseIndex,
            LevelsFinishedToday: WenJuanData.CurDayIsFinishRoleIndex,
            Holiday1Switch: config.SJBSwitch, Holiday1Shown: PlayerPrefs.HasKey(WenJuanUI.SJBShownKey),
            Holiday2Switch: config.SDSwitch, Holiday2Shown: PlayerPrefs.HasKey(WenJuanUI.SDShownKey), WheelOn: config.shangYe3.zhuanPanIsOpen,
            ReturningPlayer: UserDataModel.IsOldPlayer, WheelPopsToday: ZhuanPanDataClass.curDayNumberOfPopZhuanPan));
        var ui = UIMgr.Current;
        if (popUps.Questionnaire)
        {
            WenJuanData.CurCloseIndex += 1;
            WenJuanData.CurPopUpDayIndex += 1;
            ui.OnOpen<WenJuanUI>();
        }
        // a holiday pop-up runs the wheel's check as it closes, instead of now
        if (popUps.Holiday1)
        {
            ui.OnOpen<ShiJieBeiUI>(new HolidayPopupUI.Args(WheelCheck));
            PlayerPrefs.SetInt(WenJuanUI.SJBShownKey, 1);
        }
        if (popUps.Holiday2)
        {
            ui.OnOpen<ShengDanUI>(new HolidayPopupUI.Args(WheelCheck));
            PlayerPrefs.SetInt(WenJuanUI.SDShownKey, 1);
        }
        if (popUps.Wheel) EventMgr.Notify(EZhuanPan.ZhuanPanPop);
        ZhuanPanIcon.SetActive(config.shangYe3.zhuanPanIsOpen);
        WenJuanIcon.SetActive(questionnaireOn && !WenJuanData.CurIsSubmit);
    }

    private static void WheelCheck()
    {
        if (HomePopUpRules.WheelPops(UserDataModel.IsOldPlayer, ZhuanPanDataClass.curDayNumberOfPopZhuanPan)) EventMgr.Notify(EZhuanPan.ZhuanPanPop);
    }

    private void ZhuanPanPop(ITuple? tuple)
    {
        ZhuanPanDataClass.curDayNumberOfPopZhuanPan += 1;
        DaDianMgr.TaskEvent("spinpage", "window", "spin_show", "type", "popups", status: true);
        UIMgr.Current.OnOpen<ZhuanPanUI>();
    }

    public void ClickStarBtn()
    {
        if (EconomyDataModel.TicketsConfig.rewardAddStarTimesLimit == -1) return;
        UIMgr.Current.OnOpen<GameTicketsAddUI>(new GameTicketsAddUI.Args(ModuleType.MiniGame, 1));
    }

    public void OnClickZhuanPanBtn()
    {
        DaDianMgr.TaskEvent("spinpage", "window", "spin_show", "type", "click", status: true);
        UIMgr.Current.OnOpen<ZhuanPanUI>();
    }

    public void OnClickBtnGoTikTok()
    {
        OpenProfile(TikTokProfileLink);
        DaDianMgr.ClickEvent("home", "content", "click_more", "more", "TK");
    }

    public void OnClickBtnGoXHS()
    {
        OpenProfile(XhsProfileLink);
        DaDianMgr.ClickEvent("home", "content", "click_more", "more", "XHS");
    }

    /// <summary>The platform's app takes the https link to the profile, or the browser does where the app is missing.</summary>
    private static void OpenProfile(string link)
    {
        if (Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0) Application.OpenURL(uri.AbsoluteUri);
        else Debug.LogWarning($"The profile link {link} is not an https address; it is not opened");
    }

    private void OnChangedStarCount(ITuple? tuple) =>
        txtStarCount.text = MiniGameDataModel.CurTotalStarCount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void GoHomePageUI()
    {
        var ui = UIMgr.Current;
        if (ui.GetUI<HomePageUI>() is { activeSelf: true }) return;
        ui.OnClose<GameListUI>();
        ui.OnOpen<HomePageUI>(new HomePageUI.Args(true));
    }

    public void GoGameListUI()
    {
        var ui = UIMgr.Current;
        if (ui.GetUI<GameListUI>() is { activeSelf: true }) return;
        objLittleGameHint.SetActive(false);
        ui.OnClose<HomePageUI>();
        ui.OnOpen<GameListUI>();
    }

    private void OnRefreshBtnState(ITuple? tuple)
    {
        var state = tuple is { Length: > 0 } ? tuple[0] as string : null;
        objBtnLittleGameHighLight.SetActive(state == "Right");
        objBtnCareHighLight.SetActive(state == "Left");
        transform.SetAsLastSibling();
    }

    private void OnSlipScreen(ITuple? tuple)
    {
        if (tuple is not { Length: > 0 } || tuple[0] is not Vector3 offset) return;
        var ui = UIMgr.Current;
        // swipes belong to the screens over the home area
        bool blocked = ui.GetUI<DiTanSelectUI>() is not null || ui.GetUI<RoleSelectUI>() is not null || ui.GetUI<ZhuanPanUI>() is not null
            || ui.GetUI<SetUI>() is not null || ui.GetUI<GalleryUI>() is not null;
        switch (HomeSwipe.Classify(offset, blocked))
        {
            case HomeSwipeTarget.Home: GoHomePageUI(); break;
            case HomeSwipeTarget.GameList: GoGameListUI(); break;
        }
    }
}
