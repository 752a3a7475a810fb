using Game.Services;

namespace Game.Screens;

/// <summary>
/// The bottom menu of the home area: the care tab opens the home page, the games tab the game list, and so does a
/// horizontal swipe. Each opening sets the in-level offer counters back to 0 and shows the cross-promotion banner
/// when the configuration lets it.
/// </summary>
[UI("BottomMenuUI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class BottomMenuUI : BaseUI
{
    public const float MinSwipe = 200f;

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
        ui.ticketsView = MiniGameTicketsView.Build(bar, new Vector2(350, TicketsAboveBar));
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
        ticketsView.OnInit();
        this.RegHandler(EBottomMenuUI.OnRefreshBtnState, OnRefreshBtnState);
    }

    public override void OnOpen(ITuple? tuple)
    {
        base.OnOpen(tuple);
        ADInsideUIBanner.ShowOn(ADInsideUI, ConfigMgr.Ins.ConfigModel.ADInsideUI_HomePage);
        this.RegHandler(EInput.OnSlipScreen, OnSlipScreen);
        DaoJuDataClass.curNumberOfIntervals = 0;
        QiPaoDataClass.curContinuousSelectionIncentive = 0;
        StepMachineHooks.TakeGiftCountdown();
    }

    public void GoHomePageUI()
    {
        var ui = UIMgr.Ins!;
        if (ui.GetUI<HomePageUI>() is { activeSelf: true }) return;
        ui.OnClose<GameListUI>();
        ui.OnOpen<HomePageUI>(ValueTuple.Create(true));
    }

    public void GoGameListUI()
    {
        var ui = UIMgr.Ins!;
        if (ui.GetUI<GameListUI>() is { activeSelf: true }) return;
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
        if (UIMgr.Ins?.GetUI<DiTanSelectUI>() is not null) return;
        if (MathF.Abs(offset.x) < MinSwipe || MathF.Abs(offset.y) >= MathF.Abs(offset.x)) return;
        if (offset.x > 0) GoHomePageUI();
        else GoGameListUI();
    }
}
