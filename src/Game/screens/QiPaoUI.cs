namespace Game.Screens;

/// <summary>
/// The bubble offer, opened with its <see cref="Args"/>. The bubble drifts across the screen for
/// 18 s with a bob and a wobble every two seconds, then goes without running either action; a tap shrinks it away
/// and opens the item offer with the same icon and actions.
/// </summary>
[UI("QiPaoUI", EUIType.TipsCanvas, false, EScreenMatchMode.Width)]
public sealed class QiPaoUI : BaseUI<QiPaoUI.Args>
{
    /// <summary>The tool's icon and what a watched advert and a decline run.</summary>
    public sealed record Args(Sprite? Icon, Action? OnReward, Action? OnCancel) : IScreenArgs<QiPaoUI>;

    public const float FloatSeconds = 18f;
    public const float FirstWobbleSeconds = 1f;
    public const float WobbleEverySeconds = 2f;
    public const float WobbleSeconds = 0.5f;
    public const float WobbleDegrees = 60f;
    public const float ShrinkSeconds = 0.3f;

    /// <summary>The bob's step in canvas units per frame at the top of its swing.</summary>
    private const float BobStep = 5f;
    private const int WobbleSwings = 10;
    private const float DriftHeight = 300f;
    private static readonly Vector2 BubbleSize = new(240, 240);

    public RectTransform QiPaoTran = null!;
    public RectTransform endTran = null!;
    public Image QiPaoImg = null!;
    public RectTransform qiPaoCenter = null!;
    public Button QiPaoIconBtn = null!;

    /// <summary>The bob's phase step per frame: a full swing about every two seconds at 60 frames a second.</summary>
    public float hudu = 0.05f;

    private Sprite? changeSpriteIcon;
    private bool isStart;
    private float a;
    private Action? _onRewardAdGet;
    private Action? _onCancelGet;

    public bool IsDrifting => isStart;

    [AssetBuilder("UI/QiPaoUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<QiPaoUI>(parent);
        // the bubble starts just off the left edge and ends just off the right one
        ui.QiPaoTran = Anchored("QiPao", ui.transform, new Vector2(0f, 0.5f), new Vector2(-BubbleSize.x, DriftHeight));
        ui.QiPaoTran.sizeDelta = BubbleSize;
        ui.endTran = Anchored("End", ui.transform, new Vector2(1f, 0.5f), new Vector2(BubbleSize.x, DriftHeight));
        ui.qiPaoCenter = UIKit.Box("Center", ui.QiPaoTran.transform, Vector2.zero, BubbleSize);
        var back = ui.qiPaoCenter.gameObject.AddComponent<Image>();
        back.sprite = ScreenArt.Circle;
        back.color = Palette.Mint.WithAlpha(0.85f);
        ui.QiPaoImg = UIKit.Icon("Icon", ui.qiPaoCenter.transform, Vector2.zero, new Vector2(150, 150), ScreenArt.Star);
        ui.QiPaoIconBtn = ui.qiPaoCenter.gameObject.AddComponent<Button>();
        return ui.gameObject;
    }

    private static RectTransform Anchored(string name, Transform parent, Vector2 anchor, Vector2 position)
    {
        var rect = RectTransform.Create(name, parent);
        rect.anchorMin = rect.anchorMax = anchor;
        rect.anchoredPosition = position;
        return rect;
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        QiPaoIconBtn.BindEvent(OnClickQiPaoIconBtn);
    }

    public override void OnOpen(Args? args)
    {
        base.OnOpen(args);
        changeSpriteIcon = args?.Icon;
        _onRewardAdGet = args?.OnReward;
        _onCancelGet = args?.OnCancel;
        if (changeSpriteIcon is not null) QiPaoImg.sprite = changeSpriteIcon;
        this.After(FirstWobbleSeconds, PayVideoAnim);
        QiPaoTran.transform.DOMoveX(endTran.transform.position.x, FloatSeconds).SetLink(gameObject)
            .OnComplete(() => UIMgr.Current.OnClose<QiPaoUI>());
        isStart = true;
    }

    protected override void Update()
    {
        if (!isStart) return;
        // per frame, as the bubble's drift was tuned
        a += hudu;
        QiPaoTran.transform.localPosition += new Vector3(0, MathF.Sin(a) * BobStep, 0);
    }

    /// <summary>One wobble: a fading rock of the bubble's middle, then the next one two seconds on.</summary>
    public void PayVideoAnim()
    {
        if (UIMgr.Current.GetUI<QiPaoUI>() is null) return;
        var rock = Tween.Sequence();
        float swing = WobbleSeconds / WobbleSwings;
        for (int i = 0; i < WobbleSwings - 1; i++)
        {
            float fade = 1f - (float)i / WobbleSwings;
            rock.Append(qiPaoCenter.transform.DOLocalRotate((i % 2 == 0 ? 1 : -1) * WobbleDegrees * fade, swing));
        }
        rock.Append(qiPaoCenter.transform.DOLocalRotate(0, swing)).SetLink(gameObject);
        this.After(WobbleEverySeconds, PayVideoAnim);
    }

    public void OnClickQiPaoIconBtn()
    {
        if (!isStart) return;
        isStart = false;
        QiPaoTran.transform.DOKill();
        var offer = new DaoJuGetUI.Args(changeSpriteIcon, _onRewardAdGet, _onCancelGet, 1, EOpenDaoJuUIWay.QiPao);
        transform.DOScale(0f, ShrinkSeconds).SetLink(gameObject).OnComplete(() =>
        {
            UIMgr.Current.OnClose<QiPaoUI>();
            UIMgr.Current.OnOpen<DaoJuGetUI>(offer);
        });
    }
}
