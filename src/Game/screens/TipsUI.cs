namespace Game.Screens;

[UI("TipsUI", EUIType.TipsCanvas, false, EScreenMatchMode.Width)]
public sealed class TipsUI : BaseUI
{
    [AssetBuilder("UI/TipsUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent) => ScreenTemplate.Create<TipsUI>(parent).gameObject;

    public void ShowTip(string msg) => Debug.Log(msg);
}
