using Game.Services;

namespace Game.Screens;

/// <summary>
/// The home page: a card per care level in the configured order. On a first run it never shows: it starts the first
/// care level at once. Its tuple, when given, holds one bool: slide in from the left.
/// </summary>
[UI("HomePageUI", EUIType.BaseCanvas, true, EScreenMatchMode.Width)]
public sealed class HomePageUI : BaseUI
{
    public const float SlideSeconds = 0.3f;
    private const int Columns = 2;

    public RectTransform panel = null!;
    public Transform cardList = null!;

    /// <summary>The cards in creation order: the last one is the card of position 0.</summary>
    public readonly List<CareGameCard> allLevelCard = new();

    [AssetBuilder("UI/HomePageUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<HomePageUI>(parent);
        (ui.panel, ui.cardList) = ScreenTemplate.Page(ui, Application.productName);
        return ui.gameObject;
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        var levels = CareLevelDataModel.allLevelParam;
        for (int i = levels.Count - 1; i >= 0; i--)
        {
            var position = new Vector2((i % Columns - 0.5f) * (CareGameCard.Size.x + 30), 560 - i / Columns * (CareGameCard.Size.y + 20));
            var card = CareGameCard.Build(cardList, position);
            card.OnInit(levels[i], i);
            card.transform.SetAsFirstSibling();
            allLevelCard.Add(card);
        }
    }

    public override void OnOpen(ITuple? tuple)
    {
        if (UserDataModel.IsFirstEnterCareGame)
        {
            if (ModuleMgr.Ins.CurModule is GlobalModule && allLevelCard.Count > 0) allLevelCard[^1].OnBtnStartClick();
            return;
        }
        base.OnOpen(tuple);
        foreach (var card in allLevelCard) card.UpdateUIByUnlockState();
        if (tuple is { Length: > 0 } && tuple[0] is true)
        {
            panel.DOKill();
            panel.anchoredPosition = new Vector2(-UIMgr.Ins!.CanvasSize.x, 0);
            panel.DOAnchorPosX(0, SlideSeconds);
        }
        DaDianMgr.ShowEvent("home", "content", "in");
        EventMgr.Notify(EBottomMenuUI.OnRefreshBtnState, ValueTuple.Create("Left"));
    }
}
