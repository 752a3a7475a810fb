namespace Game.Screens;

[UI("CaptureUI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class CaptureUI : BaseUI
{
    [AssetBuilder("UI/CaptureUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent) => ScreenTemplate.Create<CaptureUI>(parent).gameObject;
}
