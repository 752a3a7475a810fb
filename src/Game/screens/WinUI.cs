using System.Globalization;
using Core.Mgr.TimerMgr;
using Game.MakeUp;
using Game.Screens.Art;
using Game.Services;

namespace Game.Screens;

/// <summary>
/// The mini-game win screen: a star reward that a rewarded advert multiplies by the zone the swinging pointer is in,
/// the star balance and the tickets, the offer of a locked care level, and the ways on (next level, level list,
/// home). The reward is granted exactly once: by the star's flight into the balance (home, next, the care offer),
/// or at the latest when the screen closes. The make-up mode's win screen derives from it.
/// </summary>
[UI("WinUI", EUIType.BaseCanvas, false, EScreenMatchMode.Height)]
public class WinUI : BaseUI
{
    public const float FlightSeconds = 0.7f;
    public const float AfterFlightSeconds = 0.3f;
    public const float CountUpSeconds = 0.8f;
    public const int MakeUpGameId = 5;

    /// <summary>The cross-promotion tile's size on this screen, as a share of its own.</summary>
    public const float PromoTileScale = 0.55f;

    public GameObject ADInsideUI = null!;
    public Text txtStarCount = null!;
    public MiniGameTicketsView ticketsView = null!;
    public Text txtRewardStarCount = null!;
    public Text txtRewardAdMultiple = null!;
    public Button btnBackHome = null!;
    public Button btnNextLevel = null!;
    public Button btnSelectLevel = null!;
    public Button btnDoubleReward = null!;
    public GameObject objRewardStar = null!;
    public GameObject objStarCount = null!;
    public Image imgBg = null!;
    public _WinUI.CareGameCard careGameCard = null!;
    public ZhiZhenUI zhiZhen = null!;
    public HorizontalLayoutGroup horizontalLayoutGroup = null!;
    public RectTransform window = null!;

    public bool _isRewardStar;
    public bool _isGetReward;

    private int _rewardStarCount;
    private float _shownStarCount;
    private int _gameId;

    public static TicketsData TicketsConfig => ConfigModel.TicketsData;
    public static ConfigModel ConfigModel => ConfigMgr.Ins.ConfigModel;
    public static int MiniGameId => ModuleMgr.Ins.CurMiniGameModule.MiniGameId;

    /// <summary>The stars this screen grants; the label only shows the number.</summary>
    public int RewardStarCount
    {
        get => _rewardStarCount;
        set
        {
            _rewardStarCount = value;
            txtRewardStarCount.text = string.Format(CultureInfo.InvariantCulture, "+{0}", value);
        }
    }

    /// <summary>The level as reported: the client position in the make-up mode, the 1-based level elsewhere.</summary>
    private static int ReportedLevel => MiniGameId == MakeUpGameId ? MiniGameDataModel.CurLevelIndex : MiniGameDataModel.CurLevelIndex + 1;

