namespace Game.Screens;

/// <summary>
/// The bubble offer; open tuple (icon, on-reward action, on-cancel action). The bubble drifts across the screen for
/// 18 s, then goes; a tap opens the item offer with the same icon and actions.
/// </summary>
[UI("QiPaoUI", EUIType.TipsCanvas, false, EScreenMatchMode.Width)]
public sealed class QiPaoUI : BaseUI
{
    public const float FloatSeconds = 18f;
    private const float BobHeight = 60f;

    public RectTransform bubble = null!;
    public Image imgIcon = null!;

    private Sprite? _icon;
    private Action? _onRewardAdGet;
    private Action? _onCancelGet;

    [AssetBuilder("UI/QiPaoUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<QiPaoUI>(parent);
        ui.bubble = UIKit.Box("Bubble", ui.transform, Vector2.zero, new Vector2(240, 240));
        var back = ui.bubble.gameObject.AddComponent<Image>();
        back.sprite = ScreenArt.Circle;
        back.color = Palette.Mint.WithAlpha(0.85f);
        ui.imgIcon = UIKit.Icon("Icon", ui.bubble.transform, Vector2.zero, new Vector2(150, 150), ScreenArt.Star);
        ui.bubble.gameObject.AddComponent<Button>();
        return ui.gameObject;
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        bubble.GetComponent<Button>().BindEvent(OnClickBubble);
    }

    public override void OnOpen(ITuple? tuple)
    {
        base.OnOpen(tuple);
        _icon = tuple is { Length: > 0 } ? tuple[0] as Sprite : null;
        _onRewardAdGet = tuple is { Length: > 1 } ? tuple[1] as Action : null;
        _onCancelGet = tuple is { Length: > 2 } ? tuple[2] as Action : null;
        if (_icon is not null) imgIcon.sprite = _icon;
        float halfWidth = UIMgr.Ins!.CanvasSize.x / 2 + bubble.sizeDelta.x;
        bubble.DOKill();
        bubble.anchoredPosition = new Vector2(-halfWidth, 300);
        bubble.DOAnchorPosX(halfWidth, FloatSeconds).SetEase(Ease.Linear).SetLink(gameObject).OnComplete(() => UIMgr.Ins!.OnClose<QiPaoUI>());
        bubble.transform.DOLocalMoveY(300 + BobHeight, 1.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(gameObject);
    }

    private void OnClickBubble()
    {
        var offer = (_icon, _onRewardAdGet, _onCancelGet, 1, EOpenDaoJuUIWay.QiPao);
        UIMgr.Ins!.OnClose<QiPaoUI>();
        UIMgr.Ins!.OnOpen<DaoJuGetUI>(offer);
    }
}
