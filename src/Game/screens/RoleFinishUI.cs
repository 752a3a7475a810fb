namespace Game.Screens;

[UI("RoleFinishUI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class RoleFinishUI : BaseUI
{
    [AssetBuilder("UI/RoleFinishUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent) => ScreenTemplate.Create<RoleFinishUI>(parent).gameObject;
}
