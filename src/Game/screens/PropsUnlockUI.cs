namespace Game.Screens;

[UI("PropsUnlockUI", EUIType.BaseCanvas, false, EScreenMatchMode.Height)]
public sealed class PropsUnlockUI : BaseUI
{
    [AssetBuilder("UI/PropsUnlockUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent) => ScreenTemplate.Create<PropsUnlockUI>(parent).gameObject;
}
