namespace Game.Screens;

/// <summary>A question with two buttons; open tuple (confirm action, cancel action, text id). Each button runs its action once, then closes.</summary>
[UI("DoubleBtnPopupUI", EUIType.MiddleCanvas, false, EScreenMatchMode.Width)]
public sealed class DoubleBtnPopupUI : BaseUI
{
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

    public override void OnOpen(ITuple? tuple)
    {
        base.OnOpen(tuple);
        _actions.Take(tuple, 0);
        if (tuple is { Length: > 2 } && tuple[2] is string textId) Util.SetLocalizedText(txtInfo, textId);
    }

    private void OnClickBtnConfirm()
    {
        _actions.RunFirst();
        UIMgr.Current.OnClose<DoubleBtnPopupUI>();
    }

    private void OnClickCancelBtn()
    {
        _actions.RunSecond();
        UIMgr.Current.OnClose<DoubleBtnPopupUI>();
    }
}
