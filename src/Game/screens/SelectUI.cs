namespace Game.Screens;

[UI("SelectUI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class SelectUI : BaseUI
{
    [AssetBuilder("UI/SelectUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent) => ScreenTemplate.Create<SelectUI>(parent).gameObject;
}
