using Game.Care.Engine.End;
using Game.Care.Engine.Hud;
using Game.Services;

namespace Game.Screens;

/// <summary>
/// The item offer; open tuple (icon, on-reward action, on-cancel action, mode, why it opened). Mode 1 offers a tool for
/// a rewarded advert (its close comes after 3 s); a watched advert stores the tool as unlocked, runs the reward
/// action and tells an open card bar. Mode 0 presents a tool given free. Mode 2 stores a won tool as unlocked and
/// closes by itself after 3 s. A larger mode is a notice of that many stars won, which a chest's notice closes by
/// itself after 3 s. Every other way out runs the cancel action, once. Opening closes the bubble offer.
/// </summary>
[UI("DaoJuGetUI", EUIType.TopCanvas, false, EScreenMatchMode.Height)]
public sealed class DaoJuGetUI : BaseUI
{
    public const float GrantedCloseSeconds = 3f;

    public Image imgIcon = null!;
    public Button btnGet = null!;
    public Button btnClose = null!;
    public Text txtGet = null!;

    /// <summary>How long a mode-1 offer holds back its close button.</summary>
    public const float CloseShowsAfterSeconds = 3f;

    private readonly ChoiceActions _actions = new();
    private int _mode;
    private EOpenDaoJuUIWay _way = EOpenDaoJuUIWay.other;
    private Sprite? _icon;

    [AssetBuilder("UI/DaoJuGetUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<DaoJuGetUI>(parent);
        var window = ScreenTemplate.Window(ui.transform, new Vector2(820, 760));
        var halo = UIKit.Icon("Halo", window, new Vector2(0, 120), new Vector2(330, 330), ScreenArt.Circle);
        halo.color = Palette.Butter;
        ui.imgIcon = UIKit.Icon("Icon", window, new Vector2(0, 120), new Vector2(230, 230), ScreenArt.Star);
        ui.btnGet = UIKit.Button("BtnGet", window, new Vector2(0, -130), new Vector2(440, 130), "", Palette.DeepRose);
        ui.txtGet = ui.btnGet.GetCom<Text>("Text")!;
        ui.btnClose = UIKit.Button("BtnClose", window, new Vector2(0, -270), new Vector2(300, 100), ScreenTemplate.Caption("UI_Close"), Palette.DeepMint);
        return ui.gameObject;
    }

    protected override Button? BackButton => btnClose;

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        btnGet.BindEvent(OnClickGet);
        btnClose.BindEvent(CloseWithoutReward);
    }

    public override void OnOpen(ITuple? tuple)
    {
        UIMgr.Ins!.OnClose<QiPaoUI>();
        base.OnOpen(tuple);
        _icon = tuple is { Length: > 0 } && tuple[0] is Sprite icon ? icon : null;
        if (_icon is not null) imgIcon.sprite = _icon;
        _actions.Take(tuple, 1);
        _mode = tuple is { Length: > 3 } && tuple[3] is int mode ? mode : 0;
        _way = tuple is { Length: > 4 } && tuple[4] is EOpenDaoJuUIWay way ? way : EOpenDaoJuUIWay.other;
        switch (_mode)
        {
            case 1:
                txtGet.text = ScreenTemplate.Caption("UI_WatchToClaim");
                btnClose.gameObject.SetActive(false);
                this.StartTimer(() => btnClose.gameObject.SetActive(true), CloseShowsAfterSeconds, 1, 0);
                break;
            case 0:
                txtGet.text = ScreenTemplate.Caption("UI_Claim");
                btnClose.gameObject.SetActive(false);
                break;
            case 2:
                btnGet.gameObject.SetActive(false);
                if (_icon is not null) IconDataClass.SetToolUnlock(IconDataClass.IconName(_icon), true);
                this.StartTimer(CloseWithoutReward, GrantedCloseSeconds, 1, 0);
                break;
            default:
                imgIcon.sprite = ScreenArt.Star;
                txtGet.text = "+" + _mode.ToString(System.Globalization.CultureInfo.InvariantCulture);
                btnClose.gameObject.SetActive(false);
                if (_way == EOpenDaoJuUIWay.baoxiang) this.StartTimer(CloseWithoutReward, GrantedCloseSeconds, 1, 0);
                break;
        }
    }

    /// <summary>The analytics' name for where the offer came from; only the bubble and the between-steps offer have one.</summary>
    private string? Position => _way switch
    {
        EOpenDaoJuUIWay.QiPao => "pop",
        EOpenDaoJuUIWay.BuZhouJianTanChu => "win",
        _ => null,
    };

    private void OnClickGet()
    {
        if (_mode != 1)
        {
            CloseWithoutReward();
            return;
        }
        if (Position is { } shown) DaDianMgr.ShowEvent("adshow", "content", "click", "position", shown);
        AdMgr.Ins.ShowRewardVideo(null, () =>
        {
            if (Position is { } watched) DaDianMgr.TaskEvent("adshow", "content", "triger2", "position", watched, status: true);
            if (_icon is not null) IconDataClass.SetToolUnlock(IconDataClass.IconName(_icon), true);
            _actions.RunFirst();
            if (UIMgr.Ins!.GetUI<ToolSelectUI>() is not null) EventMgr.Notify(EToolSelectEvent.ChangeCardState);
            UIMgr.Ins.OnClose<DaoJuGetUI>();
        }, null, Position ?? "daoju");
    }

    private void CloseWithoutReward()
    {
        _actions.RunSecond();
        UIMgr.Ins!.OnClose<DaoJuGetUI>();
    }
}
