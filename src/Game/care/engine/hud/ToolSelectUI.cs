using Game.Care.Engine.End;

namespace Game.Care.Engine.Hud;

/// <summary>
/// The bar of tool cards at the bottom of the screen from which the player picks a variant of the tool. The tool
/// opens it with its <see cref="Args"/> and hears the chosen card's icon through their click callback and a folded
/// card's through their cancel callback. It slides in, and its layout freezes after 0.1 s.
/// </summary>
[UI("ToolSelectUI", EUIType.BaseCanvas, false, EScreenMatchMode.Height)]
public sealed class ToolSelectUI : BaseUI<ToolSelectUI.Args>
{
    /// <summary>The cards' icons, what a chosen and a folded card call, the bar's mode and the index of the free card (-1: none).</summary>
    public sealed record Args(List<Sprite> Icons, Action<Sprite>? OnClick, Action<Sprite>? OnCancel, ToolSelectModule Mode, int FreeCardIndex)
        : IScreenArgs<ToolSelectUI>;

    public const float SlideInSeconds = 0.5f;
    public const float FreezeLayoutSeconds = 0.1f;

    /// <summary>Up to this many cards the row is centred and does not scroll.</summary>
    public const int MaxCardsWithoutScrolling = 3;

    public const float BodyHeight = 520;

    /// <summary>How far up from the screen's bottom the open bar reaches, its panel's rim included.</summary>
    public const float PanelHeight = BodyHeight + 40;
    public const float RowHeight = 300;

    public Button? btnNextStep;
    private ToolSelectModule _toolSelectModule;
    public SelectCard? templateSelectCard;
    public RectTransform? bodyRectTrans;
    public HorizontalLayoutGroup? horizontalLayoutGroup;
    public ContentSizeFitter? contentSizeFitter;
    public readonly List<SelectCard> allSelectCard = new();
    public RectTransform? contentRectTrans;
    private List<Sprite> _allIcon = new();
    private Action<Sprite>? _clickCb;
    public bool isCanCancel;
    private int _curStarNum;
    private int _curToolIndex;
    private Sprite? _curSprite;
    private Action<Sprite>? _curToolAction;
    private bool _stepFinishSent;

    public ToolSelectModule toolSelectModule => _toolSelectModule;
    public int CurStarNum => _curStarNum;
    public int CurToolIndex => _curToolIndex;
    public Sprite? CurSprite => _curSprite;

    /// <summary>The bar when it is open, else null.</summary>
    public static ToolSelectUI? Open => UIMgr.Current.GetUI<ToolSelectUI>() is { activeSelf: true } bar ? bar : null;

    /// <summary>Cards after the first whose tool is stored as unlocked become free in the open bar; the first, the free card, is left alone.</summary>
    public static void MarkUnlockedCards(List<Sprite> icons)
    {
        if (Open is not { } bar) return;
        for (int i = 1; i < icons.Count && i < bar.allSelectCard.Count; i++)
            if (IconDataClass.GetToolIsUnLock(icons[i].name)) bar.allSelectCard[i].CurSelectCardState = SelectCardState.isUnLock;
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        if (btnNextStep is not null) btnNextStep.BindEvent(OnbtnNextStepClick);
        this.RegHandler(EToolSelectEvent.NextStep, NextStep);
        this.RegHandler(EToolSelectEvent.ChangeCardState, ChangeCardState);
    }

    public override void OnOpen(Args? args)
    {
        base.OnOpen(args);
        if (args is null)
        {
            Debug.LogError("ToolSelectUI: opened without its cards; nothing to show.");
            return;
        }
        var (icons, click, cancel, mode, unLockToolIndex) = args;
        _allIcon = icons;
        _toolSelectModule = mode;
        _stepFinishSent = false;
        if (mode == ToolSelectModule.StepBack)
        {
            _curToolAction = click;
            _clickCb = OnCardClick;
        }
        else
        {
            _curToolAction = null;
            _clickCb = icon =>
            {
                click?.Invoke(icon);
                OnCardClick(icon);
            };
        }
        var row = templateSelectCard?.transform.parent;
        for (int i = 0; i < _allIcon.Count && row is not null; i++)
        {
            var card = SelectCard.Create(row, RowHeight);
            card.OnInit(_allIcon[i], _clickCb, cancel, i, unLockToolIndex);
            allSelectCard.Add(card);
        }
        EventMgr.Notify(EToolSelectEvent.CardSorting, ValueTuple.Create(allSelectCard));
        PlaceRow(_allIcon.Count <= MaxCardsWithoutScrolling);
        this.After(FreezeLayoutSeconds, () =>
        {
            if (contentSizeFitter is not null) contentSizeFitter.enabled = false;
            if (horizontalLayoutGroup is not null) horizontalLayoutGroup.enabled = false;
        });
        if (bodyRectTrans is not null)
            bodyRectTrans.DOAnchorPosY(bodyRectTrans.rect.height, SlideInSeconds).SetLink(gameObject);
    }

