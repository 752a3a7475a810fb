namespace Game.Screens;

[UI("GameListUI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class GameListUI : BaseUI
{
    [AssetBuilder("UI/GameListUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent) => ScreenTemplate.Create<GameListUI>(parent).gameObject;
}
