namespace Game.Screens;

[UI("DaoJuGetUI", EUIType.TopCanvas, false, EScreenMatchMode.Height)]
public sealed class DaoJuGetUI : BaseUI
{
    [AssetBuilder("UI/DaoJuGetUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent) => ScreenTemplate.Create<DaoJuGetUI>(parent).gameObject;
}
