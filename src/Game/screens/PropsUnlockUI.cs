using System.Globalization;
using Game.Screens.Art;
using Game.Services;

namespace Game.Screens;

/// <summary>
/// The tool-unlock offer, opened with its <see cref="Args"/>. The window pops in over its light, a
/// made-up unlock progress runs from 00% to 100% over 2 s while the cover over the icon empties (the carpet level shows
/// its tool card plain instead), and only then the cancel button shows. The reward button runs the unlock action after
/// a watched advert, the cancel button the decline action: at most one of them, once.
/// </summary>
[UI("PropsUnlockUI", EUIType.BaseCanvas, false, EScreenMatchMode.Height)]
public sealed class PropsUnlockUI : BaseUI<PropsUnlockUI.Args>
{
    /// <summary>The tool's icon and what a watched advert and a decline run.</summary>
    public sealed record Args(Sprite? Icon, Action? OnReward, Action? OnCancel) : IScreenArgs<PropsUnlockUI>;

    public const float ProgressSeconds = 2f;
    public const float AppearSeconds = 0.3f;

    /// <summary>The carpet level shows its tool's card as it is, with no made-up progress.</summary>
    public const int CarpetRole = 8;

    public Transform window = null!;
    public CanvasAnimation bgSpin = null!;
    public Image imgHalo = null!;
    public Image imgIcon = null!;
    public Image imgProgress = null!;
    public Text txtProgress = null!;
    public Button btnRewardAd = null!;
    public Button btnCancel = null!;

    private readonly ChoiceActions _actions = new();
    private CanvasTrackEntry? _lightGrowth;

    private static readonly Vector2 CarpetIconPosition = new(0, 90);

    public static readonly Vector2 WindowSize = new(820, 860);

    /// <summary>The turning light behind the window, wide enough for its rays to reach past the panel's corners.</summary>
    public const float LightSize = 1500;

    [AssetBuilder("UI/PropsUnlockUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<PropsUnlockUI>(parent);
        UIKit.Shade(ui.transform);
        // the light turns behind the window, so its rays show around the panel and never across it
        ui.bgSpin = RewardBackdrop.Create(ui, Vector2.zero, LightSize);
        ui.window = UIKit.Panel("Window", ui, Vector2.zero, WindowSize, Palette.Cream).transform;
        ui.imgHalo = UIKit.Icon("Halo", ui.window, new Vector2(0, 170), new Vector2(330, 330), ScreenArt.Circle);
        ui.imgHalo.color = Palette.Butter;
        ui.imgIcon = UIKit.Icon("Icon", ui.window, new Vector2(0, 170), new Vector2(260, 260), ScreenArt.Star);
        // the shade covers the icon exactly, so the part still locked reads as part of the picture
        ui.imgProgress = UIKit.Icon("Progress", ui.window, new Vector2(0, 170), new Vector2(260, 260), ScreenArt.Circle);
        ui.imgProgress.color = Palette.Plum.WithAlpha(0.45f);
        ui.imgProgress.type = ImageType.Filled;
        ui.imgProgress.fillMethod = FillMethod.Radial360;
        ui.txtProgress = UIKit.Label("ProgressText", ui.window, new Vector2(0, -50), new Vector2(400, 80), "00%", 56, Palette.Plum, bold: true);
        ui.btnRewardAd = UIKit.Button("BtnRewardAd", ui.window, new Vector2(0, -200), new Vector2(460, 130), ScreenTemplate.Caption("UI_WatchToUnlock"), Palette.DeepRose);
        UIKit.Icon("VideoBadge", ui.btnRewardAd.transform, new Vector2(205, 55), new Vector2(84, 84), HudKit.VideoIcon());
        ui.btnCancel = UIKit.Button("BtnCancel", ui.window, new Vector2(0, -340), new Vector2(300, 100), ScreenTemplate.Caption("UI_Cancel"), Palette.DeepMint);
        return ui.gameObject;
    }

    protected override Button? BackButton => btnCancel;

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        btnRewardAd.BindEvent(OnClickRewardAd);
        btnCancel.BindEvent(OnClickCancel);
    }

    public override void OnOpen(Args? args)
    {
        base.OnOpen(args);
        if (args?.Icon is { } icon) imgIcon.sprite = icon;
        _actions.Take(args?.OnReward, args?.OnCancel);
        window.localScale = Vector3.zero;
        _lightGrowth = RewardBackdrop.Play(bgSpin, this);
        btnCancel.gameObject.SetActive(false);
        bool carpetTool = ModuleMgr.Ins.CurModule?.RoleIndex == CarpetRole;
        txtProgress.gameObject.SetActive(!carpetTool);
        imgProgress.gameObject.SetActive(!carpetTool);
        imgHalo.gameObject.SetActive(!carpetTool);
        this.After(ProgressSeconds, () => btnCancel.gameObject.SetActive(true));
        if (carpetTool)
        {
            imgIcon.SetNativeSize();
            // no percentage under it: the card sits lower, in the middle of the space above the buttons
            imgIcon.rectTransform.anchoredPosition = CarpetIconPosition;
            return;
        }
        imgProgress.fillAmount = 1;
        Util.AnimateNumber(0, 1, ProgressSeconds, f =>
        {
            txtProgress.text = (f * 100).ToString("00", CultureInfo.InvariantCulture) + "%";
            imgProgress.fillAmount = 1 - f;
        }, () =>
        {
            txtProgress.text = "100%";
            imgProgress.fillAmount = 0;
        }, this);
    }

    /// <summary>The window pops in at the poses of the light growing behind it, so the two change on the same frames.</summary>
    protected override void LateUpdate()
    {
        if (_lightGrowth is not { } growth) return;
        float t = Mathf.Clamp01(growth.PoseTime / AppearSeconds);
        window.localScale = Vector3.one * EaseCurves.Evaluate(Ease.OutBack, t);
        if (t >= 1) _lightGrowth = null;
    }

    private void OnClickRewardAd()
    {
        int role = ModuleMgr.Ins.CurModule?.RoleIndex ?? -999;
        DaDianMgr.ShowEvent("adshow", "content", "click", "gift", role);
        AdMgr.Ins.ShowRewardVideo(null, () =>
        {
            DaDianMgr.TaskEvent("adshow", "content", "triger2", "gift", role, status: true);
            _actions.RunFirst();
            UIMgr.Current.OnClose<PropsUnlockUI>();
        }, null, "gift");
    }

    private void OnClickCancel()
    {
        _actions.RunSecond();
        UIMgr.Current.OnClose<PropsUnlockUI>();
    }
}
