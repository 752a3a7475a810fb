using Game.Services;

namespace Game.Screens;

/// <summary>
/// The item offer; open tuple (icon, on-reward action, on-cancel action, mode, why it opened). Mode 0 presents the
/// item for free, mode 1 offers it for a rewarded advert, mode 2 grants it and closes by itself after 3 s. Closing
/// without the reward runs the cancel action. Opening closes the bubble offer. Why it opened is the caller's to know.
/// </summary>
[UI("DaoJuGetUI", EUIType.TopCanvas, false, EScreenMatchMode.Height)]
public sealed class DaoJuGetUI : BaseUI
{
    public const float GrantedCloseSeconds = 3f;

    public Image imgIcon = null!;
    public Button btnGet = null!;
    public Button btnClose = null!;
    public Text txtGet = null!;

    private readonly ChoiceActions _actions = new();
    private int _mode;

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
        if (tuple is { Length: > 0 } && tuple[0] is Sprite icon) imgIcon.sprite = icon;
        _actions.Take(tuple, 1);
        _mode = tuple is { Length: > 3 } && tuple[3] is int mode ? mode : 0;
        btnGet.gameObject.SetActive(_mode != 2);
        txtGet.text = ScreenTemplate.Caption(_mode == 1 ? "UI_WatchToClaim" : "UI_Claim");
        if (_mode == 2) this.StartTimer(CloseWithoutReward, GrantedCloseSeconds, 1, 0);
    }

    private void OnClickGet()
    {
        if (_mode != 1)
        {
            CloseWithoutReward();
            return;
        }
        DaDianMgr.ShowEvent("adshow", "content", "click", "location", "daoju");
        AdMgr.Ins.ShowRewardVideo(null, () =>
        {
            DaDianMgr.TaskEvent("adshow", "content", "triger2", "location", "daoju", status: true);
            _actions.RunFirst();
            UIMgr.Ins!.OnClose<DaoJuGetUI>();
        }, null, "daoju");
    }

    private void CloseWithoutReward()
    {
        _actions.RunSecond();
        UIMgr.Ins!.OnClose<DaoJuGetUI>();
    }
}
