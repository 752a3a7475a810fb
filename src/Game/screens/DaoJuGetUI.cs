using System.Globalization;
using Game.Care.Engine.End;
using Game.Care.Engine.Hud;
using Game.Screens.Art;
using Game.Services;

namespace Game.Screens;

/// <summary>
/// The item-get screen, opened with its <see cref="Args"/>: the icon, what a watched advert and a dismissal run, the
/// mode, why it opened, and for a tool of another level than the current one, that level's scene. Mode 1 offers a
/// tool for a rewarded advert (its decline shows after 3 s); a watched advert stores the tool as unlocked, runs the
/// reward action and tells an open card bar. Mode 0 presents a tool given free. Mode 2 stores a won tool as unlocked
/// and closes by itself after 3 s. A <see cref="StarPrize"/> (or, as callers once passed it, a mode above 2) is the
/// notice of stars won, which a chest's notice closes by itself after 3 s; the screen grants no stars itself. Closing by
/// itself, the notice fades out first and still takes taps, so a tap the player aimed at it as it went claims it
/// rather than reaching the chest under it. Every dismissal runs the cancel action, once. Opening closes the bubble offer.
/// </summary>
[UI("DaoJuGetUI", EUIType.TopCanvas, false, EScreenMatchMode.Height)]
public sealed class DaoJuGetUI : BaseUI<DaoJuGetUI.Args>
{
    public sealed record Args(Sprite? Icon, Action? OnReward, Action? OnCancel, int Mode, EOpenDaoJuUIWay Way, string? ToolScene = null)
        : IScreenArgs<DaoJuGetUI>
    {
        /// <summary>The notice of <paramref name="stars"/> won.</summary>
        public Args(Sprite? icon, Action? onReward, Action? onCancel, StarPrize stars, EOpenDaoJuUIWay way) : this(icon, onReward, onCancel, StarNoticeMode, way) =>
            Stars = stars;

        /// <summary>The stars of a star notice; none for the item modes.</summary>
        public StarPrize? Stars { get; }
    }

    private const int StarNoticeMode = -1;

    public const float GrantedCloseSeconds = 3f;

    /// <summary>How long a notice closing by itself fades, still taking the taps aimed at it: a person's reaction time.</summary>
    public const float SelfCloseFadeSeconds = 0.5f;

    /// <summary>How long a mode-1 offer holds back its decline button.</summary>
    public const float CloseShowsAfterSeconds = 3f;

    public const float SparklesAfterSeconds = 1f;
    public const float SparkleReach = 150f;
    public const int CarpetRole = 8;
    public const int EyeShadowRole = 9;

    public PayWindow PayWindow = new();
    public FreeWindow FreeWindow = new();
    public GameObject PropsCard = null!;
    public Image PropsCardImage = null!;
    public Button GetBtn = null!;
    public Button allObj = null!;
    public Image starIcon = null!;
    public Image diTanIcon = null!;
    public Text starTxt = null!;
    public CanvasAnimation bgSpin = null!;
    public RectTransform star = null!;
    public List<RectTransform> starNum = [];
    public CanvasGroup fade = null!;

    public Sprite? itemIcon;
    private readonly ChoiceActions _actions = new();
    private int _isItemsState;
    private int _starCount;
    private string? _toolScene;
    public EOpenDaoJuUIWay curOpenWay = EOpenDaoJuUIWay.other;

    /// <summary>The stars of a star notice; 0 for the item modes.</summary>
    public int StarCount => _starCount;

