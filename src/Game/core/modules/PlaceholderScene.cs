using Game.Screens;

namespace Game.Core;

/// <summary>
/// The stand-in scene of a module whose content is still to come: a card with the scene's name, and for a module
/// without a HUD of its own a way home. It closes the loading screen once it is in place, as a level's entrance does.
/// </summary>
public static class PlaceholderScene
{
    public const string RootName = "PlaceholderScene";
    public const string HomeButtonName = "BtnHome";

    public static void Build(Scene scene)
    {
        var camera = new GameObject(Camera.MainCameraName).AddComponent<Camera>();
        camera.orthographicSize = Screen.ReferenceHeight / 200f;
        camera.backgroundColor = Palette.Blush;
        camera.transform.position = new Vector3(0, 0, -10);

        var root = RectTransform.Create(RootName);
        var canvas = root.gameObject.AddComponent<Canvas>();
        canvas.sortingOrder = -1;
        root.gameObject.AddComponent<CanvasScaler>();
        var card = UIKit.Panel(scene.name, root.transform, new Vector2(0, 80), new Vector2(820, 620), Palette.Cream);
        UIKit.Icon("Heart", card.transform, new Vector2(0, 150), new Vector2(200, 200), ScreenArt.Heart);
        UIKit.Label("Name", card.transform, new Vector2(0, -40), new Vector2(760, 140), scene.name, 96, Palette.Plum, bold: true);
        var type = ModuleMgr.FindModuleType(scene.name);
        if (type is not null && !typeof(MiniGameBaseModule).IsAssignableFrom(type)) UIKit.Label("Kind", card.transform, new Vector2(0, -170), new Vector2(760, 80), ScreenTemplate.Caption("UI_Care"), 52, Palette.Mauve);
        else UIKit.Button(HomeButtonName, card.transform, new Vector2(0, -190), new Vector2(320, 120), ScreenTemplate.Caption("UI_Home"), Palette.DeepRose)
            .BindEvent(() => ModuleMgr.Ins.UnloadCurModule(isPlayInterAd: true));
        root.gameObject.AddComponent<PlaceholderStage>();
    }
}
