/*
 * Builds a cream window with a caption and a confirm button, then scales that window up from
 * nothing at each opening. BuildTemplate fills the public fields, OnInit binds the button, and
 * OnOpen runs the animation on bodyTrans, so the backdrop, which is not its child, keeps its size.
 */
namespace Game.Screens;

/// <summary>A notice with one button that pops in and closes on the button; its texts are its template's.</summary>
[UI("SingleBtnPopupUI", EUIType.TipsCanvas, false, EScreenMatchMode.Width)]
public sealed class SingleBtnPopupUI : BaseUI
{
    public const float PopSeconds = 0.3f;

    public Text txt = null!;
    public Text buttonText = null!;
    public Button btnConfirm = null!;
    public Transform bodyTrans = null!;

    protected override Button? BackButton => btnConfirm;

    [AssetBuilder("UI/SingleBtnPopupUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<SingleBtnPopupUI>(parent);
        var window = ScreenTemplate.Window(ui.transform, new Vector2(820, 520));
        ui.bodyTrans = window;
        ui.txt = UIKit.Label("Txt", window, new Vector2(0, 70), new Vector2(720, 240), ScreenTemplate.Caption("UI_Notice"), ScreenTemplate.BodySize, Palette.Plum);
        ui.btnConfirm = UIKit.Button("BtnConfirm", window, new Vector2(0, -160), new Vector2(360, 120), ScreenTemplate.Caption("UI_Confirm"), Palette.DeepRose);
        ui.buttonText = ui.btnConfirm.GetCom<Text>("Text")!;
        return ui.gameObject;
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        btnConfirm.BindEvent(OnBtnConfirmClick);
        transform.localPosition = Vector3.zero;
    }

    public override void OnOpen()
    {
        base.OnOpen();
        // Stops a pop still running from an earlier opening, which would otherwise go on writing
        // the scale alongside the new one.
        bodyTrans.DOKill();
        bodyTrans.localScale = Vector3.zero;
        // The link ends the tween with the game object, so it never scales a destroyed window.
        bodyTrans.DOScale(1, PopSeconds).SetLink(gameObject);
    }

    public void OnBtnConfirmClick() => UIMgr.Current.OnClose<SingleBtnPopupUI>();
}
