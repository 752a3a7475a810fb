/*
 * Lists the mini-games as cards and offers a static entry into the carpet game. OnInit creates one
 * card per configured game, OnOpen records the visit and slides the page in, and OnClose slides it
 * out before the base class closes it. EnterCarpets needs no instance: it either opens the carpet
 * choice or loads the carpet level directly.
 */
using DefaultNamespace.Logic.Level8;
using Game.Screens.Art;
using Game.Services;

namespace Game.Screens;

/// <summary>The mini-game list: a card per game in the configured order; opening slides it in from the right, closing out.</summary>
[UI("GameListUI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class GameListUI : BaseUI
{
    public const float SlideSeconds = 0.3f;
    public const string EnteredFlag = "IsEnterGameListUI";
    /// <summary>
    /// Taken off the grid's height together with the title. The grid shrinks by both and its centre
    /// shifts by half their difference, so its top ends below the title and its bottom above the
    /// menu.
    /// </summary>
    private static readonly float MenuHeight = BottomMenuUI.CoveredHeight;
    private const float TitleHeight = 230;

    public RectTransform panel = null!;
    public Transform cardList = null!;
    public readonly List<MiniGameCard> _allLevelCard = new();

    /// <summary>Where the game list's guide puts its frame: the page's title.</summary>
    public GameObject emptyObj = null!;

    public static bool IsEnterGameListUI
    {
        // Kept in the preferences, and reads false until the list has been opened once.
        get => PrefsForms.GetFlag(EnteredFlag, false);
        set => PrefsForms.SetFlag(EnteredFlag, value);
    }

    public List<GameParam> allLevelParam => MiniGameDataModel.AllGameParam;

    [AssetBuilder("UI/GameListUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<GameListUI>(parent);
        (ui.panel, _) = ScreenTemplate.Page(ui, ScreenTemplate.Caption("UI_MiniGames"));
        ui.emptyObj = UIKit.Box("EmptyObj", ui.panel, new Vector2(0, -TitleHeight / 2), new Vector2(700, TitleHeight), new Vector2(0.5f, 1)).gameObject;
        var backdrop = ui.panel.GetComponent<Image>()!;
        backdrop.sprite = HomeArt.Backdrop;
        backdrop.color = Color.white;
        (_, ui.cardList) = ScreenTemplate.CardGrid(ui.panel.transform, new Vector2(0, -(TitleHeight + MenuHeight)),
            new Vector2(0, (MenuHeight - TitleHeight) / 2), MiniGameCard.Size, new Vector2(40, 44), new RectOffset(40, 40, 30, 60), 2);
        return ui.gameObject;
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        var games = allLevelParam;
        for (int i = 0; i < games.Count; i++)
        {
            var card = MiniGameCard.Create(cardList);
            // The index follows the configured order and tells the card its place in the list.
            card.OnInit(games[i], i);
            _allLevelCard.Add(card);
        }
    }

    public override void OnOpen()
    {
        base.OnOpen();
        IsEnterGameListUI = true;
        panel.DOKill();
        // Starts one canvas width to the right, so the page is just out of view at any screen
        // width.
        panel.anchoredPosition = new Vector2(UIMgr.Current.CanvasSize.x, 0);
        panel.DOAnchorPosX(0, SlideSeconds);
        EventMgr.Notify(EBottomMenuUI.OnRefreshBtnState, ValueTuple.Create("Right"));
        DaDianMgr.ShowEvent("game", "content", "in");
    }

    /// <summary>Slides out to the right, then closes for good.</summary>
    public override void OnClose()
    {
        // Stops a slide still running, so the two do not pull the panel in opposite directions. A
        // repeated close also drops the earlier tween with its completion, and the base close runs
        // once.
        panel.DOKill();
        panel.DOAnchorPosX(UIMgr.Current.CanvasSize.x, SlideSeconds).SetLink(gameObject).OnComplete(() => base.OnClose());
    }

    /// <summary>The carpet entry: straight into carpet 1 as the carpet mini-game until a carpet has been cleaned, then the choice of carpet.</summary>
    public static void EnterCarpets()
    {
        if (Level8DataModel.CurDiTanUnlockLevelIndex != 0)
        {
            UIMgr.Current.OnOpen<DiTanSelectUI>();
            return;
        }
        // Both values are set before the module loads, as DiTanCard does, so the level finds them
        // when it starts. The 1 stands for carpet "1", since a card stores its parsed serial in
        // the same field.
        Level8DataModel.FinishCount = 1;
        Level8DataModel.MeansOfEntryDiTan = true;
        if (ModuleMgr.FindModuleType(DiTanSelectUI.CarpetScene) is { } carpetLevel) ModuleMgr.Ins.LoadModule(carpetLevel);
    }
}
