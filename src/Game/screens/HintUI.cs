using System.Globalization;
using Game.Services;

namespace Game.Screens;

/// <summary>
/// The solution picture of the mini-game level being played, with its close button; a marker shows while the picture
/// loads, and a picture that arrives after the screen closed is dropped. The pictures come with each game, by key.
/// </summary>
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

    /// <summary>The picture of a configured level: ten levels a folder under the game's scene name, numbered from 1.</summary>
    public static string HintKey(string sceneName, int configLevel) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/LevelHint{1}", sceneName, configLevel / 10)
        + string.Format(CultureInfo.InvariantCulture, "/Level{0}.png", configLevel + 1);

    public override void OnOpen()
    {
        base.OnOpen();
        var game = ModuleMgr.Ins.CurMiniGameModule;
        var key = HintKey(game.SceneName, game.GetConfigLevelIndex(MiniGameDataModel.CurLevelIndex));
        objLoading.SetActive(true);
        ResMgr.LoadAssetAsync<Sprite>(key, sprite =>
        {
            if (!this.IsAlive()) return;
            objLoading.SetActive(false);
            if (sprite is null) return;
            imgHint.sprite = sprite;
            imgHint.color = Color.white;
        });
        DaDianMgr.ShowEvent("gamestart", "window", "open");
    }
}
