namespace Game.Screens;

[UI("HomePageUI", EUIType.BaseCanvas, true, EScreenMatchMode.Width)]
public sealed class HomePageUI : BaseUI
{
    [AssetBuilder("UI/HomePageUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent) => ScreenTemplate.Create<HomePageUI>(parent).gameObject;
}
