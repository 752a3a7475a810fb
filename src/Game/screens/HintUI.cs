namespace Game.Screens;

/// <summary>The level-hint picture of the mini-games with its close button; the picture itself comes with the mini-games.</summary>
[UI("HintUI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class HintUI : BaseUI
{
    public Image imgHint = null!;
    public Button btnClose = null!;
    public GameObject objLoading = null!;

    [AssetBuilder("UI/HintUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<HintUI>(parent);
        var window = ScreenTemplate.Window(ui.transform, new Vector2(900, 1100));
        ui.imgHint = UIKit.Icon("Hint", window, new Vector2(0, 100), new Vector2(780, 780), UIShapes.Panel);
        ui.imgHint.color = Palette.Blush;
        ui.objLoading = UIKit.Label("Loading", window, new Vector2(0, 100), new Vector2(400, 120), "…", ScreenTemplate.TitleSize, Palette.Mauve).gameObject;
        ui.btnClose = UIKit.Button("BtnClose", window, new Vector2(0, -430), new Vector2(360, 120), ScreenTemplate.Caption("UI_Close"), Palette.DeepRose);
        return ui.gameObject;
    }

    protected override Button? BackButton => btnClose;

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        btnClose.BindEvent(OnClose);
    }
}