    [AssetBuilder("UI/DaoJuGetUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<DaoJuGetUI>(parent);
        ui.fade = ui.gameObject.AddComponent<CanvasGroup>();
        UIKit.Shade(ui.transform);
        ui.bgSpin = RewardBackdrop.Create(ui, new Vector2(0, 120), 900);
        ui.bgSpin.gameObject.SetActive(false);

        ui.PropsCard = UIKit.Panel("PropsCard", ui, new Vector2(0, 120), new Vector2(340, 340), Palette.Cream).gameObject;
        ui.PropsCardImage = UIKit.Icon("Image", ui.PropsCard.transform, Vector2.zero, new Vector2(280, 280), RewardArt.Gift);
        ui.PropsCard.SetActive(false);
        ui.diTanIcon = UIKit.Icon("DiTanIcon", ui, new Vector2(0, 120), new Vector2(340, 340), RewardArt.Gift);
        ui.diTanIcon.gameObject.SetActive(false);
        ui.starIcon = UIKit.Icon("StarIcon", ui, new Vector2(0, 160), new Vector2(300, 300), ScreenArt.Star);
        ui.starIcon.gameObject.SetActive(false);
        ui.starTxt = UIKit.Label("StarTxt", ui, new Vector2(0, -60), new Vector2(600, 120), "", 96, Palette.Gold, bold: true);
        ui.starTxt.gameObject.AddComponent<TextOutline>();
        ui.starTxt.gameObject.SetActive(false);
        // over the prize, so a tap anywhere reaches it; under the buttons
        ui.allObj = UIKit.Fill("AllObj", ui).gameObject.AddComponent<Button>();
        UIKit.Picture(ui.allObj.GetComponent<RectTransform>()!, null, Color.white.WithAlpha(0), takesTouches: true);
        ui.GetBtn = UIKit.Button("GetBtn", ui, new Vector2(0, -260), new Vector2(400, 130), ScreenTemplate.Caption("UI_Claim"), Palette.DeepRose);
        ui.GetBtn.gameObject.SetActive(false);

        var pay = UIKit.Panel("PayWindow", ui, Vector2.zero, new Vector2(820, 760), Palette.Cream);
        ui.PayWindow.payWindow = pay.gameObject;
        UIKit.Icon("Halo", pay, new Vector2(0, 120), new Vector2(330, 330), ScreenArt.Circle).color = Palette.Butter;
        ui.PayWindow.itemIcon = UIKit.Icon("Icon", pay, new Vector2(0, 120), new Vector2(230, 230), RewardArt.Gift);
        ui.PayWindow.GetDaoJuBtn = UIKit.Button("GetDaoJuBtn", pay, new Vector2(0, -130), new Vector2(440, 130), ScreenTemplate.Caption("UI_WatchToClaim"), Palette.DeepRose);
        UIKit.Icon("VideoBadge", ui.PayWindow.GetDaoJuBtn.transform, new Vector2(195, 55), new Vector2(84, 84), HudKit.VideoIcon());
        ui.PayWindow.CloseDaoJuBtn = UIKit.Button("CloseDaoJuBtn", pay, new Vector2(0, -270), new Vector2(300, 100), ScreenTemplate.Caption("UI_Close"), Palette.DeepMint);
        ui.PayWindow.CloseDaoJuBtn.gameObject.SetActive(false);

        var free = UIKit.Panel("FreeWindow", ui, Vector2.zero, new Vector2(820, 760), Palette.Cream);
        ui.FreeWindow.freeWindow = free.gameObject;
        UIKit.Icon("Halo", free, new Vector2(0, 120), new Vector2(330, 330), ScreenArt.Circle).color = Palette.Butter;
        ui.FreeWindow.itemIcon = UIKit.Icon("Icon", free, new Vector2(0, 120), new Vector2(230, 230), RewardArt.Gift);
        ui.FreeWindow.GetDaoJuBtn = UIKit.Button("GetDaoJuBtn", free, new Vector2(0, -170), new Vector2(440, 130), ScreenTemplate.Caption("UI_Claim"), Palette.DeepRose);

        ui.star = UIKit.Box("Star", ui, new Vector2(0, 120), Vector2.zero);
        for (int i = 0; i < 3; i++)
        {
            var sparkle = UIKit.Icon("Sparkle" + i, ui.star, Vector2.zero, new Vector2(64, 64), RewardArt.Sparkle).rectTransform;
            sparkle.transform.localScale = Vector3.zero;
            ui.starNum.Add(sparkle);
        }
        ui.star.gameObject.SetActive(false);
        return ui.gameObject;
    }

    protected override Button? BackButton => _isItemsState switch
    {
        1 => PayWindow.CloseDaoJuBtn,
        0 => FreeWindow.GetDaoJuBtn,
        2 => allObj,
        _ => GetBtn,
    };

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        gameObject.SetActive(true);
        PayWindow.payWindow.SetActive(false);
        FreeWindow.freeWindow.SetActive(false);
    }

    public override void OnOpen(Args? args)
    {
        base.OnOpen(args);
        if (UIMgr.Current.GetUI<QiPaoUI>() is not null) UIMgr.Current.OnClose<QiPaoUI>();
        RewardBackdrop.Play(bgSpin, this);
        if (args?.Icon is { } icon) itemIcon = icon;
        _actions.Take(args?.OnReward, args?.OnCancel);
        (_isItemsState, _starCount) = args switch
        {
            null => (0, 0),
            { Stars: { } prize } => (StarNoticeMode, prize.Count),
            { Mode: > 2 } => (StarNoticeMode, args.Mode),
            _ => (args.Mode, 0),
        };
        curOpenWay = args?.Way ?? EOpenDaoJuUIWay.other;
        _toolScene = args?.ToolScene;
        int role = ModuleMgr.Ins.CurModule?.RoleIndex ?? -999;
        switch (_isItemsState)
        {
            case 2:
                ShowWonItem(role);
                break;
            case 1:
                StartSparkles();
                PayWindow.payWindow.SetActive(true);
                if (itemIcon is not null) PayWindow.itemIcon.sprite = itemIcon;
                this.After(CloseShowsAfterSeconds, () => PayWindow.CloseDaoJuBtn.gameObject.SetActive(true));
                PayWindow.GetDaoJuBtn.BindEvent(OnClickGetPayDaoJuBtn);
                PayWindow.CloseDaoJuBtn.BindEvent(OnClickCloseDaoJuBtn);
                break;
            case 0:
                StartSparkles();
                FreeWindow.freeWindow.SetActive(true);
                if (itemIcon is not null) FreeWindow.itemIcon.sprite = itemIcon;
                FreeWindow.GetDaoJuBtn.BindEvent(OnClickCloseDaoJuBtn);
                break;
            default:
                if (curOpenWay == EOpenDaoJuUIWay.baoxiang) this.After(GrantedCloseSeconds, FadeAndClose);
                bgSpin.gameObject.SetActive(true);
                starIcon.gameObject.SetActive(true);
                starTxt.gameObject.SetActive(true);
                GetBtn.gameObject.SetActive(true);
                GetBtn.BindEvent(OnClickCloseDaoJuBtn);
                starTxt.text = "+" + _starCount.ToString(CultureInfo.InvariantCulture);
                break;
        }
    }

