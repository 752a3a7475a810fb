namespace Game.Screens;

[UI("QiPaoUI", EUIType.TipsCanvas, false, EScreenMatchMode.Width)]
public sealed class QiPaoUI : BaseUI
{
    [AssetBuilder("UI/QiPaoUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent) => ScreenTemplate.Create<QiPaoUI>(parent).gameObject;
}
