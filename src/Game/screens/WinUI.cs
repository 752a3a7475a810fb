using System.Globalization;

namespace Game.Screens;

/// <summary>
/// The mini-game win screen: a window with the star balance, opened with no arguments right after a win. Its reward,
/// buttons and offers come with the mini-game screens.
/// </summary>
[UI("WinUI", EUIType.BaseCanvas, false, EScreenMatchMode.Height)]
public class WinUI : BaseUI
{
    public Text txtTitle = null!;
    public Text txtStarCount = null!;
    public MiniGameTicketsView ticketsView = null!;

    [AssetBuilder("UI/WinUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent) => Build<WinUI>(parent);

    /// <summary>The win screen's face, shared with the screens that derive from it.</summary>
    protected static GameObject Build<T>(Transform? parent) where T : WinUI, new()
    {
        var ui = ScreenTemplate.Create<T>(parent);
        var window = ScreenTemplate.Window(ui.transform, new Vector2(860, 720));
        ui.txtTitle = UIKit.Label("Title", window, new Vector2(0, 230), new Vector2(760, 120), ScreenTemplate.Caption("UI_Finished"), ScreenTemplate.TitleSize, Palette.Plum, bold: true);
        UIKit.Icon("Star", window, new Vector2(0, 20), new Vector2(220, 220), ScreenArt.Star);
        ui.txtStarCount = UIKit.Label("StarCount", window, new Vector2(0, -190), new Vector2(500, 90), "", 56, Palette.DeepRose, bold: true);
        ui.ticketsView = MiniGameTicketsView.Build(ui.transform, new Vector2(0, -440));
        return ui.gameObject;
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        ticketsView.OnInit();
    }

    public override void OnOpen(ITuple? tuple)
    {
        base.OnOpen(tuple);
        txtStarCount.text = MiniGameDataModel.CurTotalStarCount.ToString(CultureInfo.InvariantCulture);
    }
}