    /// <summary>A short row is centred and cannot scroll; a long one starts at the left edge.</summary>
    private void PlaceRow(bool fixedRow)
    {
        if (contentRectTrans is null) return;
        float viewWidth = contentRectTrans.parentRect?.rect.width ?? 0;
        // the row's left edge sits at the viewport's; a short row spans the viewport so its centred cards sit mid-screen
        contentRectTrans.anchoredPosition = new Vector2(-viewWidth / 2, 0);
        if (!fixedRow) return;
        if (contentSizeFitter is not null) contentSizeFitter.enabled = false;
        contentRectTrans.sizeDelta = new Vector2(viewWidth, contentRectTrans.sizeDelta.y);
    }

    /// <summary>Finishes the step unless this bar has already finished it, whoever asks first.</summary>
    public void FinishStepOnce()
    {
        if (_stepFinishSent) return;
        _stepFinishSent = true;
        EventMgr.Notify(EStep.OnStepFinish);
    }

    /// <summary>
    /// Records a choice. A StepFront bar finishes the step with its first choice only: a later pick still reaches
    /// the tool but never finishes the step a second time.
    /// </summary>
    public void OpenBtnNextStep(int num, int index, Sprite sprite, bool flag = false)
    {
        _curSprite = sprite;
        _curStarNum = num;
        _curToolIndex = index;
        switch (_toolSelectModule)
        {
            case ToolSelectModule.StepFront:
                btnNextStep?.gameObject.SetActive(false);
                FinishStepOnce();
                break;
            case ToolSelectModule.InStep:
                btnNextStep?.gameObject.SetActive(false);
                break;
            default:
                UIMgr.Current.OnClose<ToolSelectUI>();
                EventMgr.Notify(EToolSelectEvent.NextStep);
                break;
        }
    }

    public void NextStep(ITuple? iTuple)
    {
        if (_curToolAction is not null && _curSprite is not null) _curToolAction(_curSprite);
    }

    public void OnbtnNextStepClick()
    {
        UIMgr.Current.OnClose<ToolSelectUI>();
        EventMgr.Notify(EToolSelectEvent.NextStep);
    }

    /// <summary>The bar's part of a card's click: refresh every card and fold all but the chosen one.</summary>
    public void OnCardClick(Sprite obj)
    {
        if (!this.IsAlive() || !gameObject.activeInHierarchy) return;
        foreach (var card in allSelectCard)
        {
            card.ChangeModel();
            if (card.Icon != obj) card.Fold();
        }
    }

    public void ChangeCardState(ITuple? itTuple)
    {
        foreach (var card in allSelectCard) card.ChangeModel();
    }

    [AssetBuilder("UI/ToolSelectUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var root = UIKit.Screen(nameof(ToolSelectUI), parent);
        var bar = root.gameObject.AddComponent<ToolSelectUI>();

        var body = RectTransform.Create("Body", root.transform);
        body.anchorMin = Vector2.zero;
        body.anchorMax = new Vector2(1, 0);
        body.pivot = new Vector2(0.5f, 1);
        body.sizeDelta = new Vector2(0, BodyHeight);
        body.anchoredPosition = Vector2.zero;
        bar.bodyRectTrans = body;
        var panel = UIKit.Box("Panel", body, new Vector2(0, 0), new Vector2(-24, PanelHeight), new Vector2(0.5f, 0));
        panel.anchorMin = new Vector2(0, 0);
        panel.anchorMax = new Vector2(1, 0);
        panel.pivot = new Vector2(0.5f, 0);
        UIKit.Panel(panel, Palette.Cream.WithAlpha(0.96f)).raycastTarget = true;
        var ribbon = UIKit.Box("Ribbon", body, new Vector2(0, -4), new Vector2(220, 14), new Vector2(0.5f, 1));
        UIKit.Panel(ribbon, Palette.Rose);

        var view = RectTransform.Create("Viewport", body.transform);
        view.anchorMin = new Vector2(0, 1);
        view.anchorMax = new Vector2(1, 1);
        view.pivot = new Vector2(0.5f, 1);
        view.sizeDelta = new Vector2(-40, RowHeight + 60);
        view.anchoredPosition = new Vector2(0, -24);
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.vertical = false;

        var content = RectTransform.Create("Content", view.transform);
        content.anchorMin = content.anchorMax = new Vector2(0.5f, 0.5f);
        content.pivot = new Vector2(0, 0.5f);
        content.sizeDelta = new Vector2(0, RowHeight);
        content.anchoredPosition = Vector2.zero;
        scroll.content = content;
        scroll.viewport = view;
        bar.contentRectTrans = content;
        var layout = content.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 28;
        layout.padding = new RectOffset(24, 24, 0, 0);
        layout.childAlignment = TextAnchor.MiddleCenter;
        bar.horizontalLayoutGroup = layout;
        var fitter = content.gameObject.AddComponent<ContentSizeFitter>();
        fitter.horizontalFit = FitMode.PreferredSize;
        bar.contentSizeFitter = fitter;

        bar.templateSelectCard = SelectCard.Create(content.transform, RowHeight);
        bar.templateSelectCard.gameObject.SetActive(false);

        bar.btnNextStep = UIKit.RoundButton("BtnNextStep", body, new Vector2(-90, 120), 120, Palette.DeepMint, HudKit.ArrowIcon(), new Vector2(1, 1));
        bar.btnNextStep.gameObject.SetActive(false);
        return root.gameObject;
    }
}
