using System.Collections;
using Game.Screens.Art;
using Game.Services;

namespace Game.Screens;

/// <summary>
/// The home page, the salon's shop window: under a striped awning, a scrolling grid with one card per care level in
/// the configured order, then the card that asks for more levels. On a first run it never shows: it starts the first
/// care level at once, unless the command line asked for a module. Opened with <see cref="Args"/> that ask for it, it
/// slides in from the left.
/// </summary>
[UI("HomePageUI", EUIType.BaseCanvas, true, EScreenMatchMode.Width)]
public sealed class HomePageUI : BaseUI<HomePageUI.Args>
{
    public sealed record Args(bool SlideIn) : IScreenArgs<HomePageUI>;

    public const float SlideSeconds = 0.3f;
    public const string UrgeKeySuffix = "IsClickedUrgeMore";

    /// <summary>The log line of the home page on screen, which the start-up measurement waits for.</summary>
    public const string ShownLine = "Home page shown.";
    private static readonly float MenuHeight = BottomMenuUI.CoveredHeight;

    /// <summary>The sliding panel: everything the screen shows.</summary>
    public RectTransform panel = null!;

    /// <summary>The card list: a grid that lays the cards out in sibling order.</summary>
    public Transform cardList = null!;

    public ScrollRect scroll = null!;
    public Button btnUrge = null!;
    public Text txtUrge = null!;
    public GameObjectTemplate cardTemplate = CareGameCard.Template;

    /// <summary>The cards in creation order: the last one is the card of position 0.</summary>
    public readonly List<CareGameCard> allLevelCard = new();

    /// <summary>The urge button was pressed in this version of the app.</summary>
    public bool IsClickedUrge
    {
        get => PrefsForms.GetFlag(AppConst.CurVersion + UrgeKeySuffix, false);
        set
        {
            PrefsForms.SetFlag(AppConst.CurVersion + UrgeKeySuffix, value);
            btnUrge.interactable = !value;
            Util.SetLocalizedText(txtUrge, value ? "ID_26" : "ID_25");
        }
    }

    [AssetBuilder("UI/HomePageUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<HomePageUI>(parent);
        ui.panel = RectTransform.Create("Panel", ui.transform);
        UIKit.Stretch(ui.panel);
        var backdrop = ui.panel.gameObject.AddComponent<Image>();
        backdrop.sprite = HomeArt.Backdrop;
        BuildList(ui);
        SalonHeader.Build(ui.panel.transform);
        return ui.gameObject;
    }

    private static void BuildList(HomePageUI ui)
    {
        (ui.scroll, ui.cardList) = ScreenTemplate.CardGrid(ui.panel.transform, new Vector2(0, -(SalonHeader.Height + MenuHeight)),
            new Vector2(0, (MenuHeight - SalonHeader.Height) / 2), CareGameCard.Size, new Vector2(40, 44), new RectOffset(40, 40, 40, 60), 2);
        BuildUrgeCard(ui, ui.cardList);
    }

    /// <summary>The last card: a present for the levels to come and the button that asks for them.</summary>
    private static void BuildUrgeCard(HomePageUI ui, Transform list)
    {
        var body = CareGameCard.CardBody("UrgeCard", list, CareGameCard.Size);
        body.gameObject.AddComponent<UrgeCard>();
        var face = body.transform.Find(CareGameCard.CardFaceName)!;
        var frame = UIKit.Panel("Frame", face, CareGameCard.PicturePosition, CareGameCard.FrameSize, Palette.Butter);
        frame.sprite = HomeArt.PictureFrame;
        frame.raycastTarget = false;
        UIKit.Icon("Picture", face, CareGameCard.PicturePosition, new Vector2(350, 350), HomeArt.ComingSoon);
        UIKit.Label("Title", face, CareGameCard.TitlePosition, new Vector2(440, 76), ScreenTemplate.Caption("UI_MoreLevels"), 46, Palette.Plum, bold: true);
        UIKit.Label("Info", face, CareGameCard.InfoPosition, CareGameCard.InfoSize, ScreenTemplate.Caption("UI_MoreLevelsInfo"), 27, Palette.Mauve);
        ui.btnUrge = UIKit.Button("BtnUrge", face, CareGameCard.ButtonPosition, new Vector2(300, 92), "", Palette.Gold);
        ui.txtUrge = ui.btnUrge.transform.Find("Text")!.GetComponent<Text>()!;
        // white reads poorly on the gold button
        ui.txtUrge.color = Palette.Plum;
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        var levels = CareLevelDataModel.allLevelParam;
        for (int i = levels.Count - 1; i >= 0; i--)
        {
            var card = cardTemplate.Instantiate(cardList).GetComponent<CareGameCard>()!;
            card.OnInit(levels[i], i);
            card.transform.SetAsFirstSibling();
            allLevelCard.Add(card);
        }
        btnUrge.BindEvent(OnClickUrgeBtn);
        IsClickedUrge = IsClickedUrge;
    }

    public override void OnOpen(Args? args)
    {
        // a level comes next: its screens' pictures are painted while the player looks here
        HudKit.PaintAhead();
        ScabPageArt.PaintAhead();
        if (UserDataModel.IsFirstEnterCareGame && !ModuleLauncher.IsEntering)
        {
            if (ModuleMgr.Ins.CurModule is GlobalModule && allLevelCard.Count > 0) allLevelCard[^1].btnStart.onClick.Invoke();
            return;
        }
        base.OnOpen(args);
        foreach (var card in allLevelCard) card.UpdateUIByUnlockState();
        panel.DOKill();
        if (args is { SlideIn: true })
        {
            panel.anchoredPosition = new Vector2(-UIMgr.Current.CanvasSize.x, 0);
            panel.DOAnchorPosX(0, SlideSeconds);
        }
        else
        {
            panel.anchoredPosition = Vector2.zero;
        }
        StartCoroutine(LogShownOnceDrawn());
        DaDianMgr.ShowEvent("home", "content", "in");
        EventMgr.Notify(EBottomMenuUI.OnRefreshBtnState, ValueTuple.Create("Left"));
    }

    /// <summary>The frame that opened the page draws it; the line goes out once that frame is on the screen.</summary>
    private static IEnumerator LogShownOnceDrawn()
    {
        yield return null;
        Debug.Log(ShownLine);
    }

    /// <summary>Slides out to the left, then hides; the screen is cached.</summary>
    public override void OnClose()
    {
        panel.DOKill();
        panel.DOAnchorPosX(-UIMgr.Current.CanvasSize.x, SlideSeconds).SetLink(gameObject).OnComplete(() =>
        {
            panel.anchoredPosition = Vector2.zero;
            base.OnClose();
        });
    }

    private void OnClickUrgeBtn()
    {
        IsClickedUrge = true;
        Toasts.ShowTips(LocalizeMgr.Current.GetLocalizedValue("ID_27"));
        DaDianMgr.ClickEvent("home", "content", "touch", "addup", CareLevelDataModel.TotalUnlockLevelNum, "page_detail", 1);
    }
}