    protected override Button? BackButton => btnBackHome;

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        _isRewardStar = true;
        btnBackHome.BindEvent(OnClickBtnBackHome);
        btnNextLevel.BindEvent(OnClickBtnNextLevel);
        btnSelectLevel.BindEvent(OnClickBtnSelectLevel);
        btnDoubleReward.BindEvent(OnClickBtnDoubleReward);
        this.RegHandler(EPackMaster.OnChangedStarCount, OnChangedStarCount);
        ticketsView.OnInit();
        careGameCard.OnInit();
        _shownStarCount = MiniGameDataModel.CurTotalStarCount;
        ShowStarCount(_shownStarCount);
        btnDoubleReward.gameObject.SetActive(_isRewardStar);
        objRewardStar.SetActive(_isRewardStar);
        RewardStarCount = TicketsConfig.miniGameWinRewardStarCount;
    }

    public override void OnOpen()
    {
        base.OnOpen();
        window.transform.localScale = new Vector3(0.6f, 0.6f, 1);
        window.transform.DOScale(1f, 0.35f).SetEase(Ease.OutBack).SetLink(gameObject);
        ADInsideUIBanner.ShowOn(ADInsideUI, ConfigModel.ADInsideUI_settlement);
        // kept, so a grant that lands as the screen goes with its game still names that game
        _gameId = MiniGameId;
        int game = _gameId, level = ReportedLevel;
        DaDianMgr.TaskEvent("gamestart", "content", "minigame_over", "number", game, "level", level, status: true);
        DaDianMgr.ShowEvent("gameover", "content", "open", "number", game, "level", level);
        ModuleMgr.Ins.CurMiniGameModule.IsConsumeHintCount = false;
        EventMgr.Notify(EPointer.ZhiZhenRotate, ValueTuple.Create(txtRewardAdMultiple));
        WenJuanData.CurDayIsFinishRoleIndex++;
        MiniGameDataModel.CurPlayMiniGameCount++;
        AskForReview();
    }

    /// <summary>A returning player is asked for a store review at the second mini-game win, once.</summary>
    private static void AskForReview()
    {
        if (MiniGameDataModel.CurPlayMiniGameCount != 2 || !UserDataModel.IsOldPlayer || PlayerPrefs.HasKey(RoleFinishUI.ReviewAskedKey)) return;
        Util.Log("<Color=red>我是老用户！！！！！</color>");
        PluginMgr.Ins?.StartAppReview();
        PlayerPrefs.SetInt(RoleFinishUI.ReviewAskedKey, 1);
    }

    public override void OnClose()
    {
        base.OnClose();
        AdMgr.Ins.ShowInterstitial(null,
            () => DaDianMgr.ShowEvent("hlstart", "content", "auto", "adtpye", 1, "source", "youxi"),
            () => DaDianMgr.TaskEvent("inter", "content", "triger", "source", "youxi", status: true),
            -1);
        GetReward(false, null);
    }

    /// <summary>The balance counts up to its new value.</summary>
    public void OnChangedStarCount(ITuple? _)
    {
        float from = _shownStarCount;
        int to = MiniGameDataModel.CurTotalStarCount;
        Util.AnimateNumber(from, to, CountUpSeconds, ShowStarCount, () => ShowStarCount(to), this);
    }

    private void ShowStarCount(float count)
    {
        _shownStarCount = count;
        if (txtStarCount.IsAlive()) txtStarCount.text = ((int)MathF.Round(count)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Grants the reward once, by the star's flight into the balance or at once; <paramref name="animEndCb"/> runs
    /// after the flight (or at once without it), and not at all when the reward was already granted. The grant is
    /// claimed when the flight starts, so a close during the flight adds nothing more.
    /// </summary>
    public void GetReward(bool isPlayAnim, Action? animEndCb)
    {
        if (_isGetReward) return;
        if (_isRewardStar && isPlayAnim)
        {
            _isGetReward = true;
            horizontalLayoutGroup.enabled = false;
            var star = objRewardStar.transform;
            // on top of the whole screen, so the star flies over the rows below its own
            star.SetParent(transform, true);
            star.SetAsLastSibling();
            var target = objStarCount.transform.position;
            AudioMgr.Ins.PlaySound("PackMaster_Win", EAudioSuffix.mp3, 0.5f);
            Tween.Sequence()
                .Join(star.DOScale(0.5f, FlightSeconds).SetEase(Ease.Linear))
                .Join(star.DOMoveY(target.y, FlightSeconds).SetEase(Ease.Linear))
                .Join(star.DOMoveX(target.x, FlightSeconds).SetEase(Ease.InBack))
                .OnComplete(() =>
                {
                    objRewardStar.SetActive(false);
                    this.After(AfterFlightSeconds, () => animEndCb?.Invoke());
                })
                .OnKill(AddReward)
                .SetLink(gameObject);
            return;
        }
        if (_isRewardStar) GetStarAndDaDian();
        animEndCb?.Invoke();
    }

    public void GetStarAndDaDian()
    {
        _isGetReward = true;
        AddReward();
    }

    private void AddReward()
    {
        MiniGameDataModel.AddStars(RewardStarCount);
        DaDianMgr.TaskEvent("gameover", "content", "get", "source", "tiaozhan", "content_detail", _gameId, status: true);
    }

    public void OnClickBtnBackHome()
    {
        Util.OpenRayMask();
        GetReward(true, () =>
        {
            Util.CloseRayMask();
            ModuleMgr.Ins.UnloadCurModule(isPlayInterAd: false);
        });
    }

    public void OnClickBtnNextLevel()
    {
        var game = ModuleMgr.Ins.CurMiniGameModule;
        if (!MiniGameBaseModule.MiniGameEnterTicketsCheck(game.SceneName)) return;
        Util.OpenRayMask();
        GetReward(true, () =>
        {
            Util.CloseRayMask();
            EventMgr.Notify(EGameLife.OnGameReset);
            if (game.MiniGameId == MakeUpGameId)
            {
                var current = MakeUpDataModel.MakeUpRoleName ?? MakeUpDataModel.SaveMakeUpRoleName;
                ModuleMgr.Ins.ReloadCurModule(ValueTuple.Create(NextClient(current, MiniGameDataModel.roleList)));
                return;
            }
            EventMgr.Notify(EGameLife.OnGameStart, (NextLevel(MiniGameDataModel.CurLevelIndex, game.LevelCount), true));
            UIMgr.Current.OnClose<WinUI>();
        });
    }

    /// <summary>The level after <paramref name="levelIndex"/>; the last one replays itself.</summary>
    public static int NextLevel(int levelIndex, int levelCount) => Math.Max(0, Math.Min(levelIndex + 1, levelCount - 1));

    /// <summary>The client after <paramref name="current"/> (its last place in the list counts); after the last, or for a name not in the list, the first.</summary>
    public static string NextClient(string current, IReadOnlyList<string> roles)
    {
        if (roles.Count == 0) return current;
        int position = -1;
        for (int i = 0; i < roles.Count; i++)
            if (roles[i] == current) position = i;
        return roles[(position + 1) % roles.Count];
    }

    /// <summary>The level list (the make-up mode's client list) opens over this screen, which stays below it.</summary>
    public void OnClickBtnSelectLevel()
    {
        if (MiniGameId == MakeUpGameId) UIMgr.Current.OnOpen<RoleSelectUI>();
        else UIMgr.Current.OnOpen<LevelListUI>();
    }

    /// <summary>Pauses the pointer and, for a watched advert, sets the reward to the multiplier under it; the stars come with the grant.</summary>
    public void OnClickBtnDoubleReward()
    {
        EventMgr.Notify(EPointer.PauseZhiZhenRotate);
        int multiple = zhiZhen.GetZhiZhenMultipleCount();
        int game = MiniGameId, level = ReportedLevel;
        var much = multiple.ToString(CultureInfo.InvariantCulture);
        DaDianMgr.ShowEvent("adshow", "content", "click", "location", "shuangbei", "number", game, "level", level, "much", much);
        AdMgr.Ins.ShowRewardVideo(null, () =>
        {
            DaDianMgr.TaskEvent("adshow", "content", "triger2", "location", "shuangbei", "number", game, "level", level, "much", much, status: true);
            if (!this.IsAlive()) return;
            btnDoubleReward.gameObject.SetActive(false);
            RewardStarCount = multiple * TicketsConfig.miniGameWinRewardStarCount;
        }, null, "shuangbei");
    }

    [AssetBuilder("UI/WinUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent) => Build<WinUI>(parent);

    /// <summary>The win screen's face, shared with the screens that derive from it.</summary>
    protected static GameObject Build<T>(Transform? parent) where T : WinUI, new()
    {
        var ui = ScreenTemplate.Create<T>(parent);
        var root = ui.GetComponent<RectTransform>()!;
        ui.imgBg = UIKit.Shade(root);
        ui.window = UIKit.Box("Window", root, Vector2.zero, new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight));
        var window = ui.window;
        var ribbon = UIKit.Box("Ribbon", window, new Vector2(0, 760), new Vector2(640, 150));
        UIKit.Picture(ribbon, HudKit.Pill(Palette.DeepRose), sliced: true);
        UIKit.Label("Title", ribbon, new Vector2(0, 2), new Vector2(600, 120), ScreenTemplate.Caption("UI_LevelCleared"), 64, Palette.White, bold: true, wrap: false);

        var card = UIKit.Panel("Card", window, new Vector2(0, 300), new Vector2(900, 760), Palette.Cream);
        var row = UIKit.Box("RewardRow", card, new Vector2(0, 295), new Vector2(420, 150));
        ui.horizontalLayoutGroup = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        ui.horizontalLayoutGroup.spacing = 20;
        ui.horizontalLayoutGroup.childAlignment = TextAnchor.MiddleCenter;
        ui.objRewardStar = UIKit.Icon("RewardStar", row, Vector2.zero, new Vector2(140, 140), ScreenArt.Star).gameObject;
        ui.txtRewardStarCount = UIKit.Label("RewardStarCount", row, Vector2.zero, new Vector2(240, 120), "", 84, Palette.DeepRose, bold: true, alignment: TextAnchor.MiddleLeft, wrap: false);
        ui.zhiZhen = BuildDial(card);
        var doubling = UIKit.Box("BtnDoubleReward", card, new Vector2(0, -290), new Vector2(560, 150));
        var face = UIKit.Picture(doubling, HudKit.Pill(Palette.Jade), sliced: true, takesTouches: true);
        ui.btnDoubleReward = doubling.gameObject.AddComponent<Button>();
        ui.btnDoubleReward.targetGraphic = face;
        UIKit.Icon("Video", doubling, new Vector2(-190, 6), new Vector2(100, 100), HudKit.VideoIcon());
        UIKit.Icon("Star", doubling, new Vector2(-60, 6), new Vector2(80, 80), ScreenArt.Star);
        ui.txtRewardAdMultiple = UIKit.Label("RewardAdMultiple", doubling, new Vector2(100, 6), new Vector2(260, 110), "", 72, Palette.White, bold: true, wrap: false);

        ui.careGameCard = BuildCareCard(window);
        ui.btnBackHome = UIKit.RoundButton("BtnBackHome", window, new Vector2(-340, -565), 170, Palette.Rose, HudKit.HomeIcon());
        ui.btnSelectLevel = UIKit.RoundButton("BtnSelectLevel", window, new Vector2(-140, -565), 170, Palette.Violet, MiniGameArt.LevelsIcon);
        var next = UIKit.Box("BtnNextLevel", window, new Vector2(210, -565), new Vector2(420, 170));
        var nextFace = UIKit.Picture(next, HudKit.Pill(Palette.DeepRose), sliced: true, takesTouches: true);
        ui.btnNextLevel = next.gameObject.AddComponent<Button>();
        ui.btnNextLevel.targetGraphic = nextFace;
        UIKit.Label("Text", next, new Vector2(-30, 6), new Vector2(300, 120), ScreenTemplate.Caption("UI_NextLevel"), 60, Palette.White, bold: true, wrap: false);
        UIKit.Icon("Arrow", next, new Vector2(150, 6), new Vector2(80, 80), HudKit.ArrowIcon());

        var stars = UIKit.Box("StarCount", window, new Vector2(-230, -745), new Vector2(360, 120));
        UIKit.Picture(stars, UIShapes.Pill, Palette.Cream, sliced: true);
        UIKit.Icon("Star", stars, new Vector2(-120, 0), new Vector2(100, 100), ScreenArt.Star);
        ui.txtStarCount = UIKit.Label("Count", stars, new Vector2(40, 0), new Vector2(240, 90), "", 56, Palette.DeepRose, bold: true, wrap: false);
        ui.objStarCount = stars.gameObject;
        ui.ticketsView = MiniGameTicketsView.Build(window, new Vector2(250, -745));

        // the promotion tile stands in the corner left of the title, clear of it and above the card
        var banner = ADInsideUIBanner.Create(window.transform);
        banner.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(-440, 785);
        banner.transform.localScale = new Vector3(PromoTileScale, PromoTileScale, 1);
        ui.ADInsideUI = banner.gameObject;
        return ui.gameObject;
    }

    /// <summary>The dial's five zones with the multiplier each pays, and the pointer turning at its foot.</summary>
    private static ZhiZhenUI BuildDial(Component parent)
    {
        var dial = UIKit.Box("ZhiZhen", parent, new Vector2(0, 5), new Vector2(500, 460));
        UIKit.Picture(dial, MiniGameArt.Dial);
        var pointerUI = dial.gameObject.AddComponent<ZhiZhenUI>();
        var pivot = new Vector2(0, -215);
        var labels = new Text[5];
        for (int i = 0; i < labels.Length; i++)
        {
            float r = ZhiZhenUI.ZoneCentres[i] * MathF.PI / 180f;
            var at = pivot + new Vector2(-MathF.Sin(r), MathF.Cos(r)) * ((MiniGameArt.DialInner + MiniGameArt.DialOuter) / 2);
            labels[i] = UIKit.Label("Zone" + i, dial, at, new Vector2(90, 60), "", 38, Palette.Plum, bold: true, wrap: false);
        }
        var pointer = UIKit.Box("Pointer", dial, pivot, new Vector2(40, 420), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.107f));
        UIKit.Picture(pointer, MiniGameArt.Pointer);
        pointerUI.zhuanPan = new ZhuanPan
        {
            txt1 = labels[0], txt2 = labels[1], txt3 = labels[2], txt22 = labels[3], txt11 = labels[4], ZhiZhen = pointer,
        };
        return pointerUI;
    }

    /// <summary>The care-level offer: the level's picture, its client and what she needs, and the advert to open it.</summary>
    private static _WinUI.CareGameCard BuildCareCard(Component parent)
    {
        var body = UIKit.Panel("CareGameCard", parent, new Vector2(0, -300), new Vector2(900, 250), Palette.Blush);
        body.raycastTarget = true;
        var card = body.gameObject.AddComponent<_WinUI.CareGameCard>();
        card.imgPicture = UIKit.Icon("Picture", body, new Vector2(-330, 0), new Vector2(210, 210), ScreenArt.Heart);
        UIKit.Label("Tag", body, new Vector2(40, 80), new Vector2(460, 60), ScreenTemplate.Caption("UI_NewClient"), 36, Palette.Mauve, bold: true, alignment: TextAnchor.MiddleLeft, wrap: false);
        card.txtName = UIKit.Label("Name", body, new Vector2(40, 25), new Vector2(460, 70), "", 52, Palette.Plum, bold: true, alignment: TextAnchor.MiddleLeft, wrap: false);
        // what she needs wraps in the column left of the advert button, a gap short of it
        card.txtInfo = UIKit.Label("Info", body, new Vector2(20, -60), new Vector2(420, 100), "", 30, Palette.Mauve, alignment: TextAnchor.UpperLeft);
        var unlock = UIKit.Box("Unlock", body, new Vector2(345, -60), new Vector2(170, 90));
        UIKit.Picture(unlock, HudKit.Pill(Palette.DeepMint), sliced: true);
        UIKit.Icon("Video", unlock, new Vector2(0, 4), new Vector2(70, 70), HudKit.VideoIcon());
        return card;
    }
}
