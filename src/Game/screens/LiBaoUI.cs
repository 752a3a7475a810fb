using System.Collections;
using System.Globalization;
using Game.Services;

namespace Game.Screens;

/// <summary>
/// The in-level gift: it offers the configured stars for a rewarded advert, shows a countdown strip for its last
/// seconds and closes itself when its time is up. Taken, it stops its clocks; a watched advert plays the star
/// animation, which adds the stars as its chest opens and then closes the gift. An advert left early gives the button
/// back. The step's tool tells it the role and step, for its analytics. It sits in the corner under the home
/// button, out of the play (or where the level's views leave room for it), and gives way while a dialogue is up (a dialogue covers all under it) or while the
/// step's tool asks it to (its outline or the held tool lies there).
/// </summary>
[UI("LiBaoUI", EUIType.MiddleCanvas, false, EScreenMatchMode.Height)]
public sealed class LiBaoUI : BaseUI
{
    /// <summary>The countdown strip's size while it counts.</summary>
    public static readonly Vector2 CountDownSize = new(200, 100);

    public RectTransform objDaoJiShi = null!;
    public Button btnBody = null!;
    public Text txtRemaindTime = null!;
    public Text txtStarCount = null!;
    public BaoXiangAnim baoXiangAnim = null!;

    public int roleNameNum;
    public string ToolName = "";
    public int timerLinmit = EconomyDataModel.TicketsConfig.inGameRewardGiftCountDown;
    public int timeID;

    private int _countDownStartID;
    private Coroutine? _countDown;
    private bool _advertOpen;
    private bool _rewarded;

    /// <summary>The body's see-through switch: it gives way without touching the button's own showing and hiding.</summary>
    private CanvasGroup? _giveWay;

    private bool _asideForTool;

    public static TicketsData TicketsConfig => ConfigMgr.Ins.ConfigModel.TicketsData;

