namespace Game.Screens;

[UI("GameUI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class GameUI : BaseUI
{
    [AssetBuilder("UI/GameUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent) => ScreenTemplate.Create<GameUI>(parent).gameObject;
}