    /// <summary>Mode 2: the tool is shown (the carpet's on its own card), stored as unlocked, and the notice closes after 3 s.</summary>
    private void ShowWonItem(int role)
    {
        if (role == CarpetRole)
        {
            if (itemIcon is not null) diTanIcon.sprite = itemIcon;
            diTanIcon.gameObject.SetActive(true);
        }
        else
        {
            if (role == EyeShadowRole)
            {
                Level9DataModel.SetYanYingUnlock(Level9DataModel.CurUnlockYanYingIndex);
                Level9DataModel.CurUnlockYanYingIndex++;
            }
            if (itemIcon is not null) PropsCardImage.sprite = itemIcon;
            PropsCard.SetActive(true);
        }
        bgSpin.gameObject.SetActive(true);
        PayWindow.payWindow.SetActive(false);
        FreeWindow.freeWindow.SetActive(false);
        if (itemIcon is not null && _toolScene is not null) IconDataClass.SetToolUnlock(_toolScene, IconDataClass.IconName(itemIcon), true);
        else if (itemIcon is not null) IconDataClass.SetToolUnlock(IconDataClass.IconName(itemIcon), true);
        this.After(GrantedCloseSeconds, FadeAndClose);
        allObj.BindEvent(OnClickCloseDaoJuBtn);
    }

    /// <summary>The analytics' name for where the offer came from; only the bubble and the between-steps offer have one.</summary>
    private string? Position => curOpenWay switch
    {
        EOpenDaoJuUIWay.QiPao => "pop",
        EOpenDaoJuUIWay.BuZhouJianTanChu => "win",
        _ => null,
    };

    public void OnClickGetPayDaoJuBtn()
    {
        DaDianClick();
        AdMgr.Ins.ShowRewardVideo(null, () =>
        {
            DaDianOver();
            if (itemIcon is not null) IconDataClass.SetToolUnlock(IconDataClass.IconName(itemIcon), true);
            _actions.RunFirst();
            if (UIMgr.Current.GetUI<ToolSelectUI>() is not null) EventMgr.Notify(EToolSelectEvent.ChangeCardState);
            UIMgr.Current.OnClose<DaoJuGetUI>();
        }, null, Position ?? "daoju");
    }

    public void DaDianClick()
    {
        if (Position is { } shown) DaDianMgr.ShowEvent("adshow", "content", "click", "position", shown);
    }

    public void DaDianOver()
    {
        if (Position is { } watched) DaDianMgr.TaskEvent("adshow", "content", "triger2", "position", watched, status: true);
    }

    /// <summary>Any dismissal: the cancel action once, then the close.</summary>
    public void OnClickCloseDaoJuBtn()
    {
        _actions.RunSecond();
        UIMgr.Current.OnClose<DaoJuGetUI>();
    }

    /// <summary>Whether the notice is fading out on its own; it still takes taps until it is gone.</summary>
    public bool IsFadingOut { get; private set; }

    private void FadeAndClose()
    {
        if (IsFadingOut) return;
        IsFadingOut = true;
        fade.DOFade(0, SelfCloseFadeSeconds).SetLink(gameObject).OnComplete(OnClickCloseDaoJuBtn);
    }

    private void StartSparkles()
    {
        star.gameObject.SetActive(true);
        this.After(SparklesAfterSeconds, () =>
        {
            ChangeStar1Tran();
            ChangeStar2Tran();
            ChangeStar3Tran();
        });
    }

    public void ChangeStar1Tran() => Sparkle(starNum[0]);

    public void ChangeStar2Tran() => Sparkle(starNum[1]);

    public void ChangeStar3Tran() => Sparkle(starNum[2]);

    /// <summary>One sparkle's cycle: it swells and fades where it is, then jumps near the anchor and goes again.</summary>
    private void Sparkle(RectTransform sparkle)
    {
        if (!this.IsAlive() || !star.gameObject.activeInHierarchy) return;
        var target = new Vector2(Util.Random(-SparkleReach, SparkleReach), Util.Random(-SparkleReach, SparkleReach));
        sparkle.transform.DOScale(1, 1).SetLink(gameObject).OnComplete(() =>
            sparkle.transform.DOScale(0, 1).SetLink(gameObject).OnComplete(() =>
            {
                sparkle.anchoredPosition = target;
                Sparkle(sparkle);
            }));
    }
}
