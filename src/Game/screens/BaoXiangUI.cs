using Game.Screens.Art;

namespace Game.Screens;

/// <summary>The treasure-chest screen, plain for now: the chest and a way back. The finish screen opens it when its bar is full.</summary>
[UI("BaoXiangUI", EUIType.TopCanvas, false, EScreenMatchMode.Height)]
public sealed class BaoXiangUI : BaseUI
{
    public Button closeBtn = null!;

    [AssetBuilder("UI/BaoXiangUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<BaoXiangUI>(parent);
        var window = ScreenTemplate.Window(ui.transform, new Vector2(820, 760));
        UIKit.Icon("Chest", window, new Vector2(0, 140), new Vector2(320, 320), FinishArt.Chest);
        UIKit.Label("Title", window, new Vector2(0, -90), new Vector2(760, 100), ScreenTemplate.Caption("UI_Chests"), ScreenTemplate.TitleSize, Palette.Plum, bold: true);
        ui.closeBtn = UIKit.Button("CloseBtn", window, new Vector2(0, -250), new Vector2(320, 120), ScreenTemplate.Caption("UI_Close"), Palette.DeepRose);
        return ui.gameObject;
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        closeBtn.BindEvent(() => UIMgr.Ins!.OnClose<BaoXiangUI>());
    }
}
