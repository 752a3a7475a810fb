using System.Globalization;
using Game.Services;

namespace Game.Screens;

/// <summary>
/// The in-level gift: it offers the configured stars for a rewarded advert, shows a countdown for its last seconds and
/// closes itself when its time is up. The step's tool tells it the role and step, for its analytics.
/// </summary>
[UI("LiBaoUI", EUIType.MiddleCanvas, false, EScreenMatchMode.Height)]
public sealed class LiBaoUI : BaseUI
{
    public Button btnBody = null!;
    public Text txtStar = null!;
    public Text txtCountDown = null!;

    private int _role;
    private string _step = "";
    private int _secondsLeft;
    private bool _claimed;

    [AssetBuilder("UI/LiBaoUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<LiBaoUI>(parent);
        var body = UIKit.Panel("BtnBody", ui.transform, new Vector2(400, 250), new Vector2(260, 300), Palette.Cream);
        ui.btnBody = body.gameObject.AddComponent<Button>();
        UIKit.Icon("Star", body.transform, new Vector2(0, 50), new Vector2(150, 150), ScreenArt.Star);
        ui.txtStar = UIKit.Label("Star", body.transform, new Vector2(0, -60), new Vector2(240, 70), "", 52, Palette.DeepRose, bold: true);
        ui.txtCountDown = UIKit.Label("CountDown", body.transform, new Vector2(0, -120), new Vector2(240, 60), "", 40, Palette.Mauve);
        // the stars come with an advert: the same video badge as the dialogue's paid choice says so
        UIKit.Icon("VideoBadge", body.transform, new Vector2(100, 122), new Vector2(84, 84), Game.Care.Engine.Hud.HudKit.VideoIcon());
        return ui.gameObject;
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        btnBody.BindEvent(OnClickBody);
        this.RegHandler(ELiBao.OnBtnBodyClick, OnBtnBodyClick);
    }

    public override void OnOpen(ITuple? tuple)
    {
        base.OnOpen(tuple);
        var config = EconomyDataModel.TicketsConfig;
        txtStar.text = string.Format(CultureInfo.InvariantCulture, "+{0}", config.inGameRewardAddStarCount);
        txtCountDown.gameObject.SetActive(false);
        _secondsLeft = config.inGameRewardGiftCountDown;
        this.StartTimer(StartCountDown, Math.Max(0, config.inGameRewardGiftDuration - config.inGameRewardGiftCountDown), 1, 0);
        this.StartTimer(() => UIMgr.Ins!.OnClose<LiBaoUI>(), config.inGameRewardGiftDuration, 1, 0);
    }

    private void StartCountDown()
    {
        txtCountDown.gameObject.SetActive(true);
        this.StartTimer(() => txtCountDown.text = string.Format(CultureInfo.InvariantCulture, "{0}", _secondsLeft--), 0, Math.Max(1, _secondsLeft), 1);
    }

    /// <summary>Payload (int role index, string step name).</summary>
    private void OnBtnBodyClick(ITuple? tuple)
    {
        if (tuple is { Length: > 0 } && tuple[0] is int role) _role = role;
        if (tuple is { Length: > 1 } && tuple[1] is string step) _step = step;
    }

    private void OnClickBody()
    {
        DaDianMgr.ShowEvent("adshow", "content", "click", "location", "gift", "role", _role, "step", _step);
        AdMgr.Ins.ShowRewardVideo(null, () =>
        {
            if (_claimed) return;
            _claimed = true;
            DaDianMgr.TaskEvent("adshow", "content", "triger2", "location", "gift", "role", _role, "step", _step, status: true);
            MiniGameDataModel.AddStars(EconomyDataModel.TicketsConfig.inGameRewardAddStarCount);
            UIMgr.Ins!.OnClose<LiBaoUI>();
        }, null, "gift");
    }
}
