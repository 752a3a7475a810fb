namespace Game.Screens;

/// <summary>
/// The screen over a running mini-game: the level title and the hint button. What the hint and the other controls
/// do comes with the mini-games.
/// </summary>
[UI("MiniGameUI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class MiniGameUI : BaseUI
{
    public Text txtLevelNum = null!;
    public Button btnHint = null!;
    public MiniGameTicketsView ticketsView = null!;

    [AssetBuilder("UI/MiniGameUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<MiniGameUI>(parent);
        var bar = UIKit.Panel("TopBar", ui.transform, Vector2.zero, new Vector2(1000, 150), Palette.Cream);
        var barRect = bar.rectTransform;
        barRect.anchorMin = barRect.anchorMax = new Vector2(0.5f, 1f);
        barRect.anchoredPosition = new Vector2(0, -130);
        ui.txtLevelNum = UIKit.Label("LevelNum", bar.transform, new Vector2(30, 0), new Vector2(400, 110), "", 56, Palette.Plum, bold: true);
        var hint = UIKit.Panel("BtnHint", bar.transform, new Vector2(400, 0), new Vector2(150, 130), Palette.Butter);
        UIKit.Icon("Icon", hint.transform, Vector2.zero, new Vector2(90, 90), ScreenArt.Star);
        ui.btnHint = hint.gameObject.AddComponent<Button>();
        ui.ticketsView = MiniGameTicketsView.Build(bar, new Vector2(-330, 0));
        return ui.gameObject;
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        ticketsView.OnInit();
    }

    /// <summary>The title: "Level" and the 1-based number of the level being played.</summary>
    public override void OnOpen(ITuple? tuple)
    {
        base.OnOpen(tuple);
        txtLevelNum.font = GameFonts.Current;
        txtLevelNum.text = $"{LocalizeMgr.Current.GetLocalizedValue("ID_35")} {MiniGameDataModel.CurLevelIndex + 1}";
    }
}
