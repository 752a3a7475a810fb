namespace Game.Screens;

[UI("BottomMenuUI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class BottomMenuUI : BaseUI
{
    [AssetBuilder("UI/BottomMenuUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent) => ScreenTemplate.Create<BottomMenuUI>(parent).gameObject;
}
