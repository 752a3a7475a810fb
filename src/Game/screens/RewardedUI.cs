/*
 * Builds a pop-up window whose one button is wired in OnInit to the handler that pays the stars,
 * while OnOpen only replays the window's pop-in and leaves the paid flag as it is.
 */
namespace Game.Screens;

/// <summary>The questionnaire's thank-you: collecting gives 500 stars once and closes both screens.</summary>
[UI("RewardedUI", EUIType.TipsCanvas, false, EScreenMatchMode.Width)]
public sealed class RewardedUI : BaseUI
{
    public const int RewardStars = 500;
    public const float PopSeconds = 0.3f;

    public Button quiteBtn = null!;
    public Transform body = null!;

    /// <summary>
    /// Set by the first collect and not cleared in OnOpen, so one instance pays at most once.
    /// </summary>
    private bool _collected;

    protected override Button? BackButton => quiteBtn;

    [AssetBuilder("UI/RewardedUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<RewardedUI>(parent);
        ui.body = ScreenTemplate.Window(ui.transform, new Vector2(820, 760));
        UIKit.Label("Thanks", ui.body, new Vector2(0, 230), new Vector2(720, 160), ScreenTemplate.Caption("UI_Thanks"), ScreenTemplate.BodySize, Palette.Plum, bold: true);
        UIKit.Icon("Star", ui.body, new Vector2(-90, 30), new Vector2(160, 160), ScreenArt.Star);
        // Built from the constant that the handler adds, so the amount shown and the amount paid
        // stay equal.
        UIKit.Label("Amount", ui.body, new Vector2(90, 30), new Vector2(240, 140), "+" + RewardStars, 72, Palette.DeepRose, bold: true, wrap: false);
        ui.quiteBtn = UIKit.Button("QuiteBtn", ui.body, new Vector2(0, -230), new Vector2(360, 120), ScreenTemplate.Caption("UI_Collect"), Palette.DeepRose);
        return ui.gameObject;
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        quiteBtn.BindEvent(OnClickQuiteBtn);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        // Ends a pop still running on the window, which would otherwise keep writing the scale
        // reset below.
        body.DOKill();
        body.localScale = Vector3.zero;
        body.DOScale(1, PopSeconds).SetLink(gameObject);
    }

    public void OnClickQuiteBtn()
    {
        if (_collected) return;
        // Set before the payout, so two quick taps add 500 stars, not 1000.
        _collected = true;
        MiniGameDataModel.CurTotalStarCount += RewardStars;
        UIMgr.Current.OnClose<WenJuanUI>();
        UIMgr.Current.OnClose<RewardedUI>();
    }
}
