/*
 * Puts a question to the player with a confirm and a cancel button, and keeps the caller's two
 * callbacks in a ChoiceActions holder. OnInit wires the buttons, OnOpen stores the callbacks and
 * sets the text, and a click then runs the matching callback and closes the popup through UIMgr.
 */
namespace Game.Screens;

/// <summary>A question with two buttons, opened with its <see cref="Args"/>. Each button runs its action once, then closes.</summary>
[UI("DoubleBtnPopupUI", EUIType.MiddleCanvas, false, EScreenMatchMode.Width)]
public sealed class DoubleBtnPopupUI : BaseUI<DoubleBtnPopupUI.Args>
{
    /// <summary>What the confirm and the cancel button run, and the question's text id.</summary>
    public sealed record Args(Action? OnConfirm, Action? OnCancel, string? TextId) : IScreenArgs<DoubleBtnPopupUI>;

    public Button btnConfirm = null!;
    public Button btnCancel = null!;
    public Text txtInfo = null!;

    private readonly ChoiceActions _actions = new();

    [AssetBuilder("UI/DoubleBtnPopupUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<DoubleBtnPopupUI>(parent);
        var window = ScreenTemplate.Window(ui.transform, new Vector2(860, 560));
        ui.txtInfo = UIKit.Label("Info", window, new Vector2(0, 70), new Vector2(740, 260), "", ScreenTemplate.BodySize, Palette.Plum);
        ui.btnConfirm = UIKit.Button("BtnConfirm", window, new Vector2(-190, -170), new Vector2(330, 120), ScreenTemplate.Caption("UI_Confirm"), Palette.DeepRose);
        ui.btnCancel = UIKit.Button("BtnCancel", window, new Vector2(190, -170), new Vector2(330, 120), ScreenTemplate.Caption("UI_Cancel"), Palette.DeepMint);
        return ui.gameObject;
    }

    protected override Button? BackButton => btnCancel;

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        btnConfirm.BindEvent(OnClickBtnConfirm);
        btnCancel.BindEvent(OnClickCancelBtn);
    }

    public override void OnOpen(Args? args)
    {
        base.OnOpen(args);
        // Null args are accepted: both callbacks are then passed on as null and the text step is
        // skipped, so the label keeps the text it already has.
        _actions.Take(args?.OnConfirm, args?.OnCancel);
        if (args?.TextId is { } textId) Util.SetLocalizedText(txtInfo, textId);
    }

    private void OnClickBtnConfirm()
    {
        // The callback comes before the close, so it runs while this popup is still open.
        _actions.RunFirst();
        UIMgr.Current.OnClose<DoubleBtnPopupUI>();
    }

    private void OnClickCancelBtn()
    {
        _actions.RunSecond();
        UIMgr.Current.OnClose<DoubleBtnPopupUI>();
    }
}
