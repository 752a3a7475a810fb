namespace Game.Screens;

[UI("DoubleBtnPopupUI", EUIType.MiddleCanvas, false, EScreenMatchMode.Width)]
public sealed class DoubleBtnPopupUI : BaseUI
{
    [AssetBuilder("UI/DoubleBtnPopupUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent) => ScreenTemplate.Create<DoubleBtnPopupUI>(parent).gameObject;
}
