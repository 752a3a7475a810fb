using Game.Services;

namespace Game.Screens;

/// <summary>
/// The care levels' two-choice dialogue, opened with its <see cref="Args"/>. Both choices run the action
/// and close; the right one only after a watched rewarded advert.
/// </summary>
[UI("SelectUI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class SelectUI : BaseUI<SelectUI.Args>
{
    /// <summary>What either choice runs, and the two buttons' text ids.</summary>
    public sealed record Args(Action? OnChoice, string? LeftTextId, string? RightTextId) : IScreenArgs<SelectUI>;

    public Button btnLeft = null!;
    public Button btnRight = null!;
    public Text txtLeft = null!;
    public Text txtRight = null!;

    private Action? closeCb;

    private const float ButtonHeight = 200, TextWidth = 360, BadgeClearance = 16;

    [AssetBuilder("UI/SelectUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<SelectUI>(parent);
        var bar = UIKit.Panel("Bar", ui.transform, new Vector2(0, -700), new Vector2(1000, 300), Palette.Cream);
        ui.btnLeft = UIKit.Button("BtnLeft", bar.transform, new Vector2(-240, 0), new Vector2(440, 200), "", Palette.DeepRose);
        ui.btnRight = UIKit.Button("BtnRight", bar.transform, new Vector2(240, 0), new Vector2(440, 200), "", Palette.DeepMint);
        ui.txtLeft = ui.btnLeft.GetCom<Text>("Text")!;
        ui.txtRight = ui.btnRight.GetCom<Text>("Text")!;
        // a long answer wraps inside the pill's rounded ends, and the right one clear of the video badge
        ui.txtLeft.rectTransform.sizeDelta = new Vector2(TextWidth, ButtonHeight);
        ui.txtRight.rectTransform.sizeDelta = new Vector2(TextWidth, ButtonHeight);
        ui.txtRight.rectTransform.anchoredPosition = new Vector2(-BadgeClearance, 0);
        // the right choice plays a rewarded advert: its badge says so before the player picks it
        UIKit.Icon("VideoBadge", ui.btnRight, new Vector2(190, 80), new Vector2(84, 84), HudKit.VideoIcon());
        return ui.gameObject;
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        btnLeft.BindEvent(OnBtnClick_L);
        btnRight.BindEvent(OnBtnClick_R);
    }

    public override void OnOpen(Args? args)
    {
        base.OnOpen(args);
        closeCb = args?.OnChoice;
        if (args?.LeftTextId is { } left) Util.SetLocalizedText(txtLeft, left);
        if (args?.RightTextId is { } right) Util.SetLocalizedText(txtRight, right);
    }

    private void OnBtnClick_L()
    {
        var run = closeCb;
        closeCb = null;
        run?.Invoke();
        UIMgr.Current.OnClose<SelectUI>();
    }

    private void OnBtnClick_R()
    {
        DaDianMgr.ShowEvent("adshow", "content", "click", "position", "change");
        AdMgr.Ins.ShowRewardVideo(null, () =>
        {
            DaDianMgr.TaskEvent("adshow", "content", "triger2", "position", "change", status: true);
            OnBtnClick_L();
        }, null, "change");
    }
}
