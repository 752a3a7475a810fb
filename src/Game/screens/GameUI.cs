namespace Game.Screens;

/// <summary>The in-level HUD, plain for now: the level's name and the back-home button, which asks before leaving.</summary>
[UI("GameUI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class GameUI : BaseUI
{
    public const string LeaveTextId = "ID_19";

    public Button btnBackHome = null!;
    public Text txtLevel = null!;

    [AssetBuilder("UI/GameUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<GameUI>(parent);
        ui.btnBackHome = ScreenTemplate.Button("BtnBackHome", ui.transform, ScreenTemplate.Caption("UI_Home"), new Vector2(220, 110), new Vector2(-400, 840), Palette.DeepRose);
        ui.txtLevel = ScreenTemplate.Label("Level", ui.transform, "", ScreenTemplate.TitleSize, Palette.Plum, new Vector2(560, 110), new Vector2(120, 840), bold: true);
        return ui.gameObject;
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        btnBackHome.BindEvent(OnClickBackHome);
    }

    public override void OnOpen(ITuple? tuple)
    {
        base.OnOpen(tuple);
        txtLevel.text = ModuleMgr.Ins.CurModule?.SceneName ?? "";
    }

    private static void OnClickBackHome()
    {
        Action leave = () => ModuleMgr.Ins.UnloadCurModule(true);
        UIMgr.Ins!.OnOpen<DoubleBtnPopupUI>((leave, (Action?)null, LeaveTextId));
    }
}