    [AssetBuilder("UI/LiBaoUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<LiBaoUI>(parent);
        var body = UIKit.Panel(UIKit.Box("BtnBody", ui.transform, GiftPlace.Corner.Position, new Vector2(260, 300), new Vector2(0, 1)), Palette.Cream, takesTouches: true);
        body.gameObject.AddComponent<CanvasGroup>();
        ui.btnBody = body.gameObject.AddComponent<Button>();
        UIKit.Icon("Gift", body.transform, new Vector2(0, 45), new Vector2(160, 160), Art.RewardArt.Gift);
        ui.txtStarCount = UIKit.Label("StarCount", body.transform, new Vector2(0, -75), new Vector2(240, 70), "", 52, Palette.DeepRose, bold: true);
        // the stars come with an advert: the same video badge as the dialogue's paid choice says so
        UIKit.Icon("VideoBadge", body.transform, new Vector2(100, 122), new Vector2(84, 84), HudKit.VideoIcon());
        ui.objDaoJiShi = UIKit.Box("DaoJiShi", body.transform, new Vector2(0, -200), new Vector2(CountDownSize.x, 0));
        UIKit.Panel(ui.objDaoJiShi, Palette.DeepRose);
        ui.txtRemaindTime = UIKit.Label("RemaindTime", ui.objDaoJiShi, Vector2.zero, CountDownSize, "", 56, Palette.White, bold: true);
        ui.txtRemaindTime.gameObject.SetActive(false);
        ui.baoXiangAnim = BaoXiangAnim.Create(ui);
        return ui.gameObject;
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        txtStarCount.text = "+" + TicketsConfig.inGameRewardAddStarCount.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        baoXiangAnim.OnInit();
        PlaceAt(ModuleMgr.Ins.CurModule?.GiftPlace ?? GiftPlace.Corner);
        var config = TicketsConfig;
        _countDownStartID = this.After(Math.Max(0, config.inGameRewardGiftDuration - config.inGameRewardGiftCountDown), () =>
        {
            objDaoJiShi.sizeDelta = CountDownSize;
            txtRemaindTime.gameObject.SetActive(true);
            _countDown = StartCoroutine(SortBagTimer());
        });
        timeID = this.After(config.inGameRewardGiftDuration, () => UIMgr.Current.OnClose<LiBaoUI>());
        this.RegHandler(ELiBao.OnBtnBodyClick, OnBtnBodyClick);
        btnBody.BindEvent(OnBtnBodyClick);
    }

    public override void OnClose()
    {
        base.OnClose();
        StopCountDown();
    }

    private void PlaceAt(GiftPlace place)
    {
        var body = btnBody.GetComponent<RectTransform>()!;
        body.anchoredPosition = place.Position;
        body.transform.localScale = new Vector3(place.Scale, place.Scale, 1);
    }

    /// <summary>The seconds left, each shown for a second: the last shown is 1.</summary>
    public IEnumerator SortBagTimer()
    {
        while (timerLinmit > 0)
        {
            txtRemaindTime.text = timerLinmit.ToString(CultureInfo.InvariantCulture);
            yield return new WaitForSeconds(1);
            timerLinmit--;
        }
    }

    /// <summary>Payload (int role index, string step name).</summary>
    public void OnBtnBodyClick(ITuple? tuple)
    {
        if (tuple is { Length: > 0 } && tuple[0] is int role) roleNameNum = role;
        if (tuple is { Length: > 1 } && tuple[1] is string step) ToolName = step;
    }

    public void OnBtnBodyClick()
    {
        TimerMgr.EndTimer(timeID);
        // the strip would otherwise start counting toward a close that no longer comes
        TimerMgr.EndTimer(_countDownStartID);
        StopCountDown();
        DaDianMgr.ShowEvent("adshow", "content", "click", "source", 2, "role", roleNameNum, "name", ToolName, "location", "gift");
        AdMgr.Ins.ShowRewardVideo(null, () =>
        {
            if (_rewarded || !this.IsAlive()) return;
            _rewarded = true;
            DaDianMgr.TaskEvent("adshow", "content", "triger2", "source", 2, "role", roleNameNum, "name", ToolName, "location", "gift", status: true);
            baoXiangAnim.PlayAnim(TicketsConfig.inGameRewardAddStarCount);
        }, () =>
        {
            if (!this.IsAlive()) return;
            _advertOpen = true;
            btnBody.gameObject.SetActive(false);
        }, "gift");
    }

    /// <summary>An advert closed before its reward leaves the gift as it was: its button comes back to be tapped again.</summary>
    protected override void Update()
    {
        GiveWayWhenCovered();
        if (!_advertOpen || _rewarded || AdMgr.Ins.RewardIsShowing) return;
        _advertOpen = false;
        btnBody.gameObject.SetActive(true);
    }

    /// <summary>The step's tool asks the gift aside while its outline, its panel or the held tool lies under it, and back after; at once.</summary>
    public void StandAside(bool aside)
    {
        _asideForTool = aside;
        GiveWayWhenCovered();
    }

    /// <summary>Whether the gift's place on the screen, in screen pixels, meets <paramref name="screenArea"/>.</summary>
    public bool Covers(Rect screenArea) => btnBody.GetComponent<RectTransform>()!.GetWorldRect().Overlaps(screenArea);

    /// <summary>Whether the gift's place meets a panel on the screen's canvases.</summary>
    public bool Covers(RectTransform panel) => Covers(panel.GetWorldRect());

    /// <summary>Whether the gift shows now: not while it stands aside or a dialogue covers it.</summary>
    public bool IsShowing => btnBody.gameObject.activeInHierarchy && _giveWay is { alpha: > 0 };

    private void GiveWayWhenCovered()
    {
        _giveWay ??= btnBody.GetComponent<CanvasGroup>()!;
        bool shown = !_asideForTool && !DialogueUp();
        _giveWay.alpha = shown ? 1 : 0;
        _giveWay.blocksRaycasts = shown;
        _giveWay.interactable = shown;
    }

    /// <summary>A dialogue that asks the player something, or the photo frame: each covers everything under it, the gift too.</summary>
    private static bool DialogueUp()
    {
        var ui = UIMgr.Ins;
        return ui is not null && (Shown<DoubleBtnPopupUI>(ui) || Shown<PropsUnlockUI>(ui) || Shown<SelectUI>(ui) || Shown<CaptureUI>(ui)
            || Shown<DaoJuGetUI>(ui) || Shown<BaoXiangUI>(ui));
    }

    private static bool Shown<T>(UIMgr ui) where T : BaseUI => ui.GetUI<T>() is { activeSelf: true };

    private void StopCountDown()
    {
        if (_countDown is null) return;
        StopCoroutine(_countDown);
        _countDown = null;
    }
}
