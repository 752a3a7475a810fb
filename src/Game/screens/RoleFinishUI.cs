namespace Game.Screens;

/// <summary>The care level's finish screen, plain for now: a well-done panel and the way home.</summary>
[UI("RoleFinishUI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class RoleFinishUI : BaseUI
{
    public Button btnHome = null!;
    public Text txtTitle = null!;

    [AssetBuilder("UI/RoleFinishUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<RoleFinishUI>(parent);
        var window = ScreenTemplate.Window(ui.transform, new Vector2(860, 620));
        ScreenTemplate.Icon("Star", window, ScreenArt.Star, new Vector2(180, 180), new Vector2(0, 170));
        ui.txtTitle = ScreenTemplate.Label("Title", window, ScreenTemplate.Caption("UI_Finished"), ScreenTemplate.TitleSize, Palette.Plum, new Vector2(760, 110), new Vector2(0, 10), bold: true);
        ui.btnHome = ScreenTemplate.Button("BtnHome", window, ScreenTemplate.Caption("UI_Home"), new Vector2(360, 130), new Vector2(0, -180), Palette.DeepRose);
        return ui.gameObject;
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        btnHome.BindEvent(OnClickHome);
    }

    private static void OnClickHome()
    {
        EventMgr.Notify(EEndCommpare.UninstallEndCommon);
        UIMgr.Ins!.OnClose<RoleFinishUI>();
        ModuleMgr.Ins.UnloadCurModule(true);
    }
}
