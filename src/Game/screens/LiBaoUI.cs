namespace Game.Screens;

[UI("LiBaoUI", EUIType.MiddleCanvas, false, EScreenMatchMode.Height)]
public sealed class LiBaoUI : BaseUI
{
    [AssetBuilder("UI/LiBaoUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent) => ScreenTemplate.Create<LiBaoUI>(parent).gameObject;
}
